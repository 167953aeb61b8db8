/*
 * Pins down what the Xiaomi adapters send over the bridge, log and report back. AdapterRig makes
 * an adapter by class name over a RecordingAndroidSide, which notes each call as
 * "holder:method(arguments)", answers cache tests from its cached flag and throws in the method
 * named by throwing. A test normally calls InitSDK first, since that obtains the bridge handle,
 * then loads or shows and compares the call list. Messages from the network are played by calling
 * ReceiveBridgeMessage directly. xUnit makes a new instance of the class for each case, so the
 * recorded calls start empty.
 */
using Glades.Ads;
using Glades.Ads.Adapters.Xiaomi;
using Glades.Platform;
using Glades.Tests.Ads.Bridge;
using Xunit;

namespace Glades.Tests.Ads.Adapters;

/// <summary>
/// xUnit does not run tests of one collection in parallel with each other, which matters because
/// adverts keep static state.
/// </summary>
[Collection("Adverts")]
public sealed class XiaomiAdapterTests
{
    /// <summary>
    /// The call recorded for InitSDK with the default application id. Its first argument is the
    /// recording side's activity, which is simply the text "activity".
    /// </summary>
    private const string Start = "Init(activity,xiaomi-app-id,Korvamo)";

    private readonly RecordingAndroidSide side = new();

    /// <summary>
    /// Columns are the class, whether an advert is cached, the calls expected after the start, and
    /// the answer of ADShow. Not all classes load when the cache is empty: XMBannerADMgr only asks.
    /// XMKaiPingADMgr shows by calling LoadSplash, so a load call there goes with true.
    /// </summary>
    public static TheoryData<string, bool, string[], bool> Shows => new()
    {
        { "XMVideoADMgr", false, ["hasVideoCache()", "LoadReward(xiaomi-video-slot)"], false },
        { "XMVideoADMgr", true, ["hasVideoCache()", "ShowRewardAd()"], true },
        { "XMBannerADMgr", false, ["hasBannerCache()"], false },
        { "XMBannerADMgr", true, ["hasBannerCache()", "ShowBannerAd()"], true },
        { "XMInterstitialADMgr", false, ["hasInterstitialCache()", "LoadInter(xiaomi-interstitial-slot,True)"], false },
        { "XMInterstitialADMgr", true, ["hasInterstitialCache()", "ShowInterstitialAd()"], true },
        { "XMInterstitialADMgr2", true, ["hasInterstitialCache()", "ShowInterstitial()"], true },
        { "XMHalfFullMrg", false, ["hasInterstitialCache()", "LoadInterstitial(xiaomi-interstitial-slot)"], false },
        { "XMKaiPingADMgr", true, ["hasNativeCache()", "LoadSplash(xiaomi-interstitial-slot)"], true },
        { "XMVideoADMgr4", false, ["hasVideoCache()", "LoadReward4(xiaomi-video-slot)"], false },
        { "XMNativeADMgr1", false, ["hasNewNativeCache()", "LoadNativeAd(xiaomi-interstitial-slot)"], false },
        { "XMNativeADMgr1", true, ["hasNewNativeCache()", "ShowNewNativeAD()"], true },
        { "XMNative1Mgr", true, ["hasNativeCache()", "ShowNativeAD()"], true },
        { "XMNativeADMgr", true, ["hasNewNativeCache()", "ShowNewNativeAD()"], true },
    };

    [Theory]
    [MemberData(nameof(Shows))]
    public void A_show_asks_the_cache_and_shows_or_loads_and_reports_true_only_when_it_showed(string className, bool cached, string[] calls, bool shown)
    {
        using var rig = new AdapterRig(side);
        var adapter = rig.Make(className);
        adapter.InitSDK();
        side.cached = cached;
        // Calls are recorded under the game object's name, which can differ from the class name:
        // XMNative3Mgr lives on an object called XMNativeADMgr.
        var holder = ((Component)adapter).GameObject.Name;

        Assert.Equal(shown, adapter.ADShow());
        Assert.Equal([$"{holder}:{Start}", .. calls.Select(c => holder + ":" + c)], side.calls);
    }

