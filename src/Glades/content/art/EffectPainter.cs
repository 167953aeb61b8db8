/*
 * Draws small world effects straight onto a canvas as layered shapes, sized mostly as fractions of
 * the given width and height, with y growing downwards and later shapes covering earlier ones.
 * Nothing is kept between calls: an animated effect is worked out afresh from its frame number.
 * Projectile and Extra choose a drawing by name and end in a catch-all, and Extra hands its two
 * longest drawings to Cloud and NotDiscoveredMark. Methods that switch off the canvas flags
 * Outline or Lit do not restore them, so a caller drawing more on the same canvas must set them
 * again.
 */
using Glades.Platform.Graphics;

namespace Glades.Content.Art;

/// <summary>Projectiles, shadows, the circle flag, splash explosions, owner and selection rings,
/// status overlays, particles and other small world effects. Markers meant to be tinted by a
/// player colour are drawn in white and greys.</summary>
internal static class EffectPainter
{
    private static readonly Color32 White = Paint.Hex("ffffff");
    private static readonly Color32 Steel = Paint.Hex("d8dce6");
    private static readonly Color32 Wood = Paint.Hex("8a5a2a");

    /// <summary>
    /// Arrows and the spear point towards +x, with the tip one unit short of the right edge. A name
    /// without its own case becomes a glowing orb, and one missing from the colour table too gets
    /// the purple orb, so a misspelt name raises no error.
    /// </summary>
    public static void Projectile(Canvas c, string name, float w, float h)
    {
        var cy = h / 2f;
        switch (name)
        {
            case "arrow":
            case "arrow_crossbow":
                // The shaft stops inside the head so no gap shows: at w = 20 it runs from 2 to 14,
                // while the head spans 13 to 19.
                c.Line(2f, cy, w - 6f, cy, name == "arrow" ? 1.4f : 2f, Wood);
                c.Poly(Steel, w - 7f, cy - 2.5f, w - 1f, cy, w - 7f, cy + 2.5f);
                c.Poly(White, 1f, cy - 2.5f, 5f, cy, 1f, cy + 2.5f);
                break;
            case "arrow_mermaid_spear":
                c.Line(1f, cy, w - 8f, cy, 1.6f, Paint.Hex("3a8a7a"));
                c.Poly(Paint.Hex("d8c080"), w - 9f, cy - 3f, w - 1f, cy, w - 9f, cy + 3f);
                break;
            case "banter":
                // A spiky lump of the banter monster's hide.
                c.Circle(w / 2f, h / 2f, w * 0.4f, Paint.Hex("b04ad0"));
                c.Poly(Paint.Hex("e08aff"), w * 0.5f, h * 0.02f, w * 0.62f, h * 0.3f, w * 0.38f, h * 0.3f);
                c.Poly(Paint.Hex("e08aff"), w * 0.98f, h * 0.5f, w * 0.7f, h * 0.62f, w * 0.7f, h * 0.38f);
                c.Dot(w * 0.42f, h * 0.42f, w * 0.1f, White);
                break;
            case "catapult_stone":
                c.Circle(w / 2f, h / 2f, w * 0.42f, Paint.Hex("8a8278"));
                c.Dot(w * 0.4f, h * 0.38f, w * 0.15f, Paint.Hex("b0a898"));
                break;
            case "axe_big":
            case "axe_small":
                c.Line(w * 0.2f, h * 0.8f, w * 0.7f, h * 0.3f, w * 0.12f, Wood);
                c.Poly(Steel, w * 0.55f, h * 0.15f, w * 0.95f, h * 0.1f, w * 0.85f, h * 0.55f);
                break;
            default:
                var col = name switch
                {
                    "arrow_yellow_magic" => Paint.Hex("ffe04a"),
                    "arrow_red_magic" => Paint.Hex("ff4a2a"),
                    "arrow_healer" => Paint.Hex("6dff8a"),
                    "arrow_poison" => Paint.Hex("9aff3a"),
                    "arrow_wizard" => Paint.Hex("8fd0ff"),
                    "arrow_necromancer" => Paint.Hex("7cff4a"),
                    _ => Paint.Hex("d08fff"),
                };
                c.Outline = false;
                // The translucent halo goes first and the solid core over it; the white highlight
                // sits slightly up and left of the centre.
                c.Circle(w / 2f, h / 2f, w * 0.48f, Paint.WithAlpha(col, 90));
                c.Circle(w / 2f, h / 2f, w * 0.3f, col);
                c.Circle(w * 0.45f, h * 0.45f, w * 0.12f, White);
                break;
        }
    }

