/*
 * Builds and reads three option tables: match difficulties, computer-player difficulties and map
 * sizes. A table is a set of parallel lists in which one index is one row, so its lists must grow
 * and shrink together. ListDifficultyLevelsAndMapSizes empties the lists and refills them through
 * the Add methods, which also puts locks and victory counts back to their first-start values;
 * stored progress therefore has to be read by LoadUnlockedStatuses afterwards. The current level
 * is held as a multiplier, not a row, and the lookups turn that number back into a row, a name or
 * a neighbouring level.
 */
namespace Glades.Core;

public sealed partial class General
{
    public const string NotKnownName = "Not known";

    /// <summary>
    /// Row order matters outside this table: CountVictory unlocks from row 3 upwards and the stored
    /// locks and victories are keyed by row number, so inserting or moving a row would hand saved
    /// progress to another level.
    /// </summary>
    public List<int> difficultyLevelMultipliers = [];
    public List<string> difficultyLevelNames = [];
    public List<string> difficultyLevelDescriptions = [];
    public List<int> difficultyLevelLocked = [];
    public List<int> difficultyLevelVictories = [];
    public List<string> difficultyLevelUnlockDescription = [];

    /// <summary>
    /// Matched against activeAIStrength with IndexOf, so the values must differ, if only by one as
    /// in 1000, 1001 and 1002. They must also rise, because CountVictory opens row 4 once the
    /// multiplier reaches that of row 3.
    /// </summary>
    public List<int> aiDifficultyLevelMultipliers = [];
    public List<int> aiDifficultyBonusResources = [];
    public List<int> aiDifficultyIncomeFactors = [];
    /// <summary>
    /// Holds a multiplier taken from difficultyLevelMultipliers, not a row number.
    /// </summary>
    public List<int> aiDifficultyMapDifficulties = [];
    public List<string> aiDifficultyLevelNames = [];
    public List<string> aiDifficultyLevelDescriptions = [];
    public List<int> aiDifficultyLevelLocked = [];
    public List<int> aiDifficultyLevelVictories = [];
    public List<string> aiDifficultyLevelUnlockDescription = [];

    /// <summary>
    /// Compared directly with mapSize. The circle count in the descriptions is the square of the
    /// size: 5 gives 25.
    /// </summary>
    public List<int> mapSizeSizes = [];
    public List<string> mapSizeNames = [];
    public List<string> mapSizeDescriptions = [];
    public List<int> mapSizeLocked = [];
    public List<string> mapSizeUnlockDescription = [];

    /// <summary>Builds the difficulty, computer-difficulty and map-size tables with their first-start lock states.</summary>
    public void ListDifficultyLevelsAndMapSizes()
    {
        // The Add methods append, so without this a second call would double the rows.
        ClearTables();
        AddDifficulty("Easy", 1000, 0, "This is great for people who are new to strategy games.");
        AddDifficulty("Normal", 1600, 0, "The recommended settings for first time players who have played a few strategy games before. Losing is very unlikely but it is not a free victory either.");
        AddDifficulty("Hard", 2200, 0, "This will be fairly challenging.");
        AddDifficulty("Extreme", 4000, 0, "You will face very strong enemies straight from the beginning and it will prove to be a serious challenge.");
        AddDifficulty("Nightmare", 6000, 1, "Beating this is immensely difficult. The map is filled with strongest monsters and they are super agressive.");
        AddDifficulty("Impossible", 12000, 1, "With some luck and unspeakable skill one has a chance of reaching victory but very few have done this.");

        // The difficulty rows must already be filled, as their multipliers are read here: row 1
        // gives 1600, row 3 gives 4000 and row 5 gives 12000.
        AddAiDifficulty("Friendly", 750, 0, 1000, difficultyLevelMultipliers[1], 0, "This will be a rather friendly match. Recommended if you are new to strategy games.");
        AddAiDifficulty("Medium", 850, 0, 1000, difficultyLevelMultipliers[1], 0, "Recommended setting if you have some experience with strategy games. The computer players play quite good.");
        AddAiDifficulty("Agressive", 1000, 0, 1000, difficultyLevelMultipliers[1], 0, "This will be very hard, especially on bigger maps. The computer players will do anything to win. However they will not cheat or gain any extra resources.");
        AddAiDifficulty("Brutal", 1001, 2000, 2000, difficultyLevelMultipliers[3], 1, "The map is filled with stronger enemies and AI players get bonus resources.");
        AddAiDifficulty("Insane", 1002, 8000, 3000, difficultyLevelMultipliers[5], 1, "The neutral creatures are impossible to beat and on top of that your rivals get an enormous resource bonus.");

        AddMapSize("XS", 2, 1, "There will be 4 Circles. Usually lasts for 5-10 minutes.");
        AddMapSize("S", 3, 0, "There will be 9 Circles. Usually lasts for 15 minutes.");
        AddMapSize("M", 4, 0, "There will be 16 Circles. Usually lasts for half an hour.");
        AddMapSize("L", 5, 0, "There will be 25 Circles. Usually lasts for an hour.");
        AddMapSize("XL", 7, 1, "There will be 49 Circles. Usually lasts for an hour or several hours depending on difficulty.");
    }

