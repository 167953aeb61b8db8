/*
 * Covers two sources of changed values: technologies, which a player gains for the kinds that list
 * them, and traits, which belong to a single thing. Factors are per mille, so 1000 means no
 * change. The first tests go through GainTech and TakeTraits and read the resulting fields or
 * text; the last ones call the arithmetic in TraitRules directly, where rounding and overflow
 * decide the result.
 */
using Glades.Content;
using Glades.Things;
using Glades.World;
using Xunit;

namespace Glades.Tests.Things.Growth;

public class TechAndTraitTests
{
    [Fact]
    public void ATechnologyChangesDamageAndArmourOfExactlyTheKindsThatListIt()
    {
        var r = new ThingRig();
        MatchWorld.PlugInto(r.General);
        r.General.loadingIsInProgress = 1;
        var w = r.World;
        // The 1500 multiplies damage, 10000 to 15000; the 4 in the plates below is added to
        // armour, 1 to 5.
        var blades = new TechType(0, "blades", "", null, TechType.DamageBonus, 0, 0, 1500, 1000, 1000, 1000, 1000, 1000, 0);
        var plates = new TechType(1, "plates", "", null, TechType.ArmorBonus, 0, 4, 1000, 1000, 1000, 1000, 1000, 1000, 0);
        w.content.techTypes.AddRange([blades, plates]);
        foreach (var p in r.General.players)
        {
            // The technologies join the content after the rig has made its players, so each
            // player's lists need an entry per technology, at the index that is its id.
            p.techTypeIsResearched.AddRange([0, 0]);
            p.techTypeIsLocked.AddRange([0, 0]);
        }

        var archer = r.rig.Kind("archer", k => (k.canAttack, k.canBeAttacked, k.damage, k.armor) = (1, 1, 10000, 1));
        var knight = r.rig.Kind("knight", k => (k.canAttack, k.canBeAttacked, k.damage, k.armor) = (1, 1, 10000, 1));
        var farmer = r.rig.Kind("farmer", k => (k.canAttack, k.canBeAttacked, k.damage, k.armor) = (1, 1, 10000, 1));
        archer.applicableTechs.Add(blades);
        knight.applicableTechs.AddRange([blades, plates]);
        // The farmer lists no technology and the last knight belongs to the computer, which gains
        // none; both serve as controls and must keep 10000 and 1.
        var things = new[] { r.Create(archer, w.Human, r[0]), r.Create(knight, w.Human, r[0]), r.Create(farmer, w.Human, r[0]), r.Create(knight, w.Computer, r[1]) };
        var takenBefore = things[1].damageTakeFactor;

        w.Human.GainTech(0);
        w.Human.GainTech(1);

        Assert.Equal([15000, 15000, 10000, 10000], things.Select(t => t.damage));
        Assert.Equal([1, 5, 1, 1], things.Select(t => t.armor));
        Assert.True(things[1].damageTakeFactor < takenBefore, "more armour lets less of a hit through");

        // A thing made after the research must come out with the same bonuses as one that was
        // there before.
        var newKnight = r.Create(knight, w.Human, r[0], 500);
        Assert.Equal((15000, 5), (newKnight.damage, newKnight.armor));
    }

