using Glades.Core;
using Xunit;

namespace Glades.Tests.Core;

/// <summary>
/// The root and the distance tests against Newton's iteration started at num / 2 + 1, the form every
/// stored digest was made with: equal answers for every input of a large sample, edges included.
/// </summary>
public class V2IntRootTests
{
    /// <summary>Newton's iteration from num / 2 + 1 in wrapping 32-bit arithmetic, divisions by 0 giving 0.</summary>
    private static int NewtonFromHalf(int num)
    {
        if (num == 0)
        {
            return 0;
        }

        var r = unchecked((num / 2) + 1);
        var t = IntMath.Div(unchecked(IntMath.Div(num, r) + r), 2);
        while (t < r)
        {
            r = t;
            t = IntMath.Div(unchecked(IntMath.Div(num, r) + r), 2);
        }

        return r;
    }

    private static int ClampedNewton(int s)
    {
        var root = NewtonFromHalf(s);
        return (uint)root >= V2Int.MaxLength ? V2Int.MaxLength : root;
    }

    /// <summary>Every number near 0, every square and its neighbours, the ends of the range and a random spread.</summary>
    private static IEnumerable<int> Sample()
    {
        for (var s = -70_000; s <= 70_000; s++)
        {
            yield return s;
        }

        for (long k = 0; k <= 46_341; k++)
        {
            var square = k * k;
            for (var d = -2; d <= 2; d++)
            {
                var v = square + d;
                if (v is >= int.MinValue and <= int.MaxValue)
                {
                    yield return (int)v;
                }
            }
        }

        for (var d = 0; d < 5000; d++)
        {
            yield return int.MaxValue - d;
            yield return int.MinValue + d;
        }

        var rnd = new RandomMT(20240101);
        for (var i = 0; i < 400_000; i++)
        {
            yield return unchecked((int)rnd.RandomInt());
        }
    }

    [Fact]
    public void RootEqualsNewtonFromHalfOverTheSample()
    {
        foreach (var s in Sample())
        {
            var root = V2Int.Isqrt(s);
            if (root != NewtonFromHalf(s))
            {
                Assert.Fail("Isqrt(" + s + ") = " + root + ", Newton from half gives " + NewtonFromHalf(s));
            }
        }
    }

    /// <summary>Coordinate pairs whose square sums wrap (far apart) as well as near ones, with limits around the true distance.</summary>
    private static IEnumerable<(int x1, int y1, int x2, int y2)> Points()
    {
        var rnd = new RandomMT(777);
        int[] spans = [3, 1000, 12_000, 46_340, 46_341, 70_000, 300_000, int.MaxValue];
        foreach (var span in spans)
        {
            for (var i = 0; i < 20_000; i++)
            {
                int Draw() => span == int.MaxValue ? unchecked((int)rnd.RandomInt()) : rnd.Range(-span, span + 1);
                yield return (Draw(), Draw(), Draw(), Draw());
            }
        }

        // Pairs whose square sum wraps to a small number or just below 0.
        yield return (0, 0, 65536, 0);
        yield return (0, 0, 65536, 1);
        yield return (0, 0, 46341, 46341);
        yield return (10, -10, 10 + 65536, -10 + 65536);
        yield return (int.MinValue, 0, int.MaxValue, 0);
        yield return (0, 0, 32768, 32768);
    }

    [Fact]
    public void DistanceAndItsBoundTestAgreeWithTheRootOfTheWrappedSum()
    {
        int[] limits = [-1, 0, 1, 9, 50, 500, 1000, 4999, 46340, V2Int.MaxLength - 1, V2Int.MaxLength, int.MaxValue];
        foreach (var (x1, y1, x2, y2) in Points())
        {
            var dx = unchecked(x2 - x1);
            var dy = unchecked(y2 - y1);
            var expected = ClampedNewton(unchecked((dx * dx) + (dy * dy)));
            Assert.Equal(expected, V2Int.Distance(x1, y1, x2, y2));
            Assert.Equal(expected, V2Int.Distance(new V2Int(x1, y1), new V2Int(x2, y2)));
            Assert.Equal(expected, new V2Int(dx, dy).magnitude);
            foreach (var limit in limits)
            {
                Assert.Equal(expected <= limit, V2Int.DistanceIsAtMost(x1, y1, x2, y2, limit));
            }

            // Limits right at the distance are where a bound test on squares goes wrong first.
            for (var d = -1; d <= 1; d++)
            {
                var limit = unchecked(expected + d);
                Assert.Equal(expected <= limit, V2Int.DistanceIsAtMost(x1, y1, x2, y2, limit));
            }
        }
    }

    [Fact]
    public void MagnitudeIsThatOfTheVectorAsBuiltWhenReadAfterDividing()
    {
        var unread = new V2Int(3000, 4000);
        unread.DivideBy(1000);
        Assert.Equal((3, 4, 5000), (unread.x, unread.y, unread.magnitude));
    }
}
