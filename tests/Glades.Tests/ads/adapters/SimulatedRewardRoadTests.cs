/*
 * Runs the reward path from configuration text to granted reward, with the manager and adapter
 * working over a simulated network. Each test builds a Road, which installs the simulation, starts
 * the manager and counts completions, and then advances the scene frame by frame, since time
 * passes here only through frames. A first request finds nothing cached and starts a load, and a
 * later one shows the video. Road must be disposed, because it also resets the static
 * configuration that one test replaces.
 */
using Glades.Ads;
using Glades.Ads.Bridge.Simulated;
using Glades.Platform;
using Xunit;

namespace Glades.Tests.Ads.Adapters;

/// <summary>
/// The whole road of a rewarded video on the desktop: the configuration makes and starts the Xiaomi
/// video adapter over the simulated network, a request shows it (loading first), the network answers
/// frame by frame, and a handler subscribed like a menu gate grants on completion.
/// </summary>
[Collection("Adverts")]
public sealed class SimulatedRewardRoadTests
{
    private const string Config = """{"version":"1","EnableADReward":true,"OrderADReward":["XM"],"XMVideoADMgr":{"SetAPPKEY":"app-1","SetPOSID":"slot-1"}}""";
    private const int Second = FrameClock.FramesPerSecond;

    [Fact]
    public void A_video_watched_to_its_end_grants_once_and_the_next_one_is_loaded()
    {
        using var road = new Road();

        // Nothing is loaded yet, so the request reports false but begins the load that the next
        // frames finish.
        Assert.False(road.Request());
        // The two extra frames are a margin, so the check does not hang on the exact frame in
        // which the delay runs out.
        road.Scene.RunFrames(Second + 2);
        Assert.True(road.Request());
        road.Scene.RunFrames(2);
        Assert.True(road.Overlay.IsShowing);
        Assert.Equal("5 秒后结束", road.Overlay.CountdownText);
        // Two frames and four seconds into a five second video, so a grant here would have come
        // too early. The following second and two frames carry it past its end.
        road.Scene.RunFrames(4 * Second);
        Assert.Equal(0, road.grants);

        road.Scene.RunFrames(Second + 2);

        Assert.Equal(1, road.grants);
        Assert.False(road.Overlay.IsShowing);
        Assert.Equal(SimulatedChannelState.Loading, road.Channel.State);
        // Long enough for the reloaded video to become ready, which shows that loading the next
        // one does not grant again.
        road.Scene.RunFrames(10 * Second);
        Assert.Equal(1, road.grants);
        Assert.Equal("slot-1", road.Channel.SlotId);
        Assert.Equal("app-1", road.Side.Networks[0].AppId);
    }

    [Fact]
    public void ShowReward_with_the_XM_provider_loads_then_shows_and_the_watched_video_grants_once()
    {
        using var road = new Road();
        // The configuration in use is static, so it outlives this scene unless Road.Dispose resets
        // it.
        ConfigDyncmicClient.ins = ConfigDocument.Check(Config).Record!;
        var requests = 0;
        // Declared before it is assigned because the handler names itself in order to unsubscribe.
        // It can therefore count one completion at most, while road.grants counts each one raised,
        // and the final pair (1, 1) needs both to agree.
        ADEventHandler? gate = null;
        gate = (_, _) =>
        {
            road.Manager.OnADComplete -= gate;
            road.gateGrants++;
        };
        road.Manager.OnADComplete += gate;

        Assert.True(AdMgrHelper.ShowReward(0));
        Assert.Equal(SimulatedChannelState.Loading, road.Channel.State);
        // Ten seconds leave room for the one second load, the five second video and the reload
        // after it, which is why the channel is expected to end Ready.
        for (var frame = 0; frame < 10 * Second; frame++)
        {
            // The player presses the button once more, when the first press has loaded a video.
            if (requests == 0 && road.Channel.State == SimulatedChannelState.Ready)
            {
                requests++;
                AdMgrHelper.ShowReward(0);
            }

            road.Scene.Frame();
        }

        Assert.Equal(1, requests);
        Assert.Equal((1, 1), (road.grants, road.gateGrants));
        Assert.Equal(SimulatedChannelState.Ready, road.Channel.State);
    }

    /// <summary>
    /// The flag is what the second request reports. A failing show still counts as true, because
    /// the request has been handed over before the network tells of the failure.
    /// </summary>
    public static TheoryData<string, bool> Failures => new()
    {
        { "no fill", false },
        { "show fails", true },
        { "closed early by the network", true },
        { "closed early by the player", true },
    };

    [Theory]
    [MemberData(nameof(Failures))]
    public void A_video_that_is_not_watched_to_its_end_grants_nothing(string failure, bool shows)
    {
        using var road = new Road();
        // The player's case falls to the default settings on purpose: the network would play that
        // video to its end, and it is the click on the close button below that cuts it short.
        var settings = failure switch
        {
            "no fill" => SimulatedNetworkSettings.Default with { Fill = false },
            "show fails" => SimulatedNetworkSettings.Default with { Show = SimulatedShowOutcome.ShowFails },
            "closed early by the network" => SimulatedNetworkSettings.Default with { Show = SimulatedShowOutcome.ClosedEarly },
            _ => SimulatedNetworkSettings.Default,
        };
        // Road has already started the network, so these cases count on the settings being read
        // after the start. They must be stored before the first request, which begins the load.
        settings.Store(road.Scene.Services.Prefs, "XiaoMiADBridge");

        road.Request();
        road.Scene.RunFrames(Second + 2);
        Assert.Equal(shows, road.Request());
        road.Scene.RunFrames(2 * Second);
        if (failure == "closed early by the player")
        {
            Assert.True(road.Overlay.IsShowing);
            road.Overlay.CloseButton!.InvokeClick();
        }

        // Runs well past the point where the video would have ended, so that a late completion
        // would be caught.
        road.Scene.RunFrames(10 * Second);

        Assert.Equal(0, road.grants);
        Assert.False(road.Overlay.IsShowing);
    }

    /// <summary>A scene with the manager, the listener, the simulated Android side and the configured video adapter.</summary>
    private sealed class Road : IDisposable
    {
        private readonly AdapterRig rig = new();

        public int grants;
        public int gateGrants;

        /// <summary>
        /// The simulated side has to be in place before InitSDK, which starts the adapter against
        /// it, and the overlay can be found only once Install has run.
        /// </summary>
        public Road()
        {
            Side = SimulatedAndroid.Install(rig.Scene);
            Overlay = rig.Scene.Find(SimulatedAdvertOverlay.ObjectName)!.GetComponent<SimulatedAdvertOverlay>()!;
            rig.Manager!.InitSDK(Config);
            rig.Manager.OnADComplete += (_, _) => grants++;
        }

        public Scene Scene => rig.Scene;

        public ADMgr Manager => rig.Manager!;

        public SimulatedAndroidSide Side { get; }

        public SimulatedAdvertOverlay Overlay { get; }

        /// <summary>
        /// Looked up afresh at each use, so it follows the channel's present state. It fails if the
        /// adapter's network or channel does not exist.
        /// </summary>
        public SimulatedChannel Channel => Side.Networks[0].Channel("XMVideoADMgr")!;

        /// <summary>The rewarded request of the provider "XM": the registered video adapter's show.</summary>
        public bool Request() => rig.Manager!.ShowADByADType((int)EADSDKType.XMADVideo);

        public void Dispose()
        {
            rig.Dispose();
            ConfigDyncmicClient.ResetLive();
        }
    }
}
