/*
 * Stages single hits in a fresh CombatRig and checks what a hit does besides lowering health: who
 * is credited with a kill, who wakes, who is healed, who joins the fight and who steps aside. Most
 * tests create a dealer and a victim in circle rig[0], set the fields under test, strike through
 * CombatRig.Hit and then read the things' fields back. Kinds are configured before their things
 * are created, and sleep, target or clock values are set before the blow, because the hit is what
 * reacts to them. No state passes from one test to the next.
 */
using Glades.Core;
using Xunit;

namespace Glades.Tests.Things.Combat;

public class TakeDamageTests
{
    /// <summary>
    /// The victim has 1000 health and a pool of 50. A direct hit of 5000 gives the human player one
    /// frag and empties the pool to 0. Poison and burn still earn the frag, even when the dealer is
    /// gone, but leave the pool at 50. Swamp poison has no dealer, so it earns no frag and also
    /// leaves 50.
    /// </summary>
    [Theory]
    [InlineData("direct", true, 1, 0)]
    [InlineData("poison", true, 1, 50)]
    [InlineData("burn", true, 1, 50)]
    [InlineData("poison", false, 1, 50)]
    [InlineData("burn", false, 1, 50)]
    [InlineData("terrain", true, 0, 50)]
    public void AKillIsCreditedToTheDealersPlayerAndThePoolGoesOnlyToADirectKiller(string how, bool dealerLives, int humanFrags, int poolLeft)
    {
        var rig = new CombatRig();
        var w = rig.World;
        var victimKind = rig.Kind("victim", k =>
        {
            k.hp = 1000;
            k.xpForFrag = 50;
        });
        var dealer = rig.Create(rig.fighter, w.Human, rig[0]);
        var victim = rig.Create(victimKind, w.Computer, rig[0]);
        switch (how)
        {
            case "direct":
                CombatRig.Hit(victim, 5000, dealer);
                break;
            case "poison":
                victim.ApplyPoison(100000, 100000, dealer);
                break;
            case "burn":
                victim.ApplyBurn(100000, 100000, dealer);
                break;
            default:
                // This path names no dealer at all, which is why its row expects 0 frags. The
                // swamp's poison values are raised before the circle's poison is applied, so that
                // it is strong enough to kill.
                rig[0].terrainType = w.swamp;
                w.swamp.poisonDuration = 100000;
                w.swamp.poisonDps = 100000;
                victim.ApplyCirclePoison();
                break;
        }

        // The dealer goes after the poison or burn was applied but before it has killed, so the
        // credit has to outlast the dealer itself.
        if (!dealerLives)
        {
            dealer.DestroySimple(null, 1);
        }

        rig.TickUntilDead(victim, 200);

        Assert.True(victim.IsDestroyed);
        Assert.Equal(humanFrags, w.Human.thingsOfTypeFraggedEver[victimKind.id]);
        Assert.Equal(poolLeft, victim.xpRewardPool);
    }

    /// <summary>
    /// The victim wakes when the dealer's kind has a sleep duration of 0 and stays asleep at 3000.
    /// Its ally wakes only in the third row, where the victim wakes and had also slept since its
    /// creation. The stranger of another player sleeps on in all four rows.
    /// </summary>
    [Theory]
    [InlineData(0, false, true, false)]
    [InlineData(3000, false, false, false)]
    [InlineData(0, true, true, true)]
    [InlineData(3000, true, false, false)]
    public void AHitWakesItsVictimUnlessItPutsToSleepAndAFirstSleeperWakesItsAllies(int dealerSleepDuration, bool sleptSinceCreation, bool victimWakes, bool allyWakes)
    {
        var rig = new CombatRig();
        var w = rig.World;
        var dealerKind = rig.Kind("dealer", k => k.targetSleepDuration = dealerSleepDuration);
        var dealer = rig.Create(dealerKind, w.Human, rig[0]);
        var victim = rig.Create(rig.fighter, w.Computer, rig[0]);
        var ally = rig.Create(rig.fighter, w.Computer, rig[0]);
        var stranger = rig.Create(rig.fighter, w.Bandits, rig[0]);
        // Lies 50000 beyond the current clock, so nobody can be awake just because the sleep ran
        // out.
        var until = rig.General.levelDuration + 50000;
        foreach (var t in new[] { victim, ally, stranger })
        {
            t.sleepingUntil = until;
        }

        // Set on the victim alone: whether the ally wakes depends on the victim's flag, not on the
        // ally's own.
        victim.sleepingInitially = sleptSinceCreation ? 1 : 0;

        CombatRig.Hit(victim, 1000, dealer);

        Assert.Equal(victimWakes, victim.IsAwake());
        Assert.Equal(allyWakes, ally.IsAwake());
        Assert.False(stranger.IsAwake());
    }

