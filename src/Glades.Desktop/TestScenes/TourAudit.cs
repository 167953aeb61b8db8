using Glades.Platform;
using Glades.Platform.Input;
using Glades.Platform.Ui;

namespace Glades.Desktop.TestScenes;

/// <summary>The layout check the tours log: <see cref="UiAudit"/> of the screen, without the overlaps a tour expects.</summary>
internal static class TourAudit
{
    /// <summary>The screen's problems, less a label over a shadow text ("…Shadow") that stand over each other on purpose.</summary>
    public static List<string> Check(Scene scene, IScreen screen)
    {
        var problems = UiAudit.Check(scene.Ui, screen.Width, screen.Height);
        problems.RemoveAll(p => p.StartsWith("texts overlap", StringComparison.Ordinal) && p.Contains("Shadow", StringComparison.Ordinal));
        return problems;
    }
}
