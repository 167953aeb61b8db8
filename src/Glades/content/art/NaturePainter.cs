/*
 * Draws still pictures from simple shapes at fixed coordinates, with y growing downwards and later
 * shapes covering earlier ones. Draw picks the routine by body, and its canvas must have the size
 * DesignBox gives for that body, since the coordinates in each routine are literals that fit that
 * box. Level, variant and colours of the kind alter details within a routine. Trees, bushes and
 * gold also scatter shapes with a generator seeded by the caller.
 */
using Glades.Platform.Graphics;

namespace Glades.Content.Art;

/// <summary>Resources, mushrooms, dummies and pick-ups: still pictures standing on the ground.</summary>
internal static class NaturePainter
{
    private static readonly Color32 Eye = Paint.Hex("1a1420");
    private static readonly Color32 Bark = Paint.Hex("6a4424");

    /// <summary>
    /// Changing a size here means moving the shapes too: the tree's trunk, for example, ends at y
    /// 64, the bottom of its 48 by 64 box.
    /// </summary>
    public static (float W, float H) DesignBox(Body b) => b switch
    {
        Body.Tree => (48f, 64f),
        Body.Bush => (40f, 32f),
        Body.Gold or Body.Gems => (40f, 30f),
        Body.Crop => (40f, 32f),
        Body.Rubble => (40f, 26f),
        Body.Dummy => (30f, 42f),
        Body.Box => (30f, 30f),
        Body.ExtraLife => (24f, 40f),
        Body.Mushroom => (24f, 28f),
        _ => (40f, 40f),
    };

    /// <summary>
    /// The generator is made anew on each call, so nothing carries over from one picture to the
    /// next. A body without a case draws nothing, although DesignBox still gives it a 40 by 40 box.
    /// </summary>
    public static void Draw(Canvas c, KindLook k, string seed)
    {
        var rnd = new ArtRandom(seed);
        switch (k.Body)
        {
            case Body.Tree: Tree(c, k, rnd); break;
            case Body.Bush: Bush(c, k, rnd); break;
            case Body.Gold: Gold(c, k, rnd); break;
            case Body.Gems: Gems(c, k); break;
            case Body.Crop: Crop(c, k); break;
            case Body.Rubble: Rubble(c, k); break;
            case Body.Dummy: Dummy(c, k); break;
            case Body.Box: Box(c, k); break;
            case Body.ExtraLife: ExtraLife(c, k); break;
            case Body.Mushroom: Mushroom(c, k); break;
        }
    }

    private static void Tree(Canvas c, KindLook k, ArtRandom rnd)
    {
        // Variant 1 is the bare tree, which returns before the leaves; variant 2 has the dark
        // trunk and later gains a face; other variants use the common bark.
        var trunk = k.Variant == 1 ? Paint.Hex("8a7a60") : k.Variant == 2 ? Paint.Hex("3a2040") : Bark;
        c.Poly(trunk, 20f, 64f, 28f, 64f, 27f, 34f, 21f, 34f);
        if (k.Variant == 1)
        {
            // Bare, sleeping branches.
            c.Line(24f, 44f, 12f, 26f, 2.5f, trunk);
            c.Line(24f, 40f, 36f, 22f, 2.5f, trunk);
            c.Line(24f, 36f, 24f, 14f, 2.8f, trunk);
            c.Line(16f, 32f, 8f, 28f, 1.6f, trunk);
            c.Line(32f, 30f, 42f, 28f, 1.6f, trunk);
            c.Ellipse(24f, 20f, 10f, 7f, Paint.WithAlpha(k.Main, 170));
            return;
        }

        var leaf = k.Main;
        // The crown is stacked from the widest, darkest layer up to the smallest, lightest one, so
        // each layer overlaps the one below and light seems to fall from above.
        c.Ellipse(24f, 30f, 19f, 12f, Paint.Shade(leaf, 0.8f));
        c.Ellipse(24f, 21f, 16f, 11f, leaf);
        c.Ellipse(24f, 12f, 11f, 9f, Paint.Shade(leaf, 1.12f));
        // The setting belongs to the caller's canvas, so it is saved for the speckles and put back
        // before the face is drawn.
        var keep = c.Outline;
        c.Outline = false;
        for (var i = 0; i < 14; i++)
        {
            // Each speckle takes three random values in the order x, y, shade; adding or
            // reordering a draw shifts all the values after it and changes the picture.
            c.Dot(rnd.Range(10f, 38f), rnd.Range(8f, 36f), 1.6f, Paint.Shade(leaf, rnd.Range(0.75f, 1.3f)));
        }

        c.Outline = keep;
        if (k.Variant == 2)
        {
            c.Ellipse(20f, 22f, 2.2f, 1.4f, Paint.Hex("ffe04a"));
            c.Ellipse(29f, 22f, 2.2f, 1.4f, Paint.Hex("ffe04a"));
            c.Line(19f, 28f, 30f, 28f, 1.4f, Eye);
        }
    }

