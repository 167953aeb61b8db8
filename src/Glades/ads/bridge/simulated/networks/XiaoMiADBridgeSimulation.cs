namespace Glades.Ads.Bridge.Simulated;

/// <summary>
/// The simulated "com.ventro.xiaomiad.XiaoMiADBridge". Each load method fixes the kind of advert,
/// and with it the callback messages sent to the calling object; the ad-point loads (banner, the
/// interstitial with its flag set, the new native advert) put their advert on the screen as soon as
/// it is ready, since no show call follows them. A splash is shown by loading again once ready.
/// </summary>
public static class XiaoMiADBridgeSimulation
{
    public const string ClassName = "com.ventro.xiaomiad.XiaoMiADBridge";

    /// <summary>The rewarded video of the first video slot, which reports its end twice.</summary>
    public static readonly SimulatedAdvertKind Video = new(
        "激励视频", true, "RewardAdLoadOk", "RewardAdLoadError", "RewardAdShow", "RewardAdShowFail",
        ["RewardAdComplete", "RewardAdReward"], "RewardAdClosed");

    /// <summary>The rewarded videos of the numbered video slots.</summary>
    public static readonly SimulatedAdvertKind NumberedVideo = Video with { Complete = ["OnAdReward", "RewardAdReward"] };

    public static readonly SimulatedAdvertKind Banner = new(
        "横幅广告", false, "BannerLoadOk", "BannerLoadError", "BannerShow", "BannerShowFail", [], "BannerClose", Banner: true);

    public static readonly SimulatedAdvertKind Interstitial = new(
        "插屏广告", false, "InterLoadOk", "InterLoadError", "InterShow", "InterShowFail", [], "InterClosed");

    public static readonly SimulatedAdvertKind HalfScreen = Interstitial with { Label = "半屏插屏广告" };

    public static readonly SimulatedAdvertKind Splash = new(
        "开屏广告", false, null, "LoadError", "SplashShow", "SplashLoadError", [], "SplashClose");

    public static readonly SimulatedAdvertKind Native = new(
        "原生广告", false, "LoadOk", "LoadError", "AdShow", "ADError", [], "InterClosed");

    public static readonly SimulatedBridgeTable Table = new(ClassName, "XiaoMiADBridge",
    [
        new("Init", SimulatedRole.Start),
        new("LoadBannerAd", SimulatedRole.Load, Banner, SimulatedAutoShow.Always),
        new("ShowBannerAd", SimulatedRole.Show),
        new("hasBannerCache", SimulatedRole.CacheTest),
        new("LoadInter", SimulatedRole.Load, Interstitial, SimulatedAutoShow.WhenFlagTrue),
        new("ShowInterstitialAd", SimulatedRole.Show),
        new("LoadInterstitial", SimulatedRole.Load, HalfScreen),
        new("ShowInterstitial", SimulatedRole.Show),
        new("hasInterstitialCache", SimulatedRole.CacheTest),
        new("LoadSplash", SimulatedRole.LoadOrShow, Splash),
        new("hasNativeCache", SimulatedRole.CacheTest),
        new("LoadReward", SimulatedRole.Load, Video),
        new("LoadReward1", SimulatedRole.Load, NumberedVideo),
        new("LoadReward2", SimulatedRole.Load, NumberedVideo),
        new("LoadReward3", SimulatedRole.Load, NumberedVideo),
        new("LoadReward4", SimulatedRole.Load, NumberedVideo),
        new("LoadReward5", SimulatedRole.Load, NumberedVideo),
        new("LoadReward6", SimulatedRole.Load, NumberedVideo),
        new("ShowRewardAd", SimulatedRole.Show),
        new("hasVideoCache", SimulatedRole.CacheTest),
        new("LoadNativeAd", SimulatedRole.Load, Native),
        new("ShowNativeAD", SimulatedRole.Show),
        new("LoadNewNativeAD", SimulatedRole.Load, Native, SimulatedAutoShow.Always),
        new("ShowNewNativeAD", SimulatedRole.Show),
        new("hasNewNativeCache", SimulatedRole.CacheTest),
    ]);
}
