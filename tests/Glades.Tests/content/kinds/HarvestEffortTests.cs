/*
 * Checks the harvest effort both as plain arithmetic on four numbers and as read from a kind and a
 * terrain of the built tables.
 */
using Glades.Content;
using Xunit;

namespace Glades.Tests.Content.Kinds;

public class HarvestEffortTests
{
    /// <summary>
    /// The first row fits 200 / 1 × 100 × 1000 / 300 = 66666, then / 120 = 555. With a delay of
    /// 40000 the last divisor fits 40: 2142 / 40 = 53. A zero harvest or penalty gives 0.
    /// </summary>
    [Theory]
    [InlineData(200, 1, 300, 0, 555)]
    [InlineData(200, 1, 300, -1, 555)]
    [InlineData(200, 1, 300, 120000, 555)]
    [InlineData(200, 0, 300, 0, 0)]
    [InlineData(200, 1, 0, 0, 0)]
    [InlineData(150, 10, 700, 40000, 53)]
    // 10,000,000 × 1000 exceeds 32 bits: a wrapping product would give a wrong, even negative, effort.
    [InlineData(100000, 1, 300, 120000, 277777)]
    [InlineData(30000000, 1, 300, 1, int.MaxValue)]
    [InlineData(-30000000, 1, 300, 1, int.MinValue)]
    public void EffortFollowsTheFormulaWithoutWrapping(int total, int perHarvest, int penalty, int respawnDelay, int expected)
    {
        Assert.Equal(expected, HarvestEffort.Compute(total, perHarvest, penalty, respawnDelay));
    }

    [Fact]
    public void EffortReadsTheKindAndTheTerrain()
    {
        var content = TestTables.Built();
        var kind = content.NewThingType(1);
        kind.resourceAmountTotal = 200;
        kind.resourceAmountPerHarvest = 1;
        kind.reSpawnDelay = 0;
        Assert.Equal(555, content.HarvestEffortOfThingTypeOnTerrainType(kind, content.terrainTypes[0]));
        Assert.Equal(20000 * 1000 / 700 / 120, content.HarvestEffortOfThingTypeOnTerrainType(kind, content.terrainTypes[2]));
    }
}
