namespace Glades.Ads.Bridge.Simulated;

/// <summary>
/// The simulated "com.adbridge.ironsourceadbridge.IronSourceAdBridge": an interstitial and a rewarded
/// video, each loaded for the slot the bridge knows itself. The rewarded video has no load-failure message.
/// </summary>
public static class IronSourceAdBridgeSimulation
{
    public const string ClassName = "com.adbridge.ironsourceadbridge.IronSourceAdBridge";

    public static readonly SimulatedAdvertKind Interstitial = new(
        "插屏广告", false, "onInterstitialAdReady", "onInterstitialAdLoadFailed", "onInterstitialAdOpened", null, [], "onInterstitialAdClosed");

    public static readonly SimulatedAdvertKind Video = new(
        "激励视频", true, "onRewardedVideoAdLoaded", null, "onRewardedVideoAdOpened", "onRewardedVideoAdShowFailed", ["onRewardedVideoAdRewarded"], "onRewardedVideoAdClosed");

    public static readonly SimulatedBridgeTable Table = new(ClassName, "IronSourceAdBridge",
    [
        new("enableDebug", SimulatedRole.Configure),
        new("bind", SimulatedRole.Start),
        new("AdloadInterstitialAd", SimulatedRole.Load, Interstitial),
        new("adShowInterstitialAd", SimulatedRole.ShowAnswering),
        new("hasInterstitialCachedFinished", SimulatedRole.CacheTest),
        new("AdLoadVideoAd", SimulatedRole.Load, Video),
        new("adShowVideoAd", SimulatedRole.ShowAnswering),
        new("hasVideoAdCachedFinished", SimulatedRole.CacheTest),
    ]);
}