    /// <summary>
    /// Two translucent black ellipses are stacked, so the middle, covered by both, comes out darker
    /// than the rim and the edge looks soft.
    /// </summary>
    public static void Shadow(Canvas c, float w, float h)
    {
        c.Outline = false;
        c.Lit = false;
        c.Ellipse(w / 2f, h / 2f, w * 0.48f, h * 0.45f, Paint.Hex("000000", 70));
        c.Ellipse(w / 2f, h / 2f, w * 0.34f, h * 0.3f, Paint.Hex("000000", 60));
    }

    /// <summary>One frame of the waving cloth, drawn white so the owner's colour tints it.</summary>
    public static void Flag(Canvas c, int frame, float w, float h)
    {
        // Ten frames make one full turn of the sine, so frame 10 equals frame 0 and the loop has
        // no jump.
        var phase = frame * MathF.PI * 2f / 10f;
        var pts = new List<float>();
        const int N = 8;
        // Top edge, from pole to free end. The factor i / N scales the wave from 0 at the pole,
        // where the cloth is fixed, to 2.5 units at the free end, so the last point moves between
        // y = 1.5 and 6.5.
        for (var i = 0; i <= N; i++)
        {
            var x = 2f + (i * (w - 4f) / N);
            pts.Add(x);
            pts.Add(4f + (MathF.Sin(phase + (i * 0.8f)) * 2.5f * i / N));
        }

        // The bottom edge runs backwards so that the 18 points trace one outline without crossing.
        // It uses the same sine as the top, which keeps the cloth h - 10 units high at each step;
        // h must therefore exceed 10.
        for (var i = N; i >= 0; i--)
        {
            var x = 2f + (i * (w - 4f) / N);
            pts.Add(x);
            pts.Add(h - 6f + (MathF.Sin(phase + (i * 0.8f)) * 2.5f * i / N));
        }

        c.Poly(Paint.Hex("f4f4f4"), [.. pts]);
    }

    /// <summary>
    /// The pale ellipse at the foot is drawn first so the pole stands on it. The "flag_pole" case
    /// in Extra is a similar pole without this base.
    /// </summary>
    public static void FlagPole(Canvas c, float w, float h)
    {
        c.Ellipse(w / 2f, h - 4f, w * 0.45f, 3f, Paint.Hex("8ab8d8"));
        c.Line(w / 2f, h - 4f, w / 2f, 2f, 2.2f, Wood);
        c.Circle(w / 2f, 2.5f, 2f, Paint.Hex("ffd21a"));
    }

