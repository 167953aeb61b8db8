/*
 * Checks the simulated advert network at the level of bridge calls and the messages it posts, with
 * no scene or adapter involved. Started gets a bridge handle and initialises it, RunTo moves the
 * clock, and Sent reads what has been queued. Messages are never delivered here, so Sent shows the
 * whole history of a test. Settings live in the preference store, and a test changes them there
 * before it starts the network.
 */
using Glades.Ads.Bridge;
using Glades.Ads.Bridge.Simulated;
using Glades.Platform;
using Xunit;

namespace Glades.Tests.Ads.Bridge;

public sealed class SimulatedNetworkTests
{
    private const string Bridge = XiaoMiADBridgeSimulation.ClassName;
    private const string Name = "XiaoMiADBridge";

    private readonly MemoryPreferenceStore prefs = new();
    private readonly SimulatedAndroidSide side;
    /// <summary>
    /// The time reached so far in tenths of a second, kept as a whole number so that repeated steps
    /// add up no rounding error.
    /// </summary>
    private int tenths;

    public SimulatedNetworkTests()
    {
        side = new SimulatedAndroidSide(prefs, SimulatedBridges.All);
        // An advert is filled, ready after 1 second and watched to its end in 5. Shown at 1.0, it
        // therefore ends at 6.0, which is where the times in the tests come from.
        new SimulatedNetworkSettings(true, SimulatedShowOutcome.WatchedToEnd, 1f, 5f).Store(prefs, Name);
    }

    /// <summary>
    /// The first column is the text stored as the "Show" setting. A watched video gives both end
    /// messages before it closes, the other outcomes give neither.
    /// </summary>
    public static TheoryData<string, string[]> Outcomes => new()
    {
        { "watched", ["RewardAdLoadOk", "RewardAdShow", "RewardAdComplete", "RewardAdReward", "RewardAdClosed"] },
        { "closed-early", ["RewardAdLoadOk", "RewardAdShow", "RewardAdClosed"] },
        { "show-fails", ["RewardAdLoadOk", "RewardAdShowFail(" + SimulatedNetwork.ShowFailText + ")"] },
    };

    [Theory]
    [MemberData(nameof(Outcomes))]
    public void A_rewarded_video_is_answered_after_the_delays_by_the_stored_outcome(string outcome, string[] expected)
    {
        // Overwrites just the outcome stored by the constructor, the delays stay as they are.
        prefs.SetString(SimulatedNetworkSettings.Key(Name, "Show"), outcome);
        var video = Started("XMVideoADMgr");

        video.Call("LoadReward", "slot");
        Assert.False(video.CallBool("hasVideoCache"));
        RunTo(0.9);
        Assert.Empty(side.Messages.Pending);
        RunTo(1.0);
        Assert.True(video.CallBool("hasVideoCache"));
        video.Call("ShowRewardAd");
        // Showing uses up the loaded video at once, so the cache is empty while it is still
        // playing.
        Assert.False(video.CallBool("hasVideoCache"));
        RunTo(5.9);
        // At 5.9 a watched video has only been loaded and shown, hence the first two messages. The
        // other outcomes are already finished by then.
        Assert.Equal(outcome == "watched" ? expected[..2] : expected, Sent());
        RunTo(6.0);

        Assert.Equal(expected, Sent());
        // The network does not load the next video by itself. A new load has to be asked for over
        // the bridge.
        Assert.Equal(SimulatedChannelState.Idle, side.Network(Bridge)!.Channel("XMVideoADMgr")!.State);
    }

    [Fact]
    public void A_load_without_fill_answers_with_the_load_error_and_a_show_of_nothing_with_the_show_failure()
    {
        prefs.SetInt(SimulatedNetworkSettings.Key(Name, "Fill"), 0);
        var video = Started("XMVideoADMgr");

        video.Call("LoadReward", "slot");
        RunTo(1.0);
        // No time passes after this call, so the failure for showing nothing is answered
        // immediately.
        video.Call("ShowRewardAd");

        Assert.Equal(["RewardAdLoadError(" + SimulatedNetwork.NoFillText + ")", "RewardAdShowFail(" + SimulatedNetwork.NothingReadyText + ")"], Sent());
        Assert.False(video.CallBool("hasVideoCache"));
    }

    [Fact]
    public void Each_caller_has_its_own_channel_and_hears_only_about_its_own_adverts()
    {
        var first = Started("XMVideoADMgr");
        // This handle is never initialised itself: the start made through the first one covers the
        // whole network, while loaded adverts stay separate for each holder.
        var third = side.FindClass(Bridge, "XMVideoADMgr3")!;

        third.Call("LoadReward3", "slot");
        RunTo(1.0);
        Assert.False(first.CallBool("hasVideoCache"));
        third.Call("ShowRewardAd");
        RunTo(6.0);

        Assert.All(side.Messages.Pending, m => Assert.Equal("XMVideoADMgr3", m.ObjectName));
        Assert.Equal(["RewardAdLoadOk", "RewardAdShow", "OnAdReward", "RewardAdReward", "RewardAdClosed"], Sent());
    }

