using Glades.Platform.Graphics;

namespace Glades.Platform.Ui;

/// <summary>
/// The toolkit's own plain pictures, drawn in code on first use, white so that a colour tints them:
/// a rounded panel for sliced backgrounds, a disc for handles, a check mark and a downward arrow.
/// </summary>
public static class UiSprites
{
    /// <summary>Border of <see cref="Panel"/> in sprite pixels on each side, for sliced drawing.</summary>
    public const int PanelBorder = 6;

    private static readonly Lazy<Sprite> PanelSprite = new(() => Make("ui/panel", 24, RoundedRect));
    private static readonly Lazy<Sprite> KnobSprite = new(() => Make("ui/knob", 32, Disc));
    private static readonly Lazy<Sprite> CheckSprite = new(() => Make("ui/check", 32, CheckMark));
    private static readonly Lazy<Sprite> ArrowSprite = new(() => Make("ui/arrow-down", 32, ArrowDown));

    public static Sprite Panel => PanelSprite.Value;

    public static Sprite Knob => KnobSprite.Value;

    public static Sprite Check => CheckSprite.Value;

    public static Sprite ArrowDownSprite => ArrowSprite.Value;

    private static Sprite Make(string name, int size, Func<float, float, int, float> coverage)
    {
        var image = new RgbaImage(size, size);
        for (var y = 0; y < size; y++)
        {
            for (var x = 0; x < size; x++)
            {
                // Four samples a pixel smooth the edges.
                var a = 0f;
                for (var s = 0; s < 4; s++)
                {
                    a += coverage(x + 0.25f + (0.5f * (s & 1)), y + 0.25f + (0.5f * (s >> 1)), size);
                }

                image.SetPixel(x, y, new Color32(255, 255, 255, (byte)Math.Clamp((int)((a * 255f / 4f) + 0.5f), 0, 255)));
            }
        }

        return new Sprite(name, size, size) { Image = image };
    }

    private static float RoundedRect(float x, float y, int size)
    {
        const float radius = 5f;
        var dx = MathF.Max(0f, MathF.Max(radius - x, x - (size - radius)));
        var dy = MathF.Max(0f, MathF.Max(radius - y, y - (size - radius)));
        return (dx * dx) + (dy * dy) <= radius * radius ? 1f : 0f;
    }

    private static float Disc(float x, float y, int size)
    {
        var c = size * 0.5f;
        var r = (size * 0.5f) - 1f;
        return ((x - c) * (x - c)) + ((y - c) * (y - c)) <= r * r ? 1f : 0f;
    }

    private static float CheckMark(float x, float y, int size)
    {
        var u = x / size;
        var v = y / size;
        return DistanceToSegment(u, v, 0.18f, 0.52f, 0.42f, 0.76f) < 0.09f || DistanceToSegment(u, v, 0.42f, 0.76f, 0.84f, 0.26f) < 0.09f ? 1f : 0f;
    }

    private static float ArrowDown(float x, float y, int size)
    {
        // Rows run top to bottom: the point is at the bottom.
        var u = x / size;
        var v = y / size;
        if (v < 0.3f || v > 0.72f)
        {
            return 0f;
        }

        var half = 0.36f * (0.72f - v) / 0.42f;
        return MathF.Abs(u - 0.5f) <= half ? 1f : 0f;
    }

    private static float DistanceToSegment(float px, float py, float ax, float ay, float bx, float by)
    {
        var (dx, dy) = (bx - ax, by - ay);
        var t = Math.Clamp((((px - ax) * dx) + ((py - ay) * dy)) / ((dx * dx) + (dy * dy)), 0f, 1f);
        var (cx, cy) = (ax + (t * dx) - px, ay + (t * dy) - py);
        return MathF.Sqrt((cx * cx) + (cy * cy));
    }
}
