/*
 * Pins down the stored preferences: which keys exist, what they read as when absent, and when
 * start-up reads or writes them. Tests of single rules use a memory store or a MatchRig, while the
 * start-up test runs a headless game on a store that records each access. The key names, their
 * order and their number are written out here, so a change to PreferenceKeys has to be repeated in
 * this class. The last test searches the source tree itself for calls that bypass the registry.
 */
using System.Text.RegularExpressions;
using Glades.App;
using Glades.Core;
using Glades.Platform;
using Glades.Tests.App;
using Xunit;

namespace Glades.Tests.Core.Prefs;

public class PreferenceKeysTests
{
    /// <summary>Every single key of the store: name, type and what it reads as when absent (none: only asked whether it exists).</summary>
    private static readonly (string Name, PreferenceKind Kind, object? Absent)[] KeyTable =
    [
        ("sound", PreferenceKind.Int, 700),
        ("music", PreferenceKind.Int, 700),
        ("full_screen", PreferenceKind.Int, 1),
        ("res_width", PreferenceKind.Int, -1),
        ("res_height", PreferenceKind.Int, -1),
        ("scroll_speed", PreferenceKind.Float, 3f),
        ("edge_scroll", PreferenceKind.Int, 0),
        ("zoom_speed", PreferenceKind.Float, 4f),
        ("quality", PreferenceKind.Int, 0),
        ("monster_hunt", PreferenceKind.Int, 0),
        ("highScore", PreferenceKind.Int, 0),
        ("totalScore", PreferenceKind.Int, 0),
        ("treasuryHelpModalHasBeenShown", PreferenceKind.Int, 0),
        ("localization", PreferenceKind.String, "Simplified Chinese"),
        ("ui_scale", PreferenceKind.Float, 1f),
        ("MatchCount", PreferenceKind.Int, 0),
        ("treasury_content", PreferenceKind.String, ""),
        ("spawned_treasury_value", PreferenceKind.Int, 0),
        ("UnlockMode", PreferenceKind.Int, 0),
        ("UnlockMode1", PreferenceKind.Int, 0),
        ("UnlockAis2", PreferenceKind.Int, 0),
        ("UnlockAis3", PreferenceKind.Int, 0),
        ("SaveLock_index", PreferenceKind.Int, 0),
        ("ChoseLock_index", PreferenceKind.Int, 0),
        ("Privacy", PreferenceKind.String, null),
        ("QualityLv", PreferenceKind.Int, null),
        ("PaoFen", PreferenceKind.Int, null),
        ("NoWatchAD", PreferenceKind.Int, null),
        ("NoFreeAD", PreferenceKind.Int, null),
        ("AdConfigServer", PreferenceKind.String, ""),
        ("AdSwitchServer", PreferenceKind.String, ""),
        ("AdNetProbeFirst", PreferenceKind.String, ""),
        ("AdNetProbeSecond", PreferenceKind.String, ""),
        ("link_store", PreferenceKind.String, ""),
        ("link_store_second", PreferenceKind.String, ""),
        ("link_facebook", PreferenceKind.String, ""),
        ("link_twitter", PreferenceKind.String, ""),
        ("link_discord", PreferenceKind.String, ""),
        ("NetworkPort", PreferenceKind.Int, 7777),
        ("debug_powers", PreferenceKind.Int, 0),
    ];

    /// <summary>
    /// Listed in the registry's order, as the comparison below is by position.
    /// </summary>
    private static readonly string[] FamilyPrefixes =
    [
        "race_locked", "map_size_locked", "difficulty_level_locked", "difficulty_level_victories", "ai_difficulty_level_locked",
        "ai_difficulty_level_victories", "spawned_victory_counts_", "spawned_ai_victory_counts_", "locked_",
    ];

