/*
 * Runs every case of the Case enum against each reward provider and counts how often the reward
 * callback fires. A Road sets up the simulated networks, starts the manager with the chosen
 * provider and gets a video loaded. The test then calls RewardedVideo.Ask, disturbs the request
 * either before the video shows or while it is on the screen, and runs on past its end. Whatever
 * happened, no request may stay pending and no overlay may stay open.
 */
using Glades.Ads;
using Glades.Ads.Bridge.Simulated;
using Glades.Platform;
using Glades.Tests.Ads.Adapters;
using Xunit;

namespace Glades.Tests.Ads;

/// <summary>
/// A rewarded request grants once per completed video that it asked for, over each of the five
/// reward providers and their simulated networks: refused, failed and early-closed videos grant
/// nothing and leave no request waiting, a second press does not grant twice, and another network's
/// or another slot's completion does not complete it.
/// </summary>
[Collection("Adverts")]
public sealed class RewardedVideoProviderTests
{
    private const int Second = FrameClock.FramesPerSecond;

    private static readonly (string Key, string ClassName, EADSDKType Code)[] Providers = ProviderSwitchRoadTests.Providers;

    public enum Case
    {
        Watched,
        NoFill,
        ShowFails,
        ClosedEarlyByTheNetwork,
        ClosedEarlyByThePlayer,
        PressedTwiceWhileShowing,
        PressedTwiceBeforeTheShow,
        AnotherNetworkCompletes,
        AnotherSlotCompletes,
        ItsCodeCompletesBeforeItsShow,
    }

    public static TheoryData<string, Case, int> Cases()
    {
        var data = new TheoryData<string, Case, int>();
        foreach (var (key, _, _) in Providers)
        {
            foreach (var c in Enum.GetValues<Case>())
            {
                // One grant is due wherever the requested video runs to its end. Extra presses and
                // foreign or early completions must neither add a second grant nor use up the
                // first; the four remaining cases never complete a video.
                var grants = c is Case.Watched or Case.PressedTwiceWhileShowing or Case.PressedTwiceBeforeTheShow
                    or Case.AnotherNetworkCompletes or Case.AnotherSlotCompletes or Case.ItsCodeCompletesBeforeItsShow ? 1 : 0;
                data.Add(key, c, grants);
            }
        }

        return data;
    }

    [Theory]
    [MemberData(nameof(Cases))]
    public void A_request_grants_once_per_completed_video_it_asked_for(string provider, Case c, int expectedGrants)
    {
        // Only these three cases change how the network behaves. The others run on default
        // settings and are brought about by the test's own calls below.
        using var road = new Road(provider, c switch
        {
            Case.NoFill => SimulatedNetworkSettings.Default with { Fill = false },
            Case.ShowFails => SimulatedNetworkSettings.Default with { Show = SimulatedShowOutcome.ShowFails },
            Case.ClosedEarlyByTheNetwork => SimulatedNetworkSettings.Default with { Show = SimulatedShowOutcome.ClosedEarly },
            _ => SimulatedNetworkSettings.Default,
        });
        var grants = new List<string>();
        road.LoadAVideo();

        // Ask returns null when it takes no request. That is asserted only for Watched, as cases
        // such as NoFill may be refused already here.
        var asked = RewardedVideo.Ask("gate", () => grants.Add("gate")) != null;
        switch (c)
        {
            case Case.PressedTwiceBeforeTheShow:
                // A request is already pending, so the second press must be turned away; its
                // callback would add a different text and break the final comparison.
                Assert.Null(RewardedVideo.Ask("gate", () => grants.Add("second press")));
                break;
            case Case.ItsCodeCompletesBeforeItsShow:
                // The code is the right one, but the video has not been shown yet, so this
                // completion must not be taken for the request's own.
                road.Manager.TriggerADComplete(road.Code, "stale");
                break;
        }

        // Two seconds bring the video onto the screen without reaching its end, so the steps below
        // act while it is showing.
        road.Scene.RunFrames(2 * Second);
        switch (c)
        {
            case Case.PressedTwiceWhileShowing:
                Assert.True(road.Overlay.IsShowing);
                Assert.Null(RewardedVideo.Ask("gate", () => grants.Add("second press")));
                break;
            case Case.ClosedEarlyByThePlayer:
                Assert.True(road.Overlay.IsShowing);
                road.Overlay.CloseButton!.InvokeClick();
                break;
            case Case.AnotherNetworkCompletes:
                // Picks a network different from the provider under test, switching to GDTReward
                // when that provider is CSJReward itself.
                road.Manager.TriggerADComplete(road.Code == EADSDKType.CSJReward ? EADSDKType.GDTReward : EADSDKType.CSJReward, "other network");
                break;
            case Case.AnotherSlotCompletes:
                // Another slot of the same network is normally the next enumerator value;
                // XMADVideo names its second slot explicitly.
                road.Manager.TriggerADComplete(road.Code == EADSDKType.XMADVideo ? EADSDKType.XMADVideo1 : road.Code + 1, "other slot");
                break;
        }

        // Long enough for the video to finish and for its completion or closing to be handled.
        road.Scene.RunFrames(10 * Second);

        if (c == Case.Watched)
        {
            Assert.True(asked);
        }

        Assert.Equal(Enumerable.Repeat("gate", expectedGrants), grants);
        Assert.Null(RewardedVideo.Pending);
        Assert.False(road.Overlay.IsShowing);

        // Nothing is left subscribed: a later completion of the same code grants nothing.
        road.Manager.TriggerADComplete(road.Code, "later");
        Assert.Equal(expectedGrants, grants.Count);
    }

