using System.Globalization;
using Glades.Core;
using Glades.Interface;
using Glades.Platform;
using Glades.Platform.Ui;

namespace Glades.Menus;

/// <summary>
/// What the debug menu's buttons and sliders do. The cheats that change the match are orders
/// (<see cref="General.AddOrderCheat"/>); a refused one leaves the menu as it is.
/// </summary>
public static class CheatMenu
{
    public const string PerLockstepLabel = "PerLockstepLabel";
    public const string CheckSumDetailLevelLabel = "CheckSumDetailLevelLabel";
    public const string ActivePlayersNumberLabel = "ActivePlayersNumberLabel";

    /// <summary>The labels' texts, each followed by the value set.</summary>
    public const string PerLockstepText = "Game steps per lockstep: ";
    public const string CheckSumDetailLevelText = "Check sum detail level: ";
    public const string ActivePlayersNumberText = "Active players: ";

    public const int MinGameStepsPerLockstep = 1;
    public const int MaxGameStepsPerLockstep = 100;
    public const int MaxCheckSumDetailLevel = 3;
    public const int MaxDebugActivePlayers = 2;

    /// <summary>Shows the cheat buttons when they are hidden and hides them when they are shown.</summary>
    public static void ShowHide(GameObject? cheatsBlock)
    {
        if (cheatsBlock != null)
        {
            cheatsBlock.SetActive(!cheatsBlock.ActiveSelf);
            Log.Info(cheatsBlock.ActiveSelf ? "Cheat menu shown" : "Cheat menu hidden");
        }
    }

    /// <summary>
    /// Orders the cheat for the local player and returns to the running match, so the order comes to
    /// its turn; the losing cheat too, whose turn then opens the end screen.
    /// </summary>
    public static void Cheat(General general, ManageUI ui, MatchCheat cheat)
    {
        if (general.AddOrderCheat(cheat, general.locallyControlledPlayer) == null)
        {
            return;
        }

        BackToTheMatch(general, ui);
        Log.Info("Pause menu closed: cheat " + cheat + " ordered");
    }

    /// <summary>Deletes every stored key and saves the empty store at once; the values in memory stay until the next start.</summary>
    public static void WipePreferences(General general, ManageUI ui)
    {
        general.Prefs.DeleteAll();
        general.Prefs.Save();
        BackToTheMatch(general, ui);
    }

    /// <summary>Unlocks every lockable item and stores it; then the open new-game menus are rebuilt.</summary>
    public static void UnlockAll(General general, Action? rebuildOpenMenus = null)
    {
        general.manageContent.UnLockLockables(general);
        rebuildOpenMenus?.Invoke();
    }

    /// <summary>
    /// Locks every race and monster hunt but the first of each, and every map size, difficulty and
    /// computer difficulty; stores the locks, and the hunt progress at the first hunt, since the hunts'
    /// locks have no stored flags of their own and would open again at the next start. Then the open
    /// new-game menus are rebuilt.
    /// </summary>
    public static void LockAll(General general, Action? rebuildOpenMenus = null)
    {
        var content = general.manageContent;
        for (var i = 1; i < content.races.Count; i++)
        {
            content.races[i].locked = 1;
        }

        for (var i = 1; i < content.monsterHuntTypes.Count; i++)
        {
            content.monsterHuntTypes[i].locked = 1;
        }

        foreach (var locks in new[] { general.mapSizeLocked, general.difficultyLevelLocked, general.aiDifficultyLevelLocked })
        {
            for (var i = 0; i < locks.Count; i++)
            {
                locks[i] = 1;
            }
        }

        general.SaveUnlockedStatuses();
        PreferenceKeys.MonsterHunt.Write(general.Prefs, 0);
        rebuildOpenMenus?.Invoke();
    }

    /// <summary>Game steps per lockstep of the next match: the slider's value rounded, 1 to 100.</summary>
    public static void SetGameStepsPerLockstep(General general, Scene scene, float value)
    {
        general.gameStepsPerLockstep = Clamped(value, MinGameStepsPerLockstep, MaxGameStepsPerLockstep);
        Label(scene, PerLockstepLabel, PerLockstepText, general.gameStepsPerLockstep);
    }

    /// <summary>Checksum detail of the next match: the slider's value rounded, 0 to 3.</summary>
    public static void SetCheckSumDetailLevel(General general, Scene scene, float value)
    {
        general.checkSumDetailLevel = Clamped(value, 0, MaxCheckSumDetailLevel);
        Label(scene, CheckSumDetailLevelLabel, CheckSumDetailLevelText, general.checkSumDetailLevel);
    }

    /// <summary>Active players of the next match: the slider's value rounded, 1 or 2; the player count follows.</summary>
    public static void SetActivePlayersNr(General general, Scene scene, float value)
    {
        general.activePlayersNr = Clamped(value, 1, MaxDebugActivePlayers);
        general.RefreshPlayersNr();
        Label(scene, ActivePlayersNumberLabel, ActivePlayersNumberText, general.activePlayersNr);
    }

    private static void BackToTheMatch(General general, ManageUI ui)
    {
        if (general.isNetworkGame == 0)
        {
            general.UnPause();
        }

        ui.HideAllMenus();
    }

    /// <summary>The value rounded to the nearest whole number (halves to the even one), within the bounds; not a number gives the lower bound.</summary>
    public static int Clamped(float value, int min, int max) =>
        float.IsNaN(value) ? min : (int)Math.Clamp(MathF.Round(value), min, max);

    /// <summary>The label is found by name each time; without it the value stays stored and no text changes.</summary>
    private static void Label(Scene scene, string name, string text, int value)
    {
        if (scene.Find(name, includeInactive: true)?.GetComponent<UiText>() is { } label)
        {
            label.Text = text + value.ToString(CultureInfo.InvariantCulture);
        }
    }
}
