using Glades.Core;
using Glades.Interface.Camera;
using Glades.Platform.Graphics;

namespace Glades.Interface;

/// <summary>
/// What the interface needs of the main camera: the mapping between screen pixels (bottom-left
/// origin, y up) and display points of the world, and centring on a world point.
/// </summary>
public interface IInterfaceCamera
{
    (float X, float Y) ScreenToDisplay(float screenX, float screenY);

    (float X, float Y) DisplayToScreen(float displayX, float displayY);

    /// <summary>Moves the view so the world point is at its centre.</summary>
    void CenterOn(V2Int worldPos);
}

/// <summary>The scene's drawing camera; centring goes through the player camera when the scene has one.</summary>
public sealed class SceneInterfaceCamera(Camera2D camera, CameraMoves? player, int angleY) : IInterfaceCamera
{
    public (float X, float Y) ScreenToDisplay(float screenX, float screenY) => camera.ScreenToWorld(screenX, screenY);

    public (float X, float Y) DisplayToScreen(float displayX, float displayY) => camera.WorldToScreen(displayX, displayY);

    public void CenterOn(V2Int worldPos)
    {
        if (player != null)
        {
            player.ToV2Int(worldPos);
            return;
        }

        var (x, y) = ManageUI.WorldToDisplay(worldPos, angleY);
        camera.SetCenter(x, y);
    }
}
