/*
 * Tests the pause menu and the cheat menu on a headless match, by calling PauseMenu and CheatMenu
 * directly, by tapping keys or by invoking buttons. The flags in General steer the outcome:
 * isNetworkGame decides whether opening the menu pauses the match and whether a restart or a cheat
 * is allowed, and debugModeQM whether the lock options show. The pause menu tests go on to
 * quitting, abandoning and the panel measures. The cheat tests cover the sliders, cheats given as
 * orders, the preference wipe and the locks, and open the pause menu first where the cheat has to
 * close it.
 */
using Glades.Core;
using Glades.Menus;
using Glades.Platform;
using Glades.Platform.Input;
using Glades.Platform.Ui;
using Glades.Tests.Core;
using Glades.Tests.Interface.Controller;
using Xunit;

namespace Glades.Tests.Menus;

public class PauseMenuTests
{
    /// <summary>
    /// Puts in the recording ad points before the test opens a menu, so that the requests of the
    /// first opening are caught. The network case only sets the flag and makes no connection: it
    /// tests what the menu decides, not the network.
    /// </summary>
    private static (InterfaceRig Rig, RecordingAdPoints Ads) Rig(bool network = false)
    {
        var rig = new InterfaceRig();
        var ads = new RecordingAdPoints();
        rig.General.services.adPoints = ads;
        rig.General.isNetworkGame = network ? 1 : 0;
        rig.Frame();
        return (rig, ads);
    }

    [Fact]
    public void OpeningPausesASinglePlayerMatchAndNamesItsDifficultyAndMode()
    {
        var (rig, ads) = Rig();
        var g = rig.General;
        g.activePlayersNr = 1;
        // With one active player the subtitle names the difficulty: 2200 must come out as entry 2
        // of difficultyLevelNames.
        g.difficulty = 2200;
        // Switched on beforehand so that the check below shows that opening the menu ends it.
        rig.Ui.attackMoveModeIsActive = 1;
        PauseMenu.Open(g, rig.Ui);

        Assert.Equal(1, g.isPaused);
        Assert.True(rig.Ui.inGameMenu!.ActiveSelf && rig.Ui.menuBackDarken!.ActiveSelf);
        Assert.Equal(0, rig.Ui.attackMoveModeIsActive);
        // The order counts, and the list is compared before the menu is opened a second time.
        Assert.Equal([6, 7], ads.asked);
        Assert.Equal(g.difficultyLevelNames[2] + " 难度\n" + g.gameMode!.name, rig.Ui.inGameMenuUnderTitleText!.Text);

        // With two active players the first word comes from the AI strength instead: 1001 must
        // give entry 3 of aiDifficultyLevelNames. Opening the menu again while it is open must
        // rewrite the text.
        g.activePlayersNr = 2;
        g.activeAIStrength = 1001;
        PauseMenu.Open(g, rig.Ui);
        Assert.StartsWith(g.aiDifficultyLevelNames[3] + " ", rig.Ui.inGameMenuUnderTitleText!.Text);

        PauseMenu.Continue(g, rig.Ui);
        Assert.Equal(0, g.isPaused);
        Assert.False(rig.Ui.inGameMenu.ActiveSelf || rig.Ui.menuBackDarken.ActiveSelf);
    }

    [Fact]
    public void ANetworkMatchRunsOnUnderItsPauseMenuAndIsNotRestarted()
    {
        var (rig, _) = Rig(network: true);
        var g = rig.General;
        PauseMenu.Open(g, rig.Ui);
        Assert.Equal(0, g.isPaused);
        Assert.True(rig.Ui.inGameMenu!.ActiveSelf);

        // A match its connection stopped stays stopped when the menu closes.
        g.Pause();
        PauseMenu.Continue(g, rig.Ui);
        Assert.Equal(1, g.isPaused);

        // Kept to show that a refused restart leaves the running match its seed.
        var seed = g.seed;
        using var log = Log.Capture();
        Assert.False(PauseMenu.Restart(g));
        Assert.Equal(seed, g.seed);
    }

