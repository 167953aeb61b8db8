/*
 * Follows orders from the local player's makers to their effect in a running match. A maker queues
 * an order in myListOfOrders, the next turn moves it to the shared list with a new due turn, and
 * the turn after that carries it out, so tests that await an effect run two frames. Other tests
 * cover makers that refuse and return null, the lookup of players by net id, and the debug text.
 */
using Glades.Core;
using Glades.Platform;
using Xunit;

namespace Glades.Tests.Core.Orders;

public class OrderTests
{
    private static MatchRig WithCircles(int count = 2)
    {
        var rig = MatchRig.Running();
        for (var i = 0; i < count; i++)
        {
            // Player 4 is the local player, so all circles belong to the one who gives the orders.
            rig.world.circleOwners.Add(4);
        }

        return rig;
    }

    [Fact]
    public void BuyOrderMadeInTurnSevenIsAppliedWhenTurnNineOpens()
    {
        var rig = WithCircles();
        var g = rig.general;
        // One frame is one turn in this rig, so seven frames end in turn 7.
        rig.Frames(7);
        Assert.Equal(7, g.currentLockStepId);

        var order = g.AddOrderBuy(300, 400, rig.content.thingTypes[2], 1, 3, rig.Local);
        Assert.NotNull(order);
        // The maker stamps the next turn, 8, as the one in which the order is sent, not the one in
        // which it takes effect.
        Assert.Equal(8, order.stepId);
        Assert.Equal(3, order.b);

        rig.Frames(1);
        Assert.Equal(8, g.currentLockStepId);
        Assert.Same(order, Assert.Single(g.orders));
        // The same object is stamped again when turn 8 opens: it moves to the shared list and
        // becomes due in turn 9.
        Assert.Equal(9, order.stepId);
        Assert.Empty(g.myListOfOrders);
        Assert.DoesNotContain(rig.map.calls, c => c.StartsWith("Buy", StringComparison.Ordinal));

        rig.Frames(1);
        Assert.Equal(9, g.currentLockStepId);
        Assert.Contains("Buy 2 in 1 wp 3 at 300,400 for 4", rig.map.calls);

        // The order stays in the list after its turn, so further frames check that it is not
        // carried out again.
        rig.Frames(5);
        Assert.Single(rig.map.calls, c => c.StartsWith("Buy", StringComparison.Ordinal));
    }

    /// <summary>
    /// With i1 = 1 the ids join the selection, with 0 they replace it, and null with 0 empties it.
    /// Ids that are not found are skipped: from 13, -1 and 12 only 12 remains, because 13 belongs
    /// to player 5.
    /// </summary>
    [Theory]
    [InlineData(new[] { 10 }, 1, new[] { 11 }, new[] { 10, 11 })]
    [InlineData(new[] { 10 }, 0, new[] { 11, 99 }, new[] { 11 })]
    [InlineData(new[] { 10 }, 0, null, new int[0])]
    [InlineData(new[] { 10 }, 1, null, new[] { 10 })]
    [InlineData(new int[0], 0, new[] { 13, -1, 12 }, new[] { 12 })]
    [InlineData(new[] { 10 }, 0, new[] { 14 }, new int[0])]
    public void SelectOrderAddsOrReplacesWithTheThingsStillFound(int[] before, int i1, int[]? ids, int[] after)
    {
        var rig = WithCircles();
        var kind = rig.content.thingTypes[0];
        rig.world.Add(10, 4, kind);
        rig.world.Add(11, 4, kind);
        rig.world.Add(12, 4, kind);
        rig.world.Add(13, 5, kind);
        // Thing 14 stays in the world's list but no longer exists, so finding its id is not enough
        // to select it.
        rig.world.Add(14, 4, kind).exists = false;
        rig.world.Selection(rig.Local).AddRange(before);

        rig.general.AddOrderSelect(ids, rig.Local, i1);
        rig.Frames(2);

        Assert.Equal(after, rig.world.Selection(rig.Local));
    }

    [Fact]
    public void TwoOrdersOfOnePlayerInOneTurnApplyInTheOrderTheyEntered()
    {
        var rig = WithCircles();
        var g = rig.general;
        g.AddOrderMoveAllSelected(1, 2, rig.Local, 0);
        g.AddOrderMoveAllSelected(3, 4, rig.Local, 1);
        // Two frames are enough for both orders, so they were sent in the same turn and not one
        // after the other.
        rig.Frames(2);

        Assert.Equal(["move 4 1,2 0", "move 4 3,4 1"], rig.world.calls.Where(c => c.StartsWith("move", StringComparison.Ordinal)));
    }

