/*
 * Checks how RichText.Parse cuts tagged text into runs that each carry a text, an optional colour
 * and a bold flag, and how PlainText returns the text without the tags. Tags that cannot be read
 * stay in the text as ordinary characters. The last test applies this to the generated tooltips.
 */
using Glades.Content;
using Glades.Platform.Graphics;
using Xunit;

namespace Glades.Tests.Content.Texts;

public class RichTextTests
{
    /// <summary>
    /// Built without an alpha value, yet it has to equal the colour parsed from the eight-digit
    /// form ending in ff.
    /// </summary>
    private static readonly Color32 Red = new(0xec, 0x49, 0x16);

    [Theory]
    [InlineData("<color=#ec4916>100 Wood </color>")]
    [InlineData("<color=#ec4916>100 Wood </Color>")]
    [InlineData("<COLOR=#EC4916>100 Wood </COLOR>")]
    [InlineData("<color=#ec4916ff>100 Wood </color>")]
    public void ColourTagsInAnyCase(string text)
    {
        var run = Assert.Single(RichText.Parse(text));
        Assert.Equal(new RichTextRun("100 Wood ", Red, false), run);
    }

    [Fact]
    public void PriceTextSplitsIntoPlainAndColouredRuns()
    {
        Assert.Equal(
            [new("价格: ", null, false), new("100 木材 ", Red, false), new("5 黄金 ", null, false)],
            RichText.Parse("价格: <color=#ec4916>100 木材 </Color>5 黄金 "));
    }

    /// <summary>
    /// Each input has to come back whole as one uncoloured run, so a failed tag neither loses
    /// characters nor splits the text.
    /// </summary>
    [Theory]
    [InlineData("<Cries of happiness>")]
    [InlineData("a < b > c")]
    [InlineData("</color> stray close")]
    [InlineData("<color=#xyz>bad colour")]
    [InlineData("open < without close")]
    public void UnknownOrBrokenTagsStayAsText(string text)
    {
        var run = Assert.Single(RichText.Parse(text));
        Assert.Equal(text, run.Text);
        Assert.Null(run.Color);
    }

    /// <summary>
    /// Closing the inner colour returns to the outer one, not to no colour: "c" has the same colour
    /// as "a".
    /// </summary>
    [Fact]
    public void BoldAndNestedColours()
    {
        var runs = RichText.Parse("\n- <b>Name</b> - <color=#7fcf20>a<color=#cccccc>b</color>c</color>");
        Assert.Equal(
            [
                new("\n- ", null, false), new("Name", null, true), new(" - ", null, false),
                new("a", new Color32(0x7f, 0xcf, 0x20), false), new("b", new Color32(0xcc, 0xcc, 0xcc), false),
                new("c", new Color32(0x7f, 0xcf, 0x20), false),
            ],
            runs);
        Assert.Equal("\n- Name - abc", RichText.PlainText("\n- <b>Name</b> - <color=#7fcf20>a<color=#cccccc>b</color>c</color>"));
    }

    [Fact]
    public void EveryGeneratedTooltipClosesWhatItOpens()
    {
        var lm = TestContent.RegisteredPhrases(out var content);
        // Runs before the check because it writes the tooltips from the phrases. A stray closing
        // tag or an unreadable colour would remain visible in the plain text.
        GeneratedTexts.UpdateThingTexts(content, lm.dictionary);
        foreach (var kind in content.thingTypes)
        {
            Assert.DoesNotContain("<color", RichText.PlainText(kind.toolTip), StringComparison.OrdinalIgnoreCase);
            Assert.DoesNotContain("</color", RichText.PlainText(kind.toolTip), StringComparison.OrdinalIgnoreCase);
        }
    }
}
