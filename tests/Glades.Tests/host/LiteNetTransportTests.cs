/*
 * Drives the UDP transport over real loopback sockets: between two transports, from a raw
 * LiteNetLib peer, towards an address that cannot be joined, and beneath two complete game
 * machines. Transport events reach a test only through Poll, so one thread polls both ends in turn
 * and collects the events in lists. Each wait ends when a condition over those lists or over the
 * game steps holds, or when the shared time limit runs out, and the assertions that follow tell
 * the two apart.
 */
using System.Diagnostics;
using System.Net;
using Glades.Core;
using Glades.Host;
using Glades.Platform;
using Glades.Platform.Net;
using Glades.Scripted;
using LiteNetLib;
using Xunit;
using NetEvent = Glades.Platform.Net.NetEvent;

namespace Glades.Tests.Host;

/// <summary>The UDP transport between two ends on 127.0.0.1.</summary>
[Collection("Loopback network")]
public class LiteNetTransportTests
{
    /// <summary>
    /// An upper bound for a slow machine, not a delay: the loops leave as soon as their condition
    /// holds, so only a failing run takes this long.
    /// </summary>
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(60);

    [Fact]
    public void MessagesArriveWholeAndInOrderBothWays()
    {
        var port = FreeUdpPort.Take();
        using var host = new LiteNetTransport(IPAddress.Loopback);
        using var client = new LiteNetTransport(IPAddress.Loopback);
        Assert.True(host.Host(port));
        Assert.True(client.Join("127.0.0.1", port));
        var hostEvents = new List<NetEvent>();
        var clientEvents = new List<NetEvent>();
        // Both ends must report the connection before anything is sent, because each has its own
        // number for it: onHost is used only with host, and onClient only with client.
        Pump(host, hostEvents, client, clientEvents, () => hostEvents.Exists(e => e.Kind == NetEventKind.Connected) && clientEvents.Exists(e => e.Kind == NetEventKind.Connected));
        var onHost = hostEvents.Find(e => e.Kind == NetEventKind.Connected).Connection;
        var onClient = clientEvents.Find(e => e.Kind == NetEventKind.Connected).Connection;
        Assert.Contains("127.0.0.1", host.Describe(onHost), StringComparison.Ordinal);

        // Sizes from one byte to more than one datagram holds.
        int[] sizes = [1, 2, 300, 1500, 4000, 65000];
        // Sixty messages run through the six sizes ten times, in both directions at once. The
        // seeds i and 1000 + i give first bytes that differ by 24 modulo 256, so a message handed
        // back to its own sender would not match at the same index.
        for (var i = 0; i < 60; i++)
        {
            client.Send(onClient, Message(i, sizes[i % sizes.Length]));
            host.Send(onHost, Message(1000 + i, sizes[i % sizes.Length]));
        }

        static int Count(List<NetEvent> events) => events.Count(e => e.Kind == NetEventKind.Received);
        Pump(host, hostEvents, client, clientEvents, () => Count(hostEvents) == 60 && Count(clientEvents) == 60);
        var atHost = hostEvents.FindAll(e => e.Kind == NetEventKind.Received);
        var atClient = clientEvents.FindAll(e => e.Kind == NetEventKind.Received);
        // Comparing by index checks the order as well as the content.
        for (var i = 0; i < 60; i++)
        {
            Assert.Equal(Message(i, sizes[i % sizes.Length]), atHost[i].Data);
            Assert.Equal(Message(1000 + i, sizes[i % sizes.Length]), atClient[i].Data);
        }

        client.Stop();
        // The stopped client is still polled here, so Poll has to remain callable after Stop.
        Pump(host, hostEvents, client, clientEvents, () => hostEvents.Exists(e => e.Kind == NetEventKind.Disconnected));
    }

