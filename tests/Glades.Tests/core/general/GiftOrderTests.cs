/*
 * Orders gifts of resources and things in a two-player match and compares stock, things and log
 * once the orders' turn has run. Gifts meet two checks: the AddOrder methods return null for one
 * they refuse, and an order handed straight to AcceptOrder is judged when it is applied. The
 * refusal tests try both, because a replay's orders come in by the second way. The last test sends
 * a recorded match through the replay form and verifies it step by step.
 */
using Glades.Core;
using Glades.Platform;
using Glades.Saves;
using Glades.Scripted;
using Xunit;

namespace Glades.Tests.Core;

/// <summary>Gifts reach a match only as orders: applied at their turn, repeated by a replay, refused in a network match.</summary>
public class GiftOrderTests
{
    private static MatchRunner Started(bool recordReplay = false)
    {
        var runner = MatchRunner.SetUp(77, players: 2, recordReplay: recordReplay);
        runner.RunFrames(20);
        return runner;
    }

    /// <summary>
    /// Counts over the whole map, not just one circle, so tests compare it with a count taken
    /// before the gift.
    /// </summary>
    private static int Owned(General g, int kindId) =>
        g.allThings.Count(t => ReferenceEquals(t.player, g.locallyControlledPlayer) && t.thingType?.id == kindId);

    /// <summary>
    /// Throws if the content has no kind of that technical name, so a renamed kind fails here and
    /// not as a wrong count.
    /// </summary>
    private static Glades.Content.ThingType Kind(General g, string technicalName) =>
        g.manageContent.thingTypes.First(k => k != null && k.technicalName == technicalName);

    [Fact]
    public void AGiftOfResourcesAddsToTheStockAtItsTurnAndNotBefore()
    {
        var runner = Started();
        var g = runner.General;
        var local = g.locallyControlledPlayer!;
        var wood = local.resources[0];

        Assert.NotNull(g.AddOrderGiftResources(0, 1000, local));
        // The order is only queued so far; the stock may change when its turn is run, not earlier.
        Assert.Equal(wood, local.resources[0]);
        runner.RunFrames(3);

        Assert.Equal(wood + 1000, local.resources[0]);
        Assert.Single(g.orders, o => o.orderType == Order.GiftResources);
    }

    [Theory]
    [InlineData("dragon", 1)]
    [InlineData("farm", 5)]
    public void AGiftOfThingsPlacesThemFreeInTheLocalPlayersCircle(string kindName, int count)
    {
        var runner = Started();
        var g = runner.General;
        var local = g.locallyControlledPlayer!;
        var kind = Kind(g, kindName);
        var circle = local.startCircle!;
        var before = Owned(g, kind.id);
        var stock = local.resources.ToList();

        Assert.NotNull(g.AddOrderGiftThings(kind, count, circle.id, circle.currentPos, local));
        runner.RunFrames(3);

        Assert.Equal(before + count, Owned(g, kind.id));
        // The stock is compared whole, so a price taken in any resource would show.
        Assert.Equal(stock, local.resources);
    }

    [Fact]
    public void AGiftForACircleThePlayerDoesNotOwnPlacesNothing()
    {
        var runner = Started();
        var g = runner.General;
        var local = g.locallyControlledPlayer!;
        // Also matches a circle that has no owner.
        var foreign = g.circles.First(c => !ReferenceEquals(c.owner, local));
        var before = g.allThings.Count;
        using var log = Log.Capture();

        // The order is accepted when made, even for a foreign circle; ownership is judged at its
        // turn, which then logs the warning.
        Assert.NotNull(g.AddOrderGiftThings(Kind(g, "archer"), 5, foreign.id, foreign.currentPos, local));
        runner.RunFrames(3);

        // Not an equality, because things may be lost while the frames run; what counts is that
        // none were added.
        Assert.True(g.allThings.Count <= before);
        Assert.Contains(log.Warnings, w => w.Contains("is not the player's", StringComparison.Ordinal));
    }

