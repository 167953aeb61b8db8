/*
 * Paints small interface pictures straight onto a caller's Canvas, choosing shapes and colours by
 * a text key. Resource, Faction and Stat place their shapes on a grid of about 32 units a side,
 * while Mode, Achievement and Tech use one of 64, so the canvas must suit the method called.
 * Shapes go down from back to front: badge or shield, then symbol, then details or level pips. No
 * state is kept between calls beyond a few fixed colours. A key that no case names does not fail
 * but gets a generic picture. Races is plain data whose Kind values are names that KindLooks
 * defines.
 */
using Glades.Platform.Graphics;

namespace Glades.Content.Art;

/// <summary>Interface pictures: resource, faction and stat icons, race portraits, game modes,
/// hunt pictures, achievement medals and technology icons, all on round or shield badges.</summary>
internal static class IconPainter
{
    private static readonly Color32 Dark = Paint.Hex("24181c");
    /// <summary>
    /// The coins in Resource and in the coin medal write this same value out as a literal, so
    /// changing it here leaves them as they are.
    /// </summary>
    private static readonly Color32 GoldC = Paint.Hex("ffd21a");
    private static readonly Color32 Steel = Paint.Hex("d8dce6");

    /// <summary>The leader or faction each race's portrait shows, and the banner colour.</summary>
    public static readonly (string Race, string Kind, string Banner)[] Races =
    [
        ("king", "knight_l3", "3b6bb5"), ("mage", "wizard", "5a3aa8"), ("barbarian", "axe_thrower_l3", "a0402a"),
        ("farmer", "worker_l2", "6a9a2a"), ("barandur", "hammerman_l2", "8a6a3a"), ("mona", "frenzy_mage", "d04a8a"),
        ("wolly", "guard_l4", "4a7a9a"), ("laura", "healer_l2", "3fae5a"), ("xot", "vampire_l4", "8a1020"),
        ("vorgrim", "giant_wild_warrior", "7a4020"), ("swifty", "goblin_l4", "5f9a30"), ("puck", "elder_pumpkin_wizard", "e07a1a"),
        ("darius", "circle_healer", "2f6a2a"), ("mindy", "frog_witch", "9a4aff"), ("wyona", "mermaid_lord", "1f8ea0"),
        ("angie", "elf_archer", "c8a020"), ("wallace", "goblin_king", "6a2a2a"), ("demian", "dragon_l2", "d8a818"),
        ("darkness_dominion", "necromancer_l3", "2a1a3a"), ("melee_mercs", "knight_l2", "8a8a8a"), ("nature_nurturists", "elf_archer_l2", "4a9a4a"),
        ("arcane_alliance", "wizard_l3", "3550a8"), ("greedy_guild", "goblin_l3", "b8902a"), ("science_society", "catapult", "5a6a7a"),
    ];

    /// <summary>
    /// The darker disc has to go first, because the second one covers all but its edge. The radii
    /// differ by 2.5, which is the rim's width at any size: for 64 they are 30.5 and 28.
    /// </summary>
    public static void Badge(Canvas c, float size, Color32 col)
    {
        c.Circle(size / 2f, size / 2f, (size / 2f) - 1.5f, Paint.Shade(col, 0.7f));
        c.Circle(size / 2f, size / 2f, (size / 2f) - 4f, col);
    }

