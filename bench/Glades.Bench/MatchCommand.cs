/*
 * Parses the command line, then takes one of two paths. With --until-end it hands the whole match
 * to PlayedMatchCommand; otherwise it sets up a MatchRunner, runs a fixed number of steps and
 * prints a report. The measurements come in a fixed order: set-up is timed alone, the collection
 * and allocation counters are read just before and just after the stepping, and only then are the
 * digest, the summaries and the optional replay produced, so that their cost stays out of the
 * figures.
 */
using System.Diagnostics;
using System.Globalization;
using Glades.Content;
using Glades.Core;
using Glades.Scripted;

namespace Glades.Bench;

/// <summary>
/// "match --seed S --steps N [--size N] [--players P] [--ai-only]": sets a match up headless (with --ai-only every
/// active slot is a computer opponent, no scripted player) and runs N steps, printing
/// steps per second, simulated seconds per wall second, the bytes allocated and the garbage collections
/// while stepping, peak memory, each player's circles, things and resources, the winner once the match is decided,
/// and the digest of the match state.
/// </summary>
public static class MatchCommand
{
    public const string Usage = "match [--seed S] [--steps N] [--size N] [--players P] [--ai-only] [--no-tally] [--replay FILE]   run a headless match; speed, allocation, peak memory, the players and the state digest (12345, 10000, 4, 2)\n"
        + "  match --until-end [--mode hunt|versus] [--seed S] [--hunt H] [--difficulty D] [--max-steps N] [--size N] [--players P] [--replay FILE]   a player plays the match to its end; step, outcome, match time (versus, 12345, 0, 2200, 1000000)";

    /// <summary>The difficulty multiplier a new profile plays at (the third level).</summary>
    public const int DefaultDifficulty = 2200;

    /// <summary>The monster hunts of the content.</summary>
    private const int HuntCount = 24;

