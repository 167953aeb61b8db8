/*
 * Builds creature pictures from stacks of flat shapes, back to front, so a later call covers an
 * earlier one. DesignBox gives the units a body's coordinates are written in, and Paint picks the
 * routine from k.Body; the canvas passed in is expected to use that box. The routines take
 * colours, Level and Variant from the look and turn the pose into small offsets added to fixed
 * coordinates, where a negative y offset means up. Routines that switch off Outline for a detail
 * restore it before going on, since the canvas keeps the flag between calls.
 */
using Glades.Platform.Graphics;

namespace Glades.Content.Art;

/// <summary>Beasts, monsters and machines: each body has its own design box and frames.</summary>
internal static class CreaturePainter
{
    /// <summary>
    /// The colour helpers are called by their full name because inside this class Paint means the
    /// method below. Eye also serves as the dark colour of the wick in Blob and of the brows and
    /// mouth in Boulder.
    /// </summary>
    private static readonly Color32 Eye = Glades.Content.Art.Paint.Hex("1a1420");

    /// <summary>
    /// Sizes and routine coordinates belong together: changing a size here rescales and shifts the
    /// whole picture within its image. Rider and Unicorn share a box because both go through Horse.
    /// </summary>
    public static (float W, float H) DesignBox(Body b) => b switch
    {
        Body.Rider or Body.Unicorn => (56f, 52f),
        Body.Dragon => (64f, 52f),
        Body.Golem => (40f, 44f),
        Body.Crawler => (48f, 32f),
        Body.Blob => (40f, 40f),
        Body.Frog => (48f, 36f),
        Body.Fish => (36f, 20f),
        Body.Boulder => (36f, 36f),
        Body.Catapult => (56f, 44f),
        Body.Ghost => (36f, 44f),
        _ => (40f, 44f),
    };

    /// <summary>
    /// A body without a case leaves the canvas untouched, although DesignBox still gives it a size.
    /// </summary>
    public static void Paint(Canvas c, KindLook k, Pose p)
    {
        switch (k.Body)
        {
            case Body.Rider: Rider(c, k, p); break;
            case Body.Unicorn: Horse(c, k, p, unicorn: true); break;
            case Body.Dragon: Dragon(c, k, p); break;
            case Body.Ghost: Ghost(c, k, p); break;
            case Body.Golem: Golem(c, k, p); break;
            case Body.Crawler: Crawler(c, k, p); break;
            case Body.Blob: Blob(c, k, p); break;
            case Body.Frog: Frog(c, k, p); break;
            case Body.Fish: Fish(c, k, p); break;
            case Body.Boulder: Boulder(c, k, p); break;
            case Body.Catapult: Catapult(c, k, p); break;
        }
    }

    /// <summary>
    /// Shared by Unicorn and, as the mount, by Rider. The flag picks the coat and decides whether
    /// the horn and level marks are drawn.
    /// </summary>
    private static void Horse(Canvas c, KindLook k, Pose p, bool unicorn)
    {
        var coat = unicorn ? k.Main : k.Second;
        // Feet stay at y 51 while the leg tops follow Bob. The darker far pair swings opposite to
        // the near pair: at Stride 1 the far feet go to x 12 and 41, the near feet to 25 and 38.
        var s = p.Stride * 3f;
        var b = p.Bob;
        var leg = Glades.Content.Art.Paint.Shade(coat, 0.75f);
        c.Line(17f, 38f + b, 15f - s, 51f, 3f, leg);
        c.Line(36f, 38f + b, 38f + s, 51f, 3f, leg);
        c.Line(20f, 38f + b, 22f + s, 51f, 3.2f, coat);
        c.Line(39f, 38f + b, 41f - s, 51f, 3.2f, coat);
        c.Line(12f, 31f + b, 6f, 42f + b, 2.4f, unicorn ? k.Accent : Glades.Content.Art.Paint.Hex("2a1a10"));
        // Comes after legs and tail to hide where they join the body.
        c.Ellipse(27f, 34f + b, 15f, 7.5f, coat);
        // Raises the head and all that sits on it by 3 in a strike. The two lower neck points
        // leave it out, so the neck stretches and stays joined to the body.
        var lift = p.Kind == PoseKind.Strike ? -3f : 0f;
        c.Poly(coat, 36f, 31f + b, 42f, 22f + b + lift, 47f, 24f + b + lift, 41f, 36f + b);
        c.Ellipse(47f, 24.5f + b + lift, 5.5f, 3.4f, coat);
        c.Dot(47f, 23f + b + lift, 1.4f, Eye);
        c.Line(39f, 24f + b + lift, 44f, 20f + b + lift, 2.4f, unicorn ? k.Accent : Glades.Content.Art.Paint.Hex("2a1a10"));
        if (unicorn)
        {
            c.Poly(k.Second, 46f, 21f + b + lift, 49f, 21.5f + b + lift, 52f, 11f + b + lift);
            LevelMarks.Draw(c, k.Level, 2f, 2f);
        }
    }

