/*
 * Starts the game on a desktop and turns the way it ends into a process exit code. Main probes for
 * a display, builds the host services and launch options, has ChooseStart turn them into a
 * StartScene, and gives that to GladesGame to run. ChooseStart leads to GameStart, which sets up
 * the full game and may add a tour to it, or to Load, which sets up one test scene without the
 * game. The callbacks in the StartScene outlive those methods: Main calls them again after the run
 * for the start-up result and the exit report.
 */
using Glades.Ads.Bridge.Simulated;
using Glades.Ads.Front;
using Glades.App;
using Glades.Content.Sounds;
using Glades.Content.Sprites;
using Glades.Core;
using Glades.Desktop.Audio;
using Glades.Desktop.TestScenes;
using Glades.Desktop.Window;
using Glades.Host;
using Glades.Platform;
using Microsoft.Xna.Framework.Graphics;

namespace Glades.Desktop;

public static class Program
{
    /// <summary>Printed when no X11 or Wayland display can be reached.</summary>
    public const string NoDisplayMessage = "Glades needs a graphical display (X11 or Wayland); none was found.";

    /// <summary>
    /// Exit codes: 0 normal, 1 failure while running, 2 no display, 3 no usable OpenGL, 4 unknown test scene,
    /// 5 content the game cannot run without (a table, the fonts) is unusable.
    /// </summary>
    public static int Main()
    {
        // Probing comes first, so a machine without a display gets a plain message and code 2
        // before host services, audio or a window are created.
        var probe = DisplayProbe.Probe();
        if (!probe.HasDisplay)
        {
            Console.Error.WriteLine(NoDisplayMessage);
            Console.Error.WriteLine($"(Checked DISPLAY and WAYLAND_DISPLAY; the window library reported: {probe.Detail}.)");
            return 2;
        }

        var host = HostServices.Create();
        Log.Info($"Glades starting; display: {probe.Detail}.");
        var options = LaunchOptions.FromEnvironment(Environment.GetEnvironmentVariable);
        options.LogSettings();
        // The host must be replaced here, before ChooseStart, the audio and the game receive it,
        // or they would work with different dates.
        if (options.Date is DateTime today)
        {
            host = host.WithDate(new FixedDateSource(today));
        }

        var sounds = new GeneratedSounds();
        // Null comes back only for an unknown test scene name. ChooseStart has logged the error by
        // then, so code 4 is returned without a further message and before a window opens.
        var start = ChooseStart(options, host, sounds);
        if (start == null)
        {
            return 4;
        }

        var display = new DesktopDisplay();
        // Declared outside the try block, so the audio is disposed after the game, and is still
        // open while a catch block runs.
        using var audio = DesktopAudio.Open(host, sounds);
        try
        {
            using var game = new GladesGame(options, display, display.Extend(host), start);

            // The window exists, so the window library is connected: a lost X server is now logged and the preferences saved.
            XServerLoss.Watch(() => SavePreferences(host));
            // Using declarations unwind in reverse order, so this registration, which holds a
            // method of game, is disposed before game is.
            using var signals = StopSignals.Register(game.AskToStop);
            game.Run();
            SavePreferences(host);
            // The game's own reason wins; the start scene's callback is asked only when that is
            // null. A stopped start-up returns 5 here, so the exit report below is written only
            // for a game that got past it.
            if ((game.StartUpStopped ?? start.StartUpStopped()) is { } stopped)
            {
                Console.Error.WriteLine(stopped);
                Log.Info($"Glades stopped during start-up after {game.FrameCount} frames.");
                return 5;
            }

            start.ReportAtExit(game.FrameCount);
            Log.Info($"Glades stopped after {game.FrameCount} frames.");
            return game.ExitCode;
        }
        catch (NoSuitableGraphicsDeviceException e)
        {
            Console.Error.WriteLine($"Glades could not start OpenGL on this display: {e.InnerException?.Message ?? e.Message}");
            return 3;
        }
        catch (Exception e)
        {
            // By now game and signals are disposed, because their scope ended with the try block.
            // The preferences are saved through host, which does not depend on them.
            Log.Error($"Glades stopped after an unexpected error: {e}");
            SavePreferences(host);
            return 1;
        }
    }

    /// <summary>Values written without an explicit save become durable when the program ends.</summary>
    private static void SavePreferences(PlatformServices services) => services.Prefs.Save();

