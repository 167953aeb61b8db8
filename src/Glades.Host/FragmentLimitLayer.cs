using System.Collections.Concurrent;
using System.Net;
using LiteNetLib;
using LiteNetLib.Layers;

namespace Glades.Host;

/// <summary>
/// Looks at every datagram before the library does and drops a piece of a message that says it
/// has more pieces than the longest message needs, so no peer can make this machine hold a
/// message larger than any it takes. Who sent it is kept for <see cref="TakeOffenders"/>. Runs on
/// the library's receive thread.
/// </summary>
internal sealed class FragmentLimitLayer(int maxFragments) : PacketLayerBase(0)
{
    /// <summary>Bit of the first byte that marks a piece of a longer message.</summary>
    private const byte FragmentedFlag = 0x80;

    /// <summary>Where a piece states how many pieces its message has (16 bits, little-endian).</summary>
    private const int FragmentsTotalOffset = 8;

    private readonly ConcurrentQueue<(IPEndPoint From, int Fragments)> offenders = new();

    public override void ProcessInboundPacket(ref IPEndPoint endPoint, ref byte[] data, ref int length)
    {
        if (length < NetConstants.FragmentedHeaderTotalSize || (data[0] & FragmentedFlag) == 0)
        {
            return;
        }

        var fragments = data[FragmentsTotalOffset] | (data[FragmentsTotalOffset + 1] << 8);
        if (fragments > maxFragments)
        {
            offenders.Enqueue((endPoint, fragments));
            length = 0;
        }
    }

    public override void ProcessOutBoundPacket(ref IPEndPoint endPoint, ref byte[] data, ref int offset, ref int length)
    {
    }

    /// <summary>The senders of dropped pieces since the last call, with the piece count they stated.</summary>
    public IEnumerable<(IPEndPoint From, int Fragments)> TakeOffenders()
    {
        while (offenders.TryDequeue(out var offender))
        {
            yield return offender;
        }
    }
}
