using Glades.Interface;
using Glades.Platform;

namespace Glades.Menus;

/// <summary>One menu panel: its scene object, the interface controller's field that keeps it, and the code that builds it.</summary>
/// <param name="Name">The scene object's name, by which the controller finds the panel when it is created.</param>
/// <param name="Keep">Stores the found object (or none) in the controller's field.</param>
/// <param name="Build">Builds the panel under the main canvas, hidden unless it opens shown; returns its object.</param>
public sealed record MenuPanel(string Name, Action<ManageUI, GameObject?> Keep, Func<MenuBuild, GameObject> Build);

/// <summary>
/// Every menu panel of the game, in drawing order: a later row draws over an earlier one. The menus
/// and the match share the main canvas; these panels stand on it after the match interface, so a
/// menu covers the match. A panel is found by its name and shown or hidden as a whole. Each group of
/// menus builds its panels in its own file; this table is the one place that names them all.
/// </summary>
public static class MenuPanels
{
    public const string MenuBackImage = "MenuBackImage";
    public const string MenuBackDarken = "MenuBackDarken";
    public const string LogoContainer = "LogoContainer";
    public const string StartMenu = "StartMenu";
    public const string BuildNumberGroup = "BuildNumberGroup";
    public const string NewGameGameMode = "NewGameGameMode";
    public const string NewGameRaces = "NewGameRaces";
    public const string NewGameMonsterHunt = "NewGameMonsterHunt";
    public const string NewGameFullConquest = "NewGameFullConquest";
    public const string NewGameComputers = "NewGameComputers";
    public const string MultiStep1Menu = "MultiStep1Menu";
    public const string InGameMenu = "InGameMenu";
    public const string CheatsBlock = "CheatsBlock";
    public const string SettingsMenu = "SettingsMenu";
    public const string LocalizationMenu = "LocalizationMenu";
    public const string ControlsMenu = "ControlsMenu";
    public const string CreditsMenu = "CreditsMenu";
    public const string LoadGameMenu = "LoadGameMenu";
    public const string SaveGameMenu = "SaveGameMenu";
    public const string OverWriteMenu = "OverWriteMenu";
    public const string StatsMenu = "StatsMenu";
    public const string UnlockedMenu = "UnlockedMenu";
    public const string TreasureMenu = "TreasureMenu";
    public const string TreasuryDebugMenu = "TreasuryDebugMenu";
    public const string AdvertingAdd = "AdvertingAdd";
    public const string QuickAddSoldier = "QuickAddSoldier";
    public const string IntroText = "IntroText";
    public const string IntroMenu = "IntroMenu";
    public const string FrontCover = "FrontCover";
    public const string ReplayMenu = "ReplayMenu";
    public const string ReplayStatus = "ReplayStatus";

    /// <summary>The start menu's button that opens the network match menu; a button, not a panel, but kept like one.</summary>
    public const string MultiPlayerButton = "MultiPlayerButton";

