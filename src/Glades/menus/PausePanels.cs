using Glades.Platform;

namespace Glades.Menus;

/// <summary>The pause menu and the cheat buttons.</summary>
public static class PausePanels
{
    public static GameObject BuildInGameMenu(MenuBuild build) =>
        MenuLook.Frame(build, MenuPanels.InGameMenu, MenuTexts.Pause);

    public static GameObject BuildCheatsBlock(MenuBuild build) =>
        MenuLook.Empty(build, MenuPanels.CheatsBlock);
}
