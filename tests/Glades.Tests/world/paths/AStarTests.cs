/*
 * Tests the path finder over small hand-built maps: the graph it builds from the gates, the cost
 * of edges, the heuristic, whole searches and the node lookup. Finder comes first in nearly every
 * test, since it resets the AStar for the world and also registers it with the world's General.
 * Points and Edges turn paths and the graph into plain values, so that they can be compared before
 * and after a search. In the row of three, the circle centres lie 11000 apart on the x axis, which
 * is where the expected coordinates come from.
 */
using Glades.Core;
using Glades.Platform;
using Glades.Tests.World.Fixtures;
using Glades.Things;
using Glades.World;
using Xunit;

namespace Glades.Tests.World.Paths;

public class AStarTests
{
    /// <summary>
    /// Reset has to run after the world's circles and links are in place, because the tests read
    /// the graph's nodes straight afterwards. Setting general.aStar matters to callers that search
    /// through the General.
    /// </summary>
    private static AStar Finder(WorldFixture world)
    {
        var finder = new AStar(world.general);
        world.general.aStar = finder;
        finder.Reset();
        return finder;
    }

    /// <summary>
    /// Copies the coordinates out by index, so the result does not change if the path list does
    /// later.
    /// </summary>
    private static List<(int x, int y)> Points(ThreadSafeList<V2Int> path)
    {
        var points = new List<(int, int)>();
        for (var i = 0; i < path.Count; i++)
        {
            points.Add((path[i].x, path[i].y));
        }

        return points;
    }

    /// <summary>Every edge of the stationary graph with its two lengths, in list order.</summary>
    private static List<string> Edges(AStar finder) =>
        finder.aPoints.SelectMany((p, i) => p.neighbours.Select((n, k) =>
            i + ">" + finder.aPoints.IndexOf(n) + ":" + p.neighbourDistancesOurSide[k] + "/" + p.neighbourDistancesTheirSide[k])).ToList();

    [Fact]
    public void TheGraphHasTwoNodesPerConnectedWallPointWithTheirEdges()
    {
        var world = WorldFixture.Row3();
        var finder = Finder(world);

        // Two links make four gates, one on each side of a link, and each gate has an inside and
        // an outside node: 4 × 2 = 8.
        Assert.Equal(8, finder.aPointCount);
        var c1 = world[1];
        var n = finder.aPoints;
        Assert.Same(world[0].wallPoints[0].attackPointInside, n[0].currentPos);
        Assert.Same(world[0].wallPoints[0].attackPointOutside, n[1].currentPos);
        Assert.Same(c1.wallPoints[0].attackPointInside, n[2].currentPos); // circle 1: right before left
        Assert.Same(c1.wallPoints[2].attackPointOutside, n[5].currentPos);
        Assert.All(n, p => Assert.Same(p.wallpoint!.circle, p.circle));
        Assert.Equal([1, 0, 1, 0, 1, 0, 1, 0], n.ConvertAll(p => p.isInner));

        // A gate's own two nodes are 900 apart (4350 to 5250) and circle 1's two inner nodes 8700
        // (6650 to 15350), all of it on our side. The 500 between facing gates (5250 to 5750) is
        // split into 250 for each circle, so that each half can be weighed by its own terrain.
        Assert.Equal(
            [
                "0>1:900/0", "1>0:900/0", "1>5:250/250",
                "2>3:900/0", "2>4:8700/0", "3>2:900/0", "3>7:250/250",
                "4>5:900/0", "4>2:8700/0", "5>4:900/0", "5>1:250/250",
                "6>7:900/0", "7>6:900/0", "7>3:250/250",
            ],
            Edges(finder));
    }

