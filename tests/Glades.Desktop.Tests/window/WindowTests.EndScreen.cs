using Xunit;

namespace Glades.Desktop.Tests.Window;

// A match won through the debug menu's winning cheat: the end screen after its count-up, the treasury
// with its help and then its heap, and the cards of what the victory unlocked, each checked for its
// layout. Its screenshots are artifacts/screenshots/end-*.png and treasury-*.png.
public partial class WindowTests
{
    [Fact]
    public async Task AMatchWonByTheCheatShowsTheEndScreenTheTreasuryAndTheUnlockedCards()
    {
        var folder = GameProcess.ScreenshotFolder;
        var run = await GameProcess.RunAsync(
            new Dictionary<string, string?>
            {
                ["GLADES_TEST_SCENE"] = "end-tour",
                ["GLADES_WINDOW_SIZE"] = "1280x720",
                ["GLADES_SCREENSHOT"] = Path.Combine(folder, "end-tour.png"),
                ["GLADES_SCREENSHOT_FRAME"] = "100000",
            },
            timeout: TimeSpan.FromMinutes(4));

        Assert.True(run.ExitCode == 0 && !run.TimedOut, run.ToString());
        Assert.DoesNotContain("ERROR", run.Output);
        foreach (var state in new[] { "end-stats", "treasury-help", "treasury-heap", "end-cards" })
        {
            Assert.Contains($"End tour {state}: 0 problems at 1280x720", run.Output);
            Assert.True(File.Exists(Path.Combine(folder, $"{state}-1280x720.png")), state);
        }

        // The heap fell: the debug panel's cap lets hundreds of pieces into the room.
        var heap = System.Text.RegularExpressions.Regex.Match(run.Output, @"End tour treasury-heap: 0 problems at 1280x720, (\d+) treasure pieces");
        Assert.True(heap.Success && int.Parse(heap.Groups[1].Value, System.Globalization.CultureInfo.InvariantCulture) > 100, run.Output);
        Assert.Contains("Saving treasury", run.Output);
    }
}
