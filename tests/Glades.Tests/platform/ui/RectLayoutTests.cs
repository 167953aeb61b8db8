/*
 * Checks how anchors, pivots, canvas scale, parent scale and the camera turn into screen
 * rectangles. The placement tests build a canvas and its elements, call Prepare to compute the
 * layout, and compare ScreenRect by way of AssertRect, which other layout tests share. The scale
 * tests need no layout: they set up a canvas component and ask ScaleFor directly for a given
 * screen size. Rectangles are in pixels with the origin at the lower left.
 */
using Glades.Platform.Ui;
using Xunit;

namespace Glades.Tests.Platform.Ui;

public class RectLayoutTests
{
    /// <summary>Anchors, pivot, size and position of one element; the canvas scales 1280 × 720 by height.</summary>
    public static TheoryData<string, float[], float[], float[], float[], float[]> Placements => new()
    {
        // name, (anchor min x, y, max x, y, pivot x, y), (size x, y, position x, y), then the rectangle at 1280x720, 1920x1080, 800x600.
        { "centre", [0.5f, 0.5f, 0.5f, 0.5f, 0.5f, 0.5f], [100, 40, 0, 0], [590, 340, 100, 40], [885, 510, 150, 60], [358.333f, 283.333f, 83.333f, 33.333f] },
        { "top right corner, inset", [1, 1, 1, 1, 1, 1], [200, 50, -10, -10], [1070, 660, 200, 50], [1605, 990, 300, 75], [625, 550, 166.667f, 41.667f] },
        { "stretched with margins", [0, 0, 1, 1, 0.5f, 0.5f], [-40, -20, 0, 0], [20, 10, 1240, 700], [30, 15, 1860, 1050], [16.667f, 8.333f, 766.667f, 583.333f] },
        { "bottom bar", [0, 0, 1, 0, 0.5f, 0], [0, 60, 0, 0], [0, 0, 1280, 60], [0, 0, 1920, 90], [0, 0, 800, 50] },
        { "left column, pivot off centre", [0, 0, 0, 1, 0.25f, 0.5f], [120, -100, 40, 20], [10, 70, 120, 620], [15, 105, 180, 930], [8.333f, 58.333f, 100, 516.667f] },
    };

    /// <summary>
    /// Each placement is laid out on three screens, with scales 1, 1.5 and 0.8333 taken from the
    /// height. At 800x600 the canvas is therefore 960 units wide, not 1280: the stretched element
    /// is (960 - 40) * 0.8333 = 766.667 pixels wide.
    /// </summary>
    [Theory]
    [MemberData(nameof(Placements))]
    public void ElementStandsWhereItsAnchorsAndPivotPutItAtEveryScreenSize(string name, float[] anchors, float[] sizeAndPosition, float[] at1280, float[] at1920, float[] at800)
    {
        foreach (var (w, h, expected) in new[] { (1280, 720, at1280), (1920, 1080, at1920), (800, 600, at800) })
        {
            var ui = new UiFixture(w, h);
            var canvas = UiBuild.ScreenCanvas(ui.Scene, "Canvas", 1280f, 720f, 1f);
            var rt = UiBuild.Element(canvas.GameObject, name);
            rt.SetAnchors(anchors[0], anchors[1], anchors[2], anchors[3]);
            rt.SetPivot(anchors[4], anchors[5]);
            // The size is added to the span between the anchors, so on a stretched axis a negative
            // value acts as a margin. The left column is 720 - 100 = 620 high, and its pivot of
            // 0.25 puts the left edge at 40 - 0.25 * 120 = 10.
            rt.SetSize(sizeAndPosition[0], sizeAndPosition[1]);
            rt.SetAnchoredPosition(sizeAndPosition[2], sizeAndPosition[3]);
            rt.GameObject.AddComponent<UiImage>();

            ui.Ui.Prepare();

            AssertRect(expected, rt.ScreenRect, $"{name} at {w}x{h}");
        }
    }

