using Glades.Content;
using Glades.Platform;

namespace Glades.Core;

public sealed partial class General
{
    /// <summary>Deferred creations, carried out by the factory at the next world refresh in queue order.</summary>
    public List<CreateThingRequest?> createThingRequests = [];

    /// <summary>Queues a deferred creation (a respawn, spawn, necromancy, level-up or drop); a request without a circle is queued with a warning.</summary>
    public void CreateCreateThingRequest(
        int xx,
        int yy,
        ThingType? tthingType,
        object? tcircle,
        Player? tplayer,
        object? wallPoint,
        int ignoreFreePlaceFinding,
        int wasBought,
        int selectResultingThing,
        string? textBubbleText,
        int textBubbleDuration,
        object? addToThisThingsNoTargetSpawnedThings,
        int preLevelUpPermaId,
        int makeBoss,
        int usedUpResources,
        int gainExtraLives,
        int gainXp,
        List<int>? controlGroups,
        object? traits,
        ThingType? resourceThingType,
        int resourceAmount,
        int cameFromLevelUp,
        V2Int? moveTargetPos,
        int isAttackMoving)
    {
        if (tcircle == null)
        {
            Log.Warning("Create creatething request: circle null");
        }

        var request = new CreateThingRequest(
            xx, yy, tthingType, tcircle, tplayer, wallPoint, ignoreFreePlaceFinding, wasBought, selectResultingThing, textBubbleText,
            textBubbleDuration, addToThisThingsNoTargetSpawnedThings, preLevelUpPermaId, makeBoss, usedUpResources, gainExtraLives,
            gainXp, controlGroups, traits, resourceThingType, resourceAmount, cameFromLevelUp, moveTargetPos, isAttackMoving);
        if (request.circle == null)
        {
            Log.Warning("Create creatething request after creating: circle null");
        }

        createThingRequests.Add(request);
    }
}