    /// <summary>
    /// Frame f of 8 of an explosion: a white-hot star flash, a fireball of lobes with flying sparks,
    /// then smoke puffs that rise, spread and fade.
    /// </summary>
    public static void Explosion(Canvas c, int frame, float w, float h)
    {
        c.Outline = false;
        c.Lit = false;
        // Progress runs from 0 at frame 0 to 1 at frame 7. The clamp holds size, height and fade
        // at their end values for later frames.
        var t = Math.Clamp(frame / 7f, 0f, 1f);
        var cx = w / 2f;
        var cy = h * 0.55f;
        // The square root makes the blast grow fast and then slow down: at w = 100 the radius is
        // 16 at frame 0, about 30 at frame 2 and 42 at frame 7.
        var r = w * (0.16f + (0.26f * MathF.Sqrt(t)));
        var rise = h * 0.12f * t;
        // Opacity falls from 255 to about 51, so the last frame still shows thin smoke.
        var fade = (byte)(255 * (1f - (t * 0.8f)));
        const int Lobes = 7;
        for (var i = 0; i < Lobes; i++)
        {
            // Lobes sit around the centre at fixed angles; each frame turns them a little.
            var a = (i * MathF.Tau / Lobes) + (frame * 0.12f);
            // The remainder gives lobes radii of 0.45, 0.57 and 0.69 of r in turn, which breaks up
            // the regular circle.
            var lr = r * (0.45f + (0.12f * (i % 3)));
            // Orange turns fully to smoke grey by frame 5, where t * 1.4 reaches 1. Without the
            // cap the mix would run on to 1.4 at frame 7.
            var smoke = Paint.Mix(Paint.Hex("ff7a1a"), Paint.Hex("4a4646"), Math.Min(1f, t * 1.4f));
            c.Ellipse(cx + (MathF.Cos(a) * r * 0.55f), cy - rise + (MathF.Sin(a) * r * 0.38f), lr, lr * 0.8f, Paint.WithAlpha(smoke, fade));
        }

        // The hot core lies over the lobes and rises with them. It ends after frame 4, where its
        // mix amount is still about 0.86, so no cap is needed here.
        if (frame < 5)
        {
            var core = Paint.Mix(Paint.Hex("ffe870"), Paint.Hex("ff9a2a"), t * 1.5f);
            c.Ellipse(cx, cy - rise, r * 0.62f, r * 0.48f, Paint.WithAlpha(core, fade));
        }

        // The flash shrinks against r by factors of 1.1, 0.85 and 0.6, and stays at the centre
        // instead of rising with the smoke.
        if (frame < 3)
        {
            IconPainter.Star(c, cx, cy, r * (1.1f - (frame * 0.25f)), Paint.Hex("fffbe0", 235));
            c.Ellipse(cx, cy, r * 0.3f, r * 0.24f, White);
        }

        if (frame is >= 1 and < 6)
        {
            for (var i = 0; i < 8; i++)
            {
                var a = (i * MathF.Tau / 8f) + 0.3f;
                // Sparks outrun the growing fireball: their distance goes from about 0.97 r at
                // frame 1 to 1.26 r at frame 5. Their size shrinks meanwhile, but not below 0.8,
                // so they remain visible on a small canvas.
                var d = r * (0.9f + (0.5f * t));
                c.Circle(cx + (MathF.Cos(a) * d), cy + (MathF.Sin(a) * d * 0.7f), Math.Max(0.8f, w * 0.018f * (1.2f - t)), Paint.Hex("ffd24a", fade));
            }
        }
    }

    /// <summary>An owner or selection ring seen at an angle; white, tinted when drawn.</summary>
    public static void Ring(Canvas c, float w, float h, bool water, bool selection)
    {
        c.Outline = false;
        c.Lit = false;
        var col = selection ? Paint.Hex("ffffff", 230) : Paint.Hex("ffffff", 200);
        // The radii stop one unit short of the edges. On water a fainter second ring is added
        // inside: at w = 60 the outer radius is 29 and the inner one 21.
        c.Ring(w / 2f, h / 2f, (w / 2f) - 1f, (h / 2f) - 1f, selection ? 0.8f : 0.7f, col);
        if (water)
        {
            c.Ring(w / 2f, h / 2f, w * 0.35f, h * 0.35f, 0.85f, Paint.Hex("ffffff", 120));
        }
    }