    private static void Bush(Canvas c, KindLook k, ArtRandom rnd)
    {
        c.Ellipse(12f, 22f, 10f, 8f, Paint.Shade(k.Main, 0.85f));
        c.Ellipse(28f, 22f, 10f, 8f, Paint.Shade(k.Main, 0.85f));
        c.Ellipse(20f, 17f, 12f, 10f, k.Main);
        for (var i = 0; i < 9; i++)
        {
            // Berries land anywhere in the rectangle x 8 to 32, y 11 to 27, which can put some
            // over the edge of the leaves.
            c.Circle(rnd.Range(8f, 32f), rnd.Range(11f, 27f), 2f, k.Accent);
        }
    }

    private static void Gold(Canvas c, KindLook k, ArtRandom rnd)
    {
        // The stacked bars use no random values, so from level 2 up the seed makes no difference.
        if (k.Level >= 2)
        {
            // Stacked bars of pure gold.
            foreach (var (x, y) in new[] { (6f, 22f), (17f, 22f), (28f, 22f), (11.5f, 15f), (22.5f, 15f), (17f, 8f) })
            {
                // A bar is 10 wide at its foot and 7 at its top: the one at (6, 22) runs from 6 to
                // 16 at y 28 and from 7.5 to 14.5 at y 22. Rows are 7 apart and bars 6 high, which
                // leaves a gap of 1.
                c.Poly(k.Main, x, y + 6f, x + 10f, y + 6f, x + 8.5f, y, x + 1.5f, y);
            }

            c.Dot(14f, 10f, 2f, Paint.Hex("ffffff"));
            return;
        }

        c.Ellipse(20f, 26f, 17f, 4f, Paint.Hex("7a6a50"));
        for (var i = 0; i < 11; i++)
        {
            // The varied shade keeps overlapping nuggets of one colour apart.
            c.Circle(rnd.Range(7f, 33f), rnd.Range(14f, 26f), rnd.Range(2.5f, 4.5f), Paint.Shade(k.Main, rnd.Range(0.85f, 1.15f)));
        }

        c.Dot(15f, 16f, 1.6f, Paint.Hex("ffffff"));
    }

    private static void Gems(Canvas c, KindLook k)
    {
        c.Ellipse(20f, 26f, 16f, 4f, Paint.Hex("6a6a70"));
        foreach (var (x, h, w) in new[] { (10f, 14f, 4f), (20f, 22f, 5f), (29f, 16f, 4f), (15f, 10f, 3f), (25f, 9f, 3f) })
        {
            // Each crystal is a column with a pointed top. For x 20, h 22, w 5 the sides rise from
            // y 27 to y 10 and meet at the tip, y 5. The height must exceed w, or the sides would
            // turn over.
            c.Poly(k.Main, x - w, 27f, x - w, 27f - h + w, x, 27f - h, x + w, 27f - h + w, x + w, 27f);
        }

        c.Dot(19f, 9f, 2f, Paint.Hex("ffffff"));
    }

    private static void Crop(Canvas c, KindLook k)
    {
        c.Ellipse(20f, 28f, 18f, 4f, Paint.Hex("6a4a2a"));
        c.Line(4f, 24f, 36f, 22f, 1.5f, Paint.Hex("3f7a2a"));
        // The level is the number of fruits; at 0 or below the loop is skipped and just soil, vine
        // and leaves remain.
        var count = k.Level;
        for (var i = 0; i < count; i++)
        {
            // Fruits spread evenly from x 10 to 30, so three stand at 10, 20 and 30. A single
            // fruit needs its own case, because count - 1 would be 0 and the division would give
            // NaN.
            var x = count == 1 ? 20f : 10f + (i * 20f / (count - 1));
            // The fruit at index count / 2 is the largest: at level 3 the radii are 8.1, 9.6 and
            // 8.1. Centring each at 27 - r rests them all on y 27.
            var r = 6f + (k.Level * 1.2f) - (i == count / 2 ? 0f : 1.5f);
            c.Ellipse(x, 27f - r, r * 1.2f, r, k.Main);
            c.Line(x, 27f - (2f * r), x + 1.5f, 25f - (2f * r), 1.8f, Paint.Hex("3f7a2a"));
            if (k.Variant == 1)
            {
                // The face is placed from the fruit's centre, 27 - r, so it follows the fruit's
                // size: eyes just above the centre, mouth below.
                c.Poly(Paint.Hex("ffe04a"), x - 3f, 25f - r, x - 1f, 25f - r, x - 2f, 27f - r);
                c.Poly(Paint.Hex("ffe04a"), x + 1f, 25f - r, x + 3f, 25f - r, x + 2f, 27f - r);
                c.Poly(Paint.Hex("ffe04a"), x - 3f, 29f - r, x + 3f, 29f - r, x, 31f - r);
            }
        }

        c.Ellipse(6f, 20f, 4f, 2f, Paint.Hex("4f9a2a"));
        c.Ellipse(34f, 19f, 4f, 2f, Paint.Hex("4f9a2a"));
    }

