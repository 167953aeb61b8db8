namespace Glades.Platform.Input;

/// <summary>A screen without a window, for headless runs and tests: its size and focus are set by hand.</summary>
public sealed class HeadlessScreen : IScreen
{
    public int Width { get; set; } = 1280;

    public int Height { get; set; } = 720;

    public bool HasFocus { get; set; } = true;

    public bool IsFullScreen { get; set; }

    public bool FullScreenKeysEnabled { get; set; } = true;

    public IReadOnlyList<ScreenResolution> Resolutions { get; set; } = [new(1280, 720, 60)];

    public void SetResolution(int width, int height, bool fullScreen)
    {
        if (!ScreenSizes.IsValid(width, height))
        {
            ScreenSizes.WarnInvalid(width, height);
            return;
        }

        (Width, Height, IsFullScreen) = (width, height, fullScreen);
    }

    /// <summary>Set by <see cref="Quit"/>.</summary>
    public bool QuitRequested { get; private set; }

    public void Quit() => QuitRequested = true;
}
