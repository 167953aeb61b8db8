using System.Globalization;
using Glades.Core;
using Glades.Interface;
using Glades.Menus;
using Glades.Platform;
using Glades.Platform.Ui;

namespace Glades.Desktop.TestScenes;

/// <summary>
/// A replay watched from the main menu by its buttons: the start menu, the replay list (the replay
/// folder of the data folder as the test filled it), the playback of the first playable row, and its
/// end, which the tour waits for: every step verified, or the first differing step. Each state logs
/// its layout check and saves "replay-&lt;state&gt;-&lt;W&gt;x&lt;H&gt;.png" beside the GLADES_SCREENSHOT
/// path; the end is saved as "replay-verified-…" or "replay-differs-…".
/// </summary>
internal sealed class ReplayTour : MenuTour
{
    public new const string Name = "replay-tour";

    protected override IReadOnlyList<string> States { get; } = ["main", "list", "playing", "ended"];

    protected override string LogName => "Replay tour";

    protected override string ShotPrefix => "replay";

    public static new Action<Scene> Adder(string? screenshotPath) => Adder<ReplayTour>("ReplayTour", screenshotPath);

    protected override void Enter(General general, ManageUI ui, string name)
    {
        switch (name)
        {
            case "main":
                Press(ui.introMenu, IntroVideo.CloseButtonName);
                break;
            case "list":
                Press(ui.startMenu, "ReplayButton");
                break;
            case "playing":
                var rows = new List<UiButton>();
                ui.replayMenu?.GetComponentsInChildren(rows);
                var first = rows.Find(b => b.GameObject.Name == ReplayRows.PlayButton && b.Interactable);
                Log.Info("Replay tour: " + rows.Count(b => b.GameObject.Name == ReplayRows.PlayButton) + " rows, " + (first == null ? "none playable" : "playing the first playable"));
                first?.Press();
                break;
        }
    }

    /// <summary>The end waits until the playback has verified its last step or found a differing one.</summary>
    protected override bool Waits(General general, string name) =>
        name == "ended" && general.isWatchingReplay > 0 && general.replayDifferingStep < 0
        && general.replayStepCheckSums.Count < general.gameStepCheckSumsFromReplay.Count;

    protected override void Report(ManageUI ui, string name)
    {
        if (name == "ended" && Scene.Find(Glades.App.GameSceneBuilder.ManagerName)?.GetComponent<General>() is { } g)
        {
            name = g.replayDifferingStep >= 0 ? "differs" : "verified";
            Log.Info(string.Create(CultureInfo.InvariantCulture, $"Replay tour ended: {name} after {g.replayStepCheckSums.Count} of {g.gameStepCheckSumsFromReplay.Count} steps; notice '{Notice(g)}'"));
        }

        base.Report(ui, name);
    }

    private static string Notice(General g) =>
        ReplayStatusView.Text(g, k => g.localizationManager?.dictionary is { } d && d.TryGetValue(k, out var t) ? t : k);
}
