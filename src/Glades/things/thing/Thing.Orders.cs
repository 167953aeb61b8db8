using Glades.Core;
using Glades.Platform;

namespace Glades.Things;

public sealed partial class Thing
{
    /// <summary>
    /// The move order: to a free standing cell near the point, fighting on the way when
    /// <paramref name="attackMove"/> is above 0. A point in no circle is dropped with a warning.
    /// </summary>
    public void ApplyMouseMovementOrder(int xx, int yy, int attackMove)
    {
        var target = general.CircleWithPointGridOnly(xx, yy, 0);
        if (target == null)
        {
            Log.Error("Mousemovement circle null!");
            Log.Warning("Move order to (" + xx + ", " + yy + ") dropped: the point lies in no circle");
            return;
        }

        if (thingType is not { isMobile: 1 })
        {
            seekTargetsInConnectedCircle = target;
            return;
        }

        var keptPath = new List<V2Int>(movementList);
        StopAllMovements();
        ResetTargetThing();
        if (attackMove > 0)
        {
            seekTargetsInConnectedCircle = target;
            ignoreTargetSeekingUntilStop = 0;
            seekTargetTimer = general.rnd.Range(0, 50);
        }
        else
        {
            ignoreTargetSeekingUntilStop = 1;
            attackMoveDestination = null;
        }

        var destination = target.ReserveMoveDestination(new V2Int(xx, yy));
        attackMoveDestination = destination;
        MoveToPoint(destination.x, destination.y, target, -1, keptPath);
        SetCertainPos(destination);
    }

    /// <summary>The act-on order: the thing takes <paramref name="tthing"/> as its target as its abilities allow.</summary>
    public void ApplyRightClickingAction(Thing? tthing)
    {
        var kind = thingType;
        if (tthing == null || kind == null || tthing.thingType == null)
        {
            return;
        }

        if (IsAsleep())
        {
            CreateSleepingEffect();
            return;
        }

        var other = tthing.thingType;
        if (kind.isThingLauncher == 0 && kind.canAttack == 1 && !ReferenceEquals(tthing.player, player) && other.canBeAttacked == 1)
        {
            StopAllMovements();
            ResetTargetThing();
            targetThing = tthing;
            focusFireTarget = tthing;
        }

        if (kind.isWorker == 1 && other.resourceType != null)
        {
            StopAllMovements();
            preferredTargetThing = tthing;
            targetThing = tthing;
            preferredResource = other.resourceType;
        }

        if (tthing.hp < tthing.hpMax && kind.healAmount != 0 && other.canBeHealed >= 1)
        {
            StopAllMovements();
            targetThing = tthing;
        }

        if (kind.isTransporter == 1 && transportingThing == null && other.isTransporter != 1 && other.isWall <= 0)
        {
            StopAllMovements();
            targetThing = tthing;
        }

        if (kind.isThingLauncher == 1 && transportingThing != null)
        {
            StopAllMovements();
            targetThing = tthing;
        }
    }

    /// <summary>Forgets the target, the plan to fight in a neighbouring circle and the focus target.</summary>
    public void ResetTargetThing()
    {
        targetThing = null;
        seekTargetsInConnectedCircle = null;
        focusFireTarget = null;

        // A kind without attack pictures keeps its coded attack until its step finds it without a target.
        if (thingType?.spritesAttacking != null)
        {
            manualAnimation = ManualAnimationStatic;
        }

        staticLookRequested = 1;
    }
}
