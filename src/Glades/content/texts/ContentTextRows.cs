namespace Glades.Content;

/// <summary>The texts of one thing-kind slot.</summary>
public sealed record ThingTextRow(int id, string technicalName, string name, string description);

/// <summary>The name of one terrain; terrains share technical names, so the key adds the id.</summary>
public sealed record TerrainTextRow(int id, string technicalName, string name);

/// <summary>A row keyed by its id (player types, tutorial tips).</summary>
public sealed record IdTextRow(int id, string text);

/// <summary>A row keyed by a technical name, with a name and, where the family has one, a description.</summary>
public sealed record NamedTextRow(string technicalName, string name, string description = "");

/// <summary>One of the level tables of the match controller: names and descriptions by row index.</summary>
public sealed record LevelTextRows(int count, IReadOnlyList<string> names, IReadOnlyList<string> descriptions)
{
    public static readonly LevelTextRows None = new(0, [], []);
}

/// <summary>
/// The English texts of every content table, in table order, that the second phrase group turns
/// into phrases. Null entries stand for empty rows and are skipped. The content database fills it
/// from its tables; tests fill it by hand.
/// </summary>
public sealed partial class ContentTextRows
{
    public List<ThingTextRow?> things = [];
    public List<TerrainTextRow?> terrains = [];
    public List<IdTextRow?> playerTypes = [];

    /// <summary>Resources by display name (the key uses the name in lower case).</summary>
    public List<string?> resources = [];

    /// <summary>Technologies: technical name and name (their descriptions are generated).</summary>
    public List<NamedTextRow?> technologies = [];

    /// <summary>Monster hunts, keyed by the technical name of the boss kind.</summary>
    public List<NamedTextRow?> monsterHunts = [];
    public List<NamedTextRow?> races = [];
    public List<NamedTextRow?> gameModes = [];
    public LevelTextRows difficultyLevels = LevelTextRows.None;
    public LevelTextRows aiDifficultyLevels = LevelTextRows.None;
    public LevelTextRows mapSizes = LevelTextRows.None;
    public List<IdTextRow?> tutorialTips = [];
}