    [Fact]
    public void RestartStartsANewMatchAtOnceWithANewSeed()
    {
        var (rig, _) = Rig();
        var g = rig.General;
        PauseMenu.Open(g, rig.Ui);
        var seed = g.seed;
        Assert.True(PauseMenu.Restart(g));
        Assert.NotEqual(seed, g.seed);
        // No frame runs between Restart and these checks, so the new match must be in place when
        // the call returns.
        Assert.Equal((0, 1, 0), (g.isPaused, g.noMoreIntro, g.levelDuration));
        Assert.False(rig.Ui.inGameMenu!.ActiveSelf);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void TheKeysOpenAndCloseThePauseMenuAndPauseOnlyASinglePlayerMatch(bool network)
    {
        var (rig, _) = Rig(network);
        var g = rig.General;
        rig.Tap(KeyCode.Escape);
        // Over the three presses isPaused goes 1, 0, 1 in a single-player match and stays 0 in a
        // network match, while the panel opens and closes alike in both.
        Assert.Equal((true, network ? 0 : 1), (rig.Ui.inGameMenu!.ActiveSelf, g.isPaused));
        rig.Frame(20);
        rig.Tap(KeyCode.Escape);
        Assert.Equal((false, 0), (rig.Ui.inGameMenu.ActiveSelf, g.isPaused));
        rig.Tap(KeyCode.F10);
        Assert.Equal((true, network ? 0 : 1), (rig.Ui.inGameMenu.ActiveSelf, g.isPaused));
    }

    [Fact]
    public void QuitAsksInItsOwnPanelAndQuitsOnYes()
    {
        var (rig, _) = Rig();
        // This screen only notes the request to quit, so the test can answer yes and carry on.
        var screen = new HeadlessScreen();
        var confirm = rig.Ui.quitConfirmMenu!;
        Assert.False(confirm.ActiveSelf);
        PauseMenu.AskToQuit(rig.Ui, screen);
        Assert.True(confirm.ActiveSelf);
        Assert.False(screen.QuitRequested);
        PauseMenu.AnswerQuit(rig.Ui, screen, quit: false);
        Assert.False(confirm.ActiveSelf || screen.QuitRequested);
        // Asking again after a no must work, so the question is not used up by its first answer.
        PauseMenu.AskToQuit(rig.Ui, screen);
        PauseMenu.AnswerQuit(rig.Ui, screen, quit: true);
        Assert.True(screen.QuitRequested);
    }

    [Fact]
    public void AbandonAsksAloneThenNoGoesBackToThePauseMenuAndYesOpensTheEndScreen()
    {
        var (rig, _) = Rig();
        var (g, ui) = (rig.General, rig.Ui);
        g.debugModeQM = 1;
        PauseMenu.Open(g, ui);
        var menu = ui.inGameMenu!;
        var place = menu.GetComponent<RectTransform>()!;
        Press(menu, Glades.Interface.ManageUI.ToggleCheatMenuName);
        Assert.True(ui.cheatsBlock!.ActiveSelf);
        // The menu moves aside to make room for the cheat panel; the check after the no relies on
        // this shift having happened.
        Assert.Equal(PausePanels.InGameMenuShiftBesideCheats, place.AnchoredX);

        var question = ui.abandonConfirmMenu!;
        Press(menu, "AbandonButton");
        Assert.True(question.ActiveSelf);
        Assert.False(menu.ActiveSelf || ui.cheatsBlock.ActiveSelf);

        Press(question, "NoButton");
        Assert.False(question.ActiveSelf || ui.statsMenu!.ActiveSelf);
        Assert.True(menu.ActiveSelf);
        // The cheat panel closed along with the menu, so the menu comes back at offset 0 and not
        // at the shifted place. The match has no result yet and is still paused.
        Assert.Equal((0f, 0, 1), (place.AnchoredX, g.levelFinishResult, g.isPaused));

        Press(menu, "AbandonButton");
        Press(question, "YesButton");
        Assert.Equal(2, g.levelFinishResult);
        Assert.True(ui.statsMenu.ActiveSelf);
        Assert.False(question.ActiveSelf || menu.ActiveSelf);
    }

    // Every row of the pause menu, and the cheat panel beside it, within the canvas of the smallest
    // supported window and of the usual one.
    [Theory]
    [InlineData(800, 600)]
    [InlineData(1280, 720)]
    public void ThePauseMenuAndTheCheatPanelBesideItFitTheCanvas(int width, int height)
    {
        var scene = new Scene(PlatformServices.CreateInMemory());
        var scale = Glades.Interface.InGameHud.ScreenCanvas(scene, "Probe").ScaleFor(width, height);
        // Dividing the window by its scale gives the canvas size in the units the panels are
        // measured in. At a scale of 1, for example, a window of 800 by 600 would allow a width of
        // 760 and a height of 560 after the margin of 40.
        var (canvasWidth, canvasHeight) = (width / scale, height / scale);
        Assert.InRange(PausePanels.InGameMenuHeight, 0f, canvasHeight - 40f);
        Assert.InRange(PausePanels.CheatsBlockHeight, 0f, canvasHeight - 40f);
        Assert.InRange(PausePanels.SideBySideWidth, 0f, canvasWidth - 40f);
        // The panel must end exactly one padding below its last button, so a row added without the
        // matching height fails here.
        Assert.Equal(PausePanels.InGameMenuHeight, PausePanels.RowMiddleFromTop(PausePanels.Rows.Length - 1) + (PausePanels.ButtonHeight / 2f) + MenuLook.Padding, 0.01f);
    }

    /// <summary>
    /// Runs the button's click handler without a pointer, so no frame is needed to lay the panel
    /// out first. Single throws when the name is missing or occurs twice.
    /// </summary>
    private static void Press(GameObject panel, string button)
    {
        var buttons = new List<UiButton>();
        panel.GetComponentsInChildren(buttons);
        buttons.Single(b => b.GameObject.Name == button).InvokeClick();
    }
}

public class CheatMenuTests
{
    /// <summary>
    /// One value goes to three sliders with their own ranges: steps 1 to 100, detail 0 to 3,
    /// players 1 to 2. So 150 gives 100, 3 and 2, while 1.6 rounds to 2 in all three. The tie 2.5
    /// becomes 2 and not 3, and NaN falls to the lower end of each range.
    /// </summary>
    [Theory]
    [InlineData(0f, 1, 0, 1)]
    [InlineData(150f, 100, 3, 2)]
    [InlineData(5f, 5, 3, 2)]
    [InlineData(-2f, 1, 0, 1)]
    [InlineData(2.5f, 2, 2, 2)]
    [InlineData(1.6f, 2, 2, 2)]
    [InlineData(float.NaN, 1, 0, 1)]
    public void TheLockstepSlidersRoundAndClamp(float value, int steps, int detail, int players)
    {
        var rig = new InterfaceRig();
        var g = rig.General;
        var scene = rig.Game.Scene;
        // The label has to be in the scene before the setter runs; its text must then show the
        // clamped number, not the raw slider value.
        var label = UiBuild.Text(rig.Ui.inGameUI!, CheatMenu.PerLockstepLabel, "", 12f, TextAlignX.Left);
        CheatMenu.SetGameStepsPerLockstep(g, scene, value);
        CheatMenu.SetCheckSumDetailLevel(g, scene, value);
        CheatMenu.SetActivePlayersNr(g, scene, value);
        // The total playersNr must follow the active players at four more, so it is 5 or 6 here.
        Assert.Equal((steps, detail, players, 4 + players), (g.gameStepsPerLockstep, g.checkSumDetailLevel, g.activePlayersNr, g.playersNr));
        Assert.Equal("Game steps per lockstep: " + steps, label.GetComponent<UiText>()!.Text);
    }

