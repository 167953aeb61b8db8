using Glades.Platform;

namespace Glades.Menus;

/// <summary>The free-resource panel of the menus and the quick-add panel of the match.</summary>
public static class AdvertPanels
{
    public static GameObject BuildAdvertingAdd(MenuBuild build) => FreeResourcePanel.Build(build);

    public static GameObject BuildQuickAddSoldier(MenuBuild build) =>
        MenuLook.Empty(build, MenuPanels.QuickAddSoldier);
}
