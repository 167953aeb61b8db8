/*
 * Pins the integer arithmetic of the combat rules with tables of inputs and expected amounts,
 * calling the static rules directly without a world. Factors are in thousandths, so 1000 leaves an
 * amount unchanged. Extreme rows such as int.MaxValue check that large products do not wrap round.
 */
using Glades.Core;
using Glades.Things;
using Xunit;

namespace Glades.Tests.Things.Combat;

public class CombatRulesTests
{
    /// <summary>
    /// The result is held between 1 and 1,000,000, even for zero or negative input. Armour 80 lets
    /// 172 thousandths through, so 10000 with factor 1500 becomes 15000 and then 2580. Armour 200
    /// protects no better than 81, and negative armour counts as none.
    /// </summary>
    [Theory]
    [InlineData(10000, 0, 1000, 10000)]
    [InlineData(10000, 80, 1000, 1720)]
    [InlineData(10000, 81, 1000, 1710)]
    [InlineData(10000, 200, 1000, 1710)]
    [InlineData(10000, -1, 1000, 10000)]
    [InlineData(10000, -50, 1000, 10000)]
    [InlineData(10000, 0, 1500, 15000)]
    [InlineData(10000, 80, 1500, 2580)]
    [InlineData(10000, 10, 500, 3125)]
    [InlineData(10000, 0, 0, 1)]
    [InlineData(3, 80, 1000, 1)]
    [InlineData(0, 0, 1000, 1)]
    [InlineData(-5000, 0, 1000, 1)]
    [InlineData(5_000_000, 0, 1000, 1_000_000)]
    [InlineData(int.MaxValue, 0, 3000, 1_000_000)]
    [InlineData(int.MaxValue, 80, 1000, 1_000_000)]
    [InlineData(int.MinValue, 0, 3000, 1)]
    public void AHitPassesArmourWithTheDealersBonusBetweenOneAndTheCap(int amount, int armor, int damageFactorToArmored, int dealt)
    {
        var bonus = CombatRules.ArmoredBonus(amount, damageFactorToArmored);

        Assert.Equal(dealt, CombatRules.DealtAmount(amount, bonus, MatchMath.CalcDamageTakeFactor(armor), 1000));
    }

    /// <summary>
    /// Armour 80 takes off 828 of 1000; multiplier 500 halves that to 414, so 586 remain and 10000
    /// deals 5860. The 1000 row runs with armour 0.
    /// </summary>
    [Theory]
    [InlineData(1000, 10000)]
    [InlineData(500, 5860)]
    [InlineData(0, 10000)]
    public void TheArmourMultiplierScalesHowMuchArmourCounts(int armorMultiplier, int dealt) =>
        Assert.Equal(dealt, CombatRules.DealtAmount(10000, 0, MatchMath.CalcDamageTakeFactor(armorMultiplier == 1000 ? 0 : 80), armorMultiplier));

    /// <summary>
    /// At radius 4000 the share past 2000 is (radius - dist) / radius: 1999 / 4000 of 10000 gives
    /// 4997. The floor of 1000 comes before the crowd share, so 500 becomes 1000 and then, among
    /// seven targets, 928, from 500 + 3000 / 7 thousandths.
    /// </summary>
    [Theory]
    [InlineData(10000, 1000, 4000, 1, 10000)]
    [InlineData(10000, 2000, 4000, 1, 10000)]
    [InlineData(10000, 3000, 4000, 1, 2500)]
    [InlineData(10000, 2001, 4000, 1, 4997)]
    [InlineData(10000, 4000, 4000, 1, 1000)]
    [InlineData(500, 0, 4000, 1, 1000)]
    [InlineData(10000, 400, 600, 1, 10000)]
    [InlineData(10000, 550, 600, 1, 1000)]
    [InlineData(10000, 0, 0, 1, 10000)]
    [InlineData(10000, 600, 0, 1, 1000)]
    [InlineData(10000, 0, 4000, 6, 10000)]
    [InlineData(10000, 0, 4000, 7, 9280)]
    [InlineData(10000, 0, 4000, 10, 8000)]
    [InlineData(10000, 0, 4000, 100, 5300)]
    [InlineData(500, 0, 4000, 7, 928)]
    [InlineData(10000, 3000, 4000, 10, 2000)]
    [InlineData(int.MaxValue, 3000, 4000, 1, 536_870_911)]
    public void SplashFallsOffBeyondHalfTheRadiusWithAFloorAndShrinksInACrowd(int amount, int dist, int radius, int targets, int expected) =>
        Assert.Equal(expected, CombatRules.SplashAmount(amount, dist, radius, targets));

    /// <summary>
    /// 2000 a second over 17 ms is 34, and four times that is 136. The fraction is dropped last, so
    /// 1 a second gives 0.
    /// </summary>
    [Theory]
    [InlineData(2000, 1000, 17, 136)]
    [InlineData(2000, 500, 17, 68)]
    [InlineData(2000, 1000, 16, 128)]
    [InlineData(1, 1000, 17, 0)]
    [InlineData(int.MaxValue, 1000, 17, 146_028_887)]
    public void APoisonOrBurnTickMakesUpForTickingOneStepInFour(int dps, int factor, int dTime, int expected) =>
        Assert.Equal(expected, CombatRules.TickAmount(dps, factor, dTime));

    [Theory]
    [InlineData(150, 1000, 1000, 150)]
    [InlineData(150, 1000, 1500, 150)]
    [InlineData(150, 1000, 500, 75)]
    [InlineData(150, 2000, 1000, 300)]
    [InlineData(150, 0, 1000, 0)]
    public void KnockBackLengthFollowsTheKindAndAtMostTheNativeSpeedOfTheTerrain(int baseDistance, int factor, int native, int expected) =>
        Assert.Equal(expected, CombatRules.KnockBackDistance(baseDistance, factor, native));

    /// <summary>
    /// The lower factor is the stronger slow-down, so 400 stays against a new 500. A
    /// freezeFactorFactor of 500 halves the effect, giving 750, and 0 cancels it.
    /// </summary>
    [Theory]
    [InlineData(1000, 1000, 500, 500)]
    [InlineData(400, 1000, 500, 400)]
    [InlineData(1000, 500, 500, 750)]
    [InlineData(1000, 0, 100, 1000)]
    public void AFreezeKeepsTheStrongerSlowDown(int current, int freezeFactorFactor, int slowDown, int expected) =>
        Assert.Equal(expected, CombatRules.FreezeFactor(current, freezeFactorFactor, slowDown));

    /// <summary>
    /// The share is in thousandths, and a result beyond int.MaxValue is held there.
    /// </summary>
    [Theory]
    [InlineData(10000, 200, 2000)]
    [InlineData(1_000_000, 5000, 5_000_000)]
    [InlineData(1_000_000, int.MaxValue, int.MaxValue)]
    public void LifeStealIsAShareOfTheDealtAmount(int dealt, int factor, int expected) =>
        Assert.Equal(expected, CombatRules.LifeSteal(dealt, factor));
}