    [Fact]
    public void AMatchCheatIsOrderedAndTheMatchGoesOnUnlessRefused()
    {
        var rig = new InterfaceRig();
        var g = rig.General;
        g.debugModeQM = 1;
        PauseMenuOpen(rig);
        CheatMenu.Cheat(g, rig.Ui, MatchCheat.GainResources);
        Assert.Equal(0, g.isPaused);
        Assert.False(rig.Ui.inGameMenu!.ActiveSelf);
        Assert.Single(g.myListOfOrders, o => o.orderType == Order.Cheat);

        g.isNetworkGame = 1;
        PauseMenuOpen(rig);
        using var log = Log.Capture();
        CheatMenu.Cheat(g, rig.Ui, MatchCheat.WinGame);
        Assert.True(rig.Ui.inGameMenu.ActiveSelf);
        // The one order found is the earlier resources cheat: the refused cheat added none, and
        // the menu stayed open.
        Assert.Single(g.myListOfOrders, o => o.orderType == Order.Cheat);
    }

    private static void PauseMenuOpen(InterfaceRig rig) => PauseMenu.Open(rig.General, rig.Ui);

    [Fact]
    public void TheWipeEmptiesTheStoreDurablyAndReturnsToTheMatch()
    {
        var rig = new InterfaceRig();
        var store = (MemoryPreferenceStore)rig.General.Prefs;
        store.SetString("Privacy", "Agreement");
        store.SetInt("sound", 100);
        var sound = rig.General.soundSetting;
        PauseMenuOpen(rig);
        CheatMenu.WipePreferences(rig.General, rig.Ui);
        Assert.Equal(0, store.Count);
        // An empty store that were still dirty would not have been saved, so the wipe has to write
        // its result as well.
        Assert.False(store.IsDirty);
        // The wipe clears what is stored, not the setting the running game is using.
        Assert.Equal(sound, rig.General.soundSetting);
        Assert.Equal(0, rig.General.isPaused);
    }

