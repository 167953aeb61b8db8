/*
 * Draws the treasury's pictures pixel by pixel the first time each is asked for and keeps the
 * finished sprite for later calls. Piece and the picture properties hand Get a unique name, a size
 * and a pixel function; Get returns the cached sprite of that name or runs the function over the
 * whole image. For pieces, PiecePixel maps the pixel to u and v and Family picks the shape from
 * the kind's technical name. The shape functions return transparent outside their outline and
 * otherwise finish in Shade, which turns light and glint into a colour. Cache is shared by all
 * callers and guarded by Gate.
 */
using Glades.Platform.Graphics;

namespace Glades.Menus.Treasury;

/// <summary>
/// The treasury's pictures, drawn in code on first use: two variants of every kind (chunks, crowns,
/// goblets, gems and shields, "treasury/" + technical name + "/" + variant), the doors, the halo and
/// the sparkle. Their sizes and counts are known without drawing, so the room runs headless.
/// </summary>
public static class TreasurePictures
{
    /// <summary>
    /// SpriteCount reports this number and Piece clamps to it. Goblet and Shield take no variant,
    /// so their two pictures look the same under two names.
    /// </summary>
    public const int VariantsPerKind = 2;
    public const int PieceSize = 40;

    /// <summary>
    /// Guards Cache; held only for the lookup and the insert, not while a picture is drawn.
    /// </summary>
    private static readonly object Gate = new();
    private static readonly Dictionary<string, Sprite> Cache = [];

    /// <summary>Pictures of the kind to choose from.</summary>
    public static int SpriteCount(TreasureType kind) => VariantsPerKind;

    /// <summary>The heap radius of a piece of the kind at scale 1, in room units.</summary>
    public static float Radius(TreasureType kind) => Family(kind) switch
    {
        "chunk" => 1.1f,
        "crown" => 2f,
        "goblet" or "shield" => 1.4f,
        _ => 1.25f,
    };

    public static Sprite Piece(TreasureType kind, int variant)
    {
        // Clamped before the name is built, so a variant of 7 shares the cache entry of variant 1
        // instead of adding its own.
        var v = Math.Clamp(variant, 0, VariantsPerKind - 1);
        return Get("treasury/" + kind.technicalName + "/" + v, PieceSize, PieceSize, (x, y, w, h) => PiecePixel(kind, v, x, y, w));
    }

    public static Sprite Door => Get("treasury/door", 64, 128, DoorPixel);

    public static Sprite Halo => Get("treasury/halo", 128, 128, (x, y, w, h) => Glow(x, y, w, 255, 214, 110, 0.55f));

    public static Sprite Sparkle => Get("treasury/sparkle", 32, 32, SparklePixel);

    /// <summary>The dark vault behind the heap.</summary>
    public static Sprite Vault => Get("treasury/vault", 64, 64, VaultPixel);

    private static string Family(TreasureType kind)
    {
        var t = kind.technicalName;
        // The order matters: "gem_semi_2" also starts with "gem_", so the longer prefix must be
        // tested first. A name that matches nothing is drawn as a shield.
        return t.EndsWith("_chunk", StringComparison.Ordinal) ? "chunk"
            : t.StartsWith("crown_", StringComparison.Ordinal) ? "crown"
            : t.StartsWith("goblet_", StringComparison.Ordinal) ? "goblet"
            : t.StartsWith("gem_semi_", StringComparison.Ordinal) ? "semi"
            : t.StartsWith("gem_", StringComparison.Ordinal) ? "gem"
            : "shield";
    }

    private static Sprite Get(string name, int width, int height, Func<float, float, int, int, Color32> pixel)
    {
        lock (Gate)
        {
            if (Cache.TryGetValue(name, out var made))
            {
                return made;
            }
        }

        // Drawn outside the lock, so two threads may both draw the same picture. That only costs
        // time, because the pixel functions depend on nothing but their arguments and constant
        // data.
        var image = new RgbaImage(width, height);
        for (var y = 0; y < height; y++)
        {
            for (var x = 0; x < width; x++)
            {
                // Samples pixel centres, which keeps the picture symmetric: at width 40 the outer
                // columns give u = -0.975 and 0.975.
                image.SetPixel(x, y, pixel(x + 0.5f, y + 0.5f, width, height));
            }
        }

        var sprite = new Sprite(name, width, height) { Image = image };
        lock (Gate)
        {
            // If another thread stored the name first, its sprite is returned and this one
            // dropped, so callers share one instance per name.
            return Cache.TryAdd(name, sprite) ? sprite : Cache[name];
        }
    }

