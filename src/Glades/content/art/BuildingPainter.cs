/*
 * Paints each building body from flat shapes in fixed design units, with y growing downwards. Draw
 * turns the pose into a glow strength, calls the one method that matches the body and puts the
 * level marks on top. Shapes are laid from back to front, so the order of calls inside a method
 * decides what covers what. The small helpers at the top draw the parts that several bodies share.
 * Canvas.Outline is shared state: a method that switches it off must put the earlier value back,
 * or every later shape on that canvas loses its outline.
 */
using Glades.Platform.Graphics;

namespace Glades.Content.Art;

/// <summary>
/// Buildings and towers: a ground footprint, walls and a roof seen from above at an angle. Upper
/// levels add banners, a second storey and gold trim; attacking buildings glow when they strike.
/// </summary>
internal static class BuildingPainter
{
    private static readonly Color32 Dark = Paint.Hex("24181c");
    private static readonly Color32 Wood = Paint.Hex("7a4e26");

    /// <summary>
    /// The painters' coordinates are written for these boxes: towers are centred on x 20 in a width
    /// of 40, altars and totems on 16 in 32, the larger buildings on 32 in 64. Changing a box means
    /// moving the shapes of its bodies as well.
    /// </summary>
    public static (float W, float H) DesignBox(Body b) => b switch
    {
        Body.Tower or Body.NecroTower or Body.WizardTower => (40f, 72f),
        Body.Altar or Body.Totem => (32f, 40f),
        Body.Camp => (48f, 40f),
        _ => (64f, 60f),
    };

    public static void Draw(Canvas c, KindLook k, Pose p)
    {
        // Strength of the attack light: 0.5 while winding up, 1 on the strike, 0.3 while
        // recovering and 0 in other poses. Bodies whose method takes no glow look the same in each
        // pose.
        var glow = p.Kind switch { PoseKind.Strike => 1f, PoseKind.Windup => 0.5f, PoseKind.Recover => 0.3f, _ => 0f };
        // There is no default case, so a body not listed here gets only its level marks.
        switch (k.Body)
        {
            case Body.Storehouse: Storehouse(c, k); break;
            case Body.Barracks: Barracks(c, k, glow); break;
            case Body.ArcheryRange: ArcheryRange(c, k, glow); break;
            case Body.Stable: Stable(c, k, glow); break;
            case Body.Bank: Bank(c, k); break;
            case Body.NecroTower: Spire(c, k, glow, skull: true); break;
            case Body.WizardTower: Spire(c, k, glow, skull: false); break;
            case Body.Tower: Tower(c, k, glow); break;
            case Body.GoblinHole: GoblinHole(c, k); break;
            case Body.Ruins: Ruins(c, k); break;
            case Body.Lair: Lair(c, k); break;
            case Body.Portal: Portal(c, k); break;
            case Body.University: University(c, k, glow); break;
            case Body.Altar: Altar(c, k); break;
            case Body.Camp: Camp(c, k); break;
            case Body.Totem: Totem(c, k); break;
        }

        LevelMarks.Draw(c, k.Level, 1f, 1f);
    }

    /// <summary>
    /// Ground patch, drawn before the walls so that they stand on it. Its height follows from its
    /// width: a half-width of 30 gives a half-height of 6.6.
    /// </summary>
    private static void Footprint(Canvas c, float cx, float y, float rx) =>
        c.Ellipse(cx, y, rx, rx * 0.22f, Paint.Hex("6a5a40"));

    /// <summary>
    /// Wall with a sloped roof that overhangs by 3 units on each side, overlaps the wall by 1 so no
    /// gap shows, and narrows to a ridge set in by 6. A level 1 storehouse (8 to 56, top 26, roof
    /// height 18) gets eaves from 5 to 59 at y 27 and a ridge from 14 to 50 at y 8.
    /// </summary>
    private static void House(Canvas c, float x0, float x1, float top, float bottom, Color32 wall, Color32 roof, float roofH)
    {
        c.Rect(x0, top, x1, bottom, wall);
        c.Poly(roof, x0 - 3f, top + 1f, x0 + 6f, top - roofH, x1 - 6f, top - roofH, x1 + 3f, top + 1f);
    }

