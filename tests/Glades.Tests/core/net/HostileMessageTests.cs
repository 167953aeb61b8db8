/*
 * Runs a real host or a real client against a raw peer on an in-memory network and checks how it
 * takes messages that are malformed, forged, out of range or out of turn. HostRig wraps the real
 * host and ClientRig the real client; the theory tables pair each bad message with a piece of the
 * error it must cause. A typical test builds a rig, starts the match if the message needs one,
 * captures the log, sends, and then checks for one error and unchanged state. The log is captured
 * last, so that errors from the setup are not counted. Tests of waiting and timeouts move a
 * SetClock by hand, because those limits depend on time and not on frames.
 */
using Glades.App;
using Glades.Core;
using Glades.Platform;
using Glades.Platform.Net;
using Glades.Scripted;
using Xunit;

namespace Glades.Tests.Core.Net;

/// <summary>A peer that sends what it likes: every bad message is dropped with an error that names it, and nothing changes.</summary>
public class HostileMessageTests
{
    private const int Port = 7777;

    /// <summary>
    /// The object the call is sent on and the player it speaks for are separate arguments, so that
    /// a test can forge one and keep the other right.
    /// </summary>
    private static NetMessage ToStart(int obj, int netId, int race) => new(NetCall.CmdSetPlayerReadyToStart, obj) { netId = netId, raceId = race };

    /// <summary>
    /// Sends on object 2 for player 2, so the sender is right and only the turn, the order or the
    /// record count can be at fault. The records are blank ones, as only their number matters here.
    /// </summary>
    private static NetMessage Ready(int turn, Order order, int records = 0) => new(NetCall.CmdSetPlayerReady, 2)
    {
        netId = 2,
        turnId = turn,
        order = order,
        checkSums = [.. Enumerable.Range(0, records).Select(_ => new CheckSum())],
    };

    /// <summary>
    /// Writes step 1 and player 2 into the order. A buy with i1 -1 is the empty order, which the
    /// tests use when a turn should pass without an action.
    /// </summary>
    private static Order O(byte type, int i1, int i2 = 0, byte b = 0, int[]? ids = null) => new(1, 2, type, i1, i2, b, 0, 0, ids);

    /// <summary>The host and a raw client that speaks bytes.</summary>
    private sealed class HostRig
    {
        public readonly MatchRunner host;
        public readonly MemoryTransport attacker;
        public readonly List<NetEvent> received = [];
        private readonly int connection;

        /// <summary>
        /// The host must listen before the raw client joins, and the poll must follow the join,
        /// since the connection number that Send needs comes from the Connected event. Tests that
        /// depend on time pass a clock; the others leave the stopwatches null.
        /// </summary>
        public HostRig(SetClock? clock = null)
        {
            host = MatchRunner.CreateNetworkMachine(31, scripted: false, stopwatches: clock == null ? null : clock.NewStopwatch);
            var network = new MemoryNetwork();
            Assert.True(host.Net!.Host(network.CreateTransport(), Port));
            attacker = network.CreateTransport();
            Assert.True(attacker.Join("127.0.0.1", Port));
            Poll();
            connection = received.Find(e => e.Kind == NetEventKind.Connected).Connection;
            host.RunFrames(1);
        }

        /// <summary>
        /// Takes raw bytes so that frames the encoder would never make can be sent too. The host
        /// runs one frame to read them, and the poll then collects what it sent back, a disconnect
        /// included.
        /// </summary>
        public void Send(byte[] bytes)
        {
            attacker.Send(connection, bytes);
            host.RunFrames(1);
            Poll();
        }

        public void Send(NetMessage m) => Send(NetFrame.Encode(m));

        /// <summary>Says it is ready, as a client does, and waits for the host's start.</summary>
        public void Start()
        {
            // Race 1 on the client's own object is a valid ready message. The wait is capped at
            // 200 frames, so a host that does not start fails the assertion below instead of
            // hanging the test.
            Send(ToStart(2, 2, 1));
            for (var i = 0; i < 200 && host.Net!.netGameHasStarted == 0; i++)
            {
                host.RunFrames(1);
            }

            Assert.Equal(1, host.Net!.netGameHasStarted);
            // The match gets 20 frames to settle before a test sends its message. The wait loop
            // does not poll, so the poll afterwards gathers all that the host sent meanwhile.
            host.RunFrames(20);
            Poll();
        }

