using Xunit;

namespace Glades.Desktop.Tests.Window;

// The rewarded-video gates of the menus as a player meets them, over the simulated advert network:
// the gate dialogs and the free-resource panel laid out inside the window, a gate opened by a video
// watched to its end, and the wood a watched video gave reaching the next match
// (artifacts/screenshots/ads-gate-*.png).
public partial class WindowTests
{
    private static readonly string[] GateSights = ["main", "load", "dialog", "video", "wood-waiting", "races", "race", "mode", "opened", "ais3", "match", "save"];

    [Theory]
    [InlineData(1280, 720)]
    [InlineData(800, 600)]
    public async Task AGateOpensByAWatchedVideoAndAFreeGiftReachesTheNextMatch(int width, int height)
    {
        var folder = GameProcess.ScreenshotFolder;
        var shots = GateSights.Select(s => Path.Combine(folder, $"ads-gate-{s}-{width}x{height}.png")).ToArray();
        foreach (var shot in shots)
        {
            File.Delete(shot);
        }

        // A first start's consent is given; the gates stay closed, since the tour opens them by watching.
        var data = Directory.CreateTempSubdirectory("glades-window-test-");
        File.WriteAllText(Path.Combine(data.FullName, "prefs.json"), $"{{ \"version\": 1, \"values\": {{ \"{Glades.Core.PreferenceKeys.Privacy.Name}\": {{ \"type\": \"string\", \"value\": \"{Glades.Core.PreferenceKeys.PrivacyAgreed}\" }} }} }}");
        var run = await GameProcess.RunAsync(
            new Dictionary<string, string?>
            {
                ["GLADES_TEST_SCENE"] = "gate-tour",
                ["GLADES_WINDOW_SIZE"] = $"{width}x{height}",
                ["GLADES_SCREENSHOT"] = Path.Combine(folder, "ads-gate.png"),
                ["GLADES_SCREENSHOT_FRAME"] = "100000",
                [GameProcess.StartMatchVariable] = null,
            },
            timeout: TimeSpan.FromMinutes(3),
            dataFolder: data.FullName);
        data.Delete(recursive: true);

        Assert.True(run.ExitCode == 0 && !run.TimedOut, run.ToString());
        Assert.DoesNotContain("ERROR", run.Output);
        foreach (var sight in GateSights)
        {
            Assert.Contains($"Gate tour {sight}: 0 layout problems at {width}x{height}.", run.Output);
        }

        Assert.Contains("Rewarded video for 5000 wood watched to its end: granted", run.Output);
        Assert.Contains("Rewarded video for the game mode watched to its end: granted", run.Output);
        Assert.Contains("Gate tour: game mode 2 unlocked by the watched video", run.Output);
        Assert.Matches(@"Gate tour: the match began with (\d+) wood and has \d+ after its first steps; waiting gift False", run.Output);
        var began = System.Text.RegularExpressions.Regex.Match(run.Output, @"began with (\d+) wood and has (\d+)");
        Assert.Equal(int.Parse(began.Groups[1].Value) + 5000, int.Parse(began.Groups[2].Value));

        foreach (var shot in shots)
        {
            var picture = Picture.Load(shot);
            Assert.Equal((width, height), (picture.Width, picture.Height));
        }

        // The load gate's dialog stands in the middle of the window in its own colour.
        var load = Picture.Load(shots[1]);
        Assert.True(load.IsNear(width / 2, height / 2, (33, 43, 36), 16), $"no gate dialog at the centre: {load[width / 2, height / 2]}");
    }
}
