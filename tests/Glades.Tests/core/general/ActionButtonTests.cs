/*
 * Tests the action buttons of a thing: deconstruct, repair, research and upgrade. RigWithThing
 * sets up a running match with one priced thing, Press sends the button as an order and runs the
 * frames that carry it out, and the tests then read the player's resources and the calls recorded
 * by the fakes. The refund rule and the unhandled button types are tested by calling General
 * directly.
 */
using Glades.Core;
using Xunit;

namespace Glades.Tests.Core;

public class ActionButtonTests
{
    /// <summary>
    /// The thing has permaId 7, which Press uses as its default owner, and slot 4, the local
    /// player's. The kind's prices are cleared first so that exactly these three apply.
    /// </summary>
    private static (MatchRig Rig, FakeThing Thing) RigWithThing(int hp, int hpMax)
    {
        var rig = MatchRig.Running();
        rig.world.circleOwners.Add(4);
        var kind = rig.content.thingTypes[1];
        kind.prices.Clear();
        kind.prices.AddRange([150, 50, 20]);
        var thing = rig.world.Add(7, 4, kind, hp, hpMax);
        thing.pos = new V2Int(1000, 2000);
        return (rig, thing);
    }

    private static void Press(MatchRig rig, int type, int furtherType = 0, int owner = 7)
    {
        rig.general.AddOrderActionButton(type, furtherType, owner, rig.Local);
        // Adding the order does not carry it out; the effects asserted by the tests appear after
        // these frames.
        rig.Frames(2);
    }

    /// <summary>
    /// The results fit 30 % of the price times the share of health left, rounded down to a multiple
    /// of 10: 150 at full health gives 45, so 40, and at half health 22.5, so 20. Health above the
    /// maximum counts as full, and a maximum of 0 gives 0. The rows near 2,000,000,000 need
    /// products wider than 32 bits.
    /// </summary>
    [Theory]
    [InlineData(150, 1000, 1000, 40)]
    [InlineData(50, 1000, 1000, 10)]
    [InlineData(20, 1000, 1000, 0)]
    [InlineData(150, 99999, 100000, 40)]
    [InlineData(150, 50000, 100000, 20)]
    [InlineData(50, 50000, 100000, 0)]
    [InlineData(1000, 1, 3, 100)]
    [InlineData(150, 1999999999, 2000000000, 40)]
    [InlineData(2000000000, 2000000000, 2000000000, 600000000)]
    [InlineData(150, 0, 1000, 0)]
    [InlineData(150, 1000, 0, 0)]
    [InlineData(150, 1500, 1000, 40)]
    public void DeconstructRefundScalesWithHealthLeft(int price, int hp, int hpMax, int refund)
    {
        var rig = MatchRig.Running();
        Assert.Equal(refund, rig.general.DeconstructRefund(price, hp, hpMax));
    }

    [Fact]
    public void DeconstructAddsTheRefundsShowsThemAndRemovesTheThing()
    {
        var (rig, _) = RigWithThing(1000, 1000);
        // A copy, because the order changes the player's resources.
        var before = rig.Local.resources.ToArray();
        Press(rig, General.ActionDeconstruct);

        Assert.Equal([before[0] + 40, before[1] + 10, before[2]], rig.Local.resources);
        // The label sits 500 above the thing's y of 2000 and leaves out the third resource, whose
        // refund is 0.
        Assert.Contains("label 1000,2500 Wood: 40 Food: 10 ", rig.ui.calls);
        Assert.Contains("deconstruct 7", rig.world.calls);
    }

    [Fact]
    public void DamagedThingRefundsItsShareOfHealth()
    {
        var (rig, _) = RigWithThing(999, 1000);
        var wood = rig.Local.resources[0];
        Press(rig, General.ActionDeconstruct);
        // 999 of 1000 health gives 44.955, which rounds down to the same 40 as full health.
        Assert.Equal(wood + 40, rig.Local.resources[0]);
    }

    [Fact]
    public void RepairSpendsThePriceAndHealsTheMissingHealth()
    {
        var (rig, _) = RigWithThing(600, 1000);
        // Ensures the third resource can cover its share of the repair price.
        rig.Local.resources[2] = 100;
        var before = rig.Local.resources.ToArray();
        Press(rig, General.ActionRepair);

        // Half of 150, 50 and 20 for the 40 % lost, rounded up.
        Assert.Equal([before[0] - 30, before[1] - 10, before[2] - 4], rig.Local.resources);
        Assert.Contains("heal 7 400", rig.world.calls);
    }

    [Fact]
    public void ResearchSpendsWithTheRaceFactorAndGainsTheTechnology()
    {
        var (rig, _) = RigWithThing(1000, 1000);
        rig.content.techTypes[0].prices.AddRange([101, 200, 0]);
        // The factor is in thousandths, so prices rise by half: 101 becomes 151.5, rounded down to
        // 151, and 200 becomes 300.
        rig.Local.race!.techPriceFactor = 1500;
        var before = rig.Local.resources.ToArray();
        Press(rig, General.ActionResearch, furtherType: 0, owner: -1);

        Assert.Equal([before[0] - 151, before[1] - 300, before[2]], rig.Local.resources);
        Assert.Equal(1, rig.Local.techTypeIsResearched[0]);
        Assert.Contains("techResearched 0", rig.analytics.events);
        Assert.Contains("tech 0 to 4", rig.world.calls);

        // The second technology needed the first one.
        Assert.Equal(0, rig.Local.techTypeIsLocked[1]);
        Assert.Contains("refresh card 1", rig.ui.calls);
    }

    [Fact]
    public void UpgradeIsQueuedOnlyForAKindWithANextLevelWhenItsWoodIsPaid()
    {
        var (rig, _) = RigWithThing(1000, 1000);
        // Enough wood but no next level yet, so the kind alone must stop the upgrade.
        rig.Local.resources[0] = ActionRules.UpgradeWood;
        Press(rig, General.ActionUpgrade);
        Assert.DoesNotContain("upgrade 7", rig.world.calls);

        rig.content.thingTypes[1].nextLevelThingType = rig.content.thingTypes[2];
        // One wood short with a next level set. The successful press has to come last, because the
        // call log keeps its entries and would break the DoesNotContain checks.
        rig.Local.resources[0] = ActionRules.UpgradeWood - 1;
        Press(rig, General.ActionUpgrade);
        Assert.DoesNotContain("upgrade 7", rig.world.calls);

        rig.Local.resources[0] = ActionRules.UpgradeWood;
        Press(rig, General.ActionUpgrade);
        Assert.Contains("upgrade 7", rig.world.calls);
    }

    [Theory]
    [InlineData(3)]
    [InlineData(8)]
    public void OtherButtonTypesChangeNothing(int type)
    {
        var (rig, _) = RigWithThing(1000, 1000);
        var before = StateDigest.Dump(rig.general);
        var calls = rig.world.calls.Count;
        // Applied directly instead of through Press, since running frames would change the state
        // and spoil the comparison of dumps.
        rig.general.ApplyActionButtonOrder(new Order(1, 1, Order.ActionButton, 7, 0, (byte)type, 0, 0, null), rig.Local);

        Assert.Equal(calls, rig.world.calls.Count);
        // FirstDifference gives -1 when the two dumps are equal.
        Assert.Equal(-1, DumpDigestSink.FirstDifference(before, StateDigest.Dump(rig.general)));
    }
}
