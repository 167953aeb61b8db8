/*
 * Checks what a scene change keeps and what it destroys. WithTwoScenes registers builders for
 * scenes 0 and 1, and LoadScene runs one of them on the same Scene object after destroying the
 * roots not marked to stay. Outside a frame the change is done when LoadScene returns; asked for
 * during a frame, it waits for the end. Probe components log the callbacks once ProbeLog.Start has
 * been called.
 */
using Glades.Platform;
using Xunit;

namespace Glades.Tests.Platform.Scenes;

public class SceneLoadTests
{
    private static Scene WithTwoScenes()
    {
        var scene = TestScene.Create();
        scene.RegisterScene(0, s =>
        {
            var scheduler = s.CreateObject("Scheduler");
            scheduler.AddComponent<Probe>();
            scheduler.CreateChild("Timer");
            // The mark goes on the root; Timer has none of its own and survives as part of its
            // parent's tree.
            scheduler.KeepAcrossScenes();
            s.CreateObject("Consent").AddComponent<Probe>();
        });
        // OnCreatedDo is set after AddComponent returns and still runs, because components wake
        // once the builder is done. The search inside it shows that kept objects can be found
        // while the new scene wakes.
        scene.RegisterScene(1, s => s.CreateObject("Manager").AddComponent<Probe>().OnCreatedDo =
            p => ProbeLog.Add(p.Scene.Find("Scheduler") != null ? "scheduler found" : "scheduler missing"));
        return scene;
    }

    [Fact]
    public void KeptObjectsSurviveALoadAndTheOthersAreDestroyed()
    {
        var scene = WithTwoScenes();
        var log = ProbeLog.Start();
        scene.LoadScene(0);
        scene.Frame();
        var scheduler = scene.Find("Scheduler")!;

        scene.LoadScene(1);

        Assert.Equal(1, scene.SceneIndex);
        Assert.Equal(["Scheduler", "Manager"], scene.Roots.Select(r => r.Name));
        Assert.Same(scheduler, scene.Find("Scheduler"));
        Assert.NotNull(scheduler.FindChild("Timer"));
        // Consent is disabled and destroyed before Manager is created, and Scheduler gets no
        // second Created or Enabled from the load.
        Assert.Equal(
            "Scheduler.Created Scheduler.Enabled Consent.Created Consent.Enabled Scheduler.Started Consent.Started "
            + "Scheduler.Frame Consent.Frame Scheduler.Late Consent.Late Consent.Disabled Consent.Destroyed Manager.Created scheduler found Manager.Enabled",
            string.Join(" ", log));
    }

    [Fact]
    public void LoadAskedDuringAFrameHappensAtItsEnd()
    {
        var scene = WithTwoScenes();
        scene.LoadScene(0);
        var consent = scene.Find("Consent")!;
        var seen = new List<string>();
        consent.GetComponent<Probe>()!.OnFrameDo = p =>
        {
            p.Scene.LoadScene(1);
            // Read right after LoadScene returns, while the old scene is still in place.
            seen.Add(p.Scene.Find("Manager") == null ? "not yet" : "already");
        };
        ProbeLog.Start();

        scene.Frame();

        Assert.Equal(["not yet"], seen);
        Assert.True(consent.IsDestroyed);
        Assert.NotNull(scene.Find("Manager"));
    }

    [Fact]
    public void RoutinesAndDelayedCallsOfKeptObjectsRunOnAfterALoad()
    {
        var scene = WithTwoScenes();
        scene.LoadScene(0);
        var keeper = scene.Find("Scheduler")!.GetComponent<Probe>()!;
        var doomed = scene.Find("Consent")!.GetComponent<Probe>()!;
        var ticks = new List<string>();
        keeper.StartRoutine(Tick("kept", ticks));
        doomed.StartRoutine(Tick("doomed", ticks));
        ProbeLog.Start();

        // 30 frames are half a second, so no tick has come yet. After the load 60 more reach 1.5
        // seconds in total: the kept routine ticks once, at 1 second, and would tick next at 2.
        scene.RunFrames(30);
        scene.LoadScene(1);
        ticks.Clear();
        scene.RunFrames(60);

        Assert.Equal(["kept"], ticks);

        static System.Collections.IEnumerator Tick(string name, List<string> into)
        {
            while (true)
            {
                yield return Wait.Seconds(1f);
                into.Add(name);
            }
        }
    }

    [Fact]
    public void UnknownSceneIsLoggedAndNothingChanges()
    {
        var scene = WithTwoScenes();
        scene.LoadScene(0);
        using var cap = Log.Capture();
        // An index without a builder must be turned down before anything is destroyed: both roots
        // of scene 0 are still there.
        scene.LoadScene(7);
        Assert.Single(cap.Errors);
        Assert.Equal(0, scene.SceneIndex);
        Assert.Equal(2, scene.Roots.Count);
    }

    [Fact]
    public void OnlyRootsAreKept()
    {
        var scene = WithTwoScenes();
        scene.LoadScene(0);
        var consent = scene.Find("Consent")!;
        var child = consent.CreateChild("Child");
        // Called on a child, this marks the root above it, here Consent.
        child.KeepAcrossScenes();
        Assert.True(consent.SurvivesSceneChange);
        var moved = scene.CreateObject("Moved");
        moved.KeepAcrossScenes();
        // Moved is no longer a root, so its own mark no longer counts.
        moved.SetParent(scene.Find("Scheduler"));
        Assert.False(moved.SurvivesSceneChange);
    }
}
