using Glades.Content;
using Glades.Platform;
using Glades.Things;
using Glades.World;

namespace Glades.Core;

/// <summary>The things of the match, their queues and the buying rules the factory uses.</summary>
public sealed partial class General
{
    /// <summary>Every live thing, in creation order; a dying thing removes itself.</summary>
    public List<Thing> allThings = [];

    /// <summary>Things that died and wait for the world refresh to take their scene objects away.</summary>
    public List<Thing> destroyThings = [];

    /// <summary>Deferred creations, carried out by the factory at the world refresh in queue order.</summary>
    public List<CreateThingRequest> createThingRequests = [];

    /// <summary>Greater than 0 while the save loader rebuilds a match: no created-ever counts, no random traits.</summary>
    public int loadingIsInProgress;

    /// <summary>1 when the player holds, for every price of the kind, at least <paramref name="count"/> times it; else 0.</summary>
    public int HasResourcesToBuy(Player tplayer, ThingType tthingType, int count)
    {
        var prices = tthingType.prices;
        for (var i = 0; i < prices.Count; i++)
        {
            var held = i < tplayer.resources.Count ? tplayer.resources[i] : 0;
            if (held < unchecked(count * prices[i]))
            {
                return 0;
            }
        }

        return 1;
    }

    /// <summary>Subtracts each price of the kind from the player's resource of the same index.</summary>
    public void RemoveResourcesForBuying(Player tplayer, ThingType tthingType)
    {
        var prices = tthingType.prices;
        for (var i = 0; i < prices.Count && i < tplayer.resources.Count; i++)
        {
            tplayer.resources[i] = unchecked(tplayer.resources[i] - prices[i]);
        }
    }

    /// <summary>
    /// Unlocks for the player every locked kind whose existing requirement kinds it has all built;
    /// the kind argument only marks the occasion.
    /// </summary>
    public void UnLockThingsFromNewThing(Player tplayer, ThingType tthingType)
    {
        _ = tthingType;
        foreach (var kind in manageContent.thingTypesInUiOrder)
        {
            if (kind == null || kind.unlockRequirements.Count == 0 || kind.id < 0 || kind.id >= tplayer.thingTypeIsLocked.Count)
            {
                continue;
            }

            if (tplayer.thingTypeIsLocked[kind.id] == 1 && HasBuiltAll(tplayer, kind.unlockRequirements))
            {
                tplayer.thingTypeIsLocked[kind.id] = 0;
            }
        }
    }

    /// <summary>Queues a thing to be created by the factory at the next world refresh.</summary>
    public void CreateCreateThingRequest(int xx, int yy, ThingType? tthingType, Circle? tcircle, Player? tplayer, WallPoint? wallPoint, int ignoreFreePlaceFinding, int wasBought, int selectResultingThing, string textBubbleText, int textBubbleDuration, Thing? addToThisThingsNoTargetSpawnedThings, int preLevelUpPermaId, int makeBoss, int usedUpResources, int gainExtraLives, int gainXp, List<int>? controlGroups, Traits? traits, ThingType? resourceThingType, int resourceAmount, int cameFromLevelUp, V2Int? moveTargetPos, int isAttackMoving)
    {
        if (tcircle == null)
        {
            Log.Warning("Create creatething request: circle null");
        }

        var request = new CreateThingRequest(xx, yy, tthingType, tcircle, tplayer, wallPoint, ignoreFreePlaceFinding, wasBought, selectResultingThing, textBubbleText, textBubbleDuration, addToThisThingsNoTargetSpawnedThings, preLevelUpPermaId, makeBoss, usedUpResources, gainExtraLives, gainXp, controlGroups, traits, resourceThingType, resourceAmount, cameFromLevelUp, moveTargetPos, isAttackMoving);
        if (request.circle == null)
        {
            Log.Warning("Create creatething request after creating: circle null");
        }

        createThingRequests.Add(request);
    }

    /// <summary>Writes every live thing, then the destroy and creation queues by id and kind.</summary>
    public void WriteThingsDigest(IDigestSink sink)
    {
        sink.AddList("allThings", allThings);
        sink.Begin("destroyThings");
        sink.Add("count", destroyThings.Count);
        foreach (var tthing in destroyThings)
        {
            sink.Add("permaId", tthing.permaId);
        }

        sink.End();
        sink.Begin("createThingRequests");
        sink.Add("count", createThingRequests.Count);
        foreach (var request in createThingRequests)
        {
            sink.Add("thingTypeId", request.thingType?.id ?? -1);
            sink.Add("x", request.xx);
            sink.Add("y", request.yy);
        }

        sink.End();
        sink.Add("loadingIsInProgress", loadingIsInProgress);
    }

    private static bool HasBuiltAll(Player tplayer, List<ThingType> requirements)
    {
        foreach (var required in requirements)
        {
            if (required != null && required.id >= 0 && required.id < tplayer.thingTypeHasBeenBuilt.Count && tplayer.thingTypeHasBeenBuilt[required.id] == 0)
            {
                return false;
            }
        }

        return true;
    }
}
