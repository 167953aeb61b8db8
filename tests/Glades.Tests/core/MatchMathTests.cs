/*
 * Checks MatchMath's movement offsets, directions, shuffles, alternating splits and armor factor
 * against fixed expected values. Helpers that take a RandomMT are compared with a second generator
 * of the same seed, drawn by hand in the expected order. Several tests also read rnd.next to count
 * the draws, because one draw more or less would shift the later results of a shared generator.
 */
using System.Numerics;
using Glades.Core;
using Xunit;

namespace Glades.Tests.Core;

public class MatchMathTests
{
    /// <summary>
    /// The result is an offset from the first point, not a position: from (100, 100) towards (100,
    /// 5000) by 250 gives (0, 250). Fractions are cut, so 10 along a diagonal is 7.07 per axis and
    /// gives 7. Equal points give (0, 0) instead of a division by zero.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 3000, 4000, 1000, 600, 800)]
    [InlineData(0, 0, 3000, 4000, 0, 0, 0)]
    [InlineData(5, 5, 5, 5, 1000, 0, 0)]
    [InlineData(0, 0, -10000, 0, 3000, -3000, 0)]
    [InlineData(100, 100, 100, 5000, 250, 0, 250)]
    [InlineData(0, 0, 3, 3, 10, 7, 7)]
    public void TranslateTowardsPoint(int x1, int y1, int x2, int y2, int distance, int rx, int ry)
    {
        var r = MatchMath.TranslateTowardsPoint(new V2Int(x1, y1), new V2Int(x2, y2), distance);
        Assert.Equal((rx, ry), (r.x, r.y));
    }

    [Fact]
    public void TranslateTowardsPointVector2()
    {
        Assert.Equal(new Vector2(0.6f, 0.8f), MatchMath.TranslateTowardsPointVector2(Vector2.Zero, new Vector2(3, 4), 1f));
        Assert.Equal(Vector2.Zero, MatchMath.TranslateTowardsPointVector2(Vector2.Zero, new Vector2(3, 4), 0f));
        Assert.Equal(Vector2.Zero, MatchMath.TranslateTowardsPointVector2(Vector2.One, Vector2.One, 2f));
    }

    [Fact]
    public void RandomDirectionDrawsXThenY()
    {
        var reference = new RandomMT(5);
        var a = reference.Range(-1000, 1001);
        var b = reference.Range(-1000, 1001);
        var c = new V2Int(a, b);

        var rnd = new RandomMT(5);
        var r = MatchMath.TranslateInRandomDirectionDeterministic(rnd, null, 1000);
        Assert.Equal((a * 1000 / c.magnitude, b * 1000 / c.magnitude), (r.x, r.y));
        Assert.Equal(2, rnd.next);
        Assert.InRange(r.magnitude, 995, 1005);

        // A zero distance gives (0, 0) without drawing, so next stays at 2.
        var none = MatchMath.TranslateInRandomDirectionDeterministic(rnd, new V2Int(1, 1), 0);
        Assert.Equal((0, 0), (none.x, none.y));
        Assert.Equal(2, rnd.next);
    }

    /// <summary>
    /// A smaller x2 gives 2 whatever y does, as (-5, 5) and (-1, -9) show. Otherwise y decides:
    /// larger gives 1, smaller 3, equal 0.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 5, 5, 1)]
    [InlineData(0, 0, -5, 5, 2)]
    [InlineData(0, 0, 5, 0, 0)]
    [InlineData(0, 0, 0, 0, 0)]
    [InlineData(0, 0, 5, -5, 3)]
    [InlineData(0, 0, 0, -1, 3)]
    [InlineData(0, 0, -1, -9, 2)]
    public void PointDirection(int x1, int y1, int x2, int y2, int expected) =>
        Assert.Equal(expected, MatchMath.PointDirection(x1, y1, x2, y2));

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(17)]
    public void ShufflesDrawExactlyOncePerElementAndKeepTheElements(int count)
    {
        var rnd = new RandomMT(11);
        var list = Enumerable.Range(0, count).ToList();
        var same = MatchMath.ListIntShuffledDeterministic(rnd, list);
        Assert.Same(list, same);
        // The last element has only itself to swap with and still costs a draw, so count elements
        // take count draws and an empty list takes none.
        Assert.Equal(count, rnd.next);
        Assert.Equal(Enumerable.Range(0, count), list.Order());
    }

    [Fact]
    public void ShuffleSwapsWithTheDrawnIndex()
    {
        var reference = new RandomMT(21);
        var expected = new List<string> { "a", "b", "c", "d", "e" };
        for (var i = 0; i < expected.Count; i++)
        {
            // The lower bound is i, so an element may stay where it is, and positions before i are
            // already final.
            var j = reference.Range(i, expected.Count);
            (expected[i], expected[j]) = (expected[j], expected[i]);
        }

        var shuffled = MatchMath.ListThingShuffledDeterministic(new RandomMT(21), new List<string> { "a", "b", "c", "d", "e" });
        Assert.Equal(expected, shuffled);
    }

    [Fact]
    public void SplitsAlternate()
    {
        var last = 0;
        var even = Enumerable.Range(0, 4).Select(_ => MatchMath.EvenlySplitZeroOrOne(ref last)).ToArray();
        Assert.Equal([1, 0, 1, 0], even);

        // Two ones go out for each zero. ToArray runs the lazy Select, so the counters must be
        // read after it.
        int zeros = 0, ones = 0;
        var uneven = Enumerable.Range(0, 9).Select(_ => MatchMath.UnEvenlySplitZeroOrOne(ref zeros, ref ones)).ToArray();
        Assert.Equal([1, 1, 0, 1, 1, 0, 1, 1, 0], uneven);
        Assert.Equal((3, 6), (zeros, ones));
    }

    /// <summary>
    /// The rows fit 1000 / (1 + 0.06 * armor), rounded: armor 20 gives 1000 / 2.2 = 454.5, so 455.
    /// Negative armor counts as 0, and the factor goes no lower than 171.
    /// </summary>
    [Theory]
    [InlineData(0, 1000)]
    [InlineData(1, 943)]
    [InlineData(2, 893)]
    [InlineData(5, 769)]
    [InlineData(10, 625)]
    [InlineData(20, 455)]
    [InlineData(25, 400)]
    [InlineData(50, 250)]
    [InlineData(79, 174)]
    [InlineData(80, 172)]
    [InlineData(81, 171)]
    [InlineData(-1, 1000)]
    [InlineData(-80, 1000)]
    [InlineData(int.MinValue, 1000)]
    [InlineData(int.MaxValue, 171)]
    public void DamageTakeFactor(int armor, int factor) => Assert.Equal(factor, MatchMath.CalcDamageTakeFactor(armor));

    [Fact]
    public void DamageTakeFactorFallsWithArmour()
    {
        // Rounding must not make two neighbouring factors equal, even near 80 where they are only
        // about 2 apart.
        for (var a = 1; a <= 80; a++)
        {
            Assert.True(MatchMath.CalcDamageTakeFactor(a) < MatchMath.CalcDamageTakeFactor(a - 1));
        }
    }
}
