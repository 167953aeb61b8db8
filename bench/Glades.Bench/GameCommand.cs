/*
 * Times the headless game scene and reports a digest of its final state. Run reads the options,
 * builds the platform services and the scene options, then drives one game in two timed parts:
 * start-up until the match begins, and the match itself. Both parts draw on the same frame count,
 * and the log is captured across both so that the closing lines can count its warnings and errors.
 */
using System.Diagnostics;
using System.Globalization;
using Glades.App;
using Glades.Content.Sprites;
using Glades.Host;
using Glades.Platform;

namespace Glades.Bench;

/// <summary>
/// "game": the program's game scene without a window (the same composition root: start-up stages,
/// then the first match), run for a number of frames; prints the time per frame and the digest the
/// program logs when it quits after the same frames with the same seed.
/// </summary>
internal static class GameCommand
{
    public const string Usage = "game [--seed S] [--frames N] [--size N] [--discover-all] [--views]   the game scene headless; time per frame and the state digest";

    /// <summary>
    /// Returns 2 for a bad argument and 0 otherwise; logged errors are only printed as a count and
    /// do not change the exit code.
    /// </summary>
    public static int Run(string[] args)
    {
        uint seed = 1;
        var frames = 600;
        int? size = null;
        var discoverAll = false;
        var views = false;
        // An option that takes a value steps i once more to pass over it. A missing or unfit value
        // fails the case's condition and falls to the default, so "--frames 0" is reported as a
        // bad argument "--frames".
        for (var i = 0; i < args.Length; i++)
        {
            var value = i + 1 < args.Length ? args[i + 1] : "";
            switch (args[i])
            {
                case "--seed" when uint.TryParse(value, NumberStyles.None, CultureInfo.InvariantCulture, out var s):
                    seed = s;
                    i++;
                    break;
                case "--frames" when int.TryParse(value, NumberStyles.None, CultureInfo.InvariantCulture, out var n) && n >= 1:
                    frames = n;
                    i++;
                    break;
                case "--size" when int.TryParse(value, NumberStyles.None, CultureInfo.InvariantCulture, out var m) && m is >= 2 and <= MapOptions.MaxMapSize:
                    size = m;
                    i++;
                    break;
                case "--discover-all":
                    discoverAll = true;
                    break;
                case "--views":
                    views = true;
                    break;
                default:
                    Console.Error.WriteLine("game: bad argument \"" + args[i] + "\"; usage: " + Usage);
                    return 2;
            }
        }

        var files = new DiskFileSystem();
        var temp = Path.GetTempPath();
        var folders = new GameFolders(temp, temp, Path.Combine(AppContext.BaseDirectory, "assets"));
        var services = new PlatformServices { Folders = folders, Files = files, Prefs = new MemoryPreferenceStore(), Date = new SystemDateSource() };
        var options = new GameSceneOptions
        {
            Sprites = new SizeTableSpriteSource(SpriteSizeTable.Load(files, folders)),
            Seed = seed,
            MapSize = size,
            DiscoverAll = discoverAll,
            WithViews = views,
        };

        // Capture has to begin before the game is created, or messages from its creation would be
        // missing from the counts.
        using var log = Log.Capture();
        var clock = Stopwatch.StartNew();
        var game = HeadlessGame.Create(services, options);
        game.RunUntilMatchStarted(frames);
        var startUp = clock.Elapsed.TotalMilliseconds;
        var started = game.Frames;
        clock.Restart();
        // Only the rest of the frame count is run here: with 600 frames and a match that began
        // after 12, the match gets 588.
        game.RunFrames(frames - game.Frames);
        var running = clock.Elapsed.TotalMilliseconds;

        var g = game.General;
        var inv = CultureInfo.InvariantCulture;
        Console.WriteLine(string.Format(inv, "game seed {0}, map size {1}, {2} circles, views {3}: start-up {4} frames in {5:F0} ms", seed, g.mapSize, g.circles.Count, views ? "on" : "off", started, startUp));
        var after = frames - started;
        // Start-up may have used up the whole count; then there is no match time to report and the
        // division by zero is avoided.
        if (after > 0)
        {
            Console.WriteLine(string.Format(inv, "match: {0} frames, {1:F3} ms per frame, {2} things at the end", after, running / after, g.allThings.Count));
        }

        Console.WriteLine(string.Format(inv, "warnings {0}, errors {1}", log.Warnings.Count(), log.Errors.Count()));
        Console.WriteLine(string.Format(inv, "digest after frame {0}: step {1}, digest {2}", game.Frames, g.gameStepId, game.Digest()));
        return 0;
    }
}
