/*
 * Checks the conversion between screen pixels and world units in both directions, and that bad
 * zoom or viewport values still give finite results. Screen y grows upwards from the bottom edge.
 * The orthographic size is half the visible height in world units, so the scale is the viewport
 * height divided by twice the size.
 */
using Glades.Platform.Graphics;
using Xunit;

namespace Glades.Tests.Platform.Graphics;

public class Camera2DTests
{
    [Theory]
    [InlineData(0f, 0f, 5f, 640f, 360f, 0f, 0f)] // the screen's centre shows the camera's centre
    [InlineData(0f, 0f, 5f, 640f, 720f, 0f, 5f)] // the top edge is one orthographic size above it
    [InlineData(0f, 0f, 5f, 0f, 0f, -8.888889f, -5f)] // bottom-left corner
    [InlineData(10f, -2f, 5f, 712f, 432f, 11f, -1f)] // 72 pixels per unit, offset by the centre
    [InlineData(0f, 0f, 10f, 1280f, 360f, 17.777779f, 0f)] // zoomed out: 36 pixels per unit
    public void ScreenToWorld(float cx, float cy, float size, float sx, float sy, float wx, float wy)
    {
        // The viewport is left at its default, which the cases take as 1280 by 720. With size 5
        // that makes 720 / 10 = 72 pixels per unit, so pixel 712 lies 72 right of the centre 640,
        // one unit away.
        var camera = new Camera2D { CenterX = cx, CenterY = cy, OrthographicSize = size };

        var (x, y) = camera.ScreenToWorld(sx, sy);

        Assert.Equal(wx, x, 4);
        Assert.Equal(wy, y, 4);
    }

    [Fact]
    public void WorldToScreenUndoesScreenToWorld()
    {
        var camera = new Camera2D { CenterX = 3.5f, CenterY = -7.25f, OrthographicSize = 2.5f, ViewportWidth = 1920, ViewportHeight = 1080 };

        var (wx, wy) = camera.ScreenToWorld(123f, 987f);
        var (sx, sy) = camera.WorldToScreen(wx, wy);

        // Compared to two decimals, as the trip through world units and back loses a little float
        // precision.
        Assert.Equal(123f, sx, 2);
        Assert.Equal(987f, sy, 2);
    }

    [Theory]
    [InlineData(0f)]
    [InlineData(-3f)]
    [InlineData(float.NaN)]
    [InlineData(float.PositiveInfinity)]
    public void UnusableZoomNeverGivesNonFinitePoints(float size)
    {
        var camera = new Camera2D { OrthographicSize = size };

        var (x, y) = camera.ScreenToWorld(100f, 100f);
        var (sx, sy) = camera.WorldToScreen(1f, 1f);

        Assert.True(float.IsFinite(x) && float.IsFinite(y) && float.IsFinite(sx) && float.IsFinite(sy));
        // A positive scale matters because converting to world units divides by it.
        Assert.True(camera.PixelsPerUnit > 0f);
    }

    [Fact]
    public void ViewportNeverShrinksToZero()
    {
        var camera = new Camera2D { ViewportWidth = 0, ViewportHeight = -5 };

        // Zero and negative sizes are raised to 1, which keeps the scale above zero.
        Assert.Equal((1, 1), (camera.ViewportWidth, camera.ViewportHeight));
        Assert.True(float.IsFinite(camera.ScreenToWorld(0f, 0f).X));
    }
}
