/*
 * Pins V2Int's integer arithmetic with worked numbers. Squares are summed in wrapping 32-bit
 * arithmetic, so a long vector can come out short, and a sum well below zero becomes 2,000,000,000
 * in the clamped forms. Division by zero gives 0 instead of throwing, and the in-place DivideBy
 * leaves magnitude at the value the vector was built with.
 */
using Glades.Core;
using Xunit;

namespace Glades.Tests.Core;

public class V2IntTests
{
    /// <summary>
    /// 65536 squared is 2^32 and wraps to 0. 46341 squared passes int.MaxValue and turns negative,
    /// hence the clamp, but two such squares wrap back to 9266, whose root is 96.
    /// </summary>
    [Theory]
    [InlineData(3, 4, 5)]
    [InlineData(0, 0, 0)]
    [InlineData(-3, -4, 5)]
    [InlineData(1, 0, 1)]
    [InlineData(2, 2, 2)]
    [InlineData(46340, 0, 46340)]
    [InlineData(65536, 0, 0)]
    [InlineData(46341, 0, 2_000_000_000)]
    [InlineData(46341, 46341, 96)]
    [InlineData(65536, 1, 1)]
    public void MagnitudeIsTheClampedWrappingRoot(int x, int y, int magnitude) =>
        Assert.Equal(magnitude, new V2Int(x, y).magnitude);

    // Isqrt has no clamp: negative inputs (wrapped square sums) give 0 or a negative root,
    // which the clamped forms turn into 2,000,000,000.
    [Theory]
    [InlineData(0, 0)]
    [InlineData(-1, 0)]
    [InlineData(-2, 0)]
    [InlineData(-3, 0)]
    [InlineData(-4, -1)]
    [InlineData(int.MaxValue, 46340)]
    [InlineData(99, 9)]
    [InlineData(100, 10)]
    [InlineData(1, 1)]
    public void IsqrtIsNewtonsRootWithoutClamp(int num, int expected) => Assert.Equal(expected, V2Int.Isqrt(num));

    /// <summary>
    /// 70000 squared is 4,900,000,000, which wraps to 605,032,704 with root 24597; 50000 squared
    /// wraps to a negative number and is clamped.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 3, 4, 5)]
    [InlineData(10, 10, 13, 6, 5)]
    [InlineData(0, 0, 0, 50000, 2_000_000_000)]
    [InlineData(0, 0, 0, 70000, 24597)]
    [InlineData(0, 0, 65536, 0, 0)]
    public void Distance(int x1, int y1, int x2, int y2, int expected) =>
        Assert.Equal(expected, V2Int.Distance(new V2Int(x1, y1), new V2Int(x2, y2)));

    [Fact]
    public void DistanceLargeNumbersScalesTheDeltas()
    {
        var a = new V2Int(0, 0);
        var b = new V2Int(300_000, 400_000);
        // The deltas shrink to 300 and 400, give the root 500 and are scaled back by 1000.
        // Undivided, their squares would wrap.
        Assert.Equal(500_000, V2Int.DistanceLargeNumbers(a, b, 1000));
        Assert.Equal(0, V2Int.DistanceLargeNumbers(a, b, 0));
    }

    [Fact]
    public void SqrMagnitudeReducesAndClamps()
    {
        var a = new V2Int(0, 0);
        Assert.Equal(25, V2Int.SqrMagnitude(a, new V2Int(30, 40), 10));
        Assert.Equal(0, V2Int.SqrMagnitude(a, new V2Int(30, 40), 0));
        Assert.Equal(2_000_000_000, V2Int.SqrMagnitude(a, new V2Int(46341, 0), 1));
        // 44722 squared is 2,000,057,284: it fits an int but exceeds the cap, while 46341 squared
        // above is clamped because it wraps below zero.
        Assert.Equal(2_000_000_000, V2Int.SqrMagnitude(a, new V2Int(44722, 0), 1));
    }

    [Fact]
    public void DivisionByZeroGivesZero()
    {
        var v = new V2Int(30, -40);
        var divided = V2Int.ADividedByIntB(v, 0);
        Assert.Equal((0, 0), (divided.x, divided.y));
        var byVector = V2Int.ADividedByB(v, new V2Int(0, 4));
        Assert.Equal((0, -10), (byVector.x, byVector.y));
        v.DivideBy(0);
        Assert.Equal((0, 0, 50), (v.x, v.y, v.magnitude));
    }

    [Fact]
    public void DivideByWorksInPlaceAndKeepsTheMagnitude()
    {
        var v = new V2Int(30, 40);
        v.DivideBy(10);
        Assert.Equal((3, 4, 50), (v.x, v.y, v.magnitude));
    }

    [Fact]
    public void OperationsReturnNewVectors()
    {
        var a = new V2Int(1, 2);
        var b = new V2Int(10, 20);
        var sum = V2Int.APlusB(a, b);
        var diff = V2Int.AMinusB(b, a);
        var times = V2Int.ATimesIntB(a, 3);
        Assert.Equal((11, 22), (sum.x, sum.y));
        Assert.Equal((9, 18), (diff.x, diff.y));
        Assert.Equal((3, 6), (times.x, times.y));
        Assert.Equal((1, 2), (a.x, a.y));
        // DivideBy changes a vector in place, so a shared zero instance could be altered by one
        // caller for the others.
        Assert.NotSame(V2Int.Zero(), V2Int.Zero());
        Assert.Equal("V2Int x: -3 y: 7", new V2Int(-3, 7).ToStringCustom());
    }
}
