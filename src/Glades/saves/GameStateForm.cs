/*
 * Turns a GameState into the bytes of a save file and back. Write puts the plain fields, the
 * control groups, the five record lists and the continuation into a BinaryFormWriter, and Read
 * takes them from a BinaryFormReader in the same sequence. Every record type has a pair of
 * helpers, one for each direction, which the list calls receive as delegates. Values are written
 * without their names, so the two directions agree by order alone: a field added, removed or moved
 * on one side must change in the same way on the other. Read fills a new GameState and touches no
 * running match.
 */
using Glades.Things;
using Glades.World;

namespace Glades.Saves;

/// <summary>
/// The save file's form: the header of <see cref="BinaryFormWriter.ToFile"/>, then <see cref="GameState"/>
/// field by field in declaration order, each record list as a count and its records field by field, and last
/// the continuation's bytes (<see cref="MatchContinuation"/>). The reader takes the same fields in the same
/// order with a limit on every count; the references are checked afterwards by <see cref="SaveCheck"/>.
/// </summary>
public static class GameStateForm
{
    /// <summary>"GLSV" read as a little-endian number.</summary>
    public const uint Magic = 0x56534C47;
    /// <summary>
    /// Write passes this number to the header and Read passes it to Open as the expected one. Read
    /// knows a single field sequence and has no branch for another version, so a change of the
    /// sequence needs a new number here.
    /// </summary>
    public const int Version = 2;

    /// <summary>The largest continuation read.</summary>
    public const int MaxContinuationBytes = 128 << 20;

    /// <summary>The largest save file read.</summary>
    public const int MaxFileBytes = 256 << 20;

    /// <summary>
    /// 1,048,576. Limits the thing records and also the lists of thing ids: each control group and
    /// a thing's noTargetSpawnedThingsIds.
    /// </summary>
    public const int MaxThings = 1 << 20;
    /// <summary>
    /// 4,096. The connection list is allowed twice as many, 8,192: a circle lists at most 4
    /// connections and each connection joins two circles, which gives 4,096 * 4 / 2.
    /// </summary>
    public const int MaxCircles = 1 << 12;
    /// <summary>
    /// Limits more than the player records: the start positions, the AI timer lists,
    /// activePlayersNr and a circle's hasBeenOwnedByPlayers and aiLastBattleEndedMoments use it
    /// too.
    /// </summary>
    public const int MaxPlayers = 64;
    /// <summary>
    /// 16,384. Limits the two spawn lists of a circle and the five lists of a player.
    /// </summary>
    public const int MaxPerKind = 1 << 14;
    /// <summary>
    /// Limits the arrow records, and separately the X and the Y movement list of each thing.
    /// </summary>
    public const int MaxListEntries = 1 << 20;
    public const int MaxStringBytes = 4096;

    /// <summary>
    /// Collects the body first; ToFile adds the header at the end. The state must already keep the
    /// rules that Read enforces, since this method tests none of them: mapSize from 1 to 64,
    /// gameStepId not negative, list lengths within the limits above, and each record's id equal to
    /// its place in its list.
    /// </summary>
    public static byte[] Write(GameState s)
    {
        var w = new BinaryFormWriter();
        w.Int(s.levelDuration);
        w.Int(s.difficulty);
        w.Int(s.mapSize);
        // Positions go out as two lists, first all X and then all Y; entry k of both together is
        // one position.
        w.IntList(s.startPositionsX);
        w.IntList(s.startPositionsY);
        w.Int(s.bossCircleId);
        w.Float(s.cameraDistance);
        w.Float(s.cameraX);
        w.Float(s.cameraY);
        w.Float(s.cameraZ);
        w.Int(s.certainVictoryDelay);
        w.String(s.playerName);
        w.Int(s.victoryCondition);
        w.Int(s.activePlayersNr);
        w.Int(s.activeAIStrength);
        w.IntList(s.aiUpdateTimers);
        w.IntList(s.aiAttackTimers);
        w.IntList(s.aiSlowActionTimers);
        w.Int(s.localControlledPlayerId);
        w.Int(s.gameStepId);
        w.Int(s.currentLockStepId);
        w.Int(s.lastAssignedThingPermaId);
        w.UInt(s.seed);
        w.Int(s.selectedMonsterHuntTypeId);
        w.Int(s.gameModeId);
        w.Int(s.localControlledPlayerRaceId);
        // No count of groups is written. Both directions loop over ControlGroups, so its length
        // and order are part of the file's layout.
        foreach (var group in s.ControlGroups)
        {
            w.IntList(group);
        }

        // The records refer to one another by list index, so the lists must be written in their
        // own order, without sorting or leaving out entries.
        w.List(s.thingDatas, WriteThing);
        w.List(s.circleDatas, WriteCircle);
        w.List(s.arrowDatas, WriteArrow);
        w.List(s.connectionDatas, WriteConnection);
        w.List(s.playerDatas, WritePlayer);
        w.Bytes(s.continuation);
        return w.ToFile(Magic, Version);
    }

