/*
 * Static data for a simulated advert bridge: four kinds hold callback message names, and the table
 * gives each kind a load, a show and a cache-test method after the configure and start rows.
 */
namespace Glades.Ads.Bridge.Simulated;

/// <summary>The simulated "com.ventro.metaad.MetaAdBridge": a banner, a full-screen video, an interstitial and a rewarded video.</summary>
public static class MetaAdBridgeSimulation
{
    public const string ClassName = "com.ventro.metaad.MetaAdBridge";

    /// <summary>
    /// Each kind here has its own message prefix, so no message name is shared between two kinds
    /// and a callback name alone tells which advert it belongs to.
    /// </summary>
    public static readonly SimulatedAdvertKind Banner = new(
        "横幅广告", false, "MetaAdBannerLoaded", "MetaAdBannerAdFailed", "MetaAdBannerAdShow", null, [], "MetaAdBannerAdClosed", Banner: true);

    public static readonly SimulatedAdvertKind Fullscreen = new(
        "全屏视频广告", false, "MetaAdFullAdLoaded", "MetaAdFullAdFailed", "MetaAdFullAdShow", null, [], "MetaAdFullAdClosed");

    public static readonly SimulatedAdvertKind Interstitial = new(
        "插屏广告", false, "MetaAdInterstitialLoaded", "MetaAdInterstitialAdFailed", "MetaAdInterstitialAdShow", null, [], "MetaAdInterstitialAdClosed");

    /// <summary>
    /// The only kind here with a show-failure message; the other three pass null in that place.
    /// </summary>
    public static readonly SimulatedAdvertKind Video = new(
        "激励视频", true, "MetaAdVideoAdLoaded", "MetaAdVideoAdFailed", "MetaAdVideoAdShow", "MetaAdVideoAdShowFail", ["MetaAdVideoAdComplete"], "MetaAdVideoAdClosed");

    /// <summary>
    /// Reads the kinds declared above while it is initialised, so it has to stay last. The show
    /// rows use plain Show and name no kind.
    /// </summary>
    public static readonly SimulatedBridgeTable Table = new(ClassName, "MetaAdBridge",
    [
        new("enableDebug", SimulatedRole.Configure),
        new("bind", SimulatedRole.Start),
        new("adLoadBannerAd", SimulatedRole.Load, Banner),
        new("adShowBannerAd", SimulatedRole.Show),
        new("hasBannerAdCachedFinished", SimulatedRole.CacheTest),
        new("adLoadFullAd", SimulatedRole.Load, Fullscreen),
        new("adShowFullAd", SimulatedRole.Show),
        new("hasFullAdCachedFinished", SimulatedRole.CacheTest),
        new("adLoadInterstitialAd", SimulatedRole.Load, Interstitial),
        new("adShowInterstitialAd", SimulatedRole.Show),
        new("hasInterstitialAdCachedFinished", SimulatedRole.CacheTest),
        new("adLoadVideoAd", SimulatedRole.Load, Video),
        new("adShowVideoAd", SimulatedRole.Show),
        new("hasVideoAdCachedFinished", SimulatedRole.CacheTest),
    ]);
}
