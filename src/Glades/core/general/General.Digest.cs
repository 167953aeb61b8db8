namespace Glades.Core;

public sealed partial class General : IDigestWritable
{
    /// <summary>
    /// The shared match digest: what every machine of a network match holds alike, in a fixed
    /// order: the controller's tuning, settings and match state, the players, the world, the things,
    /// the projectiles, the corpses and the step state. This machine's own values are written by <see cref="WriteLocalDigest"/>.
    /// Derived from <see cref="State"/>, where a new field is declared.
    /// </summary>
    public void WriteDigest(IDigestSink sink) => State.WriteShared(this, sink);
}