    /// <summary>
    /// Returns 0 on success, 1 when the replay could not be recorded and 2 for bad or conflicting
    /// arguments; the --until-end path returns whatever PlayedMatchCommand gives.
    /// </summary>
    public static int Run(string[] args)
    {
        uint seed = 12345;
        var steps = 10000;
        var size = MatchRunner.MapSize;
        var players = MatchRunner.ActivePlayers;
        var computersOnly = false;
        var tallied = true;
        var untilEnd = false;
        var gameModeId = GameMode.VersusComputers;
        // Stands for "not given": the parser accepts only 1 to 100000, so the later test for a
        // value above 0 tells a typed difficulty from a missing one.
        var difficulty = -1;
        var huntId = 0;
        var maxSteps = PlayedMatchCommand.DefaultMaxSteps;
        // These two flags remember that an option was typed, even with its default value, so that
        // options of the other path can be refused after the loop, whatever their order.
        var fixedStepsGiven = false;
        var playedOptionGiven = false;
        string? replayPath = null;
        for (var i = 0; i < args.Length; i++)
        {
            // A last argument has no follower and gets an empty value, which fails the guards
            // below, so "--seed" at the end of the line is reported as a bad argument.
            var value = i + 1 < args.Length ? args[i + 1] : "";
            switch (args[i])
            {
                // NumberStyles.None admits digits only, so "-5", "+5" and " 5" are refused. The
                // extra i++ skips the value, which would otherwise be read as an option; a
                // repeated option overwrites the earlier one.
                case "--seed" when uint.TryParse(value, NumberStyles.None, CultureInfo.InvariantCulture, out var s):
                    seed = s;
                    i++;
                    break;
                case "--steps" when int.TryParse(value, NumberStyles.None, CultureInfo.InvariantCulture, out var n) && n >= 0:
                    steps = n;
                    fixedStepsGiven = true;
                    i++;
                    break;
                case "--size" when int.TryParse(value, NumberStyles.None, CultureInfo.InvariantCulture, out var z) && z is >= 2 and <= MapOptions.MaxMapSize:
                    size = z;
                    i++;
                    break;
                case "--players" when int.TryParse(value, NumberStyles.None, CultureInfo.InvariantCulture, out var p) && p is >= 2 and <= 4:
                    players = p;
                    i++;
                    break;
                case "--ai-only":
                    computersOnly = true;
                    break;
                case "--replay" when value.Length > 0:
                    replayPath = value;
                    i++;
                    break;
                case "--no-tally":
                    tallied = false;
                    break;
                case "--until-end":
                    untilEnd = true;
                    break;
                case "--mode" when value is "hunt" or "versus":
                    gameModeId = value == "hunt" ? GameMode.MonsterHunt : GameMode.VersusComputers;
                    playedOptionGiven = true;
                    i++;
                    break;
                case "--difficulty" when int.TryParse(value, NumberStyles.None, CultureInfo.InvariantCulture, out var d) && d is >= 1 and <= 100_000:
                    difficulty = d;
                    playedOptionGiven = true;
                    i++;
                    break;
                case "--hunt" when int.TryParse(value, NumberStyles.None, CultureInfo.InvariantCulture, out var h) && h is >= 0 and < HuntCount:
                    huntId = h;
                    playedOptionGiven = true;
                    i++;
                    break;
                case "--max-steps" when int.TryParse(value, NumberStyles.None, CultureInfo.InvariantCulture, out var m) && m >= 1:
                    maxSteps = m;
                    playedOptionGiven = true;
                    i++;
                    break;
                // Reached by unknown options and also by known ones whose value is missing,
                // malformed or out of range, since a failed guard falls through to here.
                default:
                    Console.Error.WriteLine("match: bad argument \"" + args[i] + "\"; usage: " + Usage);
                    return 2;
            }
        }

        if (untilEnd && (computersOnly || fixedStepsGiven || !tallied))
        {
            Console.Error.WriteLine("match: --until-end plays the local slot itself until the match is decided and goes with neither --ai-only, --no-tally nor --steps (the cap is --max-steps)");
            return 2;
        }

        if (untilEnd)
        {
            return PlayedMatchCommand.Run(new PlayedMatchOptions(seed, gameModeId, difficulty > 0 ? difficulty : DefaultDifficulty, huntId, size, players, maxSteps), replayPath);
        }

        // Only the fixed-step path gets this far, where these options would have no effect; they
        // are refused rather than silently ignored.
        if (playedOptionGiven)
        {
            Console.Error.WriteLine("match: --mode, --hunt, --difficulty and --max-steps go with --until-end; usage: " + Usage);
            return 2;
        }

        var setUpClock = Stopwatch.StartNew();
        var runner = MatchRunner.SetUp(seed, size, players, computersOnly, replayPath != null);
        // Lets the stepping go on once a winner is known, so the decision time and the end of the
        // run can differ in the report.
        runner.PlayOnAfterDecision = true;
        setUpClock.Stop();

        var tally = new CombatTally();
        // Without a tally the runner has none to feed; the local object still exists but stays out
        // of the report.
        runner.Tally = tallied ? tally : null;
        // Opened after set-up, so the warnings and errors it counts are those from the stepping
        // onwards.
        using var log = new CountingLogSink(8);
        var collections = new int[GC.MaxGeneration + 1];
        for (var gen = 0; gen < collections.Length; gen++)
        {
            // GC.CollectionCount runs from process start, so the values before stepping are kept
            // here and subtracted afterwards.
            collections[gen] = GC.CollectionCount(gen);
        }

        // Counts this thread's allocations only. It is read after the array and the log sink are
        // created, which keeps those two out of the difference.
        var allocatedBefore = GC.GetAllocatedBytesForCurrentThread();
        var clock = Stopwatch.StartNew();
        runner.RunFrames(steps);
        clock.Stop();
        var allocated = GC.GetAllocatedBytesForCurrentThread() - allocatedBefore;
        for (var gen = 0; gen < collections.Length; gen++)
        {
            collections[gen] = GC.CollectionCount(gen) - collections[gen];
        }

        // Taken after the clock and counters are read, because computing the digest costs time and
        // memory of its own.
        var result = runner.Result();

        var stepping = runner.SteppingTime;
        // The floor keeps the divisions below finite when nothing was stepped, as with --steps 0.
        var seconds = Math.Max(stepping.TotalSeconds, 1e-9);
        var simulated = result.LevelDuration / 1000.0;
        var peak = Process.GetCurrentProcess().PeakWorkingSet64;
        var inv = CultureInfo.InvariantCulture;
        // The clock spans the whole RunFrames call and SteppingTime only the steps in it, so their
        // difference is the runner's own work.
        Console.WriteLine(string.Format(inv, "match seed {0} size {1} players {2}: {3} steps run, set-up {4:F0} ms, stepping {5:F1} ms (the runner's own work between the steps, {6:F1} ms{7}, not counted)", seed, size, players, result.StepsRun, setUpClock.Elapsed.TotalMilliseconds, stepping.TotalMilliseconds, (clock.Elapsed - stepping).TotalMilliseconds, tallied ? string.Format(inv, " with the combat tally's {0:F1} ms", runner.TallyTime.Elapsed.TotalMilliseconds) : ""));
        // The runner keeps raw Stopwatch ticks; GetElapsedTime from 0 turns such a count into a
        // time span using the timer's frequency.
        Console.WriteLine(string.Format(inv, "stepping: the controller's frames {0:F1} ms (turns, world refresh, computer opponents, checksums), the frame steps of projectiles and things {1:F1} ms", Stopwatch.GetElapsedTime(0, runner.ControllerTicks).TotalMilliseconds, Stopwatch.GetElapsedTime(0, runner.FrameStepTicks).TotalMilliseconds));
        Console.WriteLine(string.Format(inv, "steps per second: {0:F0}", result.StepsRun / seconds));
        Console.WriteLine(string.Format(inv, "simulated seconds per wall second: {0:F0}", simulated / seconds));
        // Scales counts to a common run length: after 10000 steps the factor is 10, so 5
        // collections print as 50.0. Zero steps are treated as one to avoid dividing by zero.
        var per100k = 100_000.0 / Math.Max(result.StepsRun, 1);
        Console.WriteLine(string.Format(inv, "allocated: {0:F0} bytes per step, {1:F1} MB per 100,000 steps", allocated / (double)Math.Max(result.StepsRun, 1), allocated * per100k / (1024.0 * 1024.0)));
        Console.WriteLine(string.Format(inv, "collections per 100,000 steps: {0}", string.Join(", ", collections.Select((count, gen) => string.Format(inv, "gen{0} {1:F1}", gen, count * per100k)))));
        // GetTotalMemory(true) forces a collection, which is harmless to the figures above because
        // the collection counts were already subtracted.
        Console.WriteLine(string.Format(inv, "peak memory: {0:F1} MB; live heap after a full collection: {1:F1} MB", peak / (1024.0 * 1024.0), GC.GetTotalMemory(true) / (1024.0 * 1024.0)));
        if (result.LevelIsFinished > 0)
        {
            // A negative PlayedOnFromMs means the runner did not play on, so the level's duration
            // is itself the moment of the decision.
            var decidedAt = runner.PlayedOnFromMs >= 0 ? runner.PlayedOnFromMs : result.LevelDuration;
            Console.WriteLine("match decided: " + (result.LevelFinishResult == 1 ? "won" : "lost") + " at " + decidedAt + " ms; the runner played on to " + result.LevelDuration + " ms");
        }

        var g = runner.General;
        var mobiles = g.allThings.Count(t => t.thingType is { isMobile: 1 });
        var moved = g.allThings.Count(t => t.movementList.Count > 0 || t.speedingUpMultiplier > 0);
        // Derived from the id counter, not from a list: with a last id of 501 and 480 live things,
        // 500 were made and 20 died.
        var made = g.lastAssignedThingPermaId - 1;
        Console.WriteLine(string.Format(inv, "things: {0} live, {1} mobile, {2} walking; {3} made, {4} died", g.allThings.Count, mobiles, moved, made, made - g.allThings.Count));
        // Owners are compared by reference, so a circle whose owner is none of the listed players
        // appears in no count.
        var owned = g.players.Select(p => p.id + ":" + g.circles.Count(c => ReferenceEquals(c.owner, p)));
        Console.WriteLine(string.Format(inv, "circles by owner slot: {0}; {1} hand-overs during the run, {2} of them to a player", string.Join(" ", owned), runner.CircleHandOvers, runner.CirclesTaken));
        // Reads the kills from the match state, not from the tally object, so the line is printed
        // with --no-tally too.
        var (localKills, otherKills) = CombatTally.Kills(g);
        Console.WriteLine(string.Format(inv, "kills: {0} by the player's things, {1} by the others'", localKills, otherKills));
        Console.WriteLine(tallied
            ? string.Format(inv, "damage dealt: {0:F1} hit points to the player's things, {1:F1} to the others'", tally.LostByLocal / 1000.0, tally.LostByOthers / 1000.0)
            : "damage dealt: not tallied (--no-tally)");
        Console.WriteLine(string.Format(inv, "projectiles in flight: {0}", g.arrows.Count));
        var gathered = g.players.Where(p => p.canDiscover > 0).Select(p => p.id + ":" + string.Join("/", p.resourcesHarvestedEver));
        Console.WriteLine("resources gathered by player slot (wood/food/gold): " + string.Join(" ", gathered));
        var researched = g.players.Where(p => p.canDiscover > 0).Select(p => p.id + ":" + p.techTypeIsResearched.Count(r => r > 0));
        Console.WriteLine("technologies researched by player slot: " + string.Join(" ", researched));
        Console.WriteLine(string.Format(inv, "log while stepping: {0} warnings, {1} errors", log.Warnings, log.Errors));
        foreach (var line in log.FirstDistinct)
        {
            Console.WriteLine("  " + line);
        }

        PlayerSummary.Print(g);
        Console.WriteLine("lowest resource any player held after a frame: " + runner.LowestResourceHeld);
        Console.WriteLine("digest " + result.Digest + " (shared match state, without this machine's local part)");
        // Differs in scope from the digest above by including this machine's local part, so
        // compare like with like between runs.
        Console.WriteLine("digest with the local part " + StateDigest.ComputeWithLocal(runner.General).ToString("x16", inv));
        // Recording runs only when a path was given, and last, so the report is already printed if
        // it fails and the result becomes 1.
        return replayPath == null || ReplayCommand.Record(g, replayPath) ? 0 : 1;
    }
}