    /// <summary>
    /// Only "flame", "burning" and "freeze" use the frame number; the other names give the same
    /// picture for each frame. Several cases leave Outline as the caller set it, so its value on
    /// entry matters.
    /// </summary>
    public static void Extra(Canvas c, string name, int frame, float w, float h)
    {
        switch (name)
        {
            case "flame":
            case "burning":
                {
                    // A tongue of fire whose tip sways and leaps from frame to frame, on a hot core.
                    c.Outline = false;
                    var sway = MathF.Sin(frame * 1.9f) * w * 0.14f;
                    // This is the y of the outer tip, and y grows downwards, so 0 is the highest
                    // leap. At h = 40 the tip steps through 0, 2 and 4. The base points never
                    // move, which keeps the fire rooted while shoulders and tip sway.
                    var leap = (frame % 3) * h * 0.05f;
                    c.Ellipse(w / 2f, h * 0.68f, w * 0.42f, h * 0.28f, Paint.Hex("e0401a", 220));
                    c.Poly(Paint.Hex("ff6a1a", 230), w * 0.1f, h * 0.72f, w * 0.3f + (sway * 0.5f), h * 0.35f, (w / 2f) + sway, leap, w * 0.7f + (sway * 0.5f), h * 0.35f, w * 0.9f, h * 0.72f);
                    c.Poly(Paint.Hex("ffb03a", 240), w * 0.28f, h * 0.78f, (w / 2f) + (sway * 0.6f), h * 0.3f + leap, w * 0.72f, h * 0.78f);
                    c.Ellipse(w / 2f, h * 0.76f, w * 0.2f, h * 0.14f, Paint.Hex("fff0a0"));
                    break;
                }

            case "freeze":
                {
                    // A six-armed ice crystal with side twigs that turns and glints.
                    c.Outline = false;
                    var ice = Paint.Hex("c8f4ff", 220);
                    for (var i = 0; i < 6; i++)
                    {
                        // Arms stand 60 degrees apart and turn 0.2 radians a frame. Separate use
                        // of w and h stretches the crystal on a canvas that is not square.
                        var a = (i * MathF.PI / 3f) + (frame * 0.2f);
                        var (ex, ey) = ((w / 2f) + (MathF.Cos(a) * w * 0.42f), (h / 2f) + (MathF.Sin(a) * h * 0.42f));
                        c.Line(w / 2f, h / 2f, ex, ey, 2f, ice);
                        var (mx, my) = ((w / 2f) + (MathF.Cos(a) * w * 0.26f), (h / 2f) + (MathF.Sin(a) * h * 0.26f));
                        // Two twigs leave each arm about 40 degrees to either side, from a point
                        // 0.26 of the size out.
                        foreach (var side in new[] { -0.7f, 0.7f })
                        {
                            c.Line(mx, my, mx + (MathF.Cos(a + side) * w * 0.1f), my + (MathF.Sin(a + side) * h * 0.1f), 1.3f, ice);
                        }
                    }

                    c.Circle(w / 2f, h / 2f, w * 0.12f, Paint.Hex("ffffff"));
                    // The remainder gives 0, 2 and 4, so the glint jumps through 0, 120 and 240
                    // degrees and repeats every three frames.
                    var glint = (frame * 2) % 6 * MathF.PI / 3f;
                    c.Circle((w / 2f) + (MathF.Cos(glint) * w * 0.42f), (h / 2f) + (MathF.Sin(glint) * h * 0.42f), w * 0.05f, White);
                    break;
                }
            case "stun":
                IconPainter.Star(c, w / 2f, h / 2f, w * 0.45f, Paint.Hex("ffe04a"));
                break;
            case "sleeping_z":
                // Ten points trace the letter Z as one closed outline: top bar, diagonal, bottom
                // bar, then back up the other side.
                c.Poly(Paint.Hex("e8f0ff"), w * 0.15f, h * 0.15f, w * 0.85f, h * 0.15f, w * 0.85f, h * 0.3f, w * 0.4f, h * 0.7f, w * 0.85f, h * 0.7f, w * 0.85f, h * 0.85f, w * 0.15f, h * 0.85f, w * 0.15f, h * 0.7f, w * 0.6f, h * 0.3f, w * 0.15f, h * 0.3f);
                break;
            case "corpse_splat":
                c.Outline = false;
                c.Ellipse(w / 2f, h / 2f, w * 0.46f, h * 0.4f, Paint.Hex("5a1a1a", 150));
                c.Ellipse(w * 0.3f, h * 0.4f, w * 0.12f, h * 0.2f, Paint.Hex("7a2020", 150));
                break;
            case "orb":
                c.Outline = false;
                c.Circle(w / 2f, h / 2f, w * 0.48f, Paint.Hex("ff6a8a", 100));
                c.Circle(w / 2f, h / 2f, w * 0.3f, Paint.Hex("ff3a5a"));
                c.Circle(w * 0.42f, h * 0.42f, w * 0.1f, White);
                break;
            case "boss_aura":
                c.Outline = false;
                c.Lit = false;
                c.Ellipse(w / 2f, h / 2f, w * 0.48f, h * 0.46f, Paint.Hex("ff2a2a", 70));
                c.Ring(w / 2f, h / 2f, w * 0.48f, h * 0.46f, 0.8f, Paint.Hex("ffd21a", 200));
                break;
            case "flag_pole":
                c.Line(w / 2f, h - 3f, w / 2f, 2f, 2.2f, Wood);
                c.Circle(w / 2f, 2.5f, 2f, Paint.Hex("ffd21a"));
                break;
            case "cloud":
                Cloud(c, w, h);
                break;
            case "not_discovered_mark":
                NotDiscoveredMark(c, w, h);
                break;
            case "bar_back":
                c.Rect(0.5f, 0.5f, w - 0.5f, h - 0.5f, Paint.Hex("1a1a1a", 200));
                break;
            case "bar_front":
                c.Outline = false;
                c.Rect(0, 0, w, h, White);
                break;
            // An unknown name ends here as well and gives a translucent grey dot rather than an
            // error.
            default:
                {
                    // The particle dots.
                    c.Outline = false;
                    var col = name switch
                    {
                        "particle_sparkle" => Paint.Hex("fff6a0"),
                        "particle_dust" => Paint.Hex("c8b898", 180),
                        "particle_blood" => Paint.Hex("b01a1a"),
                        "particle_firework" => Paint.Hex("ff7ad0"),
                        "particle_resurrection" => Paint.Hex("9aff9a"),
                        _ => Paint.Hex("9a9a9a", 160),
                    };
                    if (name is "particle_sparkle" or "particle_firework")
                    {
                        IconPainter.Star(c, w / 2f, h / 2f, w * 0.48f, col);
                    }
                    else
                    {
                        c.Circle(w / 2f, h / 2f, w * 0.45f, col);
                    }

                    break;
                }
        }
    }

