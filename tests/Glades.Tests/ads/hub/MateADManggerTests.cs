/*
 * Drives the hub through a recording Android side, which keeps the calls the hub makes and carries
 * messages back to it. Place creates the message pump and a hub; a posted message then reaches the
 * hub when the scene runs a frame, and Record notes the events that follow. Cool-downs are tested
 * by running frames at 60 a second. The registered hub and the Android side are static, so both
 * are cleared around each test.
 */
using Glades.Ads.Bridge;
using Glades.Ads.Hub;
using Glades.Platform;
using Glades.Tests.Ads.Bridge;
using Xunit;

namespace Glades.Tests.Ads.Hub;

/// <summary>The stand-alone MetaAd hub: its bind, its plays with their cool-downs, and the relay of the bridge's callbacks as its own events.</summary>
[Collection("Adverts")]
public sealed class MateADManggerTests : IDisposable
{
    private const string Hub = MateADMangger.ObjectName;

    private readonly RecordingAndroidSide android = new();
    private readonly Scene scene = new(PlatformServices.CreateInMemory());
    private readonly List<string> raised = [];

    public MateADManggerTests()
    {
        MateADMangger.ResetProcessState();
        AndroidSide.current = android;
    }

    public void Dispose()
    {
        MateADMangger.ResetProcessState();
        AndroidSide.current = null;
    }

    /// <summary>
    /// Only the load, complete and close events carry a text. The others are raised with an empty
    /// one, although the second log line keeps it: SendStimulate with "7" raises its event with
    /// nothing and logs "发放激励奖励", then "发放激励奖励7". A null text acts like an empty one.
    /// </summary>
    public static TheoryData<string, string?, string, string[]> Callbacks => new()
    {
        // message, its text, the event raised with its text, the log lines in order
        { "InitResult", "ok", "OnADLoadOk:初始化ok", ["ok", "初始化ok"] },
        { "MetaAdVideoAdComplete", "7", "OnADComplete:7", ["播放完成7", "播放完成7"] },
        { "MetaAdVideoAdComplete", null, "OnADComplete:", ["播放完成", "播放完成"] },
        { "MetaAdVideoAdClosed", "x", "OnADClose:x", ["播放点击跳过x", "播放点击跳过x"] },
        { "SendStimulate", "7", "OnADSendStimulate:", ["发放激励奖励", "发放激励奖励7"] },
        { "MetaAdVideoAdShow", "a", "OnADShow:", ["播放成功", "播放成功a"] },
        { "MetaAdVideoAdFailed", "e", "OnADLoadFail:", ["播放失败", "播放失败e"] },
        { "MetaAdVideoAdClick", "c", "OnADClicked:", ["点击广告", "点击广告c"] },
        { "BannerADShow", "b", "OnBannerShow:", ["播放成功Banner", "播放成功Bannerb"] },
        { "BannerFiled", "f", "OnBannerLoadFail:", ["播放失败Banner", "播放失败Bannerf"] },
        { "BannerClick", "k", "OnBannerClicked:", ["Banner点击", "Banner点击k"] },
        { "BannerClose", "z", "OnBannerClose:", ["Banner关闭", "Banner关闭z"] },
    };

    [Theory]
    [MemberData(nameof(Callbacks))]
    public void A_callback_from_the_bridge_raises_its_event_and_yields_the_handlers_line_and_its_own(string message, string? text, string raisedEvent, string[] lines)
    {
        var hub = Place();
        Record(hub);
        // The hub attaches its own log handlers in its first frame. Without this step the
        // handler's line would be missing, and starting the capture afterwards keeps start-up
        // lines out of the comparison.
        scene.Frame();
        using var log = Log.Capture();

        android.Messages.Post(Hub, message, text);
        scene.Frame();

        // The recorder listens to the whole set of public events, so equality with a one-item list
        // also proves that no other event was raised.
        Assert.Equal([raisedEvent], raised);
        Assert.Equal(lines, log.Lines.Select(l => l.Message));
    }

    [Fact]
    public void Before_its_first_frame_and_after_it_is_destroyed_the_hub_has_no_log_handlers()
    {
        var hub = Place();
        using var log = Log.Capture();

        // Called directly, because running a frame to deliver the message would also attach the
        // handlers. Only the hub's own line, the one with the text, appears.
        hub.ReceiveBridgeMessage("SendStimulate", "7");
        Assert.Equal(["发放激励奖励7"], log.Lines.Select(l => l.Message));

        scene.Frame();
        hub.TriggerADSkiped("s");
        Assert.Equal("播放点击跳过s", log.Lines[^1].Message);

        hub.GameObject.DestroyImmediately();
        var before = log.Lines.Count;
        // The line of a skip comes from a handler alone, so an unchanged count shows that
        // destroying the object detached the handlers.
        hub.TriggerADSkiped("s");
        hub.TriggerADLoadOk("o");
        Assert.Equal(before, log.Lines.Count);
    }

