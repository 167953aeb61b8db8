/*
 * Run sets up a match with a scripted person, lets it play until it is decided or the step cap is
 * reached, and then prints a report read from the final state of the General. Set-up and play are
 * timed by separate clocks, so the speed figures cover play alone. The numbers are formatted with
 * the invariant culture, which keeps the output alike across machines. When a replay path is
 * given, recording is requested at set-up and the file is written last.
 */
using System.Diagnostics;
using System.Globalization;
using Glades.Content;
using Glades.Core;
using Glades.Scripted;

namespace Glades.Bench;

/// <summary>What "match --until-end" was asked for.</summary>
public sealed record PlayedMatchOptions(uint Seed, int GameModeId, int Difficulty, int HuntId, int Size, int Players, int MaxSteps);

/// <summary>
/// "match --until-end": the person's script plays a monster hunt or a match against computer
/// opponents until it is won or lost, or until the step cap; prints the step and the outcome with
/// its match time, the speed, what the player did and the digest.
/// </summary>
public static class PlayedMatchCommand
{
    /// <summary>The step cap unless told: about 4.7 hours of match time at 17 ms a step.</summary>
    public const int DefaultMaxSteps = 1_000_000;

    /// <summary>
    /// Returns 1 when there is no local player or the requested replay cannot be written, otherwise
    /// 0; a defeat or an undecided match still counts as a successful run.
    /// </summary>
    public static int Run(PlayedMatchOptions o, string? replayPath = null)
    {
        var inv = CultureInfo.InvariantCulture;
        var setUpClock = Stopwatch.StartNew();
        var runner = MatchRunner.SetUpPlayed(o.Seed, o.GameModeId, o.Difficulty, o.HuntId, o.Size, o.Players, replayPath != null);
        setUpClock.Stop();
        var g = runner.General;
        var person = runner.Person;
        if (person == null)
        {
            Console.Error.WriteLine("match: the match has no local player to play");
            return 1;
        }

        var mode = g.gameMode?.technicalName ?? "?";
        var what = o.GameModeId == GameMode.MonsterHunt ? " hunt " + o.HuntId + " (boss " + g.selectedMonsterHuntType?.thingType?.technicalName + ")" : "";
        Console.WriteLine(string.Format(inv, "played match seed {0} mode {1}{2} difficulty {3} size {4} players {5}: set-up {6:F0} ms", o.Seed, mode, what, g.difficulty, g.mapSize, g.activePlayersNr, setUpClock.Elapsed.TotalMilliseconds));

        // Opened after set-up, so the warnings and errors reported below are those logged from
        // here on.
        using var log = new CountingLogSink(8);
        var clock = Stopwatch.StartNew();
        runner.RunUntilDecided(o.MaxSteps);
        clock.Stop();

        // levelDuration is in milliseconds: 125400 becomes "125.4 s (2:05)", from 125400 / 60000 =
        // 2 minutes and 125 % 60 = 5 seconds.
        var matchTime = FormatMatchTime(g.levelDuration);
        // Zero means the step cap ended the run first; only a finished level has a result to read,
        // where 1 is victory and other values print as defeat.
        if (g.levelIsFinished > 0)
        {
            var outcome = g.levelFinishResult == 1 ? "victory" : "defeat";
            Console.WriteLine(string.Format(inv, "decided at step {0}: {1}, match time {2}", g.gameStepId, outcome, matchTime));
        }
        else
        {
            Console.WriteLine(string.Format(inv, "not decided by step {0} (match time {1})", g.gameStepId, matchTime));
        }

        // The lower bound keeps the two divisions below from dividing by zero when play took no
        // measurable time, as with a cap of 0 steps.
        var seconds = Math.Max(clock.Elapsed.TotalSeconds, 1e-9);
        Console.WriteLine(string.Format(inv, "simulated seconds per wall second: {0:F0} ({1:F1} s of wall time, {2:F0} steps per second)", g.levelDuration / 1000.0 / seconds, seconds, g.gameStepId / seconds));
        var me = g.locallyControlledPlayer!;
        Console.WriteLine(string.Format(inv, "the player: {0} buy orders, {1} research orders ({2} technologies researched), {3} workers sent to harvest, {4} attacks; {5} soldiers and {6} things at the end", person.BuyOrders, person.ResearchOrders, me.techTypeIsResearched.Count(r => r > 0), person.HarvestOrders, person.Attacks, person.Soldiers().Count, me.things.Count));
        Console.WriteLine("resources gathered (wood/food/gold): " + string.Join("/", me.resourcesHarvestedEver));
        var boss = g.bossCircle;
        if (boss != null)
        {
            // The circle outlives its boss, so the boss counts as slain once no undestroyed thing
            // carries the boss mark.
            var bossAlive = g.allThings.Exists(t => t.isBoss == 1 && !t.IsDestroyed);
            Console.WriteLine(string.Format(inv, "boss circle {0}: owner {1}, boss {2}", boss.id, boss.owner?.id, bossAlive ? "alive" : "slain"));
        }

        Console.WriteLine(string.Format(inv, "log while playing: {0} warnings, {1} errors", log.Warnings, log.Errors));
        foreach (var line in log.FirstDistinct)
        {
            Console.WriteLine("  " + line);
        }

        PlayerSummary.Print(g);
        Console.WriteLine("digest " + StateDigest.Compute(g).ToString("x16", inv) + " (shared match state, without this machine's local part)");
        // Record runs only when a path was given, and its failure alone turns the exit code to 1
        // here.
        return replayPath == null || ReplayCommand.Record(g, replayPath) ? 0 : 1;
    }

    /// <summary>Match time as seconds and as minutes:seconds.</summary>
    public static string FormatMatchTime(long ms) =>
        string.Format(CultureInfo.InvariantCulture, "{0:F1} s ({1}:{2:D2})", ms / 1000.0, ms / 60000, ms / 1000 % 60);
}
