/*
 * Periodic behaviour of a thing, split over three independent countdowns that each take the step's
 * dTime and return early until their period has run out. The one-second and quick updates leave
 * the counting to ThingPeriodicTimer, while the slow one counts its field down itself. When due,
 * they act on the thing's own state and on its current circle, mostly by starting a walk through
 * MoveToRandomPointInCircle.
 */
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Glades.Core;

namespace Glades.Things;

public sealed partial class Thing
{
    /// <summary>Every second: periodic experience, wandering, idle walks of computer units, terrain poison.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public void OneSecTimerUpdate(int dTime)
    {
        if (!ThingPeriodicTimer.Tick(ref oneSecTimer, dTime, ThingPeriodicTimer.OneSecPeriod))
        {
            return;
        }

        // The kind must be set by now; unlike the player and the circle, it is not checked for
        // null here.
        var kind = thingType!;
        if (kind.periodicXpGain != 0)
        {
            GainXp(kind.periodicXpGain);
        }

        if (kind.isWanderingBetweenCircles >= 1)
        {
            WanderAround();
        }
        else if (kind.isWanderingInsideCircle >= 1 && IsMoving() == 0 && circle != null)
        {
            MoveToRandomPointInCircle(circle, 0);
        }

        // The player pattern also fails on null, so an ownerless thing takes no idle walk.
        if (kind.isMobile == 1 && player is { isHumanPlayer: <= 0 } && IsMoving() == 0 && targetThing == null)
        {
            // Drawn before the awake, stun and circle checks, so the match's generator advances
            // even when no walk follows. Moving the draw behind them would change later random
            // results.
            var draw = general.rnd.Range(0, 10);
            if (draw <= 2 && IsAwake() && stunDuration <= 0 && circle != null)
            {
                MoveToRandomPointInCircle(circle, 0);
            }
        }

        if (circle?.terrainType is { poisonDuration: >= 1 })
        {
            // A harvestable kind gains from poisonous terrain instead of suffering its poison.
            if (kind.isHarvestable >= 1)
            {
                GainXp(5000);
            }
            else
            {
                ApplyCirclePoison();
            }
        }
    }

    /// <summary>Every 2.5 s: the sleeping mark, and computer units leave a poisonous circle when hurt.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public void SlowTimerUpdate(int dTime)
    {
        slowTimer = unchecked(slowTimer - dTime);
        if (slowTimer > 0)
        {
            return;
        }

        if (sleepingUntil >= general.levelDuration && circle is { isVisible: 1 })
        {
            CreateSleepingEffect();
        }

        // Restarts at the full period, dropping any overshoot: 10 left and a step of 50 gives -40,
        // which is not carried over.
        slowTimer = ThingPeriodicTimer.SlowPeriod;
        if (player is not { isHumanPlayer: <= 0 } || circle?.terrainType is not { poisonDuration: >= 1 })
        {
            return;
        }

        // With hpMax 100000, below 30000 it leaves even during a fight, below 80000 only without a
        // target.
        var badlyHurt = hp < PerMille(hpMax, 300);
        var hurtAndIdle = targetThing == null && hp < PerMille(hpMax, 800);
        if (!badlyHurt && !hurtAndIdle)
        {
            return;
        }

        foreach (var c in circle.connectedCircles)
        {
            // The first match in list order wins; with none, the thing stays put.
            if (ReferenceEquals(c.owner, player) && c.terrainType is { poisonDuration: <= 0 })
            {
                MoveToRandomPointInCircle(c, 0);
                return;
            }
        }
    }

    /// <summary>Every 250 ms: hit points within their maximum, and a wall's gate opens for its owner's walkers.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public void QuickTimerUpdate(int dTime)
    {
        if (!ThingPeriodicTimer.Tick(ref quickTimer, dTime, ThingPeriodicTimer.QuickPeriod))
        {
            return;
        }

        hp = Math.Min(hp, hpMax);
        if (thingType is { isWall: > 0 } && wallPoint != null && wallPoint.HasConnection() == 1)
        {
            SetGateStatus(AnOwnWalkerIsAtTheGate() ? 1 : 0);
        }
    }

    /// <summary>
    /// Searches only the owner's things listed in this thing's circle; without such lists the
    /// answer is false, which shuts the gate.
    /// </summary>
    private bool AnOwnWalkerIsAtTheGate()
    {
        var lists = circle?.PlayerLists(player);
        if (lists == null)
        {
            return false;
        }

        // The area first: most of the owner's things stand away from this gate, and their kinds need not be read.
        foreach (var t in CollectionsMarshal.AsSpan(lists.ourThings))
        {
            if (gateOpenRect.Contains(t.currentPos.x, t.currentPos.y) && !t.IsDestroyed && t.thingType is { isMobile: 1 })
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>
    /// The product wraps at 32 bits, so at 800 per mille the result holds for values up to 2684354.
    /// </summary>
    private static int PerMille(int value, int perMille) => IntMath.Div(unchecked(value * perMille), 1000);
}
