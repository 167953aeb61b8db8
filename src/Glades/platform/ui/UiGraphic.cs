using Glades.Platform.Graphics;

namespace Glades.Platform.Ui;

/// <summary>
/// Something drawn in its rectangle: in <see cref="Color"/> times <see cref="Tint"/> (the tint is the
/// state colour a button or toggle gives its graphic). With <see cref="RaycastTarget"/> on it catches
/// the pointer, and the events go to it and the objects above it; with it off the pointer passes
/// through to what lies below.
/// </summary>
public abstract class UiGraphic : UiComponent
{
    public ColorF Color { get; set; } = ColorF.White;

    public ColorF Tint { get; set; } = ColorF.White;

    public bool RaycastTarget { get; set; } = true;

    /// <summary>The colour to draw with.</summary>
    public ColorF DrawColor => new(Color.R * Tint.R, Color.G * Tint.G, Color.B * Tint.B, Color.A * Tint.A);
}
