/*
 * Tests the gates that put a rewarded video between a menu press and what it opens. GateRig
 * installs the gates on a MenuRig and swaps the video hook for one that stores each request in
 * Asked; WatchTheVideo later runs the newest stored grant, so a test can act between the request
 * and the reward. Tests set preference keys or lock states, press handlers through Handlers, and
 * check which panels are shown and what was written. The load, save and wood unlocks are read from
 * flags on the Ui instead of stored keys.
 */
using Glades.Content;
using Glades.Core;
using Glades.Menus;
using Glades.Platform;
using Xunit;

namespace Glades.Tests.Menus;

/// <summary>
/// The rewarded-video gates of the menus over their stored keys: which key opens which step, what a
/// watched video writes (saved at once), what refusing does, and the run-long load and save unlocks.
/// The video is a hand-held stand-in for the advertising layer: a watch press is noted, and the test
/// completes the video by running the grant.
/// </summary>
public class MenuGateTests
{
    private sealed class GateRig
    {
        public readonly MenuRig Menus = new();
        /// <summary>
        /// Requests in the order they were made; an empty list proves that no video was asked for.
        /// </summary>
        public readonly List<(string Purpose, Action Grant)> Asked = [];

        public GateRig()
        {
            MenuGates.Install(Menus.Ui);
            // Assigned after Install, so this hook is the one in force whatever Install has set.
            Menus.Ui.menuHooks.askRewardedVideo = (purpose, grant) =>
            {
                // The grant is only stored, never run here, which keeps the video unfinished until
                // the test says otherwise.
                Asked.Add((purpose, grant));
                return true;
            };
            Menus.ToMainMenu();
        }

        public General General => Menus.General;

        /// <summary>
        /// The cast gives the tests the in-memory store with its SaveCount; it throws if the rig is
        /// ever built on another kind of store.
        /// </summary>
        public MemoryPreferenceStore Prefs => (MemoryPreferenceStore)Menus.General.Prefs;

        /// <summary>A button of the start menu, shown and so wired: every menu button carries every handler.</summary>
        public MainMenuButtons Handlers => Menus.Button(MenuPanels.StartMenu, "NewGameButton");

        /// <summary>
        /// Null counts as not shown, and so does a panel that is active itself but sits under a
        /// hidden parent.
        /// </summary>
        public bool Shown(GameObject? o) => o is { ActiveInHierarchy: true };

        public static List<string> Infos(LogCapture log) => [.. log.Lines.Where(l => l.Level == LogLevel.Info).Select(l => l.Message)];

        /// <summary>
        /// Throws when nothing was asked for. The grant stays in the list, so calling this twice
        /// completes the same video twice.
        /// </summary>
        public void WatchTheVideo() => Asked[^1].Grant();

        /// <summary>The race menu open and the race button at that position pressed by its handler.</summary>
        public MainMenuButtons PressRace(int position)
        {
            Handlers.NewGameRaces();
            // Buttons already marked for destruction can still be among the children after a
            // rebuild, so they are skipped; position 3 is then the fourth live button.
            var button = Menus.Ui.raceButtons!.Children.Where(c => !c.IsDestroyRequested).ElementAt(position).GetComponent<MainMenuButtons>()!;
            button.SelectRaceOption();
            return button;
        }
    }

    /// <summary>
    /// Each row gives the mode, the UnlockMode and UnlockMode1 keys, and whether the gate must
    /// appear. Versus computers follows the first key, full conquest the second, and the monster
    /// hunt is open with both at 0. The crossed rows, such as full conquest with 1 and 0, show that
    /// one mode's key does not open the other.
    /// </summary>
    public static TheoryData<int, int, int, bool> GameModeKeys => new()
    {
        { GameMode.MonsterHunt, 0, 0, false },
        { GameMode.FullConquest, 0, 0, true },
        { GameMode.VersusComputers, 0, 0, true },
        { GameMode.VersusComputers, 1, 0, false },
        { GameMode.FullConquest, 1, 0, true },
        { GameMode.FullConquest, 0, 1, false },
        { GameMode.VersusComputers, 0, 1, true },
    };

    [Theory]
    [MemberData(nameof(GameModeKeys))]
    public void TheGameModeGateReadsTheKeyOfTheChosenMode(int mode, int unlockMode, int unlockMode1, bool gated)
    {
        var rig = new GateRig();
        PreferenceKeys.UnlockMode.Write(rig.Prefs, unlockMode);
        PreferenceKeys.UnlockMode1.Write(rig.Prefs, unlockMode1);
        rig.Handlers.NewGameGameMode();
        rig.Menus.Ui.ActivateGameMode(rig.General.manageContent.gameModes[mode]);

        rig.Handlers.NewGameFromGameMode();

        Assert.Equal(gated, rig.Shown(rig.Menus.Ui.UnlockMode));
        // A gated press leaves the game-mode menu standing behind the gate; an open one moves on
        // and hides it.
        Assert.Equal(!gated, !rig.Shown(rig.Menus.Ui.newGameGameModeMenu));
    }

