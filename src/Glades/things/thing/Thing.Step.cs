using System.Runtime.CompilerServices;
using Glades.Core;
using Glades.Platform;

namespace Glades.Things;

public sealed partial class Thing
{
    /// <summary>
    /// The engine's per-frame call: in a single-player match the delay of <see cref="LateInit"/> runs down and the
    /// thing takes its step and its motion step here; in a network match the world refresh does all three.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public void FrameUpdate()
    {
        // In a network match the world refresh counts the delay down by game steps instead: frames go on while the
        // turn gate holds the steps back, so counting frames would clamp hit points at different steps on the two machines.
        if (general.isNetworkGame > 0)
        {
            return;
        }

        // The one-off hit-point clamp is a delayed call of the engine: in single player it runs also while paused.
        CountDownLateInit(general.dTime);
        CustomUpdate();
        CustomFixedUpdate();
    }

    /// <summary>One motion step, unless paused or the thing neither moves by itself nor is carried.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public void CustomFixedUpdate()
    {
        if (general.isPaused != 0 || IsDestroyed)
        {
            return;
        }

        if (thingType is { isMobile: 0 } && transportedBy == null)
        {
            return;
        }

        MoveThePositions();
    }

    /// <summary>
    /// One game step of the thing's behaviour. A thing that dies during its step (decay, a negative
    /// regeneration, boredom) still runs the rest of it, timers and their draws included, so the
    /// match generator is drawn the same whatever the moment of a death; what a dead thing must not
    /// do any more (turn into its bored kind) refuses on its own. The small parts it calls are inlined into
    /// it (marked so where they are declared): most return at once, and a call each for a thousand things
    /// at every step costs more than their work. For the same reason the step itself and its awake part are
    /// inlined into the loops over the things.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public void CustomUpdate()
    {
        var kind = thingType;
        if (kind == null || IsDestroyed)
        {
            return;
        }

        UpdateVisibilityAndTint();
        if (general.isPaused != 0)
        {
            return;
        }

        if (targetThing is { IsDestroyed: true })
        {
            ResetTargetThing();
        }

        // The parts take the step's length from here: read from the controller in each of them, it would be loaded again
        // after every part, since a rarely taken call in one might change it.
        var dTime = general.dTime;
        noTextBubblesDelay = unchecked(noTextBubblesDelay - dTime);
        UpdatePoisonsAndOthers(dTime);
        UpdatePointerAndLooks(dTime);
        CalculateRealSpeedWithTerrain();
        UnSpawnDecayingThingIfApplicable(dTime);
        RegenerateHealth(dTime);
        GeneratePassiveIncome(dTime);
        if (delayBeforeKnockback > 0)
        {
            delayBeforeKnockback = unchecked(delayBeforeKnockback - dTime);
        }

        if (stunDuration <= 0 && IsAwake())
        {
            AwakeStep(dTime);
        }

        OneSecTimerUpdate(dTime);
        SlowTimerUpdate(dTime);
        QuickTimerUpdate(dTime);
        UpdateAnimationWithSpeeds();
    }

    /// <summary>Awake while the match time has reached the end of any sleep.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public bool IsAwake() => general.levelDuration >= sleepingUntil;

    /// <summary>
    /// Asleep while the match time has not passed the end of a sleep. In the millisecond a sleep ends the thing is
    /// both awake (it takes its step) and asleep (it ignores an act-on order and shows its sleeping mark).
    /// </summary>
    public bool IsAsleep() => sleepingUntil >= general.levelDuration;

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private void AwakeStep(int dTime)
    {
        moveAgainToTargetTimer = unchecked(moveAgainToTargetTimer - dTime);
        // The circle's reduction for the player is kept while the circle and the player (whose setters forget it) and the
        // count of writes of any circle's reductions stay; a player's id never changes. That spares the step the player,
        // the circle, its list and the list's array, four loads in a chain.
        var edits = general.coolDownReductionEdits;
        if (coolDownReductionIsKept == 0 || edits != coolDownReductionKeyEdits)
        {
            coolDownReductionIsKept = 1;
            coolDownReductionKeyEdits = edits;
            keptCoolDownReduction = circle != null && player != null && player.id >= 0 && player.id < circle.realCoolDownReductions.Count ? circle.realCoolDownReductions[player.id] : 1000;
        }

        var reduction = keptCoolDownReduction;
        coolDownMultiplier = ThingLifeRules.CoolDownMultiplier(freezeFactor, reduction);
        coolDown = ThingLifeRules.RunCoolDown(coolDown, coolDownMultiplier, dTime);
        nonFightActivityCoolDown = ThingLifeRules.RunCoolDown(nonFightActivityCoolDown, coolDownMultiplier, dTime);

        WorkWithoutTarget(dTime);
        RallyMinionsToMe(dTime);
        TrackIdleness(dTime);
        if (beingKnockedBack != 0 && delayBeforeKnockback <= 0)
        {
            return;
        }

        if (targetThing == null)
        {
            focusFireTarget = null;
            seekTargetTimer = unchecked(seekTargetTimer - dTime);
            EndAttackAnimation();
            if (seekTargetTimer <= 0 && ignoreTargetSeekingUntilStop == 0)
            {
                SearchForTarget();
            }
        }
        else if (TargetIsCloseEnough() == 1)
        {
            ActOnTargetInReach(targetThing);
        }
        else
        {
            ApproachTargetOutOfReach(targetThing);
        }

        MoveAroundToFindFreePlace();
    }

