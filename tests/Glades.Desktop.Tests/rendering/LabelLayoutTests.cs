/*
 * Checks how LabelLayout splits tagged text into lines of styled runs and how it reuses a layout
 * for the same label. Show flattens a layout into one string, so the expected result fits in a
 * data row.
 */
using Glades.Desktop.Rendering;
using Xunit;

namespace Glades.Desktop.Tests.Rendering;

public class LabelLayoutTests
{
    /// <summary>Lines joined by "|", runs by "+", a coloured run marked "c:", a bold one "b:".</summary>
    private static string Show(LabelLayout layout) => string.Join("|", layout.Lines.Select(line => string.Join("+", line.Select(r =>
        (r.Color != null ? "c:" : "") + (r.Bold ? "b:" : "") + r.Text))));

    /// <summary>
    /// A colour left open at a line break carries on in the next line, "\r\n" counts as one break,
    /// and the size tag stays as plain text.
    /// </summary>
    [Theory]
    [InlineData("开始游戏", "开始游戏")]
    [InlineData("a\nb", "a|b")]
    [InlineData("a\r\nb", "a|b")]
    [InlineData("a\n\nb", "a||b")]
    [InlineData("x<color=#ff0000>red\nstill red</color>y", "x+c:red|c:still red+y")]
    [InlineData("<b>粗</b>体", "b:粗+体")]
    [InlineData("<size=3>kept</size>", "<size=3>kept</size>")]
    [InlineData("", "")]
    public void SplitsTaggedTextIntoLinesOfRuns(string text, string expected) => Assert.Equal(expected, Show(LabelLayout.Build(text)));

    [Fact]
    public void LayoutIsKeptPerLabelUntilItsTextChanges()
    {
        var label = new object();

        var first = LabelLayout.For(label, "a");
        // Builds an equal string in a new object, so reuse must depend on the text's value, not
        // its reference.
        var again = LabelLayout.For(label, new string('a', 1));
        var changed = LabelLayout.For(label, "b");

        Assert.Same(first, again);
        Assert.NotSame(first, changed);
        Assert.Equal("b", Show(changed));
    }
}
