using Glades.Catalogue;
using Glades.Platform.Graphics;

namespace Glades.Tests.Catalogue;

/// <summary>The content database's sprite names, each with a picture that carries its name.</summary>
internal sealed class NamedSprites : ICatalogueSprites
{
    private readonly Dictionary<string, Sprite> sprites = ContentSprites.Names.ToDictionary(n => n, n => new Sprite(n, 1, 1));

    public bool TryGetSprite(string name, out Sprite? sprite)
    {
        var known = sprites.TryGetValue(name, out var found);
        sprite = found;
        return known;
    }
}
