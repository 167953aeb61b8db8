/*
 * Checks the values that are worked out for a kind after its data has been read: strength,
 * applicable technologies, loot, knock-back, materials, level chains, mystery box rarity and
 * experience. Each test takes a bare kind from the Kind helper, sets the few fields its rule
 * reads, runs one pass over a short list and compares what the pass wrote. Many rules live in the
 * same pass, UpdateThingTypeMiscAutomaticValues, so a test looks only at the fields of its own
 * rule. The cases sit on both sides of each limit, and values that were already given must
 * survive.
 */
using Glades.Content;
using Glades.Platform;
using Xunit;

namespace Glades.Tests.Catalogue;

public class ThingTypeDerivedValuesTests
{
    /// <summary>
    /// The expected numbers below, such as the change between range 1200 and 1201, hold for these
    /// standard settings.
    /// </summary>
    private static readonly ThingTypeDerivedSettings Reach = ThingTypeDerivedSettings.Standard;

    /// <summary>
    /// An aiValue of -1 means not given, and any other value such as 7 is kept. A kind that
    /// attacks, or whose isBuilding is exactly 1, gets 1. isBuilding 2 gets 0, and
    /// ownerIsCircleOwner brings even an attacking building down to 0.
    /// </summary>
    [Theory]
    [InlineData(-1, 0, 2, 0, 0)]
    [InlineData(-1, 0, 1, 0, 1)]
    [InlineData(-1, 1, 0, 0, 1)]
    [InlineData(-1, 1, 1, 1, 0)]
    [InlineData(-1, 0, 0, 0, 0)]
    [InlineData(7, 0, 0, 0, 7)]
    public void MissingStrengthValueComesFromTheRoles(int aiValue, int canAttack, int isBuilding, int ownerIsCircleOwner, int expected)
    {
        var k = Kind(0);
        (k.aiValue, k.canAttack, k.isBuilding, k.ownerIsCircleOwner) = (aiValue, canAttack, isBuilding, ownerIsCircleOwner);
        ThingTypeDerivedValues.SetAIValuesForCombatThingsThatDontHaveIt([k]);
        Assert.Equal(expected, k.aiValue);
    }

    // group, canAttack, range, isBuilding, isWall, applies
    [Theory]
    [InlineData(0, 0, 1200, 1, 0, true)]
    [InlineData(1, 0, 1200, 0, 0, true)]
    [InlineData(1, 0, 1200, 1, 0, false)]
    [InlineData(2, 1, 1200, 0, 0, true)]
    [InlineData(2, 1, 1201, 0, 0, false)]
    [InlineData(2, 0, 1200, 0, 0, false)]
    [InlineData(3, 1, 1200, 0, 0, false)]
    [InlineData(3, 1, 1201, 0, 0, true)]
    [InlineData(4, 1, 1200, 1, 0, true)]
    [InlineData(4, 0, 1200, 0, 0, false)]
    [InlineData(8, 0, 1200, 1, 0, true)]
    [InlineData(8, 0, 1200, 0, 1, true)]
    [InlineData(8, 0, 1200, 0, 0, false)]
    [InlineData(5, 1, 1200, 1, 1, false)]
    [InlineData(-1, 1, 1200, 1, 1, false)]
    public void TechnologyAppliesByItsGroup(int group, int canAttack, int range, int isBuilding, int isWall, bool applies)
    {
        // Groups 2 and 3 split the attackers by range: at 1200 group 2 applies and group 3 does
        // not, and at 1201 both answers flip. Group 4 takes an attacker, group 8 a building or a
        // wall, and group 1 refuses a building. Groups 5 and -1 match nothing, even for a kind
        // that is everything at once.
        var k = Kind(0);
        (k.canAttack, k.range, k.isBuilding, k.isWall) = (canAttack, range, isBuilding, isWall);
        var tech = new TechType(0, "T", "", null, 0, group, 0, 1000, 1000, 1000, 1000, 1000, 1000, 0f);
        ThingTypeTechs.AddApplicableTechsToThingTypes([k], [tech], Reach);
        // The second run is deliberate: the pass must not add a technology that the kind already
        // has, so the list still holds one entry.
        ThingTypeTechs.AddApplicableTechsToThingTypes([k], [tech], Reach);
        Assert.Equal(applies ? [tech] : [], k.applicableTechs);
    }

