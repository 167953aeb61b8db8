using Xunit;

namespace Glades.Desktop.Tests.Window;

// The simulated advert network as a player meets it: a rewarded video and a banner drawn over the game,
// laid out inside the window, answered with the network's callbacks.
public partial class WindowTests
{
    [Theory]
    [InlineData(1280, 720)]
    [InlineData(720, 1280)]
    public async Task ASimulatedVideoAndBannerAreDrawnInsideTheWindowAndAnsweredWithTheirCallbacks(int width, int height)
    {
        var folder = GameProcess.ScreenshotFolder;
        var shots = new[] { "video", "banner" }.Select(kind => Path.Combine(folder, $"ads-sim-{kind}-{width}x{height}.png")).ToArray();
        foreach (var shot in shots)
        {
            File.Delete(shot);
        }

        var run = await GameProcess.RunAsync(new Dictionary<string, string?>
        {
            ["GLADES_TEST_SCENE"] = "simulated-advert",
            ["GLADES_WINDOW_SIZE"] = $"{width}x{height}",
            ["GLADES_MATCH_SEED"] = "2024",
            ["GLADES_SCREENSHOT"] = Path.Combine(folder, "ads.png"),
            ["GLADES_SCREENSHOT_FRAME"] = "100000",
        });

        Assert.True(run.ExitCode == 0 && !run.TimedOut, run.ToString());
        Assert.DoesNotContain("ERROR", run.Output);
        foreach (var message in new[] { "RewardAdLoadOk", "RewardAdShow", "RewardAdClosed", "BannerShow" })
        {
            Assert.Contains("Simulated advert tour heard " + message + ".", run.Output);
        }

        Assert.DoesNotContain("heard RewardAdComplete", run.Output);
        Assert.Contains($"Simulated advert tour video: 0 layout problems at {width}x{height}", run.Output);
        Assert.Contains($"Simulated advert tour banner: 0 layout problems at {width}x{height}", run.Output);

        // The video's panel covers the middle of the window in its plain dark colour.
        var video = Picture.Load(shots[0]);
        Assert.Equal((width, height), (video.Width, video.Height));
        Assert.True(video.IsNear(width / 2, height / 2 + 10, (28, 33, 31), 16), $"no advert panel at the centre: {video[width / 2, height / 2 + 10]}");
        var banner = Picture.Load(shots[1]);
        Assert.True(banner.IsNear(width / 2, height - 30, (28, 33, 31), 16), $"no banner at the bottom: {banner[width / 2, height - 30]}");
    }
}
