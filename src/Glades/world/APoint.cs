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

    public APoint(V2Int pos, Circle tcircle, WallPoint? twallpoint, int tisInner)
    {
        currentPos = pos;
        circle = tcircle;
        wallpoint = twallpoint;
        isInner = tisInner;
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
        var k = neighbours.IndexOf(point);
        if (k < 0)
        {
            return;
        }

        neighbours.RemoveAt(k);
        neighbourDistancesOurSide.RemoveAt(k);
        neighbourDistancesTheirSide.RemoveAt(k);
    }
}
