using Glades.Content;
using Glades.World;
using Xunit;

namespace Glades.Tests.World.Ai;

public class ComputerRulesTests
{
    [Theory]
    [InlineData(1000, 1)]
    [InlineData(1600, 1)]
    [InlineData(1601, 1)]
    [InlineData(2200, 2)]
    [InlineData(4000, 4)]
    [InlineData(6000, 7)]
    [InlineData(12000, 14)]
    [InlineData(2_000_000_000, 2_400_000)]
    public void RaidLimitGrowsWithTheDifficulty(int difficulty, int expected) =>
        Assert.Equal(expected, ComputerRules.MaxAttacks(difficulty, 1600));

    [Theory]
    [InlineData(1000, 891896)]
    [InlineData(1600, 557435)]
    [InlineData(2000, 445948)]
    [InlineData(2200, 445948)]
    [InlineData(12000, 445948)]
    [InlineData(0, 0)]
    public void TheQuietTimeBeforeTheFirstRaidIsTheWrappedProductOverTheCappedDifficulty(int difficulty, int expected) =>
        Assert.Equal(expected, ComputerRules.FirstRaidQuietTime(250000, difficulty));

    [Theory]
    [InlineData(ComputerRules.BasicAggressive, 0, 2200, 72000)]
    [InlineData(ComputerRules.BasicAggressive, 499, 2200, 95952)]
    [InlineData(ComputerRules.BasicStandard, 0, 2200, 135000)]
    [InlineData(ComputerRules.BasicStandard, 499, 2200, 179910)]
    [InlineData(ComputerRules.BasicAggressive, 0, 1600, 108000)]
    [InlineData(ComputerRules.BasicStandard, 499, 1000, 269865)]
    [InlineData(ComputerRules.BasicPassive, 100, 2200, -1)]
    [InlineData(ComputerRules.FairExpanding, 100, 2200, -1)]
    public void RaidIntervalsByStrategyDrawAndDifficulty(int strategy, int draw, int difficulty, int expected) =>
        Assert.Equal(expected, ComputerRules.RaidInterval(strategy, draw, 2000, difficulty, 1600));

    [Theory]
    [InlineData(750, 7480)]
    [InlineData(850, 6277)]
    [InlineData(1000, 5000)]
    [InlineData(1001, 4993)]
    [InlineData(1002, 4986)]
    [InlineData(0, 7480)]
    [InlineData(900, 6277)]
    [InlineData(5000, 4986)]
    public void SlowActionIntervalOfEachStrength(int strength, int expected) =>
        Assert.Equal(expected, ComputerRules.SlowActionInterval(strength));

    public static TheoryData<string, Action<ThingType>, int, int, int, int, bool, bool> RetreatCases => new()
    {
        // case, kind set-up, hp, hpMax, xp, xpMax, stands in its safe circle, retreats
        { "healthy fighter", _ => { }, 100000, 100000, 0, 1000, false, false },
        { "fighter at half health, above 49999", _ => { }, 50000, 100000, 0, 1000, false, false },
        { "small fighter at half health", _ => { }, 30000, 60000, 0, 1000, false, false },
        { "big fighter at half health, 49999 left", _ => { }, 49999, 99998, 0, 1000, false, true },
        { "fresh level-0 kind at a third", k => k.level = 0, 40000, 120000, 0, 1000, false, false },
        { "level-0 kind below a quarter", k => k.level = 0, 29999, 120000, 0, 1000, false, true },
        { "level-0 kind at a third with much experience", k => k.level = 0, 40000, 120000, 50001, 200000, false, true },
        { "level-0 kind past half its experience", k => k.level = 0, 40000, 120000, 600, 1000, false, true },
        { "level-1 kind at a third", _ => { }, 40000, 120000, 0, 1000, false, true },
        { "healer at full health", k => k.healAmount = 5, 100000, 100000, 0, 1000, false, true },
        { "healer in its safe circle", k => k.healAmount = 5, 1000, 100000, 0, 1000, true, false },
        { "hurt fighter in its safe circle", _ => { }, 1000, 100000, 0, 1000, true, false },
        { "full-time worker", k => k.isWorker = 1, 1000, 100000, 0, 1000, false, false },
        { "half-time worker", k => { k.isWorker = 1; k.isHalfTimeWorker = 1; }, 1000, 100000, 0, 1000, false, true },
        { "cannot attack", k => k.canAttack = 0, 1000, 100000, 0, 1000, false, false },
        { "cannot be attacked", k => k.canBeAttacked = 0, 1000, 100000, 0, 1000, false, false },
    };

    [Theory]
    [MemberData(nameof(RetreatCases))]
    public void WhoIsReasonableToRetreat(string name, Action<ThingType> set, int hp, int hpMax, int xp, int xpMax, bool inSafeCircle, bool expected)
    {
        var kind = new ThingType(1, ThingTypeDefaults.WithoutLooks) { canAttack = 1, canBeAttacked = 1, level = 1 };
        set(kind);
        Assert.True(expected == ComputerRules.IsReasonableToRetreat(kind, hp, hpMax, xp, xpMax, inSafeCircle), name);
    }

    [Theory]
    [InlineData(90, 63, true)]
    [InlineData(90, 62, false)]
    [InlineData(100, 70, false)]
    [InlineData(100, 71, true)]
    [InlineData(25, 20, false)]
    [InlineData(22, 21, true)]
    public void LowOnMoneyTheOpponentSpendsOnlyWithManyWorkers(int things, int workers, bool spends) =>
        Assert.Equal(spends, ComputerRules.SpendsWithoutWorkerMoney(things, workers));

    [Theory]
    [InlineData(500, 400, 100, 0, false)]
    [InlineData(500, 400, 101, 0, true)]
    [InlineData(0, 0, 0, 400, true)]
    [InlineData(0, 0, 0, 399, false)]
    public void EliteKindsAreDearOrValuable(int wood, int food, int gold, int aiValue, bool elite)
    {
        var kind = new ThingType(1, ThingTypeDefaults.WithoutLooks) { aiValue = aiValue };
        kind.prices.AddRange([wood, food, gold]);
        Assert.Equal(elite, ComputerRules.IsEliteKind(kind));
    }
}