    /// <summary>
    /// Only wood and food are matched by name; every other key, "gold" included, ends at the coins
    /// in the default case.
    /// </summary>
    public static void Resource(Canvas c, string which)
    {
        switch (which)
        {
            case "wood":
                c.Line(6f, 22f, 26f, 12f, 9f, Paint.Hex("8a5a2a"));
                // The log's line ends at (26, 12), so this pale ellipse on the same point becomes
                // its cut face and must follow the line.
                c.Ellipse(26f, 12f, 4.2f, 4.5f, Paint.Hex("d8b080"));
                c.Line(8f, 26f, 22f, 19f, 6f, Paint.Hex("7a4a22"));
                break;
            case "food":
                c.Ellipse(16f, 19f, 12f, 9f, Paint.Hex("f08a1a"));
                c.Line(12f, 11f, 12f, 28f, 0.8f, Paint.Hex("c06010"));
                c.Line(20f, 11f, 20f, 28f, 0.8f, Paint.Hex("c06010"));
                c.Line(16f, 10f, 18f, 5f, 2f, Paint.Hex("3f7a2a"));
                break;
            default:
                c.Circle(13f, 19f, 9f, Paint.Hex("e8bb07"));
                c.Circle(20f, 14f, 9f, Paint.Hex("ffd21a"));
                c.Dot(20f, 14f, 5f, Paint.Hex("d8a000"));
                break;
        }
    }

    /// <summary>
    /// The name is switched on twice, first for the shield's colour and then for the emblem. A new
    /// faction needs a case in both; with only one it would mix its own colour or emblem with the
    /// default teal or flag.
    /// </summary>
    public static void Faction(Canvas c, string faction)
    {
        var col = faction switch
        {
            "monsters" => Paint.Hex("837f7f"),
            "kingdom" => Paint.Hex("ff2a2a"),
            "barbars" => Paint.Hex("ff9600"),
            "bandits" => Paint.Hex("c000ff"),
            "invaders" => Paint.Hex("ff5882"),
            "cult" => Paint.Hex("6e088e"),
            _ => Paint.Hex("13b4a8"),
        };
        // A flat-topped shield with its point at (16, 30). It is the background, so it must be
        // drawn before the emblem.
        c.Poly(Paint.Shade(col, 0.8f), 4f, 4f, 28f, 4f, 28f, 18f, 16f, 30f, 4f, 18f);
        switch (faction)
        {
            case "monsters":
                c.Circle(16f, 14f, 7f, Paint.Hex("ece8d8"));
                c.Dot(13.5f, 13.5f, 2.5f, Dark);
                c.Dot(18.5f, 13.5f, 2.5f, Dark);
                c.Rect(13f, 19f, 19f, 22f, Paint.Hex("ece8d8"));
                break;
            case "kingdom":
                c.Poly(GoldC, 8f, 20f, 8f, 9f, 12f, 14f, 16f, 7f, 20f, 14f, 24f, 9f, 24f, 20f);
                break;
            case "barbars":
                c.Ellipse(16f, 16f, 7f, 6f, Steel);
                c.Poly(Paint.Hex("efe6cc"), 10f, 13f, 5f, 4f, 12f, 10f);
                c.Poly(Paint.Hex("efe6cc"), 22f, 13f, 27f, 4f, 20f, 10f);
                break;
            case "bandits":
                c.Ellipse(16f, 15f, 10f, 4f, Dark);
                c.Dot(12f, 15f, 3f, Paint.Hex("ffffff"));
                c.Dot(20f, 15f, 3f, Paint.Hex("ffffff"));
                break;
            case "invaders":
                c.Line(9f, 23f, 23f, 7f, 3f, Steel);
                c.Line(9f, 13f, 15f, 19f, 2f, GoldC);
                break;
            case "cult":
                c.Ellipse(16f, 15f, 9f, 5f, Paint.Hex("ffffff"));
                c.Circle(16f, 15f, 3.5f, Paint.Hex("c03030"));
                c.Dot(16f, 15f, 2f, Dark);
                break;
            default:
                c.Line(11f, 25f, 11f, 6f, 1.6f, Paint.Hex("7a4e26"));
                c.Poly(Paint.Hex("ffffff"), 11f, 6f, 24f, 9f, 11f, 14f);
                break;
        }
    }

