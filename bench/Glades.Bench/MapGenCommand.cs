/*
 * Measures how long the map work of a match start takes, for seeds 1 up to the requested count.
 * Run parses the options, picks a size, does one unmeasured start, then for each seed builds a
 * controller with MapMatch.Create, puts a TimedMap around its generator and calls StartGame.
 * TimedMap forwards the calls to the real generator and keeps the clocks and counters that Run
 * reads once the start is over.
 */
using System.Diagnostics;
using System.Globalization;
using Glades.Content;
using Glades.Core;
using Glades.Platform;
using Glades.Scripted;
using Glades.World;

namespace Glades.Bench;

/// <summary>
/// Times map generation with its path validation and retries, as a match start runs it, over many
/// seeds: mean and worst time per match start in milliseconds.
/// </summary>
internal static class MapGenCommand
{
    public const string Usage = "mapgen [--size N] [--seeds K] [--mode hunt|conquest|versus] [--players P]   time map generation (largest size, 100 seeds)";

    public static int Run(string[] args)
    {
        // The parsed options hold a size either way, so the raw arguments are searched to tell a
        // typed size from a default one.
        var sizeGiven = Array.IndexOf(args, "--size") >= 0;
        if (!MapOptions.TryParse(args, out var options, out var error))
        {
            Console.Error.WriteLine(error);
            Console.Error.WriteLine("Usage: " + Usage);
            return 2;
        }

        var probe = MapMatch.Create(1, options.size, options.gameModeId, options.players);
        // Without --size the largest entry of the probe controller's size list is measured.
        var size = sizeGiven ? options.size : probe.mapSizeSizes.Max();
        MapMatch.Content();

        // One untimed start warms the code paths up.
        using (Log.Capture())
        {
            MapMatch.Start(1, size, options.gameModeId, options.players);
        }

        var times = new List<double>();
        var pathingTimes = new List<double>();
        var attempts = 0;
        var unreachable = 0;
        for (uint seed = 1; seed <= options.seeds; seed++)
        {
            using var cap = Log.Capture();
            var general = MapMatch.Create(seed, size, options.gameModeId, options.players);
            var timed = new TimedMap(general.services.generateMap);
            // The wrapper goes in after Create, which installs the generator, and before
            // StartGame, which runs it; a new one per seed starts its clocks and counters at zero.
            general.services.generateMap = timed;
            general.StartGame(0);
            times.Add(timed.elapsed.Elapsed.TotalMilliseconds);
            pathingTimes.Add(timed.pathing.Elapsed.TotalMilliseconds);
            attempts += timed.generations;
            // Zero or less from the last validation counts the map as kept unreachable, and so
            // does a start that never validated, as the field begins at 0.
            unreachable += timed.lastPathing > 0 ? 0 : 1;
        }

        var ci = CultureInfo.InvariantCulture;
        Console.WriteLine(string.Format(ci, "mapgen size {0} seeds {1} mode {2} players {3} cores {4}", size, options.seeds, options.gameModeId, options.players, Environment.ProcessorCount));
        Console.WriteLine(string.Format(ci, "mean {0:F3} ms  worst {1:F3} ms  (path validation: mean {2:F3} ms)  generations {3}  kept unreachable {4}", times.Average(), times.Max(), pathingTimes.Average(), attempts, unreachable));
        return 0;
    }

    /// <summary>Measures the generation and validation calls of a match start.</summary>
    private sealed class TimedMap(IGenerateMap inner) : IGenerateMap
    {
        public readonly Stopwatch elapsed = new();
        public readonly Stopwatch pathing = new();
        public int generations;
        public int lastPathing;

        public void GenerationProcess()
        {
            generations++;
            // Start and Stop without a reset add up, so a start that generates three times yields
            // one summed time and three generations.
            elapsed.Start();
            inner.GenerationProcess();
            elapsed.Stop();
        }

        public int ValidatePathing()
        {
            elapsed.Start();
            // Both clocks run here, so the validation time is a part of the elapsed time and must
            // not be added to it.
            pathing.Start();
            lastPathing = inner.ValidatePathing();
            pathing.Stop();
            elapsed.Stop();
            return lastPathing;
        }

        public void RemoveAllGameObjects() => inner.RemoveAllGameObjects();

        public void ResetCircleSounds(int soundSetting) => inner.ResetCircleSounds(soundSetting);

        public void Buy(int xx, int yy, ThingType tthingType, int circleIndex, int wallPointDirection, Player tplayer) =>
            inner.Buy(xx, yy, tthingType, circleIndex, wallPointDirection, tplayer);

        public void CreateThingFromRequest(CreateThingRequest crt) => inner.CreateThingFromRequest(crt);
    }
}
