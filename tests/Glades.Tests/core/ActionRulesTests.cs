using Glades.Content;
using Glades.Core;
using Xunit;

namespace Glades.Tests.Core;

public class ActionRulesTests
{
    private static (ManageContent content, Player player, ThingType kind) Rig()
    {
        var general = new General();
        var content = new ManageContent();
        for (var i = 0; i < 3; i++)
        {
            content.resourceTypes.Add(new ResourceType(i));
        }

        var tech = new TechType(0, "t", "", null, 0, 0, 0, 1100, 1000, 1000, 1000, 1000, 1000, 0);
        tech.prices.AddRange([100, 200, 0]);
        content.techTypes.Add(tech);
        general.Wire(null, content);
        var player = new Player(0, general) { race = new Race(1, content) };
        var next = new ThingType(1, ThingTypeDefaults.WithoutLooks);
        var kind = new ThingType(0, ThingTypeDefaults.WithoutLooks) { nextLevelThingType = next };
        kind.prices.AddRange([200, 0, 50]);
        return (content, player, kind);
    }

    private static ThingView View(ThingType kind, int hp, int hpMax) => new(5, kind, hp, hpMax, V2Int.Zero(), 0, "thing");

    [Theory]
    [InlineData(100000, 500000, 80, 20)]
    [InlineData(500000, 500000, 0, 0)]
    [InlineData(0, 500000, 100, 25)]
    [InlineData(499999, 500000, 1, 1)]
    public void TheRepairPriceIsHalfThePriceForTheShareOfHealthLostRoundedUp(int hp, int hpMax, int wood, int gold)
    {
        var (content, _, kind) = Rig();
        Assert.Equal([wood, 0, gold], ActionRules.RepairPrice(content, View(kind, hp, hpMax)));
    }

    [Fact]
    public void AnUpgradeCostsTwoThousandWoodAndNeedsANextLevel()
    {
        var (content, player, kind) = Rig();
        var thing = View(kind, 1, 1);
        Assert.Equal([2000, 0, 0], ActionRules.PricesForActionButton(content, General.ActionUpgrade, thing, 0, 5000));

        player.resources[0] = 1999;
        Assert.Equal(0, ActionRules.CanUpgrade(content, player, thing));
        player.resources[0] = 2000;
        Assert.Equal(1, ActionRules.CanUpgrade(content, player, thing));
        Assert.Equal(0, ActionRules.CanUpgrade(content, player, View(kind.nextLevelThingType!, 1, 1)));
        Assert.Equal(0, ActionRules.CanUpgrade(content, player, null));
    }

    [Fact]
    public void RepairNeedsDamageAndThePrice()
    {
        var (content, player, kind) = Rig();
        Assert.Equal(0, ActionRules.CanRepair(content, player, View(kind, 100, 100)));
        Assert.Equal(0, ActionRules.CanRepair(content, player, View(kind, 0, 100)));
        (player.resources[0], player.resources[2]) = (100, 25);
        Assert.Equal(1, ActionRules.CanRepair(content, player, View(kind, 0, 100)));
    }

    [Theory]
    [InlineData(0, 0, 1000, 100, 200, 1)]
    [InlineData(0, 0, 1000, 99, 200, 0)]
    [InlineData(0, 0, 1500, 100, 200, 0)]
    [InlineData(0, 0, 1500, 150, 300, 1)]
    [InlineData(1, 0, 1000, 9999, 9999, 0)]
    [InlineData(0, 1, 1000, 9999, 9999, 0)]
    public void ResearchNeedsAnUnlockedUnresearchedTechnologyPaidAtTheRaceFactor(int locked, int researched, int factor, int wood, int food, int expected)
    {
        var (content, player, _) = Rig();
        (player.techTypeIsLocked[0], player.techTypeIsResearched[0], player.race!.techPriceFactor) = (locked, researched, factor);
        (player.resources[0], player.resources[1]) = (wood, food);

        Assert.Equal(expected, ActionRules.CanResearch(content, 0, player));
    }

    [Fact]
    public void AResearchPriceScalesOnlyTheResearchButtonAndAnUnknownTechnologyIsRefused()
    {
        var (content, player, _) = Rig();
        Assert.Equal([150, 300, 0], ActionRules.PricesForActionButton(content, General.ActionResearch, null, 0, 1500));
        Assert.Equal([0, 0, 0], ActionRules.PricesForActionButton(content, General.ActionResearch, null, 3, 1500));
        Assert.Equal([0, 5000, 0], ActionRules.PricesForActionButton(content, 3, null, 0, 1500));
        Assert.Equal(0, ActionRules.CanResearch(content, 1, player));
        Assert.Equal(0, ActionRules.CanResearch(content, -1, player));
    }
}
