/*
 * Holds the whole message behaviour of the adapters as one table and checks each row against a
 * live adapter. Tables groups classes that react alike, Rows flattens the groups into one test
 * case per class and message, and the theory sends the message once with the reload flag off and
 * once with it on. The rig records raised events as "event:text", the form in which the expected
 * values are written. A final test compares the listed classes with those found by reflection, so
 * an adapter cannot be added without its rows.
 */
using Glades.Ads.Bridge;
using Xunit;

namespace Glades.Tests.Ads.Adapters;

/// <summary>
/// Every adapter's message table as data: the message, and the events it raises (with its texts) with
/// the reload-on-failure flag off and on. "-" marks a message the class has no handler for. Every
/// message is sent with the text "t".
/// </summary>
[Collection("Adverts")]
public sealed class ReactionTableTests
{
    /// <summary>
    /// Event name and text joined by a colon, exactly as the rig records them.
    /// </summary>
    private const string Show = "OnADShow:ADVIDEO_SHOW";
    /// <summary>
    /// Spelling and case of the texts differ between events (ADVIDEO_SHOW, but ADVideoComplete) and
    /// must stay so, because the comparison is exact.
    /// </summary>
    private const string Complete = "OnADComplete:ADVideoComplete";
    private const string LoadOk = "OnADLoadOk:ADVIDEO_LOAD_SUCCESS";
    private const string LoadFail = "OnADLoadFail:ADVideoLoadFail";
    /// <summary>
    /// The Bare forms are for adapters that raise the event with no text: nothing follows the
    /// colon.
    /// </summary>
    private const string BareShow = "OnADShow:";
    private const string BareComplete = "OnADComplete:";
    private const string Close = "OnADClose:ADVIDEO_CLOSE";
    /// <summary>
    /// Here the adapter passes on the text that came with the message, the "t" every row sends,
    /// instead of a fixed one.
    /// </summary>
    private const string FailWithText = "OnADLoadFail:t";
    /// <summary>
    /// The message has a handler that raises no event, so ReceiveBridgeMessage must still return
    /// true.
    /// </summary>
    private const string None = "";
    /// <summary>
    /// Also expects no event, but ReceiveBridgeMessage must return false. Such rows pin down near
    /// misses, for example OnAdReward, which the numbered XM video classes handle and XMVideoADMgr
    /// does not.
    /// </summary>
    private const string NoHandler = "-";

    /// <summary>
    /// These class lists must stay above Tables: static initializers run from top to bottom, and
    /// Tables would otherwise pick up null.
    /// </summary>
    private static readonly string[] VideoClasses = ["XMVideoADMgr"];
    /// <summary>
    /// Kept apart from XMVideoADMgr because the completion arrives differently: these classes
    /// complete on OnAdReward, do nothing on RewardAdReward and have no handler for
    /// RewardAdComplete.
    /// </summary>
    private static readonly string[] NumberedVideoClasses = ["XMVideoADMgr1", "XMVideoADMgr2", "XMVideoADMgr3", "XMVideoADMgr4", "XMVideoADMgr5", "XMVideoADMgr6"];
    /// <summary>
    /// XMHalfFullMrg reacts the same way except that it has no handler for OnAdLoadError, and so
    /// has a table of its own.
    /// </summary>
    private static readonly string[] InterstitialClasses = ["XMInterstitialADMgr", "XMInterstitialADMgr1", "XMInterstitialADMgr2", "XMInterstitialADMgr3"];
    /// <summary>
    /// XMNativeADMgr without a number is not one of these: it handles the same seven messages but
    /// raises no event for them.
    /// </summary>
    private static readonly string[] NativeSlotClasses =
        ["XMNative1Mgr", "XMNative2Mgr", "XMNative3Mgr", "XMNative4Mgr", "XMNative5Mgr", "XMNativeADMgr1", "XMNativeADMgr2", "XMNativeADMgr3", "XMNativeADMgr4", "XMNativeADMgr5"];