    public static void Stat(Canvas c, string stat)
    {
        switch (stat)
        {
            case "damage":
                c.Line(7f, 25f, 25f, 7f, 4f, Steel);
                c.Line(7f, 17f, 15f, 25f, 2.5f, GoldC);
                break;
            case "armor":
                c.Poly(Paint.Hex("8a9ab0"), 6f, 6f, 26f, 6f, 26f, 16f, 16f, 28f, 6f, 16f);
                c.Line(16f, 8f, 16f, 24f, 2f, Paint.Hex("d8dce6"));
                break;
            case "hp":
            case "extra_life":
                c.Circle(11f, 12f, 6f, Paint.Hex("e0304a"));
                c.Circle(21f, 12f, 6f, Paint.Hex("e0304a"));
                // Closes the heart under the two circles. At y 14 the left circle's edge lies at
                // about x 5.3 and the triangle's corner at 5.2, so the sides run on almost without
                // a step; moving or resizing one shape means adjusting the other.
                c.Poly(Paint.Hex("e0304a"), 5.2f, 14f, 26.8f, 14f, 16f, 27f);
                // An extra life is the plain heart with a white cross on top, so both keys share
                // the heart and only this one adds the two bars.
                if (stat == "extra_life")
                {
                    c.Rect(14.5f, 9f, 17.5f, 20f, Paint.Hex("ffffff"));
                    c.Rect(10.5f, 13f, 21.5f, 16f, Paint.Hex("ffffff"));
                }

                break;
            case "xp":
                Star(c, 16f, 16f, 12f, GoldC);
                break;
            default:
                // Any stat without its own case gets this zigzag bolt.
                c.Poly(Paint.Hex("7ad8ff"), 18f, 3f, 8f, 18f, 15f, 18f, 12f, 29f, 24f, 12f, 17f, 12f);
                break;
        }
    }

    /// <summary>
    /// Builds a five-pointed star from ten corners that alternate between the full radius and 0.45
    /// of it. With centre (16, 16) and radius 12, the first corner is (16, 4) and the second about
    /// (19.2, 11.6).
    /// </summary>
    public static void Star(Canvas c, float cx, float cy, float r, Color32 col)
    {
        // Poly takes x and y as alternating floats, so ten corners need twenty entries.
        var pts = new float[20];
        for (var i = 0; i < 10; i++)
        {
            // Starts at minus 90 degrees, which points up because y grows downwards here, and
            // moves on by 36 degrees a corner.
            var a = (-MathF.PI / 2f) + (i * MathF.PI / 5f);
            var rr = (i & 1) == 0 ? r : r * 0.45f;
            pts[2 * i] = cx + (MathF.Cos(a) * rr);
            pts[(2 * i) + 1] = cy + (MathF.Sin(a) * rr);
        }

        c.Poly(col, pts);
    }

    public static void Mode(Canvas c, string mode)
    {
        // The badge covers most of the 64-unit grid, so it is painted before any symbol. Its
        // colour is chosen apart from the symbol below; a new mode needs an entry in both
        // switches.
        Badge(c, 64f, mode switch { "monster_hunt" => Paint.Hex("8a2a2a"), "full_conquest" => Paint.Hex("3b6bb5"), _ => Paint.Hex("6a4a8a") });
        switch (mode)
        {
            case "monster_hunt":
                c.Circle(32f, 30f, 12f, Paint.Hex("ece8d8"));
                c.Dot(27f, 29f, 5f, Dark);
                c.Dot(37f, 29f, 5f, Dark);
                c.Poly(Paint.Hex("efe6cc"), 20f, 24f, 12f, 10f, 24f, 20f);
                c.Poly(Paint.Hex("efe6cc"), 44f, 24f, 52f, 10f, 40f, 20f);
                c.Line(14f, 52f, 50f, 40f, 3f, Steel);
                break;
            case "full_conquest":
                foreach (var (x, y) in new[] { (20f, 22f), (44f, 22f), (20f, 44f), (44f, 44f) })
                {
                    c.Ellipse(x, y, 8f, 6f, Paint.Hex("849e21"));
                }

                c.Line(32f, 50f, 32f, 14f, 2f, Paint.Hex("7a4e26"));
                c.Poly(Paint.Hex("ff2a2a"), 32f, 14f, 46f, 18f, 32f, 24f);
                break;
            default:
                // Other modes show two crowns facing each other, gold on the left and silver on
                // the right and 8 units lower, with a blade drawn between them last so that it
                // stays on top.
                c.Poly(GoldC, 10f, 36f, 10f, 24f, 15f, 29f, 19f, 20f, 23f, 29f, 28f, 24f, 28f, 36f);
                c.Poly(Paint.Hex("c0c6d0"), 36f, 44f, 36f, 32f, 41f, 37f, 45f, 28f, 49f, 37f, 54f, 32f, 54f, 44f);
                c.Line(22f, 48f, 42f, 18f, 2.5f, Steel);
                break;
        }
    }

