/*
 * Drives the scheduler from its creation through its first frames and checks where the advert
 * configuration came from and where it went. A document, fetched online or read from the packaged
 * copy, ends in three places: the scheduler's own fields, the live record in
 * ConfigDyncmicClient.ins, and the advert manager, which makes the adapters. The tests script the
 * rig's web, preferences or packaged text first and call Start after that, because Start already
 * runs the frame in which a scripted answer is used. The two documents hold different values, so
 * an asserted number tells which one was applied.
 */
using Glades.Ads;
using Glades.Core;
using Glades.Platform;
using Xunit;

namespace Glades.Tests.Ads;

/// <summary>
/// The scheduler, the live record and the manager keep static state. Classes in one xUnit
/// collection do not run in parallel, so the tests cannot overwrite each other's state.
/// </summary>
[Collection("Adverts")]
public sealed class RunForeverConfigTests
{
    /// <summary>
    /// Differs from SchedulerRig.PackagedDocument in the values both hold, for example GameDSJ 30
    /// against 60 and FoodNum 50 against 200.
    /// </summary>
    private const string Online = """
        {"version":"online-7","weapon1_ad_list1":["ak:0"],"GameDSJ":30,"MoveTime":15,"FoodNum":50,"TreeNum":60,"GoldNum":70,
         "GGJFullAppPos":"gg","AdPoint3":"0#0;100#100;0#0","AdPoint16":"16#0;0#0;0#0","AdPos1":"online-banner",
         "OrderADReward":["CSJ"],"TestVideoAdapter":{"SetAPPKEY":"k","SetPOSID":"online-video"}}
        """;

    [Fact]
    public void A_good_online_document_is_copied_installed_and_handed_to_the_manager()
    {
        using var rig = new SchedulerRig();
        // Must be set before Start: the scripted web completes a request inside the call that
        // makes it.
        rig.Web.text = Online;
        using var log = Log.Capture();

        var scheduler = rig.Start();

        // Comparing the whole list also proves that there was just one request. The path is
        // appended straight to the configured address, which therefore has no trailing slash.
        Assert.Equal(["http://config.test" + RunForever.OnlinePath], rig.Web.asked);
        Assert.Equal((30, 15, 50, 60, 70, "gg"), (scheduler.GameDSJ, scheduler.MoveTime, scheduler.FoodNum, scheduler.TreeNum, scheduler.GoldNum, scheduler.GGJFullAppPos));
        Assert.Equal("0#0;100#100;0#0", scheduler.AdPoint3);
        // AdPoint16 is present in the document as "16#0;0#0;0#0", yet the scheduler's field is
        // expected to stay empty, unlike AdPoint3 above.
        Assert.Equal("", scheduler.AdPoint16);
        Assert.Equal("online-banner", ConfigDyncmicClient.ins.AdPos1);
        Assert.Equal(["CSJ"], ConfigDyncmicClient.ins.OrderADReward);
        // The section name selects the adapter class and its SetPOSID value arrives through the
        // setter of that name, so posId shows that the manager received this document.
        Assert.Equal("online-video", rig.Made<TestVideoAdapter>().posId);
        Assert.True(ADMgr.HasInitSDK);
        Assert.False(RunForever.NetError);
        Assert.Contains("已经连接到互联网", log.Lines.Select(l => l.Message));
        Assert.Contains(log.Lines, l => l.Message.StartsWith("Advert configuration: applied the online document from config.test, version online-7", StringComparison.Ordinal));
        // The log may name the source and version but must not repeat values from the document.
        Assert.DoesNotContain(log.Lines, l => l.Message.Contains("online-banner", StringComparison.Ordinal));
    }

    /// <summary>
    /// Columns are address, reachability, reply text, web error and the reason expected in the log.
    /// In the first three rows the reason lies in the address or the network, so the reply columns
    /// stay null. The last three get a reply that is then rejected: empty, wrongly typed ("sixty"
    /// for a number) or not JSON.
    /// </summary>
    public static TheoryData<string?, NetworkReachability, string?, string?, string> Fallbacks => new()
    {
        { null, NetworkReachability.ReachableViaLocalAreaNetwork, null, null, "no configuration server address is set" },
        { "ftp://config.test", NetworkReachability.ReachableViaLocalAreaNetwork, null, null, "not an http or https link" },
        { "http://config.test", NetworkReachability.NotReachable, null, null, "the network cannot be reached" },
        { "http://config.test", NetworkReachability.ReachableViaCarrierDataNetwork, null, "connection refused", "failed: connection refused" },
        { "http://config.test", NetworkReachability.ReachableViaLocalAreaNetwork, "", null, "was rejected: the document is empty" },
        { "http://config.test", NetworkReachability.ReachableViaLocalAreaNetwork, """{"version":"1","GameDSJ":"sixty"}""", null, "was rejected: the key GameDSJ" },
        { "http://config.test", NetworkReachability.ReachableViaLocalAreaNetwork, "<html>502</html>", null, "was rejected: the document is not JSON" },
    };

    [Theory]
    [MemberData(nameof(Fallbacks))]
    public void Without_a_usable_online_document_the_packaged_copy_is_applied_and_the_log_says_why(
        string? address, NetworkReachability reachability, string? body, string? error, string why)
    {
        using var rig = new SchedulerRig(address, reachability);
        rig.Web.text = body;
        rig.Web.error = error;
        using var log = Log.Capture();

        var scheduler = rig.Start();

        // 60, 20 and 200 are the packaged document's values.
        Assert.Equal((60, 20, 200), (scheduler.GameDSJ, scheduler.MoveTime, scheduler.FoodNum));
        Assert.Equal("packaged-banner", ConfigDyncmicClient.ins.AdPos1);
        Assert.Equal("packaged-video", rig.Made<TestVideoAdapter>().posId);
        // Single also rules out a second "applied" line, so one launch reports one source, with
        // the reason for the fallback in the same line.
        var applied = Assert.Single(log.Lines, l => l.Message.StartsWith("Advert configuration: applied", StringComparison.Ordinal));
        Assert.StartsWith("Advert configuration: applied the packaged copy GameDate_KNLP_Gai_XM.json, version packaged", applied.Message);
        Assert.Contains(why, applied.Message);
    }