    /// <summary>The state the file holds; throws <see cref="FileFormException"/> when it is not a whole save of this form.</summary>
    public static GameState Read(byte[] file)
    {
        var r = BinaryFormReader.Open(file, Magic, Version);
        // An object initializer runs its assignments from top to bottom, so the order of these
        // lines is the order of reading; sorting them would put values into the wrong fields. The
        // strings only label the value being read and match nothing stored in the file. Where two
        // numbers follow the label they are the lowest and highest value accepted: a mapSize of 0
        // or 65 is refused.
        var s = new GameState
        {
            levelDuration = r.Int("levelDuration"),
            difficulty = r.Int("difficulty"),
            mapSize = r.Int("mapSize", 1, 64),
            startPositionsX = r.IntList("startPositionsX", MaxPlayers),
            startPositionsY = r.IntList("startPositionsY", MaxPlayers),
            bossCircleId = r.Int("bossCircleId"),
            cameraDistance = r.Float("cameraDistance"),
            cameraX = r.Float("cameraX"),
            cameraY = r.Float("cameraY"),
            cameraZ = r.Float("cameraZ"),
            certainVictoryDelay = r.Int("certainVictoryDelay"),
            playerName = r.String("playerName", MaxStringBytes),
            victoryCondition = r.Int("victoryCondition"),
            activePlayersNr = r.Int("activePlayersNr", 0, MaxPlayers),
            activeAIStrength = r.Int("activeAIStrength"),
            aiUpdateTimers = r.IntList("aiUpdateTimers", MaxPlayers),
            aiAttackTimers = r.IntList("aiAttackTimers", MaxPlayers),
            aiSlowActionTimers = r.IntList("aiSlowActionTimers", MaxPlayers),
            localControlledPlayerId = r.Int("localControlledPlayerId"),
            gameStepId = r.Int("gameStepId", 0, int.MaxValue),
            currentLockStepId = r.Int("currentLockStepId"),
            lastAssignedThingPermaId = r.Int("lastAssignedThingPermaId"),
            seed = r.UInt("seed"),
            selectedMonsterHuntTypeId = r.Int("selectedMonsterHuntTypeId"),
            gameModeId = r.Int("gameModeId"),
            localControlledPlayerRaceId = r.Int("localControlledPlayerRaceId"),
        };
        // ControlGroups makes a new array on each call, but its elements are the state's own list
        // objects. The loop therefore fills those lists in place with AddRange; assigning a new
        // list to groups[k] would change only the array and leave the state's field empty.
        var groups = s.ControlGroups;
        for (var k = 0; k < groups.Length; k++)
        {
            groups[k].AddRange(r.IntList("controlGroup" + k + "Ids", MaxThings));
        }

        // The number after the limit is the record's field count times four, with a list counted
        // as four bytes for its length alone: 64 fields make 256 for a thing, 18 make 72 for a
        // circle, 12 make 48 for an arrow, 6 make 24 for a connection and 8 make 32 for a player.
        // Adjust it when a record gains or loses a field.
        s.thingDatas = r.List("thingDatas", MaxThings, 256, ReadThing);
        s.circleDatas = r.List("circleDatas", MaxCircles, 72, ReadCircle);
        s.arrowDatas = r.List("arrowDatas", MaxListEntries, 48, ReadArrow);
        s.connectionDatas = r.List("connectionDatas", MaxCircles * 2, 24, ReadConnection);
        s.playerDatas = r.List("playerDatas", MaxPlayers, 32, ReadPlayer);
        s.continuation = r.Bytes("continuation", MaxContinuationBytes);
        // The continuation is the last item, so anything still unread here means that the file is
        // not of this form.
        r.ExpectEnd();
        return s;
    }

