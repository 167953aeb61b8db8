using Glades.Content.Art;
using Glades.Platform;
using Glades.Platform.Graphics;

namespace Glades.Content.Sprites;

/// <summary>
/// The source the desktop uses: the headless source's sprites, with pixels drawn by the art
/// generator at the table's sizes. Each picture is drawn once and shared by every sprite made from
/// it (whatever their pivots): when the sprite is asked for, or, when <see cref="Lazy"/>, only when
/// <see cref="EnsurePixels"/> is called for it (the desktop does so before a sprite's first upload).
/// </summary>
public sealed class GeneratedSpriteSource : SizeTableSpriteSource
{
    private readonly Dictionary<string, RgbaImage?> drawn = new(StringComparer.Ordinal);

    public GeneratedSpriteSource(SpriteSizeTable table, bool lazy = false)
        : base(table)
    {
        Lazy = lazy;
    }

    /// <summary>Sprites come without pixels until <see cref="EnsurePixels"/> draws them.</summary>
    public bool Lazy { get; }

    /// <summary>The sprite's pixels, drawn and stored in it on first use; null for a sprite the table does not hold.</summary>
    public RgbaImage? EnsurePixels(Sprite sprite)
    {
        if (sprite.Image == null && sprite.Name.StartsWith(Root, StringComparison.Ordinal))
        {
            sprite.Image = Pixels(sprite.Name[Root.Length..]);
        }

        return sprite.Image;
    }

    /// <summary>The pixels of a picture of the table (path relative to "img/"), drawing them on first use.</summary>
    public RgbaImage? Pixels(string path)
    {
        // One source may serve several callers at once (a loading screen, parallel tests), so the
        // cache is guarded; drawing inside the lock keeps every picture drawn exactly once.
        lock (drawn)
        {
            if (drawn.TryGetValue(path, out var img))
            {
                return img;
            }

            if (Table.TryGetSize(path, out var w, out var h))
            {
                img = ArtGenerator.Draw(path, w, h);
                if (img == null)
                {
                    Log.Error("No picture can be drawn for " + path);
                }
            }

            drawn[path] = img;
            return img;
        }
    }

    protected override void Fill(Sprite sprite, string path)
    {
        if (!Lazy)
        {
            sprite.Image = Pixels(path);
        }
    }
}
