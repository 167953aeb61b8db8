/*
 * Builds one static table, when the type is initialised, that tells how General's fields enter a
 * digest. An entry pairs a field name with a static lambda taking the sink s and the controller g,
 * so it captures nothing and reads values when it runs, not when the table is built. The chain
 * order is the entry order, so moving a line changes the sequence written. Begin and End must
 * balance, in the chain and inside a lambda. Single object references go in as an id, with -1 for
 * null. The orders, players and allThings fields appear twice, once as shared and once as local.
 */
namespace Glades.Core;

public sealed partial class General
{
    /// <summary>
    /// The one declaration of the controller's fields. The shared part, in digest order: the
    /// controller's tuning, settings and match state, the players, the world, the things, the
    /// projectiles, the corpses, the computer opponents and the step state; then this machine's own
    /// values, each player's and each thing's; then what is not state, with the reason.
    /// </summary>
    public static readonly StateTable<General> State = new StateTable<General>()
        .Begin("general")
        .Begin("tuning")
        .Shared(nameof(circleSizeInNodes), static (s, g) => s.Add("circleSizeInNodes", g.circleSizeInNodes))
        .Shared(nameof(halfConnectionLength), static (s, g) => s.Add("halfConnectionLength", g.halfConnectionLength))
        .Shared(nameof(circleCornerOffset), static (s, g) => s.Add("circleCornerOffset", g.circleCornerOffset))
        .Shared(nameof(workDistance), static (s, g) => s.Add("workDistance", g.workDistance))
        .Shared(nameof(meleeRange), static (s, g) => s.Add("meleeRange", g.meleeRange))
        .Shared(nameof(timeBeforeCircleUnDiscoversItself), static (s, g) => s.Add("timeBeforeCircleUnDiscoversItself", g.timeBeforeCircleUnDiscoversItself))
        .Shared(nameof(circleBaseDifficultyMin), static (s, g) => s.Add("circleBaseDifficultyMin", g.circleBaseDifficultyMin))
        .Shared(nameof(circleBaseRichnessMin), static (s, g) => s.Add("circleBaseRichnessMin", g.circleBaseRichnessMin))
        .Shared(nameof(bossDifficultyMultiplierMax), static (s, g) => s.Add("bossDifficultyMultiplierMax", g.bossDifficultyMultiplierMax))
        .Shared(nameof(speedMax), static (s, g) => s.Add("speedMax", g.speedMax))
        .Shared(nameof(harvestingMultiplier), static (s, g) => s.Add("harvestingMultiplier", g.harvestingMultiplier))
        .Shared(nameof(deconstructRefundFactor), static (s, g) => s.Add("deconstructRefundFactor", g.deconstructRefundFactor))
        .Shared(nameof(angleY), static (s, g) => s.Add("angleY", g.angleY))
        .Shared(nameof(gravity), static (s, g) => s.Add("gravity", g.gravity))
        .Shared(nameof(layerNrMobiles), static (s, g) => s.Add("layerNrMobiles", g.layerNrMobiles))
        .Shared(nameof(testResources), static (s, g) => s.Add("testResources", g.testResources))
        .Shared(nameof(startWood), static (s, g) => s.Add("startWood", g.startWood))
        .Shared(nameof(startFood), static (s, g) => s.Add("startFood", g.startFood))
        .Shared(nameof(startGold), static (s, g) => s.Add("startGold", g.startGold))
        .Shared(nameof(nodeSize), static (s, g) => s.Add("nodeSize", g.nodeSize))
        .Shared(nameof(connectionWidth), static (s, g) => s.Add("connectionWidth", g.connectionWidth))
        .Shared(nameof(vspeedLimit), static (s, g) => s.Add("vspeedLimit", g.vspeedLimit))
        .Shared(nameof(levelInitDone), static (s, g) => s.Add("levelInitDone", g.levelInitDone))
        .Shared(nameof(roomWidth), static (s, g) => s.Add("roomWidth", g.roomWidth))
        .Shared(nameof(startDiamonds), static (s, g) => s.Add("startDiamonds", g.startDiamonds))
        .Shared(nameof(healDistance), static (s, g) => s.Add("healDistance", g.healDistance))
        .Shared(nameof(circleRefreshTimer), static (s, g) => s.Add("circleRefreshTimer", g.circleRefreshTimer))
        .Shared(nameof(layerNrBuildings), static (s, g) => s.Add("layerNrBuildings", g.layerNrBuildings))
        .Shared(nameof(moveAgainToTargetTimer), static (s, g) => s.Add("moveAgainToTargetTimer", g.moveAgainToTargetTimer))
        .Shared(nameof(difficultyProgressionPower), static (s, g) => s.Add("difficultyProgressionPower", g.difficultyProgressionPower))
        .Shared(nameof(maxMapSize), static (s, g) => s.Add("maxMapSize", g.maxMapSize))
        .Shared(nameof(loadContentDegree), static (s, g) => s.Add("loadContentDegree", g.loadContentDegree))
        .Shared(nameof(g), static (s, g) => s.Add("g", g.g))
        .Shared(nameof(determinismCheckGameStep), static (s, g) => s.Add("determinismCheckGameStep", g.determinismCheckGameStep))
        .Shared(nameof(passivePlayersNr), static (s, g) => s.Add("passivePlayersNr", g.passivePlayersNr))
        .Shared(nameof(firstPlayerIdThatsHumanOrAI), static (s, g) => s.Add("firstPlayerIdThatsHumanOrAI", g.firstPlayerIdThatsHumanOrAI))
        .Shared(nameof(maxAllowedPlayersNumberEver), static (s, g) => s.Add("maxAllowedPlayersNumberEver", g.maxAllowedPlayersNumberEver))
        .Shared(nameof(defaultActivePlayersNr), static (s, g) => s.Add("defaultActivePlayersNr", g.defaultActivePlayersNr))
        .Shared(nameof(monstersId), static (s, g) => s.Add("monstersId", g.monstersId))
        .Shared(nameof(kingdomId), static (s, g) => s.Add("kingdomId", g.kingdomId))
        .Shared(nameof(barbariansId), static (s, g) => s.Add("barbariansId", g.barbariansId))
        .Shared(nameof(banditsId), static (s, g) => s.Add("banditsId", g.banditsId))
        .Shared(nameof(gameFramesPerSecond), static (s, g) => s.Add("gameFramesPerSecond", g.gameFramesPerSecond))
        .Shared(nameof(checkSumHistoryLength), static (s, g) => s.Add("checkSumHistoryLength", g.checkSumHistoryLength))
        .Shared(nameof(checkSumDetailLevel), static (s, g) => s.Add("checkSumDetailLevel", g.checkSumDetailLevel))
        .Shared(nameof(difficultyLevelMultipliers), static (s, g) => s.AddList("difficultyLevelMultipliers", g.difficultyLevelMultipliers))
        .Shared(nameof(aiDifficultyLevelMultipliers), static (s, g) => s.AddList("aiDifficultyLevelMultipliers", g.aiDifficultyLevelMultipliers))
        .Shared(nameof(aiDifficultyBonusResources), static (s, g) => s.AddList("aiDifficultyBonusResources", g.aiDifficultyBonusResources))
        .Shared(nameof(aiDifficultyIncomeFactors), static (s, g) => s.AddList("aiDifficultyIncomeFactors", g.aiDifficultyIncomeFactors))
        .Shared(nameof(aiDifficultyMapDifficulties), static (s, g) => s.AddList("aiDifficultyMapDifficulties", g.aiDifficultyMapDifficulties))
        .Shared(nameof(mapSizeSizes), static (s, g) => s.AddList("mapSizeSizes", g.mapSizeSizes))
        .End()
        .Begin("settings")
        .Shared(nameof(gameMode), static (s, g) => s.Add("gameMode", g.gameMode?.id ?? -1))
        .Shared(nameof(victoryCondition), static (s, g) => s.Add("victoryCondition", g.victoryCondition))
        .Shared(nameof(difficulty), static (s, g) => s.Add("difficulty", g.difficulty))
        .Shared(nameof(activeAIDifficultyIndex), static (s, g) => s.Add("activeAIDifficultyIndex", g.activeAIDifficultyIndex))
        .Shared(nameof(activeAIStrength), static (s, g) => s.Add("activeAIStrength", g.activeAIStrength))
        .Shared(nameof(mapSize), static (s, g) => s.Add("mapSize", g.mapSize))
        .Shared(nameof(selectedMonsterHuntType), static (s, g) => s.Add("selectedMonsterHuntType", g.selectedMonsterHuntType?.id ?? -1))
        .Shared(nameof(otherPlayerSelectedRaceIds), static (s, g) => s.AddList("otherPlayerSelectedRaceIds", g.otherPlayerSelectedRaceIds))
        .Shared(nameof(isNetworkGame), static (s, g) => s.Add("isNetworkGame", g.isNetworkGame))
        .Shared(nameof(multiplayerSeedIsFixed), static (s, g) => s.Add("multiplayerSeedIsFixed", g.multiplayerSeedIsFixed))
        .Shared(nameof(multiplayerSeed), static (s, g) => s.Add("multiplayerSeed", g.multiplayerSeed))
        .Shared(nameof(discoverAllAtGameStart), static (s, g) => s.Add("discoverAllAtGameStart", g.discoverAllAtGameStart))
        .Shared(nameof(activePlayersNr), static (s, g) => s.Add("activePlayersNr", g.activePlayersNr))
        .Shared(nameof(playersNr), static (s, g) => s.Add("playersNr", g.playersNr))
        .Shared(nameof(gameStepsPerLockstep), static (s, g) => s.Add("gameStepsPerLockstep", g.gameStepsPerLockstep))
        .Shared(nameof(debugPowers), static (s, g) => s.Add("debugPowers", g.debugPowers))
        .End()
        .Begin("matchState")
        .Shared(nameof(levelDuration), static (s, g) => s.Add("levelDuration", g.levelDuration))
        .Shared(nameof(slowTimer), static (s, g) => s.Add("slowTimer", g.slowTimer))
        .Shared(nameof(seed), static (s, g) => s.Add("seed", g.seed))
        .Shared(nameof(rnd), static (s, g) =>
        {
            // The generator is an object with its own state, not a plain number, so it gets a
            // named section instead of a single Add. The section keeps whatever entries the
            // generator writes together under "rnd", apart from the plain matchState values around
            // it.
            s.Begin("rnd");
            // The generator writes its own state here. The seed entry before this one could not
            // stand in for it, because a seed does not tell how many numbers have been drawn
            // since.
            g.rnd.WriteDigest(s);
            // Closes "rnd" before the chain goes on. Left out, the section would still be open
            // when lastAssignedThingPermaId and the entries after it are written.
            s.End();
        })
        .Shared(nameof(lastAssignedThingPermaId), static (s, g) => s.Add("lastAssignedThingPermaId", g.lastAssignedThingPermaId))
        .Shared(nameof(startPositions), static (s, g) => s.AddPoints("startPositions", g.startPositions))
        .Shared(nameof(failedGenerationAttempts), static (s, g) => s.Add("failedGenerationAttempts", g.failedGenerationAttempts))
        .Shared(nameof(lastOddOrEven), static (s, g) => s.Add("lastOddOrEven", g.lastOddOrEven))
        .Shared(nameof(unEvenZeros), static (s, g) => s.Add("unEvenZeros", g.unEvenZeros))
        .Shared(nameof(unEvenOnes), static (s, g) => s.Add("unEvenOnes", g.unEvenOnes))
        .End()
        .End()
        .Shared(nameof(players), static (s, g) => s.AddList("players", g.players))
        .Shared(nameof(circles), static (s, g) => s.AddList("circles", g.circles))
        .Shared(nameof(connections), static (s, g) => s.AddList("connections", g.connections))
        .Shared(nameof(circlesGrid), static (s, g) =>
        {
            // The grid is a two-dimensional array, so it is written out by hand: first both
            // lengths, then one entry per cell. It must have been created before this runs, since
            // GetLength on a null array throws.
            s.Begin("circlesGrid");
            // Both lengths go in before the cells because the cell sequence alone does not show
            // the shape. A 2 by 3 grid and a 3 by 2 grid each give six cells, and with the same
            // ids in the same order only width and height would tell them apart.
            s.Add("width", g.circlesGrid.GetLength(0));
            s.Add("height", g.circlesGrid.GetLength(1));
            // A foreach over a two-dimensional array runs the last index fastest, so the order is
            // fixed by the language. For width 2 and height 3 the cells come as [0,0], [0,1],
            // [0,2], [1,0], [1,1], [1,2]. Swapping the two dimensions of the array would change
            // the digest even if the map looked the same.
            foreach (var cell in g.circlesGrid)
            {
                // Only the id is written, as the circles themselves are handed over by the
                // "circles" entry above. An empty cell still writes an entry, -1, so later cells
                // keep their place: a row of circle 7, nothing, circle 9 gives 7, -1, 9, which
                // differs from 7, 9, -1.
                s.Add("circle", cell?.id ?? -1);
            }

            // Reached for a grid without cells too, in which case the section holds just the two
            // lengths.
            s.End();
        })
        .Shared(nameof(bossCircle), static (s, g) => s.Add("bossCircle", g.bossCircle?.id ?? -1))
        .Shared(nameof(allThings), static (s, g) => s.AddList("allThings", g.allThings))
        .Shared(nameof(destroyThings), static (s, g) =>
        {
            // The things waiting here are written as references, not in full. What matters for
            // this collection is which things are in it and in what order.
            s.Begin("destroyThings");
            // The count tells where the run of ids ends and makes an empty collection visible:
            // with nothing in it the section is a single count of 0. Two things with permaId 12
            // and 40 give count 2, then 12, then 40.
            s.Add("count", g.destroyThings.Count);
            // Ids go out in the order the collection yields them, without sorting. The same things
            // added in another order, 40 before 12, therefore give a different digest.
            foreach (var tthing in g.destroyThings)
            {
                // Uses permaId, as the upgradeThings entry below does, so both refer to things by
                // the same key. Unlike the grid cells there is no null case here, so the
                // collection must not hold empty entries.
                s.Add("permaId", tthing.permaId);
            }

            // Ends the id list after the last thing, so the upgradeThings entry that follows
            // stands beside this section and not within it.
            s.End();
        })
        .Shared(nameof(upgradeThings), static (s, g) => s.AddList("upgradeThings", g.upgradeThings.ConvertAll(t => t.permaId)))
        .Shared(nameof(loadingIsInProgress), static (s, g) => s.Add("loadingIsInProgress", g.loadingIsInProgress))
        .Shared(nameof(arrows), static (s, g) => s.AddList("arrows", g.arrows))
        .Shared(nameof(deadThings), static (s, g) => s.AddList("deadThings", g.deadThings))
        .Include(static (s, g) => g.services.ai.WriteDigest(s))
        .Begin("step")
        .Shared(nameof(dTime), static (s, g) => s.Add("dTime", g.dTime))
        .Shared(nameof(gameFrameTurnLength), static (s, g) => s.Add("gameFrameTurnLength", g.gameFrameTurnLength))
        .Shared(nameof(lockStepTurnLength), static (s, g) => s.Add("lockStepTurnLength", g.lockStepTurnLength))
        .Shared(nameof(gameStepId), static (s, g) => s.Add("gameStepId", g.gameStepId))
        .Shared(nameof(currentLockStepId), static (s, g) => s.Add("currentLockStepId", g.currentLockStepId))
        .Shared(nameof(ordersListIsLockedForAMoment), static (s, g) => s.Add("ordersListIsLockedForAMoment", g.ordersListIsLockedForAMoment))
        .Shared(nameof(discoverAllAtGameStep), static (s, g) => s.Add("discoverAllAtGameStep", g.discoverAllAtGameStep))
        .Shared(nameof(firstOpenOrderIndex), static (s, g) => s.Add("firstOpenOrderIndex", g.firstOpenOrderIndex))
        .End()
        .Shared(nameof(orders), static (s, g) => s.AddList("orders", g.orders))
        .Shared(nameof(ordersBacklog), static (s, g) =>
        {
            // The backlog may contain null slots, which is why it has its own loop and does not go
            // through AddList as orders does. The loop keeps the slots in order and marks the
            // empty ones.
            s.Begin("ordersBacklog");
            // This is the number of slots, null ones included, not the number of orders. A backlog
            // of order, null, order writes count 3.
            s.Add("count", g.ordersBacklog.Count);
            foreach (var o in g.ordersBacklog)
            {
                // Null slots are written, not skipped, because an order's place in the backlog is
                // part of what is compared. If they were skipped, the slots A, null, B and A, B,
                // null would differ in nothing, as both have count 3 and the same two orders.
                if (o == null)
                {
                    // The separate name "empty" tells this slot apart from the entries an order
                    // writes for itself; the -1 follows the table's use of -1 for a missing
                    // object.
                    s.Add("empty", -1);
                }
                else
                {
                    // The order decides which of its values go in and in what sequence, so a
                    // change to its WriteDigest also changes this section.
                    o.WriteDigest(s);
                }
            }

            // Runs once after all slots, whichever branch each of them took, so the section is
            // closed for an empty backlog as well.
            s.End();
        })
        .Shared(nameof(createThingRequests), static (s, g) =>
        {
            // Requests to create things that are still held in this collection count as shared
            // state: two machines whose things agree but whose outstanding requests differ would
            // otherwise look equal at this point.
            s.Begin("createThingRequests");
            // Needed because each request writes its entries straight into this section, with no
            // marker added here between one request and the next.
            s.Add("count", g.createThingRequests.Count);
            foreach (var request in g.createThingRequests)
            {
                // The request writes its own values, in collection order. There is no null branch
                // as in the backlog loop, so an empty slot is not allowed here.
                request.WriteDigest(s);
            }

            // Last entry of the shared part; the "local" group opens straight after it, so this
            // section has to be closed first.
            s.End();
        })
        .Begin("local", StatePart.Local)
        .Local(nameof(playerName), static (s, g) => s.Add("playerName", g.playerName))
        .Local(nameof(selectedRace), static (s, g) => s.Add("selectedRace", g.selectedRace?.id ?? -1))
        .Local(nameof(localNetPlayerId), static (s, g) => s.Add("localNetPlayerId", g.localNetPlayerId))
        .Local(nameof(locallyControlledPlayer), static (s, g) => s.Add("locallyControlledPlayer", g.locallyControlledPlayer?.id ?? -1))
        .Local(nameof(myListOfOrders), static (s, g) => s.AddList("myListOfOrders", g.myListOfOrders))
        .Local(nameof(orders), static (s, g) => s.AddList("gamestepItWasReceived", g.orders.ConvertAll(o => o.gamestepItWasReceived)))
        .Local(nameof(cameraDistance), static (s, g) => s.Add("cameraDistance", g.cameraDistance))
        .Local(nameof(isPaused), static (s, g) => s.Add("isPaused", g.isPaused))
        .Local(nameof(isInMainMenu), static (s, g) => s.Add("isInMainMenu", g.isInMainMenu))
        .Local(nameof(levelIsFinished), static (s, g) => s.Add("levelIsFinished", g.levelIsFinished))
        .Local(nameof(levelFinishResult), static (s, g) => s.Add("levelFinishResult", g.levelFinishResult))
        .Local(nameof(certainVictoryDelay), static (s, g) => s.Add("certainVictoryDelay", g.certainVictoryDelay))
        .Local(nameof(loadingDelay), static (s, g) => s.Add("loadingDelay", g.loadingDelay))
        .Local(nameof(score), static (s, g) => s.Add("score", g.score))
        .Local(nameof(recentlyUnlockedItems), static (s, g) =>
        {
            // Items have no digest method called here, so their members are spelled out one by
            // one. A member added to the item type stays out of the digest until it gets a line in
            // this loop.
            s.Begin("recentlyUnlockedItems");
            // Each item adds six entries with the same names and no section of its own, so
            // position is what separates them. Two items give 1 + 2 x 6 = 13 entries between Begin
            // and End.
            s.Add("count", g.recentlyUnlockedItems.Count);
            foreach (var item in g.recentlyUnlockedItems)
            {
                s.Add("mapsizeId", item.mapsizeId);
                s.Add("difficultyLevelId", item.difficultyLevelId);
                s.Add("aiDifficultyLevelId", item.aiDifficultyLevelId);
                // An item may have no hunt type, and likewise no race below. The -1 keeps six
                // entries per item in either case, so the following items do not shift.
                s.Add("monsterHuntType", item.monsterHuntType?.id ?? -1);
                s.Add("race", item.race?.id ?? -1);
                // The cast writes the numeric value, not the name. Renaming an achievement leaves
                // the digest alone, while renumbering one changes it.
                s.Add("achievement", (int)item.achievement);
            }

            s.End();
        })
        .Local(nameof(noMoreIntro), static (s, g) => s.Add("noMoreIntro", g.noMoreIntro))
        .Local(nameof(lastGameStepWhereThingWasRightClicked), static (s, g) => s.Add("lastGameStepWhereThingWasRightClicked", g.lastGameStepWhereThingWasRightClicked))
        .Local(nameof(accumulatedTime), static (s, g) => s.Add("accumulatedTime", g.accumulatedTime))
        .Local(nameof(checkSumMissMatches), static (s, g) => s.Add("checkSumMissMatches", g.checkSumMissMatches))
        .Local(nameof(nrOfOrdersThatDidntProcessBecauseLockstepWasPassed), static (s, g) => s.Add("nrOfOrdersThatDidntProcessBecauseLockstepWasPassed", g.nrOfOrdersThatDidntProcessBecauseLockstepWasPassed))
        .Local(nameof(hasReceivedTheMoveOrderTesting), static (s, g) => s.Add("hasReceivedTheMoveOrderTesting", g.hasReceivedTheMoveOrderTesting))
        .Local(nameof(lockstepDefaultChosen), static (s, g) => s.Add("lockstepDefaultChosen", g.lockstepDefaultChosen))
        .Local(nameof(lockstepDefaultChosenForNetwork), static (s, g) => s.Add("lockstepDefaultChosenForNetwork", g.lockstepDefaultChosenForNetwork))
        .Local(nameof(currentGameFrameRuntime), static (s, g) => s.Add("currentGameFrameRuntime", g.currentGameFrameRuntime))
        .Local(nameof(runPlayerScripts), static (s, g) => s.Add("runPlayerScripts", g.runPlayerScripts))
        .Local(nameof(playerScriptRnd), static (s, g) =>
        {
            // This generator is separate from rnd and is listed as Local, so its state stays out
            // of the shared entries. Using it for something that changes the shared match would
            // leave the cause visible only in the local part.
            s.Begin("playerScriptRnd");
            // Same method as for rnd, so the two generator sections differ only in their name and
            // in the part they belong to.
            g.playerScriptRnd.WriteDigest(s);
            s.End();
        })
        .Local(nameof(debugModeQM), static (s, g) => s.Add("debugModeQM", g.debugModeQM))
        .Local(nameof(debugShowAIs), static (s, g) => s.Add("debugShowAIs", g.debugShowAIs))
        .Local(nameof(recordLocalLog), static (s, g) => s.Add("recordLocalLog", g.recordLocalLog))
        .Local(nameof(localLog), static (s, g) => s.Add("localLog", g.localLog.Count))
        .Local(nameof(sessionRandomNumber), static (s, g) => s.Add("sessionRandomNumber", g.sessionRandomNumber))
        .Local(nameof(temporarilyIgnoreWarnings), static (s, g) => s.Add("temporarilyIgnoreWarnings", g.temporarilyIgnoreWarnings))
        .Local(nameof(ignoreLossCondition), static (s, g) => s.Add("ignoreLossCondition", g.ignoreLossCondition))
        .Local(nameof(soundSetting), static (s, g) => s.Add("soundSetting", g.soundSetting))
        .Local(nameof(musicSetting), static (s, g) => s.Add("musicSetting", g.musicSetting))
        .Local(nameof(fullScreenSetting), static (s, g) => s.Add("fullScreenSetting", g.fullScreenSetting))
        .Local(nameof(edgeScrollSetting), static (s, g) => s.Add("edgeScrollSetting", g.edgeScrollSetting))
        .Local(nameof(steamLanguage), static (s, g) => s.Add("steamLanguage", g.steamLanguage))
        .Local(nameof(treasuryHelpModalHasBeenShown), static (s, g) => s.Add("treasuryHelpModalHasBeenShown", g.treasuryHelpModalHasBeenShown))
        .Local(nameof(highScore), static (s, g) => s.Add("highScore", g.highScore))
        .Local(nameof(totalScoreEver), static (s, g) => s.Add("totalScoreEver", g.totalScoreEver))
        .Local(nameof(ignoreToggleActions), static (s, g) => s.Add("ignoreToggleActions", g.ignoreToggleActions))
        .Local(nameof(loadSounds), static (s, g) => s.Add("loadSounds", g.loadSounds))
        .Local(nameof(loadGraphicsDegree), static (s, g) => s.Add("loadGraphicsDegree", g.loadGraphicsDegree))
        .Local(nameof(limitNetworkGameAccess), static (s, g) => s.Add("limitNetworkGameAccess", g.limitNetworkGameAccess))
        .Local(nameof(isWatchingReplay), static (s, g) => s.Add("isWatchingReplay", g.isWatchingReplay))
        .Local(nameof(replayLastGameStep), static (s, g) => s.Add("replayLastGameStep", g.replayLastGameStep))
        .Local(nameof(autoSaveReplays), static (s, g) => s.Add("autoSaveReplays", g.autoSaveReplays))
        .Local(nameof(localPlayerIsComputer), static (s, g) => s.Add("localPlayerIsComputer", g.localPlayerIsComputer))
        .Local(nameof(recordReplaySteps), static (s, g) => s.Add("recordReplaySteps", g.recordReplaySteps))
        .Local(nameof(replayStepCheckSums), static (s, g) => s.Add("replayStepCheckSums", g.replayStepCheckSums.Count))
        .Local(nameof(gameStepCheckSumsFromReplay), static (s, g) => s.Add("gameStepCheckSumsFromReplay", g.gameStepCheckSumsFromReplay.Count))
        .Local(nameof(replayDifferingStep), static (s, g) => s.Add("replayDifferingStep", g.replayDifferingStep))
        .Local(nameof(buildNumber), static (s, g) => s.Add("buildNumber", g.buildNumber))
        .Local(nameof(appRunTime), static (s, g) => s.Add("appRunTime", g.appRunTime))
        .Local(nameof(difficultyLevelLocked), static (s, g) => s.AddList("difficultyLevelLocked", g.difficultyLevelLocked))
        .Local(nameof(difficultyLevelVictories), static (s, g) => s.AddList("difficultyLevelVictories", g.difficultyLevelVictories))
        .Local(nameof(aiDifficultyLevelLocked), static (s, g) => s.AddList("aiDifficultyLevelLocked", g.aiDifficultyLevelLocked))
        .Local(nameof(aiDifficultyLevelVictories), static (s, g) => s.AddList("aiDifficultyLevelVictories", g.aiDifficultyLevelVictories))
        .Local(nameof(mapSizeLocked), static (s, g) => s.AddList("mapSizeLocked", g.mapSizeLocked))
        .End(StatePart.Local)
        .Local(nameof(players), static (s, g) =>
        {
            // Second entry for players: the shared one passes the list to AddList, this one
            // collects the values that belong to this machine. The "local" group is already
            // closed, so "playersLocal" stands next to it, and its different name keeps it
            // distinct from the shared "players".
            s.Begin("playersLocal");
            // Written again although the shared entry covers the same list, so that this section
            // can be read on its own. With no players it holds only a count of 0.
            s.Add("count", g.players.Count);
            foreach (var player in g.players)
            {
                // Which values are local is decided by the player, not by this table. The loop
                // follows list order, so the values of the first player come first.
                player.WriteLocalDigest(s);
            }

            s.End();
        })
        .Local(nameof(allThings), static (s, g) =>
        {
            // Built like "playersLocal", for the things: the shared entry takes allThings through
            // AddList, and the values peculiar to this machine go here. A value that can differ
            // between machines belongs on this side, as in the shared part it would make equal
            // matches look different.
            s.Begin("thingsLocal");
            s.Add("count", g.allThings.Count);
            foreach (var thing in g.allThings)
            {
                // No permaId is added by the loop itself, so a thing is matched to its values by
                // its place in allThings, unless it writes an id of its own. Every listed thing
                // must be non-null.
                thing.WriteLocalDigest(s);
            }

            // Closes the last section that writes anything; the NotState entries after it only
            // give a field name and a reason, with no function to write a value.
            s.End();
        })

