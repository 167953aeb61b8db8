using Glades.Core;
using Glades.Platform;

namespace Glades.World;

/// <summary>
/// The placement grid of a circle: cells of 500 units from the corner of the circle's grid cell,
/// each holding the match time until which it is reserved. Moving things reserve a free cell as their
/// standing point so that units ordered to one spot spread over several cells.
/// </summary>
public static class CircleReservationGrid
{
    /// <summary>The value of a cell that is never free.</summary>
    public const int NeverFree = 999999000;

    public const int CellSize = 500;

    /// <summary>Offset of a cell's reference point from its corner after a reset.</summary>
    public const int ReferenceOffX = 250;

    public const int ReferenceOffY = 0;

    public const int MaxValidNodes = 100000;

    /// <summary>
    /// A new grid of <paramref name="size"/> × <paramref name="size"/> cells. A cell is usable when its reference
    /// point lies in the circle (padding 600, narrow connection rectangles), and it is not on one of the lanes
    /// (columns and rows 1, 5, 9, ...) kept free for walking; usable cells are appended to
    /// <paramref name="validNodes"/> as (column, row), column by column.
    /// </summary>
    public static int[,] Reset(int size, V2Int lowerLeftCornerPos, Func<int, int, bool> pointIsInCirclePadding600Narrow, List<V2Int> validNodes)
    {
        var grid = new int[Math.Max(size, 0), Math.Max(size, 0)];
        validNodes.Clear();
        for (var i = 0; i < size; i++)
        {
            for (var j = 0; j < size; j++)
            {
                var px = lowerLeftCornerPos.x + (CellSize * i) + ReferenceOffX;
                var py = lowerLeftCornerPos.y + (CellSize * j) + ReferenceOffY;
                var onLane = IntMath.Rem(i - 1, 4) == 0 || IntMath.Rem(j - 1, 4) == 0;
                if (!onLane && pointIsInCirclePadding600Narrow(px, py))
                {
                    grid[i, j] = 0;
                    validNodes.Add(new V2Int(i, j));
                    if (validNodes.Count > MaxValidNodes)
                    {
                        Log.Error("reservationsValidNodes.count too high!");
                        return grid;
                    }
                }
                else
                {
                    grid[i, j] = NeverFree;
                }
            }
        }

        return grid;
    }

    /// <summary>
    /// The free cell nearest a position: the cell holding it (kept off the first row and column), else the first
    /// free cell of the rings around it; (0, 0) when none is free. A cell is free while its value is below
    /// <paramref name="now"/>.
    /// </summary>
    public static V2Int FindUnReservedNode(int[,] grid, V2Int lowerLeftCornerPos, V2Int tpos, int now)
    {
        var w = grid.GetLength(0);
        var h = grid.GetLength(1);
        var size = w;
        var c = ClampLowFirst(IntMath.Div(2 * (tpos.x - lowerLeftCornerPos.x), 1000), 1, size - 1);
        var d = ClampLowFirst(IntMath.Div(2 * (tpos.y - lowerLeftCornerPos.y), 1000), 1, size - 1);
        if (c < 0 || d < 0 || c >= w || d >= h)
        {
            Log.Warning("FindUnReservedNode. pos: " + c + "; " + d + "  array: " + w + "; " + h);
            return V2Int.Zero();
        }

        if (grid[c, d] < now)
        {
            return new V2Int(c, d);
        }

        var rings = IntMath.Div(size * 7, 10);
        for (var r = 1; r < rings; r++)
        {
            if (FirstFreeInRow(grid, d + r, c - r, c + r, now, out var found)
                || FirstFreeInColumn(grid, c - r, d - r, d + r, now, out found)
                || FirstFreeInRow(grid, d - r, c - r, c + r, now, out found)
                || FirstFreeInColumn(grid, c + r, d - r, d + r, now, out found))
            {
                return found;
            }
        }

        return V2Int.Zero();
    }

    /// <summary>The centre of a cell in world units.</summary>
    public static V2Int CellCentre(V2Int lowerLeftCornerPos, V2Int node) =>
        new(lowerLeftCornerPos.x + IntMath.Div(node.x * 1000, 2) + 250, lowerLeftCornerPos.y + IntMath.Div(node.y * 1000, 2) + 250);

    /// <summary>
    /// The standing point for a move order to <paramref name="point"/>: the nearest free cell, else a drawn usable
    /// cell; the cell is reserved until the end of this step so that the other things of the same order take
    /// other cells. A grid without usable cells makes no draw and gives the ordered point itself.
    /// </summary>
    public static V2Int ReserveMoveDestination(int[,] grid, List<V2Int> validNodes, V2Int lowerLeftCornerPos, V2Int point, int now, RandomMT rnd)
    {
        var node = FindUnReservedNode(grid, lowerLeftCornerPos, point, now);
        if (node.x == 0 && node.y == 0)
        {
            if (validNodes.Count == 0)
            {
                Log.Warning("Move order: the circle has no placement cells; moving to the ordered point");
                return new V2Int(point.x, point.y);
            }

            node = validNodes[rnd.Range(0, validNodes.Count)];
        }

        if (node.x >= 0 && node.y >= 0 && node.x < grid.GetLength(0) && node.y < grid.GetLength(1))
        {
            grid[node.x, node.y] = now + 1;
        }

        return CellCentre(lowerLeftCornerPos, node);
    }

    /// <summary>Clamp that tests the lower bound first and never throws on crossed bounds.</summary>
    private static int ClampLowFirst(int v, int lo, int hi) => v < lo ? lo : v > hi ? hi : v;

    private static bool FirstFreeInRow(int[,] grid, int row, int fromCol, int toCol, int now, out V2Int found)
    {
        found = V2Int.Zero();
        if (row < 0 || row >= grid.GetLength(1))
        {
            return false;
        }

        for (var col = Math.Max(fromCol, 0); col <= toCol && col < grid.GetLength(0); col++)
        {
            if (grid[col, row] < now)
            {
                found = new V2Int(col, row);
                return true;
            }
        }

        return false;
    }

    private static bool FirstFreeInColumn(int[,] grid, int col, int fromRow, int toRow, int now, out V2Int found)
    {
        found = V2Int.Zero();
        if (col < 0 || col >= grid.GetLength(0))
        {
            return false;
        }

        for (var row = Math.Max(fromRow, 0); row <= toRow && row < grid.GetLength(1); row++)
        {
            if (grid[col, row] < now)
            {
                found = new V2Int(col, row);
                return true;
            }
        }

        return false;
    }
}
