using Glades.Platform;

namespace Glades.Core;

public sealed partial class General
{
    /// <summary>
    /// The start-up read of every option and progress value, each key once, in the order of the key
    /// table, each through its setter without storing it back (the interface scale is stored when it
    /// differs from the interface's). False, having read nothing, while the translation text has not
    /// arrived: the caller runs it again next frame.
    /// </summary>
    public bool GetSettings()
    {
        if (localizationManager is { HasTranslationText: false })
        {
            return false;
        }

        var store = Prefs;
        var display = services.display;
        display.SetQualityLevel(0);
        treasuryHelpModalHasBeenShown = 0;

        SetSound(PreferenceKeys.Sound.Read(store, soundSetting), 0);
        SetMusic(PreferenceKeys.Music.Read(store, musicSetting), 0);
        SetFullScreen(PreferenceKeys.FullScreen.Read(store), 0);
        SetResolutionTo(PreferenceKeys.ResWidth.Read(store), PreferenceKeys.ResHeight.Read(store), 0);
        SetScrollSpeed(PreferenceKeys.ScrollSpeed.Read(store), 0);
        SetEdgeScroll(PreferenceKeys.EdgeScroll.Read(store), 0);
        SetZoomSpeed(PreferenceKeys.ZoomSpeed.Read(store), 0);
        SetQuality(PreferenceKeys.Quality.Read(store), 0);
        SetLastUnlockedMonsterHunt(PreferenceKeys.MonsterHunt.Read(store), 0);

        highScore = PreferenceKeys.HighScore.Read(store);
        totalScoreEver = PreferenceKeys.TotalScore.Read(store, highScore);
        treasuryHelpModalHasBeenShown = PreferenceKeys.TreasuryHelpModalHasBeenShown.Read(store);
        SetAutoSaveReplays(PreferenceKeys.AutoSaveReplays.Read(store), 0);

        // The stored translation file when the folder holds it, else Simplified Chinese (also when the stored file cannot be read).
        if (SetLocalization(PreferenceKeys.Localization.Read(store, steamLanguage)) == 0)
        {
            SetLocalization(steamLanguage);
        }

        SetUIScale(PreferenceKeys.UIScale.Read(store, PreferenceKeys.UIScaleFor(display.screenWidth, display.screenHeight)), 1);

        LoadUnlockedStatuses();

        ignoreToggleActions = 1;
        services.manageUI.SetQualityToggle(display.qualityLevel == 0);
        ignoreToggleActions = 0;
        return true;
    }

    public void SetSound(int newValue, int store)
    {
        if (newValue == soundSetting)
        {
            return;
        }

        if (newValue > 0)
        {
            services.manageSound.ResetSounds();
        }

        soundSetting = newValue;
        Store(PreferenceKeys.Sound, newValue, store);
        if (isInMainMenu <= 0)
        {
            services.generateMap.ResetCircleSounds(soundSetting);
        }
    }

    public void SetMusic(int newValue, int store)
    {
        if (newValue == musicSetting)
        {
            return;
        }

        musicSetting = newValue;
        Store(PreferenceKeys.Music, newValue, store);
        var sound = services.manageSound;
        if (isInMainMenu > 0)
        {
            if (newValue <= 0)
            {
                sound.DestroyMainTheme();
            }
            else
            {
                sound.SetMainThemeVolume(musicSetting / 1000f);
            }
        }
        else if (newValue <= 0)
        {
            sound.StopInGameMusic();
        }
        else
        {
            sound.SetMusicVolume(musicSetting / 1000f);
        }
    }

    public void SetFullScreen(int newValue, int store)
    {
        if (newValue == fullScreenSetting)
        {
            return;
        }

        fullScreenSetting = newValue;
        services.display.SetFullScreen(newValue > 0);
        Store(PreferenceKeys.FullScreen, newValue, store);
    }

