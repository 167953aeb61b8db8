/*
 * Checks the small fixed tables that ManageContent builds: resources, technologies, game modes and
 * player types, along with the hex colour reader. Most tests go through Built, which makes a new
 * ManageContent, prepares it and runs CreateBasicContent, so no state passes from one test to the
 * next. Rows are then picked by index, which works because an entry's id equals its position.
 */
using Glades.Content;
using Glades.Platform.Graphics;
using Xunit;

namespace Glades.Tests.Content.Tables;

public class ContentTablesTests
{
    /// <summary>
    /// The order matters: the phrase lookup and the caller's changes must be in place before
    /// CreateBasicContent, because the build reads texts and sprite fields while it creates the
    /// entries. Something set afterwards would not reach them.
    /// </summary>
    private static ManageContent Built(Action<ManageContent>? before = null)
    {
        var content = new ManageContent();
        // Returns the key in angle brackets in place of a translation, so expected texts show
        // which phrase was asked for and do not depend on a language file.
        content.Stages.Phrase = key => "<" + key + ">";
        before?.Invoke(content);
        content.CreateBasicContent();
        return content;
    }

    [Theory]
    [InlineData(0, "Wood", "wood", 0x77, 0xb7, 0x13)]
    [InlineData(1, "Food", "food", 0xff, 0x8a, 0x22)]
    [InlineData(2, "Gold", "gold", 0xe8, 0xbb, 0x07)]
    public void Resources(int id, string name, string technicalName, int r, int g, int b)
    {
        // The id is used as the index and then compared with the entry's own id, which checks both
        // the values and the position.
        var resource = Built().resourceTypes[id];
        Assert.Equal(id, resource.id);
        Assert.Equal(name, resource.name);
        Assert.Equal(technicalName, resource.technicalName);
        Assert.Equal(new Color32((byte)r, (byte)g, (byte)b, 255), resource.color.ToColor32());
    }

    [Fact]
    public void AResourceHasNoKeyUntilTheTableIsBuilt()
    {
        // The constructor alone sets a general name and white; the key, the real name and the
        // colour come from the table build.
        var resource = new ResourceType(0);
        Assert.Null(resource.technicalName);
        Assert.Equal("A resource", resource.name);
        Assert.Equal(ColorF.White, resource.color);
    }

    /// <summary>
    /// Prices are listed as wood, food, gold, in the order of the resource ids. Damage factors are
    /// in thousandths, so 1000 changes nothing and 1150 adds 15%, while armour is a flat number of
    /// points. The rows show that a line raises either damage or armour: where one differs from its
    /// neutral value, the other does not.
    /// </summary>
    [Theory]
    [InlineData(0, "Sharper Swords", "melee_dam_1", 0, 2, 300, 300, 0, 1100, 0, 5f)]
    [InlineData(4, "Sharper Swords 5", "melee_dam_5", 0, 2, 0, 8000, 8000, 1200, 0, 5f)]
    [InlineData(6, "Improve Shooting 2", "ranged_dam_2", 0, 3, 0, 500, 600, 1150, 0, 7f)]
    [InlineData(7, "Improve Shooting 3", "ranged_dam_3", 0, 3, 0, 1500, 1200, 1100, 0, 7f)]
    [InlineData(11, "Offensive Mindset 2", "offencive_2", 0, 4, 3000, 4000, 0, 1150, 0, 9f)]
    [InlineData(13, "Melee Armor", "melee_armor_1", 1, 2, 0, 300, 0, 1000, 2, 6f)]
    [InlineData(17, "Melee Armor 5", "melee_armor_5", 1, 2, 0, 8000, 3500, 1000, 10, 6f)]
    [InlineData(21, "Ranged Armor 4", "ranged_armor_4", 1, 3, 0, 5000, 2000, 1000, 6, 8f)]
    [InlineData(23, "Masonry", "masonry", 1, 8, 1200, 1200, 0, 1000, 10, 19f)]
    public void Technologies(int id, string name, string technicalName, int bonusType, int group, int wood, int food, int gold, int damageFactor, int armorBonus, float uiOrder)
    {
        var tech = Built().techTypes[id];
        Assert.Equal(id, tech.id);
        Assert.Equal(name, tech.name);
        Assert.Equal(technicalName, tech.technicalName);
        Assert.Equal(bonusType, tech.bonusType);
        Assert.Equal(group, tech.appliesToGroup);
        Assert.Equal([wood, food, gold], tech.prices);
        Assert.Equal(damageFactor, tech.damageFactor);
        Assert.Equal(armorBonus, tech.armorBonus);
        Assert.Equal(uiOrder, tech.uiOrder);
        Assert.Equal([7], tech.inButtonGroups);
        // These five factors are neutral in every row tested, so they have no columns of their
        // own.
        Assert.Equal([1000, 1000, 1000, 1000, 1000], new[] { tech.regenFactor, tech.coolDownFactor, tech.profitFactor, tech.speedFactor, tech.terrainPenaltyFactor });
    }

    [Fact]
    public void EachLevelRequiresOnlyThePreviousLevelOfItsLine()
    {
        var techs = Built().techTypes;
        // The ids at which a new line begins. The gaps between them give the line lengths: 5, 5,
        // 3, 5, 5 and, for masonry at 23, a single level. A technology added in the middle shifts
        // these numbers.
        int[] firstLevels = [0, 5, 10, 13, 18, 23];
        foreach (var tech in techs)
        {
            if (firstLevels.Contains(tech.id))
            {
                Assert.Empty(tech.unlockRequirements);
            }
            else
            {
                // Ids within a line are consecutive, so the previous level is always id - 1. Level
                // 3 names only level 2, and level 1 follows from that through the chain.
                Assert.Equal([techs[tech.id - 1]], tech.unlockRequirements);
            }
        }
    }

