using System.Globalization;

namespace Glades.Content;

/// <summary>The keys of the phrases made from the content tables, shared by registration and write-back.</summary>
public static class PhraseKeys
{
    /// <summary>The technical name a thing kind keeps while its slot is undefined.</summary>
    public const string DefaultThingTechnicalName = "a_thing";

    /// <summary>The display name that marks an undefined thing-kind slot.</summary>
    public const string EmptyThingName = "A thing";

    /// <summary>The name of the hidden race that the passive factions hold.</summary>
    public const string HiddenRaceName = "GhostRace";

    public static string Number(int value) => value.ToString(CultureInfo.InvariantCulture);

    /// <summary>The key part of a thing kind: its technical name, or "thing_" and its id while it has the default one.</summary>
    public static string ThingPart(int id, string technicalName) =>
        technicalName == DefaultThingTechnicalName ? "thing_" + Number(id) : technicalName;

    public static string ThingName(string thingPart) => "things_" + thingPart + "_name";

    public static string ThingDescription(string thingPart) => "things_" + thingPart + "_description";

    public static string TerrainName(string technicalName, int id) => "terrains_" + technicalName + Number(id) + "_name";

    public static string PlayerTypeName(int id) => "player_types_" + Number(id) + "_name";

    public static string ResourceName(string name) => "resources_" + (name ?? "").ToLowerInvariant() + "_name";

    public static string TechnologyName(string technicalName) => "technologies_" + technicalName + "_name";

    public static string HuntName(string bossTechnicalName) => "monster_hunts_" + bossTechnicalName + "_name";

    public static string HuntDescription(string bossTechnicalName) => "monster_hunts_" + bossTechnicalName + "_description";

    public static string LeaderName(string technicalName) => "leaders_" + technicalName + "_name";

    public static string LeaderDescription(string technicalName) => "leaders_" + technicalName + "_description";

    public static string GameModeName(string technicalName) => "game_modes_" + technicalName + "_name";

    public static string GameModeDescription(string technicalName) => "game_modes_" + technicalName + "_description";

    public static string DifficultyName(int i) => "difficulty_levels_" + Number(i) + "_name";

    public static string DifficultyDescription(int i) => "difficulty_levels_" + Number(i) + "_description";

    public static string AiDifficultyName(int i) => "ai_difficulty_levels_" + Number(i) + "_name";

    public static string AiDifficultyDescription(int i) => "ai_difficulty_levels_" + Number(i) + "_description";

    public static string MapSizeName(int i) => "map_sizes_" + Number(i) + "_name";

    public static string MapSizeDescription(int i) => "map_sizes_" + Number(i) + "_description";

    public static string TutorialTip(int id) => "tutorial_tips_" + Number(id);

    public static string FamilyNote(string family) => family + "_localization_comment";
}
