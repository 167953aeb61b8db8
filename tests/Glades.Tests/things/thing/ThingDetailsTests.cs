/*
 * Compares the text returned by GetDetailsString with whole expected strings, so wording, colour
 * tags, separators and row order all count. The theory builds a new world for each row, gives a
 * plain kind to one monster-owned thing, lets the row's action change the kind, the thing or the
 * general state, and then compares the text. Attackable and Armed switch on the health and damage
 * parts that many rows build on. Two facts cover a thing whose kind is null and a thing that shows
 * several rows at once.
 */
using Glades.Content;
using Glades.Core;
using Glades.Platform;
using Glades.Tests.World.Fixtures;
using Glades.Things;
using Xunit;

namespace Glades.Tests.Things;

/// <summary>The details text of a thing, row by row; without a phrase table each phrase reads as its key (and a slot's value follows the key).</summary>
public class ThingDetailsTests
{
    /// <summary>
    /// Opens the colour for gains such as "+20%"; B does so for losses and harmful states. Both
    /// need E after them. Cases with a third colour spell out their opening tag and still close it
    /// with E.
    /// </summary>
    private const string G = "<color=#7fcf20>";
    private const string B = "<color=#ff6c6c>";
    private const string E = "</color>";

    /// <summary>Each case starts from a kind "k" that can neither attack nor be attacked, owned by another player than the local one.</summary>
    public static TheoryData<string, Action<ThingType, Thing, General>, string> Rows => new()
    {
        { "description of another's thing", (k, t, g) => k.description = "Bites.", "k\nBites." },
        { "no description of an own thing", (k, t, g) => (k.description, t.player) = ("Bites.", g.locallyControlledPlayer), "k" },
        { "description of an own altar", (k, t, g) => (k.description, k.altarType, t.player) = ("Bites.", 1, g.locallyControlledPlayer), "k\nBites." },
        { "worker", (k, t, g) => k.isWorker = 1, "k\nstats_gathers_resources" },
        { "worker with a bonus", (k, t, g) => (k.isWorker, k.workerProfitMultiplier) = (1, 1200), "k\nstats_gathers_resources " + G + "stats_bonus_resources: +20%" + E },
        { "worker with waste", (k, t, g) => (k.isWorker, k.workerProfitMultiplier) = (1, 850), "k\nstats_gathers_resources " + B + "stats_resource_waste: -15%" + E },
        { "circle healing", (k, t, g) => k.circleRegenFactor = 1500, "k\n" + G + "stats_circle_friends_heal_faster1 50% stats_circle_friends_heal_faster2" + E },
        { "circle cool-down", (k, t, g) => k.circleCoolDownFactor = 800, "k\n" + G + "stats_circle_friends_attack_faster1 20% stats_circle_friends_attack_faster2" + E },
        { "health rounds halves to even", (k, t, g) => Attackable(k, t, 12500, 40500), "k\nstats_health: 12 / 40" },
        { "health rounds up past a half", (k, t, g) => Attackable(k, t, 13500, 40600), "k\nstats_health: 14 / 41" },
        { "experience in debug mode", (k, t, g) => { Attackable(k, t, 1000, 1000); g.debugModeQM = 1; (t.xp, k.xpToNextLevel) = (2500, 100000); }, "k\nstats_health: 1 / 1\nxp: 2 / 100" },
        { "armour", (k, t, g) => { Attackable(k, t, 1000, 1000); (t.armor, t.damageTakeFactor) = (3, 700); }, "k\nstats_health: 1 / 1, stats_armor: 3 <color=#cccccc>(30% stats_protection)" + E },
        { "extra lives", (k, t, g) => { Attackable(k, t, 1000, 1000); t.extraLives = 2; }, "k\nstats_health: 1 / 1, <color=#55ffc6>stats_extra_lives: 2" + E },
        { "poisoned", (k, t, g) => { Attackable(k, t, 1000, 1000); (t.poisonDuration, t.poisonDps) = (1, 2500); }, "k\nstats_health: 1 / 1" + B + ", stats_poisoned: -2.5" + E },
        { "burning", (k, t, g) => { Attackable(k, t, 1000, 1000); (t.burnDuration, t.burnDps) = (5, 3000); }, "k\nstats_health: 1 / 1" + B + ", stats_burning: -3" + E },
        { "frozen", (k, t, g) => { Attackable(k, t, 1000, 1000); (t.freezeDuration, t.freezeFactor) = (5, 600); }, "k\nstats_health: 1 / 1<color=#6bbeee>, stats_frozen: 40%" + E },
        { "cannot be healed", (k, t, g) => { Attackable(k, t, 1000, 1000); k.canBeHealed = 0; }, "k\nstats_health: 1 / 1" + B + ", stats_cant_be_healed" + E },
        { "a wall never says it cannot be healed", (k, t, g) => { Attackable(k, t, 1000, 1000); (k.canBeHealed, k.isWall) = (0, 1); }, "k\nstats_health: 1 / 1" },
        { "asleep until woken", (k, t, g) => { Attackable(k, t, 1000, 1000); (t.sleepingUntil, t.sleepingInitially) = (g.levelDuration + 1, 1); }, "k\nstats_health: 1 / 1" + B + ", stats_sleeping_until_awaken" + E },
        { "asleep for a while", (k, t, g) => { Attackable(k, t, 1000, 1000); t.sleepingUntil = g.levelDuration + 7900; }, "k\nstats_health: 1 / 1" + B + ", stats_sleeping_for 7 stats_second_time_unit" + E },
        { "decaying", (k, t, g) => { Attackable(k, t, 1000, 1000); (k.unSpawnDelay, t.unSpawnDelay) = (1, 4500); }, "k\nstats_health: 1 / 1" + B + ", stats_degrades_in_seconds 4 stats_second_time_unit" + E },
        { "damage", (k, t, g) => Armed(k, t, 2500, 2500), "k\nstats_damage: 2.5" },
        { "more damage than the kind", (k, t, g) => Armed(k, t, 2500, 5600), "k\nstats_damage: 2.5" + G + " +3" + E },
        { "less damage than the kind reads as a loss", (k, t, g) => Armed(k, t, 3500, 400), "k\nstats_damage: 3.5" + B + " -3" + E },
        { "a difference under one point is not shown", (k, t, g) => Armed(k, t, 2500, 1600), "k\nstats_damage: 2.5" },
        { "poison damage", (k, t, g) => { Armed(k, t, 1000, 1000); (k.poisonDuration, k.poisonDps) = (4000, 1500); }, "k\nstats_damage: 1" + G + " +1.5 stats_poison_damagestats_lasting_seconds4" + E },
        { "sleep on hit", (k, t, g) => { Armed(k, t, 1000, 1000); k.targetSleepDuration = 10000; }, "k\nstats_damage: 1" + G + " +stats_target_falls_asleep_for 10 stats_second_time_unit" + E },
        { "burn damage", (k, t, g) => { Armed(k, t, 1000, 1000); (k.burnDuration, k.burnDps) = (3000, 2000); }, "k\nstats_damage: 1" + G + " +stats_burning_damage: 2stats_lasting_seconds3" + E },
        { "freezing", (k, t, g) => { Armed(k, t, 1000, 1000); (k.freezeDuration, k.freezeFactor) = (2000, 700); }, "k\nstats_damage: 1<color=#6bbeee> +stats_freezing: 30% stats_slow_downstats_lasting_seconds2" + E },
        { "life steal", (k, t, g) => { Armed(k, t, 1000, 1000); k.lifeStealFactor = 150; }, "k\nstats_damage: 1" + G + " +stats_lifesteal: 15%" + E },
        { "against armour", (k, t, g) => { Armed(k, t, 1000, 1000); k.damageFactorToArmored = 1500; }, "k\nstats_damage: 1" + G + " +50% bonus_vs_armor" + E },
        { "stun", (k, t, g) => { Armed(k, t, 1000, 1000); (k.stun, k.stunChance) = (2000, 250); }, "k\nstats_damage: 1" + G + " +25% chance_to_stunnstats_lasting_seconds2" + E },
        { "resource node", (k, t, g) => { (k.isHarvestable, k.resourceType) = (1, new ResourceType(0) { name = "wood" }); t.resourceAmountTotal = 300; }, "k\n300 wood" },
        { "knock-back resistance", (k, t, g) => { Attackable(k, t, 1000, 1000); k.beingKnockbackedFactor = 600; }, "k\nstats_health: 1 / 1\n" + G + "40% stats_knockback_resistance" + E },
        { "freeze resistance", (k, t, g) => { Attackable(k, t, 1000, 1000); k.freezeAplicabilityFactor = 200; }, "k\nstats_health: 1 / 1\n" + G + "80% stats_freeze_resistance" + E },
        { "fire resistance shows the thing's own factor", (k, t, g) => { Attackable(k, t, 1000, 1000); (k.fireDamageFactor, t.fireDamageFactor) = (500, 400); }, "k\nstats_health: 1 / 1\n" + G + "60% stats_fire_resistance" + E },
        { "poison resistance", (k, t, g) => { Attackable(k, t, 1000, 1000); (k.poisonDamageFactor, t.poisonDamageFactor) = (750, 750); }, "k\nstats_health: 1 / 1\n" + G + "25% stats_poison_resistance" + E },
        { "resistances need a thing that can be attacked", (k, t, g) => k.poisonDamageFactor = 750, "k" },
        { "personal trait", (k, t, g) => t.traitHpMaxFactor = 1200, "k\n<color=#cccccc>stats_personal: +20% trait_max_health" + E },
    };

