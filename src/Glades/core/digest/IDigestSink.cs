namespace Glades.Core;

/// <summary>
/// Receives the match state field by field in a fixed order. Each simulation type writes its own
/// fields through <see cref="IDigestWritable.WriteDigest"/>; the sink decides what to do with them
/// (hash them, or list them to find the first field where two runs differ).
/// </summary>
public interface IDigestSink
{
    void Add(string name, int value);

    void Add(string name, long value);

    void Add(string name, string? value);

    /// <summary>Opens a named group (an object or list entry), so dumps show where a field belongs.</summary>
    void Begin(string name);

    void End();
}

/// <summary>A simulation type that writes its state to a digest.</summary>
public interface IDigestWritable
{
    void WriteDigest(IDigestSink sink);
}

/// <summary>Helpers that keep every writer's lists in the same shape.</summary>
public static class DigestSinkExtensions
{
    public static void Add(this IDigestSink sink, string name, uint value) => sink.Add(name, (long)value);

    public static void Add(this IDigestSink sink, string name, ulong value) => sink.Add(name, unchecked((long)value));

    /// <summary>A float as its bit pattern, so equal digests mean bit-equal values.</summary>
    public static void Add(this IDigestSink sink, string name, float value) => sink.Add(name, BitConverter.SingleToInt32Bits(value));

    /// <summary>A point as a group of its two coordinates.</summary>
    public static void Add(this IDigestSink sink, string name, V2Int point)
    {
        sink.Begin(name);
        sink.Add("x", point.x);
        sink.Add("y", point.y);
        sink.End();
    }

    /// <summary>A list of points as a group: the count, then each point's coordinates.</summary>
    public static void AddPoints(this IDigestSink sink, string name, IReadOnlyList<V2Int> points)
    {
        sink.Begin(name);
        sink.Add("count", points.Count);
        for (var i = 0; i < points.Count; i++)
        {
            sink.Add("x", points[i].x);
            sink.Add("y", points[i].y);
        }

        sink.End();
    }

    public static void AddList(this IDigestSink sink, string name, IReadOnlyList<int> values)
    {
        sink.Begin(name);
        sink.Add("count", values.Count);
        for (var i = 0; i < values.Count; i++)
        {
            sink.Add(name, values[i]);
        }

        sink.End();
    }

    public static void AddList<T>(this IDigestSink sink, string name, IReadOnlyList<T> items)
        where T : IDigestWritable
    {
        sink.Begin(name);
        sink.Add("count", items.Count);
        for (var i = 0; i < items.Count; i++)
        {
            sink.Begin(name + "[" + i + "]");
            items[i].WriteDigest(sink);
            sink.End();
        }

        sink.End();
    }
}