    [Theory]
    [InlineData(GameMode.VersusComputers, "UnlockMode")]
    [InlineData(GameMode.FullConquest, "UnlockMode1")]
    public void AWatchedGameModeVideoStoresTheUnlockAtOnceAndTheNextPressOpensTheMode(int mode, string key)
    {
        var rig = new GateRig();
        rig.Handlers.NewGameGameMode();
        rig.Menus.Ui.ActivateGameMode(rig.General.manageContent.gameModes[mode]);
        rig.Handlers.NewGameFromGameMode();
        rig.Menus.Button(MenuPanels.NewGameGameMode, GatePanels.WatchButton).UnlockModeOnclcik();
        // The watch press hides the gate at once, before the video is complete. Saves are counted
        // after that press, so the one extra save belongs to the grant.
        Assert.False(rig.Shown(rig.Menus.Ui.UnlockMode));
        var saves = rig.Prefs.SaveCount;

        rig.WatchTheVideo();

        Assert.Equal(1, rig.Prefs.GetInt(key));
        Assert.Equal(saves + 1, rig.Prefs.SaveCount);
        rig.Handlers.NewGameFromGameMode();
        // Either mode leads on to this same set-up menu.
        Assert.True(rig.Shown(rig.Menus.Ui.newGameSkirmishMenu));
    }

    [Fact]
    public void AGameModeVideoCompletedWhileTheHuntIsChosenUnlocksNothing()
    {
        var rig = new GateRig();
        rig.Handlers.UnlockModeOnclcik();
        // The hunt is chosen between the request and the reward, so the grant runs while a mode
        // without an unlock key is selected and must write neither key.
        rig.Menus.Ui.ActivateGameMode(rig.General.manageContent.gameModes[GameMode.MonsterHunt]);

        rig.WatchTheVideo();

        Assert.Equal((0, 0), (rig.Prefs.GetInt("UnlockMode"), rig.Prefs.GetInt("UnlockMode1")));
    }

    /// <summary>
    /// Each row gives the number of players, the UnlockAis2 and UnlockAis3 keys, and the gate
    /// expected, null for none. Two players start freely, three need the first key and four the
    /// second. Neither key covers the other: four players with 1 and 0 are still held by the
    /// UnlockAis3 gate.
    /// </summary>
    public static TheoryData<int, int, int, string?> PlayerCountKeys => new()
    {
        { 2, 0, 0, null },
        { 3, 0, 0, GatePanels.UnlockAis2 },
        { 4, 0, 0, GatePanels.UnlockAis3 },
        { 3, 1, 0, null },
        { 4, 1, 0, GatePanels.UnlockAis3 },
        { 4, 0, 1, null },
        { 3, 0, 1, GatePanels.UnlockAis2 },
    };

    [Theory]
    [MemberData(nameof(PlayerCountKeys))]
    public void ThePlayerCountGateHoldsTheStartOfAMatchOfThreeOrFour(int players, int ais2, int ais3, string? gate)
    {
        var rig = new GateRig();
        PreferenceKeys.UnlockAis2.Write(rig.Prefs, ais2);
        PreferenceKeys.UnlockAis3.Write(rig.Prefs, ais3);
        rig.Menus.Ui.ActivateGameMode(rig.General.manageContent.gameModes[GameMode.VersusComputers]);
        rig.Handlers.NewGameComputers();
        // Set after the set-up menu was opened, so that opening it cannot replace the count under
        // test.
        rig.General.activePlayersNr = players;
        // Capturing begins just before the start press; the log line of a started match is how the
        // test tells a start from a held one.
        using var log = Log.Capture();

        rig.Handlers.NewGameActualStart();

        Assert.Equal(gate == null, GateRig.Infos(log).Any(l => l.StartsWith("Match started from the menus", StringComparison.Ordinal)));
        Assert.Equal(gate == GatePanels.UnlockAis2, rig.Shown(rig.Menus.Ui.UnlockAis2));
        Assert.Equal(gate == GatePanels.UnlockAis3, rig.Shown(rig.Menus.Ui.UnlockAis3));
    }

