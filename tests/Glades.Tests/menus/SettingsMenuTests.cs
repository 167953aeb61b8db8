/*
 * Exercises the settings menu on a simulated interface: a control is changed or a button clicked,
 * then the live option, the stored preference and the look of the menu are checked. AtSettings
 * opens the menu by its button, and most tests start there; pure rules such as volume rounding and
 * the resolution filter are called directly. Assigning a control's value runs its handler as a
 * user's change would, unless the controller's ignoreToggleActions is set. The language tests
 * build a temporary assets folder with a second translation and share one preference store between
 * two rigs to imitate a restart.
 */
using Glades.Core;
using Glades.Menus;
using Glades.Platform.Input;
using Glades.Tests.App;
using Xunit;

namespace Glades.Tests.Menus;

/// <summary>The settings menu: its controls bound to the option setters, the interface-scale rules, the resolution filter and the key list.</summary>
public class SettingsMenuTests
{
    private static MenuRig AtSettings()
    {
        var rig = new MenuRig();
        rig.ToMainMenu();
        rig.Click(rig.Button(MenuPanels.StartMenu, "SettingsButton").GameObject);
        return rig;
    }

    /// <summary>
    /// The slider runs in steps finer than the stored whole number: 33.34 becomes 333.4 and is
    /// stored as 333. The 0.05 row gives 0.5 and has to become 1, which cutting off the fraction
    /// would turn into 0.
    /// </summary>
    [Theory]
    [InlineData(0f, 0)]
    [InlineData(33.34f, 333)]
    [InlineData(0.05f, 1)]
    [InlineData(70f, 700)]
    [InlineData(100f, 1000)]
    public void ASliderValueIsStoredTimesTenRoundedToTheNearest(float slider, int stored) =>
        Assert.Equal(stored, MainMenuButtons.VolumeFromSlider(slider));

    [Fact]
    public void TheVolumeSlidersShowTheSettingDividedByTenAndStoreAChangeAtOnce()
    {
        var rig = AtSettings();
        var g = rig.General;
        Assert.Equal(g.soundSetting / 10, rig.Ui.soundSlider!.Value);

        rig.Ui.soundSlider.Value = 42f;
        rig.Ui.musicSlider!.Value = 9f;

        Assert.Equal(420, g.soundSetting);
        Assert.Equal(90, g.musicSetting);
        // The fallback of -1 is no possible result here, so a preference that was never written
        // fails the check.
        Assert.Equal(420, PreferenceKeys.Sound.Read(rig.Services.Prefs, -1));
        Assert.Equal(90, PreferenceKeys.Music.Read(rig.Services.Prefs, -1));
    }

    /// <summary>
    /// A row holds a label, the change made to a control, a way to read the option behind it and
    /// the expected value. The quality toggle runs the other way from the rest: switched off it
    /// gives level 1, switched on level 0.
    /// </summary>
    public static TheoryData<string, Action<Glades.Interface.ManageUI>, Func<General, float>, float> Controls() => new()
    {
        { "scroll", ui => ui.scrollSpeedSlider!.Value = 7f, g => g.services.cameraMoves.scrollSpeed, 7f },
        { "zoom", ui => ui.zoomSpeedSlider!.Value = 2f, g => g.services.cameraMoves.zoomSpeed, 2f },
        { "edge", ui => ui.edgeScrollToggle!.IsOn = true, g => g.edgeScrollSetting, 1f },
        { "full screen", ui => ui.fullScreenToggle!.IsOn = false, g => g.fullScreenSetting, 0f },
        { "quality", ui => ui.qualityToggle!.IsOn = false, g => g.services.display.qualityLevel, 1f },
    };

    [Theory]
    [MemberData(nameof(Controls))]
    public void EachControlSetsItsOption(string name, Action<Glades.Interface.ManageUI> change, Func<General, float> option, float expected)
    {
        // The label only identifies the case in the test results; the discard counts as a use of
        // the parameter.
        _ = name;
        var rig = AtSettings();
        change(rig.Ui);
        Assert.Equal(expected, option(rig.General));
    }

