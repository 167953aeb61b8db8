/*
 * Checks ShelfPacker, which hands out top-left corners on a square page, or null when nothing
 * fits. It remembers earlier placements, so the order of TryPlace calls decides the results.
 */
using Glades.Desktop.Rendering;
using Xunit;

namespace Glades.Desktop.Tests.Rendering;

public class ShelfPackerTests
{
    [Fact]
    public void RectanglesAreAlignedAndNeverOverlap()
    {
        var packer = new ShelfPacker(512, 16);
        var placed = new List<(int X, int Y, int W, int H)>();
        (int W, int H)[] sizes = [(40, 30), (100, 20), (17, 17), (64, 64), (33, 90), (16, 16), (120, 50), (50, 120)];
        foreach (var (w, h) in sizes)
        {
            var at = packer.TryPlace(w, h);
            Assert.NotNull(at);
            var (x, y) = at.Value;
            Assert.Equal((0, 0), (x % 16, y % 16));
            var r = (x, y, packer.Round(w), packer.Round(h));
            Assert.True(r.x + r.Item3 <= 512 && r.y + r.Item4 <= 512, $"{r} leaves the page");
            // Rectangles overlap only if they cross on both axes; the strict comparisons let edges
            // touch.
            Assert.DoesNotContain(placed, o => o.X < r.x + r.Item3 && r.x < o.X + o.W && o.Y < r.y + r.Item4 && r.y < o.Y + o.H);
            placed.Add(r);
        }
    }

    [Fact]
    public void AFullPageRefusesAndTooLargeRectanglesAreRefused()
    {
        var packer = new ShelfPacker(64, 16);
        Assert.Null(packer.TryPlace(65, 10));
        // A 64-pixel page holds 4 by 4 cells of 16, so the 17th request must fail.
        for (var i = 0; i < 16; i++)
        {
            Assert.NotNull(packer.TryPlace(16, 16));
        }

        Assert.Null(packer.TryPlace(16, 16));
    }

    [Fact]
    public void ALowRectangleOpensANewShelfRatherThanWastingAHighOne()
    {
        var packer = new ShelfPacker(256, 16);
        Assert.Equal((0, 0), packer.TryPlace(32, 128));
        // On the 128-high shelf this would waste 112 rows, so it starts a new one at y 128. The
        // 100-high rectangle then returns to the first shelf at x 32.
        Assert.Equal((0, 128), packer.TryPlace(32, 16));
        Assert.Equal((32, 0), packer.TryPlace(32, 100));
    }
}
