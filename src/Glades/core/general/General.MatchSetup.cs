using Glades.Platform;

namespace Glades.Core;

public sealed partial class General
{
    /// <summary>Map generations rejected for their paths before the next one is used whatever its paths.</summary>
    public const int MaxFailedGenerationAttempts = 8;

    /// <summary>Game steps after the start at which a match that reveals the map discovers every circle (2 s of single-player steps).</summary>
    public const int DiscoverAllDelaySteps = 120;

    /// <summary>Sets the game steps per lockstep turn from outside; the value then stays for later matches.</summary>
    public void SetGameStepsPerLockstep(int steps)
    {
        gameStepsPerLockstep = steps;
        lockstepDefaultChosen = -1;
    }

    /// <summary>Sets up and opens a match; a <paramref name="resetSeed"/> above 0 draws a new seed first.</summary>
    public void StartGame(int resetSeed)
    {
        var isRetry = false;
        while (true)
        {
            if (resetSeed > 0)
            {
                ResetSetSeed();
            }

            // A retried generation is the same match start: the start event goes out once.
            if (!isRetry)
            {
                services.manageAnalytics.LevelStart();
            }

            PrepareMatch();

            services.generateMap.GenerationProcess();
            if (services.generateMap.ValidatePathing() > 0 || failedGenerationAttempts >= MaxFailedGenerationAttempts)
            {
                break;
            }

            failedGenerationAttempts++;
            Log.Warning("Map generation failed due to invalid pathing");
            resetSeed = 0;
            isRetry = true;
        }

        OpenMatch();
    }

    /// <summary>The in-game menu's restart: a new seed and no match-start panel.</summary>
    public void RestartLevel()
    {
        noMoreIntro = 1;
        StartGame(1);
    }

    /// <summary>Clears the previous match: interface objects, world objects, players, sounds, orders and queues.</summary>
    public void CleanLastGameStuff()
    {
        services.manageUI.RemoveAllCreatedUI();
        services.generateMap.RemoveAllGameObjects();
        RemovePlayers();
        services.manageSound.DestroyAllAudioSources();
        services.manageSound.ResetSounds();
        lastGameStepWhereThingWasRightClicked = -1;
        CleanOrdersAndQueues();
        gameStepId = 0;
    }

    public void RemovePlayers()
    {
        foreach (var player in players)
        {
            if (player == null)
            {
                continue;
            }

            player.resources.Clear();
            player.thingsOfType.Clear();
            player.thingsOfTypeCreatedEver.Clear();
            player.thingsOfTypeFraggedEver.Clear();
        }

        players.Clear();
        startPositions.Clear();
    }

    /// <summary>Empties the order lists and the queues of pending creations, upgrades and destructions.</summary>
    partial void CleanOrdersAndQueues();

    /// <summary>Steps 3 to 8 of the set-up: clean-up, clocks, players, computer bonuses and races, race bonuses.</summary>
    private void PrepareMatch()
    {
        CleanLastGameStuff();

        services.manageUI.lastGameStepOfMovingSelectedUnits = -1;
        services.manageUI.RefreshScaleSensitiveUI();
        services.manageUI.RefreshLocalizationSensitiveUI();
        services.manageUI.ShowUI();
        services.manageSound.DestroyMainTheme();

        levelDuration = 0;
        gameStepId = 0;
        currentLockStepId = 0;
        isWatchingReplay = 0;
        recordReplaySteps = autoSaveReplays > 0 ? 1 : 0;
        replayStepCheckSums.Clear();
        gameStepCheckSumsFromReplay = [];
        replayDifferingStep = -1;
        localPlayerIsComputer = 0;
        accumulatedTime = 0;
        gameFrameTurnLength = NetworkStepLength;
        ChooseGameStepsPerLockstep();
        lockStepTurnLength = unchecked(gameStepsPerLockstep * NetworkStepLength);
        lastAssignedThingPermaId = 1;
        lastGameStepWhereThingWasRightClicked = -1;
        checkSumMissMatches = 0;
        nrOfOrdersThatDidntProcessBecauseLockstepWasPassed = 0;
        levelIsFinished = 0;
        levelFinishResult = 0;
        discoverAllAtGameStep = -1;

        if (activePlayersNr >= 2 && victoryCondition == 0)
        {
            victoryCondition = 1;
        }

        CreatePlayers();
        GiveAIBonusResources();
        AssignRandomRacesToActiveAIPlayers();
        if (locallyControlledPlayer != null && selectedRace != null)
        {
            locallyControlledPlayer.race = selectedRace;
        }

        if (isNetworkGame > 0)
        {
            TakeNetworkRaces();
        }

        ApplyRaceStartBonuses();
    }