    [Fact]
    public void AMessageLongerThanTheLongestIsRefusedBeforeItIsKeptAndItsSenderDropped()
    {
        var port = FreeUdpPort.Take();
        using var host = new LiteNetTransport(IPAddress.Loopback);
        Assert.True(host.Host(port));

        // A raw peer of the library with its own limits, which sends whatever length it likes.
        var rawListener = new EventBasedNetListener();
        var raw = new NetManager(rawListener);
        Assert.True(raw.Start(IPAddress.Loopback, IPAddress.IPv6None, 0));
        try
        {
            // The raw peer connects with the transport's own key, so the host accepts it like any
            // other client and only the message length is at issue.
            var peer = raw.Connect("127.0.0.1", port, LiteNetTransport.ProtocolKey)!;
            var events = new List<NetEvent>();
            PumpRaw(host, events, raw, () => events.Exists(e => e.Kind == NetEventKind.Connected));
            // The capture starts after the connection is made, so the errors counted below come
            // from the messages alone.
            using var log = Log.Capture();

            // The longest legal message still arrives whole.
            peer.Send(Message(7, NetFrame.MaxMessageBytes), DeliveryMethod.ReliableOrdered);
            PumpRaw(host, events, raw, () => events.Exists(e => e.Kind == NetEventKind.Received), () => string.Join("; ", events) + " / " + string.Join("; ", log.Errors));
            Assert.Equal(Message(7, NetFrame.MaxMessageBytes), events.Find(e => e.Kind == NetEventKind.Received).Data);

            Assert.Empty(log.Errors);
            peer.Send(new byte[4_000_000], DeliveryMethod.ReliableOrdered);
            PumpRaw(host, events, raw, () => events.Exists(e => e.Kind == NetEventKind.Disconnected));
            // The one received message is the legal one from before; nothing of the oversized one
            // may be delivered, and its many pieces may cause only one error.
            Assert.Single(events, e => e.Kind == NetEventKind.Received);
            var error = Assert.Single(log.Errors);
            Assert.Contains("127.0.0.1", error, StringComparison.Ordinal);
            Assert.Contains("refused", error, StringComparison.Ordinal);
        }
        finally
        {
            // Stopped in a finally block so that a failed assertion does not leave the library's
            // socket and threads running.
            raw.Stop();
        }
    }

    [Fact]
    public void AnAddressThatCannotBeReachedEndsTheJoinWithAReason()
    {
        using var client = new LiteNetTransport(IPAddress.Loopback);
        var port = FreeUdpPort.Take();
        using var log = Log.Capture();
        // The address text carries its own port, which Join turns down at once with false. The end
        // of the attempt must still arrive as an event, so a caller that only watches Poll learns
        // of it too.
        Assert.False(client.Join("127.0.0.1:" + port, port));
        var events = new List<NetEvent>();
        var clock = Stopwatch.StartNew();
        while (!events.Exists(e => e.Kind == NetEventKind.Disconnected) && clock.Elapsed < Patience)
        {
            client.Poll(events);
            Thread.Sleep(1);
        }

        var ended = Assert.Single(events);
        // No connection ever existed, so the event carries the number 0.
        Assert.Equal((NetEventKind.Disconnected, 0), (ended.Kind, ended.Connection));
        Assert.Contains("no connection was made", ended.Reason, StringComparison.Ordinal);
        Assert.Contains(log.Errors, e => e.Contains("Cannot join 127.0.0.1:" + port, StringComparison.Ordinal));
    }

