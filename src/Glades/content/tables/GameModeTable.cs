/*
 * Holds the fixed texts of the game modes as rows addressed by position.
 */
namespace Glades.Content;

/// <summary>The three game modes, by id.</summary>
public static class GameModeTable
{
    /// <summary>
    /// Row order must match the constants in GameMode: index 2 is VersusComputers, here
    /// "vs_computers".
    /// </summary>
    public static readonly IReadOnlyList<(string name, string technicalName, string description)> Rows =
    [
        ("Monster Hunt", "monster_hunt", "Find the monster and defeat it to win. Taking over all the other circles is not required."),
        ("Full Conquest", "full_conquest", "Conquer all the circles to win."),
        ("Imperial Conflict", "vs_computers", "Compete against AI controlled empires to take over the world. They have world domination plans."),
    ];
}
