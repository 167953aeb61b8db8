/*
 * Works out which pictures should exist and how large each is, from the art name lists, the kinds
 * and the terrain sets. Build appends the entries group by group in a fixed order, and
 * SizeTableWriter keeps that order in its text. Sizes of kinds come from KindSize, sizes of props
 * from a hash of their path, and the rest are literal numbers. Several of those literals repeat
 * the design boxes of WallPainter at a fixed scale, so the two have to change together.
 */
namespace Glades.Content.Art;

/// <summary>One planned picture, or a frame series (<see cref="Frames"/> above 0), or a folder of variants.</summary>
public sealed record PlannedSprite(string Path, int Width, int Height, int Frames = 0, IReadOnlyList<(int W, int H)>? Variants = null);

/// <summary>
/// The rules that first produced the size table: every picture the generator offers with its
/// pixel size and frame count. The committed table is the authority; this plan only writes it
/// (a tool command) and lets a test notice when the two drift apart.
/// </summary>
public static class SpritePlan
{
    /// <summary>Attack files per kind: as many as the sprite import takes, after the standing look.</summary>
    public const int AttackFrames = Sprites.ThingSpriteImport.MaxAttackFiles;

    /// <summary>
    /// Walking frames per mobile kind: as many as the sprite import takes, one full stride; at the
    /// catalogue's frame times (90 ms, 60 ms for the boulder) a stride lasts 0.72 s or 0.48 s.
    /// </summary>
    public const int MoveFrames = Sprites.ThingSpriteImport.MaxMoveFrames;
    public const int FlagFrames = 10;
    public const int SplashFrames = 8;

    /// <summary>
    /// W and H are the base size before Build varies it, and Count is the number of variants. The
    /// category name becomes the last part of the folder path, which is also hashed, so renaming
    /// one changes its variant sizes too.
    /// </summary>
    public static readonly (string Category, int Count, int W, int H)[] PropCategories =
    [
        ("spots", 3, 96, 48), ("ultracommon", 4, 24, 20), ("common", 4, 32, 24),
        ("common_standing", 3, 40, 44), ("rare", 2, 64, 40), ("rare_standing", 2, 64, 72),
    ];

