using Glades.Core;

namespace Glades.Content;

/// <summary>
/// The text lists of the match controller's difficulty, computer-difficulty and map-size tables, held
/// by reference so the translation can be written into them. The counts are the lengths of the tables'
/// value lists, which decide how many rows have phrases.
/// </summary>
public sealed class LevelTextTables
{
    public int difficultyLevelCount;
    public List<string> difficultyLevelNames = [];
    public List<string> difficultyLevelDescriptions = [];
    public int aiDifficultyLevelCount;
    public List<string> aiDifficultyLevelNames = [];
    public List<string> aiDifficultyLevelDescriptions = [];
    public int mapSizeCount;
    public List<string> mapSizeNames = [];
    public List<string> mapSizeDescriptions = [];

    public LevelTextRows DifficultyRows => new(difficultyLevelCount, difficultyLevelNames, difficultyLevelDescriptions);

    public LevelTextRows AiDifficultyRows => new(aiDifficultyLevelCount, aiDifficultyLevelNames, aiDifficultyLevelDescriptions);

    public LevelTextRows MapSizeRows => new(mapSizeCount, mapSizeNames, mapSizeDescriptions);

    public LevelNames Names => new(difficultyLevelNames, mapSizeNames);

    /// <summary>A view of the match controller's tables: its text lists by reference, the counts of its value lists.</summary>
    public static LevelTextTables Of(General general) => new()
    {
        difficultyLevelCount = general.difficultyLevelMultipliers.Count,
        difficultyLevelNames = general.difficultyLevelNames,
        difficultyLevelDescriptions = general.difficultyLevelDescriptions,
        aiDifficultyLevelCount = general.aiDifficultyLevelMultipliers.Count,
        aiDifficultyLevelNames = general.aiDifficultyLevelNames,
        aiDifficultyLevelDescriptions = general.aiDifficultyLevelDescriptions,
        mapSizeCount = general.mapSizeSizes.Count,
        mapSizeNames = general.mapSizeNames,
        mapSizeDescriptions = general.mapSizeDescriptions,
    };
}

/// <summary>A tutorial tip as the phrase table sees it: its id and a way to replace its text.</summary>
public sealed record TutorialTipText(int id, Func<string> getText, Action<string> setText);