    [Fact]
    public void SameCircleAndAreaGivesTheTargetAloneWithoutASearch()
    {
        // Both points lie in circle 1, so no gate has to be passed. The caller's own target object
        // is returned, and the start is not part of the path.
        var world = WorldFixture.Row3();
        var finder = Finder(world);
        var target = new V2Int(12000, 3000);
        using var cap = Log.Capture();
        var path = finder.Search(new V2Int(11000, 0), target, null, null, 0, 0, world.Computer)!;
        Assert.Equal(1, path.Count);
        Assert.Same(target, path[0]);
        Assert.Empty(cap.Lines);
    }

    // This path holds every stationary node and the start: the walk back must not stop one short.
    [Fact]
    public void APathFromTheDiscStartsAtTheStartAndPassesEveryGateInOrder()
    {
        var world = WorldFixture.Row3();
        var finder = Finder(world);
        var start = new V2Int(0, 0);
        var target = new V2Int(22000, 0);
        var path = finder.Search(start, target, world[0], world[2], 4, 4, world.Computer)!;

        // Start, eight gate nodes and target. Each gate is crossed from inside to outside or the
        // reverse, for example 4350, 5250, 5750, 6650 from circle 0 into circle 1.
        Assert.Equal(
            [(0, 0), (4350, 0), (5250, 0), (5750, 0), (6650, 0), (15350, 0), (16250, 0), (16750, 0), (17650, 0), (22000, 0)],
            Points(path));
        Assert.Same(start, path[0]);
        Assert.Same(world[0].wallPoints[0].attackPointInside, path[1]);
        Assert.Same(world[1].wallPoints[2].attackPointOutside, path[3]);
        Assert.Same(target, path[9]);
    }

    [Fact]
    public void APathFromAConnectionAreaStartsAtTheFirstGate()
    {
        var world = WorldFixture.Row3();
        var finder = Finder(world);
        // At 5300 the start is already past circle 0's outside node at 5250, so the path begins
        // with the facing gate at 5750 and leaves the start itself out.
        var path = finder.Search(new V2Int(5300, 0), new V2Int(11000, 0), null, null, 0, 0, world.Computer)!;
        Assert.Equal([(5750, 0), (6650, 0), (11000, 0)], Points(path));
        Assert.Same(world[1].wallPoints[2].attackPointOutside, path[0]);
    }

    [Fact]
    public void AStartInTheDiscRimOfAConnectionAreaIsStillInner()
    {
        var world = WorldFixture.Row3();
        var finder = Finder(world);
        // At 4900 the start counts as inside the circle, so the path keeps it and first goes back
        // to the inside node at 4350 before it leaves through the gate.
        var path = finder.Search(new V2Int(4900, 0), new V2Int(11000, 0), null, null, 0, 0, world.Computer)!;
        Assert.Equal([(4900, 0), (4350, 0), (5250, 0), (5750, 0), (6650, 0), (11000, 0)], Points(path));
    }

    [Fact]
    public void AStartOutsideEveryCircleIsSearchedFromTheNearestOne()
    {
        var world = WorldFixture.Row3();
        var finder = Finder(world);
        using var cap = Log.Capture();
        // The point is about 6353 from circle 0's centre and 6177 from circle 1's, so circle 1 is
        // the nearest and its left gate opens the path. Unlike a bad target, a bad start gives a
        // warning and still a path.
        var path = finder.Search(new V2Int(5600, 3000), new V2Int(22000, 0), null, null, 0, 0, world.Computer)!;
        Assert.Contains("Astar startpoint circle null. point: 5600 ; 3000", cap.Warnings);
        Assert.Same(world[1].wallPoints[2].attackPointOutside, path[0]);
        Assert.Equal((22000, 0), Points(path)[^1]);
    }

    [Fact]
    public void ATargetOutsideEveryCircleGivesNothing()
    {
        var world = WorldFixture.Row3();
        var finder = Finder(world);
        var before = Edges(finder);
        using var cap = Log.Capture();
        // Circle 0 has no link upwards, so 5200 above its centre belongs to no circle or
        // connection area.
        Assert.Null(finder.Search(new V2Int(0, 0), new V2Int(0, 5200), null, null, 0, 0, world.Computer));
        Assert.Equal(["Astar targetpoint circle null. point: 0 ; 5200"], cap.Warnings);
        Assert.Equal(before, Edges(finder));
    }

