using Glades.Ads.Bridge;
using Glades.Platform;

namespace Glades.Ads.Front;

/// <summary>
/// The store platform's bridge holder, a persistent singleton: start, login, the privacy agreement and
/// the exit dialog, each a static call on the bridge class that answers nothing. Where the platform's
/// bridge class is missing (this desktop), the exit dialog is answered by <see cref="desktopExitDialog"/>, the desktop's quit question.
/// </summary>
public sealed class XiaoMiLoginMgr : PersistentSingleton<XiaoMiLoginMgr>
{
    public const string ObjectName = "XiaoMiLoginMgr";
    public const string BridgeClassName = "com.ventro.xiaomi.XiaoMiBridge";
    public const string MissingBridge = "Can't find XiaoMiBridge";

    /// <summary>The registered holder, or null.</summary>
    public static XiaoMiLoginMgr? ins => Registered;

    /// <summary>The desktop's own exit dialog, asked when the platform has none; null quits at once.</summary>
    public static Action? desktopExitDialog;

    private IBridgeClass? _plugin;
    private object? current;

    /// <summary>The registered holder, made in the persistent scene on first use.</summary>
    public static XiaoMiLoginMgr Instance => ins ?? PersistentScene.Require().CreateObject(ObjectName).AddComponent<XiaoMiLoginMgr>();

    public void InitSDK() => Guarded("Init", current);

    public void Login() => Guarded("Login");

    /// <summary>Asks the platform for its exit dialog; without the platform, the desktop's own.</summary>
    public void XiaoMiQuit()
    {
        if (_plugin == null)
        {
            Log.Error(MissingBridge);
            AskDesktopExitDialog();
            return;
        }

        _plugin.Call("setExitClickListener");
    }

    /// <summary>The desktop's quit question; without one, the program quits at once.</summary>
    public static void AskDesktopExitDialog()
    {
        if (desktopExitDialog is { } dialog)
        {
            dialog();
            return;
        }

        Log.Info("Quit: no exit dialog on this machine");
        PersistentScene.current?.Services.Screen.Quit();
    }

    public void XiaoMiAgreenPrivacy()
    {
        if (_plugin == null)
        {
            Log.Error(MissingBridge);
            return;
        }

        _plugin.Call("AgreenPrivacy");
    }

    protected override void OnRegistered()
    {
        current = AndroidSide.CurrentActivity;
        _plugin = AndroidSide.FindClass(BridgeClassName, ObjectName);
    }

    /// <summary>Forgets the holder and the desktop dialog, so that a test starts from a fresh process state.</summary>
    internal static void ResetProcessState()
    {
        ForgetRegistered();
        desktopExitDialog = null;
    }

    private void Guarded(string method, params object?[] args)
    {
        if (_plugin == null)
        {
            Log.Error(MissingBridge);
            return;
        }

        try
        {
            _plugin.Call(method, args);
        }
        catch (Exception e)
        {
            Log.Error(GameObject.Name + " init error: " + e.Message);
        }
    }
}
