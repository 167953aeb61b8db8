/*
 * Moves components through created, enabled, disabled and destroyed, and keeps the flags and lists
 * that Frame reads. Each flag changes before its callback runs, so a callback that re-enters these
 * methods meets the new state. Template and scene builds raise buildDepth, which makes Awaken
 * queue components until the outermost EndBuild wakes them. During a frame RequestDestroy only
 * marks and queues an object for Frame to destroy at its end; outside a frame DestroyNow runs at
 * once.
 */
namespace Glades.Platform;

/// <summary>Creation, activation, enabling, parenting and destruction of objects and components.</summary>
public sealed partial class Scene
{
    private readonly List<Component> awakeQueue = [];
    /// <summary>
    /// RunStarts swaps this list with startsNow before looping, so a component enabled by a started
    /// callback waits for the next frame.
    /// </summary>
    private List<Component> pendingStarts = [];
    private List<Component> startsNow = [];
    private readonly List<Component> frameComponents = [];
    private readonly List<Component> lateFrameComponents = [];
    private readonly List<GameObject> pendingDestroys = [];
    private int buildDepth;

    internal T Attach<T>(GameObject obj, T component)
        where T : Component
    {
        component.Attach(obj);
        if (obj.IsDestroyed)
        {
            Log.Warning($"Component {typeof(T).Name} added to destroyed object '{obj.Name}'.");
            // The caller still gets its component, but this flag makes Awaken and EnabledChanged
            // ignore it.
            component.destroyed = true;
            return component;
        }

        obj.components.Add(component);
        // Looked up by runtime type, since T may be a base class that overrides neither callback.
        var (frame, late) = MethodLookup.CallbacksOf(component.GetType());
        if (frame)
        {
            frameComponents.Add(component);
        }

        if (late)
        {
            lateFrameComponents.Add(component);
        }

        if (obj.ActiveInHierarchy)
        {
            Awaken(component);
        }

        return component;
    }

    internal void EnabledChanged(Component c)
    {
        // Nothing is lost by returning: Awaken and UpdateActivity read Enabled themselves once the
        // component is created or its object becomes active.
        if (!c.created || c.destroyed || !c.GameObject.ActiveInHierarchy)
        {
            return;
        }

        if (c.Enabled && !c.live)
        {
            EnableNow(c);
        }
        else if (!c.Enabled && c.live)
        {
            DisableNow(c);
        }
    }

    internal void SetActive(GameObject obj, bool value)
    {
        if (obj.ActiveSelf == value || obj.IsDestroyed)
        {
            obj.ActiveSelf = value;
            return;
        }

        obj.ActiveSelf = value;
        UpdateActivity(obj, obj.Parent?.ActiveInHierarchy ?? true);
    }

    internal int RootIndex(GameObject obj) => roots.IndexOf(obj);

    internal void MoveSibling(GameObject obj, int index)
    {
        var list = obj.Parent != null ? obj.Parent.children : roots;
        if (obj.IsDestroyed || !list.Remove(obj))
        {
            return;
        }

        // The index is clamped after the removal: in a list of three, index 5 becomes 2, the last
        // place.
        list.Insert(Math.Clamp(index, 0, list.Count), obj);
    }

    internal void SetParent(GameObject obj, GameObject? parent, bool keepWorldPosition)
    {
        if (obj.IsDestroyed || obj.Parent == parent)
        {
            return;
        }

        // Starts at the new parent itself, so making an object its own child is refused too. A
        // cycle would make the recursive tree walks endless.
        for (var p = parent; p != null; p = p.Parent)
        {
            if (p == obj)
            {
                Log.Warning($"'{obj.Name}' cannot become a child of its own descendant '{parent!.Name}'.");
                return;
            }
        }

        if (parent?.IsDestroyed == true)
        {
            Log.Warning($"'{obj.Name}' cannot become a child of destroyed '{parent.Name}'.");
            return;
        }

        // Read before the parent changes, because afterwards the position would be worked out
        // through the new parent.
        obj.Transform.GetWorld(out var x, out var y, out _, out _, out _);
        Detach(obj);
        obj.Parent = parent;
        (parent?.children ?? roots).Add(obj);
        if (parent != null)
        {
            // LoadNow checks this flag on roots only, so a child gives it up; moving back to the
            // roots does not restore it.
            obj.SurvivesSceneChange = false;
        }

        if (keepWorldPosition)
        {
            obj.Transform.SetWorldPosition(x, y);
        }

        UpdateActivity(obj, parent?.ActiveInHierarchy ?? true);
    }

