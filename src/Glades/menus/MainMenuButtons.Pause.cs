namespace Glades.Menus;

/// <summary>The pause menu's handlers.</summary>
public sealed partial class MainMenuButtons
{
    /// <summary>Back to the match.</summary>
    public void ContinueGame()
    {
        if (general != null && manageUI != null)
        {
            PauseMenu.Continue(general, manageUI, manageUI.menuHooks.hideQuickAddPanel);
        }
    }

    /// <summary>A new match with the same settings, without the match-start panel.</summary>
    public void RestartLevel()
    {
        if (general != null)
        {
            PauseMenu.Restart(general, manageUI?.menuHooks.hideQuickAddPanel);
        }
    }

    /// <summary>Asks whether to quit the program.</summary>
    public void QuitApplication()
    {
        if (manageUI != null)
        {
            PauseMenu.AskToQuit(manageUI, Services.Screen);
        }
    }
}