    [Fact]
    public void Ad_point_loads_go_on_the_screen_once_ready_and_a_splash_shows_by_loading_again()
    {
        var banner = Started("XMBannerADMgr");
        var splash = side.FindClass(Bridge, "XMKaiPingADMgr")!;

        banner.Call("LoadBannerAd", "slot");
        splash.Call("LoadSplash", "slot");
        RunTo(1.0);
        // The banner went on screen without a show call. The splash has only become cached by the
        // same time, and its second LoadSplash is what shows it.
        Assert.Equal(SimulatedChannelState.Showing, side.Network(Bridge)!.Channel("XMBannerADMgr")!.State);
        Assert.True(splash.CallBool("hasNativeCache"));
        splash.Call("LoadSplash", "slot");

        Assert.Equal(SimulatedChannelState.Showing, side.Network(Bridge)!.Channel("XMKaiPingADMgr")!.State);
        Assert.Same(side.Network(Bridge)!.Channel("XMKaiPingADMgr"), side.OnScreen);
    }

    [Fact]
    public void Closing_early_completes_nothing()
    {
        var video = Started("XMVideoADMgr");
        video.Call("LoadReward", "slot");
        RunTo(1.0);
        video.Call("ShowRewardAd");
        // One tenth before the end at 6.0. Running on to 10.0 afterwards shows that the planned
        // completion was dropped with the close.
        RunTo(5.9);

        side.CloseOnScreen();
        RunTo(10.0);

        Assert.Equal(["RewardAdLoadOk", "RewardAdShow", "RewardAdClosed"], Sent());
        Assert.Null(side.OnScreen);
    }

    [Fact]
    public void Calls_before_the_start_are_ignored_and_unknown_methods_or_missing_classes_fail()
    {
        var video = side.FindClass(Bridge, "XMVideoADMgr")!;
        using var log = Log.Capture();

        // A known method before Init is ignored with a warning. The calls further down throw
        // instead: an unknown name, a method without a result called for one, and an Init with a
        // null activity and too few arguments.
        video.Call("LoadReward", "slot");
        RunTo(2.0);

        Assert.Empty(side.Messages.Pending);
        Assert.Single(log.Warnings);
        Assert.Throws<BridgeCallException>(() => video.Call("NoSuchMethod"));
        Assert.Throws<BridgeCallException>(() => video.CallBool("LoadReward", "slot"));
        Assert.Throws<BridgeCallException>(() => video.Call("Init", null, "app"));
        Assert.Null(side.FindClass("com.example.Missing", "XMVideoADMgr"));
    }

    [Fact]
    public void Bad_stored_settings_are_said_once_and_the_defaults_are_used()
    {
        prefs.SetInt(SimulatedNetworkSettings.Key(Name, "Fill"), 7);
        prefs.SetString(SimulatedNetworkSettings.Key(Name, "Show"), "sometimes");
        prefs.SetFloat(SimulatedNetworkSettings.Key(Name, "LoadDelay"), -3f);
        prefs.SetFloat(SimulatedNetworkSettings.Key(Name, "Seconds"), float.NaN);
        using var log = Log.Capture();
        var video = Started("XMVideoADMgr");

        video.Call("LoadReward", "slot");
        // A second load while the first is running brings neither a second answer nor new
        // warnings: there are four, one for each bad setting, and a single RewardAdLoadOk.
        video.Call("LoadReward", "slot");
        RunTo(1.0);
        video.Call("ShowRewardAd");
        RunTo(6.0);

        Assert.Equal(4, log.Warnings.Count());
        Assert.Equal(["RewardAdLoadOk", "RewardAdShow", "RewardAdComplete", "RewardAdReward", "RewardAdClosed"], Sent());
    }

    private IBridgeClass Started(string holder)
    {
        var handle = side.FindClass(Bridge, holder)!;
        handle.Call("Init", side.CurrentActivity, "app", "Korvamo");
        return handle;
    }

    private void RunTo(double seconds)
    {
        // Takes a point in time, not a duration, and continues from the last one: after
        // RunTo(0.9), RunTo(1.0) sends the single frame 1.0. Rounding keeps a product such as 5.9
        // * 10 from missing or adding a step, and an earlier time sends nothing.
        for (; tenths < Math.Round(seconds * 10); tenths++)
        {
            side.Frame((tenths + 1) / 10.0);
        }
    }

    /// <summary>
    /// Reads the queue without emptying it, so later calls repeat the earlier messages. A message
    /// without text appears as its bare name.
    /// </summary>
    private List<string> Sent() => side.Messages.Pending.Select(m => m.Text == null ? m.Method : $"{m.Method}({m.Text})").ToList();
}
