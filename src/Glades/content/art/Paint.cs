using Glades.Platform.Graphics;

namespace Glades.Content.Art;

/// <summary>Colour arithmetic for the generated pictures.</summary>
internal static class Paint
{
    public static Color32 Hex(string rrggbb, byte alpha = 255)
    {
        var v = Convert.ToUInt32(rrggbb, 16);
        return new Color32((byte)(v >> 16), (byte)(v >> 8), (byte)v, alpha);
    }

    /// <summary>Scales red, green and blue by <paramref name="f"/> (above 1 lightens), alpha kept.</summary>
    public static Color32 Shade(Color32 c, float f) => new(Clamp(c.R * f), Clamp(c.G * f), Clamp(c.B * f), c.A);

    public static Color32 Mix(Color32 a, Color32 b, float t) => new(
        Clamp(a.R + ((b.R - a.R) * t)),
        Clamp(a.G + ((b.G - a.G) * t)),
        Clamp(a.B + ((b.B - a.B) * t)),
        Clamp(a.A + ((b.A - a.A) * t)));

    public static Color32 WithAlpha(Color32 c, byte a) => new(c.R, c.G, c.B, a);

    /// <summary>The dark line colour drawn around a shape of colour <paramref name="c"/>.</summary>
    public static Color32 OutlineOf(Color32 c) => new(Clamp((c.R * 0.35f) + 8), Clamp((c.G * 0.3f) + 6), Clamp((c.B * 0.3f) + 12), c.A);

    /// <summary>Source-over blend of <paramref name="src"/> onto <paramref name="dst"/>.</summary>
    public static Color32 Over(Color32 dst, Color32 src)
    {
        if (src.A == 255 || dst.A == 0)
        {
            return src;
        }

        if (src.A == 0)
        {
            return dst;
        }

        var sa = src.A / 255f;
        var da = dst.A / 255f * (1f - sa);
        var oa = sa + da;
        return new Color32(
            Clamp(((src.R * sa) + (dst.R * da)) / oa),
            Clamp(((src.G * sa) + (dst.G * da)) / oa),
            Clamp(((src.B * sa) + (dst.B * da)) / oa),
            Clamp(oa * 255f));
    }

    private static byte Clamp(float v) => (byte)Math.Clamp((int)(v + 0.5f), 0, 255);
}
