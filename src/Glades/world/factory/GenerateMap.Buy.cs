using Glades.Content;
using Glades.Core;
using Glades.Platform;
using Glades.Things;

namespace Glades.World;

public sealed partial class GenerateMap
{
    /// <summary>
    /// Buys one thing of a kind for a player: the circle must take the kind for the player (which
    /// includes owning it) and the player must hold the whole price. The thing is created as bought
    /// and then paid for; a refusal creates and takes nothing.
    /// </summary>
    public Thing? Buy(int xx, int yy, ThingType? tthingType, Circle? tcircle, WallPoint? wallPoint, Player? tplayer)
    {
        if (tplayer == null || tcircle == null)
        {
            Log.Warning("Buycircel null");
            return null;
        }

        if (tthingType == null)
        {
            Log.Warning("Trying to create thing with type null!");
            return null;
        }

        if (general == null)
        {
            Log.Error("Buy: the factory has no match controller");
            return null;
        }

        if (tcircle.IsValidForBuyingForPlayer(tplayer, tthingType) < Circle.BuyValid)
        {
            Log.Warning("Buy order: circle not valid to buy: " + tthingType.name);
            return null;
        }

        if (general.HasResourcesToBuy(tplayer, tthingType, 1) != 1)
        {
            return null;
        }

        var tthing = CreateThing(xx, yy, tthingType, tcircle, tplayer, wallPoint, 0, 1, 0, 0);
        if (tthing == null)
        {
            return null;
        }

        general.RemoveResourcesForBuying(tplayer, tthingType);
        return tthing;
    }

    /// <summary>A buy order: the circle by its index and the wall point by its direction (-1 for none).</summary>
    void IGenerateMap.Buy(int xx, int yy, ThingType tthingType, int circleIndex, int wallPointDirection, Player tplayer)
    {
        var tcircle = general != null && circleIndex >= 0 && circleIndex < general.circles.Count ? general.circles[circleIndex] : null;
        var wallPoint = tcircle != null && wallPointDirection >= 0 && wallPointDirection < tcircle.wallPoints.Count ? tcircle.wallPoints[wallPointDirection] : null;
        Buy(xx, yy, tthingType, tcircle, wallPoint, tplayer);
    }
}