    /// <summary>
    /// The two result columns differ only for load failures, which raise an event just when the
    /// flag is on. Two helpers build names from a prefix: CsjRewarding("TTFull") gives
    /// "TTFullADVideoSkip", and Slot with "AdInterstitial" and failed "LoadFailed" gives
    /// "AdInterstitialLoadFailed". CSJRewardADMgr is written out because its click message is
    /// "TTADClicked", where the helper would produce "TTADVideoClicked". GADBanner's failure joins
    /// a fixed text and the message's own, giving "OnADLoadFail:ADVIDEO_LOAD_FAIL:t".
    /// </summary>
    private static readonly (string[] Classes, (string Message, string FlagOff, string FlagOn)[] Rows)[] Tables =
    [
        (VideoClasses,
        [
            ("RewardAdShow", Show, Show), ("RewardAdClosed", Close, Close), ("RewardAdComplete", Complete, Complete),
            ("RewardAdReward", Complete, Complete), ("RewardAdLoadOk", LoadOk, LoadOk), ("RewardAdLoadError", None, LoadFail),
            ("RewardAdClick", None, None), ("RewardAdSkipped", None, None), ("RewardAdShowFail", None, None), ("OnAdReward", NoHandler, NoHandler),
        ]),
        (NumberedVideoClasses,
        [
            ("RewardAdShow", Show, Show), ("RewardAdClosed", Close, Close), ("OnAdReward", Complete, Complete),
            ("RewardAdReward", None, None), ("RewardAdLoadOk", LoadOk, LoadOk), ("RewardAdLoadError", None, LoadFail),
            ("RewardAdClick", None, None), ("RewardAdSkipped", None, None), ("RewardAdShowFail", None, None), ("RewardAdComplete", NoHandler, NoHandler),
        ]),
        (["XMBannerADMgr"],
        [
            ("BannerShow", Show, Show), ("BannerClose", None, None), ("OnADComplete", Complete, Complete), ("BannerLoadOk", LoadOk, LoadOk),
            ("BannerLoadError", None, LoadFail), ("BannerClick", None, None), ("BannerShowFail", None, None),
        ]),
        (InterstitialClasses,
        [
            ("InterShow", Show, Show), ("InterClosed", None, None), ("OnADComplete", Complete, Complete), ("InterLoadOk", LoadOk, LoadOk),
            ("InterLoadError", None, LoadFail), ("InterClicked", None, None), ("InterShowFail", None, None),
            ("InterAdRenderFailed", None, None), ("InterAdSkipped", None, None), ("OnAdLoadError", None, None),
        ]),
        (["XMHalfFullMrg"],
        [
            ("InterShow", Show, Show), ("InterClosed", None, None), ("OnADComplete", Complete, Complete), ("InterLoadOk", LoadOk, LoadOk),
            ("InterLoadError", None, LoadFail), ("InterClicked", None, None), ("InterShowFail", None, None),
            ("InterAdRenderFailed", None, None), ("InterAdSkipped", None, None), ("OnAdLoadError", NoHandler, NoHandler),
        ]),
        (["XMKaiPingADMgr"],
        [
            ("SplashShow", Show, Show), ("SplashClose", None, None), ("OnADComplete", Complete, Complete), ("LoadError", None, LoadFail),
            ("SplashSkip", None, None), ("SplashClicked", None, None), ("SplashLoadError", None, None), ("SplashLoadOk", NoHandler, NoHandler),
        ]),
        (NativeSlotClasses,
        [
            ("AdShow", Show, Show), ("InterClosed", None, None), ("OnADComplete", Complete, Complete), ("LoadError", None, LoadFail),
            ("LoadOk", LoadOk, LoadOk), ("AdClick", None, None), ("ADError", None, None),
        ]),
        (["XMNativeADMgr"],
        [
            ("AdShow", None, None), ("InterClosed", None, None), ("OnADComplete", None, None), ("LoadError", None, None),
            ("LoadOk", None, None), ("AdClick", None, None), ("ADError", None, None),
        ]),
        (["CSJBannerADMgr"],
        [
            ("OnADShow", BareShow, BareShow), ("OnADComplete", BareComplete, BareComplete), ("OnADClose", Close, Close),
            ("OnADLoadFail", None, FailWithText), ("OnADLoadOk", LoadOk, LoadOk), ("OnADClicked", None, None), ("TTADVideoSkip", NoHandler, NoHandler),
        ]),
        (["CSJFullscreenADMgr"], CsjRewarding("TTFull")),
        (["CSJNewInterstitialADMgr"], CsjRewarding("TTNewInter")),
        (["CSJInterstitialADMgr"],
        [
            ("TTInterADVideoShow", BareShow, BareShow), ("TTInterADVideoComplete", Complete, Complete), ("OnADClose", Close, Close),
            ("TTInterADLoadFail", None, LoadFail), ("OnADLoadOk", LoadOk, LoadOk), ("TTInterADVideoClicked", None, None), ("TTInterADVideoSkip", NoHandler, NoHandler),
        ]),
        (["CSJRewardADMgr"],
        [
            ("TTADVideoShow", Show, Show), ("TTADVideoComplete", Complete, Complete), ("TTADVideoSkip", Complete, Complete), ("TTADVideoClose", Close, Close),
            ("TTADLoadFail", None, LoadFail), ("TTADLoadOk", None, None), ("TTADClicked", None, None),
        ]),
        (["GDTBannerADMgr", "GDTInterADMgr", "GDTRewardADMgr"],
        [
            ("OnADShow", BareShow, BareShow), ("OnADComplete", BareComplete, BareComplete), ("OnADClose", Close, Close),
            ("OnADLoadFail", None, FailWithText), ("OnADLoadOk", LoadOk, LoadOk), ("OnADClicked", None, None), ("OnADSkiped", NoHandler, NoHandler),
        ]),
        (["LGFullscreenADMgr", "LGRewardADMgr"],
        [
            ("OnADShow", Show, Show), ("OnADComplete", Complete, Complete), ("OnADSkiped", Complete, Complete), ("OnADClose", Close, Close),
            ("OnADLoadFail", None, LoadFail), ("OnADLoadOk", LoadOk, LoadOk), ("OnADClicked", None, None),
        ]),
        (["IronSourceInterstitialADMgr"],
        [
            ("onInterstitialAdOpened", Show, Show), ("onInterstitialAdShowSucceeded", Complete, Complete), ("onInterstitialAdClosed", Close, Close),
            ("onInterstitialAdLoadFailed", None, LoadFail), ("onInterstitialAdReady", None, None), ("onInterstitialAdClicked", None, None),
        ]),
        (["IronSourceVideoADMgr"],
        [
            ("onRewardedVideoAdOpened", Show, Show), ("onRewardedVideoAdRewarded", Complete, Complete), ("onRewardedVideoAdClosed", Close, Close),
            ("onRewardedVideoAdLoaded", None, None), ("onRewardedVideoAdClicked", None, None), ("onRewardedVideoAdShowFailed", None, None),
            ("onRewardedVideoAdLoadFailed", NoHandler, NoHandler),
        ]),
        (["MetaAdBannerMgr"],
        [
            ("MetaBannerAdInitResult", None, None), ("MetaAdBannerLoaded", None, None), ("MetaAdBannerAdShow", Show, Show), ("MetaAdBannerAdClick", None, None),
            ("MetaAdBannerAdClosed", Close, Close), ("MetaAdBannerAdFailed", None, "OnADLoadFail:ADBannerLoadFail"),
        ]),
        (["MetaAdFullscreenMgr"],
        [
            ("MetaFullAdInitResult", None, None), ("MetaAdFullAdLoaded", None, None), ("MetaAdFullAdShow", Show, Show), ("MetaAdFullAdClick", None, None),
            ("MetaAdFullAdClosed", Close, Close), ("MetaAdFullAdSkip", "OnADSkiped:ADVIDEO_SKIP", "OnADSkiped:ADVIDEO_SKIP"), ("MetaAdFullAdFailed", None, LoadFail),
        ]),
        (["MetaAdInterstitialMgr", "MetaAdInterstitialADMgr"],
        [
            ("MetaInterstitialAdInitResult", None, None), ("MetaAdInterstitialLoaded", None, None), ("MetaAdInterstitialAdShow", Show, Show),
            ("MetaAdInterstitialAdClick", None, None), ("MetaAdInterstitialAdClosed", Close, Close), ("MetaAdInterstitialAdFailed", None, "OnADLoadFail:ADInterstitialLoadFail"),
        ]),
        (["MetaAdVideoADMgr"], Slot("MetaAdInitResult", "MetaAdVideoAd")),
        (["ADUnionBannerADMgr"],
        [
            ("OnADShow", Show, Show), ("OnADClose", None, None), ("OnADComplete", Complete, Complete), ("OnADLoadFail", None, LoadFail),
            ("OnADLoadOk", LoadOk, LoadOk), ("OnADClicked", None, None),
        ]),
        (["ADUnionInterstitialADMgr"], Slot("AdUnionInitResult", "AdInterstitial", loaded: "Loaded", failed: "LoadFailed", show: "Show", click: "Click", closed: "Closed", complete: "Complete")),
        (["ADUnionVideoADMgr"], Slot("AdUnionInitResult", "AdUnionVideoAd")),
        (["GADReward"],
        [
            ("OnADShow", Show, Show), ("OnADClose", "OnADClose:ADVIDEO_CLOSE", "OnADClose:ADVIDEO_CLOSE"), ("OnADComplete", Complete, Complete),
            ("OnADLoadFail", None, LoadFail), ("OnADLoadOk", LoadOk, LoadOk), ("OnADClicked", None, None), ("OnADVideoSkiped", Complete, Complete),
        ]),
        (["GADInterstitial"],
        [
            ("OnADShow", Show, Show), ("OnADClose", "OnADClose:ADVIDEO_CLOSE", "OnADClose:ADVIDEO_CLOSE"), ("OnADComplete", Complete, Complete),
            ("OnADLoadFail", None, LoadFail), ("OnADLoadOk", None, None), ("OnADClicked", None, None), ("OnADVideoSkiped", Complete, Complete),
        ]),
        (["GADBanner"],
        [
            ("OnADShow", Show, Show), ("OnADClose", "OnADClose:ADVIDEO_CLOSE", "OnADClose:ADVIDEO_CLOSE"), ("OnADComplete", Complete, Complete),
            ("OnADLoadFail", None, "OnADLoadFail:ADVIDEO_LOAD_FAIL:t"), ("OnADLoadOk", LoadOk, LoadOk), ("OnADClicked", None, None),
            ("OnADVideoSkiped", NoHandler, NoHandler),
        ]),
    ];

