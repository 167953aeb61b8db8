/*
 * Checks the text that StatsRowTexts.Build gives for single row types, with the thing and its kind
 * set to exact values first. Tests take a unit from Unit(), change the fields that matter, and
 * compare Row() with a template whose {key} parts Phrased() fills from the same phrase table.
 * Amounts such as hit points, damage and experience are held in thousandths and shown in whole or
 * decimal units. An empty text means that the row does not apply.
 */
using Glades.Content;
using Glades.Interface.InfoPanel;
using Glades.Tests.Interface.Card;
using Glades.Things;
using Xunit;

namespace Glades.Tests.Interface.InfoPanel;

/// <summary>The texts of the information panel's rows for things in particular states.</summary>
public class StatsRowTextsTests
{
    private readonly CardRig rig = new();

    private PhraseTable P => rig.Card.phrases;

    /// <summary>
    /// Writes to the kind as well as to the thing, since the rows draw on both. Clearing the three
    /// effect durations keeps freeze, poison and burn out of a text unless a test sets them again.
    /// </summary>
    private Thing Unit()
    {
        var unit = rig.LocalThings(k => k.id == 0)[0];
        var kind = unit.thingType!;
        (kind.canBeAttacked, kind.canAttack, kind.unSpawnDelay, kind.altarType) = (1, 1, -1, -1);
        (unit.freezeDuration, unit.poisonDuration, unit.burnDuration) = (0, 0, 0);
        return unit;
    }

    private string Row(int type, Thing thing, int levelDuration = 0) => StatsRowTexts.Build(type, thing, rig.Content, P, levelDuration).Text;

    /// <summary>
    /// Halves round to the even neighbour: 12500 shows as 12 and 2500 as 2, but 3500 as 4. A freeze
    /// factor of 700 leaves 70%, so the row says 30%, and 1500 poison per second shows as -1.5.
    /// </summary>
    public static TheoryData<string, int, int, int, int, string> HitPointCases => new()
    {
        { "frozen", 12500, 20000, 700, 0, "12 / 20<color=#6bbeee>, {stats_ongoing_frozen}: 30%</color>" },
        { "poisoned", 2500, 5000, 1000, 1500, "2 / 5<color=#ff6c6c>, {stats_ongoing_poisoned}: -1.5</color>" },
        { "plain", 3500, 5000, 1000, 0, "4 / 5" },
    };

    [Theory]
    [MemberData(nameof(HitPointCases))]
    public void TheHealthRowShowsRoundedHitPointsAndTheOngoingEffects(string state, int hp, int hpMax, int freezeFactor, int poisonDps, string expected)
    {
        var unit = Unit();
        (unit.hp, unit.hpMax) = (hp, hpMax);
        // An effect gets its strength and a positive duration only in its own state, so the plain
        // case expects no suffix although it passes a freeze factor.
        if (state == "frozen")
        {
            (unit.freezeDuration, unit.freezeFactor) = (2000, freezeFactor);
        }

        if (state == "poisoned")
        {
            (unit.poisonDuration, unit.poisonDps) = (3000, poisonDps);
        }

        Assert.Equal(Phrased(expected), Row(1, unit));
    }

    /// <summary>
    /// The bonus is the thing's damage less the kind's, cut down to whole units: 9000 - 7500 = 1500
    /// gives +1, while 8499 - 7500 = 999 gives no bonus at all. The base keeps its decimal, as in
    /// 7.5.
    /// </summary>
    [Theory]
    [InlineData(7500, 9000, "7.5 <color=#7fcf20>+1</color>")]
    [InlineData(7500, 8499, "7.5")]
    [InlineData(12000, 12000, "12")]
    public void TheDamageRowShowsTheKindsDamageAndABonusOfWholeUnits(int kindDamage, int thingDamage, string expected)
    {
        // The kind's other attack effects are neutralised below, so that the row holds nothing but
        // damage and bonus.
        var unit = Unit();
        var kind = unit.thingType!;
        (kind.damage, unit.damage) = (kindDamage, thingDamage);
        (kind.poisonDuration, kind.targetSleepDuration, kind.burnDuration, kind.freezeDuration, kind.lifeStealFactor, kind.stealFactor, kind.damageFactorToArmored, kind.stun) = (0, 0, 0, 0, 0, 0, 1000, 0);
        Assert.Equal(expected, Row(2, unit));
    }