    [Theory]
    [InlineData(nameof(MainMenuButtons.UnlockAis2Onclcik), "UnlockAis2")]
    [InlineData(nameof(MainMenuButtons.UnlockAis3Onclcik), "UnlockAis3")]
    public void APlayerCountVideoStoresItsUnlockAtOnce(string watch, string key)
    {
        var rig = new GateRig();
        // The handler is looked up by name so that one body serves both keys. It has to stay
        // public and without parameters for this call to work.
        typeof(MainMenuButtons).GetMethod(watch)!.Invoke(rig.Handlers, null);
        var saves = rig.Prefs.SaveCount;

        rig.WatchTheVideo();

        Assert.Equal((1, saves + 1), (rig.Prefs.GetInt(key), rig.Prefs.SaveCount));
    }

    [Fact]
    public void RefusingHidesTheGateAndTheQuestionComesBackAtTheNextAttempt()
    {
        var rig = new GateRig();
        rig.Menus.Ui.ActivateGameMode(rig.General.manageContent.gameModes[GameMode.VersusComputers]);
        rig.Handlers.NewGameComputers();
        rig.General.activePlayersNr = 4;
        rig.Handlers.NewGameActualStart();
        // Refusing hides the gate but unlocks nothing, which is why the second start below is held
        // again.
        rig.Handlers.NoUnlockAis3Onclcik();
        Assert.False(rig.Shown(rig.Menus.Ui.UnlockAis3));

        rig.Handlers.NewGameActualStart();

        Assert.True(rig.Shown(rig.Menus.Ui.UnlockAis3));
        // Showing and refusing a gate request no video.
        Assert.Empty(rig.Asked);
    }

    /// <summary>
    /// Each row gives the button's position, whether its race is locked, the stored watched value,
    /// and whether the gate must appear. Position 2 stays open even with a locked race, while
    /// position 3 is gated until either its race is unlocked or its video is watched.
    /// </summary>
    public static TheoryData<int, bool, int, bool> RaceButtons => new()
    {
        { 0, true, 0, false },
        { 2, true, 0, false },
        { 3, true, 0, true },
        { 3, true, 1, false },
        { 3, false, 0, false },
        { 5, true, 0, true },
    };

    [Theory]
    [MemberData(nameof(RaceButtons))]
    public void ARaceButtonFromPositionThreeIsGatedWhileItsRaceIsLockedAndItsVideoUnwatched(int position, bool raceLocked, int watched, bool gated)
    {
        var rig = new GateRig();
        var races = rig.General.manageContent.races;
        // The button at a position stands for the race one index further on: position 3 is
        // races[4]. The changed lock is saved before the race menu is opened, so the stored state
        // agrees with the one set here.
        races[position + 1].locked = raceLocked ? 1 : 0;
        rig.General.SaveUnlockedStatuses();
        rig.Prefs.SetInt("locked_" + position, watched);
        using var log = Log.Capture();

        var button = rig.PressRace(position);

        Assert.Equal(gated, rig.Shown(rig.Menus.Ui.UNlock));
        Assert.Same(races[position + 1], button.race);
        // The race is selected and its position stored even when the gate appears; the gate holds
        // back the next step, not the choice.
        Assert.Same(button.race, rig.General.selectedRace);
        Assert.Equal(position, rig.Prefs.GetInt("ChoseLock_index"));
        // The logged texts are matched letter for letter, double space and spelling included, so
        // rewording them breaks this test.
        Assert.Contains("index  ===" + position, GateRig.Infos(log));
        Assert.Contains("lecked  ===" + watched, GateRig.Infos(log));

        // The game-mode menu stays closed while the race pressed last is gated.
        rig.Handlers.NewGameGameMode();
        Assert.Equal(!gated, rig.Shown(rig.Menus.Ui.newGameGameModeMenu));
    }

    [Fact]
    public void AWatchedRaceVideoUnlocksThePressedRaceForGoodAndRebuildsTheRaceMenu()
    {
        var rig = new GateRig();
        var race = rig.General.manageContent.races[4];
        // A race that was already open would make the unlock below prove nothing.
        Assert.True(race.locked > 0);
        rig.PressRace(3);
        rig.Menus.Button(MenuPanels.NewGameRaces, GatePanels.WatchButton).Unlock();
        Assert.False(rig.Shown(rig.Menus.Ui.UNlock));
        using var log = Log.Capture();

        rig.WatchTheVideo();

        Assert.Equal(0, race.locked);
        // The unlock is recorded twice: under the button's position (3) and, on the next line,
        // under the race's technical name, where 0 means unlocked.
        Assert.Equal((1, 3), (rig.Prefs.GetInt("locked_3"), rig.Prefs.GetInt("SaveLock_index")));
        Assert.Equal(0, rig.Prefs.GetInt(PreferenceKeys.RaceLocked.Name(race.technicalName)));
        Assert.Contains("Why no Coming?", GateRig.Infos(log));
        // The next menu opens without the race being pressed again.
        rig.Handlers.NewGameGameMode();
        Assert.True(rig.Shown(rig.Menus.Ui.newGameGameModeMenu));
    }

