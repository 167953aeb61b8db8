/*
 * Runs the host and the client of a network match in one process and checks that they stay equal,
 * stop on a mismatch or a lost peer, and can be hosted anew. Pair builds both machines on one
 * shared memory network, and its Start must have run before orders or turns mean anything. Frames
 * then steps the host and after it the client, one frame each. Before AssertSameMatch can compare
 * two states, Settle has to bring both machines to one step and pause them, since machines at
 * different steps differ without any error.
 */
using Glades.Core;
using Glades.Platform;
using Glades.Platform.Net;
using Glades.Scripted;
using Xunit;

namespace Glades.Tests.Core.Net;

/// <summary>Two machines of a network match over an in-memory transport.</summary>
public class NetMatchTests
{
    private const int Port = 7777;

    /// <summary>A host and a client joined over one memory network, stepped one frame each in turn.</summary>
    private sealed class Pair
    {
        /// <summary>
        /// Both transports must come from this one instance, as the host and the client can only
        /// meet inside the same network.
        /// </summary>
        public readonly MemoryNetwork network = new();
        public readonly MatchRunner host;
        public readonly MatchRunner client;

        /// <summary>
        /// Only the host is given activePlayers, and the client gets another seed (77 becomes
        /// 1077). Whatever the two agree on later must therefore have crossed the network.
        /// </summary>
        public Pair(uint seed = 77, bool scripted = false, int activePlayers = 2)
        {
            host = MatchRunner.CreateNetworkMachine(seed, scripted, activePlayers);
            client = MatchRunner.CreateNetworkMachine(seed + 1000, scripted);
            Assert.True(host.Net!.Host(network.CreateTransport(), Port));
            Assert.True(client.Net!.Join(network.CreateTransport(), "127.0.0.1", Port));
        }

        public General H => host.General;

        public General C => client.General;

        /// <summary>
        /// The condition is asked before each frame, so one that already holds runs no frame.
        /// Running out of frames is no failure here; a caller that needs the condition must assert
        /// it afterwards.
        /// </summary>
        public void Frames(int count, Func<bool>? until = null)
        {
            for (var i = 0; i < count && !(until?.Invoke() ?? false); i++)
            {
                host.RunFrames(1);
                client.RunFrames(1);
            }
        }

        /// <summary>Steps both machines to the same step, then lets the messages on the way arrive without stepping.</summary>
        public void Settle()
        {
            // With 10 steps per turn this stops at a shared step such as 31 or 41, one past a
            // multiple of ten. Frames gives up silently after 200 frames, so the next line checks
            // that the steps did meet.
            Frames(200, () => H.gameStepId == C.gameStepId && IntMath.Rem(H.gameStepId, H.gameStepsPerLockstep) == 1);
            Assert.Equal(H.gameStepId, C.gameStepId);
            // Both must be paused before the last three frames, or those frames would step the
            // match and could pull the machines apart again.
            H.Pause();
            C.Pause();
            Frames(3);
        }

        /// <summary>Runs until both machines started their match.</summary>
        public void Start()
        {
            // The handshake may take up to 400 frames; the asserts below turn a start that never
            // came into a failure.
            Frames(400, () => host.Net!.netGameHasStarted > 0 && client.Net!.netGameHasStarted > 0);
            Assert.Equal(1, host.Net!.netGameHasStarted);
            Assert.Equal(1, client.Net!.netGameHasStarted);
        }
    }

    [Fact]
    public void TheHandshakeStartsTheSameMatchOnBothMachinesWithTheHostsSettings()
    {
        var pair = new Pair();
        // The host's settings are set before the handshake, so that finding them on the client
        // below shows they were sent.
        pair.H.mapSize = 5;
        pair.H.checkSumDetailLevel = 2;
        pair.H.victoryCondition = 1;
        pair.H.activeAIDifficultyIndex = pair.H.aiDifficultyLevelMultipliers.Count - 1;
        pair.H.activeAIStrength = pair.H.aiDifficultyLevelMultipliers[^1];
        pair.H.selectedMonsterHuntType = pair.H.manageContent.monsterHuntTypes[^1];
        // The race goes the other way: the client picks it and the host has to learn it.
        pair.C.selectedRace = pair.C.manageContent.races[2];

        // Not a step before the start, even on a machine that is not paused.
        pair.host.PlayOnAfterDecision = true;
        // Both start flags must still be 0 after these 60 frames, so a handshake that needs fewer
        // frames than that would fail here.
        pair.Frames(60);
        Assert.Equal((0, 0), (pair.H.gameStepId, pair.C.gameStepId));
        Assert.Equal((0, 0), (pair.host.Net!.netGameHasStarted, pair.client.Net!.netGameHasStarted));
        pair.Start();

        var h = pair.H;
        var c = pair.C;
        // Net ids and player slots are separate numbers: net id 1 plays slot 4 and net id 2 plays
        // slot 5.
        Assert.Equal((1, 2), (pair.host.Net!.myPlayerNetid, pair.client.Net!.myPlayerNetid));
        Assert.Equal((4, 5), (h.locallyControlledPlayer!.id, c.locallyControlledPlayer!.id));
        Assert.Equal(h.multiplayerSeed, c.multiplayerSeed);
        Assert.Equal((5, 2, 1), (c.mapSize, c.checkSumDetailLevel, c.victoryCondition));
        Assert.Equal(h.activeAIStrength, c.activeAIStrength);
        // Compared by reference, so this passes only while both machines in the process share the
        // same hunt type objects.
        Assert.Same(h.manageContent.monsterHuntTypes[^1], c.selectedMonsterHuntType);
        Assert.Equal(10, c.gameStepsPerLockstep);

        // The client's race reached both machines' slot 5.
        Assert.Equal(2, h.players[5].race!.id);
        Assert.Equal(2, c.players[5].race!.id);
        AssertSameMatch(h, c);
    }

