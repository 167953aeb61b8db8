namespace Glades.Core;

/// <summary>A screen resolution the options offer.</summary>
public readonly record struct ScreenResolution(int width, int height, int refreshRate);

/// <summary>The display and application settings the stored options change.</summary>
public interface IDisplaySettings
{
    /// <summary>The engine time scale (1 at normal speed).</summary>
    float timeScale { get; }

    int screenWidth { get; }

    int screenHeight { get; }

    /// <summary>The quality level now in effect.</summary>
    int qualityLevel { get; }

    /// <summary>Sets the quality level, applying its expensive changes.</summary>
    void SetQualityLevel(int level);

    void SetFullScreen(bool fullScreen);

    /// <summary>The offered resolutions, or null when there is no resolution manager.</summary>
    IReadOnlyList<ScreenResolution>? resolutions { get; }

    void SetResolution(int width, int height, bool fullScreen);
}