    private void ActOnTargetInReach(Thing target)
    {
        if (moveAgainToTargetTimer <= 0)
        {
            StopAllMovements();
        }

        UpdateHorisontalDirToTarget();
        NecromancyAtTarget();
        WorkAtTarget();
        HealAtTarget();
        FightAtTarget();
        StartTransportingThing();
        _ = target;
    }

    private void ApproachTargetOutOfReach(Thing target)
    {
        EndAttackAnimation();
        if (moveAgainToTargetTimer > 0)
        {
            return;
        }

        var outOfCircles = player is { isHumanPlayer: <= 0 } && circle != null && circle.PointIsInCircleOrConnectedCircles(target.currentPos.x, target.currentPos.y, 0) != 1;
        if (thingType is not { isMobile: 1 } || outOfCircles)
        {
            StopAllMovements();
            ResetTargetThing();
        }
        else if (movementList.Count <= 1)
        {
            StopAllMovements();
            MoveToThing(target);
            moveAgainToTargetTimer = general.moveAgainToTargetTimer;
        }
    }

    private void SearchForTarget()
    {
        seekTargetTimer = general.rnd.Range(500, 1500);
        CheckToCancelSeekTargetsInConnectedCircle();
        SeekHealTarget();
        if (targetThing == null)
        {
            SeekNecromancyTarget();
        }

        if (targetThing == null && attackMoveDestination == null)
        {
            SeekWorkTarget();
        }

        // A thing with peaceful work keeps the target it found; any other looks for a fight, which replaces it.
        var kind = thingType!;
        if (targetThing == null || (kind.isWorker <= 0 && kind.healAmount <= 0 && kind.isNecromancer <= 0))
        {
            UpdateSeekTargetsInConnectedCircleWithMovementPlans();
            SeekFightTarget();
        }

        if (targetThing == null)
        {
            if (attackMoveDestination != null)
            {
                IdleGetOutOfConnection();
            }

            if (IsMoving() == 0)
            {
                ContinueAttackMovingToDestination();
            }
        }
    }

    /// <summary>Drops a plan to fight in a neighbouring circle that is foreign, holds no hostiles and is no destination.</summary>
    public void CheckToCancelSeekTargetsInConnectedCircle()
    {
        var c = seekTargetsInConnectedCircle;
        if (c == null || player == null || ReferenceEquals(c.owner, player) || attackMoveDestination != null || c.HasThingsFightableByPlayer(player))
        {
            return;
        }

        Log.Info(thingType?.name + " (" + player.id + ") cancelled seek targets in connected circle");
        seekTargetsInConnectedCircle = null;
    }

    /// <summary>A mobile thing left idle in a connection walks back into its circle's disc.</summary>
    public void IdleGetOutOfConnection()
    {
        if (thingType is { isMobile: 1 } && certainPosIsSet <= 0 && movementList.Count <= 1 && currentCircleArea != 4 && circle != null)
        {
            MoveToRandomPointInCircle(circle, 0);
        }
    }

    /// <summary>An idle thing resumes the last move as an attack move, or forgets a destination it has reached.</summary>
    public void ContinueAttackMovingToDestination()
    {
        var destination = attackMoveDestination;
        if (destination == null)
        {
            return;
        }

        if (V2Int.DistanceIsAtMost(currentPos.x, currentPos.y, destination.x, destination.y, 999))
        {
            attackMoveDestination = null;
            return;
        }

        if (general.CircleWithPoint(destination.x, destination.y, 0) == null)
        {
            Log.Error("Attack move destination circle null!");
            attackMoveDestination = null;
            return;
        }

        ApplyMouseMovementOrder(destination.x, destination.y, 1);
    }
}
