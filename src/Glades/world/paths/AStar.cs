using Glades.Core;

namespace Glades.World;

/// <summary>
/// The path finder: a graph of two nodes per connected wall point (inside the disc and just outside
/// the wall) and an A* search over it. Within one area of a circle things walk straight, so a path
/// is the list of gate points to pass, ending with the target. Every list order and every float
/// step is fixed, so peers find the same paths.
/// </summary>
public sealed partial class AStar
{
    /// <summary>Two node positions this close or closer are the same node.</summary>
    public const int SamePositionTolerance = 9;

    /// <summary>The open nodes of the running search, best first.</summary>
    private readonly OpenNodeHeap open = new();

    /// <summary>The stationary nodes filed by position.</summary>
    private readonly AStarNodeIndex index = new();

    /// <summary>The start and target nodes, made anew for every search.</summary>
    private APoint? searchStart;
    private APoint? searchTarget;

    /// <summary>The waypoints of the last search, refilled by each one.</summary>
    private readonly List<V2Int> pathPoints = [];

    /// <summary>The number of the running search: a node opened or closed under it is open or closed now.</summary>
    private int searchNumber;

    /// <summary>The order of opening within the running search.</summary>
    private int openedCount;

    /// <summary>The stationary nodes, in creation order; rebuilt only by <see cref="Reset"/>.</summary>
    public List<APoint> aPoints = [];

    public int aPointCount;
    public V2Int targetV2 = V2Int.Zero();
    public General general;
    public APoint? targetPoint;

    public AStar(General tgeneral) => general = tgeneral;

    /// <summary>Discards the graph and builds it from the current circles.</summary>
    public void Reset()
    {
        aPoints.Clear();
        RefreshPointList();
        index.Rebuild(aPoints);
        foreach (var point in aPoints)
        {
            CalculateNeighbourForWallPoint(point);
        }
    }

    /// <summary>The first stationary node within <see cref="SamePositionTolerance"/> of the position, or none.</summary>
    public APoint? FindAPointWithPos(V2Int pos)
    {
        var k = index.FirstWithin(aPoints, pos.x, pos.y, SamePositionTolerance);
        return k >= 0 ? aPoints[k] : null;
    }

    private void RefreshPointList()
    {
        foreach (var circle in general.circles)
        {
            foreach (var wallPoint in circle.wallPoints)
            {
                if (wallPoint.HasConnection() == 1)
                {
                    aPoints.Add(new APoint(wallPoint.attackPointInside, circle, wallPoint, 1));
                    aPoints.Add(new APoint(wallPoint.attackPointOutside, circle, wallPoint, 0));
                }
            }
        }

        aPointCount = aPoints.Count;
    }

    private void CalculateNeighbourForWallPoint(APoint p)
    {
        var wallPoint = p.wallpoint!;
        if (p.isInner == 1)
        {
            if (wallPoint.HasConnection() == 1)
            {
                LinkTo(p, FindAPointWithPos(wallPoint.attackPointOutside), false);
            }

            foreach (var other in p.circle.wallPoints)
            {
                if (!ReferenceEquals(other, wallPoint))
                {
                    LinkTo(p, FindAPointWithPos(other.attackPointInside), false);
                }
            }

            return;
        }

        LinkTo(p, FindAPointWithPos(wallPoint.attackPointInside), false);
        LinkTo(p, FacingOutsideNode(p.circle, wallPoint), true);
    }

    /// <summary>The node outside the facing wall point of the circle connected in the wall point's direction.</summary>
    private APoint? FacingOutsideNode(Circle circle, WallPoint wallPoint)
    {
        var facingCircle = circle.ConnectedCircleInDirection(wallPoint.circleAreaToSplit);
        var opposite = General.OppositeDirection(wallPoint.circleAreaToSplit);
        if (facingCircle == null || opposite < 0 || opposite >= facingCircle.wallPoints.Count)
        {
            return null;
        }

        return FindAPointWithPos(facingCircle.wallPoints[opposite].attackPointOutside);
    }

    /// <summary>An edge from p to n (when found) with its length on p's side, or split half and half across a gap.</summary>
    private static void LinkTo(APoint p, APoint? n, bool crossesGap)
    {
        if (n == null)
        {
            return;
        }

        var d = (float)V2Int.Distance(p.currentPos, n.currentPos);
        if (crossesGap)
        {
            var half = d * 0.5f;
            p.AddNeighbour(n, half, half);
        }
        else
        {
            p.AddNeighbour(n, d, 0f);
        }
    }

}
