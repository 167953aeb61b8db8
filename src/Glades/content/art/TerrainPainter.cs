/*
 * Paints one terrain picture into an image the caller supplies: the set name decides the colours
 * and the piece decides the shape. Draw is the entry point and hands one seeded generator to the
 * helpers that need chance. Disc and base are filled pixel by pixel through EllipseFill, while the
 * edge detail and the bridges are drawn with a Canvas. Random numbers are taken in sequence, so
 * adding, removing or moving a draw changes the marks that follow it.
 */
using Glades.Platform.Graphics;

namespace Glades.Content.Art;

/// <summary>The pictures of a terrain set: the disc, its base, the edge detail and the bridges.</summary>
public enum TerrainPiece
{
    Disc,
    Base,
    Detail,
    BridgeRight,
    BridgeBaseRight,
    BridgeUp,
    BridgeBaseDown,
}

/// <summary>
/// Terrain discs drawn pixel by pixel: a ground colour with seeded speckles, a lit upper rim and a
/// darker base beneath; water sets get ripples and a blue base; bridges are planks over the gap.
/// </summary>
internal static class TerrainPainter
{
    /// <summary>
    /// SpritePlan lists terrain and prop pictures in this order. A new name also needs a colour in
    /// GroundOf, or it turns out grey, and an entry in IsWater if it should get ripples and the
    /// blue base.
    /// </summary>
    public static readonly string[] Sets = ["sunny_forest", "water", "desert", "dark_forest", "snow", "red", "jungle", "swamp", "acid", "autumn"];

    public static bool IsWater(string set) => set is "water" or "swamp" or "acid";

    public static Color32 GroundOf(string set) => set switch
    {
        "sunny_forest" => Paint.Hex("849e21"),
        "water" => Paint.Hex("4fb8d8"),
        "desert" => Paint.Hex("d8b07a"),
        "dark_forest" => Paint.Hex("2a5a34"),
        "snow" => Paint.Hex("dfe6ec"),
        "red" => Paint.Hex("a8482a"),
        "jungle" => Paint.Hex("4f8a18"),
        "swamp" => Paint.Hex("4a8a78"),
        "acid" => Paint.Hex("7ad84a"),
        "autumn" => Paint.Hex("b8902a"),
        _ => Paint.Hex("808080"),
    };

    public static void Draw(RgbaImage img, string set, TerrainPiece piece)
    {
        // The seed contains the set and the enum member's name, so each picture has its own
        // pattern, and renaming a member of TerrainPiece changes that pattern.
        var rnd = new ArtRandom("terrain/" + set + "/" + piece);
        var ground = GroundOf(set);
        var water = IsWater(set);
        switch (piece)
        {
            case TerrainPiece.Disc:
                Disc(img, ground, water, rnd, set);
                break;
            case TerrainPiece.Base:
                // The centre lies at 54% of the height and the vertical radius is 46%, so the
                // ellipse runs from 8% down to the bottom edge. The shade falls with t, on land
                // from 0.95 at the top to 0.60 at the bottom.
                EllipseFill(img, img.Width / 2f, (img.Height / 2f) + (img.Height * 0.04f), img.Width / 2f, img.Height * 0.46f, (_, t) =>
                    water ? Paint.Shade(Paint.Hex("2a5a8a"), 1f - (t * 0.3f)) : Paint.Shade(Paint.Hex("7a5a3a"), 0.95f - (t * 0.35f)));
                break;
            case TerrainPiece.Detail:
                Detail(img, ground, water, rnd);
                break;
            case TerrainPiece.BridgeRight:
            case TerrainPiece.BridgeUp:
                Bridge(img, piece == TerrainPiece.BridgeRight, water);
                break;
            // Both bridge bases end here: a flat shadow over everything but the top sixth. At a
            // height of 170 the integer division gives 28, so rows 0 to 27 stay untouched.
            default:
                var shadow = Paint.Hex("000000", 90);
                for (var y = img.Height / 6; y < img.Height; y++)
                {
                    for (var x = 0; x < img.Width; x++)
                    {
                        img.SetPixel(x, y, shadow);
                    }
                }

                break;
        }
    }

    /// <summary>
    /// The callback runs only for pixels whose centre lies inside the ellipse, row by row from the
    /// top. It receives the squared distance, 0 at the centre and 1 at the edge, and the height as
    /// 0 at the top to 1 at the bottom. Disc draws a random number in its callback, so its speckles
    /// depend on this order.
    /// </summary>
    private static void EllipseFill(RgbaImage img, float cx, float cy, float rx, float ry, Func<float, float, Color32> colour)
    {
        for (var y = 0; y < img.Height; y++)
        {
            for (var x = 0; x < img.Width; x++)
            {
                var dx = (x + 0.5f - cx) / rx;
                var dy = (y + 0.5f - cy) / ry;
                var d = (dx * dx) + (dy * dy);
                if (d <= 1f)
                {
                    img.SetPixel(x, y, colour(d, (dy + 1f) / 2f));
                }
            }
        }
    }

