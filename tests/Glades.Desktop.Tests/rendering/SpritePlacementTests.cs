using Glades.Desktop.Rendering;
using Glades.Platform.Graphics;
using Xunit;

namespace Glades.Desktop.Tests.Rendering;

public class SpritePlacementTests
{
    /// <summary>1280 × 720 at orthographic size 5: 72 pixels per unit, world (0, 0) at pixel (640, 360).</summary>
    private static readonly Camera2D Camera = new();

    /// <summary>
    /// The picture's left and right screen edges, from the placement as a sprite batch draws it (the
    /// rectangle starts at position − origin × scale; mirroring only swaps texture coordinates inside it).
    /// </summary>
    private static (float Left, float Right) Edges(SpritePlacement p, int textureWidth)
    {
        var left = p.ScreenX - (p.OriginX * p.ScaleX);
        return (left, left + (textureWidth * p.ScaleX));
    }

    [Theory]
    [InlineData(0.5f, false, 1f, 604f, 676f)] // centred pivot: mirroring keeps the rectangle
    [InlineData(0f, false, 1f, 640f, 712f)] // left pivot: the picture extends to the right
    [InlineData(0f, true, 1f, 568f, 640f)] // mirrored about the left pivot: it extends to the left
    [InlineData(0f, false, -1f, 568f, 640f)] // a negative scale mirrors the same way
    [InlineData(0f, true, -1f, 640f, 712f)] // flip and negative scale cancel
    [InlineData(0.25f, true, 2f, 532f, 676f)] // pivot a quarter in, doubled and mirrored: three quarters left of it
    public void MirroringTurnsThePictureAboutItsPivot(float pivotX, bool flipX, float scaleX, float left, float right)
    {
        var sprite = new Sprite("s", 100, 50, pivotX, 0.5f);

        var p = SpritePlacement.Compute(Camera, sprite, 100, 50, 0f, 0f, scaleX, 1f, 0f, flipX, false);

        var (l, r) = Edges(p, 100);
        Assert.Equal(left, l, 3);
        Assert.Equal(right, r, 3);
        Assert.Equal(flipX ^ (scaleX < 0f), p.MirrorX);
    }

    [Theory]
    [InlineData(0f, false, 360f - 36f, 360f)] // bottom pivot: the picture stands above the point
    [InlineData(0f, true, 360f, 360f + 36f)] // mirrored vertically: it hangs below
    [InlineData(1f, false, 360f, 360f + 36f)] // top pivot
    public void VerticalPivotIsMeasuredFromTheBottom(float pivotY, bool flipY, float top, float bottom)
    {
        var sprite = new Sprite("s", 100, 50, 0.5f, pivotY);

        var p = SpritePlacement.Compute(Camera, sprite, 100, 50, 0f, 0f, 1f, 1f, 0f, false, flipY);

        var t = p.ScreenY - (p.OriginY * p.ScaleY);
        Assert.Equal(top, t, 3);
        Assert.Equal(bottom, t + (50 * p.ScaleY), 3);
    }

    [Fact]
    public void WorldPositionSizeAndRotationReachTheScreen()
    {
        // A 200-pixel sprite at 100 pixels per unit is 2 units: 144 screen pixels, from a 50-pixel texture.
        var sprite = new Sprite("s", 200, 200);

        var p = SpritePlacement.Compute(Camera, sprite, 50, 50, 2f, 1f, 1f, 1f, 90f, false, false);

        Assert.Equal((640f + 144f, 360f - 72f), (p.ScreenX, p.ScreenY));
        Assert.Equal(144f / 50f, p.ScaleX, 4);
        Assert.Equal(144f / 50f, p.ScaleY, 4);

        // Counter-clockwise in the world is clockwise-negative on a screen whose y points down.
        Assert.Equal(-MathF.PI / 2f, p.Rotation, 5);
    }
}
