using Glades.Platform.Graphics;

namespace Glades.Content.Sprites;

/// <summary>A prop kind's variants with the size, placement radius and drawing order derived from each picture.</summary>
public sealed class PropSprites
{
    public List<Sprite> sprites = [];

    /// <summary>Width and height in pixels of each variant.</summary>
    public List<(int X, int Y)> dimensions = [];

    /// <summary>Placement radius of each variant in thousandths: max(width, height) × 1000 / 256.</summary>
    public List<int> radiuses = [];

    /// <summary>−(height / 2) of the last variant; null when the kind has no pictures and keeps its own.</summary>
    public int? sortingOrder;

    /// <summary>Measures loaded prop variants the way the prop kinds store them.</summary>
    public static PropSprites Measure(List<Sprite> loaded)
    {
        var p = new PropSprites { sprites = loaded };
        foreach (var s in loaded)
        {
            p.dimensions.Add((s.Width, s.Height));
            p.radiuses.Add(Math.Max(s.Width, s.Height) * 1000 / 256);
            p.sortingOrder = -(s.Height / 2);
        }

        return p;
    }
}
