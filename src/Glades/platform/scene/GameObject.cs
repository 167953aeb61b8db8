namespace Glades.Platform;

/// <summary>
/// An object of a scene: a name, a tag, a transform, child objects and components. Made by
/// <see cref="Scene.CreateObject"/>, <see cref="CreateChild"/> or a template.
/// </summary>
public sealed class GameObject
{
    internal readonly List<GameObject> children = [];
    internal readonly List<Component> components = [];

    internal GameObject(Scene scene, string name)
    {
        Scene = scene;
        Name = name;
        Transform = new Transform(this);
    }

    public Scene Scene { get; }

    public string Name { get; set; }

    public string Tag { get; set; } = "";

    public Transform Transform { get; }

    public GameObject? Parent { get; internal set; }

    public IReadOnlyList<GameObject> Children => children;

    public IReadOnlyList<Component> Components => components;

    public bool ActiveSelf { get; internal set; } = true;

    /// <summary>Active itself and every parent active.</summary>
    public bool ActiveInHierarchy { get; internal set; }

    /// <summary>True from the moment <see cref="Destroy"/> is asked; the object gets no more callbacks.</summary>
    public bool IsDestroyRequested { get; internal set; }

    /// <summary>True once the object is gone from the scene.</summary>
    public bool IsDestroyed { get; internal set; }

    /// <summary>Set on a root object by <see cref="KeepAcrossScenes"/>.</summary>
    public bool SurvivesSceneChange { get; internal set; }

    public GameObject Root
    {
        get
        {
            var o = this;
            while (o.Parent != null)
            {
                o = o.Parent;
            }

            return o;
        }
    }

    public GameObject CreateChild(string name) => Scene.CreateObject(name, this);

    /// <summary>Adds a component; its created and enabled callbacks run at once when the object is active.</summary>
    public T AddComponent<T>()
        where T : Component, new() => Scene.Attach(this, new T());

    public T? GetComponent<T>()
        where T : class
    {
        foreach (var c in components)
        {
            if (!c.destroyed && c is T t)
            {
                return t;
            }
        }

        return null;
    }

    /// <summary>The first component of type T on this object or below it, depth first.</summary>
    public T? GetComponentInChildren<T>(bool includeInactive = false)
        where T : class
    {
        if (!includeInactive && !ActiveInHierarchy)
        {
            return null;
        }

        var own = GetComponent<T>();
        if (own != null)
        {
            return own;
        }

        foreach (var child in children)
        {
            var found = child.GetComponentInChildren<T>(includeInactive);
            if (found != null)
            {
                return found;
            }
        }

        return null;
    }

    /// <summary>Appends every component of type T on this object and below it, depth first.</summary>
    public void GetComponentsInChildren<T>(List<T> results, bool includeInactive = false)
        where T : class
    {
        if (!includeInactive && !ActiveInHierarchy)
        {
            return;
        }

        foreach (var c in components)
        {
            if (!c.destroyed && c is T t)
            {
                results.Add(t);
            }
        }

        foreach (var child in children)
        {
            child.GetComponentsInChildren(results, includeInactive);
        }
    }

    /// <summary>A direct child by name, or a descendant by a path such as "Visual/Body"; inactive ones included.</summary>
    public GameObject? FindChild(string path)
    {
        var current = this;
        var start = 0;
        while (current != null && start <= path.Length)
        {
            var end = path.IndexOf('/', start);
            var part = end < 0 ? path.AsSpan(start) : path.AsSpan(start, end - start);
            GameObject? next = null;
            foreach (var child in current.children)
            {
                if (!child.IsDestroyed && part.SequenceEqual(child.Name))
                {
                    next = child;
                    break;
                }
            }

            current = next;
            if (end < 0)
            {
                return current;
            }

            start = end + 1;
        }

        return current;
    }

    public void SetActive(bool value) => Scene.SetActive(this, value);

    /// <summary>Moves the object under <paramref name="parent"/> (null: to the scene's roots).</summary>
    public void SetParent(GameObject? parent, bool keepWorldPosition = false) => Scene.SetParent(this, parent, keepWorldPosition);

    /// <summary>Its place among its parent's children (or the scene's roots), 0 first.</summary>
    public int SiblingIndex => Parent != null ? Parent.children.IndexOf(this) : Scene.RootIndex(this);

    /// <summary>
    /// Moves the object to place <paramref name="index"/> among its siblings (clamped), which changes
    /// the order it is drawn and hit in: later siblings are drawn over earlier ones.
    /// </summary>
    public void SetSiblingIndex(int index) => Scene.MoveSibling(this, index);

    public void SetAsFirstSibling() => SetSiblingIndex(0);

    public void SetAsLastSibling() => SetSiblingIndex(int.MaxValue);

    /// <summary>Destroys the object and its children at the end of the current frame (at once outside a frame).</summary>
    public void Destroy() => Scene.RequestDestroy(this);

    /// <summary>Destroys the object and its children now, with their disabled and destroyed callbacks.</summary>
    public void DestroyImmediately() => Scene.DestroyNow(this);

    /// <summary>Keeps this object's root, with everything under it, when another scene is loaded.</summary>
    public void KeepAcrossScenes() => Root.SurvivesSceneChange = true;

    /// <summary>
    /// Calls the method <paramref name="methodName"/> on every component of this object that has one,
    /// taking either one string (given <paramref name="text"/>) or nothing. Returns whether any was called.
    /// </summary>
    public bool SendMessage(string methodName, string? text = null) => Scene.SendMessage(this, methodName, text);

    public override string ToString() => Name;
}
