using Glades.Core;

namespace Glades.Things;

/// <summary>The searches that put a thing down at a free point, and the draws of its short random walks.</summary>
public static class ThingPlacementRules
{
    public const int FreeSpotAttempts = 200;

    public const int PullInsideSteps = 100;

    /// <summary>
    /// The point a thing is put at. First it is pulled inside its circle in steps of 2000 toward the centre (at most
    /// 100, else the centre). With <paramref name="search"/> it then looks for a spot in the disc (padding 1000)
    /// where nothing stands within the shrinking minimum distance: up to 200 attempts, each moving a blocked point
    /// by a drawn offset (x, then y) or a point outside the disc 1000 toward the centre. The last point is used even
    /// when still blocked.
    /// </summary>
    public static V2Int FreeLocation(
        RandomMT rnd,
        V2Int start,
        V2Int centre,
        int initialMinDist,
        int minDistReduction,
        bool search,
        Func<V2Int, bool> inCircleForPull,
        Func<V2Int, bool> inDiscPadding1000,
        Func<V2Int, int, bool> blocked)
    {
        var p = new V2Int(start.x, start.y);
        if (!inCircleForPull(p))
        {
            var inside = false;
            for (var i = 0; i < PullInsideSteps && !inside; i++)
            {
                p = V2Int.APlusB(p, MatchMath.TranslateTowardsPoint(p, centre, 2000));
                inside = inCircleForPull(p);
            }

            if (!inside)
            {
                p = new V2Int(centre.x, centre.y);
            }
        }

        if (!search)
        {
            return p;
        }

        var minDist = initialMinDist;
        for (var attempt = 0; attempt < FreeSpotAttempts; attempt++)
        {
            if (inDiscPadding1000(p))
            {
                if (!blocked(p, minDist))
                {
                    break;
                }

                var dx = rnd.Range(-500, 501);
                var dy = rnd.Range(-500, 501);
                p = new V2Int(unchecked(p.x + dx), unchecked(p.y + dy));
            }
            else
            {
                p = V2Int.APlusB(p, MatchMath.TranslateTowardsPoint(p, centre, 1000));
            }

            minDist = unchecked(minDist - minDistReduction);
        }

        return p;
    }

    /// <summary>
    /// A point within 1000 of the position: a pair drawn again (at most 20 pairs) only while it is exactly (0, 0).
    /// Coordinates, not a position record: the walk to it makes its own waypoint.
    /// </summary>
    public static (int x, int y) RandomNearbyPoint(RandomMT rnd, V2Int position)
    {
        int x, y;
        var pairs = 0;
        do
        {
            x = unchecked(position.x + rnd.Range(-1000, 1001));
            y = unchecked(position.y + rnd.Range(-1000, 1001));
            pairs++;
        }
        while (x == 0 && y == 0 && pairs < 20);

        return (x, y);
    }

    /// <summary>
    /// The aim near a target thing: its position plus a drawn offset of up to 800 per axis (x, then y). Coordinates, as
    /// <see cref="RandomNearbyPoint"/> gives.
    /// </summary>
    public static (int x, int y) AimNear(RandomMT rnd, V2Int targetPos)
    {
        var dx = rnd.Range(-800, 801);
        var dy = rnd.Range(-800, 801);
        return (unchecked(targetPos.x + dx), unchecked(targetPos.y + dy));
    }

    /// <summary>A drawn point within a quarter of the disc's diameter of a circle's centre, in steps of a hundredth.</summary>
    public static V2Int RandomPointNearCentre(RandomMT rnd, V2Int centre, int circleSizeInNodes)
    {
        var a = IntMath.Div(circleSizeInNodes, 4);
        var dx = IntMath.Div(rnd.Range(-100 * a, (100 * a) + 1), 100);
        var dy = IntMath.Div(rnd.Range(-100 * a, (100 * a) + 1), 100);
        return new V2Int(unchecked(centre.x + dx), unchecked(centre.y + dy));
    }
}
