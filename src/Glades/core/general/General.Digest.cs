namespace Glades.Core;

public sealed partial class General : IDigestWritable
{
    /// <summary>
    /// The shared match digest: what every machine of a network match holds alike, in a fixed
    /// order: the controller's tuning, settings and match state, the players, the world, the things,
    /// the projectiles, the corpses and the step state. This machine's own values are written by <see cref="WriteLocalDigest"/>.
    /// Subsystems that add state append their writers here, in the order of the save record.
    /// </summary>
    public void WriteDigest(IDigestSink sink)
    {
        sink.Begin("general");
        WriteTuningDigest(sink);
        WriteSettingsDigest(sink);
        WriteMatchStateDigest(sink);
        sink.End();
        sink.AddList("players", players);
        WriteWorldDigest(sink);
        WriteThingsDigest(sink);
        WriteArrowsDigest(sink);
        WriteDeadThingsDigest(sink);
        services.ai.WriteDigest(sink);
        WriteStepDigest(sink);
    }
}
