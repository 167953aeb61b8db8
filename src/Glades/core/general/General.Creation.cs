using Glades.Platform;

namespace Glades.Core;

public sealed partial class General
{
    /// <summary>The creation sequence of the controller; the sibling managers are wired before it.</summary>
    public void Awake()
    {
        instance = this;
        soundSetting = 700;
        musicSetting = 700;
        loadContentDegree = 1;
        limitNetworkGameAccess = 1;
        loadGraphicsDegree = 1;
        loadSounds = 1;
        buildNumber = "1.3.3";
        ignoreLossCondition = 0;
        autoSaveReplays = 0;
        runPlayerScripts = 0;
        temporarilyIgnoreWarnings = 0;
        recordLocalLog = 0;
        defaultActivePlayersNr = 2;
        gameFramesPerSecond = (int)MathF.Round(services.display.timeScale * 60f, MidpointRounding.ToEven);

        ResetSettingsWithIsNetworkGame();

        firstPlayerIdThatsHumanOrAI = 4;
        maxAllowedPlayersNumberEver = 8;
        passivePlayersNr = 4;
        playersNr = activePlayersNr + 4;
        otherPlayerSelectedRaceIds.Clear();
        for (var i = 0; i < 8; i++)
        {
            otherPlayerSelectedRaceIds.Add(1);
        }

        SetTuningConstants();
        levelDuration = 0;
        gameStepId = 0;

        ListDifficultyLevelsAndMapSizes();
        difficulty = difficultyLevelMultipliers[2];
        activeAIDifficultyIndex = 1;
        activeAIStrength = aiDifficultyLevelMultipliers[1];
        mapSize = mapSizeSizes[2];

        isPaused = 1;
        isInMainMenu = 1;
        certainVictoryDelay = -999;
        slowTimer = 0;
        loadingDelay = -999;
        victoryCondition = 0;
        playerName = "You";
        circleCornerOffset = new V2Int(halfConnectionLength + IntMath.Div(circleSizeInNodes, 2), halfConnectionLength + IntMath.Div(circleSizeInNodes, 2));
        lastOddOrEven = 0;
        unEvenZeros = 0;
        unEvenOnes = 0;
        failedGenerationAttempts = 0;

        replayLastGameStep = 100;
        score = 10000;
        ignoreToggleActions = 0;
        checkSumMissMatches = 0;
        lastAssignedThingPermaId = -1;
        noMoreIntro = 0;
        isWatchingReplay = 0;
        levelIsFinished = 1;
        highScore = 0;
        totalScoreEver = 0;
        checkSumDetailLevel = 1;
        steamLanguage = "Simplified Chinese";
        lastGameStepWhereThingWasRightClicked = -1;

        ResetSetSeed();

        checkSumHistoryLength = 2;
        sessionRandomNumber = services.seedSource.Range(0, 10000);
        hasReceivedTheMoveOrderTesting = 0;
        gameStepsPerLockstep = -1;
        lockstepDefaultChosen = -1;
        angleY = 750;

        services.manageUI.ShowBuildNumber(buildNumber);
        appRunTime = 0f;
    }

    /// <summary>
    /// The network match takes the shared seed; otherwise a fresh platform seed is drawn and shared.
    /// Both generators are built anew from the seed.
    /// </summary>
    public void ResetSetSeed()
    {
        uint value;
        if (isNetworkGame > 0)
        {
            value = multiplayerSeed;
        }
        else
        {
            value = DrawPlatformSeed();
            multiplayerSeed = value;
        }

        seed = value;
        rnd = new RandomMT(seed);
        playerScriptRnd = new RandomMT(seed);
    }

    /// <summary>Called by the menus right after they set <see cref="isNetworkGame"/>, and at creation.</summary>
    public void ResetSettingsWithIsNetworkGame()
    {
        activePlayersNr = defaultActivePlayersNr;
        multiplayerSeedIsFixed = 0;
        multiplayerSeed = DrawPlatformSeed();
        UpdateDtimeInNetworkGame();
    }

    /// <summary>The network step length: rounded time scale x 1000 / frames per second (clamped to 1..240).</summary>
    public void UpdateDtimeInNetworkGame()
    {
        var scale = (int)MathF.Round(services.display.timeScale, MidpointRounding.ToEven);
        dTime = IntMath.Div(unchecked(scale * 1000), Math.Clamp(gameFramesPerSecond, 1, 240));
    }

    /// <summary>A platform seed from 10000 to 99,999,998, passed through a float (so large seeds lose low bits).</summary>
    private uint DrawPlatformSeed()
    {
        var drawn = services.seedSource.Range(10000, 99999999);
        if (drawn < 10000 || drawn > 99999998)
        {
            Log.Warning("Seed source gave " + drawn + ", outside 10000..99999998; clamped");
            drawn = Math.Clamp(drawn, 10000, 99999998);
        }

        return (uint)(float)drawn;
    }

    private void SetTuningConstants()
    {
        circleSizeInNodes = 10000;
        halfConnectionLength = 500;
        workDistance = 1200;
        meleeRange = 1200;
        timeBeforeCircleUnDiscoversItself = 10000;
        circleBaseDifficultyMin = 100;
        circleBaseRichnessMin = 300;
        bossDifficultyMultiplierMax = 7;
        speedMax = 1000;
        harvestingMultiplier = 2;
        deconstructRefundFactor = 300;
        angleY = 750;
        gravity = -250000;
        layerNrMobiles = 26;
        startWood = 650 + testResources;
        startFood = 500 + testResources;
        startGold = testResources;
        startDiamonds = testResources;
        nodeSize = 128;
        connectionWidth = 2000;
        vspeedLimit = 32;
        levelInitDone = 0;
        roomWidth = 500;
        healDistance = 2400;
        circleRefreshTimer = 100;
        layerNrBuildings = 23;
        moveAgainToTargetTimer = 1000;
        difficultyProgressionPower = 4;
        maxMapSize = 18;
        g = -200;
        determinismCheckGameStep = -1;
    }
}
