/*
 * Checks how poison, burn, freeze, stun and sleep are applied to a thing, how they combine and how
 * they run out. Most tests call an Apply method directly and read the duration and strength fields
 * on the victim. Two go through ApplyPoisonAndOthersToAThing, where the dealer's kind supplies the
 * effects. Durations count down in milliseconds with each tick, whereas sleep is stored as an end
 * time on the levelDuration clock. Poison's damage is only seen once UpdatePoisonsAndOthers runs.
 */
using Xunit;

namespace Glades.Tests.Things.Combat;

public class StatusEffectTests
{
    [Fact]
    public void PoisonAndBurnKeepTheLongerDurationAndTheStrongerDamage()
    {
        var rig = new CombatRig();
        var t = rig.Create(rig.fighter, rig.World.Computer, rig[0]);

        // Duration and damage are compared separately, so the result can be a pair that no single
        // call passed: 1000 and 2000 followed by 500 and 3000 give 1000 and 3000.
        t.ApplyPoison(1000, 2000, null);
        t.ApplyPoison(500, 3000, null);
        t.ApplyBurn(400, 5000, null);
        t.ApplyBurn(900, 1000, null);

        Assert.Equal((1000, 3000, 900, 5000), (t.poisonDuration, t.poisonDps, t.burnDuration, t.burnDps));
    }

    [Fact]
    public void ABurnInAWaterCircleLastsThreeHundredMillisecondsEvenOverALongerOne()
    {
        var rig = new CombatRig();
        var t = rig.Create(rig.fighter, rig.World.Computer, rig[0]);
        t.ApplyBurn(5000, 1000, null);
        // The terrain changes only after the long burn is in place. The second call then sets 300,
        // which replaces the running 5000 and also overrides its own 100.
        rig[0].terrainType = rig.World.water;

        t.ApplyBurn(100, 1000, null);

        Assert.Equal(300, t.burnDuration);
    }

    [Fact]
    public void AWeakerFreezeKeepsTheStrongerSlowDownAndOnlyItsEndRestoresSpeed()
    {
        var rig = new CombatRig();
        var t = rig.Create(rig.fighter, rig.World.Computer, rig[0]);

        // The factor is in thousandths of normal speed, so 500 slows more than 800 and the lower
        // value is kept.
        t.ApplyFreeze(2000, 500);
        t.ApplyFreeze(1000, 800);
        Assert.Equal((2000, 500), (t.freezeDuration, t.freezeFactor));

        // At 17 ms a tick, 117 ticks use 1989 of the 2000 ms and leave 11. The next tick brings
        // the duration to 0, not below it, and puts the factor back to 1000.
        rig.TickUntilDead(t, 117);
        Assert.Equal((2000 - (117 * 17), 500), (t.freezeDuration, t.freezeFactor));
        rig.TickUntilDead(t, 1);
        Assert.Equal((0, 1000), (t.freezeDuration, t.freezeFactor));
    }

    [Theory]
    [InlineData(1, 0, "poison", 0)]
    [InlineData(1, 1, "poison", 1000)]
    [InlineData(0, 0, "poison", 1000)]
    [InlineData(1, 0, "burn", 1000)]
    [InlineData(1, 1, "stun", 0)]
    [InlineData(1, 0, "stun", 0)]
    [InlineData(0, 0, "stun", 1000)]
    [InlineData(1, 0, "freeze", 1000)]
    public void BuildingsResistPoisonWhenTheyCannotAttackAndStunAlways(int isBuilding, int canAttack, string status, int duration)
    {
        var rig = new CombatRig();
        var kind = rig.Kind("target", k =>
        {
            k.isBuilding = isBuilding;
            k.canAttack = canAttack;
            // No case is mobile, and the non-building still takes a stun, so it is being a
            // building that blocks it.
            k.isMobile = 0;
        });
        var t = rig.Create(kind, rig.World.Computer, rig[0]);

        switch (status)
        {
            case "poison":
                t.ApplyPoison(1000, 1000, null);
                break;
            case "burn":
                t.ApplyBurn(1000, 1000, null);
                break;
            case "stun":
                t.ApplyStun(1000);
                break;
            default:
                t.ApplyFreeze(1000, 500);
                break;
        }

        var applied = status switch
        {
            "poison" => t.poisonDuration,
            "burn" => t.burnDuration,
            "stun" => t.stunDuration,
            _ => t.freezeDuration,
        };
        Assert.Equal(duration, applied);
    }