    [Fact]
    public void A_fetch_without_an_answer_gives_up_after_ten_seconds_of_real_time_and_applies_the_packaged_copy()
    {
        using var rig = new SchedulerRig();
        rig.Web.never = true;
        var scheduler = rig.Start();

        // Start has already run one frame. With a timeout of 10 s at 60 frames a second this runs
        // 598 more, 599 in total, just short of the limit, so nothing is copied yet. The two
        // frames below make 601 and cross it.
        rig.Scene.RunFrames((int)(RunForever.FetchTimeoutSeconds * 60) - 2);
        Assert.Equal(0, scheduler.GameDSJ);
        rig.Scene.RunFrames(2);

        Assert.Equal(60, scheduler.GameDSJ);
        Assert.Equal("packaged-banner", ConfigDyncmicClient.ins.AdPos1);
    }

    [Fact]
    public void A_bad_packaged_copy_applies_nothing_and_sets_the_error_flag()
    {
        // No address means no fetch, which leaves the packaged copy as the only source; its
        // FoodNum is a boolean where a whole number is required.
        using var rig = new SchedulerRig(address: null, packaged: """{"version":"1","FoodNum":true}""");
        using var log = Log.Capture();

        var scheduler = rig.Start();

        Assert.True(RunForever.NetError);
        Assert.Equal((0, ""), (scheduler.GameDSJ, scheduler.AdPoint1));
        // This 60 is the default of the live record after the rig's reset, not a packaged value:
        // the document here has no GameDSJ.
        Assert.Equal(60, ConfigDyncmicClient.ins.GameDSJ);
        // The first-run preference keys are not written either when no document could be applied.
        Assert.False(PreferenceKeys.QualityLv.Exists(rig.Services.Prefs));
        Assert.False(ADMgr.IsConfigAD());
        Assert.Contains(log.Errors, e => e.Contains("the key FoodNum is not a 32-bit whole number", StringComparison.Ordinal));
    }

    [Fact]
    public void An_empty_allowance_list_copies_the_values_and_makes_the_adapters_but_keeps_the_default_record()
    {
        // weapon1_ad_list1 is the list under test. Empty, it stops only the installation of the
        // live record; copying to the scheduler and making the adapters go ahead.
        using var rig = new SchedulerRig();
        rig.Web.text = """{"version":"1","weapon1_ad_list1":[],"OrderADReward":[],"GameDSJ":90,"TestVideoAdapter":{"SetPOSID":"v"}}""";

        var scheduler = rig.Start();

        Assert.Equal(90, scheduler.GameDSJ);
        // MoveTime is missing from the document, so the scheduler gets the minimum interval
        // instead of zero.
        Assert.Equal(ConfigDocument.MinIntervalSeconds, scheduler.MoveTime);
        Assert.Equal("v", rig.Made<TestVideoAdapter>().posId);
        // The default 60 remains although the document says 90, which shows that the record was
        // not replaced.
        Assert.Equal(60, ConfigDyncmicClient.ins.GameDSJ);
        Assert.Empty(ConfigDyncmicClient.ins.OrderADReward);
    }

    [Fact]
    public void The_first_run_keys_are_written_once_and_an_earlier_run_s_keys_are_left_alone()
    {
        // Disposed before the second rig is built, since both use the same static state. Each rig
        // has its own preference store, so nothing written here reaches the later one.
        using (var first = new SchedulerRig(address: null))
        {
            first.Start();
            var prefs = first.Services.Prefs;
            // The fallback of -1 tells a stored 0 from a missing key.
            Assert.Equal((1, 0, 1, 0), (prefs.GetInt("QualityLv"), prefs.GetInt("PaoFen", -1), prefs.GetInt("NoWatchAD"), prefs.GetInt("NoFreeAD", -1)));
        }

        using var later = new SchedulerRig(address: null);
        later.Services.Prefs.SetInt("QualityLv", 3);
        later.Services.Prefs.SetInt("NoWatchAD", 7);
        later.Start();

        // PaoFen stays absent although only QualityLv and NoWatchAD were set, so the keys are
        // written as a group on a first run and not filled in one by one.
        Assert.Equal((3, 7, false), (later.Services.Prefs.GetInt("QualityLv"), later.Services.Prefs.GetInt("NoWatchAD"), later.Services.Prefs.HasKey("PaoFen")));
    }

    [Fact]
    public void A_second_scheduler_destroys_its_own_object_and_the_launch_fetches_once()
    {
        using var rig = new SchedulerRig();
        rig.Web.text = Online;
        var first = rig.Start();

        // Adds the component directly instead of calling Create, as a second scheduler object in a
        // scene would.
        var secondObject = rig.Scene.CreateObject(RunForever.ObjectName);
        secondObject.AddComponent<RunForever>();

        // No frame runs in between: the duplicate is destroyed during AddComponent, before it
        // could make a request of its own.
        Assert.True(secondObject.IsDestroyed);
        Assert.Same(first, RunForever.ins);
        Assert.True(first.GameObject.SurvivesSceneChange);
        Assert.Single(rig.Web.asked);
    }
}
