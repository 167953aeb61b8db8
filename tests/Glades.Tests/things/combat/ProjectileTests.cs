/*
 * Checks projectiles from launch to removal: aim and scatter in CreateArrow, flight by
 * CustomFixedUpdate, and arrival as a single hit, a blast, a line attack or the landing of a
 * carried thing. Fly moves one projectile without the world refresh, so a thing killed on the way
 * stays as an object until a test calls CarryOutDestructions. That gap between being destroyed and
 * being taken away decides credit, experience and second hits in several tests.
 */
using Glades.Core;
using Glades.Tests.Things.Death;
using Glades.Tests.World.Fixtures;
using Glades.Things;
using Glades.World;
using Xunit;

namespace Glades.Tests.Things.Combat;

public class ProjectileTests
{
    /// <summary>Distance per 17 ms step of the default projectile speed 200.</summary>
    private const int Step = 204;

    /// <summary>
    /// The bound is distance x accuracyLack / 1000 in whole numbers: 10000 x 55 / 1000 = 550, and
    /// 100 x 55 / 1000 drops its fraction to 5.
    /// </summary>
    [Theory]
    [InlineData(55, 10000, 550)]
    [InlineData(55, 100, 5)]
    [InlineData(0, 10000, 0)]
    public void TheAimIsScatteredOnEachAxisByTheLaunchDistanceTimesTheInaccuracy(int accuracyLack, int distance, int bound)
    {
        var rig = new CombatRig();
        var archer = rig.Kind("archer", k => k.accuracyLack = accuracyLack);
        var trace = new DrawTrace(rig.General.rnd);
        var from = rig[0].currentPos;

        var arrow = Launch(rig, archer, null, new V2Int(from.x + distance, from.y))!;

        // A bound of 0 must make no draw at all, which is why the other tests set accuracyLack to
        // 0 when they count draws.
        var expected = bound == 0 ? [] : new List<(int, int)> { (-bound, bound), (-bound, bound) };
        Assert.Equal(expected, trace.Bounds);
        var dx = arrow.targetPos.x - from.x - distance;
        var dy = arrow.targetPos.y - from.y;
        // The upper bound of a draw is exclusive, so the largest scatter is bound - 1; Math.Max
        // keeps the range valid when the bound is 0.
        Assert.InRange(dx, -bound, Math.Max(0, bound - 1));
        Assert.InRange(dy, -bound, Math.Max(0, bound - 1));
    }

    [Fact]
    public void AProjectileAimsWhereAMovingTargetWillBeOneStepLater()
    {
        var rig = new CombatRig();
        var archer = rig.Kind("archer", k => k.accuracyLack = 0);
        var target = rig.Create(rig.fighter, rig.World.Computer, rig[0], 3000);
        (target.hspeed, target.vspeed) = (40, -30);

        // The target is 3000 away, about fifteen steps of flight, but the lead is a single step of
        // its speed: 40 and -30 are added once, however long the flight takes.
        var arrow = Launch(rig, archer, target, null)!;

        Assert.Equal((target.currentPos.x + 40, target.currentPos.y - 30), (arrow.targetPos.x, arrow.targetPos.y));
    }

    /// <summary>
    /// The aim stays at 3000 while the target steps aside. The limits fit a distance measured from
    /// where the last full step ended: after 14 steps the arrow is at 2856, 144 short, so 314 aside
    /// is about 345 away and 315 about 346.4, against 1.7 x 204 = 346 in whole numbers.
    /// </summary>
    [Theory]
    [InlineData(0, true)]
    [InlineData(314, true)]
    [InlineData(315, false)]
    public void ASingleTargetIsHitOnlyWithinOnePointSevenStepsOfTheArrivalPoint(int moved, bool hit)
    {
        var rig = new CombatRig();
        var archer = rig.Kind("archer", k => k.accuracyLack = 0);
        var target = rig.Create(rig.fighter, rig.World.Computer, rig[0], 3000);
        var arrow = Launch(rig, archer, target, null)!;
        // The target moves after the launch, so the stored aim no longer matches its position.
        target.currentPos = new V2Int(target.currentPos.x, target.currentPos.y + moved);

        Fly(rig, arrow, 40);

        Assert.True(arrow.IsRemoved);
        Assert.Empty(rig.General.arrows);
        Assert.Equal(hit, target.hp < target.hpMax);
    }

