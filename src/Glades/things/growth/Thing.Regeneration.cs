/*
 * Counts down and carries out a thing's regeneration and passive income. Both methods subtract the
 * step length from their own cool-down, act at most once per call and restart at the full period,
 * so overshoot is not carried over. ThingLifeRules supplies the amounts.
 */
using System.Runtime.CompilerServices;
using Glades.Core;

namespace Glades.Things;

public sealed partial class Thing
{
    /// <summary>Heals (or, with negative regeneration, hurts) once a second while below full health.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public void RegenerateHealth(int dTime)
    {
        var kind = thingType!;
        // Negative natural regeneration goes on even at full health; for other kinds the cool-down
        // stands still while health is full.
        if (hp >= hpMax && kind.naturalRegen >= 0)
        {
            return;
        }

        // Factor 0 means no circle bonus; otherwise RealRegen adds the factor less 1000 for
        // healable kinds. Natural 2000 at regenFactor 1000 and circle factor 1500 gives 2500.
        var circleFactor = circle != null && player != null && player.id >= 0 && player.id < circle.realRegenFactors.Count ? circle.realRegenFactors[player.id] : 0;
        realRegen = ThingLifeRules.RealRegen(kind.naturalRegen, regenFactor, kind.canBeHealed, circleFactor);
        if (realRegen == 0)
        {
            return;
        }

        regenCoolDown = unchecked(regenCoolDown - dTime);
        if (regenCoolDown > 0)
        {
            return;
        }

        regenCoolDown = 1000;
        if (realRegen > 0)
        {
            GainHealth(realRegen, 1);
        }
        else
        {
            TakeDamage(IntMath.Abs(realRegen), null, 0, 1, V2Int.Zero(), 0, 0, 0);
        }
    }

    /// <summary>Resources for the owner at the kind's period.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public void GeneratePassiveIncome(int dTime)
    {
        if (passiveIncomeCoolDown == -1)
        {
            return;
        }

        passiveIncomeCoolDown = unchecked(passiveIncomeCoolDown - dTime);
        if (passiveIncomeCoolDown > 0)
        {
            return;
        }

        var kind = thingType!;
        // Restarts before the owner check, so periods without an owner pass unpaid and do not pile
        // up.
        passiveIncomeCoolDown = kind.passiveIncomeCoolDown;
        if (player == null)
        {
            return;
        }

        var workSpeed = player.race?.workSpeedFactor ?? 1000;
        for (var r = 0; r < kind.passiveIncomes.Count; r++)
        {
            if (kind.passiveIncomes[r] == 0)
            {
                continue;
            }

            // The index is also the resource number. Income 1000 at profit factor 1250 and work
            // speed 1200 gives 1250, then 1500.
            var amount = ThingLifeRules.PassiveIncome(workSpeed, profitFactor, kind.passiveIncomes[r]);
            player.GainResource(r, amount);
            if (circle is { isVisible: 1 })
            {
                ShowIncomeLabel(r, amount);
            }
        }
    }
}
