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
            timeout: TimeSpan.FromSeconds(240),
            dataFolder: null,
            whenPrinted: "Camera tour: frame",
            then: async output =>
            {
                // A click in the window gives it the keyboard; the opening glide ends at the resting distance.
                await fake.MoveAsync(640, 360);
                await fake.ClickAsync(1);
                opening = Last(await Printed.UntilAsync(output, o => AtRest(o) is { Distance: 5f }, "the end of the opening glide")).Camera;

                // A wheel notch the program missed between two frames is sent again.
                for (var i = 0; i < 3; i++)
                {
                    await fake.ClickAsync(4);
                }

                var before = opening.Value;
                var from = Last(await Printed.UntilAsync(output, o => AtRest(o) is { } c && c.Distance < before.Distance, "the zoom", () => fake.ClickAsync(4))).Camera;
                zoomed = from;

                // The pan keys are held until the camera moves, so it stays near the start circle. On a slow machine the
                // release arrives late and the camera may overshoot past every still thing: it then pans back the other way.
                var last = await PanAsync(fake, output, [0x64, 0x77], from, "the pan");
                for (var back = 0; back < 3 && last.Building == null; back++)
                {
                    last = await PanAsync(fake, output, back % 2 == 0 ? [0x61, 0x73] : [0x64, 0x77], last.Camera, "the pan back");
                }

                (panned, hovered) = (last.Camera, last.Building);
                Assert.True(hovered != null, $"no still thing in view after the pan\n{output()}");
                await fake.MoveAsync(hovered.Value.X, hovered.Value.Y);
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

    /// <summary>Holds the keys until the camera leaves <paramref name="from"/>, then waits for it to rest: its last report.</summary>
    private static async Task<((float Distance, float X, float Y) Camera, (int X, int Y)? Building)> PanAsync(
        FakeInput fake, Func<string> output, int[] keys, (float Distance, float X, float Y) from, string what)
    {
        try
        {
            foreach (var key in keys)
            {
                await fake.KeyAsync(key, true);
            }

            await Printed.UntilAsync(output, o => Last(o).Camera != from, what);
        }
        finally
        {
            foreach (var key in keys)
            {
                await fake.KeyAsync(key, false);
            }
        }

        return Last(await Printed.UntilAsync(output, o => AtRest(o) is { } c && c != from, "the camera at rest after " + what));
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

    /// <summary>The camera of the last report when the one before shows it at the same place, else null (it still moves).</summary>
    private static (float Distance, float X, float Y)? AtRest(string output)
    {
        var m = TourLine().Matches(output);
        return m.Count >= 2 && Camera(m[^1]) == Camera(m[^2]) ? Camera(m[^1]) : null;
    }

    private static (float Distance, float X, float Y) Camera(Match m)
    {
        var g = m.Groups;
        float F(string name) => float.Parse(g[name].Value, CultureInfo.InvariantCulture);
        return (F("d"), F("x"), F("y"));
    }

    [GeneratedRegex(@"Camera tour: frame \d+, distance (?<d>[\d.]+), centre (?<x>-?[\d.]+),(?<y>-?[\d.]+), (still thing at (?<bx>\d+),(?<by>\d+)|none)\.")]
    private static partial Regex TourLine();
}
