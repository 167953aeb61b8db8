using Glades.Catalogue;
using Glades.Content;
using Glades.Core;
using Glades.Host;
using Glades.Menus;
using Glades.Platform;

namespace Glades.Tests.Content.Texts;

/// <summary>A content database with the packaged tables that can be built without a running game.</summary>
internal static class TestContent
{
    public static GameFolders Folders { get; } = HostFolders.Detect();

    public static IFileSystem Files { get; } = new DiskFileSystem();

    public static string TranslationPath =>
        LocalizationManager.TranslationFilePath(Folders, LocalizationOption.SimplifiedChineseFileName);

    /// <summary>Inside the seasonal window of kind 178, so the seasonal kind is in the tables too.</summary>
    public static readonly DateTime InSeason = new(2025, 10, 30, 12, 0, 0);

    /// <summary>Every table that builds without a running game: resources, technologies, kinds, races, terrains, hunts, modes, player types.</summary>
    public static ManageContent Build(LocalizationManager? phrases = null)
    {
        var content = CatalogueLoader.LoadContent(Files, Folders);
        if (phrases != null)
        {
            content.Stages.Phrase = key => phrases.dictionary.TryGetValue(key, out var text) ? text : null;
            content.RefreshTechDescriptions();
        }

        ContentTablesLoader.LoadInto(content, Files, Folders, new FixedDateSource(InSeason));
        content.CreateGameModes();
        content.CreatePlayerTypes();
        return content;
    }

    /// <summary>A match controller over <paramref name="content"/> with its level tables built.</summary>
    public static General General(ManageContent content, LocalizationManager phrases)
    {
        var services = new PlatformServices { Folders = Folders, Files = Files, Prefs = new MemoryPreferenceStore(), Date = new FixedDateSource(InSeason) };
        var general = new General();
        general.Wire(services, content, null, phrases);
        general.Awake();
        return general;
    }

    /// <summary>The phrase table of every table above, the match controller's levels and the tips, English, both groups registered.</summary>
    public static LocalizationManager RegisteredPhrases(out ManageContent content)
    {
        var lm = new LocalizationManager();
        lm.PopulateLocalizationFromHardCodedPart1();
        content = Build(lm);
        var levels = LevelTextTables.Of(General(content, lm));
        lm.PopulateLocalizationFromHardCodedPart2(ContentTextRows.FromContent(
            content,
            levels.DifficultyRows,
            levels.AiDifficultyRows,
            levels.MapSizeRows,
            TutorialManager.EnglishTips.Select((text, id) => new IdTextRow(id, text))));
        return lm;
    }
}
