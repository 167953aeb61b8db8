using System.Diagnostics;
using System.Globalization;
using Glades.Platform;

namespace Glades.Bench;

/// <summary>
/// "match --seed S --steps N": sets a match up headless and runs N steps, printing steps per
/// second, simulated seconds per wall second, peak memory and the digest of the match state.
/// </summary>
public static class MatchCommand
{
    public static int Run(string[] args)
    {
        uint seed = 12345;
        var steps = 10000;
        for (var i = 0; i < args.Length; i++)
        {
            var value = i + 1 < args.Length ? args[i + 1] : "";
            switch (args[i])
            {
                case "--seed" when uint.TryParse(value, NumberStyles.None, CultureInfo.InvariantCulture, out var s):
                    seed = s;
                    i++;
                    break;
                case "--steps" when int.TryParse(value, NumberStyles.None, CultureInfo.InvariantCulture, out var n) && n >= 0:
                    steps = n;
                    i++;
                    break;
                default:
                    Console.Error.WriteLine("match: bad argument \"" + args[i] + "\"; usage: match --seed S --steps N");
                    return 2;
            }
        }

        var setUpClock = Stopwatch.StartNew();
        var runner = MatchRunner.SetUp(seed);
        setUpClock.Stop();

        using var log = Log.Capture();
        var clock = Stopwatch.StartNew();
        runner.RunFrames(steps);
        clock.Stop();
        var result = runner.Result();

        var seconds = Math.Max(clock.Elapsed.TotalSeconds, 1e-9);
        var simulated = result.LevelDuration / 1000.0;
        var peak = Process.GetCurrentProcess().PeakWorkingSet64;
        var inv = CultureInfo.InvariantCulture;
        Console.WriteLine(string.Format(inv, "match seed {0}: {1} steps run, set-up {2:F0} ms, stepping {3:F1} ms", seed, result.StepsRun, setUpClock.Elapsed.TotalMilliseconds, clock.Elapsed.TotalMilliseconds));
        Console.WriteLine(string.Format(inv, "steps per second: {0:F0}", result.StepsRun / seconds));
        Console.WriteLine(string.Format(inv, "simulated seconds per wall second: {0:F0}", simulated / seconds));
        Console.WriteLine(string.Format(inv, "peak memory: {0:F1} MB", peak / (1024.0 * 1024.0)));
        if (result.LevelIsFinished > 0)
        {
            Console.WriteLine("match decided: " + (result.LevelFinishResult == 1 ? "won" : "lost") + " at " + result.LevelDuration + " ms");
        }

        var g = runner.General;
        var mobiles = g.allThings.Count(t => t.thingType is { isMobile: 1 });
        var moved = g.allThings.Count(t => t.movementList.Count > 0 || t.speedingUpMultiplier > 0);
        Console.WriteLine(string.Format(inv, "things: {0} live, {1} mobile, {2} walking, {3} destroyed", g.allThings.Count, mobiles, moved, g.destroyThings.Count));
        Console.WriteLine(string.Format(inv, "log while stepping: {0} warnings, {1} errors", log.Warnings.Count(), log.Errors.Count()));
        foreach (var line in log.Warnings.Concat(log.Errors).Distinct().Take(8))
        {
            Console.WriteLine("  " + line);
        }

        Console.WriteLine("digest " + result.Digest + " (shared match state, without this machine's local part)");
        return 0;
    }
}
