using Glades.Platform;
using Glades.Platform.Net;

namespace Glades.Core;

public sealed partial class Net
{
    /// <summary>Bad messages a peer may send before it is disconnected.</summary>
    public const int MaxBadMessages = 5;

    /// <summary>Seconds a client that joined has to say it is ready before the host drops it and frees the seat.</summary>
    public const int IdentifyTimeoutSeconds = 5;

    private readonly List<NetEvent> events = [];

    /// <summary>Remote calls the host sent to itself, handled at the end of the frame's poll.</summary>
    private readonly List<byte[]> ownRemoteCalls = [];

    private INetTransport? transport;

    /// <summary>On the host the client's connection, on the client the host's; 0 when none.</summary>
    private int peerConnection;
    private string peerAddress = "";
    private int badMessages;

    /// <summary>Why the peer's last message was not taken, while no message has been taken since; empty otherwise.</summary>
    private string lastDroppedMessage = "";

    /// <summary>Runs on the host from the client's connection on; real time, as a peer's silence is not counted in frames.</summary>
    private IStopwatch? connectedClock;

    /// <summary>Set once the peer was disconnected for its bad messages; what it sent after is ignored.</summary>
    private bool peerDropped;

    /// <summary>True while a peer is connected.</summary>
    public bool HasPeer => peerConnection != 0;

    /// <summary>
    /// Hosts a match on <paramref name="port"/>: a fresh session whose own player (network id 1)
    /// sends the settings. A client that joins gets them and the match starts when both are ready.
    /// </summary>
    public bool Host(INetTransport net, int port)
    {
        Begin(net);
        if (!net.Host(port))
        {
            Log("Cannot host on port " + port);
            return false;
        }

        IsHost = true;
        if (general.gameStepsPerLockstep > MaxGameStepsPerLockstep)
        {
            Platform.Log.Warning("Game steps per lockstep turn " + general.gameStepsPerLockstep + " is more than the checksum history serves; using " + MaxGameStepsPerLockstep);
            general.SetGameStepsPerLockstep(MaxGameStepsPerLockstep);
        }

        Log("Hosting on port " + port);
        AddPlayerNet(1, true);
        return true;
    }

    /// <summary>Joins the host at <paramref name="address"/>: a fresh session; the players appear once connected.</summary>
    public bool Join(INetTransport net, string address, int port)
    {
        Begin(net);
        IsHost = false;
        Log("Joining " + address + ":" + port);
        return net.Join(address, port);
    }

    /// <summary>
    /// Once per frame, before the steps: takes in the transport's events, lets a client repeat its
    /// readiness and the host declare its own, then handles the remote calls the host sent itself.
    /// </summary>
    public void Frame(General g, float frameSeconds)
    {
        if (transport == null)
        {
            return;
        }

        events.Clear();
        transport.Poll(events);
        foreach (var e in events)
        {
            switch (e.Kind)
            {
                case NetEventKind.Connected:
                    Connected(e.Connection);
                    break;
                case NetEventKind.Disconnected:
                    Disconnected(e.Connection, e.Reason ?? "");
                    break;
                default:
                    Received(e.Connection, e.Data ?? []);
                    break;
            }
        }

        DropASilentClient();
        NoteWaiting();
        foreach (var playerNet in playerNets)
        {
            playerNet.GameStartUpdate();
        }

        CheckToStartGameAsServer(frameSeconds);
        DeliverOwnRemoteCalls();
    }

    /// <summary>Ends the session's connections.</summary>
    public void Stop()
    {
        transport?.Stop();
        transport = null;
        peerConnection = 0;
    }

    /// <summary>A command: on the host it is handled at once, on the client it goes to the host.</summary>
    public void SendCommand(NetMessage message)
    {
        if (IsHost)
        {
            HandleCommand(message);
        }
        else if (peerConnection != 0)
        {
            transport!.Send(peerConnection, NetFrame.Encode(message));
        }
        else
        {
            Platform.Log.Error("Command function " + message.Call + " called without a connection to the host.");
        }
    }

    /// <summary>A remote call from the host to every machine, its own included.</summary>
    private void SendRemoteCall(NetMessage message)
    {
        if (!IsHost)
        {
            Platform.Log.Error("RPC Function " + message.Call + " called on client.");
            return;
        }

        var bytes = NetFrame.Encode(message);
        if (peerConnection != 0)
        {
            transport!.Send(peerConnection, bytes);
        }

        ownRemoteCalls.Add(bytes);
    }

    /// <summary>How a log line names a network player.</summary>
    private string PeerName(int netid) => netid == myPlayerNetid ? "this machine (player " + netid + ")" : "player " + netid + " (" + peerAddress + ")";

    /// <summary>The other machine as log lines name it: its player (or the host) and its address.</summary>
    private string PeerLabel() => (IsHost ? "player 2" : "the host") + (peerAddress.Length > 0 ? " (" + peerAddress + ")" : "");

    private void Begin(INetTransport net)
    {
        Stop();
        ResetNetGame();
        transport = net;
        general.networkConnection = this;
    }

    private void ResetConnections()
    {
        peerConnection = 0;
        peerAddress = "";
        badMessages = 0;
        lastDroppedMessage = "";
        peerDropped = false;
        ownRemoteCalls.Clear();
        IsHost = false;
    }

