/*
 * Loads a saved game in two stages: StartLoading checks the request and starts a delay, and
 * RunPendingLoad later calls Load with the remembered path. Load reads the file, keeps a snapshot
 * of the running match and calls Replace, which tears the match down, rebuilds it from the records
 * and lets MatchContinuation set the exact state. If that fails, the snapshot goes through the
 * same Replace. The rebuild makes players, circles, connections and things in that order, because
 * later records refer to earlier ones by list index. The match lives in the shared controller,
 * general, which is changed in place throughout.
 */
using Glades.Core;
using Glades.Platform;
using Glades.Things;
using Glades.World;

namespace Glades.Saves;

public sealed partial class Saving
{
    /// <summary>How long after the request a load runs, in ms.</summary>
    public const int LoadingDelayMs = 500;

    /// <summary>
    /// Asks for the load of the save at <paramref name="path"/>, which runs <see cref="LoadingDelayMs"/> later in
    /// the controller's frame. Refused in a network match, while a replay plays and for a missing file.
    /// </summary>
    public bool StartLoading(string path)
    {
        if (general.isNetworkGame > 0 || general.isWatchingReplay > 0)
        {
            Log.Warning("Loading a saved game is refused " + (general.isNetworkGame > 0 ? "in a network match" : "while a replay plays"));
            ui?.ShowInGameOverlay(RefusedOverlayMs, Phrase("other_loading") + " ✕");
            return false;
        }

        // The path test comes first, so the file system is not asked about a path that
        // IsSaveFilePath rejects.
        if (!IsSaveFilePath(path) || !Files.FileExists(path))
        {
            Log.Warning("Trying to load non existing file");
            return false;
        }

        Log.Info("Start loading");
        // Only the delay and the path are set here; the running match stays as it is until
        // RunPendingLoad. The overlay below lasts as long as the delay.
        general.loadingDelay = LoadingDelayMs;
        ui?.ShowInGameOverlay(LoadingDelayMs, Phrase("other_loading") + "...");
        pathToLoad = path;
        return true;
    }

    /// <summary>How long the refusal of a load stays on screen, in ms.</summary>
    public const int RefusedOverlayMs = 2500;

    /// <summary>
    /// Loads the save at <paramref name="tpathToLoad"/>. The whole file is read and checked first: a file
    /// that fails leaves the running match as it was, with the reason in the log and a message on screen.
    /// True when the match was replaced.
    /// </summary>
    public bool Load(string tpathToLoad)
    {
        if (saveGameDirectory.Length == 0 || !Files.DirectoryExists(saveGameDirectory))
        {
            Log.Warning("Saves directory not existing");
            return false;
        }

        // Tested again although StartLoading did so: the match may have changed during the delay,
        // and Load can also be called directly.
        if (general.isNetworkGame > 0 || general.isWatchingReplay > 0)
        {
            Log.Warning("Loading a saved game is refused " + (general.isNetworkGame > 0 ? "in a network match" : "while a replay plays"));
            return false;
        }

        // A null state means the file was refused, with the reason in error. Nothing has been torn
        // down at this point.
        var state = ReadSave(tpathToLoad, out var error);
        if (state == null)
        {
            ui?.ShowInGameOverlay(RefusedOverlayMs, Phrase("other_loading") + " ✕ " + error);
            return false;
        }

        // Put back when the file turns out not to fit once the running match has been torn down.
        var running = GameStateForm.Read(SaveBytes());
        general.noMoreIntro = 1;
        // From here the old match is gone whatever the result, because Replace clears the lists
        // before it can find that the continuation does not fit.
        if (!Replace(state, out error))
        {
            Log.Error("Refused the saved game " + tpathToLoad + ": " + error + "; the running match is put back");
            // The snapshot is restored by the same teardown and rebuild, which also clears
            // whatever the failed attempt left half built. Load still returns false when this
            // succeeds.
            if (!Replace(running, out var again))
            {
                Log.Error("Saving load: the running match could not be put back: " + again);
            }

            ui?.ShowInGameOverlay(RefusedOverlayMs, Phrase("other_loading") + " ✕ " + error);
            return false;
        }

        general.services.manageAnalytics.LevelLoaded();
        Log.Info("Successfully loaded");
        // The count is tested first so that players[4] is not read from a shorter list. A mismatch
        // is only logged, and the load still counts as successful.
        if (general.players.Count <= 4 || !ReferenceEquals(general.locallyControlledPlayer, general.players[4]))
        {
            Log.Info("Localplayer != you!!!");
        }

        return true;
    }

