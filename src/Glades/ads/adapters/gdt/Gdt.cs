using static Glades.Ads.Adapters.MessageRows;

namespace Glades.Ads.Adapters.Gdt;

/// <summary>
/// The GDT advertising network in one place: its bridge class (<c>enableDebug</c> in every build, then
/// <c>bind</c> with "TEST"), the default identifiers (settings of the build, placeholders that the
/// remote configuration replaces), one row per adapter class and the one message table all three share.
/// No load touches the budget; every call is guarded; a show clears the completed flag and, since it
/// answers true once the bridge call has returned, first tests the cache and reports false with nothing
/// cached. No close asks for a reward.
/// </summary>
public static class Gdt
{
    public const string BridgeClass = "com.pelvane.gdtsdkbridge.GDTADBridge";
    public const string DefaultAppId = "gdt-app-id";

    public static readonly BridgeNetwork Network = new(
        BridgeClass, "Can't find GDTADBridge", "bind", (activity, appId, _) => [activity, appId, "TEST"], DefaultAppId, DebugCall.Always);

    public static readonly MessageTable Messages = PlainOnAD;

    private static readonly AdapterLogs Logs = new(null, "{name} ADLoad Error: ", "{name} ADShow Error:", "{name}[HasCachedAll] error: ", "{name} init error: ");

    public static readonly BridgeAdapterDefinition Banner = Row("GDTBannerADMgr", EADSDKType.GDTBanner, EADStyle.Banner, "loadBanner", "showBanner", "hasBannerCachedFinished") with
    {
        CloseMethod = "closeBanner",
    };

    public static readonly BridgeAdapterDefinition Inter = Row("GDTInterADMgr", EADSDKType.GDTInter, EADStyle.FullScreenVideo, "loadInter", "showInter", "hasInterCachedFinished");

    public static readonly BridgeAdapterDefinition Reward = Row("GDTRewardADMgr", EADSDKType.GDTReward, EADStyle.RewardVideo, "loadRewardAd", "showRewardAd", "hasCachedFinished") with
    {
        LoadArgs = LoadArgs.SlotAndUser,
    };

    private static BridgeAdapterDefinition Row(string name, EADSDKType code, EADStyle style, string load, string show, string cache) => new(
        Network, name, code, style, load, show, cache, LoadBudget.Untouched, ShowForm.Cached(null), Logs, Messages, "gdt-" + name + "-slot", CacheThroughAll: true);
}

/// <summary>The GDT adapter classes: each is its row of <see cref="Gdt"/>.</summary>
public sealed class GDTBannerADMgr : BridgeAdapter<GDTBannerADMgr>
{
    /// <summary>The slot id (the row's <see cref="BridgeAdapter{T}.VIDEO_POSID"/>).</summary>
    public string POSID
    {
        get => VIDEO_POSID;
        set => VIDEO_POSID = value;
    }

    public override BridgeAdapterDefinition Definition => Gdt.Banner;
}

/// <summary>The full-screen advert, also the interstitial of the provider "GDT".</summary>
public sealed class GDTInterADMgr : BridgeAdapter<GDTInterADMgr>
{
    /// <summary>The slot id (the row's <see cref="BridgeAdapter{T}.VIDEO_POSID"/>).</summary>
    public string POSID
    {
        get => VIDEO_POSID;
        set => VIDEO_POSID = value;
    }

    public override BridgeAdapterDefinition Definition => Gdt.Inter;
}

/// <summary>The rewarded video that the rewarded requests with the provider "GDT" show.</summary>
public sealed class GDTRewardADMgr : BridgeAdapter<GDTRewardADMgr>
{
    /// <summary>The slot id (the row's <see cref="BridgeAdapter{T}.VIDEO_POSID"/>).</summary>
    public string POSID
    {
        get => VIDEO_POSID;
        set => VIDEO_POSID = value;
    }

    public override BridgeAdapterDefinition Definition => Gdt.Reward;
}
