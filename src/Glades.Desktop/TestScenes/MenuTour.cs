using Glades.Core;
using Glades.Interface;
using Glades.Menus;
using Glades.Platform;
using Glades.Platform.Ui;

namespace Glades.Desktop.TestScenes;

/// <summary>
/// The program as it opens, walked through its menus by their own buttons: the title sequence, the
/// start menu, the race menu, the match-start panel over a new match, the match in play and the
/// pause menu. At the end of each state the tour logs the layout check of the screen
/// (<see cref="UiAudit"/>) and saves "menu-tour-&lt;state&gt;-&lt;W&gt;x&lt;H&gt;.png" beside the GLADES_SCREENSHOT
/// path. Then the program ends.
/// </summary>
internal class MenuTour : Tour
{
    public const string Name = "menu-tour";

    protected override IReadOnlyList<string> States { get; } = ["title", "main", "races", "match-start", "playing", "pause", "save", "load"];

    protected override int FramesPerState => 40;

    public static Action<Scene> Adder(string? screenshotPath) => Adder<MenuTour>("MenuTour", screenshotPath);

    /// <summary>How the tour names itself in its log lines and its screenshots.</summary>
    protected virtual string LogName => "Menu tour";

    protected virtual string ShotPrefix => Name;

    /// <summary>Once start-up is done; the ad points the tour passes only log, so no advert covers a menu, and the gates stand open.</summary>
    protected override bool Ready(General general, ManageUI ui)
    {
        if (general.manageContent.appInitializationDone <= 0)
        {
            return false;
        }

        if (general.services.adPoints is not DesktopAdPoints)
        {
            QuietAdverts(general);

            // The tour walks the menus past the rewarded-video gates, which the gate tour walks through.
            GatesOpen.All(general, ui);
        }

        return true;
    }

    /// <summary>Each state is reached by pressing the button a player would press.</summary>
    protected override void Enter(General general, ManageUI ui, string name)
    {
        switch (name)
        {
            case "main":
                Press(ui.introMenu, IntroVideo.CloseButtonName);
                break;
            case "races":
                Press(ui.startMenu, "NewGameButton");
                break;
            case "match-start":
                Press(ui.newGameRacesMenu, SetUpNames.NextButton);
                Press(ui.newGameGameModeMenu, SetUpNames.NextButton);
                Press(ui.newGameMonsterHuntMenu, SetUpNames.StartButton);
                break;
            case "playing":
                ui.introTextComponent?.Click();
                break;
            case "pause":
                general.Pause();
                ui.ShowInGameMenu();
                break;
            case "save":
                Press(ui.inGameMenu, "SaveGameButton");
                break;
            case "load":
                // Saves under the offered name, so the load list has a row.
                Press(ui.saveGameMenu, "SaveButton");
                general.Pause();
                ui.ShowInGameMenu();
                Press(ui.inGameMenu, "LoadGameButton");
                break;
        }
    }

    protected override void Report(ManageUI ui, string name)
    {
        var screen = Services.Screen;

        // A tooltip the pointer left resting on a button, wherever the last test left it, is no part of the layout.
        ui.toolTipGroup?.SetActive(false);
        var problems = TourAudit.Check(Scene, screen);

        // The title sequence's skip button is an invisible cover of the whole screen, which grows a
        // little under the pointer like every menu button.
        problems.RemoveAll(p => p.Contains("'" + IntroVideo.CloseButtonName + "'", StringComparison.Ordinal));
        Logged(LogName, name, problems, ShotPrefix + "-" + name);
    }
}
