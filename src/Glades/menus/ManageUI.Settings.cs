using System.Text;
using Glades.Menus;
using Glades.Platform;
using Glades.Platform.Ui;

namespace Glades.Interface;

/// <summary>
/// The settings half of the interface controller: the settings menu's controls (found by name when
/// the menus are wired), the resolution rows, the language list and the key list.
/// </summary>
public sealed partial class ManageUI
{
    /// <summary>The colour tag around the key names of the key list.</summary>
    public const string KeyColourOpen = "<color=#F6EF0DFF>";
    public const string KeyColourClose = "</color>";

    /// <summary>Canvas units of one language row.</summary>
    public const float LanguageRowHeight = 45f;

    public UiSlider? soundSlider;
    public UiSlider? musicSlider;
    public UiSlider? scrollSpeedSlider;
    public UiSlider? zoomSpeedSlider;
    public UiToggle? fullScreenToggle;
    public UiToggle? edgeScrollToggle;
    public UiToggle? qualityToggle;
    public UiDropdown? resolutionDropdown;
    public UiText? controlsContentText;
    public GameObject? localizationOptionsContent;
    public ManageResolutions? manageResolutions;

    /// <summary>The template of a language row.</summary>
    public Template localizationOptionPref = SettingsPanels.LanguageRow;

    /// <summary>Finds the settings menu's controls by name; a missing one stays empty.</summary>
    public void WireSettings()
    {
        soundSlider = Find(SettingsPanels.SoundSlider)?.GetComponent<UiSlider>();
        musicSlider = Find(SettingsPanels.MusicSlider)?.GetComponent<UiSlider>();
        scrollSpeedSlider = Find(SettingsPanels.ScrollSpeedSlider)?.GetComponent<UiSlider>();
        zoomSpeedSlider = Find(SettingsPanels.ZoomSpeedSlider)?.GetComponent<UiSlider>();
        fullScreenToggle = Find(SettingsPanels.FullScreenToggle)?.GetComponent<UiToggle>();
        edgeScrollToggle = Find(SettingsPanels.EdgeScrollToggle)?.GetComponent<UiToggle>();
        qualityToggle = Find(SettingsPanels.QualityToggle)?.GetComponent<UiToggle>();
        resolutionDropdown = Find(SettingsPanels.ResolutionDropdown)?.GetComponent<UiDropdown>();
        controlsContentText = Find(SettingsPanels.ControlsContentText)?.GetComponent<UiText>();
        localizationOptionsContent = Find(SettingsPanels.LocalizationOptionsContent);
        manageResolutions ??= GetComponent<ManageResolutions>();
        UpdateResolutionDropdownOptions();
    }

    /// <summary>Puts the quality level into its toggle; the match controller keeps the toggle's handler from storing it back.</summary>
    public void SetQualityToggle(bool isOn)
    {
        if (qualityToggle != null)
        {
            qualityToggle.IsOn = isOn;
        }
    }

    /// <summary>One row per offered resolution, reading width "x" height; the rows redraw at once.</summary>
    public void UpdateResolutionDropdownOptions()
    {
        if (manageResolutions == null || resolutionDropdown == null)
        {
            return;
        }

        // The window's size stands in for modes too low to offer; it is taken as it is now.
        if (manageResolutions.OffersOnlyTheWindowSize)
        {
            manageResolutions.TakeScreen();
        }

        resolutionDropdown.ClearOptions();
        resolutionDropdown.AddOptions(manageResolutions.resolutionsV2.Select(ManageResolutions.Label));
        var current = manageResolutions.resolutionsV2.IndexOf((Services.Screen.Width, Services.Screen.Height));
        resolutionDropdown.SetValueWithoutNotify(Math.Max(0, current));
        resolutionDropdown.RefreshShownValue();
        Find(SettingsPanels.NoResolutionsText)?.SetActive(manageResolutions.resolutionsV2.Count == 0);
        resolutionDropdown.GameObject.SetActive(false);
        resolutionDropdown.GameObject.SetActive(true);
    }

    /// <summary>Opens the language list: one row per translation file found, named by its display name.</summary>
    public void UpdateLanguageMenu()
    {
        Log.Info("Updating language menu");
        localizationMenu?.SetActive(true);
        settingsMenu?.SetActive(false);
        var content = localizationOptionsContent;
        var phrases = general?.localizationManager;
        if (content == null || phrases == null)
        {
            return;
        }

        foreach (var child in content.Children.ToList())
        {
            child.Destroy();
        }

        phrases.FindLocalizationOptions(Services.Files);
        foreach (var option in phrases.localizationOptions)
        {
            var row = Scene.Instantiate(localizationOptionPref, content);
            var button = row.GetComponent<MainMenuButtons>();
            if (button == null)
            {
                continue;
            }

            button.associatedFname = option.fname;
            if (button.text == null || button.textShadow == null)
            {
                Log.Warning("Localization option doesnt have texts");
                continue;
            }

            button.text.Text = option.name;
            button.textShadow.Text = option.name;
        }

        content.GetComponent<RectTransform>()?.SetHeight(LanguageRowHeight * phrases.localizationOptions.Count);
    }

    /// <summary>The key list, from the phrase table, with the key names in the key colour; the text redraws at once.</summary>
    public void UpdateControlsContentText()
    {
        if (controlsContentText == null || general?.localizationManager is not { } phrases)
        {
            return;
        }

        controlsContentText.Text = ControlsText(phrases.dictionary);
        controlsContentText.GameObject.SetActive(false);
        controlsContentText.GameObject.SetActive(true);
    }

    /// <summary>The key list's text, assembled from the phrases.</summary>
    public static string ControlsText(Content.PhraseTable dict)
    {
        var s = new StringBuilder();
        s.Append(dict["option_move_around"]).Append(" - ").Append(KeyColourOpen)
            .Append(dict["key_w"]).Append(", ").Append(dict["key_a"]).Append(", ").Append(dict["key_s"]).Append(", ").Append(dict["key_d"])
            .Append(KeyColourClose).Append('\n');
        s.Append(dict["menus_hotkeys_quick_save"]).Append(" - ").Append(KeyColourOpen).Append(dict["key_f5"]).Append(KeyColourClose).Append('\n');
        s.Append(dict["menus_hotkeys_quick_load"]).Append(" - ").Append(KeyColourOpen).Append(dict["key_f7"]).Append(KeyColourClose).Append('\n').Append('\n');
        s.Append(dict["menus_hotkeys_add_to_group"]).Append(" - ").Append(KeyColourOpen).Append(dict["key_control"]).Append(" + 1,2,3...").Append(KeyColourClose).Append('\n');
        s.Append(dict["menus_hotkeys_select_control_group"]).Append(" - ").Append(KeyColourOpen).Append("1,2,3...").Append(KeyColourClose).Append('\n');
        return s.ToString();
    }
}
