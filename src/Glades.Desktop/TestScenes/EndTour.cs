using System.Globalization;
using Glades.Core;
using Glades.Interface;
using Glades.Menus;
using Glades.Menus.Treasury;
using Glades.Platform;
using Glades.Platform.Ui;

namespace Glades.Desktop.TestScenes;

/// <summary>
/// A match won through the debug menu's winning cheat, walked on by the screens' own buttons: the
/// end screen after its count-up, the treasury with its help, the treasury's heap once the help is
/// closed (the debug panel's cap and speed sliders moved up and five victories added per level),
/// and the cards of what the victory unlocked. The tour switches the debug menu on as a tester's
/// build has it. At the end of each state it logs the layout check and saves
/// "&lt;state&gt;-&lt;W&gt;x&lt;H&gt;.png" beside the GLADES_SCREENSHOT path; then the program ends.
/// </summary>
internal sealed class EndTour : Tour
{
    public const string Name = "end-tour";

    /// <summary>The cap the tour sets with the debug slider, so the heap is a heap.</summary>
    public const float TourCap = 60000f;

    protected override IReadOnlyList<string> States { get; } = ["end-stats", "treasury-help", "treasury-heap", "end-cards"];

    /// <summary>Long enough for the victory's countdown and the score's count-up, and for a heap to fall.</summary>
    protected override int FramesPerState => 520;

    public static Action<Scene> Adder(string? screenshotPath) => Adder<EndTour>("EndTour", screenshotPath);

    protected override bool Ready(General general, ManageUI ui) => MatchReady(general, general.levelDuration >= 6000, debugMode: true);

    protected override void Enter(General general, ManageUI ui, string name)
    {
        switch (name)
        {
            case "end-stats":
                ui.introText?.SetActive(false);
                CheatMenu.Cheat(general, ui, MatchCheat.WinGame);
                break;
            case "treasury-help":
                Press(ui.statsMenu, "ContinueButton", includeInactive: true);
                break;
            case "treasury-heap":
                Press(ui.treasureMenu, "HelpCloseButton", includeInactive: true);
                Press(ui.treasureMenu, "TreasuryDebugButton", includeInactive: true);
                Press(ui.treasuryDebugMenu, "AddVictoriesButton", includeInactive: true);
                Slide(ui.treasuryDebugMenu, TreasuryPanels.CapSlider, TourCap);
                Slide(ui.treasuryDebugMenu, TreasuryPanels.SpeedSlider, TreasuryRoom.MaxSpawnSpeed);
                break;
            case "end-cards":
                Press(ui.treasureMenu, "TreasuryDebugButton", includeInactive: true);
                Press(ui.treasureMenu, "ContinueButton", includeInactive: true);
                break;
        }
    }

    private static void Slide(GameObject? panel, string name, float value)
    {
        if (panel?.FindChild("Buttons/" + name + "/Slider")?.GetComponent<UiSlider>() is { } slider)
        {
            slider.Value = value;
        }
        else
        {
            Log.Error("End tour: no slider " + name);
        }
    }

    protected override void Report(ManageUI ui, string name)
    {
        var screen = Services.Screen;
        var problems = TourAudit.Check(Scene, screen);
        foreach (var problem in problems)
        {
            Log.Info($"End tour {name}: problem {problem}");
        }

        var pieces = ui.treasury?.treasurePieces.Count ?? 0;
        Log.Info(string.Create(CultureInfo.InvariantCulture, $"End tour {name}: {problems.Count} problems at {screen.Width}x{screen.Height}, {pieces} treasure pieces."));
        TestShots.Wanted.Enqueue(Path.Combine(folder, $"{name}-{screen.Width}x{screen.Height}.png"));
    }
}
