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
            saving.StartLoading(saving.quickSaveName);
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
            if (!IsPaused)
            {
                PauseAndShowMenu();
            }
            else if (inGameMenu is { ActiveSelf: true } && statsMenu is not { ActiveSelf: true })
            {
                general!.UnPause();
                inGameMenu.SetActive(false);
                statsMenu?.SetActive(false);
                menuBackDarken?.SetActive(false);
            }
        }
    }

    private void PauseKeys()
    {
        if ((Input.GetKey(KeyCode.P) || Input.GetKey(KeyCode.F10)) && !IsPaused && !Scene.Ui.KeyboardCaptured)
        {
            PauseAndShowMenu();
        }
    }

    private void PauseAndShowMenu()
    {
        general!.Pause();
        if (general.levelIsFinished != 0)
        {
            ShowGameFinished();
        }
        else
        {
            ShowInGameMenu();
        }
    }

    /// <summary>Opens the pause menu over the darkened map.</summary>
    public void ShowInGameMenu()
    {
        menuBackDarken?.SetActive(true);
        inGameMenu?.SetActive(true);
    }

    /// <summary>Opens the end screen of a decided match.</summary>
    public void ShowGameFinished()
    {
        menuBackDarken?.SetActive(true);
        statsMenu?.SetActive(true);
    }
}
