/*
 * Measures how fast the world steps under a load of walking units, and prints a digest of the
 * state it ends in. Run reads the options, starts a match, places the walkers, then alternates
 * movement orders with world steps before it reports. Only that loop lies between starting and
 * stopping the clock, so setting up the match costs nothing in the result, while giving the orders
 * does count. Start positions follow from each walker's index and goals from a generator seeded by
 * --seed, so neither depends on the time of day.
 */
using System.Diagnostics;
using System.Globalization;
using Glades.Core;
using Glades.Scripted;
using Glades.Things;
using Glades.World;

namespace Glades.Bench;

/// <summary>
/// "things --count N --steps S": the step of many walking things. A started match (versus computers, map
/// size 4) gets N soldiers of the local player's first recruit kind, spread over the circles the local
/// player can walk to; every 60 steps each of them is ordered to the centre of a drawn circle, and the
/// world steps them as a network match does. Prints the thing steps per second and the digest.
/// </summary>
internal static class ThingsCommand
{
    public const string Usage = "things [--count N] [--steps S] [--seed K]   time the step of N walking things (200, 2000, 1)";

    /// <summary>
    /// Returns 0 after a full run, 1 when no suitable unit kind exists and 2 for a bad argument.
    /// </summary>
    public static int Run(string[] args)
    {
        var count = 200;
        var steps = 2000;
        uint seed = 1;
        for (var i = 0; i < args.Length; i++)
        {
            var value = i + 1 < args.Length ? args[i + 1] : "";
            switch (args[i])
            {
                // NumberStyles.None admits digits only, so "-5" or "+5" fails the guard and falls
                // through to the usage error.
                case "--count" when int.TryParse(value, NumberStyles.None, CultureInfo.InvariantCulture, out var n) && n > 0:
                    count = n;
                    // Steps over the value, which the loop would otherwise read as an option.
                    i++;
                    break;
                case "--steps" when int.TryParse(value, NumberStyles.None, CultureInfo.InvariantCulture, out var s) && s >= 0:
                    steps = s;
                    i++;
                    break;
                case "--seed" when uint.TryParse(value, NumberStyles.None, CultureInfo.InvariantCulture, out var k):
                    seed = k;
                    i++;
                    break;
                default:
                    Console.Error.WriteLine("things: bad argument \"" + args[i] + "\"; usage: " + Usage);
                    return 2;
            }
        }

        using var log = new CountingLogSink(0);
        var g = MapMatch.Start(seed, MatchRunner.MapSize, 2, 2);
        g.isPaused = 0;
        g.isNetworkGame = 1;
        g.dTime = 16;
        var local = g.locallyControlledPlayer!;
        // The first match in list order wins; a player without a race yields null and ends the run
        // below.
        var kind = local.race?.reqruitList.Find(k => k.isMobile == 1 && k.isWorker <= 0);
        if (kind == null)
        {
            Console.Error.WriteLine("things: the local player's race recruits no mobile fighter");
            return 1;
        }

        var factory = (GenerateMap)g.services.generateMap;
        var walkers = new List<Thing>();
        for (var i = 0; i < count; i++)
        {
            var c = g.circles[i % g.circles.Count];
            // Circles are taken in turn, with offsets from 0 to 2999 on each axis: walker 100 gets
            // 3700 % 3000 = 700 and 5300 % 3000 = 2300.
            var t = factory.CreateThing(c.currentPos.x + ((i * 37) % 3000), c.currentPos.y + ((i * 53) % 3000), kind, c, local, null, 1, 0, 0, 0);
            // A refused creation is skipped, so the walkers reported can be fewer than the count
            // asked for.
            if (t != null)
            {
                walkers.Add(t);
            }
        }

        var orders = new RandomMT(seed);
        var clock = Stopwatch.StartNew();
        for (var step = 0; step < steps; step++)
        {
            // Step 0 already gives orders, so the walkers have a goal from the start; 2000 steps
            // make 34 rounds, the last at step 1980.
            if (step % 60 == 0)
            {
                foreach (var t in walkers)
                {
                    var goal = g.circles[orders.Range(0, g.circles.Count)].currentPos;
                    t.ApplyMouseMovementOrder(goal.x, goal.y, 0);
                }
            }

            g.services.world.StepThings(1);
            g.levelDuration = unchecked(g.levelDuration + g.dTime);
        }

        clock.Stop();
        // The floor keeps the rate's divisor above zero when hardly any time was measured.
        var seconds = Math.Max(clock.Elapsed.TotalSeconds, 1e-9);
        var inv = CultureInfo.InvariantCulture;
        // Counted once after the run over the whole match, not just the walkers; the rates below
        // assume this number for every step.
        var live = g.allThings.Count(t => t.hasBeenDestroyed <= 0);
        Console.WriteLine(string.Format(inv, "things: {0} walkers of {1}, {2} live things, {3} steps in {4:F0} ms", walkers.Count, kind.name, live, steps, clock.Elapsed.TotalMilliseconds));
        // With 500 live things, 2000 steps in 2 s are 1,000,000 thing steps: 500,000 per second,
        // 2.00 us each. The cast to double comes before the product, so large runs do not overflow
        // an int.
        Console.WriteLine(string.Format(inv, "thing steps per second: {0:F0} ({1:F2} us per thing step)", live * (double)steps / seconds, seconds * 1e6 / (live * (double)steps)));
        Console.WriteLine(string.Format(inv, "log: {0} warnings, {1} errors", log.Warnings, log.Errors));
        Console.WriteLine("digest " + StateDigest.Compute(g).ToString("x16", inv));
        return 0;
    }
}
