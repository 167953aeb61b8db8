/*
 * Compares the texts generated for things, races, technologies and prices with literal expected
 * strings. Built registers the English phrases and runs CreateAndUpdateTexts, which leaves its
 * results on the content objects, where the tests read them. Other tests call ThingToolTips,
 * RaceTexts or GeneratedTexts directly with probe objects to isolate one part or one edge case.
 * Game values are mostly stored in thousandths, so many expectations also fix how they are scaled
 * and cut to whole numbers.
 */
using Glades.Content;
using Glades.Core;
using Xunit;

namespace Glades.Tests.Content.Texts;

/// <summary>Generated texts of real kinds, races and technologies against texts worked out by hand from the templates.</summary>
public class GeneratedTextsTests
{
    /// <summary>
    /// Fixed names for difficulties and sizes keep expectations such as "Win a game on Hard
    /// Difficulty to unlock" independent of other name sources.
    /// </summary>
    private static readonly LevelNames Levels = new(["Easy", "Normal", "Hard", "Extreme", "Nightmare", "Impossible"], ["XS", "S", "M", "L", "XL"]);

    /// <summary>
    /// Gives a fresh content object and phrase manager with the texts already generated. The tests
    /// that change phrases or races further do so after this first run.
    /// </summary>
    private static (ManageContent Content, LocalizationManager Phrases) Built()
    {
        var lm = TestContent.RegisteredPhrases(out var content);
        GeneratedTexts.CreateAndUpdateTexts(content, lm.dictionary, Levels);
        return (content, lm);
    }

    [Fact]
    public void ThingTooltips()
    {
        var (content, _) = Built();
        var k = content.thingTypes;
        // The percentage is taken from the game's own armor formula, so a change of that formula
        // does not break this test. The factor is in thousandths: 970 would give (1000 - 970) / 10
        // = 3% protection.
        var storehouseProtection = (1000 - MatchMath.CalcDamageTakeFactor(3)) / 10;

        Assert.Equal("\nHealth: 50\nDamage: 3\nLevelled workers get additional building options.", k[0].toolTip);
        Assert.Equal(
            "\nHealth: 300, Armor: 3 <color=#cccccc>(" + storehouseProtection + "% protection)</color>\nNeeded for gathering resources",
            k[2].toolTip);
        Assert.Equal(
            "\n<color=#7fcf20>Friends in the circle get 50% health regeneration</color>\nHealth: 800\nDamage: 30"
                + "\nBoosts everyone's hitpoint regeneration speed in the circle.",
            k[42].toolTip);
        Assert.Equal(
            "\nHealth: 900\nDamage: 80<color=#7fcf20> +Burning damage: 10 (for 15 s)</color>"
                + "\nConstantly depressed because it's a wyrm but everyone calls it a dragon.",
            k[34].toolTip);
        Assert.StartsWith("\nLevel: 2", k[45].toolTip, StringComparison.Ordinal);
        Assert.Contains("\n<color=#7fcf20>40% poison resistance</color>", k[45].toolTip, StringComparison.Ordinal);
        Assert.DoesNotContain("can't be healed", k[92].toolTip, StringComparison.Ordinal);
        // Empty slots must carry an empty string; a null would fail the comparison.
        Assert.All(k.Where(t => t.IsEmptySlot), t => Assert.Equal("", t.toolTip));
    }

    /// <summary>
    /// Each row gives a field, its raw value and the text it must produce. Factors count 1000 as
    /// 100%: 1250 gives +25% and 900 gives -10%, while 1005 is cut to 0% yet still reads as a
    /// bonus. Hit points lose their thousandths, so 999 shows as 0. Durations are in milliseconds
    /// and show a decimal only where needed: 1500 is "1.5 s" and 2000 is "2 s".
    /// </summary>
    public static TheoryData<string, int, string> ToolTipRows() => new()
    {
        { "workerProfitMultiplier", 1250, "\n<color=#7fcf20>Bonus resources: +25%</color>" },
        { "workerProfitMultiplier", 900, "\n<color=#ec4916>Resource waste: -10%</color>" },
        { "workerProfitMultiplier", 1005, "\n<color=#7fcf20>Bonus resources: +0%</color>" },
        { "hp", 1500, "\nHealth: 1" },
        { "hp", 999, "\nHealth: 0" },
        { "stun", 1500, "<color=#7fcf20> +50% chance to stun (for 1.5 s)</color>" },
        { "stun", 2000, "<color=#7fcf20> +50% chance to stun (for 2 s)</color>" },
        { "circleCoolDownFactor", 800, "\n<color=#7fcf20>Friends in the circle get 20% attack speed</color>" },
        { "freezeDuration", 3000, "<color=#6bbeee> +Freezing: 50% slow down (for 3 s)</color>" },
        { "unSpawnDelay", 180000, "<color=#ec4916>, degrades in 180 s</color>" },
    };

