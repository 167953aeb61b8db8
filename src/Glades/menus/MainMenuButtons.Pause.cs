namespace Glades.Menus;

/// <summary>The pause menu's handlers (see <see cref="PauseMenu"/>) and the question before quitting.</summary>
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
}