    [Fact]
    public void Two_videos_watched_one_after_the_other_grant_each_request_once()
    {
        using var road = new Road("XM", SimulatedNetworkSettings.Default);
        var grants = new List<string>();
        foreach (var purpose in new[] { "wood", "gold" })
        {
            // The first video has been used up, so the second request needs a new one loaded
            // before it asks.
            road.LoadAVideo();
            Assert.NotNull(RewardedVideo.Ask(purpose, () => grants.Add(purpose)));
            road.Scene.RunFrames(10 * Second);
        }

        Assert.Equal(["wood", "gold"], grants);
    }

    /// <summary>The five rewarded-video adapters over their simulated networks, the provider of the reward order chosen.</summary>
    private sealed class Road : IDisposable
    {
        private readonly AdapterRig rig = new();
        private readonly string className;

        public Road(string provider, SimulatedNetworkSettings settings)
        {
            var side = SimulatedAndroid.Install(rig.Scene);
            // The settings are stored for all simulated networks before InitSDK below, so they are
            // in the preferences by the time the adapters start.
            foreach (var table in SimulatedBridges.All)
            {
                settings.Store(rig.Scene.Services.Prefs, table.SettingsName);
            }

            // Find returns a default tuple with a null class name for an unknown key, so the
            // provider must be one of the keys in Providers.
            var (_, name, code) = Array.Find(Providers, p => p.Key == provider);
            (className, Code) = (name, code);
            rig.Manager!.InitSDK(ProviderSwitchRoadTests.Config(provider));
            // The manager receives the configuration as text, while the live record is installed
            // separately; both come from the same provider so that they agree on the reward order.
            ConfigDyncmicClient.ins = ConfigDocument.Check(ProviderSwitchRoadTests.Config(provider)).Record!;
            Overlay = rig.Scene.Find(SimulatedAdvertOverlay.ObjectName)!.GetComponent<SimulatedAdvertOverlay>()!;
            // Looked up again at each call, because the channel may not exist until the provider
            // is first asked for a video; until then the result is null.
            Channel = () => side.Networks.Select(n => n.Channel(className)).FirstOrDefault(ch => ch != null);
        }

        public EADSDKType Code { get; }

        public Scene Scene => rig.Scene;

        public ADMgr Manager => rig.Manager!;

        public SimulatedAdvertOverlay Overlay { get; }

        public Func<SimulatedChannel?> Channel { get; }

        /// <summary>Asks once, as a first press does, and waits until the provider's video is loaded (or its load has been answered).</summary>
        public void LoadAVideo()
        {
            // A video that is already loaded is left alone, since asking again could show it and
            // use it up before the test's own request.
            if (Channel()?.State == SimulatedChannelState.Ready)
            {
                return;
            }

            AdMgrHelper.ShowReward(0);
            // The wait is limited to three seconds, so a network without fill, which never becomes
            // Ready, lets the test go on.
            for (var frame = 0; frame < 3 * Second && Channel()?.State != SimulatedChannelState.Ready; frame++)
            {
                Scene.Frame();
            }
        }

        public void Dispose()
        {
            rig.Dispose();
            ConfigDyncmicClient.ResetLive();
        }
    }
}