    [Fact]
    public void AnUnreachableCircleGivesNothingAndLeavesTheGraphClean()
    {
        // Only circles 0 and 1 are linked, which leaves circle 2 without a gate.
        var world = new WorldFixture().Grid(3, 1, (0, 1));
        var finder = Finder(world);
        var before = Edges(finder);
        using var cap = Log.Capture();
        Assert.Null(finder.Search(new V2Int(0, 0), new V2Int(22000, 0), null, null, 0, 0, world.Computer));
        Assert.Contains("Didnt find path because openlist is empty", cap.Lines.Select(l => l.Message));
        Assert.Contains(cap.Lines, l => l.Message.StartsWith("Astar didn't find path. Errortimer: ", StringComparison.Ordinal));
        // A failed search must also take out whatever it added for its start and target, or later
        // searches would run over leftover nodes.
        Assert.Equal(before, Edges(finder));
        Assert.Equal(0, finder.AllCirclesReachable());
    }

    [Fact]
    public void WithoutAnyGateTheBudgetIsZeroAndNothingIsSearched()
    {
        var world = new WorldFixture().Grid(2, 1);
        var finder = Finder(world);
        Assert.Equal(0, finder.aPointCount);
        using var cap = Log.Capture();
        Assert.Null(finder.Search(new V2Int(0, 0), new V2Int(11000, 0), null, null, 0, 0, world.Computer));
        Assert.Contains("Astar didn't find path. Errortimer: 0", cap.Lines.Select(l => l.Message));
    }

    /// <summary>
    /// Circle 0 reaches circle 3 through circle 1 or circle 2 at equal length, so any penalty on
    /// the way through 2 tips the choice to 1. The wall stands between circles 2 and 3, on circle
    /// 2's gate or, for the far side, on circle 3's facing gate. A wall of the searching player or
    /// a destroyed one adds nothing, and the tie goes to circle 2 again.
    /// </summary>
    [Theory]
    [InlineData("none", 2)] // equal costs: the gate opened first (toward circle 2) wins
    [InlineData("own", 2)]
    [InlineData("other", 1)]
    [InlineData("other-destroyed", 2)]
    [InlineData("other-far-side", 1)] // the facing wall point's crossing is paid in the other direction too
    public void AnotherPlayersWallOnTheWayCostsItsPenalty(string wall, int via)
    {
        var world = WorldFixture.Ring2x2();
        var finder = Finder(world);
        if (wall != "none")
        {
            var owner = wall == "own" ? world.Computer : world.Kingdom;
            var thing = new Thing(world.general, null) { permaId = 50, thingType = world.wall, player = owner, hasBeenDestroyed = wall.EndsWith("destroyed", StringComparison.Ordinal) ? 1 : 0 };
            var wallPoint = wall == "other-far-side" ? world[3].wallPoints[3] : world[2].wallPoints[1];
            // The wall is placed after the graph was built, so its cost has to be read during the
            // search and not stored in the edges.
            wallPoint.thing = thing;
        }

        var path = finder.Search(new V2Int(0, 0), new V2Int(11000, 11000), null, null, 0, 0, world.Computer)!;
        Assert.Contains(Points(path), p => world.general.CircleWithPoint(p.x, p.y, 0) == world[via]);
        // The two middle circles are 1 and 2, so 3 - via is the one not taken.
        Assert.DoesNotContain(Points(path), p => world.general.CircleWithPoint(p.x, p.y, 0) == world[3 - via]);
    }

