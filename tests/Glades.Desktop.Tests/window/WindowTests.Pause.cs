/*
 * Checks the pause menu in two ways, both through a separately started game process. The first
 * test plays one long session: each step sends a key or click, waits for the line the game prints
 * in answer, then saves the screen. Its steps build on each other, because the menu state and the
 * printed output carry over from one to the next. Click positions are computed from the layout
 * figures in PausePanels and MenuLook, so they follow the menus when those change. The second test
 * sends no input; it runs a scripted scene and checks the printed layout results and the
 * screenshot sizes.
 */
using Glades.Menus;
using Xunit;

namespace Glades.Desktop.Tests.Window;

// The pause menu in the window, with the real keyboard and pointer: Escape opens it over the paused
// match, Escape again continues, it opens again and its restart button starts a new match; in debug
// mode its toggle shows the cheat menu, whose resource cheat returns to the match; then its abandon
// button asks first and, answered yes, opens the end screen. Screenshots are kept as
// artifacts/screenshots/pause-*.png and cheat-*.png; the pause tour checks the same screens' layout
// at 800x600 and 1280x720.
public partial class WindowTests
{
    [Fact]
    public async Task EscapeOpensThePauseMenuContinuesAndItsRestartStartsANewMatch()
    {
        using var fake = FakeInput.Open();
        // Everything below uses fake without another null check, so the test relies on Missing not
        // returning.
        if (fake == null)
        {
            DisplayRequirement.Missing("no X display with the test extension");
        }

        // These set the window size through GLADES_WINDOW_SIZE and also feed the click positions;
        // if the two differed, clicks would miss the buttons.
        const int width = 1280, height = 720;
        var folder = GameProcess.ScreenshotFolder;
        string Shot(string name) => Path.Combine(folder, name + ".png");
        var shots = new[] { "pause-1-open", "pause-2-continued", "pause-3-restarted", "cheat-1-menu", "cheat-2-resources", "pause-4-abandon", "pause-5-end" };
        // Old pictures go first, so that the existence check at the end proves this run saved
        // them. Deleting a file that is not there does nothing.
        foreach (var shot in shots)
        {
            File.Delete(Shot(shot));
        }

        // The menu stands in the middle of the screen; the canvas has the window's size.
        (int X, int Y) Row(int row) => (width / 2, (int)((height / 2f) - (PausePanels.InGameMenuHeight / 2f) + PausePanels.RowMiddleFromTop(row)));
        // Split gives one piece more than there are matches: two openings in the output make three
        // pieces, so the result is 2, and with no match it is 0.
        int Count(string text, string line) => text.Split(line).Length - 1;

        // GLADES_DEBUG has to be on for the cheat steps, since the menu's cheat toggle belongs to
        // debug mode.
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
                // The line can be printed before the menu is on the screen, so a short wait comes
                // before the picture.
                await Task.Delay(500);
                fake.SaveScreen(Shot("pause-1-open"));

                await escape();
                await Printed.UntilAsync(output, o => o.Contains("Pause menu closed", StringComparison.Ordinal), "the pause menu closed", escape, again);
                await Task.Delay(500);
                fake.SaveScreen(Shot("pause-2-continued"));

                await escape();
                // The output keeps its earlier lines, so a plain Contains would be satisfied by
                // the first opening. The wanted count rises with each opening: 2 here, then 3 and
                // 4.
                await Printed.UntilAsync(output, o => Count(o, "Pause menu open") >= 2, "the pause menu again", escape, again);
                await Task.Delay(300);
                // Rows count from 0, so this is the second button, which must stay the restart
                // button.
                await Click(fake, Row(1));
                await Printed.UntilAsync(output, o => o.Contains("Match restarted", StringComparison.Ordinal), "the restart", () => Click(fake, Row(1)), again);
                await Task.Delay(1500);
                fake.SaveScreen(Shot("pause-3-restarted"));

                await escape();
                await Printed.UntilAsync(output, o => Count(o, "Pause menu open") >= 3, "the pause menu a third time", escape, again);
                await Task.Delay(300);
                // The cheat toggle is taken to be the last row; a row added after it would receive
                // this click instead.
                await Click(fake, Row(PausePanels.Rows.Length - 1));
                await Printed.UntilAsync(output, o => o.Contains("Cheat menu shown", StringComparison.Ordinal), "the cheat menu", () => Click(fake, Row(PausePanels.Rows.Length - 1)), again);
                await Task.Delay(800);
                fake.SaveScreen(Shot("cheat-1-menu"));

                // The button's middle is measured from the corner of the cheat block, so the two
                // are added to get a point in the window. Index 2 must be the button that orders
                // GainResources.
                var gain = PausePanels.CheatButtonMiddle(2);
                var corner = PausePanels.CheatsBlockCorner(width, height);
                (int X, int Y) gainAt = ((int)(corner.Left + gain.FromLeft), (int)(corner.Top + gain.FromTop));
                await Click(fake, gainAt);
                await Printed.UntilAsync(output, o => o.Contains("cheat GainResources ordered", StringComparison.Ordinal), "the return to the match", () => Click(fake, gainAt), again);
                await Task.Delay(1000);
                fake.SaveScreen(Shot("cheat-2-resources"));

                await escape();
                await Printed.UntilAsync(output, o => Count(o, "Pause menu open") >= 4, "the pause menu a fourth time", escape, again);
                await Task.Delay(300);
                // Found by name, so the row may move; FindIndex gives -1 if no row has that name.
                var abandon = Array.FindIndex(PausePanels.Rows, r => r.Name == "AbandonButton");
                await Click(fake, Row(abandon));
                await Printed.UntilAsync(output, o => o.Contains("Question \"AbandonConfirm\" asked", StringComparison.Ordinal), "the question", () => Click(fake, Row(abandon)), again);
                await Task.Delay(800);
                fake.SaveScreen(Shot("pause-4-abandon"));
                (int X, int Y) yes = (width / 2, (int)((height / 2f) - (MenuLook.FrameHeight(PausePanels.AbandonRows.Length) / 2f) + MenuLook.FrameRowMiddle(0)));
                // The yes button is row 0 of the question's frame, which is centred in the window
                // and whose height depends on the number of AbandonRows.
                await Click(fake, yes);
                await Printed.UntilAsync(output, o => o.Contains("End screen open: match abandoned", StringComparison.Ordinal), "the end screen", () => Click(fake, yes), again);
                await Task.Delay(1500);
                fake.SaveScreen(Shot("pause-5-end"));
                // The end screen does not end the program, so TERM does; the exit code must still
                // be 0.
                await Signal(process, "TERM");
            });

        Assert.True(run.ExitCode == 0 && !run.TimedOut, run.ToString());
        Assert.Contains("Match restarted", run.Output, StringComparison.Ordinal);
        Assert.Contains("End screen open: match abandoned", run.Output, StringComparison.Ordinal);
        Assert.DoesNotContain("ERROR", run.Output);
        foreach (var shot in shots)
        {
            Assert.True(File.Exists(Shot(shot)), shot);
        }
    }

    /// <summary>
    /// Each size starts its own process, and the size in the file names keeps the two cases from
    /// overwriting each other's pictures.
    /// </summary>
    [Theory]
    [InlineData(800, 600)]
    [InlineData(1280, 720)]
    public async Task ThePauseMenuTheCheatPanelBesideItAndTheAbandonQuestionFitTheWindow(int width, int height)
    {
        var folder = GameProcess.ScreenshotFolder;
        var shots = new[] { "resource-bar", "pause-open", "cheat-menu", "pause-abandon", "pause-end" };
        foreach (var shot in shots)
        {
            File.Delete(Path.Combine(folder, $"{shot}-{width}x{height}.png"));
        }

        var run = await GameProcess.RunAsync(new Dictionary<string, string?>
        {
            ["GLADES_TEST_SCENE"] = "pause-tour",
            ["GLADES_WINDOW_SIZE"] = $"{width}x{height}",
            ["GLADES_MATCH_SEED"] = "318",
            ["GLADES_SCREENSHOT"] = Path.Combine(folder, "pause-tour.png"),
            ["GLADES_SCREENSHOT_FRAME"] = "100000",
        });

        Assert.True(run.ExitCode == 0 && !run.TimedOut, run.ToString());
        Assert.DoesNotContain("ERROR", run.Output);
        foreach (var state in new[] { "resources", "open", "cheats", "abandon", "end" })
        {
            // At 800x600 the state "open" needs "Pause tour open: 0 problems at 800x600". The
            // colon and space before the 0 keep a count such as 10 from matching.
            Assert.Contains($"Pause tour {state}: 0 problems at {width}x{height}", run.Output);
        }

        Assert.Contains("Cheat menu shown", run.Output);
        Assert.Contains("End screen open: match abandoned", run.Output);
        foreach (var shot in shots)
        {
            var p = Picture.Load(Path.Combine(folder, $"{shot}-{width}x{height}.png"));
            // A picture of another size means the window did not take the requested one, so the
            // layout result would not be for this case.
            Assert.Equal((width, height), (p.Width, p.Height));
        }
    }
}
