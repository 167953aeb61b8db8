/*
 * Checks the adapters of six networks from both ends of the bridge. Going out,
 * RecordingAndroidSide notes each call as "object:method(arguments)", and the tests compare those
 * lists, in order, for start, load, show and close. Coming in, messages are handed to the adapter
 * and the rig counts completions and pending reward requests. Most outgoing tests call InitSDK
 * first, because that binds the bridge the later calls go through, and then clear the list so that
 * only the step under test remains. The expected results sit in theory tables, one row per adapter
 * and case.
 */
using Glades.Ads;
using Glades.Ads.Bridge;
using Glades.Platform;
using Glades.Tests.Ads.Bridge;
using Xunit;

namespace Glades.Tests.Ads.Adapters;

/// <summary>The bridge calls of the CSJ, GDT, LG, IronSource, MetaAd and ADUnion adapters (a release build: no debug flag).</summary>
[Collection("Adverts")]
public sealed class OtherNetworkAdapterTests
{
    /// <summary>
    /// xUnit creates a new instance of the class for each test case, so the call list starts empty
    /// and a changed activity, cached or throwing setting does not reach the next case.
    /// </summary>
    private readonly RecordingAndroidSide side = new();

    /// <summary>
    /// Calls are written without the object name, which the test adds. Order counts: for GDT,
    /// MetaAd and ADUnion, enableDebug comes before bind.
    /// </summary>
    public static TheoryData<string, string[]> Starts => new()
    {
        { "CSJBannerADMgr", ["bind(activity,,Fellrast)"] },
        { "CSJRewardADMgr", ["bind(activity,,Quillop)"] },
        { "GDTInterADMgr", ["enableDebug(False,False)", "bind(activity,gdt-app-id,TEST)"] },
        { "LGRewardADMgr", ["bind(activity,lg-app-id,Quillop)"] },
        { "IronSourceVideoADMgr", ["bind(activity,ironsource-app-key,user123)"] },
        { "MetaAdVideoADMgr", ["enableDebug(False,False)", "bind(activity,metaad-app-id)"] },
        { "ADUnionBannerADMgr", ["enableDebug(False,False)", "bind(activity,adunion-app-id)"] },
    };

    [Theory]
    [MemberData(nameof(Starts))]
    public void The_start_binds_the_bridge_with_the_networks_arguments(string className, string[] calls)
    {
        using var rig = new AdapterRig(side);
        var adapter = rig.Make(className);

        adapter.InitSDK();

        // The prefix is the class name because the rig names the object after it: the first LG row
        // becomes "LGRewardADMgr:bind(activity,lg-app-id,Quillop)". A missing, extra or reordered
        // call fails the comparison.
        Assert.Equal(calls.Select(c => className + ":" + c), side.calls);
    }

    [Theory]
    [InlineData("CSJFullscreenADMgr")]
    [InlineData("LGFullscreenADMgr")]
    [InlineData("IronSourceInterstitialADMgr")]
    public void Without_a_current_activity_the_start_ends_silently_and_the_adapter_stays_without_bridge(string className)
    {
        // Must be cleared before InitSDK, since the start is where the adapter needs the activity
        // to bind.
        side.activity = null;
        using var rig = new AdapterRig(side);
        var adapter = rig.Make(className);
        using var log = Log.Capture();

        adapter.InitSDK();
        adapter.ADLoad("u", false);

        // Covers the load as well as the start: without a bridge neither sends a call, and the
        // next check shows that nothing above Info level is logged.
        Assert.Empty(side.calls);
        Assert.DoesNotContain(log.Lines, l => l.Level != LogLevel.Info);
        Assert.False(adapter.ADShow());
    }

