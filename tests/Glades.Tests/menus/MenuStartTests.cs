/*
 * Plays the program's opening frame by frame on a headless game and checks which panels show at
 * each moment. Unless told otherwise, the MenuRig constructor has already run the start-up frames,
 * so a test takes over as the title sequence begins. It then lets the sequence run out, or cuts it
 * short with a key or a click, and reads the panels through rig.Ui. One test begins in a match
 * instead, with no menus before it.
 */
using Glades.Menus;
using Glades.Platform.Input;
using Xunit;

namespace Glades.Tests.Menus;

/// <summary>How the program opens: the title sequence after start-up, then the start menu.</summary>
public class MenuStartTests
{
    [Fact]
    public void StartUpEndsOnTheTitleSequenceWhichEndsOnTheStartMenu()
    {
        var rig = new MenuRig();
        var ui = rig.Ui;
        rig.Frame();

        Assert.True(ui.introMenu!.ActiveSelf);
        Assert.Equal(1, ui.activeMenu);
        Assert.False(ui.frontCover!.ActiveSelf);
        Assert.False(ui.startMenu!.ActiveSelf);
        Assert.False(ui.menuBackImage!.ActiveSelf);
        Assert.False(ui.inGameUI!.ActiveSelf);
        Assert.Same(rig.General.manageContent.races[1], rig.General.selectedRace);
        Assert.Equal(1, rig.General.isPaused);

        // With the frame above this makes TitleFrames - 2, one short of the rounded-up duration,
        // so the sequence must still show; the three frames below carry it past its end.
        rig.Frame(MenuRig.TitleFrames - 3);
        Assert.True(ui.introMenu.ActiveSelf);
        rig.Frame(3);

        Assert.False(ui.introMenu.ActiveSelf);
        Assert.True(ui.startMenu.ActiveSelf);
        Assert.True(ui.logoContainer!.ActiveSelf);
        Assert.True(ui.menuBackImage.ActiveSelf);
        Assert.True(ui.buildNumberGroup!.ActiveSelf);
        Assert.Equal(1, rig.General.isInMainMenu);
        Assert.False(ui.multiPlayerButton!.ActiveSelf);
    }

    [Theory]
    [InlineData(KeyCode.Space)]
    [InlineData(KeyCode.Escape)]
    [InlineData(KeyCode.A)]
    public void AKeySkipsTheTitleSequence(KeyCode key)
    {
        var rig = new MenuRig();
        rig.Frame(10);

        rig.Tap(key);

        Assert.False(rig.Ui.introMenu!.ActiveSelf);
        Assert.True(rig.Ui.startMenu!.ActiveSelf);
        // Escape also opens the pause menu during a match, so the press that skips the sequence
        // must not open that menu too.
        Assert.False(rig.Ui.inGameMenu!.ActiveSelf);
    }

    [Fact]
    public void AClickSkipsTheTitleSequenceAndLandsOnTheStartMenuAsItsEndDoes()
    {
        var rig = new MenuRig();
        rig.Frame(10);

        rig.Click(400f, 300f);

        Assert.False(rig.Ui.introMenu!.ActiveSelf);
        Assert.True(rig.Ui.startMenu!.ActiveSelf);
        Assert.True(rig.Ui.menuBackImage!.ActiveSelf);
    }

    [Fact]
    public void TheTitleSequenceWaitsForStartUpAndPlaysOnce()
    {
        // The constructor runs no frames here, so the single frame below is the game's first and
        // start-up is still under way.
        var rig = new MenuRig(untilStartedUp: false);
        var video = rig.Find(IntroVideo.ObjectName).GetComponent<IntroVideo>()!;
        rig.Frame();
        Assert.Equal(0, video.startDone);

        // Thirty frames is the limit the rig itself allows for start-up; ToMainMenu then adds more
        // than the length of the sequence.
        rig.Frame(30);
        rig.ToMainMenu();

        Assert.Equal(1, video.startDone);
        Assert.False(rig.Ui.introMenu!.ActiveSelf);
        Assert.False(rig.Find(IntroVideo.ObjectName).GetComponent<TitleSequence>()!.isPlaying);
    }

    [Fact]
    public void AMatchStartedInPlaceOfTheMenusClosesTheTitleSequence()
    {
        var game = Glades.Tests.App.GameRig.Started();
        var ui = game.Scene.Find(Glades.App.GameSceneBuilder.ManagerName)!.GetComponent<Glades.Interface.ManageUI>()!;

        Assert.False(ui.introMenu!.ActiveSelf);
        Assert.False(ui.startMenu!.ActiveSelf);
        Assert.True(ui.inGameUI!.ActiveSelf);
        // The first test finds 1 here while the title sequence shows.
        Assert.Equal(0, ui.activeMenu);
    }

    [Fact]
    public void TheMenuThemePlaysOnceTheTitleSequenceIsClosedAndAMatchStartEndsIt()
    {
        var rig = new MenuRig();
        var sound = rig.Game.Scene.Find(Glades.App.GameSceneBuilder.ManagerName)!.GetComponent<Glades.Interface.ManageSound>()!;
        rig.Frame(30);
        Assert.Null(sound.mainThemeAudioSource);

        rig.Tap(KeyCode.Space);
        Assert.NotNull(sound.mainThemeAudioSource);

        // Clicking an object runs a frame before the press, so each panel opened by the previous
        // click is laid out before its button's position is read.
        rig.Click(rig.Button(MenuPanels.StartMenu, "NewGameButton").GameObject);
        Assert.NotNull(sound.mainThemeAudioSource);
        rig.Click(rig.Button(MenuPanels.NewGameRaces, SetUpNames.NextButton).GameObject);
        rig.Click(rig.Button(MenuPanels.NewGameGameMode, SetUpNames.NextButton).GameObject);
        rig.Click(rig.Button(MenuPanels.NewGameMonsterHunt, SetUpNames.StartButton).GameObject);
        Assert.Equal(0, rig.General.isInMainMenu);
        Assert.Null(sound.mainThemeAudioSource);
    }
}