    /// <summary>
    /// Factors count 1000 as unchanged, so the text shows the distance from it: a
    /// workerProfitMultiplier of 1200 reads +20% and 850 reads -15%, while a damageTakeFactor of
    /// 700 reads as 30% protection. Health and damage are stored in thousandths, but lives, armour
    /// and resource amounts appear as they stand. Health rounds halves to the even number (12500
    /// gives 12, 13500 gives 14), whereas a remaining sleep of 7900 ms is cut to 7 seconds.
    /// </summary>
    [Theory]
    [MemberData(nameof(Rows))]
    public void EachRowIsAppendedInItsPlace(string row, Action<ThingType, Thing, General> set, string expected)
    {
        var w = new WorldFixture().Grid(1, 1);
        // The kind gets no ability here, so a case that changes nothing would read just "k". Any
        // further text in a row therefore comes from what its action set.
        var kind = new ThingType(90, ThingTypeDefaults.WithoutLooks) { name = "k", technicalName = "k", damage = 1000 };
        var t = w.Add(kind, w.Monsters, w[0]);
        // With the thing owned by the monsters and the human player as the local one, a
        // description is shown. The cases for own things override the owner, and there the
        // description is left out unless the kind is an altar.
        w.general.locallyControlledPlayer = w.Human;
        // Matches the kind's damage, and is set before the row's action so that the action can
        // still override it.
        t.damage = 1000;
        set(kind, t, w.general);

        // A plain condition with a message lets a failure name the row along with the text it
        // really got.
        Assert.True(expected == t.GetDetailsString(), row + ": " + t.GetDetailsString());
    }

