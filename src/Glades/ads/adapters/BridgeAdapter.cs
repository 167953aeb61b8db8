using Glades.Ads.Bridge;
using Glades.Platform;

namespace Glades.Ads.Adapters;

/// <summary>
/// An adapter over an Android bridge class, driven entirely by its class's row
/// (<see cref="BridgeAdapterDefinition"/>): it renames its object to the callbacks' address, binds the
/// bridge in <c>InitSDK</c>, forwards loads, cache tests, shows and closes to the bridge's static
/// methods (inside guarded blocks, except the loads and shows of rows that let a fault pass to the
/// caller), and answers the bridge's callback messages from its message table with the standard
/// reactions. Until it has a bridge, loads and cache tests do nothing and shows report false.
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
    public abstract BridgeAdapterDefinition Definition { get; }

    public override EADStyle ADStyle => Definition.Style;

    public override EADSDKType SDKType => Definition.Code;

    public override MessageTable Messages => Definition.Messages;

    public override void SetAPPKEY(string key) => APPID = Definition.RefusesIdentifiers ? throw Refused("application key") : key;

    public override void SetPOSID(string key) => VIDEO_POSID = Definition.RefusesIdentifiers ? throw Refused("slot id") : key;

    public override void InitSDK()
    {
        var network = Definition.Network;
        m_IsDebug = BuildInfo.IsDebugBuild;
        object? activity = null;
        if (network.NeedsActivity)
        {
            activity = AndroidSide.CurrentActivity;
            if (activity == null)
            {
                return;
            }
        }

        try
        {
            activity ??= AndroidSide.CurrentActivity;
            _plugin = AndroidSide.FindClass(network.BridgeClass, GameObject.Name);
            if (_plugin == null)
            {
                Log.Error(Text(network.MissingBridgeLog));
                return;
            }

            if (network.Debug == DebugCall.Always || (network.Debug == DebugCall.DebugBuilds && m_IsDebug))
            {
                _plugin.Call("enableDebug", m_IsDebug, m_IsDebug);
            }

            _plugin.Call(network.StartMethod, network.StartArgs(activity, APPID, _userId));
        }
        catch (Exception e)
        {
            Log.Write(network.InitErrorLevel, Text(Definition.Logs.InitError) + e.Message);
        }
    }

    public override void ADLoad(string userId, bool useCount)
    {
        switch (Definition.Budget)
        {
            case LoadBudget.Refill:
                base.ADLoad(userId, false);
                break;
            case LoadBudget.CallersCount:
                base.ADLoad(userId, useCount);
                break;
            case LoadBudget.Spent:
                base.ADLoad(userId, useCount);
                if (m_WhenLoadFailTimes < 1)
                {
                    return;
                }

                break;
        }

        LoadSlot(Definition.LoadMethod, VIDEO_POSID, userId, Definition.Logs.Load);
    }

    public override bool HasCached() => Definition.CacheThroughAll ? HasCachedAll() : AskCache();

    public override bool HasCachedAll() => Definition.CacheThroughAll && AskCache();

    public override bool ADShow()
    {
        var form = Definition.Show;
        WriteIf(form.FirstLog == null ? null : Text(form.FirstLog));
        if (form.BaseStep)
        {
            base.ADShow();
        }

        if (_plugin == null)
        {
            return false;
        }

        if (Definition.Unguarded)
        {
            return Show(_plugin, form);
        }

        try
        {
            return Show(_plugin, form);
        }
        catch (Exception e)
        {
            Log.Error(Text(Definition.Logs.ShowError) + e.Message);
            return false;
        }
    }

    /// <summary>Takes a shown banner off the screen, in the classes that have a close method.</summary>
    public override void ADClose()
    {
        if (Definition.CloseMethod == null || _plugin == null)
        {
            return;
        }

        try
        {
            _plugin.Call(Definition.CloseMethod);
        }
        catch (Exception e)
        {
            Log.Error(Text(AdapterLogs.CloseError) + e.Message);
        }
    }

    /// <summary>The first instance becomes the class singleton; every instance then takes its fixed name.</summary>
    protected override void OnCreated()
    {
        base.OnCreated();
        GameObject.Name = Definition.ObjectName;
        APPID = Definition.Network.DefaultAppId;
        VIDEO_POSID = Definition.DefaultSlotId;
    }

    /// <summary>
    /// The class's further load for a given slot id (the ad points' load): no base step, its log
    /// lines, then the further load method (or the contract's) with that slot id.
    /// </summary>
    protected void LoadOtherSlot(string slotId)
    {
        if (Definition.FurtherLoadLog != null)
        {
            WriteIf(Definition.Logs.Load == null ? null : Text(Definition.Logs.Load));
        }

        LoadSlot(Definition.FurtherLoadMethod ?? Definition.LoadMethod, slotId, _userId, Definition.FurtherLoadLog ?? Definition.Logs.Load);
    }

    private bool Show(IBridgeClass plugin, ShowForm form)
    {
        if (form.TestsCache && !HasCached())
        {
            WriteIf(form.MissLog);
            if (form.LoadsOnMiss)
            {
                ADLoad(_userId, false);
            }

            return false;
        }

        WriteIf(form.HitLog);
        switch (form.Answer)
        {
            case ShowAnswer.BridgeBool:
                return plugin.CallBool(Definition.ShowMethod);
            case ShowAnswer.BridgeBoolLogged:
                var shown = plugin.CallBool(Definition.ShowMethod);
                Log.Info(shown ? "True" : "False");
                return shown;
            default:
                plugin.Call(Definition.ShowMethod, form.ShowTakesSlot ? [VIDEO_POSID] : []);
                return true;
        }
    }

    private void LoadSlot(string method, string slotId, string userId, string? log)
    {
        WriteIf(log == null ? null : Text(log, slotId));
        if (_plugin == null)
        {
            return;
        }

        object?[] args = Definition.LoadArgs switch
        {
            LoadArgs.SlotAndTrue => [slotId, true],
            LoadArgs.SlotAndTwo => [slotId, 2],
            LoadArgs.SlotTwoAndUser => [slotId, 2, userId],
            LoadArgs.SlotAndUser => [slotId, userId],
            LoadArgs.None => [],
            _ => [slotId],
        };
        if (Definition.Unguarded)
        {
            _plugin.Call(method, args);
            WriteIf(Definition.Logs.LoadDone == null ? null : Text(Definition.Logs.LoadDone));
            return;
        }

        try
        {
            _plugin.Call(method, args);
        }
        catch (Exception e)
        {
            Log.Info(Text(Definition.Logs.LoadError) + e.Message);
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
            return _plugin.CallBool(Definition.CacheMethod);
        }
        catch (Exception e)
        {
            Log.Error(Text(Definition.Logs.CacheError) + e.Message);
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

    private NotImplementedException Refused(string what) => new(Definition.ObjectName + " takes no " + what + ".");

    private string Text(string template, string? slotId = null) => template
        .Replace("{name}", GameObject.Name, StringComparison.Ordinal)
        .Replace("{slot}", slotId ?? VIDEO_POSID, StringComparison.Ordinal);
}
