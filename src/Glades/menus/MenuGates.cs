using System.Globalization;
using Glades.Content;
using Glades.Core;
using Glades.Interface;
using Glades.Platform;

namespace Glades.Menus;

/// <summary>
/// Where the rewarded-video gates stand: the game modes 1 and 2, matches of three or four active
/// players, every locked race from race button 3 on, and the load and save menus. Installed into the
/// set-up's and the menus' hooks when the advertising layer is placed; each gate reads its stored key
/// (or its run flag) and, while it is closed, shows its panel in place of the next step.
/// </summary>
public static class MenuGates
{
    /// <summary>Points the gate hooks of the interface controller's menus at these rules.</summary>
    public static void Install(ManageUI ui)
    {
        ui.setUpHooks.gameModeGateHolds = () => GameModeHolds(ui);
        ui.setUpHooks.playerCountGateHolds = players => PlayerCountHolds(ui, players);
        ui.setUpHooks.raceChosen = button => RaceChosen(ui, button);
        ui.setUpHooks.raceGateHolds = () => RaceGateHolds(ui);
        ui.menuHooks.loadGateHolds = () => LoadHolds(ui);
        ui.menuHooks.saveGateHolds = () => Holds(ui.SaveAdvertising, ui.ISSaveAdvertising);
    }

    /// <summary>The stored key that opens a game mode, or none for a mode without a gate.</summary>
    public static IntKey? GameModeKey(int gameModeId) => gameModeId switch
    {
        GameMode.FullConquest => PreferenceKeys.UnlockMode1,
        GameMode.VersusComputers => PreferenceKeys.UnlockMode,
        _ => null,
    };

    /// <summary>The stored key that opens matches of that many active players, or none below three.</summary>
    public static IntKey? PlayerCountKey(int activePlayers) => activePlayers switch
    {
        3 => PreferenceKeys.UnlockAis2,
        4 => PreferenceKeys.UnlockAis3,
        _ => null,
    };

    /// <summary>The position of a race button among its container's children (0 when it is not among them).</summary>
    public static int RaceButtonPosition(ManageUI ui, MainMenuButtons button)
    {
        var children = ui.raceButtons?.Children ?? [];
        for (var i = 0; i < children.Count; i++)
        {
            if (ReferenceEquals(children[i], button.GameObject))
            {
                return i;
            }
        }

        return 0;
    }

    /// <summary>
    /// Whether race button <paramref name="position"/> is behind its gate: from button 3 on, while
    /// its "locked_" key reads 0 and the race it offers (list index position + 1) is locked. Writes
    /// the two log lines of the check for the race whose id is the position.
    /// </summary>
    public static bool RaceButtonIsGated(ManageUI ui, int position)
    {
        var prefs = ui.general?.Prefs;
        var races = ui.manageContent?.races;
        if (prefs == null || races == null)
        {
            return false;
        }

        var watched = PreferenceKeys.RaceButtonVideoWatched.Read(prefs, position, 0);
        if (position >= 0 && position < races.Count)
        {
            Log.Info("index  ===" + position.ToString(CultureInfo.InvariantCulture));
            Log.Info("lecked  ===" + watched.ToString(CultureInfo.InvariantCulture));
        }

        var offered = position + 1;
        return position >= PreferenceKeys.FirstGatedRaceButton && watched == 0
            && offered < races.Count && races[offered].locked > 0;
    }

    private static bool GameModeHolds(ManageUI ui)
    {
        var key = GameModeKey(ui.general?.gameMode?.id ?? -1);
        return key != null && ui.general != null && Holds(ui.UnlockMode, key.Read(ui.general.Prefs) == 1);
    }

    private static bool PlayerCountHolds(ManageUI ui, int players)
    {
        var key = PlayerCountKey(players);
        var panel = players == 4 ? ui.UnlockAis3 : ui.UnlockAis2;
        return key != null && ui.general != null && Holds(panel, key.Read(ui.general.Prefs) == 1);
    }

    /// <summary>A race button's press: remembered as the race chosen last; a gated race shows its panel and is chosen all the same.</summary>
    private static bool RaceChosen(ManageUI ui, MainMenuButtons button)
    {
        if (ui.general == null)
        {
            return false;
        }

        var position = RaceButtonPosition(ui, button);
        PreferenceKeys.ChoseLockIndex.Write(ui.general.Prefs, position);
        if (RaceButtonIsGated(ui, position))
        {
            PreferenceKeys.SaveLockIndex.Write(ui.general.Prefs, position);
            ui.UNlock?.SetActive(true);
        }

        return false;
    }

    /// <summary>Leaving the race menu: held while the race pressed last is behind its gate.</summary>
    private static bool RaceGateHolds(ManageUI ui) =>
        ui.general != null && RaceButtonIsGated(ui, PreferenceKeys.ChoseLockIndex.Read(ui.general.Prefs));

    private static bool LoadHolds(ManageUI ui) => ui.general is { isInMainMenu: > 0 }
        ? Holds(ui.LoadAdvertisingMenu, ui.ISLoadAdvertisingMenu)
        : Holds(ui.LoadAdvertising, ui.ISLoadAdvertising);

    /// <summary>While the gate is not open its panel is shown and the step it stands in front of holds.</summary>
    private static bool Holds(GameObject? panel, bool open)
    {
        if (open)
        {
            return false;
        }

        panel?.SetActive(true);
        return true;
    }
}