    /// <summary>
    /// Replaces the running match by the one <paramref name="state"/> holds: the teardown, the rebuild from the
    /// records, the start of the computer opponents and then the continuation, which sets every shared field.
    /// The rebuild and the start draw from a generator of their own, so the match generator is untouched until
    /// the continuation puts the saved one in place. False, with the reason, when the continuation does not fit.
    /// </summary>
    private bool Replace(GameState state, out string error)
    {
        // Raised for the whole replacement and lowered in the finally block, so that success,
        // refusal and unexpected exceptions all leave it at 0.
        general.loadingIsInProgress = 1;
        try
        {
            general.CleanLastGameStuff();
            DestroyEverythingSavable();
            ai?.CleanLastGameAI();
            // A fixed seed makes the rebuild's own draws repeatable. It must be in place before
            // the first object is created; the continuation swaps in the saved generator as its
            // last act.
            general.rnd = new RandomMT(RebuildSeed);
            ReCreateEverythingFromLoad(state);
            // The computer opponents are started before the continuation is read, so that the
            // saved values overwrite what the start sets and not the reverse.
            ai?.StartAIs(1);
            // This is found only after the teardown, so Load has to put the running match back.
            if (state.continuation.Length == 0)
            {
                throw new FileFormException("the file holds no continuation");
            }

            // Needs the rebuilt match: it compares the counts of players, circles, connections and
            // things, and each thing's permaId, with the stored ones and throws on a difference.
            MatchContinuation.Read(state.continuation, general, ai);
            // The rebuild has already done this once; it is repeated because the continuation has
            // set the circles' fields since.
            ShowVisibleCircles();
            error = "";
            return true;
        }
        catch (FileFormException e)
        {
            // Only a form error becomes a false result. Other exceptions pass to the caller after
            // the finally block has run.
            error = e.Message;
            return false;
        }
        finally
        {
            general.loadingIsInProgress = 0;
        }
    }

    /// <summary>The seed of the generator the rebuild draws from in place of the match's.</summary>
    private const ulong RebuildSeed = 1;

    private void ShowVisibleCircles()
    {
        foreach (var circle in general.circles)
        {
            if (circle.isVisible == 1)
            {
                circle.ShowVisualsOfCirclesAndCircleThings();
            }
        }
    }

    /// <summary>The controller's frame runs the pending load once its delay has passed.</summary>
    public void RunPendingLoad()
    {
        // The result of Load is not used: the interface is shown before it and switched to group 0
        // after it, whether or not the match was replaced.
        general.services.manageUI.ShowUI();
        Load(pathToLoad);
        general.services.manageUI.SwitchToButtonsGroup(0, null, 0);
    }

    /// <summary>Removes the world objects that a save describes and empties the record lists.</summary>
    public void DestroyEverythingSavable()
    {
        general.services.manageUI.RemoveAllCreatedUI();
        ui?.ClearPlacement();
        ClearListsOfDatas();
        if (general.allThings.Count > 0)
        {
            Log.Info("Destroying things. Things count: " + general.allThings.Count);
        }

        general.worldFactory?.RemoveAllGameObjects();
        general.allThings.Clear();
        general.circles.Clear();
        general.arrows.Clear();
        general.connections.Clear();
        general.players.Clear();
        // The player it pointed to has just left the list; the rebuild picks the new one from the
        // record.
        general.locallyControlledPlayer = null;
    }

