/*
 * Compares the packaged Chinese file with the phrase table built from the real content. ReadFile
 * parses the file into FileTexts, key to Chinese text, while TestContent.RegisteredPhrases
 * supplies the English side. The tests check coverage, length, markers and consistent wording on
 * these two. The last two tests load the file through LocalizationManager itself, as the game
 * does.
 */
using Glades.Content;
using Glades.Interface.Feedback;
using Glades.Menus;
using Glades.Platform;
using Xunit;

namespace Glades.Tests.Content.Texts;

/// <summary>Checks the packaged Simplified Chinese translation against the phrase table it translates.</summary>
public class TranslationFileTests
{
    /// <summary>
    /// Read on first use and then shared by the tests. Lazy also keeps an exception, so if ReadFile
    /// fails, each test that uses this value fails with the same message.
    /// </summary>
    private static readonly Lazy<Dictionary<string, string>> FileTexts = new(ReadFile);

    /// <summary>
    /// Skips the header, then takes the key from field 1 and the Chinese text from field 3, so a
    /// line needs at least four fields. A repeated key fails here, because a dictionary could hold
    /// only one of the two texts.
    /// </summary>
    private static Dictionary<string, string> ReadFile()
    {
        var text = TestContent.Files.ReadAllText(TestContent.TranslationPath);
        Assert.NotNull(text);
        var csv = new CSVManager();
        var texts = new Dictionary<string, string>(StringComparer.Ordinal);
        foreach (var line in csv.ReadLines(text).Skip(1))
        {
            var fields = csv.SplitLine(line);
            Assert.True(fields.Length >= 4, "short line: " + line);
            Assert.True(texts.TryAdd(fields[1], fields[3]), "key twice: " + fields[1]);
        }

        return texts;
    }

    /// <summary>
    /// Gives the longest translation allowed for a key. Without a limit of its own, the English
    /// length is rounded up to a multiple of five, with 10 as the least: 12 characters allow 15,
    /// while 3 round to 5 and so allow 10.
    /// </summary>
    private static int ExportLimit(LocalizationManager lm, string key)
    {
        var limit = lm.CharLimit(key);
        if (limit != -1)
        {
            return limit;
        }

        var rounded = LocalizationManager.CeilTo5(lm.dictionary[key].Length);
        return rounded > 5 ? rounded : 10;
    }

    /// <summary>
    /// Checks both directions. Registered keys need a line in the file, and keys found only in the
    /// file must be exactly those of the menu labels, feedback labels and menu phrases, so a
    /// leftover line fails too.
    /// </summary>
    [Fact]
    public void EveryRegisteredKeyHasAChineseText()
    {
        var lm = TestContent.RegisteredPhrases(out _);
        var file = FileTexts.Value;

        var missing = lm.dictionary.Keys.Where(k => !file.ContainsKey(k)).ToList();
        // An empty Chinese text is accepted only where the English is empty as well.
        var untranslated = lm.dictionary.Keys
            .Where(k => file.TryGetValue(k, out var zh) && lm.dictionary[k].Length > 0 && zh.Length == 0)
            .ToList();

        Assert.Empty(missing);
        Assert.Empty(untranslated);
        // The total is fixed on purpose: adding or removing a phrase or a content row changes it,
        // and the matching term has to be updated.
        Assert.Equal(120 + 14 + 136 + 12 + (174 * 2) + 39 + 8 + 3 + 24 + (24 * 2) + (24 * 2) + (3 * 2) + (6 * 2) + (5 * 2) + (5 * 2) + 8, lm.dictionary.Count);

        // Besides the registered phrases the file translates the keys of the menus' and the feedback widgets' bound texts.
        Assert.Equal(
            MenuLabels.Labels.Select(l => l.Key).Concat(FeedbackLabels.Labels.Select(l => l.Key)).Concat(MenuTexts.Phrases.Select(p => p.Key)).Order(StringComparer.Ordinal),
            file.Keys.Where(k => !lm.dictionary.ContainsKey(k)).Order(StringComparer.Ordinal));
    }

    [Fact]
    public void ChineseTextsKeepWithinTheirLimits()
    {
        var lm = TestContent.RegisteredPhrases(out _);
        // Keys outside the phrase table are left out, since there is no English text to take a
        // limit from.
        var tooLong = FileTexts.Value
            .Where(p => lm.dictionary.ContainsKey(p.Key) && p.Value.Length > ExportLimit(lm, p.Key))
            .Select(p => p.Key + " (" + p.Value.Length + " > " + ExportLimit(lm, p.Key) + ")")
            .ToList();
        Assert.Empty(tooLong);
    }

