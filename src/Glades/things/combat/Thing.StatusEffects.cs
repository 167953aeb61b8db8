using System.Runtime.CompilerServices;
using Glades.Content;
using Glades.Core;

namespace Glades.Things;

/// <summary>
/// Poison, burning, freezing, stun and sleep: how hits and terrain start them, how the step runs
/// them down, and how they end. The statuses are independent; a thing may carry all at once.
/// </summary>
public sealed partial class Thing
{
    /// <summary>Poisons the thing; a building that cannot attack is immune. The longer duration and stronger poison win.</summary>
    public void ApplyPoison(int tduration, int tdps, Thing? dealingThing)
    {
        if (thingType is { isBuilding: 1, canAttack: <= 0 })
        {
            return;
        }

        ShowPoisonVisual();
        poisonDuration = Math.Max(poisonDuration, tduration);
        poisonDps = Math.Max(poisonDps, tdps);
        if (IsCreditedDealer(dealingThing))
        {
            lastThingThatAppliedPoison = dealingThing;
            playerThatAppliedBurnOrPoison = dealingThing.player;
        }
    }

    /// <summary>Sets the thing on fire; in a water circle a burn lasts 300 ms whatever ran before. Buildings burn.</summary>
    public void ApplyBurn(int tduration, int tdps, Thing? dealingThing)
    {
        ShowBurnVisual();
        burnDuration = Math.Max(burnDuration, tduration);
        if (circle?.terrainType is { isWater: 1 })
        {
            burnDuration = 300;
        }

        burnDps = Math.Max(burnDps, tdps);
        if (IsCreditedDealer(dealingThing))
        {
            lastThingThatAppliedBurn = dealingThing;
            playerThatAppliedBurnOrPoison = dealingThing.player;
        }
    }

    /// <summary>
    /// A dealer is credited with poison or burning while its object exists: a shooter whose projectile
    /// outlived it and whose object is gone counts as none, and the last living dealer keeps the credit.
    /// </summary>
    private static bool IsCreditedDealer([System.Diagnostics.CodeAnalysis.NotNullWhen(true)] Thing? dealingThing) =>
        dealingThing != null && dealingThing.ObjectStillExists();

    /// <summary>Slows the thing; a weaker freeze never shortens or softens a stronger one.</summary>
    public void ApplyFreeze(int tduration, int tslowDown, Thing? dealingThing = null)
    {
        _ = dealingThing;
        ShowFreezeVisual();
        freezeDuration = Math.Max(freezeDuration, tduration);
        freezeFactor = CombatRules.FreezeFactor(freezeFactor, freezeFactorFactor, tslowDown);
    }

    /// <summary>Stuns the thing; buildings are immune.</summary>
    public void ApplyStun(int tduration, Thing? dealingThing = null)
    {
        _ = dealingThing;
        if (thingType is { isBuilding: >= 1 })
        {
            return;
        }

        ShowStunVisual();
        stunDuration = Math.Max(stunDuration, tduration);
        ShowStaticAnimation();
    }

    /// <summary>Puts the thing to sleep for <paramref name="duration"/> ms of match time from now, stopping every movement.</summary>
    public void FallAsleep(int duration)
    {
        sleepingUntil = unchecked(general.levelDuration + duration);
        StopAllMovements();
        if (IsAttackAnimationPlaying())
        {
            ShowStaticAnimation();
        }

        if (circle is { isVisible: > 0 })
        {
            for (var i = 0; i < 3; i++)
            {
                CreateSleepingEffect();
            }
        }
    }

    /// <summary>Extends a sleep to at least <paramref name="duration"/> ms from now.</summary>
    public void PotentiallyGainSleepTime(int duration) =>
        sleepingUntil = Math.Max(unchecked(general.levelDuration + duration), sleepingUntil);

    public void WakeUp() => sleepingUntil = 0;