    /// <summary>Rebuilds the match from a checked root record, in the order that keeps every stored index valid.</summary>
    public void ReCreateEverythingFromLoad(GameState d)
    {
        var g = general;
        var content = g.manageContent;
        var factory = g.worldFactory;
        var generation = factory?.Generation;
        // Without a factory or generator nothing can be created, so the method logs and returns
        // with the lists still as the teardown left them.
        if (factory == null || generation == null)
        {
            Log.Error("Saving load: no world factory; nothing rebuilt");
            return;
        }

        // Settings and counters.
        factory.mapWidth = factory.mapHeight = generation.mapWidth = generation.mapHeight = g.mapSize = d.mapSize;
        // Must precede RefreshPlayersNr, whose result bounds the loop over the start positions.
        g.activePlayersNr = d.activePlayersNr;
        g.RefreshPlayersNr();
        // Stops at the shorter of the player number and the stored positions, so a save with fewer
        // positions is read without running past its lists.
        for (var i = 0; i < g.playersNr && i < d.startPositionsX.Count; i++)
        {
            g.startPositions.Add(new V2Int(d.startPositionsX[i], d.startPositionsY[i]));
        }

        g.difficulty = d.difficulty;
        g.levelDuration = d.levelDuration;
        g.cameraDistance = d.cameraDistance;
        g.certainVictoryDelay = d.certainVictoryDelay;
        platform.Camera.CenterX = d.cameraX;
        platform.Camera.CenterY = d.cameraY;

        g.playerName = d.playerName;
        g.victoryCondition = d.victoryCondition;
        g.activeAIStrength = d.activeAIStrength;
        // The difficulty index is not taken from the record but derived from the stored strength.
        g.activeAIDifficultyIndex = g.AiDifficultyLevelIdFromMultiplier(d.activeAIStrength);
        if (ai != null)
        {
            // The timers are copied, so the opponents' later changes do not alter the record.
            ai.aiUpdateTimers = [.. d.aiUpdateTimers];
            ai.aiAttackTimers = [.. d.aiAttackTimers];
            ai.aiSlowActionTimers = [.. d.aiSlowActionTimers];
        }

        g.gameStepId = d.gameStepId;
        g.currentLockStepId = d.currentLockStepId;
        // Only provisional, since creating things can move the counter on; the continuation sets
        // it again at its very end.
        g.lastAssignedThingPermaId = d.lastAssignedThingPermaId;
        g.seed = d.seed;
        g.selectedMonsterHuntType = content.monsterHuntTypes[d.selectedMonsterHuntTypeId];
        g.gameMode = content.gameModes[d.gameModeId];
        g.services.manageUI.UpdateDifficultyName();

        // Players come first because circles and things look up their owners in this list.
        RebuildPlayers(d);
        var local = g.players[d.localControlledPlayerId];
        g.locallyControlledPlayer = local;
        local.race = content.races[d.localControlledPlayerRaceId];
        g.GainControlOfLocallyControlledPlayer();

        foreach (var c in d.circleDatas)
        {
            // Without a stored terrain the circle is created with the content's first one, or with
            // null when the content has none.
            var terrain = c.terrainTypeId >= 0 ? content.terrainTypes[c.terrainTypeId] : content.terrainTypes.FirstOrDefault();
            generation.CreateCircle(c.id, c.x, c.y, terrain, c.difficulty, c.richness, 1);
        }

        // A second pass over the players: their start circles did not exist when RebuildPlayers
        // ran.
        foreach (var p in d.playerDatas)
        {
            if (p.startCircleId >= 0)
            {
                g.players[p.id].startCircle = g.circles[p.startCircleId];
            }
        }

        g.bossCircle = d.bossCircleId >= 0 ? g.circles[d.bossCircleId] : null;
        RestoreCircles(d);

        foreach (var c in d.connectionDatas)
        {
            // Connections are made in record order, from circles looked up by index, so all
            // circles must exist by now.
            generation.CreateConnection(g.circles[c.circle1Id], g.circles[c.circle2Id], null, null);
        }

        // Runs once after the last connection, since it works on all circles together.
        generation.ConfigureConnectionsForAllCircles();
        g.aStar ??= new AStar(g);
        g.aStar.Reset();

        // Each thing needs its circle, its owner and possibly a wall point, so things follow the
        // players and circles.
        RebuildThings(d, factory);

        // RestoreCircles set these owners before any thing existed. They are set again from the
        // same records and refreshed now that the things are in place.
        for (var k = 0; k < d.circleDatas.Count; k++)
        {
            var circle = g.circles[k];
            circle.owner = g.players[d.circleDatas[k].ownerId];
            circle.RefreshOwnerAndTheAIValue(circle.owner);
        }

        ShowVisibleCircles();
        // Control groups are stored as indices into allThings, so they can be resolved only after
        // the things are rebuilt.
        RestoreControlGroups(d);
    }

