/*
 * Pins the results and the random draws of the map generation rules without building a map. The
 * tests call static methods of MapGenerationRules and check the value returned, the number of
 * draws taken, or how often an outcome comes up over many tries. The draw counts matter as much as
 * the values: generation reads one seeded sequence, so a draw more or less shifts everything that
 * is drawn after it.
 */
using Glades.Content;
using Glades.Core;
using Glades.Platform;
using Glades.World;
using Xunit;

namespace Glades.Tests.World.MapGen;

public class MapGenerationRulesTests
{
    /// <summary>
    /// The result scales with the match difficulty: at 55000, going from 1000 to 12000 turns 1109
    /// into 1109 * 12 = 13308. The rows with floor 0 uncover small values that a floor of 100 would
    /// hide, such as the step from 38 at 11500 to 56 at 11501.
    /// </summary>
    [Theory]
    [InlineData(0, 1000, 100, 100)]
    [InlineData(11000, 1000, 100, 100)]
    [InlineData(15556, 1000, 100, 101)]
    [InlineData(22000, 1000, 100, 164)]
    [InlineData(33000, 1000, 100, 344)]
    [InlineData(44000, 1000, 100, 596)]
    [InlineData(55000, 1000, 100, 1109)]
    [InlineData(22000, 2200, 100, 360)]
    [InlineData(55000, 12000, 100, 13308)]
    [InlineData(11500, 1000, 0, 38)]
    [InlineData(11501, 1000, 0, 56)]
    public void DifficultyGrowsWithTheSquareOfTheDistanceBeyondOneAndAHalfCircles(int distance, int matchDifficulty, int floor, int expected) =>
        Assert.Equal(expected, MapGenerationRules.DifficultyForDistance(distance, matchDifficulty, 10000, 500, floor));

    [Theory]
    [InlineData(2, 0, 0)]
    [InlineData(3, 0, 0)]
    [InlineData(4, 0, 1)]
    [InlineData(5, 0, 1)]
    [InlineData(7, 0, 2)]
    [InlineData(18, 0, 2)]
    [InlineData(4, 1, 0)]
    [InlineData(7, 1, 0)]
    public void HumanStartInsetDependsOnSizeAndIsZeroOnTheNetwork(int mapSize, int isNetwork, int inset) =>
        Assert.Equal(inset, MapGenerationRules.StartCornerInset(mapSize, isNetwork));

    /// <summary>
    /// For sizes 4, 5 and 7 the minimum is half the size times the pitch of 11000, so 7 gives 3.5 *
    /// 11000 = 38500. Size 3 takes 2.1 pitches, and size 2 gives -1, which no distance can fall
    /// below.
    /// </summary>
    [Theory]
    [InlineData(2, -1)]
    [InlineData(3, 23100)]
    [InlineData(4, 22000)]
    [InlineData(5, 27500)]
    [InlineData(7, 38500)]
    public void BossMinimumDistanceFollowsTheMapSize(int mapSize, int expected) =>
        Assert.Equal(expected, MapGenerationRules.BossMinimumDistance(mapSize, 11000));

    [Fact]
    public void TerrainWithoutRarityIsTakenWithoutARarityDraw()
    {
        var rnd = new RandomMT(5);
        var only = new TerrainType(0) { rarity = 0 };
        var picked = MapGenerationRules.RandomTerrainType(rnd, [only], 100);
        Assert.Same(only, picked);
        // The one draw is the pick from the list, which is spent even when the list holds a single
        // terrain.
        Assert.Equal(1, rnd.drawCount);
    }

    [Fact]
    public void BossOnlyTerrainsAndTooEasyCirclesFallBackToTheFirstTerrainWithAWarning()
    {
        var first = new TerrainType(0) { onlyBossCircles = 1 };
        // The circle's 499 is one short of the 500 asked for here, so neither entry qualifies and
        // the fallback is reached.
        var hard = new TerrainType(1) { minCircleDifficultyToSpawnIn = 500 };
        using var cap = Log.Capture();
        var picked = MapGenerationRules.RandomTerrainType(new RandomMT(9), [first, hard], 499);
        Assert.Same(first, picked);
        Assert.Contains("Failed to find terrain type. Difficutly : 499", cap.Warnings);
    }

    [Fact]
    public void DifficultyTestComesAfterTheRarityDraw()
    {
        // A rare terrain that is too hard still costs its pick and its rarity draw.
        var rnd = new RandomMT(3);
        var hard = new TerrainType(0) { rarity = 1500, minCircleDifficultyToSpawnIn = 10_000 };
        using var cap = Log.Capture();
        MapGenerationRules.RandomTerrainType(rnd, [hard], 100);
        Assert.Equal(2, rnd.drawCount);
    }

    [Fact]
    public void RarityTwoThousandPassesAboutHalfTheTime()
    {
        var rare = new TerrainType(1) { rarity = 2000 };
        var common = new TerrainType(0);
        var rnd = new RandomMT(77);
        var rareCount = 0;
        for (var i = 0; i < 4000; i++)
        {
            // A rare terrain that misses its draw must not lead to a fresh, even pick: that would
            // raise its share to a third, about 1333 of 4000, outside the accepted range.
            if (MapGenerationRules.RandomTerrainType(rnd, [common, rare], 100) == rare)
            {
                rareCount++;
            }
        }

        // Picked first half of the time, then passing its draw half of those times: a quarter.
        Assert.InRange(rareCount, 850, 1150);
    }

    /// <summary>
    /// The draw is spent even where the outcome is settled, as for a start circle. Skipping it
    /// there would shift the sequence for the rest of the map.
    /// </summary>
    [Theory]
    [InlineData(0, false, 0)]
    [InlineData(1, false, 1)]
    [InlineData(2, true, 1)]
    public void StoppingDrawIsMadeFromTheFirstConnectionOn(int connections, bool isStart, int draws)
    {
        var rnd = new RandomMT(11);
        MapGenerationRules.StopsConnecting(rnd, connections, isStart);
        Assert.Equal(draws, rnd.drawCount);
    }

    [Theory]
    [InlineData(1, false, 0)]
    [InlineData(2, false, 250)]
    [InlineData(3, false, 500)]
    [InlineData(3, true, 0)]
    public void StoppingShareGrowsWithTheConnectionsAndNeverStopsAStartCircle(int connections, bool isStart, int perMille)
    {
        var rnd = new RandomMT(21);
        var stops = 0;
        for (var i = 0; i < 4000; i++)
        {
            if (MapGenerationRules.StopsConnecting(rnd, connections, isStart))
            {
                stops++;
            }
        }

        // Per mille times 4 is the expected count in 4000 tries: 250 gives 1000, accepted from 850
        // to 1150.
        Assert.InRange(stops, (perMille * 4) - 150, (perMille * 4) + 150);
    }
}
