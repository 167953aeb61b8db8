/*
 * Feeds LaunchOptions.FromEnvironment a lookup function instead of the real environment, so no
 * test touches process-wide variables. A lookup that returns null stands for an unset variable.
 * Well-formed values land in the options, while a malformed one leaves the default and logs a
 * warning, which Log.Capture collects. Several tests compare whole LaunchOptions objects, which
 * works only while that type has value equality.
 */
using Glades.Platform;
using Xunit;

namespace Glades.Desktop.Tests;

public class LaunchOptionsTests
{
    [Fact]
    public void NothingSetGivesAPlainStart()
    {
        var o = LaunchOptions.FromEnvironment(_ => null);

        Assert.Equal((1280, 720), (o.WindowWidth, o.WindowHeight));
        // Tells a default 1280 by 720 apart from the same size asked for by the user.
        Assert.False(o.WindowSizeAsked);
        Assert.Null(o.ScreenshotPath);
        Assert.Null(o.ExitAfterFrames);
        Assert.Null(o.TestScene);
    }

    [Fact]
    public void ReadsEverySetting()
    {
        // The padded " 9 " must be trimmed before parsing. The seed 4000000000 is above
        // int.MaxValue (2147483647), so it must not pass through a signed 32-bit integer.
        var env = new Dictionary<string, string>
        {
            ["GLADES_WINDOW_SIZE"] = "800x600",
            ["GLADES_SCREENSHOT"] = "out/a.png",
            ["GLADES_SCREENSHOT_FRAME"] = "7",
            ["GLADES_EXIT_AFTER_FRAMES"] = " 9 ",
            ["GLADES_TEST_SCENE"] = "sprite-text",
            ["GLADES_MATCH_SEED"] = "4000000000",
            ["GLADES_MAP_SIZE"] = "18",
            ["GLADES_DISCOVER_ALL"] = "1",
            ["GLADES_STAGED_FIGHT"] = "60",
            ["GLADES_STAGED_FIGHT_WATER"] = "1",
            ["GLADES_DEBUG"] = "1",
            ["GLADES_FPS_FROM_FRAME"] = "120",
            ["GLADES_DATE"] = "2026-12-24",
        };

        var o = LaunchOptions.FromEnvironment(n => env.GetValueOrDefault(n));

        // Comparing the whole object also catches a setting that spills into another property. The
        // date has no time of day in the variable and comes out as noon, local time.
        Assert.Equal(new LaunchOptions
        {
            WindowWidth = 800,
            WindowHeight = 600,
            WindowSizeAsked = true,
            ScreenshotPath = "out/a.png",
            ScreenshotFrame = 7,
            ExitAfterFrames = 9,
            TestScene = "sprite-text",
            MatchSeed = 4000000000,
            MapSize = 18,
            DiscoverAll = true,
            StageFightAfterFrames = 60,
            StagedFightCameraOnWater = true,
            DebugPowers = true,
            FpsFromFrame = 120,
            Date = new DateTime(2026, 12, 24, 12, 0, 0, DateTimeKind.Local),
        }, o);
    }

