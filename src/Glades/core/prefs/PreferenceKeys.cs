using Glades.Platform;

namespace Glades.Core;

/// <summary>
/// Every key the program keeps in the preference store, with its type and the value of an absent
/// key. Code that reads or writes the store names its keys through this class only. Every writer
/// saves the store when it has written, so a crash loses no written value.
/// </summary>
public static class PreferenceKeys
{
    /// <summary>Accepted range of the stored camera speeds.</summary>
    public const float MaxCameraSpeed = 100f;

    /// <summary>Accepted range of the stored interface scale.</summary>
    public const float MinUIScale = 0.25f;
    public const float MaxUIScale = 4f;

    /// <summary>Highest quality level accepted from the store; the platform clamps to what it offers.</summary>
    public const int MaxQualityLevel = 16;

    /// <summary>The interface scale of a screen wider than this and taller than <see cref="LargeScreenHeight"/>.</summary>
    public const int LargeScreenWidth = 1920;
    public const int LargeScreenHeight = 1080;
    public const float LargeScreenUIScale = 1.5f;

    // Options and progress of the match controller, in the order the start-up reads them.
    public static readonly IntKey Sound = new("sound", 700, 0, 1000);
    public static readonly IntKey Music = new("music", 700, 0, 1000);
    public static readonly IntKey FullScreen = IntKey.Flag("full_screen", 1);
    public static readonly IntKey ResWidth = new("res_width", -1);
    public static readonly IntKey ResHeight = new("res_height", -1);
    public static readonly FloatKey ScrollSpeed = new("scroll_speed", 3f, float.Epsilon, MaxCameraSpeed);
    public static readonly IntKey EdgeScroll = IntKey.Flag("edge_scroll", 0);
    public static readonly FloatKey ZoomSpeed = new("zoom_speed", 4f, float.Epsilon, MaxCameraSpeed);
    public static readonly IntKey Quality = new("quality", 0, 0, MaxQualityLevel);
    public static readonly IntKey MonsterHunt = new("monster_hunt", 0, 0);
    public static readonly IntKey HighScore = new("highScore", 0, 0);

    /// <summary>Absent, it reads as the value read for <see cref="HighScore"/>; its own default is only that of an empty store.</summary>
    public static readonly IntKey TotalScore = new("totalScore", 0, 0);
    public static readonly IntKey TreasuryHelpModalHasBeenShown = IntKey.Flag("treasuryHelpModalHasBeenShown", 0);

    /// <summary>Whether abandoning a match writes its replay; off unless the settings or the bench turn it on.</summary>
    public static readonly IntKey AutoSaveReplays = IntKey.Flag("auto_save_replays", 0);
    public static readonly StringKey Localization = new("localization", "Simplified Chinese");

    /// <summary>The analytics user id: made once from the platform's random source, never a device identifier.</summary>
    public static readonly StringKey AnalyticsUserId = new("analytics_user_id", "");

    /// <summary>Read only when it exists; absent, the scale follows the screen (<see cref="UIScaleFor"/>).</summary>
    public static readonly FloatKey UIScale = new("ui_scale", 1f, MinUIScale, MaxUIScale);

    public static readonly IntKeyFamily RaceLocked = IntKeyFamily.Flags("race_locked", "the race's built-in lock");
    public static readonly IntKeyFamily MapSizeLocked = IntKeyFamily.Flags("map_size_locked", "the built-in lock");
    public static readonly IntKeyFamily DifficultyLevelLocked = IntKeyFamily.Flags("difficulty_level_locked", "the built-in lock");
    public static readonly IntKeyFamily DifficultyLevelVictories = new("difficulty_level_victories", 0);
    public static readonly IntKeyFamily AiDifficultyLevelLocked = IntKeyFamily.Flags("ai_difficulty_level_locked", "the built-in lock");
    public static readonly IntKeyFamily AiDifficultyLevelVictories = new("ai_difficulty_level_victories", 0);
    public static readonly IntKey MatchCount = IntKey.Flag("MatchCount", 0);

    // The treasury room, written together and read each time the room opens.
    public static readonly StringKey TreasuryContent = new("treasury_content", "");
    public static readonly IntKey SpawnedTreasuryValue = new("spawned_treasury_value", 0, 0);
    public static readonly IntKeyFamily SpawnedVictoryCounts = new("spawned_victory_counts_", 0);
    public static readonly IntKeyFamily SpawnedAiVictoryCounts = new("spawned_ai_victory_counts_", 0);

    // Rewarded-video gates of the menus.
    public static readonly IntKey UnlockMode = IntKey.Flag("UnlockMode", 0);
    public static readonly IntKey UnlockMode1 = IntKey.Flag("UnlockMode1", 0);
    public static readonly IntKey UnlockAis2 = IntKey.Flag("UnlockAis2", 0);
    public static readonly IntKey UnlockAis3 = IntKey.Flag("UnlockAis3", 0);

    /// <summary>"locked_" + race-button index: 1 once that button's unlock video has been watched.</summary>
    public static readonly IntKeyFamily RaceButtonVideoWatched = IntKeyFamily.Flags("locked_", "0");
    public const int FirstGatedRaceButton = 3;
    public const int LastGatedRaceButton = 18;
    public static readonly IntKey SaveLockIndex = new("SaveLock_index", 0);
    public static readonly IntKey ChoseLockIndex = new("ChoseLock_index", 0);

    // Consent and first run of the publishing layer: asked only whether they exist.
    public static readonly StringKey Privacy = new("Privacy", null);

