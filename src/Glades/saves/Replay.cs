using Glades.Core;

namespace Glades.Saves;

/// <summary>
/// A recorded match: the settings its start reads, every order of the match and the record of every
/// step. The first nine fields are the replay's own; the set-up fields after them hold what else the
/// match start takes from the controller, so that a playback starts the same match whatever the
/// controller's settings are when it begins.
/// </summary>
public sealed class Replay(uint seed, int mapSize, int difficulty, int activeAIStrength, int activePlayersNr,
    int victoryCondition, int lastGameStep, Order[] orders, CheckSum[] gameStepCheckSums)
{
    public uint seed = seed;
    public int mapSize = mapSize;
    public int difficulty = difficulty;
    public int activeAIStrength = activeAIStrength;
    public int activePlayersNr = activePlayersNr;
    public int victoryCondition = victoryCondition;
    public int lastGameStep = lastGameStep;
    public Order[] orders = orders;
    public CheckSum[] gameStepCheckSums = gameStepCheckSums;

    // The rest of the match set-up.
    public int gameModeId = -1;
    public int monsterHuntTypeId = -1;
    public int selectedRaceId = -1;
    public int[] otherPlayerSelectedRaceIds = [];
    public int activeAIDifficultyIndex;
    public int gameStepsPerLockstep = 1;
    public int isNetworkGame;
    public int localNetPlayerId;
    public int localPlayerIsComputer;
    public int discoverAllAtGameStart;
    public int checkSumDetailLevel;

    /// <summary>The replay of the running match of <paramref name="g"/>: its settings, its order history and its step records.</summary>
    public static Replay Of(General g) => new(g.seed, g.mapSize, g.difficulty, g.activeAIStrength, g.activePlayersNr,
        g.victoryCondition, unchecked(g.gameStepId + 1), [.. g.orders], [.. g.replayStepCheckSums])
    {
        gameModeId = g.gameMode?.id ?? -1,
        monsterHuntTypeId = g.selectedMonsterHuntType?.id ?? -1,
        selectedRaceId = g.selectedRace?.id ?? -1,
        otherPlayerSelectedRaceIds = [.. g.otherPlayerSelectedRaceIds],
        activeAIDifficultyIndex = g.activeAIDifficultyIndex,
        gameStepsPerLockstep = g.gameStepsPerLockstep,
        isNetworkGame = g.isNetworkGame,
        localNetPlayerId = g.localNetPlayerId,
        localPlayerIsComputer = g.localPlayerIsComputer,
        discoverAllAtGameStart = g.discoverAllAtGameStart,
        checkSumDetailLevel = g.checkSumDetailLevel,
    };
}
