using System.Runtime.CompilerServices;
using Glades.Core;
using Glades.Platform;
using Glades.World;

namespace Glades.Things;

/// <summary>How a thing without a target chooses one, and when a target is in reach.</summary>
public sealed partial class Thing
{
    /// <summary>Below this draw a human player's ranged fighter in a quiet circle looks for a fight in a neighbouring one.</summary>
    public const float HelpNeighbourChance = 0.4f;

    /// <summary>A path needs this many waypoints before its circles count as a plan to fight there.</summary>
    public const int MovementPlanMinWaypoints = 3;

    /// <summary>How many waypoints from the start a movement plan looks at.</summary>
    public const int MovementPlanWaypoints = 6;

    /// <summary>
    /// The fight target among the things of <paramref name="tcircle"/> that the owner can fight: the
    /// circle's list is sorted by distance from this thing, the search starts at a drawn index and five
    /// ever looser passes run from there.
    /// </summary>
    public Thing? SeekFightTargetInCircle(Circle tcircle)
    {
        var candidates = tcircle.PlayerLists(player)?.fightableThings;
        if (candidates == null || candidates.Count == 0)
        {
            return null;
        }

        ThingSeekRules.SortByDistance(candidates, currentPos);
        var start = ThingSeekRules.StartIndex(general.rnd, candidates.Count);
        return ThingSeekRules.FirstTaken(candidates, start, player, general.levelDuration);
    }

    /// <summary>
    /// Chooses the fight target: in the own circle, else in the circle the thing plans to fight in,
    /// else (a human player's ranged fighter in a circle without hostiles, four times in ten) in the
    /// first neighbour where the owner has things and hostiles stand. One draw is always made.
    /// </summary>
    public void SeekFightTarget()
    {
        var kind = thingType;
        if (kind == null || kind.canAttack == 0 || kind.isThingLauncher == 1)
        {
            return;
        }

        var target = circle != null ? SeekFightTargetInCircle(circle) : null;
        var planned = seekTargetsInConnectedCircle;
        if (target == null && focusFireTarget == null && planned != null && kind.range >= 1 && CanMoveToCircle(planned) == 1 && circle != null && ByIdentity.Contains(circle.connectedCircles, planned))
        {
            target = SeekFightTargetInCircle(planned);
        }

        var roll = general.rnd.Value();
        if (roll < HelpNeighbourChance && MayHelpNeighbours(target) && circle != null)
        {
            foreach (var neighbour in circle.connectedCircles)
            {
                if (neighbour.HasPlayersThings(player!) >= 1 && neighbour.HasNoHostiles(player!) <= 0)
                {
                    target = SeekFightTargetInCircle(neighbour);
                    if (target != null)
                    {
                        break;
                    }
                }
            }
        }

        targetThing = target;
    }

    private bool MayHelpNeighbours(Thing? target)
    {
        var kind = thingType!;
        var fullTimeWorker = kind.isWorker >= 1 && kind.isHalfTimeWorker < 1;
        return player is { isHumanPlayer: >= 1 } && kind.canAttack >= 1 && !fullTimeWorker && target == null && focusFireTarget == null
            && ignoreTargetSeekingUntilStop <= 0 && kind.range > general.meleeRange && circle != null && circle.HasNoHostiles(player) >= 1;
    }

    /// <summary>A path of 3 or more waypoints through a neighbouring circle, within its first 6, makes that circle the plan to fight in.</summary>
    public void UpdateSeekTargetsInConnectedCircleWithMovementPlans()
    {
        if (movementList.Count < MovementPlanMinWaypoints || circle == null)
        {
            return;
        }

        var count = Math.Min(MovementPlanWaypoints, movementList.Count);
        for (var i = 0; i < count; i++)
        {
            var waypoint = movementList[i];
            var c = general.CircleWithPointGridOnly(waypoint.x, waypoint.y, 0);
            if (c != null && ByIdentity.Contains(circle.connectedCircles, c))
            {
                seekTargetsInConnectedCircle = c;
                return;
            }
        }
    }

    /// <summary>Sorts the list in place by distance from this thing, nearest first, ties in list order.</summary>
    public List<Thing> SortByDistance(List<Thing> tlist) => ThingSeekRules.SortByDistance(tlist, currentPos);

    /// <summary>
    /// 1 when the target is in reach: within the kind's range when the thing can fight it (or launches
    /// what it carries), else within the heal or work distance, and in this circle or a neighbour.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public int TargetIsCloseEnough()
    {
        var kind = thingType;
        var target = targetThing;
        if (kind == null || target == null)
        {
            return 0;
        }

        var reach = kind.healAmount > 0 ? general.healDistance : general.workDistance;
        var canFight = (kind.isThingLauncher != 1 || transportingThing != null) && kind.canAttack == 1
            && !ReferenceEquals(target.player, player) && target.thingType is { canBeAttacked: 1 };
        if (canFight || (kind.isThingLauncher == 1 && transportingThing != null))
        {
            reach = kind.range;
        }

        if (!V2Int.DistanceIsAtMost(currentPos.x, currentPos.y, target.currentPos.x, target.currentPos.y, reach))
        {
            return 0;
        }

        return target.circle != null && (ReferenceEquals(target.circle, circle) || (circle != null && ByIdentity.Contains(circle.connectedCircles, target.circle))) ? 1 : 0;
    }

    /// <summary>1 when <paramref name="myThing"/> could act on <paramref name="otherThing"/>: harvest, fight, heal, carry or launch at it.</summary>
    public static int ThingCanTargetOtherThing(Thing myThing, Thing? otherThing)
    {
        if (otherThing == null)
        {
            Log.Info("Otherthing null");
            return 0;
        }

        var mine = myThing.thingType;
        var other = otherThing.thingType;
        if (mine == null || other == null)
        {
            return 0;
        }

        var foreign = !ReferenceEquals(myThing.player, otherThing.player);
        var carries = myThing.transportingThing != null;
        var launcher = mine.isThingLauncher == 1;
        return (mine.isWorker == 1 && other.resourceType != null)
            || (!launcher && mine.canAttack == 1 && foreign && other.canBeAttacked == 1)
            || (mine.healAmount != 0 && !foreign && otherThing.hp < otherThing.hpMax)
            || (mine.isTransporter == 1 && other.isTransporter != 1 && other.isWall == 0 && !(launcher && carries))
            || (launcher && carries)
            ? 1 : 0;
    }
}