    [Fact]
    public void PoisonousTerrainCostsHalfAsMuchAgainAndIsAvoided()
    {
        var world = WorldFixture.Ring2x2();
        world[2].terrainType = world.swamp;
        var finder = Finder(world);
        var inner = finder.aPoints[0];
        Assert.Same(world[0], inner.circle);
        // The third argument is the neighbour's index in the first node's list, which is how the
        // matching edge lengths are found; it has to agree with the node passed.
        Assert.Equal(900f, finder.CostBetweenPoints(inner, inner.neighbours[0], 0, world.Computer));

        var crossing = finder.aPoints[1]; // circle 0's right gate, outside, toward the swamp
        Assert.Equal(1, crossing.neighbours.Count - 1);
        // 250 + 250 = 500 for the crossing, then half as much again for the poison gives 750. The
        // surcharge falls on the whole edge, including the half on clean ground.
        Assert.Equal(750f, finder.CostBetweenPoints(crossing, crossing.neighbours[1], 1, world.Computer));

        var path = finder.Search(new V2Int(0, 0), new V2Int(11000, 11000), null, null, 0, 0, world.Computer)!;
        Assert.Contains(Points(path), p => world.general.CircleWithPoint(p.x, p.y, 0) == world[1]);
    }

    [Fact]
    public void CrossingCostsWeighEachHalfByItsTerrain()
    {
        var world = WorldFixture.Row3();
        world[1].terrainType = world.water;
        var finder = Finder(world);
        var outside = finder.aPoints[1];
        // 250 × 1000 / 1000 on the grass side plus 250 × 300 / 1000 on the water side.
        Assert.Equal(325f, finder.CostBetweenPoints(outside, outside.neighbours[1], 1, world.Computer));
    }

    [Fact]
    public void EdgeCostsRoundEveryStepToSinglePrecision()
    {
        var world = WorldFixture.Row3();
        world[0].terrainType = new Glades.Content.TerrainType(3) { name = "bog", isGround = 1, nativeSpeedFactor = 1300, poisonDuration = 1 };
        world[1].terrainType = world.water;
        var finder = Finder(world);
        var p1 = new APoint(new V2Int(5000, 0), world[0], null, 0);
        var p2 = new APoint(new V2Int(6001, 0), world[1], null, 0);
        // The nodes are 1001 apart, split evenly; the odd halves and the factors 1300 and 300
        // bring out the rounding.
        p1.AddNeighbour(p2, 500.5f, 500.5f);

        // 500.5 × 1300 / 1000 + 500.5 × 300 / 1000, then half as much again for the poison, each
        // step in single precision. Carried in double precision and rounded once, the same sum
        // lands on the neighbouring float.
        var cost = finder.CostBetweenPoints(p1, p2, 0, world.Computer);
        Assert.Equal(1201.2000732421875f, cost);
        // Near 1201.2 floats are about 0.00012 apart. The double sum rounds to the float just
        // below, so this guards against a calculation that widens its intermediate values.
        Assert.NotEqual((float)(((500.5 * 1300 / 1000) + (500.5 * 300 / 1000)) * 1.5), cost);
    }

    /// <summary>
    /// The base is the distance along both axes, 22000 - 15350 = 6650 plus 1000. A human adds 10000
    /// for a circle that is not his own, whatever its strength. A computer adds 70000 only when a
    /// foreign circle's strength is above 30, so 30 is free and 31 is not, and it makes an
    /// exception for the target's circle.
    /// </summary>
    [Theory]
    [InlineData(true, "unowned", 0, false, 10000f)]
    [InlineData(true, "unowned", 0, true, 10000f)] // a human avoids its target's circle too
    [InlineData(true, "own", 100, false, 0f)]
    [InlineData(false, "unowned", 30, false, 0f)]
    [InlineData(false, "unowned", 31, false, 70000f)]
    [InlineData(false, "unowned", 31, true, 0f)]
    [InlineData(false, "own", 100, false, 0f)]
    public void HeuristicAddsThePenaltyOfCirclesToAvoid(bool human, string ownership, int strength, bool isTargetCircle, float penalty)
    {
        var world = WorldFixture.Row3();
        var finder = Finder(world);
        var player = human ? world.Human : world.Computer;
        var node = finder.aPoints[2]; // inside circle 1's right gate at (15350, 0)
        node.circle.owner = ownership == "own" ? player : world.Monsters;
        node.circle.ownerCombinedAIValue = strength;
        finder.targetV2 = new V2Int(22000, 1000);
        // Only the circle of the target point changes between the cases; its position stays the
        // same, so the distance part does too.
        finder.targetPoint = new APoint(finder.targetV2, isTargetCircle ? world[1] : world[2], null, 1);
        Assert.Equal(6650f + 1000f + penalty, finder.Heuristic(node, player));
    }