    /// <summary>The poison of the circle's terrain, without a dealer.</summary>
    public void ApplyCirclePoison()
    {
        if (circle?.terrainType is { poisonDuration: > 0 } terrain)
        {
            ApplyPoison(terrain.poisonDuration, terrain.poisonDps, null);
        }
    }

    /// <summary>
    /// One step of the statuses: poison and burn each draw whether they tick (one step in four, a tick
    /// worth four steps, armour ignored), then every status runs down by the step's length.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public void UpdatePoisonsAndOthers(int dTime)
    {
        if (poisonDuration > 0)
        {
            MaybeTickDamage(poisonDps, poisonDamageFactor, lastThingThatAppliedPoison, dTime);
            poisonDuration = unchecked(poisonDuration - dTime);
            if (poisonDuration <= 0)
            {
                RemovePoison();
            }
        }

        if (burnDuration > 0)
        {
            MaybeTickDamage(burnDps, fireDamageFactor, lastThingThatAppliedBurn, dTime);
            burnDuration = unchecked(burnDuration - dTime);
            if (burnDuration <= 0)
            {
                RemoveBurn();
            }
        }

        if (freezeDuration > 0)
        {
            freezeDuration = unchecked(freezeDuration - dTime);
            if (freezeDuration <= 0)
            {
                RemoveFreeze();
            }
        }

        if (stunDuration > 0)
        {
            stunDuration = unchecked(stunDuration - dTime);
            if (stunDuration <= 0)
            {
                RemoveStun();
            }
        }
    }

    /// <summary>One step in four (one draw) a poison or burn hits for four steps' worth: no armour, no experience, no call for help.</summary>
    private void MaybeTickDamage(int dps, int damageFactor, Thing? dealer, int dTime)
    {
        if (general.rnd.Range(0, 4) == 0)
        {
            TakeDamage(CombatRules.TickAmount(dps, damageFactor, dTime), dealer, 1, 1, V2Int.Zero(), 0, 0, 0);
        }
    }

    public void RemovePoison()
    {
        HidePoisonVisual();
        poisonDuration = 0;
        poisonDps = 0;
    }

    public void RemoveBurn()
    {
        HideBurnVisual();
        burnDuration = 0;
        burnDps = 0;
    }

    public void RemoveFreeze()
    {
        HideFreezeVisual();
        freezeDuration = 0;
        freezeFactor = 1000;
    }

    public void RemoveStun()
    {
        HideStunVisual();
        stunDuration = 0;
    }

    /// <summary>
    /// This thing's kind's statuses on the thing it hits, in order: poison, burn, freeze, sleep, and a stun
    /// whose chance is drawn whenever the kind stuns at all.
    /// </summary>
    public void ApplyPoisonAndOthersToAThing(Thing tthing) => ApplyStatusesOfKind(tthing, this);

    /// <summary>The statuses of a kind (by default the dealer's) on <paramref name="tthing"/>, credited to <paramref name="dealer"/>.</summary>
    internal static void ApplyStatusesOfKind(Thing tthing, Thing? dealer, ThingType? kind = null)
    {
        kind ??= dealer?.thingType;
        if (kind == null)
        {
            return;
        }

        if (kind.poisonDuration > 0)
        {
            tthing.ApplyPoison(kind.poisonDuration, kind.poisonDps, dealer);
        }

        if (kind.burnDuration > 0)
        {
            tthing.ApplyBurn(kind.burnDuration, kind.burnDps, dealer);
        }

        if (kind.freezeDuration > 0)
        {
            tthing.ApplyFreeze(kind.freezeDuration, kind.freezeFactor, dealer);
        }

        if (kind.targetSleepDuration > 0)
        {
            if (tthing.sleepingUntil < tthing.general.levelDuration)
            {
                tthing.FallAsleep(kind.targetSleepDuration);
            }
            else
            {
                tthing.PotentiallyGainSleepTime(kind.targetSleepDuration);
            }
        }

        if (kind.stun > 0 && tthing.general.rnd.Range(0, 1000) < kind.stunChance)
        {
            tthing.ApplyStun(kind.stun, dealer);
        }
    }
}
