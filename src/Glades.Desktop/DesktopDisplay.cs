using Glades.Desktop.Input;
using Glades.Desktop.Window;
using Glades.Platform;
using Glades.Platform.Graphics;

namespace Glades.Desktop;

/// <summary>The window-side services that the game reaches through <see cref="PlatformServices"/>.</summary>
internal sealed class DesktopDisplay
{
    public DesktopInput Input { get; } = new();

    public DesktopCursor Cursor { get; } = new();

    public DesktopScreen Screen { get; } = new();

    public Camera2D Camera { get; } = new();

    /// <summary>The host's services with this window's input, camera, screen and cursor.</summary>
    public PlatformServices Extend(PlatformServices host) => host.WithDisplay(Input.Polled, Camera, Screen, Cursor);
}