    private static void Rubble(Canvas c, KindLook k)
    {
        c.Line(6f, 21f, 30f, 18f, 6f, k.Main);
        c.Line(10f, 14f, 34f, 13f, 6f, Paint.Shade(k.Main, 1.1f));
        // The cut ends: a radius of 3 is half the logs' thickness, and the centres are the logs'
        // right-hand end points.
        c.Circle(30f, 18f, 3f, Paint.Hex("d8b080"));
        c.Circle(34f, 13f, 3f, Paint.Hex("d8b080"));
        c.Poly(Paint.Shade(k.Main, 0.8f), 3f, 25f, 12f, 25f, 8f, 20f);
    }

    private static void Dummy(Canvas c, KindLook k)
    {
        c.Line(15f, 42f, 15f, 10f, 2.4f, Bark);
        c.Line(4f, 19f, 26f, 19f, 2.4f, Bark);
        c.Ellipse(15f, 24f, 7f, 9f, k.Main);
        c.Circle(15f, 9f, 5.5f, k.Level == 1 ? Paint.Hex("e8d8a0") : k.Main);
        c.Line(11f, 6f, 14f, 9f, 0.8f, Eye);
        c.Line(14f, 6f, 11f, 9f, 0.8f, Eye);
        c.Circle(15f, 24f, 3f, Paint.Hex("e03a3a"));
        c.Circle(15f, 24f, 1.3f, Paint.Hex("ffffff"));
        // Drawn last so that the level marks lie over the figure.
        LevelMarks.Draw(c, k.Level, 1f, 1f);
    }

    private static void Box(Canvas c, KindLook k)
    {
        c.Poly(Paint.Shade(k.Main, 0.8f), 4f, 12f, 26f, 12f, 26f, 29f, 4f, 29f);
        c.Poly(k.Main, 4f, 12f, 10f, 5f, 30f, 5f, 26f, 12f);
        c.Line(4f, 20f, 26f, 20f, 1f, Paint.Hex("5a3a1a"));
        // Three strokes and a dot make a question mark; without outlines the strokes join into one
        // sign.
        var keep = c.Outline;
        c.Outline = false;
        c.Line(13f, 16f, 15f, 14f, 1.8f, k.Accent);
        c.Line(15f, 14f, 18f, 15f, 1.8f, k.Accent);
        c.Line(18f, 15f, 16f, 20f, 1.8f, k.Accent);
        c.Dot(16f, 24f, 2f, k.Accent);
        c.Outline = keep;
    }

    private static void ExtraLife(Canvas c, KindLook k)
    {
        c.Line(12f, 40f, 12f, 14f, 2.2f, k.Main);
        c.Circle(8f, 9f, 4.5f, k.Accent);
        c.Circle(16f, 9f, 4.5f, k.Accent);
        // The triangle closes the heart: its upper corners, x 3.8 and 20.2, sit just inside the
        // outer edges of the two circles, 3.5 and 20.5.
        c.Poly(k.Accent, 3.8f, 10.5f, 20.2f, 10.5f, 12f, 20f);
        c.Dot(8f, 7f, 2f, Paint.Hex("ffffff"));
    }

    private static void Mushroom(Canvas c, KindLook k)
    {
        c.Poly(Paint.Hex("f0e8d8"), 9f, 27f, 15f, 27f, 14f, 14f, 10f, 14f);
        c.Ellipse(12f, 13f, 11f, 7.5f, k.Main);
        // Variant 2 has no colour of its own here and keeps white spots; it is told apart by the
        // cross on its stem.
        var spot = k.Variant switch
        {
            1 => Paint.Hex("c0ff4a"),
            3 => Paint.Hex("ffe04a"),
            4 => Paint.Hex("ffb0ff"),
            _ => Paint.Hex("ffffff"),
        };
        foreach (var (x, y) in new[] { (7f, 11f), (12f, 8f), (17f, 11f), (11f, 14f) })
        {
            c.Circle(x, y, 1.6f, spot);
        }

        if (k.Variant == 2)
        {
            // Two bars of 2 by 6 and 6 by 2, both centred on (12, 21), form the cross.
            c.Rect(11f, 18f, 13f, 24f, Paint.Hex("e03a3a"));
            c.Rect(9f, 20f, 15f, 22f, Paint.Hex("e03a3a"));
        }
    }
}
