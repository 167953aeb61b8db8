using Glades.Menus;
using Xunit;

namespace Glades.Desktop.Tests.Window;

// The pause menu in the window, with the real keyboard and pointer: Escape opens it over the paused
// match, Escape again continues, it opens again and its restart button starts a new match; in debug
// mode its toggle shows the cheat menu, whose resource cheat returns to the match. Screenshots are kept
// as artifacts/screenshots/pause-*.png and cheat-*.png.
public partial class WindowTests
{
    [Fact]
    public async Task EscapeOpensThePauseMenuContinuesAndItsRestartStartsANewMatch()
    {
        using var fake = FakeInput.Open();
        if (fake == null)
        {
            DisplayRequirement.Missing("no X display with the test extension");
        }

        const int width = 1280, height = 720;
        var folder = GameProcess.ScreenshotFolder;
        string Shot(string name) => Path.Combine(folder, name + ".png");
        var shots = new[] { "pause-1-open", "pause-2-continued", "pause-3-restarted", "cheat-1-menu", "cheat-2-resources" };
        foreach (var shot in shots)
        {
            File.Delete(Shot(shot));
        }

        // The menu stands in the middle of the screen; the canvas has the window's size.
        (int X, int Y) Row(int row) => (width / 2, (int)((height / 2f) - (PausePanels.InGameMenuHeight / 2f) + PausePanels.RowMiddleFromTop(row)));
        int Count(string text, string line) => text.Split(line).Length - 1;

        var run = await GameProcess.RunPlayingAsync(
            new Dictionary<string, string?>
            {
                ["GLADES_WINDOW_SIZE"] = $"{width}x{height}",
                ["GLADES_MATCH_SEED"] = "318",
                ["GLADES_DEBUG"] = "1",
            },
            timeout: TimeSpan.FromMinutes(3),
            whenPrinted: "Match started",
            then: async (process, output) =>
            {
                await Task.Delay(TimeSpan.FromSeconds(3));
                await fake.MoveAsync(width / 2, height - 20);

                // A tap shorter than a slow frame of a busy machine is not seen: it is tapped again until the game answers.
                Func<Task> escape = () => fake.TapBrieflyAsync(FakeInput.KeyEscape, 80);
                var again = TimeSpan.FromSeconds(3);
                await escape();
                await Printed.UntilAsync(output, o => o.Contains("Pause menu open, the match paused", StringComparison.Ordinal), "the pause menu", escape, again);
                await Task.Delay(500);
                fake.SaveScreen(Shot("pause-1-open"));

                await escape();
                await Printed.UntilAsync(output, o => o.Contains("Pause menu closed", StringComparison.Ordinal), "the pause menu closed", escape, again);
                await Task.Delay(500);
                fake.SaveScreen(Shot("pause-2-continued"));

                await escape();
                await Printed.UntilAsync(output, o => Count(o, "Pause menu open") >= 2, "the pause menu again", escape, again);
                await Task.Delay(300);
                await Click(fake, Row(1));
                await Printed.UntilAsync(output, o => o.Contains("Match restarted", StringComparison.Ordinal), "the restart", () => Click(fake, Row(1)), again);
                await Task.Delay(1500);
                fake.SaveScreen(Shot("pause-3-restarted"));

                await escape();
                await Printed.UntilAsync(output, o => Count(o, "Pause menu open") >= 3, "the pause menu a third time", escape, again);
                await Task.Delay(300);
                await Click(fake, Row(PausePanels.Rows.Length - 1));
                await Printed.UntilAsync(output, o => o.Contains("Cheat menu shown", StringComparison.Ordinal), "the cheat menu", () => Click(fake, Row(PausePanels.Rows.Length - 1)), again);
                await Task.Delay(800);
                fake.SaveScreen(Shot("cheat-1-menu"));

                var gain = PausePanels.CheatButtonMiddle(2);
                (int X, int Y) gainAt = ((int)(PausePanels.CheatsBlockLeft + gain.FromLeft), (int)(PausePanels.CheatsBlockTop + gain.FromTop));
                await Click(fake, gainAt);
                await Printed.UntilAsync(output, o => o.Contains("cheat GainResources ordered", StringComparison.Ordinal), "the return to the match", () => Click(fake, gainAt), again);
                await Task.Delay(1000);
                fake.SaveScreen(Shot("cheat-2-resources"));
                await Signal(process, "TERM");
            });

        Assert.True(run.ExitCode == 0 && !run.TimedOut, run.ToString());
        Assert.Contains("Match restarted", run.Output, StringComparison.Ordinal);
        Assert.DoesNotContain("ERROR", run.Output);
        foreach (var shot in shots)
        {
            Assert.True(File.Exists(Shot(shot)), shot);
        }
    }
}