    [Theory]
    [MemberData(nameof(ToolTipRows))]
    public void ToolTipParts(string field, int value, string expected)
    {
        var (_, lm) = Built();
        // The probe can neither attack nor be attacked, so it starts without the lines for health
        // or damage, and each case switches on only what it needs.
        var kind = new ThingType(1, ThingTypeDefaults.WithoutLooks) { name = "Probe", canBeAttacked = 0, canAttack = 0 };
        // A field is set together with whatever its text depends on: stun also needs canAttack and
        // a chance, where 500 reads as 50%. A field name without a case here leaves the probe
        // bare, and the assertion then fails.
        switch (field)
        {
            case "workerProfitMultiplier": kind.isWorker = 1; kind.workerProfitMultiplier = value; break;
            case "hp": kind.canBeAttacked = 1; kind.hp = value; break;
            case "stun": kind.canAttack = 1; kind.stun = value; kind.stunChance = 500; break;
            case "circleCoolDownFactor": kind.circleCoolDownFactor = value; break;
            case "freezeDuration": kind.canAttack = 1; kind.freezeDuration = value; kind.freezeFactor = 500; break;
            case "unSpawnDelay": kind.canBeAttacked = 1; kind.hp = 1000; kind.unSpawnDelay = value; break;
        }

        var tip = ThingToolTips.ToolTip(kind, lm.dictionary);
        // Only a part is looked for, because switching on canBeAttacked or canAttack may bring
        // other text with it, such as the health line before "degrades in 180 s".
        Assert.Contains(expected, tip, StringComparison.Ordinal);
    }

    [Fact]
    public void BareKindHasEmptyTooltipAndDescriptionOnlyKindGetsOneLine()
    {
        var (_, lm) = Built();
        var kind = new ThingType(1, ThingTypeDefaults.WithoutLooks) { canBeAttacked = 0, canAttack = 0 };
        // With nothing to tell, the tooltip is empty, without even a line break; the break in
        // front of the note below comes with the line itself.
        Assert.Equal("", ThingToolTips.ToolTip(kind, lm.dictionary));
        kind.description = "Just a note";
        Assert.Equal("\nJust a note", ThingToolTips.ToolTip(kind, lm.dictionary));
    }

    [Fact]
    public void RacePerkAndUnlockTexts()
    {
        var (content, _) = Built();
        var r = content.races;

        // The comparison is exact, so it also fixes the order of the parts and the line break
        // between them: start things, circle things, then other perks. The random creature of race
        // 22 comes after its circle line, although it too begins with "Starts with".
        Assert.Equal("Starts with: +1000 Food\nEach claimed circle gets: +2 Tower", r[1].perkDescription);
        Assert.Equal("Starts with: +400 Gold\nEach claimed circle gets: +1 Training dummy\nTechnology research 30% cheaper", r[2].perkDescription);
        Assert.Equal("Starts with: +3 Healer\nEach claimed circle gets: +3 Blueberry Bush", r[8].perkDescription);
        Assert.Equal("Bonus resources from kills: +200%", r[11].perkDescription);
        Assert.Equal("", r[7].perkDescription);
        Assert.Equal(
            "Each claimed circle gets: +1 Fire tower +2 Frogman Worker\nStarts with: a random creature that this leader can recruit",
            r[22].perkDescription);
        // The water line is expected second, so the text is split at line breaks and only the
        // beginning of that line is compared.
        Assert.StartsWith("Each claimed water cirle gets: ", r[15].perkDescription.Split('\n')[1], StringComparison.Ordinal);

        Assert.Equal("Win a game to unlock", r[1].unLockDescription);
        Assert.Equal("Win a game on Hard Difficulty to unlock", r[8].unLockDescription);
        Assert.Equal("Win a game playing as Sentia the Spellbound  to unlock", r[11].unLockDescription);
    }

