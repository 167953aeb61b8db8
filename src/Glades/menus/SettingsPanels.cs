/*
 * Builds four menu panels in code: settings, language list, key list and credits. Each Build
 * method makes a panel through MenuLook, places its parts from the top-left corner with
 * SetUpLook.Place and returns the panel. On the settings panel a running row number gives each
 * label and control its height, and each control carries its own MainMenuButtons component, which
 * its change handler is called with. The list and text areas start empty under fixed names, to be
 * filled later. The panels share no state beyond the constants and row tables here.
 */
using Glades.Content;
using Glades.Platform;
using Glades.Platform.Ui;

namespace Glades.Menus;

/// <summary>
/// The settings menu (volumes, camera speeds, edge scroll, full screen, quality, interface scale and
/// resolution, each control bound to its handler), the language list, the key list and the credits.
/// </summary>
public static class SettingsPanels
{
    public const string SoundSlider = "SoundSlider";
    public const string MusicSlider = "MusicSlider";
    public const string ScrollSpeedSlider = "ScrollSpeedSlider";
    public const string ZoomSpeedSlider = "ZoomSpeedSlider";
    public const string FullScreenToggle = "FullScreenToggle";
    public const string EdgeScrollToggle = "EdgeScrollToggle";
    public const string QualityToggle = "QualityToggle";
    public const string ResolutionDropdown = "ResolutionDropdown";
    public const string NoResolutionsText = "NoResolutionsText";
    public const string ControlsContentText = "ControlsContentText";
    public const string LocalizationOptionsContent = "LocalizationOptionsContent";
    public const string CreditsText = "CreditsText";

    public const float Width = 760f;
    public const float RowHeight = 44f;
    public const float LabelWidth = 300f;
    public const float ControlWidth = 380f;
    /// <summary>
    /// Labels start 16 units inside the padding and are 300 wide, so 16 units stay free between a
    /// label and its control.
    /// </summary>
    public const float ControlLeft = MenuLook.Padding + LabelWidth + 32f;
    public const float FirstRowTop = MenuLook.Padding + MenuLook.TitleHeight;

    /// <summary>Slider ranges: volumes 0 to 100 (the stored 0 to 1000 divided by 10), camera speeds 1 to 10.</summary>
    public const float VolumeMax = 100f;
    public const float SpeedMin = 1f;
    public const float SpeedMax = 10f;

    /// <summary>The interface scales offered, times ten.</summary>
    public static readonly int[] UIScales = [8, 10, 12, 15];

    /// <summary>The foot buttons of the settings menu.</summary>
    public static readonly MenuButtonRow[] FootRows =
    [
        new("LanguageButton", MenuTexts.Language, b => b.LanguageMenu()),
        new("HotkeysButton", MenuTexts.Hotkeys, b => b.ShowControlsMenu()),
        MenuLook.BackToMainOrInGame,
    ];

    /// <summary>
    /// The 9 is the number of rows BuildSettings lays out, 396 units in all, followed by a 16-unit
    /// gap above the foot. A further row needs a higher count here, or it runs into the foot
    /// buttons.
    /// </summary>
    public static float Height => FirstRowTop + (9 * RowHeight) + 16f + MenuLook.ButtonHeight + MenuLook.Padding;

    /// <summary>The top of settings row <paramref name="row"/>, from the panel's top edge.</summary>
    public static float RowTop(int row) => FirstRowTop + (row * RowHeight);