    [Fact]
    public void AThingWithoutAKindHasNoDetailsAndWarns()
    {
        var w = new WorldFixture().Grid(1, 1);
        var t = w.Add(w.soldier, w.Monsters, w[0]);
        // The kind is taken away after the thing has been added, because adding it to the world
        // needs one.
        t.thingType = null;
        // Capture has to start before the call below, which is what writes the warning.
        using var log = Log.Capture();

        Assert.Equal("", t.GetDetailsString());
        Assert.Contains("Getdetailsstring thingtype null", log.Warnings);
    }

    /// <summary>
    /// The theory mostly looks at one part at a time; this pins the order when several appear
    /// together: work, health with its additions, damage, resistances, then personal traits.
    /// </summary>
    [Fact]
    public void RowsFollowInTheirOrder()
    {
        var w = new WorldFixture().Grid(1, 1);
        // The kind's damage of 2000 equals the damage given to the thing below, so the damage row
        // stays a bare 2. A knock-back factor of 900 leaves a resistance of 10%.
        var kind = new ThingType(90, ThingTypeDefaults.WithoutLooks) { name = "k", technicalName = "k", isWorker = 1, canAttack = 1, canBeAttacked = 1, damage = 2000, beingKnockbackedFactor = 900 };
        var t = w.Add(kind, w.Monsters, w[0]);
        (t.hp, t.hpMax, t.damage, t.extraLives, t.traitDamageFactor) = (5000, 9000, 2000, 1, 1250);

        // Health of 5000 out of 9000 reads "5 / 9", the extra life joins that row after a comma,
        // and a trait factor of 1250 reads +25%.
        Assert.Equal(
            "k\nstats_gathers_resources\nstats_health: 5 / 9, <color=#55ffc6>stats_extra_lives: 1" + E + "\nstats_damage: 2\n" + G + "10% stats_knockback_resistance" + E + "\n<color=#cccccc>stats_personal: +25% trait_damage" + E,
            t.GetDetailsString());
    }

    /// <summary>
    /// Turns the health row on. Both amounts are in thousandths, so 1000 and 1000 give "1 / 1", the
    /// neutral start for cases that test what follows the health.
    /// </summary>
    private static void Attackable(ThingType k, Thing t, int hp, int hpMax)
    {
        k.canBeAttacked = 1;
        (t.hp, t.hpMax) = (hp, hpMax);
    }

    /// <summary>
    /// Turns the damage row on without the health row. The first number shown is the kind's damage,
    /// and the thing's own damage adds the difference: 2500 and 5600 differ by 3100 and read "2.5
    /// +3", while 2500 and 1600 differ by 900, under a full point, and show no difference.
    /// </summary>
    private static void Armed(ThingType k, Thing t, int kindDamage, int damage)
    {
        k.canAttack = 1;
        (k.damage, t.damage) = (kindDamage, damage);
    }
}