    [Fact]
    public void ChineseTextsAreChineseAndKeepPlaceholdersOfTheirEnglish()
    {
        var lm = TestContent.RegisteredPhrases(out _);
        foreach (var (key, zh) in FileTexts.Value)
        {
            if (!lm.dictionary.ContainsKey(key))
            {
                continue;
            }

            var en = lm.dictionary[key];
            // Notes start with // in both languages, so a note cannot turn into a visible text or
            // the reverse.
            Assert.Equal(en.StartsWith("//", StringComparison.Ordinal), zh.StartsWith("//", StringComparison.Ordinal));
            if (!key.StartsWith("leaders_", StringComparison.Ordinal) && !zh.EndsWith('。'))
            {
                // Composed phrases keep a trailing blank; a race name's stray one need not survive,
                // and a Chinese full stop needs none after it.
                Assert.True(en.EndsWith(' ') == zh.EndsWith(' '), key);
            }
            // Checks only that a colour tag is present in both or in neither, not how many there
            // are or which colour they have.
            Assert.Equal(en.Contains("<color", StringComparison.OrdinalIgnoreCase), zh.Contains("<color", StringComparison.OrdinalIgnoreCase));
            // A phrase with a slot for a value needs that slot in Chinese too, or the value would
            // have no place to go.
            Assert.True(en.Contains(PhraseSlot.SlotMark, StringComparison.Ordinal) == zh.Contains(PhraseSlot.SlotMark, StringComparison.Ordinal), key);
        }

        Assert.Equal("菜单", FileTexts.Value["other_menu"]);
        Assert.Equal("木材", FileTexts.Value["resources_wood_name"]);
        Assert.Equal("工人", FileTexts.Value["things_worker_name"]);
    }

    /// <summary>
    /// The first term must not occur in any translated text and the second must occur at least
    /// once, so the test also fails if the preferred wording disappears.
    /// </summary>
    [Theory]
    [InlineData("冰霜抗性", "冰冻抗性")]
    [InlineData("友方", "友军")]
    [InlineData("人鱼治疗", "人鱼祭司")]
    [InlineData("蜡魔", "蜡怪")]
    [InlineData("蛮荒巨灵", "狂野巨灵")]
    [InlineData("邪教", "邪恶教团")]
    [InlineData("金矿堆", "黄金堆")]
    [InlineData("伤害攻击路线", "对攻击路径上的所有敌人造成伤害")]
    [InlineData("专家", "宗师")]
    public void OneTermPerConcept(string rejected, string used)
    {
        Assert.DoesNotContain(FileTexts.Value, p => p.Value.Contains(rejected, StringComparison.Ordinal));
        Assert.Contains(FileTexts.Value, p => p.Value.Contains(used, StringComparison.Ordinal));
    }

    [Fact]
    public void HuntDescriptionsEndEachInTheirOwnWords()
    {
        // Takes what follows the last Chinese full stop. A description that ends with the stop
        // leaves an empty piece and is dropped; one without a stop counts whole. The remaining
        // endings must differ from each other.
        var endings = FileTexts.Value
            .Where(p => p.Key.StartsWith("monster_hunts_", StringComparison.Ordinal) && p.Key.EndsWith("_description", StringComparison.Ordinal))
            .Select(p => p.Value.Split('。')[^1])
            .Where(e => e.Length > 0)
            .ToList();
        Assert.Equal(endings.Count, endings.Distinct(StringComparer.Ordinal).Count());
    }

    /// <summary>
    /// Holds the order of the two rank words: level two ends in the lower one, level three in the
    /// higher one.
    /// </summary>
    [Fact]
    public void ALevelThreeRankReadsAboveLevelTwo()
    {
        foreach (var kind in new[] { "horse_archer", "axe_thrower" })
        {
            Assert.EndsWith("大师", FileTexts.Value["things_" + kind + "_l2_name"], StringComparison.Ordinal);
            Assert.EndsWith("宗师", FileTexts.Value["things_" + kind + "_l3_name"], StringComparison.Ordinal);
        }
    }

    [Fact]
    public void StartupImportTranslatesTheTableWithoutWarnings()
    {
        var lm = TestContent.RegisteredPhrases(out _);
        // Loads the file's text first; the switch below then applies it. The log capture starts
        // after this, so only warnings from the switch count.
        lm.ReadData(TestContent.Files, TestContent.TranslationPath);
        using var cap = Log.Capture();

        Assert.Equal(1, lm.SwitchToLocalization("Simplified Chinese"));

        Assert.Equal("菜单", lm.dictionary["other_menu"]);
        Assert.Equal("价格", lm.dictionary["other_price_followed_by_resource_amounts"]);
        Assert.Equal("黄金", lm.dictionary["resources_gold_name"]);
        Assert.Equal("锋利之剑", lm.dictionary["technologies_melee_dam_1_name"]);
        Assert.Equal("帝国争霸", lm.dictionary["game_modes_vs_computers_name"]);
        Assert.Equal("秒", lm.dictionary["stats_second_time_unit"]);
        Assert.DoesNotContain(cap.Warnings, w => w.Contains("fewer than four", StringComparison.Ordinal));
    }

    /// <summary>
    /// Needs no registered phrases: Initialise alone has to find the file and list it once under
    /// its expected name.
    /// </summary>
    [Fact]
    public void TheFileListsItselfAsTheChineseOption()
    {
        var lm = new LocalizationManager();
        lm.Initialise(TestContent.Files, TestContent.Folders);
        var option = Assert.Single(lm.localizationOptions, o => o.fname == LocalizationOption.SimplifiedChineseFileName);
        Assert.Equal(LocalizationOption.SimplifiedChineseName, option.name);
    }
}
