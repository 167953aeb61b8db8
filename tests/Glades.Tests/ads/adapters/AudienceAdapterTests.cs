/*
 * Checks the three Audience Network adapters at two levels. Most tests put a recording client in
 * AudienceNetwork.current, call the adapter and then fire the callbacks it registered, comparing
 * the raised events, the reward requests and the client's call log. The last one runs a rewarded
 * video through the manager over the simulated client, where frames drive the outcome. The client
 * has to be in place before an adapter is initialised, and the rig's Dispose removes it.
 */
using Glades.Ads;
using Glades.Ads.Adapters.Audience;
using Glades.Ads.Bridge;
using Glades.Ads.Bridge.Simulated;
using Glades.Platform;
using Xunit;

namespace Glades.Tests.Ads.Adapters;

[Collection("Adverts")]
public sealed class AudienceAdapterTests
{
    /// <summary>
    /// Expected lines have the form in which AdapterRig records them: event name, colon, message.
    /// </summary>
    private const string Show = "OnADShow:ADVIDEO_SHOW";
    private const string Complete = "OnADComplete:ADVideoComplete";
    private const string Close = "OnADClose:ADVIDEO_CLOSE";
    /// <summary>
    /// Expected from the banner and the interstitial. The rewarded rows contain "loaded" without
    /// this event.
    /// </summary>
    private const string LoadOk = "OnADLoadOk:ADVIDEO_LOAD_SUCCESS";
    private const string LoadFail = "OnADLoadFail:ADVideoLoadFail";

    /// <summary>
    /// xUnit makes a new instance of the class for each case, so the client's lists start empty.
    /// </summary>
    private readonly RecordingAudienceClient client = new();

    /// <summary>
    /// Each adapter's callback table as data: the steps (loads, shows and the client's callbacks, the
    /// reload-on-failure flag on), the events they raise and the reward requests posted.
    /// </summary>
    public static TheoryData<string, string[], string[], int> Runs => new()
    {
        { "FBBanner", ["load", "loaded"], [LoadOk], 0 },
        { "FBBanner", ["load", "invalid", "show"], [], 0 },
        { "FBBanner", ["load", "loaded", "show", "show"], [LoadOk, Show], 0 },
        { "FBBanner", ["load", "failed", "impression", "click"], [LoadFail], 0 },
        { "FBInterstitial", ["load", "loaded", "show", "closed", "destroyed"], [LoadOk, Show, Complete, Close], 1 },
        { "FBInterstitial", ["load", "failed", "impression", "click", "destroyed"], [LoadFail], 0 },
        { "FBReward", ["load", "loaded", "show", "validated", "closed"], [Show, Complete, Close], 1 },
        { "FBReward", ["load", "loaded", "show", "not validated", "closed"], [Show, Close], 0 },
        { "FBReward", ["load", "loaded", "show", "closed", "load", "loaded", "show", "validated", "closed"], [Show, Close, Show, Complete, Close], 1 },
        { "FBReward", ["load", "failed", "impression", "click", "destroyed"], [LoadFail], 0 },
    };

    /// <summary>
    /// A reward request needs a completion. For FBInterstitial, closing the advert is enough; for
    /// FBReward the "validated" callback must come first, so "show, closed" gives Show and Close
    /// with 0 requests, while "show, validated, closed" adds Complete and 1 request. A banner
    /// loaded as invalid shows nothing, and a second show of the same banner raises no second
    /// event.
    /// </summary>
    [Theory]
    [MemberData(nameof(Runs))]
    public void The_clients_callbacks_raise_the_events_of_the_adapters_table(string className, string[] steps, string[] events, int requests)
    {
        AudienceNetwork.current = client;
        using var rig = new AdapterRig();
        var adapter = rig.Make(className);
        adapter.InitSDK();
        // Reflection is used because the class varies by row. GetField without flags finds only
        // public fields, so making this one private or renaming it breaks the test here.
        adapter.GetType().GetField("m_WhenLoadFailIsReload")!.SetValue(adapter, true);
        foreach (var step in steps)
        {
            // Read again at each step because a load can build a new advert with its own
            // callbacks. Before the first load there is only an empty set, so a row must begin
            // with "load".
            var callbacks = client.built.Count > 0 ? client.Last.Callbacks : new AudienceAdCallbacks();
            // There is no default branch: a misspelt step is skipped silently. Callbacks invoked
            // with "!" must have been set by the adapter, or the row ends in a null reference.
            switch (step)
            {
                case "load": adapter.ADLoad("u", false); break;
                // Validity is set before the callback, so an adapter that checks it while handling
                // Loaded sees the new value.
                case "loaded": client.valid = true; callbacks.Loaded!(); break;
                case "invalid": client.valid = false; callbacks.Loaded!(); break;
                case "show": adapter.ADShow(); break;
                case "failed": callbacks.LoadFailed?.Invoke("no fill"); break;
                case "impression": callbacks.Impression!(); break;
                case "click": callbacks.Clicked!(); break;
                case "validated": callbacks.RewardValidated!(); break;
                case "not validated": callbacks.RewardNotValidated!(); break;
                case "closed": callbacks.Closed!(); break;
                case "destroyed": callbacks.ActivityDestroyed!(); break;
            }
        }

        // Compares order as well as content, so a missing, extra or early event fails the row.
        Assert.Equal(events, rig.events);
        Assert.Equal(requests, rig.Listener!.PendingRewardRequests);
        Assert.All(rig.completedCodes, code => Assert.Equal(adapter.SDKType, code));
    }