    [Fact]
    public void StartUpPutsTheStoredOptionsIntoTheControlsWithoutWritingAnyOption()
    {
        var rig = AtSettings();
        var prefs = rig.Services.Prefs;
        // A control filled at start-up could run its handler and store a default as if the player
        // had chosen it. A key that exists here would reveal that.
        foreach (var key in new StoredKey[] { PreferenceKeys.Sound, PreferenceKeys.Music, PreferenceKeys.FullScreen, PreferenceKeys.ScrollSpeed, PreferenceKeys.EdgeScroll, PreferenceKeys.ZoomSpeed, PreferenceKeys.Quality, PreferenceKeys.ResWidth })
        {
            Assert.False(key.Exists(prefs), key + " was written at start-up");
        }

        Assert.True(rig.Ui.qualityToggle!.IsOn);
        Assert.Equal(0, rig.General.services.display.qualityLevel);
    }

    [Fact]
    public void WhileStartUpFillsTheTogglesTheirHandlersDoNothing()
    {
        var rig = AtSettings();
        var g = rig.General;
        // While this flag is 1 the handlers return without effect. It lives in the controller and
        // covers sliders and toggles alike, so it has to go back to 0 or later changes would be
        // ignored too.
        g.ignoreToggleActions = 1;
        rig.Ui.qualityToggle!.IsOn = false;
        rig.Ui.soundSlider!.Value = 5f;
        rig.Ui.edgeScrollToggle!.IsOn = true;
        g.ignoreToggleActions = 0;

        Assert.False(PreferenceKeys.Quality.Exists(rig.Services.Prefs));
        // A slider value of 5 would have been stored as 50, so any other value shows that the
        // handler did nothing.
        Assert.NotEqual(50, g.soundSetting);
        Assert.Equal(0, g.edgeScrollSetting);
    }

    /// <summary>
    /// The button number is the scale in tenths, so 12 means 1.2. At 1079 pixels 1.0 is allowed and
    /// 1.2 is not; at 1080 even 1.5 is allowed. The tested method answers whether a scale is
    /// locked, hence the negation.
    /// </summary>
    [Theory]
    [InlineData(1079, 10, true)]
    [InlineData(1079, 12, false)]
    [InlineData(1079, 15, false)]
    [InlineData(1080, 15, true)]
    [InlineData(1080, 8, true)]
    public void OutsideAMatchAScaleAboveOneNeedsAScreen1080PixelsHigh(int height, int nr, bool pressable) =>
        Assert.Equal(pressable, !MainMenuButtons.UIScaleLockedOnScreen(nr, height));

    [Fact]
    public void DuringAMatchNoScaleOrResolutionCanBeChangedAndEachScaleSaysWhy()
    {
        var rig = AtSettings();
        // Only the flag is changed, without starting a match; the menu is then opened again
        // because opening it decides what can be pressed.
        rig.General.isInMainMenu = 0;
        rig.Button(MenuPanels.StartMenu, "SettingsButton").SettingsFromMainOrIngameMenu();

        var scales = rig.Find(MenuPanels.SettingsMenu).GetComponentsInChildrenList<MainMenuButtons>().Where(b => b.GameObject.Tag == TagGroups.UIScaleOption).ToList();
        // The count guards the check after it, which would pass on an empty list if the tag
        // matched nothing.
        Assert.Equal(SettingsPanels.UIScales.Length, scales.Count);
        Assert.All(scales, b =>
        {
            Assert.False(b.button!.Interactable);
            Assert.Equal(rig.General.localizationManager!.dictionary["option_disabled_during_game"], b.tipText);
        });
        Assert.False(rig.Ui.resolutionDropdown!.Interactable);
    }

    [Fact]
    public void AScaleButtonStoresItsScaleAndPaintsItselfChosen()
    {
        var rig = AtSettings();
        var small = rig.Find(MenuPanels.SettingsMenu).GetComponentsInChildrenList<MainMenuButtons>().First(b => b.GameObject.Tag == TagGroups.UIScaleOption && b.nr == 8);

        rig.Click(small.GameObject);

        // Button 8 means 0.8. The comparison uses four decimals, since the value is a float.
        Assert.Equal(0.8f, rig.Ui.canvasScaleFactor, 4);
        Assert.Equal(0.8f, PreferenceKeys.UIScale.Read(rig.Services.Prefs, -1f), 4);
        Assert.Equal(rig.Ui.colorHappyGreen, small.image!.Color);
    }

