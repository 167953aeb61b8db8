/*
 * Checks the match core's view of the world by acting through a MatchWorld and reading back both
 * its answers and the objects behind it. Each test builds its own FactoryRig and plugs the
 * MatchWorld into that rig's General, so a change made on one side shows on the other. Things are
 * addressed by permaId and circles by index. Much of what is checked is that an index, id or
 * player that does not fit gets a plain value back or changes nothing.
 */
using Glades.Content;
using Glades.Core;
using Glades.Tests.World.Factory;
using Glades.World;
using Xunit;

namespace Glades.Tests.World.Match;

/// <summary>The match core's world view over the small hand-built world, thing by thing.</summary>
public class MatchWorldThingTests
{
    private static (FactoryRig Rig, MatchWorld World) Rig()
    {
        var rig = new FactoryRig();
        return (rig, MatchWorld.PlugInto(rig.General));
    }

    [Fact]
    public void CirclesAreReadByIndexAndAnIndexOutsideReadsAsEmpty()
    {
        var (rig, world) = Rig();
        var w = rig.world;
        // With the soldier in place circle 2 reads as owned by 4 and counts both 0 and 4 among its
        // owners so far, while circle 1 has not had 4.
        rig.Create(w.soldier, w.Human, w[2]);
        w[2].isVisible = 1;

        Assert.Equal([0, 0, 4], Enumerable.Range(0, 3).Select(world.CircleOwnerId));
        Assert.Equal((1, 0), (world.CircleIsVisible(2), world.CircleIsVisible(0)));
        Assert.Equal((1, 1, 0), (world.CircleHasBeenOwnedBy(2, 4), world.CircleHasBeenOwnedBy(2, 0), world.CircleHasBeenOwnedBy(1, 4)));
        // An unknown circle's owner is -1 and not 0, because 0 is what circles 0 and 1 really
        // report; the two yes/no questions answer 0.
        Assert.Equal((-1, 0, 0), (world.CircleOwnerId(3), world.CircleIsVisible(-1), world.CircleHasBeenOwnedBy(2, 99)));
    }

    [Fact]
    public void ASelectedThingThatDiesLeavesTheSelectionOnce()
    {
        var (rig, world) = Rig();
        var w = rig.world;
        var t = rig.Create(w.worker, w.Human, w[0]);
        var other = rig.Create(w.worker, w.Human, w[0]);
        t.carringResourceAmount = 7;
        // The selection becomes t, other, t, as adding does not filter out duplicates.
        foreach (var id in new[] { t.permaId, other.permaId, t.permaId })
        {
            world.AddToNetSelection(w.Human, id);
        }

        Assert.Equal(new ThingView(t.permaId, w.worker, t.hp, t.hpMax, t.currentPos, 7, "worker"), world.NetSelectedAt(w.Human, 0));

        t.DestroySimple(null, 1);

        // An order that named the thing twice listed it twice; its death takes one entry, which no longer shows.
        Assert.Equal([other, t], w.Human.netSelectedThings);
        Assert.Null(world.NetSelectedAt(w.Human, 1));
        Assert.Null(world.NetSelectedAt(w.Human, 2));
    }

    [Fact]
    public void DeconstructingUsesAnExtraLifeFirstThenTheThingDies()
    {
        var (rig, world) = Rig();
        var w = rig.world;
        var t = rig.Create(w.soldier, w.Human, w[0]);
        t.extraLives = 1;
        t.hp = 10;

        world.Deconstruct(w.Computer, t.permaId); // not that player's thing
        Assert.Equal((0, 1), (t.hasBeenDestroyed, t.extraLives));

        // The extra life is spent instead of the thing: extraLives goes from 1 to 0 and hp from 10
        // back to hpMax. Only the next call, with no life left, destroys it.
        world.Deconstruct(w.Human, t.permaId);
        Assert.Equal((0, 0, t.hpMax), (t.hasBeenDestroyed, t.extraLives, t.hp));

        world.Deconstruct(w.Human, t.permaId);
        Assert.Equal(1, t.hasBeenDestroyed);
        Assert.DoesNotContain(t, w[0].things);
        Assert.Equal([t], rig.General.destroyThings);
    }

    [Fact]
    public void UpgradesQueueForThePlayersLiveThingsUntilTheMatchSetUpEmptiesTheQueues()
    {
        var (rig, world) = Rig();
        var w = rig.world;
        var t = rig.Create(w.soldier, w.Human, w[0]);
        var gone = rig.Create(w.soldier, w.Human, w[0]);
        gone.DestroySimple(null, 1);

        // Of these four requests only the first is queued; the others name the wrong player, a
        // destroyed thing and an id that no thing has.
        world.QueueUpgrade(w.Human, t.permaId);
        world.QueueUpgrade(w.Computer, t.permaId);
        world.QueueUpgrade(w.Human, gone.permaId);
        world.QueueUpgrade(w.Human, 999);
        Assert.Equal([t], rig.General.upgradeThings);

        world.ClearPendingUpgradesAndDestructions();
        Assert.Empty(rig.General.upgradeThings);
        Assert.Empty(rig.General.destroyThings);
    }

    [Fact]
    public void AResearchedTechnologyReachesOnlyThePlayersThingsOfTheKindsItConcerns()
    {
        var (rig, world) = Rig();
        var w = rig.world;
        var sharp = new TechType(0, "sharp", "", null, TechType.DamageBonus, 0, 0, 2000, 1000, 1000, 1000, 1000, 1000, 0);
        w.content.techTypes.Add(sharp);
        // Each player needs a research entry for the new technology, or setting index 0 below
        // could fail.
        foreach (var p in rig.General.players)
        {
            p.techTypeIsResearched.Add(0);
        }

        w.soldier.applicableTechs.Add(sharp);
        rig.General.loadingIsInProgress = 1; // no random traits
        var soldier = rig.Create(w.soldier, w.Human, w[0]);
        var worker = rig.Create(w.worker, w.Human, w[0]);
        var foreign = rig.Create(w.soldier, w.Computer, w[1]);
        // The damages are taken before the research flag is set, so they are the base that the
        // doubled value is measured against.
        var (soldierDamage, workerDamage) = (soldier.damage, worker.damage);

        w.Human.techTypeIsResearched[0] = 1;
        world.ApplyTechToThings(w.Human, sharp);

        Assert.Equal(2 * soldierDamage, soldier.damage);
        Assert.Equal(workerDamage, worker.damage);
        Assert.Equal(soldierDamage, foreign.damage);
    }
}