    [Fact]
    public void StartSummaryCountsStorehousesBeyondTheTwoEveryStartGives()
    {
        var (content, lm) = Built();
        // A race of its own, filled by hand, so the shipped races stay as they are and the numbers
        // are known.
        var race = new Race(30, content) { technicalName = "probe" };
        race.startThings.Add(new ThingPack(content.thingTypes[0], 2, 2));
        race.startThings.Add(new ThingPack(content.thingTypes[2], 3, 3));
        // Of these three packs the two workers are not mentioned, the three storehouses count as 3
        // - 2 = 1, and the guards, whose bounds differ, show as the range "1 - 3".
        race.startThings.Add(new ThingPack(content.thingTypes[7], 1, 3));

        // Without new-circle things the line break still follows the start summary.
        Assert.Equal("Starts with: 1 Storehouse +1 - 3 Guard\n", RaceTexts.PerkDescription(race, content.resourceTypes, lm.dictionary));
    }

    [Fact]
    public void RebuildKeepsEachRecommendedRaceOnceAndSelectsRaceOne()
    {
        var (content, lm) = Built();
        Race? selected = null;
        // Runs twice on content that already has its texts, so a list that is appended to without
        // being cleared would show duplicates.
        GeneratedTexts.UpdateRaceTexts(content, lm.dictionary, Levels, race => selected = race);
        GeneratedTexts.UpdateRaceTexts(content, lm.dictionary, Levels, race => selected = race);

        // Sequence equality covers both points: each recommended race appears once, and in the
        // order of the race table.
        Assert.Equal(content.races.Where(r => r.recommendedForAI > 0), content.racesRecommendedForAI);
        Assert.Same(content.races[1], selected);
        // Each recruit list is compared with a sorted copy of itself, so it must already be
        // ordered by uiOrder, with the id deciding ties.
        Assert.All(content.races, race => Assert.Equal(race.reqruitList.OrderBy(k => k.uiOrder).ThenBy(k => k.id), race.reqruitList));
    }

    [Fact]
    public void TechnologyTexts()
    {
        var (content, _) = Built();
        // The first technology shows its bonus as a percentage, while the armor ones below show a
        // plain number.
        Assert.Equal("+10% damage to all your hand-to-hand units like guards, knights, vampires etc.", content.techTypes[0].description);
        Assert.Equal("+10 armor to all your melee units, like guards, knights, vampires etc.", content.techTypes[17].description);
        Assert.Equal("+10 armor to all your buildings and walls", content.techTypes[23].description);
        Assert.Equal("Sharper Swords", content.techTypes[0].name);
    }

    [Fact]
    public void PriceTexts()
    {
        var (content, lm) = Built();
        var res = content.resourceTypes;
        // The first list is the price and the second what the player has, both in the order of the
        // resource types. 50 Wood does not cover 100, so the entry is coloured.
        Assert.Equal("Price: <color=#ec4916>100 Wood </Color>", GeneratedTexts.PricesString([100, 0, 0], [50, 0, 0], res, lm.dictionary));
        // Without a stock list nothing is marked as too expensive.
        Assert.Equal("Price: 100 Wood ", GeneratedTexts.PricesString([100, 0, 0], null, res, lm.dictionary));
        // Having exactly the price is enough: 100 against 100 stays uncoloured. The resource with
        // price 0 is left out.
        Assert.Equal("Price: 100 Wood 20 Gold ", GeneratedTexts.PricesString([100, 0, 20], [100, 0, 99], res, lm.dictionary));
        // When nothing costs anything, the "Price: " heading goes as well.
        Assert.Equal("", GeneratedTexts.PricesString([0, 0, 0], [0, 0, 0], res, lm.dictionary));
    }
}
