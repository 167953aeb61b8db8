/*
 * Runs the headless game's start-up on the packaged assets and checks the phrases and content
 * texts that result. The tests begin with StartedUp, which opens a log capture, creates the game
 * and runs frames until the content is initialised; the caller then owns the capture and must
 * dispose it. One test compares the live phrase table with the file read by FileTexts, one follows
 * phrases into tips and menu labels, and one searches generated texts for English leftovers.
 */
using System.Text.RegularExpressions;
using Glades.App;
using Glades.Content;
using Glades.Core;
using Glades.Menus;
using Glades.Platform;
using Glades.Tests.Content.Texts;
using Xunit;

namespace Glades.Tests.App;

/// <summary>The game scene's own start-up, on the packaged assets, read as a player sees its texts.</summary>
public class StartupTranslationTests
{
    private static (HeadlessGame Game, LogCapture Log) StartedUp()
    {
        // The capture opens before the game is created, so warnings logged during construction are
        // recorded as well.
        var cap = Log.Capture();
        var game = HeadlessGame.Create(GameRig.Services(), GameRig.Options());
        // Stops at the first frame that reports completion and gives up after 20, so a stalled
        // start-up fails the assertion below instead of hanging the test.
        for (var frame = 0; frame < 20 && game.General.manageContent.appInitializationDone == 0; frame++)
        {
            game.RunFrames(1);
        }

        Assert.Equal(1, game.General.manageContent.appInitializationDone);
        return (game, cap);
    }

    /// <summary>
    /// Maps field 1 of a row, the phrase key, to field 3, its translation. Rows with fewer than
    /// four fields are skipped, and the first row wins when a key is repeated.
    /// </summary>
    private static Dictionary<string, string> FileTexts()
    {
        var csv = new CSVManager();
        var texts = new Dictionary<string, string>(StringComparer.Ordinal);
        foreach (var line in csv.ReadLines(File.ReadAllText(TestContent.TranslationPath)))
        {
            var fields = csv.SplitLine(line);
            if (fields.Length >= 4)
            {
                texts.TryAdd(fields[1], fields[3]);
            }
        }

        return texts;
    }

    [Fact]
    public void EveryRegisteredPhraseShowsItsTranslationAndStartUpWarnsOfNothing()
    {
        var (game, cap) = StartedUp();
        using (cap)
        {
            var phrases = game.General.localizationManager!.dictionary;
            var file = FileTexts();

            // A phrase counts as untranslated when the file lacks its key or when the live text
            // differs from the file's text.
            var untranslated = phrases.Keys.Where(k => !file.TryGetValue(k, out var zh) || phrases[k] != zh).ToList();
            Assert.Empty(untranslated);
            Assert.Empty(cap.Warnings);
            Assert.Empty(cap.Errors);
        }
    }

    [Fact]
    public void TutorialTipsAndMenuLabelsAreRegisteredAndTranslated()
    {
        var (game, cap) = StartedUp();
        cap.Dispose();
        var phrases = game.General.localizationManager!.dictionary;
        var tips = game.General.GameObject!.GetComponent<TutorialManager>()!.tutorialTips;

        Assert.Equal(TutorialManager.EnglishTips.Length, tips.Count);
        Assert.All(tips, tip => Assert.Equal(phrases[PhraseKeys.TutorialTip(tip.id)], tip.text));
        Assert.Equal("插着蓝色旗帜的领地属于你。", tips[1].text);

        // A bound label shows the phrase table's text the next time its menu opens.
        var labels = game.Scene.Find(MenuLabels.ObjectName)!;
        // Switching off first makes the next call a real change of state, as when a closed menu
        // opens.
        labels.SetActive(false);
        labels.SetActive(true);
        foreach (var (key, english) in MenuLabels.Labels)
        {
            // Without this check an untranslated phrase would pass, since table and label would
            // agree on the same English text.
            Assert.NotEqual(english, phrases[key]);
            Assert.Equal(phrases[key], labels.FindChild(key)!.GetComponent<MenuLabel>()!.text);
        }

        Assert.Equal("地图大小", phrases["option_map_size"]);
    }

    [Fact]
    public void GeneratedChineseTextsHoldNoEnglishWordsJoinersOrStrayBlanks()
    {
        var (game, cap) = StartedUp();
        cap.Dispose();
        var content = game.General.manageContent;
        var g = game.General;
        // Flattens the sources into (owner, text) pairs so that one loop can check them. A race
        // gives two pairs; the unlock criteria are bare strings and share the label "criteria".
        var texts = content.thingTypes.Where(k => k.name != ThingType.EmptySlotName).Select(k => (k.technicalName, k.toolTip))
            .Concat(content.races.Where(r => r.name != Race.HiddenRaceName).SelectMany(r => new[] { (r.technicalName, r.perkDescription), (r.technicalName, r.unLockDescription) }))
            .Concat(content.techTypes.Select(t => (t.technicalName, t.description)))
            .Concat(g.mapSizeUnlockDescription.Concat(g.difficultyLevelUnlockDescription).Concat(g.aiDifficultyLevelUnlockDescription).Select(t => ("criteria", t)));

        var bad = new List<string>();
        foreach (var (who, text) in texts)
        {
            // Rich-text colour tags are markup, not words.
            var shown = Regex.Replace(text, "<[^>]*>", "");
            // Catches two Latin letters in a row, a blank after "(" or a full stop, a blank before
            // "%", and double blanks. "50%" passes and "50 %" fails; a single letter is let
            // through.
            if (Regex.IsMatch(shown, "[A-Za-z]{2,}|\\( | %|\\. |  "))
            {
                bad.Add(who + ": " + shown);
            }
        }

        Assert.Empty(bad);
    }
}
