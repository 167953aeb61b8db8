/*
 * Pins the exact output of RandomMT, on which repeatable matches depend. Recorded draws and ranges
 * from a JSON fixture check the sequence from outside, while other tests read state and next to
 * check how slots, reloads and tempering produce each draw. The rest fix how a draw becomes a
 * range result and how many draws each call uses, since callers sharing a generator rely on both.
 */
using System.Text.Json;
using Glades.Core;
using Xunit;

namespace Glades.Tests.Core;

public class RandomMTTests
{
    /// <summary>
    /// The names must match the JSON keys, case included. The keys of draws are draw numbers
    /// counted from 1, and each row of ranges is lo, hi and the expected result.
    /// </summary>
    private sealed record SeedCase(string seed, Dictionary<string, uint> draws, int[][] ranges);

    private static List<SeedCase> LoadReference() =>
        JsonSerializer.Deserialize<List<SeedCase>>(Fixtures.Read("randommt_draws.json"))!;

    [Fact]
    public void DrawsMatchTheIndependentReference()
    {
        var cases = LoadReference();
        // Without this count an empty fixture would pass, as the loop would check nothing.
        Assert.Equal(6, cases.Count);
        foreach (var c in cases)
        {
            var g = new RandomMT(ulong.Parse(c.seed));
            var wanted = c.draws.ToDictionary(kv => int.Parse(kv.Key), kv => kv.Value);
            var last = wanted.Keys.Max();
            // Only some draws are recorded, but the ones between must still be made to advance the
            // generator.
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
            // One generator serves all rows of a seed, so their order matters: each result depends
            // on the draws before it.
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
        // Index 0 stays unused so that an index is the draw number.
        var draws = new uint[2600];
        for (var n = 1; n < draws.Length; n++)
        {
            draws[n] = g.RandomInt();
        }

        // A draw that reloads the slots gives slot 0, and the next draw gives it again, which fits
        // 625 and 626 being equal.
        Assert.Equal(draws[625], draws[626]);
        Assert.Equal(draws[625], draws[1250]);
        for (var n = 625; n + 625 < draws.Length; n++)
        {
            Assert.Equal(draws[n], draws[n + 625]);
        }

        // Draws 1 to 624 against 626 to 1249: the repetition does not reach back to the first run.
        var firstRun = draws[1..625];
        var secondRun = draws[626..1250];
        Assert.NotEqual(firstRun, secondRun);
    }

    /// <summary>
    /// Every draw is its slot tempered by the generator's tempering: after the seeding, after a reload in the middle
    /// of a period (which twists the slots in place) and after the reloads that seed again, the first and the copied
    /// ones (the second round's copy follows a twist in place).
    /// </summary>
    [Theory]
    [InlineData(0UL, 0)]
    [InlineData(7UL, 100)]
    [InlineData(987654321UL, 623)]
    public void EachDrawIsItsSlotTempered(ulong seed, int drawsBeforeAReload)
    {
        static uint Tempered(ulong slot)
        {
            var y = (uint)slot;
            y ^= y >> 11;
            y ^= (y << 7) & 0x9D2C5680;
            y ^= (y << 15) & 0xEFC60000;
            return y ^ (y >> 18);
        }

        // A draw at the end of the slots reloads them and gives the first reloaded slot.
        static void AssertNextDraw(RandomMT g)
        {
            // The expected value is taken before the draw, which moves next; after a reload it
            // must come from the new slot 0 instead.
            var reloads = g.next + 1 >= RandomMT.N + 1;
            var expected = reloads ? 0u : Tempered(g.state[g.next]);
            var draw = g.RandomInt();
            Assert.Equal(reloads ? Tempered(g.state[0]) : expected, draw);
        }

        var g = new RandomMT(seed);
        for (var round = 0; round < 2; round++)
        {
            for (var n = 0; n < drawsBeforeAReload; n++)
            {
                AssertNextDraw(g);
            }

            var reloaded = g.ReloadMT();
            Assert.Equal(Tempered(g.state[0]), reloaded);
            // Twice N draws are enough to pass the end of the slots and go through an automatic
            // reload.
            for (var n = 0; n < 2 * RandomMT.N; n++)
            {
                AssertNextDraw(g);
            }
        }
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
            // The &= operator does not short-circuit, so b draws on each pass and stays in step
            // with a.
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
        // Equal bounds return lo without a draw, while a range of one value still uses one. The
        // shuffles' draw count rests on this.
        Assert.Equal(5, g.Range(5, 5));
        Assert.Equal(0, g.next);
        Assert.Equal(0, g.Range(0, 1));
        Assert.Equal(1, g.next);
    }

    /// <summary>
    /// The rows fit lo + |draw % (hi - lo)| with the draw read as a signed int. 0xFFFFFFFF is -1,
    /// so 10 to 20 gives 11, where an unsigned remainder would give 15. Reversed bounds 5 and 3
    /// have width -2, so 7 leaves 1 and gives 6. From int.MinValue to int.MaxValue the width wraps
    /// to -1, and lo is expected, although a plain int.MinValue % -1 can throw in .NET.
    /// </summary>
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
            // Reversed bounds give 5 or 6: the result counts up from lo and never goes down
            // towards hi.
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
            // Value is the drawn 0 to 999 times 0.001f, compared exactly. Any extra draw in Value
            // or ValueInt would put a and b out of step on the next line or pass.
            Assert.Equal(r * 0.001f, a.Value());
            Assert.Equal((float)b.Range(0, 1000), a.ValueInt());
        }
    }
}
