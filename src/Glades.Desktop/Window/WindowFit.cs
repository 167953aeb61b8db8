namespace Glades.Desktop.Window;

/// <summary>
/// The size the window opens at on a screen: the size asked for when the screen holds it whole,
/// else as much of it as fits in the screen less room for the window's frame and the desktop's
/// panels, so every part of the interface can be reached.
/// </summary>
internal static class WindowFit
{
    /// <summary>Per mille of the screen's width and height a window that does not fit may take.</summary>
    public const int RoomWidthPerMille = 900;
    public const int RoomHeightPerMille = 850;

    public static (int Width, int Height) OnScreen(int width, int height, int screenWidth, int screenHeight)
    {
        if (screenWidth <= 0 || screenHeight <= 0 || (width <= screenWidth && height <= screenHeight))
        {
            return (width, height);
        }

        var roomWidth = (int)((long)screenWidth * RoomWidthPerMille / 1000);
        var roomHeight = (int)((long)screenHeight * RoomHeightPerMille / 1000);
        return (Math.Min(width, roomWidth), Math.Min(height, roomHeight));
    }
}
