/*
 * Checks when delayed calls and routines run, counted in frames of 1/60 s. Invoke and Wait.Seconds
 * follow scaled time and so depend on Clock.TimeScale, while Wait.RealSeconds does not. The tests
 * start work on a Pinger or Probe, run a known number of frames and compare the frame or the order
 * in which it went on. Others cover what ends a routine or a pending call, and the clock's own
 * totals.
 */
using System.Collections;
using Glades.Platform;
using Xunit;

namespace Glades.Tests.Platform.Scenes;

public class TimingTests
{
    /// <summary>
    /// Each frame adds 1/60 s times the scale, and the call fires in the first frame that reaches 1
    /// second: at 0.7 that takes 60 / 0.7 = 85.7 frames, so frame 86.
    /// </summary>
    [Theory]
    [InlineData(1f, 60)]
    [InlineData(0.5f, 120)]
    [InlineData(2f, 30)]
    [InlineData(0.7f, 86)]
    public void DelayedCallFiresAfterScaledTime(float timeScale, int expectedFrame)
    {
        var scene = TestScene.Create();
        scene.Clock.TimeScale = timeScale;
        var pinger = scene.CreateObject("P").AddComponent<Pinger>();
        pinger.Invoke("Ping", 1f);
        Assert.True(pinger.IsInvoking("Ping"));

        // The 5 extra frames would show up a call that fires again right after.
        scene.RunFrames(expectedFrame + 5);

        Assert.Equal([expectedFrame], pinger.Frames);
        Assert.False(pinger.IsInvoking("Ping"));
    }

    [Fact]
    public void DelayedCallsRunEarliestFirstAndCanBeCancelled()
    {
        var scene = TestScene.Create();
        var a = scene.CreateObject("A").AddComponent<Pinger>();
        var b = scene.CreateObject("B").AddComponent<Pinger>();
        // Both Pings fall due at 0.5 s; B's comes first because it was asked for first, although A
        // is the older object.
        b.Invoke("Ping", 0.5f);
        a.Invoke("Ping", 0.5f);
        a.Invoke("Other", 0.2f);
        // Due at frame 120, so still pending after the first 60 frames; CancelInvoke removes it,
        // and running on to frame 180 adds nothing.
        a.Invoke("Ping", 2f);
        var log = ProbeLog.Start();

        scene.RunFrames(60);
        Assert.Equal(["A.Other", "B.Ping", "A.Ping"], log);

        a.CancelInvoke("Ping");
        scene.RunFrames(120);
        Assert.Equal(3, log.Count);
    }

    [Fact]
    public void DelayedCallIsDroppedWithItsObjectButNotWhenInactive()
    {
        var scene = TestScene.Create();
        var gone = scene.CreateObject("Gone").AddComponent<Pinger>();
        var hidden = scene.CreateObject("Hidden").AddComponent<Pinger>();
        // 0.1 s is 6 frames, so the 10 below are enough for both calls. Being inactive does not
        // hold back a delayed call, whereas it does stop a routine.
        gone.Invoke("Ping", 0.1f);
        hidden.Invoke("Ping", 0.1f);
        gone.GameObject.Destroy();
        hidden.GameObject.SetActive(false);

        scene.RunFrames(10);

        Assert.Empty(gone.Frames);
        Assert.Single(hidden.Frames);
    }

    [Fact]
    public void DelayedCallToAMissingMethodIsLogged()
    {
        var scene = TestScene.Create();
        using var cap = Log.Capture();
        var p = scene.CreateObject("P").AddComponent<Pinger>();
        // The name is checked when Invoke is called: the warning comes without running a frame,
        // and nothing is queued.
        p.Invoke("NoSuchMethod", 1f);
        Assert.Single(cap.Warnings);
        Assert.False(p.IsInvoking("NoSuchMethod"));
    }

    /// <summary>
    /// Public because a public test method takes it as a parameter.
    /// </summary>
    public enum WaitCase
    {
        Scaled,
        Real,
        NextFrame,
        EndOfFrame,
    }

