using Glades.Platform;

namespace Glades.Ads;

/// <summary>
/// A component registered process-wide as the one instance of its class and kept across scene
/// changes: the first instance registers during its creation, a later one refuses itself at once
/// (by default it destroys its whole object), and the registration ends when the registered
/// instance is destroyed.
/// </summary>
public abstract class PersistentSingleton<T> : Component
    where T : PersistentSingleton<T>
{
    private static T? registered;

    /// <summary>Whether this instance was refused because another one was registered first.</summary>
    protected bool Refused { get; private set; }

    /// <summary>The registered instance, or null.</summary>
    protected static T? Registered => registered;

    protected sealed override void OnCreated()
    {
        if (registered != null)
        {
            Refused = true;
            Refuse();
            return;
        }

        registered = (T)this;
        GameObject.KeepAcrossScenes();
        OnRegistered();
    }

    protected sealed override void OnDestroyed()
    {
        if (registered == this)
        {
            registered = null;
        }
    }

    /// <summary>The registered instance's own work at the end of its creation.</summary>
    protected virtual void OnRegistered()
    {
    }

    /// <summary>What a later instance does at once; by default it destroys its object.</summary>
    protected virtual void Refuse() => GameObject.DestroyImmediately();

    /// <summary>Forgets the registered instance, so that a test starts from a fresh process state.</summary>
    protected static void ForgetRegistered() => registered = null;
}
