namespace Glades.Core;

public sealed partial class General : IDigestWritable
{
    /// <summary>
    /// The match state in a fixed order: the fields a save writes, both generators' positions and
    /// the split counters, then the players. Subsystems that add state append their writers at the
    /// end of this method, in the order of the save record.
    /// </summary>
    public void WriteDigest(IDigestSink sink)
    {
        sink.Begin("general");
        sink.Add("levelDuration", levelDuration);
        sink.Add("difficulty", difficulty);
        sink.Add("mapSize", mapSize);
        sink.Begin("startPositions");
        sink.Add("count", startPositions.Count);
        foreach (var p in startPositions)
        {
            sink.Add("x", p.x);
            sink.Add("y", p.y);
        }

        sink.End();
        sink.Add("certainVictoryDelay", certainVictoryDelay);
        sink.Add("playerName", playerName);
        sink.Add("victoryCondition", victoryCondition);
        sink.Add("activePlayersNr", activePlayersNr);
        sink.Add("activeAIStrength", activeAIStrength);
        sink.Add("localControlledPlayerId", locallyControlledPlayer?.id ?? -1);
        sink.Add("gameStepId", gameStepId);
        sink.Add("currentLockStepId", currentLockStepId);
        sink.Add("lastAssignedThingPermaId", lastAssignedThingPermaId);
        sink.Add("seed", seed);
        sink.Add("selectedMonsterHuntTypeId", selectedMonsterHuntType?.id ?? -1);
        sink.Add("gameModeId", gameMode?.id ?? -1);
        sink.Add("localControlledPlayerRaceId", locallyControlledPlayer?.race?.id ?? -1);
        sink.Add("slowTimer", slowTimer);
        sink.Add("isPaused", isPaused);
        sink.Add("levelIsFinished", levelIsFinished);
        sink.Add("levelFinishResult", levelFinishResult);
        sink.Begin("rnd");
        rnd.WriteDigest(sink);
        sink.End();
        sink.Begin("playerScriptRnd");
        playerScriptRnd.WriteDigest(sink);
        sink.End();
        sink.Add("lastOddOrEven", lastOddOrEven);
        sink.Add("unEvenZeros", unEvenZeros);
        sink.Add("unEvenOnes", unEvenOnes);
        sink.End();
        sink.AddList("players", players);
        WriteWorldDigest(sink);
        sink.Add("bossCircleId", bossCircle?.id ?? -1);
        WriteThingsDigest(sink);
        WriteStepDigest(sink);
    }

    /// <summary>The clocks, the lockstep state, the order lists and the queued creations.</summary>
    private void WriteStepDigest(IDigestSink sink)
    {
        sink.Begin("step");
        sink.Add("dTime", dTime);
        sink.Add("accumulatedTime", accumulatedTime);
        sink.Add("gameFrameTurnLength", gameFrameTurnLength);
        sink.Add("gameStepsPerLockstep", gameStepsPerLockstep);
        sink.Add("lockStepTurnLength", lockStepTurnLength);
        sink.Add("checkSumHistoryLength", checkSumHistoryLength);
        sink.Add("checkSumDetailLevel", checkSumDetailLevel);
        sink.Add("checkSumMissMatches", checkSumMissMatches);
        sink.Add("ordersListIsLockedForAMoment", ordersListIsLockedForAMoment);
        sink.End();
        sink.AddList("orders", orders);
        sink.AddList("myListOfOrders", myListOfOrders);
        sink.Begin("ordersBacklog");
        sink.Add("count", ordersBacklog.Count);
        foreach (var o in ordersBacklog)
        {
            if (o == null)
            {
                sink.Add("empty", -1);
            }
            else
            {
                o.WriteDigest(sink);
            }
        }

        sink.End();
        sink.Begin("createThingRequests");
        sink.Add("count", createThingRequests.Count);
        foreach (var request in createThingRequests)
        {
            request.WriteDigest(sink);
        }

        sink.End();
    }
}
