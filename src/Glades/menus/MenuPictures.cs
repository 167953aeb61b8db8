using Glades.Platform.Graphics;

namespace Glades.Menus;

/// <summary>
/// The menus' pictures, drawn in code on first use like every other picture of the game: a glade
/// (a round meadow with a darker rim), and the menu background, a dusk over a forest of glades.
/// </summary>
public static class MenuPictures
{
    private static readonly Lazy<Sprite> GladeSprite = new(() => Draw("menus/glade", 96, 96, GladePixel));
    private static readonly Lazy<Sprite> BackgroundSprite = new(() => Draw("menus/background", 320, 180, BackgroundPixel));

    public static Sprite Glade => GladeSprite.Value;

    public static Sprite Background => BackgroundSprite.Value;

    private static Sprite Draw(string name, int width, int height, Func<float, float, int, int, Color32> pixel)
    {
        var image = new RgbaImage(width, height);
        for (var y = 0; y < height; y++)
        {
            for (var x = 0; x < width; x++)
            {
                image.SetPixel(x, y, pixel(x + 0.5f, y + 0.5f, width, height));
            }
        }

        return new Sprite(name, width, height) { Image = image };
    }

    /// <summary>A meadow disc: light in the middle, darker to the rim, with a soft edge.</summary>
    private static Color32 GladePixel(float x, float y, int w, int h)
    {
        var r = w * 0.5f;
        var d = MathF.Sqrt(((x - r) * (x - r)) + ((y - r) * (y - r))) / (r - 1f);
        if (d > 1f)
        {
            return Color32.Transparent;
        }

        var alpha = Math.Clamp((1f - d) * 24f, 0f, 1f);
        var rim = d > 0.86f ? 0.55f : 1f;
        var light = (1f - (0.35f * d * d)) * rim;

        // A few grass tufts: a ripple over the angle.
        var tufts = 0.06f * MathF.Sin(MathF.Atan2(y - r, x - r) * 9f) * d;
        return Rgb(0.36f + tufts, 0.70f + tufts, 0.30f, light, alpha);
    }

    /// <summary>Dusk sky over a dark forest: a vertical gradient with a row of dim glades low down.</summary>
    private static Color32 BackgroundPixel(float x, float y, int w, int h)
    {
        var v = y / h;
        var sky = (R: 0.10f + (0.10f * v), G: 0.17f + (0.12f * v), B: 0.14f + (0.16f * v));
        var glow = 0f;
        for (var i = 0; i < 6; i++)
        {
            var cx = w * (0.08f + (0.17f * i));
            var cy = h * (0.22f + (0.06f * (i % 2)));
            var dx = (x - cx) / (w * 0.07f);
            var dy = (y - cy) / (h * 0.07f);
            glow = MathF.Max(glow, 1f - Math.Clamp(MathF.Sqrt((dx * dx) + (dy * dy)), 0f, 1f));
        }

        return Rgb(sky.R + (0.10f * glow), sky.G + (0.22f * glow), sky.B + (0.06f * glow), 1f, 1f);
    }

    private static Color32 Rgb(float r, float g, float b, float light, float alpha) =>
        new(Byte(r * light), Byte(g * light), Byte(b * light), Byte(alpha));

    private static byte Byte(float v) => (byte)Math.Clamp((int)((v * 255f) + 0.5f), 0, 255);
}
