using Glades.Content;
using Glades.Platform;

namespace Glades.Core;

/// <summary>
/// The match controller, a component of the "Manager" object: the tuning constants, the settings
/// of the next or running match, the state of the running match, the player slots and the two
/// match generators. Its creation takes the sibling managers (<see cref="WireSiblings"/>) and
/// then runs the creation sequence (<see cref="Awake"/>). Without a scene, call
/// <see cref="Wire"/> and then <see cref="Awake"/>.
/// </summary>
public sealed partial class General : Component
{
    /// <summary>The controller of the running scene.</summary>
    public static General? instance;

    // Wiring.
    public MatchServices services = new();
    public PlatformServices? platform;
    public ManageContent manageContent = new();
    public LocalizationManager? localizationManager;

    /// <summary>Calls one of this controller's methods by name after a delay of engine time, once it lives in a scene.</summary>
    public Action<string, float>? invokeLater;

    // Tuning constants.
    public int circleSizeInNodes = 10000;
    public int halfConnectionLength = 500;
    public V2Int circleCornerOffset = V2Int.Zero();
    public int workDistance = 1200;
    public int meleeRange = 1200;
    public int timeBeforeCircleUnDiscoversItself = 10000;
    public int circleBaseDifficultyMin = 100;
    public int circleBaseRichnessMin = 300;
    public int bossDifficultyMultiplierMax = 7;
    public int speedMax = 1000;
    public int harvestingMultiplier = 2;
    public int deconstructRefundFactor = 300;
    public int angleY = 750;
    public int gravity = -250000;
    public int layerNrMobiles = 26;
    public int testResources = 0;
    public int startWood = 650;
    public int startFood = 500;
    public int startGold = 0;

    // Set at creation, read by nothing in the match core.
    public int nodeSize = 128;
    public int connectionWidth = 2000;
    public int vspeedLimit = 32;
    public int levelInitDone = 0;
    public int roomWidth = 500;
    public int startDiamonds = 0;
    public int healDistance = 2400;
    public int circleRefreshTimer = 100;
    public int layerNrBuildings = 23;
    public int moveAgainToTargetTimer = 1000;
    public int difficultyProgressionPower = 4;
    public int maxMapSize = 18;
    public int loadContentDegree = 1;
    public int g = -200;
    public int determinismCheckGameStep = -1;

    // Player counts.
    public int passivePlayersNr = 4;
    public int firstPlayerIdThatsHumanOrAI = 4;
    public int maxAllowedPlayersNumberEver = 8;
    public int defaultActivePlayersNr = 2;
    public int activePlayersNr = 2;
    public int playersNr = 6;
    public int monstersId;
    public int kingdomId = 1;
    public int barbariansId = 2;
    public int banditsId = 3;

    // Match settings.
    public GameMode? gameMode;
    public int victoryCondition;
    public int difficulty;
    public int activeAIDifficultyIndex;
    public int activeAIStrength;
    public int mapSize;
    public Race? selectedRace;
    public MonsterHuntType? selectedMonsterHuntType;
    public string playerName = "You";
    public List<int> otherPlayerSelectedRaceIds = [];
    public int isNetworkGame;
    public int multiplayerSeedIsFixed;
    public uint multiplayerSeed;
    public int discoverAllAtGameStart;

    /// <summary>This device's network player id (1 host, 2 client); set by the network match start.</summary>
    public int localNetPlayerId = 1;

    // Match state.
    public int isPaused = 1;
    public int isInMainMenu = 1;
    public int levelIsFinished = 1;
    public int levelFinishResult;
    public int levelDuration;
    public int slowTimer;
    public int certainVictoryDelay = -999;
    public int loadingDelay = -999;
    public uint seed;
    public RandomMT rnd = new(1);
    public RandomMT playerScriptRnd = new(1);
    public int lastAssignedThingPermaId = -1;
    public Player? locallyControlledPlayer;
    public List<V2Int> startPositions = [];
    public float cameraDistance;
    public int score = 10000;
    public List<UnlockedItemData> recentlyUnlockedItems = [];
    public int failedGenerationAttempts;
    public int noMoreIntro;
    public int lastGameStepWhereThingWasRightClicked = -1;

    // Registries.
    public List<Player> players = [];

    // Step and lockstep state.
    public int dTime;
    public int accumulatedTime;
    public int gameFrameTurnLength = 16;
    public int gameStepsPerLockstep = -1;
    public int lockStepTurnLength;
    public int gameStepId;
    public int currentLockStepId;
    public int gameFramesPerSecond = 60;
    public int checkSumHistoryLength = 2;
    public int checkSumDetailLevel = 1;
    public int checkSumMissMatches;
    public int ordersListIsLockedForAMoment;
    public int nrOfOrdersThatDidntProcessBecauseLockstepWasPassed;
    public int hasReceivedTheMoveOrderTesting;
    public int runPlayerScripts;

    // Split counters; set at creation and never reset between matches.
    public int lastOddOrEven;
    public int unEvenZeros;
    public int unEvenOnes;

