namespace Glades.Core;

/// <summary>
/// The digest of a match. The shared digest holds what every machine of a network match holds
/// alike: equal shared digests mean equal matches. The full digest adds this machine's local part
/// (who plays here, its pending orders, options, ...), for saves and for comparing two runs on
/// one machine.
/// </summary>
public static class StateDigest
{
    /// <summary>The FNV-1a 64 hash of the shared match state.</summary>
    public static ulong Compute(General general)
    {
        var sink = new HashDigestSink();
        general.WriteDigest(sink);
        return sink.Hash;
    }

    /// <summary>The FNV-1a 64 hash of the shared match state followed by this machine's local part.</summary>
    public static ulong ComputeWithLocal(General general)
    {
        var sink = new HashDigestSink();
        general.WriteDigest(sink);
        general.WriteLocalDigest(sink);
        return sink.Hash;
    }

    /// <summary>The shared match state as "path = value" lines, to compare with another run's.</summary>
    public static List<string> Dump(General general)
    {
        var sink = new DumpDigestSink();
        general.WriteDigest(sink);
        return sink.Lines;
    }

    /// <summary>The shared match state and then the local part, as "path = value" lines.</summary>
    public static List<string> DumpWithLocal(General general)
    {
        var sink = new DumpDigestSink();
        general.WriteDigest(sink);
        general.WriteLocalDigest(sink);
        return sink.Lines;
    }
}
