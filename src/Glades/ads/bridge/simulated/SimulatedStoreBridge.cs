using Glades.Ads.Front;
using Glades.Platform;

namespace Glades.Ads.Bridge.Simulated;

/// <summary>
/// The store platform's bridge class on this desktop: start, login and the privacy agreement are only
/// written to the log (nothing leaves the machine), and the exit dialog is the desktop's own quit question.
/// </summary>
public sealed class SimulatedStoreBridge : IBridgeClass
{
    public string ClassName => XiaoMiLoginMgr.BridgeClassName;

    public void Call(string method, params object?[] args)
    {
        switch (method)
        {
            case "Init":
            case "Login":
            case "AgreenPrivacy":
                Log.Info("Store platform (simulated): " + method);
                break;
            case "setExitClickListener":
                Log.Info("Store platform (simulated): exit dialog, answered by the desktop's own");
                XiaoMiLoginMgr.AskDesktopExitDialog();
                break;
            default:
                throw new BridgeCallException("the store bridge has no method " + method);
        }
    }

    public bool CallBool(string method, params object?[] args) => throw new BridgeCallException("the store bridge has no method " + method + " with an answer");
}