    [Theory]
    [InlineData(0, 0)]
    [InlineData(1000, 1)]
    public void AStunningKindDrawsOnceForEveryApplicationWhateverItsChance(int stunChance, int stunned)
    {
        var rig = new CombatRig();
        var stunner = rig.Kind("stunner", k =>
        {
            k.stun = 700;
            k.stunChance = stunChance;
        });
        var dealer = rig.Create(stunner, rig.World.Human, rig[0]);
        var victim = rig.Create(rig.fighter, rig.World.Computer, rig[0]);
        var before = rig.General.rnd.drawCount;

        dealer.ApplyPoisonAndOthersToAThing(victim);

        // The draw happens even when the chance is 0. Skipping it there would shift the later
        // results of the shared random generator.
        Assert.Equal(1, rig.General.rnd.drawCount - before);
        Assert.Equal(stunned * 700, victim.stunDuration);
    }

    [Fact]
    public void ASleepingHitExtendsASleepAndPutsAnAwakeThingToSleepFromNow()
    {
        var rig = new CombatRig();
        var sleeper = rig.Kind("sleeper", k => k.targetSleepDuration = 3000);
        var dealer = rig.Create(sleeper, rig.World.Human, rig[0]);
        var awake = rig.Create(rig.fighter, rig.World.Computer, rig[0]);
        var asleep = rig.Create(rig.fighter, rig.World.Computer, rig[0]);
        asleep.sleepingUntil = rig.General.levelDuration + 10000;
        var now = rig.General.levelDuration;

        dealer.ApplyPoisonAndOthersToAThing(awake);
        dealer.ApplyPoisonAndOthersToAThing(asleep);

        // The later end time wins. For the sleeper, now + 10000 stands against now + 3000, and the
        // two durations are not added up.
        Assert.Equal((now + 3000, now + 10000), (awake.sleepingUntil, asleep.sleepingUntil));
    }

    [Fact]
    public void FallingAsleepStopsEveryMovement()
    {
        var rig = new CombatRig();
        var t = rig.Create(rig.fighter, rig.World.Computer, rig[0]);
        t.MoveToPoint(rig[0].currentPos.x + 3000, rig[0].currentPos.y, rig[0], -1, null);
        // Proves that the thing was moving, without which the zero after FallAsleep would show
        // nothing.
        Assert.Equal(1, t.IsMoving());

        t.FallAsleep(5000);

        Assert.Equal((0, rig.General.levelDuration + 5000), (t.IsMoving(), t.sleepingUntil));
    }

    [Fact]
    public void TerrainPoisonAppliesWithoutADealer()
    {
        var rig = new CombatRig();
        var t = rig.Create(rig.fighter, rig.World.Computer, rig[0]);
        rig[0].terrainType = rig.World.swamp;
        rig.World.swamp.poisonDps = 1500;

        t.ApplyCirclePoison();

        Assert.Equal((1000, 1500, null), (t.poisonDuration, t.poisonDps, t.lastThingThatAppliedPoison));
    }

    [Fact]
    public void PoisonTicksIgnoreArmourOneStepInFourAtFourStepsWorth()
    {
        var rig = new CombatRig();
        var armoured = rig.Kind("armoured", k => k.armor = 80);
        var t = rig.Create(armoured, rig.World.Computer, rig[0]);
        // The poison lasts exactly the 40 steps of the loop, so duration and damage must both be
        // back at 0 afterwards.
        t.ApplyPoison(17 * 40, 10000, null);
        var ticks = 0;
        var hp = t.hp;
        for (var i = 0; i < 40; i++)
        {
            t.UpdatePoisonsAndOthers(t.general.dTime);
            if (t.hp != hp)
            {
                // Each loss covers four steps at once: 10000 a second over 68 ms is 680, with
                // nothing taken off for the armour of 80.
                Assert.Equal(10000 * 17 * 4 / 1000, hp - t.hp);
                ticks++;
                hp = t.hp;
            }
        }

        // The count is bounded loosely: at least one step must hurt and at least one must not.
        Assert.InRange(ticks, 1, 39);
        Assert.Equal((0, 0), (t.poisonDuration, t.poisonDps));
    }
}
