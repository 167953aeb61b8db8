using Glades.Platform;

namespace Glades.Menus;

/// <summary>The treasury room and its debug controls.</summary>
public static class TreasuryPanels
{
    public static GameObject BuildTreasure(MenuBuild build) =>
        MenuLook.Frame(build, MenuPanels.TreasureMenu, MenuTexts.Treasury, MenuLook.BackToStart);

    public static GameObject BuildTreasuryDebug(MenuBuild build) =>
        MenuLook.Empty(build, MenuPanels.TreasuryDebugMenu);
}