    private static void Rider(Canvas c, KindLook k, Pose p)
    {
        Horse(c, k, p, unicorn: false);
        // While moving, the figure is held on frame 0 so that only the horse runs through its
        // frames. The offset below still takes Bob from the real pose, which keeps the figure
        // moving with the horse's back.
        var keepP = p.Kind == PoseKind.Move ? p with { Frame = 0 } : p;
        HumanoidPainter.Draw(c, k with { Cape = false }, keepP, 7f, -7f + p.Bob, legs: false, mounted: true);
        // Drawn last, so it lies over both the figure and the horse.
        c.Ellipse(27f, 30f + p.Bob, 7f, 2.5f, k.Accent);
    }

    private static void Dragon(Canvas c, KindLook k, Pose p)
    {
        // Offset of the outer wing points. Moving runs from -5 at Beat 0 to 3 at Beat 1; windup
        // holds them high at -4 and recover low at 2. The wing roots use Bob instead, so the wings
        // hinge at the body.
        var flap = p.Kind == PoseKind.Move ? -5f + (p.Beat * 8f) : p.Kind == PoseKind.Windup ? -4f : p.Kind == PoseKind.Recover ? 2f : 0f;
        var b = p.Bob;
        var wing = Glades.Content.Art.Paint.Shade(k.Main, 0.78f);
        // The far wing goes in before the body; the near wing comes after the head so that it lies
        // in front.
        c.Poly(wing, 24f, 26f + b, 10f, 4f + flap, 4f, 12f + flap, 8f, 20f + flap, 14f, 28f + b);
        c.Line(8f, 38f + b, 1f, 30f + b, 3f, k.Main);
        c.Poly(k.Main, 1f, 30f + b, -1f, 26f + b, 4f, 28f + b);
        c.Ellipse(27f, 36f + b, 16f, 9f, k.Main);
        c.Ellipse(30f, 39f + b, 10f, 4.5f, k.Second);
        c.Line(18f, 42f + b, 17f, 50f, 4f, Glades.Content.Art.Paint.Shade(k.Main, 0.8f));
        c.Line(34f, 42f + b, 36f, 50f, 4f, k.Main);
        // Pushes the head forward together with the upper end of the neck. The neck's base stays
        // at x 38, so the neck stretches by up to 4.
        var head = p.Kind == PoseKind.Strike ? 4f : p.Kind == PoseKind.Recover ? 2f : 0f;
        c.Line(38f, 32f + b, 47f + head, 20f + b, 6f, k.Main);
        c.Ellipse(51f + head, 19f + b, 8f, 5f, k.Main);
        c.Poly(k.Second, 47f + head, 14.5f + b, 44f + head, 8f + b, 50f + head, 14f + b);
        c.Dot(53f + head, 17.5f + b, 1.8f, k.Accent);
        c.Poly(wing, 30f, 27f + b, 38f, 2f + flap, 46f, 8f + flap, 40f, 18f + flap, 36f, 30f + b);
        if (p.Kind == PoseKind.Strike)
        {
            // The burst at the mouth has no dark edge but is still lit, as Lit is left alone. It
            // reaches x 68, past the 64-unit box, so it can be cut at the image edge.
            var keep = c.Outline;
            c.Outline = false;
            c.Ellipse(62f, 21f + b, 6f, 3.5f, Glades.Content.Art.Paint.WithAlpha(k.Accent, 210));
            c.Ellipse(61f, 21f + b, 3f, 2f, Glades.Content.Art.Paint.Hex("ffffff"));
            c.Outline = keep;
        }

        LevelMarks.Draw(c, k.Level, 2f, 44f);
    }

