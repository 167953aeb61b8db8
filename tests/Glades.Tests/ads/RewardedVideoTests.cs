using Glades.Ads;
using Glades.Ads.Bridge.Simulated;
using Glades.Platform;
using Glades.Tests.Ads.Adapters;
using Xunit;

namespace Glades.Tests.Ads;

/// <summary>
/// A rewarded request grants once per video it put on the screen that was watched to its end, over
/// the simulated Xiaomi network: the cases in which it must grant nothing, and must not grant twice.
/// </summary>
[Collection("Adverts")]
public sealed class RewardedVideoTests
{
    private const string Config = """{"version":"1","EnableADReward":true,"OrderADReward":["XM"],"XMVideoADMgr":{"SetAPPKEY":"app-1","SetPOSID":"slot-1"}}""";
    private const int Second = FrameClock.FramesPerSecond;

    /// <summary>The simulated video lasts 5 s; this runs well past its end.</summary>
    private const int PastTheEnd = 7 * Second;

    public static TheoryData<string, int> Cases => new()
    {
        { "watched to its end", 1 },
        { "closed early by the player", 0 },
        { "closed early by the network", 0 },
        { "show fails", 0 },
        { "pressed twice while it plays", 1 },
        { "another slot completes first", 1 },
        { "another network completes first", 1 },
        { "another network completes after an early close", 0 },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void ARequestGrantsOncePerVideoItShowedThatRanToItsEnd(string what, int grants)
    {
        using var road = new Road();
        switch (what)
        {
            case "closed early by the network":
                road.Set(SimulatedNetworkSettings.Default with { Show = SimulatedShowOutcome.ClosedEarly });
                break;
            case "show fails":
                road.Set(SimulatedNetworkSettings.Default with { Show = SimulatedShowOutcome.ShowFails });
                break;
        }

        Assert.NotNull(road.Ask());
        road.Scene.RunFrames(2 * Second);
        switch (what)
        {
            case "closed early by the player":
                road.Overlay.CloseButton!.InvokeClick();
                break;
            case "pressed twice while it plays":
                road.Ask();
                break;
            case "another slot completes first":
                road.Manager.TriggerADComplete(EADSDKType.XMADVideo1, "another slot");
                break;
            case "another network completes first":
                road.Manager.TriggerADComplete(EADSDKType.CSJReward, "another network");
                break;
            case "another network completes after an early close":
                road.Overlay.CloseButton!.InvokeClick();
                road.Scene.RunFrames(Second);
                road.Manager.TriggerADComplete(EADSDKType.CSJReward, "another network");
                break;
        }

        road.Scene.RunFrames(PastTheEnd);
        Assert.Equal(grants, road.granted);
        if (grants > 0)
        {
            Assert.Null(RewardedVideo.Pending);
        }
    }

    [Fact]
    public void AVideoThatCouldNotBeShownLeavesNoRequestAndGrantsNothingLater()
    {
        using var road = new Road(preload: false);
        Assert.Null(road.Ask());
        Assert.Null(RewardedVideo.Pending);
        Assert.Equal(0, road.SubscribedToCompletion());

        // The press only started a load; the loaded video shows at the next press, which grants once.
        road.Scene.RunFrames(2 * Second);
        Assert.Equal(0, road.granted);
        Assert.NotNull(road.Ask());
        road.Scene.RunFrames(PastTheEnd);
        Assert.Equal(1, road.granted);
        Assert.Equal(0, road.SubscribedToCompletion());
    }

    [Fact]
    public void AVideoClosedEarlyGrantsNothingAndTheNextWatchedVideoGrantsOnce()
    {
        using var road = new Road();
        road.Ask();
        road.Scene.RunFrames(2 * Second);
        road.Overlay.CloseButton!.InvokeClick();
        road.Scene.RunFrames(2 * Second);

        // The closed video is gone: the next press loads one, the press after it shows it.
        Assert.Null(road.Ask());
        road.Scene.RunFrames(2 * Second);
        Assert.NotNull(road.Ask());
        road.Scene.RunFrames(PastTheEnd);

        Assert.Equal(1, road.granted);
        Assert.Equal(0, road.SubscribedToCompletion());
    }

    [Fact]
    public void TheRewardDialogGrantsItsOpenersRewardForAWatchedVideoAndForgetsItWhenClosed()
    {
        using var road = new Road();
        var tips = Tips.Build(road.Scene);
        road.Scene.Frame();
        var grants = 0;

        tips.Open("a menu gift", () => grants++);
        Assert.True(tips.IsOpen);
        tips.Sure!.Press();
        road.Scene.RunFrames(PastTheEnd);
        Assert.Equal(1, grants);
        Assert.False(tips.IsOpen);

        // Opened again and closed while its video plays: nothing is granted and nothing waits.
        road.Ask();
        road.Scene.RunFrames(2 * Second);
        tips.Open("a menu gift", () => grants++);
        tips.Sure.Press();
        tips.No!.Press();
        road.Scene.RunFrames(PastTheEnd);
        Assert.Equal(1, grants);
        Assert.Null(RewardedVideo.Pending);
        Assert.False(tips.IsOpen);
    }

    /// <summary>A scene with the manager, the listener, the simulated Android side and the configured video adapter, its video loaded.</summary>
    private sealed class Road : IDisposable
    {
        private readonly AdapterRig rig = new();
        private readonly int ownHandlers;

        public int granted;

        public Road(bool preload = true)
        {
            SimulatedAndroid.Install(rig.Scene);
            Overlay = rig.Scene.Find(SimulatedAdvertOverlay.ObjectName)!.GetComponent<SimulatedAdvertOverlay>()!;
            ConfigDyncmicClient.ins = ConfigDocument.Check(Config).Record!;
            rig.Manager!.InitSDK(Config);
            ownHandlers = SubscribedToCompletion(includeOwn: true);
            if (preload)
            {
                Assert.Null(Ask());
                rig.Scene.RunFrames(Second + 2);
            }
        }

        public Scene Scene => rig.Scene;

        public ADMgr Manager => rig.Manager!;

        public SimulatedAdvertOverlay Overlay { get; }

        public RewardedVideo? Ask() => RewardedVideo.Ask("a test gift", () => granted++);

        public void Set(SimulatedNetworkSettings settings) => settings.Store(rig.Scene.Services.Prefs, "XiaoMiADBridge");

        /// <summary>Completion handlers beyond the manager's, the listener's and the rig's own.</summary>
        public int SubscribedToCompletion(bool includeOwn = false)
        {
            var field = typeof(ADMgr).GetField(nameof(ADMgr.OnADComplete), System.Reflection.BindingFlags.Instance | System.Reflection.BindingFlags.NonPublic);
            var count = (field!.GetValue(rig.Manager) as Delegate)?.GetInvocationList().Length ?? 0;
            return includeOwn ? count : count - ownHandlers;
        }

        public void Dispose()
        {
            rig.Dispose();
            ConfigDyncmicClient.ResetLive();
        }
    }
}