    [Fact]
    public void AProjectileArrivesInTheStepWhoseLengthReachesItsAimAndHitsForItsDamage()
    {
        var rig = new CombatRig();
        var archer = rig.Kind("archer", k => k.accuracyLack = 0);
        var shooter = rig.Create(archer, rig.World.Human, rig[0]);
        var target = rig.Create(rig.fighter, rig.World.Computer, rig[0], 10 * Step);
        // The damage of 3000 is handed to the projectile at launch and is what the victim loses,
        // not the 2000 of its kind.
        var arrow = rig.things.rig.factory.CreateArrow(shooter, shooter.currentPos, archer, rig[0], shooter.player, target, 0, 0, shooter, null, 3000, null)!;

        // The target is 2040 away. After nine steps exactly 204 remain, a full step, so the tenth
        // step arrives rather than flying on.
        Fly(rig, arrow, 9);
        Assert.False(arrow.IsRemoved);
        Fly(rig, arrow, 1);

        Assert.True(arrow.IsRemoved);
        Assert.Equal(target.hpMax - 3000, target.hp);
    }

    [Fact]
    public void AProjectileThatRecedesFromItsAimEndsWithoutArriving()
    {
        var rig = new CombatRig();
        var archer = rig.Kind("archer", k => k.accuracyLack = 0);
        var from = rig[0].currentPos;
        var arrow = Launch(rig, archer, null, new V2Int(from.x + 4000, from.y))!;
        // The nearest distance so far is set to 1000 while the arrow is put 3100 past its aim, so
        // it counts as moving away. Ending it there keeps a projectile that missed its aim from
        // flying on.
        arrow.minDistEverToTarget = 1000;
        arrow.currentPos = new V2Int(from.x + 7100, from.y);

        Fly(rig, arrow, 1);

        Assert.True(arrow.IsRemoved);
    }

    /// <summary>
    /// A speed of 0 sets arrowSpeed to 0, any other value sets it to 200. The made flag is true in
    /// the row where no projectile results and an error is logged.
    /// </summary>
    [Theory]
    [InlineData(0, true)]
    [InlineData(1, false)]
    public void AProjectileOfAKindThatDoesNotFlyEndsAtOnce(int speed, bool made)
    {
        var rig = new CombatRig();
        var still = rig.Kind("still", k => k.arrowSpeed = speed == 0 ? 0 : 200);
        // The capture collects log output during the launch so that the error can be checked, and
        // is disposed at the end of the test.
        using var capture = Glades.Platform.Log.Capture();

        var arrow = Launch(rig, still, null, new V2Int(rig[0].currentPos.x + 3000, rig[0].currentPos.y));

        Assert.Equal(made, arrow == null);
        Assert.Equal(made ? 0 : 1, rig.General.arrows.Count);
        Assert.Equal(made, capture.Errors.Any());
    }

    [Fact]
    public void ABlastHitsItsAimedTargetEvenADummyButNothingOfTheShootersPlayer()
    {
        var rig = new CombatRig();
        var bomb = rig.Kind("bomb", k =>
        {
            k.accuracyLack = 0;
            k.splashRadius = 1500;
        });
        var dummyKind = rig.Kind("dummy", k => k.isDummy = 1);
        var shooter = rig.Create(bomb, rig.World.Human, rig[0], -3000);
        // The target is a dummy, which a blast would pass by if it were not the one aimed at;
        // otherDummy beside it shows that.
        var target = rig.Create(dummyKind, rig.World.Computer, rig[0], 1000);
        var otherDummy = rig.Create(dummyKind, rig.World.Computer, rig[0], 1000, 500);
        var ally = rig.Create(rig.fighter, rig.World.Human, rig[0], 1000, -500);
        var enemy = rig.Create(rig.fighter, rig.World.Computer, rig[0], 1500);
        var arrow = rig.things.rig.factory.CreateArrow(shooter, shooter.currentPos, bomb, rig[0], shooter.player, target, 0, 0, shooter, null, 3000, null)!;

        Fly(rig, arrow, 40);

        Assert.True(arrow.IsRemoved);
        // The enemy stands 500 from the aim, inside half the blast radius of 1500, so it takes the
        // full 3000. The ally is equally near and is spared only because of its player.
        Assert.Equal((target.hpMax - 3000, otherDummy.hpMax, ally.hpMax, enemy.hpMax - 3000), (target.hp, otherDummy.hp, ally.hp, enemy.hp));
    }

