using System.Globalization;
using System.Net;
using System.Net.Sockets;

namespace Glades.Core;

/// <summary>
/// The address of a network match's host, as a player types it in the network menu or GLADES_JOIN
/// names it: a host name, an IPv4 or IPv6 address, each optionally followed
/// by ":port"; an IPv6 address with a port is written in brackets ("[::1]:7777"). A name takes
/// letters, digits, dots and hyphens only, so nothing else reaches the resolver.
/// </summary>
public static class JoinAddress
{
    public const int MinPort = 1;
    public const int MaxPort = 65535;

    /// <summary>The longest host name DNS allows.</summary>
    private const int MaxNameLength = 253;

    public static bool TryParse(string text, out string address, out int? port)
    {
        address = "";
        port = null;
        string host;
        string? portText = null;
        if (text.StartsWith('['))
        {
            var close = text.IndexOf(']', StringComparison.Ordinal);
            if (close < 0 || !IsIPv6(text[1..close]))
            {
                return false;
            }

            host = text[1..close];
            var rest = text[(close + 1)..];
            if (rest.Length > 0)
            {
                if (!rest.StartsWith(':'))
                {
                    return false;
                }

                portText = rest[1..];
            }
        }
        else if (text.Count(c => c == ':') == 1)
        {
            var colon = text.IndexOf(':', StringComparison.Ordinal);
            host = text[..colon];
            portText = text[(colon + 1)..];
            if (!IsName(host))
            {
                return false;
            }
        }
        else
        {
            host = text;
            if (host.Contains(':', StringComparison.Ordinal) ? !IsIPv6(host) : !IsName(host))
            {
                return false;
            }
        }

        if (portText != null)
        {
            if (!int.TryParse(portText, NumberStyles.None, CultureInfo.InvariantCulture, out var p) || p is < MinPort or > MaxPort)
            {
                return false;
            }

            port = p;
        }

        address = host;
        return true;
    }

    private static bool IsName(string host) =>
        host.Length is > 0 and <= MaxNameLength && host.All(c => char.IsAsciiLetterOrDigit(c) || c is '.' or '-');

    private static bool IsIPv6(string host) =>
        IPAddress.TryParse(host, out var ip) && ip.AddressFamily == AddressFamily.InterNetworkV6;
}
