/*
 * Drives a game through MenuRig from the start menu into a monster hunt and checks how the
 * match-start panel (introText) holds the match behind it. Most tests begin with Started, which
 * leaves the match paused under the open panel, then send a key or click and advance frames. The
 * last test stops the rig before start-up is done and calls the panel's own click handler.
 * RecordingAdPoints takes the place of the advertising service where a test checks which ad points
 * were requested.
 */
using Glades.Menus;
using Glades.Platform.Input;
using Xunit;

namespace Glades.Tests.Menus;

/// <summary>A match started from the menus waits paused behind its match-start panel until a click, Enter or Escape.</summary>
public class MatchStartPanelTests
{
    /// <summary>The main menu up, then through the race and game-mode menus to the monster hunt's start button.</summary>
    private static MenuRig Started()
    {
        // The order is fixed: each click leads to the panel that holds the next button. No race or
        // mode is picked on the way, so the menus' defaults have to lead to the monster hunt.
        var rig = new MenuRig();
        rig.ToMainMenu();
        rig.Click(rig.Button(MenuPanels.StartMenu, "NewGameButton").GameObject);
        rig.Click(rig.Button(MenuPanels.NewGameRaces, SetUpNames.NextButton).GameObject);
        rig.Click(rig.Button(MenuPanels.NewGameGameMode, SetUpNames.NextButton).GameObject);
        rig.Click(rig.Button(MenuPanels.NewGameMonsterHunt, SetUpNames.StartButton).GameObject);
        return rig;
    }

    [Fact]
    public void StartingFromTheMenusHidesThemAndShowsThePanelOverThePausedMatch()
    {
        var rig = Started();
        var ui = rig.Ui;
        // Ten frames pass so that a match not really paused would have moved gameStepId above 0.
        rig.Frame(10);

        Assert.True(rig.General.circles.Count > 0);
        Assert.Equal(1, rig.General.isPaused);
        Assert.Equal(0, rig.General.gameStepId);
        Assert.Equal(0, rig.General.isInMainMenu);
        Assert.True(ui.introText!.ActiveSelf);
        Assert.True(ui.inGameUI!.ActiveSelf);
        Assert.False(ui.startMenu!.ActiveSelf);
        Assert.False(ui.newGameRacesMenu!.ActiveSelf);
        Assert.False(ui.menuBackImage!.ActiveSelf);
        Assert.Equal(0, ui.activeMenu);

        var intro = ui.introTextComponent!;
        var tips = rig.Game.Scene.Find(Glades.App.GameSceneBuilder.ManagerName)!.GetComponent<TutorialManager>()!;
        Assert.Equal(rig.General.gameMode!.name, intro.title!.Text);
        Assert.Equal(rig.General.gameMode.description + "\n\n" + tips.tutorialTips[1].text + "\n\n", intro.text!.Text);
        // Pins the tip itself, since the line above would also accept a wrong text at index 1.
        Assert.Equal("插着蓝色旗帜的领地属于你。", tips.tutorialTips[1].text);
    }

    [Theory]
    [InlineData(KeyCode.Escape)]
    [InlineData(KeyCode.Return)]
    [InlineData(KeyCode.KeypadEnter)]
    public void AKeyStartsPlayWithoutOpeningThePauseMenu(KeyCode key)
    {
        var rig = Started();
        var adPoints = new RecordingAdPoints();
        // The recorder goes in after the match was started, so it notes only what closing the
        // panel requests.
        rig.General.services.adPoints = adPoints;
        var closed = 0;
        rig.Ui.menuHooks.matchStartPanelClosed = () => closed++;

        // The key stays down for one frame, which must close the panel; the release and five more
        // frames then show that the same Escape press does not go on to open the pause menu.
        rig.Hold(key, true);
        rig.Frame();
        Assert.False(rig.Ui.introText!.ActiveSelf);
        rig.Hold(key, false);
        rig.Frame(5);

        Assert.Equal(0, rig.General.isPaused);
        Assert.True(rig.General.gameStepId > 0);
        Assert.False(rig.Ui.inGameMenu!.ActiveSelf);
        Assert.Equal(1, closed);
        Assert.Equal([2, 3], adPoints.Requested);
    }

    [Fact]
    public void AClickAnywhereStartsPlayAndEscapeThenOpensThePauseMenu()
    {
        var rig = Started();
        rig.Click(60f, 600f);
        Assert.Equal(0, rig.General.isPaused);
        Assert.False(rig.Ui.introText!.ActiveSelf);
        rig.Frame(20);

        // Twenty frames after the panel closed, Escape meets a running match and so pauses it.
        rig.Tap(KeyCode.Escape);

        Assert.Equal(1, rig.General.isPaused);
        Assert.True(rig.Ui.inGameMenu!.ActiveSelf);
        Assert.True(rig.Ui.menuBackDarken!.ActiveSelf);
    }

    [Fact]
    public void ARestartOpensNoPanel()
    {
        var rig = Started();
        // Closes the first panel, so one seen after the restart could only come from the restart.
        rig.Tap(KeyCode.Escape);

        rig.General.RestartLevel();
        rig.Frame();

        Assert.False(rig.Ui.introText!.ActiveSelf);
        Assert.Equal(0, rig.General.isPaused);
    }

    [Fact]
    public void ClosingThePanelBeforeStartUpIsDoneOnlyTellsTheAdvertisingLayer()
    {
        var rig = new MenuRig(untilStartedUp: false);
        var adPoints = new RecordingAdPoints();
        rig.General.services.adPoints = adPoints;
        rig.Ui.introText!.SetActive(true);

        rig.Ui.introTextComponent!.Click();

        // The panel and the pause stay although both ad points are requested: the request does not
        // wait for start-up, the closing does.
        Assert.True(rig.Ui.introText.ActiveSelf);
        Assert.Equal(1, rig.General.isPaused);
        Assert.Equal([2, 3], adPoints.Requested);
    }

    private sealed class RecordingAdPoints : Glades.Core.IAdPoints
    {
        public List<int> Requested { get; } = [];

        public void Request(int adPoint) => Requested.Add(adPoint);
    }
}
