using Glades.Platform;

namespace Glades.Ads;

/// <summary>
/// A component singleton bound to its scene: a second object destroys itself at once during its
/// creation; the registration ends when the registered instance is destroyed.
/// </summary>
public abstract class SingletonComponent<T> : Component
    where T : SingletonComponent<T>
{
    protected static T? instance;

    /// <summary>The registered instance, or null.</summary>
    public static T? Instance => instance;

    protected override void OnCreated()
    {
        if (instance != null)
        {
            GameObject.DestroyImmediately();
            return;
        }

        instance = (T)this;
    }

    protected override void OnDestroyed()
    {
        if (instance == this)
        {
            instance = null;
        }
    }
}
