/*
 * Feeds orders with out-of-range values straight into a running match and checks what reaches the
 * recording world, map and analytics. Most tests go through Apply, which puts an order on the list
 * without AcceptOrder and applies the turn at once. The last tests use AcceptOrder instead, to
 * show what it refuses and where it puts an order while the list is locked.
 */
using Glades.Core;
using Glades.Platform;
using Xunit;

namespace Glades.Tests.Core.Orders;

/// <summary>Orders from a peer or a replay carry any values; each is checked before it touches the match.</summary>
public class OrderInputCheckTests
{
    /// <summary>
    /// Two circles exist, number 0 owned by player 4 and number 1 by player 0, so circle numbers -1
    /// and 2 are unknown.
    /// </summary>
    private static MatchRig Rig()
    {
        var rig = MatchRig.Running();
        rig.world.circleOwners.AddRange([4, 0]);
        return rig;
    }

    private static void Apply(MatchRig rig, Order o)
    {
        // The order must be due in the turn that is applied next, so the 0 the tests pass as its
        // turn is overwritten here.
        o.stepId = rig.general.currentLockStepId + 1;
        rig.general.orders.Add(o);
        rig.general.ApplyTurnsOrders(0);
    }

    /// <summary>
    /// Values 0 to 3 pass unchanged. 99 means no wall point and gives -1 silently, while 4 and 200
    /// also give -1 but with a warning.
    /// </summary>
    [Theory]
    [InlineData(0, "Buy 1 in 1 wp 0", false)]
    [InlineData(3, "Buy 1 in 1 wp 3", false)]
    [InlineData(99, "Buy 1 in 1 wp -1", false)]
    [InlineData(4, "Buy 1 in 1 wp -1", true)]
    [InlineData(200, "Buy 1 in 1 wp -1", true)]
    public void WallPointOutsideZeroToThreeIsTakenAsNone(byte b, string expected, bool warns)
    {
        var rig = Rig();
        using var cap = Log.Capture();
        Apply(rig, new Order(0, 1, Order.Buy, 1, 1, b, 0, 0, null));

        // The added space ends the number, so that "wp 3" cannot match a longer one such as "wp
        // 30".
        Assert.Contains(rig.map.calls, c => c.StartsWith(expected + " ", StringComparison.Ordinal));
        Assert.Equal(warns, cap.Warnings.Any(w => w.Contains("placed without a wall point", StringComparison.Ordinal)));
    }

    [Theory]
    [InlineData(-1, 0)]
    [InlineData(4, 0)]
    [InlineData(1, 2)]
    [InlineData(1, -1)]
    public void BuyOfAnUnknownKindOrCircleIsDropped(int kind, int circle)
    {
        var rig = Rig();
        // Case 4 is turned into kind 3 below. That index exists, but a type with this name must be
        // refused like an unknown one.
        rig.content.thingTypes[3].name = "A thing";
        using var cap = Log.Capture();
        // Wall point 99 gives no warning of its own, so the single warning expected below comes
        // from the dropped order.
        Apply(rig, new Order(0, 1, Order.Buy, kind == 4 ? 3 : kind, circle, 99, 0, 0, null));

        Assert.DoesNotContain(rig.map.calls, c => c.StartsWith("Buy", StringComparison.Ordinal));
        Assert.Single(cap.Warnings);
    }

    [Theory]
    [InlineData(8)]
    [InlineData(-3)]
    public void RightClickOnASlotOutsideThePlayersFindsNothing(int slot)
    {
        var rig = Rig();
        Apply(rig, new Order(0, 1, Order.RightClickAThing, 5, slot, 0, 0, 0, null));
        Assert.DoesNotContain(rig.world.calls, c => c.StartsWith("right-click", StringComparison.Ordinal));
    }

    [Fact]
    public void RightClickFindsTheTargetAmongItsOwnersThings()
    {
        var rig = Rig();
        rig.world.Add(5, 0, rig.content.thingTypes[0]);
        Apply(rig, new Order(0, 1, Order.RightClickAThing, 5, 0, 0, 0, 0, null));
        // The text reads as player 4 clicking on thing 5 of player 0; the order carries the
        // thing's id first and its owner's slot second.
        Assert.Contains("right-click 4 on 0:5", rig.world.calls);
    }

    [Theory]
    [InlineData(5, 0)]
    [InlineData(-1, 0)]
    [InlineData(2, 0)]
    [InlineData(1, 1)]
    public void ResearchOfAnUnknownTechnologyIsDropped(int tech, int expectedTechCalls)
    {
        var rig = Rig();
        // With the lock list empty, technology 1 still counts one event, so the zeros of the other
        // cases come from their numbers.
        rig.Local.techTypeIsLocked.Clear();
        Apply(rig, new Order(0, 1, Order.ActionButton, -1, tech, 7, 0, 0, null));
        Assert.Equal(expectedTechCalls, rig.analytics.events.Count(e => e.StartsWith("techResearched", StringComparison.Ordinal)));
    }

