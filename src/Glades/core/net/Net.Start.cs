namespace Glades.Core;

public sealed partial class Net
{
    /// <summary>Seconds of frame time the host waits after the client is ready before it declares itself ready.</summary>
    public const float HostAutoReadyDelay = 2f;

    public void SetPlayerReadyToStart(int netid)
    {
        SetFlag(netPlayerIsReadyToStart, netid);
        Log("Net: Setting playerNet : " + netid + " ready to start");
        CheckToStartGame();
    }

    public void SetPlayerSettingsSynced(int netid)
    {
        SetFlag(netPlayerSettingsSynced, netid);
        Log("Net: playerNet : " + netid + " settings Synced");
        CheckToStartGame();
    }

    public void SetEveryoneNotReadyToStartGame() => Array.Clear(netPlayerIsReadyToStart);

    public void SetEveryoneBesidesHostNotSettingsSynced()
    {
        Array.Clear(netPlayerSettingsSynced);
        if (netPlayerSettingsSynced.Length > 0)
        {
            netPlayerSettingsSynced[0] = 1;
        }
    }

    /// <summary>The menus call this when a setting changes: the host's settings go out through its own object.</summary>
    public void SendNewSettingsToEveryone()
    {
        if (playerNets.Count == 0)
        {
            Platform.Log.Info("Net: Sending new settings to everyone but there are no players yet");
            return;
        }

        Platform.Log.Info("Net: Sending new settings to everyone");
        playerNets[0].SendNewSettingsToEveryone();
    }

    /// <summary>Starts the match once every player is ready to start and has the settings; each machine starts on its own.</summary>
    public void CheckToStartGame()
    {
        if (netGameHasStarted > 0)
        {
            Platform.Log.Warning("Check to start game: Game has already started");
            return;
        }

        if (nrOfNetPlayers > 1)
        {
            for (var i = 0; i < nrOfNetPlayers; i++)
            {
                if (netPlayerIsReadyToStart[i] <= 0)
                {
                    Log("Net: NOT Everyone is ready to start game. At least netplayer: " + (i + 1));
                    return;
                }

                if (netPlayerSettingsSynced[i] <= 0)
                {
                    Log("Net: NOT Everyone is setting synced. At least netplayer: " + (i + 1));
                    return;
                }
            }
        }
        else
        {
            Platform.Log.Warning("Net with singleplayer");
        }

        netGameHasStarted = 1;
        Array.Clear(lastReadyTurnReceived);
        Array.Clear(lastReadyTurnRelayed);
        foreach (var playerNet in playerNets)
        {
            playerNet.lastStepWhereWeSentOurOrders = -1;
        }

        if (autoHideLog > 0)
        {
            HideLogScrollView();
        }

        general.isNetworkGame = 1;
        general.localNetPlayerId = myPlayerNetid;
        general.networkConnection = this;
        general.StartGame(1);

        // The match-start panel is dismissed at once: both machines step from the same moment on.
        general.UnPause();
        Log("--------------------------------     Net: Starting the game");
        UnConfirmEveryone();
    }

    /// <summary>Every frame on the host: two seconds of frame time after the client said it is ready, the host says so too, once per session.</summary>
    public void CheckToStartGameAsServer(float frameSeconds)
    {
        if (hasAutoStartedGame > 0 || netGameHasStarted > 0 || playerNets.Count < 2 || myPlayerNetid != 1 || !IsPlayerReadyToStart(playerNets[1].netId))
        {
            return;
        }

        autoStartTimer += frameSeconds;
        if (autoStartTimer > HostAutoReadyDelay)
        {
            hasAutoStartedGame = 1;
            playerNets[0].SetMeReady();
        }
    }

    /// <summary>The host's settings as the client takes them; the values were checked on receipt.</summary>
    private void ApplySettings(GameSettings settings, int[] raceIds)
    {
        var g = general;
        var content = g.manageContent;
        g.mapSize = settings.mapSize;
        g.difficulty = settings.difficulty;
        g.multiplayerSeedIsFixed = settings.multiplayerSeedIsFixed;
        g.multiplayerSeed = settings.multiplayerSeed;
        g.SetGameStepsPerLockstep(settings.gameStepsPerLockStepInitial);
        g.gameMode = content.gameModes[settings.gameModeId];
        g.checkSumDetailLevel = settings.checkSumDetailLevel;
        g.selectedMonsterHuntType = content.monsterHuntTypes.Find(h => h.id == settings.monsterHuntTypeId);
        g.victoryCondition = settings.victoryCondition;
        g.activeAIStrength = settings.aiStrength;
        g.activeAIDifficultyIndex = g.AiDifficultyLevelIdFromMultiplier(settings.aiStrength);
        g.activePlayersNr = settings.activePlayersNr;
        g.RefreshPlayersNr();
        for (var i = 0; i < raceIds.Length && i < g.otherPlayerSelectedRaceIds.Count; i++)
        {
            Platform.Log.Info("Updating leader for player : " + i + " playercount: " + g.players.Count + " with leader id: " + raceIds[i] + " leadercount: " + content.races.Count);
            g.otherPlayerSelectedRaceIds[i] = raceIds[i];
        }
    }
}