    /// <summary>
    /// Several rows sit just past a limit: map size 19 is refused where 18 is read above, port
    /// 65536 where 65535 is read below, and seed 4294967296 is 2^32, one more than 32 unsigned bits
    /// hold. 2026-02-30 has the right shape but is no real day, so a pattern check alone would not
    /// do.
    /// </summary>
    [Theory]
    [InlineData("GLADES_WINDOW_SIZE", "800")]
    [InlineData("GLADES_WINDOW_SIZE", "800x")]
    [InlineData("GLADES_WINDOW_SIZE", "-800x600")]
    [InlineData("GLADES_WINDOW_SIZE", "10x10")]
    [InlineData("GLADES_WINDOW_SIZE", "99999x600")]
    [InlineData("GLADES_WINDOW_SIZE", "800x600x2")]
    [InlineData("GLADES_WINDOW_SIZE", "16384x16384")]
    [InlineData("GLADES_WINDOW_SIZE", "10240x10240")]
    [InlineData("GLADES_WINDOW_SIZE", "10241x600")]
    [InlineData("GLADES_SCREENSHOT_FRAME", "0")]
    [InlineData("GLADES_SCREENSHOT_FRAME", "ten")]
    [InlineData("GLADES_EXIT_AFTER_FRAMES", "-5")]
    [InlineData("GLADES_EXIT_AFTER_FRAMES", "99999999999")]
    [InlineData("GLADES_MATCH_SEED", "-1")]
    [InlineData("GLADES_MATCH_SEED", "4294967296")]
    [InlineData("GLADES_MAP_SIZE", "1")]
    [InlineData("GLADES_MAP_SIZE", "19")]
    [InlineData("GLADES_DISCOVER_ALL", "yes")]
    [InlineData("GLADES_STAGED_FIGHT_WATER", "on")]
    [InlineData("GLADES_DEBUG", "on")]
    [InlineData("GLADES_FPS_FROM_FRAME", "0")]
    [InlineData("GLADES_DATE", "24.12.2026")]
    [InlineData("GLADES_DATE", "2026-02-30")]
    [InlineData("GLADES_HOST", "yes")]
    [InlineData("GLADES_JOIN", "127.0.0.1;rm")]
    [InlineData("GLADES_JOIN", "a b")]
    [InlineData("GLADES_JOIN", "127.0.0.1:")]
    [InlineData("GLADES_JOIN", "127.0.0.1:0")]
    [InlineData("GLADES_JOIN", "127.0.0.1:65536")]
    [InlineData("GLADES_JOIN", "127.0.0.1:77x")]
    [InlineData("GLADES_JOIN", "host:1:2")]
    [InlineData("GLADES_JOIN", "[::1")]
    [InlineData("GLADES_JOIN", "[::1]7777")]
    [InlineData("GLADES_JOIN", "[host]:7777")]
    [InlineData("GLADES_JOIN", ":7777")]
    public void MalformedValueIsLoggedAndTheDefaultKept(string name, string value)
    {
        using var cap = Log.Capture();

        var o = LaunchOptions.FromEnvironment(n => n == name ? value : null);

        // Equality with a fresh object shows that nothing is half applied: "800x" must leave both
        // the width and WindowSizeAsked untouched.
        Assert.Equal(new LaunchOptions(), o);
        Assert.Contains(cap.Warnings, w => w.StartsWith(name, StringComparison.Ordinal) && w.Contains(value.Trim(), StringComparison.Ordinal));
    }

    [Fact]
    public void ExitBeforeTheScreenshotFrameIsWarnedAbout()
    {
        using var cap = Log.Capture();
        // The options are built directly because this warning comes from LogSettings, which
        // compares two values that are each valid: the run ends at frame 10, before frame 20 is
        // reached.
        var o = new LaunchOptions { ScreenshotPath = "a.png", ScreenshotFrame = 20, ExitAfterFrames = 10 };

        o.LogSettings();

        Assert.Contains(cap.Warnings, w => w.Contains("no screenshot will be taken", StringComparison.Ordinal));
    }

    /// <summary>
    /// Hosting wins when both are set, so the join address is then dropped. "0" is a valid way to
    /// say no, and "::1" is read as an address without a port despite its colons.
    /// </summary>
    [Theory]
    [InlineData("1", null, true, null)]
    [InlineData("0", "127.0.0.1", false, "127.0.0.1")]
    [InlineData(null, " game-host.lan ", false, "game-host.lan")]
    [InlineData(null, "::1", false, "::1")]
    [InlineData("1", "127.0.0.1", true, null)]
    public void NetworkMatchSettingsAreRead(string? host, string? join, bool hosts, string? joins)
    {
        var o = LaunchOptions.FromEnvironment(n => n switch { "GLADES_HOST" => host, "GLADES_JOIN" => join, _ => null });
        Assert.Equal((hosts, joins, (int?)null), (o.NetworkHost, o.NetworkJoin, o.NetworkJoinPort));
    }

    /// <summary>
    /// Brackets keep the colons of an IPv6 address apart from the one before the port:
    /// "[::1]:65535" gives "::1" and 65535. Without a port the value stays null instead of becoming
    /// a default number.
    /// </summary>
    [Theory]
    [InlineData("127.0.0.1:7000", "127.0.0.1", 7000)]
    [InlineData("game-host.lan:1", "game-host.lan", 1)]
    [InlineData("[::1]:65535", "::1", 65535)]
    [InlineData("[fe80::2]", "fe80::2", null)]
    public void AJoinAddressMayNameThePort(string join, string address, int? port)
    {
        var o = LaunchOptions.FromEnvironment(n => n == "GLADES_JOIN" ? join : null);
        Assert.Equal((address, port), (o.NetworkJoin, o.NetworkJoinPort));
    }
}
