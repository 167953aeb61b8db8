using Glades.Things;
using Glades.World;

namespace Glades.Saves;

/// <summary>The root record of one save file: the match controller's saved values, the five record lists and the continuation.</summary>
public sealed class GameState
{
    public int levelDuration;
    public int difficulty;
    public int mapSize;
    public List<int> startPositionsX = [];
    public List<int> startPositionsY = [];
    public int bossCircleId;
    public float cameraDistance;
    public float cameraX;
    public float cameraY;
    public float cameraZ;
    public int certainVictoryDelay;
    public string playerName = "";
    public int victoryCondition;
    public int activePlayersNr;
    public int activeAIStrength;
    public List<int> aiUpdateTimers = [];
    public List<int> aiAttackTimers = [];
    public List<int> aiSlowActionTimers = [];
    public int localControlledPlayerId;
    public int gameStepId;
    public int currentLockStepId;
    public int lastAssignedThingPermaId;
    public uint seed;
    public int selectedMonsterHuntTypeId;
    public int gameModeId;
    public int localControlledPlayerRaceId;
    public List<int> controlGroup0Ids = [];
    public List<int> controlGroup1Ids = [];
    public List<int> controlGroup2Ids = [];
    public List<int> controlGroup3Ids = [];
    public List<int> controlGroup4Ids = [];
    public List<int> controlGroup5Ids = [];
    public List<int> controlGroup6Ids = [];
    public List<int> controlGroup7Ids = [];
    public List<int> controlGroup8Ids = [];
    public List<int> controlGroup9Ids = [];
    public List<ThingData> thingDatas = [];
    public List<CircleData> circleDatas = [];
    public List<ArrowData> arrowDatas = [];
    public List<ConnectionData> connectionDatas = [];
    public List<PlayerData> playerDatas = [];

    /// <summary>
    /// Beyond the records: every shared field of the match state as <see cref="MatchContinuation"/> passes it,
    /// so that the loaded match goes on exactly as the saved one would have. Empty in a state made only from records.
    /// </summary>
    public byte[] continuation = [];

    /// <summary>The ten control-group lists by group number.</summary>
    public List<int>[] ControlGroups =>
    [
        controlGroup0Ids, controlGroup1Ids, controlGroup2Ids, controlGroup3Ids, controlGroup4Ids,
        controlGroup5Ids, controlGroup6Ids, controlGroup7Ids, controlGroup8Ids, controlGroup9Ids,
    ];
}
