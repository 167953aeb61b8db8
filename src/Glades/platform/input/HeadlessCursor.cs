using Glades.Platform.Graphics;

namespace Glades.Platform.Input;

/// <summary>A cursor without a window: remembers what was last asked for, so tests can read it.</summary>
public sealed class HeadlessCursor : IHardwareCursor
{
    public RgbaImage? Image { get; private set; }

    public int HotspotX { get; private set; }

    public int HotspotY { get; private set; }

    public void SetCursor(RgbaImage? image, int hotspotX, int hotspotY)
    {
        Image = image;
        HotspotX = hotspotX;
        HotspotY = hotspotY;
    }
}
