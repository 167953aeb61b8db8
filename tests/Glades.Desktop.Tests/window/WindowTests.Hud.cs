using System.Globalization;
using System.Text.RegularExpressions;
using Xunit;

namespace Glades.Desktop.Tests.Window;

// The in-game interface as a player sees it, measured with the real fonts: a worker, soldiers, placement,
// a storehouse and the pause menu, each checked for parts off the screen or over each other.
public partial class WindowTests
{
    private static readonly string[] HudStates = ["start", "worker", "soldiers", "placing", "building", "pause"];

    [Theory]
    [InlineData(800, 600)]
    [InlineData(720, 1280)]
    public async Task TheInterfaceFitsTheWindowInEveryStateAndTheHintArrowPointsAtTheStorehouseButton(int width, int height)
    {
        var folder = GameProcess.ScreenshotFolder;
        foreach (var state in HudStates)
        {
            File.Delete(Path.Combine(folder, $"hud-{state}-{width}x{height}.png"));
        }

        var run = await GameProcess.RunAsync(new Dictionary<string, string?>
        {
            ["GLADES_TEST_SCENE"] = "hud-tour",
            ["GLADES_WINDOW_SIZE"] = $"{width}x{height}",
            ["GLADES_MATCH_SEED"] = "2024",
            ["GLADES_SCREENSHOT"] = Path.Combine(folder, "hud.png"),
            ["GLADES_SCREENSHOT_FRAME"] = "100000",
        });

        Assert.True(run.ExitCode == 0 && !run.TimedOut, run.ToString());
        Assert.DoesNotContain("ERROR", run.Output);
        foreach (var state in HudStates)
        {
            Assert.Contains($"Hud tour {state}: 0 problems at {width}x{height}", run.Output);
            var p = Picture.Load(Path.Combine(folder, $"hud-{state}-{width}x{height}.png"));
            Assert.Equal((width, height), (p.Width, p.Height));
        }

        // Before the first storehouse the arrow stands just above its button, on the screen, and is drawn there.
        var start = Regex.Match(run.Output, @"Hud tour start: .*hint arrow UiRect \{ X = ([-\d.]+), Y = ([-\d.]+), Width = ([\d.]+), Height = ([\d.]+).*storehouse button UiRect \{ X = ([-\d.]+), Y = ([-\d.]+), Width = ([\d.]+), Height = ([\d.]+)");
        Assert.True(start.Success, "no hint arrow at the start:\n" + run.Output);
        var v = start.Groups.Values.Skip(1).Select(g => float.Parse(g.Value, CultureInfo.InvariantCulture)).ToArray();
        var (arrowX, arrowY, arrowW, arrowH, buttonX, buttonY, buttonW, buttonH) = (v[0], v[1], v[2], v[3], v[4], v[5], v[6], v[7]);
        Assert.InRange(arrowY - (buttonY + buttonH), 0f, 10f);
        Assert.InRange(arrowX + (arrowW / 2f), buttonX, buttonX + buttonW);
        Assert.True(arrowY + arrowH <= height, "arrow above the window's top");
        var shot = Picture.Load(Path.Combine(folder, $"hud-start-{width}x{height}.png"));
        var accent = (130, 219, 48);
        var drawn = Enumerable.Range(-4, 9).Any(d => shot.IsNear((int)(arrowX + (arrowW / 2f)) + d, height - (int)(arrowY + (arrowH * 0.6f)), accent, 40));
        Assert.True(drawn, "the hint arrow is not drawn where it stands");

        // Once a storehouse stands, the arrow is gone.
        Assert.Contains("Hud tour building: 0 problems at " + width + "x" + height + "; hint arrow hidden", run.Output);
        Assert.Contains("Hud tour pause: 0 problems at " + width + "x" + height + "; hint arrow hidden", run.Output);
    }
}
