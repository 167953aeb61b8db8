/*
 * Pins the step at which ThingPeriodicTimer.Tick fires. The caller owns the timer and passes it by
 * reference; its starting value is the phase, and a firing refills it with the period. One test
 * lists exact firing steps, the other shows that random phases spread the first firing.
 */
using Glades.Core;
using Glades.Things;
using Xunit;

namespace Glades.Tests.Things.Life;

public class ThingPeriodicTimerTests
{
    /// <summary>
    /// A refill drops the overshoot: 1000 ms at 17 ms takes 59 ticks, so phase 0 fires at 0, 59 and
    /// 118.
    /// </summary>
    [Theory]
    [InlineData(0, 1000, 17, new[] { 0, 59, 118, 177 })]
    [InlineData(500, 1000, 17, new[] { 29, 88, 147 })]
    [InlineData(999, 1000, 17, new[] { 58, 117, 176 })]
    [InlineData(100, 250, 16, new[] { 6, 22, 38, 54, 70, 86, 102, 118, 134, 150, 166, 182, 198 })]
    [InlineData(1000, 2500, 16, new[] { 62 })]
    public void FiresAtItsPhaseThenEveryPeriod(int phase, int period, int dTime, int[] firingSteps)
    {
        var timer = phase;
        var fired = new List<int>();
        for (var step = 0; step < 200; step++)
        {
            if (ThingPeriodicTimer.Tick(ref timer, dTime, period))
            {
                fired.Add(step);
            }
        }

        Assert.Equal(firingSteps, fired);
    }

    [Fact]
    public void ThingsCreatedTogetherDrawDifferentPhases()
    {
        var rnd = new RandomMT(77);
        var phases = Enumerable.Range(0, 8).Select(_ => rnd.Range(0, 1000)).ToList();
        var firstFiring = phases.Select(p =>
        {
            var t = p;
            var step = 0;
            while (!ThingPeriodicTimer.Tick(ref t, 17, 1000))
            {
                step++;
            }

            return step;
        }).ToList();

        Assert.True(firstFiring.Distinct().Count() > 4);
        // The largest phase, 999, needs 59 ticks of 17 ms, which is step 58 counted from 0.
        Assert.All(firstFiring, s => Assert.InRange(s, 0, 58));
    }
}
