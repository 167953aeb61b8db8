/*
 * Describes the Xiaomi adapters as data, so that one generic adapter base can serve them all. An
 * adapter class hands its row out as its Definition, and the row names the Java methods to load,
 * show and query the cache, along with the budget rule, show form, log texts and message table.
 * Callbacks come back as messages addressed by object name and are answered from the row's table.
 * Rows that differ in a few values are copied from a base row or built by a helper. Static fields
 * initialise from top to bottom, so the network, the log sets and the base rows must stay above
 * the rows that read them.
 */
namespace Glades.Ads.Adapters.Xiaomi;

/// <summary>
/// The Xiaomi advertising network in one place: its bridge class, the default identifiers (settings of
/// the build, placeholders that the remote configuration replaces), the log texts of each family and one
/// row per adapter class (<see cref="BridgeAdapterDefinition"/>); the message tables are <see cref="XiaomiMessages"/>.
/// </summary>
public static class Xiaomi
{
    public const string DefaultAppId = "xiaomi-app-id";
    public const string DefaultBannerSlot = "xiaomi-banner-slot";
    /// <summary>
    /// Also the default of the six numbered video rows, because copying the Video row leaves its
    /// slot unchanged.
    /// </summary>
    public const string DefaultVideoSlot = "xiaomi-video-slot";

    /// <summary>Shared by the interstitial, half-screen, splash and native-advert classes.</summary>
    public const string DefaultInterstitialSlot = "xiaomi-interstitial-slot";

    /// <summary>
    /// The lambda builds the arguments of the Java "Init" call, which are matched by position:
    /// activity, application id, then a fixed string. The third value passed to the lambda is
    /// ignored.
    /// </summary>
    public static readonly BridgeNetwork Network = new(
        "com.ventro.xiaomiad.XiaoMiADBridge",
        "Can't find XiaoMiADBridge",
        "Init",
        (activity, appId, _) => [activity, appId, "Korvamo"],
        DefaultAppId);

    private static readonly AdapterLogs BannerLogs = new("{name} loadAd", "{name}ADLoad Error: ", "{name} ADShow Error:", "{name}[HasCachedAll] error: ", "{name} init error: ");
    /// <summary>
    /// Base of the half-screen, splash and video sets below, which replace the load text and, for
    /// video, the init error. A change to its show or cache error text therefore reaches those
    /// families too.
    /// </summary>
    private static readonly AdapterLogs InterLogs = new("{name} LoadInter", "{name} ADLoad Error: ", "{name} ADShow Error:", "{name} HasCached Error:", "{name} init error: ");
    private static readonly AdapterLogs HalfFullLogs = InterLogs with { Load = "{name} HalfFull" };
    private static readonly AdapterLogs SplashLogs = InterLogs with { Load = "{name} LoadKaiPing" };
    private static readonly AdapterLogs VideoLogs = InterLogs with { Load = "{name} loadAd", InitError = "XiaoMiADBridge init error: " };
    /// <summary>
    /// The error texts spell out XMNativeADMgr where the other sets use {name}, so a failure in,
    /// say, the XMNative4Mgr row is logged under that same prefix. Only the load line carries the
    /// row's own name.
    /// </summary>
    private static readonly AdapterLogs NativeLogs = new("{name} LoadNativeAd", "XMNativeADMgr ADLoad Error: ", "XMNativeADMgr ADShow Error:", "XMNativeADMgr HasCached Error:", "XMNativeADMgr init error: ");

    private static readonly ShowForm InterstitialShow = ShowForm.Interstitial("Xiaomi ShowInterAd");

    public static readonly BridgeAdapterDefinition Banner = new(
        Network, "XMBannerADMgr", EADSDKType.XMADBanner, EADStyle.Banner, "LoadBannerAd", "ShowBannerAd", "hasBannerCache",
        LoadBudget.Refill, ShowForm.Banner, BannerLogs, XiaomiMessages.Banner, DefaultBannerSlot, CacheThroughAll: true);

