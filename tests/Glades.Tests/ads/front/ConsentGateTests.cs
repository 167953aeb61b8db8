/*
 * Follows the privacy gate from the first scene to a loaded game, a question to the player or a
 * request to quit. Start writes the packaged switch, builds the services and scene and runs some
 * frames, after which a test reads the gate's Outcome or presses a button. Effects are seen from
 * outside: bridge calls in android, analytics starts, stored preferences and the screen's quit
 * flag. Login, analytics and the Android side sit in static state, so it is reset before and after
 * each test.
 */
using Glades.Ads;
using Glades.Ads.Bridge;
using Glades.Ads.Front;
using Glades.Core;
using Glades.Platform;
using Glades.Platform.Input;
using Glades.Platform.Web;
using Glades.Tests.Ads.Bridge;
using Xunit;

namespace Glades.Tests.Ads.Front;

[Collection("Adverts")]
public sealed class ConsentGateTests : IDisposable
{
    private const string Bridge = XiaoMiLoginMgr.ObjectName;

    private readonly RecordingAndroidSide android = new();
    private readonly RecordingAnalytics analytics = new();
    private readonly HeadlessScreen screen = new();
    private readonly MemoryPreferenceStore prefs = new();
    private readonly MemoryFileSystem files = new();

    public ConsentGateTests()
    {
        // The reset also clears AndroidSide.current, so it has to come before the doubles are put
        // in place.
        ResetAll();
        AndroidSide.current = android;
        TalkingDateMangger.client = analytics;
    }

    public void Dispose() => ResetAll();

    /// <summary>
    /// With the switch off the game loads whether or not consent is stored, and nobody is logged
    /// in. Login without a question needs both the switch and stored consent.
    /// </summary>
    public static TheoryData<bool, bool, string, bool, bool> Branches => new()
    {
        // switch, consent stored, outcome, game scene loaded, logged in
        { false, false, "switch off", true, false },
        { false, true, "switch off", true, false },
        { true, true, "consent stored", true, true },
        { true, false, "asking", false, false },
    };

    [Theory]
    [MemberData(nameof(Branches))]
    public void An_offline_machine_takes_the_branch_of_its_packaged_switch_and_stored_consent(bool openDL, bool stored, string outcome, bool loaded, bool loggedIn)
    {
        if (stored)
        {
            PreferenceKeys.Privacy.Write(prefs, PreferenceKeys.PrivacyAgreed);
        }

        var (scene, gate) = Start(openDL, NetworkReachability.NotReachable);

        Assert.Equal(outcome, gate.Outcome);
        Assert.Equal(loaded, scene.Find("Game") != null);
        // The panel may be gone once the game scene is loaded. Comparing with true turns that null
        // into false, so a missing panel and a hidden one count the same.
        Assert.Equal(!loaded, scene.Find(FrontScene.PanelName)?.ActiveSelf == true);
        Assert.Equal(loggedIn, android.calls.Contains(Bridge + ":Login()"));
        // Init comes first in each branch, even while the player is still being asked. Login and
        // analytics have to wait for the outcome.
        Assert.Equal(Bridge + ":Init(activity)", android.calls[0]);
        Assert.Equal(loaded ? 1 : 0, analytics.starts.Count);
        // Existence is compared with what the test stored, which proves that passing the gate with
        // the switch off does not write a consent.
        Assert.Equal(stored, PreferenceKeys.Privacy.Exists(prefs));
        Assert.False(screen.QuitRequested);
    }

    [Fact]
    public void Agreeing_stores_the_consent_loads_the_game_and_starts_login_privacy_and_analytics_in_order()
    {
        var (scene, gate) = Start(openDL: true, NetworkReachability.NotReachable);
        Assert.Empty(analytics.starts);

        Press(scene, FrontScene.AgreeName);
        scene.Frame();

        Assert.Equal(PreferenceKeys.PrivacyAgreed, PreferenceKeys.Privacy.Read(prefs));
        Assert.NotNull(scene.Find("Game"));
        // The first Init was recorded by Start, before the press. Agreeing then brings a second
        // Init, the login and the privacy call, in that order.
        Assert.Equal([Bridge + ":Init(activity)", Bridge + ":Init(activity)", Bridge + ":Login()", Bridge + ":AgreenPrivacy()"], android.calls);
        Assert.Equal(["XiaoMi/Init"], analytics.starts);
        Assert.Equal("agreed", gate.Outcome);
    }

