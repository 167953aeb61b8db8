using Glades.Platform.Graphics;

namespace Glades.Catalogue;

/// <summary>The content database's named sprites that kinds take as their default looks.</summary>
public interface ICatalogueSprites
{
    /// <summary>
    /// True when the content database has a sprite field of this name; <paramref name="sprite"/> is its
    /// current picture, which may be none until a picture is supplied.
    /// </summary>
    bool TryGetSprite(string name, out Sprite? sprite);
}
