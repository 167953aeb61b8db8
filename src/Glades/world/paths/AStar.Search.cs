using Glades.Core;
using Glades.Platform;

namespace Glades.World;

public sealed partial class AStar
{
    /// <summary>The best-F scan starts from this bound; only a strictly smaller F wins.</summary>
    public const float BestFBound = 1e10f;

    /// <summary>
    /// The waypoints from <paramref name="startV2"/> to <paramref name="newTargetV2"/> in walking
    /// order, ending with the target, or nothing when no path is found within twice the node count.
    /// The circle and area arguments are not used: the path finder finds them itself. Waypoints are
    /// the nodes' own position records, so two paths through one gate share its record. The list is the caller's.
    /// </summary>
    public ThreadSafeList<V2Int>? Search(V2Int startV2, V2Int newTargetV2, Circle? circle1, Circle? circle2, int circleArea1, int circleArea2, Player tplayer)
    {
        _ = (circle1, circle2, circleArea1, circleArea2);
        var found = FindPath(startV2, newTargetV2, tplayer);
        if (found == null)
        {
            return null;
        }

        var path = new ThreadSafeList<V2Int>();
        foreach (var point in found)
        {
            path.Add(point);
        }

        return path;
    }

    /// <summary>
    /// The waypoints of <see cref="Search"/> in the finder's own list, which the next search refills: for a caller
    /// that copies them at once, so a search makes no list of its own. With <paramref name="startMoves"/> the start is a
    /// position that changes in place (a thing's own): a search keeps a copy of it, the first waypoint of its path; a
    /// path within one area, which only reads the start, makes none.
    /// </summary>
    public IReadOnlyList<V2Int>? FindPath(V2Int startV2, V2Int newTargetV2, Player tplayer, bool startMoves = false)
    {
        var startCircle = general.CircleWithPoint(startV2.x, startV2.y, 0);
        if (startCircle == null)
        {
            Log.Warning("Astar startpoint circle null. point: " + startV2.x + " ; " + startV2.y);
            startCircle = general.ClosestCircleToPoint(startV2.x, startV2.y);
            if (startCircle == null)
            {
                return null;
            }
        }

        var targetCircle = general.CircleWithPoint(newTargetV2.x, newTargetV2.y, 0);
        if (targetCircle == null)
        {
            Log.Warning("Astar targetpoint circle null. point: " + newTargetV2.x + " ; " + newTargetV2.y);
            return null;
        }

        if (ReferenceEquals(startCircle, targetCircle)
            && startCircle.AreaWithPoint(startV2.x, startV2.y, 1) == targetCircle.AreaWithPoint(newTargetV2.x, newTargetV2.y, 1))
        {
            pathPoints.Clear();
            pathPoints.Add(newTargetV2);
            return pathPoints;
        }

        // The target of the running search, which the heuristic reads; a path within one area needs none.
        targetV2 = newTargetV2;
        var startPoint = startMoves ? new V2Int(startV2.x, startV2.y) : startV2;
        var start = searchStart ??= new APoint(startPoint, startCircle, null, 0);
        var target = searchTarget ??= new APoint(newTargetV2, targetCircle, null, 0);
        start.Reuse(startPoint, startCircle, IsPointInner(startCircle, startPoint));
        target.Reuse(newTargetV2, targetCircle, IsPointInner(targetCircle, newTargetV2));
        targetPoint = target;
        var linked = CalculateNeighbourForNonWallPoint(start) && CalculateNeighbourForNonWallPoint(target);
        for (var i = 0; i < target.neighbours.Count; i++)
        {
            target.neighbours[i].AddNeighbour(target, target.neighbourDistancesTheirSide[i], target.neighbourDistancesOurSide[i]);
        }

        var path = linked ? RunSearch(start, target, tplayer) : null;
        CleanStartAndTargetPoints(start, target);
        targetPoint = null;
        return path is null ? null : FinishPath(path, startCircle);
    }

    /// <summary>1 when the point lies within half a disc of its circle's centre.</summary>
    public int IsPointInner(Circle tcircle, V2Int point) => tcircle.PointIsInCircleNoConnections(point.x, point.y, 0);

    /// <summary>The open node with the smallest F below the bound; ties go to the node opened first.</summary>
    public APoint? BestOpenListPoint() => open.Count > 0 && open.Peek().aStarF < BestFBound ? open.Peek() : null;

