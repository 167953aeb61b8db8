using Glades.Ads.Bridge;
using Glades.Platform;
using static Glades.Ads.Adapters.MessageReaction;
using static Glades.Ads.Adapters.MessageRows;

namespace Glades.Ads.Adapters.IronSource;

/// <summary>
/// The IronSource advertising network in one place: its bridge class (bound with the application key
/// and the user id, after <c>enableDebug</c> in debug builds, only when there is a current activity),
/// the application key (a setting of the build, a placeholder: the configuration cannot give it, since
/// both classes refuse their identifier setters), one row per adapter class and their message tables.
/// Loads take no argument; loads and shows let a bridge fault pass to the caller, touch neither the
/// budget nor the completed flag, and a show answers the bridge's own bool.
/// </summary>
public static class IronSource
{
    public const string BridgeClass = "com.adbridge.ironsourceadbridge.IronSourceAdBridge";
    public const string DefaultAppKey = "ironsource-app-key";

    public static readonly BridgeNetwork Network = new(
        BridgeClass, "[{name}] init sdk fail.", "bind", (activity, appKey, userId) => [activity, appKey, userId], DefaultAppKey,
        DebugCall.DebugBuilds, NeedsActivity: true, InitErrorLevel: LogLevel.Warning);

    /// <summary>A successful show counts as the completion, so the close asks for a reward.</summary>
    public static readonly MessageTable InterstitialMessages = new(
    [
        Logged("onInterstitialAdOpened", ReactionKind.Show, ShowText),
        Logged("onInterstitialAdShowSucceeded", ReactionKind.Complete, CompleteText),
        Logged("onInterstitialAdClosed", ReactionKind.CloseWithReward),
        new("onInterstitialAdLoadFailed", ReactionKind.LoadFail, LoadFailText, After: [new(FromAndroid + "onInterstitialAdLoadFailed, error msg:", LogWhen.Debug, true)]),
        Logged("onInterstitialAdReady", ReactionKind.LogOnly),
        Logged("onInterstitialAdClicked", ReactionKind.LogOnly),
    ]);

    public static readonly MessageTable VideoMessages = new(
    [
        Logged("onRewardedVideoAdOpened", ReactionKind.Show, ShowText),
        Logged("onRewardedVideoAdRewarded", ReactionKind.Complete, CompleteText),
        Logged("onRewardedVideoAdClosed", ReactionKind.CloseWithReward),
        Logged("onRewardedVideoAdLoaded", ReactionKind.LogOnly),
        Logged("onRewardedVideoAdClicked", ReactionKind.LogOnly),
        Logged("onRewardedVideoAdShowFailed", ReactionKind.LogOnly),
    ]);

    private static readonly AdapterLogs Logs = new(null, "", "", "[{name} HasCachedAll] error: ", "[{name}] init sdk fail: ");

    public static readonly BridgeAdapterDefinition Interstitial = new(
        Network, "IronSourceInterstitialADMgr", EADSDKType.IronSourceInterstitial, EADStyle.FullScreenVideo,
        "AdloadInterstitialAd", "adShowInterstitialAd", "hasInterstitialCachedFinished",
        LoadBudget.Untouched, ShowForm.Answering(null, false), Logs, InterstitialMessages, "",
        LoadArgs.None, CacheThroughAll: true, Unguarded: true, RefusesIdentifiers: true);

    public static readonly BridgeAdapterDefinition Video = Interstitial with
    {
        ObjectName = "IronSourceVideoADMgr",
        Code = EADSDKType.IronSourceVideo,
        Style = EADStyle.RewardVideo,
        LoadMethod = "AdLoadVideoAd",
        ShowMethod = "adShowVideoAd",
        CacheMethod = "hasVideoAdCachedFinished",
        Messages = VideoMessages,
    };
}

/// <summary>The IronSource adapter classes: each is its row of <see cref="IronSource"/>; only the advert manager's registry reaches them.</summary>
public sealed class IronSourceInterstitialADMgr : BridgeAdapter<IronSourceInterstitialADMgr>
{
    /// <summary>The application key passed at the start (the row's <see cref="BridgeAdapter{T}.APPID"/>); the setters cannot change it.</summary>
    public string ANDROIDAPPKEY => APPID;

    /// <summary>The bridge class (the row's <see cref="BridgeAdapter{T}._plugin"/>).</summary>
    public IBridgeClass? _isADJC => _plugin;

    public override BridgeAdapterDefinition Definition => IronSource.Interstitial;
}

public sealed class IronSourceVideoADMgr : BridgeAdapter<IronSourceVideoADMgr>
{
    /// <summary>The application key passed at the start (the row's <see cref="BridgeAdapter{T}.APPID"/>); the setters cannot change it.</summary>
    public string ANDROIDAPPKEY => APPID;

    /// <summary>The bridge class (the row's <see cref="BridgeAdapter{T}._plugin"/>).</summary>
    public IBridgeClass? _isADJC => _plugin;

    public override BridgeAdapterDefinition Definition => IronSource.Video;
}