    private static void Ghost(Canvas c, KindLook k, Pose p)
    {
        // Only the upper body bobs, by twice Bob. The hem points have fixed heights, so the sheet
        // stretches and shrinks.
        var b = p.Bob * 2f;
        var body = Glades.Content.Art.Paint.WithAlpha(k.Main, 215);
        // Slides the three notches at y 38 sideways, 2 units at Beat 1, while the tips at y 42
        // stay put.
        var wave = p.Kind == PoseKind.Move ? p.Beat * 2f : 0f;
        c.Poly(body, 6f, 24f + b, 30f, 24f + b, 32f, 42f, 27f + wave, 38f, 23f, 42f, 18f + wave, 38f, 13f, 42f, 9f + wave, 38f, 4f, 42f);
        c.Ellipse(18f, 20f + b, 13f, 14f, body);
        c.Ellipse(22f, 18f + b, 2.2f, 3.2f, k.Accent);
        c.Ellipse(28f, 18f + b, 2.2f, 3.2f, k.Accent);
        c.Ellipse(25f, 26f + b, 3f, p.Kind == PoseKind.Strike ? 3.5f : 1.8f, k.Accent);
        // Moves the hand only; the shoulder follows the body. Leaving Bob aside, windup raises the
        // hand from y 24 to 18.
        var arm = p.Kind switch { PoseKind.Windup => -6f, PoseKind.Strike => 2f, PoseKind.Recover => 1f, _ => 0f };
        c.Line(28f, 27f + b, 35f, 24f + b + arm, 3f, body);
        if (k.Variant == 1)
        {
            c.Poly(Glades.Content.Art.Paint.Hex("ffffff"), 10f, 8f + b, 12f, 2f + b, 14f, 8f + b, 18f, 1f + b, 20f, 8f + b, 24f, 3f + b, 25f, 9f + b);
        }

        LevelMarks.Draw(c, k.Level, 1f, 2f);
    }

    private static void Golem(Canvas c, KindLook k, Pose p)
    {
        var b = p.Bob;
        // The legs slide in opposite directions, and their bottoms stay at 43.5 while the tops
        // bob.
        var s = p.Stride * 2f;
        var dark = Glades.Content.Art.Paint.Shade(k.Main, 0.7f);
        c.Rect(11f - s, 32f + b, 17f - s, 43.5f, dark);
        c.Rect(23f + s, 32f + b, 29f + s, 43.5f, dark);
        // Moves the whole near arm, 9 up in windup and 4 down in a strike; the far arm does not
        // take part. The pick below uses the same offset so that it stays with the hand.
        var arm = p.Kind switch { PoseKind.Windup => -9f, PoseKind.Strike => 4f, PoseKind.Recover => 2f, _ => 0f };
        c.Rect(3f, 19f + b, 10f, 33f + b, dark);
        c.Poly(k.Main, 8f, 14f + b, 32f, 14f + b, 34f, 33f + b, 6f, 33f + b);
        c.Rect(13f, 5f + b, 27f, 15f + b, k.Main);
        c.Rect(21f, 8.5f + b, 25f, 10.5f + b, k.Accent);
        c.Rect(30f, 18f + b + arm, 38f, 32f + b + arm, k.Main);
        // Cracks and rivets go without an edge, which would add a pixel on both sides of a line
        // only 0.8 units wide. The flag returns before the pick and the level marks are drawn.
        var keep = c.Outline;
        c.Outline = false;
        c.Line(14f, 20f + b, 20f, 26f + b, 0.8f, dark);
        c.Line(24f, 17f + b, 27f, 28f + b, 0.8f, dark);
        if (k.Level >= 2)
        {
            foreach (var (x, y) in new[] { (12f, 17f), (28f, 17f), (12f, 30f), (28f, 30f) })
            {
                c.Circle(x, y + b, 1f, Glades.Content.Art.Paint.Hex("d8dce6"));
            }
        }

        c.Outline = keep;
        if (k.Weapon == Weapon.Pick)
        {
            Gear.Draw(c, Weapon.Pick, 34f, 26f + b + arm, p.Kind == PoseKind.Windup ? -2.3f : -0.9f, k, p.Kind);
        }

        LevelMarks.Draw(c, k.Level, 1f, 1f);
    }

