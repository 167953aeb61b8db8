/*
 * Advances iterator-based routines as part of the scene's frame. Start runs a body at once up to
 * its first yield, and Step turns what it yielded into a wait stored on the Routine. Scene.Frame
 * then calls Resume twice, before the late-frame callbacks and at the end of the frame, and
 * RemoveFinished last. Stopping a routine only sets IsDone, so the list keeps its entries while a
 * pass loops over it.
 */
using System.Collections;

namespace Glades.Platform;

/// <summary>Runs the routines of a scene (<see cref="Component.StartRoutine"/>).</summary>
internal sealed class Routines(Scene scene)
{
    private readonly List<Routine> running = [];

    public Routine Start(Component owner, IEnumerator body)
    {
        var routine = new Routine(owner, body);
        // A refused start still returns a routine, already done, so whatever waits on it is not
        // held up.
        if (owner.destroyed || owner.GameObject.IsDestroyRequested || !owner.GameObject.ActiveInHierarchy)
        {
            Log.Warning($"Routine not started: '{owner.GameObject.Name}' is inactive or destroyed.");
            routine.Stop();
            return routine;
        }

        running.Add(routine);
        Step(routine);
        return routine;
    }

    /// <summary>Stops the routines of one component, or (with a null component) of every component of an object.</summary>
    public void StopOwnedBy(Component? owner, GameObject? gameObject)
    {
        foreach (var r in running)
        {
            if (r.Owner == owner || (gameObject != null && r.Owner.GameObject == gameObject))
            {
                r.Stop();
            }
        }
    }

    /// <summary>Resumes, in start order, the routines whose wait is over; routines started meanwhile wait for the next pass.</summary>
    public void Resume(bool endOfFrame)
    {
        // Step can append to the list, so the loop goes by index up to a count taken beforehand.
        var count = running.Count;
        for (var i = 0; i < count; i++)
        {
            var r = running[i];
            if (!r.IsDone && (r.Kind == WaitKind.EndOfFrame) == endOfFrame && IsReady(r))
            {
                Step(r);
            }
        }
    }

    public void RemoveFinished() => running.RemoveAll(static r => r.IsDone || r.Owner.destroyed);

    private bool IsReady(Routine r)
    {
        if (r.Owner.destroyed || r.Owner.GameObject.IsDestroyRequested)
        {
            r.Stop();
            return false;
        }

        var clock = scene.Clock;
        // The tolerance lets a wait ending at 10.5 resume at 10.4999995. Request is non-null in
        // the last case because SetWait sets it together with the kind.
        return r.Kind switch
        {
            WaitKind.NextFrame or WaitKind.EndOfFrame => clock.FrameCount >= r.ResumeFrame,
            WaitKind.ScaledTime => clock.TimeAsDouble + Scene.TimeEpsilon >= r.ResumeTime,
            WaitKind.RealTime => clock.UnscaledTimeAsDouble + Scene.TimeEpsilon >= r.ResumeTime,
            _ => r.Request!.IsDone,
        };
    }

    private void Step(Routine r)
    {
        bool more;
        try
        {
            more = r.Body.MoveNext();
        }
        catch (Exception e)
        {
            Log.Error($"Routine of {r.Owner.GetType().Name} on '{r.Owner.GameObject.Name}' failed: {e}");
            r.Stop();
            return;
        }

        if (!more)
        {
            r.Stop();
        }
        else if (!r.IsDone)
        {
            // A body that stopped its own routine before yielding does not get here, so a nested
            // body it yields is not started.
            SetWait(r, r.Body.Current);
        }
    }

    private void SetWait(Routine r, object? yielded)
    {
        var clock = scene.Clock;
        r.Request = null;
        switch (yielded)
        {
            case WaitSeconds s:
                r.Kind = s.Real ? WaitKind.RealTime : WaitKind.ScaledTime;
                r.ResumeTime = (s.Real ? clock.UnscaledTimeAsDouble : clock.TimeAsDouble) + s.Seconds;
                break;
            case IRequest request:
                r.Kind = WaitKind.Request;
                r.Request = request;
                break;
            case IEnumerator nested:
                r.Kind = WaitKind.Request;
                // The nested routine sits after its parent in the list, so when a pass finishes
                // it, the parent resumes in a later frame.
                r.Request = Start(r.Owner, nested);
                break;
            default:
                if (ReferenceEquals(yielded, Wait.EndOfFrame))
                {
                    // Yielded before this frame's end: resume at it; yielded at or after it: at the next one.
                    r.Kind = WaitKind.EndOfFrame;
                    // Yielded in frame 7, this gives 7 while the phase is Running and 8 otherwise.
                    r.ResumeFrame = scene.IsBeforeEndOfFrame ? clock.FrameCount : clock.FrameCount + 1;
                }
                else
                {
                    r.Kind = WaitKind.NextFrame;
                    // Null and unrecognised values land here and wait one frame.
                    r.ResumeFrame = clock.FrameCount + 1;
                }

                break;
        }
    }
}
