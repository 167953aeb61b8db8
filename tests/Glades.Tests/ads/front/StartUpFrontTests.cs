/*
 * Runs the start-up components of the advert layer in an in-memory scene with scripted input, web
 * answers and a recording Android side. The watcher, the controller, the scheduler and the current
 * scene are held in static state, so that state is cleared before and after each test, and the
 * shared collection keeps these tests from running in parallel with others of the same collection.
 * Nothing happens until frames are run: a test first sets preferences, answers or input, then
 * creates the component or loads its scene, then steps the scene and reads the results.
 */
using Glades.Ads;
using Glades.Ads.Bridge;
using Glades.Ads.Front;
using Glades.Core;
using Glades.Platform;
using Glades.Platform.Input;
using Glades.Tests.Ads.Bridge;
using Xunit;

namespace Glades.Tests.Ads.Front;

/// <summary>The key watcher, the title controller with the scheduler it creates once per launch, and the connectivity probe.</summary>
[Collection("Adverts")]
public sealed class StartUpFrontTests : IDisposable
{
    private const string ExitDialogCall = XiaoMiLoginMgr.ObjectName + ":setExitClickListener()";
    private const string First = "http://probe-one.test/";
    private const string Second = "http://probe-two.test/";

    private readonly RecordingAndroidSide android = new();
    private readonly PolledInput input = new();
    private readonly ScriptedWeb web = new() { error = "offline" };
    private readonly MemoryPreferenceStore prefs = new();
    private readonly Scene scene;

    public StartUpFrontTests()
    {
        // This has to come before the two static assignments below, because it sets both of them
        // back to null.
        ResetAll();
        AndroidSide.current = android;
        var files = new MemoryFileSystem();
        // The scheduler finds its configuration here; the GameDSJ of 45 is read back in a later
        // test to show that this copy was applied.
        files.WriteAllTextAtomic("/glades/assets/" + RunForever.PackagedFileName, """{"version":"packaged","weapon1_ad_list1":["ak:0"],"GameDSJ":45}""");
        scene = new Scene(new PlatformServices
        {
            Folders = new GameFolders("/glades/data", "/glades/work", "/glades/assets"),
            Files = files,
            Prefs = prefs,
            Date = new FixedDateSource(new DateTime(2024, 1, 1, 12, 0, 0, DateTimeKind.Local)),
            Input = input,
            Web = web,
            Reachability = new FixedReachability(NetworkReachability.ReachableViaLocalAreaNetwork),
        });
        PersistentScene.current = scene;
    }

    public void Dispose() => ResetAll();

    [Fact]
    public void Escape_asks_the_exit_dialog_once_per_press_and_a_second_watcher_adds_nothing()
    {
        GameDate.Ensure();
        var second = scene.CreateObject("SecondWatcher").AddComponent<GameDate>();

        // Six frames hold two presses: held for three frames, released, held for one, released.
        // Only the change from released to held may ask, hence two calls and not four.
        foreach (var held in new[] { true, true, true, false, true, false })
        {
            var sample = new InputSample();
            sample.SetHeld(KeyCode.Escape, held);
            // The sample must be in place before the scene steps, since the watcher reads the key
            // during that frame.
            input.BeginFrame(sample);
            scene.Frame();
        }

        Assert.Equal(2, android.calls.Count(c => c == ExitDialogCall));
        // The extra watcher switches itself off and does not replace the registered one; if both
        // stayed active, each press would be counted twice.
        Assert.False(second.Enabled);
        Assert.NotSame(second, GameDate.instance);
        Assert.True(GameDate.instance!.GameObject.SurvivesSceneChange);
    }

    [Theory]
    [InlineData(false, 1)]
    [InlineData(true, 0)]
    public void Escape_that_the_game_takes_for_itself_asks_no_exit_dialog(bool gameTakes, int asked)
    {
        GameDate.Ensure();
        // When this hook returns true, the press belongs to the game and the watcher stays silent;
        // when it returns false, the dialog is asked as usual.
        GameDate.gameTakesEscape = () => gameTakes;

        var sample = new InputSample();
        sample.SetHeld(KeyCode.Escape, true);
        input.BeginFrame(sample);
        scene.Frame();

        Assert.Equal(asked, android.calls.Count(c => c == ExitDialogCall));
    }

    [Fact]
    public void The_watcher_sets_its_first_flag_after_30_seconds()
    {
        GameDate.Ensure();
        // Stops two frames short of the limit at 60 frames a second, then goes two frames past it,
        // so the test does not depend on the exact frame in which the flag rises.
        scene.RunFrames((int)(GameDate.FirstChapingSeconds * 60) - 2);
        Assert.False(GameDate.instance!.FirstChaping);

        scene.RunFrames(4);
        Assert.True(GameDate.instance.FirstChaping);
    }

