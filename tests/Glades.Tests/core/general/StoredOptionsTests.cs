/*
 * Covers the options a player can set and the start-up read that restores them, both through the
 * setters on general and GetSettings. Setters take a store flag: the change reaches the game
 * either way, but the store only when the flag is 1. Tests that care about the file use a JSON
 * store in a temporary folder and reopen it to see what was really written; the others use a store
 * in memory. The start-up tests fill or damage that store before the rig is built, then call
 * GetSettings and look at the settings, display, camera and ui.
 */
using Glades.Host;
using Glades.Platform;
using Glades.Tests.Host;
using Xunit;

namespace Glades.Tests.Core;

public class StoredOptionsTests
{
    private readonly DiskFileSystem files = new();

    private static string FileText(TempFolder dir) => File.ReadAllText(dir.File(JsonPreferenceStore.FileName));

    /// <summary>
    /// The file's absence shows both that opening a store doesn't create it and that nothing has
    /// been saved since.
    /// </summary>
    private static bool FileExists(TempFolder dir) => File.Exists(dir.File(JsonPreferenceStore.FileName));

    [Fact]
    public void UnchangedValueStoresNothingEvenWithTheStoreFlag()
    {
        using var dir = new TempFolder();
        var rig = new MatchRig(JsonPreferenceStore.Open(files, dir.Path));
        var g = rig.general;
        // These arguments equal the values the rig starts with. Each setter compares before it
        // stores, so the flag of 1 has no effect and no file appears.
        g.SetSound(700, 1);
        g.SetMusic(700, 1);
        g.SetFullScreen(0, 1);
        g.SetEdgeScroll(0, 1);
        g.SetScrollSpeed(3f, 1);
        g.SetZoomSpeed(4f, 1);
        g.SetUIScale(1f, 1);
        g.SetTreasuryHelpModalHasBeenShown(0);
        g.SetResolutionTo(1280, 720, 1);
        Assert.False(FileExists(dir));
    }

    [Fact]
    public void ChangedValueWithTheStoreFlagIsWrittenToTheFileAtOnce()
    {
        using var dir = new TempFolder();
        var rig = new MatchRig(JsonPreferenceStore.Open(files, dir.Path));
        var g = rig.general;
        g.SetSound(300, 1);
        g.SetMusic(0, 1);
        g.SetFullScreen(1, 1);
        g.SetEdgeScroll(1, 1);
        g.SetScrollSpeed(5.5f, 1);
        g.SetZoomSpeed(2f, 1);
        g.SetUIScale(1.5f, 1);
        g.SetResolutionTo(1920, 1080, 1);
        g.SetTreasuryHelpModalHasBeenShown(1);

        // Reading through a newly opened store proves the values are on disk without a separate
        // save call by the test.
        var stored = JsonPreferenceStore.Open(files, dir.Path);
        Assert.Equal(300, stored.GetInt("sound"));
        // The fallback of 99 tells a stored 0 from a missing key.
        Assert.Equal(0, stored.GetInt("music", 99));
        Assert.Equal(1, stored.GetInt("full_screen"));
        Assert.Equal(1, stored.GetInt("edge_scroll"));
        Assert.Equal(5.5f, stored.GetFloat("scroll_speed"));
        Assert.Equal(2f, stored.GetFloat("zoom_speed"));
        Assert.Equal(1.5f, stored.GetFloat("ui_scale"));
        Assert.Equal((1920, 1080), (stored.GetInt("res_width"), stored.GetInt("res_height")));
        Assert.Equal(1, stored.GetInt("treasuryHelpModalHasBeenShown"));
        Assert.Equal((1920, 1080), (rig.display.screenWidth, rig.display.screenHeight));
        Assert.True(rig.display.fullScreen);
        // Pixels per unit move inversely to the scale, from 100 at scale 1. A scale of zero would
        // break this division, which is why SetUIScale refuses it.
        Assert.Equal(100f / 1.5f, rig.ui.referencePixelsPerUnit);
        // Turning the music to 0 in the main menu destroys the theme; during a match the in-game
        // music is stopped instead.
        Assert.Contains("DestroyMainTheme", rig.sound.calls);
    }

