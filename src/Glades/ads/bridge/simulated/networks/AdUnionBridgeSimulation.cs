/*
 * Static data for a simulated advert bridge: three advert kinds hold the callback message names,
 * and the table gives each bridge method name a role, with only the load rows naming the kind they
 * bring in.
 */
namespace Glades.Ads.Bridge.Simulated;

/// <summary>The simulated "com.ventro.adunion.AdUnionBridge": a banner, a full-screen advert and a rewarded video.</summary>
public static class AdUnionBridgeSimulation
{
    public const string ClassName = "com.ventro.adunion.AdUnionBridge";

    public static readonly SimulatedAdvertKind Banner = new(
        "横幅广告", false, "OnADLoadOk", "OnADLoadFail", "OnADShow", null, [], "OnADClose", Banner: true);

    /// <summary>
    /// Has a show-failure message of its own, where the banner passes null in that place.
    /// </summary>
    public static readonly SimulatedAdvertKind Interstitial = new(
        "全屏广告", false, "AdInterstitialLoaded", "AdInterstitialLoadFailed", "AdInterstitialShow", "AdInterstitialShowFail", [], "AdInterstitialClosed");

    /// <summary>
    /// The one rewarded kind here, so the only one with a completion message in its list.
    /// </summary>
    public static readonly SimulatedAdvertKind Video = new(
        "激励视频", true, "AdUnionVideoAdLoaded", "AdUnionVideoAdFailed", "AdUnionVideoAdShow", "AdUnionVideoAdShowFail", ["AdUnionVideoAdComplete"], "AdUnionVideoAdClosed");

    /// <summary>
    /// Must stay below the kinds: static fields initialise in textual order, so a table placed
    /// above them would take unset values.
    /// </summary>
    public static readonly SimulatedBridgeTable Table = new(ClassName, "AdUnionBridge",
    [
        new("enableDebug", SimulatedRole.Configure),
        new("bind", SimulatedRole.Start),
        new("adLoadBanner", SimulatedRole.Load, Banner),
        new("adShowBanner", SimulatedRole.Show),
        new("hasBannerCachedFinished", SimulatedRole.CacheTest),
        new("adLoadInterstitialAd", SimulatedRole.Load, Interstitial),
        new("adShowInterstitialAd", SimulatedRole.Show),
        new("hasInterstitialCachedFinished", SimulatedRole.CacheTest),
        new("adLoadVideoAd", SimulatedRole.Load, Video),
        new("adShowVideoAd", SimulatedRole.Show),
        new("hasVideoAdCachedFinished", SimulatedRole.CacheTest),
    ]);
}