        .NotState(nameof(services), "the neighbour managers")
        .NotState(nameof(platform), "the platform services")
        .NotState(nameof(manageContent), "the content database")
        .NotState(nameof(localizationManager), "the phrase table")
        .NotState(nameof(stepStopwatch), "a stopwatch of the timing report")
        .NotState(nameof(fallbackPrefs), "a preference store")
        .NotState(nameof(loopback), "the single-player connection")
        .NotState(nameof(networkConnection), "the network connection")
        .NotState(nameof(netLog), "the network log's writer")
        .NotState(nameof(replayDiffered), "the playback's listener")
        .NotState(nameof(replayVerified), "the playback's listener")
        .NotState(nameof(aStar), "the path finder")
        .NotState(nameof(worldFactory), "the world-object factory")
        .NotState(nameof(turnOrders), "scratch list, empty outside the turn's application")
        .NotState(nameof(isLoadingSaveGame), "the save manager's answer")
        .NotState(nameof(runPendingLoad), "the save manager's pending load")
        .NotState(nameof(coolDownReductionEdits), "derived: a count of writes of the circles' cool-down reductions, the key of the things' kept reduction")
        .NotState(nameof(selectionHandOvers), "the steps' record for the interface, emptied every frame")
        .NotState(nameof(difficultyLevelNames), "menu text, translated on each machine")
        .NotState(nameof(difficultyLevelDescriptions), "menu text, translated on each machine")
        .NotState(nameof(difficultyLevelUnlockDescription), "menu text, translated on each machine")
        .NotState(nameof(aiDifficultyLevelNames), "menu text, translated on each machine")
        .NotState(nameof(aiDifficultyLevelDescriptions), "menu text, translated on each machine")
        .NotState(nameof(aiDifficultyLevelUnlockDescription), "menu text, translated on each machine")
        .NotState(nameof(mapSizeNames), "menu text, translated on each machine")
        .NotState(nameof(mapSizeDescriptions), "menu text, translated on each machine")
        .NotState(nameof(mapSizeUnlockDescription), "menu text, translated on each machine");
}