    /// <summary>
    /// Match 0 takes the width ratio and 1 the height ratio. Between them the blend is geometric:
    /// ratios 1.5 and 1 at 0.5 give the square root of 1.5, about 1.2247, not 1.25. When both
    /// ratios agree, the match has no effect.
    /// </summary>
    [Theory]
    [InlineData(1920, 720, 0f, 1.5f)]
    [InlineData(1920, 720, 1f, 1f)]
    [InlineData(1920, 720, 0.5f, 1.2247449f)]
    [InlineData(640, 720, 0f, 0.5f)]
    [InlineData(2560, 1440, 0.3f, 2f)]
    public void ScaleWithScreenSizeBlendsWidthAndHeight(int width, int height, float match, float expected)
    {
        var canvas = new UiFixture().Scene.CreateObject("c").AddComponent<UiCanvas>();
        canvas.ScaleMode = CanvasScaleMode.ScaleWithScreenSize;
        canvas.MatchWidthOrHeight = match;

        Assert.Equal(expected, canvas.ScaleFor(width, height), 4);
    }

    /// <summary>
    /// At 800x600 the blend is about 0.72, so the least scale 13/14 holds, as 800 / 680 leaves room
    /// for it. At 600x800 the width of 680 units would no longer fit, and 600 / 680 = 0.882 wins
    /// over the least scale. Larger screens keep their plain blend.
    /// </summary>
    [Theory]
    [InlineData(800, 600, 0.9285714f)]
    [InlineData(600, 800, 0.88235295f)]
    [InlineData(300, 300, 0.44117647f)]
    [InlineData(1024, 768, 0.9285714f)]
    [InlineData(1280, 720, 1f)]
    [InlineData(1920, 1080, 1.5f)]
    public void TheLeastScaleHoldsUnlessTheScreenIsTooNarrowForItsWidth(int width, int height, float expected)
    {
        var canvas = new UiFixture().Scene.CreateObject("c").AddComponent<UiCanvas>();
        canvas.ScaleMode = CanvasScaleMode.ScaleWithScreenSize;
        canvas.MatchWidthOrHeight = 0.5f;
        canvas.MinScaleFactor = 13f / 14f;
        canvas.MinScaleKeepsWidth = 680f;

        Assert.Equal(expected, canvas.ScaleFor(width, height), 4);
    }

    /// <summary>
    /// The player's factor multiplies the screen's scale: 1.5 * 0.8 = 1.2. Growth is capped where
    /// 888 x 660 units still fit: 1.5 * 1.2 = 1.8 falls to 1080 / 660 = 1.636. At the lower end 0.5
    /// is raised to the least scale of 0.75.
    /// </summary>
    [Theory]
    [InlineData(1920, 1080, 0.8f, 1.2f)]
    [InlineData(1920, 1080, 1f, 1.5f)]
    [InlineData(1920, 1080, 1.2f, 1.6363636f)]
    [InlineData(2560, 1440, 1.2f, 2.1818182f)]
    [InlineData(3840, 2160, 1.2f, 3.2727273f)]
    [InlineData(1280, 720, 0.5f, 0.75f)]
    [InlineData(1280, 720, 0.8f, 0.8f)]
    public void ThePlayersScaleIsAFactorOnTheScreensThatGrowsOnlyWhileItsSizeFitsAndShrinksNoFurtherThanTheLeast(int width, int height, float user, float expected)
    {
        var canvas = new UiFixture().Scene.CreateObject("c").AddComponent<UiCanvas>();
        canvas.ScaleMode = CanvasScaleMode.ScaleWithScreenSize;
        canvas.MatchWidthOrHeight = 0.5f;
        canvas.MinScaleFactor = 0.75f;
        canvas.UserScale = user;
        (canvas.KeepsWidth, canvas.KeepsHeight) = (888f, 660f);

        Assert.Equal(expected, canvas.ScaleFor(width, height), 4);
    }

