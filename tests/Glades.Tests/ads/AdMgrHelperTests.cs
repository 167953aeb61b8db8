/*
 * Checks the helper that serves numbered ad points and rewarded requests, using the Xiaomi
 * adapters over a recording Android side. Rig starts the adapters from a configuration, then sets
 * point rules, slot ids and the provider order, and scripts the random draws. A test notes how
 * many calls were recorded during setup, makes its request and examines what was added after that
 * count. The tests change static configuration, so Rig resets it before filling it in.
 */
using Glades.Ads;
using Glades.Ads.Adapters.Xiaomi;
using Glades.Platform;
using Glades.Tests.Ads.Adapters;
using Glades.Tests.Ads.Bridge;
using Xunit;

namespace Glades.Tests.Ads;

[Collection("Adverts")]
public sealed class AdMgrHelperTests
{
    private const string Sections = """
        {"XMBannerADMgr":{"SetAPPKEY":"app","SetPOSID":"banner-own"},"XMInterstitialADMgr":{"SetAPPKEY":"app","SetPOSID":"inter-own"},
         "XMNativeADMgr":{"SetAPPKEY":"app","SetPOSID":"native-own"},"XMVideoADMgr":{"SetAPPKEY":"app","SetPOSID":"video-own"}}
        """;

    /// <summary>
    /// xUnit creates a new instance of the class for each test case, so recordings do not carry
    /// over.
    /// </summary>
    private readonly RecordingAndroidSide side = new();

    /// <summary>
    /// Point 3 has shares 30, 30 and 40. Draw 30 still picks the banner and 31 the interstitial; a
    /// second draw of 50 is not below the first weight of 50, so it moves on to b2. Point 8 has
    /// banner weights 0,0, where 0 is not below 0, which also gives b2.
    /// </summary>
    [Theory]
    [InlineData(3, new[] { 0, 10 }, "b1")]
    [InlineData(3, new[] { 30, 50 }, "b2")]
    [InlineData(3, new[] { 31, 99 }, "i1")]
    [InlineData(3, new[] { 99, 1 }, "n2")]
    [InlineData(8, new[] { 57, 0 }, "b2")]
    public void An_ad_point_asks_the_chosen_adapter_to_load_at_the_drawn_slot(int point, int[] draws, string slot)
    {
        using var rig = Rig(draws, out var random);
        var before = side.calls.Count;

        AdMgrHelper.ShowADS(point);

        var call = Assert.Single(side.calls.Skip(before));
        Assert.Contains("(" + slot, call);
        Assert.StartsWith(HolderOf(slot[0]) + ":", call);
        Assert.Empty(random.Unused);
    }

    /// <summary>
    /// Rig gives rules to points 3 and 8 but not to 15 or 16. Nothing may be drawn for a refused
    /// point, hence the empty script.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(17)]
    [InlineData(-3)]
    [InlineData(16)]
    [InlineData(15)]
    public void Points_outside_the_range_or_without_a_rule_log_and_request_nothing(int point)
    {
        using var rig = Rig([], out var random);
        var before = side.calls.Count;
        using var log = Log.Capture();

        AdMgrHelper.ShowADS(point);

        Assert.Equal("播放广告", log.Lines[0].Message);
        Assert.Equal(before, side.calls.Count);
        Assert.Empty(random.Asked);
    }

    [Fact]
    public void Point_1_logs_its_slot_id_and_the_others_their_rule()
    {
        using var rig = Rig([99, 99], out _);
        using var log = Log.Capture();

        AdMgrHelper.ShowADS(1);
        AdMgrHelper.ShowADS(3);

        Assert.Equal("config.AdPos1===b1", log.Lines[1].Message);
        Assert.Contains("config.AdPos===30#50,50;30#100,0,0,0,0,0,0,0;40#0,100,0,0,0,0,0,0", log.Lines.Select(l => l.Message));
    }

    [Fact]
    public void The_XM_provider_shows_without_testing_the_cache_and_reports_true_even_with_nothing_cached()
    {
        using var rig = Rig([], out _);
        var before = side.calls.Count;

        // True does not mean that an advert appeared: the adapter finds no cached video and starts
        // a load with its own configured position id, not with an ad point's slot id.
        Assert.True(AdMgrHelper.ShowReward(0));

        var holder = XMVideoADMgr.Instance.GameObject.Name;
        Assert.Equal([$"{holder}:hasVideoCache()", $"{holder}:LoadReward(video-own)"], side.calls.Skip(before));
    }

    [Theory]
    [InlineData(false, new[] { "XM" }, 0)]
    [InlineData(true, new string[0], 0)]
    [InlineData(true, new[] { "XM" }, 1)]
    [InlineData(true, new[] { "XM" }, -1)]
    [InlineData(true, new[] { "Nobody" }, 0)]
    [InlineData(true, new[] { "CSJ" }, 0)]
    public void A_rewarded_request_without_a_usable_provider_reports_false_and_touches_no_adapter(bool enabled, string[] order, int num)
    {
        using var rig = Rig([], out _);
        ConfigDyncmicClient.ins.EnableADReward = enabled;
        // Rig has already added XM, so without clearing, index 0 would still find a usable
        // provider.
        ConfigDyncmicClient.ins.OrderADReward.Clear();
        ConfigDyncmicClient.ins.OrderADReward.AddRange(order);
        var before = side.calls.Count;

        Assert.False(AdMgrHelper.ShowReward(num));
        Assert.Equal(before, side.calls.Count);
    }

    private static string HolderOf(char kind) => kind switch
    {
        'b' => XMBannerADMgr.Instance.GameObject.Name,
        'i' => XMInterstitialADMgr.Instance.GameObject.Name,
        _ => XMNativeADMgr.Instance.GameObject.Name,
    };

    /// <summary>The four Xiaomi adapters started from a configuration, ad point 3's rule and 8's, and slot ids by kind.</summary>
    private AdapterRig Rig(int[] draws, out ScriptedRandom random)
    {
        random = new ScriptedRandom(draws);
        var services = PlatformServices.CreateInMemory();
        // The scripted source goes in through the scene's services, and the adapters and the
        // scheduler share this scene.
        var scene = new Scene(new PlatformServices
        {
            Folders = services.Folders,
            Files = services.Files,
            Prefs = services.Prefs,
            Date = services.Date,
            Random = random,
        });
        var rig = new AdapterRig(side, scene: scene);
        // Both resets must come before the values below are written, or state from an earlier test
        // could mix with them.
        RunForever.ResetProcessState();
        ConfigDyncmicClient.ResetLive();
        rig.Manager!.InitSDK(Sections);
        var scheduler = RunForever.Create(scene);
        scheduler.AdPoint3 = "30#50,50;30#100,0,0,0,0,0,0,0;40#0,100,0,0,0,0,0,0";
        scheduler.AdPoint8 = "100#0,0;0#0;0#0";
        // The numbers follow the slot a rule yields: 1 and 2 are banners, 3 is the first
        // interstitial, 11 and 12 are the first two native slots.
        var config = ConfigDyncmicClient.ins;
        (config.AdPos1, config.AdPos2, config.AdPos3, config.AdPos11, config.AdPos12) = ("b1", "b2", "i1", "n1", "n2");
        config.OrderADReward.Add("XM");
        return rig;
    }
}
