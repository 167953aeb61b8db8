using Glades.Interface.Camera;
using Glades.Platform;

namespace Glades.Menus;

/// <summary>The navigation handlers: back to the start menu, to the main or pause menu, to the save and settings menus.</summary>
public sealed partial class MainMenuButtons
{
    /// <summary>Back to the start menu from any menu outside a match: every set-up and shared menu hidden, the menu background shown.</summary>
    public void BackToMainMenuStart()
    {
        if (general == null || manageUI == null)
        {
            return;
        }

        var ui = manageUI;
        general.isInMainMenu = 1;
        ui.SetStartMenuAndLogoActive(1);
        Hide(SetUpMenus(ui));
        Hide(ui.inGameMenu, ui.settingsMenu, ui.creditsMenu, ui.statsMenu);
        Show(ui.menuBackImage, ui.buildNumberGroup, ui.AdvertingAdd);
    }

    /// <summary>
    /// Back from a shared menu (settings, load): outside a match to the start menu over the menu
    /// background, during a match to the pause menu over the darkened match.
    /// </summary>
    public void BackToMainOrIngameMenu()
    {
        if (general == null || manageUI == null)
        {
            return;
        }

        var ui = manageUI;
        if (general.isInMainMenu == 1)
        {
            ui.SetStartMenuAndLogoActive(1);
            Hide(SetUpMenus(ui));
            Hide(ui.inGameMenu, ui.settingsMenu, ui.creditsMenu, ui.loadGameMenu);
            Show(ui.menuBackImage);
            return;
        }

        ui.ShowInGameMenu();
        Hide(ui.settingsMenu, ui.loadGameMenu, ui.saveGameMenu, ui.overWriteMenu);
        Show(ui.menuBackDarken);
        ui.menuHooks.showQuickAddPanel?.Invoke();
    }

    /// <summary>Back from the overwrite question to the save dialog.</summary>
    public void BackToSavingMenu()
    {
        manageUI?.saveGameMenu?.SetActive(true);
        manageUI?.overWriteMenu?.SetActive(false);
    }

    /// <summary>Back from the language or key list to the settings.</summary>
    public void BackToSettingsMenu()
    {
        manageUI?.settingsMenu?.SetActive(true);
        manageUI?.localizationMenu?.SetActive(false);
        manageUI?.controlsMenu?.SetActive(false);
    }

    /// <summary>Closes the title sequence and opens the start menu, as the end of the sequence does.</summary>
    public void CloseIntroVideo()
    {
        manageUI?.introMenu?.SetActive(false);
        manageUI?.menuBackImage?.SetActive(true);
        BackToMainMenuStart();
        Log.Info("Title sequence closed; the start menu is shown");
    }

    /// <summary>The zoom buttons of the match screen: closer, or further away; either ends attack-move mode.</summary>
    public void ZoomPlus() => Zoom(1f);

    public void ZoomMinus() => Zoom(-1f);

    private void Zoom(float direction)
    {
        if (manageUI == null)
        {
            return;
        }

        Scene.Find(CameraMoves.ObjectName, includeInactive: true)?.GetComponent<CameraMoves>()?.ChangeZoom(direction * manageUI.buttonZoomSpeed);
        manageUI.CancelAttackMoveMode();
    }

    /// <summary>Press and release handlers of the map-scroll arrows: while a flag is set the camera pans that way every frame.</summary>
    public void UpOnclcik() => Arrows(a => a.IsLongUp = true);

    public void DownOnclcik() => Arrows(a => a.IsLongDown = true);

    public void LeftOnclcik() => Arrows(a => a.IsLongLeft = true);

    public void RightOnclcik() => Arrows(a => a.IsLongRight = true);

    public void NoUpOnclcik() => Arrows(a => a.IsLongUp = false);

    public void NoDownOnclcik() => Arrows(a => a.IsLongDown = false);

    public void NoLeftOnclcik() => Arrows(a => a.IsLongLeft = false);

    public void NoRightOnclcik() => Arrows(a => a.IsLongRight = false);

    private static void Arrows(Action<MoveDiTu> set)
    {
        if (MoveDiTu.instance is { } arrows)
        {
            set(arrows);
        }
    }

    /// <summary>
    /// Opens a menu in place of the one shown: the start menu and logo, the pause menu and the
    /// set-up menus hidden, the panel shown over the menu background outside a match or over the
    /// darkened match during one.
    /// </summary>
    public void OpenMenu(GameObject? panel)
    {
        if (manageUI == null)
        {
            return;
        }

        var ui = manageUI;
        var inMainMenu = general is { isInMainMenu: > 0 };
        ui.SetStartMenuAndLogoActive(0);
        Hide(SetUpMenus(ui));
        Hide(ui.inGameMenu);
        (inMainMenu ? ui.menuBackImage : ui.menuBackDarken)?.SetActive(true);
        panel?.SetActive(true);
    }

    /// <summary>The set-up menus a return to the start menu leaves behind, every one of them.</summary>
    private static GameObject?[] SetUpMenus(Interface.ManageUI ui) =>
        [ui.newGameGameModeMenu, ui.newGameRacesMenu, ui.newGameMonsterHuntMenu, ui.newGameFullConquestMenu, ui.newGameSkirmishMenu, ui.multiStep1Menu];

    private static void Hide(params GameObject?[] panels)
    {
        foreach (var p in panels)
        {
            p?.SetActive(false);
        }
    }

    private static void Show(params GameObject?[] panels)
    {
        foreach (var p in panels)
        {
            p?.SetActive(true);
        }
    }
}
