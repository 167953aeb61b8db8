using Glades.Platform.Graphics;

namespace Glades.Interface.Card;

/// <summary>
/// The pictures of the card's own actions, drawn in code on first use: a back arrow, an unload
/// arrow over a ground line, a deconstruct cross, a repair hammer and three dots for more options.
/// </summary>
public sealed class ActionIcons
{
    public const int Size = 64;

    private static readonly Color32 Ink = new(250, 236, 200, 255);
    private static readonly Color32 Red = new(230, 90, 70, 255);
    private static readonly Color32 Wood = new(170, 120, 70, 255);

    private readonly Lazy<Sprite> back = new(() => Paint("ui/action/back", (u, v) => Arrow(u, v) ? Ink : null));
    private readonly Lazy<Sprite> unload = new(() => Paint("ui/action/unload", (u, v) => Unloading(u, v) ? Ink : null));
    private readonly Lazy<Sprite> deconstruct = new(() => Paint("ui/action/deconstruct", (u, v) => Cross(u, v) ? Red : null));
    private readonly Lazy<Sprite> repair = new(() => Paint("ui/action/repair", Hammer));
    private readonly Lazy<Sprite> moreOptions = new(() => Paint("ui/action/more", (u, v) => Dots(u, v) ? Ink : null));

    public Sprite Back => back.Value;

    public Sprite Unload => unload.Value;

    public Sprite Deconstruct => deconstruct.Value;

    public Sprite Repair => repair.Value;

    public Sprite MoreOptions => moreOptions.Value;

    /// <summary>Paints by a colour rule over the unit square (u right, v up), four samples a pixel for smooth edges.</summary>
    private static Sprite Paint(string name, Func<float, float, Color32?> rule)
    {
        var image = new RgbaImage(Size, Size);
        for (var y = 0; y < Size; y++)
        {
            for (var x = 0; x < Size; x++)
            {
                var hits = 0;
                Color32 colour = default;
                for (var s = 0; s < 4; s++)
                {
                    var u = (x + 0.25f + (0.5f * (s & 1))) / Size;
                    var v = 1f - ((y + 0.25f + (0.5f * (s >> 1))) / Size);
                    if (rule(u, v) is { } c)
                    {
                        hits++;
                        colour = c;
                    }
                }

                if (hits > 0)
                {
                    image.SetPixel(x, y, new Color32(colour.R, colour.G, colour.B, (byte)(hits * 255 / 4)));
                }
            }
        }

        return new Sprite(name, Size, Size) { Image = image };
    }

    private static bool Arrow(float u, float v) =>
        (u > 0.2f && u < 0.45f && MathF.Abs(v - 0.5f) < (u - 0.2f) * 1.2f) || (u >= 0.4f && u < 0.82f && MathF.Abs(v - 0.5f) < 0.09f);

    private static bool Unloading(float u, float v) =>
        (MathF.Abs(u - 0.5f) < 0.09f && v > 0.45f && v < 0.85f)
        || (v > 0.25f && v <= 0.5f && MathF.Abs(u - 0.5f) < (v - 0.25f) * 1.2f)
        || (v > 0.12f && v < 0.2f && u > 0.18f && u < 0.82f);

    private static bool Cross(float u, float v) =>
        u > 0.18f && u < 0.82f && v > 0.18f && v < 0.82f && (MathF.Abs(u - v) < 0.1f || MathF.Abs(u + v - 1f) < 0.1f);

    private static Color32? Hammer(float u, float v)
    {
        // A handle from the lower left and a head across its top end.
        var along = (u + v) * 0.7071f;
        var across = (u - v) * 0.7071f;
        if (MathF.Abs(across) < 0.06f && along > 0.2f && along < 0.95f)
        {
            return Wood;
        }

        return MathF.Abs(along - 0.95f) < 0.1f && MathF.Abs(across) < 0.26f ? Ink : null;
    }

    private static bool Dots(float u, float v)
    {
        for (var i = 0; i < 3; i++)
        {
            var cx = 0.25f + (i * 0.25f);
            if (((u - cx) * (u - cx)) + ((v - 0.5f) * (v - 0.5f)) < 0.008f)
            {
                return true;
            }
        }

        return false;
    }
}