    [Theory]
    [InlineData("XMVideoADMgr")]
    [InlineData("XMBannerADMgr")]
    [InlineData("XMKaiPingADMgr")]
    [InlineData("XMNativeADMgr3")]
    public void Before_the_start_a_show_reports_false_calls_nothing_and_still_clears_completion(string className)
    {
        using var rig = new AdapterRig(side);
        var adapter = rig.Make(className);
        // Set to true beforehand, so the last check proves that ADShow cleared the flag even
        // though it had no bridge to call.
        new Completion(adapter).Set(true);

        Assert.False(adapter.ADShow());
        adapter.ADLoad("u", false);
        Assert.False(adapter.HasCached());
        Assert.Empty(side.calls);
        Assert.False(new Completion(adapter).Get());
    }

    [Fact]
    public void A_missing_bridge_is_logged_as_the_error_of_its_network_and_the_adapter_stays_without_one()
    {
        // Must come before InitSDK, because that is when the class is looked up and the recording
        // side answers null for it.
        side.missing.Add("com.ventro.xiaomiad.XiaoMiADBridge");
        using var rig = new AdapterRig(side);
        var adapter = rig.Make("XMVideoADMgr");
        using var log = Log.Capture();

        adapter.InitSDK();

        Assert.Equal(["Can't find XiaoMiADBridge"], log.Errors);
        Assert.False(adapter.ADShow());
    }

    /// <summary>A fault in the start keeps the handle obtained before it, so a later show still reaches the bridge.</summary>
    public static TheoryData<string, string, LogLevel, string, bool> Faults => new()
    {
        { "Init", "XMVideoADMgr", LogLevel.Error, "XiaoMiADBridge init error: bridge fault in Init", true },
        { "Init", "XMBannerADMgr", LogLevel.Error, "XMBannerADMgr init error: bridge fault in Init", true },
        { "LoadReward", "XMVideoADMgr", LogLevel.Info, "XMVideoADMgr ADLoad Error: bridge fault in LoadReward", true },
        { "LoadBannerAd", "XMBannerADMgr", LogLevel.Info, "XMBannerADMgrADLoad Error: bridge fault in LoadBannerAd", true },
        { "hasVideoCache", "XMVideoADMgr", LogLevel.Error, "XMVideoADMgr HasCached Error:bridge fault in hasVideoCache", false },
        { "hasBannerCache", "XMBannerADMgr", LogLevel.Error, "XMBannerADMgr[HasCachedAll] error: bridge fault in hasBannerCache", false },
        { "ShowRewardAd", "XMVideoADMgr", LogLevel.Error, "XMVideoADMgr ADShow Error:bridge fault in ShowRewardAd", false },
        { "ShowNativeAD", "XMNative3Mgr", LogLevel.Error, "XMNativeADMgr ADShow Error:bridge fault in ShowNativeAD", false },
    };

    [Theory]
    [MemberData(nameof(Faults))]
    public void A_bridge_fault_is_caught_and_logged_with_the_adapters_text(string method, string className, LogLevel level, string line, bool shows)
    {
        // The recording side notes the call and then throws in this one method, while the others
        // work normally. With cached true, a fault in the start or the load still lets ADShow
        // report true, but one in the cache test or the show call turns it into false.
        side.throwing = method;
        side.cached = true;
        using var rig = new AdapterRig(side);
        var adapter = rig.Make(className);
        using var log = Log.Capture();

        adapter.InitSDK();
        adapter.ADLoad("u", false);
        var shown = adapter.ADShow();

        // Looks for the line among others, because the adapters also log ordinary lines such as
        // "XMVideoADMgr loadAd".
        Assert.Contains((level, line), log.Lines);
        Assert.Equal(shows, shown);
    }

    [Fact]
    public void The_ad_points_native_load_takes_the_given_slot_without_the_budget_step()
    {
        using var rig = new AdapterRig(side);
        var native = (XMNativeADMgr)rig.Make("XMNativeADMgr");
        native.InitSDK();
        // Differs from the 5 that a refill gives in the test of ordinary loads, so a refill here
        // would be noticed.
        native.m_WhenLoadFailTimes = 2;
        using var log = Log.Capture();

        native.ADLoadNew("p9");

        Assert.Equal(["XMNativeADMgr LoadNativeAd", "p9==== LoadNativeAd"], log.Lines.Select(l => l.Message));
        Assert.Equal("XMNativeADMgr:LoadNewNativeAD(p9)", side.calls[^1]);
        Assert.Equal(2, native.m_WhenLoadFailTimes);
    }

