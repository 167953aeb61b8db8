using Glades.Core;

namespace Glades.World;

/// <summary>
/// The path graph's nodes filed by grid cells of their positions, so that the first node near a
/// position (lowest index in creation order within the tolerance) is found among a few cells
/// instead of by a scan of every node. The positions of a map never lie so far apart that their
/// square sums wrap into the tolerance, so the cells hold every node that a scan would match.
/// </summary>
public sealed class AStarNodeIndex
{
    /// <summary>Side of a cell; the tolerance reaches at most into the neighbouring cells.</summary>
    private const int CellShift = 5;

    private Entry[] entries = [];
    private int count;

    /// <summary>Files the nodes of <paramref name="nodes"/> by cell, each with its index in the list.</summary>
    public void Rebuild(List<APoint> nodes)
    {
        count = nodes.Count;
        if (entries.Length < count)
        {
            entries = new Entry[count];
        }

        for (var i = 0; i < count; i++)
        {
            var pos = nodes[i].currentPos;
            entries[i] = new Entry(CellKey(pos.x >> CellShift, pos.y >> CellShift), i);
        }

        Array.Sort(entries, 0, count, EntryOrder.Instance);
    }

    /// <summary>
    /// The index of the first node of <paramref name="nodes"/> whose integer distance to the position is at most
    /// <paramref name="tolerance"/>, or -1.
    /// </summary>
    public int FirstWithin(List<APoint> nodes, int x, int y, int tolerance)
    {
        var best = -1;
        var firstColumn = unchecked(x - tolerance) >> CellShift;
        var lastColumn = unchecked(x + tolerance) >> CellShift;
        var firstRow = unchecked(y - tolerance) >> CellShift;
        var lastRow = unchecked(y + tolerance) >> CellShift;
        for (var column = firstColumn; column <= lastColumn; column++)
        {
            for (var row = firstRow; row <= lastRow; row++)
            {
                var key = CellKey(column, row);
                for (var k = LowerBound(key); k < count && entries[k].key == key; k++)
                {
                    var index = entries[k].index;
                    if (best >= 0 && index >= best)
                    {
                        break;
                    }

                    var pos = nodes[index].currentPos;
                    if (V2Int.Distance(pos.x, pos.y, x, y) <= tolerance)
                    {
                        best = index;
                        break;
                    }
                }
            }
        }

        return best;
    }

    private static long CellKey(int column, int row) => ((long)column << 32) | (uint)row;

    /// <summary>The first entry whose key is not below <paramref name="key"/>.</summary>
    private int LowerBound(long key)
    {
        var low = 0;
        var high = count;
        while (low < high)
        {
            var mid = (low + high) >>> 1;
            if (entries[mid].key < key)
            {
                low = mid + 1;
            }
            else
            {
                high = mid;
            }
        }

        return low;
    }

    private readonly record struct Entry(long key, int index);

    /// <summary>By cell, then by node index, so each cell's nodes come in creation order.</summary>
    private sealed class EntryOrder : IComparer<Entry>
    {
        public static readonly EntryOrder Instance = new();

        public int Compare(Entry a, Entry b) => a.key != b.key ? a.key.CompareTo(b.key) : a.index.CompareTo(b.index);
    }
}