    /// <summary>
    /// Gives -1 for a multiplier that is in no row.
    /// </summary>
    public int DifficultyLevelIdFromMultiplier(int m) => difficultyLevelMultipliers.IndexOf(m);

    public int AiDifficultyLevelIdFromMultiplier(int m) => aiDifficultyLevelMultipliers.IndexOf(m);

    public string DifficultyNameFromMultiplier(int m) => NameAt(difficultyLevelNames, difficultyLevelMultipliers.IndexOf(m));

    public string AIDifficultyNameFromMultiplier(int m) => NameAt(aiDifficultyLevelNames, aiDifficultyLevelMultipliers.IndexOf(m));

    public string MapSizeNameFromMultiplier(int m) => NameAt(mapSizeNames, mapSizeSizes.IndexOf(m));

    /// <summary>
    /// Returns the neighbour without selecting it, and takes no notice of locks: 2200 gives 1600,
    /// while 1000 is the first row and gives itself.
    /// </summary>
    public int EasierDifficulty() => Step(difficultyLevelMultipliers, difficulty, -1);

    public int HarderDifficulty() => Step(difficultyLevelMultipliers, difficulty, 1);

    public int EasierAIDifficulty() => Step(aiDifficultyLevelMultipliers, activeAIStrength, -1);

    public int HarderAIDifficulty() => Step(aiDifficultyLevelMultipliers, activeAIStrength, 1);

    /// <summary>The multiplier one row away, clamped to the table; a value in no row counts as row -1.</summary>
    private static int Step(List<int> multipliers, int current, int direction)
    {
        // Math.Clamp throws when its upper bound is below its lower one, which an empty table
        // would cause with 0 and -1.
        if (multipliers.Count == 0)
        {
            return current;
        }

        // For an unknown value the row is -1, so a step up lands on row 0 and a step down, -2, is
        // clamped to row 0 as well.
        var row = multipliers.IndexOf(current);
        return multipliers[Math.Clamp(row + direction, 0, multipliers.Count - 1)];
    }

    /// <summary>
    /// Takes the -1 of a failed IndexOf and answers it with NotKnownName.
    /// </summary>
    private static string NameAt(List<string> names, int row) => row >= 0 && row < names.Count ? names[row] : NotKnownName;

    /// <summary>
    /// Empties the lists in place, so the list objects stay the same. A new column has to be added
    /// here as well as in its Add method, or its rows drift out of line after a rebuild.
    /// </summary>
    private void ClearTables()
    {
        foreach (var list in new List<int>[] { difficultyLevelMultipliers, difficultyLevelLocked, difficultyLevelVictories, aiDifficultyLevelMultipliers, aiDifficultyBonusResources, aiDifficultyIncomeFactors, aiDifficultyMapDifficulties, aiDifficultyLevelLocked, aiDifficultyLevelVictories, mapSizeSizes, mapSizeLocked })
        {
            list.Clear();
        }

        foreach (var list in new List<string>[] { difficultyLevelNames, difficultyLevelDescriptions, difficultyLevelUnlockDescription, aiDifficultyLevelNames, aiDifficultyLevelDescriptions, aiDifficultyLevelUnlockDescription, mapSizeNames, mapSizeDescriptions, mapSizeUnlockDescription })
        {
            list.Clear();
        }
    }

    /// <summary>
    /// Appends one entry to each difficulty list; LoadUnlockedStatuses indexes the victories by the
    /// length of the locks and relies on this.
    /// </summary>
    private void AddDifficulty(string name, int multiplier, int locked, string description)
    {
        difficultyLevelMultipliers.Add(multiplier);
        difficultyLevelNames.Add(name);
        difficultyLevelDescriptions.Add(description);
        difficultyLevelLocked.Add(locked);
        difficultyLevelVictories.Add(0);
        // The entry must exist for the criteria text to be written later, because SetCriteria
        // skips rows past the end.
        difficultyLevelUnlockDescription.Add("");
    }

    private void AddAiDifficulty(string name, int multiplier, int bonus, int incomeFactor, int mapDifficulty, int locked, string description)
    {
        aiDifficultyLevelMultipliers.Add(multiplier);
        aiDifficultyBonusResources.Add(bonus);
        aiDifficultyIncomeFactors.Add(incomeFactor);
        aiDifficultyMapDifficulties.Add(mapDifficulty);
        aiDifficultyLevelNames.Add(name);
        aiDifficultyLevelDescriptions.Add(description);
        aiDifficultyLevelLocked.Add(locked);
        aiDifficultyLevelVictories.Add(0);
        aiDifficultyLevelUnlockDescription.Add("");
    }

    private void AddMapSize(string name, int size, int locked, string description)
    {
        mapSizeSizes.Add(size);
        mapSizeNames.Add(name);
        mapSizeDescriptions.Add(description);
        mapSizeLocked.Add(locked);
        mapSizeUnlockDescription.Add("");
    }
}
