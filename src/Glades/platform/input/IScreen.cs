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

    /// <summary>Closes the program after the current frame.</summary>
    void Quit();
}
