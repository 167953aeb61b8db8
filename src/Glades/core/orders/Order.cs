using System.Text;

namespace Glades.Core;

/// <summary>
/// One player order, due for a lockstep turn. Player input reaches the simulation only as orders;
/// the list of all orders of a match is what a replay stores.
/// </summary>
public sealed class Order : IDigestWritable
{
    public const byte Buy = 0;
    public const byte Select = 1;
    public const byte Move = 2;
    public const byte RightClickAThing = 3;
    public const byte ActionButton = 4;
    public const byte DebugPower = 5;
    public const byte Cheat = 6;

    /// <summary>Resources given to the player: <see cref="i1"/> the resource id, <see cref="i2"/> the amount.</summary>
    public const byte GiftResources = 7;

    /// <summary>
    /// Things placed free for the player: <see cref="i1"/> the kind id, <see cref="i2"/> the circle
    /// index, <see cref="b"/> how many, at the world point <see cref="xTimesK"/>, <see cref="yTimesK"/>.
    /// </summary>
    public const byte GiftThings = 8;

    /// <summary>The wall-point argument of a buy order without a wall point.</summary>
    public const byte NoWallPoint = 99;

    /// <summary>The lockstep turn for which the order is due.</summary>
    public int stepId;
    public int playerNetId;
    public byte orderType;
    public int i1;
    public int i2;
    public byte b;
    public int xTimesK;
    public int yTimesK;
    public int[]? ids;

    /// <summary>-1 for a local order; the network receiver sets the game step of arrival, so it is local to each machine.</summary>
    public int gamestepItWasReceived;
    public int networkAverage;
    public int runtimeAverage;

    /// <summary>Every field 0 or none; the reader of lockstep messages fills it.</summary>
    public Order()
    {
    }

    public Order(int stepid, int playerNetId, byte orderType, int a, int c, byte b, int xTimesK, int yTimesK, int[]? ids)
    {
        stepId = stepid;
        this.playerNetId = playerNetId;
        this.orderType = orderType;
        i1 = a;
        i2 = c;
        this.b = b;
        this.xTimesK = xTimesK;
        this.yTimesK = yTimesK;
        this.ids = ids;
        gamestepItWasReceived = -1;
    }

    /// <summary>The debug text of the order.</summary>
    public string ToStringCustom()
    {
        var text = new StringBuilder();
        text.Append("O: lstep ").Append(stepId).Append(" plrNet: ").Append(playerNetId)
            .Append(" i1: ").Append(i1).Append("; i2: ").Append(i2).Append("; b: ").Append(b)
            .Append("; xTimesK: ").Append(xTimesK).Append("; yTimesK: ").Append(yTimesK)
            .Append(" received gstep: ").Append(gamestepItWasReceived);
        if (ids != null)
        {
            for (var k = 0; k < ids.Length; k++)
            {
                text.Append("Id ").Append(k).Append(": ").Append(ids[k]);
            }
        }

        return text.ToString();
    }

    /// <summary>The one declaration of the order's fields: what the digest writes, in its order, and this machine's own arrival step.</summary>
    public static readonly StateTable<Order> State = new StateTable<Order>()
        .Shared(nameof(stepId), static o => o.stepId)
        .Shared(nameof(playerNetId), static o => o.playerNetId)
        .Shared(nameof(orderType), static o => o.orderType)
        .Shared(nameof(i1), static o => o.i1)
        .Shared(nameof(i2), static o => o.i2)
        .Shared(nameof(b), static o => o.b)
        .Shared(nameof(xTimesK), static o => o.xTimesK)
        .Shared(nameof(yTimesK), static o => o.yTimesK)
        .Shared(nameof(ids), static (s, o) => WriteIds(s, o.ids))
        .Shared(nameof(networkAverage), static o => o.networkAverage)
        .Shared(nameof(runtimeAverage), static o => o.runtimeAverage)

        // The controller's local part writes the arrival steps of its order list as one list.
        .Local(nameof(gamestepItWasReceived), static o => o.gamestepItWasReceived);

    public void WriteDigest(IDigestSink sink) => State.WriteShared(this, sink);

    private static void WriteIds(IDigestSink sink, int[]? ids)
    {
        sink.Add("idsCount", ids?.Length ?? -1);
        if (ids != null)
        {
            foreach (var id in ids)
            {
                sink.Add("id", id);
            }
        }
    }
}