    /// <summary>
    /// A pointed doorway in which w is half the width and also the height of the point, so h must
    /// be larger than w for upright sides. With bottom 56, w 7 and h 18 the sides end at y 45 and
    /// the tip lies at 38.
    /// </summary>
    private static void Door(Canvas c, float cx, float bottom, float w, float h) =>
        c.Poly(Dark, cx - w, bottom, cx - w, bottom - h + w, cx, bottom - h, cx + w, bottom - h + w, cx + w, bottom);

    /// <summary>
    /// The mix factor runs from 0.35 at rest to 1 on a strike, so windows stay dimly lit when idle;
    /// a windup gives 0.675.
    /// </summary>
    private static void Window(Canvas c, float x, float y, float glow) =>
        c.Rect(x, y, x + 4f, y + 4f, Paint.Mix(Paint.Hex("3a2a2a"), Paint.Hex("ffe070"), 0.35f + (glow * 0.65f)));

    /// <summary>
    /// Here top is the foot of the pole, usually the roof line. The pole rises 14 units from it and
    /// the pennant hangs to the right.
    /// </summary>
    private static void Banner(Canvas c, float x, float top, Color32 col)
    {
        c.Line(x, top, x, top - 14f, 1f, Wood);
        c.Poly(col, x, top - 14f, x + 8f, top - 12f, x, top - 9f);
    }

    private static void Storehouse(Canvas c, KindLook k)
    {
        Footprint(c, 32f, 56f, 30f);
        House(c, 8f, 56f, 26f, 56f, k.Main, k.Second, 16f + (k.Level * 2f));
        Door(c, 32f, 56f, 7f, 18f);
        c.Line(25f, 56f, 39f, 42f, 1f, Wood);
        foreach (var (x, y) in new[] { (50f, 52f), (56f, 54f), (10f, 52f) })
        {
            c.Rect(x - 4f, y - 6f, x + 3f, y, Paint.Hex("b08050"));
        }

        // Level extras add up: level 3 keeps the level 2 banner and adds the upper storey below.
        if (k.Level >= 2)
        {
            c.Ellipse(58f, 47f, 4f, 3f, Paint.Hex("f08a1a"));
            Banner(c, 14f, 10f, Paint.Hex("ffd21a"));
        }

        if (k.Level >= 3)
        {
            // Drawn after the main roof, whose ridge is at 26 − 22 = 4 on level 3, so the storey
            // stands in front of it. The peak of its own roof touches the top of the box at y 0.
            c.Rect(26f, 6f, 38f, 14f, k.Main);
            c.Poly(k.Second, 24f, 7f, 32f, 0f, 40f, 7f);
        }
    }

    private static void Barracks(Canvas c, KindLook k, float glow)
    {
        Footprint(c, 32f, 56f, 31f);
        House(c, 5f, 59f, 24f, 56f, k.Main, k.Second, 14f);
        // Battlements 5 units wide with gaps of 3, at x 6, 14 and so on to 54, where the last one
        // ends flush with the wall at 59. Each level makes them 1.5 units taller.
        for (var x = 6f; x < 58f; x += 8f)
        {
            c.Rect(x, 17f - (k.Level * 1.5f), x + 5f, 24f, k.Main);
        }

        Door(c, 32f, 56f, 6f, 16f);
        Window(c, 12f, 32f, glow);
        Window(c, 48f, 32f, glow);
        c.Ellipse(19f, 44f, 4f, 5f, k.Accent);
        c.Ellipse(45f, 44f, 4f, 5f, k.Accent);
        Banner(c, 8f, 17f, k.Accent);
        if (k.Level >= 2)
        {
            Banner(c, 56f, 17f, k.Accent);
        }

        if (k.Level >= 3)
        {
            // Two crossed blades, drawn after the door so that they lie over it.
            c.Line(20f, 52f, 44f, 36f, 1.8f, Paint.Hex("d8dce6"));
            c.Line(44f, 52f, 20f, 36f, 1.8f, Paint.Hex("d8dce6"));
        }
    }

