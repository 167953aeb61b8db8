using System.Globalization;
using Glades.Core;
using Glades.Platform;
using Glades.Platform.Input;

namespace Glades.Desktop;

/// <summary>
/// Start-up settings read from environment variables; the program reads no command-line arguments.
/// They serve window tests and people who want a screenshot:
/// GLADES_WINDOW_SIZE=WxH, GLADES_SCREENSHOT=path.png with GLADES_SCREENSHOT_FRAME=n,
/// GLADES_EXIT_AFTER_FRAMES=n, GLADES_TEST_SCENE=name and GLADES_FRAME_FILE=path (the count of frames run, for
/// tests that send input events); for the first match GLADES_MATCH_SEED=n,
/// GLADES_MAP_SIZE=n and GLADES_DISCOVER_ALL=1; GLADES_FPS_FROM_FRAME=n draws as fast as the machine
/// can and reports the frames per second from frame n on; GLADES_DATE=yyyy-MM-dd runs as if it were
/// noon of that day (the calendar decides seasonal content), so two runs on either side of midnight agree.
/// GLADES_HOST=1 hosts a network match in place of the first match, GLADES_JOIN=address joins one
/// (a host name or IP address, optionally with ":port"; an IPv6 address with a port is written [address]:port).
/// GLADES_START_MATCH=1 starts a match right after start-up instead of showing the title sequence and the menus.
/// GLADES_SCREEN_REPORT=1 logs each screen's widgets and texts as drawn, for tests that press them.
/// </summary>
internal sealed record LaunchOptions
{
    public const int DefaultWidth = 1280;
    public const int DefaultHeight = 720;
    public const int DefaultScreenshotFrame = 30;
    public const int MinMapSize = 2;
    public const int MaxMapSize = 18;

    public int WindowWidth { get; init; } = DefaultWidth;

    public int WindowHeight { get; init; } = DefaultHeight;

    /// <summary>Whether GLADES_WINDOW_SIZE gave the size; a size asked for is kept even where it does not fit the screen.</summary>
    public bool WindowSizeAsked { get; init; }

    /// <summary>Where to save a PNG of the window, or null.</summary>
    public string? ScreenshotPath { get; init; }

    /// <summary>The frame after whose drawing the screenshot is taken (1 is the first frame).</summary>
    public int ScreenshotFrame { get; init; } = DefaultScreenshotFrame;

    /// <summary>Quit once this many frames have run; null runs until the window is closed.</summary>
    public int? ExitAfterFrames { get; init; }

    /// <summary>A named test scene to start instead of the game, or null.</summary>
    public string? TestScene { get; init; }

    /// <summary>Where the count of frames run is kept for a test that sends input events, or null.</summary>
    public string? FrameFilePath { get; init; }

    /// <summary>The seed of the first match, or null for a drawn one.</summary>
    public uint? MatchSeed { get; init; }

    /// <summary>The map size of the first match (circles per side), or null for the stored setting.</summary>
    public int? MapSize { get; init; }

    /// <summary>Discover every circle of the first match.</summary>
    public bool DiscoverAll { get; init; }

    /// <summary>Start a match right after start-up, in place of the title sequence and the menus.</summary>
    public bool StartMatch { get; init; }

    /// <summary>Give single-player matches the debug powers on the number keys.</summary>
    public bool DebugPowers { get; init; }

    /// <summary>Frames after the first match's start at which a fight is staged in it; null for none.</summary>
    public int? StageFightAfterFrames { get; init; }

    /// <summary>The camera turns to the staged fight's water circle once the fight is staged.</summary>
    public bool StagedFightCameraOnWater { get; init; }

    /// <summary>
    /// When set, frames are not held to 60 per second or to the display's refresh, and the frames
    /// per second from this frame to the exit are logged; the game's own clock still counts 1/60 s a frame.
    /// </summary>
    public int? FpsFromFrame { get; init; }

    /// <summary>Log each screen's widgets, texts and frame rate as it is drawn (<see cref="Window.ScreenReadout"/>).</summary>
    public bool ScreenReport { get; init; }

    /// <summary>The local date the game takes as today, or null for the machine's clock.</summary>
    public DateTime? Date { get; init; }

    /// <summary>Host a network match in place of the first match.</summary>
    public bool NetworkHost { get; init; }

    /// <summary>The host's address to join a network match at, or null.</summary>
    public string? NetworkJoin { get; init; }

    /// <summary>The port GLADES_JOIN named, or null for the stored port option.</summary>
    public int? NetworkJoinPort { get; init; }

