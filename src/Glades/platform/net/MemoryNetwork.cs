/*
 * Connects transports inside one process by passing events directly between objects. Hosting
 * enters a port in the network's shared list; joining looks that port up, gives each end its own
 * connection number and links the two ends to each other. From then on one end puts its events
 * straight into the other's inbox, where they wait until that end is polled.
 */
namespace Glades.Platform.Net;

/// <summary>
/// Transports that reach each other inside one process: a host listens on a port of this network
/// and clients join it by that port. Messages arrive in order, on the next poll of the receiver.
/// </summary>
public sealed class MemoryNetwork
{
    private readonly List<(int Port, MemoryTransport Host)> hosts = [];
    /// <summary>
    /// Starts at 1, which leaves 0 free for the event of a failed join. Each join takes two
    /// numbers: the first gives 1 to the client and 2 to the host.
    /// </summary>
    private int nextConnection = 1;

    public MemoryTransport CreateTransport() => new(this);

    internal bool Listen(int port, MemoryTransport host)
    {
        if (hosts.Exists(h => h.Port == port))
        {
            Log.Error("Port " + port + " is already in use");
            return false;
        }

        hosts.Add((port, host));
        return true;
    }

    internal void StopListening(MemoryTransport host) => hosts.RemoveAll(h => ReferenceEquals(h.Host, host));

    internal bool Connect(MemoryTransport client, int port)
    {
        var index = hosts.FindIndex(h => h.Port == port);
        if (index < 0)
        {
            // A failed join is told twice: by the return value and by an event in the next poll.
            client.Deliver(new NetEvent(NetEventKind.Disconnected, 0, Reason: "no host on port " + port));
            return false;
        }

        var host = hosts[index].Host;
        var onClient = nextConnection++;
        var onHost = nextConnection++;
        client.Link(onClient, host, onHost);
        host.Link(onHost, client, onClient);
        client.Deliver(new NetEvent(NetEventKind.Connected, onClient));
        host.Deliver(new NetEvent(NetEventKind.Connected, onHost));
        return true;
    }
}

/// <summary>One end of a <see cref="MemoryNetwork"/>.</summary>
public sealed class MemoryTransport : INetTransport
{
    private readonly MemoryNetwork network;
    private readonly List<NetEvent> inbox = [];
    private readonly List<(int Connection, MemoryTransport Remote, int RemoteConnection)> links = [];

    internal MemoryTransport(MemoryNetwork network) => this.network = network;

    public bool Host(int port) => network.Listen(port, this);

    public bool Join(string address, int port) => network.Connect(this, port);

    public void Poll(List<NetEvent> events)
    {
        events.AddRange(inbox);
        inbox.Clear();
    }

    public void Send(int connection, byte[] message)
    {
        var link = links.Find(l => l.Connection == connection);
        // For an unknown connection Find returns a default tuple whose Remote is null, so the
        // message is dropped. The bytes are copied, so the sender can reuse its array before the
        // receiver polls.
        link.Remote?.Deliver(new NetEvent(NetEventKind.Received, link.RemoteConnection, [.. message]));
    }

    public void Disconnect(int connection)
    {
        var index = links.FindIndex(l => l.Connection == connection);
        if (index < 0)
        {
            return;
        }

        var link = links[index];
        // This end's link goes first; the remote then drops its own in Unlink, which does not call
        // back here. Both ends queue a Disconnected event.
        links.RemoveAt(index);
        link.Remote.Unlink(link.RemoteConnection, "the other side disconnected");
        Deliver(new NetEvent(NetEventKind.Disconnected, connection, Reason: "disconnected here"));
    }

    public void Stop()
    {
        network.StopListening(this);
        // Disconnect removes the link it is given, so the list shrinks each round. The events it
        // queues can still be polled afterwards.
        while (links.Count > 0)
        {
            Disconnect(links[0].Connection);
        }
    }

    public string Describe(int connection) => "memory connection " + connection;

    public void Dispose() => Stop();

    internal void Link(int connection, MemoryTransport remote, int remoteConnection) => links.Add((connection, remote, remoteConnection));

    internal void Unlink(int connection, string reason)
    {
        if (links.RemoveAll(l => l.Connection == connection) > 0)
        {
            Deliver(new NetEvent(NetEventKind.Disconnected, connection, Reason: reason));
        }
    }

    internal void Deliver(NetEvent e) => inbox.Add(e);
}
