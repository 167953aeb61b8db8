/*
 * Supplies menu labels with their phrase keys and with the English shown until a translation is
 * read. The constants name keys; Phrases and Borrowed pair them with texts. MenuLabels.Build makes
 * one bound object for each entry of Phrases, which gets those phrases registered, while the keys
 * in Borrowed are left to the content. MenuLook.BoundText calls English for a label's first text
 * and IsOwn to decide whether the label registers its phrase or only shows it. A new constant
 * therefore needs an entry in one table and not in both; with none, its label starts out showing
 * the raw key.
 */
namespace Glades.Menus;

/// <summary>
/// The phrase keys of the menus' own labels with their English texts. Every label of a menu is bound
/// to one of these keys (or to a phrase the content already has); the Chinese file translates them.
/// </summary>
public static class MenuTexts
{
    /// <summary>
    /// The value, not the constant's name, is what reaches LocalizedText as technical_name, so
    /// changing a value also cuts the label off from translations stored under the old key.
    /// Renaming the constant alone changes nothing at run time.
    /// </summary>
    public const string GameTitle = "menus_game_title";
    public const string GameSubtitle = "menus_game_subtitle";
    public const string NewGame = "menus_new_game";
    public const string LoadGame = "menus_load_game";
    public const string Settings = "menus_settings";
    public const string Credits = "menus_credits";
    /// <summary>
    /// The other treasury phrases, such as "menus_treasury_help", have no constant here. Their keys
    /// stand as literals in Phrases, so the compiler does not catch a mismatch when one of them is
    /// changed.
    /// </summary>
    public const string Treasury = "menus_treasury";
    public const string Multiplayer = "menus_multiplayer";
    public const string Quit = "menus_quit";
    /// <summary>
    /// Shared by MenuLook.BackToStart and MenuLook.BackToMainOrInGame, whose clicks lead to
    /// different menus, so the wording has to fit both destinations.
    /// </summary>
    public const string Back = "menus_back";
    public const string StartGame = "menus_start_game";
    public const string Restart = "menus_restart";
    public const string ChooseRace = "menus_choose_race";
    public const string ChooseGameMode = "menus_choose_game_mode";
    public const string NetworkMatch = "menus_network_match";
    /// <summary>
    /// Pause, Continue, Language and Hotkeys have their English in Borrowed, not Phrases, so IsOwn
    /// is false for them and their labels only show the phrase. The "menus_" prefix does not tell
    /// the two kinds apart; the table does. Moving one into Phrases would make MenuLabels.Build
    /// register a phrase the content registers too.
    /// </summary>
    public const string Pause = "menus_hotkeys_pause";
    public const string Continue = "menus_button_continue";
    public const string Language = "menus_option_language";
    public const string Hotkeys = "menus_hotkeys";
    public const string SaveGame = "menus_save_game";
    public const string OverWrite = "menus_overwrite";
    public const string Save = "menus_save";
    public const string Delete = "menus_delete";
    public const string MatchOver = "menus_match_over";
    public const string Unlocked = "menus_unlocked";
    /// <summary>
    /// The English names the inputs that begin the match, a click, Enter or Escape, as plain words.
    /// Nothing ties the text to the input handling, so a change to one has to be carried to the
    /// other by hand.
    /// </summary>
    public const string ClickToStart = "menus_click_to_start";
    public const string SkipIntro = "menus_skip_intro";
    public const string StorePage = "menus_link_store";
    public const string MoreGames = "menus_link_more_games";
    public const string Facebook = "menus_link_facebook";
    public const string Twitter = "menus_link_twitter";
    public const string Discord = "menus_link_discord";
    public const string ZoomIn = "menus_zoom_in";
    public const string ZoomOut = "menus_zoom_out";
    public const string Cheats = "menus_cheats";
    public const string QuitQuestion = "menus_quit_question";
    public const string Abandon = "menus_abandon";
    public const string AbandonQuestion = "menus_abandon_question";
    public const string Yes = "menus_yes";
    public const string No = "menus_no";
    public const string CheatWin = "menus_cheat_win";
    public const string CheatLose = "menus_cheat_lose";
    /// <summary>
    /// The amount in the English, 1000000, is fixed text and is not filled in from the cheat. The
    /// same holds for the 100 of CheatHorseArchers and the 20 of CheatDragons.
    /// </summary>
    public const string CheatGainResources = "menus_cheat_gain_resources";
    public const string CheatResourcesNull = "menus_cheat_resources_null";
    public const string CheatEveryCreature = "menus_cheat_every_creature";
    public const string CheatTestableCreatures = "menus_cheat_testable_creatures";
    public const string CheatHorseArchers = "menus_cheat_horse_archers";
    public const string CheatSuperDummy = "menus_cheat_super_dummy";
    public const string CheatDragons = "menus_cheat_dragons";
    public const string CheatWipePreferences = "menus_cheat_wipe_preferences";
    public const string CheatUnlockAll = "menus_cheat_unlock_all";
    public const string CheatLockAll = "menus_cheat_lock_all";
    public const string Next = "menus_next";
    /// <summary>
    /// These three keys count computer opponents, whereas MenuGates.PlayerCountKey counts active
    /// players. A match against two computers has three active players, so TwoComputers goes with
    /// case 3 there and ThreeComputers with case 4.
    /// </summary>
    public const string OneComputer = "menus_ais_1";
    public const string TwoComputers = "menus_ais_2";
    public const string ThreeComputers = "menus_ais_3";
    public const string Opponents = "menus_opponents";
    public const string Seed = "menus_seed";
    public const string SetSeed = "menus_set_seed";
    /// <summary>
    /// The English states the range of an unsigned 32-bit number, 0 to 4294967295, which is 2 to
    /// the power 32, less 1. The text has to follow if the accepted seeds ever change.
    /// </summary>
    public const string SeedError = "menus_seed_error";
    public const string Host = "menus_host";
    public const string JoinAddress = "menus_join_address";
    public const string Join = "menus_join";
    public const string Cancel = "menus_cancel";
    public const string Locked = "menus_locked";
    public const string SoundVolume = "menus_option_sound_volume";
    public const string MusicVolume = "menus_option_music_volume";
    public const string ScrollSpeed = "menus_option_scroll_speed";
    public const string ZoomSpeed = "menus_option_zoom_speed";
    public const string EdgeScroll = "menus_option_edge_scroll";
    public const string FullScreen = "menus_option_full_screen";
    /// <summary>
    /// The one key among these option labels whose English is in Borrowed; the neighbouring options
    /// are the menus' own phrases.
    /// </summary>
    public const string GraphicsQuality = "menus_option_graphics_quality";
    public const string UIScale = "menus_option_ui_scale";
    public const string Resolution = "menus_option_resolution";
    /// <summary>
    /// The limit of 800 pixels is written into the phrase, so it does not follow a change to the
    /// height the resolution list accepts.
    /// </summary>
    public const string NoResolutions = "menus_option_no_resolutions";
    public const string WatchReplay = "menus_watch_replay";
    public const string NoReplays = "menus_no_replays";
    /// <summary>
    /// The English holds the slot {0} for a number. MenuLook.BoundText shows a text as it stands,
    /// so a label bound straight to this key would read "{0} steps" until other code fills the
    /// slot.
    /// </summary>
    public const string ReplaySteps = "menus_replay_steps";
    public const string ReplayUnplayable = "menus_replay_unplayable";
    public const string ReplayCannotStart = "menus_replay_cannot_start";
    /// <summary>
    /// Takes two values, the current step in {0} and the total in {1}: 40 and 900 give "Replay:
    /// step 40 of 900". A translation may reorder the slots but must keep their numbers. This key
    /// and the next two start with "replay_status_", not "menus_".
    /// </summary>
    public const string ReplayPlaying = "replay_status_playing";
    public const string ReplayVerified = "replay_status_verified";
    public const string ReplayDiffers = "replay_status_differs";
    public const string GateWatch = "menus_gate_watch";
    public const string GateRefuse = "menus_gate_refuse";
    /// <summary>
    /// The gates for modes, computer counts and races read stored keys in MenuGates, which is why
    /// these texts speak of unlocking with no time limit.
    /// </summary>
    public const string GateMode = "menus_gate_mode";
    public const string GateTwoComputers = "menus_gate_ais2";
    public const string GateThreeComputers = "menus_gate_ais3";
    public const string GateRace = "menus_gate_race";
    /// <summary>
    /// Loading and saving are gated by flags of the current run, not by stored keys, hence "until
    /// you quit" in both texts.
    /// </summary>
    public const string GateLoad = "menus_gate_load";
    public const string GateSave = "menus_gate_save";
    public const string FreeResources = "menus_free_resources";
    /// <summary>
    /// The 5000 in this text and in those for gold and food is literal, so it has to be kept equal
    /// to the amount granted.
    /// </summary>
    public const string FreeWood = "menus_free_wood";
    public const string FreeGold = "menus_free_gold";
    public const string FreeFood = "menus_free_food";
    public const string FreeWoodWaiting = "menus_free_wood_waiting";
    public const string FreeGoldWaiting = "menus_free_gold_waiting";
    public const string FreeFoodWaiting = "menus_free_food_waiting";