    [Fact]
    public void WithoutTheStoreFlagOnlyTheGameChanges()
    {
        using var dir = new TempFolder();
        var rig = new MatchRig(JsonPreferenceStore.Open(files, dir.Path));
        var g = rig.general;
        g.SetSound(100, 0);
        g.SetScrollSpeed(9f, 0);
        g.SetQuality(2, 0);
        Assert.Equal((100, 9f, 2), (g.soundSetting, rig.camera.scrollSpeed, rig.display.qualityLevel));
        Assert.False(FileExists(dir));
    }

    [Fact]
    public void QualityAlwaysStoresTheLevelInEffect()
    {
        using var dir = new TempFolder();
        var rig = new MatchRig(JsonPreferenceStore.Open(files, dir.Path));
        // Level 3 is already in effect, yet it is stored: quality has no unchanged-value shortcut
        // like the other options.
        rig.display.qualityLevel = 3;
        rig.general.SetQuality(3, 1);
        Assert.Equal(3, JsonPreferenceStore.Open(files, dir.Path).GetInt("quality"));
        rig.general.SetQuality(9, 1);
        // What is stored is the level the display ended up with, so a request for 9 is saved as 5.
        Assert.Equal(5, JsonPreferenceStore.Open(files, dir.Path).GetInt("quality"));
    }

    [Fact]
    public void ResolutionNotOfferedChangesAndStoresNothing()
    {
        var rig = new MatchRig();
        // 800 by 600 is not among the offered sizes, so neither the display nor the store changes,
        // despite the flag.
        rig.general.SetResolutionTo(800, 600, 1);
        Assert.Equal((1280, 720), (rig.display.screenWidth, rig.display.screenHeight));
        Assert.False(rig.prefs.HasKey("res_width"));

        // An empty list is handled apart from a size that isn't listed: it logs a message and
        // again leaves the store unsaved.
        rig.display.resolutions = [];
        using var cap = Log.Capture();
        rig.general.SetResolutionTo(1920, 1080, 1);
        Assert.Contains("List of allowed screen resolutions is undefined", cap.Lines.Select(l => l.Message));
        Assert.Equal(0, rig.prefs.SaveCount);
    }

    [Fact]
    public void SoundChangesReachCirclesOnlyDuringAMatch()
    {
        var rig = new MatchRig();
        var g = rig.general;
        g.SetSound(500, 0);
        Assert.DoesNotContain(rig.map.calls, c => c.StartsWith("ResetCircleSounds"));
        // Leaving the main menu is what makes a sound change reach the circles; the same call made
        // before this line had to leave them alone.
        g.isInMainMenu = 0;
        g.SetSound(0, 0);
        Assert.Contains("ResetCircleSounds 0", rig.map.calls);
        g.SetMusic(0, 0);
        g.SetMusic(400, 0);
        // Settings run to 1000 and are passed on as a fraction, 400 becoming 0.4. Comparing the
        // whole filtered list also proves the order and that no other music call was made.
        Assert.Equal(["StopInGameMusic", "MusicVolume 0.4"], rig.sound.calls.Where(c => c.Contains("Music")).ToList());
    }

