/*
 * Checks how text is cut into lines and pieces, sized, aligned and mapped to caret positions. The
 * wrapping, style and caret tests call TextLayout.Build directly with metrics of fixed widths, so
 * each expected number can be worked out by hand. The others put a text on a pixel canvas through
 * UiFixture and read its results after a Prepare or UpdateLayout.
 */
using Glades.Platform.Ui;
using Xunit;

namespace Glades.Tests.Platform.Ui;

public class TextLayoutTests
{
    /// <summary>Stand-in metrics at 20 pixels: Chinese characters 20 wide, everything else 10.</summary>
    [Theory]
    [InlineData("甲乙丙丁戊己", 60f, "甲乙丙|丁戊己")]
    [InlineData("甲乙丙，丁", 60f, "甲乙|丙，丁")]
    [InlineData("甲乙丙。」丁", 60f, "甲乙|丙。」|丁")]
    [InlineData("甲乙（丙）", 60f, "甲乙|（丙）")]
    [InlineData("hello world", 60f, "hello|world")]
    [InlineData("ab cd", 20f, "ab|cd")]
    [InlineData("运回100单位", 60f, "运回|100单|位")]
    [InlineData("使用Glades游戏", 80f, "使用|Glades游|戏")]
    [InlineData("abcdefghij", 40f, "abcd|efgh|ij")]
    [InlineData("甲\n\n乙", 100f, "甲||乙")]
    [InlineData("<color=#ff0000>甲乙丙</color>丁", 60f, "甲乙丙|丁")]
    [InlineData("<b>粗</b>体字", 200f, "粗体字")]
    [InlineData("", 100f, "")]
    public void WrapsBetweenChineseCharactersKeepsWordsAndNumbersWholeAndNeverStartsALineWithPunctuation(string text, float width, string expected)
    {
        var layout = TextLayout.Build(text, richText: true, 20f, width, FixedAdvanceTextMetrics.Instance);

        // Start and End index the plain text, from which tags are already gone. A space or newline
        // at a break belongs to no line, so "hello world" gives "hello|world". In "甲乙丙，丁" three
        // characters fill the 60 pixels, yet 丙 moves down so that the comma does not open a line.
        Assert.Equal(expected, string.Join("|", layout.Lines.Select(l => layout.PlainText[l.Start..l.End])));
        Assert.All(layout.Lines, l => Assert.True(l.Width <= width || l.End - l.Start == 1, $"line of {l.Width} in {width}"));
    }

    [Fact]
    public void PiecesKeepTheirTagStylesAndPositions()
    {
        var layout = TextLayout.Build("前<color=#7fcf20>+10%</color><b>粗</b>", richText: true, 20f, float.PositiveInfinity, FixedAdvanceTextMetrics.Instance);
        var pieces = layout.Lines.Single().Pieces;

        Assert.Equal(["前", "+10%", "粗"], pieces.Select(p => p.Text));
        // 前 is 20 wide, so "+10%" starts at 20; its four characters of 10 put 粗 at 60, and the
        // line ends at 80.
        Assert.Equal([0f, 20f, 60f], pieces.Select(p => p.X));
        Assert.Equal((byte)0x7f, pieces[1].Color!.Value.R);
        Assert.True(pieces[2].Bold);
        Assert.Equal(80f, layout.Width);
    }

    [Fact]
    public void BestFitTakesTheLargestWholeSizeWhoseLinesFit()
    {
        // 100 x 50: at 26 to 33 four characters need two lines of 32.5 to 41 pixels; at 25 they fit one line.
        var ui = new UiFixture();
        var text = UiFixture.At(UiBuild.Text(ui.PixelCanvas().GameObject, "Fit", "汉字汉字"), 0f, 0f, 100f, 50f);
        (text.BestFit, text.MinFontSize, text.MaxFontSize) = (true, 8f, 40f);

        ui.Ui.Prepare();

        Assert.Equal(25f, text.ResolvedFontSize);
        Assert.Equal(1, text.LineCount);
    }

    [Fact]
    public void LineCountIsRightStraightAfterTheTextChanges()
    {
        var ui = new UiFixture();
        var text = UiFixture.At(UiBuild.Text(ui.PixelCanvas().GameObject, "Row", "短", 20f), 0f, 0f, 100f, 100f);
        ui.Ui.Prepare();

        text.Text = "这一行有十一个汉字的说明";
        // No second Prepare runs, so the count has to come from the new text: twelve characters of
        // 20 in a width of 100 give lines of 5, 5 and 2.
        text.UpdateLayout();

        Assert.Equal(3, text.LineCount);
    }

    [Theory]
    [InlineData(TextAlignX.Left, TextAlignY.Top, 0f, 100f)]
    [InlineData(TextAlignX.Center, TextAlignY.Middle, 40f, 62.5f)]
    [InlineData(TextAlignX.Right, TextAlignY.Bottom, 80f, 25f)]
    public void AlignmentPlacesTheLinesInTheRectangle(TextAlignX alignX, TextAlignY alignY, float left, float top)
    {
        var ui = new UiFixture();
        var text = UiFixture.At(UiBuild.Text(ui.PixelCanvas().GameObject, "T", "字", 20f, alignX, alignY), 0f, 0f, 100f, 100f);

        ui.Ui.Prepare();

        Assert.Equal(left, text.Origin.X + text.LineOffsets[0], 3);
        Assert.Equal(top, text.Origin.Top, 3);
    }

    [Fact]
    public void CaretPositionAndIndexAtAgree()
    {
        var layout = TextLayout.Build("ab汉字", richText: false, 20f, float.PositiveInfinity, FixedAdvanceTextMetrics.Instance);

        Assert.Equal([0f, 10f, 20f, 40f, 60f], Enumerable.Range(0, 5).Select(i => layout.CaretPosition(i).X));
        // Four characters have five caret indices. An x of 90 lies beyond the text's end at 60 and
        // gives the last index, 4.
        Assert.Equal([0, 1, 2, 3, 4], new[] { 2f, 12f, 24f, 45f, 90f }.Select(x => layout.IndexAt(0, x)));
    }
}
