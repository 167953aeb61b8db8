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

    /// <summary>Exit codes: 0 normal, 1 failure while running, 2 no display, 3 no usable OpenGL, 4 unknown test scene.</summary>
    public static int Main()
    {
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
        var start = ChooseStartScene(options);
        if (start == null)
        {
            return 4;
        }

        var display = new DesktopDisplay();
        AudioProbe.Probe();
        try
        {
            using var game = new GladesGame(options, display, display.Extend(host), start);
            game.Run();
            SavePreferences(host);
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
            Log.Error($"Glades stopped after an unexpected error: {e}");
            SavePreferences(host);
            return 1;
        }
    }

    /// <summary>Values written without an explicit save become durable when the program ends.</summary>
    private static void SavePreferences(PlatformServices services) => services.Prefs.Save();

    private static Action<Scene>? ChooseStartScene(LaunchOptions options)
    {
        if (options.TestScene == null)
        {
            return scene => Load(scene, TestSceneCatalog.Placeholder);
        }

        var build = TestSceneCatalog.Find(options.TestScene);
        if (build == null)
        {
            Log.Error($"Unknown test scene '{options.TestScene}'; known: {string.Join(", ", TestSceneCatalog.Names)}.");
            return null;
        }

        return scene => Load(scene, build);
    }

    private static void Load(Scene scene, Action<Scene> build)
    {
        scene.RegisterScene(0, build);
        scene.LoadScene(0);
    }
}