    /// <summary>An achievement medal: ribbon, disc in the name's colour and a glyph from its words.</summary>
    public static void Achievement(Canvas c, string name)
    {
        var h = Fnv1a.Hash(name);
        // Each channel takes seven bits from a different byte of the hash and adds 80, giving 80
        // to 207. That fits a byte and keeps the disc from turning nearly black or white. The
        // colour depends on the name alone, so renaming an achievement recolours its medal.
        var col = new Color32((byte)(80 + (h & 0x7f)), (byte)(80 + ((h >> 8) & 0x7f)), (byte)(80 + ((h >> 16) & 0x7f)));
        // The two ribbon tails come before the discs so that the gold one laps over their lower
        // ends. The coloured disc is 4 units smaller in radius, which leaves a gold rim.
        c.Poly(Paint.Shade(col, 0.7f), 10f, 2f, 20f, 2f, 24f, 20f, 14f, 20f);
        c.Poly(Paint.Shade(col, 0.85f), 44f, 2f, 54f, 2f, 50f, 20f, 40f, 20f);
        c.Circle(32f, 38f, 22f, GoldC);
        c.Circle(32f, 38f, 18f, col);
        var g = Glyph(name);
        switch (g)
        {
            case 0: Star(c, 32f, 38f, 12f, GoldC); break;
            case 1: c.Circle(32f, 38f, 9f, Paint.Hex("ffd21a")); c.Dot(32f, 38f, 6f, Paint.Hex("d8a000")); break;
            case 2: c.Line(22f, 48f, 42f, 28f, 3.5f, Steel); c.Line(24f, 36f, 34f, 46f, 2.5f, GoldC); break;
            case 3: c.Circle(32f, 36f, 9f, Paint.Hex("ece8d8")); c.Dot(28.5f, 35f, 3.5f, Dark); c.Dot(35.5f, 35f, 3.5f, Dark); break;
            case 4: c.Poly(GoldC, 22f, 46f, 22f, 32f, 27f, 38f, 32f, 29f, 37f, 38f, 42f, 32f, 42f, 46f); break;
            case 5: c.Poly(Paint.Hex("c0392b"), 20f, 44f, 30f, 30f, 44f, 32f, 38f, 40f, 46f, 48f); c.Dot(39f, 33f, 2f, GoldC); break;
            default: c.Ellipse(32f, 40f, 10f, 8f, Paint.Hex("f08a1a")); c.Line(32f, 32f, 34f, 28f, 2f, Paint.Hex("3f7a2a")); break;
        }
    }

    /// <summary>
    /// Maps a name to the glyph number that Achievement switches on. The first matching test wins,
    /// so the order matters: a name with both "dragon" and "king" gives 5, not 4. Matching is
    /// case-sensitive and finds parts of words, so "war" is also found in "dwarf". With no match
    /// the result is 0, the star.
    /// </summary>
    private static int Glyph(string name)
    {
        if (name.Contains("dragon"))
        {
            return 5;
        }

        if (name.Contains("pumpkin"))
        {
            return 6;
        }

        if (name.Contains("gold") || name.Contains("wealth") || name.Contains("greed") || name.Contains("industrial"))
        {
            return 1;
        }

        // This test stands before the crown words, so "defeated_king" gets the skull. Only
        // "defeated" must open the name; the other words may stand anywhere in it.
        if (name.StartsWith("defeated", StringComparison.Ordinal) || name.Contains("slayer") || name.Contains("undead") || name.Contains("ghost") || name.Contains("necromancer") || name.Contains("darkness") || name.Contains("death"))
        {
            return 3;
        }

        if (name.Contains("emperor") || name.Contains("imperial") || name.Contains("vampire") || name.Contains("lord") || name.Contains("king"))
        {
            return 4;
        }

        if (name.Contains("army") || name.Contains("war") || name.Contains("strategy") || name.Contains("military") || name.Contains("force") || name.Contains("hero"))
        {
            return 2;
        }

        return 0;
    }

