using Glades.Saves;
using Xunit;

namespace Glades.Desktop.Tests.Window;

// A replay watched from the main menu by the menu's own buttons: the replay list of the data folder, the
// playback of a recorded match to its end with every step checked, and a tampered recording stopped at its
// first differing step with the notice that names it. Its screenshots are artifacts/screenshots/replay-*.png.
public partial class WindowTests
{
    private const string ShortReplay = "short-versus.qm";
    private const int ShortReplaySteps = 600;
    private const int TamperedStep = 300;

    public static TheoryData<int, int> ReplaySizes => new() { { 1280, 720 }, { 800, 600 } };

    [Theory]
    [MemberData(nameof(ReplaySizes))]
    public async Task AReplayChosenInTheMainMenuPlaysToItsEndWithEveryStepVerified(int width, int height)
    {
        var data = ReplayDataFolder(File.ReadAllBytes(ReplayFixture(ShortReplay)));

        // A damaged file sorts first and lists as one that cannot be played.
        File.WriteAllBytes(Path.Combine(data, ManageReplays.FolderName, "broken.qm"), [1, 2, 3, 4]);
        var run = await RunReplayTour(data, width, height);

        Assert.DoesNotContain("ERROR", run.Output);
        Assert.Contains("Replay tour: 2 rows, playing the first playable", run.Output);
        Assert.Contains($"Replay verified: {ShortReplaySteps} steps", run.Output);
        Assert.Contains($"Replay tour ended: verified after {ShortReplaySteps} of {ShortReplaySteps} steps; notice '录像播放完毕：{ShortReplaySteps} 步全部与记录相符'", run.Output);
        AssertReplayTourStates(run, width, height, "verified");
    }

    [Fact]
    public async Task ATamperedReplayStopsAtItsFirstDifferingStepAndSaysSoOnScreen()
    {
        const int width = 1280, height = 720;
        var replay = ReplayForm.Read(File.ReadAllBytes(ReplayFixture(ShortReplay)));
        replay.gameStepCheckSums[TamperedStep].sum ^= 1;
        var run = await RunReplayTour(ReplayDataFolder(ReplayForm.Write(replay)), width, height);

        Assert.Contains($"Replay differs at step {TamperedStep}:", run.Output);
        Assert.Contains($"Replay tour ended: differs after {TamperedStep + 1} of {ShortReplaySteps} steps; notice '录像在第 {TamperedStep} 步与记录不符，播放已停止'", run.Output);
        AssertReplayTourStates(run, width, height, "differs");
    }

    private static string ReplayFixture(string name) => Path.Combine(GameProcess.RepositoryRoot, "tests", "Glades.Tests", "saves", "fixtures", "replays", name);

    /// <summary>A fresh data folder whose replay folder holds the bytes as the default replay file.</summary>
    private static string ReplayDataFolder(byte[] replay)
    {
        var data = Directory.CreateTempSubdirectory("glades-replay-test-").FullName;
        var folder = Directory.CreateDirectory(Path.Combine(data, ManageReplays.FolderName)).FullName;
        File.WriteAllBytes(Path.Combine(folder, ManageReplays.DefaultFileName), replay);
        return data;
    }

    private static Task<GameRun> RunReplayTour(string data, int width, int height) =>
        GameProcess.RunAsync(
            new Dictionary<string, string?>
            {
                ["GLADES_TEST_SCENE"] = "replay-tour",
                ["GLADES_WINDOW_SIZE"] = $"{width}x{height}",
                ["GLADES_SCREENSHOT"] = Path.Combine(GameProcess.ScreenshotFolder, "replay.png"),
                ["GLADES_SCREENSHOT_FRAME"] = "100000",
            },
            timeout: TimeSpan.FromMinutes(4),
            dataFolder: data);

    private static void AssertReplayTourStates(GameRun run, int width, int height, string end)
    {
        Assert.True(run.ExitCode == 0 && !run.TimedOut, run.ToString());
        foreach (var state in new[] { "main", "list", "playing", end })
        {
            Assert.Contains($"Replay tour {state}: 0 problems at {width}x{height}", run.Output);
            Assert.True(File.Exists(Path.Combine(GameProcess.ScreenshotFolder, $"replay-{state}-{width}x{height}.png")), state);
        }
    }
}
