using System.Net;
using Glades.Core;
using Glades.Platform;
using Glades.Platform.Net;
using LiteNetLib;
using NetEvent = Glades.Platform.Net.NetEvent;

namespace Glades.Host;

/// <summary>
/// The network transport over UDP with reliable, ordered delivery on one channel. The library's
/// events are only taken in <see cref="Poll"/>, on the caller's thread, so the game sees them on
/// its main thread between steps.
/// </summary>
public sealed class LiteNetTransport : INetTransport
{
    /// <summary>What a client sends with its connection request; a request without it is refused.</summary>
    public const string ProtocolKey = "glades-net-1";

    /// <summary>Connections a host keeps waiting beyond the one client a match has.</summary>
    private const int MaxPendingConnections = 4;

    /// <summary>
    /// Twice the pieces the longest message takes at the library's first datagram size, so a peer
    /// whose datagrams are smaller still gets its messages through; a message that says it has more
    /// is refused before any of it is kept (at most some 190 KB are held for one message).
    /// </summary>
    public static readonly int MaxFragments =
        2 * ((NetFrame.MaxMessageBytes + NetConstants.InitialMtu - NetConstants.FragmentedHeaderTotalSize - 1) / (NetConstants.InitialMtu - NetConstants.FragmentedHeaderTotalSize));

    private readonly EventBasedNetListener listener = new();
    private readonly NetManager manager;
    private readonly IPAddress bindAddress;
    private readonly FragmentLimitLayer fragmentLimit = new(MaxFragments);
    private readonly List<NetEvent> pending = [];
    private readonly List<NetPeer> peers = [];
    private bool isHost;

    /// <param name="bindAddress">The local address a host listens on: any address for a match over a network, loopback for tests.</param>
    public LiteNetTransport(IPAddress? bindAddress = null)
    {
        this.bindAddress = bindAddress ?? IPAddress.Any;
        manager = new NetManager(listener, fragmentLimit) { AutoRecycle = true, DisconnectTimeout = 10000, MaxFragmentsCount = (ushort)MaxFragments };
        listener.ConnectionRequestEvent += request =>
        {
            if (isHost && manager.ConnectedPeersCount < MaxPendingConnections)
            {
                request.AcceptIfKey(ProtocolKey);
            }
            else
            {
                request.Reject();
            }
        };
        listener.PeerConnectedEvent += peer =>
        {
            peers.Add(peer);
            pending.Add(new NetEvent(NetEventKind.Connected, Connection(peer)));
        };
        listener.PeerDisconnectedEvent += (peer, info) =>
        {
            // A connection that never began (an address that does not resolve) is reported without a peer.
            if (peer == null)
            {
                pending.Add(new NetEvent(NetEventKind.Disconnected, 0, Reason: "no connection was made: " + info.Reason));
                return;
            }

            peers.Remove(peer);
            pending.Add(new NetEvent(NetEventKind.Disconnected, Connection(peer), Reason: info.Reason.ToString()));
        };
        listener.NetworkReceiveEvent += (peer, reader, channel, method) =>
            pending.Add(new NetEvent(NetEventKind.Received, Connection(peer), reader.GetRemainingBytes()));
        listener.NetworkErrorEvent += (endPoint, error) => Log.Warning("Network error with " + endPoint + ": " + error);
    }

    public bool Host(int port)
    {
        isHost = true;
        if (manager.Start(bindAddress, IPAddress.IPv6None, port))
        {
            return true;
        }

        Log.Error("Cannot listen on " + bindAddress + ":" + port + " (the port may be in use)");
        return false;
    }

    public bool Join(string address, int port)
    {
        isHost = false;
        if (!manager.IsRunning && !manager.Start())
        {
            Log.Error("Cannot open a network socket to join " + address + ":" + port);
            return false;
        }

        if (manager.Connect(address, port, ProtocolKey) == null)
        {
            Log.Error("Cannot join " + address + ":" + port);
            return false;
        }

        return true;
    }

    public void Poll(List<NetEvent> events)
    {
        manager.PollEvents();
        DropOversizedSenders();
        events.AddRange(pending);
        pending.Clear();
    }

    /// <summary>Queues the message and wakes the library's sender, so a turn's message does not wait for its next round.</summary>
    public void Send(int connection, byte[] message)
    {
        if (Find(connection) is { } peer)
        {
            peer.Send(message, 0, DeliveryMethod.ReliableOrdered);
            manager.TriggerUpdate();
        }
    }

    public void Disconnect(int connection)
    {
        if (Find(connection) is { } peer)
        {
            manager.DisconnectPeer(peer);
        }
    }

    public void Stop()
    {
        manager.Stop(true);
        peers.Clear();
    }

    public string Describe(int connection) => Find(connection)?.ToString() ?? "connection " + connection;

    public void Dispose() => Stop();

    private void DropOversizedSenders()
    {
        foreach (var (from, fragments) in fragmentLimit.TakeOffenders())
        {
            // Each piece is refused; the sender is named and dropped once.
            var peer = peers.Find(p => p.Address.Equals(from.Address) && p.Port == from.Port);
            if (peer != null)
            {
                peers.Remove(peer);
                Log.Error("Network message from " + peer + " refused: it comes in " + fragments + " pieces, more than the " + MaxFragments
                    + " the longest message (" + NetFrame.MaxMessageBytes + " bytes) may take; disconnecting it");
                manager.DisconnectPeer(peer);
            }
        }
    }

    /// <summary>Connection numbers start at 1; 0 means none to the game.</summary>
    private static int Connection(NetPeer peer) => peer.Id + 1;

    private NetPeer? Find(int connection) => peers.Find(p => Connection(p) == connection);
}
