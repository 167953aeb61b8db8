using Glades.Content;

namespace Glades.Core;

/// <summary>
/// The settings of the next or running match: chosen by the menus or received from the network
/// host before the match starts, the same on every machine of a network match, and kept from one
/// match to the next. The local player's own choices (name, race) sit with the local values.
/// </summary>
public sealed partial class General
{
    public GameMode? gameMode;

    /// <summary>0 a match that the boss's death also wins, 1 a match won only by holding every circle.</summary>
    public int victoryCondition;

    /// <summary>The difficulty multiplier; created as entry 2 of the difficulty table.</summary>
    public int difficulty;
    public int activeAIDifficultyIndex = 1;

    /// <summary>The computer-difficulty multiplier; created as entry 1 of its table.</summary>
    public int activeAIStrength;

    /// <summary>Side length of the map in circles; created as entry 2 of the map sizes.</summary>
    public int mapSize;
    public MonsterHuntType? selectedMonsterHuntType;

    /// <summary>Race ids by slot, sent by the network host; eight 1s at creation.</summary>
    public List<int> otherPlayerSelectedRaceIds = [1, 1, 1, 1, 1, 1, 1, 1];
    public int isNetworkGame;
    public int multiplayerSeedIsFixed;

    /// <summary>The seed a network match shares.</summary>
    public uint multiplayerSeed;

    /// <summary>A test switch that reveals the whole map at match start.</summary>
    public int discoverAllAtGameStart;

    /// <summary>Active slots of the match: 1 to 4.</summary>
    public int activePlayersNr = 2;

    /// <summary>Slots of the match: <see cref="passivePlayersNr"/> + <see cref="activePlayersNr"/>.</summary>
    public int playersNr = 6;

    /// <summary>Game steps per lockstep turn; -1 until the first match chooses it (see <see cref="lockstepDefaultChosen"/>).</summary>
    public int gameStepsPerLockstep = -1;
}