    [Fact]
    public void StartUpReadTakesStoredValues()
    {
        var store = new MemoryPreferenceStore();
        store.SetInt("sound", 250);
        store.SetInt("music", 0);
        store.SetInt("full_screen", 0);
        store.SetFloat("scroll_speed", 7f);
        store.SetInt("edge_scroll", 1);
        store.SetInt("quality", 2);
        store.SetInt("highScore", 500);
        store.SetInt("res_width", 1920);
        store.SetInt("res_height", 1080);
        store.SetInt("monster_hunt", 2);
        var rig = new MatchRig(store);
        var g = rig.general;
        Assert.True(g.GetSettings());
        Assert.Equal((250, 0, 0, 1), (g.soundSetting, g.musicSetting, g.fullScreenSetting, g.edgeScrollSetting));
        // No zoom speed was stored, so it keeps its default of 4 beside the stored scroll speed.
        Assert.Equal((7f, 4f), (rig.camera.scrollSpeed, rig.camera.zoomSpeed));
        // With a high score of 500 and no stored total, the total is taken as 500 too, so it
        // doesn't start below the best single score.
        Assert.Equal((500, 500), (g.highScore, g.totalScoreEver));
        Assert.Equal(2, rig.display.qualityLevel);
        Assert.Equal(1920, rig.display.screenWidth);
        Assert.False(rig.ui.qualityToggle);
        Assert.Equal(0, g.ignoreToggleActions);
        // The stored index 2 opens hunts up to that one, and hunt 3 stays locked.
        Assert.Equal(0, rig.content.monsterHuntTypes[2].locked);
        Assert.Equal(1, rig.content.monsterHuntTypes[3].locked);
    }

    [Fact]
    public void FirstStartPicksFullScreenAndTheScaleForTheScreen()
    {
        var rig = new MatchRig();
        rig.display.screenWidth = 2560;
        rig.display.screenHeight = 1440;
        rig.general.GetSettings();
        // On a 2560 by 1440 screen the first start picks a scale of 1.5 and stores it. Full screen
        // also gets a default, but that one is not written, so its key stays absent.
        Assert.Equal(1.5f, rig.prefs.GetFloat("ui_scale"));
        Assert.Equal(1, rig.general.fullScreenSetting);
        Assert.False(rig.prefs.HasKey("full_screen"));
        Assert.True(rig.ui.qualityToggle);

        var small = new MatchRig();
        small.display.screenWidth = 1920;
        small.display.screenHeight = 1080;
        small.general.GetSettings();
        // At 1920 by 1080 the scale remains 1 and nothing is stored.
        Assert.False(small.prefs.HasKey("ui_scale"));
        Assert.Equal(1f, small.ui.canvasScaleFactor);
    }

    /// <summary>
    /// Rows cover values out of range, wrong types and floats that are not finite. The value column
    /// is ignored for "nan", "inf" and "string". An integer 3 for scroll_speed counts as damage
    /// although it equals the default of 3, so there the warning is the only sign. One bad entry
    /// must not spoil the rest: GetSettings still returns true and the other options keep their
    /// defaults.
    /// </summary>
    [Theory]
    [InlineData("sound", "int", 5000)]
    [InlineData("sound", "int", -1)]
    [InlineData("sound", "string", 0)]
    [InlineData("sound", "float", 0)]
    [InlineData("music", "int", 1001)]
    [InlineData("full_screen", "int", 2)]
    [InlineData("edge_scroll", "int", -3)]
    [InlineData("scroll_speed", "float", -1)]
    [InlineData("scroll_speed", "nan", 0)]
    [InlineData("scroll_speed", "int", 3)]
    [InlineData("zoom_speed", "float", 0)]
    [InlineData("quality", "int", -1)]
    [InlineData("highScore", "int", -10)]
    [InlineData("totalScore", "string", 0)]
    [InlineData("treasuryHelpModalHasBeenShown", "int", 9)]
    [InlineData("ui_scale", "float", 0)]
    [InlineData("ui_scale", "inf", 0)]
    [InlineData("ui_scale", "string", 0)]
    [InlineData("monster_hunt", "int", -4)]
    public void DamagedOptionsReadAsDefaultsWithAWarning(string key, string kind, int value)
    {
        var store = new MemoryPreferenceStore();
        switch (kind)
        {
            case "int": store.SetInt(key, value); break;
            case "float": store.SetFloat(key, value); break;
            case "nan": store.SetFloat(key, float.NaN); break;
            case "inf": store.SetFloat(key, float.PositiveInfinity); break;
            default: store.SetString(key, "loud"); break;
        }

        var rig = new MatchRig(store);
        var g = rig.general;
        using var cap = Log.Capture();
        Assert.True(g.GetSettings());
        // The key is matched with its quotation marks, so a longer key that contains this one
        // can't satisfy the check.
        Assert.Single(cap.Warnings, w => w.Contains("\"" + key + "\""));
        Assert.Equal((700, 700, 1, 0), (g.soundSetting, g.musicSetting, g.fullScreenSetting, g.edgeScrollSetting));
        Assert.Equal((3f, 4f, 1f), (rig.camera.scrollSpeed, rig.camera.zoomSpeed, rig.ui.canvasScaleFactor));
        Assert.Equal((0, 0, 0, 0), (g.highScore, g.totalScoreEver, g.treasuryHelpModalHasBeenShown, rig.display.qualityLevel));
    }

