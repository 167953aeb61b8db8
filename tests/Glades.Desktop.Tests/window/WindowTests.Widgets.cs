/*
 * Drives the game's widget scene in two ways: a screenshot checked at two window sizes, and a
 * session of real X input. Both rely on lines the scene prints: Texts and Rects turn them into
 * boxes measured from the top-left, which tell the tests where to look and where to point.
 * HasStrokes then judges from pixels whether a text was drawn, while the input test reads the
 * widgets' reactions from the log.
 */
using System.Globalization;
using System.Text.RegularExpressions;
using Xunit;

namespace Glades.Desktop.Tests.Window;

/// <summary>The widget test scene: its screenshots, its layout check and real pointer and key events on its widgets.</summary>
public partial class WindowTests
{
    [Theory]
    [InlineData(1280, 720)]
    [InlineData(800, 600)]
    public async Task WidgetSceneDrawsEveryLabelWithNothingOverlapping(int width, int height)
    {
        var shot = Path.Combine(GameProcess.ScreenshotFolder, $"widgets-{width}x{height}.png");
        File.Delete(shot);
        var run = await GameProcess.RunAsync(new Dictionary<string, string?>
        {
            ["GLADES_TEST_SCENE"] = "widgets",
            ["GLADES_WINDOW_SIZE"] = $"{width}x{height}",
            ["GLADES_SCREENSHOT"] = shot,
            // A window of another size than the first one settles within its first frames; on a busy
            // machine frame 10 could still show the old size's black band.
            ["GLADES_SCREENSHOT_FRAME"] = "40",
            ["GLADES_EXIT_AFTER_FRAMES"] = "42",
        });

        Assert.True(run.ExitCode == 0 && !run.TimedOut, run.ToString());
        Assert.DoesNotContain("ERROR", run.Output);
        // The scene's own audit has to report the requested size too, so a clean audit made at
        // another size does not count.
        Assert.Contains($"Widgets: audit 0 problems at {width}x{height}", run.Output);
        var p = Picture.Load(shot);
        Assert.Equal((width, height), (p.Width, p.Height));

        // Every text the scene reported (its lines' box, from the top-left) shows strokes of its own
        // colour over its background: it was drawn, with the real font.
        var texts = Texts(run.Output);
        // These labels must be among the reported texts; without this check, a scene that reported
        // no text would pass the pixel loop below.
        foreach (var label in new[] { "界面组件一览", "开始游戏", "全屏显示", "音量：50", "小地图", "木材", "城堡", "下一页", "世界画布：随镜头移动" })
        {
            Assert.Contains(texts, t => t.Text == label);
        }

        foreach (var (x, y, w, h, text) in texts)
        {
            Assert.True(HasStrokes(p, x, y, w, h), $"'{text}' at ({x}, {y}, {w}, {h}) is not drawn");
        }
    }

