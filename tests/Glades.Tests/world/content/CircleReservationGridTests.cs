/*
 * Checks the grid that spreads units ordered to the same point over separate cells of a circle.
 * Reset marks cells as free (0) or NeverFree and lists the usable ones. FindUnReservedNode then
 * searches outward from a position, and ReserveMoveDestination stores a time in the cell it picks
 * and returns that cell's centre. A cell is free again once the match time has passed its stored
 * time, so tests fill cells with 5000 and search at time 100 to make a crowded circle.
 */
using Glades.Core;
using Glades.Platform;
using Glades.World;
using Xunit;

namespace Glades.Tests.World.Content;

public class CircleReservationGridTests
{
    // A circle at the origin with connections to the right and upward: disc of 10000 units plus the
    // narrow connection rectangles, as the circle's own point test sees them.
    private static readonly V2Int Centre = new(0, 0);
    /// <summary>
    /// The grid has 22 cells of 500 units, 11000 in all, so from this corner it spans -5500 to 5500
    /// on both axes and covers the connections beyond the 5000 radius.
    /// </summary>
    private static readonly V2Int Corner = new(-5500, -5500);

    private static bool InCircle(int x, int y)
    {
        // The 600 units taken off the radius keep destinations away from the rim, so the disc
        // counts up to 4400 from the centre.
        if (V2Int.Distance(Centre, new V2Int(x, y)) <= 5000 - 600)
        {
            return true;
        }

        var right = new RectInt(4500, -500, 1000, 1000);
        var up = new RectInt(-500, 4500, 1000, 1000);
        var p = new V2Int(x, y);
        return right.Contains(p) == 1 || up.Contains(p) == 1;
    }

    private static (int[,] Grid, List<V2Int> Valid) NewGrid()
    {
        var valid = new List<V2Int>();
        var grid = CircleReservationGrid.Reset(22, Corner, InCircle, valid);
        return (grid, valid);
    }

    [Fact]
    public void ResetKeepsLanesAndOutsideCellsBlocked()
    {
        var (grid, valid) = NewGrid();

        Assert.NotEmpty(valid);
        foreach (var n in valid)
        {
            // Rows and columns 1, 5, 9, 13, 17 and 21 are lanes, recognised by a remainder of 0
            // after taking away 1, and no usable cell may lie on them.
            Assert.NotEqual(0, IntMath.Rem(n.x - 1, 4));
            Assert.NotEqual(0, IntMath.Rem(n.y - 1, 4));
            Assert.Equal(0, grid[n.x, n.y]);
        }

        // Lanes, corners and cells beyond the rim are never free.
        Assert.Equal(CircleReservationGrid.NeverFree, grid[5, 10]);
        // Row 9 is a lane, as column 5 is above, so this cell stays blocked although it lies near
        // the centre.
        Assert.Equal(CircleReservationGrid.NeverFree, grid[10, 9]);
        Assert.Equal(CircleReservationGrid.NeverFree, grid[0, 0]);
        Assert.Equal(CircleReservationGrid.NeverFree, grid[21, 21]);
        // The list and the grid must agree: each free cell is listed once and nothing else is,
        // since random picks rely on the list alone.
        Assert.Equal(valid.Count, grid.Cast<int>().Count(v => v == 0));

        // Column by column, each bottom to top.
        var sorted = valid.OrderBy(n => n.x).ThenBy(n => n.y).ToList();
        Assert.Equal(sorted.Select(n => (n.x, n.y)), valid.Select(n => (n.x, n.y)));
    }

    [Fact]
    public void FreeCellHoldingThePositionIsTakenFirst()
    {
        var (grid, _) = NewGrid();

        // (1750, 250) lies in cell (14, 11), which is usable.
        var node = CircleReservationGrid.FindUnReservedNode(grid, Corner, new V2Int(1750, 250), 1);

        // The cell follows from the distance to the corner: (1750 + 5500) / 500 gives 14 and (250
        // + 5500) / 500 gives 11, both rounded down.
        Assert.Equal((14, 11), (node.x, node.y));
    }

    [Fact]
    public void PositionInCornerCellSearchesFromCellOneOne()
    {
        var grid = new int[22, 22];
        for (var i = 0; i < 22; i++)
        {
            for (var j = 0; j < 22; j++)
            {
                grid[i, j] = CircleReservationGrid.NeverFree;
            }
        }

        // Cell (1, 1) is a lane after a normal Reset, so the grid is filled by hand to make it the
        // single free cell.
        grid[1, 1] = 0;

        // The corner itself lies in cell (0, 0), yet the search has to begin at (1, 1) and find
        // the free cell there.
        var node = CircleReservationGrid.FindUnReservedNode(grid, Corner, Corner, 1);

        Assert.Equal((1, 1), (node.x, node.y));
    }