    /// <summary>A technology icon: its weapon or symbol and one pip per upgrade level.</summary>
    public static void Tech(Canvas c, string field)
    {
        // Reads a level from a trailing "L" and one digit: "meleeDamL3" gives 3, and a field
        // without that ending gives 1. The length test keeps the indexing from the end within the
        // string.
        var level = field.Length > 2 && field[^2] == 'L' && char.IsDigit(field[^1]) ? field[^1] - '0' : 1;
        // Cuts the two suffix characters off for higher levels, so "meleeDamL3" picks its colour
        // and symbol as "meleeDam" and differs from the first level only in its pips.
        var baseName = level > 1 ? field[..^2] : field;
        Badge(c, 64f, baseName switch
        {
            "meleeDam" => Paint.Hex("a03a2a"),
            "meleeArmor" => Paint.Hex("4a6a8a"),
            "rangedDam" => Paint.Hex("4f7d2f"),
            "rangedArmor" => Paint.Hex("3a7a7a"),
            "offenciveMind" => Paint.Hex("7a3aa8"),
            _ => Paint.Hex("8a7a6a"),
        });
        switch (baseName)
        {
            case "meleeDam": c.Line(18f, 46f, 46f, 18f, 5f, Steel); c.Line(18f, 34f, 30f, 46f, 3f, GoldC); break;
            // Both armours share one plate; the ranged one is told apart by the diagonal shaft
            // across it and by its badge colour.
            case "meleeArmor":
            case "rangedArmor":
                c.Poly(Paint.Hex("c0c6d0"), 18f, 16f, 46f, 16f, 46f, 32f, 32f, 50f, 18f, 32f);
                if (baseName == "rangedArmor")
                {
                    c.Line(24f, 40f, 40f, 24f, 2f, Paint.Hex("7a4e26"));
                }

                break;
            // The bow comes from the gear drawing and not from shapes here. The look passed along
            // is made on the spot with KindLook's default colours, and "tech" is not a name that
            // KindLooks knows.
            case "rangedDam": Gear.Draw(c, Weapon.Bow, 28f, 32f, 0f, new KindLook("tech", KindRole.Soldier, Body.Humanoid), PoseKind.Windup); break;
            case "offenciveMind": c.Ellipse(32f, 30f, 14f, 11f, Paint.Hex("ffb0c8")); c.Line(32f, 20f, 32f, 40f, 1.2f, Paint.Hex("c06080")); break;
            default:
                // Bricks of 12 by 8 units in three rows. Centres lie 14 apart across and 10 apart
                // down, leaving joints of 2, and the middle row is shifted by 7, half a step, to
                // look like masonry.
                foreach (var (x, y) in new[] { (20f, 40f), (34f, 40f), (27f, 30f), (41f, 30f), (20f, 20f), (34f, 20f) })
                {
                    c.Rect(x - 6f, y - 4f, x + 6f, y + 4f, Paint.Hex("b0a090"));
                }

                break;
        }

        // Pips come last so that they lie over the badge. Level 3 puts them at x 14, 23 and 32; a
        // sixth would end at x 62, the last to fit the 64-unit grid.
        for (var i = 0; i < level; i++)
        {
            c.Circle(14f + (i * 9f), 56f, 3f, GoldC);
        }
    }
}