    private static void ArcheryRange(Canvas c, KindLook k, float glow)
    {
        Footprint(c, 32f, 56f, 31f);
        House(c, 6f, 38f, 30f, 56f, k.Main, k.Second, 12f);
        Door(c, 22f, 56f, 5f, 14f);
        Window(c, 10f, 36f, glow);
        // Targets on posts beside the hall.
        var targets = 1 + k.Level;
        // One target more than the level: level 1 has two, at x 44 and 50.5. Odd ones sit 6 units
        // higher, which keeps the overlapping row readable.
        for (var i = 0; i < targets; i++)
        {
            var x = 44f + (i * 6.5f);
            var y = 40f - (i % 2 * 6f);
            c.Line(x, y, x, 56f, 1.2f, Wood);
            // The rings are whole discs, so they must be drawn from the largest to the smallest.
            c.Circle(x, y, 4.5f, Paint.Hex("f4f0e0"));
            c.Circle(x, y, 3f, k.Accent);
            c.Circle(x, y, 1.3f, Paint.Hex("f4f0e0"));
        }

        c.Line(12f, 28f, 30f, 16f, 1f, Wood);
        c.Poly(Paint.Hex("d8dce6"), 30f, 16f, 27f, 16.5f, 29.5f, 19f);
    }

    private static void Stable(Canvas c, KindLook k, float glow)
    {
        Footprint(c, 32f, 56f, 31f);
        // The roof has a fixed colour here; the look's second colour goes to the heap beside the
        // stalls.
        House(c, 6f, 58f, 28f, 56f, k.Main, Paint.Hex("8a3a2a"), 12f);
        // Two stalls more than the level share 44 units: level 1 has three, about 14.7 apart, and
        // level 3 has five, 8.8 apart. A stall is 7 wide, so from level 5 on they would overlap.
        for (var i = 0; i < 2 + k.Level; i++)
        {
            var x = 11f + (i * (44f / (2f + k.Level)));
            c.Rect(x, 38f, x + 7f, 56f, Dark);
            c.Line(x, 44f, x + 7f, 44f, 1f, Wood);
        }

        c.Ellipse(52f, 52f, 7f, 4f, k.Second);
        c.Ring(32f, 21f, 4f, 4f, 0.55f, Paint.Hex("c8c8d0"));
        Window(c, 29f, 30f, glow);
        if (k.Level >= 3)
        {
            Banner(c, 8f, 18f, k.Accent);
            Banner(c, 56f, 18f, k.Accent);
        }
    }

    private static void Bank(Canvas c, KindLook k)
    {
        Footprint(c, 32f, 56f, 30f);
        c.Rect(8f, 48f, 56f, 56f, Paint.Shade(k.Main, 0.85f));
        c.Rect(10f, 26f, 54f, 48f, k.Main);
        // The gable peak rises 2 units per level, from y 10 on level 1 to 6 on level 3. The emblem
        // below rises only 1 per level, which keeps it inside the gable.
        c.Poly(k.Main, 6f, 27f, 32f, 12f - (k.Level * 2f), 58f, 27f);
        // Five columns, at x 14, 23, 32, 41 and 50. The door comes after them because it covers
        // the foot of the middle one.
        for (var x = 14f; x <= 50f; x += 9f)
        {
            c.Rect(x - 1.6f, 28f, x + 1.6f, 48f, Paint.Hex("ffffff"));
        }

        Door(c, 32f, 48f, 4f, 12f);
        c.Circle(32f, 21f - k.Level, 4f, k.Accent);
        c.Dot(32f, 21f - k.Level, 2.2f, Paint.Shade(k.Accent, 0.6f));
        // One coin per level, 4 units apart with a radius of 2.5, so they overlap like a small
        // pile.
        for (var i = 0; i < k.Level; i++)
        {
            c.Circle(48f + (i * 4f), 53f, 2.5f, k.Accent);
        }
    }

