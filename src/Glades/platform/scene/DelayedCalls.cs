/*
 * Keeps calls waiting until the scene's scaled clock reaches their due time, then invokes them by
 * reflection. Adding resolves the method and queues it; RunDue moves what has come due from the
 * pending list to a second list, sorts that and runs it. The two lists let a running method add or
 * cancel calls without disturbing the loop.
 */
using System.Reflection;

namespace Glades.Platform;

/// <summary>The methods called by name after a delay of scaled time (<see cref="Component.Invoke"/>).</summary>
internal sealed class DelayedCalls(Scene scene)
{
    private readonly List<Call> pending = [];
    private readonly List<Call> due = [];
    private long nextSequence;

    public void Add(Component owner, string methodName, float delaySeconds)
    {
        if (owner.destroyed || owner.GameObject.IsDestroyRequested)
        {
            return;
        }

        var method = MethodLookup.Find(owner.GetType(), methodName, false);
        if (method == null)
        {
            Log.Warning($"Delayed call: {owner.GetType().Name} has no method '{methodName}' without parameters.");
            return;
        }

        // NaN and negative delays count as 0, which makes the call due at the next RunDue.
        var delay = float.IsNaN(delaySeconds) || delaySeconds < 0f ? 0.0 : delaySeconds;
        // Due is a point in scaled time: at scale 1, a delay of 0.5 added in frame 30 is due at
        // 1.0, in frame 60. While the scale is 0 the clock stands still and later calls wait.
        pending.Add(new Call(owner, methodName, method, scene.Clock.TimeAsDouble + delay, nextSequence++));
    }

    /// <summary>
    /// Only marks calls, in both lists, because a method run by RunDue may cancel one later in the
    /// same batch. RunDue drops the marked ones. A null name matches all of the owner's calls.
    /// </summary>
    public void Cancel(Component owner, string? methodName)
    {
        foreach (var call in pending)
        {
            if (call.Owner == owner && (methodName == null || call.Name == methodName))
            {
                call.Cancelled = true;
            }
        }

        foreach (var call in due)
        {
            if (call.Owner == owner && (methodName == null || call.Name == methodName))
            {
                call.Cancelled = true;
            }
        }
    }

    /// <summary>
    /// Looks at pending only, so a method that is being run by RunDue does not see its own call
    /// here unless it was queued again.
    /// </summary>
    public bool IsPending(Component owner, string methodName)
    {
        foreach (var call in pending)
        {
            if (!call.Cancelled && call.Owner == owner && call.Name == methodName)
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>Runs the calls whose time has come, earliest first; calls added meanwhile wait for the next frame.</summary>
    public void RunDue()
    {
        // The small tolerance keeps rounding in the sums from putting a call off by a frame.
        var now = scene.Clock.TimeAsDouble + Scene.TimeEpsilon;
        var kept = 0;
        for (var i = 0; i < pending.Count; i++)
        {
            var call = pending[i];
            if (call.Cancelled || IsGone(call.Owner))
            {
                continue;
            }

            if (call.Due <= now)
            {
                due.Add(call);
            }
            else
            {
                // Closes the gaps in place: with A due, B waiting, C cancelled and D waiting, B
                // and D move to places 0 and 1 and the last two entries are cut off.
                pending[kept++] = call;
            }
        }

        pending.RemoveRange(kept, pending.Count - kept);
        if (due.Count == 0)
        {
            return;
        }

        // List.Sort is not stable, so the sequence number keeps calls with equal due times in the
        // order they were added.
        due.Sort(static (a, b) => a.Due != b.Due ? a.Due.CompareTo(b.Due) : a.Sequence.CompareTo(b.Sequence));
        for (var i = 0; i < due.Count; i++)
        {
            var call = due[i];
            // Checked again because an earlier call of this batch may have cancelled this one or
            // destroyed its owner.
            if (call.Cancelled || IsGone(call.Owner))
            {
                continue;
            }

            try
            {
                call.Method.Invoke(call.Owner, null);
            }
            catch (TargetInvocationException e)
            {
                // Reflection wraps what the method threw, so the inner exception is logged; the
                // rest of the batch still runs.
                Log.Error($"Delayed call {call.Owner.GetType().Name}.{call.Name} on '{call.Owner.GameObject.Name}' failed: {e.InnerException}");
            }
        }

        due.Clear();
    }

    private static bool IsGone(Component c) => c.destroyed || c.GameObject.IsDestroyRequested;

    private sealed class Call(Component owner, string name, MethodInfo method, double due, long sequence)
    {
        public Component Owner { get; } = owner;

        public string Name { get; } = name;

        public MethodInfo Method { get; } = method;

        public double Due { get; } = due;

        public long Sequence { get; } = sequence;

        public bool Cancelled { get; set; }
    }
}
