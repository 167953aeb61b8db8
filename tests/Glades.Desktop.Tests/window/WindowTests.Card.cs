using Xunit;

namespace Glades.Desktop.Tests.Window;

// The command card in the window: the real pointer places a storehouse and then recruits a worker.
public partial class WindowTests
{
    [Fact]
    public async Task TheCardPlacesAStorehouseAndRecruitsAWorkerWithThePointer()
    {
        using var fake = FakeInput.Open();
        if (fake == null)
        {
            DisplayRequirement.Missing("no X display with the test extension");
        }

        const int width = 1280, height = 720, seed = 2024;
        var shot = Path.Combine(GameProcess.ScreenshotFolder, "command-card.png");
        File.Delete(shot);

        var onScreen = StartCircleOnScreen(seed, width, height);
        var (sx, sy) = onScreen(-2.6f, 1.2f);
        var (wx, wy) = onScreen(1.8f, 1.8f);
        var store = (X: (int)sx, Y: height - (int)sy);
        var worker = (X: (int)wx, Y: height - (int)wy);

        // The card on the bottom edge beside the camera controls (screen rows from the top): at first one
        // row with the storehouse; once the storehouse stands, the kinds it unlocks fill two rows, the
        // worker third in the upper one.
        var firstSlot = (X: 395, Y: height - 52);
        var workerSlot = (X: 563, Y: height - 136);
        var secondRow = (X: 395, Y: height - 52);

        var run = await GameProcess.RunAsync(
            new Dictionary<string, string?>
            {
                ["GLADES_WINDOW_SIZE"] = $"{width}x{height}",
                ["GLADES_MATCH_SEED"] = seed.ToString(System.Globalization.CultureInfo.InvariantCulture),
                ["GLADES_SCREENSHOT"] = shot,
                ["GLADES_SCREENSHOT_FRAME"] = "900",
                ["GLADES_EXIT_AFTER_FRAMES"] = "901",
            },
            whenPrinted: "Match started",
            then: async () =>
            {
                await Task.Delay(TimeSpan.FromSeconds(3));
                await Click(fake, firstSlot);
                await Click(fake, store);
                await Task.Delay(TimeSpan.FromSeconds(3));
                await Click(fake, workerSlot);
                await Click(fake, worker);
                await fake.MoveAsync(width / 2, 40);
            });

        Assert.True(run.ExitCode == 0 && !run.TimedOut, run.ToString());
        Assert.DoesNotContain("ERROR", run.Output);
        // The storehouse was bought: the kinds it unlocks need a second row, and both rows are drawn as buttons.
        var p = Picture.Load(shot);
        var button = (61, 102, 69);
        Assert.True(p.IsNear(workerSlot.X - 37, workerSlot.Y, button, 16), $"no upper row: {p[workerSlot.X - 37, workerSlot.Y]}");
        Assert.True(p.IsNear(secondRow.X - 37, secondRow.Y, button, 16), $"no lower row: {p[secondRow.X - 37, secondRow.Y]}");
    }

    private static async Task Click(FakeInput fake, (int X, int Y) at)
    {
        await fake.MoveAsync(at.X, at.Y);
        await Task.Delay(200);
        // The button is held for the input's own pause only: a placement held past half a second
        // repeats its purchase every step, and a slow frame on a busy machine makes a longer hold look longer still.
        await fake.ButtonAsync(1, true);
        await fake.ButtonAsync(1, false);
        await Task.Delay(300);
    }
}
