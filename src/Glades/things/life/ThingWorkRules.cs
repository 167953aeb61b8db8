namespace Glades.Things;

/// <summary>
/// The arithmetic of harvesting, drop-off and healing. Products of amounts and per-mille factors are
/// taken in 64 bits and clamped to the 32-bit range, so a large factor never wraps to a negative amount.
/// </summary>
public static class ThingWorkRules
{
    /// <summary>The lowest income factor of an active computer opponent.</summary>
    public const int MinComputerIncomeFactor = 300;

    /// <summary>One harvest: the node's amount per harvest at the race's work speed, at most what the node holds.</summary>
    public static int HarvestAmount(int resourceAmountPerHarvest, int workSpeedFactor, int resourceAmountTotal) =>
        (int)Math.Min(Clamp((long)resourceAmountPerHarvest * workSpeedFactor / 1000), resourceAmountTotal);

    /// <summary>The income factor: 1000, or for an active computer opponent its strength, at least 300.</summary>
    public static int IncomeFactor(int isHumanPlayer, int canDiscover, int activeAIStrength) =>
        isHumanPlayer <= 0 && canDiscover > 0 ? Math.Max(MinComputerIncomeFactor, activeAIStrength) : 1000;

    /// <summary>
    /// The income of a dropped load: profit × (factor × (multiplier × (amount × drop-off multiplier / 1000) / 1000) / 1000) / 1000,
    /// truncating at each step in that order.
    /// </summary>
    public static int DropOffIncome(int profitFactor, int incomeFactor, int workerProfitMultiplier, int amount, int dropOffMultiplier)
    {
        var load = (long)amount * dropOffMultiplier / 1000;
        var worked = workerProfitMultiplier * load / 1000;
        var scaled = incomeFactor * worked / 1000;
        return Clamp(profitFactor * scaled / 1000);
    }

    /// <summary>A heal: the factor (4 in a quiet neighbourhood, else 1) times the heal amount, at most the missing health.</summary>
    public static int HealAmount(int quietFactor, int healAmount, int hpMax, int hp) =>
        Clamp(quietFactor * Math.Min((long)healAmount, (long)hpMax - hp));

    private static int Clamp(long value) => (int)Math.Clamp(value, int.MinValue, int.MaxValue);
}
