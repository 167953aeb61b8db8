using Glades.Menus;
using Glades.Platform;
using Glades.Platform.Ui;

namespace Glades.Interface;

/// <summary>The pause menu's half of the interface controller: opening it with its title line, and the debug groups it shows.</summary>
public sealed partial class ManageUI
{
    /// <summary>The pause menu's line under its title: the difficulty and the game mode.</summary>
    public const string InGameMenuUnderTitleName = "UnderTitleText";

    /// <summary>The pause menu's button that shows and hides the cheat buttons.</summary>
    public const string ToggleCheatMenuName = "ToggleCheatMenu";

    /// <summary>The debug group of a new-game panel with the lock and unlock buttons.</summary>
    public const string LockUnlockOptionsName = "LockUnlockOptions";

    /// <summary>The difficulty and computer-difficulty names of the running match.</summary>
    public string difficultyNameAtGameStart = "";
    public string aiDifficultyNameAtGameStart = "";

    /// <summary>The question asked before the program quits.</summary>
    public GameObject? quitConfirmMenu;

    /// <summary>The question asked before the match is abandoned.</summary>
    public GameObject? abandonConfirmMenu;

    /// <summary>The menu a question hid while it is asked, shown again when the answer is no.</summary>
    public GameObject? menuUnderQuestion;

    private GameObject? inGameDebugOptionFound;
    private UiText? inGameMenuUnderTitleTextFound;

    /// <summary>The "ToggleCheatMenu" button of the pause menu, found there when first asked for.</summary>
    public GameObject? inGameDebugOption => inGameDebugOptionFound ??= inGameMenu?.FindChild(ToggleCheatMenuName) ?? Object(ToggleCheatMenuName);

    /// <summary>The "UnderTitleText" line of the pause menu, found there when first asked for.</summary>
    public UiText? inGameMenuUnderTitleText => inGameMenuUnderTitleTextFound ??= inGameMenu?.FindChild(InGameMenuUnderTitleName)?.GetComponent<UiText>();

    /// <summary>Records the names of the difficulty and the computer difficulty the match is played at.</summary>
    public void UpdateDifficultyName()
    {
        if (general == null)
        {
            return;
        }

        difficultyNameAtGameStart = general.DifficultyNameFromMultiplier(general.difficulty);
        aiDifficultyNameAtGameStart = general.AIDifficultyNameFromMultiplier(general.activeAIStrength);
    }

    /// <summary>
    /// Opens the pause menu over the darkened match: the difficulty names refreshed, attack-move mode
    /// off, the line under the title naming the difficulty and the game mode, the cheat menu's toggle
    /// shown only in debug mode. Whether the match pauses is the caller's.
    /// </summary>
    public void ShowInGameMenu()
    {
        UpdateDifficultyName();
        inGameMenu?.SetActive(true);
        attackMoveModeIsActive = 0;
        if (inGameMenuUnderTitleText is { } underTitle)
        {
            underTitle.Text = InGameMenuUnderTitle();
        }

        menuBackDarken?.SetActive(true);
        var debug = general is { debugModeQM: > 0 };
        inGameDebugOption?.SetActive(debug);

        // Without its last row, the cheat menu's toggle, the menu is one row shorter.
        if (inGameMenu?.GetComponent<RectTransform>() is { } menuRect)
        {
            menuRect.SizeY = PausePanels.InGameMenuHeightWith(PausePanels.Rows.Length - (debug ? 0 : 1));
        }

        PausePanels.PlaceInGameMenu(inGameMenu, cheatsBlock);
        Log.Info("Pause menu open" + (general is { isPaused: > 0 } ? ", the match paused" : ", the match running"));
    }

    /// <summary>"&lt;difficulty&gt; 难度" and the game mode's name below: the computers' difficulty once two or more players are active.</summary>
    public string InGameMenuUnderTitle()
    {
        var name = general is { activePlayersNr: < 2 } ? difficultyNameAtGameStart : aiDifficultyNameAtGameStart;
        return name + " " + Phrase("game_end_stats_difficulty") + "\n" + (general?.gameMode?.name ?? "");
    }

    /// <summary>Shows the panel's lock and unlock group in debug mode and hides it otherwise.</summary>
    public void ShowHideLockUnlockOptions(GameObject? parentObject) =>
        parentObject?.FindChild(LockUnlockOptionsName)?.SetActive(general is { debugModeQM: > 0 });
}
