/*
 * Static data for a simulated advert bridge with two kinds, each served by a load, a show and a
 * cache-test method in the table.
 */
namespace Glades.Ads.Bridge.Simulated;

/// <summary>The simulated "com.tormask.lgsdkbridge.LGSdkBridge": a full-screen video and a rewarded video with the same messages.</summary>
public static class LGSdkBridgeSimulation
{
    public const string ClassName = "com.tormask.lgsdkbridge.LGSdkBridge";

    public static readonly SimulatedAdvertKind Fullscreen = new(
        "全屏视频广告", false, "OnADLoadOk", "OnADLoadFail", "OnADShow", null, [], "OnADClose");

    /// <summary>
    /// Copied from Fullscreen, so renaming a message there renames it here too; only OnADComplete,
    /// sent for a completed video, sets the two apart by message.
    /// </summary>
    public static readonly SimulatedAdvertKind Video = Fullscreen with { Label = "激励视频", Rewarded = true, Complete = ["OnADComplete"] };

    /// <summary>
    /// No row loads a banner, so this table lists its configure and start methods itself.
    /// </summary>
    public static readonly SimulatedBridgeTable Table = new(ClassName, "LGSdkBridge",
    [
        new("enableDebug", SimulatedRole.Configure),
        new("bind", SimulatedRole.Start),
        new("loadFullScreenAd", SimulatedRole.Load, Fullscreen),
        new("showFullScreenAd", SimulatedRole.ShowAnswering),
        new("hasFullScreenCachedFinished", SimulatedRole.CacheTest),
        new("loadVideoAd", SimulatedRole.Load, Video),
        new("showVideoAd", SimulatedRole.ShowAnswering),
        new("hasVideoCachedFinished", SimulatedRole.CacheTest),
    ]);
}
