using Glades.Core;
using Glades.Platform;
using Glades.Platform.Input;

namespace Glades.Menus;

/// <summary>
/// The settings, language, key list and credits handlers. Every change is stored at once through
/// the match controller's option setters; while the controller puts the stored quality into its
/// toggle at start-up (<see cref="General.ignoreToggleActions"/>) the handlers do nothing.
/// </summary>
public sealed partial class MainMenuButtons
{
    /// <summary>Screens lower than this cannot take an interface scale above 1 outside a match.</summary>
    public const int LargeScaleMinScreenHeight = 1080;

    /// <summary>Opens the settings from the start menu or the pause menu, the controls showing the stored options.</summary>
    public void SettingsFromMainOrIngameMenu()
    {
        if (general == null || manageUI == null)
        {
            return;
        }

        var ui = manageUI;
        ui.setUpHooks.raiseAdPoint?.Invoke(1);
        ui.menuHooks.hideQuickAddPanel?.Invoke();
        OpenMenu(ui.settingsMenu);
        ui.soundSlider?.SetValueWithoutNotify(general.soundSetting / 10);
        ui.musicSlider?.SetValueWithoutNotify(general.musicSetting / 10);
        ui.scrollSpeedSlider?.SetValueWithoutNotify(general.services.cameraMoves.scrollSpeed);
        ui.zoomSpeedSlider?.SetValueWithoutNotify(general.services.cameraMoves.zoomSpeed);
        DebugSwitchKeys();
        ui.edgeScrollToggle?.SetIsOnWithoutNotify(general.edgeScrollSetting != 0);
        RefreshUIScaleButtonsActivity();
        ui.fullScreenToggle?.SetIsOnWithoutNotify(general.fullScreenSetting == 1);
        UIScaleButtonsInteractable(general.isInMainMenu > 0, Services.Screen.Height);
        ui.UpdateResolutionDropdownOptions();
        if (ui.resolutionDropdown != null)
        {
            ui.resolutionDropdown.Interactable = general.isInMainMenu > 0;
        }
    }

    /// <summary>
    /// Outside a match every interface-scale button can be pressed, except those above 1 on a screen
    /// under 1080 pixels high; during a match none can, and each says why.
    /// </summary>
    private void UIScaleButtonsInteractable(bool outsideMatch, int screenHeight)
    {
        var objects = new List<GameObject>();
        Scene.FindAllWithTag(TagGroups.UIScaleOption, objects, includeInactive: true);
        var disabledTip = general?.localizationManager?.dictionary is { } phrases && phrases.TryGetValue("option_disabled_during_game", out var tip) ? tip : "";
        foreach (var o in objects)
        {
            if (o.GetComponent<MainMenuButtons>() is not { } b || b.button == null)
            {
                continue;
            }

            if (outsideMatch)
            {
                b.button.Interactable = !UIScaleLockedOnScreen(b.nr, screenHeight);
                b.tipText = "";
            }
            else
            {
                b.tipText = disabledTip;
                b.button.Interactable = false;
            }
        }
    }

    /// <summary>Whether the interface scale <paramref name="nr"/> / 10 is refused on a screen of that height.</summary>
    public static bool UIScaleLockedOnScreen(int nr, int screenHeight) => screenHeight < LargeScaleMinScreenHeight && nr > 10;

    /// <summary>Z, X and B held (none of C, V and left Control) when the settings open switch debug mode for this run.</summary>
    private void DebugSwitchKeys()
    {
        var input = Services.Input;
        if (general == null || !(input.GetKey(KeyCode.Z) && input.GetKey(KeyCode.X) && input.GetKey(KeyCode.B)) || input.GetKey(KeyCode.C) || input.GetKey(KeyCode.V) || input.GetKey(KeyCode.LeftControl))
        {
            return;
        }

        general.debugModeQM = general.debugModeQM <= 0 ? 1 : 0;
        Log.Warning("Debug mode set: " + general.debugModeQM);
    }

    /// <summary>A slider value v (0 to 100) stored as v x 10 rounded to the nearest whole number.</summary>
    public static int VolumeFromSlider(float v) => (int)MathF.Round(v * 10f, MidpointRounding.AwayFromZero);

