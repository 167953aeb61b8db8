/*
 * Checks parts used by network play on a single machine, without a peer: the rolling average kept
 * per player, the size limit of the network log, and the fixed step at which all circles are
 * discovered. The last two run on a machine from MatchRunner, while the average is tested on its
 * own.
 */
using Glades.Core;
using Glades.Scripted;
using Xunit;

namespace Glades.Tests.Core.Net;

public class NetPartsTests
{
    /// <summary>
    /// A value above the average replaces it at once; a lower one pulls it a tenth of the way, with
    /// the fraction cut. From 160 a value of 10 gives 145, then 131.5 kept as 131, and 500 jumps
    /// straight to 500.
    /// </summary>
    [Theory]
    [InlineData(0, new[] { 100, 50 }, new[] { 100, 95 })]
    [InlineData(160, new[] { 10, 10, 500 }, new[] { 145, 131, 500 })]
    [InlineData(-20, new[] { -30 }, new[] { -21 })]
    public void TheRollingAverageHoldsPeaksAndFallsATenthOfTheWay(int initial, int[] values, int[] averages)
    {
        var average = new RollingAverage(2, initial);
        for (var i = 0; i < values.Length; i++)
        {
            average.Add(values[i], 1);
            Assert.Equal(averages[i], average.playerAverages[1]);
            Assert.Equal(values[i], average.currentValues[1]);
        }

        // Only player 1 was fed, so player 0 still has the initial value and can be the maximum,
        // as with -20 against -21.
        Assert.Equal(initial, average.playerAverages[0]);
        Assert.Equal(Math.Max(initial, averages[^1]), average.GetMax());
        Assert.Equal(int.MinValue, new RollingAverage(0, 5).GetMax());
    }

    [Fact]
    public void TheLogTakes199LinesAndAfterAClear198More()
    {
        var net = MatchRunner.CreateNetworkMachine(3).Net!;
        for (var i = 0; i < 250; i++)
        {
            net.Log("line " + i);
        }

        Assert.Equal(199, net.logLines.Count);
        Assert.Equal("line 198", net.logLines[^1]);
        net.ClearLog();
        for (var i = 0; i < 250; i++)
        {
            net.Log("again " + i);
        }

        Assert.Equal(199, net.logLines.Count);
        // The notice of the clearing takes one of the 199 places, which leaves room for "again 0"
        // to "again 197".
        Assert.StartsWith("Log cleared. ", net.logLines[0], StringComparison.Ordinal);
        Assert.Equal("again 197", net.logLines[^1]);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    public void EveryCircleIsDiscoveredAtAFixedGameStep(int network)
    {
        var runner = MatchRunner.CreateNetworkMachine(12, scripted: false);
        var g = runner.General;
        g.isNetworkGame = network;
        g.discoverAllAtGameStart = 1;
        g.StartGame(0);
        var steps = 0;
        // Stops one step short of the discovery; the counter ends the loop if the match does not
        // step.
        while (g.gameStepId < General.DiscoverAllDelaySteps - 1 && steps++ < 1000)
        {
            g.CustomUpdate(1000f / 60f);
        }

        Assert.Contains(g.circles, c => c.hasEverBeenDiscovered == 0);
        // This single update must advance exactly one step and discover every circle left.
        g.CustomUpdate(1000f / 60f);
        Assert.Equal(General.DiscoverAllDelaySteps, g.gameStepId);
        Assert.DoesNotContain(g.circles, c => c.hasEverBeenDiscovered == 0);
    }
}