    [Fact]
    public void RingSearchOnACrowdedCircleFindsTheNearestFreeCellInRingOrder()
    {
        var (grid, valid) = NewGrid();
        foreach (var n in valid)
        {
            grid[n.x, n.y] = 5000;
        }

        // Two free cells in ring 2 around (11, 11): the row above comes before the left column.
        grid[9, 10] = 0;
        grid[12, 13] = 0;
        var first = CircleReservationGrid.FindUnReservedNode(grid, Corner, new V2Int(250, 250), 100);
        Assert.Equal((12, 13), (first.x, first.y));

        grid[12, 13] = 5000;
        var second = CircleReservationGrid.FindUnReservedNode(grid, Corner, new V2Int(250, 250), 100);
        Assert.Equal((9, 10), (second.x, second.y));

        // Once the reservations run out the cells are free again.
        var later = CircleReservationGrid.FindUnReservedNode(grid, Corner, new V2Int(250, 250), 5001);
        // At 5001 the stored 5000 has passed, so the cell that holds the position wins at once
        // without a ring search.
        Assert.Equal((11, 11), (later.x, later.y));
    }

    [Fact]
    public void FullGridGivesZeroCell()
    {
        var (grid, valid) = NewGrid();
        foreach (var n in valid)
        {
            grid[n.x, n.y] = 5000;
        }

        var node = CircleReservationGrid.FindUnReservedNode(grid, Corner, new V2Int(250, 250), 100);

        // Cell (0, 0) means that nothing was found. It cannot be mistaken for a result, because
        // Reset leaves that corner blocked.
        Assert.Equal((0, 0), (node.x, node.y));
    }

    [Fact]
    public void UnitsOrderedToOnePointInOneStepTakeDifferentCells()
    {
        var (grid, valid) = NewGrid();
        var rnd = new RandomMT(3);
        var point = new V2Int(300, 300);

        // All five calls share the time 1000, so each finds the earlier cells still reserved and
        // moves on to another.
        var step1 = Enumerable.Range(0, 5).Select(_ => CircleReservationGrid.ReserveMoveDestination(grid, valid, Corner, point, 1000, rnd)).ToList();

        Assert.Equal(5, step1.Select(p => (p.x, p.y)).Distinct().Count());
        // Random numbers are used when no free cell is found, so ordinary orders must leave the
        // generator untouched.
        Assert.Equal(0, rnd.drawCount);
        foreach (var p in step1)
        {
            Assert.True(V2Int.Distance(p, point) < 2000);
        }

        // The next step (17 ms later) may take the first cell again.
        var step2 = CircleReservationGrid.ReserveMoveDestination(grid, valid, Corner, point, 1017, rnd);
        Assert.Equal((step1[0].x, step1[0].y), (step2.x, step2.y));
    }

    [Fact]
    public void DestinationIsTheCentreOfTheCell()
    {
        var centre = CircleReservationGrid.CellCentre(Corner, new V2Int(11, 13));

        // The lower left corner of the cell plus half a cell: -5500 + 11 * 500 + 250 = 250 and
        // -5500 + 13 * 500 + 250 = 1250.
        Assert.Equal((250, 1250), (centre.x, centre.y));
    }

    [Fact]
    public void WithoutAFreeCellAUsableCellIsDrawn()
    {
        var (grid, valid) = NewGrid();
        foreach (var n in valid)
        {
            grid[n.x, n.y] = 5000;
        }

        var reference = new RandomMT(9);
        // A second generator with the same seed repeats the one draw expected, which tells which
        // usable cell must be chosen.
        var expected = valid[reference.Range(0, valid.Count)];
        var rnd = new RandomMT(9);

        var p = CircleReservationGrid.ReserveMoveDestination(grid, valid, Corner, new V2Int(250, 250), 100, rnd);

        var cell = CircleReservationGrid.CellCentre(Corner, expected);
        Assert.Equal((cell.x, cell.y), (p.x, p.y));
        // The reservation is stored as the current time plus one, 100 + 1, replacing the 5000 of
        // the earlier one.
        Assert.Equal(101, grid[expected.x, expected.y]);
    }

    [Fact]
    public void GridWithoutUsableCellsMovesToThePointWithoutADraw()
    {
        var valid = new List<V2Int>();
        // A point test that refuses everything leaves the list empty, so there is nothing to draw
        // from and the ordered point comes back unchanged with one warning.
        var grid = CircleReservationGrid.Reset(22, Corner, (_, _) => false, valid);
        var rnd = new RandomMT(1);
        using var cap = Log.Capture();

        var p = CircleReservationGrid.ReserveMoveDestination(grid, valid, Corner, new V2Int(700, -800), 100, rnd);

        Assert.Equal((700, -800), (p.x, p.y));
        Assert.Equal(0, rnd.drawCount);
        Assert.Single(cap.Warnings);
    }

    [Fact]
    public void TooSmallGridWarnsInsteadOfThrowing()
    {
        using var cap = Log.Capture();

        // An empty grid has no cell to read, so the search must report this and return the zero
        // cell before it indexes anything.
        var node = CircleReservationGrid.FindUnReservedNode(new int[0, 0], Corner, Centre, 1);

        Assert.Equal((0, 0), (node.x, node.y));
        Assert.Contains(cap.Warnings, w => w.StartsWith("FindUnReservedNode. pos: ", StringComparison.Ordinal));
    }
}