        /// <summary>
        /// Appends to the list and leaves earlier events in it, so a test that wants the newest
        /// message has to look for the last match.
        /// </summary>
        private void Poll() => attacker.Poll(received);
    }

    /// <summary>
    /// Most rows are well-formed frames whose content is refused; the first three break the frame
    /// itself. The "length" row claims 9 payload bytes where 12 - 4 = 8 follow the header. The
    /// "unknown call" row has the right length, so that it gets past that check and fails on the
    /// call identifier.
    /// </summary>
    public static TheoryData<string, byte[], string> BeforeTheStart => new()
    {
        { "two bytes", [0x02, 0x00], "ends early" },
        { "length", Convert.FromHexString("090005" + "00FB19D085340202" + "02"), "length field" },
        { "unknown call", Convert.FromHexString("08000500FB000000010202" + "02"), "unknown call" },
        { "remote call", NetFrame.Encode(new NetMessage(NetCall.RpcSetPlayerReadyToStart, 2) { netId = 2, raceId = 1 }), "a remote call sent to the host" },
        { "host's object", NetFrame.Encode(ToStart(1, 1, 1)), "sent for object 1" },
        { "speaks for the host", NetFrame.Encode(ToStart(2, 1, 1)), "speaks for player 1" },
        { "race far out", NetFrame.Encode(ToStart(2, 2, 999)), "race 999" },
        { "race below 0", NetFrame.Encode(ToStart(2, 2, -1)), "race -1" },
        { "settings", NetFrame.Encode(new NetMessage(NetCall.CmdSendNewSettings, 2) { netId = 2, settings = new GameSettings(), raceIds = [1, 1, 1, 1, 1, 1, 1, 1] }), "only the host sends settings" },
        { "confirms for the host", NetFrame.Encode(new NetMessage(NetCall.CmdSendConfirmation, 2) { netId = 2, confirmingNetId = 1 }), "confirmation for player 1" },
        { "ready too early", NetFrame.Encode(Ready(1, O(Order.Buy, -1))), "ready message before the match started" },
        { "report too early", NetFrame.Encode(new NetMessage(NetCall.CmdReportCheckSumMismatch, 2) { netId = 2, turnId = 3 }), "report before the match started" },
    };

    [Theory]
    [MemberData(nameof(BeforeTheStart))]
    public void BadMessagesBeforeTheStartAreDroppedNamingTheClient(string what, byte[] bytes, string reason)
    {
        var rig = new HostRig();
        using var log = Log.Capture();
        rig.Send(bytes);
        var error = Assert.Single(log.Errors);
        Assert.StartsWith("Network message from player 2 (memory connection ", error, StringComparison.Ordinal);
        Assert.Contains(reason, error, StringComparison.Ordinal);
        var net = rig.host.Net!;
        Assert.False(net.IsPlayerReadyToStart(2), what);
        Assert.Equal(0, net.netGameHasStarted);
        // Slot 5 must still hold race 1, so neither 999 nor -1 was stored there.
        Assert.Equal(1, rig.host.General.otherPlayerSelectedRaceIds[5]);
    }

    /// <summary>
    /// Each message is for turn 1, the turn that is due, and is well formed, so the order is the
    /// only thing to refuse. That sets these rows apart from InTheMatch, whose messages are dropped
    /// whole.
    /// </summary>
    public static TheoryData<string, NetMessage, string> BadOrders => new()
    {
        { "order type", Ready(1, O(9, 0)), "order of type 9" },
        { "buy kind", Ready(1, O(Order.Buy, 99999, 0)), "thing kind 99999" },
        { "buy kind below 0", Ready(1, O(Order.Buy, -7, 0)), "thing kind -7" },
        { "buy circle", Ready(1, O(Order.Buy, 30, -5)), "circle -5" },
        { "buy circle past the map", Ready(1, O(Order.Buy, 30, 5000)), "circle 5000" },
        { "wall point", Ready(1, O(Order.Buy, 30, 0, 50)), "wall point 50" },
        { "select flag", Ready(1, O(Order.Select, 7)), "flag 7" },
        { "move flag", Ready(1, O(Order.Move, -1)), "flag -1" },
        { "right-click slot", Ready(1, O(Order.RightClickAThing, 5, 99)), "slot 99" },
        { "ids", Ready(1, O(Order.Select, 0, ids: new int[4097])), "4097 ids" },
        { "resource gift", Ready(1, O(Order.GiftResources, 2, 1000)), "a network match takes no gifts" },
        { "things gift", Ready(1, O(Order.GiftThings, 34, 0, 1)), "a network match takes no gifts" },
    };

