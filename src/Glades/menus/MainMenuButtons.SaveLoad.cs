namespace Glades.Menus;

/// <summary>The handlers that open the save and load menus.</summary>
public sealed partial class MainMenuButtons
{
    /// <summary>Opens the list of save files, from the start menu or the pause menu.</summary>
    public void LoadGameFromMainOrIngameMenu() => OpenMenu(manageUI?.loadGameMenu);
}