    /// <summary>The menus' own phrases: the keys above that the content does not already register, with their English texts.</summary>
    public static readonly (string Key, string English)[] Phrases =
    [
        (GameTitle, "Glades"),
        (GameSubtitle, "Take the glades, one circle at a time"),
        (NewGame, "New game"),
        (LoadGame, "Load game"),
        (Settings, "Settings"),
        (Credits, "Credits"),
        (Treasury, "Treasury"),
        (Multiplayer, "Multiplayer"),
        (Quit, "Quit"),
        (Back, "Back"),
        (StartGame, "Start game"),
        (Restart, "Restart"),
        (ChooseRace, "Choose your race"),
        (ChooseGameMode, "Choose a game mode"),
        (NetworkMatch, "Network match"),
        (SaveGame, "Save game"),
        (OverWrite, "Overwrite this save?"),
        (Save, "Save"),
        (Delete, "Delete"),
        (MatchOver, "Match over"),
        (Unlocked, "Newly unlocked"),
        (ClickToStart, "Click, or press Enter or Escape, to begin"),
        (SkipIntro, "Click or press any key to skip"),
        (StorePage, "Store page"),
        (MoreGames, "More games"),
        (Facebook, "Facebook"),
        (Twitter, "Twitter"),
        (Discord, "Discord"),
        (ZoomIn, "Zoom in"),
        (ZoomOut, "Zoom out"),
        (Cheats, "Cheats"),
        (QuitQuestion, "Quit the game?"),
        (Abandon, "Abandon match"),
        (AbandonQuestion, "Abandon this match?"),
        (Yes, "Yes"),
        (No, "No"),
        (CheatWin, "Win now"),
        (CheatLose, "Lose now"),
        (CheatGainResources, "+1000000 of each resource"),
        (CheatResourcesNull, "Resources to 0"),
        (CheatEveryCreature, "One of every creature"),
        (CheatTestableCreatures, "Creatures under test"),
        (CheatHorseArchers, "100 horse archers"),
        (CheatSuperDummy, "A super training dummy"),
        (CheatDragons, "20 dragons"),
        (CheatWipePreferences, "Delete every stored setting"),
        (CheatUnlockAll, "Unlock everything"),
        (CheatLockAll, "Lock everything"),
        ("menus_treasury_help", "Every match you play adds to your treasure, and every victory adds a crown. The more you score, the higher the heap grows."),
        ("menus_treasury_help_close", "Got it"),
        ("menus_treasury_debug", "Debug"),
        ("menus_treasury_speed", "Speed"),
        ("menus_treasury_cap", "Cap"),
        ("menus_treasury_reset", "Empty the room"),
        ("menus_treasury_add_victories", "+5 victories"),
        ("menus_treasury_add_ai_victories", "+5 computer victories"),
        ("menus_treasury_clear_victories", "No victories"),
        (Next, "Next"),
        (OneComputer, "One computer"),
        (TwoComputers, "Two computers"),
        (ThreeComputers, "Three computers"),
        (Opponents, "Opponents"),
        (Seed, "Map seed"),
        (SetSeed, "Use this seed"),
        (SeedError, "Not a seed: a whole number from 0 to 4294967295"),
        (Host, "Host a match"),
        (JoinAddress, "Host address"),
        (Join, "Join"),
        (Cancel, "Cancel"),
        (Locked, "Locked"),
        (SoundVolume, "Sound volume"),
        (MusicVolume, "Music volume"),
        (ScrollSpeed, "Scroll speed"),
        (ZoomSpeed, "Zoom speed"),
        (EdgeScroll, "Scroll at the screen edges"),
        (FullScreen, "Full screen"),
        (UIScale, "Interface scale"),
        (Resolution, "Screen resolution"),
        (NoResolutions, "No resolution of 800 pixels or more in height"),
        (WatchReplay, "Watch a replay"),
        (NoReplays, "No replays yet. With replay saving on, a match you abandon is kept here."),
        (ReplaySteps, "{0} steps"),
        (ReplayUnplayable, "cannot be played"),
        (ReplayCannotStart, "This replay cannot be played."),
        (ReplayPlaying, "Replay: step {0} of {1}"),
        (ReplayVerified, "Replay finished: all {0} steps match the recording"),
        (ReplayDiffers, "The replay differs from its recording at step {0}; playback stopped"),
        (GateWatch, "Watch a video"),
        (GateRefuse, "No, thanks"),
        (GateMode, "Watch a short video to unlock this game mode."),
        (GateTwoComputers, "Watch a short video to unlock matches against two computers."),
        (GateThreeComputers, "Watch a short video to unlock matches against three computers."),
        (GateRace, "Watch a short video to unlock this race."),
        (GateLoad, "Watch a short video to load saved games until you quit."),
        (GateSave, "Watch a short video to save games until you quit."),
        (FreeResources, "Watch a video: free resources for your next match"),
        (FreeWood, "+5000 wood"),
        (FreeGold, "+5000 gold"),
        (FreeFood, "+5000 food"),
        (FreeWoodWaiting, "Wood waiting"),
        (FreeGoldWaiting, "Gold waiting"),
        (FreeFoodWaiting, "Food waiting"),
    ];