    /// <summary>
    /// Scaled waits stretch with 1 / scale, as in 60 / 0.25 = 240 frames; real ones take 60 even at
    /// scale 0. The 300 frames run below cover the longest case.
    /// </summary>
    [Theory]
    [InlineData(WaitCase.Scaled, 1f, 60)]
    [InlineData(WaitCase.Scaled, 0.5f, 120)]
    [InlineData(WaitCase.Scaled, 0.25f, 240)]
    [InlineData(WaitCase.Real, 0.5f, 60)]
    [InlineData(WaitCase.Real, 0f, 60)]
    [InlineData(WaitCase.NextFrame, 0f, 1)]
    [InlineData(WaitCase.EndOfFrame, 1f, 1)]
    public void RoutineResumesOnTheRightFrame(WaitCase wait, float timeScale, int expectedFrame)
    {
        var scene = TestScene.Create();
        scene.Clock.TimeScale = timeScale;
        var owner = scene.CreateObject("R").AddComponent<Pinger>();
        // Stays -1 if the routine does not resume, which matches no expected frame.
        var resumedAt = -1;
        owner.StartRoutine(Body());
        scene.RunFrames(300);
        Assert.Equal(expectedFrame, resumedAt);

        IEnumerator Body()
        {
            yield return wait switch
            {
                WaitCase.Scaled => Wait.Seconds(1f),
                WaitCase.Real => Wait.RealSeconds(1f),
                WaitCase.EndOfFrame => Wait.EndOfFrame,
                _ => null,
            };
            resumedAt = scene.Clock.FrameCount;
        }
    }

    [Fact]
    public void ScaledWaitStandsStillAtTimeScaleZeroAndResumesAfter()
    {
        var scene = TestScene.Create();
        var owner = scene.CreateObject("R").AddComponent<Pinger>();
        var done = false;
        owner.StartRoutine(Body());
        scene.RunFrames(30);
        scene.Clock.TimeScale = 0f;
        scene.RunFrames(1000);
        Assert.False(done);
        scene.Clock.TimeScale = 1f;
        // 30 frames before the stop plus 29 after it make 59, one short of a second; the 1000
        // frames at scale 0 count for nothing.
        scene.RunFrames(29);
        Assert.False(done);
        scene.Frame();
        Assert.True(done);

        IEnumerator Body()
        {
            yield return Wait.Seconds(1f);
            done = true;
        }
    }

    [Fact]
    public void EndOfFrameRoutinesRunAfterLateFrameCallbacks()
    {
        var scene = TestScene.Create();
        var probe = scene.CreateObject("A").AddComponent<Probe>();
        var log = ProbeLog.Start();
        probe.OnFrameDo = p =>
        {
            if (p.Clock.FrameCount == 1)
            {
                // StartRoutine runs the body up to its first yield at once, so "routine start" is
                // logged before A.Late of the same frame.
                p.StartRoutine(Body());
            }
        };
        scene.RunFrames(2);
        Assert.Equal(["A.Started", "A.Frame", "routine start", "A.Late", "end of frame 1", "A.Frame", "A.Late", "end of frame 2"], log);

        static IEnumerator Body()
        {
            ProbeLog.Add("routine start");
            yield return Wait.EndOfFrame;
            ProbeLog.Add("end of frame 1");
            // Waiting again from the end of a frame means the end of the next one, not the same
            // one.
            yield return Wait.EndOfFrame;
            ProbeLog.Add("end of frame 2");
        }
    }

    [Fact]
    public void RoutineWaitsForARequestAndANestedRoutine()
    {
        var scene = TestScene.Create();
        var owner = scene.CreateObject("R").AddComponent<Pinger>();
        var request = new FakeRequest();
        var steps = new List<string>();
        var routine = owner.StartRoutine(Outer());

        scene.RunFrames(5);
        Assert.Equal(["waiting"], steps);
        request.IsDone = true;
        // This one frame takes the routine past the request and into Inner as far as its yield:
        // entering a nested routine costs no extra frame.
        scene.Frame();
        Assert.Equal(["waiting", "request done", "inner"], steps);
        scene.RunFrames(2);
        Assert.Equal(["waiting", "request done", "inner", "inner done", "outer done"], steps);
        Assert.True(routine.IsDone);

        IEnumerator Outer()
        {
            steps.Add("waiting");
            yield return request;
            steps.Add("request done");
            yield return Inner();
            steps.Add("outer done");
        }

        IEnumerator Inner()
        {
            steps.Add("inner");
            yield return null;
            steps.Add("inner done");
        }
    }

