namespace Glades.Ads.Bridge.Simulated;

/// <summary>
/// The simulated network behind the Audience Network client (<see cref="SimulatedAudienceNetwork"/>):
/// its methods and the messages its channels send, which the client turns into its callbacks. Only a
/// rewarded video watched to its end is validated by the server.
/// </summary>
public static class AudienceNetworkSimulation
{
    public const string ClassName = "AudienceNetworkClient";
    public const string Loaded = "OnLoaded";
    public const string LoadFailed = "OnLoadFailed";
    public const string Impression = "OnImpression";
    public const string Closed = "OnClosed";
    public const string RewardValidated = "OnRewardValidated";

    public static readonly SimulatedAdvertKind Banner = new("横幅广告", false, Loaded, LoadFailed, Impression, null, [], null, Banner: true);

    public static readonly SimulatedAdvertKind Interstitial = new("插屏广告", false, Loaded, LoadFailed, Impression, null, [], Closed);

    public static readonly SimulatedAdvertKind RewardedVideo = Interstitial with { Label = "激励视频", Rewarded = true, Complete = [RewardValidated] };

    public static readonly SimulatedBridgeTable Table = new(ClassName, "AudienceNetwork",
    [
        new("initialize", SimulatedRole.Start),
        new("loadBanner", SimulatedRole.Load, Banner),
        new("loadInterstitial", SimulatedRole.Load, Interstitial),
        new("loadRewardedVideo", SimulatedRole.Load, RewardedVideo),
        new("isValid", SimulatedRole.CacheTest),
        new("show", SimulatedRole.ShowAnswering),
        new("dispose", SimulatedRole.Close),
    ]);
}