    private static void Crawler(Canvas c, KindLook k, Pose p)
    {
        var b = p.Bob;
        var leg = Glades.Content.Art.Paint.Shade(k.Main, 0.55f);
        // Three pairs, at x 14, 22 and 30. Neighbouring pairs swing in opposite directions, at
        // Stride 1 by 2, -2 and 2, while the feet stay at y 31.
        for (var i = 0; i < 3; i++)
        {
            var x = 14f + (i * 8f);
            var swing = (i & 1) == 0 ? p.Stride * 2f : -p.Stride * 2f;
            c.Line(x, 22f + b, x - 4f + swing, 31f, 1.5f, leg);
            c.Line(x + 2f, 22f + b, x + 6f + swing, 31f, 1.5f, leg);
        }

        // Drawn before the body segments so that they overlap its front. This bulge is how level
        // shows here, as no level marks are drawn.
        if (k.Level >= 2)
        {
            c.Ellipse(10f, 18f + b, 10f, 9f, Glades.Content.Art.Paint.Shade(k.Main, 1.2f));
            foreach (var (x, y) in new[] { (6f, 16f), (11f, 13f), (13f, 20f) })
            {
                c.Circle(x, y + b, 2.2f, Glades.Content.Art.Paint.Hex("f0e8c0"));
            }
        }

        c.Ellipse(20f, 20f + b, 9f, 6.5f, k.Main);
        c.Ellipse(31f, 20f + b, 6f, 5.5f, Glades.Content.Art.Paint.Shade(k.Main, 0.9f));
        // Spreads the jaw tips. Leaving Bob aside, a strike puts them at y 14 and 25, windup
        // nearly closes them at 18 and 21, and rest leaves them at 16 and 23.
        var bite = p.Kind switch { PoseKind.Strike => 3f, PoseKind.Windup => -1f, PoseKind.Recover => 2f, _ => 1f };
        c.Ellipse(39f, 19f + b, 5f, 4.5f, k.Main);
        c.Line(42f, 17f + b, 47f, 17f + b - bite, 1.3f, Glades.Content.Art.Paint.Hex("f4f0e0"));
        c.Line(42f, 22f + b, 47f, 22f + b + bite, 1.3f, Glades.Content.Art.Paint.Hex("f4f0e0"));
        c.Dot(40f, 17f + b, 1.6f, k.Accent);
        c.Dot(42f, 18f + b, 1.3f, k.Accent);
    }

