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

    /// <summary>Resources, technologies, thing kinds (with the real resources), game modes and player types.</summary>
    public static ManageContent Build(LocalizationManager? phrases = null)
    {
        var content = new ManageContent();
        if (phrases != null)
        {
            content.Parts.Phrase = key => phrases.dictionary.TryGetValue(key, out var text) ? text : null;
        }

        content.CreateResourceTypes();
        content.CreateTechTypes();
        content.thingTypes = CatalogueLoader.LoadDefault(Files, Folders, techTypes: content.techTypes);
        foreach (var kind in content.thingTypes)
        {
            if (kind.resourceType != null)
            {
                kind.resourceType = content.resourceTypes[kind.resourceType.id];
            }
        }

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
