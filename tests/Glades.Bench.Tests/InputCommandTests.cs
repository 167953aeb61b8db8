using Xunit;

namespace Glades.Bench.Tests;

/// <summary>The pointer benchmark's arguments are bounded like the other benchmarks': a count past any match is refused before anything is built.</summary>
public class InputCommandTests
{
    [Theory]
    [InlineData("50,5000", true)]
    [InlineData("0,100000", true)]
    [InlineData("100001", false)]
    [InlineData("2000000000", false)]
    [InlineData("1,2,3,4,5,6,7,8,9,10,11,12,13,14,15,16", true)]
    [InlineData("1,2,3,4,5,6,7,8,9,10,11,12,13,14,15,16,17", false)]
    [InlineData("-1", false)]
    [InlineData("", false)]
    public void CountsAreBounded(string text, bool taken) => Assert.Equal(taken, InputCommand.TryCounts(text, out _));

    [Theory]
    [InlineData("--counts", "5000000")]
    [InlineData("--presses", "2000000000")]
    public void ARunAskingPastTheBoundsExitsWithTheUsage(string name, string value) =>
        Assert.Equal(2, InputCommand.Run([name, value]));
}
