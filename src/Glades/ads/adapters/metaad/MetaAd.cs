using static Glades.Ads.Adapters.MessageReaction;
using static Glades.Ads.Adapters.MessageRows;

namespace Glades.Ads.Adapters.MetaAd;

/// <summary>
/// The MetaAd advertising network in one place: its bridge class (<c>enableDebug</c> in every build,
/// then <c>bind</c> with the application id), the default identifiers (settings of the build,
/// placeholders that the remote configuration replaces), one row per adapter class and their message
/// tables. Every call is guarded; a load spends the budget when counted and stops, silently, once
/// fewer than one try is left; a show clears the completed flag, tests the cache and loads on a miss.
/// The two interstitial classes are one slot: same code, methods, messages and object name.
/// </summary>
public static class MetaAd
{
    public const string BridgeClass = "com.ventro.metaad.MetaAdBridge";
    public const string DefaultAppId = "metaad-app-id";
    public const string DefaultVideoSlot = "metaad-video-slot";
    private const string InitFailed = "-/---初始化失败--";
    private const string From = FromAndroid + "MetaAd ";

    public static readonly BridgeNetwork Network = new(
        BridgeClass, "Can't find MetaAdBridge", "bind", (activity, appId, _) => [activity, appId], DefaultAppId, DebugCall.Always);

    public static readonly MessageTable BannerMessages = new(
    [
        InitResult("MetaBannerAdInitResult", InitFailed),
        Debugged("MetaAdBannerLoaded", ReactionKind.LogOnly, "", From + "Banner LoadOk Msg:", withText: true),
        Debugged("MetaAdBannerAdShow", ReactionKind.Show, ShowText, From + "Banner VideoShow"),
        Debugged("MetaAdBannerAdClick", ReactionKind.LogOnly, "", From + "Banner VideoClicked"),
        Debugged("MetaAdBannerAdClosed", ReactionKind.CloseWithReward, "", From + "Banner AdClosed"),
        new("MetaAdBannerAdFailed", ReactionKind.LoadFail, "ADBannerLoadFail"),
    ]);

    public static readonly MessageTable FullscreenMessages = new(
    [
        InitResult("MetaFullAdInitResult", InitFailed),
        Debugged("MetaAdFullAdLoaded", ReactionKind.LogOnly, "", From + "Full LoadOk Msg:", withText: true),
        Debugged("MetaAdFullAdShow", ReactionKind.Show, ShowText, From + "Full VideoShow"),
        Debugged("MetaAdFullAdClick", ReactionKind.LogOnly, "", From + "Full VideoClicked"),
        Debugged("MetaAdFullAdClosed", ReactionKind.CloseWithReward, "", From + "FullAdClosed"),
        new("MetaAdFullAdSkip", ReactionKind.SkipEvent, "ADVIDEO_SKIP"),
        new("MetaAdFullAdFailed", ReactionKind.LoadFail, LoadFailText),
    ]);

    public static readonly MessageTable InterstitialMessages = new(
    [
        InitResult("MetaInterstitialAdInitResult", InitFailed),
        Debugged("MetaAdInterstitialLoaded", ReactionKind.LogOnly, "", From + "Interstitial LoadOk Msg:", withText: true),
        Debugged("MetaAdInterstitialAdShow", ReactionKind.Show, ShowText, From + "Interstitial VideoShow"),
        Debugged("MetaAdInterstitialAdClick", ReactionKind.LogOnly, "", From + "Interstitial VideoClicked"),
        Debugged("MetaAdInterstitialAdClosed", ReactionKind.CloseWithReward, "", From + "InterstitialAdClosed"),
        new("MetaAdInterstitialAdFailed", ReactionKind.LoadFail, "ADInterstitialLoadFail"),
    ]);

    public static readonly MessageTable VideoMessages = new(
    [
        InitResult("MetaAdInitResult", debugOnly: true),
        Debugged("MetaAdVideoAdLoaded", ReactionKind.LogOnly, "", From + "Reward LoadOk Msg:", withText: true),
        Debugged("MetaAdVideoAdShow", ReactionKind.Show, ShowText, From + "Reward VideoShow"),
        Debugged("MetaAdVideoAdClick", ReactionKind.LogOnly, "", From + "Reward VideoClicked"),
        Debugged("MetaAdVideoAdClosed", ReactionKind.CloseWithReward, "", From + "ADVideoClose"),
        Debugged("MetaAdVideoAdComplete", ReactionKind.Complete, CompleteText, From + "Reward VideoComplete"),
        new("MetaAdVideoAdShowFail", ReactionKind.LogOnly),
        new("MetaAdVideoAdFailed", ReactionKind.LoadFail, LoadFailText),
    ]);

