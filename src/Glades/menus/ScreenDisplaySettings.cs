using Glades.Core;
using Glades.Platform;

namespace Glades.Menus;

/// <summary>
/// The display settings the stored options change, over the window: full screen, the resolutions
/// the settings offer (see <see cref="ManageResolutions"/>), the window's size and the quality level.
/// </summary>
public sealed class ScreenDisplaySettings : Component, IDisplaySettings
{
    /// <summary>The quality levels the platform knows: 0 full (the world's sprites smoothed), 1 low (sampled at the nearest pixel).</summary>
    public const int QualityLevels = 2;

    public ManageResolutions? manageResolutions;

    /// <summary>
    /// While set, the window keeps the size its launch asked for: the start-up's full-screen and
    /// resolution are not applied. The first change the player makes clears it.
    /// </summary>
    public bool keepWindowUntilChanged;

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
        Services.Camera.SmoothSprites = known == 0;
    }

    public void SetFullScreen(bool fullScreen)
    {
        if (!KeptWindow("full screen " + (fullScreen ? "on" : "off")))
        {
            Services.Screen.IsFullScreen = fullScreen;
        }
    }

    public void SetResolution(int width, int height, bool fullScreen)
    {
        if (!KeptWindow("resolution " + width + "x" + height))
        {
            Services.Screen.SetResolution(width, height, fullScreen);
        }
    }

    /// <summary>True (once, with a log line) when the window keeps its launch size through start-up.</summary>
    private bool KeptWindow(string what)
    {
        var general = GetComponent<General>();
        if (!keepWindowUntilChanged || general is { manageContent.appInitializationDone: > 0 })
        {
            keepWindowUntilChanged = false;
            return false;
        }

        Log.Info("The window keeps the size its launch asked for; the stored " + what + " is kept for later");
        return true;
    }
}
