using Glades.Platform;

namespace Glades.Menus;

/// <summary>The end-of-match score screen and the cards of newly unlocked items.</summary>
public static class EndScreenPanels
{
    public static GameObject BuildStats(MenuBuild build) =>
        MenuLook.Frame(build, MenuPanels.StatsMenu, MenuTexts.MatchOver);

    public static GameObject BuildUnlocked(MenuBuild build) =>
        MenuLook.Frame(build, MenuPanels.UnlockedMenu, MenuTexts.Unlocked);
}