    [Fact]
    public void Creation_renames_the_object_binds_the_bridge_with_the_key_and_registers_only_the_first_hub()
    {
        var first = Place();
        var second = Place();

        Assert.Same(first, MateADMangger.instance);
        // Both objects were created under another name. The bridge addresses its messages by
        // object name, so the hub gives its object the expected one.
        Assert.Equal(Hub, second.GameObject.Name);
        Assert.True(second.GameObject.SurvivesSceneChange);
        // The second hub is not registered, yet it still binds, hence two equal calls.
        Assert.Equal([Hub + ":bind(activity,1000000001)", Hub + ":bind(activity,1000000001)"], android.calls);
    }

    [Theory]
    [InlineData(true, "Can't find MetaAdBridge")]
    [InlineData(false, "MetaAdVideoADMgr init error: bridge fault in bind")]
    public void A_bridge_that_is_missing_or_fails_is_logged_and_plays_do_nothing(bool missing, string error)
    {
        if (missing)
        {
            android.missing.Add(MateADMangger.BridgeClassName);
        }
        else
        {
            android.throwing = "bind";
        }

        // The capture must start before the hub is placed, since binding happens on creation and
        // its error would otherwise be missed.
        using var log = Log.Capture();
        var hub = Place();
        hub.PlayVideoAds((int)ADType.FullAD);

        Assert.Contains(log.Lines, l => l.Level == LogLevel.Error && l.Message == error);
        Assert.DoesNotContain(android.calls, c => c.Contains("PlayVideoAds", StringComparison.Ordinal));
        // The cool-down starts with the request, even though no play reached the bridge.
        Assert.True(hub.IsStartQuanPing);
    }

    /// <summary>
    /// At 0 seconds all four kinds play. At 30 the full-screen video is held back, the rewarded one
    /// plays, and the kinds 0 and 5 do nothing. At 91 the full-screen video plays again while the
    /// interstitial still waits; at 121 that one plays too. This makes seven calls.
    /// </summary>
    [Fact]
    public void Full_screen_videos_wait_out_90_seconds_and_interstitials_120_independently_while_rewarded_videos_and_banners_always_play()
    {
        var hub = Place();
        scene.Frame();
        // Drops the bind call, so the list below holds plays only.
        android.calls.Clear();

        hub.PlayVideoAds((int)ADType.FullAD);
        hub.PlayVideoAds((int)ADType.ChaPingAD);
        hub.PlayVideoAds((int)ADType.StimulateAD);
        hub.PlayVideoAds((int)ADType.BBannerAD);
        scene.RunFrames(30 * 60);
        hub.PlayVideoAds((int)ADType.FullAD);
        hub.PlayVideoAds((int)ADType.StimulateAD);
        hub.PlayVideoAds(0);
        hub.PlayVideoAds(5);
        scene.RunFrames(61 * 60);
        hub.PlayVideoAds((int)ADType.FullAD);
        hub.PlayVideoAds((int)ADType.ChaPingAD);
        scene.RunFrames(30 * 60);
        hub.PlayVideoAds((int)ADType.ChaPingAD);

        Assert.Equal(
            [
                Hub + ":PlayVideoAds(100000002)", Hub + ":PlayInterstitialAds(100000003)", Hub + ":PlayVideoAds(100000001)",
                Hub + ":PlayerBannerAD(100000004)", Hub + ":PlayVideoAds(100000001)", Hub + ":PlayVideoAds(100000002)",
                Hub + ":PlayInterstitialAds(100000003)",
            ],
            android.calls);
    }

    [Fact]
    public void The_cool_downs_stand_still_while_the_game_is_stopped()
    {
        var hub = Place();
        scene.Frame();
        hub.PlayVideoAds((int)ADType.FullAD);

        scene.Clock.TimeScale = 0f;
        // 200 seconds of frames would be more than twice the 90-second wait, but with a time scale
        // of zero none of it counts. The full wait is still due afterwards, which the next 91
        // seconds cover.
        scene.RunFrames(200 * 60);
        Assert.True(hub.IsStartQuanPing);

        scene.Clock.TimeScale = 1f;
        scene.RunFrames(91 * 60);
        Assert.False(hub.IsStartQuanPing);
    }

    private MateADMangger Place()
    {
        // One pump serves the whole scene, so a test that places two hubs does not get a second
        // one.
        if (scene.Find(BridgeMessagePump.ObjectName) == null)
        {
            scene.CreateObject(BridgeMessagePump.ObjectName).AddComponent<BridgeMessagePump>();
        }

        return scene.CreateObject("PlacedHub").AddComponent<MateADMangger>();
    }

    /// <summary>Records every event of the hub, by its name, with its text.</summary>
    private void Record(MateADMangger hub)
    {
        var events = typeof(MateADMangger).GetEvents();
        // Pins the number of public events, so adding or removing one fails here and prompts a
        // look at the callback table.
        Assert.Equal(12, events.Length);
        foreach (var e in events)
        {
            var name = e.Name;
            // Reflection attaches the same kind of handler to each event, which works only while
            // they all take an Action<string>.
            e.AddEventHandler(hub, new Action<string>(t => raised.Add(name + ":" + t)));
        }
    }
}
