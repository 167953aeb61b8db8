using System.Net;
using System.Net.Sockets;

namespace Glades.Tests.Host;

/// <summary>A UDP port of the loopback address that nothing uses right now.</summary>
public static class FreeUdpPort
{
    public static int Take()
    {
        using var probe = new UdpClient(new IPEndPoint(IPAddress.Loopback, 0));
        return ((IPEndPoint)probe.Client.LocalEndPoint!).Port;
    }
}