    /// <summary>
    /// If the whole message were dropped, the host would wait at turn 1 for a ready message that
    /// the client believes it has sent. So the turn counts, the order is replaced by the empty one,
    /// and the error says both.
    /// </summary>
    [Theory]
    [MemberData(nameof(BadOrders))]
    public void AReadyMessageWithAnOrderThatCannotBeAppliedIsTakenWithoutItSoTheMatchGoesOn(string what, NetMessage message, string reason)
    {
        var rig = new HostRig();
        rig.Start();
        var general = rig.host.General;
        using var log = Log.Capture();
        rig.Send(message);
        var error = Assert.Single(log.Errors);
        Assert.StartsWith("Network message from player 2 (memory connection ", error, StringComparison.Ordinal);
        Assert.Contains("taken without its order", error, StringComparison.Ordinal);
        Assert.Contains(reason, error, StringComparison.Ordinal);
        // These frames let the host finish turn 1; reaching turn 2 shows that the ready message
        // was counted.
        rig.host.RunFrames(15);
        Assert.True(general.currentLockStepId >= 2, what + ": at turn " + general.currentLockStepId);
        Assert.DoesNotContain(general.orders, o => o.playerNetId == 2);

        // The relayed turn carries the empty order, which the client takes as its own turn.
        var relayed = rig.received.Where(e => e.Kind == NetEventKind.Received).Select(e => NetFrame.Decode(e.Data!)).Last(m => m.Call == NetCall.RpcSetPlayerReady && m.netId == 2);
        // The order must be replaced in the relay as well, because the client plays its own turn
        // from what comes back. Turn 1 with a buy of -1 is that empty order.
        Assert.Equal((1, Order.Buy, -1), (relayed.turnId, relayed.order!.orderType, relayed.order.i1));

        // The next turns go on.
        rig.Send(Ready(2, O(Order.Buy, -1)));
        rig.host.RunFrames(15);
        Assert.True(general.currentLockStepId >= 3, "at turn " + general.currentLockStepId);
    }

    [Fact]
    public void AClientThatKeepsSendingOrdersThatCannotBeAppliedIsDisconnected()
    {
        var rig = new HostRig();
        rig.Start();
        using var log = Log.Capture();
        // The turn number rises with the loop and the host gets 15 frames to reach the next turn,
        // so each message is refused for its order and not for its turn.
        for (var turn = 1; turn <= Glades.Core.Net.MaxBadMessages; turn++)
        {
            // Checked before each send: after MaxBadMessages - 1 bad orders the client is still
            // connected, and the next one ends it.
            Assert.DoesNotContain(rig.received, e => e.Kind == NetEventKind.Disconnected);
            rig.Send(Ready(turn, O(9, 0)));
            rig.host.RunFrames(15);
        }

        Assert.Contains(rig.received, e => e.Kind == NetEventKind.Disconnected);
        Assert.Contains(log.Errors, e => e.StartsWith("Disconnecting player 2 (", StringComparison.Ordinal));
    }

