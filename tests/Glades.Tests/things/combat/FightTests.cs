/*
 * Checks what FightAtTarget does in one call: whether a blow or an arrow is released, what becomes
 * of the cool-down, and whether the target is kept. Each test sets targetThing by hand, so no
 * target search is involved, and mostly sets the cool-down to 0 so that an attack could happen at
 * once.
 */
using Glades.Tests.Things.Death;
using Glades.Tests.World.Fixtures;
using Xunit;

namespace Glades.Tests.Things.Combat;

public class FightTests
{
    [Fact]
    public void AMeleeBlowLandsWhenTheCoolDownHasRunOutAndRestartsIt()
    {
        var rig = new CombatRig();
        var attacker = rig.Create(rig.fighter, rig.World.Human, rig[0]);
        var victim = rig.Create(rig.fighter, rig.World.Computer, rig[0], 800);
        attacker.targetThing = victim;
        attacker.coolDown = 0;

        // The second call meets a cool-down that is running again and must do nothing, so exactly
        // one blow of 2000 is missing from the victim's 20000.
        attacker.FightAtTarget();
        attacker.FightAtTarget();

        Assert.Equal(victim.hpMax - attacker.damage, victim.hp);
        Assert.Equal(rig.fighter.coolDown, attacker.coolDown);
    }

    [Theory]
    [InlineData(1, 1, true)]
    [InlineData(0, 1, false)]
    public void ATargetOfTheOwnPlayerIsNeverAttackedAndACapturableOneIsDropped(int ownerIsCircleOwner, int canBeAttacked, bool dropped)
    {
        var rig = new CombatRig();
        var kind = rig.Kind("mine", k =>
        {
            k.ownerIsCircleOwner = ownerIsCircleOwner;
            k.canBeAttacked = canBeAttacked;
        });
        var attacker = rig.Create(rig.fighter, rig.World.Human, rig[0]);
        var own = rig.Create(kind, rig.World.Human, rig[0], 800);
        attacker.targetThing = own;

        attacker.FightAtTarget();

        Assert.Equal(own.hpMax, own.hp);
        // With ownerIsCircleOwner at 1 the attacker forgets the target; with 0 it keeps it, still
        // without striking.
        Assert.Equal(dropped, attacker.targetThing == null);
    }

    [Fact]
    public void AnAttackerWhoseKindCannotAttackOrATargetThatCannotBeAttackedIsLeftAlone()
    {
        var rig = new CombatRig();
        var pacifist = rig.Kind("pacifist", k => k.canAttack = 0);
        // The value 2 also means that the kind cannot be attacked, so canBeAttacked must not be
        // read as zero against non-zero.
        var statue = rig.Kind("statue", k => k.canBeAttacked = 2);
        var a = rig.Create(pacifist, rig.World.Human, rig[0]);
        var b = rig.Create(rig.fighter, rig.World.Human, rig[0]);
        var victim = rig.Create(rig.fighter, rig.World.Computer, rig[0], 800);
        var stone = rig.Create(statue, rig.World.Computer, rig[0], -800);
        a.targetThing = victim;
        b.targetThing = stone;
        b.coolDown = 0;

        a.FightAtTarget();
        b.FightAtTarget();

        // The cool-down still at 0 shows that no attack was spent on the statue.
        Assert.Equal((victim.hpMax, stone.hpMax, 0), (victim.hp, stone.hp, b.coolDown));
    }

    [Theory]
    [InlineData(false, 8200, true)]
    [InlineData(true, 8200, false)]
    [InlineData(false, 7000, false)]
    public void AComputerArcherShootingIntoAnotherCircleDrawsWhetherToGiveUpItsTarget(bool human, int distance, bool draws)
    {
        var rig = new CombatRig(WorldFixture.Row3());
        var archer = rig.Kind("archer", k =>
        {
            k.range = 8400;
            k.accuracyLack = 0;
        });
        var shooter = rig.Create(archer, human ? rig.World.Human : rig.World.Computer, rig[0], -2000);
        // The offset makes the gap equal to distance, with circle centres 11000 apart: for 8200
        // the target stands at -4800 from its own centre, and 2000 + 11000 - 4800 = 8200, inside
        // the range of 8400.
        var target = rig.Create(rig.fighter, rig.World.Bandits, rig[1], distance - 2000 - 11000);
        shooter.targetThing = target;
        shooter.coolDown = 0;
        var trace = new DrawTrace(rig.General.rnd);

        shooter.FightAtTarget();

        Assert.Single(rig.General.arrows);
        // With accuracyLack 0 the arrow adds no scatter draws, so a last draw of (0, 1000) is the
        // decision itself. The count check guards the index on an empty trace.
        Assert.Equal(draws, trace.Bounds.Count > 0 && trace.Bounds[^1] == (0, 1000));
    }
}