    [Fact]
    public void AHumanPathAvoidsForeignCircles()
    {
        var world = WorldFixture.Ring2x2();
        foreach (var c in world.general.circles)
        {
            c.owner = world.Human;
        }

        // With equal costs the path would go through circle 2, so making just that circle foreign
        // shows that ownership turns it away.
        world[2].owner = world.Monsters;
        var finder = Finder(world);
        var path = finder.Search(new V2Int(0, 0), new V2Int(11000, 11000), null, null, 0, 0, world.Human)!;
        Assert.Contains(Points(path), p => world.general.CircleWithPoint(p.x, p.y, 0) == world[1]);
    }

    [Fact]
    public void SearchesLeaveNoTraceInTheGraph()
    {
        var world = WorldFixture.Ring2x2();
        var finder = Finder(world);
        var before = Edges(finder);
        var first = Points(finder.Search(new V2Int(100, 200), new V2Int(11000, 11500), null, null, 0, 0, world.Computer)!);

        // These cover a start in a connection area, another player and a target that belongs to no
        // circle, each of which could leave something different behind.
        finder.Search(new V2Int(5300, 0), new V2Int(0, 11000), null, null, 0, 0, world.Human);
        finder.Search(new V2Int(11000, 5300), new V2Int(4900, 0), null, null, 0, 0, world.Computer);
        finder.Search(new V2Int(0, 0), new V2Int(0, 99999), null, null, 0, 0, world.Computer);
        Assert.Equal(before, Edges(finder));
        // Equal edges alone would not show leftover costs in the nodes, so the first search is
        // repeated and has to give the same path.
        Assert.Equal(first, Points(finder.Search(new V2Int(100, 200), new V2Int(11000, 11500), null, null, 0, 0, world.Computer)!));
    }

    [Fact]
    public void ThePathCheckReachesEveryCircleOfAConnectedMap()
    {
        Assert.Equal(1, Finder(WorldFixture.Row3()).AllCirclesReachable());
        Assert.Equal(1, Finder(WorldFixture.Ring2x2()).AllCirclesReachable());
        // A single circle has no gates and so no nodes, yet it counts as fully reachable.
        Assert.Equal(1, Finder(new WorldFixture().Grid(1, 1)).AllCirclesReachable());
    }

    [Fact]
    public void TheControllerForwardsSearchesToItsPathFinder()
    {
        var world = WorldFixture.Row3();
        using (var cap = Log.Capture())
        {
            Assert.Null(world.general.DoAstar(new V2Int(0, 0), new V2Int(22000, 0), world.Computer));
            Assert.Equal(["DoAstar: no path finder"], cap.Warnings);
        }

        // The returned finder is not needed here; the call is made because it registers the finder
        // with the General.
        Finder(world);
        Assert.Equal(10, world.general.DoAstar(new V2Int(0, 0), new V2Int(22000, 0), world.Computer)!.Count);
    }

