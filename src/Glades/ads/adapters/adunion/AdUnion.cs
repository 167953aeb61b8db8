using static Glades.Ads.Adapters.MessageReaction;
using static Glades.Ads.Adapters.MessageRows;

namespace Glades.Ads.Adapters.AdUnion;

/// <summary>
/// The ADUnion advertising network in one place: its bridge class (<c>enableDebug</c> in every build,
/// then <c>bind</c> with the application id), the default identifiers (settings of the build,
/// placeholders that the remote configuration replaces), one row per adapter class and their message
/// tables. Every call is guarded and no load touches the budget. The full-screen adapter reports the
/// code 1003, so requests by 501 reach no adapter. The banner's show answers true once the bridge call
/// has returned, so it tests the cache first and with nothing cached reports false.
/// </summary>
public static class AdUnion
{
    public const string BridgeClass = "com.ventro.adunion.AdUnionBridge";
    public const string DefaultAppId = "adunion-app-id";
    private const string From = FromAndroid + "ADUnion ";

    public static readonly BridgeNetwork Network = new(
        BridgeClass, "Can't find AdUnionBridge", "bind", (activity, appId, _) => [activity, appId], DefaultAppId, DebugCall.Always);

    public static readonly MessageTable BannerMessages = new(
    [
        Logged("OnADShow", ReactionKind.Show, ShowText),
        Logged("OnADClose", ReactionKind.LogOnly),
        Logged("OnADComplete", ReactionKind.Complete, CompleteText),
        new("OnADLoadFail", ReactionKind.LoadFail, LoadFailText, After: [ReactionLog.ReceivedText(LogWhen.Debug)]),
        Logged("OnADLoadOk", ReactionKind.LoadOk, LoadOkText, logAfter: true),
        Logged("OnADClicked", ReactionKind.LogOnly),
    ]);

    public static readonly MessageTable InterstitialMessages = new(
    [
        InitResult("AdUnionInitResult"),
        Debugged("AdInterstitialLoaded", ReactionKind.LogOnly, "", From + "FullADLoadOk:", withText: true),
        Debugged("AdInterstitialShow", ReactionKind.Show, ShowText, From + "FullADVideoShow"),
        Debugged("AdInterstitialClick", ReactionKind.LogOnly, "", From + "FullADVideoClicked"),
        Debugged("AdInterstitialClosed", ReactionKind.CloseWithReward, "", From + "FullADVideoClose"),
        Debugged("AdInterstitialComplete", ReactionKind.Complete, CompleteText, From + "FullADVideoComplete"),
        new("AdInterstitialShowFail", ReactionKind.LogOnly),
        new("AdInterstitialLoadFailed", ReactionKind.LoadFail, LoadFailText),
    ]);

    public static readonly MessageTable VideoMessages = new(
    [
        InitResult("AdUnionInitResult", debugOnly: true),
        Debugged("AdUnionVideoAdLoaded", ReactionKind.LogOnly, "", From + "Reward LoadOk Msg:", withText: true),
        Debugged("AdUnionVideoAdShow", ReactionKind.Show, ShowText, From + "Reward VideoShow"),
        Debugged("AdUnionVideoAdClick", ReactionKind.LogOnly, "", From + "Reward VideoClicked"),
        Debugged("AdUnionVideoAdClosed", ReactionKind.CloseWithReward, "", From + "ADVideoClose"),
        Debugged("AdUnionVideoAdComplete", ReactionKind.Complete, CompleteText, From + "Reward VideoComplete"),
        new("AdUnionVideoAdShowFail", ReactionKind.LogOnly),
        new("AdUnionVideoAdFailed", ReactionKind.LoadFail, LoadFailText),
    ]);

    private static readonly AdapterLogs Logs = new("{name} loadAd", "{name} ADLoad Error: ", "{name} ADShow Error:", "{name} HasCached Error:", "{name} init error: ");

    public static readonly BridgeAdapterDefinition Banner = new(
        Network, "ADUnionBannerADMgr", EADSDKType.ADUnionBanner, EADStyle.Banner, "adLoadBanner", "adShowBanner", "hasBannerCachedFinished",
        LoadBudget.Untouched, ShowForm.Cached("Adunion adShowBanner"), Logs with { LoadError = "{name}ADLoad Error: ", CacheError = "{name}[HasCachedAll] error: " },
        BannerMessages, "adunion-banner-slot", CacheThroughAll: true);

    public static readonly BridgeAdapterDefinition Interstitial = new(
        Network, "ADUnionInterstitialADMgr", EADSDKType.ADUnionInterstitial, EADStyle.FullScreenVideo, "adLoadInterstitialAd", "adShowInterstitialAd", "hasInterstitialCachedFinished",
        LoadBudget.Untouched, ShowForm.Loading("Adunion adShowInterstitialAd"), Logs, InterstitialMessages, "adunion-interstitial-slot");

    public static readonly BridgeAdapterDefinition Video = new(
        Network, "ADUnionVideoADMgr", EADSDKType.ADUnionVideo, EADStyle.RewardVideo, "adLoadVideoAd", "adShowVideoAd", "hasVideoAdCachedFinished",
        LoadBudget.Untouched, ShowForm.Loading("{name} loadAd"), Logs, VideoMessages, "adunion-video-slot");
}

/// <summary>The ADUnion adapter classes: each is its row of <see cref="AdUnion"/>; the provider key "M4399" selects them.</summary>
public sealed class ADUnionBannerADMgr : BridgeAdapter<ADUnionBannerADMgr>
{
    public override BridgeAdapterDefinition Definition => AdUnion.Banner;
}

public sealed class ADUnionInterstitialADMgr : BridgeAdapter<ADUnionInterstitialADMgr>
{
    public override BridgeAdapterDefinition Definition => AdUnion.Interstitial;
}

public sealed class ADUnionVideoADMgr : BridgeAdapter<ADUnionVideoADMgr>
{
    public override BridgeAdapterDefinition Definition => AdUnion.Video;
}
