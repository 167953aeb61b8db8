using Glades.Ads.Bridge;
using Glades.Platform;

namespace Glades.Ads.Adapters;

/// <summary>
/// An adapter over an Android bridge class, driven entirely by its class's row
/// (<see cref="BridgeAdapterSpec"/>): it renames its object to the callbacks' address, binds the
/// bridge in <c>InitSDK</c>, forwards loads, cache tests and shows to the bridge's static methods
/// inside guarded blocks, and answers the bridge's callback messages from its message table with the
/// standard reactions. Until it has a bridge, loads and cache tests do nothing and shows report false.
/// </summary>
public abstract class BridgeAdapter<T> : ReactingAdapter<T>
    where T : BridgeAdapter<T>, new()
{
    public const string DefaultUserId = "user123";

    /// <summary>The network's application id.</summary>
    public string APPID = "";

    /// <summary>The slot id this adapter loads and shows.</summary>
    public string VIDEO_POSID = "";

    /// <summary>The bridge class, or null until <c>InitSDK</c> has obtained it.</summary>
    public IBridgeClass? _plugin;

    /// <summary>The user id of the load that a show with nothing cached starts.</summary>
    public string _userId = DefaultUserId;

    /// <summary>This class's row.</summary>
    public abstract BridgeAdapterSpec Spec { get; }

    public override EADStyle ADStyle => Spec.Style;

    public override EADSDKType SDKType => Spec.Code;

    public override MessageTable Messages => Spec.Messages;

    public override void SetAPPKEY(string key) => APPID = key;

    public override void SetPOSID(string key) => VIDEO_POSID = key;

    public override void InitSDK()
    {
        var network = Spec.Network;
        try
        {
            m_IsDebug = BuildInfo.IsDebugBuild;
            var activity = AndroidSide.CurrentActivity;
            _plugin = AndroidSide.FindClass(network.BridgeClass, GameObject.Name);
            if (_plugin == null)
            {
                Log.Error(network.MissingBridgeLog);
                return;
            }

            _plugin.Call(network.StartMethod, network.StartArgs(activity, APPID));
        }
        catch (Exception e)
        {
            Log.Error(Text(Spec.Logs.InitError) + e.Message);
        }
    }

    public override void ADLoad(string userId, bool useCount)
    {
        if (Spec.BaseLoadStep)
        {
            base.ADLoad(userId, false);
        }

        LoadSlot(Spec.LoadMethod, VIDEO_POSID, Spec.Logs.Load);
    }

    public override bool HasCached() => Spec.CacheThroughAll ? HasCachedAll() : AskCache();

    public override bool HasCachedAll() => Spec.CacheThroughAll && AskCache();

    public override bool ADShow()
    {
        var form = Spec.Show;
        Log.Info(Text(form.FirstLog));
        base.ADShow();
        if (_plugin == null)
        {
            return false;
        }

        try
        {
            if (!HasCached())
            {
                WriteIf(form.MissLog);
                if (form.LoadsOnMiss)
                {
                    ADLoad(_userId, false);
                }

                return false;
            }

            WriteIf(form.HitLog);
            if (form.ShowTakesSlot)
            {
                _plugin.Call(Spec.ShowMethod, VIDEO_POSID);
            }
            else
            {
                _plugin.Call(Spec.ShowMethod);
            }

            return true;
        }
        catch (Exception e)
        {
            Log.Error(Text(Spec.Logs.ShowError) + e.Message);
            return false;
        }
    }

    /// <summary>The first instance becomes the class singleton; every instance then takes its fixed name.</summary>
    protected override void OnCreated()
    {
        base.OnCreated();
        GameObject.Name = Spec.ObjectName;
        APPID = Spec.Network.DefaultAppId;
        VIDEO_POSID = Spec.DefaultSlotId;
    }

    /// <summary>
    /// The class's further load for a given slot id (the ad points' load): no base step, its log
    /// lines, then the further load method (or the contract's) with that slot id.
    /// </summary>
    protected void LoadOtherSlot(string slotId)
    {
        if (Spec.FurtherLoadLog != null)
        {
            Log.Info(Text(Spec.Logs.Load));
        }

        LoadSlot(Spec.FurtherLoadMethod ?? Spec.LoadMethod, slotId, Spec.FurtherLoadLog ?? Spec.Logs.Load);
    }

    private void LoadSlot(string method, string slotId, string log)
    {
        Log.Info(Text(log, slotId));
        if (_plugin == null)
        {
            return;
        }

        try
        {
            if (Spec.LoadFlag)
            {
                _plugin.Call(method, slotId, true);
            }
            else
            {
                _plugin.Call(method, slotId);
            }
        }
        catch (Exception e)
        {
            Log.Info(Text(Spec.Logs.LoadError) + e.Message);
        }
    }

    private bool AskCache()
    {
        if (_plugin == null)
        {
            return false;
        }

        try
        {
            return _plugin.CallBool(Spec.CacheMethod);
        }
        catch (Exception e)
        {
            Log.Error(Text(Spec.Logs.CacheError) + e.Message);
            return false;
        }
    }

    private static void WriteIf(string? line)
    {
        if (line != null)
        {
            Log.Info(line);
        }
    }

    private string Text(string template, string? slotId = null) => template
        .Replace("{name}", GameObject.Name, StringComparison.Ordinal)
        .Replace("{slot}", slotId ?? VIDEO_POSID, StringComparison.Ordinal);
}
