using Glades.Platform;

namespace Glades.World;

public sealed partial class MapGeneration
{
    /// <summary>Disc area of a circle, where path searches of the validation start and end.</summary>
    private const int DiscArea = 4;

    /// <summary>
    /// 1 when the first active slot finds a path from the centre of the first circle to the centre
    /// of every other circle, else 0 (at the first circle it cannot reach).
    /// </summary>
    public int ValidatePathing()
    {
        if (general.circles.Count <= 1)
        {
            return 1;
        }

        var first = general.circles[0];
        var player = HumanPlayer;
        if (general.aStar == null || player == null)
        {
            Log.Error("ValidatePathing: " + (player == null ? "no player in the first active slot" : "no path finder") + "; the map counts as unreachable");
            return 0;
        }

        for (var i = 1; i < general.circles.Count; i++)
        {
            var target = general.circles[i];
            var path = general.aStar.Search(first.currentPos, target.currentPos, first, target, DiscArea, DiscArea, player);
            if (path == null || path.Count < 2)
            {
                return 0;
            }
        }

        return 1;
    }
}