    private List<V2Int>? RunSearch(APoint start, APoint target, Player tplayer)
    {
        searchNumber++;
        openedCount = 0;
        open.Clear();
        start.aStarG = 0f;
        Open(start);
        var budget = 2 * aPointCount;
        while (budget > 0)
        {
            var p1 = BestOpenListPoint();
            if (p1 == null)
            {
                // Only F values at or above the bound are left; no real cost reaches it.
                break;
            }

            open.Pop();
            p1.closedInSearch = searchNumber;
            Expand(p1, tplayer);
            if (target.closedInSearch == searchNumber)
            {
                return BuildPath(start, target);
            }

            budget--;
            if (open.Count == 0)
            {
                Log.Info("Didnt find path because openlist is empty");
                break;
            }
        }

        open.Clear();
        Log.Info("Astar didn't find path. Errortimer: " + budget);
        return null;
    }

    private void Open(APoint p)
    {
        p.openedInSearch = searchNumber;
        p.openOrder = openedCount;
        openedCount++;
        open.Push(p);
    }

    private void Expand(APoint p1, Player tplayer)
    {
        for (var i = 0; i < p1.neighbours.Count; i++)
        {
            var p2 = p1.neighbours[i];
            if (p2.closedInSearch == searchNumber)
            {
                continue;
            }

            if (p2.openedInSearch == searchNumber)
            {
                var g = p1.aStarG + CostBetweenPoints(p1, p2, i, tplayer);
                if (g < p2.aStarG)
                {
                    p2.aStarParent = p1;
                    p2.aStarF = g + p2.aStarH;
                    p2.aStarG = g;
                    open.Lowered(p2);
                }

                continue;
            }

            p2.aStarParent = p1;
            p2.aStarH = Heuristic(p2, tplayer);
            var cost = CostBetweenPoints(p1, p2, i, tplayer);
            p2.aStarG = p1.aStarG + cost;
            p2.aStarF = p2.aStarG + p2.aStarH;
            Open(p2);
        }
    }

    /// <summary>
    /// The target and, in front of it, each parent back to the start; nothing when the chain breaks
    /// or runs too long. A path may pass every stationary node and the start, so the walk may take
    /// one step more than there are stationary nodes.
    /// </summary>
    private List<V2Int>? BuildPath(APoint start, APoint target)
    {
        // Collected from the target back to the start, then turned round into walking order.
        var path = pathPoints;
        path.Clear();
        path.Add(target.currentPos);
        var node = target;
        for (var steps = 0; steps <= aPointCount; steps++)
        {
            var parent = node.aStarParent;
            if (parent == null)
            {
                Log.Info("Backwards astarparent null!");
                break;
            }

            path.Add(parent.currentPos);
            if (ReferenceEquals(parent, start))
            {
                path.Reverse();
                return path;
            }

            node = parent;
        }

        Log.Warning("Astar path construction didn't work");
        return null;
    }

    /// <summary>A path from a connection area begins with its first gate: the start itself is dropped.</summary>
    private List<V2Int> FinishPath(List<V2Int> path, Circle startCircle)
    {
        if (path.Count > 0 && IsPointInner(startCircle, path[0]) == 0)
        {
            path.RemoveAt(0);
        }

        return path;
    }

    /// <summary>Removes every edge that the search added toward its start and target nodes.</summary>
    private static void CleanStartAndTargetPoints(APoint start, APoint target)
    {
        foreach (var n in start.neighbours)
        {
            n.RemoveNeighbour(start);
        }

        foreach (var n in target.neighbours)
        {
            n.RemoveNeighbour(target);
        }
    }

    /// <summary>Edges of a search's own node; false when a point in a connection area finds no gate to leave by.</summary>
    private bool CalculateNeighbourForNonWallPoint(APoint p)
    {
        if (p.isInner == 1)
        {
            foreach (var wallPoint in p.circle.wallPoints)
            {
                LinkTo(p, FindAPointWithPos(wallPoint.attackPointInside), false);
            }

            return true;
        }

        var ourWallPoint = p.circle.WallPointTowardsAPointOutsideOfTheInnerCircle(p.currentPos);
        if (ourWallPoint == null)
        {
            Log.Error("Ourwallpoint null!");
            return false;
        }

        var gate = FindAPointWithPos(ourWallPoint.attackPointOutside);
        if (gate == null)
        {
            Log.Error("P = null. ourWallpoint: " + ourWallPoint.currentPos.ToStringCustom() + " attpointOutside: "
                + ourWallPoint.attackPointOutside.ToStringCustom() + "  tpoint: " + p.currentPos.ToStringCustom());
            return false;
        }

        LinkTo(p, gate, false);
        LinkTo(p, FacingOutsideNode(p.circle, ourWallPoint), true);
        return true;
    }
}
