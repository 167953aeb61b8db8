using System.Diagnostics;
using System.Globalization;
using Glades.Core;
using Glades.Saves;
using Glades.Scripted;

namespace Glades.Bench;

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
        var check = ReplayPlayback.Verify(replay);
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