    /// <summary>The number at the end of a technical name ("gem_3" gives 3), 1 without one.</summary>
    private static int Number(TreasureType kind)
    {
        var t = kind.technicalName;
        var i = t.LastIndexOf('_');
        // "copper_chunk" ends in a word, which does not parse, so it gives 1; "gem_semi_3" gives 3
        // because only the last underscore counts.
        return i >= 0 && int.TryParse(t.AsSpan(i + 1), out var n) ? n : 1;
    }

    private static (int R, int G, int B) Metal(TreasureType kind) => kind.technicalName switch
    {
        "copper_chunk" => (196, 110, 60),
        "silver_chunk" => (200, 206, 214),
        _ => (236, 190, 60),
    };

    private static readonly (int R, int G, int B)[] GemColours =
    [
        (220, 40, 60), (50, 120, 230), (40, 190, 100), (170, 70, 210), (240, 150, 40), (60, 210, 220),
    ];

    private static Color32 PiecePixel(TreasureType kind, int variant, float x, float y, int size)
    {
        // u, v in -1 .. 1 with v growing downwards.
        var u = ((x / size) * 2f) - 1f;
        var v = ((y / size) * 2f) - 1f;
        var n = Number(kind);
        switch (Family(kind))
        {
            case "chunk":
                return Chunk(u, v, variant, Metal(kind));
            case "crown":
                return Crown(u, v, n, variant);
            case "goblet":
                return Goblet(u, v, n);
            case "semi":
                // The number must be 1 or more here, as 0 would give index -1. gem_semi_1 to
                // gem_semi_5 take colours 0 to 4.
                return Cabochon(u, v, GemColours[(n - 1) % GemColours.Length], variant);
            case "gem":
                // Shifted by two against the semi-precious stones: gem_1 to gem_4 take colours 2
                // to 5.
                return Faceted(u, v, GemColours[(n + 1) % GemColours.Length], variant);
            default:
                return Shield(u, v, n);
        }
    }

    /// <summary>A lumpy nugget: a disc whose edge wobbles with the angle, lit from the top left.</summary>
    private static Color32 Chunk(float u, float v, int variant, (int R, int G, int B) c)
    {
        var a = MathF.Atan2(v, u);
        // The whole multipliers 3 and 5 make the outline meet itself where the angle jumps from pi
        // to -pi. The edge stays between 0.62 and 0.94, inside the picture; the variant shifts the
        // waves and so changes the lumps.
        var edge = 0.78f + (0.1f * MathF.Sin((a * 3f) + variant)) + (0.06f * MathF.Sin((a * 5f) + (2f * variant)));
        var d = MathF.Sqrt((u * u) + (v * v)) / edge;
        if (d > 1f)
        {
            return Color32.Transparent;
        }

        // The sum u + v is negative towards the top left, which raises the light there; the last
        // term darkens the piece towards its edge.
        var light = 0.6f + (0.5f * Math.Clamp(-(u + v) * 0.6f, -0.5f, 1f)) - (0.25f * d * d);
        var glint = Spot(u + 0.3f, v + 0.3f, 0.18f);
        return Shade(c, light, glint, Edge(d));
    }

    /// <summary>A crown: a band with five points, a jewel per level colour, brighter metal for higher levels.</summary>
    private static Color32 Crown(float u, float v, int level, int variant)
    {
        (int R, int G, int B) metal = level switch
        {
            1 => (176, 112, 64),
            2 => (196, 200, 210),
            _ => (240, 196, 56),
        };
        var band = v > 0.15f && v < 0.6f && MathF.Abs(u) < 0.85f;
        // Runs from 1 in the valleys to 0 at the tips. It repeats every 0.425 over a width of 1.7,
        // which gives four points.
        var pointPhase = MathF.Abs(((u + 0.85f) / 0.425f % 1f) - 0.5f) * 2f;
        // The valleys end at v = 0.15, exactly where the band starts, and the tips reach -0.55.
        var pointTop = -0.55f + (0.7f * pointPhase);
        var points = v <= 0.15f && v > pointTop && MathF.Abs(u) < 0.85f;
        // A small ball on each tip, measured from the middle of its point. Outside the crown's
        // width the offset is 9, far beyond the radius, so no ball appears there.
        var ball = Spot(MathF.Abs(u) < 0.85f ? ((u + 0.85f) % 0.425f) - 0.2125f + (u < -0.8f ? 0f : 0f) : 9f, v + 0.6f, 0.09f) > 0.2f && pointPhase < 0.2f;
        if (!band && !points && !ball)
        {
            return Color32.Transparent;
        }

        // Adding the variant gives the two pictures of one crown different jewels: level 1 takes
        // colour 1 or 2.
        var gem = GemColours[(level + variant) % GemColours.Length];
        if (band && Spot(u, v - 0.37f, 0.16f) > 0.2f)
        {
            return Shade(gem, 1f, Spot(u + 0.05f, v - 0.32f, 0.06f), 1f);
        }

        var light = 0.75f + (0.35f * (0.6f - v)) - (band && (v < 0.22f || v > 0.53f) ? 0.25f : 0f);
        return Shade(metal, light, 0f, 1f);
    }

