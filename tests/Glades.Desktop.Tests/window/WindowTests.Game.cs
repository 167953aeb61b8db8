/*
 * Starts the game process, then checks its picture and log, in two tests against a headless game
 * run in the test itself. The headless game comes from one helper, also used by the staged-fight
 * test, and it repeats a windowed match only if given the same seed, date and number of frames.
 * One test finds the flag's position headless and looks for its colour in the window's picture,
 * another compares state digests, and a third starts the program twice on one data folder and
 * reads its log for warnings.
 */
using System.Globalization;
using System.Text.RegularExpressions;
using Glades.App;
using Glades.Content.Sprites;
using Glades.Host;
using Glades.Platform;
using Xunit;

namespace Glades.Desktop.Tests.Window;

// The game itself in the window: start-up, the first match and its map on screen.
public partial class WindowTests
{
    [Theory]
    [InlineData(1280, 720)]
    [InlineData(800, 600)]
    public async Task TheGeneratedMatchIsDrawnAroundTheStartCircle(int width, int height)
    {
        // Removing an earlier picture keeps a run that saved nothing from passing on old pixels.
        var shot = Path.Combine(GameProcess.ScreenshotFolder, $"match-{width}x{height}.png");
        File.Delete(shot);
        var run = await GameProcess.RunAsync(new Dictionary<string, string?>
        {
            ["GLADES_WINDOW_SIZE"] = $"{width}x{height}",
            ["GLADES_MATCH_SEED"] = "2024",
            ["GLADES_SCREENSHOT"] = shot,
            ["GLADES_SCREENSHOT_FRAME"] = "45",
            ["GLADES_EXIT_AFTER_FRAMES"] = "46",
        });

        Assert.True(run.ExitCode == 0 && !run.TimedOut, run.ToString());
        Assert.Contains("Match started: seed 2024", run.Output);
        Assert.DoesNotContain("ERROR", run.Output);
        Assert.DoesNotContain("has no pixels", run.Output);
        var p = Picture.Load(shot);
        Assert.Equal((width, height), (p.Width, p.Height));

        // The camera stands over the start circle, zoomed in: the map covers more than half the window.
        var drawn = 0;
        // Every second pixel of every second row is read, a quarter of the picture, which is why
        // the limit below divides by 4 and then by 2. At 1280x720 that is 230,400 samples, of
        // which more than 115,200 must differ from the background.
        for (var y = 0; y < height; y += 2)
        {
            for (var x = 0; x < width; x += 2)
            {
                drawn += p.IsNear(x, y, Background, 6) ? 0 : 1;
            }
        }

        Assert.True(drawn > width * height / 4 / 2, $"only {drawn} sampled pixels drawn");

        // The same match headless, with the same camera: the local player's flag is where its cloth is drawn there.
        var game = Headless(2024, views: true);
        // The headless camera has no window to take its size from, so it gets the tested one
        // before the frames run; otherwise the flag would be projected to another place than in
        // the picture.
        var camera = game.Scene.Services.Camera;
        camera.ViewportWidth = width;
        camera.ViewportHeight = height;
        game.RunFrames(45);
        var start = game.General.locallyControlledPlayer!.startCircle!;
        var cloth = game.Scene.Find(Glades.World.Views.WorldView.ObjectName)!.GetComponent<Glades.World.Views.WorldView>()!
            .CircleViews[start.id].GameObject.FindChild("FlagGroup/FlagPole/FlagFlag")!;
        var (sx, sy) = camera.WorldToScreen(cloth.Transform.WorldX, cloth.Transform.WorldY);
        // The projected y counts up from the bottom edge while picture rows count down from the
        // top, so it is flipped: at height 720, a y of 0 becomes row 719.
        var (fx, fy) = ((int)sx, height - 1 - (int)sy);
        var blue = (0x36, 0x65, 0xBD);
        // Offsets run from -3 to 3 both ways, so one matching pixel among 49 is enough; this
        // absorbs rounding of the position.
        var near = Enumerable.Range(-3, 7).SelectMany(dy => Enumerable.Range(-3, 7).Select(dx => (X: fx + dx, Y: fy + dy)))
            .Any(q => p.IsNear(q.X, q.Y, blue, 40));
        Assert.True(near, $"no flag of the local player's colour near ({fx}, {fy}): {p[fx, fy]}");
    }