    /// <summary>
    /// Passes LoadArgs.SlotAndTrue, which the numbered copies inherit; the half-screen row leaves
    /// that setting at its default.
    /// </summary>
    public static readonly BridgeAdapterDefinition Interstitial = new(
        Network, "XMInterstitialADMgr", EADSDKType.XMADInter, EADStyle.Interstitial, "LoadInter", "ShowInterstitialAd", "hasInterstitialCache",
        LoadBudget.Untouched, InterstitialShow, InterLogs, XiaomiMessages.Interstitial, DefaultInterstitialSlot, LoadArgs: LoadArgs.SlotAndTrue);

    /// <summary>
    /// The helper copies Interstitial while this field is being initialised, so these rows must
    /// stay below it.
    /// </summary>
    public static readonly BridgeAdapterDefinition Interstitial1 = NumberedInterstitial(1, EADSDKType.XMADInter1);
    public static readonly BridgeAdapterDefinition Interstitial2 = NumberedInterstitial(2, EADSDKType.XMADInter2);
    public static readonly BridgeAdapterDefinition Interstitial3 = NumberedInterstitial(3, EADSDKType.XMADInter3);

    /// <summary>
    /// Stands apart from the Interstitial row because its load and show methods, show text and load
    /// arguments differ. Its table lacks the "OnAdLoadError" entry that the interstitial table
    /// adds.
    /// </summary>
    public static readonly BridgeAdapterDefinition HalfFull = new(
        Network, "XMHalfFullMrg", EADSDKType.XMADHalfFull, EADStyle.Interstitial, "LoadInterstitial", "ShowInterstitial", "hasInterstitialCache",
        LoadBudget.Untouched, ShowForm.Interstitial("Xiaomi ShowHalfFull"), HalfFullLogs, XiaomiMessages.HalfScreen, DefaultInterstitialSlot);

    /// <summary>The splash: shown by loading it again once cached.</summary>
    public static readonly BridgeAdapterDefinition KaiPing = new(
        Network, "XMKaiPingADMgr", EADSDKType.XMADKaiPing, EADStyle.FullScreenVideo, "LoadSplash", "LoadSplash", "hasNativeCache",
        LoadBudget.Refill, ShowForm.Splash, SplashLogs, XiaomiMessages.Splash, DefaultInterstitialSlot);

    public static readonly BridgeAdapterDefinition Video = new(
        Network, "XMVideoADMgr", EADSDKType.XMADVideo, EADStyle.RewardVideo, "LoadReward", "ShowRewardAd", "hasVideoCache",
        LoadBudget.Refill, ShowForm.Video, VideoLogs, XiaomiMessages.Video, DefaultVideoSlot);

    /// <summary>
    /// Copies of Video, which must already be initialised here.
    /// </summary>
    public static readonly BridgeAdapterDefinition Video1 = NumberedVideo(1, EADSDKType.XMADVideo1);
    public static readonly BridgeAdapterDefinition Video2 = NumberedVideo(2, EADSDKType.XMADVideo2);
    public static readonly BridgeAdapterDefinition Video3 = NumberedVideo(3, EADSDKType.XMADVideo3);
    public static readonly BridgeAdapterDefinition Video4 = NumberedVideo(4, EADSDKType.XMADVideo4);
    public static readonly BridgeAdapterDefinition Video5 = NumberedVideo(5, EADSDKType.XMADVideo5);
    public static readonly BridgeAdapterDefinition Video6 = NumberedVideo(6, EADSDKType.XMADVideo6);

    /// <summary>The ad points' native adapter: loads and shows the new native advert and raises no event.</summary>
    public static readonly BridgeAdapterDefinition Native = new(
        Network, "XMNativeADMgr", EADSDKType.XMADNative, EADStyle.FullScreenVideo, "LoadNewNativeAD", "ShowNewNativeAD", "hasNewNativeCache",
        LoadBudget.Refill, ShowForm.Native, NativeLogs, XiaomiMessages.NativeAdPoint, DefaultInterstitialSlot,
        FurtherLoadMethod: "LoadNewNativeAD", FurtherLoadLog: "{slot}==== LoadNativeAd");

