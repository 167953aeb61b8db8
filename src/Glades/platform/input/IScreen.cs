namespace Glades.Platform.Input;

/// <summary>The window the game runs in.</summary>
public interface IScreen
{
    /// <summary>Width of the drawing area in pixels.</summary>
    int Width { get; }

    /// <summary>Height of the drawing area in pixels.</summary>
    int Height { get; }

    /// <summary>Whether the window has the keyboard focus.</summary>
    bool HasFocus { get; }

    /// <summary>Full screen on or off; setting it switches the window at the end of the frame.</summary>
    bool IsFullScreen { get; set; }

    /// <summary>
    /// Whether the window itself switches full screen on F11 and Alt with Enter (on by default). A game
    /// screen that handles those keys itself turns this off, so one press does not switch twice.
    /// </summary>
    bool FullScreenKeysEnabled { get; set; }

    /// <summary>The display modes offered, in the platform's order; possibly empty.</summary>
    IReadOnlyList<ScreenResolution> Resolutions { get; }

    /// <summary>
    /// Sets the window to <paramref name="width"/> × <paramref name="height"/> pixels and full screen on
    /// or off, at the end of the frame. Full screen covers the whole display; the size is then kept for
    /// the window that leaving full screen returns to. Sizes outside 64 to 16384 are logged and ignored.
    /// </summary>
    void SetResolution(int width, int height, bool fullScreen);

    /// <summary>Closes the program after the current frame.</summary>
    void Quit();
}
