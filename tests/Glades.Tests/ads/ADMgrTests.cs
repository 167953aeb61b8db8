/*
 * Checks how the advert manager turns a JSON configuration into running adapters and then routes
 * loads, shows, cache queries and events to them. A test builds a rig, passes text whose section
 * names select adapters, drives the manager and compares the calls the adapters recorded. The
 * registry, the initialised flag, the listener and the pending show are reached through static
 * members, so one rig is disposed before another is built. Timed behaviour is tested by stepping
 * scene frames, sixty to the second, not by waiting.
 */
using Glades.Ads;
using Glades.Platform;
using Xunit;

namespace Glades.Tests.Ads;

/// <summary>
/// xUnit runs the tests of one collection one after another. AdMgrHelperTests carries the same name
/// because both drive static advert state, which parallel tests would overwrite for each other.
/// </summary>
[Collection("Adverts")]
public sealed class ADMgrTests
{
    [Fact]
    public void A_pass_makes_configures_starts_and_registers_the_named_adapters_in_text_order()
    {
        using var rig = new AdvertRig();
        var manager = rig.Manager!;

        manager.InitSDK("""
            {"version":"3","TestVideoAdapter":{"SetPOSID":"pos-v","SetAPPKEY":"key-v","Other":1},
             "GameDSJ":60,"TestBannerAdapter":{"SetAPPKEY":"key-b","SetPOSID":"pos-b"},
             "TestBannerTwinAdapter":{"SetAPPKEY":"key-t","SetPOSID":"pos-t"}}
            """);

        Assert.True(ADMgr.HasInitSDK);
        var video = rig.Made<TestVideoAdapter>();
        Assert.Equal(("key-v", "pos-v", true), (video.appKey, video.posId, video.sdkStarted));
        // Codes are appended in text order and duplicates stay: video gives 1103, then the banner
        // and its twin give 1101 twice. The registry holds one adapter per type, so the later twin
        // replaces the banner there.
        Assert.Equal([1103, 1101, 1101], manager.mAllADType);
        Assert.Same(rig.Made<TestBannerTwinAdapter>(), ADMgr.Registered(EADSDKType.XMADBanner));
        Assert.Same(video, ADMgr.Registered(EADSDKType.XMADVideo));

        manager.InitSDK("""{"TestRefusingAdapter":{}}""");
        Assert.Equal(3, manager.mAllADType.Count);
    }

    /// <summary>
    /// Both cases put the fault in the middle section: a text where an object belongs, then the
    /// refusing adapter. A failed pass is not rolled back, so a false HasInitSDK does not mean that
    /// the registry is empty.
    /// </summary>
    [Theory]
    [InlineData("""{"TestVideoAdapter":{"SetPOSID":"p"},"TestBannerAdapter":"a text","TestBannerTwinAdapter":{}}""")]
    [InlineData("""{"TestVideoAdapter":{"SetPOSID":"p"},"TestRefusingAdapter":{"SetPOSID":"p"},"TestBannerTwinAdapter":{}}""")]
    public void A_bad_section_stops_the_pass_keeping_what_came_before_and_leaves_the_manager_uninitialised(string config)
    {
        using var rig = new AdvertRig();

        rig.Manager!.InitSDK(config);

        Assert.False(ADMgr.HasInitSDK);
        Assert.NotNull(ADMgr.Registered(EADSDKType.XMADVideo));
        Assert.Null(ADMgr.Registered(EADSDKType.XMADBanner));
        Assert.Equal([1103], rig.Manager.mAllADType);
    }

    /// <summary>
    /// Completing a pass and having adapters are separate facts: the first document sets HasInitSDK
    /// although it configures none. The three bad texts leave the flag unset without an exception
    /// leaving InitSDK.
    /// </summary>
    [Theory]
    [InlineData("""{"version":"1","GameDSJ":60}""", true)]
    [InlineData("", false)]
    [InlineData("[1,2]", false)]
    [InlineData("{not json", false)]
    public void A_document_without_adapter_sections_completes_the_pass_and_a_bad_one_does_not(string config, bool completes)
    {
        using var rig = new AdvertRig();

        rig.Manager!.InitSDK(config);

        Assert.Equal(completes, ADMgr.HasInitSDK);
        Assert.False(ADMgr.IsConfigAD());
    }

    [Fact]
    public void Generated_user_ids_start_at_2_and_are_shared_between_the_loads_that_generate_them()
    {
        using var rig = new AdvertRig();
        var manager = rig.Manager!;
        manager.InitSDK("""{"TestVideoAdapter":{},"TestBannerAdapter":{}}""");

        // The first call gives video id 2, the load of all goes on with 3 for video and 4 for the
        // banner, and 1234 matches no adapter and loads nothing.
        manager.LoadAD(1103);
        manager.LoadADAutoAll();
        manager.LoadAD(1234);

        Assert.Equal(["InitSDK", "ADLoad(2,False)", "ADLoad(3,False)"], rig.Made<TestVideoAdapter>().calls);
        Assert.Equal(["InitSDK", "ADLoad(4,False)"], rig.Made<TestBannerAdapter>().calls);
    }