    [Fact]
    public void Refusing_quits_at_once_and_stores_nothing_and_starts_nothing()
    {
        var (scene, _) = Start(openDL: true, NetworkReachability.NotReachable);

        Press(scene, FrontScene.RefuseName);
        scene.Frame();

        Assert.True(screen.QuitRequested);
        Assert.False(PreferenceKeys.Privacy.Exists(prefs));
        Assert.Null(scene.Find("Game"));
        Assert.Empty(analytics.starts);
        // Init has been recorded by the start, so the call list is not empty and only the login is
        // ruled out.
        Assert.DoesNotContain(Bridge + ":Login()", android.calls);
    }

    [Fact]
    public void A_server_that_never_answers_does_not_hold_the_gate_past_the_time_limit()
    {
        var web = new ScriptedWeb { never = true };
        // One frame alone is run, to catch the gate while it is still waiting for the server. The
        // usual three are not needed for that.
        var (scene, gate) = Start(openDL: true, NetworkReachability.ReachableViaLocalAreaNetwork, web, frames: 1);
        Assert.Equal("fetching", gate.Outcome);

        // The limit is turned into frames at 60 a second, with two more as a margin. The gate then
        // falls back to the packaged switch, which is on, so it asks, and it has made one request
        // without trying again.
        scene.RunFrames((int)(RunForever.FetchTimeoutSeconds * 60) + 2);

        Assert.Equal("asking", gate.Outcome);
        Assert.Single(web.asked);
    }

    [Fact]
    public void The_online_switch_wins_over_the_packaged_one()
    {
        // The packaged switch says off and the server says on, so "asking" can only come from the
        // server's answer.
        var web = new ScriptedWeb { text = """{"version":"online","OpenDL":true}""" };
        var (_, gate) = Start(openDL: false, NetworkReachability.ReachableViaLocalAreaNetwork, web);

        Assert.Equal("asking", gate.Outcome);
    }

    [Fact]
    public void The_exit_dialog_without_the_platform_bridge_is_the_desktops_own()
    {
        // Has to be set before Start, since the bridge class is looked up while the scene starts.
        android.missing.Add(XiaoMiLoginMgr.BridgeClassName);
        var asked = 0;
        XiaoMiLoginMgr.desktopExitDialog = () => asked++;
        var (_, _) = Start(openDL: false, NetworkReachability.NotReachable);

        XiaoMiLoginMgr.Instance.XiaoMiQuit();

        Assert.Equal(1, asked);
        // Asking to leave only opens the dialog. Nothing has been confirmed, so the quit flag must
        // remain unset.
        Assert.False(screen.QuitRequested);
    }

    private static void ResetAll()
    {
        XiaoMiLoginMgr.ResetProcessState();
        TalkingDateMangger.ResetProcessState();
        PersistentScene.current = null;
        AndroidSide.current = null;
    }

    private static void Press(Scene scene, string button) =>
        scene.Find(button, includeInactive: true)!.GetComponent<Glades.Platform.Ui.UiButton>()!.InvokeClick();

    private (Scene Scene, PrivacyurlPanel Gate) Start(bool openDL, NetworkReachability reachability, IWebRequests? web = null, int frames = 3)
    {
        // The folder must match the third one given to GameFolders below, because that is where
        // the packaged file is looked for.
        files.WriteAllTextAtomic("/glades/assets/" + RunForever.PackagedFileName, "{\"version\":\"packaged\",\"OpenDL\":" + (openDL ? "true" : "false") + "}");
        if (web != null)
        {
            // A server is configured only when the test supplies a web double, so the offline
            // cases have neither a connection nor a server to ask.
            PreferenceKeys.ConfigServer.Write(prefs, "http://config.test");
        }

        var services = new PlatformServices
        {
            Folders = new GameFolders("/glades/data", "/glades/work", "/glades/assets"),
            Files = files,
            Prefs = prefs,
            Date = new FixedDateSource(new DateTime(2024, 1, 1, 12, 0, 0, DateTimeKind.Local)),
            Screen = screen,
            Web = web ?? new NoWebRequests(),
            Reachability = new FixedReachability(reachability),
        };
        var scene = new Scene(services);
        // Filled in when the builder of scene 0 runs, so both scenes are registered before
        // LoadScene. The final null-forgiving return relies on that builder having run.
        PrivacyurlPanel? gate = null;
        scene.RegisterScene(0, s => gate = FrontScene.Build(s));
        scene.RegisterScene(PrivacyurlPanel.GameSceneIndex, s => s.CreateObject("Game"));
        scene.LoadScene(0);
        for (var i = 0; i < frames; i++)
        {
            scene.Frame();
        }

        return (scene, gate!);
    }

    private sealed class RecordingAnalytics : IAnalyticsClient
    {
        public readonly List<string> starts = [];

        /// <summary>
        /// The application id is left out of the record, so the expected "XiaoMi/Init" checks the
        /// channel and the custom text alone.
        /// </summary>
        public void Init(string appId, string channel, string custom) => starts.Add(channel + "/" + custom);
    }
}
