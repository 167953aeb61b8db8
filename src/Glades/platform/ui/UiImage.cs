using Glades.Platform.Graphics;

namespace Glades.Platform.Ui;

/// <summary>How an image fills its rectangle.</summary>
public enum ImageType
{
    /// <summary>The sprite stretched over the rectangle.</summary>
    Simple,

    /// <summary>
    /// Nine pieces: the corners keep their size in canvas units (one sprite pixel per unit times
    /// <see cref="UiImage.BorderScale"/>), the edges stretch along, the middle both ways.
    /// </summary>
    Sliced,
}

/// <summary>A sprite, or a plain rectangle in its colour when it has none.</summary>
public sealed class UiImage : UiGraphic
{
    public Sprite? Sprite { get; set; }

    public ImageType Type { get; set; } = ImageType.Simple;

    /// <summary>Border widths of a sliced sprite in sprite pixels, from its left, bottom, right and top edges.</summary>
    public (int Left, int Bottom, int Right, int Top) Border { get; set; }

    /// <summary>Canvas units per sprite pixel of a sliced border.</summary>
    public float BorderScale { get; set; } = 1f;

    /// <summary>Whether the middle piece of a sliced sprite is drawn.</summary>
    public bool FillCenter { get; set; } = true;
}
