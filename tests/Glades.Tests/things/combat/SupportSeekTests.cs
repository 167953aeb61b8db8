/*
 * Checks how healers, necromancers and workers choose a targetThing for themselves. Each test
 * fills a circle with candidates that differ in one respect, such as owner, health, distance or
 * resource, calls a Seek method and looks at what was picked. A target already set influences the
 * next search, so the worker test clears it between searches. Seeking can also start a walk and
 * use up random numbers, and both are checked here.
 */
using Glades.Tests.Things.Death;
using Xunit;

namespace Glades.Tests.Things.Combat;

public class SupportSeekTests
{
    [Fact]
    public void AHealerTakesAHurtOrPoisonedHealableThingOfItsOwnerAfterShufflingTheCircle()
    {
        var r = new ThingRig();
        var w = r.World;
        // The huge range takes distance out of the choice.
        var healer = r.Create(r.rig.Kind("healer", k => (k.healAmount, k.range) = (100, 100000)), w.Human, r[0]);
        // Golem and foe are both brought down to 1 hit point but must be passed over, one for its
        // kind and one for its owner. The soldier that is picked has lost no hit points and
        // qualifies by poison alone.
        var unhealable = r.Create(r.rig.Kind("golem", k => (k.canBeAttacked, k.canBeHealed) = (1, 0)), w.Human, r[0], 500);
        var foe = r.Create(w.soldier, w.Monsters, r[0], 1000);
        r.Create(w.soldier, w.Human, r[0], 1500);
        var poisoned = r.Create(w.soldier, w.Human, r[0], 2000);
        (unhealable.hp, foe.hp, poisoned.poisonDuration) = (1, 1, 2);
        // Tracing starts after the things are created, so only the draws of the search count: one
        // for each thing in the circle, the healer included.
        var trace = new DrawTrace(r.General.rnd);

        healer.SeekHealTarget();

        Assert.Same(poisoned, healer.targetThing);
        Assert.Equal(r[0].things.Count, trace.draws.Count);
    }

    [Fact]
    public void ASupportTargetInAnotherCircleIsDroppedAndOneOutOfRangeIsWalkedTo()
    {
        var r = new ThingRig();
        var w = r.World;
        var necromancer = r.rig.Kind("necromancer", k => (k.isNecromancer, k.range, k.isMobile) = (1, 1000, 1));
        necromancer.necromancyTargets.Add(w.mine);
        var seeker = r.Create(necromancer, w.Human, r[0]);
        // The mine is 3000 away and the range is 1000, so the seeker must take it as target and
        // also queue a movement.
        r.Create(w.mine, w.Monsters, r[0], 3000);

        seeker.SeekNecromancyTarget();
        Assert.Same(w.mine, seeker.targetThing?.thingType);
        Assert.True(seeker.movementList.Count > 0);

        var away = r.Create(w.soldier, w.Human, r[1]);
        seeker.targetThing = away;
        seeker.SeekNecromancyTarget();
        Assert.Same(w.mine, seeker.targetThing?.thingType);
    }

    [Fact]
    public void AWorkerHarvestsOnlyBesideADropOffAndPrefersItsResourceThenTheNearest()
    {
        var r = new ThingRig();
        var w = r.World;
        var (wood, food) = (w.content.resourceTypes[0], w.content.resourceTypes[1]);
        var tree = r.rig.Kind("tree", k => (k.isHarvestable, k.resourceType) = (1, wood));
        var bush = r.rig.Kind("bush", k => (k.isHarvestable, k.resourceType) = (1, food));
        var depot = r.rig.Kind("depot", k => k.isDropOff = 1);
        var worker = r.Create(w.worker, w.Human, r[0]);
        var farTree = r.Create(tree, w.Monsters, r[0], 3000);
        var nearBush = r.Create(bush, w.Monsters, r[0], 1000);
        worker.preferredResource = wood;

        // Two resources are at hand, but without a drop-off in the circle the worker takes
        // neither.
        worker.SeekWorkTarget();
        Assert.Null(worker.targetThing);

        r.Create(depot, w.Human, r[0], -2000);
        worker.SeekWorkTarget();
        // The preferred wood wins at 3000 although the bush is only 1000 away.
        Assert.Same(farTree, worker.targetThing);

        worker.targetThing = null;
        // No node offers this third resource, so the preference can't be met and the nearest node
        // is taken.
        worker.preferredResource = w.content.resourceTypes[2];
        worker.SeekWorkTarget();
        Assert.Same(nearBush, worker.targetThing);

        worker.targetThing = null;
        // A preferred thing beats the nearer bush, even though the preferred resource still
        // matches neither node.
        worker.preferredTargetThing = farTree;
        worker.SeekWorkTarget();
        Assert.Same(farTree, worker.targetThing);
    }

    [Fact]
    public void ALoadedWorkerTakesTheNearestDropOffOfItsOwner()
    {
        var r = new ThingRig();
        var w = r.World;
        var depot = r.rig.Kind("depot", k => k.isDropOff = 1);
        var worker = r.Create(w.worker, w.Human, r[0]);
        r.Create(depot, w.Computer, r[0], 500);
        r.Create(depot, w.Human, r[0], 3000);
        var near = r.Create(depot, w.Human, r[0], -2000);
        // Carrying something turns the search from nodes to drop-offs. The depot at 500 is nearest
        // but belongs to Computer, so the own one at 2000 wins over the one at 3000.
        worker.carringResourceAmount = 5;

        worker.SeekWorkTarget();

        Assert.Same(near, worker.targetThing);
    }
}