    /// <summary>
    /// The native slot rows differ from Native in their table: it raises the show, completion and
    /// load events that Native's table only logs or marks.
    /// </summary>
    public static readonly BridgeAdapterDefinition Native1 = NativeSlot("XMNative1Mgr", EADSDKType.XMADNative1, "ShowNativeAD", "hasNativeCache");
    public static readonly BridgeAdapterDefinition Native2 = NativeSlot("XMNative2Mgr", EADSDKType.XMADNative2, "ShowNativeAD", "hasNativeCache");

    /// <summary>Takes the 1104 adapter's object name and logs its slot id with its load.</summary>
    public static readonly BridgeAdapterDefinition Native3 = NativeSlot("XMNativeADMgr", EADSDKType.XMADNative3, "ShowNativeAD", "hasNativeCache") with
    {
        Logs = NativeLogs with { Load = "{name} LoadNativeAd=={slot}" },
    };

    public static readonly BridgeAdapterDefinition Native4 = NativeSlot("XMNative4Mgr", EADSDKType.XMADNative4, "ShowNativeAD", "hasNativeCache");
    public static readonly BridgeAdapterDefinition Native5 = NativeSlot("XMNative5Mgr", EADSDKType.XMADNative5, "ShowNativeAD", "hasNativeCache");

    /// <summary>
    /// Reuse the codes of Native1 to Native5, so a code alone does not identify one row:
    /// XMADNative1 belongs to both XMNative1Mgr and XMNativeADMgr1. This group shows and queries
    /// the cache through the "New" Java methods.
    /// </summary>
    public static readonly BridgeAdapterDefinition NativeAD1 = NativeSlot("XMNativeADMgr1", EADSDKType.XMADNative1, "ShowNewNativeAD", "hasNewNativeCache");
    public static readonly BridgeAdapterDefinition NativeAD2 = NativeSlot("XMNativeADMgr2", EADSDKType.XMADNative2, "ShowNewNativeAD", "hasNewNativeCache");
    public static readonly BridgeAdapterDefinition NativeAD3 = NativeSlot("XMNativeADMgr3", EADSDKType.XMADNative3, "ShowNewNativeAD", "hasNewNativeCache");
    public static readonly BridgeAdapterDefinition NativeAD4 = NativeSlot("XMNativeADMgr4", EADSDKType.XMADNative4, "ShowNewNativeAD", "hasNewNativeCache");
    public static readonly BridgeAdapterDefinition NativeAD5 = NativeSlot("XMNativeADMgr5", EADSDKType.XMADNative5, "ShowNewNativeAD", "hasNewNativeCache");

    /// <summary>
    /// With n = 2 the object becomes XMInterstitialADMgr2 and is shown by "ShowInterstitial"
    /// instead of "ShowInterstitialAd". The load method, cache query, messages and default slot
    /// stay those of Interstitial.
    /// </summary>
    private static BridgeAdapterDefinition NumberedInterstitial(int n, EADSDKType code) => Interstitial with
    {
        ObjectName = "XMInterstitialADMgr" + n,
        Code = code,
        ShowMethod = "ShowInterstitial",
    };

    /// <summary>
    /// The number goes into the load method as well as the object name: n = 3 gives XMVideoADMgr3
    /// and "LoadReward3", while showing and the cache query use the methods of Video. The table
    /// changes too, since these slots complete on "OnAdReward" and only log "RewardAdReward", which
    /// completes the first slot.
    /// </summary>
    private static BridgeAdapterDefinition NumberedVideo(int n, EADSDKType code) => Video with
    {
        ObjectName = "XMVideoADMgr" + n,
        Code = code,
        LoadMethod = "LoadReward" + n,
        Messages = XiaomiMessages.NumberedVideo,
    };

    /// <summary>
    /// Both native groups load through "LoadNativeAd"; the caller chooses only the show and cache
    /// methods. Those two must come from the same family, as in "ShowNewNativeAD" with
    /// "hasNewNativeCache", so that the cache query concerns the advert about to be shown.
    /// </summary>
    private static BridgeAdapterDefinition NativeSlot(string objectName, EADSDKType code, string showMethod, string cacheMethod) => new(
        Network, objectName, code, EADStyle.FullScreenVideo, "LoadNativeAd", showMethod, cacheMethod,
        LoadBudget.Refill, ShowForm.Native, NativeLogs, XiaomiMessages.NativeSlot, DefaultInterstitialSlot);
}
