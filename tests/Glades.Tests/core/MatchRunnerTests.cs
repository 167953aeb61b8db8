/*
 * Drives whole matches through MatchRunner without a screen and inspects the resulting General.
 * Each test sets up a runner from a seed, runs a number of frames and then checks the orders, map,
 * combat, economy or end of the match. Seeds and frame counts belong together: the economy and
 * combat checks hold only if the scripted play has got that far by the last frame.
 */
using Glades.Core;
using Glades.Scripted;
using Xunit;

namespace Glades.Tests.Core;

/// <summary>The headless runner repeats exactly: its digest is the guard against lost determinism.</summary>
public class MatchRunnerTests
{
    [Fact]
    public void TwoRunsWithTheSameSeedEndInTheSameDigest()
    {
        var first = MatchRunner.Run(4242, 600);
        var second = MatchRunner.Run(4242, 600);

        Assert.Equal(600, first.StepsRun);
        Assert.Equal(first, second);
        // Another seed has to change the digest, or a digest that ignored the match state would
        // pass the comparison above.
        Assert.NotEqual(first.Digest, MatchRunner.Run(4243, 600).Digest);
    }

    [Fact]
    public void TheScriptedOrdersTakeTheOrderPathAndEnterTheDigest()
    {
        var runner = MatchRunner.SetUp(7);
        runner.RunFrames(200);
        var g = runner.General;

        // Each frame adds 17 ms and opens one lock step, so 200 frames give 3400 ms and step 200.
        Assert.Equal(200 * 17, g.levelDuration);
        Assert.Equal(200, g.currentLockStepId);
        Assert.NotEmpty(g.orders);
        // An order may be stamped for the coming step at the latest.
        Assert.All(g.orders, o => Assert.True(o.stepId <= g.currentLockStepId + 1));
        Assert.Equal(0, g.levelIsFinished);

        var before = StateDigest.Dump(g);
        // Changing one coordinate of a past order by 1 must show in the dump; FirstDifference
        // returns -1 when two dumps agree.
        g.orders[0].xTimesK++;
        Assert.NotEqual(-1, DumpDigestSink.FirstDifference(before, StateDigest.Dump(g)));
    }

    [Fact]
    public void TheRunnerPlaysOnAGeneratedMapAndBuysThroughTheFactory()
    {
        var runner = MatchRunner.SetUp(12345);
        var g = runner.General;
        var local = g.locallyControlledPlayer!;
        // Taken before any frame runs, as the baseline for the purchases checked below.
        var startingThings = local.things.Count;
        Assert.Equal(MatchRunner.MapSize * MatchRunner.MapSize, g.circles.Count);
        Assert.NotNull(local.startCircle);

        runner.RunFrames(1000);

        // Ownership is held twice, in each circle's owner and in the player's own list, and the
        // two must agree.
        Assert.Equal(g.circles.Where(c => ReferenceEquals(c.owner, local)), local.circles);
        Assert.Contains(local.startCircle!, local.circles);
        Assert.True(local.things.Count > startingThings);
        Assert.NotEmpty(local.netSelectedThings);
        Assert.Equal(0, g.levelIsFinished);
    }

    [Fact]
    public void TheRunnersSoldiersAttackANeighbouringGarrisonWhichFightsBack()
    {
        var runner = MatchRunner.SetUp(1);
        var tally = new CombatTally();
        // The tally has to be attached before the frames run to see the hit points lost; the kills
        // are read from the match state afterwards.
        runner.Tally = tally;

        runner.RunFrames(3 * MatchRunner.AttackPeriod);

        var (localKills, otherKills) = CombatTally.Kills(runner.General);
        Assert.True(tally.LostByOthers > 0 && tally.LostByLocal > 0, "both sides lose hit points");
        Assert.True(localKills + otherKills > 0, "someone is killed");
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ADecidedMatchStopsUnlessTheRunnerPlaysOn(bool playOn)
    {
        var runner = MatchRunner.SetUp(7);
        runner.PlayOnAfterDecision = playOn;
        runner.RunFrames(100);
        var g = runner.General;
        g.LoseLevel();
        // Read before the second run, because levelDuration moves on when the runner plays on.
        var decidedAt = g.levelDuration;

        runner.RunFrames(100);

        Assert.Equal(1, g.levelIsFinished);
        // A decided match stays at step 100 although 100 more frames are asked for; playing on
        // reaches 200.
        Assert.Equal(playOn ? 200 : 100, g.gameStepId);
        Assert.Equal(playOn ? decidedAt : -1, runner.PlayedOnFromMs);
    }

    [Fact]
    public void TheRunnersWorkersBringResourcesToTheStorehouseItBuiltAndItResearches()
    {
        var runner = MatchRunner.SetUp(12345);
        var local = runner.General.locallyControlledPlayer!;
        var home = local.startCircle!;

        runner.RunFrames(MatchRunner.ResearchPeriod + 120);

        // The storehouse is recognised by its kind and its x distance from the start circle; y is
        // not compared.
        Assert.Contains(local.things, t => t.thingType?.technicalName == "storehouse" && t.currentPos.x == home.currentPos.x + MatchRunner.StorehouseOffset);
        Assert.True(local.resourcesHarvestedEver[0] > 0 && local.resourcesHarvestedEver[1] > 0, "wood and food were brought in");
        Assert.Contains(local.techTypeIsResearched, r => r > 0);
    }
}
