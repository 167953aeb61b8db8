using Glades.Things;
using Xunit;

namespace Glades.Tests.Things.Life;

public class ThingLifeRulesTests
{
    [Theory]
    [InlineData(1000, 1000, 1000)]
    [InlineData(1234, 1000, 1234)]
    [InlineData(-1000, 1000, 50)]
    [InlineData(2200000, 1000, 50)] // without a reduction too the product wraps in 32 bits before the division
    [InlineData(2200000, 999, 50)]
    [InlineData(1000, 500, 2000)] // a circle bonus halves the cool-downs' time
    [InlineData(1000, 100000, 50)]
    [InlineData(500000, 1, 50000)]
    [InlineData(1000, 0, 50)] // a zero reduction gives the slowest rate, not a crash
    public void CoolDownMultiplier(int freeze, int reduction, int expected)
    {
        Assert.Equal(expected, ThingLifeRules.CoolDownMultiplier(freeze, reduction));
    }

    [Fact]
    public void CoolDownRunsAtTheRate()
    {
        Assert.Equal(1000 - 34, ThingLifeRules.RunCoolDown(1000, 2000, 17));
        Assert.Equal(1000 - 8, ThingLifeRules.RunCoolDown(1000, 500, 17));
    }

    [Theory]
    [InlineData(1, 2200, 5000)] // a human owner keeps the kind's period
    [InlineData(0, 2200, 4545)] // computer owner: × 1000 / 1100
    [InlineData(0, 6000, 2500)] // at most twice as fast
    public void SpawnerPeriod(int human, int difficulty, int period)
    {
        var timer = 10;

        Assert.True(ThingLifeRules.SpawnerDue(ref timer, 17, 1000, 5000, human, difficulty));
        Assert.Equal(period, timer);
        Assert.False(ThingLifeRules.SpawnerDue(ref timer, 17, 1000, 5000, human, difficulty));
    }

    [Theory]
    [InlineData(1, 5, 0, 4, 1)]
    [InlineData(3, 5, 3, 4, 2)]
    [InlineData(3, 5, 5, 4, 0)]
    [InlineData(3, 5, 0, 0, 0)] // outside the disc nothing is spawned
    public void SpawnCount(int count, int max, int already, int area, int expected)
    {
        Assert.Equal(expected, ThingLifeRules.SpawnCount(count, max, already, area));
    }

    [Theory]
    [InlineData(500, 1000, 1, 1000, 500)]
    [InlineData(500, 2000, 1, 1000, 1000)]
    [InlineData(500, 1000, 1, 1500, 1000)] // circle bonus
    [InlineData(500, 1000, 0, 1500, 500)] // kinds that cannot be healed get no bonus
    [InlineData(500, 1000, 1, 0, 500)]
    [InlineData(0, 1000, 1, 1000, 0)]
    [InlineData(-100, 1000, 1, 1000, -100)]
    [InlineData(400000, 1000, 1, 900000, 500000)]
    public void RealRegen(int natural, int factor, int canBeHealed, int circle, int expected)
    {
        Assert.Equal(expected, ThingLifeRules.RealRegen(natural, factor, canBeHealed, circle));
    }

    [Theory]
    [InlineData(1000, 1000, 5000, 5000)]
    [InlineData(1200, 1000, 5000, 6000)]
    [InlineData(1000, 1500, 3, 4)]
    [InlineData(999, 1000, 1, 0)]
    public void PassiveIncome(int workSpeed, int profit, int income, int expected)
    {
        Assert.Equal(expected, ThingLifeRules.PassiveIncome(workSpeed, profit, income));
    }
}