    private static void Blob(Canvas c, KindLook k, Pose p)
    {
        // Drives both radii in opposite directions, so the blob gets wider as it gets flatter.
        // Moving at Beat 0 gives 1.5 and radii of 16.5 and 9.5; a strike gives -2.5, so 12.5 and
        // 13.5. The features below do not use it and keep their places.
        var squash = p.Kind switch { PoseKind.Move => 1.5f - (p.Beat * 3f), PoseKind.Strike => -2.5f, PoseKind.Recover => -1f, _ => 0f };
        var body = k.Variant == 0 ? Glades.Content.Art.Paint.WithAlpha(k.Main, 225) : k.Main;
        c.Ellipse(20f, 29f - (squash / 2f), 15f + squash, 11f - squash, body);
        switch (k.Variant)
        {
            case 0:
                // A living wave: a curling crest.
                c.Poly(Glades.Content.Art.Paint.Shade(k.Main, 1.2f), 8f, 24f, 14f, 10f, 26f, 8f, 32f, 14f, 24f, 14f, 20f, 22f);
                c.Poly(k.Accent, 24f, 9f, 32f, 14f, 28f, 14f);
                c.Dot(24f, 26f, 2f, Eye);
                c.Dot(30f, 26f, 2f, Eye);
                break;
            case 1:
                // Wax: drips, a wick and its flame.
                c.Rect(13f, 12f, 27f, 30f, k.Main);
                c.Ellipse(15f, 31f, 2f, 4f, k.Main);
                c.Ellipse(25f, 32f, 2f, 5f, k.Main);
                c.Line(20f, 12f, 20f, 7f, 1f, Eye);
                c.Ellipse(20f, 4.5f - (p.Kind == PoseKind.Strike ? 1f : 0f), 2.5f, 4f, k.Accent);
                c.Dot(17f, 20f, 2f, Eye);
                c.Dot(23f, 20f, 2f, Eye);
                break;
            // Takes any variant other than 0 and 1; variant 3 also gets the yellow zigzag on top.
            default:
                // A banter: a huge grinning mouth.
                var open = p.Kind == PoseKind.Strike ? 6f : p.Kind == PoseKind.Windup ? 1.5f : 3.5f;
                c.Ellipse(24f, 31f, 9f, open, Glades.Content.Art.Paint.Hex("5a0a1a"));
                for (var i = 0; i < 4; i++)
                {
                    c.Poly(k.Accent, 17f + (i * 4f), 31f - open, 19f + (i * 4f), 31f - open, 18f + (i * 4f), 33f - open);
                }

                c.Circle(17f, 21f, 3.2f, Glades.Content.Art.Paint.Hex("ffffff"));
                c.Circle(27f, 20f, 3.6f, Glades.Content.Art.Paint.Hex("ffffff"));
                c.Dot(18f, 21f, 1.8f, Eye);
                c.Dot(28.5f, 20f, 1.8f, Eye);
                if (k.Variant == 3)
                {
                    c.Poly(Glades.Content.Art.Paint.Hex("ffd21a"), 13f, 16f, 13f, 10f, 17f, 13f, 20f, 8f, 23f, 13f, 27f, 10f, 27f, 16f);
                }

                break;
        }

        LevelMarks.Draw(c, k.Level, 1f, 1f);
    }

    private static void Frog(Canvas c, KindLook k, Pose p)
    {
        // Lifts the body by 3 at Beat 1. The front foot drawn last keeps its place, and the tongue
        // needs no offset because hop is 0 in a strike.
        var hop = p.Kind == PoseKind.Move ? -p.Beat * 3f : 0f;
        var dark = Glades.Content.Art.Paint.Shade(k.Main, 0.7f);
        c.Ellipse(14f, 30f + hop, 9f, 5f, dark);
        c.Ellipse(24f, 24f + hop, 17f, 10f, k.Main);
        c.Ellipse(27f, 29f + hop, 11f, 4f, Glades.Content.Art.Paint.Shade(k.Main, 1.35f));
        c.Circle(30f, 14f + hop, 4.5f, k.Main);
        c.Circle(40f, 15f + hop, 4.5f, k.Main);
        c.Dot(31f, 13.5f + hop, 2.5f, Eye);
        c.Dot(41f, 14.5f + hop, 2.5f, Eye);
        foreach (var (x, y) in new[] { (16f, 20f), (22f, 17f), (19f, 25f), (28f, 20f) })
        {
            c.Circle(x, y + hop, 2f, k.Accent);
        }

        if (p.Kind == PoseKind.Strike)
        {
            c.Line(40f, 24f, 48f, 22f, 2f, Glades.Content.Art.Paint.Hex("e05a8a"));
        }

        c.Ellipse(36f, 34f, 5f, 2f, dark);
    }

    private static void Fish(Canvas c, KindLook k, Pose p)
    {
        // Moves only the two tail tips up and down; the joint at x 9 is fixed.
        var sway = p.Kind == PoseKind.Move ? p.Stride * 2f : 0f;
        c.Poly(Glades.Content.Art.Paint.Shade(k.Main, 0.8f), 9f, 10f, 2f, 3f + sway, 2f, 17f + sway);
        c.Ellipse(19f, 10f, 12f, 6f, k.Main);
        c.Poly(Glades.Content.Art.Paint.Shade(k.Main, 0.85f), 15f, 5f, 22f, 1f, 24f, 5f);
        c.Dot(26f, 8.5f, 1.8f, Eye);
        // This test and the next exclude each other: level 2 shows a pale dot, level 3 and up a
        // white patch instead.
        if (k.Level >= 3)
        {
            c.Poly(Glades.Content.Art.Paint.Hex("ffffff"), 16f, 8f, 19f, 6f, 21f, 9f, 18f, 12f);
        }

        if (k.Level == 2)
        {
            c.Dot(16f, 9f, 2f, Glades.Content.Art.Paint.Hex("fff6b0"));
        }
    }