    [Fact]
    public void Every_entry_into_the_game_scene_finds_the_one_scheduler_of_the_launch_which_fetched_and_probed_once()
    {
        PreferenceKeys.NetProbeFirst.Write(prefs, First);
        // "ok" is too short to count as an answer, but no second address is written, so the first
        // remains the only one asked.
        web.byUrl[First] = "ok";
        using var log = Log.Capture();
        // The builder makes a new controller on each load, while the scheduler has to outlive the
        // loads.
        scene.RegisterScene(1, s => s.CreateObject(SceneGameLogin.ObjectName).AddComponent<SceneGameLogin>());

        var schedulers = new List<RunForever?>();
        for (var entry = 0; entry < 3; entry++)
        {
            scene.LoadScene(1);
            scene.RunFrames(3);
            schedulers.Add(RunForever.ins);
            Assert.NotNull(SceneGameLogin.ins);
        }

        Assert.All(schedulers, s => Assert.Same(schedulers[0], s));
        Assert.Single(scene.Roots, r => r.Name == RunForever.ObjectName && !r.IsDestroyed);
        Assert.Equal(45, schedulers[0]!.GameDSJ);
        // Three entries with a single "applied" line show that the configuration was not fetched
        // again on the later ones.
        Assert.Single(log.Lines, l => l.Message.StartsWith("Advert configuration: applied", StringComparison.Ordinal));
        Assert.Equal([First], web.asked);
        Assert.False(RunForever.IsFirstGameLogin);
    }

    [Fact]
    public void The_controller_is_forgotten_with_its_scene()
    {
        scene.RegisterScene(1, s => s.CreateObject(SceneGameLogin.ObjectName).AddComponent<SceneGameLogin>());
        scene.RegisterScene(2, s => s.CreateObject("Elsewhere"));
        scene.LoadScene(1);
        scene.Frame();
        Assert.NotNull(SceneGameLogin.ins);

        scene.LoadScene(2);

        Assert.Null(SceneGameLogin.ins);
        // The controller goes with the objects of its scene, but the scheduler it created survives
        // the change.
        Assert.NotNull(RunForever.ins);
    }

    /// <summary>
    /// An answer needs at least four characters. "&lt;html&gt;" passes at once, so the second
    /// address is not asked; "ok" fails and "hello" passes; "1234" just passes, while "abc" with
    /// three characters leaves NetError set.
    /// </summary>
    public static TheoryData<string?, string?, string[], bool> Probes => new()
    {
        // first answer, second answer (null: the request fails), addresses asked, NetError
        { "<html>", null, [First], false },
        { "ok", "hello", [First, Second], false },
        { null, "1234", [First, Second], false },
        { null, "abc", [First, Second], true },
        { "", null, [First, Second], true },
    };

    [Theory]
    [MemberData(nameof(Probes))]
    public void The_probe_tries_the_second_address_when_the_first_answers_three_characters_or_fewer(string? first, string? second, string[] asked, bool netError)
    {
        PreferenceKeys.NetProbeFirst.Write(prefs, First);
        PreferenceKeys.NetProbeSecond.Write(prefs, Second);
        web.byUrl[First] = first;
        web.byUrl[Second] = second;

        StartController();

        // The list is compared in order, so it also proves that the first address is tried before
        // the second.
        Assert.Equal(asked, web.asked);
        Assert.Equal(netError, RunForever.NetError);
    }

    [Fact]
    public void Without_probe_addresses_nothing_is_asked_and_a_link_of_another_scheme_is_never_asked()
    {
        StartController();
        Assert.Empty(web.asked);
        Assert.False(RunForever.NetError);

        ResetAll();
        // The reset has just cleared the current scene, so it is set again before the second
        // start.
        PersistentScene.current = scene;
        PreferenceKeys.NetProbeFirst.Write(prefs, "file:///etc/passwd");
        StartController();

        Assert.Empty(web.asked);
        // A refused link counts as a failed probe and sets NetError, unlike the case above, where
        // no address is set and the flag stays false.
        Assert.True(RunForever.NetError);
    }

    /// <summary>
    /// Three frames are enough here for the probe to go through both addresses and settle NetError
    /// before the assertions read it.
    /// </summary>
    private void StartController()
    {
        scene.CreateObject(SceneGameLogin.ObjectName).AddComponent<SceneGameLogin>();
        scene.RunFrames(3);
    }

    private static void ResetAll()
    {
        GameDate.ResetProcessState();
        XiaoMiLoginMgr.ResetProcessState();
        SceneGameLogin.ResetProcessState();
        RunForever.ResetProcessState();
        ConfigDyncmicClient.ResetLive();
        PersistentScene.current = null;
        AndroidSide.current = null;
    }
}
