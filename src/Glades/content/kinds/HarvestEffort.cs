namespace Glades.Content;

/// <summary>How much work a resource kind is worth on a terrain: the circles and computer opponents rate circles by it.</summary>
public static class HarvestEffort
{
    /// <summary>Respawn period assumed for a kind that does not respawn, in units of 1000 ms.</summary>
    private const long DefaultRespawnThousands = 120;

    /// <summary>
    /// (total × 100 / per harvest) × 1000 / terrain penalty, then × 1000 / respawn delay, or / 120 without a
    /// respawn delay. Each division truncates toward zero and gives 0 for a zero divisor. The products are
    /// taken in 64 bits and the result clamped to 32 bits, so large amounts never wrap to a wrong sign.
    /// </summary>
    public static int HarvestEffortOfThingTypeOnTerrainType(ThingType tthingType, TerrainType tterrainType) =>
        Compute(tthingType.resourceAmountTotal, tthingType.resourceAmountPerHarvest, tterrainType.penaltySpeedFactor, tthingType.reSpawnDelay);

    public static int Compute(int resourceAmountTotal, int resourceAmountPerHarvest, int penaltySpeedFactor, int reSpawnDelay)
    {
        var a = Div(resourceAmountTotal * 100L, resourceAmountPerHarvest);
        var b = Div(a * 1000L, penaltySpeedFactor);
        var result = reSpawnDelay >= 1 ? Div(b * 1000L, reSpawnDelay) : Div(b, DefaultRespawnThousands);
        return (int)Math.Clamp(result, int.MinValue, int.MaxValue);
    }

    // Every intermediate value stays below 2^31 × 10^8 in size, far inside 64 bits.
    private static long Div(long x, long y) => y == 0 ? 0 : x / y;
}
