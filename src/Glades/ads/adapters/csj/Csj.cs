using Glades.Ads.Bridge;
using Glades.Platform;

namespace Glades.Ads.Adapters.Csj;

/// <summary>
/// The CSJ advertising network in one place: its bridge class (bound with a display name, after
/// <c>enableDebug</c> in debug builds, and only when there is a current activity), and one row per
/// adapter class. Its identifiers have no usable defaults: the remote configuration supplies them.
/// The banner and the interstitial are guarded and clear the completed flag on a show; the full-screen
/// video, the new interstitial and the rewarded video let a bridge fault pass to their caller and answer
/// the bridge's own bool. No show loads on a miss.
/// </summary>
public static class Csj
{
    public const string BridgeClass = "com.ventro.csjsdk.CSJAdBridge";

    private static readonly BridgeNetwork Fellrast = Bound("Fellrast");

    private static readonly AdapterLogs Logs = new(null, "{name}ADLoad Error: ", "{name} ADShow Error:", "{name}[HasCachedAll] error: ", "[TTADMgr] init sdk fail: ");

    public static readonly BridgeAdapterDefinition Banner = new(
        Fellrast, "CSJBannerADMgr", EADSDKType.CSJBanner, EADStyle.Banner, "loadBanner", "showBanner", "hasBannerCachedFinished",
        LoadBudget.CallersCount, ShowForm.Cached(null), Logs, CsjMessages.Banner, "", CacheThroughAll: true, CloseMethod: "closeBanner");

    public static readonly BridgeAdapterDefinition Fullscreen = new(
        Fellrast, "CSJFullscreenADMgr", EADSDKType.CSJFullscreen, EADStyle.FullScreenVideo, "loadFullScreenAd", "showFullScreenAd", "hasFullScreenCachedFinished",
        LoadBudget.CallersCount, ShowForm.Answering(null, false, ShowAnswer.BridgeBoolLogged), Logs with { CacheError = "[CSJ FullScreen HasCachedAll] error: " },
        CsjMessages.Fullscreen, "", LoadArgs.SlotAndTwo, CacheThroughAll: true, Unguarded: true);

    public static readonly BridgeAdapterDefinition Interstitial = new(
        Fellrast, "CSJInterstitialADMgr", EADSDKType.CSJInterstitial, EADStyle.Interstitial, "loadInteraction", "showInteractionAd", "hasInteractionFinished",
        LoadBudget.CallersCount, ShowForm.Answering(null, true), Logs with { CacheError = "[CSJ Interaction HasCachedAll] error: " },
        CsjMessages.Interstitial, "", CacheThroughAll: true);

    public static readonly BridgeAdapterDefinition NewInterstitial = new(
        Fellrast, "CSJNewInterstitialADMgr", EADSDKType.CSJNewInterstitial, EADStyle.Interstitial, "loadNewInteraction", "showNewInteractionAd", "hasNewInteractionCachedFinished",
        LoadBudget.CallersCount, ShowForm.Answering(null, false, ShowAnswer.BridgeBoolLogged), Logs with { CacheError = "[CSJ NewInteraction HasCachedAll] error: " },
        CsjMessages.NewInterstitial, "", LoadArgs.SlotAndTwo, CacheThroughAll: true, Unguarded: true);

    public static readonly BridgeAdapterDefinition Reward = new(
        Bound("Quillop"), "CSJRewardADMgr", EADSDKType.CSJReward, EADStyle.RewardVideo, "loadAd", "showAd", "hasCached",
        LoadBudget.CallersCount, ShowForm.Answering(null, false), Logs with { Load = "{name}：ADLoad1!", LoadDone = "{name}：ADLoad2!", CacheError = "[CSJ Reward HasCachedAll] error: " },
        CsjMessages.Reward, "", LoadArgs.SlotTwoAndUser, CacheThroughAll: true, Unguarded: true);

    private static BridgeNetwork Bound(string displayName) => new(
        BridgeClass, "[TTADMgr] init sdk fail.", "bind", (activity, appId, _) => [activity, appId, displayName], "",
        DebugCall.DebugBuilds, NeedsActivity: true, InitErrorLevel: LogLevel.Warning);
}

/// <summary>The CSJ adapter classes: each is its row of <see cref="Csj"/>.</summary>
public sealed class CSJBannerADMgr : BridgeAdapter<CSJBannerADMgr>
{
    /// <summary>The slot id (the row's <see cref="BridgeAdapter{T}.VIDEO_POSID"/>).</summary>
    public string ADUINT
    {
        get => VIDEO_POSID;
        set => VIDEO_POSID = value;
    }

    /// <summary>The bridge class (the row's <see cref="BridgeAdapter{T}._plugin"/>).</summary>
    public IBridgeClass? _ttADJC => _plugin;

    public override BridgeAdapterDefinition Definition => Csj.Banner;
}

public sealed class CSJFullscreenADMgr : BridgeAdapter<CSJFullscreenADMgr>
{
    /// <summary>The slot id (the row's <see cref="BridgeAdapter{T}.VIDEO_POSID"/>).</summary>
    public string ADUINTFULL
    {
        get => VIDEO_POSID;
        set => VIDEO_POSID = value;
    }

    /// <summary>The bridge class (the row's <see cref="BridgeAdapter{T}._plugin"/>).</summary>
    public IBridgeClass? _ttADJC => _plugin;

    public override BridgeAdapterDefinition Definition => Csj.Fullscreen;
}

/// <summary>Reached only through the advert manager's registry.</summary>
public sealed class CSJInterstitialADMgr : BridgeAdapter<CSJInterstitialADMgr>
{
    /// <summary>The slot id (the row's <see cref="BridgeAdapter{T}.VIDEO_POSID"/>).</summary>
    public string ADUINT
    {
        get => VIDEO_POSID;
        set => VIDEO_POSID = value;
    }

    /// <summary>The bridge class (the row's <see cref="BridgeAdapter{T}._plugin"/>).</summary>
    public IBridgeClass? _ttADJC => _plugin;

    public override BridgeAdapterDefinition Definition => Csj.Interstitial;
}

public sealed class CSJNewInterstitialADMgr : BridgeAdapter<CSJNewInterstitialADMgr>
{
    /// <summary>The slot id (the row's <see cref="BridgeAdapter{T}.VIDEO_POSID"/>).</summary>
    public string ADUINTFULL
    {
        get => VIDEO_POSID;
        set => VIDEO_POSID = value;
    }

    /// <summary>The bridge class (the row's <see cref="BridgeAdapter{T}._plugin"/>).</summary>
    public IBridgeClass? _ttADJC => _plugin;

    public override BridgeAdapterDefinition Definition => Csj.NewInterstitial;
}

/// <summary>The rewarded video that the rewarded requests with the provider "CSJ" show.</summary>
public sealed class CSJRewardADMgr : BridgeAdapter<CSJRewardADMgr>
{
    /// <summary>The slot id (the row's <see cref="BridgeAdapter{T}.VIDEO_POSID"/>).</summary>
    public string ADUINTREWARD
    {
        get => VIDEO_POSID;
        set => VIDEO_POSID = value;
    }

    /// <summary>The bridge class (the row's <see cref="BridgeAdapter{T}._plugin"/>).</summary>
    public IBridgeClass? _ttADJC => _plugin;

    public override BridgeAdapterDefinition Definition => Csj.Reward;
}
