/*
 * Covers the path from a queued creation request to a finished thing. Requests enter the queue
 * through the general's CreateCreateThingRequest, and the factory either works off the whole queue
 * or converts a single request. The tests check queue order, the state a request carries over to
 * its thing, the floor on remaining resources and what happens when a request cannot be fulfilled.
 */
using Glades.Content;
using Glades.Core;
using Glades.Platform;
using Glades.Things;
using Glades.World;
using Xunit;

namespace Glades.Tests.World.Factory;

public class CreateThingRequestTests
{
    [Fact]
    public void RequestsAreCreatedInQueueOrderAndTheQueueEmpties()
    {
        var rig = new FactoryRig();
        var w = rig.world;
        Queue(rig, w.soldier, w[0], w.Human);
        // This request has no circle and yields no thing. It uses up no id either: the other three
        // get 2, 3 and 4 without a gap.
        Queue(rig, w.worker, null, w.Human);
        Queue(rig, w.worker, w[2], w.Computer);
        Queue(rig, w.soldier, w[1], w.Computer);

        using (Log.Capture())
        {
            rig.factory.CreatePendingThings();
        }

        Assert.Empty(rig.General.createThingRequests);
        Assert.Equal(
            [("soldier", 0, 2), ("worker", 2, 3), ("soldier", 1, 4)],
            rig.General.allThings.Select(t => (t.thingType!.name, t.circle!.id, t.permaId)));
    }

    [Fact]
    public void ARequestWithoutCircleIsWarnedAboutWhenQueued()
    {
        var rig = new FactoryRig();
        using var cap = Log.Capture();
        Queue(rig, rig.world.soldier, null, rig.world.Human);
        Assert.Equal(["Create creatething request: circle null", "Create creatething request after creating: circle null"], cap.Warnings);
        // The warnings do not keep the request out of the queue; it is dropped only when the queue
        // is worked off.
        Assert.Single(rig.General.createThingRequests);
    }

    [Fact]
    public void ALevelUpRequestCarriesItsStateOver()
    {
        var rig = new FactoryRig();
        var w = rig.world;
        var gold = w.content.resourceTypes[2];
        var mine = rig.Kind("gold_mine", k => (k.resourceType, k.resourceAmountTotal) = (gold, 300));
        // Made first, for another player in another circle, so the thing from the request is the
        // last in the list.
        var spawner = rig.Create(w.soldier, w.Computer, w[1]);
        var traits = new Traits { damageFactor = 1250, fireDamageFactor = 400 };
        // The arguments are positional and easy to shift. The checks below read 17 back as the id
        // before the level-up, 50 as used-up resources, 2 as extra lives and 9 as the carried
        // amount.
        rig.General.CreateCreateThingRequest(
            0, 0, w.soldier, w[0], w.Human, null, 1, 0, 0, "", 0, spawner, 17, 1, 50, 2, 0, [3], traits, mine, 9, 1, null, 0);

        rig.factory.CreatePendingThings();

        var t = rig.General.allThings[^1];
        Assert.Equal([t], spawner.noTargetSpawnedThings);
        Assert.Equal((17, 1, 1), (t.preLevelUpThingPid, t.isBoss, t.cameFromLevelUp));
        // The traits come after the boss flag and recompute health and damage from the kind, undoubled.
        Assert.Equal((w.soldier.hp, w.soldier.hp), (t.hpMax, t.hp));
        Assert.Equal(2, t.extraLives);
        Assert.Equal((1250, 400, 400), (t.traitDamageFactor, t.traitFireDamageFactor, t.fireDamageFactor));
        // Trait factors count in thousandths with whole-number division, so 1250 would turn a
        // damage of 10 into 12.
        Assert.Equal(1250 * w.soldier.damage / 1000, t.damage);
        // The request names a kind, the mine, and the thing carries that kind's resource type.
        Assert.Equal((gold, 9), (t.carringResourceType, t.carringResourceAmount));
        Assert.Equal(Math.Max(1, w.soldier.resourceAmountTotal - 50), t.resourceAmountTotal);
    }

    [Theory]
    [InlineData(150, 1)]
    [InlineData(400, 1)]
    [InlineData(100, 50)]
    [InlineData(-20, 170)]
    public void UsedUpResourcesLeaveAtLeastOne(int usedUp, int expectedTotal)
    {
        // The total is 150 less the used-up amount, but at least 1: 150 - 400 = -250 becomes 1,
        // 150 - 100 leaves 50, and a negative amount adds, as 150 + 20 = 170.
        var rig = new FactoryRig();
        var w = rig.world;
        var tree = rig.Kind("tree", k => k.resourceAmountTotal = 150);
        rig.General.CreateCreateThingRequest(0, 0, tree, w[0], w.Monsters, null, 1, 0, 0, "", 0, null, 0, 0, usedUp, 0, 0, null, null, null, 0, 0, null, 0);

        var t = rig.factory.CreateThingFromRequest(rig.General.createThingRequests[0])!;

        Assert.Equal(expectedTotal, t.resourceAmountTotal);
    }

    [Fact]
    public void ARefusedRequestYieldsNothing()
    {
        var rig = new FactoryRig();
        // The kind is null while 3 extra lives are asked for, so the refusal has to come before
        // such state is applied to a thing that was not made.
        var request = new CreateThingRequest(0, 0, null, rig.world[0], rig.world.Human, null, 1, 0, 0, "", 0, null, 0, 1, 0, 3, 0, null, null, null, 0, 0, null, 0);
        using var cap = Log.Capture();
        Assert.Null(rig.factory.CreateThingFromRequest(request));
        Assert.Empty(rig.General.allThings);
    }

    /// <summary>
    /// Places the request at the circle's own position, or at 0, 0 when there is no circle, and
    /// leaves the optional state at null or zero.
    /// </summary>
    private static void Queue(FactoryRig rig, ThingType kind, Circle? circle, Player player) =>
        rig.General.CreateCreateThingRequest(circle?.currentPos.x ?? 0, circle?.currentPos.y ?? 0, kind, circle, player, null, 1, 0, 0, "", 0, null, 0, 0, 0, 0, 0, null, null, null, 0, 0, null, 0);
}
