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

    /// <summary>Things that died since the last world refresh, which takes their scene objects away and empties the list.</summary>
    public List<Thing> destroyThings = [];

    /// <summary>Things whose upgrade was ordered, carried out by the world refresh.</summary>
    public List<Thing> upgradeThings = [];

    /// <summary>Deferred creations, carried out by the factory at the world refresh in queue order.</summary>
    public List<CreateThingRequest> createThingRequests = [];

    /// <summary>
    /// The things the steps of this frame made in the place of others, in creation order; the
    /// interface reads them in its next frame and the controller empties the list when its frame begins.
    /// </summary>
    public readonly List<SelectionHandOver> selectionHandOvers = [];

    /// <summary>Greater than 0 while the save loader rebuilds a match: no created-ever counts, no random traits.</summary>
    public int loadingIsInProgress;

    /// <summary>Queues a thing to be created by the factory at the next world refresh.</summary>
    public void CreateCreateThingRequest(int xx, int yy, ThingType? tthingType, Circle? tcircle, Player? tplayer, WallPoint? wallPoint, int ignoreFreePlaceFinding, int wasBought, int selectResultingThing, string? textBubbleText, int textBubbleDuration, Thing? addToThisThingsNoTargetSpawnedThings, int preLevelUpPermaId, int makeBoss, int usedUpResources, int gainExtraLives, int gainXp, List<int>? controlGroups, Traits? traits, ThingType? resourceThingType, int resourceAmount, int cameFromLevelUp, V2Int? moveTargetPos, int isAttackMoving)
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
}