    /// <summary>
    /// Serves both caster towers: skull selects the bone emblem and side thorns, otherwise a
    /// window, a gem and side buttresses are drawn.
    /// </summary>
    private static void Spire(Canvas c, KindLook k, float glow, bool skull)
    {
        Footprint(c, 20f, 68f, 17f);
        c.Rect(8f, 30f, 32f, 68f, k.Main);
        c.Poly(k.Second, 5f, 31f, 20f, 2f - (k.Level * 2f), 35f, 31f);
        var orb = Paint.Mix(Paint.Shade(k.Accent, 0.5f), k.Accent, 0.4f + (0.6f * glow));
        c.Circle(20f, 20f, 3.5f + glow, orb);
        Door(c, 20f, 68f, 5f, 12f);
        if (skull)
        {
            c.Circle(20f, 42f, 4.5f, Paint.Hex("ece8d8"));
            c.Dot(18.3f, 41.5f, 1.6f, Dark);
            c.Dot(21.7f, 41.5f, 1.6f, Dark);
            // Starts at 1, so level 1 has no thorns and each further level adds a mirrored pair, 8
            // units higher and 2 further out. The first left thorn has its corners at (6, 44), (2,
            // 36) and (9, 40).
            for (var i = 1; i < k.Level; i++)
            {
                c.Poly(k.Second, 8f - (i * 2f), 52f - (i * 8f), 4f - (i * 2f), 44f - (i * 8f), 9f, 48f - (i * 8f));
                c.Poly(k.Second, 32f + (i * 2f), 52f - (i * 8f), 36f + (i * 2f), 44f - (i * 8f), 31f, 48f - (i * 8f));
            }
        }
        else
        {
            Window(c, 18f, 40f, glow);
            c.Poly(k.Accent, 16f, 10f, 20f, 6f, 24f, 10f, 20f, 14f);
            if (k.Level >= 2)
            {
                c.Rect(5f, 50f, 10f, 68f, k.Main);
                c.Rect(30f, 50f, 35f, 68f, k.Main);
            }
        }

        if (glow > 0f)
        {
            // The halo is a see-through disc drawn without an outline, with a radius of 8 on a
            // strike and 4 in a windup. The saved setting is put back because the level marks
            // follow on the same canvas.
            var keep = c.Outline;
            c.Outline = false;
            c.Circle(20f, 20f, 8f * glow, Paint.WithAlpha(k.Accent, 100));
            c.Outline = keep;
        }
    }

    private static void Tower(Canvas c, KindLook k, float glow)
    {
        Footprint(c, 20f, 68f, 16f);
        c.Rect(7f, 24f, 33f, 68f, k.Main);
        for (var x = 5f; x < 35f; x += 7f)
        {
            c.Rect(x, 17f, x + 5f, 25f, k.Main);
        }

        // The stone courses are thin lines at y 32 to 60 in steps of 7, drawn without an outline
        // so they stay faint; the slit and door after them need it again.
        var keep = c.Outline;
        c.Outline = false;
        for (var y = 32f; y < 66f; y += 7f)
        {
            c.Line(7f, y, 33f, y, 0.6f, Paint.Shade(k.Main, 0.7f));
        }

        c.Outline = keep;
        c.Rect(17f, 34f, 23f, 42f, Dark);
        Door(c, 20f, 68f, 4.5f, 11f);
        var top = Paint.Mix(Paint.Shade(k.Accent, 0.6f), k.Accent, 0.5f + (glow * 0.5f));
        // The variant changes only the top of the tower. Variants 1 to 3 brighten with the glow
        // through the mixed colour; variant 0 and the default do not use it and show a strike
        // mainly by the halo below.
        switch (k.Variant)
        {
            case 0:
                c.Line(20f, 17f, 20f, 3f, 1f, Wood);
                c.Poly(k.Second, 20f, 3f, 30f, 6f, 20f, 9f);
                break;
            case 1:
                c.Ellipse(20f, 17f, 10f, 5f, top);
                c.Circle(16f, 11f, 2.5f, top);
                c.Circle(23f, 8f, 2f, top);
                break;
            case 2:
                c.Poly(top, 12f, 18f, 15f, 6f, 19f, 12f, 21f, 1f, 24f, 11f, 27f, 5f, 28f, 18f);
                break;
            case 3:
                c.Poly(top, 15f, 18f, 17f, 4f, 20f, 0f, 23f, 4f, 25f, 18f);
                c.Poly(Paint.Hex("ffffff"), 18f, 12f, 20f, 3f, 21f, 12f);
                break;
            default:
                c.Rect(14f, 6f, 26f, 18f, k.Main);
                c.Line(20f, 6f, 20f, 3f, 0.8f, Dark);
                // The flame lifts by up to one unit, from y 0.5 at rest to −0.5 on a strike.
                c.Ellipse(20f, 0.5f + (glow * -1f), 2f, 3f, k.Accent);
                break;
        }

        if (glow > 0f)
        {
            keep = c.Outline;
            c.Outline = false;
            c.Circle(20f, 11f, 9f * glow, Paint.WithAlpha(k.Accent, 90));
            c.Outline = keep;
        }
    }