    [Fact]
    public void AProjectileReachingATargetOfItsOwnPlayerGivesItTheStatusesAndTheStunDrawButNoDamage()
    {
        var rig = new CombatRig();
        var poisoner = rig.Kind("poisoner", k =>
        {
            k.accuracyLack = 0;
            k.poisonDuration = 5000;
            k.poisonDps = 1000;
            k.stun = 500;
            k.stunChance = 1000;
        });
        var shooter = rig.Create(poisoner, rig.World.Human, rig[0]);
        var friend = rig.Create(rig.fighter, rig.World.Computer, rig[0], 2000);
        var arrow = rig.things.rig.factory.CreateArrow(shooter, shooter.currentPos, poisoner, rig[0], shooter.player, friend, 0, 0, shooter, null, 3000, null)!;
        // The target changes sides after the launch, so the arrow already has it as target and
        // reaches a thing of its own player.
        friend.ChangePlayerTo(rig.World.Human);
        var trace = new DrawTrace(rig.General.rnd);

        Fly(rig, arrow, 40);

        Assert.True(arrow.IsRemoved);
        Assert.Equal((friend.hpMax, 5000, 500), (friend.hp, friend.poisonDuration, friend.stunDuration));
        // With accuracyLack 0 the one draw is the stun chance, and at 1000 in 1000 it must
        // succeed, so the stun of 500 is certain.
        Assert.Equal([(0, 1000)], trace.Bounds);
    }

    [Theory]
    [InlineData("lives", true)]
    [InlineData("died in this step", true)]
    [InlineData("was taken away", false)]
    public void APoisonOrBurnFromAProjectileCreditsItsShooterOnlyWhileTheShootersObjectExists(string shooterState, bool credited)
    {
        var rig = new CombatRig();
        var burner = rig.Kind("burner", k =>
        {
            k.accuracyLack = 0;
            (k.poisonDuration, k.poisonDps) = (5000, 1000);
            (k.burnDuration, k.burnDps) = (5000, 1000);
        });
        var shooter = rig.Create(burner, rig.World.Human, rig[0]);
        var earlier = rig.Create(burner, rig.World.Monsters, rig[0], -2000);
        var victim = rig.Create(rig.fighter, rig.World.Computer, rig[0], 3000);
        // A weaker poison and burn from another thing come first, so the credit fields already
        // hold a value that shows whether the arrow replaces it.
        victim.ApplyPoison(100, 100, earlier);
        victim.ApplyBurn(100, 100, earlier);
        var arrow = rig.things.rig.factory.CreateArrow(shooter, shooter.currentPos, burner, rig[0], shooter.player, victim, 0, 0, shooter, null, 3000, null)!;
        if (shooterState != "lives")
        {
            // DestroySimple only marks the shooter as destroyed; its object stays in the world and
            // can still be credited.
            shooter.DestroySimple(null, 1);
        }

        if (shooterState == "was taken away")
        {
            // Carrying out the destructions takes the shooter's object away, after which the arrow
            // has nobody to credit.
            new MatchWorld(rig.General).CarryOutDestructions();
        }

        Fly(rig, arrow, 40);

        Assert.True(arrow.IsRemoved);
        // The statuses land in all three rows; only the credit differs, staying with the earlier
        // thing once the shooter is gone.
        Assert.Equal((5000, 5000), (victim.poisonDuration, victim.burnDuration));
        var expected = credited ? shooter : earlier;
        Assert.Same(expected, victim.lastThingThatAppliedPoison);
        Assert.Same(expected, victim.lastThingThatAppliedBurn);
        Assert.Same(expected.player, victim.playerThatAppliedBurnOrPoison);
    }

