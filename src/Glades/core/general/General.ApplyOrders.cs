/*
 * Carries out the orders queued for one lockstep turn. ApplyTurnsOrders copies that turn's orders
 * out of the shared orders list, then runs them player by player through ApplyOrder, which picks a
 * handler by order type. The buy, select and right-click handlers check indices and ids before
 * they call the map or thing services, and drop what does not exist. The loop order decides the
 * outcome, so machines playing the same match must keep it alike.
 */
using Glades.Platform;

namespace Glades.Core;

public sealed partial class General
{
    /// <summary>
    /// Scratch copy of one turn's orders, reused each turn. Handlers run from it, so an append to
    /// orders meanwhile cannot break the enumeration.
    /// </summary>
    private readonly List<Order> turnOrders = [];

    /// <summary>Orders before this index are due for turns already opened; a scan starts here.</summary>
    internal int firstOpenOrderIndex;

    /// <summary>
    /// Applies the orders of the turn that opens (<see cref="currentLockStepId"/> + 1) for each human
    /// player in slot order, each player's orders in the order they entered <see cref="orders"/>.
    /// The argument is not used.
    /// </summary>
    public void ApplyTurnsOrders(int stepid)
    {
        _ = stepid;
        var turn = NextTurn();

        ordersListIsLockedForAMoment = 1;
        turnOrders.Clear();
        // The index only moves forward, past nulls and earlier turns, and stops at the first order
        // due now or later. With turn 7 and step ids 5, null, 6, 7, 6, 8 it stops at index 3; the
        // scan below takes the 7 and passes over the later 6 and 8.
        while (firstOpenOrderIndex < orders.Count && (orders[firstOpenOrderIndex] == null || orders[firstOpenOrderIndex].stepId < turn))
        {
            firstOpenOrderIndex++;
        }

        for (var i = firstOpenOrderIndex; i < orders.Count; i++)
        {
            var o = orders[i];
            if (o != null && o.stepId == turn)
            {
                turnOrders.Add(o);
            }
        }

        // The flag covers only the scan. The backlog is appended after it drops, so those orders
        // are not in this turn's copy.
        ordersListIsLockedForAMoment = 0;
        foreach (var late in ordersBacklog)
        {
            if (late != null)
            {
                orders.Add(late);
            }
        }

        ordersBacklog.Clear();

        // Slot order comes before arrival order: if B1, A1, B2 arrived and A has the lower slot,
        // A1 runs first, then B1 and B2. An order whose net id matches no human player is never
        // applied.
        foreach (var player in players)
        {
            if (player == null || player.isHumanPlayer <= 0)
            {
                continue;
            }

            foreach (var o in turnOrders)
            {
                if (o.playerNetId == player.netPlayerNetid)
                {
                    ApplyOrder(o, player);
                }
            }
        }

        turnOrders.Clear();
    }

    /// <summary>Applies one order for its player. Every argument is checked first: orders also come from peers and replays.</summary>
    private void ApplyOrder(Order o, Player player)
    {
        switch (o.orderType)
        {
            case Order.Buy:
                ApplyBuyOrder(o, player);
                break;
            case Order.Select:
                ApplySelectOrder(o, player);
                break;
            case Order.Move:
                services.thingOrders.MoveNetSelection(player, o.xTimesK, o.yTimesK, o.i1);
                break;
            case Order.RightClickAThing:
                ApplyRightClickOrder(o, player);
                break;
            case Order.ActionButton:
                ApplyActionButtonOrder(o, player);
                break;
            case Order.DebugPower:
                ApplyDebugPowerOrder(o, player);
                break;
            case Order.Cheat:
                ApplyCheatOrder(o, player);
                break;
            case Order.GiftResources:
                ApplyGiftResourcesOrder(o, player);
                break;
            case Order.GiftThings:
                ApplyGiftThingsOrder(o, player);
                break;
            default:
                Log.Warning("Order of unknown type " + o.orderType + " ignored");
                break;
        }
    }

    private void ApplyBuyOrder(Order o, Player player)
    {
        var kinds = manageContent.thingTypes;
        if (o.i1 < 0 || o.i1 >= kinds.Count || kinds[o.i1] == null || kinds[o.i1].IsEmptySlot)
        {
            Log.Warning("Buy order for thing kind " + o.i1 + " ignored: no such kind");
            return;
        }

        if (o.i2 < 0 || o.i2 >= services.world.circleCount)
        {
            Log.Warning("Buy order in circle " + o.i2 + " ignored: no such circle");
            return;
        }

        int direction;
        // Values up to 3 pass through as the direction. Anything higher still buys, with direction
        // -1, and only Order.NoWallPoint does so without a warning.
        if (o.b <= 3)
        {
            direction = o.b;
        }
        else
        {
            direction = -1;
            if (o.b != Order.NoWallPoint)
            {
                Log.Warning("Buy order with wall point " + o.b + ": placed without a wall point");
            }
        }

        services.generateMap.Buy(o.xTimesK, o.yTimesK, kinds[o.i1], o.i2, direction, player);
    }

    private void ApplySelectOrder(Order o, Player player)
    {
        var things = services.thingOrders;
        // An i1 of 0 or less replaces the selection, above 0 extends it. With i1 0 and ids 4 and
        // 9, a player who has only 4 ends up with just 4; null ids only clear.
        if (o.i1 <= 0)
        {
            things.ClearNetSelection(player);
        }

        if (o.ids == null)
        {
            return;
        }

        foreach (var id in o.ids)
        {
            if (things.FindPlayerThing(player, id) != null)
            {
                things.AddToNetSelection(player, id);
            }
        }
    }

    private void ApplyRightClickOrder(Order o, Player player)
    {
        // Here i2 is the owner's slot in players and i1 the thing's id. The thing may have gone
        // since the click was queued, so a miss just ends the order.
        var owner = o.i2 >= 0 && o.i2 < players.Count ? players[o.i2] : null;
        if (owner == null || FindPlayerThing(owner, o.i1) == null)
        {
            Log.Info("Applying right clicked a thing. Didng find clicked thing. O.i1: " + o.i1 + " o.i2: " + o.i2);
            return;
        }

        services.thingOrders.RightClickWithNetSelection(player, owner, o.i1);
    }
}