    [Fact]
    public void AHitWithoutADealerWakesTheVictim()
    {
        var rig = new CombatRig();
        var victim = rig.Create(rig.fighter, rig.World.Computer, rig[0]);
        victim.sleepingUntil = rig.General.levelDuration + 50000;

        CombatRig.Hit(victim, 1000, null);

        Assert.True(victim.IsAwake());
    }

    /// <summary>
    /// The factor counts in thousandths of the 2000 damage: 500 heals 2000 * 500 / 1000 = 1000, and
    /// 2000 heals 4000. A building as victim or a factor of 0 heals nothing.
    /// </summary>
    [Theory]
    [InlineData(500, 0, 4000, 1000)]
    [InlineData(500, 1, 4000, 0)]
    [InlineData(0, 0, 4000, 0)]
    [InlineData(2000, 0, 15000, 4000)]
    public void LifeStealHealsTheDealerByAShareOfTheDealtAmountButNotFromBuildings(int lifeStealFactor, int victimIsBuilding, int dealerHpLost, int healed)
    {
        var rig = new CombatRig();
        var w = rig.World;
        var vampire = rig.Kind("vampire", k => k.lifeStealFactor = lifeStealFactor);
        var victimKind = rig.Kind("victim", k => k.isBuilding = victimIsBuilding);
        var dealer = rig.Create(vampire, w.Human, rig[0]);
        var victim = rig.Create(victimKind, w.Computer, rig[0]);
        // The dealer is hurt by more than it can win back in each row, 15000 against 4000 in the
        // last, so a limit at full health cannot hide part of the healing.
        dealer.hp -= dealerHpLost;
        var before = dealer.hp;

        CombatRig.Hit(victim, 2000, dealer);

        Assert.Equal(Math.Min(healed, dealerHpLost), dealer.hp - before);
    }

    /// <summary>
    /// One hit on a computer thing is answered by the victim, the idle fighter and the half-time
    /// worker. The others each have one reason to stay out: a target already held, sleep, or being
    /// a full-time worker.
    /// </summary>
    [Fact]
    public void TheCallForHelpTurnsIdleFightersOfTheVictimsPlayerOnTheDealer()
    {
        var rig = new CombatRig();
        var w = rig.World;
        var worker = rig.Kind("worker", k => k.isWorker = 1);
        // Both worker flags are set, so this kind differs from the plain worker only by
        // isHalfTimeWorker, and that alone makes it join the fight.
        var halfWorker = rig.Kind("militia", k =>
        {
            k.isWorker = 1;
            k.isHalfTimeWorker = 1;
        });
        var dealer = rig.Create(rig.fighter, w.Human, rig[0], 2000);
        var victim = rig.Create(rig.fighter, w.Computer, rig[0]);
        var idle = rig.Create(rig.fighter, w.Computer, rig[0], 0, 1000);
        var busy = rig.Create(rig.fighter, w.Computer, rig[0], 0, -1000);
        var other = rig.Create(rig.fighter, w.Human, rig[0], 0, 2000);
        var asleep = rig.Create(rig.fighter, w.Computer, rig[0], -1000);
        var workerThing = rig.Create(worker, w.Computer, rig[0], -2000);
        var militia = rig.Create(halfWorker, w.Computer, rig[0], -2000, 1000);
        busy.targetThing = other;
        asleep.sleepingUntil = rig.General.levelDuration + 50000;

        CombatRig.Hit(victim, 1000, dealer);

        Assert.Same(dealer, victim.targetThing);
        Assert.Same(dealer, idle.targetThing);
        Assert.Same(dealer, militia.targetThing);
        Assert.Same(other, busy.targetThing);
        Assert.Null(asleep.targetThing);
        Assert.Null(workerThing.targetThing);
    }

