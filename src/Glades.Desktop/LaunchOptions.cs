using System.Globalization;
using Glades.Platform;
using Glades.Platform.Input;

namespace Glades.Desktop;

/// <summary>
/// Start-up settings read from environment variables; the program reads no command-line arguments.
/// They serve window tests and people who want a screenshot:
/// GLADES_WINDOW_SIZE=WxH, GLADES_SCREENSHOT=path.png with GLADES_SCREENSHOT_FRAME=n,
/// GLADES_EXIT_AFTER_FRAMES=n and GLADES_TEST_SCENE=name.
/// </summary>
internal sealed record LaunchOptions
{
    public const int DefaultWidth = 1280;
    public const int DefaultHeight = 720;
    public const int DefaultScreenshotFrame = 30;

    public int WindowWidth { get; init; } = DefaultWidth;

    public int WindowHeight { get; init; } = DefaultHeight;

    /// <summary>Where to save a PNG of the window, or null.</summary>
    public string? ScreenshotPath { get; init; }

    /// <summary>The frame after whose drawing the screenshot is taken (1 is the first frame).</summary>
    public int ScreenshotFrame { get; init; } = DefaultScreenshotFrame;

    /// <summary>Quit once this many frames have run; null runs until the window is closed.</summary>
    public int? ExitAfterFrames { get; init; }

    /// <summary>A named test scene to start instead of the game, or null.</summary>
    public string? TestScene { get; init; }

    /// <summary>Reads the settings; a malformed value is logged and its default kept.</summary>
    public static LaunchOptions FromEnvironment(Func<string, string?> getVariable)
    {
        var options = new LaunchOptions();
        var size = Value(getVariable, "GLADES_WINDOW_SIZE");
        if (size != null)
        {
            if (TryParseSize(size, out var w, out var h))
            {
                options = options with { WindowWidth = w, WindowHeight = h };
            }
            else
            {
                Log.Warning($"GLADES_WINDOW_SIZE '{size}' is not WIDTHxHEIGHT with sides {ScreenSizes.MinSide} to {ScreenSizes.MaxSide}; using {DefaultWidth}x{DefaultHeight}.");
            }
        }

        var shot = Value(getVariable, "GLADES_SCREENSHOT");
        if (shot != null)
        {
            options = options with { ScreenshotPath = shot };
        }

        if (Frames(getVariable, "GLADES_SCREENSHOT_FRAME") is int shotFrame)
        {
            options = options with { ScreenshotFrame = shotFrame };
        }

        if (Frames(getVariable, "GLADES_EXIT_AFTER_FRAMES") is int exitFrame)
        {
            options = options with { ExitAfterFrames = exitFrame };
        }

        var scene = Value(getVariable, "GLADES_TEST_SCENE");
        if (scene != null)
        {
            options = options with { TestScene = scene };
        }

        return options;
    }

    /// <summary>Writes the settings that differ from a plain start to the log.</summary>
    public void LogSettings()
    {
        Log.Info($"Window {WindowWidth}x{WindowHeight}.");
        if (ScreenshotPath != null)
        {
            Log.Info($"GLADES_SCREENSHOT: a screenshot goes to '{ScreenshotPath}' after frame {ScreenshotFrame}.");
        }

        if (ExitAfterFrames is int exit)
        {
            Log.Info($"GLADES_EXIT_AFTER_FRAMES: quitting after frame {exit}.");
            if (ScreenshotPath != null && exit < ScreenshotFrame)
            {
                Log.Warning($"The program quits after frame {exit}, before the screenshot frame {ScreenshotFrame}; no screenshot will be taken.");
            }
        }

        if (TestScene != null)
        {
            Log.Info($"GLADES_TEST_SCENE: starting the test scene '{TestScene}'.");
        }
    }

    internal static bool TryParseSize(string text, out int width, out int height)
    {
        width = height = 0;
        var parts = text.Trim().Split('x', 'X');
        return parts.Length == 2
            && int.TryParse(parts[0], NumberStyles.None, CultureInfo.InvariantCulture, out width)
            && int.TryParse(parts[1], NumberStyles.None, CultureInfo.InvariantCulture, out height)
            && ScreenSizes.IsValid(width, height);
    }

    private static string? Value(Func<string, string?> getVariable, string name)
    {
        var v = getVariable(name);
        return string.IsNullOrWhiteSpace(v) ? null : v.Trim();
    }

    private static int? Frames(Func<string, string?> getVariable, string name)
    {
        var v = Value(getVariable, name);
        if (v == null)
        {
            return null;
        }

        if (int.TryParse(v, NumberStyles.None, CultureInfo.InvariantCulture, out var n) && n >= 1)
        {
            return n;
        }

        Log.Warning($"{name} '{v}' is not a whole number of frames of at least 1; ignored.");
        return null;
    }
}
