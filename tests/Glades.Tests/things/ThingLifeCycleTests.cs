/*
 * Follows a thing from creation through change of owner, promotion to boss, loss of lives and
 * decay, and checks who may fight it. Each test builds its own FactoryRig and changes kinds or the
 * clock there, so nothing carries over between tests. The tests call the thing's methods directly
 * instead of running a match, which lets them pin exact values after each call.
 */
using Glades.Core;
using Glades.Tests.World.Factory;
using Glades.Things;
using Xunit;

namespace Glades.Tests.Things;

public class ThingLifeCycleTests
{
    [Fact]
    public void ChangePlayerToMovesTheThingBetweenOwnersListsAndCounts()
    {
        var rig = new FactoryRig();
        var w = rig.world;
        var t = rig.Create(w.soldier, w.Human, w[0]);

        t.ChangePlayerTo(w.Computer);

        Assert.DoesNotContain(t, w.Human.things);
        Assert.Contains(t, w.Computer.things);
        // The counts per kind, indexed by kind id, are kept apart from the lists of things, so
        // both have to follow the move.
        Assert.Equal((0, 1), (w.Human.thingsOfType[w.soldier.id], w.Computer.thingsOfType[w.soldier.id]));
        Assert.Same(w.Computer, t.player);
    }

    [Fact]
    public void ChangePlayerToTheCurrentOwnerChangesNoList()
    {
        var rig = new FactoryRig();
        var w = rig.world;
        var t = rig.Create(w.soldier, w.Human, w[0]);

        t.ChangePlayerTo(w.Human);

        Assert.Single(w.Human.things, t);
        Assert.Equal(1, w.Human.thingsOfType[w.soldier.id]);
    }

    [Fact]
    public void MakeBossDoublesHealthAndDamageAndHeals()
    {
        var rig = new FactoryRig();
        var t = rig.Create(rig.world.soldier, rig.world.Human, rig.world[0]);
        var (hpMax, damage) = (t.hpMax, t.damage);
        // Health is lowered first so that the heal to the doubled maximum shows.
        t.hp = 1;

        t.MakeBoss();

        Assert.Equal((1, 2 * hpMax, 2 * hpMax, 2 * damage), (t.isBoss, t.hpMax, t.hp, t.damage));
    }

    [Fact]
    public void ARecomputeAfterMakeBossStartsFromTheKindAndDoublesNothingAgain()
    {
        var rig = new FactoryRig();
        var w = rig.world;
        rig.General.loadingIsInProgress = 1;
        var t = rig.Create(w.soldier, w.Human, w[0]);
        t.MakeBoss();
        Assert.Equal((2 * w.soldier.hp, 2 * w.soldier.damage), (t.hpMax, t.damage));

        // The factor is in thousandths, so a kind with 100 health would get 1200 * 100 / 1000 =
        // 120. The recompute starts from the kind's value, so the boss doubling is gone although
        // isBoss stays 1.
        t.traitHpMaxFactor = 1200;
        t.ApplyTraitEffects();
        t.CalcDamage();
        // The second call shows that the result does not build up from one recompute to the next.
        t.CalcDamage();

        Assert.Equal((1, 1200 * w.soldier.hp / 1000, w.soldier.damage), (t.isBoss, t.hpMax, t.damage));
    }

    [Fact]
    public void LosingLivesTakesExtraLifeOrbsOldestFirstAndCountsWithoutOrbs()
    {
        var rig = new FactoryRig();
        var t = rig.Create(rig.world.soldier, rig.world.Human, rig.world[0]);
        var other = new Orb(1);
        var first = new Orb(Thing.ExtraLifeOrbType);
        var second = new Orb(Thing.ExtraLifeOrbType);
        // The orb of another type stands first in the list, so taking simply the first orb would
        // fail.
        t.orbs.AddRange([other, first, second]);
        t.extraLives = 2;

        t.LooseExtraLives(1);
        Assert.Equal([other, second], t.orbs);
        Assert.Equal(1, first.isRemoved);

        t.LooseExtraLives(3);
        Assert.Equal([other], t.orbs);
        // One life was left and three are taken, 1 - 3 = -2. The count goes below zero, and the
        // single remaining extra life orb is removed without a failure.
        Assert.Equal(-2, t.extraLives);
    }

