/*
 * Checks which things DealSplashDamage hurts and by how much, with damage as its first argument
 * and radius as its second. Each test places things at offsets from a circle's centre, lets one of
 * them splash, and compares hit points with hpMax. Victims depend on distance, on owner and
 * circle, and on flags of their kind, while the splasher's own target is hit regardless of those
 * flags. A crowd lowers the damage per victim, so exact amounts hold only for the number of things
 * set up here.
 */
using Glades.Tests.World.Fixtures;
using Glades.Things;
using Xunit;

namespace Glades.Tests.Things.Combat;

public class SplashTests
{
    [Theory]
    [InlineData(0, false, false)]
    [InlineData(1, true, true)]
    public void InItsOwnCircleASplashHitsAlliesAndItselfOnlyWhenItsKindHurtsAllies(int hurtsAllies, bool allyHit, bool selfHit)
    {
        var rig = new CombatRig(WorldFixture.Row3());
        var w = rig.World;
        var kind = rig.Kind("bomber", k =>
        {
            k.splashDealsDamagesAllies = hurtsAllies;
            k.knockBackDistance = 0;
        });
        var bomber = rig.Create(kind, w.Human, rig[0]);
        var ally = rig.Create(rig.fighter, w.Human, rig[0], 1000);
        var enemy = rig.Create(rig.fighter, w.Computer, rig[0], -1000);
        // This one is an enemy too, so only its distance of 3500 against the radius of 3000 spares
        // it.
        var far = rig.Create(rig.fighter, w.Computer, rig[0], 0, 3500);

        bomber.DealSplashDamage(5000, 3000);

        Assert.Equal(allyHit, ally.hp < ally.hpMax);
        Assert.Equal(selfHit, bomber.hp < bomber.hpMax);
        Assert.True(enemy.hp < enemy.hpMax);
        Assert.Equal(far.hpMax, far.hp);
    }

    [Fact]
    public void InAJoinedCircleASplashHitsAlliesWhateverItsKindSays()
    {
        var rig = new CombatRig(WorldFixture.Row3());
        var w = rig.World;
        // The two offsets bring the things 9800 closer together than their circles' centres, which
        // lets a radius of 2000 reach across the border.
        var bomber = rig.Create(rig.fighter, w.Human, rig[0], 4900);
        var ally = rig.Create(rig.fighter, w.Human, rig[1], -4900);

        bomber.DealSplashDamage(5000, 2000);

        Assert.True(ally.hp < ally.hpMax);
    }

    /// <summary>
    /// Here -1 stands for no death effect and 1 for exploding, and both can be hit. With 2, another
    /// effect, the thing is spared, and so is a dummy without any effect.
    /// </summary>
    [Theory]
    [InlineData(-1, 0, true)]
    [InlineData(-1, 1, false)]
    [InlineData(1, 0, true)]
    [InlineData(2, 0, false)]
    public void OnlyLivingThingsWithoutADeathEffectOtherThanExplodingAndNoDummiesAreSplashed(int effectOnFragger, int isDummy, bool hit)
    {
        var rig = new CombatRig();
        var w = rig.World;
        var kind = rig.Kind("odd", k =>
        {
            k.effectOnFragger = effectOnFragger;
            k.isDummy = isDummy;
        });
        var bomber = rig.Create(rig.fighter, w.Human, rig[0]);
        var odd = rig.Create(kind, w.Computer, rig[0], 500);

        bomber.DealSplashDamage(5000, 2000);

        Assert.Equal(hit, odd.hp < odd.hpMax);
    }

    [Fact]
    public void TheSplashersTargetIsHitEvenWhenItIsNoValidSplashVictim()
    {
        var rig = new CombatRig();
        var dummy = rig.Kind("dummy", k => k.isDummy = 1);
        var bomber = rig.Create(rig.fighter, rig.World.Human, rig[0]);
        var target = rig.Create(dummy, rig.World.Computer, rig[0], 500);
        // A dummy is otherwise passed over by a splash. Being the splasher's target is what makes
        // it lose the full 5000.
        bomber.targetThing = target;

        bomber.DealSplashDamage(5000, 2000);

        Assert.Equal(target.hpMax - 5000, target.hp);
    }

    [Fact]
    public void SevenVictimsEachTakeTheirShareOfACrowd()
    {
        var rig = new CombatRig();
        var bomber = rig.Create(rig.fighter, rig.World.Human, rig[0]);
        var victims = new List<Thing>();
        for (var i = 0; i < 7; i++)
        {
            victims.Add(rig.Create(rig.fighter, rig.World.Computer, rig[0], 300 * (i - 3), 500));
        }

        bomber.DealSplashDamage(10000, 4000);

        // The victims stand between 500 and about 1030 from the bomber, yet all lose the same 9280
        // of 10000. The share follows from their number, not from their distance.
        Assert.All(victims, v => Assert.Equal(v.hpMax - 9280, v.hp));
    }
}