    /// <summary>
    /// Health, experience, damage and profit show the distance from 1000, so 800 reads -20%. For
    /// resistances and terrain a lower factor is better, so 400 reads +60%. Healing is written as a
    /// multiple, 2500 as 2.5. Option 0 leaves every factor at 1000 and gives no text.
    /// </summary>
    [Theory]
    [InlineData(1, 1200, " +20% trait_max_health")]
    [InlineData(2, 800, " -20% trait_xp_needed")]
    [InlineData(3, 1250, " +25% trait_damage")]
    [InlineData(4, 3000, " +3trait_x_faster_healing")]
    [InlineData(4, 2500, " +2.5trait_x_faster_healing")]
    [InlineData(5, 1200, " +20% trait_profit")]
    [InlineData(6, 400, " +60% trait_fire_resistance")]
    [InlineData(7, 500, " +50% trait_frost_resistance")]
    [InlineData(8, 400, " +60% trait_poison_resistance")]
    [InlineData(9, 400, " +60% trait_faster_on_rough_terrain")]
    [InlineData(0, 1000, "")]
    public void TheTraitTextHasOnePieceForTheTrait(int option, int factor, string expected)
    {
        var w = new ThingRig().World;
        var t = w.Add(w.soldier, w.Human, w[0]);
        var traits = new Traits();
        switch (option)
        {
            case 1: traits.hpMaxFactor = factor; break;
            case 2: traits.xpMaxFactor = factor; break;
            case 3: traits.damageFactor = factor; break;
            case 4: traits.regenFactor = factor; break;
            case 5: traits.profitFactor = factor; break;
            case 6: traits.fireDamageFactor = factor; break;
            case 7: traits.freezeFactorFactor = factor; break;
            case 8: traits.poisonDamageFactor = factor; break;
            case 9: traits.terrainPenaltyFactor = factor; break;
        }

        t.TakeTraits(traits);

        Assert.Equal(expected, t.GetTraitsString());
    }

    [Fact]
    public void TwoTraitsAreWrittenInFieldOrder()
    {
        var w = new ThingRig().World;
        var t = w.Add(w.soldier, w.Human, w[0]);
        // Set with terrain first, so health coming first in the text cannot stem from the order of
        // assignment.
        t.TakeTraits(new Traits { terrainPenaltyFactor = 400, hpMaxFactor = 1200 });

        Assert.Equal(" +20% trait_max_health +60% trait_faster_on_rough_terrain", t.GetTraitsString());
    }

    [Fact]
    public void AnXpTraitOf800MakesTenThousandNeededIntoEightThousand()
    {
        var r = new ThingRig();
        var w = r.World;
        var next = r.rig.Kind("next", _ => { });
        var kind = r.rig.Kind("learner", k => (k.canBeAttacked, k.nextLevelThingType, k.xpToNextLevel) = (1, next, 10000));
        var t = w.Add(kind, w.Human, w[0]);

        t.TakeTraits(new Traits { xpMaxFactor = 800 });

        Assert.Equal(8000, t.xpMax);
    }

    /// <summary>
    /// The division by 1000 comes before the multiplication: 100000 gives 100 * 1200 = 120000, but
    /// 999 gives 0 * 1200 = 0. The last case would reach 4500000000 and is held at the largest int.
    /// </summary>
    [Theory]
    [InlineData(1200, 100000, 120000)]
    [InlineData(1200, 999, 0)]
    [InlineData(3000, 1500000000, int.MaxValue)]
    public void TraitHealthIsTakenWideAndClampedInsteadOfWrapping(int factor, int kindHp, int expected) =>
        Assert.Equal(expected, TraitRules.HpMax(factor, kindHp));

    /// <summary>
    /// Multiplies before dividing, 400 * 1500 / 1000 = 600, in a type wider than int, and clamps at
    /// both ends of the int range.
    /// </summary>
    [Theory]
    [InlineData(1250, 8000, 10000)]
    [InlineData(400, 1500, 600)]
    [InlineData(3000, int.MaxValue, int.MaxValue)]
    [InlineData(3000, int.MinValue, int.MinValue)]
    public void PerMilleProductsAreClamped(int factor, int value, int expected) => Assert.Equal(expected, TraitRules.PerMille(factor, value));

    /// <summary>
    /// The result is the health to add, not the new total: half of 120000 is 60000, less the 50000
    /// present gives 10000. An old maximum of 0 has no share to keep and yields 0. In the last case
    /// 99999 of 100000 counts as 99 percent, and the new maximum is divided by 100 first: 21474836
    /// * 99 - 99999 = 2125908765.
    /// </summary>
    [Theory]
    [InlineData(120000, 100000, 50000, 10000)]
    [InlineData(120000, 100000, 100000, 20000)]
    [InlineData(120000, 0, 50000, 0)]
    [InlineData(int.MaxValue, 100000, 99999, 2125908765)]
    public void ANewMaximumKeepsTheShareOfHealthInWholePercent(int newMax, int oldMax, int hp, int expected) =>
        Assert.Equal(expected, TraitRules.HealthToKeepShare(newMax, oldMax, hp));
}
