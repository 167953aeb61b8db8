namespace Glades.Platform;

/// <summary>How a label's text lines up with its position.</summary>
public enum TextAlignment
{
    Left,
    Center,
    Right,
}

/// <summary>A line of text drawn in the world at its object's position, in <see cref="Renderer.Color"/>.</summary>
public sealed class TextLabel : Renderer
{
    public string Text { get; set; } = "";

    /// <summary>Height of a line in world units.</summary>
    public float FontSize { get; set; } = 0.3f;

    public TextAlignment Alignment { get; set; } = TextAlignment.Center;
}
