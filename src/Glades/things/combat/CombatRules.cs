using Glades.Core;

namespace Glades.Things;

/// <summary>
/// The arithmetic of hits: armour, the bonus of weapons made against armour, splash falloff and
/// crowding, status ticks, knock-back length and freezing. Products are taken in 64 bits, so a large
/// amount or factor is clamped to the limits instead of wrapping round to a negative hit.
/// </summary>
public static class CombatRules
{
    /// <summary>The smallest hit, in thousandths of a hit point.</summary>
    public const int MinHit = 1;

    /// <summary>The largest hit.</summary>
    public const int MaxHit = 1_000_000;

    /// <summary>What a splash victim takes at least, before armour and crowding.</summary>
    public const int SplashFloor = 1000;

    /// <summary>Victims a splash may hit before each takes a smaller share.</summary>
    public const int CrowdFree = 6;

    /// <summary>The extra a dealer's weapon adds: amount × (factor − 1000) / 1000, negative for a weaker weapon.</summary>
    public static long ArmoredBonus(int amount, int damageFactorToArmored) =>
        IntMath.Div((long)amount * (damageFactorToArmored - 1000L), 1000L);

    /// <summary>
    /// The hit-point loss of one hit: the share that passes armour (scaled by <paramref name="armorMultiplier"/>,
    /// 1000 = armour counts fully, 0 = ignored) of amount plus bonus, 1 to <see cref="MaxHit"/>.
    /// </summary>
    public static int DealtAmount(int amount, long bonus, int damageTakeFactor, int armorMultiplier)
    {
        var passing = 1000L - IntMath.Div((1000L - damageTakeFactor) * armorMultiplier, 1000L);
        var dealt = IntMath.Div(passing * (amount + bonus), 1000L);
        return (int)Math.Clamp(dealt, MinHit, MaxHit);
    }

    /// <summary>
    /// A splash victim's amount: full within max(radius / 2, 500) of the centre, falling linearly to the rim,
    /// never below <see cref="SplashFloor"/> nor above the amount (the floor is tested first); more than
    /// <see cref="CrowdFree"/> victims each take × (3000 / count + 500) / 1000 of that.
    /// </summary>
    public static int SplashAmount(int amount, int dist, int radius, int targetsCount)
    {
        var fullWithin = Math.Max(IntMath.Div(radius, 2), 500);
        if (radius <= 0)
        {
            radius = 500;
        }

        var d = dist > fullWithin ? dist : 0;
        long v = IntMath.Div((long)amount * (radius - (long)d), radius);
        if (v < SplashFloor)
        {
            v = SplashFloor;
        }
        else if (v > amount)
        {
            v = amount;
        }

        if (targetsCount > CrowdFree)
        {
            v = IntMath.Div(v * (IntMath.Div(3000, targetsCount) + 500L), 1000L);
        }

        return (int)Math.Clamp(v, int.MinValue, int.MaxValue);
    }

    /// <summary>One poison or burn tick, dealt one step in four: (dps × factor / 1000) × step × 4 / 1000.</summary>
    public static int TickAmount(int dps, int damageFactor, int dTime)
    {
        var perSecond = IntMath.Div((long)dps * damageFactor, 1000L);
        var v = IntMath.Div(perSecond * dTime * 4L, 1000L);
        return (int)Math.Clamp(v, int.MinValue, int.MaxValue);
    }

    /// <summary>Hit points a dealer with life steal regains from a hit of <paramref name="dealt"/>.</summary>
    public static int LifeSteal(int dealt, int lifeStealFactor) =>
        (int)Math.Clamp(IntMath.Div((long)dealt * lifeStealFactor, 1000L), int.MinValue, int.MaxValue);

    /// <summary>How far a thing is pushed: base × its kind's factor × the terrain's native speed (at most 1000) / 1,000,000.</summary>
    public static int KnockBackDistance(int baseDistance, int beingKnockbackedFactor, int nativeSpeedFactor)
    {
        var v = IntMath.Div((long)baseDistance * beingKnockbackedFactor * Math.Min(1000, nativeSpeedFactor), 1_000_000L);
        return (int)Math.Clamp(v, int.MinValue, int.MaxValue);
    }

    /// <summary>The slow-down after a freeze: the stronger of the current one and the new one weighted by the thing's trait.</summary>
    public static int FreezeFactor(int current, int freezeFactorFactor, int slowDown)
    {
        var v = 1000L - IntMath.Div((long)freezeFactorFactor * (1000L - slowDown), 1000L);
        return (int)Math.Min(current, Math.Clamp(v, int.MinValue, int.MaxValue));
    }
}
