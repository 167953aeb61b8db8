using Glades.Core;
using Glades.Platform;

namespace Glades.Content;

/// <summary>
/// Moves texts between the content tables and the phrase table: the rows that the second phrase group
/// registers, the write-back of translated names and descriptions, and the rebuild of the generated
/// texts. The match controller's level tables and the tutorial tips come from their owners.
/// </summary>
public sealed class ContentTexts(ManageContent content, LocalizationManager phrases) : ILocalizedContent
{
    public ManageContent content = content;
    public LocalizationManager phrases = phrases;

    /// <summary>The match controller's level texts when no match controller is set (tools and tests).</summary>
    public LevelTextTables levels = new();

    /// <summary>The match controller whose level tables are translated and whose race is selected.</summary>
    public General? general;

    /// <summary>The level tables in use: the match controller's when there is one.</summary>
    public LevelTextTables Levels => general != null ? LevelTextTables.Of(general) : levels;

    /// <summary>The tutorial tips of the tutorial manager, read when the phrases are registered and written back.</summary>
    public Func<IEnumerable<TutorialTipText>> tutorialTips = () => [];

    /// <summary>Selects a race in the match controller after the race texts are rebuilt.</summary>
    public Action<Race>? selectRace;

    /// <summary>
    /// Rebuilds the match controller's unlock-criteria texts of map sizes and difficulties; run at
    /// stage 7 and again after a translation is applied, so they never stay in English.
    /// </summary>
    public Action? updateLockedCriteria;

    /// <summary>The content rows that the second phrase group registers.</summary>
    public ContentTextRows Rows()
    {
        var levelTables = Levels;
        return ContentTextRows.FromContent(
            content,
            levelTables.DifficultyRows,
            levelTables.AiDifficultyRows,
            levelTables.MapSizeRows,
            tutorialTips().Select(t => new IdTextRow(t.id, t.getText())));
    }

    /// <summary>Rebuilds the generated texts from the phrase table's current texts.</summary>
    public void CreateAndUpdateTexts() =>
        GeneratedTexts.CreateAndUpdateTexts(content, phrases.dictionary, Levels.Names, selectRace ?? (general != null ? race => general.selectedRace = race : null));

    /// <summary>
    /// Writes the phrase table's texts into the content tables, then rebuilds the generated texts.
    /// Every value is read afresh from its key, so applying twice gives the same tables. A key that the
    /// table lacks keeps the field's text.
    /// </summary>
    public void ApplyTranslatedTexts(LocalizationManager lm)
    {
        var d = lm.dictionary;
        foreach (var kind in content.thingTypes)
        {
            if (kind != null && kind.name != PhraseKeys.EmptyThingName)
            {
                kind.name = Read(d, PhraseKeys.ThingName(kind.technicalName), kind.name);
                kind.description = Read(d, PhraseKeys.ThingDescription(kind.technicalName), kind.description);
            }
        }

        foreach (var terrain in content.terrainTypes)
        {
            terrain.name = Read(d, PhraseKeys.TerrainName(terrain.technicalName, terrain.id), terrain.name);
        }

        foreach (var type in content.playerTypes)
        {
            type.name = Read(d, PhraseKeys.PlayerTypeName(type.id), type.name);
        }

        foreach (var resource in content.resourceTypes)
        {
            resource.name = Read(d, PhraseKeys.ResourceName(resource.technicalName ?? resource.name), resource.name);
        }

        foreach (var hunt in content.monsterHuntTypes)
        {
            var boss = hunt.thingType.technicalName;
            hunt.name = Read(d, PhraseKeys.HuntName(boss), hunt.name);
            hunt.description = Read(d, PhraseKeys.HuntDescription(boss), "")
                + "\n<color=#F6EF0DFF>" + Read(d, PhraseKeys.MapSizeDescription(hunt.mapSizeNr), "") + "</color>";
        }

        foreach (var race in content.races)
        {
            if (race.name != Race.HiddenRaceName)
            {
                race.name = Read(d, PhraseKeys.LeaderName(race.technicalName), race.name);
                race.description = Read(d, PhraseKeys.LeaderDescription(race.technicalName), race.description);
            }
        }

        foreach (var mode in content.gameModes)
        {
            mode.name = Read(d, PhraseKeys.GameModeName(mode.technicalName), mode.name);
            mode.description = Read(d, PhraseKeys.GameModeDescription(mode.technicalName), mode.description);
        }

        var levels = Levels;
        WriteLevels(d, levels.difficultyLevelCount, levels.difficultyLevelNames, levels.difficultyLevelDescriptions, PhraseKeys.DifficultyName, PhraseKeys.DifficultyDescription);
        WriteLevels(d, levels.aiDifficultyLevelCount, levels.aiDifficultyLevelNames, levels.aiDifficultyLevelDescriptions, PhraseKeys.AiDifficultyName, PhraseKeys.AiDifficultyDescription);
        WriteLevels(d, levels.mapSizeCount, levels.mapSizeNames, levels.mapSizeDescriptions, PhraseKeys.MapSizeName, PhraseKeys.MapSizeDescription);
        foreach (var tip in tutorialTips())
        {
            tip.setText(Read(d, PhraseKeys.TutorialTip(tip.id), tip.getText()));
        }

        CreateAndUpdateTexts();
        updateLockedCriteria?.Invoke();
    }

    private static void WriteLevels(PhraseTable d, int count, List<string> names, List<string> descriptions, Func<int, string> nameKey, Func<int, string> descriptionKey)
    {
        for (var i = 0; i < count && i < names.Count && i < descriptions.Count; i++)
        {
            names[i] = Read(d, nameKey(i), names[i]);
            descriptions[i] = Read(d, descriptionKey(i), descriptions[i]);
        }
    }

    private static string Read(PhraseTable d, string key, string current)
    {
        if (d.TryGetValue(key, out var text))
        {
            return text;
        }

        Log.Warning("No phrase for \"" + key + "\"; text kept");
        return current;
    }
}
