using Glades.Core;

namespace Glades.Things;

/// <summary>A necromancer turns a target of a kind it can raise into new things of its own.</summary>
public sealed partial class Thing
{
    /// <summary>
    /// Queues the kind's number of raised things at the target's place, for this thing's owner, then
    /// destroys the target (its extra lives counting); the new things appear at the next world refresh.
    /// </summary>
    public void NecromancyAtTarget()
    {
        var kind = thingType;
        var target = targetThing;
        if (kind == null || target?.thingType == null || kind.isNecromancer == 0
            || !kind.necromancyTargets.Contains(target.thingType) || nonFightActivityCoolDown > 0)
        {
            return;
        }

        nonFightActivityCoolDown = kind.nonFightActivityCoolDown;
        var pos = new V2Int(target.currentPos.x, target.currentPos.y);
        for (var i = 0; i < kind.necromancyResultsNr; i++)
        {
            general.CreateCreateThingRequest(pos.x, pos.y, kind.necromancyResult, target.circle, player, target.wallPoint, 0, 0, 0, "", 0, null, 0, 0, 0, 0, 0, null, null, null, 0, 0, null, 0);
        }

        target.DestroyDetailed(null, null, 0, 0);
        ResetTargetThing();
    }
}