    [Theory]
    [InlineData("deactivate", true)]
    [InlineData("destroy", true)]
    [InlineData("deactivate parent", true)]
    [InlineData("disable component", false)]
    [InlineData("stop all", true)]
    public void RoutineStopsWithItsObject(string action, bool stops)
    {
        var scene = TestScene.Create();
        var parent = scene.CreateObject("P");
        var owner = parent.CreateChild("R").AddComponent<Pinger>();
        var ticks = 0;
        var routine = owner.StartRoutine(Forever());
        scene.RunFrames(3);
        switch (action)
        {
            case "deactivate": owner.GameObject.SetActive(false); break;
            case "destroy": owner.GameObject.Destroy(); break;
            case "deactivate parent": parent.SetActive(false); break;
            case "disable component": owner.Enabled = false; break;
            default: owner.StopAllRoutines(); break;
        }

        var before = ticks;
        scene.RunFrames(3);
        // Tests both directions: a stopped routine must leave the count as it was, and with a
        // merely disabled component the count must have grown.
        Assert.Equal(stops, ticks == before);
        Assert.Equal(stops, routine.IsDone);

        IEnumerator Forever()
        {
            while (true)
            {
                ticks++;
                yield return null;
            }
        }
    }

    [Fact]
    public void FailingRoutineIsLoggedAndStopped()
    {
        var scene = TestScene.Create();
        using var cap = Log.Capture();
        var routine = scene.CreateObject("R").AddComponent<Pinger>().StartRoutine(Failing());
        // The body yields before it throws, so the exception comes up inside a frame and must not
        // escape from RunFrames.
        scene.RunFrames(2);
        Assert.True(routine.IsDone);
        Assert.Single(cap.Errors);

        static IEnumerator Failing()
        {
            yield return null;
            throw new InvalidOperationException("broken");
        }
    }

    [Fact]
    public void ClockCountsScaledAndRealTime()
    {
        var scene = TestScene.Create();
        scene.RunFrames(60);
        scene.Clock.TimeScale = 0.5f;
        scene.RunFrames(60);
        Assert.Equal(120, scene.Clock.FrameCount);
        // 60 frames at 1/60 s and 60 at half of that make 1.5. Twelve decimals rule out a total
        // summed from the float delta, which would be off by about 5e-8 after 60 full frames.
        Assert.Equal(1.5, scene.Clock.TimeAsDouble, 12);
        Assert.Equal(2.0, scene.Clock.UnscaledTimeAsDouble, 12);
        Assert.Equal(0.5f / 60f, scene.Clock.DeltaTime);
        Assert.Equal(1f / 60f, scene.Clock.UnscaledDeltaTime);

        // NaN and negative scales both end up as 0, so time can stand still but not run backwards.
        scene.Clock.TimeScale = float.NaN;
        Assert.Equal(0f, scene.Clock.TimeScale);
        scene.Clock.TimeScale = -3f;
        Assert.Equal(0f, scene.Clock.TimeScale);
    }

    private sealed class FakeRequest : IRequest
    {
        public bool IsDone { get; set; }
    }

    private sealed class Pinger : Component
    {
        public List<int> Frames { get; } = [];

        /// <summary>
        /// Private and called through Invoke, which finds it by its name as text, so renaming it
        /// breaks the tests without a compile error.
        /// </summary>
        private void Ping()
        {
            Frames.Add(Clock.FrameCount);
            ProbeLog.Add(GameObject.Name + ".Ping");
        }

        private void Other() => ProbeLog.Add(GameObject.Name + ".Other");
    }
}
