namespace Glades.Things;

/// <summary>
/// The arithmetic of trait factors. Each product of a per-mille factor and an amount is taken in 64
/// bits and clamped to the 32-bit range, so a large factor or amount never wraps to a negative value;
/// within the range the results are those of the integer steps in the same order.
/// </summary>
public static class TraitRules
{
    /// <summary>factor × value / 1000.</summary>
    public static int PerMille(int factor, int value) => Clamp((long)factor * value / 1000);

    /// <summary>The maximum health a trait gives: factor × (kind health / 1000).</summary>
    public static int HpMax(int traitHpMaxFactor, int kindHp) => Clamp((long)traitHpMaxFactor * (kindHp / 1000));

    /// <summary>The experience needed: factor × (kind experience / 1000).</summary>
    public static int XpMax(int traitXpMaxFactor, int kindXpToNextLevel) => Clamp((long)traitXpMaxFactor * (kindXpToNextLevel / 1000));

    /// <summary>The health to gain so that a new maximum keeps the share of health in whole per cent; 0 for an old maximum of 0.</summary>
    public static int HealthToKeepShare(int newMax, int oldMax, int hp)
    {
        var percent = oldMax == 0 ? 0 : (long)hp * 100 / oldMax;
        return Clamp(Math.Max(0, (newMax / 100 * percent) - hp));
    }

    /// <summary>The experience to gain so that a new maximum keeps the share of experience in whole per cent; 0 for an old maximum of 0.</summary>
    public static int XpToKeepShare(int newMax, int oldMax, int xp)
    {
        var percent = oldMax == 0 ? 0 : (long)xp * 100 / oldMax;
        return Clamp(Math.Max(0, (newMax * percent / 100) - xp));
    }

    private static int Clamp(long value) => (int)Math.Clamp(value, int.MinValue, int.MaxValue);
}