    /// <summary>
    /// The colour depends on the raw value and not on the rounded one: 4999 of 10000 already reads
    /// "5 / 10" but stays plain, and 5000 is exactly half and turns green.
    /// </summary>
    [Theory]
    [InlineData(4999, "5 / 10 {stats_next_level}: ")]
    [InlineData(5000, "<color=#7fcf20>5 / 10</color> {stats_next_level}: ")]
    public void TheExperienceRowTurnsGreenFromHalfWayAndNamesTheNextLevel(int xp, string expectedStart)
    {
        var unit = Unit();
        var next = rig.Kind(45);
        (unit.thingType!.nextLevelThingType, next.levelupImprovementText) = (next, "");
        (unit.xp, unit.xpMax) = (xp, 10000);
        Assert.Equal(Phrased(expectedStart) + next.name, Row(5, unit));
    }

    [Fact]
    public void APersonalTraitShowsInGreyWithItsText()
    {
        var unit = Unit();
        unit.traitDamageFactor = 1100;
        // The expected row is built from this string, so the test pins the label and the grey
        // wrapping, not the wording of the trait.
        var traits = unit.GetTraitsString();
        Assert.NotEmpty(traits);
        Assert.Equal("<color=#cccccc>" + P["stats_personal"] + ":" + traits + "</color>", Row(113, unit));

        var wall = rig.LocalThings(k => k.id == 92)[0];
        Assert.Empty(wall.GetTraitsString());
        Assert.Equal("", Row(113, wall));
    }

    /// <summary>
    /// The multiplier is in thousandths with 1000 as neutral: 1250 is 250 above and gives +25%, 800
    /// is 200 below and gives -20%.
    /// </summary>
    [Theory]
    [InlineData(1000, "{other_can_bring_resources_here}")]
    [InlineData(1250, "{other_can_bring_resources_here} <color=#7fcf20>{stats_bonus_resources}: +25%</color>")]
    [InlineData(800, "{other_can_bring_resources_here} <color=#ff6c6c>{stats_resource_waste}: -20%</color>")]
    public void ADropOffNamesItsBonusOrWaste(int multiplier, string expected)
    {
        var unit = Unit();
        (unit.thingType!.isDropOff, unit.thingType.dropOffMultiplier) = (1, multiplier);
        Assert.Equal(Phrased(expected), Row(102, unit));
    }

    /// <summary>
    /// The factor is the share of damage that still gets through, so 750 reads as 25% resistance.
    /// The text ends in a blank, which the comparison includes.
    /// </summary>
    [Theory]
    [InlineData(1000, "")]
    [InlineData(750, "<color=#7fcf20>25% {stats_fire_resistance}</color> ")]
    public void AResistanceRowShowsOnlyAFactorOtherThanWhole(int factor, string expected)
    {
        var unit = Unit();
        unit.thingType!.fireDamageFactor = factor;
        Assert.Equal(Phrased(expected), Row(108, unit));
    }

    [Fact]
    public void ASleepingUnitSaysForHowLongOrUntilWoken()
    {
        var unit = Unit();
        (unit.sleepingUntil, unit.sleepingInitially) = (15000, 0);
        // The row counts from the level time passed in: (15000 - 5000) ms gives 10 seconds.
        Assert.Equal(Phrased("<color=#ff6c6c>, {stats_sleeping_for} 10 {stats_second_time_unit}</color>"), Row(112, unit, 5000));
        unit.sleepingInitially = 1;
        Assert.Equal(Phrased("<color=#ff6c6c>, {stats_sleeping_until_awaken}</color>"), Row(112, unit, 5000));
        // At the very moment the sleep ends the row is empty, even though sleepingInitially is
        // still 1.
        Assert.Equal("", Row(112, unit, 15000));
    }

    [Fact]
    public void AHarvestableThingThatCannotBeAttackedShowsOnlyItsAmountInTheFirstColumn()
    {
        var unit = Unit();
        var kind = unit.thingType!;
        (kind.canBeAttacked, kind.canAttack, kind.isHarvestable, kind.nextLevelThingType, kind.resourceType) = (0, 0, 1, null, rig.Content.resourceTypes[0]);
        unit.resourceAmountTotal = 340;
        // Builds each first-column row and drops the empty ones, so a row that wrongly applied
        // would show up as an extra entry.
        var shown = StatsRowTexts.Column1.Select(t => Row(t, unit)).Where(t => t.Length > 0).ToList();
        Assert.Equal(["340 " + rig.Content.resourceTypes[0].name], shown);
    }

    /// <summary>Replaces each {key} by its display text.</summary>
    private string Phrased(string template) =>
        System.Text.RegularExpressions.Regex.Replace(template, "\\{([a-z_0-9]+)\\}", m => P[m.Groups[1].Value]);
}
