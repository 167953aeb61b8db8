using Glades.Platform;

namespace Glades.Tests.Platform.Scenes;

internal static class TestScene
{
    public static Scene Create() => new(PlatformServices.CreateInMemory());
}

/// <summary>Collects what the probes of the running test saw (scoped to the test's async flow).</summary>
internal static class ProbeLog
{
    private static readonly AsyncLocal<List<string>?> Current = new();

    public static List<string> Start() => Current.Value = [];

    public static void Add(string line) => Current.Value?.Add(line);

    /// <summary>Runs frames, separating their lines with "|".</summary>
    public static void Frames(Scene scene, int count)
    {
        for (var i = 0; i < count; i++)
        {
            Add("|");
            scene.Frame();
        }
    }
}

/// <summary>Logs every callback as "object.Callback" and runs an optional action in each.</summary>
internal sealed class Probe : Component
{
    public Action<Probe>? OnFrameDo { get; set; }

    public Action<Probe>? OnCreatedDo { get; set; }

    protected override void OnCreated()
    {
        Record("Created");
        OnCreatedDo?.Invoke(this);
    }

    protected override void OnEnabled() => Record("Enabled");

    protected override void OnStarted() => Record("Started");

    protected override void OnFrame()
    {
        Record("Frame");
        OnFrameDo?.Invoke(this);
    }

    protected override void OnLateFrame() => Record("Late");

    protected override void OnDisabled() => Record("Disabled");

    protected override void OnDestroyed() => Record("Destroyed");

    private void Record(string what) => ProbeLog.Add(GameObject.Name + "." + what);
}