    /// <summary>
    /// Without an outside choice the first match picks 10 steps per turn in a network match and 1
    /// otherwise; a default chosen by itself is picked again when the kind of match changes.
    /// </summary>
    private void ChooseGameStepsPerLockstep()
    {
        var chosenByDefault = gameStepsPerLockstep == lockstepDefaultChosen && lockstepDefaultChosen != -1;
        if (gameStepsPerLockstep == -1 || (chosenByDefault && lockstepDefaultChosenForNetwork != isNetworkGame))
        {
            gameStepsPerLockstep = isNetworkGame > 0 ? 10 : 1;
            lockstepDefaultChosen = gameStepsPerLockstep;
            lockstepDefaultChosenForNetwork = isNetworkGame;
        }
    }

    private void TakeNetworkRaces()
    {
        for (var i = 0; i < players.Count && i < otherPlayerSelectedRaceIds.Count; i++)
        {
            var raceId = otherPlayerSelectedRaceIds[i];
            if (raceId < 0 || raceId >= manageContent.races.Count)
            {
                Log.Warning("Network race id " + raceId + " for slot " + i + " is not a race; the slot keeps its race");
                continue;
            }

            players[i].race = manageContent.races[raceId];
        }
    }

    private void ApplyRaceStartBonuses()
    {
        foreach (var player in players)
        {
            var bonuses = player.race?.startResourceBonuses;
            for (var r = 0; r < player.resources.Count; r++)
            {
                var bonus = bonuses != null && r < bonuses.Count ? bonuses[r] : 0;
                player.resources[r] = Math.Max(unchecked(player.resources[r] + bonus), 0);
            }
        }
    }

    /// <summary>Steps 10 to 15 of the set-up, on the map that was kept.</summary>
    private void OpenMatch()
    {
        failedGenerationAttempts = 0;
        var ui = services.manageUI;
        ui.SwitchToButtonsGroup(0, null, 1);
        ui.HideAllMenus();
        if (PreferenceKeys.MatchCount.Read(Prefs) == 0)
        {
            PreferenceKeys.MatchCount.Write(Prefs, 1);
        }

        ui.ActivateInGameUI();
        GrantAdvertGifts();

        ui.UpdateResourceShowing();
        ui.CameraDistanceReset();
        isPaused = 0;
        ui.UpdateDifficultyName();

        services.ai.CleanLastGameAI();
        services.ai.StartAIs(0);
        services.cameraMoves.EnableSky();

        if (noMoreIntro > 0)
        {
            if (locallyControlledPlayer != null)
            {
                services.cameraMoves.ZoomAndPanForGameStart(locallyControlledPlayer);
            }
        }
        else
        {
            isPaused = 1;
            ui.ShowIntroText();
        }

        if (discoverAllAtGameStart > 0)
        {
            timeBeforeCircleUnDiscoversItself = 99999999;
            levelDuration = 1800000;

            // Counted in game steps, so every machine of a network match discovers at the same step.
            discoverAllAtGameStep = DiscoverAllDelaySteps;
        }
    }

    /// <summary>What a waiting advert gift of the menus gives in the next match.</summary>
    public const int AdvertGiftAmount = 5000;

    /// <summary>
    /// The menus' waiting advert gifts go to this machine's player as gift orders for the first turn,
    /// so the order history, and with it the replay, holds them; each flag is cleared once its order
    /// is queued. A network match takes none (the other machine would not know of them), and the
    /// gifts wait for the next match that takes them.
    /// </summary>
    private void GrantAdvertGifts()
    {
        var ui = services.manageUI;
        var local = locallyControlledPlayer;
        if (local == null || !GiftsAllowed)
        {
            return;
        }

        if (ui.IsAdWood && AddOrderGiftResources(0, AdvertGiftAmount, local) != null)
        {
            ui.IsAdWood = false;
        }

        if (ui.IsAdquarts && AddOrderGiftResources(2, AdvertGiftAmount, local) != null)
        {
            ui.IsAdquarts = false;
        }

        if (ui.IsAdFood && AddOrderGiftResources(1, AdvertGiftAmount, local) != null)
        {
            ui.IsAdFood = false;
        }
    }

    /// <summary>Every circle is discovered for good.</summary>
    public void DiscoverAll() => DiscoverAllCircles();

    partial void DiscoverAllCircles();
}
