/*
 * Pins down the order in which a Scene calls its components, by running small scripted scenarios
 * and comparing the log as one string. A scenario builds objects with Probe components, which
 * write "name.Callback" to ProbeLog, and ProbeLog.Frames puts a "|" before each frame. What
 * follows a "|" thus covers that frame and whatever the scenario does before the next one.
 * Scenarios holds the scripts and Cases the expected strings, joined by the scenario name. Two
 * further tests cover when a destroyed child leaves its parent and what running frames allocates.
 */
using Glades.Platform;
using Xunit;

namespace Glades.Tests.Platform.Scenes;

public class CallbackOrderTests
{
    /// <summary>
    /// Kept apart from Cases and looked up by name, so that the test data are plain strings; a key
    /// without an entry in Cases is not run.
    /// </summary>
    private static readonly Dictionary<string, Action<Scene>> Scenarios = new()
    {
        ["plain"] = scene =>
        {
            scene.CreateObject("A").AddComponent<Probe>();
            ProbeLog.Frames(scene, 2);
        },
        ["created during a frame starts next frame"] = scene =>
        {
            var a = scene.CreateObject("A").AddComponent<Probe>();
            a.OnFrameDo = p =>
            {
                if (p.Clock.FrameCount == 1)
                {
                    // B is created and enabled at once, in the middle of the frame, but its
                    // Started and Frame wait for frame 2, and it gets no Late in frame 1.
                    p.Scene.CreateObject("B").AddComponent<Probe>();
                }
            };
            ProbeLog.Frames(scene, 2);
        },
        ["destroyed during a frame gets no more callbacks"] = scene =>
        {
            var a = scene.CreateObject("A").AddComponent<Probe>();
            var b = scene.CreateObject("B");
            b.AddComponent<Probe>();
            a.OnFrameDo = p =>
            {
                if (p.Clock.FrameCount == 2)
                {
                    // B is destroyed during A's callback in frame 2, so it misses its own Frame
                    // and Late there; Disabled and Destroyed follow after A.Late, at the end of
                    // the frame.
                    b.Destroy();
                }
            };
            ProbeLog.Frames(scene, 3);
        },
        ["self destroyed in frame callback"] = scene =>
        {
            var a = scene.CreateObject("A").AddComponent<Probe>();
            // A gets no Late after destroying itself, and the second frame has nothing left to
            // call: the expected text ends with a bare "|".
            a.OnFrameDo = p => p.GameObject.Destroy();
            ProbeLog.Frames(scene, 2);
        },
        ["destroyed outside a frame at once, parent first in each pass"] = scene =>
        {
            var a = scene.CreateObject("A");
            a.AddComponent<Probe>();
            a.CreateChild("C").AddComponent<Probe>();
            ProbeLog.Add("|");
            a.Destroy();
        },
        ["deactivated and activated"] = scene =>
        {
            var a = scene.CreateObject("A");
            a.AddComponent<Probe>();
            a.CreateChild("C").AddComponent<Probe>();
            ProbeLog.Frames(scene, 1);
            // Turning A off disables C as well, and turning it on again gives Enabled but no
            // second Created or Started.
            a.SetActive(false);
            ProbeLog.Frames(scene, 1);
            a.SetActive(true);
            ProbeLog.Frames(scene, 1);
        },
        ["inactive from the start wakes on activation"] = scene =>
        {
            var a = scene.CreateObject("A");
            a.SetActive(false);
            // Adding a component to an inactive object calls nothing yet: Created waits for the
            // activation, so the log opens with "|".
            a.AddComponent<Probe>();
            ProbeLog.Frames(scene, 1);
            a.SetActive(true);
            ProbeLog.Frames(scene, 1);
        },
        ["child under inactive parent stays asleep"] = scene =>
        {
            var a = scene.CreateObject("A");
            a.SetActive(false);
            var c = a.CreateChild("C");
            c.AddComponent<Probe>();
            // C is active itself, but the inactive parent still decides: not even Created is
            // called.
            c.SetActive(true);
            ProbeLog.Frames(scene, 1);
        },
        ["disabled component"] = scene =>
        {
            var a = scene.CreateObject("A").AddComponent<Probe>();
            ProbeLog.Frames(scene, 1);
            a.Enabled = false;
            ProbeLog.Frames(scene, 1);
            a.Enabled = true;
            ProbeLog.Frames(scene, 1);
        },
        ["disabled before its first frame starts when enabled again"] = scene =>
        {
            var a = scene.CreateObject("A").AddComponent<Probe>();
            // Disabled before any frame has run, so Started is put off, not dropped: it comes in
            // the first frame after enabling.
            a.Enabled = false;
            ProbeLog.Frames(scene, 1);
            a.Enabled = true;
            ProbeLog.Frames(scene, 1);
        },
        ["reparented under an inactive object"] = scene =>
        {
            var hidden = scene.CreateObject("H");
            hidden.SetActive(false);
            var a = scene.CreateObject("A");
            a.AddComponent<Probe>();
            ProbeLog.Frames(scene, 1);
            // Moving under an inactive parent disables A at once, outside a frame, so Disabled
            // lands before the last "|".
            a.SetParent(hidden);
            ProbeLog.Frames(scene, 1);
        },
        ["template wakes after its whole tree is built"] = scene =>
        {
            var template = new Template("T", root =>
            {
                // Setting OnCreatedDo after AddComponent is in time because a template's
                // components are not woken until the builder returns; the same delay lets T find
                // Kid, which is added later.
                root.AddComponent<Probe>().OnCreatedDo = p =>
                    ProbeLog.Add(p.GameObject.FindChild("Kid")?.GetComponent<Probe>() != null ? "kid found" : "kid missing");
                root.CreateChild("Kid").AddComponent<Probe>();
            });
            scene.Instantiate(template);
        },
        ["failing callback is logged and the frame goes on"] = scene =>
        {
            // Probe records Frame before it runs the action, so A.Frame is in the log despite the
            // exception, and A still gets its Late.
            scene.CreateObject("A").AddComponent<Probe>().OnFrameDo = _ => throw new InvalidOperationException("boom");
            scene.CreateObject("B").AddComponent<Probe>();
            ProbeLog.Frames(scene, 1);
        },
    };

