namespace Glades.Platform.Ui;

/// <summary>Clips the drawing and the pointer hits of everything below its object to the object's rectangle.</summary>
public sealed class UiMask : UiComponent
{
}