    [Fact]
    public void LockAllKeepsTheFirstRaceAndHuntAndStoresEveryLock()
    {
        var rig = new InterfaceRig();
        var g = rig.General;
        var content = g.manageContent;
        // The first race and hunt are compared with whatever lock they had, so the test does not
        // depend on the content's starting values.
        var (race0, hunt0) = (content.races[0].locked, content.monsterHuntTypes[0].locked);
        var rebuilt = 0;
        CheatMenu.LockAll(g, () => rebuilt++);
        Assert.Equal((race0, hunt0), (content.races[0].locked, content.monsterHuntTypes[0].locked));
        Assert.All(content.races.Skip(1), r => Assert.Equal(1, r.locked));
        Assert.All(content.monsterHuntTypes.Skip(1), h => Assert.Equal(1, h.locked));
        // Unlike the races and hunts, these lists are locked from their first entry on.
        Assert.All(g.mapSizeLocked.Concat(g.difficultyLevelLocked).Concat(g.aiDifficultyLevelLocked), l => Assert.Equal(1, l));
        var store = g.Prefs;
        Assert.Equal(1, store.GetInt(PreferenceKeys.RaceLocked.Name(content.races[1].technicalName)));
        Assert.Equal(1, store.GetInt(PreferenceKeys.DifficultyLevelLocked.Name(0)));
        // The default of -1 tells a stored 0 from a missing key, which would read as -1.
        Assert.Equal(0, store.GetInt(PreferenceKeys.MonsterHunt.Name, -1));
        Assert.Equal(1, rebuilt);

        CheatMenu.UnlockAll(g, () => rebuilt++);
        Assert.All(content.races.Skip(1), r => Assert.Equal(0, r.locked));
        // Unlocking must write a 0 and not merely remove the key, which again would read as -1.
        Assert.Equal(0, store.GetInt(PreferenceKeys.MapSizeLocked.Name(4), -1));
        Assert.Equal(2, rebuilt);
    }

    [Fact]
    public void TheToggleShowsAndHidesTheCheatsAndTheLockGroupFollowsDebugMode()
    {
        var rig = new InterfaceRig();
        var block = rig.Game.Scene.CreateObject("CheatsBlock");
        CheatMenu.ShowHide(block);
        Assert.False(block.ActiveSelf);
        CheatMenu.ShowHide(block);
        Assert.True(block.ActiveSelf);

        var panel = rig.Game.Scene.CreateObject("NewGameRaces");
        var group = rig.Game.Scene.CreateObject(Glades.Interface.ManageUI.LockUnlockOptionsName);
        group.SetParent(panel);
        rig.Ui.ShowHideLockUnlockOptions(panel);
        Assert.False(group.ActiveSelf);
        rig.General.debugModeQM = 1;
        // The flag is read when this method is called, so changing debugModeQM takes another call
        // to show. The group is looked for in the panel passed in, hence the parenting above.
        rig.Ui.ShowHideLockUnlockOptions(panel);
        Assert.True(group.ActiveSelf);
    }
}