    public static TheoryData<string, string> Cases => new()
    {
        { "plain", "A.Created A.Enabled | A.Started A.Frame A.Late | A.Frame A.Late" },
        {
            "created during a frame starts next frame",
            "A.Created A.Enabled | A.Started A.Frame B.Created B.Enabled A.Late | B.Started A.Frame B.Frame A.Late B.Late"
        },
        {
            "destroyed during a frame gets no more callbacks",
            "A.Created A.Enabled B.Created B.Enabled | A.Started B.Started A.Frame B.Frame A.Late B.Late "
            + "| A.Frame A.Late B.Disabled B.Destroyed | A.Frame A.Late"
        },
        { "self destroyed in frame callback", "A.Created A.Enabled | A.Started A.Frame A.Disabled A.Destroyed |" },
        {
            "destroyed outside a frame at once, parent first in each pass",
            "A.Created A.Enabled C.Created C.Enabled | A.Disabled C.Disabled A.Destroyed C.Destroyed"
        },
        {
            "deactivated and activated",
            "A.Created A.Enabled C.Created C.Enabled | A.Started C.Started A.Frame C.Frame A.Late C.Late "
            + "A.Disabled C.Disabled | A.Enabled C.Enabled | A.Frame C.Frame A.Late C.Late"
        },
        { "inactive from the start wakes on activation", "| A.Created A.Enabled | A.Started A.Frame A.Late" },
        { "child under inactive parent stays asleep", "|" },
        { "disabled component", "A.Created A.Enabled | A.Started A.Frame A.Late A.Disabled | A.Enabled | A.Frame A.Late" },
        {
            "disabled before its first frame starts when enabled again",
            "A.Created A.Enabled A.Disabled | A.Enabled | A.Started A.Frame A.Late"
        },
        { "reparented under an inactive object", "A.Created A.Enabled | A.Started A.Frame A.Late A.Disabled |" },
        { "template wakes after its whole tree is built", "T.Created kid found T.Enabled Kid.Created Kid.Enabled" },
        { "failing callback is logged and the frame goes on", "A.Created A.Enabled B.Created B.Enabled | A.Started B.Started A.Frame B.Frame A.Late B.Late" },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void CallbacksRunInTheDocumentedOrder(string scenario, string expected)
    {
        // Must come before the scenario runs: ProbeLog drops lines while no list is set.
        var log = ProbeLog.Start();
        using var cap = Log.Capture();
        Scenarios[scenario](TestScene.Create());
        Assert.Equal(expected, string.Join(" ", log));
        // The name decides the expected errors: a scenario that logs one must start with
        // "failing".
        Assert.Equal(scenario.StartsWith("failing", StringComparison.Ordinal) ? 1 : 0, cap.Errors.Count());
    }

    [Fact]
    public void DestroyedObjectStaysInTheHierarchyUntilTheFrameEnds()
    {
        var scene = TestScene.Create();
        var parent = scene.CreateObject("P");
        var child = parent.CreateChild("C");
        var seen = new List<int>();
        parent.AddComponent<Probe>().OnFrameDo = p =>
        {
            child.Destroy();
            // Read right after Destroy, the count must still be 1; the child leaves the list by
            // the time Frame returns.
            seen.Add(parent.Children.Count);
        };
        scene.Frame();
        Assert.Equal([1], seen);
        Assert.Empty(parent.Children);
        Assert.True(child.IsDestroyed);
    }

    [Fact]
    public void ManyObjectsRunFramesWithoutAllocating()
    {
        var scene = TestScene.Create();
        for (var i = 0; i < 2000; i++)
        {
            scene.CreateObject("o" + i).AddComponent<Counter>();
        }

        // These frames absorb one-time work such as the Started calls, so the ten measured below
        // are steady ones.
        scene.RunFrames(3);
        var before = GC.GetAllocatedBytesForCurrentThread();
        scene.RunFrames(10);
        // Allowance for runtime noise only: one allocation per object and frame would be hundreds of kilobytes.
        Assert.InRange(GC.GetAllocatedBytesForCurrentThread() - before, 0, 256);
        // 3 + 10 = 13 frames on the last object proves that the callbacks did run while being
        // measured.
        Assert.Equal(13, scene.Roots[1999].GetComponent<Counter>()!.Frames);
    }

    private sealed class Counter : Component
    {
        public int Frames { get; private set; }

        protected override void OnFrame() => Frames++;

        protected override void OnLateFrame()
        {
        }
    }
}
