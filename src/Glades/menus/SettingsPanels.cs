using Glades.Platform;

namespace Glades.Menus;

/// <summary>The settings, language, key list and credits panels.</summary>
public static class SettingsPanels
{
    public static GameObject BuildSettings(MenuBuild build) =>
        MenuLook.Frame(build, MenuPanels.SettingsMenu, MenuTexts.Settings, MenuLook.BackToMainOrInGame);

    public static GameObject BuildLocalization(MenuBuild build) =>
        MenuLook.Frame(build, MenuPanels.LocalizationMenu, MenuTexts.Language, new MenuButtonRow("BackButton", MenuTexts.Back, b => b.BackToSettingsMenu()));

    public static GameObject BuildControls(MenuBuild build) =>
        MenuLook.Frame(build, MenuPanels.ControlsMenu, MenuTexts.Hotkeys, new MenuButtonRow("BackButton", MenuTexts.Back, b => b.BackToSettingsMenu()));

    public static GameObject BuildCredits(MenuBuild build) =>
        MenuLook.Frame(build, MenuPanels.CreditsMenu, MenuTexts.Credits, MenuLook.BackToMainOrInGame);
}