    public static readonly MenuPanel[] All =
    [
        new(ReplayStatus, (ui, o) => ui.replayStatus = o, ReplayPanels.BuildStatus),
        new(MenuBackImage, (ui, o) => ui.menuBackImage = o, MenuBackgrounds.BuildImage),
        new(MenuBackDarken, (ui, o) => ui.menuBackDarken = o, MenuBackgrounds.BuildDarken),
        new(LogoContainer, (ui, o) => ui.logoContainer = o, StartMenuPanel.BuildLogo),
        new(BuildNumberGroup, (ui, o) => ui.buildNumberGroup = o, StartMenuPanel.BuildBuildNumber),
        new(NewGameGameMode, (ui, o) => ui.newGameGameModeMenu = o, NewGamePanels.BuildGameMode),
        new(NewGameRaces, (ui, o) => ui.newGameRacesMenu = o, NewGamePanels.BuildRaces),
        new(NewGameMonsterHunt, (ui, o) => ui.newGameMonsterHuntMenu = o, NewGamePanels.BuildMonsterHunt),
        new(NewGameFullConquest, (ui, o) => ui.newGameFullConquestMenu = o, NewGamePanels.BuildFullConquest),
        new(NewGameComputers, (ui, o) => ui.newGameSkirmishMenu = o, NewGamePanels.BuildComputers),
        new(MultiStep1Menu, (ui, o) => ui.multiStep1Menu = o, NewGamePanels.BuildMultiStep1),
        new(InGameMenu, (ui, o) => ui.inGameMenu = o, PausePanels.BuildInGameMenu),
        new(CheatsBlock, (ui, o) => ui.cheatsBlock = o, PausePanels.BuildCheatsBlock),
        new(SettingsMenu, (ui, o) => ui.settingsMenu = o, SettingsPanels.BuildSettings),
        new(LocalizationMenu, (ui, o) => ui.localizationMenu = o, SettingsPanels.BuildLocalization),
        new(ControlsMenu, (ui, o) => ui.controlsMenu = o, SettingsPanels.BuildControls),
        new(CreditsMenu, (ui, o) => ui.creditsMenu = o, SettingsPanels.BuildCredits),
        new(LoadGameMenu, (ui, o) => ui.loadGameMenu = o, SaveLoadPanels.BuildLoadGame),
        new(ReplayMenu, (ui, o) => ui.replayMenu = o, ReplayPanels.BuildMenu),
        new(SaveGameMenu, (ui, o) => ui.saveGameMenu = o, SaveLoadPanels.BuildSaveGame),
        new(OverWriteMenu, (ui, o) => ui.overWriteMenu = o, SaveLoadPanels.BuildOverWrite),
        new(StatsMenu, (ui, o) => ui.statsMenu = o, EndScreenPanels.BuildStats),
        new(UnlockedMenu, (ui, o) => ui.unlockedMenu = o, EndScreenPanels.BuildUnlocked),
        new(TreasureMenu, (ui, o) => ui.treasureMenu = o, TreasuryPanels.BuildTreasure),
        new(TreasuryDebugMenu, (ui, o) => ui.treasuryDebugMenu = o, TreasuryPanels.BuildTreasuryDebug),
        new(AdvertingAdd, (ui, o) => ui.AdvertingAdd = o, AdvertPanels.BuildAdvertingAdd),
        new(QuickAddSoldier, (ui, o) => ui.QuickAddSoldier = o, AdvertPanels.BuildQuickAddSoldier),
        // The start menu after the free-resource panel, so that the veil of its load gate covers the panel too.
        new(StartMenu, (ui, o) => ui.startMenu = o, StartMenuPanel.Build),
        new(IntroText, (ui, o) => ui.introText = o, MatchStartPanel.Build),
        new(IntroMenu, (ui, o) => ui.introMenu = o, IntroPanel.Build),
        new(FrontCover, (ui, o) => ui.frontCover = o, MenuBackgrounds.BuildFrontCover),
        new(PauseMenu.AbandonConfirmName, (ui, o) => ui.abandonConfirmMenu = o, PausePanels.BuildAbandonConfirm),
        new(PauseMenu.QuitConfirmName, (ui, o) => ui.quitConfirmMenu = o, PausePanels.BuildQuitConfirm),
    ];

    /// <summary>Builds every panel under the main canvas, in the table's order, then the gate dialogs inside their menus.</summary>
    public static void BuildAll(MenuBuild build)
    {
        foreach (var panel in All)
        {
            var made = panel.Build(build);
            if (made.Name != panel.Name)
            {
                Log.Error("Menu panel built as '" + made.Name + "' instead of '" + panel.Name + "'");
            }
        }

        GatePanels.BuildAll(build);
    }

    /// <summary>Finds every panel by name and keeps it in its field; a missing panel is logged and its field stays empty.</summary>
    public static void Wire(ManageUI ui, Func<string, GameObject?> find)
    {
        foreach (var panel in All)
        {
            var found = find(panel.Name);
            if (found == null)
            {
                Log.Warning("Menu panel '" + panel.Name + "' not found");
            }

            panel.Keep(ui, found);
        }

        ui.multiPlayerButton = find(MultiPlayerButton);
    }
}
