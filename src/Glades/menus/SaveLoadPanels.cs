using Glades.Platform;

namespace Glades.Menus;

/// <summary>The load list, the save dialog and the overwrite question.</summary>
public static class SaveLoadPanels
{
    public static GameObject BuildLoadGame(MenuBuild build) =>
        MenuLook.Frame(build, MenuPanels.LoadGameMenu, MenuTexts.LoadGame, MenuLook.BackToMainOrInGame);

    public static GameObject BuildSaveGame(MenuBuild build) =>
        MenuLook.Frame(build, MenuPanels.SaveGameMenu, MenuTexts.SaveGame, MenuLook.BackToMainOrInGame);

    public static GameObject BuildOverWrite(MenuBuild build) =>
        MenuLook.Frame(build, MenuPanels.OverWriteMenu, MenuTexts.OverWrite, new MenuButtonRow("BackButton", MenuTexts.Back, b => b.BackToSavingMenu()));
}
