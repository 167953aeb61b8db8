using Xunit;

namespace Glades.Desktop.Tests.Window;

// A speech bubble in the window: the hero of a staged fight cheers its level-up in Chinese.
public partial class WindowTests
{
    [Fact]
    public async Task ALevelledUpThingCheersInASpeechBubbleOnScreen()
    {
        var shot = Path.Combine(GameProcess.ScreenshotFolder, "speech-bubble.png");
        File.Delete(shot);
        var run = await GameProcess.RunAsync(new Dictionary<string, string?>
        {
            ["GLADES_MATCH_SEED"] = "77",
            ["GLADES_DATE"] = "2026-06-15",
            ["GLADES_STAGED_FIGHT"] = "60",
            ["GLADES_SCREENSHOT"] = shot,
            ["GLADES_SCREENSHOT_FRAME"] = "84",
            ["GLADES_EXIT_AFTER_FRAMES"] = "85",
        });

        Assert.True(run.ExitCode == 0 && !run.TimedOut, run.ToString());
        Assert.DoesNotContain("ERROR", run.Output);
        Assert.Contains("游戏提示", run.Output);
        var p = Picture.Load(shot);

        // The bubble's cream letters, warmer than the white of the interface's texts, on the map
        // between the resource bar and the controls along the bottom: a few Chinese characters' worth, in one line.
        var (count, left, top, right, bottom) = (0, p.Width, p.Height, -1, -1);
        for (var y = 50; y < p.Height - 160; y++)
        {
            for (var x = 0; x < p.Width; x++)
            {
                var (r, g, b) = p[x, y];
                if (r >= 235 && g >= 222 && b is >= 175 and <= 238 && r - b >= 15)
                {
                    count++;
                    (left, top, right, bottom) = (Math.Min(left, x), Math.Min(top, y), Math.Max(right, x), Math.Max(bottom, y));
                }
            }
        }

        Assert.True(count > 30, $"only {count} pixels of bubble text");
        Assert.True(right - left is > 20 and < 300 && bottom - top is > 8 and < 60, $"bubble text spans ({left}, {top}) to ({right}, {bottom})");
        Assert.True(left > 0 && right < p.Width - 1, $"bubble text from x {left} to {right} touches the window's edge");
    }
}
