/*
 * Checks which UI graphic a screen point hits when elements overlap, are hidden, are clipped by a
 * mask or sit on different canvases. The tests start from the layout of BuildScene, which ends
 * with Prepare so that rectangles and order are ready for the first query. The sibling test calls
 * Prepare again after each reorder, while the pointer test runs whole fixture frames and reads the
 * outcome from a probe component.
 */
using Glades.Platform.Graphics;
using Glades.Platform.Ui;
using Xunit;

namespace Glades.Tests.Platform.Ui;

public class HitTestTests
{
    /// <summary>
    /// Points are pixels from the lower-left corner. At (160, 160) Glass covers Front but lets the
    /// ray through; at (310, 310) and (10, 310) the inactive and the disabled image leave Back as
    /// the hit. Overflow spans 550..750, so x = 575 lies inside the mask's 500..600 while x = 650
    /// is cut off. WorldBoard covers 676..820 by 288..432, and Over wins at (700, 350) within it.
    /// </summary>
    [Theory]
    [InlineData(50f, 50f, "Back")]
    [InlineData(150f, 120f, "Front")]
    [InlineData(160f, 160f, "Front")]
    [InlineData(310f, 310f, "Back")]
    [InlineData(10f, 310f, "Back")]
    [InlineData(375f, 375f, "Popup")]
    [InlineData(575f, 75f, "Overflow")]
    [InlineData(650f, 75f, null)]
    [InlineData(700f, 300f, "WorldBoard")]
    [InlineData(700f, 350f, "Over")]
    [InlineData(900f, 600f, null)]
    public void PointerHitsTheTopmostTargetThatCatchesIt(float x, float y, string? expected)
    {
        var ui = BuildScene();

        Assert.Equal(expected, ui.Ui.Raycast(x, y)?.GameObject.Name);
    }

    [Fact]
    public void RaycastAllListsEveryTargetTopmostFirst()
    {
        var ui = BuildScene();
        var hits = new List<UiGraphic>();

        ui.Ui.RaycastAll(160f, 160f, hits);

        Assert.Equal(["Front", "Back"], hits.Select(h => h.GameObject.Name));
    }

    [Fact]
    public void SiblingOrderDecidesWhichOverlappingElementIsHit()
    {
        var ui = BuildScene();
        var back = ui.Scene.Find("Back")!;

        // Back is made before Front and so lies under it; as last sibling it covers the shared
        // point (150, 120), and moving it first again gives back index 0.
        back.SetAsLastSibling();
        ui.Ui.Prepare();
        var afterMove = ui.Ui.Raycast(150f, 120f)?.GameObject.Name;
        back.SetAsFirstSibling();
        ui.Ui.Prepare();

        Assert.Equal("Back", afterMove);
        Assert.Equal("Front", ui.Ui.Raycast(150f, 120f)?.GameObject.Name);
        Assert.Equal(0, back.SiblingIndex);
    }

    [Fact]
    public void PointerOverUiHoldsForTheWholeFrameFromItsStart()
    {
        var ui = BuildScene();
        var probe = ui.Scene.CreateObject("Probe").AddComponent<PointerProbe>();

        ui.MoveTo(50f, 50f);
        ui.Frame();
        var over = probe.Seen;
        // No graphic lies here, so a single frame at the new point must clear the flag.
        ui.MoveTo(900f, 600f);
        ui.Frame();

        Assert.True(over);
        Assert.False(probe.Seen);
    }

    /// <summary>
    /// One screen canvas: Back (0..400) under Front (100..300), a pass-through Glass on Front, a hidden
    /// and a disabled image on Back, a mask (500..600, 0..100) around a wider Overflow, and Over on the
    /// world board; a second canvas with a higher sort order holds Popup; a world canvas made last
    /// holds WorldBoard, which still lies under every screen canvas.
    /// </summary>
    private static UiFixture BuildScene()
    {
        var ui = new UiFixture();
        var canvas = ui.PixelCanvas().GameObject;
        Image(canvas, "Back", 0f, 0f, 400f, 400f);
        Image(canvas, "Front", 100f, 100f, 200f, 200f);
        Image(canvas, "Glass", 150f, 150f, 50f, 50f).RaycastTarget = false;
        Image(canvas, "Hidden", 300f, 300f, 50f, 50f).GameObject.SetActive(false);
        Image(canvas, "Disabled", 0f, 300f, 50f, 50f).Enabled = false;
        var mask = Image(canvas, "Mask", 500f, 0f, 100f, 100f);
        mask.GameObject.AddComponent<UiMask>();
        var overflow = UiBuild.Image(mask.GameObject, "Overflow", ColorF.White);
        // The pivot follows the anchor here, so (50, 50) places the lower-left corner relative to
        // the mask's: 550..750 by 50..100.
        overflow.Rect.SetAnchor(0f, 0f);
        overflow.Rect.SetSize(200f, 50f);
        overflow.Rect.SetAnchoredPosition(50f, 50f);
        Image(canvas, "Over", 690f, 340f, 20f, 20f);

        var popup = ui.PixelCanvas("Popups");
        popup.SortOrder = 1;
        Image(popup.GameObject, "Popup", 350f, 350f, 100f, 100f);

        // 200 x 200 canvas units of 0.01 world units at world (1.5, 0): 144 pixels square around (748, 360).
        var world = UiBuild.WorldCanvas(ui.Scene, "World", 1.5f, 0f, 0.01f);
        UiBuild.Image(world.GameObject, "WorldBoard", ColorF.White).Rect.SetSize(200f, 200f);
        ui.Ui.Prepare();
        return ui;
    }

    private static UiImage Image(Glades.Platform.GameObject parent, string name, float x, float y, float w, float h) =>
        UiFixture.At(UiBuild.Image(parent, name, ColorF.White), x, y, w, h);

    private sealed class PointerProbe : Glades.Platform.Component
    {
        public bool Seen { get; private set; }

        protected override void OnFrame() => Seen = Scene.Ui.PointerOverUi;
    }
}