    [Fact]
    public void UnknownOrderTypeIsIgnored()
    {
        var rig = Rig();
        using var cap = Log.Capture();
        Apply(rig, new Order(0, 1, 9, 0, 0, 0, 0, 0, null));
        Assert.Contains("Order of unknown type 9 ignored", cap.Warnings);
    }

    /// <summary>The history keeps every order handed to a turn; the turn's application decides what takes effect.</summary>
    [Theory]
    [InlineData("unknown type", true, false, "Order of unknown type 200 ignored")]
    [InlineData("no human player", true, false, null)]
    [InlineData("computer player", true, false, null)]
    [InlineData("good move", true, true, null)]
    [InlineData("too many ids", false, false, "dropped: 4097 ids, more than 4096")]
    [InlineData("none", false, false, "dropped: no order")]
    public void TheHistoryKeepsEveryOrderButAnOversizedOne(string what, bool kept, bool applied, string? warning)
    {
        var rig = Rig();
        var g = rig.general;
        var turn = g.currentLockStepId + 1;
        // Net id 3 belongs to no human player and slot 5 is a computer. Both orders are well
        // formed, so they are kept in the history though nobody carries them out.
        var o = what switch
        {
            "unknown type" => new Order(turn, 1, 200, 0, 0, 0, 0, 0, null),
            "no human player" => new Order(turn, 3, Order.Move, 0, 0, 0, 0, 0, null),
            "computer player" => new Order(turn, g.players[5].netPlayerNetid, Order.Move, 0, 0, 0, 0, 0, null),
            "good move" => new Order(turn, 1, Order.Move, 0, 0, 0, 0, 0, null),
            "too many ids" => new Order(turn, 1, Order.Select, 0, 0, 0, 0, 0, new int[General.MaxOrderIds + 1]),
            _ => null,
        };
        using var cap = Log.Capture();

        // Only a missing order or one with more than 4096 ids is refused at this point; an unknown
        // type passes here and is reported when the turn is applied.
        Assert.Equal(kept, g.AcceptOrder(o, "peer"));
        Assert.Equal(kept ? 1 : 0, g.orders.Count);
        g.ApplyTurnsOrders(0);

        Assert.Equal(kept, g.orders.Contains(o!));
        Assert.Equal(applied, rig.world.calls.Any(c => c.StartsWith("move", StringComparison.Ordinal)));
        // Each warning that contains the expected text is replaced by that text, so the comparison
        // demands exactly one such warning, and an unexpected one appears in full in the failure.
        // Without an expected text there must be none.
        Assert.Equal(warning == null ? [] : [warning], cap.Warnings.Select(w => warning != null && w.Contains(warning, StringComparison.Ordinal) ? warning : w));
    }

    /// <summary>A move order hands its first argument on as the attack-move flag, whatever positive value it has.</summary>
    [Theory]
    [InlineData(0, 0)]
    [InlineData(1, 1)]
    [InlineData(2, 2)]
    [InlineData(-4, -4)]
    public void MoveOrderPassesItsFlagAsItStands(int i1, int expectedFlag)
    {
        // The flag is not reduced to 0 or 1, and a negative one passes through as well.
        var rig = Rig();
        Apply(rig, new Order(0, 1, Order.Move, i1, 0, 0, 3, 4, null));
        Assert.Contains("move 4 3,4 " + expectedFlag, rig.world.calls);
    }

    [Fact]
    public void OrderArrivingDuringTheScanWaitsInTheBacklog()
    {
        var rig = Rig();
        var g = rig.general;
        // While this flag is set, AcceptOrder puts orders in the backlog, so the list does not
        // change under the scan that reads it.
        g.ordersListIsLockedForAMoment = 1;
        g.AcceptOrder(new Order(1, 1, Order.Move, 0, 0, 0, 7, 7, null), "peer");
        Assert.Empty(g.orders);
        Assert.Single(g.ordersBacklog);

        g.ordersListIsLockedForAMoment = 0;
        // This call moves the order from the backlog to the list but does not carry it out in the
        // same pass.
        g.ApplyTurnsOrders(0);
        Assert.Single(g.orders);
        Assert.Empty(g.ordersBacklog);
        Assert.DoesNotContain(rig.world.calls, c => c.StartsWith("move", StringComparison.Ordinal));
    }
}