    [Fact]
    public void AChosenScaleResizesTheInterfaceAtOnceAndTheDefaultKeepsTheWindowsScale()
    {
        var rig = AtSettings();
        var canvas = rig.Ui.canvasScaler!;
        // Read before any click, this is the scale that comes from the window, and the chosen
        // scale is applied as a factor on it.
        var windowScale = canvas.ScaleFactor;
        var small = rig.Find(MenuPanels.SettingsMenu).GetComponentsInChildrenList<MainMenuButtons>().First(b => b.GameObject.Tag == TagGroups.UIScaleOption && b.nr == 8);

        rig.Click(small.GameObject);
        rig.Frame();
        // The canvas does not go below its minimum: a window scale of 1 gives 0.8, but with a
        // minimum of 0.9 it would give 0.9. The next check makes sure that this limit has not
        // hidden the change altogether.
        Assert.Equal(Math.Max(windowScale * 0.8f, canvas.MinScaleFactor), canvas.ScaleFactor, 4);
        Assert.True(canvas.ScaleFactor < windowScale);

        rig.Click(rig.Find(MenuPanels.SettingsMenu).GetComponentsInChildrenList<MainMenuButtons>().First(b => b.GameObject.Tag == TagGroups.UIScaleOption && b.nr == 10).GameObject);
        rig.Frame();
        // The factor applies to the window's scale and not to the current one; otherwise choosing
        // 1.0 after 0.8 would leave the interface small.
        Assert.Equal(windowScale, canvas.ScaleFactor, 4);
    }

    [Fact]
    public void TheQualityToggleSmoothsTheWorldsSpritesOnlyAtFullQuality()
    {
        var rig = AtSettings();
        var camera = rig.Game.Scene.Services.Camera;
        Assert.True(camera.SmoothSprites);

        rig.Ui.qualityToggle!.IsOn = false;
        Assert.False(camera.SmoothSprites);

        rig.Ui.qualityToggle.IsOn = true;
        Assert.True(camera.SmoothSprites);
    }

    [Fact]
    public void WhenNoModeIsHighEnoughTheWindowsSizeIsOfferedAlone()
    {
        var rig = AtSettings();
        var resolutions = rig.Ui.manageResolutions!;
        // Neither mode reaches a height of 800, so the window size passed as the second argument
        // becomes the only entry, although it is too low itself.
        resolutions.Take([new(1280, 720, 60), new(1024, 768, 60)], (1280, 720));
        Assert.Equal([(1280, 720)], resolutions.resolutionsV2);

        Screen(rig).SetResolution(1100, 700, false);
        rig.Frame();
        rig.Ui.UpdateResolutionDropdownOptions();
        // The fallback follows the window as it is now: after the resize, refreshing the options
        // offers 1100x700 and no longer the size passed to Take.
        Assert.Equal(["1100x700"], rig.Ui.resolutionDropdown!.Options);
        Assert.False(rig.Find(SettingsPanels.NoResolutionsText).ActiveSelf);

        resolutions.Take([new(1920, 1080, 60), new(1280, 720, 60)], (1280, 720));
        // As soon as one mode is high enough the fallback is dropped, so 1280x720 is missing
        // although it is both a mode and the window's size.
        Assert.Equal([(1920, 1080)], resolutions.resolutionsV2);
    }

    [Fact]
    public void TheEdgeScrollToggleTurnsEdgeScrollingOnAndOffInTheMatch()
    {
        // This test needs the rig with views, because it measures the movement of the camera in a
        // running match.
        var rig = new MenuRig(views: true);
        rig.ToMainMenu();
        var settings = rig.Button(MenuPanels.StartMenu, "SettingsButton");
        settings.SettingsFromMainOrIngameMenu();
        rig.Ui.edgeScrollToggle!.IsOn = true;
        settings.BackToMainMenuStart();
        var camera = rig.Game.Scene.Services.Camera;
        rig.Button(MenuPanels.StartMenu, "NewGameButton").NewGameActualStart();
        // The match is unpaused and the intro panels are hidden before measuring, so that nothing
        // but the toggle decides whether the pointer scrolls.
        rig.General.UnPause();
        rig.Ui.introMenu?.SetActive(false);
        rig.Find(MenuPanels.IntroText).SetActive(false);
        rig.Frame(5);

        (float, float) Moved()
        {
            // Returns how far the camera moved in five frames with the pointer one pixel from the
            // left edge. Taking the difference makes the second call independent of where the
            // first one left the camera.
            var before = (camera.CenterX, camera.CenterY);
            rig.MoveTo(1f, 360f);
            rig.Frame(5);
            return (camera.CenterX - before.CenterX, camera.CenterY - before.CenterY);
        }

        Assert.True(Moved().Item1 < 0f, "the pointer at the left edge scrolls left");
        rig.Ui.edgeScrollToggle.IsOn = false;
        // The pointer is at the edge again, so an exact zero on both axes shows that the toggle
        // alone stops the scrolling.
        Assert.Equal((0f, 0f), Moved());
    }

