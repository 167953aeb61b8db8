using Glades.Platform.Input;

namespace Glades.Desktop.Window;

/// <summary>
/// The display modes a window of this program can take: those no larger than the display it is on
/// (a window cannot be larger than its screen, and full screen covers the display as it is) and of a
/// size the window accepts, in the platform's order.
/// </summary>
internal static class UsableDisplayModes
{
    public static List<ScreenResolution> Of(IEnumerable<(int Width, int Height)> modes, int displayWidth, int displayHeight)
    {
        var usable = new List<ScreenResolution>();
        foreach (var (width, height) in modes)
        {
            if (width <= displayWidth && height <= displayHeight && ScreenSizes.IsValid(width, height))
            {
                usable.Add(new ScreenResolution(width, height));
            }
        }

        return usable;
    }
}