    /// <summary>
    /// Builds a match without a window on in-memory preferences, so no saved settings reach it.
    /// Without a date it uses the system's, so a test that compares digests has to pass a fixed
    /// one; without a staging frame no fight is requested.
    /// </summary>
    private static HeadlessGame Headless(uint seed, bool views, IDateSource? date = null, int? stageFightAfterFrames = null)
    {
        var assets = Path.Combine(AppContext.BaseDirectory, "assets");
        var folders = new GameFolders(Path.GetTempPath(), Path.GetTempPath(), assets);
        var files = new DiskFileSystem();
        var services = new PlatformServices { Folders = folders, Files = files, Prefs = new MemoryPreferenceStore(), Date = date ?? new SystemDateSource() };
        return HeadlessGame.Create(services, new GameSceneOptions { Sprites = new SizeTableSpriteSource(SpriteSizeTable.Load(files, folders)), Seed = seed, WithViews = views, StageFightAfterFrames = stageFightAfterFrames });
    }

    [Fact]
    public async Task AWindowRunAndAHeadlessRunOfOneSeedEndInTheSameMatchState()
    {
        // This number is also written into DigestLine's pattern, so the two must change together.
        const int frames = 150;
        var run = await GameProcess.RunAsync(new Dictionary<string, string?>
        {
            ["GLADES_MATCH_SEED"] = "31337",
            ["GLADES_DATE"] = "2026-06-15",
            ["GLADES_EXIT_AFTER_FRAMES"] = frames.ToString(CultureInfo.InvariantCulture),
        });

        Assert.True(run.ExitCode == 0 && !run.TimedOut, run.ToString());
        var m = DigestLine().Match(run.Output);
        Assert.True(m.Success, run.ToString());

        var game = Headless(31337, views: false, new FixedDateSource(new DateTime(2026, 6, 15, 12, 0, 0, DateTimeKind.Local)));
        game.RunFrames(frames);

        // Guards against a hollow success, in which two matches that hardly advanced agree.
        Assert.True(game.General.gameStepId > 100, $"only {game.General.gameStepId} steps");
        Assert.Equal(game.General.gameStepId.ToString(CultureInfo.InvariantCulture), m.Groups["step"].Value);
        Assert.Equal(game.Digest(), m.Groups["digest"].Value);
    }

    [Fact]
    public async Task TheGamesStartUpLogsNoWarningOnAFirstRunOrTheNext()
    {
        // Both runs share this new folder, so the first finds no preferences and the second starts
        // from what the first left behind.
        var data = Directory.CreateTempSubdirectory("glades-window-startup-");
        try
        {
            foreach (var which in new[] { "first run", "second run" })
            {
                var run = await GameProcess.RunAsync(new Dictionary<string, string?> { ["GLADES_EXIT_AFTER_FRAMES"] = "20" }, dataFolder: data.FullName);

                Assert.True(run.ExitCode == 0 && !run.TimedOut, run.ToString());
                Assert.True(File.Exists(Path.Combine(data.FullName, "prefs.json")), which);

                // A machine without a sound device runs silent, and says so in its one warning.
                var warnings = run.Output.Split('\n')
                    .Where(l => l.Contains(" WARN ", StringComparison.Ordinal) || l.Contains(" ERROR ", StringComparison.Ordinal))
                    .Where(l => !l.Contains("the game runs silent", StringComparison.Ordinal));
                Assert.True(!warnings.Any(), which + ":\n" + run);
                Assert.DoesNotContain("ALSA lib", run.Output);
            }
        }
        finally
        {
            // Runs after a failed assertion too, so the folder doesn't stay behind.
            data.Delete(recursive: true);
        }
    }

    [GeneratedRegex(@"Match state digest after frame 150: step (?<step>\d+), digest (?<digest>[0-9a-f]{16})\.")]
    private static partial Regex DigestLine();
}