    [Fact]
    public void OrdersOfPlayersThatAreNotHumanAreNeverApplied()
    {
        var rig = WithCircles();
        var g = rig.general;
        var computer = g.players[5];
        // Due in turn 1, the turn applied next, so only the player can be the reason it is
        // skipped. The second order has a net id that no player holds.
        g.orders.Add(new Order(1, computer.netPlayerNetid, Order.Move, 0, 0, 0, 5, 5, null));
        g.orders.Add(new Order(1, 77, Order.Move, 0, 0, 0, 6, 6, null));
        g.ApplyTurnsOrders(0);

        Assert.DoesNotContain(rig.world.calls, c => c.StartsWith("move", StringComparison.Ordinal));
    }

    [Theory]
    [InlineData("buy")]
    [InlineData("select")]
    [InlineData("move")]
    [InlineData("right-click-a-thing")]
    [InlineData("action-button")]
    public void MakersRefuseAPlayerThatIsNotHuman(string what)
    {
        var rig = WithCircles();
        var g = rig.general;
        var computer = g.players[5];
        using var cap = Log.Capture();
        Order? made = what switch
        {
            "buy" => g.AddOrderBuy(0, 0, rig.content.thingTypes[0], 0, -1, computer),
            "select" => g.AddOrderSelect([1], computer, 0),
            "move" => g.AddOrderMoveAllSelected(0, 0, computer, 0),
            "right-click-a-thing" => g.AddOrderRightClickAThing(1, 0, computer),
            _ => g.AddOrderActionButton(4, 0, 1, computer),
        };

        Assert.Null(made);
        Assert.Empty(g.myListOfOrders);
        // The case name is part of the expected warning, so the InlineData words must match the
        // wording used by the makers.
        Assert.Contains("Trying to add " + what + " order for non-human player", cap.Warnings);
    }

    [Fact]
    public void MakersQueueNothingWhileAReplayIsWatched()
    {
        var rig = WithCircles();
        // The local player is human, so the refusal below can only come from the replay flag.
        rig.general.isWatchingReplay = 1;
        Assert.Null(rig.general.AddOrderMoveAllSelected(0, 0, rig.Local, 0));
        Assert.Empty(rig.general.myListOfOrders);
    }

    [Fact]
    public void ActionButtonWithoutOwnerIsRefusedExceptForResearchAndType8()
    {
        var rig = WithCircles();
        var g = rig.general;
        using var cap = Log.Capture();
        Assert.Null(g.AddOrderActionButton(4, 0, -1, rig.Local));
        Assert.Contains("add order action button: owning thing null", cap.Warnings);
        // An owner is given here, so the missing player is the only reason to refuse.
        Assert.Null(g.AddOrderActionButton(7, 1, 5, null));
        Assert.Contains("Add order action button tplayer null", cap.Warnings);

        var research = g.AddOrderActionButton(7, 1, -1, rig.Local);
        Assert.NotNull(research);
        // The maker takes type, choice and owner, which end up in b, i2 and i1. Owner -1 is
        // accepted for type 7, though type 4 was refused with it above.
        Assert.Equal((7, 1, -1), (research.b, research.i2, research.i1));
    }

    [Fact]
    public void PlayerWithNetIdMinusOneIsTheMonsters()
    {
        var rig = WithCircles();
        Assert.Equal(0, rig.general.PlayerWithNetId(-1)!.id);
        Assert.Equal(4, rig.general.PlayerWithNetId(1)!.id);
        var lines = new List<string>();
        // Set only now, so the list covers the failed lookup of 42 and not the two before it.
        rig.general.netLog = lines.Add;
        Assert.Null(rig.general.PlayerWithNetId(42));
        Assert.Equal(["Playerwithnetid null"], lines);
    }

    [Fact]
    public void DebugTextListsTheFieldsAndIds()
    {
        var o = new Order(3, 1, Order.Select, 1, 2, 7, 8, 9, [5, 6]);
        // A newly built order shows -1 as its received step, and the ids follow directly without a
        // separator.
        Assert.Equal("O: lstep 3 plrNet: 1 i1: 1; i2: 2; b: 7; xTimesK: 8; yTimesK: 9 received gstep: -1Id 0: 5Id 1: 6", o.ToStringCustom());
    }
}
