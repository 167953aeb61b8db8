/*
 * Holds a fixed list of thing kinds, each with a short text of flag letters, as an independent
 * record to compare other content against. It reads nothing from the data files, so a kind that is
 * added, renamed or given another role there has to be changed here by hand. A reader tests for a
 * role by looking for its letter in the text. An empty text means that the kind has none of the
 * four roles, as for trees, farms and gold, and not that its flags are unknown.
 */
namespace Glades.Tests.Content;

/// <summary>
/// The 174 defined thing kinds by technical name with their flags (M mobile, B building,
/// A attacks, T can be attacked), transcribed from the kind table for checks against the art.
/// </summary>
internal static class KindRoster
{
    /// <summary>
    /// The letters keep one order, M or B first, then A, then T, so "BAT" is a building that
    /// attacks and can be attacked. M and B never meet in one row, and each row with A also has T.
    /// The reverse does not hold: "training_dummy" is only "T" and "storehouse" is "BT". Go by the
    /// flags and not by the name, since "farm" has none although "bank" is a building. Levels such
    /// as "guard_l2" are rows of their own, because their flags can be checked separately. A row
    /// carries no id, so its position must not be taken for a slot number.
    /// </summary>
    public static readonly (string Name, string Flags)[] Kinds =
    [
        ("worker", "MAT"), ("tree", ""), ("storehouse", "BT"), ("farm", ""), ("blue_berrie_bush", ""), ("zombie", "MAT"), ("golem", "MAT"),
        ("guard", "MAT"), ("knight", "MAT"), ("fish", "M"), ("gold", ""), ("mermaid", "MAT"), ("archer", "MAT"), ("healer", "MAT"),
        ("mermaid_priest", "MAT"), ("berry_bush", ""), ("wood_rubble", ""), ("wizard", "MAT"), ("pure_gold", ""), ("pumpkin_man", "MAT"),
        ("pumpkin_necromancer", "MAT"), ("tower", "BAT"), ("archer_l2", "MAT"), ("archer_l3", "MAT"), ("guard_l2", "MAT"), ("guard_l3", "MAT"),
        ("knight_l2", "MAT"), ("knight_l3", "MAT"), ("wizard_l2", "MAT"), ("gold_fish", "M"), ("mermaid_archer", "MAT"), ("poison_zombie", "MAT"),
        ("dragon", "MAT"), ("necromancer", "MAT"), ("healer_l2", "MAT"), ("mermaid_spear_man", "MAT"), ("storehouse_l2", "BT"), ("storehouse_l3",
        "BT"), ("training_dummy", "T"), ("better_dummy", "T"), ("circle_healer", "MAT"), ("frenzy_mage", "MAT"), ("diamond", ""), ("worker_l2",
        "MAT"), ("guard_l4", "MAT"), ("mermaid_lord", "MAT"), ("crawler_minion", "MAT"), ("crawler_mother", "MAT"), ("wave_minion", "MAT"),
        ("waver", "MAT"), ("horse_archer", "MAT"), ("horse_archer_l2", "MAT"), ("horse_archer_l3", "MAT"), ("axe_thrower", "MAT"),
        ("axe_thrower_l2", "MAT"), ("axe_thrower_l3", "MAT"), ("goblin", "MAT"), ("goblin_king", "MAT"), ("boss_knight", "MAT"), ("mystery_box",
        "T"), ("altar_of_experience", "B"), ("altar_of_gold", "B"), ("extra_life", "T"), ("life_control", "B"), ("ghost", "MAT"), ("ghost_l2",
        "MAT"), ("ghost_l3", "MAT"), ("camp", "B"), ("dragon_l2", "MAT"), ("dragon_l3", "MAT"), ("necromancer_l2", "MAT"), ("necromancer_l3",
        "MAT"), ("pink_mushroom", "T"), ("blue_mushroom", "T"), ("red_mushroom", "T"), ("orange_mushroom", "T"), ("purple_mushroom", "T"),
        ("vampire", "MAT"), ("vampire_l2", "MAT"), ("vampire_l3", "MAT"), ("vampire_l4", "MAT"), ("vampire_l5", "MAT"), ("vampire_l6", "MAT"),
        ("goblin_l2", "MAT"), ("goblin_l3", "MAT"), ("goblin_l4", "MAT"), ("huge_goblin", "MAT"), ("wall", "BT"), ("necro_tower", "BAT"),
        ("barracks", "BAT"), ("barracks_l2", "BAT"), ("barracks_l3", "BAT"), ("archery_range", "BAT"), ("archery_range_l2", "BAT"),
        ("archery_range_l3", "BAT"), ("stable", "BAT"), ("stable_l2", "BAT"), ("stable_l3", "BAT"), ("necro_tower_l2", "BAT"), ("necro_tower_l3",
        "BAT"), ("goblin_hole", "BT"), ("goblin_hole_l2", "BT"), ("goblin_hole_l3", "BT"), ("wall_l2", "BT"), ("wall_l3", "BT"), ("frog_man",
        "MAT"), ("sunken_ruins", "BT"), ("farm_l2", ""), ("farm_l3", ""), ("frog_man_l2", "MAT"), ("frog_witch", "MAT"), ("sunken_ruins_l2", "BT"),
        ("bank", "BT"), ("poison_tower", "BAT"), ("fire_tower", "BAT"), ("bank_l2", "BT"), ("bank_l3", "BT"), ("training_dummy_super", "T"),
        ("boss_guard", "MAT"), ("boss_axe_thrower", "MAT"), ("giant_poison_frog", "MAT"), ("tree_dried", ""), ("ghost_frost", "MAT"),
        ("tree_strange", ""), ("wizard_l3", "MAT"), ("diamond_fish", "M"), ("frost_tower", "BAT"), ("wizard_tower", "BAT"), ("wizard_tower_l2",
        "BAT"), ("dragon_lair", "BT"), ("dragon_lair_l2", "BT"), ("barbar_worker", "MAT"), ("goblin_worker", "MAT"), ("pumpkin_worker", "MAT"),
        ("pumpkin_worker_l2", "MAT"), ("frogman_worker", "MAT"), ("hammerman", "MAT"), ("hammerman_l2", "MAT"), ("hammerman_l3", "MAT"),
        ("unicorn", "MAT"), ("giant_maul_warrior", "MAT"), ("legendary_swordsman", "MAT"), ("legendary_swordsman_l2", "MAT"),
        ("giant_wild_warrior", "MAT"), ("giant_wild_warrior_l2", "MAT"), ("white_dragon", "MAT"), ("wax_monster", "MAT"), ("wax_tower", "BAT"),
        ("golem_l2", "MAT"), ("mounted_assasin_warrior", "MAT"), ("dragon_l4", "MAT"), ("elder_pumpkin_wizard", "MAT"), ("infested", "MAT"),
        ("infested_l2", "MAT"), ("infested_l3", "MAT"), ("infested_l4", "MAT"), ("golem_worker", "MAT"), ("crossbow_man", "MAT"),
        ("crossbow_man_l2", "MAT"), ("crossbow_man_l3", "MAT"), ("tree_autumn", ""), ("farm_hal", ""), ("farm_hal_l2", ""), ("farm_hal_l3", ""),
        ("banter", "MAT"), ("banter_l2", "MAT"), ("pumpkin_cyclops_worker", "MAT"), ("void_canal", "BT"), ("catapult", "MAT"), ("angry_boulder",
        "MAT"), ("elf_archer", "MAT"), ("elf_archer_l2", "MAT"), ("magic_university", "BAT"), ("hunter", "MAT"),
    ];
}
