namespace Glades.Platform;

/// <summary>One frame of callbacks, and the drawing list the desktop reads.</summary>
public sealed partial class Scene
{
    private readonly List<Component> snapshot = [];
    private FramePhase phase = FramePhase.Idle;
    private int? pendingSceneLoad;
    private bool removedSinceCompaction;

    private enum FramePhase
    {
        Idle,
        Running,
        EndOfFrame,
    }

    /// <summary>True while a frame runs and its end-of-frame routines have not started yet.</summary>
    internal bool IsBeforeEndOfFrame => phase == FramePhase.Running;

    /// <summary>Told of the frame and late-frame callbacks it watches, around each; none in the game.</summary>
    public ICallbackWatcher? CallbackWatcher { get; set; }

    /// <summary>True while <see cref="Frame"/> runs.</summary>
    public bool IsInFrame => phase != FramePhase.Idle;

    /// <summary>
    /// Advances the clock by one frame and runs, in this order:
    /// 1. started callbacks of the components first enabled before this frame (in the order they were enabled),
    ///    then the screen toolkit's pass over the frame's input (<see cref="Ui.UiSystem.RunFrame"/>);
    /// 2. frame callbacks of started, enabled components on active objects (in the order the components were added);
    /// 3. delayed calls whose time has come (earliest first, then in the order they were asked);
    /// 4. routines whose wait is over (in the order they were started);
    /// 5. late-frame callbacks (same rule as 2);
    /// 6. routines waiting for the end of the frame;
    /// 7. destruction of the objects destroyed during the frame (their disabled, then destroyed callbacks);
    /// 8. a scene load asked during the frame.
    /// Components created during a frame get their first started and frame callbacks in the next frame;
    /// an object whose destruction was asked gets no callback but its disabled and destroyed ones.
    /// </summary>
    public void Frame()
    {
        if (phase != FramePhase.Idle)
        {
            Log.Error("Scene.Frame called while a frame is running; ignored.");
            return;
        }

        phase = FramePhase.Running;
        try
        {
            Clock.Advance();
            RunStarts();
            ui?.RunFrame();
            RunEach(frameComponents, Callback.Frame);
            DelayedCalls.RunDue();
            Routines.Resume(false);
            RunEach(lateFrameComponents, Callback.LateFrame);
            phase = FramePhase.EndOfFrame;
            Routines.Resume(true);
            for (var i = 0; i < pendingDestroys.Count; i++)
            {
                DestroyNow(pendingDestroys[i]);
            }

            pendingDestroys.Clear();
        }
        finally
        {
            // Whatever happened, the next frame must be able to run.
            phase = FramePhase.Idle;
        }

        if (pendingSceneLoad is int index)
        {
            pendingSceneLoad = null;
            LoadNow(index);
        }

        Compact();
    }

    /// <summary>Runs <paramref name="frames"/> frames.</summary>
    public void RunFrames(int frames)
    {
        for (var i = 0; i < frames; i++)
        {
            Frame();
        }
    }

    /// <summary>
    /// Fills <paramref name="results"/> (cleared first) with the enabled renderers of active objects in
    /// drawing order: sorting layer, sorting order, then depth-first scene order. Reuse the list each frame.
    /// </summary>
    public void CollectRenderers(List<Renderer> results)
    {
        results.Clear();
        foreach (var root in roots)
        {
            CollectRenderers(root, results);
        }

        for (var i = 0; i < results.Count; i++)
        {
            var r = results[i];
            r.DrawSequence = i;
            r.SortKey = ((long)r.LayerIndex << 32) | (uint)(r.SortingOrder ^ int.MinValue);
        }

        results.Sort(static (a, b) => a.SortKey != b.SortKey ? a.SortKey.CompareTo(b.SortKey) : a.DrawSequence.CompareTo(b.DrawSequence));
    }

    private static void CollectRenderers(GameObject obj, List<Renderer> results)
    {
        if (!obj.ActiveInHierarchy || obj.IsDestroyRequested)
        {
            return;
        }

        for (var i = 0; i < obj.components.Count; i++)
        {
            if (obj.components[i] is Renderer r && r.live)
            {
                results.Add(r);
            }
        }

        for (var i = 0; i < obj.children.Count; i++)
        {
            CollectRenderers(obj.children[i], results);
        }
    }

    private void RunStarts()
    {
        (startsNow, pendingStarts) = (pendingStarts, startsNow);
        for (var i = 0; i < startsNow.Count; i++)
        {
            var c = startsNow[i];
            c.startQueued = false;
            if (!c.started && c.live && !c.GameObject.IsDestroyRequested)
            {
                c.started = true;
                Run(c, Callback.Started);
            }
        }

        startsNow.Clear();
    }

    private void RunEach(List<Component> components, Callback which)
    {
        snapshot.Clear();
        snapshot.AddRange(components);
        for (var i = 0; i < snapshot.Count; i++)
        {
            var c = snapshot[i];
            if (c.started && c.live && !c.GameObject.IsDestroyRequested)
            {
                if (CallbackWatcher is { } watcher && watcher.Watches(c, which == Callback.LateFrame))
                {
                    watcher.Before(c);
                    Run(c, which);
                    watcher.After(c);
                }
                else
                {
                    Run(c, which);
                }
            }
        }

        snapshot.Clear();
        CallbackWatcher?.PhaseEnded(which == Callback.LateFrame);
    }

    private void Compact()
    {
        Routines.RemoveFinished();
        if (!removedSinceCompaction)
        {
            return;
        }

        removedSinceCompaction = false;
        frameComponents.RemoveAll(static c => c.destroyed);
        lateFrameComponents.RemoveAll(static c => c.destroyed);
    }
}
