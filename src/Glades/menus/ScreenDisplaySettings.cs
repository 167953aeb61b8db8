using Glades.Core;
using Glades.Platform;

namespace Glades.Menus;

/// <summary>
/// The display settings the stored options change, over the window: full screen, the resolutions
/// the settings offer (see <see cref="ManageResolutions"/>), the window's size and the quality level.
/// </summary>
public sealed class ScreenDisplaySettings : Component, IDisplaySettings
{
    /// <summary>The quality levels the platform knows: 0 low, 1 normal.</summary>
    public const int QualityLevels = 2;

    public ManageResolutions? manageResolutions;

    public float timeScale => Scene.Clock.TimeScale;

    public int screenWidth => Services.Screen.Width;

    public int screenHeight => Services.Screen.Height;

    public int qualityLevel { get; private set; }

    public IReadOnlyList<Core.ScreenResolution>? resolutions =>
        manageResolutions?.resolutionsV2.Select(p => new Core.ScreenResolution(p.Width, p.Height, 0)).ToList();

    /// <summary>Takes a level the platform knows; another is clamped to the nearest with a warning.</summary>
    public void SetQualityLevel(int level)
    {
        var known = Math.Clamp(level, 0, QualityLevels - 1);
        if (known != level)
        {
            Log.Warning("Quality level " + level + " is not known; level " + known + " is used");
        }

        qualityLevel = known;
    }

    public void SetFullScreen(bool fullScreen) => Services.Screen.IsFullScreen = fullScreen;

    public void SetResolution(int width, int height, bool fullScreen) => Services.Screen.SetResolution(width, height, fullScreen);
}
