/*
 * Pins how TooltipWrap.StringMaxWidth cuts a text into lines of at most a given number of
 * characters. One theory compares each text with its exact wrapped result, and a separate fact
 * covers null input together with the warning it logs.
 */
using Glades.Interface.Feedback;
using Glades.Platform;
using Xunit;

namespace Glades.Tests.Interface.Feedback;

public class TooltipWrapTests
{
    /// <summary>
    /// A cut at a blank drops that one blank: at width 4, "ab  cdefgh" gives "ab " and then "cdef".
    /// Chinese text may be cut between characters, but 。 must not open a line, so at width 13 the
    /// cut falls after 12 characters and 成 moves down with it.
    /// </summary>
    [Theory]
    [InlineData("abcde fghij", 5, "abcde\nfghij")]
    [InlineData("abcdefghijklmnopqrstuvwxy", 10, "abcdefghij\nklmnopqrst\nuvwxy")]
    [InlineData("abcde\nfghijklmnopqrstuvwxy", 20, "abcde\nfghijklmnopqrstuvwxy")]
    [InlineData("short", 10, "short")]
    [InlineData("one two three four", 9, "one two\nthree\nfour")]
    [InlineData("\nabcdefghijkl", 5, "abcde\nfghij\nkl")]
    [InlineData("ab  cdefgh", 4, "ab \ncdef\ngh")]
    [InlineData("伐木工人采集木材并送回仓库", 5, "伐木工人采\n集木材并送\n回仓库")]
    [InlineData("攻击力 12 护甲 3 生命值 400", 8, "攻击力 12 护\n甲 3 生命值\n400")]
    [InlineData("所有拥有至少 1 条额外生命的友军", 10, "所有拥有至少 1 条\n额外生命的友军")]
    [InlineData("领地内友军获得生命恢复加成。攻击", 13, "领地内友军获得生命恢复加\n成。攻击")]
    [InlineData("Health: 12 (50% 防护）", 9, "Health:\n12 (50% 防\n护）")]
    [InlineData("金币：120\n木材：80", 6, "金币：120\n木材：80")]
    public void LinesHoldAtMostTheWidthAndLoseOnlyTheCutBlanks(string text, int width, string expected)
    {
        var wrapped = TooltipWrap.StringMaxWidth(text, width);
        Assert.Equal(expected, wrapped);
        Assert.All(wrapped.Split('\n'), line => Assert.True(line.Length <= width, line));
    }

    [Fact]
    public void NoTextIsLoggedAndGivesAnEmptyText()
    {
        using var log = Log.Capture();
        Assert.Equal("", TooltipWrap.StringMaxWidth(null, 10));
        Assert.Contains(log.Warnings, w => w.Contains("String null", StringComparison.Ordinal));
    }
}