    [Fact]
    public void TheOfferedResolutionsAreTheModesAtLeast800HighOnceEach()
    {
        // The list holds 1920x1080 at two refresh rates, which must be offered once, and the
        // heights 768 and 720, which fall under the limit; 800 itself is allowed. The rest keeps
        // the order of the input.
        var modes = new Glades.Platform.Input.ScreenResolution[] { new(1920, 1080, 60), new(1024, 768, 60), new(1920, 1080, 144), new(1280, 800, 60), new(1280, 720, 60), new(2560, 1440, 60) };

        var offered = ManageResolutions.Offered(modes);

        Assert.Equal([(1920, 1080), (1280, 800), (2560, 1440)], offered);
        Assert.Equal("1920x1080", ManageResolutions.Label(offered[0]));
    }

    [Fact]
    public void ARowOfTheResolutionListSwitchesTheWindowAndStoresItsSize()
    {
        var rig = AtSettings();
        var resolutions = rig.Ui.manageResolutions!;
        resolutions.Take([new(1920, 1080, 60), new(1280, 720, 60), new(1600, 900, 60)]);
        rig.Ui.UpdateResolutionDropdownOptions();
        Assert.Equal(["1920x1080", "1600x900"], rig.Ui.resolutionDropdown!.Options);

        // The value is an index into the filtered list, where 1 is 1600x900. In the list passed to
        // Take, index 1 is 1280x720, so using the wrong list would show in the window size.
        rig.Ui.resolutionDropdown.Value = 1;

        Assert.Equal((1600, 900), (Screen(rig).Width, Screen(rig).Height));
        Assert.Equal(1600, PreferenceKeys.ResWidth.Read(rig.Services.Prefs, -1));
        Assert.Equal(900, PreferenceKeys.ResHeight.Read(rig.Services.Prefs, -1));
    }

    private static IScreen Screen(MenuRig rig) => rig.Game.Scene.Services.Screen;

    [Fact]
    public void TheKeyListIsAssembledFromThePhrasesWithTheKeysInColour()
    {
        var rig = AtSettings();
        rig.Click(rig.Button(MenuPanels.SettingsMenu, "HotkeysButton").GameObject);
        var d = rig.General.localizationManager!.dictionary;
        var text = rig.Ui.controlsContentText!.Text;

        Assert.StartsWith(d["option_move_around"] + " - <color=#F6EF0DFF>" + d["key_w"] + ", " + d["key_a"] + ", " + d["key_s"] + ", " + d["key_d"] + "</color>\n", text, StringComparison.Ordinal);
        // The quick load entry ends in two line breaks, which leaves an empty line before the next
        // group of keys.
        Assert.Contains(d["menus_hotkeys_quick_load"] + " - <color=#F6EF0DFF>" + d["key_f7"] + "</color>\n\n", text, StringComparison.Ordinal);
        Assert.EndsWith(d["menus_hotkeys_select_control_group"] + " - <color=#F6EF0DFF>1,2,3...</color>\n", text, StringComparison.Ordinal);
        Assert.True(rig.Find(MenuPanels.ControlsMenu).ActiveSelf);
        Assert.False(rig.Find(MenuPanels.SettingsMenu).ActiveSelf);
    }

    [Fact]
    public void TheLanguageListHasARowPerTranslationFileAndARowAppliesItAndStoresIt()
    {
        var rig = AtSettings();
        rig.Click(rig.Button(MenuPanels.SettingsMenu, "LanguageButton").GameObject);
        rig.Frame();
        // Rows marked for destruction are left out, so the count is of the current list only and
        // can be compared with the number of translations.
        var rows = rig.Ui.localizationOptionsContent!.GetComponentsInChildrenList<MainMenuButtons>().Where(b => !b.GameObject.IsDestroyRequested).ToList();

        Assert.Equal(rig.General.localizationManager!.localizationOptions.Count, rows.Count);
        Assert.Equal(Glades.Content.LocalizationOption.SimplifiedChineseName, rows[0].text!.Text);
        rig.Click(rows[0].GameObject);

        Assert.Equal(Glades.Content.LocalizationOption.SimplifiedChineseFileName, PreferenceKeys.Localization.Read(rig.Services.Prefs, ""));
        Assert.True(rig.Find(MenuPanels.SettingsMenu).ActiveSelf);
        Assert.False(rig.Find(MenuPanels.LocalizationMenu).ActiveSelf);
    }