    // aiValue, range, splash, line, isBuilding, loots, chances
    [Theory]
    [InlineData(7, 1200, 0, 0, 0, "0 3 0", "4 4 4")]
    [InlineData(7, 1200, 300, 0, 0, "0 0 1", "4 4 4")]
    [InlineData(7, 10000, 0, 250, 0, "0 0 1", "4 4 4")]
    [InlineData(600, 10000, 0, 0, 0, "300 0 0", "1 1 1")]
    [InlineData(500, 1200, 0, 0, 0, "0 250 0", "1 1 1")]
    [InlineData(499, 1200, 0, 0, 0, "0 249 0", "4 4 4")]
    [InlineData(10, 1200, 0, 0, 1, "5 0 0", "1 1 1")]
    [InlineData(3, 1200, 0, 0, 0, "0 1 0", "4 4 4")]
    [InlineData(0, 1200, 1000, 0, 0, "0 0 1", "4 4 4")]
    public void AttackableKindWithoutLootGetsItFromItsStrength(int aiValue, int range, int splash, int line, int isBuilding, string loots, string chances)
    {
        // Without splash or line, the loot is half of aiValue rounded down, so 499 gives 249. It
        // goes in the first place for range 10000 or a building, and in the second for range 1200.
        // Splash or line kinds get 1 in the third place, for strength 7 as well as 0. The chances
        // change from 4 to 1 at strength 500 and for the building, whose strength is only 10.
        var k = Kind(0);
        (k.canBeAttacked, k.aiValue, k.range, k.splashRadius, k.lineAttackRadius, k.isBuilding) = (1, aiValue, range, splash, line, isBuilding);
        ThingTypeDerivedValues.UpdateThingTypeMiscAutomaticValues([k], Reach);
        Assert.Equal(loots, string.Join(' ', k.loots));
        Assert.Equal(chances, string.Join(' ', k.lootChances));
        Assert.Equal(1, k.countsAsSkillsInStatistics);
    }

    [Fact]
    public void GivenLootIsKeptAndKindsThatCannotBeAttackedGetNone()
    {
        // Strength 900 would give 450 loot and chances of 1 if the rule ran. Loot of 5 and chances
        // still at 4 show that one given entry is enough to stop it. The statistics flag is set
        // all the same, since it depends on being attackable and not on the loot.
        var given = Kind(0);
        (given.canBeAttacked, given.aiValue) = (1, 900);
        given.loots[1] = 5;
        // This kind is just as strong but has canBeAttacked left unset, so it must end with
        // neither loot nor the statistics flag.
        var untouchable = Kind(1);
        untouchable.aiValue = 900;
        ThingTypeDerivedValues.UpdateThingTypeMiscAutomaticValues([given, untouchable], Reach);
        Assert.Equal([0, 5, 0], given.loots);
        Assert.Equal([4, 4, 4], given.lootChances);
        Assert.Equal(1, given.countsAsSkillsInStatistics);
        Assert.Equal([0, 0, 0], untouchable.loots);
        Assert.Equal(0, untouchable.countsAsSkillsInStatistics);
    }

    // range, isBuilding, splash, line, knockBack, bossOnly, expected
    [Theory]
    [InlineData(10000, 0, 0, 0, 250, 0, 100)]
    [InlineData(10000, 0, 2000, 2000, 250, 0, 100)]
    [InlineData(10000, 0, 2000, 0, 250, 0, 250)]
    [InlineData(10000, 1, 0, 0, 250, 0, 250)]
    [InlineData(10000, 0, 0, 0, 250, 1, 250)]
    [InlineData(10000, 0, 0, 0, 80, 0, 80)]
    [InlineData(10000, 0, 0, 0, 0, 0, 0)]
    [InlineData(1200, 0, 0, 0, 250, 0, 250)]
    public void RangedSingleTargetKnockBackIsCapped(int range, int isBuilding, int splash, int line, int knockBack, int bossOnly, int expected)
    {
        // The cap of 100 only lowers a value, so 80 and 0 stay. It spares buildings, boss-only
        // kinds, range 1200 and kinds with splash alone. With a line radius beside the splash the
        // kind is capped again: 2000 and 2000 give 100, while 2000 and 0 keep 250.
        var k = Kind(0);
        (k.range, k.isBuilding, k.splashRadius, k.lineAttackRadius, k.knockBackDistance, k.bossOnly) = (range, isBuilding, splash, line, knockBack, bossOnly);
        ThingTypeDerivedValues.UpdateThingTypeMiscAutomaticValues([k], Reach);
        Assert.Equal(expected, k.knockBackDistance);
    }