    [Fact]
    public void AWaitAtATurnIsShownAndLoggedWithWhyTheLastMessageWasNotTaken()
    {
        var clock = new SetClock();
        var rig = new HostRig(clock);
        rig.Start();
        var net = rig.host.Net!;
        using var log = Log.Capture();
        // Turn 2 arrives while turn 1 is due, so it is dropped and the host is left waiting. The
        // 30 frames bring it into that wait while the clock stands at 0.
        rig.Send(Ready(2, O(Order.Buy, -1)));
        rig.host.RunFrames(30);
        // Stops 100 ms short of the notice time, where nothing may be shown or logged yet. The 200
        // ms added further down end 100 ms past it.
        clock.Milliseconds += (Glades.Core.Net.WaitNoticeSeconds * 1000) - 100;
        rig.host.RunFrames(1);
        Assert.Equal("", NetworkMatchStart.Status(net, Port));
        Assert.DoesNotContain(log.Warnings, w => w.Contains("has waited", StringComparison.Ordinal));

        clock.Milliseconds += 200;
        rig.host.RunFrames(2);
        // The text says that the other side's last message could not be carried out and that the
        // game is waiting for the other side. The log line gives the detail: the turn, the player
        // and why the message was refused.
        Assert.Equal("对方的上一条消息无法执行，正在等待对方……", NetworkMatchStart.Status(net, Port));
        var line = Assert.Single(log.Warnings, w => w.Contains("has waited", StringComparison.Ordinal));
        Assert.Contains("at turn 1 for the ready message of player 2 (memory connection ", line, StringComparison.Ordinal);
        Assert.Contains("turn 2 where turn 1 comes next", line, StringComparison.Ordinal);

        // The turn the client owes arrives: the notice goes.
        rig.Send(Ready(1, O(Order.Buy, -1)));
        rig.host.RunFrames(15);
        Assert.Equal("", NetworkMatchStart.Status(net, Port));
        Assert.True(rig.host.General.currentLockStepId >= 2);
    }

    /// <summary>
    /// The order in each row is the valid empty one, so the fault lies in the turn, the records or
    /// the frame. Cutting off the last byte leaves the length field one higher than the payload.
    /// The two long texts go past what NetWriter accepts and have to be built by hand.
    /// </summary>
    public static TheoryData<string, byte[], string> InTheMatch => new()
    {
        { "turn skipped", NetFrame.Encode(Ready(2, O(Order.Buy, -1))), "turn 2 where turn 1 comes next" },
        { "checksum records", NetFrame.Encode(Ready(1, O(Order.Buy, -1), 4)), "4 checksum records" },
        { "frame of a ready message cut short", NetFrame.Encode(Ready(1, O(Order.Buy, -1)))[..^1], "length field" },
        { "checksum text the writer refuses", WithCheckSumText(NetFrame.Encode(Ready(1, O(Order.Buy, -1))), NetWriter.MaxStringBytes), "string of 32768 bytes" },
        { "checksum text near the longest payload", WithCheckSumText(NetFrame.Encode(Ready(1, O(Order.Buy, -1))), 65000), "string of 65000 bytes" },
    };

    /// <summary>A ready message without records given one record whose text has <paramref name="length"/> bytes, which no writer makes.</summary>
    private static byte[] WithCheckSumText(byte[] ready, int length)
    {
        // One record as it goes on the wire: the count 1 in two bytes, a packed sum of 0, then the
        // text length in two bytes, low byte first. 65000 is 0xFDE8 and gives E8 FD. The text and
        // a packed step 0 follow.
        var record = new List<byte> { 1, 0, 0, (byte)length, (byte)(length >> 8) };
        record.AddRange(Enumerable.Repeat((byte)'a', length));
        record.Add(0);
        // Drops the two-byte record count of 0 that ends the frame and puts the forged record,
        // with its own count, in its place.
        byte[] bytes = [.. ready[..^2], .. record];
        // The length field leaves out the four header bytes. It has to be written again, or the
        // frame would be refused for its length and the long text would never be reached.
        var payload = bytes.Length - 4;
        bytes[0] = (byte)payload;
        bytes[1] = (byte)(payload >> 8);
        return bytes;
    }

    [Theory]
    [MemberData(nameof(InTheMatch))]
    public void BadReadyMessagesAreDroppedAndConfirmNothing(string what, byte[] bytes, string reason)
    {
        var rig = new HostRig();
        rig.Start();
        var general = rig.host.General;
        // Taken after the start and before the send, so that the comparison below shows whether
        // the dropped message added an order.
        var orders = general.orders.Count;
        using var log = Log.Capture();
        rig.Send(bytes);
        var error = Assert.Single(log.Errors);
        Assert.StartsWith("Network message from player 2 (", error, StringComparison.Ordinal);
        Assert.Contains(reason, error, StringComparison.Ordinal);
        // An unconfirmed client also keeps the host at turn 1, so a bad message cannot move the
        // match on.
        Assert.False(rig.host.Net!.IsPlayerConfirmed(2), what);
        Assert.Equal(orders, general.orders.Count);
        Assert.Equal(1, general.currentLockStepId);
    }

