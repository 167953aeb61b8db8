using System.Text.Json;
using Glades.Core;
using Xunit;

namespace Glades.Tests.Core;

public class RandomMTTests
{
    private sealed record SeedCase(string seed, Dictionary<string, uint> draws, int[][] ranges);

    private static List<SeedCase> LoadReference() =>
        JsonSerializer.Deserialize<List<SeedCase>>(Fixtures.Read("randommt_draws.json"))!;

    [Fact]
    public void DrawsMatchTheIndependentReference()
    {
        var cases = LoadReference();
        Assert.Equal(6, cases.Count);
        foreach (var c in cases)
        {
            var g = new RandomMT(ulong.Parse(c.seed));
            var wanted = c.draws.ToDictionary(kv => int.Parse(kv.Key), kv => kv.Value);
            var last = wanted.Keys.Max();
            for (var n = 1; n <= last; n++)
            {
                var draw = g.RandomInt();
                if (wanted.TryGetValue(n, out var expected))
                {
                    Assert.True(expected == draw, $"seed {c.seed} draw {n}: expected {expected}, got {draw}");
                }
            }
        }
    }

    [Fact]
    public void RangeResultsMatchTheIndependentReference()
    {
        foreach (var c in LoadReference())
        {
            var g = new RandomMT(ulong.Parse(c.seed));
            foreach (var row in c.ranges)
            {
                Assert.Equal(row[2], g.Range(row[0], row[1]));
            }
        }
    }

    [Theory]
    [InlineData(0UL)]
    [InlineData(7UL)]
    [InlineData(987654321UL)]
    public void OutputRepeatsWithPeriod625FromDraw625(ulong seed)
    {
        var g = new RandomMT(seed);
        var draws = new uint[2600];
        for (var n = 1; n < draws.Length; n++)
        {
            draws[n] = g.RandomInt();
        }

        Assert.Equal(draws[625], draws[626]);
        Assert.Equal(draws[625], draws[1250]);
        for (var n = 625; n + 625 < draws.Length; n++)
        {
            Assert.Equal(draws[n], draws[n + 625]);
        }

        var firstRun = draws[1..625];
        var secondRun = draws[626..1250];
        Assert.NotEqual(firstRun, secondRun);
    }

    [Fact]
    public void SameSeedGivesSameSequenceAndSeedsDiffer()
    {
        var a = new RandomMT(42);
        var b = new RandomMT(42);
        var c = new RandomMT(44);
        var sameAsA = true;
        var cDiffers = false;
        for (var i = 0; i < 2000; i++)
        {
            var va = a.RandomInt();
            sameAsA &= va == b.RandomInt();
            cDiffers |= va != c.RandomInt();
        }

        Assert.True(sameAsA);
        Assert.True(cDiffers);
    }

    [Fact]
    public void EqualBoundsMakeNoDraw()
    {
        var g = new RandomMT(3);
        Assert.Equal(5, g.Range(5, 5));
        Assert.Equal(0, g.next);
        Assert.Equal(0, g.Range(0, 1));
        Assert.Equal(1, g.next);
    }

    [Theory]
    [InlineData(0xFFFFFFFFu, 10, 20, 11)]
    [InlineData(0u, 10, 20, 10)]
    [InlineData(19u, 10, 20, 19)]
    [InlineData(0x80000000u, 0, 10, 8)]
    [InlineData(7u, 5, 3, 6)]
    [InlineData(0xFFFFFFFFu, 5, 3, 6)]
    [InlineData(12345u, 0, 1, 0)]
    [InlineData(0x80000000u, int.MinValue, int.MaxValue, int.MinValue)]
    [InlineData(0x7FFFFFFFu, -1000, 1001, -1000 + (int.MaxValue % 2001))]
    public void RangeMapsADraw(uint draw, int lo, int hi, int expected) =>
        Assert.Equal(expected, RandomMT.RangeFromDraw(draw, lo, hi));

    [Fact]
    public void ReversedBoundsStayAboveLo()
    {
        var g = new RandomMT(99);
        for (var i = 0; i < 500; i++)
        {
            Assert.InRange(g.Range(5, 3), 5, 6);
        }
    }

    [Fact]
    public void ValueAndValueIntComeFromOneRangeDraw()
    {
        var a = new RandomMT(8);
        var b = new RandomMT(8);
        for (var i = 0; i < 50; i++)
        {
            var r = b.Range(0, 1000);
            Assert.Equal(r * 0.001f, a.Value());
            Assert.Equal((float)b.Range(0, 1000), a.ValueInt());
        }
    }
}
