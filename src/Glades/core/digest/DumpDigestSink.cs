using System.Globalization;

namespace Glades.Core;

/// <summary>
/// Lists every field as "path = value", for finding the first field where two runs differ. Numbers are
/// written in the invariant format, so dumps from machines with other cultures compare line by line.
/// </summary>
public sealed class DumpDigestSink : IDigestSink
{
    private readonly List<string> path = [];

    public List<string> Lines { get; } = [];

    public void Add(string name, int value) => Line(name, value.ToString(CultureInfo.InvariantCulture));

    public void Add(string name, long value) => Line(name, value.ToString(CultureInfo.InvariantCulture));

    public void Add(string name, string? value) => Line(name, value is null ? "null" : "\"" + value + "\"");

    public void Begin(string name) => path.Add(name);

    public void End()
    {
        if (path.Count > 0)
        {
            path.RemoveAt(path.Count - 1);
        }
    }

    /// <summary>The index of the first line where two dumps differ, or -1 when they are equal.</summary>
    public static int FirstDifference(IReadOnlyList<string> a, IReadOnlyList<string> b)
    {
        var n = Math.Min(a.Count, b.Count);
        for (var i = 0; i < n; i++)
        {
            if (!string.Equals(a[i], b[i], StringComparison.Ordinal))
            {
                return i;
            }
        }

        return a.Count == b.Count ? -1 : n;
    }

    private void Line(string name, string value) =>
        Lines.Add((path.Count == 0 ? "" : string.Join("/", path) + "/") + name + " = " + value);
}