    [Fact]
    public void ALineAttackHurtsEveryStepAtLeastTheFloorAndPassesByOwnThingsDummiesAndDeathEffects()
    {
        var rig = new CombatRig(WorldFixture.Row3());
        var flame = rig.Kind("flame", k =>
        {
            k.accuracyLack = 0;
            k.lineAttackRadius = 600;
            k.splashRadius = 600;
        });
        var dummyKind = rig.Kind("dummy", k => k.isDummy = 1);
        // A kind with effectOnFragger set is passed by like a dummy, although it belongs to the
        // enemy.
        var exploding = rig.Kind("exploding", k => k.effectOnFragger = 1);
        var shooter = rig.Create(flame, rig.World.Human, rig[0], -4000);
        var enemy = rig.Create(rig.fighter, rig.World.Computer, rig[0], -2000, 300);
        var ally = rig.Create(rig.fighter, rig.World.Human, rig[0], -2000, -300);
        var dummy = rig.Create(dummyKind, rig.World.Computer, rig[0], -1000, 300);
        var bomb = rig.Create(exploding, rig.World.Computer, rig[0], -1000, -300);
        var from = shooter.currentPos;
        // The aim lies 6000 ahead, beyond the things on the way, so the arrow flies past them
        // instead of ending at one.
        var arrow = rig.things.rig.factory.CreateArrow(shooter, from, flame, rig[0], shooter.player, null, 0, 0, shooter, null, 10000, new V2Int(from.x + 6000, from.y))!;

        var stepsNearEnemy = 0;
        for (var i = 0; i < 40 && !arrow.IsRemoved; i++)
        {
            // The distance is taken before the step, from the position at which the arrow is about
            // to do its damage.
            stepsNearEnemy += V2Int.Distance(arrow.currentPos, enemy.currentPos) <= 600 ? 1 : 0;
            Fly(rig, arrow, 1);
        }

        Assert.True(stepsNearEnemy > 0);
        // The arrow carries 10000, yet a step costs the enemy only 1000, the floor, so the total
        // depends on how many steps pass within 600 of it.
        Assert.Equal(enemy.hpMax - (stepsNearEnemy * 1000), enemy.hp);
        Assert.Equal((ally.hpMax, dummy.hpMax, bomb.hpMax), (ally.hp, dummy.hp, bomb.hp));
    }