    [Fact]
    public void ASearchedPathStaysTheCallersWhileTheFinderSearchesAgain()
    {
        var world = WorldFixture.Row3();
        var finder = Finder(world);
        var first = finder.Search(new V2Int(0, 0), new V2Int(22000, 0), null, null, 0, 0, world.Computer)!;
        var before = Points(first);

        var own = finder.FindPath(new V2Int(22000, 0), new V2Int(0, 0), world.Computer)!;
        var back = own.Select(p => (p.x, p.y)).ToList();
        // A search within one circle, which must not touch the list handed out earlier either.
        _ = finder.Search(new V2Int(11000, 0), new V2Int(12000, 3000), null, null, 0, 0, world.Computer);

        Assert.Equal(10, before.Count);
        Assert.Equal(before, Points(first));
        Assert.Equal(Enumerable.Reverse(before).ToList(), back);
    }

    [Fact]
    public void ThreadSafeListBehavesAsAList()
    {
        // The contents go 1, 3, then 1, 2, 3, then 0, 2, 3. Removing 3 and adding 4 and 5 gives 0,
        // 2, 4, 5; dropping the first and then one entry at index 1 leaves 2, 5.
        var list = new ThreadSafeList<int>();
        list.Add(1);
        list.Add(3);
        list.Insert(1, 2);
        list[0] = 0;
        Assert.Equal(3, list.Count);
        Assert.True(list.Remove(3));
        Assert.False(list.Remove(9));
        list.Add(4);
        list.Add(5);
        list.RemoveAt(0);
        list.RemoveRange(1, 1);
        Assert.Equal((2, 2, 5), (list.Count, list[0], list[1]));
        Assert.Throws<ArgumentOutOfRangeException>(() => list[5]);
        list.Add(6); // the lock was released by the failed call
        list.Clear();
        Assert.Equal(0, list.Count);
    }

    /// <summary>The first stationary node within the tolerance, by a scan of every node in creation order.</summary>
    private static APoint? ScanForNode(AStar finder, int x, int y)
    {
        // Creation order decides when several nodes are within the tolerance, so the fast lookup
        // has to prefer the same one.
        foreach (var point in finder.aPoints)
        {
            if (V2Int.Distance(point.currentPos.x, point.currentPos.y, x, y) <= AStar.SamePositionTolerance)
            {
                return point;
            }
        }

        return null;
    }

    [Fact]
    public void TheNodeLookupFindsWhatAScanOfEveryNodeFindsOnTheLargestGrid()
    {
        // Every circle of the whole grid joined to its right and upper neighbours: all gate positions a map can hold.
        const int side = General.CirclesGridSize;
        var links = new List<(int, int)>();
        for (var i = 0; i < side; i++)
        {
            for (var j = 0; j < side; j++)
            {
                // Ids run upwards within a column first, so id + 1 is the upper neighbour and id +
                // side the right one. Linking only these two ways names each pair once.
                var id = (i * side) + j;
                if (j + 1 < side)
                {
                    links.Add((id, id + 1));
                }

                if (i + 1 < side)
                {
                    links.Add((id, id + side));
                }
            }
        }

        var world = new WorldFixture().Grid(side, side, [.. links]);
        var finder = Finder(world);
        // There are side × (side - 1) links in each of two directions, with two gates per link and
        // two nodes per gate, which makes 8 × side × (side - 1).
        Assert.Equal(side * 4 * (side - 1) * 2, finder.aPointCount);
        foreach (var circle in world.general.circles)
        {
            foreach (var wallPoint in circle.wallPoints)
            {
                foreach (var pos in new[] { wallPoint.attackPointInside, wallPoint.attackPointOutside, wallPoint.currentPos })
                {
                    // The offsets are 0, 9, 10 and about 9.2 long, to probe positions that are
                    // close to a node without matching it.
                    foreach (var (dx, dy) in new[] { (0, 0), (9, 0), (-10, 0), (6, -7) })
                    {
                        var (x, y) = (pos.x + dx, pos.y + dy);
                        // Where the scan finds no node the expected value is null, so the lookup
                        // must find nothing there as well.
                        Assert.Same(ScanForNode(finder, x, y), finder.FindAPointWithPos(new V2Int(x, y)));
                    }
                }
            }
        }
    }
}
