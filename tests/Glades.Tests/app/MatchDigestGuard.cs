using Glades.Core;
using Glades.Platform;

namespace Glades.Tests.App;

/// <summary>
/// Proves that every late-frame callback and every frame callback of the interface, the views and the
/// platform's components leaves the shared
/// match digest as it found it: views and the interface read the match and only make orders. The
/// digest is taken around each run of consecutive watched callbacks; a run that changed it is kept in
/// <see cref="Offenders"/> (with the callbacks of the run) and logged as an error.
/// </summary>
internal sealed class MatchDigestGuard(General general) : ICallbackWatcher
{
    private readonly List<string> run = [];
    private ulong runStart;
    private bool runOpen;

    public List<string> Offenders { get; } = [];

    public static MatchDigestGuard Install(Scene scene, General general)
    {
        var guard = new MatchDigestGuard(general);
        scene.CallbackWatcher = guard;
        return guard;
    }

    public bool Watches(Component component, bool lateFrame)
    {
        var watched = lateFrame || IsInterfaceOrView(component.GetType().Namespace ?? "");
        if (!watched)
        {
            CloseRun();
        }

        return watched;
    }

    /// <summary>
    /// The interface, the views, the platform's own components (sound sources, widgets) and the
    /// content manager (whose start-up is over once a match runs), which read the match only.
    /// </summary>
    private static bool IsInterfaceOrView(string space) =>
        space.StartsWith("Glades.Interface", StringComparison.Ordinal)
        || space.StartsWith("Glades.Content", StringComparison.Ordinal)
        || space.StartsWith("Glades.Platform", StringComparison.Ordinal)
        || space.EndsWith(".Views", StringComparison.Ordinal);

    public void Before(Component component)
    {
        if (!runOpen)
        {
            runStart = StateDigest.Compute(general);
            runOpen = true;
            run.Clear();
        }

        run.Add(component.GetType().Name + " on " + component.GameObject.Name);
    }

    public void After(Component component)
    {
    }

    /// <summary>
    /// A run goes on from the frame pass into the late-frame pass: the delayed calls and routines
    /// between them belong to no step either, so they are held to the same rule.
    /// </summary>
    public void PhaseEnded(bool lateFrame)
    {
        if (lateFrame)
        {
            CloseRun();
        }
    }

    private void CloseRun()
    {
        if (!runOpen)
        {
            return;
        }

        runOpen = false;
        if (StateDigest.Compute(general) != runStart)
        {
            var offender = string.Join(", ", run);
            Offenders.Add(offender);
            Log.Error("The match state changed in a callback of a view or the interface: " + offender);
        }
    }
}
