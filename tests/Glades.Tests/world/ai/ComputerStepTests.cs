using Glades.Core;
using Glades.Tests.World.Fixtures;
using Xunit;

namespace Glades.Tests.World.Ai;

/// <summary>The opponents' start and per-step clock: timers, raid intervals, forgetting raids.</summary>
public class ComputerStepTests
{
    private static AiRig Rig() => new(cat => new WorldFixture(cat).Grid(3, 1, (0, 1), (1, 2)));

    [Fact]
    public void TheStartDrawsEachPlayersUpdateTimeAndThenItsRaidIntervalInSlotOrder()
    {
        var rig = Rig();
        var draws = new List<(int lo, int hi)>();
        rig.General.rnd.rangeDrawn = (lo, hi, _) => draws.Add((lo, hi));

        rig.ai.StartAIs(0);

        // Slots 0 to 3 raid (two draws each); the two active slots expand (one draw each).
        (int, int)[] update = [(1, 10000)];
        (int, int)[] raid = [(1, 10000), (0, 500)];
        Assert.Equal([.. raid, .. raid, .. raid, .. raid, .. update, .. update], draws);
        Assert.All(rig.ai.aiUpdateTimers, t => Assert.InRange(t, 0, 999));
        Assert.Equal([5000, 5000, 5000, 5000, 5000, 5000], rig.ai.aiAttackTimers);
        Assert.Equal([0, 0, 0, 0, 0, 0], rig.ai.aiSlowActionTimers);
        Assert.Equal(2, rig.ai.maxAttacks);
        for (var slot = 0; slot < 4; slot++)
        {
            var (lo, hi) = slot == Player.Barbarians ? (72000, 95952) : (135000, 179910);
            Assert.InRange(rig.ai.aiAttackTimerMaxs[slot], lo, hi);
            Assert.Equal(-1, rig.ai.aiSlowActionTimerMaxs[slot]);
        }

        Assert.Equal([-1, -1], rig.ai.aiAttackTimerMaxs[4..]);
        Assert.Equal([5000, 5000], rig.ai.aiSlowActionTimerMaxs[4..]);
    }

    [Fact]
    public void LoadingASaveKeepsTheRestoredTimersAndDrawsOnlyTheRaidIntervals()
    {
        var rig = Rig();
        rig.ai.aiUpdateTimers.AddRange([1, 2, 3, 4, 5, 6]);
        rig.ai.aiAttackTimers.AddRange([7, 8, 9, 10, 11, 12]);
        rig.ai.aiSlowActionTimers.AddRange([0, 0, 0, 0, 13, 14]);
        var draws = new List<(int lo, int hi)>();
        rig.General.rnd.rangeDrawn = (lo, hi, _) => draws.Add((lo, hi));

        rig.ai.StartAIs(1);

        Assert.Equal([(0, 500), (0, 500), (0, 500), (0, 500)], draws);
        Assert.Equal([1, 2, 3, 4, 5, 6], rig.ai.aiUpdateTimers);
        Assert.Equal([7, 8, 9, 10, 11, 12], rig.ai.aiAttackTimers);
        Assert.Equal(0, rig.ai.sentAttacks);
        Assert.Equal(-999, rig.ai.removeOneSentAttackTimer);
    }

    [Theory]
    [InlineData(1000, 17, 983, 5000)]
    [InlineData(18, 17, 1, 5000)]
    [InlineData(17, 17, 1000, 4000)]
    [InlineData(5, 17, 1000, 4000)]
    [InlineData(1, 500, 1000, 4000)]
    public void AnUpdateComesWhenTheTimerFallsBelowOneAndTheOvershootIsDropped(int timer, int dTime, int timerAfter, int raidTimerAfter)
    {
        var rig = Rig();
        rig.ai.StartAIs(0);
        for (var i = 0; i < rig.ai.aiUpdateTimers.Count; i++)
        {
            rig.ai.aiUpdateTimers[i] = timer;
        }

        rig.General.dTime = dTime;
        rig.ai.CustomUpdate();

        Assert.All(rig.ai.aiUpdateTimers, t => Assert.Equal(timerAfter, t));
        Assert.All(rig.ai.aiAttackTimers, t => Assert.Equal(raidTimerAfter, t));

        // The slow-action timers count down for all; the computer player that was updated found its
        // timer run out and restarted it at its interval.
        Assert.Equal([-dTime, -dTime, -dTime, -dTime, -dTime], rig.ai.aiSlowActionTimers[..5]);
        Assert.Equal(timerAfter == 1000 ? 5000 : -dTime, rig.ai.aiSlowActionTimers[5]);
    }

    [Fact]
    public void NothingCountsDownWhileThePlayIsPaused()
    {
        var rig = Rig();
        rig.ai.StartAIs(0);
        var before = rig.ai.aiUpdateTimers.ToList();
        rig.General.isPaused = 1;

        rig.ai.CustomUpdate();

        Assert.Equal(before, rig.ai.aiUpdateTimers);
    }

    [Theory]
    [InlineData(2, 1, 1, 20000)]
    [InlineData(2, 2, 0, -999)]
    [InlineData(3, 2, 1, 20000)]
    [InlineData(1, 1, 0, -999)]
    public void CountedRaidsAreForgottenOneEvery20Seconds(int counted, int periods, int left, int timerAfter)
    {
        var rig = Rig();
        rig.ai.StartAIs(0);
        rig.ai.sentAttacks = counted;
        rig.ai.removeOneSentAttackTimer = 20000;
        rig.General.dTime = 20000;
        for (var i = 0; i < rig.ai.aiUpdateTimers.Count; i++)
        {
            rig.ai.aiUpdateTimers[i] = int.MaxValue;
        }

        for (var k = 0; k < periods; k++)
        {
            rig.ai.CustomUpdate();
        }

        Assert.Equal((left, timerAfter), (rig.ai.sentAttacks, rig.ai.removeOneSentAttackTimer));
    }
}
