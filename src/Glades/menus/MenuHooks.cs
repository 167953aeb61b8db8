namespace Glades.Menus;

/// <summary>
/// What the menus ask of the advertising layer. Each hook is empty until that layer fills it, and an
/// empty hook does nothing, so the menus work the same without it.
/// </summary>
public sealed class MenuHooks
{
    /// <summary>The match-start panel was closed and play began (the in-match advert timers start from here).</summary>
    public Action? matchStartPanelClosed;

    /// <summary>Shows the quick-add panel of the match.</summary>
    public Action? showQuickAddPanel;

    /// <summary>Hides the quick-add panel of the match.</summary>
    public Action? hideQuickAddPanel;

    /// <summary>Writes the replay of the match the player abandons; empty, no replay is written.</summary>
    public Action? saveReplay;

    /// <summary>Opens the platform's exit dialog; empty, the quit button ends the program.</summary>
    public Action? openExitDialog;

    /// <summary>
    /// Asks for a rewarded video for the named purpose; the action grants the reward once the video
    /// is watched to its end. False when no video was asked for. Empty, no video is asked for.
    /// </summary>
    public Func<string, Action, bool>? askRewardedVideo;

    /// <summary>
    /// Opens the reward dialog for the named purpose, whose confirm button asks for the rewarded
    /// video that grants the action. Empty, the free-resource buttons ask for the video at once.
    /// </summary>
    public Action<string, Action>? openRewardDialog;

    /// <summary>True when loading is locked for this run and the load menu must not open (its gate is shown instead).</summary>
    public Func<bool>? loadGateHolds;

    /// <summary>True when saving is locked for this run and the save menu must not open (its gate is shown instead).</summary>
    public Func<bool>? saveGateHolds;
}
