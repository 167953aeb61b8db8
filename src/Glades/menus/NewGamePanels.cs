using Glades.Platform;

namespace Glades.Menus;

/// <summary>The new-game set-up panels: game mode, race, the three modes' options and the network match.</summary>
public static class NewGamePanels
{
    public static GameObject BuildGameMode(MenuBuild build) =>
        MenuLook.Frame(build, MenuPanels.NewGameGameMode, MenuTexts.ChooseGameMode, MenuLook.BackToStart);

    public static GameObject BuildRaces(MenuBuild build) =>
        MenuLook.Frame(build, MenuPanels.NewGameRaces, MenuTexts.ChooseRace, new MenuButtonRow("StartButton", MenuTexts.StartGame, b => b.NewGameActualStart()), MenuLook.BackToStart);

    public static GameObject BuildMonsterHunt(MenuBuild build) =>
        MenuLook.Frame(build, MenuPanels.NewGameMonsterHunt, "game_modes_monster_hunt_name", MenuLook.BackToStart);

    public static GameObject BuildFullConquest(MenuBuild build) =>
        MenuLook.Frame(build, MenuPanels.NewGameFullConquest, "game_modes_full_conquest_name", MenuLook.BackToStart);

    public static GameObject BuildComputers(MenuBuild build) =>
        MenuLook.Frame(build, MenuPanels.NewGameComputers, "game_modes_vs_computers_name", MenuLook.BackToStart);

    public static GameObject BuildMultiStep1(MenuBuild build) =>
        MenuLook.Frame(build, MenuPanels.MultiStep1Menu, MenuTexts.NetworkMatch, MenuLook.BackToStart);
}
