using Glades.Ads;
using Glades.Ads.Bridge.Simulated;
using Glades.Platform;
using Xunit;

namespace Glades.Tests.Ads.Adapters;

/// <summary>
/// The rewarded road over every network that a reward order list can name: one configuration makes
/// and starts all five rewarded-video adapters over their simulated networks, and the configured
/// provider is switched between requests. Each time a gate subscribed like a menu's grants once, by
/// the provider's own code, for a video watched to its end.
/// </summary>
[Collection("Adverts")]
public sealed class ProviderSwitchRoadTests
{
    private const int Second = FrameClock.FramesPerSecond;

    /// <summary>The five reward providers: the key of the reward order, the adapter class and its code.</summary>
    internal static readonly (string Key, string ClassName, EADSDKType Code)[] Providers =
    [
        ("CSJ", "CSJRewardADMgr", EADSDKType.CSJReward),
        ("GDT", "GDTRewardADMgr", EADSDKType.GDTReward),
        ("Meta", "MetaAdVideoADMgr", EADSDKType.MetaAdVideo),
        ("M4399", "ADUnionVideoADMgr", EADSDKType.ADUnionVideo),
        ("XM", "XMVideoADMgr", EADSDKType.XMADVideo),
    ];

    /// <summary>A configuration that makes all five rewarded-video adapters and names <paramref name="provider"/> first in the reward order.</summary>
    internal static string Config(string provider) =>
        "{\"version\":\"1\",\"EnableADReward\":true,\"OrderADReward\":[\"" + provider + "\"]," +
        string.Join(",", Providers.Select(p => "\"" + p.ClassName + "\":{\"SetAPPKEY\":\"app-" + p.Key + "\",\"SetPOSID\":\"slot-" + p.Key + "\"}")) + "}";

    public static TheoryData<SimulatedShowOutcome> Outcomes => new() { SimulatedShowOutcome.WatchedToEnd, SimulatedShowOutcome.ClosedEarly };

    [Theory]
    [MemberData(nameof(Outcomes))]
    public void Switching_the_reward_provider_grants_each_watched_video_once_by_its_own_code(SimulatedShowOutcome outcome)
    {
        using var rig = new AdapterRig();
        try
        {
            var side = SimulatedAndroid.Install(rig.Scene);
            foreach (var table in SimulatedBridges.All)
            {
                (SimulatedNetworkSettings.Default with { Show = outcome }).Store(rig.Scene.Services.Prefs, table.SettingsName);
            }

            rig.Manager!.InitSDK(Config("XM"));
            Assert.True(ADMgr.HasInitSDK);

            // The second time round, the video preloaded after the first completion shows at the first press.
            foreach (var (round, (key, className, code)) in Providers.Concat(Providers.Take(2)).Index())
            {
                ConfigDyncmicClient.ins = ConfigDocument.Check(Config(key)).Record!;
                var channel = () => side.Networks.Select(n => n.Channel(className)).Single(c => c != null)!;
                rig.completedCodes.Clear();
                rig.events.Clear();
                var grants = new List<EADSDKType>();
                ADEventHandler? gate = null;
                gate = (granted, _) =>
                {
                    rig.Manager.OnADComplete -= gate;
                    var watched = outcome == SimulatedShowOutcome.WatchedToEnd;
                    grants.Add(granted);
                };
                rig.Manager.OnADComplete += gate;

                AdMgrHelper.ShowReward(0);
                var firstShowed = channel().State == SimulatedChannelState.Showing;
                var presses = 1;
                for (var frame = 0; frame < 12 * Second; frame++)
                {
                    // The player presses once more when the first press has loaded a video.
                    if (!firstShowed && presses == 1 && channel().State == SimulatedChannelState.Ready)
                    {
                        presses++;
                        Assert.True(AdMgrHelper.ShowReward(0));
                    }

                    rig.Scene.Frame();
                }

                rig.Manager.OnADComplete -= gate;
                var watched = outcome == SimulatedShowOutcome.WatchedToEnd;
                Assert.Equal(round >= Providers.Length && watched, firstShowed);
                Assert.Equal(firstShowed ? 1 : 2, presses);
                Assert.Equal(watched ? [code] : [], grants);
                Assert.Equal(watched ? [code] : [], rig.completedCodes);
                Assert.Equal("slot-" + key, channel().SlotId);
            }
        }
        finally
        {
            ConfigDyncmicClient.ResetLive();
        }
    }
}