    [Fact]
    public void ReadyMessagesInTurnPassAndOneMoreThanATurnAheadIsDropped()
    {
        var rig = new HostRig();
        rig.Start();
        using var log = Log.Capture();
        // Sent on the transport itself, because the rig's Send would run a frame after each
        // message. This way all three are waiting when the host runs its one frame at turn 1: turn
        // 1 is due, turn 2 is one ahead and kept, and turn 3 is two ahead.
        rig.attacker.Send(1, NetFrame.Encode(Ready(1, O(Order.ActionButton, -1, 3, 7))));
        rig.attacker.Send(1, NetFrame.Encode(Ready(2, O(Order.Buy, -1))));
        rig.attacker.Send(1, NetFrame.Encode(Ready(3, O(Order.Buy, -1))));
        rig.host.RunFrames(1);

        var error = Assert.Single(log.Errors);
        Assert.Contains("turn 3 is more than one turn ahead of turn 1", error, StringComparison.Ordinal);

        // The action order without an owner is an order; the empty buys are none.
        var stored = Assert.Single(rig.host.General.orders, o => o.playerNetId == 2);
        // The order was written with step 1 but is stored with step 2, so the step the client
        // claims is not what the host keeps.
        Assert.Equal((Order.ActionButton, -1, 2), (stored.orderType, stored.i1, stored.stepId));
    }

    [Fact]
    public void AClientThatKeepsSendingBadMessagesIsDisconnected()
    {
        var rig = new HostRig();
        using var log = Log.Capture();
        // Race 999 is refused before the start, so this counts dropped messages, where the test
        // above counts messages taken without their order. The same limit holds for both.
        for (var i = 0; i < Glades.Core.Net.MaxBadMessages; i++)
        {
            Assert.DoesNotContain(rig.received, e => e.Kind == NetEventKind.Disconnected);
            rig.Send(NetFrame.Encode(ToStart(2, 2, 999)));
        }

        Assert.Contains(rig.received, e => e.Kind == NetEventKind.Disconnected);
        Assert.Contains(log.Errors, e => e.StartsWith("Disconnecting player 2 (", StringComparison.Ordinal));
        // One more frame lets the host clear the seat, which HasPeer then shows as free.
        rig.host.RunFrames(1);
        Assert.False(rig.host.Net!.HasPeer);
    }

    [Fact]
    public void AClientThatNeverSaysWhoItIsIsDroppedAndARealOneTakesTheSeat()
    {
        var network = new MemoryNetwork();
        var clock = new SetClock();
        var host = MatchRunner.CreateNetworkMachine(31, scripted: false, stopwatches: clock.NewStopwatch);
        Assert.True(host.Net!.Host(network.CreateTransport(), Port));
        var silent = network.CreateTransport();
        Assert.True(silent.Join("127.0.0.1", Port));
        var events = new List<NetEvent>();
        using var log = Log.Capture();

        // Up to the time a client has, the seat is still held, however many frames run.
        host.RunFrames(2000);
        // Exactly at the limit the seat is still held; only the 100 ms added below go past it.
        clock.Milliseconds = Glades.Core.Net.IdentifyTimeoutSeconds * 1000;
        host.RunFrames(1);
        silent.Poll(events);
        Assert.DoesNotContain(events, e => e.Kind == NetEventKind.Disconnected);
        Assert.True(host.Net.HasPeer);

        clock.Milliseconds += 100;
        host.RunFrames(2);
        silent.Poll(events);
        Assert.Contains(events, e => e.Kind == NetEventKind.Disconnected);
        var line = Assert.Single(log.Warnings, w => w.StartsWith("Disconnecting player 2 (memory connection ", StringComparison.Ordinal));
        Assert.Contains("did not say it is ready within 5 seconds", line, StringComparison.Ordinal);
        Assert.False(host.Net.HasPeer);

        var client = MatchRunner.CreateNetworkMachine(32, scripted: false);
        Assert.True(client.Net!.Join(network.CreateTransport(), "127.0.0.1", Port));
        // The two machines run frame by frame in turn because each needs the other's messages to
        // start. The host's clock stands still here, so the new client cannot time out; the cap of
        // 400 frames ends the loop if the start fails.
        for (var i = 0; i < 400 && (host.Net.netGameHasStarted == 0 || client.Net.netGameHasStarted == 0); i++)
        {
            host.RunFrames(1);
            client.RunFrames(1);
        }

        Assert.Equal((1, 1), (host.Net.netGameHasStarted, client.Net.netGameHasStarted));
    }

