/*
 * Holds the fixed name lists for pictures that are not looked up as kinds. ArtGenerator checks
 * Resources, Stats, GameModes and Extras to decide whether a name may be drawn, so removing an
 * entry there can turn its picture into null, and a new entry needs a painter that can draw it. It
 * does not consult the other lists; for those families it takes the name from the path. The names
 * are compared exactly, including case, so they must match the file names letter for letter.
 */
namespace Glades.Content.Art;

/// <summary>The names of the non-kind pictures the game asks for.</summary>
public static class ArtNames
{
    /// <summary>
    /// Names without their folder: "arrow" stands for the path "projectiles/arrow".
    /// </summary>
    public static readonly string[] Projectiles =
    [
        "arrow", "arrow_crossbow", "arrow_generic_magic", "arrow_yellow_magic", "arrow_red_magic", "arrow_healer",
        "arrow_poison", "arrow_mermaid_spear", "axe_big", "axe_small", "arrow_wizard", "arrow_necromancer",
    ];

    /// <summary>
    /// The middle part of a faction icon's name: "kingdom" belongs to "ui/icon_faction_kingdom_64".
    /// </summary>
    public static readonly string[] Factions = ["bandits", "barbars", "cult", "invaders", "kingdom", "monsters", "rebels"];

    /// <summary>
    /// Drawn from "ui/icon_" plus the name. ArtGenerator looks in Resources first, so a name put in
    /// both lists would be drawn as a resource and never as a stat.
    /// </summary>
    public static readonly string[] Stats = ["damage", "armor", "hp", "xp", "ability", "extra_life"];

    /// <summary>
    /// Shares the "ui/icon_" prefix with Stats, so a name should stand in only one of the two
    /// lists.
    /// </summary>
    public static readonly string[] Resources = ["wood", "food", "gold"];

    /// <summary>
    /// Used directly after "ui/" with no further prefix, as in "ui/full_conquest". They are tested
    /// before the race names, so a race of the same name would get the mode icon.
    /// </summary>
    public static readonly string[] GameModes = ["monster_hunt", "full_conquest", "vs_computers"];

    /// <summary>The boss kinds of the 24 monster hunts, in hunt order.</summary>
    public static readonly string[] HuntBosses =
    [
        "boss_guard", "wizard_l2", "boss_axe_thrower", "dragon", "boss_knight", "waver", "banter_l2", "goblin_king",
        "vampire_l6", "dragon_l2", "necromancer_l3", "dragon_l3", "legendary_swordsman", "elder_pumpkin_wizard",
        "wax_monster", "golem_l2", "giant_wild_warrior", "infested_l3", "giant_maul_warrior", "giant_wild_warrior_l2",
        "unicorn", "legendary_swordsman_l2", "infested_l4", "dragon_l4",
    ];

    /// <summary>
    /// Names without the "achievements/" folder, the same prefix that AchievementIcons puts before
    /// each icon name when it loads the pictures.
    /// </summary>
    public static readonly string[] Achievements =
    [
        "provincial_expander", "imperial_tactician", "imperial_expert_tactician", "imperial_wizard_tactician", "masterful_strategist",
        "world_conqueror", "novice_emperor", "imperial_blood", "wise_emperor", "resilient_emperor", "ultimate_emperor",
        "the_world_is_not_too_big_for_us", "innovator", "industrialist", "taste_collector", "gold_miner", "rainbow_guard",
        "economic_warfare", "great_wall", "worker_army", "pumpkin_patience", "military_career", "standardised_warfare",
        "sharpshooter_army", "the_flying_axe_strategy", "elite_force_strategy", "healer_community", "special_forces_strategy",
        "wizard_war_council", "necromancer_pact", "undead_army", "dragon_tamer", "mushroom_magic", "goblin_hero", "goblin_army",
        "ghost_army", "vampiric_tendencies", "vampire_lord", "vampire_king", "legendary_vampire", "zombie_slayer", "vampire_slayer",
        "darkness_confronter", "death_rights_protector", "true_healer", "gold_collector", "gold_piler", "gold_hoarder",
        "humble_beginnings", "considerable_renown", "wealth_collection_specialist", "wild_wealth", "greed_management_lord",
        "defeated_vuvavu_the_monster", "defeated_sudogar_the_sorcerer", "defeated_arg_the_anger_lord", "defeated_reeker_the_red_dragon",
        "defeated_ron_the_rebel_king", "defeated_geld_zom_the_ghastly", "defeated_morgana_the_mother_of_monsters",
        "defeated_gruff_the_goblin_general", "defeated_drezzek_the_vicious_vampire", "defeated_hur_the_hungry_dragon",
        "defeated_neu_morg_the_master_necromancer", "defeated_mahu_the_mad_dragon", "haunted_pumpkin",
    ];

    /// <summary>The technology icon fields, drawn under "ui/tech/".</summary>
    public static readonly string[] Techs =
    [
        "meleeDam", "meleeDamL2", "meleeDamL3", "meleeDamL4", "meleeDamL5", "meleeArmor", "meleeArmorL2", "meleeArmorL3",
        "meleeArmorL4", "meleeArmorL5", "rangedDam", "rangedDamL2", "rangedDamL3", "rangedDamL4", "rangedDamL5", "rangedArmor",
        "rangedArmorL2", "rangedArmorL3", "rangedArmorL4", "rangedArmorL5", "offenciveMind", "offenciveMindL2", "offenciveMindL3", "masonry",
    ];

    /// <summary>Effect pictures of our own under "ingame_extras/" (single pictures).</summary>
    public static readonly string[] Extras =
    [
        "circle100", "circle100_water", "circle200", "circle200_water", "selection_ground", "selection_water", "stun", "sleeping_z",
        "corpse_splat", "orb", "bar_back", "bar_front", "particle_sparkle", "particle_dust", "particle_blood", "particle_firework",
        "particle_resurrection", "particle_smoke", "boss_aura", "flag_pole", "cloud", "not_discovered_mark",
    ];
}