    [Fact]
    public void ThreeOrdersQueuedInOneTurnTravelInThreeTurnsAndApplyOnTheSameStepOnBoth()
    {
        var pair = new Pair();
        pair.Start();
        pair.Frames(35);
        var c = pair.C;
        var local = c.locallyControlledPlayer!;
        // Read before the orders are queued, because the expected turns below are counted from it.
        var turnWhenQueued = c.currentLockStepId;
        c.AddOrderSelect([.. local.things.ConvertAll(t => t.permaId)], local, 0);
        c.AddOrderMoveAllSelected(1000, 2000, local, 0);
        c.AddOrderMoveAllSelected(3000, 4000, local, 1);
        pair.Frames(80);

        foreach (var g in new[] { pair.H, pair.C })
        {
            var fromClient = g.orders.FindAll(o => o.playerNetId == 2);
            // One order leaves per turn. Orders queued in turn 3 travel with turns 4, 5 and 6 and
            // are due in turns 5, 6 and 7.
            Assert.Equal(3, fromClient.Count);

            // Sent with the ready messages of the next three turns, due one turn after each.
            Assert.Equal([turnWhenQueued + 2, turnWhenQueued + 3, turnWhenQueued + 4], fromClient.ConvertAll(o => o.stepId));
            Assert.Equal([Order.Select, Order.Move, Order.Move], fromClient.ConvertAll(o => o.orderType));
            Assert.Equal([0, 1000, 3000], fromClient.ConvertAll(o => o.xTimesK));
        }

        // Slot 5 belongs to the client, so a selection there on the host shows that the client's
        // select order was carried out remotely.
        Assert.NotEmpty(pair.H.players[5].netSelectedThings);
        pair.Settle();
        AssertSameMatch(pair.H, pair.C);
    }

    [Fact]
    public void ScriptedOrdersOnBothSidesKeepTheMachinesEqualTurnAfterTurn()
    {
        var pair = new Pair(seed: 515, scripted: true);
        pair.Start();
        pair.Frames(900);
        var h = pair.H;
        var c = pair.C;
        // A match that stalled early would have equal states as well; the turn count rules that
        // out.
        Assert.True(h.currentLockStepId > 50, "turns: " + h.currentLockStepId);
        Assert.Equal(0, h.checkSumMissMatches + c.checkSumMissMatches);
        // One order type from each net id shows that both sides gave orders and that the host
        // holds both.
        Assert.Contains(h.orders, o => o.playerNetId == 1 && o.orderType == Order.Move);
        Assert.Contains(h.orders, o => o.playerNetId == 2 && o.orderType == Order.Buy);

        pair.Settle();
        AssertSameMatch(h, c);
    }

    [Fact]
    public void ComputerOpponentsPlayTheSameOnBothMachines()
    {
        var pair = new Pair(seed: 2024, scripted: true, activePlayers: 4);
        pair.Start();
        var h = pair.H;
        var c = pair.C;
        Assert.Equal((4, 8), (c.activePlayersNr, c.playersNr));
        // Slots 4 to 7 are two humans followed by two computers. Computers are not network
        // players, which is why the next line expects 2 and not 4.
        Assert.Equal([1, 1, 0, 0], h.players.Skip(4).Select(p => p.isHumanPlayer));
        Assert.Equal(2, pair.host.Net!.nrOfNetPlayers);
        // Taken after the start, so that things the computers already own do not count as made
        // during the 1500 frames.
        var startThings = h.players[6].thingsOfTypeCreatedEver.Sum() + h.players[7].thingsOfTypeCreatedEver.Sum();
        pair.Frames(1500);
        Assert.True(h.currentLockStepId > 100, "turns: " + h.currentLockStepId);
        Assert.True(h.players[6].thingsOfTypeCreatedEver.Sum() + h.players[7].thingsOfTypeCreatedEver.Sum() > startThings, "the computers made nothing");
        pair.Settle();
        AssertSameMatch(h, c);
    }

