namespace Glades.Saves;

/// <summary>One file of the replay folder as the replay list shows it: what match it holds, or why it cannot be played.</summary>
/// <param name="FileName">The file's name in the replay folder.</param>
/// <param name="GameModeId">The recorded match's game mode, -1 when the file cannot be played.</param>
/// <param name="MonsterHuntTypeId">The recorded hunt, -1 for none.</param>
/// <param name="Steps">The recorded steps.</param>
/// <param name="Problem">Why the file cannot be played; empty when it can.</param>
public sealed record ReplayListing(string FileName, int GameModeId, int MonsterHuntTypeId, int Steps, string Problem)
{
    public bool Playable => Problem.Length == 0;

    public static ReplayListing Of(string fileName, Replay? replay, string problem) => replay == null
        ? new(fileName, -1, -1, 0, problem.Length > 0 ? problem : "unreadable")
        : new(fileName, replay.gameModeId, replay.monsterHuntTypeId, replay.gameStepCheckSums.Length, "");
}
