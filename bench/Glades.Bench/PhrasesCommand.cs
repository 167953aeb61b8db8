/*
 * Run puts the content tables, a General and the phrase table together in a fixed order, because
 * the later phrase rows are generated from content that itself looks texts up in the earlier ones.
 * Both subcommands share that set-up and part only afterwards. "export" passes the finished table
 * to Export before a translation is read, while "show" reads the Simplified Chinese file, switches
 * to it and prints texts from the content objects. Run returns 2 for wrong usage and 1 when the
 * export file cannot be written.
 */
using Glades.Catalogue;
using Glades.Content;
using Glades.Core;
using Glades.Host;
using Glades.Platform;

namespace Glades.Bench;

/// <summary>
/// The phrase table built headless from the packaged tables: "export" writes it in the translation
/// format with its limits (the file translators start from), "show" prints the generated texts after
/// the packaged translation has been applied, for reading them as a player would.
/// </summary>
internal static class PhrasesCommand
{
    public static int Run(string[] args)
    {
        // The length test comes first, so args[0] is read only when it exists. "export" takes
        // exactly one path; "show" ignores further arguments.
        if (args.Length < 1 || (args[0] == "export" && args.Length != 2) || (args[0] != "export" && args[0] != "show"))
        {
            Console.Error.WriteLine("usage: phrases export <out.csv> | phrases show");
            return 2;
        }

        // Checks the output path before the set-up below, so a bad path fails at once.
        if (args[0] == "export" && !OutputFile.Check("phrases export", args[1], Console.Error))
        {
            return 1;
        }

        var files = new DiskFileSystem();
        var folders = HostFolders.Detect();
        var services = new PlatformServices { Folders = folders, Files = files, Prefs = new MemoryPreferenceStore(), Date = new SystemDateSource() };
        var phrases = new LocalizationManager();
        phrases.PopulateLocalizationFromHardCodedPart1();
        var content = CatalogueLoader.LoadContent(files, folders);
        // Looks the key up at call time, so it also sees rows added later; a missing key gives
        // null instead of throwing.
        content.Stages.Phrase = key => phrases.dictionary.TryGetValue(key, out var text) ? text : null;
        ContentTablesLoader.LoadInto(content, files, folders, services.Date);
        content.CreateGameModes();
        content.CreatePlayerTypes();
        var general = new General();
        general.Wire(services, content, null, phrases);
        general.Awake();
        var texts = new ContentTexts(content, phrases) { general = general };
        phrases.localizedContent = texts;
        // The second part needs texts.Rows(), hence the loaded content and the wired General;
        // moving it up would generate rows from unfinished tables.
        phrases.PopulateLocalizationFromHardCodedPart2(texts.Rows());

        if (args[0] == "export")
        {
            return Export(phrases, files, args[1], Console.Error) ? 0 : 1;
        }

        phrases.ReadData(files, LocalizationManager.TranslationFilePath(folders, LocalizationOption.SimplifiedChineseFileName));
        phrases.SwitchToLocalization(LocalizationOption.SimplifiedChineseName);
        foreach (var kind in content.thingTypes.Where(k => !k.IsEmptySlot))
        {
            Console.WriteLine("== " + kind.id + " " + kind.name + RichText.PlainText(kind.toolTip).Replace("\n", "\n   ", StringComparison.Ordinal));
        }

        foreach (var race in content.races)
        {
            Console.WriteLine("== " + race.name + "\n   " + race.perkDescription.Replace("\n", "\n   ", StringComparison.Ordinal) + "\n   " + race.unLockDescription);
        }

        foreach (var tech in content.techTypes)
        {
            Console.WriteLine("== " + tech.name + ": " + tech.description);
        }

        foreach (var hunt in content.monsterHuntTypes)
        {
            Console.WriteLine("== " + hunt.name + ": " + RichText.PlainText(hunt.description).Replace("\n", " | ", StringComparison.Ordinal));
        }

        return 0;
    }

    /// <summary>Writes the translators' file; when that fails, the reason the file system gave is printed in one line.</summary>
    internal static bool Export(LocalizationManager phrases, IFileSystem files, string path, TextWriter errors)
    {
        // The capture must be open before the export starts, since Reason builds its message from
        // the lines logged meanwhile.
        using var capture = Log.Capture();
        if (phrases.ExportLocalizationToCSV(files, Path.GetFullPath(path)))
        {
            return true;
        }

        errors.WriteLine("phrases export: " + OutputFile.Reason(capture, path));
        return false;
    }
}
