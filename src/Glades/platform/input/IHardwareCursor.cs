using Glades.Platform.Graphics;

namespace Glades.Platform.Input;

/// <summary>The operating system's pointer picture.</summary>
public interface IHardwareCursor
{
    /// <summary>
    /// Shows <paramref name="image"/> as the pointer, with the hotspot in pixels from its top-left
    /// corner; null restores the system arrow. A hotspot outside the image is moved onto its edge.
    /// </summary>
    void SetCursor(RgbaImage? image, int hotspotX, int hotspotY);
}