    /// <summary>What a show asks of the bridge, with nothing and with something cached, and what it reports.</summary>
    public static TheoryData<string, bool, string[], bool> Shows => new()
    {
        { "CSJBannerADMgr", false, ["hasBannerCachedFinished()"], false },
        { "CSJBannerADMgr", true, ["hasBannerCachedFinished()", "showBanner()"], true },
        { "CSJInterstitialADMgr", false, ["showInteractionAd()"], false },
        { "CSJFullscreenADMgr", true, ["showFullScreenAd()"], true },
        { "CSJRewardADMgr", false, ["showAd()"], false },
        { "CSJRewardADMgr", true, ["showAd()"], true },
        { "GDTRewardADMgr", false, ["hasCachedFinished()"], false },
        { "GDTRewardADMgr", true, ["hasCachedFinished()", "showRewardAd()"], true },
        { "GDTBannerADMgr", true, ["hasBannerCachedFinished()", "showBanner()"], true },
        { "LGRewardADMgr", false, ["showVideoAd()"], false },
        { "LGFullscreenADMgr", true, ["showFullScreenAd()"], true },
        { "IronSourceVideoADMgr", false, ["adShowVideoAd()"], false },
        { "IronSourceInterstitialADMgr", true, ["adShowInterstitialAd()"], true },
        { "MetaAdVideoADMgr", false, ["hasVideoAdCachedFinished()", "adLoadVideoAd(metaad-video-slot)"], false },
        { "MetaAdVideoADMgr", true, ["hasVideoAdCachedFinished()", "adShowVideoAd()"], true },
        { "MetaAdBannerMgr", false, ["hasBannerAdCachedFinished()", "adLoadBannerAd()"], false },
        { "ADUnionBannerADMgr", false, ["hasBannerCachedFinished()"], false },
        { "ADUnionBannerADMgr", true, ["hasBannerCachedFinished()", "adShowBanner()"], true },
        { "ADUnionInterstitialADMgr", false, ["hasInterstitialCachedFinished()", "adLoadInterstitialAd(adunion-interstitial-slot)"], false },
        { "ADUnionVideoADMgr", true, ["hasVideoAdCachedFinished()", "adShowVideoAd()"], true },
    };

    /// <summary>
    /// The rows show three patterns. CSJInterstitial, CSJFullscreen, CSJReward, LG and IronSource
    /// call the show at once and report its answer. The GDT, CSJBanner and ADUnionBanner adapters
    /// ask for a cached advert first and stop when there is none. MetaAd and the ADUnion
    /// interstitial also ask first, but start a load when nothing is cached: MetaAdVideoADMgr then
    /// calls hasVideoAdCachedFinished and adLoadVideoAd, and still reports false.
    /// </summary>
    [Theory]
    [MemberData(nameof(Shows))]
    public void A_show_reports_true_only_when_it_showed(string className, bool cached, string[] calls, bool shown)
    {
        using var rig = new AdapterRig(side);
        var adapter = rig.Make(className);
        adapter.InitSDK();
        // Drops the enableDebug and bind calls of the start, which would otherwise head the
        // recorded list.
        side.calls.Clear();
        side.cached = cached;
        var holder = ((Component)adapter).GameObject.Name;

        Assert.Equal(shown, adapter.ADShow());
        Assert.Equal(calls.Select(c => holder + ":" + c), side.calls);
    }

    /// <summary>The load call of each network and the budget after one load from 3 tries left.</summary>
    public static TheoryData<string, bool, string, int> Loads => new()
    {
        { "CSJBannerADMgr", false, "loadBanner()", 5 },
        { "CSJFullscreenADMgr", true, "loadFullScreenAd(,2)", 2 },
        { "CSJRewardADMgr", true, "loadAd(,2,u7)", 2 },
        { "GDTRewardADMgr", true, "loadRewardAd(gdt-GDTRewardADMgr-slot,u7)", 3 },
        { "GDTBannerADMgr", false, "loadBanner(gdt-GDTBannerADMgr-slot)", 3 },
        { "LGRewardADMgr", true, "loadVideoAd(lg-reward-slot,2,u7)", 3 },
        { "LGFullscreenADMgr", false, "loadFullScreenAd(lg-fullscreen-slot,2)", 3 },
        { "IronSourceVideoADMgr", true, "AdLoadVideoAd()", 3 },
        { "IronSourceInterstitialADMgr", false, "AdloadInterstitialAd()", 3 },
        { "MetaAdVideoADMgr", true, "adLoadVideoAd(metaad-video-slot)", 2 },
        { "MetaAdInterstitialADMgr", false, "adLoadInterstitialAd()", 5 },
        { "ADUnionVideoADMgr", true, "adLoadVideoAd(adunion-video-slot)", 3 },
    };

    /// <summary>
    /// The budget column separates the networks. CSJ and MetaAd take one off for a counted load (3
    /// to 2) and refill to 5 on an uncounted one. GDT, LG and IronSource leave it at 3 either way,
    /// as ADUnion's video does on a counted load.
    /// </summary>
    [Theory]
    [MemberData(nameof(Loads))]
    public void A_load_passes_the_networks_arguments_and_treats_the_budget_as_its_row_says(string className, bool useCount, string call, int budgetAfter)
    {
        using var rig = new AdapterRig(side);
        var adapter = rig.Make(className);
        adapter.InitSDK();
        side.calls.Clear();
        // Set after the start and to 3, a value different from both a spent try (2) and a refill
        // (5), so each outcome can be told apart.
        var budget = new Budget(adapter) { Left = 3 };

        adapter.ADLoad("u7", useCount);

        Assert.Equal([((Component)adapter).GameObject.Name + ":" + call], side.calls);
        Assert.Equal(budgetAfter, budget.Left);
    }