    public void ToggleSoundSetting()
    {
        if (OptionsReady() is { } g && slider != null)
        {
            g.SetSound(VolumeFromSlider(slider.Value), 1);
        }
    }

    public void ToggleMusicSetting()
    {
        if (OptionsReady() is { } g && slider != null)
        {
            g.SetMusic(VolumeFromSlider(slider.Value), 1);
        }
    }

    public void ToggleScrollSpeed()
    {
        if (OptionsReady() is { } g && slider != null)
        {
            g.SetScrollSpeed(slider.Value, 1);
        }
    }

    public void ToggleZoomSpeed()
    {
        if (OptionsReady() is { } g && slider != null)
        {
            g.SetZoomSpeed(slider.Value, 1);
        }
    }

    public void ToggleFullScreen()
    {
        if (OptionsReady() is { } g && toggle != null)
        {
            g.SetFullScreen(toggle.IsOn ? 1 : 0, 1);
        }
    }

    public void ToggleEdgeScroll()
    {
        if (OptionsReady() is { } g && toggle != null)
        {
            g.SetEdgeScroll(toggle.IsOn ? 1 : 0, 1);
        }
    }

    /// <summary>The quality toggle on stands for level 0, off for level 1; every thing then refreshes its animation speeds.</summary>
    public void ToggleQualitySetting()
    {
        if (FindGeneral() is not { } g)
        {
            Log.Warning("General null");
            return;
        }

        if (g.ignoreToggleActions == 1 || toggle == null)
        {
            return;
        }

        g.SetQuality(toggle.IsOn ? 0 : 1, 1);
        foreach (var thing in g.allThings)
        {
            thing.UpdateAnimationWithSpeeds();
        }
    }

    /// <summary>Sets the interface scale <see cref="nr"/> / 10, stored, and repaints the scale buttons.</summary>
    public void ToggleUIScale()
    {
        if (OptionsReady() is { } g)
        {
            g.SetUIScale(nr / 10f, 1);
            RefreshUIScaleButtonsActivity();
        }
    }

    /// <summary>Switches to the offered resolution of that row, stored; nothing without the resolution list.</summary>
    public void SetResolutionToCurrentOption(int optionId)
    {
        if (OptionsReady() is not { } g || manageUI?.manageResolutions is not { } resolutions)
        {
            return;
        }

        if (optionId < 0 || optionId >= resolutions.resolutionsV2.Count)
        {
            Log.Warning("Resolution row " + optionId + " is not offered");
            return;
        }

        var (w, h) = resolutions.resolutionsV2[optionId];
        g.SetResolutionTo(w, h, 1);
    }

    public void ShowControlsMenu()
    {
        Show(manageUI?.controlsMenu);
        Hide(manageUI?.inGameMenu, manageUI?.settingsMenu);
        manageUI?.UpdateControlsContentText();
    }

    public void LanguageMenu() => manageUI?.UpdateLanguageMenu();

    /// <summary>Applies the row's translation and returns to the settings.</summary>
    public void LoadThisLocalization()
    {
        general?.SetLocalization(associatedFname);
        Show(manageUI?.settingsMenu);
        Hide(manageUI?.localizationMenu);
    }

    /// <summary>Opens the credits.</summary>
    public void ShowCreditsMenu() => OpenMenu(manageUI?.creditsMenu);

    /// <summary>The match controller, once the handlers may act: found through the "Manager" object when still empty, and none while start-up fills the toggles.</summary>
    private General? OptionsReady() => FindGeneral() is { ignoreToggleActions: not 1 } g ? g : null;

    /// <summary>
    /// The match controller, found through the "Manager" object when still empty; a control of a menu
    /// not opened yet has not run its look-ups, so its slider and toggle are taken here too.
    /// </summary>
    private General? FindGeneral()
    {
        slider ??= GameObject.GetComponent<Platform.Ui.UiSlider>();
        toggle ??= GameObject.GetComponent<Platform.Ui.UiToggle>();
        return general ??= Scene.Find(Content.LocalizedText.ManagerObjectName, includeInactive: true)?.GetComponent<General>();
    }

}
