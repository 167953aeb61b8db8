/*
 * Builds a small screen of a title and a row of two images, adds one fault to it and expects
 * UiAudit.Check to report that fault. The "clean" case adds nothing and must give an empty list,
 * which also shows that the shared elements cause no report themselves.
 */
using Glades.Platform.Ui;
using Xunit;

namespace Glades.Tests.Platform.Ui;

public class UiAuditTests
{
    [Theory]
    [InlineData("clean", null)]
    [InlineData("texts over each other", "texts overlap")]
    [InlineData("off the right edge", "off screen")]
    [InlineData("text too long for its box", "text does not fit")]
    [InlineData("group with negative spacing", "overlap in 'Row'")]
    public void FindsWhatAPlayerWouldSeeAsBroken(string fault, string? expected)
    {
        var ui = new UiFixture();
        var canvas = ui.PixelCanvas().GameObject;
        UiFixture.At(UiBuild.Text(canvas, "Title", "标题"), 10f, 600f, 200f, 40f);
        var row = UiFixture.Box(canvas, "Row", 10f, 100f, 400f, 40f);
        var group = row.GameObject.AddComponent<UiHorizontalLayoutGroup>();
        group.Spacing = 10f;
        UiBuild.Image(row.GameObject, "A", Glades.Platform.Graphics.ColorF.White).Rect.SetSize(100f, 40f);
        UiBuild.Image(row.GameObject, "B", Glades.Platform.Graphics.ColorF.White).Rect.SetSize(100f, 40f);
        // Each fault comes from plain geometry: the second text starts inside the title's box, the
        // wide image ends at 1300 on a screen of 1280, fourteen characters get a box of 60 by 20,
        // and a spacing of -10 pushes B into A.
        switch (fault)
        {
            case "texts over each other":
                UiFixture.At(UiBuild.Text(canvas, "Second", "副标题"), 30f, 610f, 200f, 40f);
                break;
            case "off the right edge":
                UiFixture.At(UiBuild.Image(canvas, "Wide", Glades.Platform.Graphics.ColorF.White), 1200f, 300f, 100f, 40f);
                break;
            case "text too long for its box":
                UiFixture.At(UiBuild.Text(canvas, "Cramped", "这一行字放不进这个很小的框里"), 300f, 300f, 60f, 20f);
                break;
            case "group with negative spacing":
                group.Spacing = -10f;
                break;
        }

        var problems = UiAudit.Check(ui.Ui, 1280, 720);

        if (expected == null)
        {
            Assert.Empty(problems);
        }
        else
        {
            // Only the start of one message is compared, so further problems may be listed beside
            // it.
            Assert.Contains(problems, p => p.StartsWith(expected, StringComparison.Ordinal));
        }
    }
}