    [Fact]
    public void ACarriedThingLandingOutsideEveryCircleIsPulledTowardTheNearestCentre()
    {
        var rig = new CombatRig();
        var launcher = rig.Kind("launcher", k => k.accuracyLack = 0);
        var rider = rig.Create(rig.fighter, rig.World.Human, rig[0]);
        var c = rig[0].currentPos;
        var arrow = rig.things.rig.factory.CreateArrow(null, c, launcher, rig[0], rig.World.Human, null, 0, 0, null, rider, 0, new V2Int(c.x, c.y + 3000))!;
        // The arrow is moved outside the circle by hand, because Remove sets the rider down from
        // where the arrow is, not from its aim.
        arrow.currentPos = new V2Int(c.x, c.y + 9000);

        arrow.Remove();

        Assert.Equal(1, rig[0].PointIsInCircle(rider.currentPos.x, rider.currentPos.y, 0, 0));
        // The pull goes straight toward the centre, which has the same x, so only y may change.
        Assert.Equal(c.x, rider.currentPos.x);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    public void TheWorldRefreshWalksTheProjectilesByIndexSoTheOneMovingIntoAnEndedOnesPlaceWaitsForTheNextRefresh(int fixedSteps)
    {
        var rig = new CombatRig();
        var archer = rig.Kind("archer", k => k.accuracyLack = 0);
        var c = rig[0].currentPos;
        // The aim is 100 away, less than one step of 204, so this arrow ends on its first step and
        // leaves index 0 to the next one.
        var ending = Launch(rig, archer, null, new V2Int(c.x + 100, c.y))!;
        var next = Launch(rig, archer, null, new V2Int(c.x + 9000, c.y))!;
        var last = Launch(rig, archer, null, new V2Int(c.x + 9000, c.y))!;
        var world = new MatchWorld(rig.General);

        // After the removal next moves to index 0 while the walk goes on to index 1, where last
        // now stands. All fixed steps of one arrow are taken before the walk moves on, so with two
        // steps last travels 408 and next does not move.
        world.StepProjectiles(fixedSteps);

        // The ended one stops taking flight steps, and the one now at its index is passed by.
        Assert.True(ending.IsRemoved);
        Assert.Equal([next, last], rig.General.arrows);
        Assert.Equal((c.x, c.x + (fixedSteps * Step)), (next.currentPos.x, last.currentPos.x));

        world.StepProjectiles(1);

        // With no arrow ending in this refresh, both move one step, so next stays behind by the
        // refresh it missed.
        Assert.Equal((c.x + Step, c.x + ((fixedSteps + 1) * Step)), (next.currentPos.x, last.currentPos.x));
    }

    [Theory]
    [InlineData("survives the hit", 200)]
    [InlineData("dies of the hit", 1200)]
    [InlineData("was taken away before the arrival", 0)]
    public void TheShooterLearnsFromItsTargetWhileTheTargetsObjectStillExists(string target, int xpGained)
    {
        var rig = new CombatRig();
        var veteran = rig.Kind("veteran", k => { });
        // The shooter needs a next level to gain experience toward, and the threshold of 1,000,000
        // is far enough that it does not rise and xp can be read directly.
        var archer = rig.Kind("archer", k => (k.accuracyLack, k.nextLevelThingType, k.xpToNextLevel) = (0, veteran, 1_000_000));
        var prey = rig.Kind("prey", k => (k.xpForFight, k.xpForFrag) = (100, 1000));
        var shooter = rig.Create(archer, rig.World.Human, rig[0]);
        var victim = rig.Create(prey, rig.World.Computer, rig[0], 3000);
        var arrow = rig.things.rig.factory.CreateArrow(shooter, shooter.currentPos, archer, rig[0], shooter.player, victim, 0, 0, shooter, null, 3000, null)!;
        if (target != "survives the hit")
        {
            // With 1 hit point left the arrow's 3000 is certain to kill.
            victim.hp = 1;
        }

        if (target == "was taken away before the arrival")
        {
            victim.DestroySimple(null, 1);
            // After this the victim's object is gone: the arrow still flies to its aim and ends
            // there, but gives the shooter no experience.
            new MatchWorld(rig.General).CarryOutDestructions();
        }

        Fly(rig, arrow, 40);

        Assert.True(arrow.IsRemoved);
        // With xpForFight 100 the hit brings 200, and a kill adds the xpForFrag of 1000, making
        // 1200.
        Assert.Equal(xpGained, shooter.xp);
    }

    [Theory]
    [InlineData(false, 2, 1400)]
    [InlineData(true, 1, 1200)]
    public void TheSecondProjectileOfAVolleyHitsATargetTheFirstKilledUntilTheWorldRefreshTakesItAway(bool refreshBetween, int stunDraws, int xpGained)
    {
        var rig = new CombatRig();
        var veteran = rig.Kind("veteran", k => { });
        // A stun chance of 0 never stuns but still costs a draw for each hit, so the number of (0,
        // 1000) draws counts the hits that landed.
        var archer = rig.Kind("archer", k => (k.accuracyLack, k.stun, k.stunChance, k.nextLevelThingType, k.xpToNextLevel) = (0, 500, 0, veteran, 1_000_000));
        var prey = rig.Kind("prey", k => (k.xpForFight, k.xpForFrag) = (100, 1000));
        var shooter = rig.Create(archer, rig.World.Human, rig[0]);
        var victim = rig.Create(prey, rig.World.Computer, rig[0], 3000);
        victim.hp = 1;
        var factory = rig.things.rig.factory;
        var first = factory.CreateArrow(shooter, shooter.currentPos, archer, rig[0], shooter.player, victim, 0, 0, shooter, null, 3000, null)!;
        // Both arrows are launched before the first one lands, so the second already holds the
        // victim as its target.
        var second = factory.CreateArrow(shooter, shooter.currentPos, archer, rig[0], shooter.player, victim, 0, 0, shooter, null, 3000, null)!;
        var trace = new DrawTrace(rig.General.rnd);

        Fly(rig, first, 40);
        Assert.True(victim.IsDestroyed);
        if (refreshBetween)
        {
            // Only this call takes the killed victim away; without it the second arrow finds the
            // object and hits it again.
            new MatchWorld(rig.General).CarryOutDestructions();
        }

        Fly(rig, second, 40);

        Assert.True(second.IsRemoved);
        Assert.Equal(stunDraws, trace.Bounds.Count(b => b == (0, 1000)));
        // The first hit kills for 200 + 1000. A second hit on the destroyed thing adds another 200
        // but no second kill bonus, making 1400.
        Assert.Equal(xpGained, shooter.xp);
    }

    /// <summary>
    /// Launches without a shooter for the human player, with damage 3000, at a target or at a fixed
    /// point. It returns null when the kind cannot fly, so callers that expect an arrow use the
    /// null-forgiving operator.
    /// </summary>
    private static Arrow? Launch(CombatRig rig, Glades.Content.ThingType kind, Thing? target, V2Int? aim) =>
        rig.things.rig.factory.CreateArrow(null, rig[0].currentPos, kind, rig[0], rig.World.Human, target, 0, 0, null, null, 3000, aim);

    /// <summary>
    /// Advances one arrow until it is removed or the steps run out, and moves the level time along
    /// with it. Other arrows, statuses and pending destructions are left untouched, so a test
    /// decides itself when those happen.
    /// </summary>
    private static void Fly(CombatRig rig, Arrow arrow, int steps)
    {
        for (var i = 0; i < steps && !arrow.IsRemoved; i++)
        {
            arrow.CustomFixedUpdate();
            rig.General.levelDuration += rig.General.dTime;
        }
    }
}