    /// <summary>The CSJ full-screen video and new interstitial: one table under their prefix.</summary>
    private static (string, string, string)[] CsjRewarding(string prefix) =>
    [
        (prefix + "ADVideoShow", Show, Show), (prefix + "ADVideoComplete", Complete, Complete), (prefix + "ADVideoSkip", Complete, Complete),
        (prefix + "ADVideoClose", Close, Close), (prefix + "ADLoadFail", None, LoadFail), (prefix + "ADLoadOk", None, None), (prefix + "ADVideoClicked", None, None),
    ];

    /// <summary>A MetaAd or ADUnion slot with a completion message: the messages under their prefix.</summary>
    private static (string, string, string)[] Slot(
        string init, string prefix, string loaded = "Loaded", string failed = "Failed", string show = "Show", string click = "Click", string closed = "Closed", string complete = "Complete") =>
    [
        (init, None, None), (prefix + loaded, None, None), (prefix + show, Show, Show), (prefix + click, None, None), (prefix + closed, Close, Close),
        (prefix + complete, Complete, Complete), (prefix + "ShowFail", None, None), (prefix + failed, None, LoadFail),
    ];

    /// <summary>
    /// Gives one case per class and message, so a failure names both. The native slot group alone,
    /// with ten classes and seven messages, yields 70 cases.
    /// </summary>
    public static TheoryData<string, string, string, string> Rows()
    {
        var data = new TheoryData<string, string, string, string>();
        foreach (var (classes, rows) in Tables)
        {
            foreach (var className in classes)
            {
                foreach (var (message, flagOff, flagOn) in rows)
                {
                    data.Add(className, message, flagOff, flagOn);
                }
            }
        }

        return data;
    }