    /// <summary>
    /// Must stay line for line in step with ReadThing. Most neighbours are plain integers, so two
    /// swapped fields would be read without an error and show up only as wrong values in the match.
    /// </summary>
    private static void WriteThing(BinaryFormWriter w, ThingData t)
    {
        w.Int(t.id);
        w.Int(t.x);
        w.Int(t.y);
        w.Int(t.thingTypeId);
        w.Int(t.vspeed);
        w.Int(t.hspeed);
        w.Int(t.targetThingId);
        w.Int(t.ignoreTargetSeekingUntilStop);
        w.Int(t.facingDirection);
        w.Float(t.visualRotation);
        w.Float(t.visualScale);
        w.Float(t.targetVisualScale);
        w.Int(t.hp);
        w.Int(t.circleId);
        w.Int(t.carringResourceTypeId);
        w.Int(t.carringResourceAmount);
        w.Int(t.resourceAmountTotal);
        w.Int(t.playerId);
        w.Int(t.wallPointCircleAreaToSplit);
        w.Int(t.coolDown);
        w.Int(t.nonFightActivityCoolDown);
        w.Int(t.regenCoolDown);
        w.Int(t.preferredResourceId);
        w.Int(t.preferredTargetThingId);
        // The movement targets are split like the start positions: the whole X list with its
        // count, then the whole Y list with its own.
        w.IntList(t.movementListX);
        w.IntList(t.movementListY);
        w.Int(t.moveAgainToTargetTimer);
        w.Int(t.xp);
        w.Int(t.poisonDuration);
        w.Int(t.poisonDps);
        w.Int(t.lastThingThatAppliedPoisonId);
        w.Int(t.burnDuration);
        w.Int(t.burnDps);
        w.Int(t.lastThingThatAppliedBurnId);
        w.Int(t.freezeDuration);
        w.Int(t.freezeFactor);
        w.Int(t.seekTargetTimer);
        w.Int(t.isBoss);
        w.Int(t.extraLives);
        w.Int(t.beingKnockedBack);
        w.Int(t.knockBackTargetPosX);
        w.Int(t.knockBackTargetPosY);
        w.Int(t.transportingThingId);
        w.IntList(t.noTargetSpawnedThingsIds);
        w.Int(t.haveBeenStandingTime);
        w.Int(t.sleepingUntil);
        w.Int(t.passiveIncomeCoolDown);
        // The nine trait factors follow in one run, in the same sequence in which
        // MatchContinuation passes a Traits object.
        w.Int(t.traitHpMaxFactor);
        w.Int(t.traitXpMaxFactor);
        w.Int(t.traitDamageFactor);
        w.Int(t.traitRegenFactor);
        w.Int(t.traitProfitFactor);
        w.Int(t.traitFireDamageFactor);
        w.Int(t.traitFreezeFactorFactor);
        w.Int(t.traitPoisonDamageFactor);
        w.Int(t.traitTerrainPenaltyFactor);
        w.Int(t.certainPosX);
        w.Int(t.certainPosY);
        w.Int(t.certainPosIsSet);
        w.Int(t.seekTargetsInConnectedCircleId);
        w.Int(t.permaId);
        w.Int(t.playerThatAppliedBurnOrPoisonId);
        w.Int(t.idleTime);
        w.Int(t.extraLevelsGained);
    }

