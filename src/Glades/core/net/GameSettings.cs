namespace Glades.Core;

/// <summary>
/// The match settings the host sends to the client before the start, so that both machines
/// generate and play the same match.
/// </summary>
public sealed record GameSettings
{
    /// <summary>Side length of the map in circles (an entry of the map sizes).</summary>
    public int mapSize;

    /// <summary>The difficulty multiplier.</summary>
    public int difficulty;

    /// <summary>Carried along; the receiver does not use it.</summary>
    public int multiplayerSeedIsFixed;
    public uint multiplayerSeed;

    /// <summary>The host's game steps per lockstep turn; -1 for the default.</summary>
    public int gameStepsPerLockStepInitial;

    /// <summary>Index of the game mode.</summary>
    public int gameModeId;
    public int checkSumDetailLevel;

    /// <summary>Id of the monster hunt, or -1 for none.</summary>
    public int monsterHuntTypeId = -1;
    public int victoryCondition;

    /// <summary>The computer-difficulty multiplier.</summary>
    public int aiStrength;

    /// <summary>Active player slots: the two machines' players, then computer players.</summary>
    public int activePlayersNr = 2;

    /// <summary>The settings of <paramref name="general"/>'s next match.</summary>
    public static GameSettings From(General general) => new()
    {
        mapSize = general.mapSize,
        difficulty = general.difficulty,
        multiplayerSeedIsFixed = general.multiplayerSeedIsFixed,
        multiplayerSeed = general.multiplayerSeed,
        gameStepsPerLockStepInitial = general.gameStepsPerLockstep,
        gameModeId = general.gameMode?.id ?? 0,
        checkSumDetailLevel = general.checkSumDetailLevel,
        monsterHuntTypeId = general.selectedMonsterHuntType?.id ?? -1,
        victoryCondition = general.victoryCondition,
        aiStrength = general.activeAIStrength,
        activePlayersNr = general.activePlayersNr,
    };
}
