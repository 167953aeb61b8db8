using Glades.Content;
using Glades.Core;
using Glades.Platform;
using Glades.Platform.Ui;

namespace Glades.Menus;

/// <summary>
/// Plays the title sequence once per run when the main menu first opens. When the sequence ends it
/// presses the close button "CloseIntroVideoButton", whose handler opens the start menu; the player
/// can press that button (or any key) to skip the rest.
/// </summary>
public sealed class IntroVideo : Component
{
    public const string ObjectName = "IntroVideo";
    public const string CloseButtonName = "CloseIntroVideoButton";

    public TitleSequence? videoPlayer;

    /// <summary>1 once playback was started.</summary>
    public int startDone;
    public GameObject? manager;
    public General? general;
    public ManageContent? manageContent;

    protected override void OnCreated()
    {
        manager = Scene.FindWithTag(LocalizedText.ManagerObjectName, includeInactive: true);
        general = manager?.GetComponent<General>();
        manageContent = manager?.GetComponent<ManageContent>();
        startDone = 0;
    }

    protected override void OnFrame()
    {
        if (startDone == 0 && manageContent is { appInitializationDone: > 0 })
        {
            StartVideo();
        }
    }

    public void StartVideo()
    {
        videoPlayer = GameObject.GetComponent<TitleSequence>();
        if (videoPlayer == null)
        {
            Log.Warning("The title sequence has no player; it is skipped");
            EndReached(null);
            startDone = 1;
            return;
        }

        videoPlayer.loopPointReached -= EndReached;
        videoPlayer.loopPointReached += EndReached;
        videoPlayer.Play();
        startDone = 1;
    }

    /// <summary>The end of the sequence: the close button is pressed.</summary>
    public void EndReached(TitleSequence? source) =>
        GameObject.Parent?.FindChild(CloseButtonName)?.GetComponent<UiButton>()?.InvokeClick();
}