    /// <summary>
    /// The victim belongs to the human player here, and the limit lies between the two rows: a
    /// guard with range 1200 keeps still, one with 1201 takes the dealer as its target.
    /// </summary>
    [Theory]
    [InlineData(1200, false)]
    [InlineData(1201, true)]
    public void AHumanPlayersMeleeFightersAreNotPulledByTheCall(int range, bool pulled)
    {
        var rig = new CombatRig();
        var w = rig.World;
        var kind = rig.Kind("guard", k => k.range = range);
        var dealer = rig.Create(rig.fighter, w.Computer, rig[0], 2000);
        var victim = rig.Create(rig.fighter, w.Human, rig[0]);
        var guard = rig.Create(kind, w.Human, rig[0], 0, 1000);

        CombatRig.Hit(victim, 1000, dealer);

        Assert.Equal(pulled, ReferenceEquals(guard.targetThing, dealer));
    }

    [Fact]
    public void NoCallForHelpAgainstTheVictimsOwnPlayerOrWhenAskedNotTo()
    {
        var rig = new CombatRig();
        var w = rig.World;
        var own = rig.Create(rig.fighter, w.Computer, rig[0], 2000);
        var foreign = rig.Create(rig.fighter, w.Human, rig[0], -2000);
        var victim = rig.Create(rig.fighter, w.Computer, rig[0]);
        var ally = rig.Create(rig.fighter, w.Computer, rig[0], 0, 1000);

        CombatRig.Hit(victim, 1000, own);
        // Hit has no argument for suppressing the call, so this blow goes to TakeDamage directly.
        // Its dealer belongs to another player, so only the suppression can keep the ally idle.
        victim.TakeDamage(1000, foreign, 0, 1, V2Int.Zero(), 0, 0, 1000);

        // One check serves both blows, since a call raised by either would have given the ally a
        // target.
        Assert.Null(ally.targetThing);
    }

    [Fact]
    public void TheBattleMomentOfTheVictimsPlayerIsMarkedInItsCircle()
    {
        var rig = new CombatRig();
        var victim = rig.Create(rig.fighter, rig.World.Computer, rig[0]);
        // A recognizable clock value, set before the hit, shows that the mark is the current level
        // time. The hit has no dealer, so the mark does not depend on one.
        rig.General.levelDuration = 77777;

        CombatRig.Hit(victim, 1000, null);

        Assert.Equal(77777, rig[0].aiLastBattleEndedMoments[rig.World.Computer.id]);
    }

    /// <summary>
    /// A guard that has fought keeps its attacking animation after losing its target if its kind
    /// has no attack pictures, and then it stays put. With attack pictures, or without any fight
    /// before, it steps aside.
    /// </summary>
    [Theory]
    [InlineData("never fought", false, true)]
    [InlineData("lost its target, kind without attack pictures", false, false)]
    [InlineData("lost its target, kind with attack pictures", true, true)]
    public void AHitThingStepsAsideOnlyWhenItsCodedAnimationIsNotAttacking(string history, bool attackPictures, bool stepsAside)
    {
        var rig = new CombatRig();
        // An empty list is enough to count as having attack pictures; only null means the kind has
        // none.
        var kind = rig.Kind("guard", k => k.spritesAttacking = attackPictures ? [] : null);
        var guard = rig.Create(kind, rig.World.Human, rig[0]);
        var foe = rig.Create(rig.fighter, rig.World.Computer, rig[0], 600);
        if (history != "never fought")
        {
            // FightAtTarget needs a target to fight, and the reset afterwards leaves the guard
            // without one, so only the trace of the fight remains when the hit lands.
            guard.targetThing = foe;
            guard.FightAtTarget();
            guard.ResetTargetThing();
        }

        CombatRig.Hit(guard, 1000, foe);

        // Without a target, any movement found below is a step aside and not a pursuit of the foe.
        Assert.Null(guard.targetThing);
        Assert.Equal(stepsAside, guard.IsMoving() == 1 || guard.movementList.Count > 0);
    }
}
