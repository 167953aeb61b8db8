/*
 * Tests replays from the list in the start menu to the end of their playback, on a temporary data
 * folder. A test usually puts files into ReplayFolder, opens the start menu with OnStartMenu,
 * shows the list and starts a row. During playback General gathers a checksum for each game step
 * in replayStepCheckSums, to be matched with the recorded ones in gameStepCheckSumsFromReplay;
 * replayDifferingStep stays -1 until a pair differs. PlayToTheEnd runs frames by these three
 * values, and the tests then compare them with the notice and status texts the player sees.
 */
using Glades.Core;
using Glades.Menus;
using Glades.Platform;
using Glades.Platform.Ui;
using Glades.Saves;
using Xunit;

namespace Glades.Tests.Menus;

/// <summary>The replay list of the start menu, a playback started from it, and the notice that follows the playback.</summary>
public sealed class ReplayMenuTests : IDisposable
{
    /// <summary>
    /// The length of the recording in the fixture. The expected texts below spell out 600 as well,
    /// so a fixture of another length needs both changed.
    /// </summary>
    private const int Steps = 600;

    /// <summary>
    /// xUnit creates a new instance of the class for each test, so each has a folder of its own,
    /// which Dispose removes.
    /// </summary>
    private readonly string data = Directory.CreateTempSubdirectory("glades-replays-").FullName;

    public void Dispose() => Directory.Delete(data, recursive: true);

    /// <summary>
    /// CreateDirectory also accepts a folder that exists, so this can be read repeatedly; the first
    /// read creates the folder.
    /// </summary>
    private string ReplayFolder => Directory.CreateDirectory(Path.Combine(data, ManageReplays.FolderName)).FullName;

    private static byte[] Fixture() => File.ReadAllBytes(Path.Combine(AppContext.BaseDirectory, "saves", "fixtures", "replays", "short-versus.qm"));

    private MenuRig OnStartMenu()
    {
        var rig = new MenuRig(dataFolder: data);
        rig.ToMainMenu();
        Assert.True(rig.Ui.startMenu!.ActiveSelf);
        return rig;
    }

    /// <summary>
    /// Leaves out children that are destroyed or about to be, since rows from an earlier filling of
    /// the list can still hang there until their removal is carried out.
    /// </summary>
    private static List<GameObject> Rows(MenuRig rig) =>
        [.. ReplayPanels.List(rig.Ui.replayMenu)!.Content!.GameObject.Children.Where(c => !c.IsDestroyed && !c.IsDestroyRequested)];

    private static string RowText(GameObject row) => row.FindChild(ReplayRows.PlayButton + "/Text")!.GetComponent<UiText>()!.Text;

    private static string Notice(MenuRig rig) => ReplayPanels.Notice(rig.Ui.replayMenu)!.Text;

    private static UiText StatusText(MenuRig rig) => rig.Ui.replayStatus!.FindChild(ReplayPanels.StatusPanelName + "/Text")!.GetComponent<UiText>()!;

    private static bool StatusShown(MenuRig rig) => rig.Ui.replayStatus!.FindChild(ReplayPanels.StatusPanelName)!.ActiveSelf;

    /// <summary>Frames until the playback has verified its last step or found a differing one (at most a few more than the recording).</summary>
    private static void PlayToTheEnd(MenuRig rig)
    {
        var g = rig.General;
        // At most 660 frames are run, so a playback that stalls ends the loop and fails the
        // caller's checks instead of hanging.
        for (var i = 0; i < Steps + 60 && g.replayDifferingStep < 0 && g.replayStepCheckSums.Count < g.gameStepCheckSumsFromReplay.Count; i++)
        {
            rig.Frame();
        }
    }