    [Fact]
    public void DisplayOrderGoesByLineAndKeepsLevelsInOrder()
    {
        // Levels of a line share one uiOrder, for example 5 for both the first and fifth melee
        // damage level, so the sort must break ties by level. Melee armour has 6 and so comes
        // before ranged damage with 7, although its ids are higher.
        var order = Built().techTypesInUiOrder.Select(t => t.technicalName).ToList();
        Assert.Equal(
        [
            "melee_dam_1", "melee_dam_2", "melee_dam_3", "melee_dam_4", "melee_dam_5",
            "melee_armor_1", "melee_armor_2", "melee_armor_3", "melee_armor_4", "melee_armor_5",
            "ranged_dam_1", "ranged_dam_2", "ranged_dam_3", "ranged_dam_4", "ranged_dam_5",
            "ranged_armor_1", "ranged_armor_2", "ranged_armor_3", "ranged_armor_4", "ranged_armor_5",
            "offencive_1", "offencive_2", "offencive_3", "masonry",
        ], order);
    }

    /// <summary>
    /// Damage texts turn the factor into a percentage, so 1100 reads +10%, while armour texts show
    /// the points unchanged, so id 17 with a bonus of 10 reads +10 without a percent sign. The part
    /// in angle brackets is the phrase key echoed by Built.
    /// </summary>
    [Theory]
    [InlineData(0, "+10% <technology_damage_bonus_melee>")]
    [InlineData(1, "+15% <technology_damage_bonus_melee>")]
    [InlineData(9, "+20% <technology_damage_bonus_ranged>")]
    [InlineData(12, "+15% <technology_damage_bonus_everyone_offencive_mind>")]
    [InlineData(17, "+10 <technology_armor_bonus_melee>")]
    [InlineData(19, "+3 <technology_armor_bonus_ranged>")]
    [InlineData(23, "+10 <technology_armor_bonus_building_and_wall>")]
    public void TechnologyDescriptions(int id, string expected) => Assert.Equal(expected, Built().techTypes[id].description);

    [Fact]
    public void TechnologyIconsComeFromTheirOwnFields()
    {
        var meleeDamL3 = new Sprite("meleeDamL3", 4, 4);
        var masonry = new Sprite("masonry", 4, 4);
        // The fields are filled in the callback because the build copies them into the entries.
        // Technology 3 has no sprite here since its field was left unset, which also shows that a
        // level does not borrow the picture of the one before it.
        var techs = Built(c =>
        {
            c.meleeDamL3 = meleeDamL3;
            c.masonry = masonry;
        }).techTypes;
        Assert.Same(meleeDamL3, techs[2].sprite);
        Assert.Same(masonry, techs[23].sprite);
        Assert.Null(techs[3].sprite);
    }

    /// <summary>
    /// The expected descriptions have no angle brackets, so these texts do not come from the phrase
    /// lookup that Built replaces.
    /// </summary>
    [Theory]
    [InlineData(0, "Monster Hunt", "monster_hunt", "Find the monster and defeat it to win. Taking over all the other circles is not required.")]
    [InlineData(1, "Full Conquest", "full_conquest", "Conquer all the circles to win.")]
    [InlineData(2, "Imperial Conflict", "vs_computers", "Compete against AI controlled empires to take over the world. They have world domination plans.")]
    public void GameModes(int id, string name, string technicalName, string description)
    {
        var mode = Built().gameModes[id];
        Assert.Equal(id, mode.id);
        Assert.Equal(name, mode.name);
        Assert.Equal(technicalName, mode.technicalName);
        Assert.Equal(description, mode.description);
        Assert.Equal(0, mode.locked);
    }

    [Fact]
    public void PlayerTypesNameTheEightSlotsInOrder()
    {
        // The slot number is the position in the list, so the order of the names is part of the
        // rule: "You" has to stay at index 4.
        var types = Built().playerTypes;
        Assert.Equal(Enumerable.Range(0, 8), types.Select(t => t.id));
        Assert.Equal(["Monsters", "Kingdom", "Barbarians", "Bandits", "You", "Invaders", "Cult", "Rebels"], types.Select(t => t.name));
    }

    /// <summary>
    /// Digits may be upper or lower case, and alpha becomes 255 because the text holds just three
    /// pairs. In 77b713 the pairs are 119, 183 and 19.
    /// </summary>
    [Theory]
    [InlineData("77b713", 0x77, 0xb7, 0x13)]
    [InlineData("FFFFFF", 255, 255, 255)]
    public void HexColoursReadEachPairAsAByte(string hex, int r, int g, int b) =>
        Assert.Equal(new Color32((byte)r, (byte)g, (byte)b, 255), HexColor.ToColor(hex).ToColor32());

    /// <summary>
    /// Covers text of the wrong length and a pair that is not hexadecimal. Either way the result is
    /// white with exactly one error, not an exception.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("77b71")]
    [InlineData("77b7zz")]
    public void BadHexColourIsLoggedAndWhite(string hex)
    {
        using var cap = Glades.Platform.Log.Capture();
        Assert.Equal(ColorF.White, HexColor.ToColor(hex));
        Assert.Single(cap.Errors);
    }
}
