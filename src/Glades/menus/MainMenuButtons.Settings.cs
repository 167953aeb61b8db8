namespace Glades.Menus;

/// <summary>The handlers that open the settings and credits menus.</summary>
public sealed partial class MainMenuButtons
{
    /// <summary>Opens the settings, from the start menu or the pause menu.</summary>
    public void SettingsFromMainOrIngameMenu() => OpenMenu(manageUI?.settingsMenu);

    /// <summary>Opens the credits.</summary>
    public void ShowCreditsMenu() => OpenMenu(manageUI?.creditsMenu);
}