    [Theory]
    [MemberData(nameof(Rows))]
    public void A_message_raises_the_events_of_its_row(string className, string message, string flagOff, string flagOn)
    {
        // Pairs each flag value with its own expected column, so both run within one test case.
        foreach (var (reload, expected) in new[] { (false, flagOff), (true, flagOn) })
        {
            // A new rig and adapter for each pass: events and completion state left from the
            // flag-off pass would otherwise count in the second one, where an adapter that has
            // already completed may not raise the completion again.
            using var rig = new AdapterRig();
            var adapter = rig.Make(className);
            // Set by reflection because the adapter is known here only by its contract. It has to
            // happen before the message is sent, and a class without this public field fails the
            // case at once.
            adapter.GetType().GetField("m_WhenLoadFailIsReload")!.SetValue(adapter, reload);

            // The return value tells whether the class has a handler at all, apart from whether
            // that handler raised anything.
            var handled = ((IBridgeMessageReceiver)adapter).ReceiveBridgeMessage(message, "t");

            Assert.Equal(expected != NoHandler, handled);
            // None and NoHandler both mean an empty event list; the check above is what tells them
            // apart. Any other value must be the only event, so a message that raises a second one
            // fails too.
            Assert.Equal(expected is None or NoHandler ? [] : [expected], rig.events);
            // Passes on an empty list, so it has an effect only where a completion was raised: the
            // code sent with it must be the adapter's own.
            Assert.All(rig.completedCodes, code => Assert.Equal(adapter.SDKType, code));
        }
    }

