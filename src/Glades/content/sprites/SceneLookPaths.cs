/*
 * Translates the name of a content database field into the path of its picture, for
 * LooksStartup.SupplySceneLooks. PathOf tries the land table first, then the tech names, then the
 * water twin of a land look, and returns null when none fits. IsKindLook builds on PathOf and
 * checks the path against the art generator's kinds, which decides whether the sprite's pivot is
 * at its feet or its centre. Names are compared by exact case, and both tables are only read once
 * built.
 */
namespace Glades.Content.Sprites;

/// <summary>
/// The pictures behind the content database's scene-supplied looks: each land look is the picture
/// of the first kind that takes it as its default; its water twin (the same name with "Water"
/// behind it) is that picture's water look.
/// </summary>
public static class SceneLookPaths
{
    /// <summary>
    /// Keys must equal the database's field names letter for letter, unusual spellings included,
    /// since they are matched with names found by reflection. The path cannot be worked out from
    /// the key: knightBossSprite is "boss_knight" and dummyL2Sprite is "better_dummy". Water twins
    /// need no entry, as PathOf derives them, so a new land look brings its twin along. A key
    /// written twice would not fail; the later entry would silently win.
    /// </summary>
    private static readonly Dictionary<string, string> Land = new(StringComparer.Ordinal)
    {
        ["workerSprite"] = "worker",
        ["workerL2Sprite"] = "worker_l2",
        ["knightSprite"] = "knight",
        ["knightL2Sprite"] = "knight_l2",
        ["knightL3Sprite"] = "knight_l3",
        ["knightBossSprite"] = "boss_knight",
        ["guardSprite"] = "guard",
        ["guardL2Sprite"] = "guard_l2",
        ["guardL3Sprite"] = "guard_l3",
        ["guardL4Sprite"] = "guard_l4",
        ["storeHouseSprite"] = "storehouse",
        ["storeHouseL2Sprite"] = "storehouse_l2",
        ["storeHouseL3Sprite"] = "storehouse_l3",
        ["zombieSprite"] = "zombie",
        ["treeSprite"] = "tree",
        ["berrieBushSprite"] = "berry_bush",
        ["blueBerrieBushSprite"] = "blue_berrie_bush",
        ["wallWoodSprite"] = "wall",
        ["wallStoneSprite"] = "wall_l2",
        ["wallFineSprite"] = "wall_l3",
        ["fishSprite"] = "fish",
        ["goldSprite"] = "gold",
        ["mermaidSprite"] = "mermaid",
        ["archerSprite"] = "archer",
        ["archerL2Sprite"] = "archer_l2",
        ["archerL3Sprite"] = "archer_l3",
        ["healerSprite"] = "healer",
        ["healerL2Sprite"] = "healer_l2",
        ["mermaidPriestSprite"] = "mermaid_priest",
        ["farmSprite"] = "farm",
        ["farmL2Sprite"] = "farm_l2",
        ["farmL3Sprite"] = "farm_l3",
        ["woodRubbleSprite"] = "wood_rubble",
        ["golemSprite"] = "golem",
        ["wizardSprite"] = "wizard",
        ["wizardL2Sprite"] = "wizard_l2",
        ["pureGoldSprite"] = "pure_gold",
        ["pumpkinManSprite"] = "pumpkin_man",
        ["pumpkinNecromancerSprite"] = "pumpkin_necromancer",
        ["towerSprite"] = "tower",
        ["goldFishSprite"] = "gold_fish",
        ["mermaidArcherSprite"] = "mermaid_archer",
        ["mermaidSpearmanSprite"] = "mermaid_spear_man",
        ["mermaidLordSprite"] = "mermaid_lord",
        ["zombiePoisonSprite"] = "poison_zombie",
        ["dragonSprite"] = "dragon",
        ["dragonL2Sprite"] = "dragon_l2",
        ["dragonL3Sprite"] = "dragon_l3",
        ["necroMancerSprite"] = "necromancer",
        ["necroMancerL2Sprite"] = "necromancer_l2",
        ["necroMancerL3Sprite"] = "necromancer_l3",
        ["dummySprite"] = "training_dummy",
        ["dummyL2Sprite"] = "better_dummy",
        ["circleRegenFactorerSprite"] = "circle_healer",
        ["circleCoolDownFactorerSprite"] = "frenzy_mage",
        ["diamondsSprite"] = "diamond",
        ["crawlerMotherSprite"] = "crawler_mother",
        ["crawlerMinionSprite"] = "crawler_minion",
        ["waveMinionSprite"] = "wave_minion",
        ["waverSprite"] = "waver",
        ["horseArcherSprite"] = "horse_archer",
        ["horseArcherL2Sprite"] = "horse_archer_l2",
        ["horseArcherL3Sprite"] = "horse_archer_l3",
        ["axeThrowerSprite"] = "axe_thrower",
        ["axeThrowerL2Sprite"] = "axe_thrower_l2",
        ["axeThrowerL3Sprite"] = "axe_thrower_l3",
        ["goblinSprite"] = "goblin",
        ["goblinL2Sprite"] = "goblin_l2",
        ["goblinL3Sprite"] = "goblin_l3",
        ["goblinL4Sprite"] = "goblin_l4",
        ["goblinKingSprite"] = "goblin_king",
        ["goblinHugeSprite"] = "huge_goblin",
        ["mysteryBoxSprite"] = "mystery_box",
        ["altarOfXpSprite"] = "altar_of_experience",
        ["altarOfGoldSprite"] = "altar_of_gold",
        ["extraLifeOnAStickSprite"] = "extra_life",
        ["lifeControlSprite"] = "life_control",
        ["ghostSprite"] = "ghost",
        ["ghostL2Sprite"] = "ghost_l2",
        ["ghostL3Sprite"] = "ghost_l3",
        ["campSprite"] = "camp",
        ["mushroomRedSprite"] = "pink_mushroom",
        ["mushroomPurpleOrangeSprite"] = "orange_mushroom",
        ["mushroomBlueSprite"] = "blue_mushroom",
        ["mushroomPinkSprite"] = "red_mushroom",
        ["mushroomOrangePurpleSprite"] = "purple_mushroom",
        ["vampireSprite"] = "vampire",
        ["vampireL2Sprite"] = "vampire_l2",
        ["vampireL3Sprite"] = "vampire_l3",
        ["vampireL4Sprite"] = "vampire_l4",
        ["vampireL5Sprite"] = "vampire_l5",
        ["vampireL6Sprite"] = "vampire_l6",
        ["barracksSprite"] = "barracks",
        ["barracksL2Sprite"] = "barracks_l2",
        ["barracksL3Sprite"] = "barracks_l3",
        ["archeryRangeSprite"] = "archery_range",
        ["archeryRangeL2Sprite"] = "archery_range_l2",
        ["archeryRangeL3Sprite"] = "archery_range_l3",
        ["stableSprite"] = "stable",
        ["stableL2Sprite"] = "stable_l2",
        ["stableL3Sprite"] = "stable_l3",
        ["necroTowerSprite"] = "necro_tower",
        ["necroTowerL2Sprite"] = "necro_tower_l2",
        ["necroTowerL3Sprite"] = "necro_tower_l3",
        ["goblinHoleSprite"] = "goblin_hole",
        ["goblinHoleL2Sprite"] = "goblin_hole_l2",
        ["goblinHoleL3Sprite"] = "goblin_hole_l3",
        ["frogManSprite"] = "frog_man",
        ["frogManL2Sprite"] = "frog_man_l2",
        ["frogWitchSprite"] = "frog_witch",
        ["sunkenRuinsSprite"] = "sunken_ruins",
        ["sunkenRuinsL2Sprite"] = "sunken_ruins_l2",
        ["bankSprite"] = "bank",
        ["bankL2Sprite"] = "bank_l2",
        ["bankL3Sprite"] = "bank_l3",
        ["towerPoisonSprite"] = "poison_tower",
        ["towerFireSprite"] = "fire_tower",
        ["circle100"] = "ingame_extras/circle100",
        ["circle200"] = "ingame_extras/circle200",
        ["arrowCatapult"] = "projectiles/catapult_stone",
        ["arrowBanter"] = "projectiles/banter",
    };

