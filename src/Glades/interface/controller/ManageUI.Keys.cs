using Glades.Platform;
using Glades.Platform.Input;

namespace Glades.Interface;

public sealed partial class ManageUI
{
    /// <summary>Seconds during which a held Escape, P or F10 is not taken again.</summary>
    public const float EscapeRePressSeconds = 0.25f;

    private void QuickSaveKeys()
    {
        if (Input.GetKeyDown(KeyCode.F5))
        {
            saving.Save(saving.quickSaveName);
        }

        if (Input.GetKeyDown(KeyCode.F7) && general!.loadingDelay == -999)
        {
            saving.StartLoading(saving.saveGameDirectory + "/" + saving.quickSaveName);
        }
    }

    private void FullScreenKey()
    {
        var alt = Input.GetKey(KeyCode.LeftAlt) || Input.GetKey(KeyCode.RightAlt);
        if (alt && (Input.GetKeyDown(KeyCode.Return) || Input.GetKeyDown(KeyCode.KeypadEnter)))
        {
            var full = general!.fullScreenSetting > 0;
            Log.Info("Screen.fullscreen: " + (full ? "True" : "False"));
            general.SetFullScreen(full ? 0 : 1, 1);
        }
    }

    /// <summary>
    /// Escape, tested while held: ends a placement at once; else, once per re-press delay, leaves
    /// attack-move mode or clears the selection; with nothing selected it opens the pause menu (or
    /// the end screen) and closes the pause menu again.
    /// </summary>
    private void EscapeChain()
    {
        if (!Input.GetKey(KeyCode.Escape) || Scene.Ui.KeyboardCaptured)
        {
            return;
        }

        if (IsPlacing)
        {
            ClearPlacement();
            escapeRePressDelay = EscapeRePressSeconds;
        }
        else if (selectedThings.Count > 0)
        {
            if (escapeRePressDelay <= 0f)
            {
                escapeRePressDelay = EscapeRePressSeconds;
                if (attackMoveModeIsActive == 1)
                {
                    attackMoveModeIsActive = 0;
                }
                else
                {
                    SelectRemoveAllOrder();
                }
            }
        }
        else if (introText is not { ActiveInHierarchy: true } && escapeRePressDelay <= 0f)
        {
            escapeRePressDelay = EscapeRePressSeconds;
            if (inGameMenu is { ActiveSelf: true } && statsMenu is not { ActiveSelf: true })
            {
                CloseInGameMenuByKey();
            }
            else if (IsNetworkMatch ? statsMenu is not { ActiveSelf: true } : !IsPaused)
            {
                PauseAndShowMenu();
            }
        }
    }

    private void PauseKeys()
    {
        var menuOpen = inGameMenu is { ActiveSelf: true } || statsMenu is { ActiveSelf: true };
        if ((Input.GetKey(KeyCode.P) || Input.GetKey(KeyCode.F10)) && (IsNetworkMatch ? !menuOpen : !IsPaused) && !Scene.Ui.KeyboardCaptured)
        {
            PauseAndShowMenu();
        }
    }

    /// <summary>
    /// A network match's steps run on while its pause menu is open: pausing one machine alone would
    /// stop both at the next turn with no word to the other player, and unpausing one could resume a
    /// match the connection stopped. So the keys pause and unpause only a single-player match.
    /// </summary>
    private bool IsNetworkMatch => general is { isNetworkGame: > 0 };

    private void CloseInGameMenuByKey()
    {
        if (!IsNetworkMatch)
        {
            general!.UnPause();
        }

        inGameMenu?.SetActive(false);
        statsMenu?.SetActive(false);
        menuBackDarken?.SetActive(false);
        cheatsBlock?.SetActive(false);
        Log.Info("Pause menu closed");
    }

    private void PauseAndShowMenu()
    {
        if (!IsNetworkMatch)
        {
            general!.Pause();
        }

        if (general!.levelIsFinished != 0)
        {
            ShowGameFinished();
        }
        else
        {
            ShowInGameMenu();
        }
    }
}