    [Fact]
    public void LoadingFromTheStartMenuAndFromThePauseMenuAreGatedSeparatelyForTheRun()
    {
        var rig = new GateRig();
        var ui = rig.Menus.Ui;
        // The first attempt brings up the gate in place of the load panel; only after the
        // completed video does the same handler reach the panel.
        rig.Handlers.LoadGameFromMainOrIngameMenu();
        Assert.True(rig.Shown(ui.LoadAdvertisingMenu));
        Assert.False(rig.Shown(ui.loadGameMenu));
        rig.Handlers.LoadAdvertisingMenuOnclcick();
        rig.WatchTheVideo();
        Assert.False(rig.Shown(ui.LoadAdvertisingMenu));
        rig.Handlers.LoadGameFromMainOrIngameMenu();
        Assert.True(rig.Shown(ui.loadGameMenu));

        // In a match the pause menu's load and save have gates of their own.
        rig.Handlers.BackToMainMenuStart();
        rig.Handlers.NewGameActualStart();
        rig.Handlers.ShowIngameMenu();
        rig.Menus.Frame();
        rig.Handlers.LoadGameFromMainOrIngameMenu();
        Assert.True(rig.Shown(ui.LoadAdvertising));
        // The load gate is refused while the save gate is watched, so the flags checked at the end
        // must come out as true, false, true. The unlock earned in the start menu does not carry
        // over to the pause menu's load.
        rig.Handlers.NoLoadAdvertisingOnclcick();
        rig.Handlers.SaveGame();
        Assert.True(rig.Shown(ui.SaveAdvertising));
        Assert.False(rig.Shown(ui.saveGameMenu));
        rig.Handlers.SaveAdvertisingOnclcick();
        rig.WatchTheVideo();
        rig.Handlers.SaveGame();
        Assert.True(rig.Shown(ui.saveGameMenu));
        Assert.Equal((true, false, true), (ui.ISLoadAdvertisingMenu, ui.ISLoadAdvertising, ui.ISSaveAdvertising));
    }

    [Fact]
    public void TwoCompletedWoodVideosStillGiveOneWaitingGift()
    {
        var rig = new GateRig();
        var ui = rig.Menus.Ui;
        Assert.True(rig.Shown(ui.AddWoodBtn));
        Assert.False(rig.Shown(ui.AddWood));
        // One press makes one request, whose grant is then run twice.
        rig.Handlers.AddWood();
        rig.WatchTheVideo();
        rig.WatchTheVideo();

        Assert.True(ui.IsAdWood);
        Assert.False(ui.AddWoodBtn!.ActiveSelf);
        Assert.True(ui.AddWood!.ActiveSelf);
        // Starting the match uses up the waiting gift: the flag falls back to false and exactly
        // one gift order is queued, so two completed videos do not add up.
        rig.Handlers.NewGameActualStart();
        Assert.False(ui.IsAdWood);
        Assert.Single(rig.General.myListOfOrders, o => o.orderType == Order.GiftResources && o.i1 == 0 && o.i2 == General.AdvertGiftAmount);
    }

    [Fact]
    public void TheFirstStartLeavesEveryGateKeyAtZeroAndALaterStartKeepsThem()
    {
        var first = new GateRig();
        var names = new[] { "UnlockMode", "UnlockMode1", "UnlockAis2", "UnlockAis3", "SaveLock_index", "ChoseLock_index" }
            .Concat(Enumerable.Range(3, 16).Select(i => "locked_" + i));
        // The names cover locked_3 to locked_18, sixteen keys. Reading with a default of 9 keeps a
        // missing key from passing as a stored 0.
        Assert.All(names, n => Assert.Equal((true, 0), (first.Prefs.HasKey(n), first.Prefs.GetInt(n, 9))));

        first.Prefs.SetInt("UnlockAis2", 1);
        // Runs the step again by hand, as a later start would; a key already at 1 must not be set
        // back to 0.
        first.General.manageContent.Stages.CreateAdvtring!(first.General.manageContent);
        Assert.Equal(1, first.Prefs.GetInt("UnlockAis2"));
    }
}
