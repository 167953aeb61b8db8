using Glades.Platform.Graphics;

namespace Glades.Content.Sprites;

/// <summary>
/// The headless source: every picture of the size table exists with its committed size, without
/// pixels. Simulation runs and tests use it; placement and timing come out as with pictures.
/// </summary>
public class SizeTableSpriteSource : ISpriteSource
{
    public const string Root = "img/";

    public SizeTableSpriteSource(SpriteSizeTable table)
    {
        Table = table;
    }

    public SpriteSizeTable Table { get; }

    public Sprite? TryGet(string resourcePath, float pivotX, float pivotY)
    {
        if (!resourcePath.StartsWith(Root, StringComparison.Ordinal))
        {
            return null;
        }

        var path = resourcePath[Root.Length..];
        if (!Table.TryGetSize(path, out var w, out var h))
        {
            return null;
        }

        var sprite = new Sprite(resourcePath, w, h, pivotX, pivotY);
        Fill(sprite, path);
        return sprite;
    }

    public IReadOnlyList<string> ListFolder(string resourceFolder)
    {
        if (!resourceFolder.StartsWith(Root, StringComparison.Ordinal))
        {
            return [];
        }

        var names = Table.ListFolder(resourceFolder[Root.Length..]);
        var list = new List<string>(names.Count);
        foreach (var n in names)
        {
            list.Add(Root + n);
        }

        return list;
    }

    /// <summary>Gives a sprite its pixels; the headless source leaves them out.</summary>
    protected virtual void Fill(Sprite sprite, string path)
    {
    }
}
