using Glades.Platform.Graphics;

namespace Glades.Content.Sprites;

/// <summary>
/// Where pictures come from, by resource path ("img/worker", "img/terrain/props/snow/rare/00").
/// A headless source knows sizes only; a generating source also makes the pixels.
/// </summary>
public interface ISpriteSource
{
    /// <summary>A new sprite of the picture at the path with the given pivot, or null when there is no such picture.</summary>
    Sprite? TryGet(string resourcePath, float pivotX, float pivotY);

    /// <summary>The resource paths of the pictures directly in a folder, sorted by name; empty when there are none.</summary>
    IReadOnlyList<string> ListFolder(string resourceFolder);
}
