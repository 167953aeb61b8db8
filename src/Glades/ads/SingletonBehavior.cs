using Glades.Platform;

namespace Glades.Ads;

/// <summary>
/// A process-wide component singleton, made on first use in <see cref="PersistentScene"/> and kept
/// across scene changes. A second object of the same class is neither destroyed nor registered: it
/// lives on and is reachable only through whoever made it.
/// </summary>
public abstract class SingletonBehavior<T> : Component
    where T : SingletonBehavior<T>, new()
{
    protected static T? _instance;

    public static T Instance => GetInstance();

    /// <summary>The registered instance; without one, a new object named after T with a new T on it.</summary>
    public static T GetInstance()
    {
        if (_instance == null)
        {
            var obj = PersistentScene.Require().CreateObject(typeof(T).Name);
            var made = obj.AddComponent<T>();
            _instance ??= made;
        }

        return _instance;
    }

    /// <summary>Whether an instance is registered, without making one.</summary>
    public static bool HasInstance => _instance != null;

    /// <summary>Creation step: registers the first instance; every instance survives the change of scene.</summary>
    protected override void OnCreated()
    {
        _instance ??= (T)this;
        GameObject.KeepAcrossScenes();
    }

    /// <summary>Forgets the registered instance, so that a test starts from a fresh process state.</summary>
    internal static void ForgetInstance() => _instance = null;
}
