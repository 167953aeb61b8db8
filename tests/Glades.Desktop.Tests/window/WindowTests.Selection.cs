using Xunit;

namespace Glades.Desktop.Tests.Window;

// The in-game interface in the window: a box dragged with the real pointer selects the player's things.
public partial class WindowTests
{
    [Fact]
    public async Task ABoxDraggedOverThePlayersCircleSelectsItsWorkers()
    {
        using var fake = FakeInput.Open();
        if (fake == null)
        {
            DisplayRequirement.Missing("no X display with the test extension");
        }

        const int width = 1280, height = 720, seed = 2024;
        var shot = Path.Combine(GameProcess.ScreenshotFolder, "box-select.png");
        File.Delete(shot);

        var onScreen = StartCircleOnScreen(seed, width, height);
        var (x0, y0) = onScreen(-4.4f, -3.4f);
        var (x1, y1) = onScreen(4.4f, 3.4f);
        var from = (X: Math.Clamp((int)x0, 2, width - 3), Y: Math.Clamp(height - (int)y1, 2, height - 3));
        var to = (X: Math.Clamp((int)x1, 2, width - 3), Y: Math.Clamp(height - (int)y0, 2, height - 3));

        var run = await GameProcess.RunAsync(
            new Dictionary<string, string?>
            {
                ["GLADES_WINDOW_SIZE"] = $"{width}x{height}",
                ["GLADES_MATCH_SEED"] = seed.ToString(System.Globalization.CultureInfo.InvariantCulture),
                ["GLADES_SCREENSHOT"] = shot,
                ["GLADES_SCREENSHOT_FRAME"] = "720",
                ["GLADES_EXIT_AFTER_FRAMES"] = "721",
            },
            whenPrinted: "Match started",
            then: async () =>
            {
                await Task.Delay(TimeSpan.FromSeconds(3));
                await fake.MoveAsync(from.X, from.Y);
                await fake.ButtonAsync(1, true);
                for (var i = 1; i <= 4; i++)
                {
                    await fake.MoveAsync(from.X + ((to.X - from.X) * i / 4), from.Y + ((to.Y - from.Y) * i / 4));
                }

                await fake.ButtonAsync(1, false);
            });

        Assert.True(run.ExitCode == 0 && !run.TimedOut, run.ToString());
        Assert.DoesNotContain("ERROR", run.Output);
        var p = Picture.Load(shot);

        // The information panel opened on the bottom edge beside the one-button card for the selection:
        // a spot of it between the portrait and the stat columns.
        var panelColor = (28, 33, 31);
        Assert.True(p.IsNear(552, 652, panelColor, 24), $"no information panel: {p[552, 652]}");

        // The selection rings are drawn inside the dragged box.
        var ring = (140, 255, 89);
        var rings = 0;
        for (var y = from.Y; y <= to.Y; y++)
        {
            for (var x = from.X; x <= to.X; x++)
            {
                rings += p.IsNear(x, y, ring, 40) ? 1 : 0;
            }
        }

        Assert.True(rings > 20, $"only {rings} ring pixels in the box");
    }
}
