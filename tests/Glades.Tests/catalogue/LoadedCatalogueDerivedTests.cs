/*
 * Checks what is computed after the table is read: level relations, derived fields, attached
 * technologies and the two orderings. Most tests start from TestCatalogue.Loaded, where the
 * derived passes have already run, and compare single kinds or id sequences with fixed
 * expectations. The orderings are also recomputed from the same kinds, to show that they are
 * repeatable and that ManageContent stores the same result. Changing a derivation rule or the data
 * behind it can therefore affect several tests.
 */
using Glades.Catalogue;
using Glades.Content;
using Glades.Platform;
using Xunit;

namespace Glades.Tests.Catalogue;

/// <summary>The derived values and orderings of the packaged catalogue, checked against rows worked by hand.</summary>
public class LoadedCatalogueDerivedTests
{
    [Fact]
    public void FullLoadLogsNothing()
    {
        using var capture = Log.Capture();
        TestCatalogue.Loaded();
        // Stricter than the check on the plain fill: a line of any level fails, not just warnings
        // and errors.
        Assert.Empty(capture.Lines);
    }

    [Fact]
    public void ChainMembersKnowTheirHigherLevelsAndRelatives()
    {
        var kinds = TestCatalogue.Loaded();
        var (knight, grand, champion) = (kinds[9], kinds[28], kinds[29]);
        // levelUps holds all higher levels in order, not just the next one, so the first of three
        // has two entries and the last has none.
        Assert.Equal([grand, champion], knight.levelUps);
        Assert.Equal([champion], grand.levelUps);
        Assert.Empty(champion.levelUps);
        // relatives is the whole chain without the kind itself, lower levels included.
        Assert.Equal([grand, champion], knight.relatives);
        Assert.Equal([knight, champion], grand.relatives);
        Assert.Equal([knight, grand], champion.relatives);
        Assert.Null(knight.previousLevelThingType);
        Assert.Same(knight, grand.previousLevelThingType);
        Assert.Same(grand, champion.previousLevelThingType);
        Assert.Equal([83, 84, 85, 86, 87], kinds[82].levelUps.Select(k => k.id));
    }

    [Fact]
    public void ASecondMiscPassChangesNothing()
    {
        var kinds = TestCatalogue.Loaded();
        // ToList takes the snapshots now. A lazy Select would run after the second pass, see the
        // changed kinds on both sides and prove nothing.
        var before = kinds.Select(ThingTypeSnapshot.Of).ToList();
        // Repeats a pass that loading has already run. A rule that added to a value instead of
        // setting it, or appended to a list, would show up as a difference.
        ThingTypeDerivedValues.UpdateThingTypeMiscAutomaticValues(kinds, ThingTypeDerivedSettings.Standard);
        Assert.Equal(before, kinds.Select(ThingTypeSnapshot.Of).ToList());
    }

    // kind, field, value after the derived pass
    [Theory]
    [InlineData(3, "aiValue", "0")]
    [InlineData(64, "aiValue", "0")]
    [InlineData(1, "aiValue", "0")]
    [InlineData(21, "aiValue", "40")]
    [InlineData(1, "isDomesticUnitForAI", "1")]
    [InlineData(0, "isDomesticUnitForAI", "1")]
    [InlineData(5, "isDomesticUnitForAI", "0")]
    [InlineData(15, "isDomesticUnitForAI", "1")]
    [InlineData(14, "knockBackDistance", "100")]
    [InlineData(34, "knockBackDistance", "100")]
    [InlineData(19, "knockBackDistance", "250")]
    [InlineData(136, "knockBackDistance", "1800")]
    [InlineData(23, "knockBackDistance", "250")]
    [InlineData(0, "loots", "[0, 0, 0]")]
    [InlineData(7, "loots", "[0, 10, 0]")]
    [InlineData(14, "loots", "[10, 0, 0]")]
    [InlineData(6, "loots", "[0, 0, 20]")]
    [InlineData(30, "loots", "[0, 0, 200]")]
    [InlineData(30, "lootChances", "[1, 1, 1]")]
    [InlineData(2, "loots", "[5, 0, 0]")]
    [InlineData(2, "lootChances", "[1, 1, 1]")]
    [InlineData(1, "countsAsSkillsInStatistics", "0")]
    [InlineData(40, "countsAsSkillsInStatistics", "1")]
    [InlineData(2, "placementRadius", "1000")]
    [InlineData(0, "placementRadius", "800")]
    [InlineData(14, "weaponMaterial", "1")]
    [InlineData(7, "weaponMaterial", "2")]
    [InlineData(2, "armorMaterial", "1")]
    [InlineData(125, "gravityFactor", "400")]
    [InlineData(125, "arrowSortingOrderOffSet", "10000")]
    [InlineData(19, "gravityFactor", "500")]
    [InlineData(40, "mysteryBoxRarity", "400")]
    [InlineData(59, "mysteryBoxRarity", "600")]
    [InlineData(27, "mysteryBoxRarity", "6000")]
    [InlineData(29, "mysteryBoxRarity", "-1")]
    [InlineData(5, "mysteryBoxRarity", "-1")]
    [InlineData(11, "mysteryBoxRarity", "-1")]
    [InlineData(8, "mysteryBoxRarity", "-1")]
    [InlineData(61, "mysteryBoxRarity", "-1")]
    [InlineData(24, "xpForFight", "2000")]
    [InlineData(24, "xpForFrag", "25000")]
    [InlineData(92, "xpForFight", "0")]
    [InlineData(33, "xpForFrag", "70000")]
    [InlineData(3, "xpForFrag", "1000")]
    public void DerivedValueOfAKind(int id, string field, string expected)
    {
        var kinds = TestCatalogue.Loaded();
        // Field turns the value into text, so numbers and lists share one expected column: a list
        // reads "[0, 10, 0]".
        Assert.Equal(expected, ThingTypeSnapshot.Field(kinds[id], field));
    }

