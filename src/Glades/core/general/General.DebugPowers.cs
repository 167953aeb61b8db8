using Glades.Platform;

namespace Glades.Core;

/// <summary>
/// The testers' debug powers of a single-player match. A power is an order like any other, applied
/// at its turn inside the step and kept in the order history, so a match that used one repeats
/// and its digests stay honest; a match without debug powers refuses the order when it is made and
/// again when it is applied.
/// </summary>
public sealed partial class General
{
    /// <summary>1 in a single-player match whose debug powers were switched on at its start.</summary>
    public int debugPowers;

    /// <summary>Whether this match takes debug-power orders: switched on and not a network match.</summary>
    public bool DebugPowersAllowed => debugPowers > 0 && isNetworkGame == 0;

    /// <summary>The power of number key <paramref name="power"/> (0 to 9) at the world point, in the circle of that index.</summary>
    public Order? AddOrderDebugPower(int power, V2Int point, int circleIndex, Player? tplayer)
    {
        if (!DebugPowersAllowed)
        {
            Log.Warning("Debug power " + power + " refused: debug powers are off in this match");
            return null;
        }

        if (power is < 0 or > 9)
        {
            Log.Warning("Debug power " + power + " refused: the powers are the number keys 0 to 9");
            return null;
        }

        if (!MayOrder(tplayer, "debug-power"))
        {
            return null;
        }

        return Queue(new Order(NextTurn(), tplayer!.netPlayerNetid, Order.DebugPower, power, circleIndex, 0, point.x, point.y, null));
    }

    private void ApplyDebugPowerOrder(Order o, Player player)
    {
        if (!DebugPowersAllowed)
        {
            Log.Warning("Debug power order ignored: debug powers are off in this match");
            return;
        }

        if (o.i1 is < 0 or > 9 || o.i2 < 0 || o.i2 >= services.world.circleCount)
        {
            Log.Warning("Debug power order ignored: power " + o.i1 + " in circle " + o.i2);
            return;
        }

        services.debugPowers.Apply(player, o.i1, new V2Int(o.xTimesK, o.yTimesK), o.i2);
    }
}
