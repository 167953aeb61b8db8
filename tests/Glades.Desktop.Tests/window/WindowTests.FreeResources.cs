using Xunit;

namespace Glades.Desktop.Tests.Window;

// The advert-backed gifts as a player meets them: the free-resource buttons' countdown and claim, the
// quick-add panel beside the pause menu, its simulated video watched to its end and what it gave.
public partial class WindowTests
{
    private static readonly string[] FreeResourcesStates = ["countdown", "claim", "claimed", "quick-add", "video", "granted", "resources", "armed", "placed"];

    [Theory]
    [InlineData(1280, 720)]
    [InlineData(800, 600)]
    [InlineData(720, 1280)]
    public async Task AFreeResourceClaimAndAWatchedQuickAddVideoGiveTheirResourcesAndTheirUnitInTheWindow(int width, int height)
    {
        var folder = GameProcess.ScreenshotFolder;
        var shots = FreeResourcesStates.ToDictionary(state => state, state => Path.Combine(folder, $"ads-free-{state}-{width}x{height}.png"));
        foreach (var shot in shots.Values)
        {
            File.Delete(shot);
        }

        var run = await GameProcess.RunAsync(new Dictionary<string, string?>
        {
            ["GLADES_TEST_SCENE"] = "ads-free",
            ["GLADES_WINDOW_SIZE"] = $"{width}x{height}",
            ["GLADES_MATCH_SEED"] = "2024",
            ["GLADES_SCREENSHOT"] = Path.Combine(folder, "ads.png"),
            ["GLADES_SCREENSHOT_FRAME"] = "100000",
        });

        Assert.True(run.ExitCode == 0 && !run.TimedOut, run.ToString());
        Assert.DoesNotContain("ERROR", run.Output);
        foreach (var state in FreeResourcesStates)
        {
            // The video covers the pause menu on purpose; every other state is laid out cleanly.
            if (state != "video")
            {
                Assert.Contains($"Free resources tour {state}: 0 layout problems at {width}x{height}", run.Output);
            }

            var picture = Picture.Load(shots[state]);
            Assert.Equal((width, height), (picture.Width, picture.Height));
        }

        // Wood, food, gold: the two claims give the configured 300 each, the watched video 1000 wood once play resumes.
        Assert.Contains($"Free resources tour claim: 0 layout problems at {width}x{height}; resources 650,1500,0;", run.Output);
        Assert.Contains($"Free resources tour claimed: 0 layout problems at {width}x{height}; resources 950,1800,0;", run.Output);
        Assert.Contains($"Free resources tour granted: 0 layout problems at {width}x{height}; resources 950,1800,0;", run.Output);
        Assert.Contains($"Free resources tour resources: 0 layout problems at {width}x{height}; resources 1950,1800,0; dragons 0.", run.Output);
        Assert.Contains($"Free resources tour placed: 0 layout problems at {width}x{height}; resources 1950,1800,0; dragons 1.", run.Output);
        Assert.Contains("Rewarded video for 1000木材 watched to its end: granted", run.Output);
    }
}