    [Fact]
    public void UiOrderIsAscendingWithTiesInIdOrder()
    {
        var kinds = TestCatalogue.Loaded();
        var order = ThingTypeOrderings.AssembleThingTypesInUiOrder(kinds);
        Assert.Equal(205, order.Count);
        // The list opens with the kinds whose uiOrder is 0, in id order. Kinds 0 and 3 are missing
        // here because theirs is not 0.
        Assert.Equal([1, 2, 4], order.Take(3).Select(k => k.id));
        // Skips the run of zeros, so the expected ids below do not depend on how many kinds have
        // no position of their own.
        var firstNonZero = order.FindIndex(k => k.uiOrder != 0);
        Assert.Equal(
            [92, 108, 109, 124, 173, 0, 23, 65, 72, 148, 149, 150, 151, 152, 3, 68, 125, 143, 183, 5],
            order.Skip(firstNonZero).Take(20).Select(k => k.id));
        Assert.Equal([201, 80, 78, 79, 197], order.TakeLast(5).Select(k => k.id));
    }

    [Fact]
    public void RankOrderHoldsTheFightersAndKindsZeroAndThree()
    {
        var kinds = TestCatalogue.Loaded();
        var rank = ThingTypeOrderings.AssembleThingTypesForRank(kinds);
        Assert.Equal(96, rank.Count);
        // Kind 59 stands before 7, so the rank does not simply follow the id.
        Assert.Equal([0, 3, 59, 7, 14, 48, 50, 56, 153, 13, 15, 88], rank.Take(12).Select(k => k.id));
        Assert.Equal([162, 159, 163, 172, 167], rank.TakeLast(5).Select(k => k.id));
        Assert.DoesNotContain(rank, k => k.IsEmptySlot || k.isBuilding == 1 || k.isDummy == 1);
        // Sorting again must give the same sequence, so kinds of equal rank may not change places
        // between calls.
        Assert.Equal(rank, ThingTypeOrderings.AssembleThingTypesForRank(kinds));
    }

    [Fact]
    public void UiOrderBreaksTiesByIdWhateverTheListOrder()
    {
        var kinds = TestCatalogue.Loaded();
        // With the input reversed, a sort by uiOrder alone would leave ties in reversed order.
        // Equal results show that the id is part of the comparison.
        var reversed = Enumerable.Reverse(kinds).ToList();
        Assert.Equal(
            ThingTypeOrderings.AssembleThingTypesInUiOrder(kinds),
            ThingTypeOrderings.AssembleThingTypesInUiOrder(reversed));
    }

    [Fact]
    public void TechnologiesAttachByGroupInTableOrder()
    {
        var kinds = TestCatalogue.Loaded();
        // Technology ids by group, in table order. The six groups cover 0 to 23 without gaps,
        // which agrees with the 24 technologies counted in the last test.
        int[] melee = [0, 1, 2, 3, 4], ranged = [5, 6, 7, 8, 9], offence = [10, 11, 12];
        int[] meleeArmor = [13, 14, 15, 16, 17], rangedArmor = [18, 19, 20, 21, 22], masonry = [23];
        Assert.Equal([.. melee, .. offence, .. meleeArmor], kinds[7].applicableTechs.Select(t => t.id));
        Assert.Equal([.. ranged, .. offence, .. rangedArmor], kinds[14].applicableTechs.Select(t => t.id));
        // Kind 23 collects four groups, 5 + 3 + 5 + 1 = 14 technologies. The sequence is compared
        // too, so the groups must be attached in table order.
        Assert.Equal([.. ranged, .. offence, .. rangedArmor, .. masonry], kinds[23].applicableTechs.Select(t => t.id));
        Assert.Equal(masonry, kinds[92].applicableTechs.Select(t => t.id));
        Assert.Equal(masonry, kinds[2].applicableTechs.Select(t => t.id));
        // A kind that belongs to no group keeps an empty list, not null.
        Assert.Empty(kinds[1].applicableTechs);
    }

    [Fact]
    public void ContentHoldsBothOrderings()
    {
        var mg = CatalogueLoader.LoadContent(TestCatalogue.Files, TestCatalogue.Folders);
        // Recomputes the order from the loaded kinds. If loading had sorted before the last change
        // to a sort value, the stored list would differ.
        Assert.Equal(ThingTypeOrderings.AssembleThingTypesInUiOrder(mg.thingTypes), mg.thingTypesInUiOrder);
        Assert.Equal(ThingTypeOrderings.AssembleThingTypesForRank(mg.thingTypes), mg.thingTypesForRankOrder);
        Assert.Equal(24, mg.techTypes.Count);
    }
}