    [Fact]
    public void A_completed_advert_preloads_its_adapter_and_a_failed_load_retries_against_the_budget()
    {
        using var rig = new AdvertRig();
        var manager = rig.Manager!;
        manager.InitSDK("""{"TestVideoAdapter":{}}""");
        var video = rig.Made<TestVideoAdapter>();

        // Completion asks the same adapter for another advert with False, a failure asks with
        // True. The banner event finds no registered adapter and must pass without error.
        manager.TriggerADComplete(EADSDKType.XMADVideo, "ADVideoComplete");
        manager.TriggerADLoadFail(EADSDKType.XMADVideo, "ADVideoLoadFail");
        manager.TriggerADComplete(EADSDKType.XMADBanner, "");

        Assert.Equal(["InitSDK", "ADLoad(UUID,False)", "ADLoad(UUID,True)"], video.calls);
        Assert.Equal(4, video.m_WhenLoadFailTimes);
    }

    [Fact]
    public void Events_reach_their_handlers_in_subscription_order_and_the_listener_logs_each()
    {
        using var rig = new AdvertRig();
        var manager = rig.Manager!;
        var heard = new List<string>();
        // Kept in a variable because -= needs an equal delegate. The list becomes first, second,
        // first, and removal takes the last match, leaving first, second; taking the earliest
        // match would leave second, first.
        ADEventHandler first = (code, msg) => heard.Add("first " + msg);
        manager.OnADComplete += first;
        manager.OnADComplete += (code, msg) => heard.Add("second " + msg);
        manager.OnADComplete += first;
        manager.OnADComplete -= first;
        using var log = Log.Capture();

        manager.TriggerADComplete(EADSDKType.XMADVideo, "done");
        manager.TriggerADShow(EADSDKType.MetaAdVideo, "ADVIDEO_SHOW");
        // 77 has no enum name, so it is formatted as the number in the expected log line.
        manager.TriggerADClose((EADSDKType)77, "ADVIDEO_CLOSE");
        manager.TriggerADLoadOk(EADSDKType.XMADBanner, "ADVIDEO_LOAD_SUCCESS");
        manager.TriggerADSkiped(EADSDKType.MetaAdFull, "ADVIDEO_SKIP");
        manager.TriggerADClicked(EADSDKType.GDTBanner, "");
        manager.TriggerADLoadFail(EADSDKType.CSJReward, "ADVIDEO_LOAD_FAIL:no fill");

        Assert.Equal(["first done", "second done"], heard);
        Assert.Equal(
            ["OnADComplete:XMADVideo Msg:done", "OnADShow:MetaAdVideo Msg:ADVIDEO_SHOW", "OnADClose:77 Msg:ADVIDEO_CLOSE",
             "OnADLoadOk:XMADBanner Msg:ADVIDEO_LOAD_SUCCESS", "OnADSkiped:MetaAdFull Msg:ADVIDEO_SKIP", "OnADClicked:GDTBanner Msg:",
             "OnADLoadFail:CSJReward Msg:ADVIDEO_LOAD_FAIL:no fill"],
            log.Lines.Select(l => l.Message));
    }

    [Fact]
    public void A_listener_without_a_manager_logs_nothing_and_one_destroyed_stops_logging()
    {
        // The block ends this rig before the next one is built, since both work on the same static
        // listener.
        using (var lone = new AdvertRig(withManager: false))
        {
            var late = lone.Scene.CreateObject("ADMgr").AddComponent<ADMgr>();
            lone.Scene.Frame();
            using var log = Log.Capture();
            late.TriggerADShow(EADSDKType.XMADVideo, "");
            Assert.Empty(log.Lines);
        }

        using var rig = new AdvertRig();
        // Destroying the object must both unhook the logging and clear the static Instance;
        // otherwise the manager would go on calling a destroyed component.
        rig.Listener!.GameObject.DestroyImmediately();
        using (var log = Log.Capture())
        {
            rig.Manager!.TriggerADShow(EADSDKType.XMADVideo, "");
            Assert.Empty(log.Lines);
        }

        Assert.Null(ADMgrListener.Instance);
    }

