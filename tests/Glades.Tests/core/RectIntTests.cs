/*
 * Checks RectInt's edges: the far edge is the corner plus the size, and a point lying on an edge
 * counts as inside.
 */
using Glades.Core;
using Xunit;

namespace Glades.Tests.Core;

public class RectIntTests
{
    /// <summary>
    /// A negative size puts the far edge before the corner, so x 0 with width -10 spans -10 to 0. A
    /// zero width still holds the points on its single column.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 10, 10, 10, 10, 1)]
    [InlineData(0, 0, 10, 10, 0, 0, 1)]
    [InlineData(0, 0, 10, 10, 11, 5, 0)]
    [InlineData(0, 0, 10, 10, 5, -1, 0)]
    [InlineData(0, 0, -10, 10, -10, 5, 1)]
    [InlineData(0, 0, -10, 10, 0, 5, 1)]
    [InlineData(0, 0, -10, 10, 1, 5, 0)]
    [InlineData(0, 0, 10, -10, 5, -10, 1)]
    [InlineData(5, 0, 0, 10, 5, 3, 1)]
    [InlineData(5, 0, 0, 10, 6, 3, 0)]
    public void ContainsIncludesEdges(int x, int y, int w, int h, int px, int py, int expected) =>
        Assert.Equal(expected, new RectInt(x, y, w, h).Contains(new V2Int(px, py)));

    [Fact]
    public void FarEdgesFollowTheSize()
    {
        var r = new RectInt();
        Assert.Equal((0, 0, 0, 0, 0, 0), (r.x, r.y, r.xMax, r.yMax, r.width, r.height));
        r.SetByWidthHeight(2, 3, 10, -4);
        Assert.Equal((12, -1), (r.xMax, r.yMax));
        Assert.Equal("Rect x: 2 y: 3 width: 10 height: -4", r.ToStringCustom());
    }
}
