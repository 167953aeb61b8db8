namespace Glades.Platform;

/// <summary>
/// The running world of objects: root objects, the frame clock, the platform services, templates,
/// the registered scenes and sorting layers. One instance lives for the whole program run; loading a
/// scene replaces its objects except those kept across scenes. <see cref="Frame"/> documents the
/// order of callbacks.
/// </summary>
public sealed partial class Scene
{
    /// <summary>Tolerance of time comparisons, so a float time scale does not cost a wait an extra frame.</summary>
    internal const double TimeEpsilon = 1e-6;

    private readonly List<GameObject> roots = [];
    private readonly List<Template> templates = [];
    private readonly List<(int Index, Action<Scene> Build)> sceneBuilders = [];
    private readonly List<string> warnedLayers = [];

    public Scene(PlatformServices services)
    {
        Services = services;
        DelayedCalls = new DelayedCalls(this);
        Routines = new Routines(this);
    }

    public PlatformServices Services { get; }

    public FrameClock Clock { get; } = new();

    public SortingLayers SortingLayers { get; } = new();

    public IReadOnlyList<GameObject> Roots => roots;

    /// <summary>The index of the scene loaded last; -1 before any.</summary>
    public int SceneIndex { get; private set; } = -1;

    internal DelayedCalls DelayedCalls { get; }

    internal Routines Routines { get; }

    /// <summary>Makes an empty active object, at the roots or under <paramref name="parent"/>.</summary>
    public GameObject CreateObject(string name, GameObject? parent = null)
    {
        var obj = new GameObject(this, name);
        if (parent?.IsDestroyed == true)
        {
            Log.Warning($"'{name}' was to be made under destroyed '{parent.Name}'; made at the roots instead.");
            parent = null;
        }

        if (parent != null)
        {
            obj.Parent = parent;
            parent.children.Add(obj);
            obj.ActiveInHierarchy = parent.ActiveInHierarchy;
        }
        else
        {
            roots.Add(obj);
            obj.ActiveInHierarchy = true;
        }

        if (parent?.IsDestroyRequested == true)
        {
            obj.IsDestroyRequested = true;
        }

        return obj;
    }

    /// <summary>The first active object of that name, searching the roots and their children depth first.</summary>
    public GameObject? Find(string name, bool includeInactive = false)
    {
        foreach (var root in roots)
        {
            var found = FindIn(root, name, null, includeInactive);
            if (found != null)
            {
                return found;
            }
        }

        return null;
    }

    /// <summary>The first active object with that tag, depth first.</summary>
    public GameObject? FindWithTag(string tag, bool includeInactive = false)
    {
        foreach (var root in roots)
        {
            var found = FindIn(root, null, tag, includeInactive);
            if (found != null)
            {
                return found;
            }
        }

        return null;
    }

    /// <summary>Fills <paramref name="results"/> (cleared first) with every active object with that tag, depth first.</summary>
    public void FindAllWithTag(string tag, List<GameObject> results, bool includeInactive = false)
    {
        results.Clear();
        foreach (var root in roots)
        {
            CollectTagged(root, tag, results, includeInactive);
        }
    }

    public void RegisterTemplate(Template template)
    {
        var index = templates.FindIndex(t => t.Name == template.Name);
        if (index >= 0)
        {
            templates[index] = template;
        }
        else
        {
            templates.Add(template);
        }
    }

    public void RegisterTemplate(string name, Action<GameObject> build) => RegisterTemplate(new Template(name, build));

    public Template? GetTemplate(string name) => templates.Find(t => t.Name == name);

    /// <summary>Builds a registered template; logs and gives null for an unknown name.</summary>
    public GameObject? Instantiate(string templateName, GameObject? parent = null)
    {
        var template = GetTemplate(templateName);
        if (template == null)
        {
            Log.Warning($"No template named '{templateName}'.");
            return null;
        }

        return Instantiate(template, parent);
    }

    /// <summary>
    /// Builds a template under <paramref name="parent"/>: the root object is named after the template,
    /// the builder fills it, then the created and enabled callbacks of every new component run.
    /// </summary>
    public GameObject Instantiate(Template template, GameObject? parent = null) => Build(template, parent, null);

    /// <summary>Same as <see cref="Instantiate(Template, GameObject?)"/>, placed at the world point (x, y) before it is filled.</summary>
    public GameObject Instantiate(Template template, GameObject? parent, float x, float y) => Build(template, parent, (x, y));

    public void RegisterScene(int index, Action<Scene> build)
    {
        sceneBuilders.RemoveAll(s => s.Index == index);
        sceneBuilders.Add((index, build));
    }

    /// <summary>
    /// Destroys every root object not kept across scenes and builds the scene of that index. Asked during
    /// a frame, this happens at the end of the frame; otherwise at once. An unknown index is logged and ignored.
    /// </summary>
    public void LoadScene(int index)
    {
        if (sceneBuilders.FindIndex(s => s.Index == index) < 0)
        {
            Log.Error($"No scene with index {index}.");
            return;
        }

        if (phase != FramePhase.Idle)
        {
            pendingSceneLoad = index;
            return;
        }

        LoadNow(index);
    }

    internal void WarnUnknownSortingLayer(string name)
    {
        if (!warnedLayers.Contains(name))
        {
            warnedLayers.Add(name);
            Log.Warning($"Unknown sorting layer '{name}'; drawn in '{SortingLayers.DefaultName}'.");
        }
    }

    private GameObject Build(Template template, GameObject? parent, (float X, float Y)? at)
    {
        buildDepth++;
        var obj = CreateObject(template.Name, parent);
        try
        {
            if (at is var (x, y))
            {
                obj.Transform.SetWorldPosition(x, y);
            }

            template.Build(obj);
        }
        catch (Exception e)
        {
            Log.Error($"Template '{template.Name}' failed while building: {e}");
        }
        finally
        {
            EndBuild();
        }

        return obj;
    }

    private void LoadNow(int index)
    {
        var snapshot = roots.ToArray();
        foreach (var root in snapshot)
        {
            if (!root.SurvivesSceneChange)
            {
                DestroyNow(root);
            }
        }

        SceneIndex = index;
        var build = sceneBuilders.Find(s => s.Index == index).Build;
        buildDepth++;
        try
        {
            build(this);
        }
        catch (Exception e)
        {
            Log.Error($"Scene {index} failed while building: {e}");
        }
        finally
        {
            EndBuild();
        }
    }

    private static GameObject? FindIn(GameObject obj, string? name, string? tag, bool includeInactive)
    {
        if (obj.IsDestroyed || (!includeInactive && !obj.ActiveInHierarchy))
        {
            return null;
        }

        if ((name != null && obj.Name == name) || (tag != null && obj.Tag == tag))
        {
            return obj;
        }

        foreach (var child in obj.children)
        {
            var found = FindIn(child, name, tag, includeInactive);
            if (found != null)
            {
                return found;
            }
        }

        return null;
    }

    private static void CollectTagged(GameObject obj, string tag, List<GameObject> results, bool includeInactive)
    {
        if (obj.IsDestroyed || (!includeInactive && !obj.ActiveInHierarchy))
        {
            return;
        }

        if (obj.Tag == tag)
        {
            results.Add(obj);
        }

        foreach (var child in obj.children)
        {
            CollectTagged(child, tag, results, includeInactive);
        }
    }
}