    [Fact]
    public void TheListShowsEveryReplayFileAndARowPlaysItsReplayToItsVerifiedEnd()
    {
        File.WriteAllBytes(Path.Combine(ReplayFolder, "replay.qm"), Fixture());
        File.WriteAllBytes(Path.Combine(ReplayFolder, "broken.qm"), [1, 2, 3, 4]);
        File.WriteAllText(Path.Combine(ReplayFolder, "notes.txt"), "not a replay");
        var rig = OnStartMenu();
        Assert.False(StatusShown(rig));

        rig.Click(rig.Find("ReplayButton"));
        Assert.True(rig.Ui.replayMenu!.ActiveSelf);
        Assert.False(rig.Ui.startMenu!.ActiveSelf);
        var rows = Rows(rig);
        // The damaged file still gets a row, marked as unplayable, while the text file gets none.
        // The broken row comes first although its file was written second.
        Assert.Equal(["broken · 无法播放", "replay · 帝国争霸 · 600 步"], rows.Select(RowText));
        Assert.False(rows[0].FindChild(ReplayRows.PlayButton)!.GetComponent<UiButton>()!.Interactable);
        Assert.Equal("", Notice(rig));

        // The row that cannot be played does nothing.
        rig.Click(rows[0].FindChild(ReplayRows.PlayButton)!);
        Assert.Equal(0, rig.General.isWatchingReplay);
        Assert.True(rig.Ui.replayMenu.ActiveSelf);

        rig.Click(rows[1].FindChild(ReplayRows.PlayButton)!);
        var g = rig.General;
        Assert.Equal((1, 0), (g.isWatchingReplay, g.isInMainMenu));
        Assert.False(rig.Ui.replayMenu.ActiveSelf);
        Assert.Equal(Steps, g.gameStepCheckSumsFromReplay.Count);
        rig.Frame(10);
        Assert.True(StatusShown(rig));
        // The step number is taken from General, so the test does not assume how many steps ten
        // frames make.
        Assert.Equal("录像：第 " + g.replayStepCheckSums.Count + " 步，共 600 步", StatusText(rig).Text);

        PlayToTheEnd(rig);
        // One more frame lets the status text catch up with the end that the loop has just seen.
        rig.Frame();
        Assert.Equal(-1, g.replayDifferingStep);
        Assert.Equal(Steps, g.replayStepCheckSums.Count);
        Assert.Equal(1, g.isPaused);
        Assert.Equal("录像播放完毕：600 步全部与记录相符", StatusText(rig).Text);
    }

    [Fact]
    public void ATamperedRecordingStopsAtItsFirstDifferingStepAndTheNoticeNamesIt()
    {
        var replay = ReplayForm.Read(Fixture());
        // Flips one bit of the recorded sum at index 250. The replay is then written out again in
        // its proper form, so it loads normally and the difference shows only in playback.
        replay.gameStepCheckSums[250].sum ^= 1 << 5;
        File.WriteAllBytes(Path.Combine(ReplayFolder, "replay.qm"), ReplayForm.Write(replay));
        var rig = OnStartMenu();
        rig.Button(MenuPanels.StartMenu, "ReplayButton").ShowReplayMenu();
        using var cap = Log.Capture();
        Rows(rig)[0].FindChild(ReplayRows.PlayButton)!.GetComponent<MainMenuButtons>()!.LoadReplayFromMainMenu();

        PlayToTheEnd(rig);
        var g = rig.General;
        var stoppedAt = g.gameStepId;
        // Twenty further frames must not move gameStepId, which shows that the playback has really
        // stopped and not just reported the difference.
        rig.Frame(20);
        Assert.Equal(250, g.replayDifferingStep);
        Assert.Equal((1, stoppedAt), (g.isPaused, g.gameStepId));
        Assert.Equal("录像在第 250 步与记录不符，播放已停止", StatusText(rig).Text);
        Assert.Contains(cap.Errors, e => e.StartsWith("Replay differs at step 250:", StringComparison.Ordinal));
    }

    [Fact]
    public void AReplayThatCannotBeReadWhenChosenLeavesTheMainMenuAsItWasAndSaysSo()
    {
        var path = Path.Combine(ReplayFolder, "replay.qm");
        File.WriteAllBytes(path, Fixture());
        var rig = OnStartMenu();
        rig.Button(MenuPanels.StartMenu, "ReplayButton").ShowReplayMenu();
        var row = Rows(rig)[0].FindChild(ReplayRows.PlayButton)!.GetComponent<MainMenuButtons>()!;

        // The file is damaged between the listing and the choice.
        var bytes = File.ReadAllBytes(path);
        // Changing one bit of the second-last byte keeps the file's length, so only its content
        // can give the damage away.
        bytes[^2] ^= 1;
        File.WriteAllBytes(path, bytes);
        // Taken just before the choice, local state included, so an equal digest afterwards shows
        // that the failed load left the game's state as it was.
        var before = StateDigest.ComputeWithLocal(rig.General);
        using var cap = Log.Capture();
        row.LoadReplayFromMainMenu();

        Assert.Equal(before, StateDigest.ComputeWithLocal(rig.General));
        Assert.Equal((0, 1), (rig.General.isWatchingReplay, rig.General.isInMainMenu));
        Assert.True(rig.Ui.replayMenu!.ActiveSelf);
        Assert.Equal("此录像无法播放。", Notice(rig));
        Assert.Single(cap.Errors);
    }

    [Fact]
    public void WithoutReplaysTheListSaysHowOneIsMade()
    {
        // ReplayFolder is not read in this test, so the list has to cope with a folder that the
        // test never created.
        var rig = OnStartMenu();
        rig.Button(MenuPanels.StartMenu, "ReplayButton").ShowReplayMenu();
        Assert.Empty(Rows(rig));
        Assert.Equal("还没有录像。打开录像保存后，放弃的对局会保存在这里。", Notice(rig));

        rig.Click(rig.Ui.replayMenu!.FindChild("Buttons/BackButton")!);
        Assert.False(rig.Ui.replayMenu.ActiveSelf);
        Assert.True(rig.Ui.startMenu!.ActiveSelf);
    }