    private void RebuildPlayers(GameState d)
    {
        var g = general;
        var content = g.manageContent;
        foreach (var p in d.playerDatas)
        {
            var player = new Player(p.id, g);
            // Players are appended in record order, and the rest of the load finds them by index
            // in this list.
            g.players.Add(player);
            player.levelsGainedEver = p.levelsGainedEver;
            // A record may hold fewer entries than the content has types. With 3 stored amounts
            // and 5 resource types, the last two become 0.
            player.resources = Padded(p.resources, content.resourceTypes.Count, 0);
            player.resourcesHarvestedEver = Padded(p.resourcesHarvestedEver, content.resourceTypes.Count, 0);
            player.thingsOfTypeCreatedEver = Padded(p.thingsOfTypeCreatedEver, content.thingTypes.Count, 0);
            player.thingsOfTypeFraggedEver = Padded(p.thingsOfTypeFraggedEver, content.thingTypes.Count, 0);
            var researched = Padded(p.techTypeIsResearched, content.techTypes.Count, 0);
            for (var tech = 0; tech < researched.Count; tech++)
            {
                if (researched[tech] >= 1)
                {
                    // Techs are not copied as a list but gained one by one, so that whatever
                    // GainTech does for the player happens here too. Entries below 1 are skipped.
                    player.GainTech(tech);
                }
            }
        }
    }

    private void RestoreCircles(GameState d)
    {
        var g = general;
        var kinds = g.manageContent.thingTypes.Count;
        for (var k = 0; k < d.circleDatas.Count; k++)
        {
            var c = d.circleDatas[k];
            var circle = g.circles[k];
            circle.isVisible = c.isVisible;
            circle.contentIsCreated = c.contentIsCreated;
            circle.reUnDiscoverTimer = c.reUnDiscoverTimer;
            // A stored -1 keeps the terrain the circle was created with.
            circle.terrainType = c.terrainTypeId >= 0 ? g.manageContent.terrainTypes[c.terrainTypeId] : circle.terrainType;
            circle.difficulty = c.difficulty;
            circle.richness = c.richness;
            foreach (var p in g.players)
            {
                // Reading entry p.id relies on SaveCheck, which demands at least one entry per
                // player in both lists. SetAt lengthens the circle's own list where needed.
                SetAt(circle.hasBeenOwnedByPlayers, p.id, c.hasBeenOwnedByPlayers[p.id]);
                SetAt(circle.aiLastBattleEndedMoments, p.id, c.aiLastBattleEndedMoments[p.id]);
            }

            circle.owner = g.players[c.ownerId];
            circle.hasEverBeenDiscovered = c.hasEverBeenDiscovered;
            circle.maxThingsToSpawn = Padded(c.maxThingsToSpawn, kinds, 0);
            // Missing kinds get a cooldown of 1000 here, not the 0 used for the other padded
            // lists.
            circle.thingsToSpawnCooldowns = Padded(c.thingsToSpawnCooldowns, kinds, 1000);
            circle.CalculateTotalHarvestEffort();
        }
    }

    private void RebuildThings(GameState d, GenerateMap factory)
    {
        var g = general;
        var content = g.manageContent;
        // Things are made in one pass and their fields restored in a second, because references
        // may point forward: thing 2 can target thing 7, which does not exist while thing 2 is
        // being made.
        foreach (var t in d.thingDatas)
        {
            var circle = t.circleId >= 0 ? g.circles[t.circleId] : null;
            // An index beyond the circle's wall points is treated as none: with 6 points, 5 is
            // used and 6 gives null.
            var wallPoint = circle != null && t.wallPointCircleAreaToSplit >= 0 && t.wallPointCircleAreaToSplit < circle.wallPoints.Count
                ? circle.wallPoints[t.wallPointCircleAreaToSplit]
                : null;
            // List position and stored id must stay equal, since references are positions. After
            // thing 4 the list must hold exactly 5; a missing or extra thing would shift every
            // later reference, so the rebuild of things stops and no fields are restored.
            if (factory.CreateThing(t.x, t.y, content.thingTypes[t.thingTypeId], circle, g.players[t.playerId], wallPoint, 1, 0, 0, 0) == null
                || g.allThings.Count != t.id + 1)
            {
                Log.Error("Saving load: thing " + t.id + " of kind " + t.thingTypeId + " could not be made where it was saved");
                return;
            }
        }

        for (var l = 0; l < d.thingDatas.Count; l++)
        {
            RestoreThing(d.thingDatas[l], g.allThings[l]);
        }
    }

