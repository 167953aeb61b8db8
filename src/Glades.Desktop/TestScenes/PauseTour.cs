using Glades.Core;
using Glades.Interface;
using Glades.Menus;
using Glades.Platform;
using Glades.Platform.Ui;

namespace Glades.Desktop.TestScenes;

/// <summary>
/// A match in debug mode, as a tester walks its pause menu: the resource bar holding seven-digit
/// figures, the pause menu with every row, the cheat panel beside it, the question before
/// abandoning and, answered yes, the end screen. The buttons are pressed as a player presses them.
/// At the end of each state the tour logs the layout check (<see cref="UiAudit"/> and the
/// interface's own parts) and saves the state's screenshot beside the GLADES_SCREENSHOT path
/// ("resource-bar", "pause-open", "cheat-menu", "pause-abandon", "pause-end", each with
/// "-&lt;W&gt;x&lt;H&gt;.png"); then the program ends.
/// </summary>
internal sealed class PauseTour : Tour
{
    public const string Name = "pause-tour";

    /// <summary>Each state and the name of its screenshot.</summary>
    public static readonly (string State, string Shot)[] Shots =
        [("resources", "resource-bar"), ("open", "pause-open"), ("cheats", "cheat-menu"), ("abandon", "pause-abandon"), ("end", "pause-end")];

    protected override IReadOnlyList<string> States { get; } = [.. Shots.Select(s => s.State)];

    protected override int FramesPerState => 40;

    public static Action<Scene> Adder(string? screenshotPath) => Adder<PauseTour>("PauseTour", screenshotPath);

    protected override bool Ready(General general, ManageUI ui) => MatchReadyInDebugMode(general, general.gameStepId >= 30);

    protected override void Enter(General general, ManageUI ui, string name)
    {
        switch (name)
        {
            case "resources":
                ui.introText?.SetActive(false);
                var local = general.locallyControlledPlayer!;
                for (var r = 0; r < 3 && r < local.resources.Count; r++)
                {
                    local.resources[r] = 9_999_999;
                }

                ui.UpdateResourceShowing();
                break;
            case "open":
                PauseMenu.Open(general, ui);
                break;
            case "cheats":
                Press(ui.inGameMenu, ManageUI.ToggleCheatMenuName);
                break;
            case "abandon":
                Press(ui.inGameMenu, "AbandonButton");
                break;
            case "end":
                Press(ui.abandonConfirmMenu, "YesButton");
                break;
        }
    }

    protected override void Report(ManageUI ui, string name)
    {
        ui.toolTipGroup?.SetActive(false);
        var problems = TourAudit.Check(Scene, Services.Screen);
        problems.AddRange(HudLayout.Overlaps(ui));
        Logged("Pause tour", name, problems, Shots.First(s => s.State == name).Shot);
    }
}