    [Fact]
    public void TheRegistryHoldsEveryKeyWithItsTypeAndAbsentValue()
    {
        // Order counts, and so does the type of the absent value: 3f and 3 are different once
        // boxed, so a Float key needs a float default.
        Assert.Equal(KeyTable, PreferenceKeys.Keys.Select(k => (k.Name, k.Kind, k.Default)));
        Assert.Equal(FamilyPrefixes, PreferenceKeys.Families.Select(f => f.Prefix));
        // A family builds its key by appending the number or name directly to the prefix, with no
        // separator.
        Assert.Equal("map_size_locked4", PreferenceKeys.MapSizeLocked.Name(4));
        Assert.Equal("race_lockedorcs", PreferenceKeys.RaceLocked.Name("orcs"));
    }

    /// <summary>
    /// Only the screen that is large both ways gets 1.5; 2560 x 1080 and 1920 x 1440 are each large
    /// in one direction only and stay at 1.
    /// </summary>
    [Theory]
    [InlineData(2560, 1440, 1.5f)]
    [InlineData(1920, 1080, 1f)]
    [InlineData(2560, 1080, 1f)]
    [InlineData(1920, 1440, 1f)]
    public void AFirstStartTakesEveryDefaultAndTheScaleOfTheScreen(int width, int height, float scale)
    {
        var rig = new MatchRig();
        rig.display.screenWidth = width;
        rig.display.screenHeight = height;
        // The screen's own size is the only resolution on offer, and with no stored size the
        // settings must leave the screen at it.
        rig.display.resolutions = [new(width, height, 60)];
        var g = rig.general;
        // ToList takes a copy before the settings are read. A lazy query would be evaluated after
        // the read and compare the locks with themselves.
        var races = g.manageContent.races.Select(r => r.locked).ToList();
        Assert.True(g.GetSettings());

        // Has to list its values in the same order as the expected array. Lists of locks are
        // joined into one text with a digit per entry, so "10001" means that the first and the
        // last map size are locked.
        object[] seen =
        [
            g.soundSetting, g.musicSetting, g.fullScreenSetting, rig.display.screenWidth, rig.display.screenHeight,
            rig.camera.scrollSpeed, g.edgeScrollSetting, rig.camera.zoomSpeed, rig.display.qualityLevel,
            string.Concat(g.manageContent.monsterHuntTypes.Select(h => h.locked)), g.highScore, g.totalScoreEver,
            g.treasuryHelpModalHasBeenShown, rig.ui.canvasScaleFactor,
            string.Concat(g.mapSizeLocked), string.Concat(g.difficultyLevelLocked), string.Concat(g.difficultyLevelVictories),
            string.Concat(g.aiDifficultyLevelLocked), string.Concat(g.aiDifficultyLevelVictories),
        ];
        object[] expected =
        [
            700, 700, 1, width, height,
            3f, 0, 4f, 0,
            "0111", 0, 0,
            0, scale,
            "10001", "000011", "000000",
            "00011", "00000",
        ];
        Assert.Equal(expected, seen);
        Assert.Equal(races, g.manageContent.races.Select(r => r.locked));
        // The scale is stored only when it differs from 1, so an ordinary screen leaves the key
        // absent.
        Assert.Equal(scale != 1f, rig.prefs.HasKey("ui_scale"));
    }

    [Theory]
    [InlineData(false, 0)]
    [InlineData(true, 1200)]
    public void AnAbsentTotalStartsAtTheHighScore(bool totalStored, int expectedTotal)
    {
        var store = new MemoryPreferenceStore();
        // The store is filled before the rig reads it. Without a total the high score of 900 is
        // taken over; a stored total of 1200 stands.
        store.SetInt("highScore", 900);
        if (totalStored)
        {
            store.SetInt("totalScore", 1200);
        }

        var rig = new MatchRig(store);
        rig.general.GetSettings();
        Assert.Equal((900, totalStored ? expectedTotal : 900), (rig.general.highScore, rig.general.totalScoreEver));
    }

