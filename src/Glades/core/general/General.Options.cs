using Glades.Platform;

namespace Glades.Core;

public sealed partial class General
{
    /// <summary>Accepted range of the stored camera speeds.</summary>
    public const float MaxCameraSpeed = 100f;

    /// <summary>Accepted range of the stored interface scale.</summary>
    public const float MinUIScale = 0.25f;
    public const float MaxUIScale = 4f;

    /// <summary>Highest quality level accepted from the store; the platform clamps to what it offers.</summary>
    public const int MaxQualityLevel = 16;

    /// <summary>
    /// The start-up read of every option and progress value. False while the translation text has not
    /// arrived: the caller runs it again next frame.
    /// </summary>
    public bool GetSettings()
    {
        var store = Prefs;
        services.display.SetQualityLevel(0);
        treasuryHelpModalHasBeenShown = 0;

        SetSound(StoredValues.ReadInt(store, "sound", soundSetting, 0, 1000), 0);
        SetMusic(StoredValues.ReadInt(store, "music", musicSetting, 0, 1000), 0);
        SetFullScreen(StoredValues.ReadFlag(store, "full_screen", 1), 0);
        SetResolutionTo(StoredValues.ReadInt(store, "res_width", -1), StoredValues.ReadInt(store, "res_height", -1), 0);
        SetScrollSpeed(StoredValues.ReadFloat(store, "scroll_speed", 3f, float.Epsilon, MaxCameraSpeed), 0);
        edgeScrollSetting = StoredValues.ReadFlag(store, "edge_scroll", 0);
        SetZoomSpeed(StoredValues.ReadFloat(store, "zoom_speed", 4f, float.Epsilon, MaxCameraSpeed), 0);
        SetQuality(StoredValues.ReadInt(store, "quality", 0, 0, MaxQualityLevel), 0);
        SetLastUnlockedMonsterHunt(StoredValues.ReadInt(store, MonsterHuntKey, 0, 0), 0);

        highScore = StoredValues.ReadInt(store, "highScore", 0, 0);
        totalScoreEver = StoredValues.ReadInt(store, "totalScore", highScore, 0);
        treasuryHelpModalHasBeenShown = StoredValues.ReadFlag(store, "treasuryHelpModalHasBeenShown", 0);

        _ = StoredValues.ReadString(store, "localization", steamLanguage);
        if (SetLocalization(steamLanguage) == 0 && localizationManager != null)
        {
            return false;
        }

        var display = services.display;
        var scale = display.screenWidth > 1920 && display.screenHeight > 1080 ? 1.5f : 1f;
        scale = StoredValues.ReadFloat(store, "ui_scale", scale, MinUIScale, MaxUIScale);
        SetUIScale(scale, 1);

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
        StoreInt("sound", newValue, store);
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
        StoreInt("music", newValue, store);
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
        StoreInt("full_screen", newValue, store);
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
                    Prefs.SetInt("res_width", resolution.width);
                    Prefs.SetInt("res_height", resolution.height);
                    Prefs.Save();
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
        StoreFloat("scroll_speed", newValue, store);
    }

    public void SetZoomSpeed(float newValue, int store)
    {
        var camera = services.cameraMoves;
        if (newValue == camera.zoomSpeed)
        {
            return;
        }

        camera.zoomSpeed = newValue;
        StoreFloat("zoom_speed", newValue, store);
    }

    public void SetEdgeScroll(int newValue, int store)
    {
        if (newValue == edgeScrollSetting)
        {
            return;
        }

        edgeScrollSetting = newValue;
        StoreInt("edge_scroll", newValue, store);
    }

    /// <summary>Always acts, and stores the level the platform now uses.</summary>
    public void SetQuality(int newValue, int store)
    {
        services.display.SetQualityLevel(newValue);
        StoreInt("quality", services.display.qualityLevel, store);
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
        StoreFloat("ui_scale", newValue, store);
    }

    /// <summary>Switches to the one translation the game ships, whatever is asked; stores its file name on success.</summary>
    public int SetLocalization(string fileName)
    {
        _ = fileName;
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
            Prefs.SetString("localization", current.fname);
            Prefs.Save();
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
        Prefs.SetInt("treasuryHelpModalHasBeenShown", newValue);
        Prefs.Save();
    }

    private void StoreInt(string key, int value, int store)
    {
        if (store > 0)
        {
            Prefs.SetInt(key, value);
            Prefs.Save();
        }
    }

    private void StoreFloat(string key, float value, int store)
    {
        if (store > 0)
        {
            Prefs.SetFloat(key, value);
            Prefs.Save();
        }
    }
}
