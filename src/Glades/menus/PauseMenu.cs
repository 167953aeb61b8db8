using Glades.Core;
using Glades.Interface;
using Glades.Platform;
using Glades.Platform.Input;

namespace Glades.Menus;

/// <summary>
/// What the pause menu's buttons do. A single-player match pauses while the menu is open; a network
/// match runs on, since pausing one machine's steps alone would stop both machines at the next turn
/// and unpausing one could resume a match its connection stopped. A restart, which would start a new
/// match on one machine only, is refused in a network match.
/// </summary>
public static class PauseMenu
{
    /// <summary>The panel that asks whether to quit the program.</summary>
    public const string QuitConfirmName = "QuitConfirm";

    /// <summary>The panel that asks whether to abandon the match.</summary>
    public const string AbandonConfirmName = "AbandonConfirm";

    /// <summary>Ad points raised when the pause menu opens.</summary>
    public const int OpenedAdPoint = 6;
    public const int OpenedFollowUpAdPoint = 7;

    /// <summary>Opens the pause menu, pausing a single-player match, and raises the menu's two ad points.</summary>
    public static void Open(General general, ManageUI ui, Action? showQuickAddPanel = null)
    {
        if (general.isNetworkGame == 0)
        {
            general.Pause();
        }

        ui.ShowInGameMenu();
        showQuickAddPanel?.Invoke();
        general.services.adPoints.Request(OpenedAdPoint);
        general.services.adPoints.Request(OpenedFollowUpAdPoint);
    }

    /// <summary>Back to the match: every menu hidden, a single-player match unpaused.</summary>
    public static void Continue(General general, ManageUI ui, Action? hideQuickAddPanel = null)
    {
        if (general.isNetworkGame == 0)
        {
            general.UnPause();
        }

        ui.HideAllMenus();
        hideQuickAddPanel?.Invoke();
        Log.Info("Pause menu closed");
    }

    /// <summary>A new match with the same settings and a new seed, without the match-start panel.</summary>
    public static bool Restart(General general, Action? hideQuickAddPanel = null)
    {
        if (general.isNetworkGame > 0)
        {
            Log.Warning("Restart refused: a network match restarts on both machines or not at all");
            return false;
        }

        general.RestartLevel();
        hideQuickAddPanel?.Invoke();
        Log.Info("Match restarted: seed " + general.seed);
        return true;
    }

    /// <summary>Asks whether to quit; without the question's panel the program quits at once.</summary>
    public static void AskToQuit(ManageUI ui, IScreen screen) => Ask(ui, QuitConfirmName, screen.Quit);

    /// <summary>The question's answer: yes quits the program, no closes the question.</summary>
    public static void AnswerQuit(ManageUI ui, IScreen screen, bool quit) => Answer(ui, QuitConfirmName, quit, screen.Quit);

    /// <summary>Asks whether to abandon the match; without the question's panel it is abandoned at once.</summary>
    public static void AskToAbandon(ManageUI ui, Action abandon) => Ask(ui, AbandonConfirmName, abandon);

    /// <summary>The question's answer: yes abandons the match for the end screen, no closes the question and leaves the pause menu open.</summary>
    public static void AnswerAbandon(ManageUI ui, bool abandon, Action abandonMatch) => Answer(ui, AbandonConfirmName, abandon, abandonMatch);

    /// <summary>
    /// Shows the question alone in the middle of the screen: the cheat panel closes, and the pause
    /// menu or the start menu under it steps aside until the answer is no.
    /// </summary>
    private static void Ask(ManageUI ui, string question, Action withoutAsking)
    {
        if (ui.Scene.Find(question, includeInactive: true) is { } panel)
        {
            ui.cheatsBlock?.SetActive(false);
            PausePanels.PlaceInGameMenu(ui.inGameMenu, ui.cheatsBlock);
            if (new[] { ui.inGameMenu, ui.startMenu }.FirstOrDefault(m => m is { ActiveSelf: true }) is { } menu)
            {
                menu.SetActive(false);
                ui.menuUnderQuestion = menu;
            }

            panel.SetActive(true);
            Log.Info("Question \"" + question + "\" asked");
            return;
        }

        Log.Warning("No \"" + question + "\" panel; going on without asking");
        withoutAsking();
    }

    private static void Answer(ManageUI ui, string question, bool yes, Action act)
    {
        ui.Scene.Find(question, includeInactive: true)?.SetActive(false);
        var under = ui.menuUnderQuestion;
        ui.menuUnderQuestion = null;
        if (yes)
        {
            act();
            return;
        }

        under?.SetActive(true);
    }
}
