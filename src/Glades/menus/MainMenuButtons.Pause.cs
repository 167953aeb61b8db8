namespace Glades.Menus;

/// <summary>The pause menu's handlers (see <see cref="PauseMenu"/>) and the questions before abandoning the match and before quitting.</summary>
public sealed partial class MainMenuButtons
{
    public void ShowIngameMenu()
    {
        if (general != null && manageUI != null)
        {
            PauseMenu.Open(general, manageUI, manageUI.menuHooks.showQuickAddPanel);
        }
    }

    public void ContinueGame()
    {
        if (general != null && manageUI != null)
        {
            PauseMenu.Continue(general, manageUI, manageUI.menuHooks.hideQuickAddPanel);
        }
    }

    public void RestartLevel()
    {
        if (general != null)
        {
            PauseMenu.Restart(general, manageUI?.menuHooks.hideQuickAddPanel);
        }
    }

    /// <summary>Asks in the game's own panel whether to quit; the answer's buttons quit or stay.</summary>
    public void QuitApplication()
    {
        if (manageUI != null)
        {
            PauseMenu.AskToQuit(manageUI, Services.Screen);
        }
    }

    public void ConfirmQuit()
    {
        if (manageUI != null)
        {
            PauseMenu.AnswerQuit(manageUI, Services.Screen, quit: true);
        }
    }

    public void CancelQuit()
    {
        if (manageUI != null)
        {
            PauseMenu.AnswerQuit(manageUI, Services.Screen, quit: false);
        }
    }

    /// <summary>Asks whether to abandon the match; yes leads to the end screen (<see cref="QuitAndShowFinish"/>).</summary>
    public void AbandonMatch()
    {
        if (manageUI != null)
        {
            PauseMenu.AskToAbandon(manageUI, QuitAndShowFinish);
        }
    }

    public void ConfirmAbandon()
    {
        if (manageUI != null)
        {
            PauseMenu.AnswerAbandon(manageUI, abandon: true, QuitAndShowFinish);
        }
    }

    public void CancelAbandon()
    {
        if (manageUI != null)
        {
            PauseMenu.AnswerAbandon(manageUI, abandon: false, QuitAndShowFinish);
        }
    }
}