    [Fact]
    public void ScaledParentScalesItsChildrenAboutItsPivot()
    {
        var ui = new UiFixture();
        var canvas = ui.PixelCanvas();
        var parent = UiFixture.Box(canvas.GameObject, "Parent", 100f, 50f, 400f, 200f);
        // The parent's pivot is its lower-left corner, so halving keeps (100, 50) in place and
        // brings the upper-right corner to (300, 150). The child shrinks to 25 pixels and ends at
        // that corner.
        parent.Transform.SetScale(0.5f, 0.5f);
        var child = UiBuild.Element(parent.GameObject, "Child");
        child.SetAnchor(1f, 1f);
        child.SetSize(50f, 50f);

        ui.Ui.Prepare();

        AssertRect([100, 50, 200, 100], parent.ScreenRect, "parent");
        AssertRect([275, 125, 25, 25], child.ScreenRect, "child at the parent's upper-right corner");
    }

    [Fact]
    public void ZeroScaleHidesAWholeTree()
    {
        var ui = new UiFixture();
        var canvas = ui.PixelCanvas();
        var root = UiFixture.Box(canvas.GameObject, "InGameUI", 0f, 0f, 1280f, 720f);
        var button = UiFixture.At(UiBuild.Button(root.GameObject, "Button", "开始"), 10f, 10f, 100f, 40f);
        // Zero on one axis is enough: the button's width collapses, and a ray at the point it
        // would otherwise cover finds nothing.
        root.Transform.SetScale(0f, 1f);

        ui.Ui.Prepare();

        Assert.Equal(0f, button.Rect.ScreenRect.Width);
        Assert.Null(ui.Ui.Raycast(50f, 30f));
    }

    [Fact]
    public void WorldCanvasElementsStandAtWorldPointsAndMoveWithTheCamera()
    {
        var ui = new UiFixture();
        var canvas = UiBuild.WorldCanvas(ui.Scene, "WorldCanvas", 2f, 1f, 0.01f);
        var badge = UiBuild.Element(canvas.GameObject, "Badge");
        // At 0.01 world units per canvas unit the badge measures 1 x 0.5 world units, or 72 x 36
        // pixels. World (2, 1) is pixel (784, 432), the badge's centre.
        badge.SetSize(100f, 50f);
        badge.GameObject.AddComponent<UiImage>();

        // Default camera: centre (0, 0), 72 pixels per world unit at 720 pixels high.
        ui.Ui.Prepare();
        AssertRect([748, 414, 72, 36], badge.ScreenRect, "world (2, 1)");

        ui.Scene.Services.Camera.SetCenter(2f, 1f);
        // Half the view height in world units: 720 / 5 gives 144 pixels per unit, twice the
        // default.
        ui.Scene.Services.Camera.OrthographicSize = 2.5f;
        ui.Ui.Prepare();
        AssertRect([568, 324, 144, 72], badge.ScreenRect, "camera on the badge, zoomed in twice");
    }

    [Fact]
    public void SetScreenPositionMovesThePivotOntoTheScreenPoint()
    {
        var ui = new UiFixture(1920, 1080);
        var canvas = ui.PixelCanvas();
        canvas.ScaleFactor = 1.5f;
        var tip = UiBuild.Element(canvas.GameObject, "ToolTip");
        tip.SetAnchor(0.5f, 0.5f);
        tip.SetPivot(0f, 0f);
        tip.SetSize(200f, 40f);
        tip.GameObject.SetActive(false);
        ui.Ui.Prepare();

        // Never laid out while hidden: the parent's layout places it.
        tip.SetScreenPosition(900f, 300f);
        tip.GameObject.SetActive(true);
        ui.Ui.Prepare();

        AssertRect([900, 300, 300, 60], tip.ScreenRect, "lower-left pivot on the point");
        Assert.Equal(-40f, tip.AnchoredX, 3);
        Assert.Equal(-160f, tip.AnchoredY, 3);
    }

    /// <summary>
    /// Compares x, y, width and height within 0.01 pixel, enough for expected values rounded to
    /// three decimals. A NaN fails too, because its comparison is false. The message prints all
    /// four numbers, although the check stops at the first mismatch.
    /// </summary>
    internal static void AssertRect(float[] expected, UiRect actual, string what)
    {
        var got = new[] { actual.X, actual.Y, actual.Width, actual.Height };
        for (var i = 0; i < 4; i++)
        {
            Assert.True(MathF.Abs(expected[i] - got[i]) < 0.01f, $"{what}: expected ({string.Join(", ", expected)}) but got ({string.Join(", ", got)})");
        }
    }
}
