using Glades.Core;
using Glades.Things;

namespace Glades.World;

public sealed partial class GenerateMap
{
    /// <summary>Carries out the controller's queued requests in queue order, as the world refresh does.</summary>
    public void CreatePendingThings() => general?.CarryOutCreationRequests(this);

    void IGenerateMap.CreateThingFromRequest(CreateThingRequest crt) => CreateThingFromRequest(crt);

    /// <summary>Creates the thing of one request and then applies the request's options in their fixed order.</summary>
    public Thing? CreateThingFromRequest(CreateThingRequest crt)
    {
        var tthing = CreateThing(crt.xx, crt.yy, crt.thingType, crt.circle, crt.player, crt.wallPoint, crt.ignoreFreePlaceFinding, crt.wasBought, crt.ignoreFreePlaceFinding, crt.cameFromLevelUp);
        if (tthing == null)
        {
            return null;
        }

        if (crt.selectionSource != null)
        {
            general?.selectionHandOvers.Add(new SelectionHandOver(crt.selectionSource, tthing, crt.cameFromLevelUp > 0));
        }

        if (crt.textBubbleText != "")
        {
            tthing.Say(crt.textBubbleText, crt.textBubbleDuration);
        }

        crt.addToThisThingsNoTargetSpawnedThings?.noTargetSpawnedThings.Add(tthing);
        if (crt.preLevelUpPermaId > 0)
        {
            tthing.preLevelUpThingPid = crt.preLevelUpPermaId;
            TakeOverFromPredecessor(tthing, crt);
        }

        if (crt.makeBoss > 0)
        {
            tthing.MakeBoss();
        }

        if (crt.usedUpResources != 0)
        {
            tthing.resourceAmountTotal = Math.Max(1, unchecked(tthing.resourceAmountTotal - crt.usedUpResources));
        }

        if (crt.gainExtraLives > 0)
        {
            tthing.GetExtraLives(crt.gainExtraLives, tthing.currentPos);
        }

        if (crt.traits != null)
        {
            tthing.TakeTraits(crt.traits);
        }

        if (crt.resourceThingType != null)
        {
            tthing.carringResourceThingType = crt.resourceThingType;
            tthing.carringResourceType = crt.resourceThingType.resourceType;
            tthing.carringResourceAmount = crt.resourceAmount;
            tthing.ShowCarringResource(crt.resourceThingType);
        }

        if (crt.gainXp > 0)
        {
            tthing.GainXp(crt.gainXp);
        }

        if (crt.moveTargetPos != null)
        {
            if (tthing.IsDestroyed)
            {
                PassMoveToSuccessor(tthing, crt);
            }
            else
            {
                tthing.ApplyMouseMovementOrder(crt.moveTargetPos.x, crt.moveTargetPos.y, crt.isAttackMoving);
            }
        }

        return tthing;
    }

    /// <summary>
    /// A new thing whose surplus experience levelled it up again at once is gone before its move: the
    /// move goes on to the request of its own successor, so a chain of levels keeps walking.
    /// </summary>
    private void PassMoveToSuccessor(Thing tthing, CreateThingRequest crt)
    {
        var next = general?.createThingRequests.FindLast(q => q.preLevelUpPermaId == tthing.permaId);
        if (next != null)
        {
            next.moveTargetPos = crt.moveTargetPos;
            next.isAttackMoving = crt.isAttackMoving;
        }
    }

    /// <summary>
    /// A level-up's successor answers to every id its predecessors had, so orders made for them reach
    /// it, and takes the predecessor's place in its owner's synchronised selection.
    /// </summary>
    private static void TakeOverFromPredecessor(Thing tthing, CreateThingRequest crt)
    {
        tthing.formerPermaIds = [.. crt.formerPermaIds];
        if (crt.keepNetSelection > 0 && tthing.player is { } owner && !owner.netSelectedThings.Contains(tthing))
        {
            owner.netSelectedThings.Insert(Math.Min(crt.keepNetSelection - 1, owner.netSelectedThings.Count), tthing);
        }
    }
}
