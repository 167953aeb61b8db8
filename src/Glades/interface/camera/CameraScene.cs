using Glades.Core;
using Glades.Interface.Cursors;
using Glades.Platform;

namespace Glades.Interface.Camera;

/// <summary>
/// Adds the player's camera to the game scene: its object with the audio listener, the sky backdrop
/// and the cursor switcher; the camera pans with the on-screen arrows of the same scene's interface.
/// </summary>
public static class CameraScene
{
    public static CameraMoves Build(Scene scene, GameObject manager, General general)
    {
        var cursors = manager.GetComponent<ManageCursors>() ?? manager.AddComponent<ManageCursors>();
        var obj = scene.CreateObject(CameraMoves.ObjectName);
        var listener = obj.CreateChild(CameraMoves.ListenerName);
        var sky = scene.CreateObject(CameraMoves.SkyName);
        var pattern = sky.CreateChild("SkyPattern");
        SkyPicture.AttachTo(pattern);
        pattern.SetActive(false);
        var camera = obj.AddComponent<CameraMoves>();
        camera.general = general;
        camera.manageCursors = cursors;
        camera.listener = listener;
        camera.skyTrans = sky.Transform;
        camera.skyPatternObject = pattern;
        camera.arrowButtons = scene.Find(MoveDiTu.ObjectName, includeInactive: true)?.GetComponent<MoveDiTu>() ?? MoveDiTu.instance;
        camera.ResetCameraDistance();
        general.services.cameraMoves = camera;
        return camera;
    }
}
