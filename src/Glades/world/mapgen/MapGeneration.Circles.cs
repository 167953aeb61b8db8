using Glades.Content;
using Glades.Core;
using Glades.Platform;

namespace Glades.World;

public sealed partial class MapGeneration
{
    /// <summary>
    /// In a monster hunt, draws the boss circle: a circle that is no start circle and lies far
    /// enough from the human start, within a budget of redraws. When the budget runs out the map
    /// is won by clearing it, and the boss still gets a circle that no player starts in.
    /// </summary>
    private void PlaceBossCircle(Player? human)
    {
        general.bossCircle = null;
        if (!IsMonsterHunt() || general.circles.Count == 0)
        {
            return;
        }

        var step = GridStep;
        var minimum = MapGenerationRules.BossMinimumDistance(general.mapSize, step);
        var budget = unchecked(general.mapSize * general.mapSize * MapGenerationRules.BossSearchBudgetPerCircle);
        var humanCentre = human?.startCircle?.currentPos;
        var candidate = DrawCircle();
        while (!IsBossCandidate(candidate, humanCentre, minimum))
        {
            candidate = DrawCircle();
            budget--;
            if (budget <= 0)
            {
                Log.Warning("Failed to find circle for boss. Victory: total cleanup");
                general.victoryCondition = 1;
                candidate = KeepOffStartCircles(candidate, humanCentre);
                break;
            }
        }

        general.bossCircle = candidate;
        if (candidate == null)
        {
            return;
        }

        var distance = MapGenerationRules.BossDifficultyDistance(general.mapSize, step);
        var multiplier = MapGenerationRules.BossDifficultyMultiplier(general.mapSize, general.bossDifficultyMultiplierMax);
        candidate.difficulty = unchecked(GetDifficulty(candidate, distance) * multiplier);
        var huntTerrain = general.selectedMonsterHuntType?.terrainType;
        if (huntTerrain != null)
        {
            candidate.terrainType = huntTerrain;
            candidate.RefreshWithTerrainType();
        }
    }

    private bool IsMonsterHunt() =>
        general.gameMode != null && Content.gameModes.Count > 0 && ReferenceEquals(general.gameMode, Content.gameModes[0]);

    private Circle DrawCircle() => general.circles[general.rnd.Range(0, general.circles.Count)];

    private bool IsBossCandidate(Circle candidate, V2Int? humanCentre, int minimum) =>
        IsAPlayersStartCircle(candidate) == 0
        && (humanCentre == null || V2Int.Distance(candidate.currentPos, humanCentre) >= minimum);

    /// <summary>
    /// The last drawn circle when no player starts there; otherwise the circle farthest from the
    /// human start that no player starts in (the first of equals in list order), or none when
    /// every circle is a start circle.
    /// </summary>
    private Circle? KeepOffStartCircles(Circle lastDrawn, V2Int? humanCentre)
    {
        if (IsAPlayersStartCircle(lastDrawn) == 0)
        {
            return lastDrawn;
        }

        Circle? best = null;
        var bestDistance = -1;
        foreach (var circle in general.circles)
        {
            if (IsAPlayersStartCircle(circle) != 0)
            {
                continue;
            }

            var distance = humanCentre == null ? 0 : V2Int.Distance(circle.currentPos, humanCentre);
            if (distance > bestDistance)
            {
                best = circle;
                bestDistance = distance;
            }
        }

        if (best == null)
        {
            Log.Error("Generatemap: every circle is a start circle; the match has no boss circle");
        }

        return best;
    }

    /// <summary>Every circle other than the start and boss circles gets its difficulty, richness and terrain.</summary>
    private void AssignCircleTerrains()
    {
        foreach (var circle in general.circles)
        {
            if (IsAPlayersStartCircle(circle) != 0 || ReferenceEquals(circle, general.bossCircle))
            {
                continue;
            }

            var d = GetDifficulty(circle, 0);
            circle.difficulty = d;
            circle.richness = Math.Max(d, general.circleBaseRichnessMin);
            circle.terrainType = GetRandomTerrainType(d);
            circle.RefreshWithTerrainType();
        }
    }

    /// <summary>
    /// The difficulty of a circle from its distance to the nearest start circle of a discovering
    /// player, or from <paramref name="overWriteDistance"/> when that is not 0.
    /// </summary>
    public int GetDifficulty(Circle circle, int overWriteDistance)
    {
        var d = overWriteDistance;
        if (overWriteDistance == 0)
        {
            d = DistanceToNearestStart(circle);
        }

        return MapGenerationRules.DifficultyForDistance(d, general.difficulty, general.circleSizeInNodes, general.halfConnectionLength, general.circleBaseDifficultyMin);
    }

    private int DistanceToNearestStart(Circle circle)
    {
        var found = false;
        var nearest = 0;
        for (var i = 0; i < general.playersNr && i < general.players.Count; i++)
        {
            var player = general.players[i];
            if (player.canDiscover != 1)
            {
                continue;
            }

            if (player.startCircle == null)
            {
                Log.Error("Players " + i + " startcircle null");
                continue;
            }

            var distance = V2Int.Distance(circle.currentPos, player.startCircle.currentPos);
            if (!found || distance < nearest)
            {
                nearest = distance;
                found = true;
            }
        }

        return nearest;
    }

    /// <summary>A terrain drawn by rarity for a circle of the given difficulty.</summary>
    public TerrainType? GetRandomTerrainType(int difficulty) =>
        MapGenerationRules.RandomTerrainType(general.rnd, Content.terrainTypes, difficulty);
}
