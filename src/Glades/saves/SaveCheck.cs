/*
 * Walks a read save once, kind by kind, and throws at the first index or list length that the
 * rebuild could not use. Check first takes the lengths of the save's own lists and of the content
 * lists, then hands each stored index to In or All and each per-player or per-type list to AtLeast
 * or AtMost. It only reads its arguments, so a refusal changes neither the save nor the content.
 * The rebuild in Saving indexes its lists directly with these numbers and relies on the ranges
 * enforced here.
 */
using Glades.Content;

namespace Glades.Saves;

/// <summary>
/// Checks every reference of a read <see cref="GameState"/> against the lists it points into (its own
/// record lists and the running content), before anything of the running match is touched.
/// </summary>
public static class SaveCheck
{
    /// <summary>Throws <see cref="FileFormException"/> naming the first reference that points nowhere.</summary>
    public static void Check(GameState s, ManageContent content)
    {
        // These counts are the exclusive upper ends of the ranges below: with 12 circles the
        // highest circle index accepted is 11.
        var things = s.thingDatas.Count;
        var circles = s.circleDatas.Count;
        var players = s.playerDatas.Count;
        var resources = content.resourceTypes.Count;
        // Things, circles and the local player must all name a player, so an empty player list
        // leaves no legal index.
        if (players == 0)
        {
            throw new FileFormException("the save holds no players");
        }

        // The coordinates are parallel lists read with one index, so their lengths must match.
        // Fewer positions than players is accepted.
        if (s.startPositionsX.Count != s.startPositionsY.Count || s.startPositionsX.Count > players)
        {
            throw new FileFormException($"the save holds {s.startPositionsX.Count} and {s.startPositionsY.Count} start coordinates for {players} players");
        }

        // The lower end is 0 for these four because the load looks each of them up without a test
        // for "none".
        In("localControlledPlayerId", s.localControlledPlayerId, 0, players);
        In("localControlledPlayerRaceId", s.localControlledPlayerRaceId, 0, content.races.Count);
        In("gameModeId", s.gameModeId, 0, content.gameModes.Count);
        In("selectedMonsterHuntTypeId", s.selectedMonsterHuntTypeId, 0, content.monsterHuntTypes.Count);
        // A lower end of -1 means that the reference may be absent; the load turns it into a null
        // boss circle.
        In("bossCircleId", s.bossCircleId, -1, circles);
        foreach (var group in s.ControlGroups)
        {
            All("a control group's member", group, -1, things);
        }

        foreach (var t in s.thingDatas)
        {
            // Completes the error text, as in "circleId of thing 7 is 40, outside -1 to 11".
            var at = " of thing " + t.id;
            In("thingTypeId" + at, t.thingTypeId, 0, content.thingTypes.Count);
            In("circleId" + at, t.circleId, -1, circles);
            // Unlike the circle, the owner is mandatory: RebuildThings reads the player list with
            // this index unconditionally.
            In("playerId" + at, t.playerId, 0, players);
            In("carringResourceTypeId" + at, t.carringResourceTypeId, -1, resources);
            In("preferredResourceId" + at, t.preferredResourceId, -1, resources);
            In("targetThingId" + at, t.targetThingId, -1, things);
            In("preferredTargetThingId" + at, t.preferredTargetThingId, -1, things);
            In("lastThingThatAppliedPoisonId" + at, t.lastThingThatAppliedPoisonId, -1, things);
            In("lastThingThatAppliedBurnId" + at, t.lastThingThatAppliedBurnId, -1, things);
            In("transportingThingId" + at, t.transportingThingId, -1, things);
            In("seekTargetsInConnectedCircleId" + at, t.seekTargetsInConnectedCircleId, -1, circles);
            In("playerThatAppliedBurnOrPoisonId" + at, t.playerThatAppliedBurnOrPoisonId, -1, players);
            // The wall points of a circle exist only after the rebuild, so just a broad limit
            // applies here; RebuildThings compares the index with the real list.
            In("wallPointCircleAreaToSplit" + at, t.wallPointCircleAreaToSplit, -1, GameStateForm.MaxPerKind);
            All("noTargetSpawnedThingsIds" + at, t.noTargetSpawnedThingsIds, -1, things);
            // RestoreThing takes the y of each waypoint at the index of its x.
            if (t.movementListX.Count != t.movementListY.Count)
            {
                throw new FileFormException($"thing {t.id} has {t.movementListX.Count} waypoint x and {t.movementListY.Count} waypoint y");
            }
        }

        foreach (var c in s.circleDatas)
        {
            var at = " of circle " + c.id;
            In("terrainTypeId" + at, c.terrainTypeId, -1, content.terrainTypes.Count);
            In("ownerId" + at, c.ownerId, 0, players);
            All("connectedCirclesIds" + at, c.connectedCirclesIds, 0, circles);
            All("connectionsIds" + at, c.connectionsIds, 0, s.connectionDatas.Count);
            // RestoreCircles reads one entry per player from both lists, so a shorter list would
            // be indexed past its end. Extra entries are tolerated.
            AtLeast("hasBeenOwnedByPlayers" + at, c.hasBeenOwnedByPlayers.Count, players);
            AtLeast("aiLastBattleEndedMoments" + at, c.aiLastBattleEndedMoments.Count, players);
        }

        foreach (var c in s.connectionDatas)
        {
            var at = " of connection " + c.id;
            In("circle1Id" + at, c.circle1Id, 0, circles);
            In("circle2Id" + at, c.circle2Id, 0, circles);
            In("thingId" + at, c.thingId, -1, things);
            // Both ends can be valid indices and still be the same circle, which the range checks
            // above do not catch.
            if (c.circle1Id == c.circle2Id)
            {
                throw new FileFormException($"connection {c.id} joins circle {c.circle1Id} to itself");
            }
        }

        foreach (var a in s.arrowDatas)
        {
            var at = " of projectile " + a.id;
            In("targetThingId" + at, a.targetThingId, -1, things);
            In("shootingThingId" + at, a.shootingThingId, -1, things);
            In("circleId" + at, a.circleId, -1, circles);
            // A projectile may have no player, whereas a thing may not.
            In("playerId" + at, a.playerId, -1, players);
        }

        foreach (var p in s.playerDatas)
        {
            var at = " of player " + p.id;
            In("startCircleId" + at, p.startCircleId, -1, circles);
            // Shorter lists pass because the load pads them to the content's length; longer ones
            // hold entries for types the content lacks.
            AtMost("resources" + at, p.resources.Count, resources);
            AtMost("resourcesHarvestedEver" + at, p.resourcesHarvestedEver.Count, resources);
            AtMost("thingsOfTypeCreatedEver" + at, p.thingsOfTypeCreatedEver.Count, content.thingTypes.Count);
            AtMost("thingsOfTypeFraggedEver" + at, p.thingsOfTypeFraggedEver.Count, content.thingTypes.Count);
            AtMost("techTypeIsResearched" + at, p.techTypeIsResearched.Count, content.techTypes.Count);
        }
    }

    /// <summary>Value in [<paramref name="min"/>, <paramref name="endNotIncluded"/>).</summary>
    private static void In(string what, int value, int min, int endNotIncluded)
    {
        // With min -1 and end 12, the values -1 to 11 pass and 12 throws. An end of 0 with min -1
        // leaves only -1, which is how an empty list is handled.
        if (value < min || value >= endNotIncluded)
        {
            throw new FileFormException($"{what} is {value}, outside {min} to {endNotIncluded - 1}");
        }
    }

    private static void All(string what, List<int> values, int min, int endNotIncluded)
    {
        // An empty list passes, since it holds no reference to test.
        foreach (var value in values)
        {
            In(what, value, min, endNotIncluded);
        }
    }

    private static void AtLeast(string what, int count, int least)
    {
        if (count < least)
        {
            throw new FileFormException($"{what} has {count} entries, fewer than the {least} players");
        }
    }

    private static void AtMost(string what, int count, int most)
    {
        if (count > most)
        {
            throw new FileFormException($"{what} has {count} entries, more than the {most} the content has");
        }
    }
}