    /// <summary>Phrases the content registers already, which menus reuse as labels, with the English they show until the translation is read.</summary>
    private static readonly (string Key, string English)[] Borrowed =
    [
        (Pause, "Pause game"),
        (Continue, "Continue"),
        (Language, "Language"),
        (Hotkeys, "Hotkeys"),
        (GraphicsQuality, "Graphics quality"),
    ];

    /// <summary>Whether the key is one of the menus' own phrases, which their bound labels register.</summary>
    public static bool IsOwn(string key) => Array.Exists(Phrases, p => p.Key == key);

    /// <summary>The English text of a menu label's key; the key itself for a key this table does not know.</summary>
    public static string English(string key)
    {
        // A linear search in table order, so if a key were entered twice the first text would win.
        // The cost is small but repeated: MenuLook.Button binds both a label and its shadow, and
        // each binding searches here and again in IsOwn.
        foreach (var (k, english) in Phrases)
        {
            // The comparison is exact and case-sensitive: "menus_back" finds "Back", while
            // "Menus_Back" matches nothing and comes back unchanged.
            if (k == key)
            {
                return english;
            }
        }

        // Reached only when the key is not one of the menus' own. English("menus_hotkeys_pause")
        // passes through Phrases without a match and gets "Pause game" here. The two tables share
        // no key, so their order does not affect the result.
        foreach (var (k, english) in Borrowed)
        {
            if (k == key)
            {
                return english;
            }
        }

        // An unknown key is not an error, because labels may be bound to content phrases that
        // neither table lists. English("option_map_size"), a key kept in MenuLabels.Labels,
        // returns "option_map_size", and the label shows that until its translation is read.
        return key;
    }
}
