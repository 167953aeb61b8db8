namespace Glades.Menus;

/// <summary>The handlers of the replay list: open it from the start menu, play a replay, go back.</summary>
public sealed partial class MainMenuButtons
{
    /// <summary>The start menu's replay button: opens the list with a row per replay file, or the notice that there is none.</summary>
    public void ShowReplayMenu()
    {
        if (manageUI == null)
        {
            return;
        }

        var panel = manageUI.replayMenu;
        OpenMenu(panel);
        var files = manageUI.manageReplays?.ListReplays() ?? [];
        if (ReplayPanels.List(panel) is { } list && general != null)
        {
            ReplayRows.Rebuild(list, files, general.manageContent, Phrase);
        }

        SetReplayNotice(files.Count == 0 ? Phrase(MenuTexts.NoReplays) : "");
    }

    /// <summary>
    /// A replay row's button: the chosen file is read and checked first, and only a playable one leaves the
    /// main menu (four active players counted, the match-start panel hidden) and starts its playback; any
    /// other leaves everything as it was and says so over the list.
    /// </summary>
    public void LoadReplayFromMainMenu()
    {
        if (disabled > 0 || general == null || manageUI?.manageReplays is not { } replays)
        {
            return;
        }

        if (!replays.ChooseFile(associatedFname.Length > 0 ? associatedFname : replays.fileName)
            || replays.ReadChosen() is not { } replay)
        {
            SetReplayNotice(Phrase(MenuTexts.ReplayCannotStart));
            return;
        }

        general.isInMainMenu = 0;
        general.activePlayersNr = 4;
        general.RefreshPlayersNr();
        manageUI.introText?.SetActive(false);
        replays.Play(replay);
    }

    /// <summary>The replay list's back button: the list hidden, the start menu shown.</summary>
    public void BackFromReplayMenu()
    {
        manageUI?.replayMenu?.SetActive(false);
        BackToMainMenuStart();
    }

    private void SetReplayNotice(string text)
    {
        if (ReplayPanels.Notice(manageUI?.replayMenu) is { } notice)
        {
            notice.Text = text;
        }
    }
}
