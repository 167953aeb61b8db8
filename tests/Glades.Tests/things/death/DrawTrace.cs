using Glades.Core;

namespace Glades.Tests.Things.Death;

/// <summary>Records the bounds and result of every range draw of a generator from now on.</summary>
internal sealed class DrawTrace
{
    public readonly List<(int lo, int hi, int value)> draws = [];

    public DrawTrace(RandomMT rnd) => rnd.rangeDrawn = (lo, hi, value) => draws.Add((lo, hi, value));

    public List<(int lo, int hi)> Bounds => draws.ConvertAll(d => (d.lo, d.hi));

    public void Clear() => draws.Clear();
}