    /// <summary>The packaged assets seen through links, with a French translation file beside the Chinese one.</summary>
    private static DirectoryInfo AssetsWithFrench(string newGameInFrench)
    {
        // Links avoid copying the packaged assets and leave them unchanged; only the translation
        // folder is made anew, since it gets a file of its own.
        var dir = Directory.CreateTempSubdirectory("glades-languages-");
        foreach (var entry in new DirectoryInfo(GameRig.AssetsFolder).EnumerateFileSystemInfos())
        {
            // Linking this folder as a whole would make the French file land in the packaged
            // assets, so it is skipped here and its Chinese file is linked separately.
            if (entry.Name != Glades.Content.LocalizationManager.LocalizationFolderName)
            {
                File.CreateSymbolicLink(Path.Combine(dir.FullName, entry.Name), entry.FullName);
            }
        }

        var loc = Directory.CreateDirectory(Path.Combine(dir.FullName, Glades.Content.LocalizationManager.LocalizationFolderName));
        var chinese = Glades.Content.LocalizationOption.SimplifiedChineseFileName;
        File.CreateSymbolicLink(Path.Combine(loc.FullName, chinese), Path.Combine(GameRig.AssetsFolder, Glades.Content.LocalizationManager.LocalizationFolderName, chinese));
        // The file translates a single phrase. Other phrases are therefore missing from it, which
        // lets a test check what replaces them.
        File.WriteAllText(Path.Combine(loc.FullName, "fr.csv"), "123456789012345Français\n\"," + MenuTexts.NewGame + "\",\"20\",\"" + newGameInFrench + "\"\n");
        return dir;
    }

    private static string NewGameLabel(MenuRig rig) => rig.Button(MenuPanels.StartMenu, "NewGameButton").GameObject.FindChild("Text")!.GetComponent<Glades.Platform.Ui.UiText>()!.Text;

    private static void ChooseLanguage(MenuRig rig, string fname)
    {
        // The language menu is opened through a handler on a start menu button, which spares the
        // way through the settings. The frame after it lets the list settle before a row is looked
        // up.
        rig.Button(MenuPanels.StartMenu, "NewGameButton").LanguageMenu();
        rig.Frame();
        // First throws if no row carries this file name, so a translation that was not found stops
        // the test here.
        var row = rig.Ui.localizationOptionsContent!.GetComponentsInChildrenList<MainMenuButtons>().First(b => !b.GameObject.IsDestroyRequested && b.associatedFname == fname);
        row.LoadThisLocalization();
        rig.Frame();
    }

    [Fact]
    public void AChosenLanguageIsAppliedStoredAndTakenAgainAtTheNextStartAndChineseComesBack()
    {
        var assets = AssetsWithFrench("Nouvelle partie");
        try
        {
            // Both rigs receive this one store, which is what carries the choice over from the
            // first start to the second.
            var prefs = new Glades.Platform.MemoryPreferenceStore();
            var first = new MenuRig(streamingAssets: assets.FullName, prefs: prefs);
            first.ToMainMenu();
            var chinese = NewGameLabel(first);
            // Makes sure that the first label is a real translation; if it were the English text,
            // the later return to it would prove little.
            Assert.NotEqual(MenuTexts.English(MenuTexts.NewGame), chinese);

            ChooseLanguage(first, "fr.csv");
            Assert.Equal("Nouvelle partie", NewGameLabel(first));
            Assert.Equal("fr.csv", PreferenceKeys.Localization.Read(prefs, ""));

            // The next start takes the stored choice; a phrase the French file lacks is English, not Chinese.
            var again = new MenuRig(streamingAssets: assets.FullName, prefs: prefs);
            again.ToMainMenu();
            Assert.Equal("Nouvelle partie", NewGameLabel(again));
            Assert.Equal("Load game", again.General.localizationManager!.dictionary[MenuTexts.LoadGame]);

            ChooseLanguage(again, Glades.Content.LocalizationOption.SimplifiedChineseFileName);
            Assert.Equal(chinese, NewGameLabel(again));
            Assert.Equal(Glades.Content.LocalizationOption.SimplifiedChineseFileName, PreferenceKeys.Localization.Read(prefs, ""));
        }
        finally
        {
            // Runs even when a check fails. The recursive delete removes the links themselves and
            // does not follow them, so the packaged assets stay in place.
            assets.Delete(recursive: true);
        }
    }
}