    /// <summary>A goblet: a cup on a stem and a foot, in gold, silver or bronze.</summary>
    private static Color32 Goblet(float u, float v, int n)
    {
        (int R, int G, int B) metal = n switch
        {
            1 => (236, 190, 60),
            2 => (200, 206, 214),
            _ => (190, 120, 70),
        };
        // Half the cup's width, from 0.7 at the lip to 0.4 at v = -0.1. Outside the cup's height
        // it is -1, which no absolute value can be below, so the cup test fails there.
        var cupHalf = v < -0.1f && v > -0.85f ? 0.7f - (0.3f * MathF.Pow(MathF.Max(0f, v + 0.85f) / 0.75f, 2f)) : -1f;
        var cup = MathF.Abs(u) < cupHalf;
        var stem = v >= -0.1f && v < 0.55f && MathF.Abs(u) < 0.1f + (0.12f * MathF.Max(0f, -v));
        var foot = v >= 0.55f && v < 0.8f && MathF.Abs(u) < 0.5f;
        if (!cup && !stem && !foot)
        {
            return Color32.Transparent;
        }

        var light = 0.7f + (0.45f * Math.Clamp(-u, -0.6f, 0.8f));
        var rim = cup && v < -0.75f ? 0.25f : 0f;
        return Shade(metal, light + rim, Spot(u + 0.3f, v + 0.5f, 0.1f), 1f);
    }

    /// <summary>A round polished stone with a bright spot.</summary>
    private static Color32 Cabochon(float u, float v, (int R, int G, int B) c, int variant)
    {
        var rx = variant == 0 ? 0.75f : 0.62f;
        // An ellipse test: d is 0 in the middle and 1 on the outline. The half height is the root
        // of 0.62, about 0.79, and the variant changes only the width.
        var d = MathF.Sqrt((u * u / (rx * rx)) + (v * v / 0.62f));
        if (d > 1f)
        {
            return Color32.Transparent;
        }

        var light = 0.55f + (0.6f * (1f - d));
        return Shade(c, light, Spot(u + 0.25f, v + 0.3f, 0.15f), Edge(d));
    }

    /// <summary>A cut stone: a diamond outline split into facets of different light.</summary>
    private static Color32 Faceted(float u, float v, (int R, int G, int B) c, int variant)
    {
        var w = variant == 0 ? 0.8f : 0.65f;
        // A sum of absolute values gives straight sides. The diamond is centred at v = -0.1, so it
        // runs from -0.95 to 0.75.
        var d = (MathF.Abs(u) / w) + (MathF.Abs(v + 0.1f) / 0.85f);
        if (d > 1f)
        {
            return Color32.Transparent;
        }

        // Two bits: 1 for the left half, 2 for the upper. The upper right (2) is brightest and the
        // upper left (3) darkest; the middle, where d is below 0.4, gets extra light as a flat
        // top.
        var facet = (u < 0f ? 1 : 0) + (v < -0.1f ? 2 : 0);
        var light = facet switch { 0 => 0.7f, 1 => 0.95f, 2 => 1.15f, _ => 0.55f } + (d < 0.4f ? 0.2f : 0f);
        return Shade(c, light, Spot(u + 0.2f, v + 0.4f, 0.1f), Edge(d));
    }

