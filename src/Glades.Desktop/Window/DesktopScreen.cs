using Glades.Platform.Input;

namespace Glades.Desktop.Window;

/// <summary>The game window as the game sees it; the size and focus are refreshed at the start of every frame.</summary>
internal sealed class DesktopScreen : IScreen
{
    private bool fullScreen;

    public int Width { get; private set; } = 1;

    public int Height { get; private set; } = 1;

    public bool HasFocus { get; private set; }

    public bool IsFullScreen
    {
        get => RequestedFullScreen ?? fullScreen;
        set => RequestedFullScreen = value == fullScreen ? null : value;
    }

    public bool FullScreenKeysEnabled { get; set; } = true;

    public bool QuitRequested { get; private set; }

    public IReadOnlyList<ScreenResolution> Resolutions { get; internal set; } = [];

    /// <summary>A window size asked for and not yet carried out.</summary>
    internal (int Width, int Height)? RequestedSize { get; private set; }

    public void SetResolution(int width, int height, bool fullScreen)
    {
        if (!ScreenSizes.IsValid(width, height))
        {
            ScreenSizes.WarnInvalid(width, height);
            return;
        }

        RequestedSize = (width, height);
        RequestedFullScreen = fullScreen;
    }

    /// <summary>A full-screen change asked for and not yet carried out.</summary>
    internal bool? RequestedFullScreen { get; private set; }

    public void Quit() => QuitRequested = true;

    internal void Refresh(int width, int height, bool hasFocus, bool isFullScreen)
    {
        Width = Math.Max(1, width);
        Height = Math.Max(1, height);
        HasFocus = hasFocus;
        fullScreen = isFullScreen;
    }

    internal void ChangesApplied(bool isFullScreen)
    {
        fullScreen = isFullScreen;
        RequestedFullScreen = null;
        RequestedSize = null;
    }
}
