using Glades.Platform;

namespace Glades.Ads.Bridge;

/// <summary>
/// Runs the Android side's frame and delivers its messages, once per frame, on the main loop. It
/// sits on an object that survives the change of scene, so messages keep arriving while the game
/// scene is rebuilt.
/// </summary>
public sealed class BridgeMessagePump : Component
{
    public const string ObjectName = "AndroidBridge";

    protected override void OnCreated() => GameObject.KeepAcrossScenes();

    protected override void OnFrame()
    {
        if (AndroidSide.current is not { } side)
        {
            return;
        }

        side.Frame(Clock.UnscaledTimeAsDouble);
        side.Messages.Deliver(Scene);
    }
}
