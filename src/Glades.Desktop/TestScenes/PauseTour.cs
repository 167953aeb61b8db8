using Glades.Core;
using Glades.Interface;
using Glades.Menus;
using Glades.Platform;
using Glades.Platform.Ui;

namespace Glades.Desktop.TestScenes;

/// <summary>
/// A match as a tester walks its pause menu: the resource bar holding seven-digit figures, then in
/// debug mode the pause menu with every row, the cheat panel beside it, the question before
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

    protected override bool Ready(General general, ManageUI ui) => MatchReady(general, general.gameStepId >= 30, debugMode: false);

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
                general.debugModeQM = 1;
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

    /// <summary>
    /// The match's interface is checked in the first state; over the darkened match the menus are
    /// checked on their own, since the interface under a menu is covered on purpose.
    /// </summary>
    protected override void Report(ManageUI ui, string name)
    {
        ui.toolTipGroup?.SetActive(false);
        var underMenus = name == "resources" ? null : Scene.Find(InGameHud.InGameUIName);
        underMenus?.SetActive(false);
        var problems = TourAudit.Check(Scene, Services.Screen);
        underMenus?.SetActive(true);
        problems.AddRange(HudLayout.Overlaps(ui));
        Logged("Pause tour", name, problems, Shots.First(s => s.State == name).Shot);
    }
}
