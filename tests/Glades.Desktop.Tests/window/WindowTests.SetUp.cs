using Glades.Interface;
using Glades.Menus;
using Glades.Platform;
using Xunit;

namespace Glades.Desktop.Tests.Window;

// The new-game set-up with the real pointer: a monster hunt, and a match against three computers on
// a chosen map size, each started from the menus and checked in the log; and every set-up panel and
// the settings at 1280x720 through the set-up tour (artifacts/screenshots/setup-*.png).
public partial class WindowTests
{
    private const int SetUpWidth = 1280, SetUpHeight = 720;

    /// <summary>A point of a set-up panel on the window, from the panel's own layout numbers and the interface's canvas scale.</summary>
    private static (int X, int Y) SetUpPoint((float X, float Y) onPanel)
    {
        var scene = new Scene(PlatformServices.CreateInMemory());
        var scale = InGameHud.ScreenCanvas(scene, "Probe").ScaleFor(SetUpWidth, SetUpHeight);
        return SetUpLayout.OnScreen(onPanel, SetUpWidth, SetUpHeight, scale);
    }

    /// <summary>Runs the program on its menus, agrees to the consent, skips the title, opens the race menu, then runs the steps; returns the run.</summary>
    private static async Task<GameRun> SetUpRunAsync(FakeInput fake, string shot, Func<Func<string>, Task> steps)
    {
        var (newGame, _) = MenuPoints(SetUpWidth, SetUpHeight);

        // The rewarded-video gates stand open: the set-up is walked here, the gates in the gate test.
        using var gatesOpen = new OpenGatePrefs();
        return await GameProcess.RunPlayingAsync(
            new Dictionary<string, string?>
            {
                ["GLADES_WINDOW_SIZE"] = $"{SetUpWidth}x{SetUpHeight}",
                [GameProcess.StartMatchVariable] = null,
            },
            timeout: TimeSpan.FromMinutes(3),
            whenPrinted: ConsentAsked,
            then: async (process, output) =>
            {
                await AgreeToConsentAsync(fake, output, SetUpWidth, SetUpHeight);
                await Task.Delay(1000);
                await fake.TapAsync(FakeInput.KeySpace);
                await Printed.UntilAsync(output, t => t.Contains("the start menu is shown", StringComparison.Ordinal), "the start menu");
                await Task.Delay(500);
                await ClickUntilLogged(fake, output, newGame, "Set-up: the race menu is open");
                await steps(output);
                await Printed.UntilAsync(output, t => t.Contains("Match-start panel shown", StringComparison.Ordinal), "the match-start panel");
                await Task.Delay(1500);
                fake.SaveScreen(Path.Combine(GameProcess.ScreenshotFolder, shot));
                await Signal(process, "TERM");
            },
            gatesOpen.Folder);
    }

    /// <summary>
    /// Clicks at a point until the program prints the line once more than before the click; a click
    /// shorter than a slow frame is not seen, so it is repeated after a while.
    /// </summary>
    private static async Task ClickUntilLogged(FakeInput fake, Func<string> output, (int X, int Y) at, string line)
    {
        static int Count(string text, string line) => (text.Length - text.Replace(line, "", StringComparison.Ordinal).Length) / line.Length;
        var before = Count(output(), line);
        await ClickAt(fake, at);
        await Printed.UntilAsync(output, o => Count(o, line) > before, line, () => ClickAt(fake, at), TimeSpan.FromSeconds(15));
        await Task.Delay(300);
    }

    /// <summary>The log's line of the match started from the menus matches the pattern; the line itself is the failure message.</summary>
    private static void AssertStarted(GameRun run, string pattern)
    {
        var line = run.Output.Split('\n').FirstOrDefault(l => l.Contains("Match started from the menus", StringComparison.Ordinal)) ?? "no match started";
        Assert.True(System.Text.RegularExpressions.Regex.IsMatch(line, pattern), line);
    }

