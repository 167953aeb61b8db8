using Glades.Platform;
using Glades.World;

namespace Glades.Core;

/// <summary>The circles and connections of the match and the grid lookups over them.</summary>
public sealed partial class General
{
    /// <summary>Cells per side of <see cref="circlesGrid"/>: one more than the largest map, so index mapSize finds an empty cell.</summary>
    public const int CirclesGridSize = 19;

    /// <summary>The circles in creation order; a circle's index here is its id.</summary>
    public List<Circle> circles = [];

    public List<Connection> connections = [];

    /// <summary>Circle references indexed [column, row].</summary>
    public Circle?[,] circlesGrid = new Circle?[CirclesGridSize, CirclesGridSize];

    /// <summary>The path finder of the match.</summary>
    public AStar? aStar;

    /// <summary>The world-object factory of the match; it registers itself when it is wired to this controller.</summary>
    public GenerateMap? worldFactory;

    /// <summary>The pitch of the circle grid: a disc plus two half connections.</summary>
    public int CircleGridPitch => unchecked(circleSizeInNodes + (2 * halfConnectionLength));

    /// <summary>The circle whose grid cell holds the point, when that circle accepts the point; else none.</summary>
    public Circle? CircleWithPoint(int xx, int yy, int padding)
    {
        var circle = CircleWithPointGridOnly(xx, yy, padding);
        return circle != null && circle.PointIsInCircle(xx, yy, padding, 0) == 1 ? circle : null;
    }

    /// <summary>The content of the grid cell of the point, without testing the point; <paramref name="padding"/> is not used.</summary>
    public Circle? CircleWithPointGridOnly(int xx, int yy, int padding)
    {
        _ = padding;
        var offset = unchecked(halfConnectionLength + IntMath.Div(circleSizeInNodes, 2));
        var pitch = CircleGridPitch;
        var column = IntMath.Div(unchecked(xx + offset), pitch);
        var row = IntMath.Div(unchecked(yy + offset), pitch);
        if (column < 0 || row < 0 || column > mapSize || row > mapSize)
        {
            return null;
        }

        // mapSize is at most 18, so this bound only guards a corrupt setting.
        return column < circlesGrid.GetLength(0) && row < circlesGrid.GetLength(1) ? circlesGrid[column, row] : null;
    }

    /// <summary>The circle with the nearest centre; ties and far points go to the earlier circle; none without circles.</summary>
    public Circle? ClosestCircleToPoint(int xx, int yy)
    {
        if (circles.Count == 0)
        {
            Log.Warning("ClosestCircleToPoint: the match has no circles");
            return null;
        }

        var best = circles[0];
        var bestDistance = Circle.SearchBound;
        foreach (var circle in circles)
        {
            var d = V2Int.Distance(xx, yy, circle.currentPos.x, circle.currentPos.y);
            if (d < bestDistance)
            {
                best = circle;
                bestDistance = d;
            }
        }

        return best;
    }

    /// <summary>Among <paramref name="tcircles"/> (only those of <paramref name="matchPlayer"/> when given) the one with the strictly nearest centre.</summary>
    public Circle? ClosestCircleToPointFromCircleList(int xx, int yy, List<Circle> tcircles, Player? matchPlayer)
    {
        Circle? best = null;
        var bestDistance = Circle.SearchBound;
        foreach (var circle in tcircles)
        {
            if (matchPlayer != null && !ReferenceEquals(circle.owner, matchPlayer))
            {
                continue;
            }

            var d = V2Int.Distance(xx, yy, circle.currentPos.x, circle.currentPos.y);
            if (d < bestDistance)
            {
                best = circle;
                bestDistance = d;
            }
        }

        return best;
    }

    /// <summary>2, 3, 0, 1 for 0, 1, 2, 3; -1 with a warning for any other value.</summary>
    public static int OppositeDirection(int directionIn4Ways)
    {
        if (directionIn4Ways is < 0 or > 3)
        {
            Log.Warning("Opposite direction: result = -1");
            return -1;
        }

        return IntMath.Rem(directionIn4Ways + 2, 4);
    }

    /// <summary>1 when a player slot of the match starts from <paramref name="tcircle"/>.</summary>
    public int IsAPlayersStartCircle(Circle tcircle)
    {
        foreach (var player in players)
        {
            if (player.id < playersNr && ReferenceEquals(player.startCircle, tcircle))
            {
                return 1;
            }
        }

        return 0;
    }

    /// <summary>Every circle in list order is discovered and shown.</summary>
    partial void DiscoverAllCircles()
    {
        foreach (var circle in circles.ToList())
        {
            circle.Discover(1);
        }
    }

    /// <summary>
    /// The distance from a point to the nearest start circle of an active slot (human or computer);
    /// 9999999 when none has one.
    /// </summary>
    public int DistanceToClosestHumanPlayerStartCircle(V2Int v2)
    {
        var best = Circle.SearchBound;
        for (var i = Math.Max(firstPlayerIdThatsHumanOrAI, 0); i < players.Count; i++)
        {
            var start = players[i].startCircle;
            if (start == null)
            {
                Log.Warning("Player " + players[i].id + " startcircle null, checkind distance to closet player start circle");
                continue;
            }

            var d = V2Int.Distance(v2, start.currentPos);
            if (d < best)
            {
                best = d;
            }
        }

        return best;
    }

    /// <summary>
    /// Forwards a path search to the match's path finder; nothing when there is none. The waypoints are in the
    /// finder's own list, which the next search refills: copy them before searching again. The start may be a
    /// thing's own position, which moves: a search keeps a copy of it.
    /// </summary>
    public IReadOnlyList<V2Int>? DoAstar(V2Int startV2, V2Int targetV2, Player tplayer)
    {
        if (aStar == null)
        {
            Log.Warning("DoAstar: no path finder");
            return null;
        }

        return aStar.FindPath(startV2, targetV2, tplayer, startMoves: true);
    }
}