    private PlayerNet AddPlayerNet(int netid, bool isLocal)
    {
        var playerNet = new PlayerNet(this, netid, isLocal);
        playerNets.Add(playerNet);
        if (IsHost)
        {
            myPlayerNetid = 1;
            Log("PlayerNet joined! (Server. Netid: " + netid + ") islocalplayer: " + (isLocal ? "True" : "False"));
            playerNet.SendNewSettingsToEveryone();
        }
        else
        {
            myPlayerNetid = 2;
            Log("PlayerNet joined! (Client. Netid: " + netid + ") islocalplayer: " + (isLocal ? "True" : "False"));
        }

        return playerNet;
    }

    private void Connected(int connection)
    {
        if (peerConnection != 0 || (IsHost && netGameHasStarted > 0))
        {
            Log("A further connection from " + transport!.Describe(connection) + " refused: the match has its two players");
            transport.Disconnect(connection);
            return;
        }

        peerConnection = connection;
        peerAddress = transport!.Describe(connection);
        badMessages = 0;
        connectedClock = newStopwatch();
        connectedClock.Start();
        peerDropped = false;
        if (IsHost)
        {
            AddPlayerNet(2, false);
        }
        else
        {
            AddPlayerNet(1, false);
            AddPlayerNet(2, true);
        }
    }

    private void Disconnected(int connection, string reason)
    {
        if (connection != peerConnection && peerConnection != 0)
        {
            return;
        }

        var who = PeerLabel();
        Log("Connection to " + who + " ended: " + reason);
        peerConnection = 0;
        if (netGameHasStarted > 0 && general.levelIsFinished <= 0)
        {
            StopMatch("与对方的连接已断开，对局已暂停。", "connection to " + who + " lost: " + reason);
        }
        else if (IsHost)
        {
            // Before the start the host waits for another client from fresh records.
            playerNets.RemoveAll(p => p.netId == 2);
            if (netPlayerIsReadyToStart.Length > 1)
            {
                netPlayerIsReadyToStart[1] = 0;
                netPlayerSettingsSynced[1] = 0;
            }

            hasAutoStartedGame = 0;
            autoStartTimer = 0;
        }
        else
        {
            stopMessage = "无法连接到主机（" + reason + "）。";
        }
    }

    private void Received(int connection, byte[] data)
    {
        if (connection != peerConnection || peerDropped)
        {
            return;
        }

        NetMessage message;
        try
        {
            message = NetFrame.Decode(data);
        }
        catch (NetMessageException e)
        {
            BadMessage(e.Message);
            return;
        }

        var problem = IsHost ? CheckCommand(message) : CheckRemoteCall(message);
        if (problem != null)
        {
            BadMessage(message.Call + ": " + problem);
            return;
        }

        if (message.order != null && CheckOrder(message.order) is { } badOrder)
        {
            if (!IsHost)
            {
                BadMessage(message.Call + ": " + badOrder);
                return;
            }

            // The host relays the turn without the order, so both machines take the same turn and the match goes on.
            BadMessage(message.Call + ": " + badOrder, "taken without its order");
            if (peerDropped)
            {
                return;
            }

            message.order = WithoutOrder(message.order);
        }

        lastDroppedMessage = "";

        if (IsHost)
        {
            HandleCommand(message);
        }
        else
        {
            HandleRemoteCall(message);
        }
    }

    /// <summary>The empty order of a ready message in place of one that cannot be applied; the sender's timings stay.</summary>
    private static Order WithoutOrder(Order o) => new(o.stepId, o.playerNetId, Order.Buy, -1, 0, 0, 0, 0, null)
    {
        gamestepItWasReceived = o.gamestepItWasReceived,
        networkAverage = o.networkAverage,
        runtimeAverage = o.runtimeAverage,
    };

    /// <summary>Drops a message of the peer with an error naming it; a peer that keeps sending them is disconnected.</summary>
    private void BadMessage(string reason, string outcome = "dropped")
    {
        var who = PeerLabel();
        Platform.Log.Error("Network message from " + who + " " + outcome + ": " + reason);
        lastDroppedMessage = reason;
        badMessages++;
        if (badMessages >= MaxBadMessages && peerConnection != 0)
        {
            Platform.Log.Error("Disconnecting " + who + " after " + badMessages + " bad messages");
            peerDropped = true;
            transport!.Disconnect(peerConnection);
        }
    }

    /// <summary>A connection that never says who it is would hold the second seat for ever and keep a real player out.</summary>
    private void DropASilentClient()
    {
        if (!IsHost || peerConnection == 0 || peerDropped || netGameHasStarted > 0 || IsPlayerReadyToStart(ClientNetId))
        {
            return;
        }

        if (connectedClock?.ElapsedMilliseconds > IdentifyTimeoutSeconds * 1000L)
        {
            var who = PeerLabel();
            Platform.Log.Warning("Disconnecting " + who + ": it did not say it is ready within " + IdentifyTimeoutSeconds + " seconds of joining");
            peerDropped = true;
            transport!.Disconnect(peerConnection);
        }
    }

    private void DeliverOwnRemoteCalls()
    {
        // A handler may send further calls to itself; they wait for the next frame.
        var count = ownRemoteCalls.Count;
        for (var i = 0; i < count; i++)
        {
            HandleRemoteCall(NetFrame.Decode(ownRemoteCalls[i]));
        }

        ownRemoteCalls.RemoveRange(0, count);
    }
}