    [Theory]
    [InlineData(0, 1200, 800, 0, 0)]
    [InlineData(1, 1200, 1000, 1, 0)]
    [InlineData(0, 1201, 800, 0, 1)]
    public void UnsetRadiusAndMaterialsFollowTheRoles(int isBuilding, int range, int placement, int armorMaterial, int weaponMaterial)
    {
        // The first kind leaves radius and materials unset and gets them from its role: a building
        // has radius 1000 and armor material 1, other kinds 800 and 0, and range 1201 gives weapon
        // material 1.
        var k = Kind(0);
        (k.isBuilding, k.range) = (isBuilding, range);
        // The second kind has the same role but carries its own values, so the pass must leave 50,
        // 2 and 2 alone.
        var set = Kind(1);
        (set.isBuilding, set.range, set.placementRadius, set.armorMaterial, set.weaponMaterial) = (isBuilding, range, 50, 2, 2);
        ThingTypeDerivedValues.UpdateThingTypeMiscAutomaticValues([k, set], Reach);
        Assert.Equal((placement, armorMaterial, weaponMaterial), (k.placementRadius, k.armorMaterial, k.weaponMaterial));
        Assert.Equal((50, 2, 2), (set.placementRadius, set.armorMaterial, set.weaponMaterial));
    }

    // isWorker, isHalfTimeWorker, healAmount, isHarvestable, domestic
    [Theory]
    [InlineData(1, 0, 0, 0, 1)]
    [InlineData(1, 1, 0, 0, 0)]
    [InlineData(0, 0, 1000, 0, 1)]
    [InlineData(0, 0, 0, 1, 1)]
    [InlineData(0, 0, 0, 0, 0)]
    public void DomesticKindsAreWorkersHealersAndResources(int isWorker, int halfTime, int heal, int harvestable, int domestic)
    {
        // Being a half-time worker cancels what isWorker alone would give, so the second case ends
        // at 0. Healing or being harvestable is enough without any work flag.
        var k = Kind(0);
        (k.isWorker, k.isHalfTimeWorker, k.healAmount, k.isHarvestable) = (isWorker, halfTime, heal, harvestable);
        ThingTypeDerivedValues.UpdateThingTypeMiscAutomaticValues([k], Reach);
        Assert.Equal(domestic, k.isDomesticUnitForAI);
    }

    // arrowParticles, gravity before, gravity after, logged, sorting offset
    [Theory]
    [InlineData(1, 1000, 400, false, 10000)]
    [InlineData(4, 500, 400, true, 10000)]
    [InlineData(2, 300, 400, false, 10000)]
    [InlineData(0, 500, 500, false, 0)]
    [InlineData(-1, 500, 400, true, 0)]
    public void TrailParticlesSetGravityAndDrawingOrder(int particles, int gravity, int after, bool logged, int offset)
    {
        // A particle value other than 0 sets gravity to 400, even upwards from 300. The drawing
        // offset needs a value above 0, so -1 changes gravity but leaves the offset at 0. The log
        // line appears for 4 and -1 but not for 1 and 2.
        using var capture = Log.Capture();
        var k = Kind(0);
        (k.name, k.arrowParticles, k.gravityFactor) = ("Zapper", particles, gravity);
        ThingTypeDerivedValues.UpdateThingTypeMiscAutomaticValues([k], Reach);
        Assert.Equal((after, offset), (k.gravityFactor, k.arrowSortingOrderOffSet));
        Assert.Equal(logged, capture.Lines.Any(l => l.Message == "Reducing gravity factor of line attack thing: Zapper"));
    }

    [Fact]
    public void UndefinedSpawnsAreRemovedWithALogLine()
    {
        using var capture = Log.Capture();
        // Kind(2) carries the empty slot name, which is what makes it undefined as a spawn.
        var kinds = new List<ThingType> { Kind(0), Kind(1), Kind(2) };
        kinds[0].name = "Spawner";
        kinds[1].name = "Imp";
        // The undefined kind stands on both sides of the good one, so the removal must go through
        // the whole list, and it logs one line for each entry taken out.
        kinds[0].noTargetSpawnThingTypes.AddRange([kinds[2], kinds[1], kinds[2]]);
        ThingTypeDerivedValues.UpdateThingTypeMiscAutomaticValues(kinds, Reach);
        Assert.Equal([kinds[1]], kinds[0].noTargetSpawnThingTypes);
        Assert.Equal(2, capture.Lines.Count(l => l.Message == "Removing thingtype with id 2 from spawner Spawner because spawned thingtype is undefined"));
    }