    [Theory]
    [InlineData("FBBanner")]
    [InlineData("FBInterstitial")]
    [InlineData("FBReward")]
    public void The_identifier_setters_refuse_and_a_show_before_any_load_reports_false_and_loads_nothing(string className)
    {
        AudienceNetwork.current = client;
        using var rig = new AdapterRig();
        var adapter = rig.Make(className);

        Assert.Throws<NotImplementedException>(() => adapter.SetAPPKEY("k"));
        Assert.Throws<NotImplementedException>(() => adapter.SetPOSID("p"));
        Assert.Equal(className, ((Component)adapter).GameObject.Name);
        adapter.InitSDK();
        Assert.False(adapter.ADShow());
        // Only the initialisation reached the client: the refused show built and loaded no advert.
        Assert.Equal(["Initialize"], client.calls);
        // The retry field must still hold 5 after the refused show.
        Assert.Equal(5, (int)adapter.GetType().GetField("m_WhenLoadFailTimes")!.GetValue(adapter)!);
    }

    [Fact]
    public void A_section_that_gives_an_Audience_Network_adapter_an_identifier_stops_the_configuration_pass()
    {
        AudienceNetwork.current = client;
        using var rig = new AdapterRig();

        // FBReward has an empty section, so no setter is called and it is registered. The
        // identifier for FBInterstitial makes its setter throw, which ends the pass before that
        // adapter is registered and before an object for FBBanner exists.
        rig.Manager!.InitSDK("""{"FBReward":{},"FBInterstitial":{"SetPOSID":"p"},"FBBanner":{}}""");

        // A pass that was cut short must not count as initialised, even though one adapter was
        // registered.
        Assert.False(ADMgr.HasInitSDK);
        Assert.NotNull(ADMgr.Registered(EADSDKType.FBReward));
        Assert.Null(ADMgr.Registered(EADSDKType.FBInterstitial));
        Assert.Null(rig.Scene.Find("FBBanner"));
    }

    [Fact]
    public void A_banner_load_replaces_the_view_a_show_stands_at_offset_100_and_a_turned_screen_places_it_at_the_top_again()
    {
        AudienceNetwork.current = client;
        using var rig = new AdapterRig();
        var banner = (FBBanner)rig.Make("FBBanner");
        banner.InitSDK();
        // Repeated on purpose: the log below holds a single "Initialize".
        banner.InitSDK();
        banner.ADLoad("u", true);
        banner.ADLoad("u", true);
        // Last is the second view, because the second load disposed of the first.
        client.Last.Callbacks.Loaded!();

        Assert.True(banner.ADShow());
        // Changes the screen to portrait; the frames that follow give the adapter time to notice
        // and place the banner again.
        rig.Scene.Services.Screen.SetResolution(720, 1280, false);
        rig.Scene.RunFrames(2);

        // The number before a colon is the index of the view that was called: 0 is disposed before
        // 1 is built, and both later placements go to 1.
        Assert.Equal(
            ["Initialize", "banner(audience-banner-placement,50)", "0:register(FBBanner)", "0:load", "0:dispose", "banner(audience-banner-placement,50)", "1:register(FBBanner)", "1:load", "1:show(100)", "1:show(Top)"],
            client.calls);
    }

    [Theory]
    [InlineData(SimulatedShowOutcome.WatchedToEnd, 1)]
    [InlineData(SimulatedShowOutcome.ClosedEarly, 0)]
    public void Over_the_simulated_client_a_rewarded_video_grants_once_only_when_watched_to_its_end(SimulatedShowOutcome outcome, int grants)
    {
        using var rig = new AdapterRig();
        // Comes after the rig because it installs into the rig's scene. This test sets no
        // recording client.
        SimulatedAndroid.Install(rig.Scene);
        (SimulatedNetworkSettings.Default with { Show = outcome }).Store(rig.Scene.Services.Prefs, "AudienceNetwork");
        rig.Manager!.InitSDK("""{"FBReward":{}}""");
        var reward = ADMgr.Registered(EADSDKType.FBReward)!;

        rig.Manager.LoadAD((int)EADSDKType.FBReward);
        // The load needs frames to finish, so a show in the same frame is refused. One second and
        // two frames later it succeeds.
        Assert.False(rig.Manager.ShowADByADType((int)EADSDKType.FBReward));
        rig.Scene.RunFrames(FrameClock.FramesPerSecond + 2);
        Assert.True(reward.HasCached());
        Assert.True(rig.Manager.ShowADByADType((int)EADSDKType.FBReward));
        rig.Scene.RunFrames(8 * FrameClock.FramesPerSecond);

        // With grants 0 the expected sequence is empty, so the same line proves that an early
        // close completes nothing.
        Assert.Equal(Enumerable.Repeat(EADSDKType.FBReward, grants), rig.completedCodes);
        Assert.Contains(Close, rig.events);
        // After a video watched to its end another one is ready by now; after an early close
        // nothing is cached.
        Assert.Equal(grants == 1, reward.HasCached());
    }
}