    /// <summary>The text the consent panel's agree button stores under <see cref="Privacy"/>.</summary>
    public const string PrivacyAgreed = "Agreement";
    public static readonly IntKey QualityLv = IntKey.Marker("QualityLv", 1);
    public static readonly IntKey PaoFen = IntKey.Marker("PaoFen", 0);
    public static readonly IntKey NoWatchAD = IntKey.Marker("NoWatchAD", 1);
    public static readonly IntKey NoFreeAD = IntKey.Marker("NoFreeAD", 0);

    /// <summary>The remote configuration server's base address (scheme and host); empty reads the packaged copy.</summary>
    public static readonly StringKey ConfigServer = new("AdConfigServer", "");

    /// <summary>The switch server's address (scheme and host) of the switch file "cfg_1.json"; empty fetches nothing.</summary>
    public static readonly StringKey SwitchServer = new("AdSwitchServer", "");

    /// <summary>The connectivity probe's first address (an http or https link); empty probes nothing.</summary>
    public static readonly StringKey NetProbeFirst = new("AdNetProbeFirst", "");

    /// <summary>The connectivity probe's second address, asked when the first answers too little.</summary>
    public static readonly StringKey NetProbeSecond = new("AdNetProbeSecond", "");

    // The start menu's link buttons: each an address, empty unless set.
    public const string StoreLinkName = "link_store";
    public const string SecondStoreLinkName = "link_store_second";
    public const string FacebookLinkName = "link_facebook";
    public const string TwitterLinkName = "link_twitter";
    public const string DiscordLinkName = "link_discord";
    public static readonly StringKey StoreLink = new(StoreLinkName, "");
    public static readonly StringKey SecondStoreLink = new(SecondStoreLinkName, "");
    public static readonly StringKey FacebookLink = new(FacebookLinkName, "");
    public static readonly StringKey TwitterLink = new(TwitterLinkName, "");
    public static readonly StringKey DiscordLink = new(DiscordLinkName, "");

    /// <summary>The prefix of a simulated advert network's settings (<see cref="SimulatedAds"/>).</summary>
    public const string SimulatedAdsPrefix = "SimulatedAds.";

    // The program's own options, set by hand in the preference file.
    public static readonly IntKey NetworkPort = new("NetworkPort", 7777, 1, 65535);
    public static readonly IntKey DebugPowers = IntKey.Flag("debug_powers", 0);

    /// <summary>Every single key, in the order of the lists above.</summary>
    public static readonly IReadOnlyList<StoredKey> Keys =
    [
        Sound, Music, FullScreen, ResWidth, ResHeight, ScrollSpeed, EdgeScroll, ZoomSpeed, Quality, MonsterHunt,
        HighScore, TotalScore, TreasuryHelpModalHasBeenShown, Localization, UIScale, MatchCount,
        TreasuryContent, SpawnedTreasuryValue,
        UnlockMode, UnlockMode1, UnlockAis2, UnlockAis3, SaveLockIndex, ChoseLockIndex,
        Privacy, QualityLv, PaoFen, NoWatchAD, NoFreeAD, ConfigServer, SwitchServer,
        NetProbeFirst, NetProbeSecond,
        StoreLink, SecondStoreLink, FacebookLink, TwitterLink, DiscordLink,
        NetworkPort, DebugPowers,
    ];

    /// <summary>Every family of keys made of a prefix and an index or name.</summary>
    public static readonly IReadOnlyList<IntKeyFamily> Families =
    [
        RaceLocked, MapSizeLocked, DifficultyLevelLocked, DifficultyLevelVictories, AiDifficultyLevelLocked,
        AiDifficultyLevelVictories, SpawnedVictoryCounts, SpawnedAiVictoryCounts, RaceButtonVideoWatched,
    ];

    /// <summary>A simulated advert network's setting: "SimulatedAds." + the network's name + "." + the setting's name.</summary>
    public static string SimulatedAds(string network, string setting) => SimulatedAdsPrefix + network + "." + setting;

    /// <summary>The interface scale of a first start on a screen of that size.</summary>
    public static float UIScaleFor(int screenWidth, int screenHeight) =>
        screenWidth > LargeScreenWidth && screenHeight > LargeScreenHeight ? LargeScreenUIScale : UIScale.DefaultValue;

    /// <summary>The rewarded-video gate keys in the order their first-run values are written.</summary>
    public static IEnumerable<string> GateKeyNames()
    {
        yield return UnlockMode.Name;
        yield return UnlockMode1.Name;
        yield return UnlockAis2.Name;
        yield return UnlockAis3.Name;
        for (var i = FirstGatedRaceButton; i <= LastGatedRaceButton; i++)
        {
            yield return RaceButtonVideoWatched.Name(i);
        }

        yield return SaveLockIndex.Name;
        yield return ChoseLockIndex.Name;
    }

    /// <summary>Writes 0 under every gate key that does not exist yet, in their order, and saves when it wrote any.</summary>
    public static void WriteAbsentGateKeys(IPreferenceStore store)
    {
        var wrote = false;
        foreach (var name in GateKeyNames())
        {
            if (!store.HasKey(name))
            {
                store.SetInt(name, 0);
                wrote = true;
            }
        }

        if (wrote)
        {
            store.Save();
        }
    }

    /// <summary>
    /// The publishing layer's first-run values, written once, when <see cref="QualityLv"/> does not
    /// exist yet; true when they were written now.
    /// </summary>
    public static bool WriteFirstRunValues(IPreferenceStore store)
    {
        if (QualityLv.Exists(store))
        {
            return false;
        }

        foreach (var key in (IntKey[])[QualityLv, PaoFen, NoWatchAD, NoFreeAD])
        {
            key.Put(store, key.DefaultValue);
        }

        store.Save();
        return true;
    }
}
