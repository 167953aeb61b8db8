using Glades.Platform;

namespace Glades.Content;

/// <summary>Takes the translated texts into the content tables and refreshes what is derived from them.</summary>
public interface ILocalizedContent
{
    /// <summary>Writes the phrase table's names and descriptions back into the content tables and rebuilds the generated texts.</summary>
    void ApplyTranslatedTexts(LocalizationManager phrases);
}

public sealed partial class LocalizationManager
{
    /// <summary>Name of the folder of the translation files inside the streaming assets.</summary>
    public const string LocalizationFolderName = "Localization";

    /// <summary>Name of the maintenance export.</summary>
    public const string ExportFileName = "exported.csv";

    private const int MaxReportedLines = 20;

    /// <summary>
    /// The whole text of the translation file as read at start-up; null until it has been read.
    /// A missing or unreadable file leaves the empty text, so the import finds no lines and English stays.
    /// </summary>
    public string? translationText;

    /// <summary>Whether the translation text has arrived, so that <see cref="Import"/> can run.</summary>
    public bool HasTranslationText => TranslationText is not null;

    private string? TranslationText => translationText ?? manageContent?.m_sLanguage;

    /// <summary>The content database that takes the translated texts (set when the content database wires itself).</summary>
    public ILocalizedContent? localizedContent;

    /// <summary>Called after the translation has been applied so the in-game interface reloads its texts.</summary>
    public Action? refreshLocalizationSensitiveUI;

    /// <summary>The path of a file in the translation folder of the streaming assets.</summary>
    public static string TranslationFilePath(GameFolders folders, string fileName) =>
        Path.Combine(folders.StreamingAssetsPath, LocalizationFolderName, fileName);

    /// <summary>Where the translation files are read from when a language is chosen; set by <see cref="Initialise"/>.</summary>
    private IFileSystem? translationFiles;

    /// <summary>Points the manager at the translation folder and lists the options found there.</summary>
    public void Initialise(IFileSystem files, GameFolders folders)
    {
        translationFiles = files;
        localizationDirectory = Path.Combine(folders.StreamingAssetsPath, LocalizationFolderName);
        FindLocalizationOptions(files);
        currentLocalization = localizationOptions.Count > 2 ? localizationOptions[2] : null;
    }

    /// <summary>
    /// Reads the packaged translation file into <see cref="translationText"/>. Lines that are not
    /// UTF-8 are left out with a warning; the import then counts the phrases that stayed English.
    /// </summary>
    public void ReadData(IFileSystem files, string path)
    {
        var bytes = files.ReadAllBytes(path, ShippedFile.MaxTableBytes);
        if (bytes is null)
        {
            Log.Warning("Translation file missing or unreadable, English texts stay: " + path);
            translationText = "";
            return;
        }

        var decoded = TranslationFileText.Decode(bytes);
        if (decoded.BadLines > 0)
        {
            Log.Warning("Translation file " + path + ": " + decoded.BadLines + " lines are not valid UTF-8 (the first is line " + decoded.FirstBadLine + ") and are left out");
        }

        translationText = decoded.Text;
    }

    /// <summary>Lists the "*.csv" files of the translation folder; each option's name is its first line from the 16th character on.</summary>
    public void FindLocalizationOptions(IFileSystem files)
    {
        localizationOptions.Clear();
        if (!files.DirectoryExists(localizationDirectory))
        {
            Log.Warning("Translation folder not found: " + localizationDirectory);
            return;
        }

        foreach (var path in files.ListFiles(localizationDirectory, "*.csv"))
        {
            var text = ShippedFile.ReadTable(files, path);
            var firstLine = text is null ? "" : csvManager.ReadLines(text).FirstOrDefault() ?? "";
            var name = firstLine.Length > 15 ? firstLine[15..] : Path.GetFileNameWithoutExtension(path);
            localizationOptions.Add(new LocalizationOption(Path.GetFileName(path), name));
        }
    }

    /// <summary>
    /// Switches to the translation file of that name when the translation folder holds it, and to the
    /// Simplified-Chinese translation read at start-up for any other name (Simplified Chinese stays the
    /// default). Every phrase starts again from its English text, so a phrase the chosen file lacks
    /// shows in English rather than in the language before. 1 on success; 0 while the start-up
    /// translation has not been read yet (the caller retries), or when the chosen file cannot be read
    /// (logged; the language stays as it was).
    /// </summary>
    public int SwitchToLocalization(string fnamePart)
    {
        var chosen = localizationOptions.Find(o => o.fname == fnamePart && o.fname != LocalizationOption.SimplifiedChineseFileName);
        string? text;
        if (chosen == null)
        {
            text = TranslationText;
        }
        else
        {
            text = ReadOption(chosen);
            if (text == null)
            {
                return 0;
            }
        }

        if (text is null)
        {
            return 0;
        }

        RestoreEnglishTexts();
        ImportText(text);
        currentLocalization = chosen ?? LocalizationOption.SimplifiedChinese();
        ApplyCurrentLocalization();
        return 1;
    }