    /// <summary>
    /// The order of the calls is the order on screen, since each takes the next row number: sound
    /// is row 0 and resolution row 8. A control moved or inserted shifts those after it without
    /// other changes.
    /// </summary>
    public static GameObject BuildSettings(MenuBuild build)
    {
        var panel = MenuLook.Panel(build, MenuPanels.SettingsMenu, Width, Height, MenuTexts.Settings);
        var row = 0;
        Slider(panel, row++, MenuTexts.SoundVolume, SoundSlider, 0f, VolumeMax, b => b.ToggleSoundSetting());
        Slider(panel, row++, MenuTexts.MusicVolume, MusicSlider, 0f, VolumeMax, b => b.ToggleMusicSetting());
        Slider(panel, row++, MenuTexts.ScrollSpeed, ScrollSpeedSlider, SpeedMin, SpeedMax, b => b.ToggleScrollSpeed());
        Slider(panel, row++, MenuTexts.ZoomSpeed, ZoomSpeedSlider, SpeedMin, SpeedMax, b => b.ToggleZoomSpeed());
        Toggle(panel, row++, MenuTexts.EdgeScroll, EdgeScrollToggle, b => b.ToggleEdgeScroll());
        Toggle(panel, row++, MenuTexts.FullScreen, FullScreenToggle, b => b.ToggleFullScreen());
        Toggle(panel, row++, MenuTexts.GraphicsQuality, QualityToggle, b => b.ToggleQualitySetting());
        UIScaleRow(panel, row++);
        ResolutionRow(panel, row);

        var foot = UiBuild.Element(panel, "Foot");
        SetUpLook.Place(foot, MenuLook.Padding, Height - MenuLook.Padding - MenuLook.ButtonHeight, Width - (2f * MenuLook.Padding), MenuLook.ButtonHeight);
        var layout = foot.GameObject.AddComponent<UiHorizontalLayoutGroup>();
        layout.Spacing = MenuLook.ButtonSpacing;
        layout.ChildAlignX = TextAlignX.Center;
        var buttons = MenuLook.Buttons(foot.GameObject, FootRows);
        foreach (var b in buttons)
        {
            // The width is set both on the rectangle and as the layout element's preferred width,
            // because the buttons stand in a layout group. The look-up relies on MenuLook.Buttons
            // having put a UiLayoutElement on each button.
            b.GameObject.GetComponent<RectTransform>()!.SetSize(FootButtonWidth, MenuLook.ButtonHeight);
            b.GameObject.GetComponent<UiLayoutElement>()!.PreferredWidth = FootButtonWidth;
        }

        buttons[^1].GameObject.AddComponent<EscButtonCaller>();
        return panel;
    }

    /// <summary>
    /// Separate from the constant of the same name and value in SetUpLayout; changing one leaves
    /// the other panels' foot buttons as they are.
    /// </summary>
    public const float FootButtonWidth = 220f;

    private static void Label(GameObject panel, int row, string key)
    {
        var label = MenuLook.BoundText(panel, "Label " + key, key, 22f, TextAlignX.Left);
        SetUpLook.Place(label.Rect, MenuLook.Padding + 16f, RowTop(row), LabelWidth, RowHeight);
    }

    /// <summary>
    /// Adds a labelled slider that starts at its minimum. The handler is attached after the slider
    /// is made, and it receives the MainMenuButtons on the slider's object, not the new value.
    /// </summary>
    private static void Slider(GameObject panel, int row, string labelKey, string name, float min, float max, Action<MainMenuButtons> changed)
    {
        Label(panel, row, labelKey);
        var slider = UiBuild.Slider(panel, name, min, max, min);
        // The range decides the step: volumes span 100 and move in whole numbers, while camera
        // speeds span 10 - 1 = 9 and can take fractions. A new slider with a range of 100 or more
        // becomes whole-numbered too.
        slider.WholeNumbers = max - min >= VolumeMax;
        // Centres the 24-unit slider in its 44-unit row, 10 units below the row's top.
        SetUpLook.Place(slider.GameObject.GetComponent<RectTransform>()!, ControlLeft, RowTop(row) + ((RowHeight - 24f) / 2f), ControlWidth, 24f);
        var b = slider.GameObject.AddComponent<MainMenuButtons>();
        slider.ValueChanged += _ => changed(b);
    }