    internal void RequestDestroy(GameObject obj)
    {
        if (obj.IsDestroyed || obj.IsDestroyRequested)
        {
            return;
        }

        if (phase == FramePhase.Idle)
        {
            DestroyNow(obj);
            return;
        }

        // The whole tree is marked now so that its frame callbacks, routines and drawing stop
        // before the real destruction.
        MarkDestroyRequested(obj);
        // Frame loops over this list by index, so an object added by a disabled or destroyed
        // callback is destroyed in the same pass.
        pendingDestroys.Add(obj);
    }

    /// <summary>
    /// Destroys an object tree: first the disabled callbacks of every enabled component, then the
    /// destroyed callbacks of every created one, each pass parents before children and components in
    /// the order they were added; then the tree leaves the scene.
    /// </summary>
    internal void DestroyNow(GameObject obj)
    {
        if (obj.IsDestroyed)
        {
            return;
        }

        var tree = new List<GameObject>();
        CollectTree(obj, tree);
        // Marking the tree before any callback makes a RequestDestroy from inside one return at
        // once instead of starting a second destruction.
        foreach (var o in tree)
        {
            o.IsDestroyRequested = true;
        }

        foreach (var o in tree)
        {
            for (var i = 0; i < o.components.Count; i++)
            {
                var c = o.components[i];
                if (c.live)
                {
                    DisableNow(c);
                }
            }
        }

        foreach (var o in tree)
        {
            for (var i = 0; i < o.components.Count; i++)
            {
                var c = o.components[i];
                if (c.created && !c.destroyed)
                {
                    c.destroyed = true;
                    Run(c, Callback.Destroyed);
                }

                // Also covers components that were never created, which get no destroyed callback.
                c.destroyed = true;
            }

            o.IsDestroyed = true;
            o.ActiveInHierarchy = false;
            Routines.StopOwnedBy(null, o);
        }

        Detach(obj);
        // Tells Compact to drop the dead components, which stay in the frame lists until then.
        removedSinceCompaction = true;
    }

    internal bool SendMessage(GameObject obj, string methodName, string? text)
    {
        var any = false;
        for (var i = 0; i < obj.components.Count; i++)
        {
            var c = obj.components[i];
            // Checked for each component, because an earlier receiver may have asked for the
            // object's destruction.
            if (c.destroyed || obj.IsDestroyRequested)
            {
                continue;
            }

            var withText = MethodLookup.Find(c.GetType(), methodName, true);
            // The version taking a string wins; the one without parameters is called only when
            // there is none, and the text is then dropped.
            var method = withText ?? MethodLookup.Find(c.GetType(), methodName, false);
            if (method == null)
            {
                continue;
            }

            any = true;
            try
            {
                method.Invoke(c, withText != null ? [text] : null);
            }
            catch (System.Reflection.TargetInvocationException e)
            {
                Log.Error($"Message {c.GetType().Name}.{methodName} on '{obj.Name}' failed: {e.InnerException}");
            }
        }

        return any;
    }

    /// <summary>Ends a template or scene build; at the outermost level the components made meanwhile wake up, in the order they were added.</summary>
    private void EndBuild()
    {
        buildDepth--;
        if (buildDepth > 0)
        {
            return;
        }

        // A created callback may build a template and re-enter this method. The inner call walks
        // the queue from the start, passes over components already created, wakes the rest and
        // clears it, which also ends the outer loop.
        for (var i = 0; i < awakeQueue.Count; i++)
        {
            var c = awakeQueue[i];
            c.awakeQueued = false;
            if (c.GameObject.ActiveInHierarchy)
            {
                Awaken(c);
            }
        }

        awakeQueue.Clear();
    }

