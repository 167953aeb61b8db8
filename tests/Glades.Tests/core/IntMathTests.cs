using Glades.Core;
using Xunit;

namespace Glades.Tests.Core;

public class IntMathTests
{
    [Theory]
    [InlineData(7, 2, 3, 1)]
    [InlineData(-7, 2, -3, -1)]
    [InlineData(7, -2, -3, 1)]
    [InlineData(-7, -2, 3, -1)]
    [InlineData(5, 0, 0, 0)]
    [InlineData(0, 0, 0, 0)]
    [InlineData(int.MinValue, 0, 0, 0)]
    [InlineData(int.MinValue, -1, int.MinValue, 0)]
    [InlineData(int.MinValue, 1, int.MinValue, 0)]
    [InlineData(int.MaxValue, -1, -int.MaxValue, 0)]
    [InlineData(-1, -1, 1, 0)]
    [InlineData(0, -1, 0, 0)]
    [InlineData(int.MinValue, int.MinValue, 1, 0)]
    [InlineData(5, int.MinValue, 0, 5)]
    public void DivAndRemTruncateAndNeverThrow(int a, int b, int quotient, int remainder)
    {
        Assert.Equal(quotient, IntMath.Div(a, b));
        Assert.Equal(remainder, IntMath.Rem(a, b));
    }

    [Theory]
    [InlineData(0, 0)]
    [InlineData(-1, 1)]
    [InlineData(1, 1)]
    [InlineData(int.MaxValue, int.MaxValue)]
    [InlineData(-int.MaxValue, int.MaxValue)]
    [InlineData(int.MinValue, int.MinValue)]
    public void AbsWrapsAtMinValue(int a, int expected) => Assert.Equal(expected, IntMath.Abs(a));

    [Fact]
    public void LongFormsNeverThrow()
    {
        Assert.Equal(long.MinValue, IntMath.Div(long.MinValue, -1L));
        Assert.Equal(0L, IntMath.Rem(long.MinValue, -1L));
        Assert.Equal(0L, IntMath.Div(9L, 0L));
        Assert.Equal(long.MinValue, IntMath.Abs(long.MinValue));
    }
}
