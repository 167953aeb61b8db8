using Glades.Content;
using Glades.Core;
using Glades.Platform;
using Glades.Things;

namespace Glades.World;

public sealed partial class GenerateMap
{
    /// <summary>
    /// Makes a fully initialised thing and registers it in its circle, in the controller's list
    /// and with its owner. On a wall point the thing stands at the wall point's position whatever
    /// the given position. The given player counts it as created; a kind with a fixed owner
    /// belongs to that owner, which alone lists and counts it. Without a kind, an owner or a circle, or for a wall without a wall point, nothing is
    /// made (and nothing drawn), with a warning.
    /// </summary>
    public Thing? CreateThing(int xx, int yy, ThingType? tthingType, Circle? tcircle, Player? tplayer, WallPoint? wallPoint, int ignoreFreePlaceFinding, int wasBought, int forceFreePlaceFindingForMobiles, int cameFromLevelUp)
    {
        if (tthingType == null)
        {
            Log.Warning("Trying to create thing with type null!");
            return null;
        }

        if (tplayer == null)
        {
            Log.Warning("Gen map create thing player = null");
            return null;
        }

        if (tcircle == null)
        {
            Log.Warning("Gen map create thing circle = null");
            return null;
        }

        if (general == null)
        {
            Log.Error("Gen map create thing: the factory has no match controller");
            return null;
        }

        if (Thing.IsWallWithoutWallPoint(tthingType, wallPoint))
        {
            // A wall stands on a wall point; without one it could neither block nor open.
            Log.Error("Is wall but wallpoint null!");
            Log.Warning("Gen map create thing: wall " + tthingType.name + " without a wall point refused");
            return null;
        }

        if (wallPoint != null)
        {
            xx = wallPoint.currentPos.x;
            yy = wallPoint.currentPos.y;
        }

        var tthing = new Thing(general, this);
        if (general.loadingIsInProgress == 0)
        {
            CountCreated(tplayer, tthingType);
        }

        tthing.Init(xx, yy, tthingType, tcircle, tplayer, wallPoint, ignoreFreePlaceFinding, wasBought, forceFreePlaceFindingForMobiles, cameFromLevelUp);
        PlaceLooks(tthing);

        if (!ByIdentity.Contains(tcircle.things, tthing))
        {
            tcircle.AddThing(tthing);
        }

        // Only this line adds to the controller's list, so the thing made above is not in it yet (its own circle's list,
        // which the free-place search may already have filled, is checked above).
        general.allThings.Add(tthing);

        // The given player counts the thing; a thing that went to another owner on the way (a kind
        // with a fixed owner) is listed with that owner only, and the given player's count, lowered
        // by the move, comes back to where it was.
        tthing.AddToKindCount(tplayer, 1);
        if (ReferenceEquals(tthing.player, tplayer) && !ByIdentity.Contains(tplayer.things, tthing))
        {
            tplayer.things.Add(tthing);
        }

        return tthing;
    }

    private static void CountCreated(Player owner, ThingType kind)
    {
        var created = owner.thingsOfTypeCreatedEver;
        if (kind.id < 0 || kind.id >= created.Count)
        {
            Log.Warning("generatemap, creatething: tthingType.id: " + kind.id + " count: " + created.Count);
            return;
        }

        created[kind.id] = unchecked(created[kind.id] + 1);
    }
}
