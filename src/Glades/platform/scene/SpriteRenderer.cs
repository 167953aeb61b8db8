using Glades.Platform.Graphics;

namespace Glades.Platform;

/// <summary>Draws one sprite tinted by <see cref="Renderer.Color"/>, optionally mirrored.</summary>
public sealed class SpriteRenderer : Renderer
{
    public Sprite? Sprite { get; set; }

    public bool FlipX { get; set; }

    public bool FlipY { get; set; }
}
