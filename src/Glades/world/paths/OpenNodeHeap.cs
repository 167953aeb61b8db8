namespace Glades.World;

/// <summary>
/// The open set of a path search as a binary heap: the node with the smallest F comes first, and
/// among equal F the node opened first, which is the order a scan of the open nodes in the order
/// they were opened gives.
/// </summary>
public sealed class OpenNodeHeap
{
    private APoint[] nodes = new APoint[64];

    public int Count { get; private set; }

    public void Clear()
    {
        Array.Clear(nodes, 0, Count);
        Count = 0;
    }

    public APoint Peek() => nodes[0];

    /// <summary>Adds a node whose <see cref="APoint.openOrder"/> is later than that of every node already in.</summary>
    public void Push(APoint node)
    {
        if (Count == nodes.Length)
        {
            Array.Resize(ref nodes, nodes.Length * 2);
        }

        nodes[Count] = node;
        node.heapIndex = Count;
        Count++;
        SiftUp(node.heapIndex);
    }

    public APoint Pop()
    {
        var first = nodes[0];
        Count--;
        if (Count > 0)
        {
            nodes[0] = nodes[Count];
            nodes[0].heapIndex = 0;
            SiftDown(0);
        }

        nodes[Count] = null!;
        first.heapIndex = -1;
        return first;
    }

    /// <summary>Puts a node back in order after its F fell.</summary>
    public void Lowered(APoint node) => SiftUp(node.heapIndex);

    private static bool Before(APoint a, APoint b) => a.aStarF < b.aStarF || (a.aStarF == b.aStarF && a.openOrder < b.openOrder);

    private void SiftUp(int i)
    {
        var node = nodes[i];
        while (i > 0)
        {
            var parent = (i - 1) >> 1;
            if (!Before(node, nodes[parent]))
            {
                break;
            }

            nodes[i] = nodes[parent];
            nodes[i].heapIndex = i;
            i = parent;
        }

        nodes[i] = node;
        node.heapIndex = i;
    }

    private void SiftDown(int i)
    {
        var node = nodes[i];
        while (true)
        {
            var child = (2 * i) + 1;
            if (child >= Count)
            {
                break;
            }

            if (child + 1 < Count && Before(nodes[child + 1], nodes[child]))
            {
                child++;
            }

            if (!Before(nodes[child], node))
            {
                break;
            }

            nodes[i] = nodes[child];
            nodes[i].heapIndex = i;
            i = child;
        }

        nodes[i] = node;
        node.heapIndex = i;
    }
}
