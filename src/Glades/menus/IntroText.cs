using Glades.Content;
using Glades.Core;
using Glades.Interface;
using Glades.Platform;
using Glades.Platform.Input;
using Glades.Platform.Ui;

namespace Glades.Menus;

/// <summary>
/// The match-start panel: it stands over every newly started match, which waits paused behind it,
/// names the game mode, describes it and adds the next tutorial tip. A click, Escape or Enter (or
/// the network start) closes it and starts play.
/// </summary>
public sealed class IntroText : Component
{
    /// <summary>Ad points raised when play begins.</summary>
    public const int FirstStartAdPoint = 2;
    public const int SecondStartAdPoint = 3;

    public GameObject? manager;
    public General? general;
    public UiText? title;
    public UiText? text;
    public GameObject? panel;

    protected override void OnCreated()
    {
        manager = Scene.Find(LocalizedText.ManagerObjectName, includeInactive: true);
        general = manager?.GetComponent<General>();
        panel = GameObject.FindChild("Panel");
        title = panel?.FindChild("Title")?.GetComponent<UiText>();
        text = panel?.FindChild("Text")?.GetComponent<UiText>();
    }

    /// <summary>Each showing fills the title with the mode's name and the text with its description and the next tip.</summary>
    protected override void OnEnabled()
    {
        if (general?.localizationManager == null)
        {
            return;
        }

        var mode = general.gameMode;
        if (title != null)
        {
            title.Text = mode?.name ?? "";
        }

        var tip = manager?.GetComponent<TutorialManager>()?.GetNextTip();
        if (text != null)
        {
            text.Text = (mode?.description ?? "") + "\n\n" + (tip?.text ?? "") + "\n\n";
        }
    }

    /// <summary>Escape (or Enter) on the shown panel starts play; the same press does not also open the pause menu.</summary>
    protected override void OnFrame()
    {
        var input = Services.Input;
        if (input.GetKeyDown(KeyCode.Escape) || input.GetKeyDown(KeyCode.Return) || input.GetKeyDown(KeyCode.KeypadEnter))
        {
            if (manager?.GetComponent<ManageUI>() is { } ui)
            {
                ui.escapeRePressDelay = ManageUI.EscapeRePressSeconds;
            }

            Click();
        }
    }

    /// <summary>Closes the panel and starts play with the opening zoom; then tells the advertising layer that play began.</summary>
    public void Click()
    {
        manager ??= Scene.Find(LocalizedText.ManagerObjectName, includeInactive: true);
        if (manager == null)
        {
            return;
        }

        general ??= manager.GetComponent<General>();
        if (general?.manageContent is { appInitializationDone: > 0 })
        {
            general.UnPause();
            GameObject.SetActive(false);
            Log.Info("Match-start panel closed; play begins");
            var local = general.locallyControlledPlayer;
            if (local == null)
            {
                Log.Error("Localycontrolledplayer null");
            }
            else
            {
                if (local.startCircle == null)
                {
                    Log.Error("Startcircle null");
                }

                general.services.cameraMoves.ZoomAndPanForGameStart(local);
            }
        }

        manager.GetComponent<ManageUI>()?.menuHooks.matchStartPanelClosed?.Invoke();
        var ads = general?.services.adPoints;
        ads?.Request(FirstStartAdPoint);
        ads?.Request(SecondStartAdPoint);
    }
}