    [Fact]
    public async Task RealPointerAndKeyEventsWorkTheWidgets()
    {
        using var fake = FakeInput.Open();
        if (fake == null)
        {
            DisplayRequirement.Missing("no X display with the test extension");
        }

        var run = await GameProcess.RunReadingAsync(
            new Dictionary<string, string?> { ["GLADES_TEST_SCENE"] = "widgets", ["GLADES_EXIT_AFTER_FRAMES"] = "1800" },
            timeout: null,
            dataFolder: null,
            whenPrinted: "Widgets: audit",
            then: async output =>
            {
                // The audit line has been printed by now, and the rectangles are read from the
                // output up to this moment. A widget that was not reported makes the lookup throw.
                var rects = Rects(output());
                var start = rects["StartButton"];
                await fake.MoveAsync(start.X + (start.W / 2), start.Y + (start.H / 2));
                await fake.ClickAsync(1);

                // The slider's handle slides 10 pixels inside each end; from the middle to 75 %.
                var slider = rects["VolumeSlider"];
                // Ten pixels come off each end: a slider 220 wide has a track of 200, so the drag
                // runs from 110 to 160 pixels off its left edge, which is 75 % of the track.
                var track = slider.W - 20;
                await fake.MoveAsync(slider.X + 10 + (track / 2), slider.Y + (slider.H / 2));
                await fake.ButtonAsync(1, true);
                await fake.MoveAsync(slider.X + 10 + (track * 3 / 4), slider.Y + (slider.H / 2));
                await fake.ButtonAsync(1, false);

                // The list opens under the dropdown: 4 pixels of frame, then rows of 34.
                var dropdown = rects["MapSizeDropdown"];
                await fake.MoveAsync(dropdown.X + (dropdown.W / 2), dropdown.Y + (dropdown.H / 2));
                await fake.ClickAsync(1);
                // Skips the frame and two rows, then adds half a row to hit the middle of the
                // third, whose index is the 2 expected in the log.
                await fake.MoveAsync(dropdown.X + (dropdown.W / 2), dropdown.Y + dropdown.H + 4 + (2 * 34) + 17);
                await fake.ClickAsync(1);

                var input = rects["SaveNameInput"];
                await fake.MoveAsync(input.X + (input.W / 2), input.Y + (input.H / 2));
                await fake.ClickAsync(1);
                await fake.TapAsync(FakeInput.KeyA);
                // X key symbols of Latin characters equal their character codes: 0x62 is b and
                // 0x31 is 1, so the field receives ab1.
                await fake.TapAsync(0x62);
                await fake.TapAsync(0x31);
                await fake.TapAsync(FakeInput.KeyReturn);

                var list = rects["DescriptionList"];
                await fake.MoveAsync(list.X + (list.W / 2), list.Y + (list.H / 2));
                // X reports wheel notches as button clicks; button 5 is one notch down, sent with
                // the pointer over the list.
                await fake.ClickAsync(5);
                await fake.TapAsync(FakeInput.KeyEscape);
            });

        Assert.True(run.ExitCode == 0 && !run.TimedOut, run.ToString());
        var log = run.Output;
        Assert.True(log.Contains("Widgets: clicked start", StringComparison.Ordinal), log);
        Assert.True(log.Contains("Widgets: slider 75", StringComparison.Ordinal), log);
        Assert.True(log.Contains("Widgets: dropdown 2", StringComparison.Ordinal), log);
        Assert.True(log.Contains("Widgets: submitted 'ab1'", StringComparison.Ordinal), log);
        Assert.True(log.Contains("Widgets: input 'ab1'", StringComparison.Ordinal), log);
        Assert.Matches(new Regex(@"Widgets: scrolled 0\.\d\d"), log);
        // The run must end through the Escape sent last; reaching the frame limit would mean that
        // key had no effect.
        Assert.DoesNotContain("Glades stopped after 1800 frames", log);
    }

    /// <summary>
    /// Maps widget names to boxes; when a name is printed more than once, the last line wins.
    /// Negative positions are accepted, negative sizes are not.
    /// </summary>
    private static Dictionary<string, (int X, int Y, int W, int H)> Rects(string log)
    {
        var rects = new Dictionary<string, (int, int, int, int)>();
        foreach (Match m in Regex.Matches(log, @"Widgets: rect (\S+) (-?\d+) (-?\d+) (\d+) (\d+)"))
        {
            rects[m.Groups[1].Value] = (Int(m.Groups[2]), Int(m.Groups[3]), Int(m.Groups[4]), Int(m.Groups[5]));
        }

        return rects;
    }

    /// <summary>
    /// The text is the rest of the line after the four numbers, so it may contain spaces; Trim
    /// removes blanks and a carriage return at its end.
    /// </summary>
    private static List<(int X, int Y, int W, int H, string Text)> Texts(string log) =>
        [.. Regex.Matches(log, @"Widgets: text (-?\d+) (-?\d+) (\d+) (\d+) (.*)").Select(m => (Int(m.Groups[1]), Int(m.Groups[2]), Int(m.Groups[3]), Int(m.Groups[4]), m.Groups[5].Value.Trim()))];

    private static int Int(Group g) => int.Parse(g.Value, CultureInfo.InvariantCulture);

    /// <summary>At least a few pixels in the box differ clearly from its most common colour, its background.</summary>
    private static bool HasStrokes(Picture p, int x, int y, int w, int h)
    {
        var counts = new Dictionary<(int, int, int), int>();
        var pixels = new List<(int R, int G, int B)>();
        // The box is clipped to the picture, so a label partly outside is judged by its visible
        // part.
        for (var j = Math.Max(0, y); j < Math.Min(p.Height, y + h); j++)
        {
            for (var i = Math.Max(0, x); i < Math.Min(p.Width, x + w); i++)
            {
                var c = p[i, j];
                pixels.Add(c);
                counts[c] = counts.GetValueOrDefault(c) + 1;
            }
        }

        // A box wholly outside the picture, or one of no size, counts as not drawn.
        if (pixels.Count == 0)
        {
            return false;
        }

        var back = counts.MaxBy(kv => kv.Value).Key;
        // The three channel differences are added up: a pixel 50 away in each channel scores 150
        // and counts, one 40 away scores 120 and does not.
        var strokes = pixels.Count(c => Math.Abs(c.R - back.Item1) + Math.Abs(c.G - back.Item2) + Math.Abs(c.B - back.Item3) > 120);
        // Large boxes need 8 such pixels, small ones a tenth of their area: a box of 6 by 10 needs
        // 6.
        return strokes >= Math.Min(8, pixels.Count / 10);
    }
}