    public static List<PlannedSprite> Build()
    {
        var list = new List<PlannedSprite>();
        foreach (var p in ArtNames.Projectiles)
        {
            // A projectile name without its own case falls through to 16 by 16, so adding one to
            // ArtNames yields a size without any error here.
            var (w, h) = p switch
            {
                "arrow" => (32, 8),
                "arrow_crossbow" => (28, 8),
                "arrow_mermaid_spear" => (40, 8),
                "axe_big" => (24, 24),
                "axe_small" => (16, 16),
                "arrow_wizard" or "arrow_necromancer" => (20, 20),
                _ => (16, 16),
            };
            list.Add(new("projectiles/" + p, w, h));
        }

        list.Add(new("projectiles/catapult_stone", 20, 20));
        list.Add(new("projectiles/banter", 20, 20));
        list.Add(new("shadow_unit", 48, 16));
        list.Add(new("shadow_wide", 96, 28));

        foreach (var k in KindLooks.All)
        {
            var (w, h) = KindSize(k);
            list.Add(new(k.Name, w, h));
            // The water look takes the same size as the land look, here and in the attack and
            // walking series below, so the two stay interchangeable in scale.
            if (k.HasWaterLook)
            {
                list.Add(new("water/" + k.Name, w, h));
            }

            if (k.Attacks)
            {
                list.Add(new(k.Name + "_att", w, h, AttackFrames));
                if (k.HasWaterLook)
                {
                    list.Add(new("water/" + k.Name + "_att", w, h, AttackFrames));
                }
            }

            if (k.Mobile)
            {
                list.Add(new(k.Name + "_move", w, h, MoveFrames));
                if (k.HasWaterLook)
                {
                    list.Add(new("water/" + k.Name + "_move", w, h, MoveFrames));
                }
            }

            // These are WallPainter's design boxes times 1.5, the density KindSize uses for walls:
            // 80 by 32 gives 120 by 48, and 20 by 60 gives 30 by 90. They do not follow the kind's
            // Scale; only the wall's own picture, added above, does.
            if (k.Body == Body.Wall)
            {
                list.Add(new(k.Name + "_bottom", 120, 48));
                list.Add(new(k.Name + "_top", 120, 48));
                list.Add(new(k.Name + "_side_top", 30, 90));
                list.Add(new(k.Name + "_side_bottom", 30, 90));
            }
        }

        // The gates belong to no single wall kind, so they are added once, outside the loop. Their
        // sizes are WallPainter.GateBox times 1.5: 48 by 32 gives 72 by 48, and 20 by 48 gives 30
        // by 72.
        list.Add(new("gate_top_bottom_open", 72, 48));
        list.Add(new("gate_top_bottom_closed", 72, 48));
        list.Add(new("gate_side_open", 30, 72));
        list.Add(new("gate_side_closed", 30, 72));

        foreach (var set in TerrainPainter.Sets)
        {
            var b = "terrain/" + set;
            list.Add(new(b, 1000, 750));
            // The base is as wide as the disc but 70 pixels taller, and the bridge bases are
            // likewise 20 pixels taller than their bridges.
            list.Add(new(b + "_base", 1000, 820));
            list.Add(new(b + "_circledetail", 1000, 750));
            list.Add(new(b + "_bridge_right", 220, 150));
            list.Add(new(b + "_bridge_base_right", 220, 170));
            list.Add(new(b + "_bridge_up", 200, 140));
            list.Add(new(b + "_bridge_base_down", 200, 160));
        }

        foreach (var set in TerrainPainter.Sets)
        {
            foreach (var (cat, count, w, h) in PropCategories)
            {
                var folder = "terrain/props/" + set + "/" + cat;
                var variants = new List<(int W, int H)>();
                for (var i = 0; i < count; i++)
                {
                    // The size variation comes from the path and index rather than from a random
                    // source, so each run gives the same table. The remainder stays below 31,
                    // which caps the factor at 1.15; a remainder of 15 gives 1.00 and keeps the
                    // base size.
                    var jitter = Fnv1a.Hash(folder + "/" + i) % 31;
                    var f = 0.85f + (jitter / 100f);
                    // One factor scales both sides, so the proportions hold up to rounding. Adding
                    // 0.5 before the cast rounds to the nearest pixel: a 96 by 48 spot at 1.15 is
                    // 110.4 by 55.2 and becomes 110 by 55.
                    variants.Add(((int)((w * f) + 0.5f), (int)((h * f) + 0.5f)));
                }

                // Width, height and frames stay 0 because the sizes sit in the variants, and the
                // writer tests for those first.
                list.Add(new(folder, 0, 0, 0, variants));
            }
        }

        foreach (var boss in ArtNames.HuntBosses)
        {
            list.Add(new("ui/huntable/huntable_" + boss, 128, 128));
        }

        foreach (var (race, _, _) in IconPainter.Races)
        {
            list.Add(new("ui/" + race, 128, 128));
        }

        foreach (var mode in ArtNames.GameModes)
        {
            list.Add(new("ui/" + mode, 128, 128));
        }

        foreach (var r in ArtNames.Resources)
        {
            list.Add(new("ui/icon_" + r, 48, 48));
        }

        foreach (var f in ArtNames.Factions)
        {
            list.Add(new("ui/icon_faction_" + f + "_64", 64, 64));
        }

        foreach (var s in ArtNames.Stats)
        {
            list.Add(new("ui/icon_" + s, 32, 32));
        }

        foreach (var t in ArtNames.Techs)
        {
            list.Add(new("ui/tech/" + t, 64, 64));
        }

        foreach (var a in ArtNames.Achievements)
        {
            list.Add(new("achievements/" + a, 64, 64));
        }

        list.Add(new("water/flag_pole", 16, 80));
        list.Add(new("ingame_extras/flag", 48, 36, FlagFrames));
        list.Add(new("ingame_extras/explosion_splash", 128, 96, SplashFrames));
        list.Add(new("ingame_extras/explosion_splash_small", 64, 48, SplashFrames));
        list.Add(new("ingame_extras/flame", 24, 32, 4));
        list.Add(new("ingame_extras/freeze", 48, 48, 4));
        list.Add(new("ingame_extras/burning", 16, 24, 6));
        foreach (var e in ArtNames.Extras)
        {
            // As with the projectiles, an extra without a case of its own gets the default, here 8
            // by 8. The ground and water forms of a circle or selection mark share one case so
            // that their sizes cannot differ.
            var (w, h) = e switch
            {
                "circle100" or "circle100_water" => (64, 48),
                "circle200" or "circle200_water" => (128, 96),
                "selection_ground" or "selection_water" => (72, 54),
                "stun" => (12, 12),
                "sleeping_z" => (16, 16),
                "corpse_splat" => (48, 20),
                "orb" => (16, 16),
                "bar_back" => (52, 8),
                "bar_front" => (50, 6),
                "boss_aura" => (128, 96),
                "flag_pole" => (16, 80),
                "cloud" => (240, 110),
                "not_discovered_mark" => (500, 375),
                _ => (8, 8),
            };
            list.Add(new("ingame_extras/" + e, w, h));
        }

        return list;
    }

    /// <summary>A kind's picture size: its body's design box at that body's pixel density, times the kind's scale.</summary>
    public static (int W, int H) KindSize(KindLook k)
    {
        var (dw, dh) = KindPainter.DesignBox(k);
        // Density is pixels per design unit. A body not named here gets 1.2, so a new building
        // body needs its own case to be drawn as finely as the other buildings.
        var density = k.Body switch
        {
            Body.Dragon => 1.5f,
            Body.Wall => 1.5f,
            Body.Tree => 1.5f,
            Body.Storehouse or Body.Barracks or Body.ArcheryRange or Body.Stable or Body.Bank or Body.GoblinHole or Body.Ruins
                or Body.Lair or Body.Portal or Body.University => 1.75f,
            Body.NecroTower or Body.WizardTower or Body.Tower or Body.Altar or Body.Totem or Body.Camp => 1.5f,
            _ => 1.2f,
        };
        var f = density * k.Scale;
        // Rounds to the nearest whole pixel, since the cast alone would cut the fraction off. A
        // side of 33 units at density 1.2 and scale 1 is 39.6 and becomes 40.
        return ((int)((dw * f) + 0.5f), (int)((dh * f) + 0.5f));
    }
}