    [Fact]
    public void ALevelChainThatLoopsEndsWithoutRepeating()
    {
        // The two kinds name each other as next level. Following the chain from a gives b and then
        // a itself, and it must stop there, as it would otherwise never end. The start therefore
        // appears once in its own list, at the end.
        var a = Kind(0);
        var b = Kind(1);
        (a.nextLevelThingType, b.nextLevelThingType) = (b, a);
        ThingTypeDerivedValues.UpdateThingTypeMiscAutomaticValues([a, b], Reach);
        Assert.Equal([b, a], a.levelUps);
        Assert.Equal([a, b], b.levelUps);
    }

    // aiValue, richnessValue, then one change that excludes the kind (or none), expected rarity
    [Theory]
    [InlineData(5, 0, "", 200)]
    [InlineData(0, 0, "", 40)]
    [InlineData(150, 0, "", 6000)]
    [InlineData(10, 300, "", 12000)]
    [InlineData(151, 0, "", -1)]
    [InlineData(5, 301, "", -1)]
    [InlineData(5, 0, "boss", -1)]
    [InlineData(5, 0, "building", -1)]
    [InlineData(5, 0, "water only", -1)]
    [InlineData(5, 0, "timed", -1)]
    [InlineData(5, 0, "spell", -1)]
    [InlineData(5, 0, "empty slot", -1)]
    [InlineData(5, 0, "already out", -1)]
    public void MysteryBoxWeightFallsWithStrength(int aiValue, int richness, string change, int expected)
    {
        // The expected rarity is 40 times the larger of aiValue and richnessValue, counting at
        // least 1: strength 5 gives 200, 0 gives 40, and richness 300 beats strength 10 to give
        // 12000. Strength above 150 or richness above 300 gives -1, which keeps the kind out.
        var k = Kind(0);
        (k.name, k.aiValue, k.richnessValue) = ("Imp", aiValue, richness);
        // Each change is made alone on a kind that would otherwise get 200, so a result of -1 can
        // only come from that change. An empty text matches no case and leaves the kind as it is.
        switch (change)
        {
            case "boss": k.bossOnly = 1; break;
            case "building": k.isBuilding = 1; break;
            case "water only": k.groundWalkingType = 0; break;
            case "timed": k.unSpawnDelay = 5000; break;
            case "spell": k.isSpell = 1; break;
            case "empty slot": k.name = ThingType.EmptySlotName; break;
            case "already out": k.mysteryBoxRarity = -1; break;
        }

        ThingTypeDerivedValues.AdjustThingTypesInMystyeryBoxes([k]);
        Assert.Equal(expected, k.mysteryBoxRarity);
    }

    [Theory]
    [InlineData(0, 1000)]
    [InlineData(1, 1000)]
    [InlineData(2, 1000)]
    [InlineData(5, 2000)]
    [InlineData(2000, 1000000)]
    public void KillExperienceIsHalfTheStrengthRoundedDown(int aiValue, int xpForFrag)
    {
        // Experience for a kill is aiValue / 2 in whole numbers, at least 1, times 1000: 5 gives 2
        // and so 2000, while 0 and 1 are lifted to 1000. Experience for fighting is the level
        // times 1000, here 3000.
        var k = Kind(0);
        (k.aiValue, k.level) = (aiValue, 3);
        // A given 0 counts as given, so it must not be replaced by a value worked out from the
        // level.
        var preset = Kind(1);
        (preset.xpForFight, preset.xpForFrag) = (0, 7);
        ThingTypeDerivedValues.CalculateThingXps([k, preset]);
        Assert.Equal((3000, xpForFrag), (k.xpForFight, k.xpForFrag));
        Assert.Equal((0, 7), (preset.xpForFight, preset.xpForFrag));
    }

    /// <summary>
    /// Builds a kind with the three-entry lists that the passes and tests index, such as loots[1].
    /// Zero loot stands for none given, and 4 is the chance that stays unless a rule changes it. Id
    /// 2 always yields an empty slot, so a test that needs a defined kind must use another id.
    /// </summary>
    private static ThingType Kind(int id)
    {
        var k = new ThingType(id, ThingTypeDefaults.WithoutLooks);
        k.name = id == 2 ? ThingType.EmptySlotName : "Kind " + id;
        k.prices.AddRange([0, 0, 0]);
        k.loots.AddRange([0, 0, 0]);
        k.lootChances.AddRange([4, 4, 4]);
        k.passiveIncomes.AddRange([0, 0, 0]);
        return k;
    }
}
