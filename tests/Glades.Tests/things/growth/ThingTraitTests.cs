/*
 * Checks which trait options a kind is offered and what a thing's trait factors do to its values.
 * TraitOptionsFor looks at the kind alone and returns option numbers, with an empty list for kinds
 * that are excluded. ApplyTraitEffects works on a thing: it recomputes the thing's values from its
 * kind and the trait factors, so the factors must be set before the call. Setting
 * loadingIsInProgress before a thing is created keeps random traits out of it.
 */
using Glades.Content;
using Glades.Tests.World.Factory;
using Glades.Things;
using Xunit;

namespace Glades.Tests.Things.Growth;

public class ThingTraitTests
{
    public static TheoryData<string, int[]> OptionCases => new()
    {
        // Fights, can be fought, heals, levels up, works, walks.
        { "worker chain", [1, 2, 4, 5, 6, 7, 8, 9] },
        { "building", [1, 2, 4, 5, 6] },
        { "resistant fighter", [1, 3, 4] },
        { "transporter", [] },
        { "wall", [] },
        { "mushroom", [] },
        { "storehouse", [] },
    };

    [Theory]
    [MemberData(nameof(OptionCases))]
    public void OptionsOfferedPerKind(string name, int[] expected)
    {
        var next = new ThingType(99, ThingTypeDefaults.WithoutLooks);
        // The storehouse gets id 2 because that id is what excludes it; its fields, set in the
        // default branch, are those of an ordinary building that can be attacked.
        var kind = new ThingType(name == "storehouse" ? 2 : 10, ThingTypeDefaults.WithoutLooks) { technicalName = name.Replace(' ', '_') };
        switch (name)
        {
            case "worker chain":
                (kind.canBeAttacked, kind.isWorker, kind.isMobile, kind.nextLevelThingType) = (1, 1, 1, next);
                break;
            case "building":
                (kind.canBeAttacked, kind.isBuilding, kind.passiveIncomeCoolDown, kind.nextLevelThingType) = (1, 1, 4000, next);
                break;
            case "resistant fighter":
                (kind.canBeAttacked, kind.canAttack, kind.fireDamageFactor, kind.freezeAplicabilityFactor, kind.poisonDamageFactor) = (1, 1, 500, 999, 0);
                break;
            case "transporter":
                (kind.isMobile, kind.isTransporter) = (1, 1);
                break;
            case "wall":
                (kind.canBeAttacked, kind.canAttack, kind.isWall) = (1, 1, 1);
                break;
            case "mushroom":
                (kind.canBeAttacked, kind.technicalName) = (1, "big_mushroom_l2");
                break;
            default:
                (kind.canBeAttacked, kind.isBuilding) = (1, 1);
                break;
        }

        Assert.Equal(expected, Thing.TraitOptionsFor(kind));
    }

    [Fact]
    public void NoKindOfTheCatalogueWithTraitsBreaksTheFixedExclusions()
    {
        var kinds = Glades.Tests.Catalogue.TestCatalogue.Loaded();
        // These ids are excluded one by one, whatever the fields of their kinds say; walls are
        // excluded by their flag below.
        foreach (var id in new[] { 2, 62, 72 })
        {
            Assert.Empty(Thing.TraitOptionsFor(kinds[id]));
        }

        Assert.All(kinds.Where(k => k.isWall == 1), k => Assert.Empty(Thing.TraitOptionsFor(k)));
    }

    [Fact]
    public void TraitEffectsKeepTheShareOfHealthAndScaleTheExperienceNeeded()
    {
        var rig = new FactoryRig();
        var next = rig.Kind("next", _ => { });
        var kind = rig.Kind("grower", k =>
        {
            (k.hp, k.xpToNextLevel, k.nextLevelThingType) = (10000, 10000, next);
            (k.fireDamageFactor, k.freezeAplicabilityFactor, k.poisonDamageFactor) = (800, 600, 500);
        });
        rig.General.loadingIsInProgress = 1;
        var t = rig.Create(kind, rig.world.Human, rig.world[0]);
        Assert.Equal((1000, 1000), (t.traitHpMaxFactor, t.traitXpMaxFactor));
        // Half of the maximum, the share that must survive the new maximum.
        t.hp = 5000;

        t.traitHpMaxFactor = 1200;
        t.traitXpMaxFactor = 800;
        t.traitFireDamageFactor = 400;
        t.ApplyTraitEffects();

        // 10000 * 1200 / 1000 = 12000, and half of that is 6000. Below, fire multiplies the kind's
        // factor by the trait's, 800 * 400 / 1000 = 320, while frost and poison keep the kind's
        // 600 and 500 because their traits stay neutral.
        Assert.Equal((12000, 6000), (t.hpMax, t.hp));
        Assert.Equal(8000, t.xpMax);
        Assert.Equal((320, 600, 500), (t.fireDamageFactor, t.freezeFactorFactor, t.poisonDamageFactor));
    }

    [Fact]
    public void TraitEffectsWithNoMaximumYetGainNothing()
    {
        var rig = new FactoryRig();
        var t = rig.Create(rig.world.soldier, rig.world.Human, rig.world[0]);
        (t.hp, t.hpMax) = (0, 0);
        // With an old maximum of 0 there is no share of health to work out: the maximum rises to
        // the kind's value, but hp stays 0.
        t.ApplyTraitEffects();
        Assert.Equal((0, rig.world.soldier.hp), (t.hp, t.hpMax));
    }

    [Fact]
    public void DamageTraitScalesDamage()
    {
        var rig = new FactoryRig();
        var t = rig.Create(rig.world.soldier, rig.world.Human, rig.world[0]);
        t.traitDamageFactor = 1250;
        t.ApplyTraitEffects();
        // Multiplied before the division, so that integer rounding matches the rule being checked.
        Assert.Equal(1250 * rig.world.soldier.damage / 1000, t.damage);
    }

    [Fact]
    public void LoadingASavedMatchDrawsNoTrait()
    {
        var rig = new FactoryRig();
        rig.General.loadingIsInProgress = 1;
        var before = rig.General.rnd.drawCount;
        var t = rig.Create(rig.world.soldier, rig.world.Human, rig.world[0]);

        // Five timers and the flip; no shuffle.
        Assert.Equal(before + 6, rig.General.rnd.drawCount);
        var traits = new Traits();
        // Reads the factors back from the thing; 1000 in each means that no trait was given.
        traits.CopysFromThing(t);
        int[] factors = [traits.hpMaxFactor, traits.xpMaxFactor, traits.damageFactor, traits.regenFactor, traits.profitFactor, traits.fireDamageFactor, traits.freezeFactorFactor, traits.poisonDamageFactor, traits.terrainPenaltyFactor];
        Assert.All(factors, f => Assert.Equal(1000, f));
    }
}
