using Glades.Interface;
using Glades.Menus;
using Glades.Platform;
using Xunit;

namespace Glades.Desktop.Tests.Window;

// The program opens on its menus: the consent panel of a first start, agreed to, the title sequence, skipped by a key, the start menu, the race menu,
// the game-mode menu and the monster hunt's start button, the match-start panel, a click that starts play and Escape to the pause menu, all with
// the real pointer and keyboard. Its screenshots are artifacts/screenshots/menu-*.png.
public partial class WindowTests
{
    [Fact]
    public async Task TheProgramOpensOnItsMenusAndAMatchStartsFromThemWithThePointerAndKeys()
    {
        using var fake = FakeInput.Open();
        if (fake == null)
        {
            DisplayRequirement.Missing("no X display with the test extension");
        }

        const int width = 1280, height = 720;
        var folder = GameProcess.ScreenshotFolder;
        string Shot(string stage) => Path.Combine(folder, "menu-" + stage + ".png");
        var stages = new[] { "1-title", "2-main", "3-races", "4-match-start", "5-playing", "6-pause" };
        foreach (var stage in stages)
        {
            File.Delete(Shot(stage));
        }

        var (newGame, start) = MenuPoints(width, height);
        var run = await GameProcess.RunPlayingAsync(
            new Dictionary<string, string?>
            {
                ["GLADES_WINDOW_SIZE"] = $"{width}x{height}",
                [GameProcess.StartMatchVariable] = null,
            },
            timeout: TimeSpan.FromMinutes(3),
            whenPrinted: ConsentAsked,
            then: async (process, output) =>
            {
                await AgreeToConsentAsync(fake, output, width, height);
                await Task.Delay(1500);
                fake.SaveScreen(Shot("1-title"));

                await fake.TapAsync(FakeInput.KeySpace);
                await Printed.UntilAsync(output, t => t.Contains("the start menu is shown", StringComparison.Ordinal), "the start menu");
                await Task.Delay(800);
                fake.SaveScreen(Shot("2-main"));

                await Click(fake, newGame);
                await Task.Delay(800);
                fake.SaveScreen(Shot("3-races"));

                // The race menu's next button, the game-mode menu's (a monster hunt) and the hunt's start button stand in one place.
                await ClickUntilLogged(fake, output, start, "游戏选择界面打开");
                await ClickUntilLogged(fake, output, start, "Set-up: the monster-hunt options are open");
                await ClickUntilLogged(fake, output, start, "Match-start panel shown");
                await Task.Delay(2000);
                fake.SaveScreen(Shot("4-match-start"));

                await Click(fake, (width / 2, height - 40));
                await Printed.UntilAsync(output, t => t.Contains("play begins", StringComparison.Ordinal), "play");
                await Task.Delay(2500);
                fake.SaveScreen(Shot("5-playing"));

                await fake.TapBrieflyAsync(FakeInput.KeyEscape, 80);
                await Task.Delay(1200);
                fake.SaveScreen(Shot("6-pause"));
                await Signal(process, "TERM");
            });

        Assert.True(run.ExitCode == 0 && !run.TimedOut, run.ToString());
        Assert.DoesNotContain("ERROR", run.Output);
        Assert.Contains("进入开始游戏界面", run.Output);
        foreach (var stage in stages)
        {
            Assert.True(File.Exists(Shot(stage)), "no screenshot of " + stage);
        }

        // The start menu's panel stands where the title sequence was; the pause menu's panel stands over the darkened match.
        var panel = (24, 31, 26);
        Assert.True(Picture.Load(Shot("2-main")).IsNear(width / 2 - 190, newGame.Y, panel, 24), "no start menu panel");
        Assert.False(Picture.Load(Shot("1-title")).IsNear(width / 2 - 190, newGame.Y, panel, 12), "the title sequence shows the start menu");
        Assert.True(Picture.Load(Shot("6-pause")).IsNear(width / 2 - (int)(PausePanels.InGameMenuWidth / 2f) + 8, height / 2, panel, 24), "no pause menu");
    }

    [Theory]
    [InlineData(800, 600)]
    [InlineData(1280, 720)]
    [InlineData(1920, 1080)]
    public Task EveryMenuStateFitsTheWindow(int width, int height) =>
        AssertTourFits("menu-tour", "Menu tour", "menu-tour", ["title", "main", "races", "match-start", "playing", "pause", "save", "load"], width, height);

    /// <summary>Runs a tour test scene at that size: every state is logged with no layout problem and saved as prefix-state-WxH.png.</summary>
    private static async Task AssertTourFits(string scene, string logName, string prefix, string[] states, int width, int height)
    {
        var folder = GameProcess.ScreenshotFolder;
        var run = await GameProcess.RunAsync(
            new Dictionary<string, string?>
            {
                ["GLADES_TEST_SCENE"] = scene,
                ["GLADES_WINDOW_SIZE"] = $"{width}x{height}",
                ["GLADES_SCREENSHOT"] = Path.Combine(folder, prefix + ".png"),
                ["GLADES_SCREENSHOT_FRAME"] = "100000",
            },
            timeout: TimeSpan.FromMinutes(3));

        Assert.True(run.ExitCode == 0 && !run.TimedOut, run.ToString());
        Assert.DoesNotContain("ERROR", run.Output);
        foreach (var state in states)
        {
            Assert.Contains($"{logName} {state}: 0 problems at {width}x{height}", run.Output);
            Assert.True(File.Exists(Path.Combine(folder, $"{prefix}-{state}-{width}x{height}.png")), state);
        }
    }

    /// <summary>
    /// Where the start menu's first button (新游戏) and the set-up panels' next and start button stand on a window of
    /// this size, top-left origin, from the menus' own layout numbers and the interface's canvas scale.
    /// </summary>
    private static ((int X, int Y) NewGame, (int X, int Y) Start) MenuPoints(int width, int height)
    {
        var scene = new Scene(PlatformServices.CreateInMemory());
        var scale = InGameHud.ScreenCanvas(scene, "Probe").ScaleFor(width, height);
        var newGameY = (StartMenuPanel.LogoHeight + MenuLook.Padding + (MenuLook.ButtonHeight / 2f)) * scale;
        return ((width / 2, (int)newGameY), SetUpLayout.OnScreen(SetUpLayout.Forward, width, height, scale));
    }
}