    /// <summary>Real time as the test sets it: every stopwatch it makes reads the time since its start.</summary>
    private sealed class SetClock
    {
        /// <summary>
        /// Shared by the watches made from this clock, so one assignment moves them together. It
        /// changes only when a test sets it.
        /// </summary>
        public long Milliseconds;

        public IStopwatch NewStopwatch() => new Watch(this);

        private sealed class Watch(SetClock clock) : IStopwatch
        {
            private long started;

            /// <summary>
            /// Worked out at each reading and never stored: a watch started at 2000 reads 3000 once
            /// the clock stands at 5000. A watch that was never started counts from 0.
            /// </summary>
            public long ElapsedMilliseconds => clock.Milliseconds - started;

            /// <summary>
            /// Starting again begins from zero, where the Stopwatch of the .NET library would go on
            /// from the time it had.
            /// </summary>
            public void Start() => started = clock.Milliseconds;

            /// <summary>
            /// Does nothing, so the reading goes on rising with the clock after a stop.
            /// </summary>
            public void Stop()
            {
            }

            /// <summary>
            /// The same as Start: the reading goes back to 0 and keeps counting, with no need to
            /// start again.
            /// </summary>
            public void Reset() => started = clock.Milliseconds;
        }
    }

    /// <summary>A raw host and a real client.</summary>
    private sealed class ClientRig
    {
        public readonly MatchRunner client = MatchRunner.CreateNetworkMachine(41, scripted: false);
        public readonly MemoryTransport fakeHost;
        private readonly int connection;

        /// <summary>
        /// The fake host listens before the client joins, and its first event then gives the
        /// connection number for Send. The client runs one frame before a test sends anything.
        /// </summary>
        public ClientRig()
        {
            var network = new MemoryNetwork();
            fakeHost = network.CreateTransport();
            Assert.True(fakeHost.Host(Port));
            Assert.True(client.Net!.Join(network.CreateTransport(), "127.0.0.1", Port));
            var events = new List<NetEvent>();
            fakeHost.Poll(events);
            connection = events[0].Connection;
            client.RunFrames(1);
        }

        /// <summary>
        /// Does not poll the fake host, since these tests look only at the client's state and log.
        /// </summary>
        public void Send(NetMessage m)
        {
            fakeHost.Send(connection, NetFrame.Encode(m));
            client.RunFrames(1);
        }
    }

    /// <summary>The settings of a fresh machine, all in range.</summary>
    private static readonly Lazy<GameSettings> GoodSettings = new(() => GameSettings.From(MatchRunner.CreateNetworkMachine(1).General));

    /// <summary>
    /// Starts from settings that are in range and changes what the row names, so the reason in the
    /// error can only come from that change. The changes use "with", which makes a copy and leaves
    /// the shared GoodSettings as they were. Without races given, the eight slots hold race 1.
    /// </summary>
    private static NetMessage Settings(Func<GameSettings, GameSettings> change, int[]? races = null)
    {
        return new NetMessage(NetCall.RpcSendNewSettings, 2) { netId = 2, settings = change(GoodSettings.Value), raceIds = races ?? [1, 1, 1, 1, 1, 1, 1, 1] };
    }