    /// <summary>
    /// Each row breaks one limit: resource ids run from 0 to 2, and amounts from 1 to
    /// MaxGiftResources. The zero and the limit plus one stand right at the edges.
    /// </summary>
    public static TheoryData<string, int, int> BadGifts => new()
    {
        { "no such resource", 3, 1000 },
        { "nothing", 0, 0 },
        { "more than the limit", 2, General.MaxGiftResources + 1 },
        { "a debt", 1, -5 },
    };

    [Theory]
    [MemberData(nameof(BadGifts))]
    public void AGiftOutsideItsLimitsIsRefusedWhenMadeAndWhenApplied(string what, int resourceId, int amount)
    {
        var runner = Started();
        var g = runner.General;
        var local = g.locallyControlledPlayer!;
        var stock = local.resources.ToList();
        using var log = Log.Capture();

        Assert.Null(g.AddOrderGiftResources(resourceId, amount, local));
        // Built by hand for the next turn, so that the same bad values reach the second check
        // without passing the first.
        g.AcceptOrder(new Order(g.currentLockStepId + 1, local.netPlayerNetid, Order.GiftResources, resourceId, amount, 0, 0, 0, null), "a replay");
        runner.RunFrames(2);

        Assert.Equal(stock, local.resources);
        Assert.Contains(log.Warnings, w => w.StartsWith("Gift order ignored", StringComparison.Ordinal));
        // The text only labels the row in the test results; the discard counts as a use of the
        // parameter.
        _ = what;
    }

    [Fact]
    public void ANetworkMatchRefusesGiftsWhenMadeAndWhenApplied()
    {
        var runner = Started();
        var g = runner.General;
        var local = g.locallyControlledPlayer!;
        var stock = local.resources.ToList();
        var things = g.allThings.Count;
        // Set once the match is running and the stock has been noted, so the refusals below depend
        // on this flag alone.
        g.isNetworkGame = 1;
        using var log = Log.Capture();

        Assert.Null(g.AddOrderGiftResources(2, 1000, local));
        Assert.Null(g.AddOrderGiftThings(Kind(g, "dragon"), 1, local.startCircle!.id, local.startCircle.currentPos, local));
        // Counted before the order below is accepted, since its refusal logs a warning of its own.
        Assert.Equal(2, log.Warnings.Count(w => w.Contains("a network match takes no gifts", StringComparison.Ordinal)));

        g.AcceptOrder(new Order(g.currentLockStepId + 1, local.netPlayerNetid, Order.GiftResources, 2, 1000, 0, 0, 0, null), "a replay");
        runner.RunFrames(2);
        Assert.Equal(stock, local.resources);
        Assert.True(g.allThings.Count <= things);
        Assert.Contains(log.Warnings, w => w.Contains("Gift order ignored: a network match", StringComparison.Ordinal));
    }

    [Fact]
    public void APlaybackOfAMatchWithGiftsRepeatsEveryStepAndEndsWithTheSameDigest()
    {
        var runner = Started(recordReplay: true);
        var g = runner.General;
        var local = g.locallyControlledPlayer!;
        var circle = local.startCircle!;
        g.AddOrderGiftResources(1, 1000, local);
        // The offset of 2000 makes the position differ from the circle's, so a replay that lost it
        // would place the things elsewhere.
        g.AddOrderGiftThings(Kind(g, "pumpkin_man"), 5, circle.id, new V2Int(circle.currentPos.x + 2000, circle.currentPos.y), local);
        runner.RunFrames(60);
        // A gift at a much later turn checks that playback applies orders at their own turns and
        // not all at the start.
        g.AddOrderGiftThings(Kind(g, "dragon"), 1, circle.id, circle.currentPos, local);
        runner.RunFrames(200);

        // The match is written and read back before it is verified, so gift orders must also
        // survive the replay form.
        var replay = ReplayForm.Read(ReplayForm.Write(Replay.Of(g)));
        Assert.Equal(3, replay.orders.Count(o => o.orderType is Order.GiftResources or Order.GiftThings));
        var check = ReplayPlayback.Verify(replay)!;
        Assert.True(check.Verified, check.Message);
        // Equal counts show that verification went through all recorded checksums and did not stop
        // early.
        Assert.Equal(replay.gameStepCheckSums.Length, check.VerifiedSteps);
    }
}
