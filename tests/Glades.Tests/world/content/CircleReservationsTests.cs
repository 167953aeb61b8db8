/*
 * Checks the reservation grid as a real circle uses it, with its own shape, connections and match
 * clock. ResetReservations must run first, since it fills the grid and the list of usable cells
 * that ReserveMoveDestination and FindUnReservedNode work on.
 */
using Glades.Core;
using Glades.Tests.World.Fixtures;
using Xunit;

namespace Glades.Tests.World.Content;

public class CircleReservationsTests
{
    [Fact]
    public void GridOfACircleReachesIntoItsConnectionsOnly()
    {
        var world = WorldFixture.Row3();
        var middle = world[1];
        var end = world[0];

        middle.ResetReservations();
        end.ResetReservations();

        Assert.Equal((250, 0), (middle.reservationsOffX, middle.reservationsOffy));
        Assert.Equal(22, middle.reservations.GetLength(0));
        // The middle circle has connections to both sides, the end circle only to the right: the cells of the
        // narrow connection rectangles are usable only where a connection exists.
        Assert.True(middle.reservationsValidNodes.Count > end.reservationsValidNodes.Count);
        Assert.Contains(middle.reservationsValidNodes, n => n.x == 0 && n.y == 11);
        Assert.DoesNotContain(end.reservationsValidNodes, n => n.x == 0 && n.y == 11);
        // Column 20 is checked for the right side because column 21 is a lane and therefore
        // blocked everywhere.
        Assert.Contains(end.reservationsValidNodes, n => n.x == 20 && n.y == 11);
        Assert.All(middle.reservationsValidNodes, n =>
        {
            // The tested point is moved by 250 along x and not along y, matching the offsets (250,
            // 0) checked above.
            var p = new V2Int(middle.lowerLeftCornerPos.x + (500 * n.x) + 250, middle.lowerLeftCornerPos.y + (500 * n.y));
            Assert.Equal(1, middle.PointIsInCircle(p.x, p.y, 600, 1));
        });
    }

    [Fact]
    public void MoveDestinationsOfOneStepSpreadAndStayInTheCircle()
    {
        var world = WorldFixture.Row3();
        var circle = world[1];
        circle.ResetReservations();
        world.general.levelDuration = 5000;

        var points = Enumerable.Range(0, 8).Select(_ => circle.ReserveMoveDestination(new V2Int(circle.currentPos.x, circle.currentPos.y))).ToList();

        Assert.Equal(8, points.Select(p => (p.x, p.y)).Distinct().Count());
        Assert.All(points, p => Assert.Equal(1, circle.PointIsInCircle(p.x, p.y, 0, 0)));
        var node = circle.FindUnReservedNode(new V2Int(circle.currentPos.x, circle.currentPos.y));
        // The clock has not moved since the eight orders, so a plain search sees their
        // reservations as well and cannot give out the middle cell.
        Assert.NotEqual((11, 11), (node.x, node.y));
    }
}
