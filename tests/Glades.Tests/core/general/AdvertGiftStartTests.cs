/*
 * Plays two matches from seed 91, one with no gift waiting and one with two, and compares the
 * local player's stock three frames in. The difference must be exactly the gifts. The second match
 * is then verified as a replay, and another start on the same runner must fall back to the first
 * match's stock.
 */
using Glades.Core;
using Glades.Saves;
using Glades.Scripted;
using Xunit;

namespace Glades.Tests.Core;

/// <summary>The menus' waiting advert gifts reach the next match that takes them, once, as gift orders a replay repeats.</summary>
public class AdvertGiftStartTests
{
    [Fact]
    public void AWaitingGiftReachesTheNextMatchExactlyOnceAndItsReplayRepeatsIt()
    {
        var control = MatchRunner.SetUp(91, players: 2);
        control.General.UseSeed(91);
        control.General.StartGame(0);
        control.RunFrames(3);
        var without = control.General.locallyControlledPlayer!.resources.ToList();

        var runner = MatchRunner.SetUp(91, players: 2, recordReplay: true);
        var g = runner.General;
        var ui = g.services.manageUI;
        (ui.IsAdWood, ui.IsAdquarts, ui.IsAdFood) = (true, false, true);
        g.UseSeed(91);
        g.StartGame(0);
        // StartGame itself clears the flags, before a frame has run.
        Assert.False(ui.IsAdWood || ui.IsAdFood);
        runner.RunFrames(3);

        var gift = General.AdvertGiftAmount;
        Assert.Equal([without[0] + gift, without[1] + gift, without[2]], g.locallyControlledPlayer!.resources);
        runner.RunFrames(60);
        Assert.Equal(2, g.orders.Count(o => o.orderType == Order.GiftResources));
        var check = ReplayPlayback.Verify(ReplayForm.Read(ReplayForm.Write(Replay.Of(g))))!;
        Assert.True(check.Verified, check.Message);

        // The next match has no gift left to take.
        g.UseSeed(91);
        g.StartGame(0);
        runner.RunFrames(3);
        Assert.DoesNotContain(g.orders, o => o.orderType == Order.GiftResources);
        Assert.Equal(without, g.locallyControlledPlayer!.resources);
    }
}