    [Fact]
    public void AMismatchIsFoundAtTheFirstComparedStepAfterItAndStopsBothMachines()
    {
        var pair = new Pair();
        pair.Start();
        var c = pair.C;

        // Records of steps 36 on differ; turn 5 compares step 29, turn 6 step 39.
        pair.Frames(200, () => c.gameStepId == 36);
        Assert.Equal(36, c.gameStepId);
        // Only the client's copy changes and no order carries the change, so the host keeps the
        // old amount and the checksums part.
        c.locallyControlledPlayer!.resources[0] += 1;

        using var log = Log.Capture();
        pair.Frames(300, () => pair.H.isPaused > 0 && c.isPaused > 0);

        // The client compares the host's turn 6 first; the host, which then gets no turn 6 from it, is told.
        var clientNet = pair.client.Net!;
        var hostNet = pair.host.Net!;
        var found = Assert.Single(clientNet.logLines, l => l.StartsWith("Checksum missmatch.", StringComparison.Ordinal));
        // The check id is 4 although it is found at turn 6: a turn compares the records of two
        // turns earlier, and 4 x 10 - 1 gives step 39. The log texts are matched to the letter, so
        // they must change together with this test.
        Assert.StartsWith("Checksum missmatch. Player netid: 1 checkLockStepId: 4. Our checksum: ", found, StringComparison.Ordinal);
        Assert.EndsWith(" sums cout: 3", found, StringComparison.Ordinal);
        Assert.Contains("Player netid 2 found a checksum mismatch at turn 6", hostNet.logLines);
        Assert.Equal(1, c.checkSumMissMatches);
        Assert.Equal((1, 1), (pair.H.isPaused, c.isPaused));
        Assert.NotEmpty(hostNet.stopMessage);
        Assert.NotEmpty(clientNet.stopMessage);
        // Both machines write to the same captured log, hence two lines, one for each.
        Assert.Equal(2, log.Errors.Count(e => e.StartsWith("Network match stopped", StringComparison.Ordinal)));

        // Stopped for good: more frames run no step on either.
        var steps = (pair.H.gameStepId, c.gameStepId);
        pair.Frames(60);
        Assert.Equal(steps, (pair.H.gameStepId, c.gameStepId));
    }

    [Fact]
    public void ALostPeerStopsTheMatchWithAMessage()
    {
        var pair = new Pair();
        pair.Start();
        pair.Frames(50);
        using var log = Log.Capture();
        // The capture above has to be open before the client stops, or the host's error could be
        // missed.
        pair.client.Net!.Stop();
        pair.Frames(5);
        Assert.Equal(1, pair.H.isPaused);
        Assert.NotEmpty(pair.host.Net!.stopMessage);
        Assert.Contains(log.Errors, e => e.Contains("connection to player 2", StringComparison.Ordinal));
    }

    [Fact]
    public void HostingAgainStartsFromFreshPeerRecords()
    {
        var pair = new Pair();
        pair.Start();
        pair.Frames(40);
        var net = pair.host.Net!;
        var second = new MemoryNetwork();
        // Hosts on a second network while the first match still runs. The old client stays on the
        // first network and must leave no trace in the host's records.
        Assert.True(net.Host(second.CreateTransport(), Port));
        Assert.Single(net.playerNets);
        Assert.Equal((0, 0, 1), (net.netGameHasStarted, pair.H.currentLockStepId, net.myPlayerNetid));
        Assert.Equal([0, 0], net.netPlayerIsReadyToStart);

        var client = MatchRunner.CreateNetworkMachine(9);
        Assert.True(client.Net!.Join(second.CreateTransport(), "127.0.0.1", Port));
        // Pair.Frames would go on stepping the old client, so this loop steps the host and the new
        // client itself.
        for (var i = 0; i < 400 && client.Net.netGameHasStarted == 0; i++)
        {
            pair.host.RunFrames(1);
            client.RunFrames(1);
        }

        Assert.Equal(1, client.Net.netGameHasStarted);
        Assert.Equal(pair.H.multiplayerSeed, client.General.multiplayerSeed);
    }

    /// <summary>Equal shared digests, or the first field that differs.</summary>
    private static void AssertSameMatch(General a, General b)
    {
        var dumpA = StateDigest.Dump(a);
        var dumpB = StateDigest.Dump(b);
        var first = DumpDigestSink.FirstDifference(dumpA, dumpB);
        // The message is built even when the states are equal, so -1 must give an empty text and
        // not index the dumps. Math.Min keeps the index inside the shorter dump when one ends
        // before the other.
        Assert.True(first == -1, first == -1 ? "" : "first difference: " + dumpA[Math.Min(first, dumpA.Count - 1)] + " / " + dumpB[Math.Min(first, dumpB.Count - 1)]);
        Assert.Equal(StateDigest.Compute(a), StateDigest.Compute(b));
    }
}
