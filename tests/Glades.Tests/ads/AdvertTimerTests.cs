/*
 * Checks the timing of adverts during a match by stepping a scene frame by frame at 60 frames a
 * second. The first two tests give ManageUI a recording IInGameAdverts and look at which points it
 * raises and when. The other two use SchedulerRig with the real scheduler, where map-scroll
 * adverts are counted by their log line and the flag timers are read directly.
 */
using Glades.Ads;
using Glades.Interface;
using Glades.Interface.Camera;
using Glades.Platform;
using Xunit;

namespace Glades.Tests.Ads;

[Collection("Adverts")]
public sealed class AdvertTimerTests
{
    [Fact]
    public void The_periodic_advert_raises_points_4_and_5_every_period_plus_a_frame_also_while_paused()
    {
        var scene = new Scene(PlatformServices.CreateInMemory());
        var adverts = new RecordingAdverts { GameDSJ = 2 };
        var ui = scene.CreateObject("Manager").AddComponent<ManageUI>();
        ui.adverts = adverts;
        // A time scale of zero stands for the pause; the periodic timer must keep running
        // regardless.
        scene.Clock.TimeScale = 0f;

        // Ten seconds pass without a raise, because the timer waits for IsStartGame.
        scene.RunFrames(600);
        Assert.Empty(adverts.points);

        adverts.IsStartGame = true;
        var raisedAt = new List<int>();
        for (var frame = 1; frame <= 370; frame++)
        {
            var before = adverts.points.Count;
            scene.Frame();
            if (adverts.points.Count > before)
            {
                raisedAt.Add(frame);
            }
        }

        // A period of 2 seconds is 120 frames plus one, hence 121, 242 and 363; the fourth raise
        // would fall at 484, beyond the 370 frames run.
        Assert.Equal([121, 242, 363], raisedAt);
        Assert.Equal([4, 5, 4, 5, 4, 5], adverts.points);
    }

    [Fact]
    public void A_change_of_the_period_takes_effect_at_the_next_start_and_a_zero_period_raises_every_second_frame()
    {
        var scene = new Scene(PlatformServices.CreateInMemory());
        var adverts = new RecordingAdverts { GameDSJ = 1, IsStartGame = true };
        scene.CreateObject("Manager").AddComponent<ManageUI>().adverts = adverts;

        scene.Frame();
        // The one-second wait already began in the first frame, so it still ends at frame 61 and
        // raises one pair. After that the zero period raises a pair every second frame: ten frames
        // add five pairs, taking 2 points to 12.
        adverts.GameDSJ = 0;
        scene.RunFrames(60);
        Assert.Equal([4, 5], adverts.points);

        scene.RunFrames(10);
        Assert.Equal(12, adverts.points.Count);
    }

    [Fact]
    public void Map_scroll_adverts_wait_out_the_match_start_cool_down_and_then_one_per_cool_down()
    {
        using var rig = new SchedulerRig(address: null);
        var scheduler = rig.Start();
        var arrows = rig.Scene.CreateObject(MoveDiTu.ObjectName).AddComponent<MoveDiTu>();
        arrows.adverts = new MapScrollAdverts();
        using var log = Log.Capture();

        scheduler.MatchStartPanelClosed();
        Assert.True(scheduler.IsStartGame);
        arrows.UpOnclcik();
        // One frame short of the 20-second cool-down, so the scroll to the left must raise
        // nothing.
        rig.Scene.RunFrames((60 * 20) - 1);
        arrows.LeftOnclcik();
        Assert.Equal(0, AdPointsRaised(log));

        rig.Scene.RunFrames(2);
        arrows.RightOnclcik();
        // The scroll to the right has just started a new cool-down, so this one raises no advert,
        // though the scroll itself still sets IsDown.
        arrows.DownOnclcik();
        Assert.True(arrows.IsDown);
        Assert.Equal(1, AdPointsRaised(log));
        Assert.True(scheduler.IsNatived2);
    }

    [Fact]
    public void The_interface_controller_s_creation_logs_the_network_and_starts_the_two_flag_timers_once()
    {
        using var rig = new SchedulerRig(address: null, reachability: NetworkReachability.ReachableViaCarrierDataNetwork);
        var scheduler = rig.Start();
        using var log = Log.Capture();

        scheduler.InterfaceControllerCreated();
        rig.Scene.RunFrames(60 * 14);
        // The second call comes 14 seconds in and logs the network again but must not restart the
        // timers. The flags still fall about 15 and 20 seconds after the first call; a restart
        // would keep both set at these checks.
        scheduler.InterfaceControllerCreated();

        Assert.Equal(["当前使用的是移动网络,是否继续更新！", "当前使用的是移动网络,是否继续更新！"], log.Lines.Select(l => l.Message));
        Assert.True(scheduler.IsNatived3);
        rig.Scene.RunFrames(62);
        Assert.False(scheduler.IsNatived3);
        Assert.True(scheduler.IsNatived);
        rig.Scene.RunFrames(60 * 5);
        Assert.False(scheduler.IsNatived);
    }

    private static int AdPointsRaised(LogCapture log) => log.Lines.Count(l => l.Message == "播放广告");

    private sealed class RecordingAdverts : IInGameAdverts
    {
        public readonly List<int> points = [];

        public bool IsStartGame { get; set; }

        public int GameDSJ { get; set; }

        public void ShowAdPoint(int point) => points.Add(point);
    }
}
