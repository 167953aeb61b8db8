using Glades.Content;
using Glades.Platform;
using Xunit;

namespace Glades.Tests.Content.Texts;

public class TranslationImportTests
{
    private static LocalizationManager Imported(string text)
    {
        var lm = TextFixtures.Registered();
        lm.translationText = text;
        Assert.True(lm.Import());
        return lm;
    }

    [Theory]
    [InlineData("\",other_menu\",\"8\",\"菜单\"", "菜单")] // export form
    [InlineData(",other_menu,8,菜单", "菜单")] // quote-free form
    [InlineData("\"\",\"other_menu\",\"8\",\"菜单\"", "菜单")] // ordinary fully-quoted CSV
    [InlineData(",\"other_menu\",\"8\",\"菜, 单\"", "菜, 单")] // ordinary CSV, comma in the text
    [InlineData("\",other_menu\",\"8\",\"菜, 单\"", "菜, 单")] // export form, comma in the text
    [InlineData(",other_menu,8,<color=#7fcf20>菜</color>,extra", "<color=#7fcf20>菜</color>")] // fields after the text ignored
    [InlineData(",other_menu,8", "Menu")] // three fields: nothing imported
    [InlineData(",other_menu,8,", "")] // an empty translation is a translation
    public void LineForms(string line, string expected)
    {
        var lm = Imported("header line\n" + line + "\n");
        Assert.Equal(expected, lm.dictionary["other_menu"]);
    }

    [Fact]
    public void ByteOrderMarkAndMixedLineEndsAreHandled()
    {
        var lm = Imported("\uFEFF\",other_menu\",\"8\",\"菜单\"\r\n\",other_score\",\"10\",\"得分\"\r\",other_saved\",\"10\",\"已保存\"\n");
        Assert.Equal("菜单", lm.dictionary["other_menu"]);
        Assert.Equal("得分", lm.dictionary["other_score"]);
        Assert.Equal("已保存", lm.dictionary["other_saved"]);
    }

    [Fact]
    public void UnknownKeysAreCountedInOneLineAndShortLinesWarnedWithTheirNumber()
    {
        using var cap = Log.Capture();
        var lm = Imported("Display name:  Test\n\",no_such_key\",\"8\",\"x\"\n,other_menu\n\n\"\",\"also_unknown\",\"8\",\"y\"\n");

        Assert.Equal("Menu", lm.dictionary["other_menu"]);
        Assert.False(lm.dictionary.ContainsKey("no_such_key"));
        Assert.Equal(["Translation line 3 not used: fewer than four fields"], cap.Warnings.Where(w => w.StartsWith("Translation line", StringComparison.Ordinal)));
        Assert.Equal(["Translation: 2 lines name keys that no phrase has; ignored"], cap.Lines.Where(l => l.Level == LogLevel.Info).Select(l => l.Message));
    }

    [Fact]
    public void ImportNeverAddsKeysNorTouchesLimits()
    {
        var lm = TextFixtures.Registered();
        var count = lm.dictionary.Count;
        lm.translationText = ",brand_new,3,x\n,other_menu,99,菜单";
        lm.Import();
        Assert.Equal(count, lm.dictionary.Count);
        Assert.Equal(8, lm.charLimitDictionary["other_menu"]);
    }

    [Fact]
    public void WithoutTextTheSwitchReportsFailureAndChangesNothing()
    {
        var lm = TextFixtures.Registered();
        Assert.False(lm.Import());
        Assert.Equal(0, lm.SwitchToLocalization("French"));
        Assert.Equal("Menu", lm.dictionary["other_menu"]);
    }

    [Fact]
    public void AnyLanguageSwitchesToSimplifiedChinese()
    {
        var lm = TextFixtures.Registered();
        var applied = 0;
        lm.refreshLocalizationSensitiveUI = () => applied++;
        lm.translationText = ",other_menu,8,菜单";

        Assert.Equal(1, lm.SwitchToLocalization("French"));
        Assert.Equal(LocalizationOption.SimplifiedChineseFileName, lm.currentLocalization!.fname);
        Assert.Equal("简体中文 (Simplified Chinese )", lm.currentLocalization.name);
        Assert.Equal("菜单", lm.dictionary["other_menu"]);
        Assert.Equal(1, applied);
    }