    /// <summary>Applies an offered resolution; a size that is not offered changes and stores nothing.</summary>
    public void SetResolutionTo(float width, float height, int store)
    {
        var display = services.display;
        if (width == display.screenWidth && height == display.screenHeight)
        {
            return;
        }

        var offered = display.resolutions;
        if (offered == null)
        {
            return;
        }

        if (offered.Count == 0)
        {
            Log.Info("List of allowed screen resolutions is undefined");
            return;
        }

        foreach (var resolution in offered)
        {
            if (resolution.width == width && resolution.height == height)
            {
                display.SetResolution(resolution.width, resolution.height, fullScreenSetting > 0);
                if (store > 0)
                {
                    PreferenceKeys.ResWidth.Put(Prefs, resolution.width);
                    PreferenceKeys.ResHeight.Write(Prefs, resolution.height);
                }

                return;
            }
        }
    }

    public void SetScrollSpeed(float newValue, int store)
    {
        var camera = services.cameraMoves;
        if (newValue == camera.scrollSpeed)
        {
            return;
        }

        camera.scrollSpeed = newValue;
        Store(PreferenceKeys.ScrollSpeed, newValue, store);
    }

    public void SetZoomSpeed(float newValue, int store)
    {
        var camera = services.cameraMoves;
        if (newValue == camera.zoomSpeed)
        {
            return;
        }

        camera.zoomSpeed = newValue;
        Store(PreferenceKeys.ZoomSpeed, newValue, store);
    }

    public void SetEdgeScroll(int newValue, int store)
    {
        if (newValue == edgeScrollSetting)
        {
            return;
        }

        edgeScrollSetting = newValue;
        Store(PreferenceKeys.EdgeScroll, newValue, store);
    }

    /// <summary>The replay writing switch; a match records its steps from its start while it is on.</summary>
    public void SetAutoSaveReplays(int newValue, int store)
    {
        autoSaveReplays = newValue > 0 ? 1 : 0;
        Store(PreferenceKeys.AutoSaveReplays, autoSaveReplays, store);
    }

    /// <summary>Always acts, and stores the level the platform now uses.</summary>
    public void SetQuality(int newValue, int store)
    {
        services.display.SetQualityLevel(newValue);
        Store(PreferenceKeys.Quality, services.display.qualityLevel, store);
    }

    /// <summary>Sets the interface scale; a scale that is not a positive finite number is refused.</summary>
    public void SetUIScale(float newValue, int store)
    {
        if (!float.IsFinite(newValue) || newValue <= 0f)
        {
            Log.Warning("Interface scale " + newValue + " refused");
            return;
        }

        var ui = services.manageUI;
        if (newValue == ui.canvasScaleFactor)
        {
            return;
        }

        ui.canvasScaleFactor = newValue;
        ui.referencePixelsPerUnit = 100f / newValue;
        Store(PreferenceKeys.UIScale, newValue, store);
    }

    /// <summary>Switches to the translation file of that name (Simplified Chinese for a name the translation folder lacks); stores its file name on success.</summary>
    public int SetLocalization(string fileName)
    {
        var localization = localizationManager;
        if (localization == null)
        {
            return 0;
        }

        if (localization.SwitchToLocalization(fileName) == 0)
        {
            return 0;
        }

        var current = localization.currentLocalization;
        if (current != null)
        {
            PreferenceKeys.Localization.Write(Prefs, current.fname);
        }

        return 1;
    }

    public void SetTreasuryHelpModalHasBeenShown(int newValue)
    {
        if (newValue == treasuryHelpModalHasBeenShown)
        {
            return;
        }

        treasuryHelpModalHasBeenShown = newValue;
        PreferenceKeys.TreasuryHelpModalHasBeenShown.Write(Prefs, newValue);
    }

    private void Store(IntKey key, int value, int store)
    {
        if (store > 0)
        {
            key.Write(Prefs, value);
        }
    }

    private void Store(FloatKey key, float value, int store)
    {
        if (store > 0)
        {
            key.Write(Prefs, value);
        }
    }
}