    [Fact]
    public void TwoMachinesPlayAMatchOverLoopbackAndStayEqual()
    {
        var port = FreeUdpPort.Take();
        var host = MatchRunner.CreateNetworkMachine(808);
        var client = MatchRunner.CreateNetworkMachine(909);
        Assert.True(host.Net!.Host(new LiteNetTransport(IPAddress.Loopback), port));
        Assert.True(client.Net!.Join(new LiteNetTransport(IPAddress.Loopback), "127.0.0.1", port));
        try
        {
            var clock = Stopwatch.StartNew();
            // The machines run one frame each in turn, since each needs the other's messages to go
            // on.
            while ((host.General.gameStepId < 600 || client.General.gameStepId < 600) && clock.Elapsed < Patience)
            {
                host.RunFrames(1);
                client.RunFrames(1);
            }

            Assert.True(host.General.gameStepId >= 600, "host at step " + host.General.gameStepId + ", client at " + client.General.gameStepId);
            Assert.Equal(0, host.General.checkSumMissMatches + client.General.checkSumMissMatches);
            // Each machine must hold orders under the other's player number, which shows that
            // orders crossed the network and that the match was not merely idle on both sides.
            Assert.Contains(host.General.orders, o => o.playerNetId == 2);
            Assert.Contains(client.General.orders, o => o.playerNetId == 1);

            // Both to the same step, then the messages on the way arrive without stepping. Only the machine
            // behind runs frames, so one that keeps a few steps ahead cannot stay ahead for ever.
            while (!(host.General.gameStepId == client.General.gameStepId && host.General.gameStepId % 10 == 1) && clock.Elapsed < Patience)
            {
                // Both steps are read before either machine runs. With the host at 602 and the
                // client at 603, only the host runs; reading again after its frame could show 603
                // on both and let the client move ahead once more.
                var hostStep = host.General.gameStepId;
                var clientStep = client.General.gameStepId;
                if (hostStep <= clientStep)
                {
                    host.RunFrames(1);
                }

                if (clientStep <= hostStep)
                {
                    client.RunFrames(1);
                }
            }

            // Pausing stops the game steps while RunFrames goes on handling the network, so late
            // messages are taken in without changing the step.
            host.General.Pause();
            client.General.Pause();
            var settle = Stopwatch.StartNew();
            while (settle.ElapsedMilliseconds < 300)
            {
                host.RunFrames(1);
                client.RunFrames(1);
            }

            Assert.Equal(host.General.gameStepId, client.General.gameStepId);
            // Digests can only be compared at the same step, which is why the steps are checked
            // first.
            Assert.Equal(StateDigest.Compute(host.General), StateDigest.Compute(client.General));
        }
        finally
        {
            host.Net.Stop();
            client.Net.Stop();
        }
    }

    private static byte[] Message(int seed, int size)
    {
        var bytes = new byte[size];
        for (var i = 0; i < size; i++)
        {
            // The seed shifts the whole pattern, so neighbouring messages differ from their first
            // byte on. With seed 7 the bytes start at 217 and wrap to 0 at index 39.
            bytes[i] = unchecked((byte)((seed * 31) + i));
        }

        return bytes;
    }

    /// <summary>
    /// Like Pump, but the second end is the library's own manager, whose callbacks run only inside
    /// PollEvents. The failure text is built on success too, so describe must be free of side
    /// effects.
    /// </summary>
    private static void PumpRaw(INetTransport host, List<NetEvent> events, NetManager raw, Func<bool> done, Func<string>? describe = null)
    {
        var clock = Stopwatch.StartNew();
        while (!done() && clock.Elapsed < Patience)
        {
            host.Poll(events);
            raw.PollEvents();
            Thread.Sleep(1);
        }

        Assert.True(done(), "not done in " + Patience + ": " + describe?.Invoke());
    }

    /// <summary>
    /// Events are added to the lists and never cleared here, so done sees the whole history, not
    /// just the latest poll. It is called on every round and once more at the end, so it must be
    /// repeatable.
    /// </summary>
    private static void Pump(INetTransport a, List<NetEvent> aEvents, INetTransport b, List<NetEvent> bEvents, Func<bool> done)
    {
        var clock = Stopwatch.StartNew();
        while (!done() && clock.Elapsed < Patience)
        {
            a.Poll(aEvents);
            b.Poll(bEvents);
            Thread.Sleep(1);
        }

        Assert.True(done(), "not done in " + Patience);
    }
}