    [Theory]
    [InlineData(true, new[] { "InitSDK", "ADLoad(UUID,False)", "ADShow" })]
    [InlineData(false, new[] { "InitSDK", "ADLoad(UUID,False)", "ADLoad(UUID,False)" })]
    public void A_show_by_style_without_a_cached_advert_loads_and_retries_once_after_more_than_a_second(bool cachedLater, string[] expected)
    {
        using var rig = new AdvertRig();
        rig.Manager!.InitSDK("""{"TestBannerAdapter":{},"TestVideoAdapter":{}}""");
        var video = rig.Made<TestVideoAdapter>();

        rig.Manager.ADShowBase(EADStyle.RewardVideo);
        Assert.True(ADMgrListener.HasPendingShow);
        // Set after the request, so the first attempt finds nothing cached and loads; the value
        // matters only to the retry.
        video.cached = cachedLater;

        // Sixty frames make one second, which is not yet past the limit, so frame 61 brings the
        // retry. It shows a cached advert or else loads once more, and the pending show is dropped
        // either way.
        rig.Scene.RunFrames(60);
        Assert.Equal(["InitSDK", "ADLoad(UUID,False)"], video.calls);
        rig.Scene.Frame();

        Assert.Equal(expected, video.calls);
        Assert.False(ADMgrListener.HasPendingShow);
        Assert.Equal(["InitSDK"], rig.Made<TestBannerAdapter>().calls);
        rig.Scene.RunFrames(120);
        Assert.Equal(expected.Length, video.calls.Count);
    }

    [Fact]
    public void A_cached_advert_is_shown_at_once_and_the_pending_show_dropped()
    {
        using var rig = new AdvertRig();
        rig.Manager!.InitSDK("""{"TestVideoAdapter":{}}""");
        var video = rig.Made<TestVideoAdapter>();
        video.cached = true;

        // No frame is run here: the show happens inside the call, and the pending show is gone on
        // return, so no later frame can show the advert twice.
        rig.Manager.ADShowBase(EADStyle.RewardVideo);

        Assert.Equal(["InitSDK", "ADShow"], video.calls);
        Assert.False(ADMgrListener.HasPendingShow);
    }

    [Fact]
    public void Loads_by_code_and_cache_tests_by_style_wait_for_a_completed_pass()
    {
        using var rig = new AdvertRig();
        var manager = rig.Manager!;
        // This call makes and starts the adapters without completing a pass, so the load is
        // ignored and HasCached answers false even though the banner is marked cached.
        manager.InitSDKByJsonConfig("""{"TestVideoAdapter":{},"TestBannerAdapter":{}}""");
        var video = rig.Made<TestVideoAdapter>();
        var banner = rig.Made<TestBannerAdapter>();
        banner.cached = true;

        manager.ADLoad(-1);
        Assert.False(manager.HasCached((int)EADStyle.Banner));
        Assert.Equal(["InitSDK"], video.calls);

        // An empty object completes the pass and keeps the adapters made earlier. After it video
        // gets one load, while the cached banner gets none, not even for its own code 1101.
        manager.InitSDK("{}");
        manager.ADLoad(-1);
        manager.ADLoad(1101);

        Assert.Equal(["InitSDK", "ADLoad(UUID,False)"], video.calls);
        Assert.Equal(["InitSDK"], banner.calls);
        Assert.True(manager.HasCached((int)EADStyle.Banner));
        Assert.False(manager.HasCached((int)EADStyle.RewardVideo));
        Assert.False(manager.HasCahced(1101, EADStyle.RewardVideo));
    }

    [Fact]
    public void Starting_by_code_takes_the_class_singleton_and_an_unknown_code_is_only_logged()
    {
        using var rig = new Adapters.AdapterRig();
        using var log = Log.Capture();

        rig.Manager!.InitSDKByType(999);
        Assert.Equal("other ad sdk", Assert.Single(log.Lines).Message);
        Assert.False(ADMgr.IsConfigAD());

        rig.Manager.InitSDKByType(1103);

        Assert.Same(Glades.Ads.Adapters.Xiaomi.XMVideoADMgr.Instance, ADMgr.Registered(EADSDKType.XMADVideo));
        // Starting by code fills the registry but not this list, unlike a configuration pass,
        // which appends the adapter's code.
        Assert.Empty(rig.Manager.mAllADType);
    }

    [Fact]
    public void Reward_requests_leave_the_queue_one_every_0_7_seconds_of_real_time_also_while_paused()
    {
        using var rig = new AdvertRig();
        // Scaled time stands still at 0, so a queue paced by it would never move.
        rig.Scene.Clock.TimeScale = 0f;
        var listener = rig.Listener!;
        listener.RequestReward(EADSDKType.XMADVideo);
        listener.RequestReward(EADSDKType.XMADVideo);
        listener.RequestReward(EADSDKType.CSJReward);

        var leftAt = new List<int>();
        // 150 frames are 2.5 seconds, enough for three departures. A frame releasing two requests
        // would be recorded once, so the count of three also proves that they leave singly.
        for (var frame = 1; frame <= 150; frame++)
        {
            var before = listener.PendingRewardRequests;
            rig.Scene.Frame();
            if (listener.PendingRewardRequests < before)
            {
                leftAt.Add(frame);
            }
        }

        // Roughly 0.7 s, 1.4 s and 2.1 s: each the first frame past 0.7 s (42 frames) of float time since the last.
        Assert.Equal(3, leftAt.Count);
        Assert.Equal(43, leftAt[0]);
        Assert.All(leftAt.Zip(leftAt.Skip(1), (a, b) => b - a), gap => Assert.InRange(gap, 42, 43));
    }
}
