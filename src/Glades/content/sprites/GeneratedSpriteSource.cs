using Glades.Content.Art;
using Glades.Platform;
using Glades.Platform.Graphics;

namespace Glades.Content.Sprites;

/// <summary>
/// The source the desktop uses: the headless source's sprites, with pixels drawn by the art
/// generator at the table's sizes. Each picture is drawn once, when first asked for, and shared by
/// every sprite made from it (whatever their pivots).
/// </summary>
public sealed class GeneratedSpriteSource : SizeTableSpriteSource
{
    private readonly Dictionary<string, RgbaImage?> drawn = new(StringComparer.Ordinal);

    public GeneratedSpriteSource(SpriteSizeTable table)
        : base(table)
    {
    }

    /// <summary>The pixels of a picture of the table (path relative to "img/"), drawing them on first use.</summary>
    public RgbaImage? Pixels(string path)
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

    protected override void Fill(Sprite sprite, string path) => sprite.Image = Pixels(path);
}