    private void RestoreThing(ThingData t, Thing thing)
    {
        var g = general;
        var things = g.allThings;
        var resources = g.manageContent.resourceTypes;
        thing.vspeed = t.vspeed;
        thing.hspeed = t.hspeed;
        // A stored -1 does not clear the target but keeps what creation gave, as with the other
        // StoredOr references here.
        thing.targetThing = StoredOr(things, t.targetThingId, thing.targetThing);

        thing.ignoreTargetSeekingUntilStop = t.ignoreTargetSeekingUntilStop;
        thing.facingDirection = t.facingDirection;
        thing.hp = t.hp;
        thing.carringResourceType = StoredOr(resources, t.carringResourceTypeId, thing.carringResourceType);

        thing.carringResourceAmount = t.carringResourceAmount;
        thing.resourceAmountTotal = t.resourceAmountTotal;
        thing.coolDown = t.coolDown;
        thing.nonFightActivityCoolDown = t.nonFightActivityCoolDown;
        thing.regenCoolDown = t.regenCoolDown;
        thing.preferredResource = StoredOr(resources, t.preferredResourceId, thing.preferredResource);

        thing.preferredTargetThing = StoredOr(things, t.preferredTargetThingId, thing.preferredTargetThing);

        for (var i = 0; i < t.movementListX.Count; i++)
        {
            thing.movementList.Add(new V2Int(t.movementListX[i], t.movementListY[i]));
        }

        thing.moveAgainToTargetTimer = t.moveAgainToTargetTimer;
        thing.xp = t.xp;
        thing.poisonDuration = t.poisonDuration;
        thing.poisonDps = t.poisonDps;
        thing.lastThingThatAppliedPoison = StoredOr(things, t.lastThingThatAppliedPoisonId, thing.lastThingThatAppliedPoison);

        thing.burnDuration = t.burnDuration;
        thing.burnDps = t.burnDps;
        thing.lastThingThatAppliedBurn = StoredOr(things, t.lastThingThatAppliedBurnId, thing.lastThingThatAppliedBurn);

        thing.freezeDuration = t.freezeDuration;
        thing.freezeFactor = t.freezeFactor;
        thing.seekTargetTimer = t.seekTargetTimer;
        // The flag is applied through MakeBoss, which also affects the hit points; they are
        // therefore set once more at the end of this method.
        if (t.isBoss == 1)
        {
            thing.MakeBoss();
        }

        // Creation already gives the kind's own extra lives, so only the difference is applied. If
        // the kind has 1, a saved 3 adds two lives, and a saved 0 gives -1 and removes one.
        var extra = t.extraLives - (thing.thingType?.extraLives ?? 0);
        for (var i = 0; i < extra; i++)
        {
            thing.GetExtraLife(thing.currentPos);
        }

        if (extra < 0)
        {
            thing.LooseExtraLives(-extra);
        }

        thing.beingKnockedBack = t.beingKnockedBack;
        thing.knockBackTargetPos = new V2Int(t.knockBackTargetPosX, t.knockBackTargetPosY);
        if (t.transportingThingId >= 0)
        {
            thing.SetTransportingThing(things[t.transportingThingId]);
        }

        for (var k = 0; k < t.noTargetSpawnedThingsIds.Count; k++)
        {
            var entry = t.noTargetSpawnedThingsIds[k];
            // SaveCheck allows -1 in this list; such an entry is logged and left out, so the
            // rebuilt list can be shorter than the saved one.
            if (entry >= 0)
            {
                thing.noTargetSpawnedThings.Add(things[entry]);
            }
            else
            {
                Log.Warning("noTargetSpawnedThingsIds [" + k + "] < 0, meaning we saved a reference to a thing that existed before saving but doesn't exist after loading");
            }
        }

        thing.haveBeenStandingTime = t.haveBeenStandingTime;
        thing.sleepingUntil = t.sleepingUntil;
        thing.passiveIncomeCoolDown = t.passiveIncomeCoolDown;
        thing.certainPosIsSet = t.certainPosIsSet;
        if (t.certainPosIsSet > 0)
        {
            thing.certainPos = new V2Int(t.certainPosX, t.certainPosY);
        }

        thing.seekTargetsInConnectedCircle = StoredOr(g.circles, t.seekTargetsInConnectedCircleId, thing.seekTargetsInConnectedCircle);

        // Replaces the number the thing received when it was created, so that it keeps its saved
        // identity. The continuation later compares this number with its own.
        thing.permaId = t.permaId;
        thing.playerThatAppliedBurnOrPoison = StoredOr(g.players, t.playerThatAppliedBurnOrPoisonId, thing.playerThatAppliedBurnOrPoison);

        thing.idleTime = t.idleTime;
        thing.extraLevelsGained = t.extraLevelsGained;
        // The traits are applied twice: first with all factors at 1000, then with the saved ones,
        // so the second step starts from the same factors whatever creation gave the thing.
        SetTraits(thing, 1000, 1000, 1000, 1000, 1000, 1000, 1000, 1000, 1000);
        SetTraits(thing, t.traitHpMaxFactor, t.traitXpMaxFactor, t.traitDamageFactor, t.traitRegenFactor, t.traitProfitFactor, t.traitFireDamageFactor, t.traitFreezeFactorFactor, t.traitPoisonDamageFactor, t.traitTerrainPenaltyFactor);

        // The hit points are the saved ones: neither the boss doubling nor the trait step's share changes them.
        thing.hp = t.hp;
    }