    /// <summary>The text of a translation file of the folder; null, with an error, when it cannot be read.</summary>
    private string? ReadOption(LocalizationOption option)
    {
        var path = Path.Combine(localizationDirectory, option.fname);
        var bytes = translationFiles?.ReadAllBytes(path, ShippedFile.MaxTableBytes);
        if (bytes is null)
        {
            Log.Error("Translation file cannot be read, the language stays " + (currentLocalization?.name ?? "as it is") + ": " + path);
            return null;
        }

        var decoded = TranslationFileText.Decode(bytes);
        if (decoded.BadLines > 0)
        {
            Log.Warning("Translation file " + path + ": " + decoded.BadLines + " lines are not valid UTF-8 (the first is line " + decoded.FirstBadLine + ") and are left out");
        }

        return decoded.Text;
    }

    /// <summary>The platform-language switch: a known code is stored and switched to; an unknown one changes nothing.</summary>
    public int SwitchToPlatformLanguage(string code, Action<string>? storePlatformLanguage)
    {
        if (!PlatformLanguages.TryGetName(code, out var name))
        {
            return 0;
        }

        storePlatformLanguage?.Invoke(name);
        return SwitchToLocalization(name);
    }

    /// <summary>
    /// Replaces the texts of registered keys by the translation. False while no translation text has
    /// been read. Lines that cannot be used are reported with their line number.
    /// </summary>
    public bool Import() => ImportText(TranslationText);

    private bool ImportText(string? text)
    {
        if (text is null)
        {
            return false;
        }

        var lines = csvManager.ReadLines(text);
        var reader = new TranslationLineReader(csvManager, dictionary);
        var translated = new HashSet<string>(StringComparer.Ordinal);
        var reported = 0;
        var unused = 0;
        var unknownKeys = 0;
        for (var i = 0; i < lines.Count; i++)
        {
            var result = reader.Read(lines[i]);
            if (result.Key is not null)
            {
                dictionary[result.Key] = result.Text!;
                translated.Add(result.Key);
                continue;
            }

            // The translation never adds phrases: a key the table lacks is only counted.
            if (result.Problem == TranslationLineReader.UnknownKey)
            {
                unknownKeys++;
                continue;
            }

            // The first line doubles as the language's display name; a blank line holds nothing.
            if (result.Problem is null || (i == 0 && result.Problem == TranslationLineReader.TooFewFields))
            {
                continue;
            }

            unused++;
            if (reported++ < MaxReportedLines)
            {
                Log.Warning("Translation line " + (i + 1) + " not used: " + result.Problem);
            }
        }

        if (unused > MaxReportedLines)
        {
            Log.Warning("Translation: " + unused + " lines not used in all");
        }

        if (unknownKeys > 0)
        {
            Log.Info("Translation: " + unknownKeys + " lines name keys that no phrase has; ignored");
        }

        ReportPhrasesLeftEnglish(lines.Count, translated.Count);
        return true;
    }

    private void ReportPhrasesLeftEnglish(int lineCount, int translatedCount)
    {
        var english = dictionary.Count - translatedCount;
        if (english <= 0)
        {
            return;
        }

        Log.Warning(translatedCount == 0
            ? "Translation file " + (lineCount == 0 ? "is empty" : "translates no phrase") + ": all " + dictionary.Count + " phrases stay English"
            : "Translation: " + english + " of " + dictionary.Count + " phrases have no line in the translation file and stay English");
    }

    /// <summary>Writes the translated texts into the content tables and refreshes the interface.</summary>
    public void ApplyCurrentLocalization()
    {
        localizedContent?.ApplyTranslatedTexts(this);
        refreshLocalizationSensitiveUI?.Invoke();

        // The menus' labels below the main canvas read their phrase again too, so a language chosen in the menus shows at once.
        FindAllLocalizedTexts();
        foreach (var text in localizedTexts)
        {
            text.UpdateFromDictionary();
        }
    }

    /// <summary>The phrase table in the export form, in order of registration.</summary>
    public List<string> ExportLines()
    {
        var lines = new List<string>(dictionary.Count);
        foreach (var key in dictionary.Keys)
        {
            var text = dictionary[key];
            var limit = CharLimit(key);
            if (limit == -1)
            {
                var rounded = CeilTo5(text.Length);
                limit = rounded > 5 ? rounded : 10;
            }

            lines.Add(ExportLine(key, limit, text));
        }

        return lines;
    }

    /// <summary>One phrase in the export form: "\",key\",\"limit\",\"text\"".</summary>
    public static string ExportLine(string key, int limit, string text) =>
        "\"," + key + "\",\"" + PhraseKeys.Number(limit) + "\",\"" + text + "\"";

    /// <summary>The maintenance export: the phrase table with its limits, written to <paramref name="path"/>.</summary>
    public bool ExportLocalizationToCSV(IFileSystem files, string path)
    {
        var lines = ExportLines();
        if (!csvManager.WriteLines(files, path, lines))
        {
            return false;
        }

        Log.Info("Localization exported: " + lines.Count);
        return true;
    }
}
