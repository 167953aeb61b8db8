namespace Glades.Core;

/// <summary>The digest of a whole match: equal digests mean equal matches.</summary>
public static class StateDigest
{
    /// <summary>The FNV-1a 64 hash of the match state.</summary>
    public static ulong Compute(General general)
    {
        var sink = new HashDigestSink();
        general.WriteDigest(sink);
        return sink.Hash;
    }

    /// <summary>The match state as "path = value" lines, to compare with another run's.</summary>
    public static List<string> Dump(General general)
    {
        var sink = new DumpDigestSink();
        general.WriteDigest(sink);
        return sink.Lines;
    }
}