    /// <summary>
    /// The constructor argument is evaluated before the initializer, so the id is read first, just
    /// as WriteThing writes it. Its lowest and highest accepted value are both the record's index:
    /// the third record must carry id 2, and any other id is refused. This keeps an id usable as a
    /// list index.
    /// </summary>
    private static ThingData ReadThing(BinaryFormReader r, int index) => new(r.Int("thing id", index, index))
    {
        x = r.Int("x"),
        y = r.Int("y"),
        thingTypeId = r.Int("thingTypeId"),
        vspeed = r.Int("vspeed"),
        hspeed = r.Int("hspeed"),
        targetThingId = r.Int("targetThingId"),
        ignoreTargetSeekingUntilStop = r.Int("ignoreTargetSeekingUntilStop"),
        facingDirection = r.Int("facingDirection"),
        visualRotation = r.Float("visualRotation"),
        visualScale = r.Float("visualScale"),
        targetVisualScale = r.Float("targetVisualScale"),
        hp = r.Int("hp"),
        circleId = r.Int("circleId"),
        carringResourceTypeId = r.Int("carringResourceTypeId"),
        carringResourceAmount = r.Int("carringResourceAmount"),
        resourceAmountTotal = r.Int("resourceAmountTotal"),
        playerId = r.Int("playerId"),
        wallPointCircleAreaToSplit = r.Int("wallPointCircleAreaToSplit"),
        coolDown = r.Int("coolDown"),
        nonFightActivityCoolDown = r.Int("nonFightActivityCoolDown"),
        regenCoolDown = r.Int("regenCoolDown"),
        preferredResourceId = r.Int("preferredResourceId"),
        preferredTargetThingId = r.Int("preferredTargetThingId"),
        movementListX = r.IntList("movementListX", MaxListEntries),
        movementListY = r.IntList("movementListY", MaxListEntries),
        moveAgainToTargetTimer = r.Int("moveAgainToTargetTimer"),
        xp = r.Int("xp"),
        poisonDuration = r.Int("poisonDuration"),
        poisonDps = r.Int("poisonDps"),
        lastThingThatAppliedPoisonId = r.Int("lastThingThatAppliedPoisonId"),
        burnDuration = r.Int("burnDuration"),
        burnDps = r.Int("burnDps"),
        lastThingThatAppliedBurnId = r.Int("lastThingThatAppliedBurnId"),
        freezeDuration = r.Int("freezeDuration"),
        freezeFactor = r.Int("freezeFactor"),
        seekTargetTimer = r.Int("seekTargetTimer"),
        isBoss = r.Int("isBoss"),
        extraLives = r.Int("extraLives"),
        beingKnockedBack = r.Int("beingKnockedBack"),
        knockBackTargetPosX = r.Int("knockBackTargetPosX"),
        knockBackTargetPosY = r.Int("knockBackTargetPosY"),
        transportingThingId = r.Int("transportingThingId"),
        noTargetSpawnedThingsIds = r.IntList("noTargetSpawnedThingsIds", MaxThings),
        haveBeenStandingTime = r.Int("haveBeenStandingTime"),
        sleepingUntil = r.Int("sleepingUntil"),
        passiveIncomeCoolDown = r.Int("passiveIncomeCoolDown"),
        traitHpMaxFactor = r.Int("traitHpMaxFactor"),
        traitXpMaxFactor = r.Int("traitXpMaxFactor"),
        traitDamageFactor = r.Int("traitDamageFactor"),
        traitRegenFactor = r.Int("traitRegenFactor"),
        traitProfitFactor = r.Int("traitProfitFactor"),
        traitFireDamageFactor = r.Int("traitFireDamageFactor"),
        traitFreezeFactorFactor = r.Int("traitFreezeFactorFactor"),
        traitPoisonDamageFactor = r.Int("traitPoisonDamageFactor"),
        traitTerrainPenaltyFactor = r.Int("traitTerrainPenaltyFactor"),
        certainPosX = r.Int("certainPosX"),
        certainPosY = r.Int("certainPosY"),
        certainPosIsSet = r.Int("certainPosIsSet"),
        seekTargetsInConnectedCircleId = r.Int("seekTargetsInConnectedCircleId"),
        permaId = r.Int("permaId"),
        playerThatAppliedBurnOrPoisonId = r.Int("playerThatAppliedBurnOrPoisonId"),
        idleTime = r.Int("idleTime"),
        extraLevelsGained = r.Int("extraLevelsGained"),
    };

    /// <summary>
    /// Pairs with ReadCircle, which accepts at most 4 entries in each of the three connection
    /// lists; a circle with a fifth neighbour would be written but could not be loaded again.
    /// </summary>
    private static void WriteCircle(BinaryFormWriter w, CircleData c)
    {
        w.Int(c.id);
        w.Int(c.x);
        w.Int(c.y);
        w.Int(c.isVisible);
        w.Int(c.contentIsCreated);
        w.Int(c.reUnDiscoverTimer);
        w.IntList(c.connectedCirclesIds);
        w.IntList(c.connectedCircleDirections);
        w.IntList(c.connectionsIds);
        w.Int(c.terrainTypeId);
        w.Int(c.difficulty);
        w.Int(c.richness);
        w.IntList(c.hasBeenOwnedByPlayers);
        w.Int(c.ownerId);
        w.Int(c.hasEverBeenDiscovered);
        w.IntList(c.maxThingsToSpawn);
        w.IntList(c.thingsToSpawnCooldowns);
        w.IntList(c.aiLastBattleEndedMoments);
    }

    /// <summary>
    /// The id must equal the index, as for a thing. The limits differ by what a list counts: 4 for
    /// the connection lists, MaxPlayers for the lists about players and MaxPerKind for the spawn
    /// lists.
    /// </summary>
    private static CircleData ReadCircle(BinaryFormReader r, int index) => new(r.Int("circle id", index, index))
    {
        x = r.Int("x"),
        y = r.Int("y"),
        isVisible = r.Int("isVisible"),
        contentIsCreated = r.Int("contentIsCreated"),
        reUnDiscoverTimer = r.Int("reUnDiscoverTimer"),
        connectedCirclesIds = r.IntList("connectedCirclesIds", 4),
        connectedCircleDirections = r.IntList("connectedCircleDirections", 4),
        connectionsIds = r.IntList("connectionsIds", 4),
        terrainTypeId = r.Int("terrainTypeId"),
        difficulty = r.Int("difficulty"),
        richness = r.Int("richness"),
        hasBeenOwnedByPlayers = r.IntList("hasBeenOwnedByPlayers", MaxPlayers),
        ownerId = r.Int("ownerId"),
        hasEverBeenDiscovered = r.Int("hasEverBeenDiscovered"),
        maxThingsToSpawn = r.IntList("maxThingsToSpawn", MaxPerKind),
        thingsToSpawnCooldowns = r.IntList("thingsToSpawnCooldowns", MaxPerKind),
        aiLastBattleEndedMoments = r.IntList("aiLastBattleEndedMoments", MaxPlayers),
    };