    /// <summary>
    /// Guards the table in both directions: an adapter class without rows fails, and so does a
    /// listed name that no longer belongs to an adapter. A new adapter needs its rows and a higher
    /// count below.
    /// </summary>
    [Fact]
    public void Every_adapter_class_of_the_table_has_its_message_table_listed_here()
    {
        // The set drops repeats, so a class listed twice in place of another shows up as a count
        // below 48.
        var listed = Tables.SelectMany(t => t.Classes).ToHashSet();
        // XMVideoADMgr serves only to reach the assembly that holds the adapters. Abstract bases
        // are left out because they cannot be made, and the namespace prefix also takes in the
        // per-network namespaces below it.
        var adapterClasses = typeof(Glades.Ads.Adapters.Xiaomi.XMVideoADMgr).Assembly.GetTypes()
            .Where(t => !t.IsAbstract && t.Namespace?.StartsWith("Glades.Ads.Adapters", StringComparison.Ordinal) == true && typeof(IBridgeMessageReceiver).IsAssignableFrom(t))
            .Select(t => t.Name);

        Assert.Equal(48, listed.Count);
        // Both sides are sorted since neither the set nor GetTypes promises an order. Only simple
        // names are compared, so two adapters of the same name in different namespaces would make
        // the lists differ.
        Assert.Equal(listed.Order(), adapterClasses.Order());
    }
}
