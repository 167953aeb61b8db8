using Glades.Core;
using Glades.Platform;

namespace Glades.Content;

/// <summary>
/// Plugs the phrase table into the content start-up: the translation read when the database is
/// created, the built-in phrases of the basic-content stage and the phrase lookup of the technology
/// descriptions, the generated texts, and stage 7 (the content phrases, then the bound interface
/// texts and the credits below the main canvas).
/// </summary>
public static class TextsStartup
{
    /// <param name="content">The database whose start-up runs the stages.</param>
    /// <param name="phrases">The phrase table on the same object.</param>
    /// <param name="files">Where the translation file is read from.</param>
    /// <param name="mainCanvas">The interface's main canvas, below which stage 7 refreshes bound texts; none refreshes every root.</param>
    /// <param name="updateLockedCriteria">The match controller's unlock-criteria texts of map sizes and difficulties, built last at stage 7 and after every translation.</param>
    public static ContentTexts Plug(
        ManageContent content,
        LocalizationManager phrases,
        IFileSystem files,
        Func<GameObject?>? mainCanvas = null,
        Action? updateLockedCriteria = null)
    {
        var texts = new ContentTexts(content, phrases) { updateLockedCriteria = updateLockedCriteria };
        phrases.manageContent = content;
        phrases.localizedContent = texts;
        var stages = content.Stages;
        stages.StartTranslationFetch = (c, path) =>
        {
            phrases.ReadData(files, path);
            c.m_sLanguage = phrases.translationText;
        };
        stages.PopulateBuiltInPhrases = _ => phrases.PopulateLocalizationFromHardCodedPart1();
        stages.Phrase = key => phrases.dictionary.TryGetValue(key, out var text) ? text : null;
        stages.CreateAndUpdateTexts = _ => texts.CreateAndUpdateTexts();
        stages.UpdateLocalization = c => UpdateLocalization(c, texts, mainCanvas?.Invoke());
        return texts;
    }

    /// <summary>The stages wired to the match controller: its level tables, its selected race and its unlock-criteria texts.</summary>
    public static ContentTexts Plug(ManageContent content, LocalizationManager phrases, General general, IFileSystem files, Func<GameObject?>? mainCanvas = null)
    {
        var texts = Plug(content, phrases, files, mainCanvas, general.UpdateMapSizeAndDifficultyLockedCriteria);
        texts.general = general;
        return texts;
    }

    /// <summary>Start-up stage 7.</summary>
    public static void UpdateLocalization(ManageContent content, ContentTexts texts, GameObject? mainCanvas)
    {
        texts.phrases.PopulateLocalizationFromHardCodedPart2(texts.Rows());
        var bound = new List<LocalizedText>();
        var credits = new List<CreditsContent>();
        IReadOnlyList<GameObject> roots = mainCanvas != null ? [mainCanvas] : content.GameObject is null ? [] : content.Scene.Roots;
        foreach (var root in roots)
        {
            root.GetComponentsInChildren(bound);
            root.GetComponentsInChildren(credits);
        }

        foreach (var text in bound)
        {
            text.UpdateFromDictionary();
        }

        foreach (var panel in credits)
        {
            panel.UpdateFromDictionary();
        }

        texts.updateLockedCriteria?.Invoke();
    }
}
