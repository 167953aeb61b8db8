using Glades.Content;
using Glades.Core;
using Glades.Interface;
using Glades.Menus;
using Glades.Platform;

namespace Glades.Desktop.TestScenes;

/// <summary>
/// The new-game set-up and the settings, walked by their buttons: the race, game-mode,
/// monster-hunt, full-conquest, computers and network panels, then the settings with the language
/// list, the key list and the credits. Each state logs its layout check and saves
/// "setup-&lt;state&gt;-&lt;W&gt;x&lt;H&gt;.png" beside the GLADES_SCREENSHOT path.
/// </summary>
internal sealed class SetUpTour : MenuTour
{
    public new const string Name = "setup-tour";

    protected override IReadOnlyList<string> States { get; } =
        ["races", "game-mode", "monster-hunt", "full-conquest", "computers", "network", "settings", "language", "controls", "credits"];

    protected override string LogName => "Set-up tour";

    protected override string ShotPrefix => "setup";

    public static new Action<Scene> Adder(string? screenshotPath) => Adder<SetUpTour>("SetUpTour", screenshotPath);

    protected override void Enter(General general, ManageUI ui, string name)
    {
        switch (name)
        {
            case "races":
                Press(ui.introMenu, IntroVideo.CloseButtonName);
                Press(ui.startMenu, "NewGameButton");
                break;
            case "game-mode":
                Press(ui.newGameRacesMenu, SetUpNames.NextButton);
                break;
            case "monster-hunt":
                Press(ui.newGameGameModeMenu, SetUpNames.NextButton);
                break;
            case "full-conquest":
                // Only the lock cheats open this panel; the tour calls its handler as they do.
                Press(ui.newGameMonsterHuntMenu, SetUpNames.BackButton);
                Handlers(ui)?.NewGameFullConquest();
                break;
            case "computers":
                Press(ui.newGameFullConquestMenu, SetUpNames.BackButton);
                ui.ActivateGameMode(general.manageContent.gameModes[GameMode.VersusComputers]);
                Press(ui.newGameGameModeMenu, SetUpNames.NextButton);
                break;
            case "network":
                Press(ui.newGameSkirmishMenu, SetUpNames.BackButton);
                ui.newGameGameModeMenu?.SetActive(false);
                Handlers(ui)?.NewGameGameModeMultiplayer();
                break;
            case "settings":
                Press(ui.multiStep1Menu, SetUpNames.BackButton);
                Press(ui.startMenu, "SettingsButton");
                break;
            case "language":
                Press(ui.settingsMenu, "LanguageButton");
                break;
            case "controls":
                Press(ui.localizationMenu, "BackButton");
                Press(ui.settingsMenu, "HotkeysButton");
                break;
            case "credits":
                Press(ui.controlsMenu, "BackButton");
                Press(ui.settingsMenu, "BackButton");
                Press(ui.startMenu, "CreditsButton");
                break;
        }
    }

    private static MainMenuButtons? Handlers(ManageUI ui) => ui.newGameGameModeMenu?.GetComponentInChildren<MainMenuButtons>(includeInactive: true);
}