    // Debugging.
    public int debugModeQM;
    public int debugShowAIs;
    public int recordLocalLog;
    public int sessionRandomNumber;
    public int temporarilyIgnoreWarnings;
    public int ignoreLossCondition;

    // Options and progress.
    public int soundSetting = 700;
    public int musicSetting = 700;
    public int fullScreenSetting;
    public int edgeScrollSetting;
    public string steamLanguage = "Simplified Chinese";
    public int treasuryHelpModalHasBeenShown;
    public int highScore;
    public int totalScoreEver;
    public int ignoreToggleActions;
    public int loadSounds = 1;
    public int loadGraphicsDegree = 1;
    public int limitNetworkGameAccess = 1;

    // Replays.
    public int isWatchingReplay;
    public int replayLastGameStep = 100;
    public int autoSaveReplays;

    public string buildNumber = "1.3.3";
    public float appRunTime;

    /// <summary>The preference store of the platform, or a memory store before the platform is wired.</summary>
    public IPreferenceStore Prefs => platform?.Prefs ?? fallbackPrefs;

    private readonly MemoryPreferenceStore fallbackPrefs = new();

    /// <summary>
    /// Takes the content database, the phrase table and every neighbour seam found among the
    /// components of this object; a seam not found keeps its stand-in. The scene builder adds the
    /// other managers first, or calls this again once they are all in place.
    /// </summary>
    public void WireSiblings()
    {
        var content = GetComponent<ManageContent>();
        if (content == null)
        {
            Log.Warning("General: no content database on the \"" + GameObject.Name + "\" object; using an empty one");
            content = manageContent;
        }

        var seams = services;
        seams.generateMap = GetComponent<IGenerateMap>() ?? seams.generateMap;
        seams.ai = GetComponent<IAI>() ?? seams.ai;
        seams.manageUI = GetComponent<IManageUI>() ?? seams.manageUI;
        seams.cameraMoves = GetComponent<ICameraMoves>() ?? seams.cameraMoves;
        seams.manageSound = GetComponent<IManageSound>() ?? seams.manageSound;
        seams.manageAnalytics = GetComponent<IManageAnalytics>() ?? seams.manageAnalytics;
        seams.display = GetComponent<IDisplaySettings>() ?? seams.display;
        seams.seedSource = GetComponent<ISeedSource>() ?? seams.seedSource;
        Wire(Services, content, seams, GetComponent<LocalizationManager>() ?? localizationManager);
    }

    protected override void OnCreated()
    {
        invokeLater = (methodName, delaySeconds) => Invoke(methodName, delaySeconds);
        WireSiblings();
        Awake();
    }

    protected override void OnDestroyed()
    {
        if (instance == this)
        {
            instance = null;
        }
    }

    /// <summary>Takes the sibling managers; called before <see cref="Awake"/>.</summary>
    public void Wire(PlatformServices? platformServices, ManageContent content, MatchServices? matchServices = null, LocalizationManager? localization = null)
    {
        platform = platformServices;
        manageContent = content;
        services = matchServices ?? new MatchServices();
        localizationManager = localization;
        PlugIntoContentStartup();
    }

    /// <summary>Hands the content start-up the stages it takes from the match controller.</summary>
    public void PlugIntoContentStartup()
    {
        var stages = manageContent.Stages;
        stages.HarvestingMultiplier = () => harvestingMultiplier;
        stages.SetCurrentGameMode = mode => gameMode = mode;
        stages.GetSettings = _ => GetSettings();
    }

    public void RefreshPlayersNr() => playersNr = passivePlayersNr + activePlayersNr;

    public void Pause() => isPaused = 1;

    public void UnPause() => isPaused = 0;

    /// <summary>1 in the versus-computers mode (game mode 2 of the content database).</summary>
    public bool IsGameModeVersusComputers() =>
        gameMode != null && manageContent.gameModes.Count > GameMode.VersusComputers
        && ReferenceEquals(gameMode, manageContent.gameModes[GameMode.VersusComputers]);

    /// <summary>The income factor of the current computer difficulty; 1000 when the index is outside the table.</summary>
    public int AiIncomeFactor() =>
        activeAIDifficultyIndex >= 0 && activeAIDifficultyIndex < aiDifficultyIncomeFactors.Count
            ? aiDifficultyIncomeFactors[activeAIDifficultyIndex]
            : 1000;

    /// <summary>Silences the ambient sound of every existing circle.</summary>
    public void TurnOffAllCircleAmbients() => services.generateMap.ResetCircleSounds(0);

    public void GainControlOfLocallyControlledPlayer()
    {
        if (locallyControlledPlayer == null)
        {
            Log.Warning("GainControlOfLocallyControlledPlayer: no locally controlled player");
            return;
        }

        locallyControlledPlayer.isVisible = 1;
        locallyControlledPlayer.isHumanPlayer = 1;
    }

    /// <summary>Sets <see cref="debugModeQM"/> when an argument contains "debug"; the start-up does not call it.</summary>
    public void GetCommandLineArguments(IReadOnlyList<string> args)
    {
        foreach (var arg in args)
        {
            if (arg.Contains("debug", StringComparison.Ordinal))
            {
                debugModeQM = 1;
            }
        }
    }
}
