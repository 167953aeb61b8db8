namespace Glades.Menus;

/// <summary>
/// What the set-up asks of the rewarded-video gates, of the network match and of the network log. Each hook is empty until
/// its owner fills it; an empty gate lets the set-up go on.
/// </summary>
public sealed class SetUpHooks
{
    /// <summary>True when the race chosen last is locked and the game-mode menu must not open.</summary>
    public Func<bool>? raceGateHolds;

    /// <summary>The race gate of a race button's click: true when it answered the click itself (a locked race).</summary>
    public Func<MainMenuButtons, bool>? raceChosen;

    /// <summary>Sends the match settings to every peer of the network match.</summary>
    public Action? sendSettings;

    /// <summary>True when the chosen game mode is locked and its options must not open.</summary>
    public Func<bool>? gameModeGateHolds;

    /// <summary>True when a match of that many active players (3 or 4) is locked and must not start.</summary>
    public Func<int, bool>? playerCountGateHolds;

    /// <summary>Hosts a network match with the set-up's settings.</summary>
    public Action? hostNetworkMatch;

    /// <summary>Joins the network match hosted at an address (a host name or IP address) and port; no port means the stored one.</summary>
    public Action<string, int?>? joinNetworkMatch;

    /// <summary>Gives up the network match that is waiting to start: the host stops waiting, a join stops connecting.</summary>
    public Action? cancelNetworkMatch;

    /// <summary>Raises an ad point of the advertising layer (the settings raise point 1).</summary>
    public Action<int>? raiseAdPoint;

    /// <summary>Moves the network log view off screen.</summary>
    public Action? hideNetworkLog;
}