    /// <summary>A heater shield with a rim, in red and gold or blue and silver.</summary>
    private static Color32 Shield(float u, float v, int n)
    {
        // Straight sides down to v = 0.1, then a curve that closes at 0.9. Max keeps the root from
        // going negative in the rows below that.
        var half = v < 0.1f ? 0.8f : 0.8f * MathF.Sqrt(MathF.Max(0f, 1f - MathF.Pow((v - 0.1f) / 0.8f, 2f)));
        if (v < -0.8f || v > 0.9f || MathF.Abs(u) > half)
        {
            return Color32.Transparent;
        }

        var rim = MathF.Abs(u) > half - 0.14f || v < -0.66f;
        (int R, int G, int B) field = n == 1 ? (170, 30, 40) : (40, 70, 170);
        (int R, int G, int B) metal = n == 1 ? (236, 190, 60) : (200, 206, 214);
        var cross = MathF.Abs(u) < 0.1f || MathF.Abs(v + 0.1f) < 0.1f;
        var light = 0.8f + (0.3f * Math.Clamp(-u, -0.6f, 0.8f));
        return Shade(rim || cross ? metal : field, light, 0f, 1f);
    }

    private static Color32 DoorPixel(float x, float y, int w, int h)
    {
        // Four planks of 16 pixels at the door's width of 64; the index also tints each plank and
        // shifts its grain.
        var plank = (int)(x / (w / 4f));
        var seam = (x % (w / 4f)) < 1.5f;
        var band = MathF.Abs(y - (h * 0.2f)) < 4f || MathF.Abs(y - (h * 0.8f)) < 4f;
        var rivet = band && (x % (w / 4f)) > 6f && (x % (w / 4f)) < 10f;
        (int R, int G, int B) wood = (96 + (plank * 6), 62 + (plank * 3), 34);
        if (band)
        {
            return Shade((90, 90, 100), rivet ? 1.5f : 1f, 0f, 1f);
        }

        return Shade(wood, seam ? 0.55f : 0.9f + (0.1f * MathF.Sin(y * 0.3f + plank)), 0f, 1f);
    }

    private static Color32 VaultPixel(float x, float y, int w, int h)
    {
        // True on the joints, not on the bricks. Courses are 8 pixels high and every second one is
        // shifted by 8, half a brick, so the upright joints alternate.
        var brick = ((int)(y / 8f) % 2 == 0 ? x : x + 8f) % 16f < 1.5f || y % 8f < 1.5f;
        return Shade((58, 52, 60), brick ? 0.6f : 1f, 0f, 1f);
    }

    private static Color32 SparklePixel(float x, float y, int w, int h)
    {
        var u = MathF.Abs((x / w * 2f) - 1f);
        var v = MathF.Abs((y / h * 2f) - 1f);
        // Two thin crossed rays: each fades slowly along its own axis and eight times faster
        // across it, so it reaches the picture's edge only along the axis.
        var star = MathF.Max(1f - (u * 8f) - v, 1f - (v * 8f) - u);
        var core = 1f - (MathF.Sqrt((u * u) + (v * v)) * 2.5f);
        var a = Math.Clamp(MathF.Max(star, core), 0f, 1f);
        return new Color32(255, 255, 230, (byte)(a * 255f));
    }

    private static Color32 Glow(float x, float y, int size, int r, int g, int b, float strength)
    {
        var u = (x / size * 2f) - 1f;
        var v = (y / size * 2f) - 1f;
        var d = Math.Clamp(MathF.Sqrt((u * u) + (v * v)), 0f, 1f);
        // Falls with the square of the distance left to the rim: at strength 0.55 alpha is about
        // 140 in the middle, 35 halfway and 0 at the rim, so the corners stay clear.
        var a = (1f - d) * (1f - d) * strength;
        return new Color32((byte)r, (byte)g, (byte)b, (byte)(a * 255f));
    }

    /// <summary>A bright spot's strength at an offset from its centre.</summary>
    private static float Spot(float dx, float dy, float radius)
    {
        var d = MathF.Sqrt((dx * dx) + (dy * dy)) / radius;
        return d >= 1f ? 0f : 1f - d;
    }

    /// <summary>A soft last pixel at the outline.</summary>
    private static float Edge(float d) => Math.Clamp((1f - d) * 12f, 0f, 1f);

    private static Color32 Shade((int R, int G, int B) c, float light, float glint, float alpha)
    {
        // Light scales the colour, while glint adds the same amount to each channel and so pulls
        // it towards white. Light may exceed 1, so the clamp is needed before the cast: 236 at
        // light 1.15 gives 271, which would wrap to 15 as a byte.
        byte Channel(int value) => (byte)Math.Clamp((int)((value * light) + (glint * 200f)), 0, 255);
        return new Color32(Channel(c.R), Channel(c.G), Channel(c.B), (byte)Math.Clamp((int)(alpha * 255f), 0, 255));
    }
}