    [Fact]
    public void A_MetaAd_adapter_refuses_the_fifth_counted_load_until_an_uncounted_one_refills_its_budget()
    {
        using var rig = new AdapterRig(side);
        var banner = rig.Make("MetaAdBannerMgr");
        banner.InitSDK();
        side.calls.Clear();
        using var log = Log.Capture();

        // The logged count falls from 5 to 1 over the five loads. The bridge is called at 5, 4, 3
        // and 2 and refused at 1, which makes four calls.
        for (var i = 0; i < 5; i++)
        {
            banner.ADLoad("u", true);
        }

        Assert.Equal(4, side.calls.Count);
        // The object name is cut from each message to keep the list readable. The last "Times:1"
        // has no "loadAd" line after it, which marks the refused load.
        Assert.Equal(
            ["ADLoad Times:5", "MetaAdBannerMgr loadAd", "ADLoad Times:4", "MetaAdBannerMgr loadAd", "ADLoad Times:3", "MetaAdBannerMgr loadAd", "ADLoad Times:2", "MetaAdBannerMgr loadAd", "ADLoad Times:1"],
            log.Lines.Select(l => l.Message.Replace(" Name:MetaAdBannerMgr", "", StringComparison.Ordinal)));
        // An uncounted load goes through even with the budget used up, and sets it back to 5.
        banner.ADLoad("u", false);
        Assert.Equal(5, side.calls.Count);
        Assert.Equal(5, new Budget(banner).Left);
    }

    [Theory]
    [InlineData("IronSourceInterstitialADMgr")]
    [InlineData("IronSourceVideoADMgr")]
    public void The_IronSource_identifier_setters_refuse_and_store_nothing(string className)
    {
        using var rig = new AdapterRig(side);
        var adapter = rig.Make(className);

        Assert.Throws<NotImplementedException>(() => adapter.SetAPPKEY("k"));
        Assert.Throws<NotImplementedException>(() => adapter.SetPOSID("p"));
        // Starting after the two refusals shows that "k" was not kept: the bind still carries the
        // adapter's own key.
        adapter.InitSDK();
        Assert.Equal([className + ":bind(activity,ironsource-app-key,user123)"], side.calls);
    }

    /// <summary>Loads and shows that let a bridge fault pass to the caller, and guarded ones that log it and report false.</summary>
    public static TheoryData<string, string, bool> Faults => new()
    {
        { "CSJRewardADMgr", "showAd", true },
        { "CSJRewardADMgr", "loadAd", true },
        { "LGFullscreenADMgr", "showFullScreenAd", true },
        { "IronSourceVideoADMgr", "AdLoadVideoAd", true },
        { "CSJBannerADMgr", "showBanner", false },
        { "CSJInterstitialADMgr", "loadInteraction", false },
        { "GDTRewardADMgr", "showRewardAd", false },
        { "MetaAdVideoADMgr", "adShowVideoAd", false },
        { "ADUnionVideoADMgr", "adLoadVideoAd", false },
    };

    [Theory]
    [MemberData(nameof(Faults))]
    public void A_bridge_fault_passes_to_the_caller_only_where_the_call_is_unguarded(string className, string method, bool passes)
    {
        // With an advert cached, the adapters that ask first get as far as their show call;
        // otherwise a fault set on that call would not be met.
        side.cached = true;
        using var rig = new AdapterRig(side);
        var adapter = rig.Make(className);
        adapter.InitSDK();
        // Set only after InitSDK, so the bind has already succeeded and the fault strikes the load
        // or the show.
        side.throwing = method;

        // Load and show run together so that one body serves rows that break either step; the show
        // is reached only if the load lets no exception out.
        bool LoadAndShow()
        {
            adapter.ADLoad("u", false);
            return adapter.ADShow();
        }

        if (passes)
        {
            Assert.Throws<BridgeCallException>(() => LoadAndShow());
        }
        else
        {
            // "how" matches both "show" and "Show", so it tells a broken show from a broken load.
            // For "adShowVideoAd" the guarded show reports false. For "loadInteraction" only the
            // load fails, the fault is swallowed, and the show that follows reports true.
            Assert.Equal(!method.Contains("how", StringComparison.Ordinal), LoadAndShow());
        }
    }

