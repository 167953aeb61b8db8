using Glades.Platform;

namespace Glades.Ads.Bridge.Simulated;

/// <summary>Puts the desktop's simulated Android side into a program run.</summary>
public static class SimulatedAndroid
{
    /// <summary>
    /// Installs a simulated Android side over the scene's preference store as the process's Android
    /// side, and the simulated Audience Network client over its network, with the object that delivers its messages each frame and the overlay that shows its
    /// adverts; both survive the change of scene.
    /// </summary>
    public static SimulatedAndroidSide Install(Scene scene)
    {
        var side = new SimulatedAndroidSide(scene.Services.Prefs, SimulatedBridges.All);
        AndroidSide.current = side;
        AudienceNetwork.current = new SimulatedAudienceNetwork(side.Network(AudienceNetworkSimulation.ClassName)!);
        scene.CreateObject(BridgeMessagePump.ObjectName).AddComponent<BridgeMessagePump>();
        SimulatedAdvertOverlay.Build(scene, side);
        return side;
    }
}