    [Fact]
    public void Loads_log_their_lines_refill_the_budget_where_the_class_has_the_base_step_and_use_the_configured_ids()
    {
        using var rig = new AdapterRig(side);
        var video = (XMVideoADMgr)rig.Make("XMVideoADMgr");
        var inter = (XMInterstitialADMgr)rig.Make("XMInterstitialADMgr");
        var native3 = (XMNative3Mgr)rig.Make("XMNative3Mgr");
        video.SetAPPKEY("app-7");
        video.SetPOSID("slot-7");
        (video.m_WhenLoadFailTimes, inter.m_WhenLoadFailTimes) = (1, 1);
        // Only the video adapter is started, and after its ids are set, so that Init carries
        // app-7. The others log their load lines but reach no bridge, which is why the call list
        // holds two entries, both from the video.
        video.InitSDK();
        using var log = Log.Capture();

        // The "u" does not reach the bridge: the recorded load carries the configured slot-7.
        video.ADLoad("u", true);
        inter.ADLoad("u", false);
        native3.ADLoad("u", false);
        ((XMBannerADMgr)rig.Make("XMBannerADMgr")).NewADLoad("b1");

        Assert.Equal(["XMVideoADMgr:Init(activity,app-7,Korvamo)", "XMVideoADMgr:LoadReward(slot-7)"], side.calls);
        Assert.Equal((5, 1), (video.m_WhenLoadFailTimes, inter.m_WhenLoadFailTimes));
        Assert.Equal(["XMVideoADMgr loadAd", "XMInterstitialADMgr LoadInter", "XMNativeADMgr LoadNativeAd==xiaomi-interstitial-slot", "XMBannerADMgr loadAd"], log.Lines.Select(l => l.Message));
        Assert.Equal("XMNativeADMgr", native3.GameObject.Name);
    }

    [Fact]
    public void The_first_video_slots_two_end_messages_raise_one_completion_per_shown_advert()
    {
        side.cached = true;
        using var rig = new AdapterRig(side);
        var video = (XMVideoADMgr)rig.Make("XMVideoADMgr");
        video.InitSDK();

        // Each show clears the completed state, so the first end message after it raises the event
        // and the second does not. The rounds send the two messages in opposite orders to show
        // that either may come first.
        video.ADShow();
        video.ReceiveBridgeMessage("RewardAdComplete", null);
        video.ReceiveBridgeMessage("RewardAdReward", null);
        Assert.Single(rig.completedCodes);

        video.ADShow();
        video.ReceiveBridgeMessage("RewardAdReward", null);
        video.ReceiveBridgeMessage("RewardAdComplete", null);
        Assert.Equal([EADSDKType.XMADVideo, EADSDKType.XMADVideo], rig.completedCodes);
    }

    [Fact]
    public void Without_a_manager_a_completion_raises_nothing_and_still_marks_the_advert_completed()
    {
        using var rig = new AdapterRig(side, withManager: false);
        var video = (XMVideoADMgr)rig.Make("XMVideoADMgr");

        // True means that the message name was recognised, whether or not a manager is there to
        // hear of the completion.
        Assert.True(video.ReceiveBridgeMessage("RewardAdComplete", "ignored"));
        Assert.True(video.m_IsCompleted);
    }

    /// <summary>The completed flag of an adapter known only by its contract.</summary>
    private sealed class Completion(IADManager adapter)
    {
        /// <summary>
        /// The contract does not offer the flag, so it is reached by reflection. GetField finds
        /// public fields only, and an adapter without a public m_IsCompleted makes Get and Set
        /// throw.
        /// </summary>
        private readonly System.Reflection.FieldInfo field = adapter.GetType().GetField("m_IsCompleted")!;

        public bool Get() => (bool)field.GetValue(adapter)!;

        public void Set(bool value) => field.SetValue(adapter, value);
    }
}