    [Fact]
    public void AChosenTranslationFileIsAppliedOverEnglishAndChineseComesBack()
    {
        var dir = Directory.CreateTempSubdirectory("glades-texts-");
        try
        {
            var loc = Directory.CreateDirectory(Path.Combine(dir.FullName, "Localization"));
            File.WriteAllText(Path.Combine(loc.FullName, "fr.csv"), "123456789012345French\n,other_menu,8,Carte\n");
            File.WriteAllText(Path.Combine(loc.FullName, LocalizationOption.SimplifiedChineseFileName), "123456789012345简体中文\n");
            var lm = TextFixtures.Registered();
            lm.Initialise(new Glades.Host.DiskFileSystem(), new GameFolders(dir.FullName, dir.FullName, dir.FullName));
            lm.translationText = ",other_menu,8,菜单\n,other_total_score,15,总分";

            Assert.Equal(1, lm.SwitchToLocalization(LocalizationOption.SimplifiedChineseFileName));
            Assert.Equal(("菜单", "总分"), (lm.dictionary["other_menu"], lm.dictionary["other_total_score"]));

            // French lacks the score: it shows in English, not in the Chinese of before.
            Assert.Equal(1, lm.SwitchToLocalization("fr.csv"));
            Assert.Equal(("Carte", "Total score", "fr.csv"), (lm.dictionary["other_menu"], lm.dictionary["other_total_score"], lm.currentLocalization!.fname));

            Assert.Equal(1, lm.SwitchToLocalization(LocalizationOption.SimplifiedChineseFileName));
            Assert.Equal(("菜单", "总分"), (lm.dictionary["other_menu"], lm.dictionary["other_total_score"]));

            // A file that went away between the listing and the choice keeps the language.
            File.Delete(Path.Combine(loc.FullName, "fr.csv"));
            using var cap = Log.Capture();
            Assert.Equal(0, lm.SwitchToLocalization("fr.csv"));
            Assert.Equal("菜单", lm.dictionary["other_menu"]);
            Assert.Contains(cap.Errors, e => e.Contains("fr.csv", StringComparison.Ordinal));
        }
        finally
        {
            dir.Delete(true);
        }
    }

    [Theory]
    [InlineData("schinese", 1)]
    [InlineData("french", 1)]
    [InlineData("klingon", 0)]
    public void PlatformLanguageSwitch(string code, int result)
    {
        var lm = TextFixtures.Registered();
        lm.translationText = "";
        string? stored = null;
        Assert.Equal(result, lm.SwitchToPlatformLanguage(code, name => stored = name));
        Assert.Equal(result == 1, stored is not null);
    }

    [Fact]
    public void SplitLineOfTheExportForm()
    {
        var csv = new CSVManager();
        Assert.Equal(["", "other_menu", "8,Menu", "Menu"], csv.SplitLine(LocalizationManager.ExportLine("other_menu", 8, "Menu")));
        Assert.Equal(24, LocalizationManager.ExportLine("other_menu", 8, "Menu").Length);
        Assert.Equal(["", "k", "10,a", "a, b", " b"], csv.SplitLine(LocalizationManager.ExportLine("k", 10, "a, b")));
    }

    [Fact]
    public void ExportWritesEveryPhraseWithItsLimitAndReadsBack()
    {
        var lm = TextFixtures.Registered();
        var lines = lm.ExportLines();
        Assert.Equal(lm.dictionary.Count, lines.Count);
        Assert.Equal("\",other_menu\",\"8\",\"Menu\"", lines.Single(l => l.StartsWith("\",other_menu\"", StringComparison.Ordinal)));

        // −1 limits: 10 for up to 10 characters, then the length rounded up to 5.
        Assert.Equal("\",other_score\",\"10\",\"Score\"", lines.Single(l => l.StartsWith("\",other_score\"", StringComparison.Ordinal)));
        Assert.Contains("\",other_total_score\",\"15\",\"Total score\"", lines);
        Assert.Contains("\",stats_new_recipes\",\"10\",\"\"", lines);

        var back = TextFixtures.Registered();
        foreach (var key in back.dictionary.Keys.ToList())
        {
            back.dictionary[key] = "?";
        }

        back.translationText = string.Join("\n", lines);
        back.Import();
        Assert.All(lm.dictionary.Keys, k => Assert.Equal(lm.dictionary[k], back.dictionary[k]));
    }

    [Fact]
    public void MissingTranslationFileLeavesEnglishAndDoesNotBlock()
    {
        var dir = Directory.CreateTempSubdirectory("glades-texts-");
        try
        {
            var files = new Glades.Host.DiskFileSystem();
            var lm = TextFixtures.Registered();
            using var cap = Log.Capture();
            lm.ReadData(files, Path.Combine(dir.FullName, "missing.csv"));

            Assert.Contains(cap.Warnings, w => w.Contains("English texts stay", StringComparison.Ordinal));
            Assert.Equal(1, lm.SwitchToLocalization("Simplified Chinese"));
            Assert.Equal("Menu", lm.dictionary["other_menu"]);
        }
        finally
        {
            dir.Delete(true);
        }
    }

    [Fact]
    public void OptionNamesComeFromTheFirstLine()
    {
        var dir = Directory.CreateTempSubdirectory("glades-texts-");
        try
        {
            var loc = Directory.CreateDirectory(Path.Combine(dir.FullName, "Localization"));
            File.WriteAllText(Path.Combine(loc.FullName, "fr.csv"), "123456789012345French\n,other_menu,8,Menu\n");
            var lm = new LocalizationManager();
            lm.Initialise(new Glades.Host.DiskFileSystem(), new GameFolders(dir.FullName, dir.FullName, dir.FullName));

            var option = Assert.Single(lm.localizationOptions);
            Assert.Equal("French", option.name);
            Assert.Equal("fr.csv", option.fname);
            Assert.Null(lm.currentLocalization);
        }
        finally
        {
            dir.Delete(true);
        }
    }
}