    [Fact]
    public void StartUpReadsNoKeyTwiceAndWritesOnlyTheFirstRunValues()
    {
        var services = GameRig.Services();
        var store = new RecordingPreferenceStore();
        var game = HeadlessGame.Create(new PlatformServices { Folders = services.Folders, Files = services.Files, Prefs = store, Date = services.Date }, GameRig.Options());

        // The first match starts in the frame the start-up ends: the record stops where the start-up read ends.
        var stages = game.General.manageContent.Stages;
        // The stage is wrapped so that the test learns the moment the settings are read
        // completely. It can be called over several frames and returns true only when it is done.
        var getSettings = stages.GetSettings!;
        var (tested, written) = (-1, -1);
        stages.GetSettings = content =>
        {
            // The counts are taken at the call that finishes; earlier calls leave them at -1.
            var done = getSettings(content);
            (tested, written) = done ? (store.tests.Count, store.writes.Count) : (tested, written);
            return done;
        };
        // Start-up gets at most 30 frames, and the assert after the loop catches one that did not
        // finish.
        for (var frame = 0; frame < 30 && game.General.manageContent.appInitializationDone == 0; frame++)
        {
            game.RunFrames(1);
        }

        Assert.Equal(1, game.General.manageContent.appInitializationDone);
        // Cuts off what was recorded after the settings were read, because the first match reads
        // and writes keys of its own in the same frame.
        store.tests.RemoveRange(tested, store.tests.Count - tested);
        store.writes.RemoveRange(written, store.writes.Count - written);

        // The analytics sender takes its user id when the scene is built, apart from the start-up's reads.
        Assert.Equal(1, store.writes.RemoveAll(k => k == PreferenceKeys.AnalyticsUserId.Name));
        store.tests.RemoveAll(k => k == PreferenceKeys.AnalyticsUserId.Name);
        // Collects the keys that occur more than once, so a failure names them.
        Assert.Empty(store.tests.GroupBy(k => k).Where(k => k.Count() > 1).Select(k => k.Key));
        var gates = PreferenceKeys.GateKeyNames().ToList();
        // The gate keys come first and the language last; no other key may be written during
        // start-up.
        Assert.Equal([.. gates, "localization"], store.writes);
        Assert.Equal(22, gates.Count);

        string[] readInOrder =
        [
            "sound", "music", "full_screen", "res_width", "res_height", "scroll_speed", "edge_scroll", "zoom_speed", "quality",
            "monster_hunt", "highScore", "totalScore", "treasuryHelpModalHasBeenShown", "auto_save_replays", "localization", "ui_scale",
        ];
        // The gate keys are looked up before any setting, so they are skipped here and compared
        // separately on the next line.
        var settings = store.tests.Skip(gates.Count).ToList();
        Assert.Equal(gates, store.tests.Take(gates.Count));
        Assert.Equal(readInOrder, settings.Take(readInOrder.Length));
        var unlocks = settings.Skip(readInOrder.Length).ToList();
        Assert.StartsWith("race_locked", unlocks[0]);
        // The number of races is left open by skipping their keys. After the map sizes, the lock
        // and the victories of one difficulty level are read as a pair, not lock by lock.
        Assert.Equal(
            ["map_size_locked0", "map_size_locked1", "map_size_locked2", "map_size_locked3", "map_size_locked4", "difficulty_level_locked0", "difficulty_level_victories0"],
            unlocks.SkipWhile(k => k.StartsWith("race_locked", StringComparison.Ordinal)).Take(7));
        Assert.Equal("ai_difficulty_level_victories4", unlocks[^1]);
    }

