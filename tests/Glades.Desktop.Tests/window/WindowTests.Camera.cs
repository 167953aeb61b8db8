using System.Globalization;
using System.Text.RegularExpressions;
using Xunit;

namespace Glades.Desktop.Tests.Window;

// The player's camera with real input over a generated map, and a thing's tooltip.
public partial class WindowTests
{
    [Fact]
    public async Task TheWheelZoomsTheKeysPanAndAHoveredThingShowsItsTooltip()
    {
        using var fake = FakeInput.Open();
        if (fake == null)
        {
            DisplayRequirement.Missing("no X display with the test extension");
        }

        var shot = Path.Combine(GameProcess.ScreenshotFolder, "camera-tooltip.png");
        File.Delete(shot);
        (float Distance, float X, float Y)? opening = null, zoomed = null, panned = null;
        (int X, int Y)? hovered = null;
        var run = await GameProcess.RunReadingAsync(
            new Dictionary<string, string?>
            {
                ["GLADES_TEST_SCENE"] = "camera-tour",
                ["GLADES_MATCH_SEED"] = "2024",
                ["GLADES_MAP_SIZE"] = "7",
                ["GLADES_DISCOVER_ALL"] = "1",
                ["GLADES_SCREENSHOT"] = shot,
                ["GLADES_SCREENSHOT_FRAME"] = "1000000",
            },
            timeout: TimeSpan.FromSeconds(120),
            dataFolder: null,
            whenPrinted: "Camera tour: frame",
            then: async output =>
            {
                // A click in the window gives it the keyboard.
                await fake.MoveAsync(640, 360);
                await fake.ClickAsync(1);
                await Task.Delay(3000);
                opening = Last(output()).Camera;

                for (var i = 0; i < 3; i++)
                {
                    await fake.ClickAsync(4);
                }

                await Task.Delay(800);
                zoomed = Last(output()).Camera;
                foreach (var key in new[] { 0x64, 0x64, 0x77, 0x77 })
                {
                    await fake.TapAsync(key);
                }

                await Task.Delay(800);
                var last = Last(output());
                (panned, hovered) = (last.Camera, last.Building);
                if (hovered is { } at)
                {
                    await fake.MoveAsync(at.X, at.Y);
                }
            });

        Assert.True(run.ExitCode == 0 && !run.TimedOut, run.ToString());
        Assert.DoesNotContain("ERROR", run.Output);
        Assert.True(opening is { Distance: 5f }, $"opening {opening}\n{run}");
        Assert.True(zoomed!.Value.Distance < opening!.Value.Distance, $"{opening} -> {zoomed}");
        Assert.True(panned!.Value.X != zoomed.Value.X || panned.Value.Y != zoomed.Value.Y, $"{zoomed} -> {panned}");
        Assert.NotNull(hovered);
        Assert.Matches(@"Camera tour: tooltip shows '\S", run.Output);

        // The dark tooltip panel stands at the thing and inside the window.
        var p = Picture.Load(shot);
        var dark = 0;
        for (var y = Math.Max(0, hovered!.Value.Y - 150); y < Math.Min(720, hovered.Value.Y + 150); y += 2)
        {
            for (var x = Math.Max(0, hovered.Value.X - 20); x < Math.Min(1280, hovered.Value.X + 250); x += 2)
            {
                dark += p.IsNear(x, y, (22, 25, 24), 14) ? 1 : 0;
            }
        }

        Assert.True(dark > 300, $"only {dark} samples of the tooltip's panel near {hovered}");
    }

    private static ((float Distance, float X, float Y) Camera, (int X, int Y)? Building) Last(string output)
    {
        var m = TourLine().Matches(output);
        Assert.True(m.Count > 0, output);
        var g = m[^1].Groups;
        float F(string name) => float.Parse(g[name].Value, CultureInfo.InvariantCulture);
        (int, int)? building = g["bx"].Success ? (int.Parse(g["bx"].Value, CultureInfo.InvariantCulture), int.Parse(g["by"].Value, CultureInfo.InvariantCulture)) : null;
        return ((F("d"), F("x"), F("y")), building);
    }

    [GeneratedRegex(@"Camera tour: frame \d+, distance (?<d>[\d.]+), centre (?<x>-?[\d.]+),(?<y>-?[\d.]+), (still thing at (?<bx>\d+),(?<by>\d+)|none)\.")]
    private static partial Regex TourLine();
}