    private static void Boulder(Canvas c, KindLook k, Pose p)
    {
        var roll = p.Roll;
        var lunge = p.Kind switch { PoseKind.Strike => 3f, PoseKind.Recover => 1.5f, PoseKind.Windup => -1f, _ => 0f };
        c.Circle(18f + lunge, 20f, 15f, k.Main);
        var keep = c.Outline;
        c.Outline = false;
        for (var i = 0; i < 4; i++)
        {
            // Spots sit about a quarter turn apart (1.57 ≈ π / 2) on a circle of radius 9. With y
            // down, a growing roll turns them clockwise: at 0 the first is on the right and the
            // second at the bottom.
            var a = roll + (i * 1.57f);
            c.Circle(18f + lunge + (MathF.Cos(a) * 9f), 20f + (MathF.Sin(a) * 9f), 2.2f, Glades.Content.Art.Paint.Shade(k.Main, 0.75f));
        }

        c.Outline = keep;
        // The face takes only the lunge, so it stays upright while the spots turn.
        c.Poly(Eye, 17f + lunge, 13f, 23f + lunge, 15f, 17f + lunge, 15.5f);
        c.Poly(Eye, 25f + lunge, 15f, 31f + lunge, 13f, 31f + lunge, 15.5f);
        c.Dot(21f + lunge, 17f, 2f, k.Accent);
        c.Dot(28f + lunge, 17f, 2f, k.Accent);
        c.Line(20f + lunge, 24f, 29f + lunge, 23f, 1.4f, Eye);
    }

    private static void Catapult(Canvas c, KindLook k, Pose p)
    {
        var roll = p.Roll * 2f;
        c.Rect(8f, 28f, 48f, 33f, k.Main);
        c.Poly(Glades.Content.Art.Paint.Shade(k.Main, 0.85f), 20f, 28f, 28f, 14f, 32f, 14f, 38f, 28f);
        var armAngle = p.Kind switch { PoseKind.Windup => 0.15f, PoseKind.Strike => -1.4f, PoseKind.Recover => -0.9f, _ => -0.35f };
        // The tip lies 22 units from the pivot at (30, 16). The cup and its load are placed from
        // the tip, so they follow the arm.
        var ax = 30f + (MathF.Cos(MathF.PI + armAngle) * 22f);
        var ay = 16f + (MathF.Sin(MathF.PI + armAngle) * 22f);
        c.Line(30f, 16f, ax, ay, 2.2f, Glades.Content.Art.Paint.Hex("6a4420"));
        c.Ellipse(ax, ay - 1.5f, 3.2f, 2f, Glades.Content.Art.Paint.Hex("5a3a1a"));
        // The load is left out in strike and recover, as if the shot has gone.
        if (p.Kind is not PoseKind.Strike and not PoseKind.Recover)
        {
            c.Circle(ax, ay - 3f, 2.6f, k.Second);
        }

        // Both wheels share one angle, at twice the pose's Roll. The spoke is a single line
        // through the centre with ends 5 units out, inside the radius of 6. The flag is restored
        // within the loop so that the hub and the next wheel get the caller's outline setting.
        foreach (var x in new[] { 14f, 42f })
        {
            c.Circle(x, 37f, 6f, Glades.Content.Art.Paint.Hex("5a3a1a"));
            var keep = c.Outline;
            c.Outline = false;
            c.Line(x + (MathF.Cos(roll) * 5f), 37f + (MathF.Sin(roll) * 5f), x - (MathF.Cos(roll) * 5f), 37f - (MathF.Sin(roll) * 5f), 1f, Glades.Content.Art.Paint.Hex("c8a060"));
            c.Outline = keep;
            c.Circle(x, 37f, 1.5f, k.Second);
        }
    }
}
