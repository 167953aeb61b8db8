using System.Runtime.CompilerServices;

namespace Glades.Things;

public sealed partial class Thing
{
    /// <summary>Counts down the decay of a decaying kind each step; when it has run out, the thing dies (an extra life is used first).</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public void UnSpawnDecayingThingIfApplicable(int dTime)
    {
        if (thingType == null || thingType.unSpawnDelay < 0)
        {
            return;
        }

        unSpawnDelay = unchecked(unSpawnDelay - dTime);
        if (unSpawnDelay <= 0)
        {
            DestroyDetailed(null, null, 1, 0);
        }
    }
}