    [Fact]
    public void Only_the_CSJ_and_GDT_banners_close_through_the_bridge()
    {
        using var rig = new AdapterRig(side);
        foreach (var className in new[] { "CSJBannerADMgr", "GDTBannerADMgr", "ADUnionBannerADMgr", "MetaAdBannerMgr", "CSJRewardADMgr" })
        {
            var adapter = rig.Make(className);
            adapter.InitSDK();
            adapter.ADClose();
        }

        // The filter removes the start calls of all five adapters. What remains follows the order
        // of the loop, and the other three adapters add no close call of their own.
        Assert.Equal(["CSJBannerADMgr:closeBanner()", "GDTBannerADMgr:closeBanner()"], side.calls.Where(c => c.Contains("close", StringComparison.Ordinal)));
    }

    /// <summary>A run of messages after one show: the completions raised and the reward requests posted.</summary>
    public static TheoryData<string, string[], int, int> Runs => new()
    {
        { "CSJRewardADMgr", ["TTADVideoSkip", "TTADVideoComplete", "TTADVideoClose"], 1, 1 },
        { "CSJFullscreenADMgr", ["TTFullADVideoComplete", "TTFullADVideoClose", "TTFullADVideoClose"], 1, 1 },
        { "CSJBannerADMgr", ["OnADComplete", "OnADClose"], 1, 0 },
        { "GDTRewardADMgr", ["OnADComplete", "OnADClose"], 1, 0 },
        { "LGRewardADMgr", ["OnADSkiped", "OnADClose"], 1, 1 },
        { "IronSourceInterstitialADMgr", ["onInterstitialAdShowSucceeded", "onInterstitialAdClosed"], 1, 1 },
        { "MetaAdVideoADMgr", ["MetaAdVideoAdComplete", "MetaAdVideoAdClosed", "MetaAdVideoAdClosed"], 1, 1 },
        { "MetaAdBannerMgr", ["MetaAdBannerAdShow", "MetaAdBannerAdClosed"], 0, 0 },
        { "ADUnionBannerADMgr", ["OnADComplete", "OnADClose"], 1, 0 },
        { "ADUnionVideoADMgr", ["AdUnionVideoAdComplete", "AdUnionVideoAdClosed"], 1, 1 },
    };

    /// <summary>
    /// Messages need no bridge, so InitSDK is not called. In the first row the skip raises the
    /// completion, the complete after it adds none, and the close posts one request. The CSJ, GDT
    /// and ADUnion rows with 1 and 0 complete without asking for a reward, and MetaAdBannerMgr,
    /// whose run has no completion, gives 0 and 0. A repeated close still leaves one request.
    /// </summary>
    [Theory]
    [MemberData(nameof(Runs))]
    public void A_completed_advert_completes_once_and_a_rewarding_close_asks_for_one_reward(string className, string[] messages, int completions, int requests)
    {
        using var rig = new AdapterRig(side);
        var adapter = rig.Make(className);
        foreach (var message in messages)
        {
            ((IBridgeMessageReceiver)adapter).ReceiveBridgeMessage(message, null);
        }

        Assert.Equal(completions, rig.completedCodes.Count);
        Assert.Equal(requests, rig.Listener!.PendingRewardRequests);
    }

    [Fact]
    public void A_section_that_gives_an_IronSource_adapter_a_key_stops_the_configuration_pass_there()
    {
        using var rig = new AdapterRig(side);

        // LGRewardADMgr accepts its key and is registered. IronSourceVideoADMgr throws on
        // SetAPPKEY, so it stays unregistered and the CSJ section behind it is not even given an
        // object.
        rig.Manager!.InitSDK("""{"LGRewardADMgr":{"SetAPPKEY":"a"},"IronSourceVideoADMgr":{"SetAPPKEY":"k"},"CSJRewardADMgr":{}}""");

        Assert.False(ADMgr.HasInitSDK);
        Assert.NotNull(ADMgr.Registered(EADSDKType.LGReward));
        Assert.Null(ADMgr.Registered(EADSDKType.IronSourceVideo));
        Assert.Null(rig.Scene.Find("CSJRewardADMgr"));
    }

    /// <summary>The load-attempt budget left of an adapter known only by its contract.</summary>
    private sealed class Budget(IADManager adapter)
    {
        /// <summary>
        /// Reflection is needed because the IADManager contract is all the tests hold. GetField
        /// with only a name finds public fields, so renaming the field or making it non-public
        /// breaks each test that uses a Budget.
        /// </summary>
        private readonly System.Reflection.FieldInfo left = adapter.GetType().GetField("m_WhenLoadFailTimes")!;

        public int Left
        {
            // Reads the adapter anew each time, so a Budget made before a load shows the value
            // after it.
            get => (int)left.GetValue(adapter)!;
            // As an init accessor it can be set only in the object initializer: a test may choose
            // the starting budget but not change it later through this wrapper.
            init => left.SetValue(adapter, value);
        }
    }
}
