using Glades.Content;
using Glades.Core;
using Glades.Platform;

namespace Glades.World;

/// <summary>
/// The numeric rules of map generation that need no world objects: the start-corner inset, the
/// boss circle's least distance from the human start, the difficulty of a circle from its distance
/// to the nearest start and the terrain draw. Each draw comes from the generator it is handed.
/// </summary>
public static class MapGenerationRules
{
    /// <summary>Attempts per circle when connections are drawn.</summary>
    public const int ConnectionAttemptsPerCircle = 4;

    /// <summary>Boss-circle redraws allowed per circle of the map.</summary>
    public const int BossSearchBudgetPerCircle = 100;

    /// <summary>How far the human's start corner moves in from the map's edge.</summary>
    public static int StartCornerInset(int mapSize, int isNetworkGame)
    {
        if (isNetworkGame > 0)
        {
            return 0;
        }

        return mapSize switch
        {
            2 or 3 => 0,
            4 or 5 => 1,
            _ => 2,
        };
    }

    /// <summary>The least distance of the boss circle from the human start; -1 accepts any distance.</summary>
    public static int BossMinimumDistance(int mapSize, int gridStep)
    {
        if (mapSize <= 2)
        {
            return -1;
        }

        if (mapSize == 3)
        {
            return IntMath.Div(unchecked(gridStep * 2100), 1000);
        }

        return IntMath.Div(unchecked(gridStep * mapSize), 2);
    }

    /// <summary>The distance the boss circle's difficulty is computed for.</summary>
    public static int BossDifficultyDistance(int mapSize, int gridStep) =>
        IntMath.Div(unchecked(mapSize * gridStep * 400), 1000);

    /// <summary>The boss circle's difficulty multiplier.</summary>
    public static int BossDifficultyMultiplier(int mapSize, int bossDifficultyMultiplierMax) =>
        Math.Min(bossDifficultyMultiplierMax, unchecked(3 * mapSize));

    /// <summary>
    /// The difficulty of a circle at distance <paramref name="distance"/> from the nearest start:
    /// the distance in steps of 5000, squared beyond one and a half circles, scaled by the match's
    /// per-mille difficulty.
    /// </summary>
    public static int DifficultyForDistance(int distance, int matchDifficulty, int circleSizeInNodes, int halfConnectionLength, int circleBaseDifficultyMin)
    {
        var squared = distance > unchecked(circleSizeInNodes + (3 * halfConnectionLength));
        var steps = IntMath.Div(distance, 5000);

        // The power of a whole number is itself whole: squaring in integers equals the rounded power.
        var a = squared ? unchecked(steps * steps) : steps;
        var b = Math.Max(circleBaseDifficultyMin, unchecked((9 * a) + 20));
        return IntMath.Div(unchecked(matchDifficulty * b), 1000);
    }

    /// <summary>
    /// Draws a terrain for a circle of the given difficulty: a random entry of a shrinking copy of
    /// the terrain list is taken when it may stand outside boss circles, passes its rarity draw and
    /// suits the difficulty; the first terrain when none does.
    /// </summary>
    public static TerrainType? RandomTerrainType(RandomMT rnd, IReadOnlyList<TerrainType?> terrainTypes, int difficulty)
    {
        var candidates = new List<TerrainType?>(terrainTypes);
        while (candidates.Count > 0)
        {
            var k = rnd.Range(0, candidates.Count);
            var t = candidates[k];
            if (t != null && t.onlyBossCircles <= 0 && rnd.Range(0, t.rarity) < 1000 && difficulty >= t.minCircleDifficultyToSpawnIn)
            {
                return t;
            }

            candidates.RemoveAt(k);
        }

        Log.Warning("Failed to find terrain type. Difficutly : " + difficulty);
        return terrainTypes.Count > 0 ? terrainTypes[0] : null;
    }

    /// <summary>
    /// Whether a circle with <paramref name="connectionCount"/> connections stops linking before
    /// another attempt: from one connection on, one draw out of 2 × count, stopping at 3 or more,
    /// except for a start circle, which never stops early (its draw is still made).
    /// </summary>
    public static bool StopsConnecting(RandomMT rnd, int connectionCount, bool isStartCircle)
    {
        if (connectionCount < 1)
        {
            return false;
        }

        var r = rnd.Range(0, unchecked(2 * connectionCount));
        return r >= 3 && !isStartCircle;
    }
}
