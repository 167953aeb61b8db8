using Glades.Platform;

namespace Glades.World;

public sealed partial class MapGeneration
{
    /// <summary>
    /// 1 when the first active slot finds a path from the centre of the first circle to the centre
    /// of every other circle, else 0; the path graph is the one the generation built last.
    /// </summary>
    public int ValidatePathing()
    {
        if (general.aStar == null)
        {
            Log.Error("ValidatePathing: no path finder; the map counts as unreachable");
            return 0;
        }

        return general.aStar.AllCirclesReachable();
    }
}
