namespace Glades.Platform.Net;

/// <summary>What happened on a connection since the last poll.</summary>
public enum NetEventKind
{
    Connected,
    Disconnected,
    Received,
}

/// <summary>One event of a connection; <see cref="Data"/> holds a received message, <see cref="Reason"/> why a connection ended.</summary>
public readonly record struct NetEvent(NetEventKind Kind, int Connection, byte[]? Data = null, string? Reason = null);

/// <summary>
/// Reliable, ordered delivery of whole messages between this machine and its peers. A host listens
/// on a port; a client joins a host's address. Events are only handed over by <see cref="Poll"/>,
/// on the caller's thread, so the game takes them on its main thread between steps.
/// </summary>
public interface INetTransport : IDisposable
{
    /// <summary>Listens for clients on <paramref name="port"/>; false (with the reason logged) when it cannot.</summary>
    bool Host(int port);

    /// <summary>Connects to a host; the connection is reported by a <see cref="NetEventKind.Connected"/> event.</summary>
    bool Join(string address, int port);

    /// <summary>Appends the events since the last poll, in the order they happened.</summary>
    void Poll(List<NetEvent> events);

    void Send(int connection, byte[] message);

    void Disconnect(int connection);

    /// <summary>Ends every connection and stops listening.</summary>
    void Stop();

    /// <summary>The remote address of a connection, for log lines.</summary>
    string Describe(int connection);
}
