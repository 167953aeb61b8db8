using Glades.Core;

namespace Glades.World;

/// <summary>
/// A node of the path graph: a gate's approach point inside or outside its wall, or the start or
/// target of one search. Entry i of the three neighbour lists describes one edge: its length in
/// this node's circle and its length in the neighbour's circle.
/// </summary>
public sealed class APoint
{
    /// <summary>The approach-point record itself for a gate node; the given position record for a search's own nodes.</summary>
    public V2Int currentPos;

    /// <summary>The node's circle; both nodes of a wall point belong to the wall point's circle.</summary>
    public Circle circle;

    /// <summary>None for the start and target nodes of a search.</summary>
    public WallPoint? wallpoint;

    public int isInner;
    public float aStarF;
    public float aStarG;
    public float aStarH;
    public APoint? aStarParent;
    public List<APoint> neighbours = [];
    public List<float> neighbourDistancesOurSide = [];
    public List<float> neighbourDistancesTheirSide = [];

    // Search bookkeeping: the number of the search that opened or closed the node, the order in which it was
    // opened, and its place in the open heap. A node of an earlier search counts as neither open nor closed.
    internal int openedInSearch;
    internal int closedInSearch;
    internal int openOrder;
    internal int heapIndex = -1;

    public APoint(V2Int pos, Circle tcircle, WallPoint? twallpoint, int tisInner)
    {
        currentPos = pos;
        circle = tcircle;
        wallpoint = twallpoint;
        isInner = tisInner;
    }

    /// <summary>Makes this node a search's start or target node anew, without edges or search values.</summary>
    internal void Reuse(V2Int pos, Circle tcircle, int tisInner)
    {
        currentPos = pos;
        circle = tcircle;
        wallpoint = null;
        isInner = tisInner;
        aStarF = 0f;
        aStarG = 0f;
        aStarH = 0f;
        aStarParent = null;
        neighbours.Clear();
        neighbourDistancesOurSide.Clear();
        neighbourDistancesTheirSide.Clear();
        openedInSearch = 0;
        closedInSearch = 0;
        heapIndex = -1;
    }

    public void AddNeighbour(APoint point, float distOurSide, float distTheirSide)
    {
        neighbours.Add(point);
        neighbourDistancesOurSide.Add(distOurSide);
        neighbourDistancesTheirSide.Add(distTheirSide);
    }

    /// <summary>Removes the first edge to <paramref name="point"/> from all three lists; nothing when there is none.</summary>
    public void RemoveNeighbour(APoint point)
    {
        var k = ByIdentity.IndexOf(neighbours, point);
        if (k < 0)
        {
            return;
        }

        neighbours.RemoveAt(k);
        neighbourDistancesOurSide.RemoveAt(k);
        neighbourDistancesTheirSide.RemoveAt(k);
    }
}
