/*
 * Follows a cargo through pick-up, crossing, unloading and the loss of its ferry, in a row of
 * circles with water in the middle. The link between ferry and cargo is held on both sides, so the
 * tests check both ends as it is made and broken. Some tests load by giving the ferry a target and
 * stepping it, others set the cargo directly to start from a loaded ferry.
 */
using Glades.Content;
using Glades.World;
using Xunit;

namespace Glades.Tests.Things.Work;

public class TransportTests
{
    /// <summary>Three circles in a row, the middle one water, and a boat that carries things.</summary>
    private static (ThingRig r, ThingType ferry) Rig()
    {
        var r = new ThingRig();
        r[1].terrainType = r.World.water;
        MatchWorld.PlugInto(r.General);
        var ferry = r.rig.Kind("ferry", k => (k.isTransporter, k.isMobile, k.speed, k.groundWalkingType, k.waterWalkingType, k.canBeAttacked) = (1, 1, 40, 1, 2, 1));
        return (r, ferry);
    }

    [Fact]
    public void AFerryPicksAThingUpCarriesItOverWaterAndUnloadsItOnTheFarShore()
    {
        var (r, ferryKind) = Rig();
        var w = r.World;
        var ferry = r.Create(ferryKind, w.Human, r[0]);
        var cargo = r.Create(w.worker, w.Human, r[0], 600);
        (ferry.targetThing, ferry.nonFightActivityCoolDown) = (cargo, 0);

        // With the target set and the cooldown at zero, one step is enough to load. The ferry then
        // drops its target, as the cargo is now held by the link.
        r.Step(ferry, cargo);
        Assert.Same(cargo, ferry.transportingThing);
        Assert.Same(ferry, cargo.transportedBy);
        Assert.Null(ferry.targetThing);

        var far = r[2].currentPos;
        ferry.ApplyMouseMovementOrder(far.x, far.y, 0);
        var crossedWater = false;
        // Runs until the ferry has reached the far circle and stopped, for at most 6000 steps. The
        // cargo must share its position after each one.
        for (var i = 0; i < 6000 && (!ReferenceEquals(ferry.circle, r[2]) || ferry.IsMoving() == 1); i++)
        {
            r.Step(ferry, cargo);
            Assert.Equal((ferry.currentPos.x, ferry.currentPos.y), (cargo.currentPos.x, cargo.currentPos.y));
            // Remembers a crossing seen at any step, since the cargo has left the water by the
            // end.
            crossedWater |= ReferenceEquals(cargo.circle, r[1]);
        }

        Assert.True(crossedWater, "the cargo rode through the water circle");
        Assert.Same(r[2], cargo.circle);

        // Unloading looks for a transporter in the player's selection, so the ferry has to be
        // selected first.
        w.Human.netSelectedThings.Add(ferry);
        r.General.services.thingOrders.UnloadFirstTransport(w.Human);

        Assert.Null(cargo.transportedBy);
        Assert.Null(ferry.transportingThing);
        var landing = (ferry.currentPos.x, ferry.currentPos.y);
        // One more step shows that the cargo stays where it was put down and doesn't return to
        // where it was loaded.
        r.Step(ferry, cargo);
        Assert.Equal(landing, (cargo.currentPos.x, cargo.currentPos.y));
        Assert.Same(r[2], cargo.circle);
    }

    [Fact]
    public void AThingCarriedBySomeoneElseIsDroppedAsTarget()
    {
        var (r, ferryKind) = Rig();
        var w = r.World;
        var first = r.Create(ferryKind, w.Human, r[0]);
        // The cargo lies at 500, midway between the ferries at 0 and 1000, so distance doesn't
        // decide the outcome.
        var second = r.Create(ferryKind, w.Human, r[0], 1000);
        var cargo = r.Create(w.worker, w.Human, r[0], 500);
        first.SetTransportingThing(cargo);
        (second.targetThing, second.nonFightActivityCoolDown) = (cargo, 0);

        second.StartTransportingThing();

        Assert.Null(second.targetThing);
        Assert.Null(second.transportingThing);
        Assert.Same(first, cargo.transportedBy);
        // The failed pick-up costs no cooldown, so the second ferry can turn to another target at
        // once.
        Assert.Equal(0, second.nonFightActivityCoolDown);
    }

    [Fact]
    public void UnloadingInAWaterCircleLeavesTheCargoThereAndADyingFerryDropsItsCargo()
    {
        var (r, ferryKind) = Rig();
        var w = r.World;
        var ferry = r.Create(ferryKind, w.Human, r[1]);
        var cargo = r.Create(w.worker, w.Human, r[1], 500);
        var other = r.Create(w.worker, w.Human, r[1], -500);
        ferry.SetTransportingThing(cargo);
        // Lets the cargo take over the ferry's position before it is unloaded.
        r.Step(ferry, cargo);

        ferry.UnLoadTransportingThing(0);
        Assert.Same(r[1], cargo.circle);
        Assert.Equal((ferry.currentPos.x, ferry.currentPos.y), (cargo.currentPos.x, cargo.currentPos.y));

        // The first cargo has been put down, so the ferry can take another. Its death must break
        // the link without destroying what it carries.
        ferry.SetTransportingThing(other);
        ferry.DestroySimple(null, 1);
        Assert.Null(other.transportedBy);
        Assert.False(other.IsDestroyed);
    }

    [Fact]
    public void NothingIsUnloadedWithoutALoadedTransporterInTheSelection()
    {
        var (r, ferryKind) = Rig();
        var w = r.World;
        var ferry = r.Create(ferryKind, w.Human, r[0]);
        var cargo = r.Create(w.worker, w.Human, r[0], 500);
        ferry.SetTransportingThing(cargo);

        // The selection is empty at the first call and holds only the cargo at the second. The
        // ferry is loaded but not selected, so neither call may unload it.
        r.General.services.thingOrders.UnloadFirstTransport(w.Human);
        w.Human.netSelectedThings.Add(cargo);
        r.General.services.thingOrders.UnloadFirstTransport(w.Human);

        Assert.Same(ferry, cargo.transportedBy);
    }
}
