/*
 * Fills a circle with things or reservations and checks that new content and move orders still
 * find room. A reservation is a time: a cell is free while its value is below levelDuration, so
 * 999999 blocks it. FindUnReservedNode searches for such a cell, and ReserveMoveDestination also
 * stamps the one it hands out.
 */
using Glades.Core;
using Glades.Platform;
using Xunit;

namespace Glades.Tests.World.Content;

/// <summary>Placement of new content and the free-cell search when a circle is already full.</summary>
public class CircleCrowdingTests
{
    [Fact]
    public void ContentOfACrowdedCircleStandsApartInsideTheDisc()
    {
        using var cap = Log.Capture();
        var rig = new ContentRig();
        var circle = rig[1];
        rig.tree.placementRadius = 400;
        // Equal minimum and maximum fix the number of trees at 12 whatever is drawn.
        rig.world.grass.thingTypeCountMin[0] = 12;
        rig.world.grass.thingTypeCountMax[0] = 12;
        // ToList makes the additions happen now; the lazy query alone would add nothing before
        // Discover runs.
        var crowd = Enumerable.Range(0, 20).Select(_ => rig.world.Add(rig.catalogue[80], rig.world.Monsters, circle)).ToList();

        circle.Discover(0);

        var trees = circle.things.Where(t => t.thingType == rig.tree).ToList();
        Assert.Equal(12, trees.Count);
        foreach (var t in trees)
        {
            Assert.Equal(1, circle.PointIsInCircleNoConnections(t.currentPos.x, t.currentPos.y, 1000));
            Assert.All(circle.things.Where(o => o != t && (trees.Contains(o) || crowd.Contains(o))), o => Assert.True(V2Int.Distance(t.currentPos, o.currentPos) > 400));
        }
    }

    [Fact]
    public void RingSearchOnAFullCircleTakesTheFirstFreeCellInRingOrder()
    {
        var rig = new ContentRig();
        var circle = rig[1];
        circle.ResetReservations();
        rig.General.levelDuration = 5000;
        foreach (var node in circle.reservationsValidNodes)
        {
            circle.reservations[node.x, node.y] = 999999;
        }

        // The centre lies in cell (11, 11). Two cells of ring 3 are free: the top row of the ring is
        // searched before its left column, so (14, 14) wins over the nearer-looking (8, 10).
        circle.reservations[14, 14] = 4999;
        circle.reservations[8, 10] = 0;
        Assert.Equal((14, 14), Cell(circle.FindUnReservedNode(circle.currentPos)));

        // 4999 was below the levelDuration of 5000 and therefore free; a value equal to it counts
        // as taken, so the search moves on to the left column.
        circle.reservations[14, 14] = 5000;
        Assert.Equal((8, 10), Cell(circle.FindUnReservedNode(circle.currentPos)));

        // With nothing free the search gives (0, 0), and a move order then draws a usable cell.
        circle.reservations[8, 10] = 999999;
        Assert.Equal((0, 0), Cell(circle.FindUnReservedNode(circle.currentPos)));
        var draws = rig.General.rnd.drawCount;
        var destination = circle.ReserveMoveDestination(circle.currentPos);
        Assert.Equal(draws + 1, rig.General.rnd.drawCount);
        Assert.Equal(1, circle.PointIsInCircle(destination.x, destination.y, 0, 1));
    }

    /// <summary>
    /// levelDuration stays at 5000, so the orders fall into one step. Each stamps its cell with
    /// 5001, which blocks it for the next order, and five orders use up the five free cells.
    /// </summary>
    [Fact]
    public void MoveOrdersOfOneStepSpreadOverTheFreeCellsOfACrowdedCircle()
    {
        var rig = new ContentRig();
        var circle = rig[1];
        circle.ResetReservations();
        rig.General.levelDuration = 5000;
        var free = circle.reservationsValidNodes.Take(5).ToList();
        foreach (var node in circle.reservationsValidNodes.Skip(5))
        {
            circle.reservations[node.x, node.y] = 999999;
        }

        // The points become tuples so that Distinct compares them by their coordinates.
        var destinations = Enumerable.Range(0, 5).Select(_ => circle.ReserveMoveDestination(circle.currentPos)).Select(p => (p.x, p.y)).ToList();

        Assert.Equal(5, destinations.Distinct().Count());
        Assert.All(free, n => Assert.Equal(5001, circle.reservations[n.x, n.y]));
    }

    private static (int, int) Cell(V2Int v) => (v.x, v.y);
}
