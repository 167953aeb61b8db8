using Glades.Platform;

namespace Glades.Content;

/// <summary>
/// Owner of the phrase table: every text the game shows is read from <see cref="dictionary"/> by key.
/// English phrases are registered in two groups during start-up; the translation file then replaces
/// the texts of registered keys. Beside each phrase the table keeps the longest translation its place
/// in the interface allows, which travels to translators through the phrase export.
/// </summary>
public sealed partial class LocalizationManager : Component
{
    /// <summary>The language option imported last; null until the first switch.</summary>
    public LocalizationOption? currentLocalization;

    /// <summary>The language options found in the translation folder.</summary>
    public List<LocalizationOption> localizationOptions = [];

    /// <summary>Phrase key → display text. Reading a missing key gives the key and a warning.</summary>
    public PhraseTable dictionary = new();

    /// <summary>Phrase key → character limit; −1 means no limit. Always holds the keys of <see cref="dictionary"/>.</summary>
    public Dictionary<string, int> charLimitDictionary = new(StringComparer.Ordinal);

    /// <summary>The folder that holds the translation files.</summary>
    public string localizationDirectory = "";

    /// <summary>The bound interface texts found by the last scan.</summary>
    public List<LocalizedText> localizedTexts = [];

    public CSVManager csvManager = new();

    /// <summary>The content database on the same object.</summary>
    public ManageContent? manageContent;

    /// <summary>The text each key was registered with, before any translation replaced it.</summary>
    private readonly Dictionary<string, string> englishTexts = new(StringComparer.Ordinal);

    /// <summary>Replaces the scan of the scene for the bound interface texts (tools and tests without a scene).</summary>
    public Func<IEnumerable<LocalizedText>>? sceneTextSource;

    /// <summary>Takes the content database of its own object and reads the list of translation files.</summary>
    protected override void OnCreated()
    {
        manageContent = GetComponent<ManageContent>();
        Initialise(Services.Files, Services.Folders);
    }

    /// <summary>Registers key → text with its limit. A key that is present keeps its text and limit (logged as an error).</summary>
    public void AddPhrase(string key, string value, int charLimit)
    {
        if (key is null)
        {
            Log.Error("Phrase with a null key not registered");
            return;
        }

        if (!dictionary.TryAdd(key, value ?? ""))
        {
            Log.Error("Phrase key registered twice, first text kept: \"" + key + "\"");
            return;
        }

        charLimitDictionary[key] = charLimit;
        englishTexts[key] = value ?? "";
    }

    /// <summary>Gives every registered phrase its English text back, before another translation is imported.</summary>
    private void RestoreEnglishTexts()
    {
        foreach (var (key, english) in englishTexts)
        {
            dictionary[key] = english;
        }
    }

    /// <summary>The first group: the fixed phrases that content building reads before any table exists.</summary>
    public void PopulateLocalizationFromHardCodedPart1()
    {
        // Both maps are emptied together so that they always hold the same keys.
        dictionary.Clear();
        charLimitDictionary.Clear();
        englishTexts.Clear();
        foreach (var phrase in BuiltInPhrases.First.Concat(BuiltInPhrases.Sentences))
        {
            AddPhrase(phrase.Key, phrase.Text, phrase.CharLimit);
        }
    }

    /// <summary>
    /// The second group: one phrase per name and description of the content tables, the texts of the
    /// scene's interface elements and the second fixed list, then the limits derived from key names.
    /// </summary>
    public void PopulateLocalizationFromHardCodedPart2(ContentTextRows rows)
    {
        ContentPhraseRegistration.Register(this, rows);
        AddLocalizedTextObjectsToDictionary();
        foreach (var phrase in BuiltInPhrases.Second)
        {
            AddPhrase(phrase.Key, phrase.Text, phrase.CharLimit);
        }

        ApplyLimitsFromKeyNames();
    }

    /// <summary>Scans the scene's bound texts into <see cref="localizedTexts"/>.</summary>
    public void FindAllLocalizedTexts()
    {
        localizedTexts.Clear();
        if (sceneTextSource is not null)
        {
            localizedTexts.AddRange(sceneTextSource().Where(t => t is not null));
            return;
        }

        if (GameObject is { } own)
        {
            foreach (var root in own.Scene.Roots)
            {
                root.GetComponentsInChildren(localizedTexts);
            }
        }
    }

    /// <summary>Registers the authored text of every bound interface text whose key is not yet a phrase.</summary>
    public void AddLocalizedTextObjectsToDictionary()
    {
        FindAllLocalizedTexts();
        foreach (var text in localizedTexts)
        {
            text.PushToDictionary(this);
        }
    }

    /// <summary>5 × ⌈value / 5⌉.</summary>
    public static int CeilTo5(float value) => (int)(MathF.Ceiling(value / 5f) * 5f);

    /// <summary>2 × ⌈value / 2⌉.</summary>
    public static int CeilTo2(float value) => (int)(MathF.Ceiling(value / 2f) * 2f);

    /// <summary>The limit of a key; −1 when it has none or is not registered.</summary>
    public int CharLimit(string key) => charLimitDictionary.TryGetValue(key, out var limit) ? limit : -1;

    /// <summary>
    /// Gives phrases without a limit the limit their key's suffix implies (the part after the first
    /// underscore, compared whole): "title" 25, "titlenarrow" 20, "buttonwide" 15, "button" 10,
    /// "menus" the larger of 15 and the text length rounded up to 5.
    /// </summary>
    private void ApplyLimitsFromKeyNames()
    {
        foreach (var key in dictionary.Keys)
        {
            if (CharLimit(key) != -1)
            {
                continue;
            }

            var underscore = key.IndexOf('_', StringComparison.Ordinal);
            if (underscore <= 0)
            {
                continue;
            }

            var limit = key[(underscore + 1)..] switch
            {
                "title" => 25,
                "titlenarrow" => 20,
                "buttonwide" => 15,
                "button" => 10,
                "menus" => Math.Max(15, CeilTo5(dictionary[key].Length)),
                _ => -1,
            };
            charLimitDictionary[key] = limit;
        }
    }
}
