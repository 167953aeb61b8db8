using Glades.Core;
using Glades.Interface;
using Glades.Platform;

namespace Glades.Menus;

/// <summary>
/// Starts the menu theme while the menus are up: once more than half a second of running time has
/// passed, no match has been started from the menus, the title sequence has been started and its
/// panel is closed. The sound manager plays the theme only when music is on and not already playing;
/// a match start ends it.
/// </summary>
public sealed class MenuTheme : Component
{
    /// <summary>Running seconds before the theme may start.</summary>
    public const float StartAfterSeconds = 0.5f;

    public General? general;
    public ManageUI? ui;

    protected override void OnFrame()
    {
        if (general?.manageContent is not { appInitializationDone: > 0 } || ui == null)
        {
            return;
        }

        var video = ui.introMenu?.FindChild(IntroVideo.ObjectName)?.GetComponent<IntroVideo>();
        if (Clock.UnscaledTime > StartAfterSeconds && general.isInMainMenu > 0 && video is { startDone: > 0 } && ui.introMenu is { ActiveSelf: false })
        {
            general.services.manageSound.PlayMainThemeIfNotPlaying();
        }
    }
}
