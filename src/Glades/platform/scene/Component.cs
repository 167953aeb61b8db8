using System.Collections;

namespace Glades.Platform;

/// <summary>
/// Behaviour or data attached to a <see cref="GameObject"/>. Override the callbacks that are needed;
/// <see cref="Scene"/> documents when each one runs. Components are made by
/// <see cref="GameObject.AddComponent{T}"/>, never with <c>new</c> on their own.
/// </summary>
public abstract class Component
{
    private GameObject? owner;
    private bool enabled = true;

    // Lifecycle state, owned by the scene.
    internal bool created;
    internal bool live;
    internal bool started;
    internal bool destroyed;
    internal bool awakeQueued;
    internal bool startQueued;

    public GameObject GameObject => owner!;

    public Scene Scene => GameObject.Scene;

    public Transform Transform => GameObject.Transform;

    public PlatformServices Services => Scene.Services;

    public FrameClock Clock => Scene.Clock;

    /// <summary>An enabled component on an active object gets its enabled, frame and late-frame callbacks.</summary>
    public bool Enabled
    {
        get => enabled;
        set
        {
            if (enabled == value)
            {
                return;
            }

            enabled = value;
            owner?.Scene.EnabledChanged(this);
        }
    }

    /// <summary>True while the component is enabled, its object active in the hierarchy and not destroyed.</summary>
    public bool IsActiveAndEnabled => enabled && !destroyed && owner != null && owner.ActiveInHierarchy;

    public bool IsDestroyed => destroyed;

    public T? GetComponent<T>()
        where T : class => GameObject.GetComponent<T>();

    /// <summary>
    /// Calls this component's parameterless method <paramref name="methodName"/> (any visibility)
    /// once <paramref name="delaySeconds"/> of scaled time have passed. The call is dropped when the
    /// component is destroyed; it still happens while the object is inactive.
    /// </summary>
    public void Invoke(string methodName, float delaySeconds) => Scene.DelayedCalls.Add(this, methodName, delaySeconds);

    public void CancelInvoke(string methodName) => Scene.DelayedCalls.Cancel(this, methodName);

    public void CancelInvoke() => Scene.DelayedCalls.Cancel(this, null);

    public bool IsInvoking(string methodName) => Scene.DelayedCalls.IsPending(this, methodName);

    /// <summary>
    /// Runs <paramref name="routine"/> at once up to its first <c>yield</c>, then resumes it when what it
    /// yielded is over (see <see cref="Wait"/>). Stopped when this component's object is deactivated or
    /// destroyed; disabling the component alone does not stop it.
    /// </summary>
    public Routine StartRoutine(IEnumerator routine) => Scene.Routines.Start(this, routine);

    public void StopRoutine(Routine? routine)
    {
        if (routine != null && routine.Owner == this)
        {
            routine.Stop();
        }
    }

    public void StopAllRoutines() => Scene.Routines.StopOwnedBy(this, null);

    /// <summary>Once, when the component exists on an active object (after its whole template is built).</summary>
    protected virtual void OnCreated()
    {
    }

    /// <summary>Each time the component becomes enabled on an active object, right after <see cref="OnCreated"/> the first time.</summary>
    protected virtual void OnEnabled()
    {
    }

    /// <summary>Once, at the beginning of the first frame after the component was first enabled.</summary>
    protected virtual void OnStarted()
    {
    }

    /// <summary>Every frame while active and enabled.</summary>
    protected virtual void OnFrame()
    {
    }

    /// <summary>Every frame after all frame callbacks, delayed calls and routines.</summary>
    protected virtual void OnLateFrame()
    {
    }

    /// <summary>Each time the component stops being enabled on an active object, and before it is destroyed.</summary>
    protected virtual void OnDisabled()
    {
    }

    /// <summary>Once, when the component's object is destroyed (only if <see cref="OnCreated"/> ran).</summary>
    protected virtual void OnDestroyed()
    {
    }

    internal void Attach(GameObject gameObject) => owner = gameObject;

    internal void RunCallback(Callback which)
    {
        switch (which)
        {
            case Callback.Created: OnCreated(); break;
            case Callback.Enabled: OnEnabled(); break;
            case Callback.Started: OnStarted(); break;
            case Callback.Frame: OnFrame(); break;
            case Callback.LateFrame: OnLateFrame(); break;
            case Callback.Disabled: OnDisabled(); break;
            case Callback.Destroyed: OnDestroyed(); break;
        }
    }
}

internal enum Callback
{
    Created,
    Enabled,
    Started,
    Frame,
    LateFrame,
    Disabled,
    Destroyed,
}