    [Fact]
    public void GateKeysAreCreatedWithZeroAndStoredOnesAreKept()
    {
        var store = new MemoryPreferenceStore();
        // Two of the 22 gate keys are stored beforehand with 1, so the call has to add the other
        // 20 and leave these alone.
        store.SetInt("UnlockMode", 1);
        store.SetInt("locked_7", 1);
        PreferenceKeys.WriteAbsentGateKeys(store);
        Assert.Equal(22, store.Count);
        // The fallback 9 tells a stored 0 from an absent key, which would read as 9.
        Assert.Equal((1, 1, 0, 0), (store.GetInt("UnlockMode"), store.GetInt("locked_7"), store.GetInt("locked_18", 9), store.GetInt("ChoseLock_index", 9)));
        Assert.False(store.HasKey("locked_2") || store.HasKey("locked_19"));
        // All the added keys share one save, and the second call below finds nothing absent and
        // does not save again.
        Assert.Equal(1, store.SaveCount);

        PreferenceKeys.WriteAbsentGateKeys(store);
        Assert.Equal(1, store.SaveCount);
    }

    [Fact]
    public void TheFirstRunValuesAreWrittenOnceAndTheConsentIsNot()
    {
        var store = new MemoryPreferenceStore();
        // True means that values were written, false that an earlier run had already done so.
        Assert.True(PreferenceKeys.WriteFirstRunValues(store));
        Assert.Equal((1, 0, 1, 0), (store.GetInt("QualityLv"), store.GetInt("PaoFen", 9), store.GetInt("NoWatchAD"), store.GetInt("NoFreeAD", 9)));
        Assert.False(store.HasKey("Privacy"));
        Assert.Equal(1, store.SaveCount);

        // Changes a value as later play might, to show that the second call does not set it back
        // to 1.
        store.SetInt("NoWatchAD", 0);
        Assert.False(PreferenceKeys.WriteFirstRunValues(store));
        Assert.Equal(0, store.GetInt("NoWatchAD"));
    }

    [Fact]
    public void AMatchStartStoresItsCountDurably()
    {
        var rig = MatchRig.Running();
        Assert.Equal(1, rig.prefs.GetInt("MatchCount"));
        // Setting the count is not enough: the store must have been saved too, or the count could
        // be lost with the process.
        Assert.False(rig.prefs.IsDirty);
    }

    /// <summary>No code outside the registry names a stored key as a text (only the store's own window-test scenes write a probe key).</summary>
    [Fact]
    public void NoCodeNamesAStoredKeyAsALooseString()
    {
        var root = new DirectoryInfo(AppContext.BaseDirectory);
        // Climbs from the test's output folder to the one that holds the solution. Outside the
        // source tree root ends as null, and the assert below fails instead of letting the test
        // pass without a search.
        while (root != null && !File.Exists(Path.Combine(root.FullName, "Glades.slnx")))
        {
            root = root.Parent;
        }

        Assert.NotNull(root);
        // Matches a store call whose first argument starts as a text, plain, verbatim or
        // interpolated: .GetInt("sound" is found, while .GetInt(key is not.
        var loose = new Regex("\\.((Get|Set)(Int|Float|String)|HasKey|DeleteKey)\\(\\s*\\$?@?\"");
        var found = new List<string>();
        foreach (var project in new[] { "src/Glades", "src/Glades.Desktop", "src/Glades.Host" })
        {
            foreach (var file in Directory.EnumerateFiles(Path.Combine(root.FullName, project), "*.cs", SearchOption.AllDirectories))
            {
                // Separators are made uniform so that the path checks below work on Windows too.
                var relative = Path.GetRelativePath(root.FullName, file).Replace('\\', '/');
                if (relative.StartsWith("src/Glades/core/prefs/", StringComparison.Ordinal) || relative.Contains("/TestScenes/", StringComparison.Ordinal)
                    || relative.Contains("/obj/", StringComparison.Ordinal))
                {
                    continue;
                }

                var lines = File.ReadAllLines(file);
                for (var i = 0; i < lines.Length; i++)
                {
                    if (loose.IsMatch(lines[i]))
                    {
                        // Records the path, the line number counted from 1 and the text, so that
                        // the failing assert shows where each loose key stands.
                        found.Add(relative + ":" + (i + 1) + ": " + lines[i].Trim());
                    }
                }
            }
        }

        Assert.Empty(found);
    }
}
