using Glades.Catalogue;
using Glades.Content;
using Glades.Host;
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
            content.Parts.Phrase = key => phrases.dictionary.TryGetValue(key, out var text) ? text : null;
            content.RefreshTechDescriptions();
        }

        ContentTablesLoader.LoadInto(content, Files, Folders, new FixedDateSource(InSeason));
        content.CreateGameModes();
        content.CreatePlayerTypes();
        return content;
    }

    /// <summary>The phrase table of the content above, English, both groups registered.</summary>
    public static LocalizationManager RegisteredPhrases(out ManageContent content)
    {
        var lm = new LocalizationManager();
        lm.PopulateLocalizationFromHardCodedPart1();
        content = Build(lm);
        lm.PopulateLocalizationFromHardCodedPart2(ContentTextRows.FromContent(content));
        return lm;
    }
}
