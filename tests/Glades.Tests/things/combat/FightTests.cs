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
        Assert.Equal(dropped, attacker.targetThing == null);
    }

    [Fact]
    public void AnAttackerWhoseKindCannotAttackOrATargetThatCannotBeAttackedIsLeftAlone()
    {
        var rig = new CombatRig();
        var pacifist = rig.Kind("pacifist", k => k.canAttack = 0);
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

        Assert.Equal((victim.hpMax, stone.hpMax, 0), (victim.hp, stone.hp, b.coolDown));
    }
}