    /// <summary>
    /// Works as Slider does, with the box 7 units below the row's top; the toggle's own text stays
    /// empty because the label stands in the left column.
    /// </summary>
    private static void Toggle(GameObject panel, int row, string labelKey, string name, Action<MainMenuButtons> changed)
    {
        Label(panel, row, labelKey);
        var toggle = UiBuild.Toggle(panel, name, "");
        SetUpLook.Place(toggle.GameObject.GetComponent<RectTransform>()!, ControlLeft, RowTop(row) + ((RowHeight - 30f) / 2f), 60f, 30f);
        var b = toggle.GameObject.AddComponent<MainMenuButtons>();
        b.noHoverScale = 1;
        toggle.ValueChanged += _ => changed(b);
    }

    private static void UIScaleRow(GameObject panel, int row)
    {
        Label(panel, row, MenuTexts.UIScale);
        var buttons = UiBuild.Element(panel, "UIScaleButtons");
        SetUpLook.Place(buttons, ControlLeft, RowTop(row) + 2f, ControlWidth, RowHeight - 4f);
        var layout = buttons.GameObject.AddComponent<UiHorizontalLayoutGroup>();
        layout.Spacing = 8f;
        // Shares the control width after taking out the gaps: (380 - 3 * 8) / 4 = 89 units for
        // each of four buttons. More scales make the buttons narrower, not the row wider.
        var width = (ControlWidth - ((UIScales.Length - 1) * 8f)) / UIScales.Length;
        foreach (var nr in UIScales)
        {
            var root = buttons.GameObject.CreateChild("UIScale" + nr);
            var b = SetUpButtonTemplates.Build(root, TagGroups.UIScaleOption, picture: false, m => m.ToggleUIScale());
            b.nr = nr;
            root.GetComponent<RectTransform>()!.SetSize(width, RowHeight - 4f);
            // The invariant culture keeps the decimal point in every system language, so 8 reads
            // "0.8x" and never "0,8x".
            var label = (nr / 10f).ToString("0.0", System.Globalization.CultureInfo.InvariantCulture) + "x";
            // The button template holds its label in two text objects, and both need the same
            // string.
            root.FindChild("Text")!.GetComponent<UiText>()!.Text = label;
            root.FindChild("Text (1)")!.GetComponent<UiText>()!.Text = label;
        }
    }

    private static void ResolutionRow(GameObject panel, int row)
    {
        Label(panel, row, MenuTexts.Resolution);
        var dropdown = UiBuild.Dropdown(panel, ResolutionDropdown, []);
        SetUpLook.Place(dropdown.GameObject.GetComponent<RectTransform>()!, ControlLeft, RowTop(row) + 4f, ControlWidth, RowHeight - 8f);
        var b = dropdown.GameObject.AddComponent<MainMenuButtons>();
        b.noHoverScale = 1;
        // Unlike the sliders and toggles, the dropdown passes the new value on, as the index of
        // the picked option. The list is built empty, so the index refers to whatever options are
        // filled in later.
        dropdown.ValueChanged += i => b.SetResolutionToCurrentOption(i);
        // The notice lies over the dropdown, inset by 10 units and ending 34 short of its right
        // edge. It starts hidden.
        var none = MenuLook.BoundText(panel, NoResolutionsText, MenuTexts.NoResolutions, 16f, TextAlignX.Left);
        none.Color = UiStyle.Placeholder;
        SetUpLook.Place(none.Rect, ControlLeft + 10f, RowTop(row) + 4f, ControlWidth - 44f, RowHeight - 8f);
        none.GameObject.SetActive(false);
    }

    /// <summary>The template of a language row: a button whose click applies its translation file.</summary>
    public static readonly Template LanguageRow = new("LocalizationOptionPref", root =>
    {
        SetUpButtonTemplates.Build(root, "", picture: false, b => b.LoadThisLocalization());
        // Rows are 40 units narrower than the container made in BuildLocalization, which leaves 20
        // on each side when centred. The height is also given to the layout element for the
        // container's vertical layout.
        root.GetComponent<RectTransform>()!.SetSize(MenuLook.ButtonWidth + 80f, LanguageRowButtonHeight);
        root.AddComponent<UiLayoutElement>().PreferredHeight = LanguageRowButtonHeight;
    });

