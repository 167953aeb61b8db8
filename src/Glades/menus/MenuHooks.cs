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
}