    [Fact]
    public void APlaybackAbandonedWithReplaySavingOnLeavesItsFileAsItWas()
    {
        var path = Path.Combine(ReplayFolder, "replay.qm");
        File.WriteAllBytes(path, Fixture());
        var rig = OnStartMenu();
        // With saving switched on, the refusal below must come from the match being a playback and
        // not from the setting.
        rig.General.autoSaveReplays = 1;
        rig.Button(MenuPanels.StartMenu, "ReplayButton").ShowReplayMenu();
        Rows(rig)[0].FindChild(ReplayRows.PlayButton)!.GetComponent<MainMenuButtons>()!.LoadReplayFromMainMenu();
        rig.Frame(30);

        Assert.False(rig.Ui.manageReplays!.SaveReplay());
        Assert.Equal(Fixture(), File.ReadAllBytes(path));
    }

    /// <summary>
    /// The whole road a player takes: a match started from the menus with replay saving on, paused behind
    /// its match-start panel for a while, played with clicks, abandoned from the pause menu, and then
    /// watched from the start menu to its verified end.
    /// </summary>
    [Fact]
    public void AMatchPlayedFromTheMenusAndAbandonedIsWatchedToItsVerifiedEnd()
    {
        var rig = OnStartMenu();
        var g = rig.General;
        // Set before the match starts, so that the recording covers it from its first step.
        g.SetAutoSaveReplays(1, 0);
        rig.Click(rig.Button(MenuPanels.StartMenu, "NewGameButton").GameObject);
        rig.Click(rig.Button(MenuPanels.NewGameRaces, SetUpNames.NextButton).GameObject);
        rig.Click(rig.Button(MenuPanels.NewGameGameMode, SetUpNames.NextButton).GameObject);
        rig.Click(rig.Button(MenuPanels.NewGameMonsterHunt, SetUpNames.StartButton).GameObject);
        rig.Frame(90);
        // After 90 frames behind the panel no game step has run, so the wait must leave nothing in
        // the recording.
        Assert.Equal((1, 0), (g.isPaused, g.gameStepId));
        rig.Ui.introTextComponent!.Click();
        for (var i = 0; i < 300; i++)
        {
            rig.Frame();
            if (i % 40 == 0)
            {
                // Clicks fall at i = 0, 40 and so on up to 280, eight in all, at changing points:
                // i = 40 gives (680, 320) and i = 240 gives (680, 360). They give the recording
                // some player input to reproduce.
                rig.Click(640f + (i % 200), 360f - (i % 120));
            }
        }

        // Counted now because the playback fills the same list again; the two counts are compared
        // at the end.
        var recorded = g.replayStepCheckSums.Count;
        PauseMenu.Open(g, rig.Ui);
        rig.Button(MenuPanels.InGameMenu, "QuitButton").QuitAndShowFinish();
        Assert.True(File.Exists(Path.Combine(ReplayFolder, ManageReplays.DefaultFileName)));

        rig.Button(MenuPanels.StartMenu, "ReplayButton").BackToMainMenuStart();
        // The file was written after this rig was created, so the list must read the folder when
        // it is opened.
        rig.Button(MenuPanels.StartMenu, "ReplayButton").ShowReplayMenu();
        Rows(rig)[0].FindChild(ReplayRows.PlayButton)!.GetComponent<MainMenuButtons>()!.LoadReplayFromMainMenu();
        PlayToTheEnd(rig);
        Assert.Equal(-1, g.replayDifferingStep);
        Assert.Equal(recorded, g.replayStepCheckSums.Count);
    }

    /// <summary>
    /// A name passes only as a bare file name ending in .qm with something before the ending. Both
    /// kinds of slash are refused, as is a leading dot.
    /// </summary>
    [Theory]
    [InlineData("mine.qm", true)]
    [InlineData("../mine.qm", false)]
    [InlineData("sub/mine.qm", false)]
    [InlineData("sub\\mine.qm", false)]
    [InlineData(".qm", false)]
    [InlineData(".hidden.qm", false)]
    [InlineData("mine.sav", false)]
    public void OnlyAPlainReplayFileNameCanBeChosen(string name, bool chosen)
    {
        var rig = OnStartMenu();
        var replays = rig.Ui.manageReplays!;
        Assert.Equal(chosen, replays.ChooseFile(name));
        // A refused name must leave the default in place and not be kept in part.
        Assert.Equal(chosen ? name : ManageReplays.DefaultFileName, replays.fileName);
    }
}