    public const float LanguageRowButtonHeight = 40f;

    /// <summary>
    /// Makes the empty container for the language rows, not the rows themselves. Its height of 45
    /// is one 40-unit row and one gap of 5. The panel's size is written out twice and both places
    /// must match, or the back button is misplaced.
    /// </summary>
    public static GameObject BuildLocalization(MenuBuild build)
    {
        var panel = MenuLook.Panel(build, MenuPanels.LocalizationMenu, MenuLook.ButtonWidth + 120f + (2f * MenuLook.Padding), 420f, MenuTexts.Language);
        var content = UiBuild.Element(panel, LocalizationOptionsContent);
        SetUpLook.Place(content, MenuLook.Padding, FirstRowTop, MenuLook.ButtonWidth + 120f, 45f);
        var layout = content.GameObject.AddComponent<UiVerticalLayoutGroup>();
        layout.Spacing = 5f;
        layout.ChildAlignX = TextAlignX.Center;
        BackAtFoot(panel, 420f, MenuLook.ButtonWidth + 120f + (2f * MenuLook.Padding));
        return panel;
    }

    public static GameObject BuildControls(MenuBuild build)
    {
        const float width = 840f, height = 420f;
        var panel = MenuLook.Panel(build, MenuPanels.ControlsMenu, width, height, MenuTexts.Hotkeys);
        var text = UiBuild.Text(panel, ControlsContentText, "", 22f, TextAlignX.Left, TextAlignY.Top);
        // The height left for the text takes off two paddings, one between text and back button
        // and one below the button.
        SetUpLook.Place(text.Rect, MenuLook.Padding + 16f, FirstRowTop, width - (2f * MenuLook.Padding) - 32f, height - FirstRowTop - MenuLook.ButtonHeight - (2f * MenuLook.Padding));
        BackAtFoot(panel, height, width);
        return panel;
    }

    public static GameObject BuildCredits(MenuBuild build)
    {
        const float width = 840f, height = 620f;
        var panel = MenuLook.Panel(build, MenuPanels.CreditsMenu, width, height, MenuTexts.Credits);
        var scroll = UiBuild.ScrollList(panel, "CreditsScroll");
        SetUpLook.Place(scroll.GameObject.GetComponent<RectTransform>()!, MenuLook.Padding, FirstRowTop, width - (2f * MenuLook.Padding), height - FirstRowTop - MenuLook.ButtonHeight - (2f * MenuLook.Padding));
        // The text goes into the scroll list's content object, not the panel, so that it scrolls.
        // CreditsContent is attached to the same object as the text.
        var text = UiBuild.Text(scroll.Content!.GameObject, CreditsText, "", 20f, TextAlignX.Center, TextAlignY.Top);
        text.GameObject.AddComponent<UiLayoutElement>();
        text.GameObject.AddComponent<CreditsContent>();
        // Passes the back row that the settings menu uses, because the credits open from the start
        // menu and the default row would lead to the settings.
        BackAtFoot(panel, height, width, MenuLook.BackToMainOrInGame);
        return panel;
    }

    /// <summary>
    /// Centres one back button at the foot and ties Escape to it; without a row given, it returns
    /// to the settings menu. The height comes before the width here, the reverse of MenuLook.Panel,
    /// and the compiler cannot catch a swap. On a panel 840 wide the button starts at (840 - 220) /
    /// 2 = 310.
    /// </summary>
    private static void BackAtFoot(GameObject panel, float height, float width, MenuButtonRow? row = null)
    {
        var back = MenuLook.Button(panel, row ?? new MenuButtonRow("BackButton", MenuTexts.Back, b => b.BackToSettingsMenu()), FootButtonWidth);
        SetUpLook.Place(back.GameObject.GetComponent<RectTransform>()!, (width - FootButtonWidth) / 2f, height - MenuLook.Padding - MenuLook.ButtonHeight, FootButtonWidth, MenuLook.ButtonHeight);
        back.GameObject.AddComponent<EscButtonCaller>();
    }
}
