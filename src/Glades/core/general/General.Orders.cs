using Glades.Content;
using Glades.Platform;

namespace Glades.Core;

public sealed partial class General
{
    /// <summary>The most permanent ids an order from outside may carry.</summary>
    public const int MaxOrderIds = 4096;

    /// <summary>Where to write the network log; the lockstep connection replaces it with its on-screen log.</summary>
    public Action<string> netLog = Log.Info;

    /// <summary>A buy order for the local interface and the test scripts. <paramref name="wallPointDirection"/> is 0 to 3, or -1 for none.</summary>
    public Order? AddOrderBuy(int xx, int yy, ThingType? tthingType, int circleIndex, int wallPointDirection, Player? tplayer)
    {
        if (!MayOrder(tplayer, "buy"))
        {
            return null;
        }

        if (tthingType == null)
        {
            Log.Warning("Trying to add buy order without a thing kind");
            return null;
        }

        var b = Order.NoWallPoint;
        if (wallPointDirection is >= 0 and <= 3)
        {
            b = (byte)wallPointDirection;
        }
        else if (wallPointDirection != -1)
        {
            Log.Warning("Buy order with wall point " + wallPointDirection + ": placed without a wall point");
        }

        return Queue(new Order(NextTurn(), tplayer!.netPlayerNetid, Order.Buy, tthingType.id, circleIndex, b, xx, yy, null));
    }

    /// <summary>Sets the player's synchronised selection to (or, with 1, adds) the things of these permanent ids (-1 for a missing one).</summary>
    public Order? AddOrderSelect(IReadOnlyList<int>? permaIds, Player? tplayer, int addToSelection)
    {
        if (!MayOrder(tplayer, "select"))
        {
            return null;
        }

        int[]? ids = permaIds == null ? null : [.. permaIds];
        return Queue(new Order(NextTurn(), tplayer!.netPlayerNetid, Order.Select, addToSelection, 0, 0, 0, 0, ids));
    }

    public Order? AddOrderMoveAllSelected(int xx, int yy, Player? tplayer, int attackMove)
    {
        if (!MayOrder(tplayer, "move"))
        {
            return null;
        }

        return Queue(new Order(NextTurn(), tplayer!.netPlayerNetid, Order.Move, attackMove, 0, 0, xx, yy, null));
    }

    /// <summary>The clicking player's selection acts on the thing of that permanent id owned by slot <paramref name="ownerSlot"/>.</summary>
    public Order? AddOrderRightClickAThing(int permaId, int ownerSlot, Player? clickingPlayer)
    {
        if (!MayOrder(clickingPlayer, "right-click-a-thing"))
        {
            return null;
        }

        return Queue(new Order(NextTurn(), clickingPlayer!.netPlayerNetid, Order.RightClickAThing, permaId, ownerSlot, 0, 0, 0, null));
    }

    /// <summary>An action button's press; <paramref name="owningPermaId"/> is -1 when the button has no owning thing.</summary>
    public Order? AddOrderActionButton(int tbuttonType, int furtherType, int owningPermaId, Player? owningPlayer)
    {
        if (isWatchingReplay > 0)
        {
            return null;
        }

        if (tbuttonType != 7 && tbuttonType != 8 && owningPermaId == -1)
        {
            Log.Warning("add order action button: owning thing null");
            return null;
        }

        if (owningPlayer == null)
        {
            Log.Warning("Add order action button tplayer null");
            return null;
        }

        if (!MayOrder(owningPlayer, "action-button"))
        {
            return null;
        }

        if (tbuttonType is < 0 or > byte.MaxValue)
        {
            Log.Warning("Action button type " + tbuttonType + " cannot be ordered");
            return null;
        }

        return Queue(new Order(NextTurn(), owningPlayer.netPlayerNetid, Order.ActionButton, owningPermaId, furtherType, (byte)tbuttonType, 0, 0, null));
    }

    /// <summary>Queues a local order for the next turn, unless a replay is being watched.</summary>
    public void AddOrder(Order o)
    {
        if (isWatchingReplay > 0)
        {
            return;
        }

        myListOfOrders.Add(o);
    }

    /// <summary>
    /// Takes an order from outside (a peer or a replay) into the match's order history. Every order
    /// is kept, applied or not: the turn's application decides what takes effect (an unknown type or
    /// a player that is not human changes nothing). Only an order too large to be sound, or none at
    /// all, is refused with a warning.
    /// </summary>
    public bool AcceptOrder(Order? o, string source)
    {
        string? problem = null;
        if (o == null)
        {
            problem = "no order";
        }
        else if (o.ids != null && o.ids.Length > MaxOrderIds)
        {
            problem = o.ids.Length + " ids, more than " + MaxOrderIds;
        }

        if (problem != null)
        {
            Log.Warning("Order from " + source + " dropped: " + problem);
            return false;
        }

        AppendToOrders(o!);
        return true;
    }

    /// <summary>The first player in slot order with that network id, or none (with a network log line).</summary>
    public Player? PlayerWithNetId(int netidValue)
    {
        foreach (var player in players)
        {
            if (player != null && player.netPlayerNetid == netidValue)
            {
                return player;
            }
        }

        netLog("Playerwithnetid null");
        return null;
    }

    /// <summary>The player's existing thing with that permanent id, or none.</summary>
    public ThingView? FindPlayerThing(Player? tplayer, int tpermaId) =>
        tplayer == null ? null : services.thingOrders.FindPlayerThing(tplayer, tpermaId);

    partial void CleanOrdersAndQueues()
    {
        orders.Clear();
        ordersBacklog.Clear();
        myListOfOrders.Clear();
        firstOpenOrderIndex = 0;
        createThingRequests.Clear();
        services.world.ClearPendingUpgradesAndDestructions();
    }

    private void AppendToOrders(Order o)
    {
        if (ordersListIsLockedForAMoment > 0)
        {
            ordersBacklog.Add(o);
        }
        else
        {
            orders.Add(o);
        }
    }

    private int NextTurn() => unchecked(currentLockStepId + 1);

    private Order Queue(Order o)
    {
        AddOrder(o);
        return o;
    }

    private bool MayOrder(Player? tplayer, string what)
    {
        if (isWatchingReplay > 0)
        {
            return false;
        }

        if (tplayer == null || tplayer.isHumanPlayer <= 0)
        {
            Log.Warning("Trying to add " + what + " order for non-human player");
            return false;
        }

        return true;
    }
}