    private static readonly AdapterLogs Logs = new("{name} loadAd", "{name} ADLoad Error: ", "{name} ADShow Error:", "{name} HasCached Error:", "{name} init error: ");

    public static readonly BridgeAdapterDefinition Banner = Row(
        "MetaAdBannerMgr", EADSDKType.MetaAdBanner, EADStyle.Banner, "adLoadBannerAd", "adShowBannerAd", "hasBannerAdCachedFinished", BannerMessages, "");

    public static readonly BridgeAdapterDefinition Fullscreen = Row(
        "MetaAdFullscreenMgr", EADSDKType.MetaAdFull, EADStyle.FullScreenVideo, "adLoadFullAd", "adShowFullAd", "hasFullAdCachedFinished", FullscreenMessages, "") with
    {
        Logs = Logs with { Load = null },
    };

    public static readonly BridgeAdapterDefinition Interstitial = Row(
        "MetaAdInterstitialMgr", EADSDKType.MetaAdInter, EADStyle.Interstitial, "adLoadInterstitialAd", "adShowInterstitialAd", "hasInterstitialAdCachedFinished", InterstitialMessages, "");

    public static readonly BridgeAdapterDefinition Video = Row(
        "MetaAdVideoADMgr", EADSDKType.MetaAdVideo, EADStyle.RewardVideo, "adLoadVideoAd", "adShowVideoAd", "hasVideoAdCachedFinished", VideoMessages, DefaultVideoSlot) with
    {
        Logs = Logs with { Load = null },
    };

    private static BridgeAdapterDefinition Row(string name, EADSDKType code, EADStyle style, string load, string show, string cache, MessageTable messages, string slot) => new(
        Network, name, code, style, load, show, cache, LoadBudget.Spent, ShowForm.Loading("{name} loadAd"), Logs, messages, slot);
}

/// <summary>The MetaAd adapter classes: each is its row of <see cref="MetaAd"/>.</summary>
public sealed class MetaAdBannerMgr : BridgeAdapter<MetaAdBannerMgr>
{
    /// <summary>The slot id (the row's <see cref="BridgeAdapter{T}.VIDEO_POSID"/>).</summary>
    public string SDKValue
    {
        get => VIDEO_POSID;
        set => VIDEO_POSID = value;
    }

    public override BridgeAdapterDefinition Definition => MetaAd.Banner;
}

public sealed class MetaAdFullscreenMgr : BridgeAdapter<MetaAdFullscreenMgr>
{
    /// <summary>The slot id (the row's <see cref="BridgeAdapter{T}.VIDEO_POSID"/>).</summary>
    public string SDKValue
    {
        get => VIDEO_POSID;
        set => VIDEO_POSID = value;
    }

    public override BridgeAdapterDefinition Definition => MetaAd.Fullscreen;
}

/// <summary>The interstitial that the dispatcher's requests for "Meta" reach through the class singleton.</summary>
public sealed class MetaAdInterstitialMgr : BridgeAdapter<MetaAdInterstitialMgr>
{
    /// <summary>The slot id (the row's <see cref="BridgeAdapter{T}.VIDEO_POSID"/>).</summary>
    public string SDKValue
    {
        get => VIDEO_POSID;
        set => VIDEO_POSID = value;
    }

    public override BridgeAdapterDefinition Definition => MetaAd.Interstitial;
}

/// <summary>The same interstitial slot under the same object name, reached only through the advert manager's registry.</summary>
public sealed class MetaAdInterstitialADMgr : BridgeAdapter<MetaAdInterstitialADMgr>
{
    /// <summary>The slot id (the row's <see cref="BridgeAdapter{T}.VIDEO_POSID"/>).</summary>
    public string SDKValue
    {
        get => VIDEO_POSID;
        set => VIDEO_POSID = value;
    }

    public override BridgeAdapterDefinition Definition => MetaAd.Interstitial;
}

/// <summary>The rewarded video that the rewarded requests with the provider "Meta" show.</summary>
public sealed class MetaAdVideoADMgr : BridgeAdapter<MetaAdVideoADMgr>
{
    public override BridgeAdapterDefinition Definition => MetaAd.Video;
}