    /// <summary>
    /// The scale is a divisor for pixels per unit, so zero, negative and non-finite values are
    /// turned away with one warning before anything changes, and nothing is stored.
    /// </summary>
    [Theory]
    [InlineData(0f)]
    [InlineData(-1f)]
    [InlineData(float.NaN)]
    [InlineData(float.PositiveInfinity)]
    public void UIScaleThatCannotDivideIsRefused(float scale)
    {
        var rig = new MatchRig();
        using var cap = Log.Capture();
        rig.general.SetUIScale(scale, 1);
        Assert.Single(cap.Warnings);
        Assert.Equal((1f, 100f), (rig.ui.canvasScaleFactor, rig.ui.referencePixelsPerUnit));
        Assert.False(rig.prefs.HasKey("ui_scale"));
    }
}

/// <summary>
/// Tests the two places where general depends on a localization manager: the start-up read and the
/// texts that explain how to unlock a level.
/// </summary>
public class StoredLanguageTests
{
    [Fact]
    public void StartUpReadWaitsForTheTranslationTextAndThenStoresItsFileName()
    {
        var rig = new MatchRig();
        var localization = new Glades.Content.LocalizationManager();
        rig.general.localizationManager = localization;

        // GetSettings returns false while the manager has no translation text, and it stores no
        // language. The same general can be asked again once the text is assigned, and that call
        // completes the read.
        Assert.False(rig.general.GetSettings());
        Assert.False(rig.prefs.HasKey("localization"));

        localization.translationText = "";
        Assert.True(rig.general.GetSettings());
        Assert.Equal(Glades.Content.LocalizationOption.SimplifiedChineseFileName, rig.prefs.GetString("localization"));
    }

    /// <summary>
    /// The sentence's {0} takes the whole condition, which in turn has a {0} for the level's name.
    /// The second row has its slot at the front, so joining the pieces in a fixed order would break
    /// it. Level 4 needs a win on level 3, whose name is used; level 3 has no condition, so its
    /// slot is emptied.
    /// </summary>
    [Theory]
    [InlineData("Win a game{0} to unlock", " on {0}", "Extreme", "Win a game on Extreme to unlock", "Win a game to unlock")]
    [InlineData("{0}赢得一局即可解锁", "以{0}难度", "极难", "以极难难度赢得一局即可解锁", "赢得一局即可解锁")]
    public void UnlockCriteriaTextsPutTheConditionIntoTheSentencesSlot(string sentence, string onLevel, string level, string withCondition, string without)
    {
        var rig = new MatchRig();
        var localization = new Glades.Content.LocalizationManager();
        localization.AddPhrase("leaders_general_unlock_sentence", sentence, 0);
        localization.AddPhrase("leaders_general_unlock_on_level", onLevel, 0);
        localization.AddPhrase("difficulty_levels_3_name", level, 0);
        rig.general.localizationManager = localization;
        rig.general.UpdateMapSizeAndDifficultyLockedCriteria();
        Assert.Equal(withCondition, rig.general.difficultyLevelUnlockDescription[4]);
        Assert.Equal(without, rig.general.difficultyLevelUnlockDescription[3]);
    }
}