    private static void GoblinHole(Canvas c, KindLook k)
    {
        c.Ellipse(32f, 44f, 29f, 15f, k.Main);
        // The opening widens with the level, from 14 by 8 in half-axes on level 1 to 18 by 10 on
        // level 3, while the timbers drawn over it keep their place.
        c.Ellipse(32f, 46f, 12f + (k.Level * 2f), 7f + k.Level, Dark);
        c.Line(18f, 40f, 46f, 38f, 2.2f, Wood);
        c.Line(20f, 52f, 24f, 36f, 2.2f, Wood);
        c.Line(44f, 52f, 40f, 36f, 2.2f, Wood);
        c.Dot(29f, 46f, 1.8f, Paint.Hex("ffe04a"));
        c.Dot(34f, 46f, 1.8f, Paint.Hex("ffe04a"));
        // One skull post per level at x 10, 32 and 54, so three posts fill the 64 unit width.
        for (var i = 0; i < k.Level; i++)
        {
            var x = 10f + (i * 22f);
            c.Line(x, 40f, x, 18f, 1.2f, Wood);
            c.Circle(x, 18f, 3f, Paint.Hex("ece8d8"));
        }
    }

    private static void Ruins(Canvas c, KindLook k)
    {
        c.Ellipse(32f, 52f, 30f, 7f, Paint.WithAlpha(k.Second, 200));
        // Each pair is a column's centre and height above the ground at y 52. The one at 24 with
        // height 36 has its shaft from y 16 to 52 and its cap from 13 to 16.
        foreach (var (x, h) in new[] { (12f, 26f), (24f, 36f), (40f, 30f), (52f, 20f) })
        {
            c.Rect(x - 3.5f, 52f - h, x + 3.5f, 52f, k.Main);
            c.Rect(x - 5f, 52f - h - 3f, x + 5f, 52f - h, Paint.Shade(k.Main, 1.1f));
        }

        c.Poly(k.Main, 20f, 18f, 44f, 20f, 44f, 23f, 20f, 21f);
        if (k.Level >= 2)
        {
            c.Poly(k.Main, 26f, 18f, 32f, 6f, 38f, 19f);
            c.Circle(32f, 13f, 2.5f, k.Accent);
        }

        // A pale translucent haze, drawn last so that it veils the column feet.
        c.Ellipse(32f, 54f, 24f, 3f, Paint.WithAlpha(Paint.Hex("e0f8ff"), 150));
    }

    private static void Lair(Canvas c, KindLook k)
    {
        c.Poly(k.Main, 2f, 58f, 10f, 30f, 22f, 16f, 40f, 12f, 54f, 24f, 62f, 58f);
        c.Ellipse(32f, 50f, 14f, 10f, k.Second);
        c.Dot(27f, 47f, 2.4f, k.Accent);
        c.Dot(36f, 47f, 2.4f, k.Accent);
        foreach (var (x, y) in new[] { (12f, 56f), (50f, 55f), (20f, 58f) })
        {
            c.Line(x - 3f, y, x + 3f, y - 1f, 1.4f, Paint.Hex("ece8d8"));
        }

        if (k.Level >= 2)
        {
            c.Poly(k.Accent, 16f, 30f, 20f, 22f, 24f, 30f);
            c.Poly(k.Accent, 42f, 28f, 46f, 20f, 49f, 28f);
        }
    }

    private static void Portal(Canvas c, KindLook k)
    {
        c.Ellipse(32f, 48f, 28f, 10f, k.Main);
        c.Ellipse(32f, 48f, 20f, 6.5f, k.Second);
        // The swirl rings are drawn without an outline; it is restored before the pillars, which
        // stand in front of the pool.
        var keep = c.Outline;
        c.Outline = false;
        c.Ring(32f, 48f, 16f, 5f, 0.6f, k.Accent);
        c.Ring(32f, 48f, 9f, 3f, 0.5f, Paint.Shade(k.Accent, 1.3f));
        c.Outline = keep;
        foreach (var x in new[] { 8f, 56f })
        {
            c.Poly(k.Main, x - 4f, 48f, x - 2f, 22f, x + 2f, 20f, x + 4f, 48f);
            c.Circle(x, 18f, 3f, k.Accent);
        }
    }