    private void Awaken(Component c)
    {
        if (c.created || c.destroyed)
        {
            return;
        }

        if (buildDepth > 0)
        {
            if (!c.awakeQueued)
            {
                c.awakeQueued = true;
                awakeQueue.Add(c);
            }

            return;
        }

        c.created = true;
        Run(c, Callback.Created);
        // Everything is checked again because the created callback may have disabled, destroyed or
        // already enabled the component, or deactivated its object.
        if (c.Enabled && !c.live && !c.destroyed && c.GameObject.ActiveInHierarchy)
        {
            EnableNow(c);
        }
    }

    private void EnableNow(Component c)
    {
        c.live = true;
        Run(c, Callback.Enabled);
        // Started runs once per component, so enabling it again later queues nothing. startQueued
        // prevents a double entry when it is switched off and on before its start.
        if (!c.started && !c.startQueued)
        {
            c.startQueued = true;
            pendingStarts.Add(c);
        }
    }

    private void DisableNow(Component c)
    {
        c.live = false;
        Run(c, Callback.Disabled);
    }

    /// <summary>
    /// Brings an object tree's active-in-hierarchy flags up to date, then runs the callbacks of every
    /// object whose flag changed, parents before children: created/enabled when it became active,
    /// disabled (and its routines stopped) when it became inactive.
    /// </summary>
    private void UpdateActivity(GameObject obj, bool parentActive)
    {
        var changed = new List<GameObject>();
        // Flags of the whole tree are updated before any callback runs, so callbacks see a
        // consistent hierarchy.
        CollectActivityChanges(obj, parentActive, changed);
        foreach (var o in changed)
        {
            var nowActive = o.ActiveInHierarchy;
            if (!nowActive)
            {
                Routines.StopOwnedBy(null, o);
            }

            var count = o.components.Count;
            // If a callback flips the object's activity back, the nested call has dealt with its
            // components and this loop stops. Components added meanwhile are past the count and
            // were handled by Attach.
            for (var i = 0; i < count && o.ActiveInHierarchy == nowActive && !o.IsDestroyed; i++)
            {
                var c = o.components[i];
                if (nowActive && !c.created)
                {
                    Awaken(c);
                }
                else if (nowActive && c.Enabled && !c.live && !c.destroyed)
                {
                    EnableNow(c);
                }
                else if (!nowActive && c.live)
                {
                    DisableNow(c);
                }
            }
        }
    }

    private static void CollectActivityChanges(GameObject obj, bool parentActive, List<GameObject> changed)
    {
        var active = parentActive && obj.ActiveSelf;
        // An unchanged object ends the descent: a child with ActiveSelf false stays inactive when
        // its parent wakes, and so does everything below it.
        if (active == obj.ActiveInHierarchy || obj.IsDestroyed)
        {
            return;
        }

        obj.ActiveInHierarchy = active;
        changed.Add(obj);
        foreach (var child in obj.children)
        {
            CollectActivityChanges(child, active, changed);
        }
    }

    private void Detach(GameObject obj)
    {
        if (obj.Parent != null)
        {
            obj.Parent.children.Remove(obj);
        }
        else
        {
            roots.Remove(obj);
        }
    }

    private static void MarkDestroyRequested(GameObject obj)
    {
        obj.IsDestroyRequested = true;
        foreach (var child in obj.children)
        {
            MarkDestroyRequested(child);
        }
    }

    private static void CollectTree(GameObject obj, List<GameObject> into)
    {
        // Adding the object before its children gives DestroyNow its parents-first order.
        into.Add(obj);
        foreach (var child in obj.children)
        {
            CollectTree(child, into);
        }
    }

    /// <summary>Runs one callback; a failure is logged with the component and object, and the frame goes on.</summary>
    private static void Run(Component c, Callback which)
    {
        try
        {
            c.RunCallback(which);
        }
        catch (Exception e)
        {
            // Flags set by the caller stay set: a component whose created callback threw still
            // counts as created and goes on to be enabled.
            Log.Error($"{c.GetType().Name}.On{which} on '{c.GameObject.Name}' failed: {e}");
        }
    }
}