    /// <summary>
    /// Twelve integers and no list, so every arrow takes the same space. The sequence must match
    /// ReadArrow.
    /// </summary>
    private static void WriteArrow(BinaryFormWriter w, ArrowData a)
    {
        w.Int(a.id);
        w.Int(a.x);
        w.Int(a.y);
        w.Int(a.thingTypeId);
        w.Int(a.vspeed);
        w.Int(a.hspeed);
        w.Int(a.targetPosX);
        w.Int(a.targetPosY);
        w.Int(a.targetThingId);
        w.Int(a.circleId);
        w.Int(a.playerId);
        w.Int(a.shootingThingId);
    }

    /// <summary>
    /// Reads the id first and requires it to equal the index; the other values are taken without a
    /// range, so the references among them still have to be checked after the read.
    /// </summary>
    private static ArrowData ReadArrow(BinaryFormReader r, int index) => new(r.Int("arrow id", index, index))
    {
        x = r.Int("x"),
        y = r.Int("y"),
        thingTypeId = r.Int("thingTypeId"),
        vspeed = r.Int("vspeed"),
        hspeed = r.Int("hspeed"),
        targetPosX = r.Int("targetPosX"),
        targetPosY = r.Int("targetPosY"),
        targetThingId = r.Int("targetThingId"),
        circleId = r.Int("circleId"),
        playerId = r.Int("playerId"),
        shootingThingId = r.Int("shootingThingId"),
    };

    /// <summary>
    /// The circles and the thing are stored as the indexes that ConnectionData.Refresh found, not
    /// as objects, so they mean something only together with the lists of the same state.
    /// </summary>
    private static void WriteConnection(BinaryFormWriter w, ConnectionData c)
    {
        w.Int(c.id);
        w.Int(c.x);
        w.Int(c.y);
        w.Int(c.circle1Id);
        w.Int(c.circle2Id);
        w.Int(c.thingId);
    }

    /// <summary>
    /// ConnectionData.Refresh uses the id as an index into the controller's connections, which is
    /// why an id that differs from the record's place is refused here.
    /// </summary>
    private static ConnectionData ReadConnection(BinaryFormReader r, int index) => new(r.Int("connection id", index, index))
    {
        x = r.Int("x"),
        y = r.Int("y"),
        circle1Id = r.Int("circle1Id"),
        circle2Id = r.Int("circle2Id"),
        thingId = r.Int("thingId"),
    };

    /// <summary>
    /// Three integers, then five lists, each with its own count. A list's length is thus taken from
    /// the file, not from the content that is loaded.
    /// </summary>
    private static void WritePlayer(BinaryFormWriter w, PlayerData p)
    {
        w.Int(p.id);
        w.Int(p.levelsGainedEver);
        w.Int(p.startCircleId);
        w.IntList(p.resources);
        w.IntList(p.resourcesHarvestedEver);
        w.IntList(p.thingsOfTypeCreatedEver);
        w.IntList(p.thingsOfTypeFraggedEver);
        w.IntList(p.techTypeIsResearched);
    }

    /// <summary>
    /// Each of the five lists has the limit MaxPerKind to itself, so one list's length does not
    /// reduce what the next may hold. The id must equal the index here too.
    /// </summary>
    private static PlayerData ReadPlayer(BinaryFormReader r, int index) => new(r.Int("player id", index, index))
    {
        levelsGainedEver = r.Int("levelsGainedEver"),
        startCircleId = r.Int("startCircleId"),
        resources = r.IntList("resources", MaxPerKind),
        resourcesHarvestedEver = r.IntList("resourcesHarvestedEver", MaxPerKind),
        thingsOfTypeCreatedEver = r.IntList("thingsOfTypeCreatedEver", MaxPerKind),
        thingsOfTypeFraggedEver = r.IntList("thingsOfTypeFraggedEver", MaxPerKind),
        techTypeIsResearched = r.IntList("techTypeIsResearched", MaxPerKind),
    };
}
