/*
 * Checks the operations that empty a circle of hostile things or of walls, and the sum that rates
 * how much harvesting a circle offers. Each test builds its own rig, fills one circle with things
 * that must go and things that must stay, makes one call and compares what is left.
 */
using Glades.Tests.World.Factory;
using Xunit;

namespace Glades.Tests.World.Circles;

public class CircleClearingTests
{
    [Fact]
    public void RemovingHostilesTakesEveryNonDummyThingThePlayerCanFight()
    {
        var rig = new FactoryRig();
        var w = rig.world;
        var circle = w[1];
        // The dummy can be attacked, so its dummy flag alone must save it; the scenery is no dummy
        // and is spared because it cannot be attacked.
        var dummy = rig.Kind("dummy", k => (k.canBeAttacked, k.isDummy) = (1, 1));
        var scenery = rig.Kind("scenery", k => k.canBeAttacked = 0);
        var own = rig.Create(w.soldier, w.Human, circle);
        var guards = new[] { rig.Create(w.soldier, w.Monsters, circle), rig.Create(w.soldier, w.Monsters, circle), rig.Create(w.worker, w.Kingdom, circle) };
        var keptDummy = rig.Create(dummy, w.Monsters, circle);
        var keptScenery = rig.Create(scenery, w.Monsters, circle);

        circle.RemoveHostiles(w.Human);

        Assert.All(guards, t => Assert.Equal(1, t.hasBeenDestroyed));
        Assert.Equal([own, keptDummy, keptScenery], circle.things);
        // The destroy queue must hold the three guards in the order they were created, and nothing
        // else.
        Assert.Equal(guards, rig.General.destroyThings);
    }

    [Fact]
    public void RemovingWallsClearsEveryWallAndItsWallPoint()
    {
        var rig = new FactoryRig();
        var w = rig.world;
        var circle = w[1];
        // The wall has to be stored on its point by hand here, or the check for empty wall points
        // would prove nothing. ToList runs the lazy Select once, now; without it each later pass
        // over the walls would create new ones.
        var walls = new[] { 0, 2 }.Select(d =>
        {
            var t = rig.factory.CreateThing(0, 0, w.wall, circle, w.Human, circle.wallPoints[d], 1, 0, 0, 0)!;
            circle.wallPoints[d].thing = t;
            return t;
        }).ToList();
        var soldier = rig.Create(w.soldier, w.Human, circle);

        circle.RemoveWalls();

        Assert.All(walls, t => Assert.Equal(1, t.hasBeenDestroyed));
        Assert.Equal([soldier], circle.things);
        Assert.All(circle.wallPoints, p => Assert.Null(p.thing));
    }

    [Fact]
    public void TheHarvestEffortSumsTheRespawningKindsThatTheCircleKeeps()
    {
        var rig = new FactoryRig();
        var w = rig.world;
        var circle = w[0];
        w.grass.penaltySpeedFactor = 1000;
        var slow = rig.Kind("slow_tree", k => (k.resourceAmountTotal, k.resourceAmountPerHarvest, k.reSpawnDelay) = (300, 10, 60000));
        var instant = rig.Kind("bush", k => (k.resourceAmountTotal, k.resourceAmountPerHarvest, k.reSpawnDelay) = (300, 10, 0));
        var never = rig.Kind("rock", k => (k.resourceAmountTotal, k.resourceAmountPerHarvest, k.reSpawnDelay) = (300, 10, -1));
        var absent = rig.Kind("reed", k => (k.resourceAmountTotal, k.resourceAmountPerHarvest, k.reSpawnDelay) = (300, 10, 1000));
        // The list is indexed by kind id, so it needs an entry for each new kind before the counts
        // below can be set. The reed keeps its 0.
        foreach (var _ in new[] { slow, instant, never, absent })
        {
            circle.maxThingsToSpawn.Add(0);
        }

        circle.maxThingsToSpawn[slow.id] = 3;
        circle.maxThingsToSpawn[instant.id] = 2;
        circle.maxThingsToSpawn[never.id] = 5;

        circle.CalculateTotalHarvestEffort();

        // 3 × (3000 × 1000 / 60000) + 2 × (3000 / 120); the kind that never respawns and the one kept 0 times add nothing.
        Assert.Equal((3 * 50) + (2 * 25), circle.totalHarvestEffort);
    }
}