    /// <summary>
    /// A set is enough because the picture has the same name as the field: "masonry" becomes
    /// "ui/tech/masonry". Renaming such a field therefore means renaming its picture too. Techs
    /// have no water twins, so "masonryWater" yields null.
    /// </summary>
    private static readonly HashSet<string> Techs = new(StringComparer.Ordinal)
    {
        "meleeDam", "meleeDamL2", "meleeDamL3", "meleeDamL4", "meleeDamL5", "meleeArmor", "meleeArmorL2", "meleeArmorL3",
        "meleeArmorL4", "meleeArmorL5", "rangedDam", "rangedDamL2", "rangedDamL3", "rangedDamL4", "rangedDamL5", "rangedArmor",
        "rangedArmorL2", "rangedArmorL3", "rangedArmorL4", "rangedArmorL5", "offenciveMind", "offenciveMindL2", "offenciveMindL3", "masonry",
    };

    /// <summary>The picture path (relative to "img/") of a scene-supplied look, or null when the field is not one.</summary>
    public static string? PathOf(string field)
    {
        // An exact entry wins over the derived forms, so a field whose name ends in "Water" could
        // be given a path of its own by adding it to the table.
        if (Land.TryGetValue(field, out var path))
        {
            return path;
        }

        if (Techs.Contains(field))
        {
            return "ui/tech/" + field;
        }

        // Cuts the five letters of the ending and looks up the rest: "workerSpriteWater" leaves
        // "workerSprite", which is "worker". A name whose remainder is not in the table, or which
        // is just "Water", falls through to null.
        if (field.EndsWith("Water", StringComparison.Ordinal) && Land.TryGetValue(field[..^"Water".Length], out var land))
        {
            // Water pictures follow two patterns. Those from "ingame_extras/" stay in their folder
            // and get a suffix, so "circle100Water" gives "ingame_extras/circle100_water"; the
            // others move below "water/", so "workerSpriteWater" gives "water/worker".
            return land.StartsWith("ingame_extras/", StringComparison.Ordinal) ? land + "_water" : "water/" + land;
        }

        // Not an error: the caller goes through the database's public Sprite fields, and many,
        // like shadowUnit, are filled by other steps.
        return null;
    }

    /// <summary>Kind looks stand on their feet; every other scene look is centred.</summary>
    public static bool IsKindLook(string field)
    {
        // Judged by the picture's path and not by the field's name, because the art tables are
        // searched by picture name.
        var path = PathOf(field);
        if (path == null)
        {
            // Unknown fields count as no kind, so the caller needs no null check of its own.
            return false;
        }

        // Removes the water folder so that a twin is searched under its land name: "water/worker"
        // becomes "worker". Both looks then get the same pivot, and a unit does not shift when its
        // picture changes between land and water. Paths with the "_water" suffix are searched as
        // they are.
        var name = path.StartsWith("water/", StringComparison.Ordinal) ? path["water/".Length..] : path;
        return Art.KindLooks.Find(name) != null;
    }
}