    /// <summary>A soft white cloud of overlapping puffs, lighter on top.</summary>
    private static void Cloud(Canvas c, float w, float h)
    {
        c.Outline = false;
        c.Lit = false;
        (float X, float Y, float R)[] puffs = [(0.22f, 0.62f, 0.2f), (0.42f, 0.45f, 0.28f), (0.62f, 0.5f, 0.24f), (0.8f, 0.64f, 0.17f)];
        // All the shaded undersides go down before any white. In a single loop, the shade of a
        // later puff would darken the white of its neighbour.
        foreach (var (x, y, r) in puffs)
        {
            c.Ellipse(w * x, h * (y + 0.06f), w * r * 0.5f, h * r, Paint.Hex("c8d4e0", 200));
        }

        // At w = 200 and h = 100 the second puff is centred at (84, 45) with both radii near 25.8;
        // its shade lies 6 lower with radii of 28, and so shows as a lower rim.
        foreach (var (x, y, r) in puffs)
        {
            c.Ellipse(w * x, h * y, w * r * 0.46f, h * r * 0.92f, Paint.Hex("ffffff", 230));
        }
    }

    /// <summary>The fog over a circle not yet discovered: a dim disc with a lighter rim and a question mark.</summary>
    private static void NotDiscoveredMark(Canvas c, float w, float h)
    {
        c.Outline = false;
        c.Lit = false;
        c.Ellipse(w / 2f, h / 2f, w * 0.49f, h * 0.49f, Paint.Hex("3a4250", 215));
        c.Ring(w / 2f, h / 2f, w * 0.49f, h * 0.49f, 0.94f, Paint.Hex("8a96a8", 200));
        var ink = Paint.Hex("c8d0dc", 235);
        // The question mark is laid out for a height of 375 and scaled by height alone, so it
        // keeps its proportions on a wide canvas.
        var s = h / 375f;
        var cx = w / 2f;
        var top = (h / 2f) - (95f * s);
        // The hook: an arc from the left round over the top to the lower right, then the stem.
        var (px, py) = (cx - (45f * s), top + (45f * s));
        // Twelve steps of 22.5 degrees sweep from 180 to -90. Sine is subtracted because y grows
        // downwards, so the stroke climbs over the top and ends right below the arc's centre, at
        // top + 87 s. Each segment starts where the last one ended, which keeps the hook unbroken.
        for (var i = 1; i <= 12; i++)
        {
            var a = MathF.PI * (1f - (i * 1.5f / 12f));
            var (nx, ny) = (cx + (MathF.Cos(a) * 45f * s), top + (45f * s) - (MathF.Sin(a) * 42f * s));
            c.Line(px, py, nx, ny, 19f * s, ink);
            (px, py) = (nx, ny);
        }

        c.Line(px, py, cx, top + (115f * s), 19f * s, ink);
        c.Line(cx, top + (115f * s), cx, top + (140f * s), 19f * s, ink);
        c.Circle(cx, top + (178f * s), 13f * s, ink);
    }
}