    private static void Disc(RgbaImage img, Color32 ground, bool water, ArtRandom rnd, string set)
    {
        var w = img.Width;
        var h = img.Height;
        var cx = w / 2f;
        var cy = h / 2f;
        // The speckles get their own generator, which costs rnd a single draw. The marks further
        // down therefore do not shift with the number of pixels filled.
        var speck = new ArtRandom(rnd.NextUInt());
        EllipseFill(img, cx, cy, cx, cy, (d, t) =>
        {
            // Drawn before the rim test, so that changing the rim's width leaves the speckles of
            // the other pixels as they are.
            var n = speck.NextFloat();
            var f = 1.06f - (0.14f * t) + ((n - 0.5f) * 0.06f);
            // d is a squared distance, so 0.93 means about 96.4% of the radius: on a disc 1000
            // pixels wide the rim is some 18 pixels at the sides.
            if (d > 0.93f)
            {
                return Paint.Shade(ground, water ? 1.25f : 0.72f);
            }

            return Paint.Shade(ground, f);
        });

        // Seeded marks: grass tufts, dunes, ripples or snow drifts.
        var count = w / 5;
        for (var i = 0; i < count; i++)
        {
            var a = rnd.Range(0f, MathF.PI * 2f);
            // The square root spreads the marks evenly over the area; without it they would crowd
            // at the centre. The factor 0.85 starts them well inside the rim.
            var r = MathF.Sqrt(rnd.NextFloat()) * 0.85f;
            var x = (int)(cx + (MathF.Cos(a) * r * cx));
            var y = (int)(cy + (MathF.Sin(a) * r * cy));
            var len = rnd.Range(3, 9);
            var mark = water ? Paint.Shade(ground, 1.3f) : Paint.Shade(ground, rnd.NextFloat() < 0.5f ? 0.8f : 1.18f);
            for (var k = 0; k < len; k++)
            {
                if (water || set is "desert" or "snow")
                {
                    // The integer division bends the stroke down slowly, then faster: k of 3, 4, 5
                    // and 6 gives drops of 0, 1, 2 and 3.
                    img.SetPixel(x + k, y + (k * k / 12), mark);
                }
                else
                {
                    // Two neighbouring columns rise at different rates and form a tuft: at k = 6
                    // the left one is 3 pixels up and the right one 2.
                    img.SetPixel(x, y - k / 2, mark);
                    img.SetPixel(x + 1, y - k / 3, mark);
                }
            }
        }
    }

    private static void Detail(RgbaImage img, Color32 ground, bool water, ArtRandom rnd)
    {
        var c = new Canvas(img, img.Width, img.Height);
        var cx = img.Width / 2f;
        var cy = img.Height / 2f;
        var n = img.Width / 14;
        for (var i = 0; i < n; i++)
        {
            var a = rnd.Range(0f, MathF.PI * 2f);
            // The blobs are centred on a ring at 93% of both radii, so they straddle the disc's
            // rim and break up its smooth line.
            var x = cx + (MathF.Cos(a) * cx * 0.93f);
            var y = cy + (MathF.Sin(a) * cy * 0.93f);
            var s = rnd.Range(4f, 10f);
            c.Ellipse(x, y, s * 1.4f, s, water ? Paint.Hex("e8f8ff", 160) : Paint.Shade(ground, rnd.Range(0.6f, 1.25f)));
        }
    }

    private static void Bridge(RgbaImage img, bool horizontal, bool water)
    {
        var c = new Canvas(img, img.Width, img.Height);
        var plank = water ? Paint.Hex("8a6a4a") : Paint.Hex("9a6a3a");
        var w = img.Width;
        var h = img.Height;
        if (horizontal)
        {
            c.Rect(0, h * 0.2f, w, h * 0.8f, plank);
            var keep = c.Outline;
            // The outline is off only for the thin plank seams; the earlier setting returns before
            // the two edge beams are drawn.
            c.Outline = false;
            for (var x = 6f; x < w; x += 14f)
            {
                c.Line(x, h * 0.2f, x, h * 0.8f, 1.5f, Paint.Shade(plank, 0.6f));
            }

            c.Outline = keep;
            c.Line(0, h * 0.2f, w, h * 0.2f, 3f, Paint.Hex("5a3a1a"));
            c.Line(0, h * 0.8f, w, h * 0.8f, 3f, Paint.Hex("5a3a1a"));
        }
        else
        {
            c.Rect(w * 0.2f, 0, w * 0.8f, h, plank);
            var keep = c.Outline;
            c.Outline = false;
            for (var y = 6f; y < h; y += 12f)
            {
                c.Line(w * 0.2f, y, w * 0.8f, y, 1.5f, Paint.Shade(plank, 0.6f));
            }

            c.Outline = keep;
            c.Line(w * 0.2f, 0, w * 0.2f, h, 3f, Paint.Hex("5a3a1a"));
            c.Line(w * 0.8f, 0, w * 0.8f, h, 3f, Paint.Hex("5a3a1a"));
        }
    }
}
