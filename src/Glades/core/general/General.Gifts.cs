using Glades.Content;
using Glades.Platform;

namespace Glades.Core;

/// <summary>
/// Gifts from outside the match (resources, things placed free of charge) reach it as orders,
/// applied at their turn inside the step and kept in the order history, so the match's digests and
/// its replay hold them. A network match refuses them when they are made and again when they are
/// applied, and the network checks take none from a peer: the other machine could not tell a gift
/// from a forged one.
/// </summary>
public sealed partial class General
{
    /// <summary>The largest amount of one resource a gift order gives.</summary>
    public const int MaxGiftResources = 100000;

    /// <summary>The most things one gift order places.</summary>
    public const int MaxGiftThings = 5;

    /// <summary>Whether this match takes gift orders: any match but a network match.</summary>
    public bool GiftsAllowed => isNetworkGame == 0;

    /// <summary>Queues <paramref name="amount"/> of the resource of that id for the player's next turn; refused in a network match.</summary>
    public Order? AddOrderGiftResources(int resourceId, int amount, Player? tplayer)
    {
        if (!GiftsAllowed)
        {
            Log.Warning("Gift of " + amount + " of resource " + resourceId + " refused: a network match takes no gifts");
            return null;
        }

        if (resourceId < 0 || resourceId >= (tplayer?.resources.Count ?? 0) || amount is < 1 or > MaxGiftResources)
        {
            Log.Warning("Gift of " + amount + " of resource " + resourceId + " refused: 1 to " + MaxGiftResources + " of an existing resource");
            return null;
        }

        if (!MayOrder(tplayer, "gift"))
        {
            return null;
        }

        return Queue(new Order(NextTurn(), tplayer!.netPlayerNetid, Order.GiftResources, resourceId, amount, 0, 0, 0, null));
    }

    /// <summary>Queues <paramref name="count"/> things of the kind at the world point in the circle of that index; refused in a network match.</summary>
    public Order? AddOrderGiftThings(ThingType? kind, int count, int circleIndex, V2Int point, Player? tplayer)
    {
        if (!GiftsAllowed)
        {
            Log.Warning("Gift of " + count + " " + kind?.technicalName + " refused: a network match takes no gifts");
            return null;
        }

        if (kind == null || count is < 1 or > MaxGiftThings)
        {
            Log.Warning("Gift of " + count + " " + kind?.technicalName + " refused: 1 to " + MaxGiftThings + " things of a kind");
            return null;
        }

        if (!MayOrder(tplayer, "gift"))
        {
            return null;
        }

        return Queue(new Order(NextTurn(), tplayer!.netPlayerNetid, Order.GiftThings, kind.id, circleIndex, (byte)count, point.x, point.y, null));
    }

    private void ApplyGiftResourcesOrder(Order o, Player player)
    {
        if (!GiftsAllowed)
        {
            Log.Warning("Gift order ignored: a network match takes no gifts");
            return;
        }

        if (o.i1 < 0 || o.i1 >= player.resources.Count || o.i2 is < 1 or > MaxGiftResources)
        {
            Log.Warning("Gift order ignored: " + o.i2 + " of resource " + o.i1);
            return;
        }

        player.resources[o.i1] = unchecked(player.resources[o.i1] + o.i2);
        services.manageUI.UpdateResourceShowing();
    }

    private void ApplyGiftThingsOrder(Order o, Player player)
    {
        if (!GiftsAllowed)
        {
            Log.Warning("Gift order ignored: a network match takes no gifts");
            return;
        }

        var kinds = manageContent.thingTypes;
        if (o.i1 < 0 || o.i1 >= kinds.Count || kinds[o.i1] is not { IsEmptySlot: false } kind)
        {
            Log.Warning("Gift order ignored: no thing kind " + o.i1);
            return;
        }

        if (o.b is < 1 or > MaxGiftThings || o.i2 < 0 || o.i2 >= services.world.circleCount)
        {
            Log.Warning("Gift order ignored: " + o.b + " things in circle " + o.i2);
            return;
        }

        services.generateMap.PlaceGift(o.xTimesK, o.yTimesK, kind, o.b, o.i2, player);
    }
}
