using System.Runtime.CompilerServices;
using Glades.Core;

namespace Glades.Things;

/// <summary>The arithmetic of a thing's cool-downs, spawner, regeneration and income.</summary>
public static class ThingLifeRules
{
    /// <summary>Per-mille rate of the cool-downs: freezing over the circle's reduction for the owner, 50 to 50000.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static int CoolDownMultiplier(int freezeFactor, int circleCoolDownReduction)
    {
        var scaled = unchecked(freezeFactor * 1000);

        // Every thing takes this at every step, nearly always in a circle without a reduction: that divisor as a
        // constant gives the same quotient without a division instruction.
        var rate = circleCoolDownReduction == 1000 ? scaled / 1000 : IntMath.Div(scaled, circleCoolDownReduction);
        return Math.Clamp(rate, 50, 50000);
    }

    /// <summary>A cool-down after one step at the given rate.</summary>
    public static int RunCoolDown(int coolDown, int coolDownMultiplier, int dTime) =>
        unchecked(coolDown - IntMath.Div(unchecked(coolDownMultiplier * dTime), 1000));

    /// <summary>
    /// Counts the spawner timer down at the cool-down rate; true when it fired, the timer then restarts at the
    /// kind's period, shortened for computer and neutral owners by the difficulty.
    /// </summary>
    public static bool SpawnerDue(ref int noTargetWorkTimer, int dTime, int coolDownMultiplier, int kindCoolDown, int isHumanPlayer, int difficulty)
    {
        noTargetWorkTimer = unchecked(noTargetWorkTimer - IntMath.Div(unchecked(dTime * coolDownMultiplier), 1000));
        if (noTargetWorkTimer > 0)
        {
            return false;
        }

        noTargetWorkTimer = kindCoolDown;
        if (isHumanPlayer < 1)
        {
            noTargetWorkTimer = IntMath.Div(unchecked(noTargetWorkTimer * 1000), Math.Min(IntMath.Div(difficulty, 2), 2000));
        }

        return true;
    }

    /// <summary>How many things a spawner makes: up to its count, within the circle's limit, none outside the disc.</summary>
    public static int SpawnCount(int noTargetSpawnCount, int maxPerCircle, int alreadySpawned, int currentCircleArea) =>
        currentCircleArea != 4 ? 0 : Math.Min(noTargetSpawnCount, maxPerCircle - alreadySpawned);

    /// <summary>The regeneration rate of the next tick, with the circle's bonus for healable kinds, within ±500000.</summary>
    public static int RealRegen(int naturalRegen, int regenFactor, int canBeHealed, int circleRegenFactor)
    {
        var regen = IntMath.Div(unchecked(naturalRegen * regenFactor), 1000);
        if (canBeHealed >= 1 && circleRegenFactor != 0)
        {
            regen = Math.Clamp(unchecked(regen + circleRegenFactor - 1000), -500000, 500000);
        }

        return regen;
    }

    /// <summary>One passive income of a resource: the race's work speed over the thing's profit factor over the kind's income.</summary>
    public static int PassiveIncome(int workSpeedFactor, int profitFactor, int income) =>
        IntMath.Div(unchecked(workSpeedFactor * IntMath.Div(unchecked(profitFactor * income), 1000)), 1000);
}