    [Fact]
    public async Task AMonsterHuntIsSetUpAndStartedWithThePointer()
    {
        using var fake = FakeInput.Open();
        if (fake == null)
        {
            DisplayRequirement.Missing("no X display with the test extension");
        }

        var forward = SetUpPoint(SetUpLayout.Forward);
        var easy = SetUpPoint(SetUpLayout.RowButton(0, 6, SetUpLayout.LevelButtonWidth, SetUpLayout.HuntRows[0]));
        var firstHunt = SetUpPoint(SetUpLayout.Cell(0, 24, SetUpLayout.HuntCell, SetUpLayout.HuntGridTop));
        var run = await SetUpRunAsync(fake, "setup-hunt-started.png", async output =>
        {
            await ClickUntilLogged(fake, output, forward, "游戏选择界面打开");
            await ClickUntilLogged(fake, output, forward, "Set-up: the monster-hunt options are open");
            await ClickAt(fake, firstHunt);
            await ClickUntilLogged(fake, output, easy, "Set-up: difficulty 1000");
            await ClickUntilLogged(fake, output, forward, "Match started from the menus");
        });

        Assert.True(run.ExitCode == 0 && !run.TimedOut, run.ToString());
        Assert.DoesNotContain("ERROR", run.Output);
        AssertStarted(run, @"Match started from the menus: mode 0, race 1, hunt 0, difficulty 1000, computer strength \d+, map size 3, active players 1, victory condition 0, 5 players, \d+ circles");
    }

    [Fact]
    public async Task AMatchAgainstThreeComputersOnALargeMapIsSetUpAndStartedWithThePointer()
    {
        using var fake = FakeInput.Open();
        if (fake == null)
        {
            DisplayRequirement.Missing("no X display with the test extension");
        }

        var forward = SetUpPoint(SetUpLayout.Forward);
        var computers = SetUpPoint(SetUpLayout.GameModeButton(2, 3));
        var rows = SetUpLayout.ComputerRows;
        var aggressive = SetUpPoint(SetUpLayout.RowButton(2, 5, SetUpLayout.LevelButtonWidth, rows[0]));
        var large = SetUpPoint(SetUpLayout.RowButton(3, 5, SetUpLayout.LevelButtonWidth, rows[1]));
        var threeComputers = SetUpPoint(SetUpLayout.RowButton(2, 3, SetUpLayout.PlayerCountWidth, rows[2]));
        var run = await SetUpRunAsync(fake, "setup-computers-started.png", async output =>
        {
            await ClickUntilLogged(fake, output, forward, "游戏选择界面打开");
            await ClickUntilLogged(fake, output, computers, "Set-up: game mode 2");
            await ClickUntilLogged(fake, output, forward, "Set-up: the options against computers are open");
            await ClickUntilLogged(fake, output, aggressive, "Set-up: computer strength 1000");
            await ClickUntilLogged(fake, output, large, "Set-up: map size 5");
            await ClickUntilLogged(fake, output, threeComputers, "Set-up: 4 active players");
            await ClickUntilLogged(fake, output, forward, "Match started from the menus");
        });

        Assert.True(run.ExitCode == 0 && !run.TimedOut, run.ToString());
        Assert.DoesNotContain("ERROR", run.Output);
        AssertStarted(run, @"Match started from the menus: mode 2, race 1, hunt \d+, difficulty 1600, computer strength 1000, map size 5, active players 4, victory condition 1, 8 players, \d+ circles");
    }

    [Theory]
    [InlineData(1280, 720)]
    [InlineData(1920, 1080)]
    public Task EverySetUpPanelAndTheSettingsFitTheWindow(int width, int height) =>
        AssertTourFits("setup-tour", "Set-up tour", "setup", ["races", "game-mode", "monster-hunt", "full-conquest", "computers", "network", "settings", "language", "controls", "credits"], width, height);
}
