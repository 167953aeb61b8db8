using System.Diagnostics;
using System.Globalization;
using Glades.Core;
using Glades.Saves;
using Glades.World;

namespace Glades.Bench;

/// <summary>What a headless playback ends with: the steps that agreed, and the first differing step with its message (-1 and empty when none).</summary>
public sealed record ReplayCheck(int VerifiedSteps, int DifferingStep, string Message)
{
    public bool Verified => DifferingStep < 0;
}

/// <summary>
/// "replay FILE": plays a replay file headless as fast as the steps run and prints "verified: N steps",
/// or the first step whose record differs from the recording. Also writes the replay of a bench match.
/// </summary>
public static class ReplayCommand
{
    public const string Usage = "replay FILE   play a replay headless and check every step against its recording";

    public static int Run(string[] args)
    {
        if (args.Length != 1)
        {
            Console.Error.WriteLine("replay: usage: " + Usage);
            return 2;
        }

        Replay replay;
        try
        {
            replay = ReplayForm.Read(File.ReadAllBytes(args[0]));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or FileFormException)
        {
            Console.Error.WriteLine("replay: '" + args[0] + "' cannot be read: " + e.Message);
            return 1;
        }

        var clock = Stopwatch.StartNew();
        var check = Verify(replay);
        clock.Stop();
        if (check == null)
        {
            Console.Error.WriteLine("replay: the replay's set-up is not one this content can start");
            return 1;
        }

        Console.WriteLine(check.Verified
            ? "verified: " + check.VerifiedSteps + " steps"
            : "differs at step " + check.DifferingStep + ": " + check.Message);
        Console.WriteLine(string.Format(CultureInfo.InvariantCulture, "playback took {0:F2} s", clock.Elapsed.TotalSeconds));
        return check.Verified ? 0 : 1;
    }

    /// <summary>Plays a replay on a fresh headless controller until its last recorded step or its first difference; null when it cannot start.</summary>
    public static ReplayCheck? Verify(Replay replay)
    {
        var general = MapMatch.Create(replay.seed, replay.mapSize, Math.Max(replay.gameModeId, 0), replay.activePlayersNr);
        var replays = new ManageReplays(general);
        var differing = -1;
        var message = "";
        var done = false;
        general.replayDiffered = (step, text) =>
        {
            differing = step;
            message = text;
            done = true;
        };
        general.replayVerified = _ => done = true;
        if (!replays.Play(replay))
        {
            return null;
        }

        var world = general.services.world as MatchWorld;
        var steps = replay.gameStepCheckSums.Length;

        // A recording without step records has nothing to compare; a frame runs at most one step, and a turn that waits runs none.
        var frameCap = (long)steps * 4 + 100;
        for (long frame = 0; !done && steps > 0 && frame < frameCap; frame++)
        {
            // The bench's matches play on past a decision: so does their playback.
            if (general.levelIsFinished > 0 && general.isPaused > 0)
            {
                general.UnPause();
            }

            general.FrameUpdate(1f / 60f);
            world?.FrameUpdateThings();
        }

        if (!done && steps > 0)
        {
            return new ReplayCheck(general.replayStepCheckSums.Count, general.replayStepCheckSums.Count, "the playback ran " + general.replayStepCheckSums.Count + " steps of the " + steps + " recorded");
        }

        return new ReplayCheck(differing < 0 ? steps : differing, differing, message);
    }

    /// <summary>Writes the replay of the runner's match to <paramref name="path"/>; false with a message when it cannot.</summary>
    public static bool Record(General general, string path)
    {
        try
        {
            File.WriteAllBytes(path, ReplayForm.Write(Replay.Of(general)));
            Console.WriteLine("replay written: " + path + " (" + general.orders.Count + " orders, " + general.replayStepCheckSums.Count + " steps)");
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Console.Error.WriteLine("replay: '" + path + "' cannot be written: " + e.Message);
            return false;
        }
    }
}
