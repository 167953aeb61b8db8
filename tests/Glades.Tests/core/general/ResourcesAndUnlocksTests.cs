/*
 * Checks how a player's resources are spent and tested against prices, and how building or
 * researching opens further kinds and technologies. The tests start from a running match whose
 * local player holds 650, 500 and 0 of the three resources, and they override the amounts they
 * need. Results are read from the player's arrays and from the call lists kept by the rig's ui and
 * world.
 */
using Glades.Core;
using Xunit;

namespace Glades.Tests.Core;

public class ResourcesAndUnlocksTests
{
    /// <summary>
    /// A factor of 1000 means the full price. The scaled price is truncated: 101 * 1500 / 1000 =
    /// 151.5 takes 151, and 7 * 300 / 1000 = 2.1 takes 2. Nothing stops the amount at zero, so a
    /// caller has to test affordability first.
    /// </summary>
    [Theory]
    [InlineData(1500, 101, 1000 - 151)]
    [InlineData(1000, 101, 1000 - 101)]
    [InlineData(300, 7, 1000 - 2)]
    [InlineData(1000, 1500, -500)]
    public void SpendingTakesTheFactoredPriceWithoutAFloor(int factor, int price, int left)
    {
        var rig = MatchRig.Running();
        var p = rig.Local;
        p.resources[0] = 1000;
        p.resources[2] = 1000;
        rig.general.SpendResourcesList(p, [price, 0, price], factor);
        Assert.Equal([left, 500, left], p.resources);
    }

    /// <summary>
    /// Having exactly enough counts: two cost 600 and 500 against 650 and 500. Three cost 900 of
    /// the first resource and fail.
    /// </summary>
    [Theory]
    [InlineData(1, 1)]
    [InlineData(2, 1)]
    [InlineData(3, 0)]
    public void HasResourcesToBuyTestsEveryPriceTimesTheCount(int count, int expected)
    {
        var rig = MatchRig.Running();
        var kind = rig.content.thingTypes[0];
        kind.prices.AddRange([300, 250, 0]);
        rig.Local.resources[0] = 650;
        rig.Local.resources[1] = 500;
        Assert.Equal(expected, rig.general.HasResourcesToBuy(rig.Local, kind, count));
    }

    [Fact]
    public void BuyingRemovesTheFullPrice()
    {
        var rig = MatchRig.Running();
        var kind = rig.content.thingTypes[0];
        kind.prices.AddRange([300, 250, 5]);
        rig.general.RemoveResourcesForBuying(rig.Local, kind);
        Assert.Equal([350, 250, -5], rig.Local.resources);
    }

    [Fact]
    public void BuildingEveryRequirementUnlocksAKindAndRefreshesTheLocalCard()
    {
        var rig = MatchRig.Running();
        var g = rig.general;
        var kinds = rig.content.thingTypes;
        kinds[1].isBuildable = 1;
        kinds[3].unlockRequirements.AddRange([kinds[0], kinds[2]]);
        var p = rig.Local;
        p.thingTypeIsLocked[3] = 1;

        // The built flag is set before the call because requirements are judged by these flags.
        // Kind 3 needs kinds 0 and 2, so it stays locked after the first call.
        p.thingTypeHasBeenBuilt[0] = 1;
        g.UnLockThingsFromNewThing(p, kinds[0]);
        Assert.Equal([0, 0, 0, 1], p.thingTypeIsLocked);
        Assert.Contains("refresh card 0", rig.ui.calls);

        // Clearing the list lets the next check see this step alone. Kind 3 is not marked
        // buildable here, and its unlock causes no card refresh.
        rig.ui.calls.Clear();
        p.thingTypeHasBeenBuilt[2] = 1;
        g.UnLockThingsFromNewThing(p, kinds[2]);
        Assert.Equal([0, 0, 0, 0], p.thingTypeIsLocked);
        Assert.Empty(rig.ui.calls);

        // Another player's unlock of a buildable kind leaves the local card alone.
        var other = g.players[5];
        other.thingTypeHasBeenBuilt[0] = 1;
        g.UnLockThingsFromNewThing(other, kinds[0]);
        Assert.Equal(0, other.thingTypeIsLocked[1]);
        Assert.Empty(rig.ui.calls);
    }

    [Fact]
    public void GainingATechnologyTwiceAppliesItOnce()
    {
        var rig = MatchRig.Running();
        var p = rig.Local;
        p.GainTech(0);
        p.GainTech(0);
        // The second gain must not reach the world again, or the technology's effects would be
        // applied twice.
        Assert.Single(rig.world.calls, c => c == "tech 0 to 4");
        Assert.Equal([1, 0], p.techTypeIsResearched);
        Assert.Equal([0, 0], p.techTypeIsLocked);
    }
}