    [Fact]
    public void KindsExtraLivesAreGainedAtCreation()
    {
        var rig = new FactoryRig();
        var tough = rig.Kind("tough", k => k.extraLives = 2);
        var t = rig.Create(tough, rig.world.Human, rig.world[0]);
        Assert.Equal(2, t.extraLives);
        t.GetExtraLives(3, t.currentPos);
        Assert.Equal(5, t.extraLives);
    }

    [Fact]
    public void ADecayingThingUsesOneLifePerStepOnceItsDelayIsOverThenDies()
    {
        var rig = new FactoryRig();
        var w = rig.world;
        // With steps of 100 the delay runs 150, 50, -50, -150, -250. It is not reset on reaching
        // zero, so from the second step on each step costs a life and restores full health. The
        // fourth step finds no life left and destroys the thing.
        var ghost = rig.Kind("ghost", k => (k.unSpawnDelay, k.extraLives, k.hp) = (150, 2, 4000));
        var t = rig.Create(ghost, w.Human, w[0]);
        rig.General.dTime = 100;

        var alive = new List<(int delay, int lives, int destroyed, int hp)>();
        for (var step = 0; step < 4; step++)
        {
            // Health is set back to 1 before each step, so 4000 afterwards proves a life was used
            // in that step. The first and last steps leave it at 1.
            t.hp = 1;
            t.UnSpawnDecayingThingIfApplicable(t.general.dTime);
            alive.Add((t.unSpawnDelay, t.extraLives, t.hasBeenDestroyed, t.hp));
        }

        Assert.Equal([(50, 2, 0, 1), (-50, 1, 0, 4000), (-150, 0, 0, 4000), (-250, 0, 1, 1)], alive);
        Assert.DoesNotContain(t, w.Human.things);
    }

    [Fact]
    public void KindsWithoutDecayNeverCountDown()
    {
        var rig = new FactoryRig();
        var t = rig.Create(rig.world.soldier, rig.world.Human, rig.world[0]);
        // A step above zero is needed, or a countdown would not show.
        rig.General.dTime = 100;
        t.UnSpawnDecayingThingIfApplicable(t.general.dTime);
        Assert.Equal(rig.world.soldier.unSpawnDelay, t.unSpawnDelay);
    }

    /// <summary>
    /// In these rows fightable follows canBeAttacked being exactly 1, so 2 gives 0. Hostile is 1 if
    /// the kind can attack, or if it can be attacked and is neither a dummy nor owned through its
    /// circle.
    /// </summary>
    public static TheoryData<string, int, int, int, int, int, int> PredicateCases => new()
    {
        // kind flags: canAttack, canBeAttacked, isDummy, ownerIsCircleOwner; then fightable, hostile for another player
        { "fighter", 1, 1, 0, 0, 1, 1 },
        { "harmless target", 0, 1, 0, 0, 1, 1 },
        { "dummy", 0, 1, 1, 0, 1, 0 },
        { "capturable", 0, 1, 0, 1, 1, 0 },
        { "attacking tower, untouchable", 1, 0, 0, 0, 0, 1 },
        { "scenery", 0, 0, 0, 0, 0, 0 },
        { "can be attacked with 2", 0, 2, 0, 0, 0, 0 },
    };

    [Theory]
    [MemberData(nameof(PredicateCases))]
    public void FightableAndHostilePredicates(string name, int canAttack, int canBeAttacked, int isDummy, int ownerIsCircleOwner, int fightable, int hostile)
    {
        var rig = new FactoryRig();
        var kind = rig.Kind(name, k => (k.canAttack, k.canBeAttacked, k.isDummy, k.ownerIsCircleOwner) = (canAttack, canBeAttacked, isDummy, ownerIsCircleOwner));
        var t = rig.Create(kind, rig.world.Computer, rig.world[0]);

        Assert.Equal((fightable, hostile), (t.CanBeFoughtByPlayer(rig.world.Human), t.IsHostileForPlayer(rig.world.Human)));
        // Whatever the flags, a thing is neither fightable nor hostile for its own player.
        Assert.Equal((0, 0), (t.CanBeFoughtByPlayer(t.player), t.IsHostileForPlayer(t.player)));
    }
}
