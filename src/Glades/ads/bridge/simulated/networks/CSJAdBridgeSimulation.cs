/*
 * Static data for a simulated advert bridge: four kinds hold callback message names, and the table
 * pairs each with a load, a show and a cache-test method, while BoundWithBanner wraps these rows
 * for the shared part.
 */
namespace Glades.Ads.Bridge.Simulated;

/// <summary>The simulated "com.ventro.csjsdk.CSJAdBridge": a banner, a full-screen video, two interstitials and a rewarded video.</summary>
public static class CSJAdBridgeSimulation
{
    public const string ClassName = "com.ventro.csjsdk.CSJAdBridge";

    public static readonly SimulatedAdvertKind Fullscreen = new(
        "全屏视频广告", false, "TTFullADLoadOk", "TTFullADLoadFail", "TTFullADVideoShow", null, [], "TTFullADVideoClose");

    /// <summary>
    /// Mixes naming styles: load success and close are the plain OnADLoadOk and OnADClose, failure
    /// and show carry the TTInterAD prefix. The names can't be built from one prefix, so edit each
    /// by itself.
    /// </summary>
    public static readonly SimulatedAdvertKind Interstitial = new(
        "插屏广告", false, "OnADLoadOk", "TTInterADLoadFail", "TTInterADVideoShow", null, [], "OnADClose");

    public static readonly SimulatedAdvertKind NewInterstitial = new(
        "新插屏广告", false, "TTNewInterADLoadOk", "TTNewInterADLoadFail", "TTNewInterADVideoShow", null, [], "TTNewInterADVideoClose");

    public static readonly SimulatedAdvertKind Video = new(
        "激励视频", true, "TTADLoadOk", "TTADLoadFail", "TTADVideoShow", null, ["TTADVideoComplete"], "TTADVideoClose");

    /// <summary>
    /// All four show methods have the ShowAnswering role, not plain Show. Only load rows name a
    /// kind, so a new advert needs its kind there.
    /// </summary>
    public static readonly SimulatedBridgeTable Table = new(ClassName, "CSJAdBridge", SimulatedBridgeTable.BoundWithBanner(
        new("loadFullScreenAd", SimulatedRole.Load, Fullscreen),
        new("showFullScreenAd", SimulatedRole.ShowAnswering),
        new("hasFullScreenCachedFinished", SimulatedRole.CacheTest),
        new("loadInteraction", SimulatedRole.Load, Interstitial),
        new("showInteractionAd", SimulatedRole.ShowAnswering),
        new("hasInteractionFinished", SimulatedRole.CacheTest),
        new("loadNewInteraction", SimulatedRole.Load, NewInterstitial),
        new("showNewInteractionAd", SimulatedRole.ShowAnswering),
        new("hasNewInteractionCachedFinished", SimulatedRole.CacheTest),
        new("loadAd", SimulatedRole.Load, Video),
        new("showAd", SimulatedRole.ShowAnswering),
        new("hasCached", SimulatedRole.CacheTest)));
}
