/*
 * Static data for a simulated advert bridge whose two kinds are both copied from the shared plain
 * banner, so they keep its message names.
 */
namespace Glades.Ads.Bridge.Simulated;

/// <summary>The simulated "com.pelvane.gdtsdkbridge.GDTADBridge": a banner, a full-screen advert and a rewarded video, all with the same messages.</summary>
public static class GDTADBridgeSimulation
{
    public const string ClassName = "com.pelvane.gdtsdkbridge.GDTADBridge";

    /// <summary>
    /// Clears the banner flag that the copy would otherwise carry over.
    /// </summary>
    public static readonly SimulatedAdvertKind Inter = SimulatedBridgeTable.PlainBanner with { Label = "全屏广告", Banner = false };

    /// <summary>
    /// Must follow Inter, since static fields initialise in textual order and the copy is taken at
    /// once.
    /// </summary>
    public static readonly SimulatedAdvertKind Video = Inter with { Label = "激励视频", Rewarded = true, Complete = ["OnADComplete"] };

    public static readonly SimulatedBridgeTable Table = new(ClassName, "GDTADBridge", SimulatedBridgeTable.BoundWithBanner(
        new("loadInter", SimulatedRole.Load, Inter),
        new("showInter", SimulatedRole.Show),
        new("hasInterCachedFinished", SimulatedRole.CacheTest),
        new("loadRewardAd", SimulatedRole.Load, Video),
        new("showRewardAd", SimulatedRole.Show),
        new("hasCachedFinished", SimulatedRole.CacheTest)));
}