    /// <summary>Reads the settings; a malformed value is logged and its default kept.</summary>
    public static LaunchOptions FromEnvironment(Func<string, string?> getVariable)
    {
        var options = new LaunchOptions();
        var size = Value(getVariable, "GLADES_WINDOW_SIZE");
        if (size != null)
        {
            if (TryParseSize(size, out var w, out var h))
            {
                options = options with { WindowWidth = w, WindowHeight = h, WindowSizeAsked = true };
            }
            else
            {
                Log.Warning($"GLADES_WINDOW_SIZE '{size}' is not WIDTHxHEIGHT with {ScreenSizes.Rule}; using {DefaultWidth}x{DefaultHeight}.");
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

        var frameFile = Value(getVariable, "GLADES_FRAME_FILE");
        if (frameFile != null)
        {
            options = options with { FrameFilePath = frameFile };
        }

        var scene = Value(getVariable, "GLADES_TEST_SCENE");
        if (scene != null)
        {
            options = options with { TestScene = scene };
        }

        return ReadNetworkSettings(ReadMatchSettings(options, getVariable), getVariable);
    }

    private static LaunchOptions ReadNetworkSettings(LaunchOptions options, Func<string, string?> getVariable)
    {
        if (Flag(getVariable, "GLADES_HOST") is bool host)
        {
            options = options with { NetworkHost = host };
        }

        var join = Value(getVariable, "GLADES_JOIN");
        if (join != null)
        {
            if (options.NetworkHost)
            {
                Log.Warning($"GLADES_JOIN '{join}' ignored: GLADES_HOST=1 hosts the match.");
            }
            else if (JoinAddress.TryParse(join, out var address, out var port))
            {
                options = options with { NetworkJoin = address, NetworkJoinPort = port };
            }
            else
            {
                Log.Warning($"GLADES_JOIN '{join}' is not a host name or address with an optional :port ({JoinAddress.MinPort} to {JoinAddress.MaxPort}); ignored.");
            }
        }

        return options;
    }

    private static LaunchOptions ReadMatchSettings(LaunchOptions options, Func<string, string?> getVariable)
    {
        var seed = Value(getVariable, "GLADES_MATCH_SEED");
        if (seed != null)
        {
            if (uint.TryParse(seed, NumberStyles.None, CultureInfo.InvariantCulture, out var s))
            {
                options = options with { MatchSeed = s };
            }
            else
            {
                Log.Warning($"GLADES_MATCH_SEED '{seed}' is not a whole number from 0 to {uint.MaxValue}; ignored.");
            }
        }

        var size = Value(getVariable, "GLADES_MAP_SIZE");
        if (size != null)
        {
            if (int.TryParse(size, NumberStyles.None, CultureInfo.InvariantCulture, out var n) && n is >= MinMapSize and <= MaxMapSize)
            {
                options = options with { MapSize = n };
            }
            else
            {
                Log.Warning($"GLADES_MAP_SIZE '{size}' is not a map size from {MinMapSize} to {MaxMapSize}; ignored.");
            }
        }

        var stage = Value(getVariable, "GLADES_STAGED_FIGHT");
        if (stage != null)
        {
            if (int.TryParse(stage, NumberStyles.None, CultureInfo.InvariantCulture, out var wait) && wait is >= 1 and <= 100000)
            {
                options = options with { StageFightAfterFrames = wait };
            }
            else
            {
                Log.Warning($"GLADES_STAGED_FIGHT '{stage}' is not a frame count from 1 to 100000; ignored.");
            }
        }

        if (Flag(getVariable, "GLADES_STAGED_FIGHT_WATER") is bool water)
        {
            options = options with { StagedFightCameraOnWater = water };
        }

        if (Flag(getVariable, "GLADES_START_MATCH") is bool startMatch)
        {
            options = options with { StartMatch = startMatch };
        }

        if (Flag(getVariable, "GLADES_DISCOVER_ALL") is bool discover)
        {
            options = options with { DiscoverAll = discover };
        }

        if (Flag(getVariable, "GLADES_DEBUG") is bool debug)
        {
            options = options with { DebugPowers = debug };
        }

        if (Frames(getVariable, "GLADES_FPS_FROM_FRAME") is int fpsFrom)
        {
            options = options with { FpsFromFrame = fpsFrom };
        }

        if (Flag(getVariable, "GLADES_SCREEN_REPORT") is bool report)
        {
            options = options with { ScreenReport = report };
        }

        var date = Value(getVariable, "GLADES_DATE");
        if (date != null)
        {
            if (DateTime.TryParseExact(date, "yyyy-MM-dd", CultureInfo.InvariantCulture, DateTimeStyles.None, out var day))
            {
                options = options with { Date = DateTime.SpecifyKind(day.AddHours(12), DateTimeKind.Local) };
            }
            else
            {
                Log.Warning($"GLADES_DATE '{date}' is not a date written yyyy-MM-dd; the machine's date is used.");
            }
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

        if (StartMatch)
        {
            Log.Info("GLADES_START_MATCH: a match starts right after start-up, without the menus.");
        }

        if (TestScene != null)
        {
            Log.Info($"GLADES_TEST_SCENE: starting the test scene '{TestScene}'.");
        }

        if (MatchSeed != null || MapSize != null || DiscoverAll)
        {
            Log.Info($"First match: seed {MatchSeed?.ToString(CultureInfo.InvariantCulture) ?? "drawn"}, map size {MapSize?.ToString(CultureInfo.InvariantCulture) ?? "stored"}, discover all {(DiscoverAll ? "on" : "off")}.");
        }

        if (DebugPowers)
        {
            Log.Info("GLADES_DEBUG: single-player matches have the debug powers on the number keys, and the pause menu has the cheat menu.");
        }

        if (Date is DateTime today)
        {
            Log.Info($"GLADES_DATE: running as on {today.ToString("yyyy-MM-dd", CultureInfo.InvariantCulture)}.");
        }

        if (FpsFromFrame is int fps)
        {
            Log.Info($"GLADES_FPS_FROM_FRAME: drawing unthrottled; frames per second are reported from frame {fps} on.");
        }

        if (ScreenReport)
        {
            Log.Info("GLADES_SCREEN_REPORT: each new screen's widgets, texts and frame rate are logged.");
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

    /// <summary>A switch written 0 or 1; anything else is logged and reads as unset.</summary>
    private static bool? Flag(Func<string, string?> getVariable, string name)
    {
        var v = Value(getVariable, name);
        if (v is null or "0" or "1")
        {
            return v == null ? null : v == "1";
        }

        Log.Warning($"{name} '{v}' is neither 0 nor 1; ignored.");
        return null;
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