    /// <summary>
    /// Maps the test scene name to a StartScene, or to null when the name is unknown. The tours run
    /// inside the real game, so they go through GameStart with a changed StartMatch. The "with"
    /// expression changes a copy: the options that Main gives to GladesGame keep their own
    /// StartMatch.
    /// </summary>
    private static StartScene? ChooseStart(LaunchOptions options, PlatformServices host, GeneratedSounds sounds)
    {
        if (options.TestScene == null)
        {
            return GameStart(options, host, sounds);
        }

        if (options.TestScene == TestSceneCatalog.CameraTourName)
        {
            return GameStart(options with { StartMatch = true }, host, sounds, CameraTour.Add);
        }

        if (options.TestScene == OrdersDuel.Name)
        {
            return GameStart(options with { StartMatch = true }, host, sounds, OrdersDuel.Adder(options.ScreenshotPath));
        }

        if (options.TestScene == SetUpTour.Name)
        {
            // StartMatch is forced off even if the environment asked for it. The tour still
            // bypasses the first scene, because GameStart checks for an added action as well.
            return GameStart(options with { StartMatch = false }, host, sounds, SetUpTour.Adder(options.ScreenshotPath));
        }

        if (options.TestScene == ReplayTour.Name)
        {
            return GameStart(options with { StartMatch = false }, host, sounds, ReplayTour.Adder(options.ScreenshotPath));
        }

        if (options.TestScene == MenuTour.Name)
        {
            return GameStart(options with { StartMatch = false }, host, sounds, MenuTour.Adder(options.ScreenshotPath));
        }

        if (options.TestScene == TreasuryBench.Name)
        {
            return GameStart(options with { StartMatch = false }, host, sounds, TreasuryBench.Add);
        }

        if (options.TestScene == EndTour.Name)
        {
            return GameStart(options with { StartMatch = true }, host, sounds, EndTour.Adder(options.ScreenshotPath));
        }

        if (options.TestScene == PauseTour.Name)
        {
            return GameStart(options with { StartMatch = true }, host, sounds, PauseTour.Adder(options.ScreenshotPath));
        }

        if (options.TestScene == HudTour.Name)
        {
            return GameStart(options with { StartMatch = true }, host, sounds, HudTour.Adder(options.ScreenshotPath));
        }

        if (options.TestScene == FreeResourcesTour.Name)
        {
            return GameStart(options with { StartMatch = true }, host, sounds, FreeResourcesTour.Adder(options.ScreenshotPath));
        }

        if (options.TestScene == GateTour.Name)
        {
            return GameStart(options with { StartMatch = false }, host, sounds, GateTour.Adder(options.ScreenshotPath));
        }

        if (options.TestScene == SimulatedAdvertTour.Name)
        {
            return GameStart(options with { StartMatch = true }, host, sounds, SimulatedAdvertTour.Adder(options.ScreenshotPath));
        }

        // The catalog comes last: the names above need the whole game around them, while a scene
        // found here is built alone.
        var build = TestSceneCatalog.Find(options.TestScene);
        if (build == null)
        {
            Log.Error($"Unknown test scene '{options.TestScene}'; known: {string.Join(", ", TestSceneCatalog.Names)}.");
            return null;
        }

        return new StartScene(scene => Load(scene, build), null);
    }

    /// <summary>
    /// The game: start-up, then the title sequence and the main menu (or, when the options ask for it or
    /// for a network match, a match started at once), drawn from pictures generated on their first use.
    /// </summary>
    private static StartScene GameStart(LaunchOptions options, PlatformServices host, GeneratedSounds sounds, Action<Scene>? addToScene = null)
    {
        // The scene options and the EnsurePixels callback below must share this one instance, so
        // that the pixels are ensured on the source the scene draws from.
        var sprites = new GeneratedSpriteSource(SpriteSizeTable.Load(host.Files, host.Folders), lazy: true);
        var sceneOptions = new GameSceneOptions
        {
            Sprites = sprites,
            Sounds = sounds,
            StartMatchAfterStartUp = options.StartMatch || options.NetworkHost || options.NetworkJoin != null,
            KeepWindowSize = options.WindowSizeAsked,
            Seed = options.MatchSeed,
            MapSize = options.MapSize,
            DiscoverAll = options.DiscoverAll,
            DebugPowers = options.DebugPowers,
            NetworkHost = options.NetworkHost,
            NetworkJoin = options.NetworkJoin,
            NetworkJoinPort = options.NetworkJoinPort,
            StageFightAfterFrames = options.StageFightAfterFrames,
            StagedFightCameraOnWater = options.StagedFightCameraOnWater,
            WithAdverts = true,
        };
        // Shared by the three callbacks below. It stays null until the game scene is built, so the
        // exit report and the start-up check both allow for null; a rebuilt scene replaces it.
        General? general = null;
        return new StartScene(
            scene =>
            {
                // The advert networks' bridges, answered on this desktop by simulated networks.
                SimulatedAndroid.Install(scene);
                scene.RegisterScene(PrivacyurlPanel.GameSceneIndex, s =>
                {
                    // The order counts: the progress log needs the General built here, and the
                    // added tour runs last so that it finds a complete scene.
                    general = GameSceneBuilder.Build(s, sceneOptions).GetComponent<General>();
                    s.CreateObject("PlayerProgressLog").AddComponent<Window.PlayerProgressLog>().general = general;
                    addToScene?.Invoke(s);
                });

                // A match started at once (by a test or a network start) and a test scene skip the consent gate of the first scene.
                if (sceneOptions.StartMatchAfterStartUp || addToScene != null)
                {
                    // Returning at once leaves index 0 unregistered, so on this path the front
                    // scene does not exist.
                    scene.LoadScene(PrivacyurlPanel.GameSceneIndex);
                    return;
                }

                scene.RegisterScene(0, s => FrontScene.Build(s));
                scene.LoadScene(0);
            },
            sprites.EnsurePixels,
            frames =>
            {
                // Null when the program ended before the game scene was built, for example in the
                // front scene; there is then no match to report.
                if (general != null)
                {
                    // A network peer is told at once that this machine left, rather than after its time-out.
                    general.GetComponent<MatchLauncher>()?.net?.Stop();
                    Log.Info(Window.PlayerProgressLog.Line(general));
                    // The digest has sixteen hexadecimal digits with leading zeros, so 255 reads
                    // 00000000000000ff and two runs can be compared as text.
                    Log.Info($"Match state digest after frame {frames}: step {general.gameStepId}, digest {StateDigest.Compute(general).ToString("x16", System.Globalization.CultureInfo.InvariantCulture)}.");
                }
            },
            () => general?.manageContent.StartUpStopped);
    }

    /// <summary>
    /// Registers the scene before loading it, since LoadScene refers to it only by its index.
    /// </summary>
    private static void Load(Scene scene, Action<Scene> build)
    {
        scene.RegisterScene(0, build);
        scene.LoadScene(0);
    }
}
