using Glades.Interface;

namespace Glades.Desktop.Tests.Window;

public partial class WindowTests
{
    /// <summary>
    /// Where the local player's start circle is drawn: the same match headless, through the same camera
    /// once its opening zoom has settled. The answer maps a display offset from the circle's centre to
    /// the camera's screen point (y up).
    /// </summary>
    private static Func<float, float, (float X, float Y)> StartCircleOnScreen(uint seed, int width, int height)
    {
        var game = Headless(seed, views: true);
        var camera = game.Scene.Services.Camera;
        (camera.ViewportWidth, camera.ViewportHeight) = (width, height);
        game.RunFrames(240);
        var start = game.General.locallyControlledPlayer!.startCircle!;
        var (cx, cy) = ManageUI.WorldToDisplay(start.currentPos, game.General.angleY);
        return (dx, dy) => camera.WorldToScreen(cx + dx, cy + dy);
    }
}
