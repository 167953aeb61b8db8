using System.Diagnostics;
using System.Globalization;
using System.Net;
using Glades.Core;
using Glades.Host;
using Glades.Scripted;

namespace Glades.Bench;

/// <summary>
/// "netpeer (--host | --join ADDRESS) [--port P] [--seed S] [--steps N] [--players P]": one machine
/// of a network match over UDP with scripted orders on both machines' players and computer players in
/// the further active slots (the host's count is the match's), stepping as fast as the turns allow. It stops stepping at
/// step N, lets the last messages arrive, then prints one line: role, active players, circles and things of each active slot, steps, turns, mismatches,
/// orders of each player, wall seconds and the shared digest.
/// </summary>
public static class NetPeerCommand
{
    public const string Usage = "netpeer (--host | --join ADDRESS) [--port P] [--seed S] [--steps N] [--players P] [--replay FILE]   one machine of a scripted network match (7777, 12345, 37500, 4); with --replay it records the match from its start and writes the replay at the end";

    /// <summary>How long a machine that reached the last step goes on taking messages, so the other gets what it needs.</summary>
    /// <summary>Steps between two progress lines on the error output.</summary>
    private const int ProgressSteps = 2500;

    private static readonly TimeSpan Linger = TimeSpan.FromSeconds(1);

    public static int Run(string[] args)
    {
        var options = NetMatchOptions.Parse(args, "netpeer", Usage, peer: true);
        if (options == null)
        {
            return 2;
        }

        var o = options.Value;
        var runner = MatchRunner.CreateNetworkMachine(o.Seed, activePlayers: o.Players);

        // The match starts when both machines are ready; a recorded one records from that start.
        runner.General.autoSaveReplays = o.ReplayPath != null ? 1 : 0;

        // Each machine decides the match for itself; both play on past a decision so the run lasts its steps.
        runner.PlayOnAfterDecision = true;
        var net = runner.Net!;
        var transport = new LiteNetTransport(IPAddress.Loopback);
        var ok = o.JoinAddress == null ? net.Host(transport, o.Port) : net.Join(transport, o.JoinAddress, o.Port);
        if (!ok)
        {
            Console.Error.WriteLine("netpeer: cannot " + (o.JoinAddress == null ? "host on port " + o.Port : "join " + o.JoinAddress + ":" + o.Port));
            return 1;
        }

        var g = runner.General;
        var clock = Stopwatch.StartNew();
        var deadline = TimeSpan.FromSeconds(o.TimeoutSeconds);
        while (g.gameStepId < o.Steps && g.checkSumMissMatches == 0 && net.stopMessage.Length == 0 && clock.Elapsed < deadline)
        {
            // A network frame runs at most one step, so no machine steps past the last.
            var before = g.gameStepId;
            runner.RunFrames(1);
            if (g.gameStepId != before && g.gameStepId % ProgressSteps == 0)
            {
                Console.Error.WriteLine(string.Create(CultureInfo.InvariantCulture, $"netpeer: step {g.gameStepId}, {g.allThings.Count} things, wall seconds {clock.Elapsed.TotalSeconds:F1}"));
            }
        }

        var wall = clock.Elapsed.TotalSeconds;
        runner.PlayOnAfterDecision = false;
        g.Pause();
        var linger = Stopwatch.StartNew();
        while (linger.Elapsed < Linger)
        {
            runner.RunFrames(1);
            Thread.Sleep(1);
        }

        net.Stop();

        // The replay's line comes first, so the machine's last line stays the one that ends with the digest.
        var finished = g.gameStepId == o.Steps && g.checkSumMissMatches == 0;
        var recorded = !finished || o.ReplayPath == null || ReplayCommand.Record(g, o.ReplayPath);
        var role = o.JoinAddress == null ? "host" : "client";
        var ordersOf = (int netId) => g.orders.Count(x => x.playerNetId == netId);
        var circles = string.Join('/', g.players.Skip(g.passivePlayersNr).Select(p => g.circles.Count(c => ReferenceEquals(c.owner, p))));
        var things = string.Join('/', g.players.Skip(g.passivePlayersNr).Select(p => p.things.Count));
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"{role}: players {g.activePlayersNr} circles {circles} things {things} steps {g.gameStepId} turns {g.currentLockStepId} mismatches {g.checkSumMissMatches} orders {ordersOf(1)}/{ordersOf(2)} match seconds {g.levelDuration / 1000} wall seconds {wall:F1} digest {StateDigest.Compute(g):x16}"));
        if (net.stopMessage.Length > 0)
        {
            Console.Error.WriteLine(role + ": stopped: " + net.stopMessage);
        }

        return finished && recorded ? 0 : 1;
    }
}