    /// <summary>
    /// The first rows break one setting each, the race rows keep the settings good, and the last
    /// rows are calls of the wrong kind, on the wrong object or at the wrong time.
    /// </summary>
    public static TheoryData<string, NetMessage, string> FromAHost => new()
    {
        { "map size", Settings(s => s with { mapSize = 999 }), "map size 999" },
        { "difficulty", Settings(s => s with { difficulty = -3 }), "difficulty -3" },
        { "computer strength", Settings(s => s with { aiStrength = 0 }), "computer strength 0" },
        { "game mode", Settings(s => s with { gameModeId = 99 }), "game mode 99" },
        { "lockstep past the history", Settings(s => s with { gameStepsPerLockStepInitial = 100 }), "lockstep length 100" },
        { "lockstep 0", Settings(s => s with { gameStepsPerLockStepInitial = 0 }), "lockstep length 0" },
        { "detail level", Settings(s => s with { checkSumDetailLevel = 7 }), "checksum detail level 7" },
        { "monster hunt", Settings(s => s with { monsterHuntTypeId = 999 }), "monster hunt 999" },
        { "victory condition", Settings(s => s with { victoryCondition = 5 }), "victory condition 5" },
        { "one active player", Settings(s => s with { activePlayersNr = 1 }), "active players 1" },
        { "nine active players", Settings(s => s with { activePlayersNr = 9 }), "active players 9" },
        { "race ids short", Settings(s => s, [1, 1, 1, 1, 1, 1, 1]), "7 race ids for 8 slots" },
        { "race id", Settings(s => s, [1, 1, 1, 1, 99, 1, 1, 1]), "race 99" },
        { "command", ToStart(2, 2, 1), "a command sent to a client" },
        { "no such object", new NetMessage(NetCall.RpcSetPlayerReadyToStart, 3) { netId = 3, raceId = 1 }, "no player with network id 3" },
        { "object of another", new NetMessage(NetCall.RpcSetPlayerReadyToStart, 1) { netId = 2, raceId = 1 }, "speaks for player 2 on the object of player 1" },
        { "ready too early", new NetMessage(NetCall.RpcSetPlayerReady, 1) { netId = 1, turnId = 1, order = O(Order.Buy, -1) }, "before the match started" },
    };

    [Theory]
    [MemberData(nameof(FromAHost))]
    public void BadRemoteCallsAreDroppedNamingTheHost(string what, NetMessage message, string reason)
    {
        var rig = new ClientRig();
        var g = rig.client.General;
        // The race ids are copied, because comparing the live array with itself would pass even
        // after a change. The copy comes from a method call and gets no tuple name, hence Item4
        // below.
        var before = (g.mapSize, g.gameMode, g.gameStepsPerLockstep, g.otherPlayerSelectedRaceIds.ToArray());
        using var log = Log.Capture();
        rig.Send(message);
        var error = Assert.Single(log.Errors);
        Assert.StartsWith("Network message from the host (memory connection ", error, StringComparison.Ordinal);
        Assert.Contains(reason, error, StringComparison.Ordinal);
        Assert.False(rig.client.Net!.IsPlayerSettingsSynced(2), what);
        Assert.False(rig.client.Net.IsPlayerReadyToStart(2));
        Assert.Equal(before.mapSize, g.mapSize);
        // Compared by reference: a game mode replaced by an equal one would count as a change too.
        Assert.Same(before.gameMode, g.gameMode);
        Assert.Equal(before.gameStepsPerLockstep, g.gameStepsPerLockstep);
        Assert.Equal(before.Item4, g.otherPlayerSelectedRaceIds);
    }

    /// <summary>
    /// The counterpart to the refusals above: the last map size in the machine's own list, a
    /// lockstep of 24 and mixed races must pass, so that the checks are not stricter than the game
    /// allows.
    /// </summary>
    [Fact]
    public void GoodSettingsFromAHostAreTaken()
    {
        var rig = new ClientRig();
        var largest = rig.client.General.mapSizeSizes[^1];
        rig.Send(Settings(s => s with { mapSize = largest, gameStepsPerLockStepInitial = 24, multiplayerSeed = 99 }, [1, 2, 3, 1, 2, 3, 1, 2]));
        var g = rig.client.General;
        Assert.True(rig.client.Net!.IsPlayerSettingsSynced(2));
        Assert.Equal((largest, 24, 99u), (g.mapSize, g.gameStepsPerLockstep, g.multiplayerSeed));
        Assert.Equal([1, 2, 3, 1, 2, 3, 1, 2], g.otherPlayerSelectedRaceIds);
    }
}