    private static void University(Canvas c, KindLook k, float glow)
    {
        Footprint(c, 32f, 56f, 31f);
        c.Rect(6f, 28f, 58f, 56f, k.Main);
        c.Ellipse(32f, 26f, 14f, 12f, k.Second);
        c.Rect(18f, 24f, 46f, 30f, k.Main);
        c.Poly(k.Second, 3f, 30f, 12f, 12f, 21f, 30f);
        c.Poly(k.Second, 43f, 30f, 52f, 12f, 61f, 30f);
        // Five windows; the offset of 2 centres each 4 unit window on its x. The middle one ends
        // at y 40, just above the door tip at 43.
        for (var x = 12f; x <= 52f; x += 10f)
        {
            Window(c, x - 2f, 36f, glow);
        }

        Door(c, 32f, 56f, 5f, 13f);
        // A five-pointed star listed as alternating tips and notches, drawn last so that it lies
        // over the dome.
        c.Poly(k.Accent, 32f, 8f, 34f, 13f, 39f, 13f, 35f, 16f, 36.5f, 21f, 32f, 18f, 27.5f, 21f, 29f, 16f, 25f, 13f, 30f, 13f);
    }

    private static void Altar(Canvas c, KindLook k)
    {
        c.Ellipse(16f, 36f, 14f, 3.5f, Paint.Hex("6a5a40"));
        c.Rect(4f, 28f, 28f, 36f, Paint.Shade(k.Main, 0.85f));
        c.Rect(8f, 12f, 24f, 28f, k.Main);
        var keep = c.Outline;
        c.Outline = false;
        // This halo is constant, since the altar does not react to the pose. Both emblems below
        // are centred on the same point, (16, 8).
        c.Circle(16f, 8f, 7f, Paint.WithAlpha(k.Accent, 80));
        c.Outline = keep;
        if (k.Variant == 1)
        {
            c.Circle(16f, 8f, 4.5f, k.Accent);
            c.Dot(16f, 8f, 2.4f, Paint.Shade(k.Accent, 0.6f));
        }
        else
        {
            c.Poly(k.Accent, 16f, 1f, 18f, 6f, 23f, 8f, 18f, 10f, 16f, 15f, 14f, 10f, 9f, 8f, 14f, 6f);
        }

        c.Rect(12f, 17f, 20f, 19f, k.Accent);
    }

    private static void Camp(Canvas c, KindLook k)
    {
        c.Ellipse(24f, 36f, 22f, 4f, Paint.Hex("6a5a40"));
        c.Poly(k.Main, 4f, 36f, 16f, 10f, 28f, 36f);
        c.Poly(Dark, 13f, 36f, 16f, 24f, 19f, 36f);
        c.Line(16f, 10f, 16f, 5f, 1f, Wood);
        c.Poly(k.Second, 16f, 5f, 22f, 7f, 16f, 9f);
        // The crossed logs come first, then the flame, and its small bright core last.
        c.Line(32f, 36f, 42f, 32f, 2f, Wood);
        c.Line(32f, 32f, 42f, 36f, 2f, Wood);
        c.Ellipse(37f, 30f, 4f, 5.5f, k.Accent);
        c.Ellipse(37f, 31.5f, 2f, 3f, Paint.Hex("ffe870"));
    }

    private static void Totem(Canvas c, KindLook k)
    {
        c.Ellipse(16f, 37f, 11f, 3f, Paint.Hex("6a5a40"));
        c.Rect(10f, 12f, 22f, 37f, k.Main);
        c.Rect(8f, 20f, 24f, 23f, Paint.Shade(k.Main, 0.8f));
        c.Dot(13f, 28f, 2f, Dark);
        c.Dot(19f, 28f, 2f, Dark);
        // Two discs and a triangle form a heart: the triangle's upper edge, from 8.8 to 23.2,
        // matches the outer sides of the discs, so the three must be moved together.
        c.Circle(12.5f, 6f, 3.8f, k.Accent);
        c.Circle(19.5f, 6f, 3.8f, k.Accent);
        c.Poly(k.Accent, 8.8f, 7.2f, 23.2f, 7.2f, 16f, 15f);
    }
}
