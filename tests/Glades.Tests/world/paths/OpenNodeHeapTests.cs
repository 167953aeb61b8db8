using Glades.Core;
using Glades.Tests.World.Fixtures;
using Glades.World;
using Xunit;

namespace Glades.Tests.World.Paths;

public class OpenNodeHeapTests
{
    /// <summary>The open node a scan in opening order picks: the smallest F, the earliest opened among equals.</summary>
    private static APoint ScanBest(List<APoint> openInOrder)
    {
        var best = openInOrder[0];
        foreach (var p in openInOrder)
        {
            if (p.aStarF < best.aStarF)
            {
                best = p;
            }
        }

        return best;
    }

    [Theory]
    [InlineData(1u, 3)] // few distinct costs: ties everywhere
    [InlineData(2u, 40)]
    [InlineData(3u, 100000)]
    public void NodesComeOutInTheOrderOfAScanOverTheOpenNodes(uint seed, int distinctCosts)
    {
        var world = WorldFixture.Row3();
        var rnd = new RandomMT(seed);
        var heap = new OpenNodeHeap();
        var scan = new List<APoint>();
        var opened = 0;
        for (var round = 0; round < 20_000; round++)
        {
            var action = rnd.Range(0, 10);
            if (action < 5 || scan.Count == 0)
            {
                var node = new APoint(new V2Int(round, 0), world[0], null, 1) { aStarF = rnd.Range(0, distinctCosts) * 0.5f };
                node.openOrder = opened++;
                heap.Push(node);
                scan.Add(node);
            }
            else if (action < 7)
            {
                // A cheaper way to an open node lowers its F, possibly onto the F of others.
                var node = scan[rnd.Range(0, scan.Count)];
                node.aStarF = Math.Max(0f, node.aStarF - (rnd.Range(0, 3) * 0.5f));
                heap.Lowered(node);
            }
            else
            {
                var expected = ScanBest(scan);
                Assert.Same(expected, heap.Peek());
                Assert.Same(expected, heap.Pop());
                scan.Remove(expected);
            }

            Assert.Equal(scan.Count, heap.Count);
        }
    }
}
