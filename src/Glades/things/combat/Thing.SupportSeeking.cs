using Glades.Content;
using Glades.Core;
using Glades.World;

namespace Glades.Things;

/// <summary>The searches of healers, necromancers and workers.</summary>
public sealed partial class Thing
{
    /// <summary>
    /// A healer takes the first damaged or poisoned healable thing of its owner in the circle, the
    /// circle's list shuffled first (one draw per thing); itself included.
    /// </summary>
    public void SeekHealTarget()
    {
        if (thingType is not { healAmount: > 0 } || circle == null)
        {
            return;
        }

        var things = general.ListThingShuffledDeterministic(circle.things);
        foreach (var tthing in things)
        {
            if (!tthing.IsDestroyed && tthing.thingType is { canBeAttacked: 1, canBeHealed: >= 1 } && ReferenceEquals(tthing.player, player)
                && (tthing.hp < tthing.hpMax || tthing.poisonDuration >= 2))
            {
                targetThing = tthing;
                break;
            }
        }

        ApproachOrDropSupportTarget();
    }

    /// <summary>A necromancer takes the first thing of the circle, in list order, of a kind it can raise; not while its target is one.</summary>
    public void SeekNecromancyTarget()
    {
        var kind = thingType;
        if (kind is not { isNecromancer: > 0 } || circle == null)
        {
            return;
        }

        if (targetThing?.thingType != null && ByIdentity.Contains(kind.necromancyTargets, targetThing.thingType))
        {
            return;
        }

        foreach (var tthing in circle.things)
        {
            if (!tthing.IsDestroyed && tthing.thingType != null && ByIdentity.Contains(kind.necromancyTargets, tthing.thingType))
            {
                targetThing = tthing;
                break;
            }
        }

        ApproachOrDropSupportTarget();
    }

    /// <summary>A target here (or a wall) out of range is walked to; one in another circle that is no wall is dropped.</summary>
    private void ApproachOrDropSupportTarget()
    {
        var target = targetThing;
        if (target == null)
        {
            return;
        }

        if (ReferenceEquals(target.circle, circle) || target.thingType is { isWall: 1 })
        {
            if (!V2Int.DistanceIsAtMost(currentPos.x, currentPos.y, target.currentPos.x, target.currentPos.y, thingType!.range))
            {
                MoveToThing(target);
            }
        }
        else
        {
            ResetTargetThing();
        }
    }

    /// <summary>A worker carrying a load looks for a drop-off, else for something to harvest.</summary>
    public void SeekWorkTarget()
    {
        if (thingType is not { isWorker: not 0 })
        {
            return;
        }

        if (carringResourceAmount != 0)
        {
            SeekDropOff();
        }
        else
        {
            SeekHarvest();
        }
    }

    /// <summary>The nearest drop-off of the owner in the circle, or no target.</summary>
    public void SeekDropOff()
    {
        Thing? nearest = null;
        var nearestKey = 0;
        var things = circle?.things;
        for (var i = 0; things != null && i < things.Count; i++)
        {
            var t = things[i];
            if (!t.IsDestroyed && ReferenceEquals(t.player, player) && t.thingType is { isDropOff: 1 })
            {
                TakeIfNearer(t, ref nearest, ref nearestKey);
            }
        }

        targetThing = nearest;
    }

    /// <summary>
    /// With a drop-off of the owner in the circle: the preferred node when it stands here, else the nearest
    /// node of the preferred resource, else the nearest node of any resource, else no target.
    /// </summary>
    public void SeekHarvest()
    {
        if (circle == null || player == null || circle.ContainsPlayerDropOff(player) != 1)
        {
            return;
        }

        if (preferredTargetThing is { IsDestroyed: false } preferred && ReferenceEquals(preferred.circle, circle))
        {
            targetThing = preferred;
            return;
        }

        Thing? nearest = null;
        if (targetThing == null && preferredResource != null)
        {
            nearest = NearestNode(circle, preferredResource);
        }

        if (nearest == null && targetThing == null)
        {
            nearest = NearestNode(circle, null);
        }

        targetThing = nearest;
    }

    /// <summary>The nearest live resource node of the circle, of the given resource or of any.</summary>
    private Thing? NearestNode(Circle c, ResourceType? resource)
    {
        Thing? nearest = null;
        var nearestKey = 0;
        var things = c.things;
        for (var i = 0; i < things.Count; i++)
        {
            var t = things[i];
            if (!t.IsDestroyed && t.thingType is { isHarvestable: 1 } k && (resource == null || ReferenceEquals(k.resourceType, resource)))
            {
                TakeIfNearer(t, ref nearest, ref nearestKey);
            }
        }

        return nearest;
    }

    /// <summary>
    /// Keeps <paramref name="candidate"/> when it is nearer than the nearest so far: of things at one distance the
    /// first in list order stays, the one a stable sort by distance would put first.
    /// </summary>
    private void TakeIfNearer(Thing candidate, ref Thing? nearest, ref int nearestKey)
    {
        var key = ThingSeekRules.DistanceKey(currentPos, candidate);
        if (nearest == null || key < nearestKey)
        {
            nearest = candidate;
            nearestKey = key;
        }
    }
}