    private static void SetTraits(Thing thing, int hpMax, int xpMax, int damage, int regen, int profit, int fire, int freeze, int poison, int terrain)
    {
        // All nine factors are stored before the effects are applied once, so the effects see a
        // complete set. The arguments are plain ints in a fixed order, and the compiler will not
        // notice two that are swapped.
        thing.traitHpMaxFactor = hpMax;
        thing.traitXpMaxFactor = xpMax;
        thing.traitDamageFactor = damage;
        thing.traitRegenFactor = regen;
        thing.traitProfitFactor = profit;
        thing.traitFireDamageFactor = fire;
        thing.traitFreezeFactorFactor = freeze;
        thing.traitPoisonDamageFactor = poison;
        thing.traitTerrainPenaltyFactor = terrain;
        thing.ApplyTraitEffects();
    }

    private void RestoreControlGroups(GameState d)
    {
        // Without an interface there are no groups to fill, and the stored ones are ignored.
        if (ui == null)
        {
            return;
        }

        var groups = d.ControlGroups;
        // Runs to the shorter of the stored and the present groups; groups beyond the stored ones
        // are not touched.
        for (var k = 0; k < groups.Length && k < ui.controlGroups.Length; k++)
        {
            ui.controlGroups[k].Clear();
            foreach (var index in groups[k])
            {
                // Absent members (-1) and things that no longer exist are left out, so a group may
                // come back smaller.
                if (index >= 0 && general.allThings[index].ObjectStillExists())
                {
                    ui.controlGroups[k].Add(general.allThings[index]);
                }
            }
        }
    }

    /// <summary>The entry a stored reference names; a reference below 0 keeps the value creation gave.</summary>
    private static T? StoredOr<T>(List<T> list, int index, T? kept)
        where T : class => index >= 0 ? list[index] : kept;

    private static List<int> Padded(List<int> stored, int count, int pad)
    {
        // Works on a copy, so the record stays unchanged. A list already longer than count is
        // returned at its full length.
        var list = new List<int>(stored);
        while (list.Count < count)
        {
            list.Add(pad);
        }

        return list;
    }

    private static void SetAt(List<int> list, int index, int value)
    {
        // Grows the list with zeros until the index exists: for a list of 2 and index 4, three
        // zeros are added and the last is overwritten.
        while (list.Count <= index)
        {
            list.Add(0);
        }

        list[index] = value;
    }
}
