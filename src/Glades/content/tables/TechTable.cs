/*
 * Holds the technologies as fixed data, one immutable row each, with no logic of its own. A row
 * carries no id: its position in the list is the id, and a level above 1 depends on the row
 * directly before it. The levels of a line must therefore stay adjacent and ascending, and
 * inserting a row shifts the id of every later technology.
 */
using Glades.Platform.Graphics;

namespace Glades.Content;

/// <summary>One technology of the table: level 1 of a line requires nothing, level n requires level n - 1 (the id one lower).</summary>
public sealed record TechRow(
    string name,
    string technicalName,
    Func<ManageContent, Sprite?> icon,
    int level,
    int bonusType,
    int appliesToGroup,
    int wood,
    int food,
    int gold,
    int damageFactor,
    int armorBonus,
    float uiOrder);

/// <summary>The 24 technologies in id order: melee damage, ranged damage, offensive mindset, melee armour, ranged armour, masonry.</summary>
public static class TechTable
{
    /// <summary>The command-card group that offers every research button.</summary>
    public const int ResearchButtonGroup = 7;

    /// <summary>
    /// The lines start at ids 0, 5, 10, 13, 18 and 23. Bonus type 0 rows use the damage factor and
    /// leave the armour bonus at 0; type 1 rows do the reverse, with 1000 as the neutral factor.
    /// Factors are per mille and multiply across levels, so the first two sword levels give 1.1 x
    /// 1.15 = 1.265 times the damage. Each pair of bonus type and group needs a case in
    /// TechDescriptions.PhraseKey, or its key is null. The icon is a delegate, so the sprite is
    /// read from the content when it is called, not when this table is initialised.
    /// </summary>
    public static readonly IReadOnlyList<TechRow> Rows =
    [
        new("Sharper Swords", "melee_dam_1", c => c.meleeDam, 1, 0, 2, 300, 300, 0, 1100, 0, 5),
        new("Sharper Swords 2", "melee_dam_2", c => c.meleeDamL2, 2, 0, 2, 0, 500, 300, 1150, 0, 5),
        new("Sharper Swords 3", "melee_dam_3", c => c.meleeDamL3, 3, 0, 2, 0, 1000, 800, 1100, 0, 5),
        new("Sharper Swords 4", "melee_dam_4", c => c.meleeDamL4, 4, 0, 2, 0, 3000, 3000, 1150, 0, 5),
        new("Sharper Swords 5", "melee_dam_5", c => c.meleeDamL5, 5, 0, 2, 0, 8000, 8000, 1200, 0, 5),
        new("Improved Shooting", "ranged_dam_1", c => c.rangedDam, 1, 0, 3, 400, 400, 0, 1100, 0, 7),
        new("Improve Shooting 2", "ranged_dam_2", c => c.rangedDamL2, 2, 0, 3, 0, 500, 600, 1150, 0, 7),
        new("Improve Shooting 3", "ranged_dam_3", c => c.rangedDamL3, 3, 0, 3, 0, 1500, 1200, 1100, 0, 7),
        new("Improve Shooting 4", "ranged_dam_4", c => c.rangedDamL4, 4, 0, 3, 0, 4000, 4000, 1200, 0, 7),
        new("Improve Shooting 5", "ranged_dam_5", c => c.rangedDamL5, 5, 0, 3, 0, 9000, 9000, 1200, 0, 7),
        new("Offensive Mindset", "offencive_1", c => c.offenciveMind, 1, 0, 4, 1000, 1000, 0, 1100, 0, 9),
        new("Offensive Mindset 2", "offencive_2", c => c.offenciveMindL2, 2, 0, 4, 3000, 4000, 0, 1150, 0, 9),
        new("Offensive Mindset 3", "offencive_3", c => c.offenciveMindL3, 3, 0, 4, 5000, 8000, 0, 1150, 0, 9),
        new("Melee Armor", "melee_armor_1", c => c.meleeArmor, 1, 1, 2, 0, 300, 0, 1000, 2, 6),
        new("Melee Armor 2", "melee_armor_2", c => c.meleeArmorL2, 2, 1, 2, 0, 600, 200, 1000, 3, 6),
        new("Melee Armor 3", "melee_armor_3", c => c.meleeArmorL3, 3, 1, 2, 0, 1000, 500, 1000, 4, 6),
        new("Melee Armor 4", "melee_armor_4", c => c.meleeArmorL4, 4, 1, 2, 0, 4000, 1200, 1000, 6, 6),
        new("Melee Armor 5", "melee_armor_5", c => c.meleeArmorL5, 5, 1, 2, 0, 8000, 3500, 1000, 10, 6),
        new("Ranged Armor", "ranged_armor_1", c => c.rangedArmor, 1, 1, 3, 0, 500, 0, 1000, 2, 8),
        new("Ranged Armor 2", "ranged_armor_2", c => c.rangedArmorL2, 2, 1, 3, 0, 1000, 200, 1000, 3, 8),
        new("Ranged Armor 3", "ranged_armor_3", c => c.rangedArmorL3, 3, 1, 3, 0, 2000, 500, 1000, 4, 8),
        new("Ranged Armor 4", "ranged_armor_4", c => c.rangedArmorL4, 4, 1, 3, 0, 5000, 2000, 1000, 6, 8),
        new("Ranged Armor 5", "ranged_armor_5", c => c.rangedArmorL5, 5, 1, 3, 0, 9000, 4000, 1000, 10, 8),
        new("Masonry", "masonry", c => c.masonry, 1, 1, 8, 1200, 1200, 0, 1000, 10, 19),
    ];
}
