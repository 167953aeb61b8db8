/*
 * Validates peer messages before they are used: each check returns null to accept or a short text
 * saying why the value is refused. CheckCommand judges what the host receives and CheckRemoteCall
 * what the client receives; both settle direction and speaker first, then pass the message on to
 * CheckReady for ready messages or CheckArguments for the others. CheckOrder stands apart and
 * judges the order carried by a ready message. Limits come from the match controller, its content
 * database and the world, so a verdict holds for the state at the moment of the call.
 */
namespace Glades.Core;

/// <summary>
/// Every value a peer sends is checked before anything uses it. The sender is the connection: on
/// the host a command must come from the client's own object and speak for the client; on the
/// client a remote call speaks for the player whose object it names.
/// </summary>
public sealed partial class Net
{
    private const int ClientNetId = 2;

    /// <summary>Why a command from the client cannot be taken, or null when it can.</summary>
    private string? CheckCommand(NetMessage m)
    {
        if (!NetCalls.IsCommand(m.Call))
        {
            return "a remote call sent to the host";
        }

        if (m.ObjectNetId != ClientNetId)
        {
            return "sent for object " + m.ObjectNetId + " on the client's connection";
        }

        switch (m.Call)
        {
            // Refused here by name, so settings pass only as RpcSendNewSettings, which
            // CheckArguments examines.
            case NetCall.CmdSendNewSettings:
                return "only the host sends settings";
            case NetCall.CmdSendReadyToStartConfirmation:
            case NetCall.CmdSendNewSettingsConfirmation:
            case NetCall.CmdSendConfirmation:
                // A confirmation names two players, so it returns before the stricter netId test
                // below: netId may be 1 or 2, but confirmingNetId must be the client's. With netId
                // 1 and confirmingNetId 2 it passes; with confirmingNetId 1 it is refused.
                return CheckNetId(m.netId) ?? (m.confirmingNetId == ClientNetId ? null : "confirmation for player " + m.confirmingNetId + " on the client's connection");
            default:
                break;
        }

        if (m.netId != ClientNetId)
        {
            return "speaks for player " + m.netId + " on the client's connection";
        }

        return m.Call == NetCall.CmdSetPlayerReady ? CheckReady(m, lastReadyTurnRelayed) : CheckArguments(m);
    }

    /// <summary>Why a remote call from the host cannot be taken, or null when it can.</summary>
    private string? CheckRemoteCall(NetMessage m)
    {
        if (NetCalls.IsCommand(m.Call))
        {
            return "a command sent to a client";
        }

        // Limiting the object id to 1 or 2 first means that, after the equality test below,
        // m.netId is in that range too, which CheckReady relies on when it turns it into an array
        // index.
        if (CheckNetId(m.ObjectNetId) is { } badObject)
        {
            return "object: " + badObject;
        }

        if (m.netId != m.ObjectNetId)
        {
            return "speaks for player " + m.netId + " on the object of player " + m.ObjectNetId;
        }

        return m.Call == NetCall.RpcSetPlayerReady ? CheckReady(m, lastReadyTurnReceived) : CheckArguments(m);
    }

    private static string? CheckNetId(int netid) => netid is 1 or 2 ? null : "no player with network id " + netid;

    /// <summary>
    /// Shared by both directions, which is why command and remote-call forms sit side by side. A
    /// call not listed passes unexamined, so a new call with arguments needs its own case.
    /// </summary>
    private string? CheckArguments(NetMessage m)
    {
        switch (m.Call)
        {
            case NetCall.CmdSetPlayerReadyToStart:
            case NetCall.RpcSetPlayerReadyToStart:
                return CheckRace(m.raceId);
            case NetCall.RpcSendNewSettings:
                // The settings must be present by now, because CheckSettings reads them at once.
                // The race ids are looked at only when the settings pass.
                return CheckSettings(m.settings!) ?? CheckRaceIds(m.raceIds);
            case NetCall.CmdReportCheckSumMismatch:
            case NetCall.RpcReportCheckSumMismatch:
                return netGameHasStarted > 0 ? null : "checksum report before the match started";
            default:
                return null;
        }
    }

    /// <summary>A ready message must come in a running match, for the sender's next turn, which is at most one turn ahead of ours.</summary>
    private string? CheckReady(NetMessage m, int[] lastTurns)
    {
        if (netGameHasStarted <= 0)
        {
            return "ready message before the match started";
        }

        // Turns must arrive without gaps or repeats: if the sender's last turn was 4, only 5 is
        // accepted, and a second 4 or an early 6 is refused.
        var expected = unchecked(lastTurns[NetidToPlayerId(m.netId)] + 1);
        if (m.turnId != expected)
        {
            return "turn " + m.turnId + " where turn " + expected + " comes next";
        }

        // With our turn at 10, a ready message for 11 passes and one for 12 does not, even if it
        // is next in the sender's sequence.
        if (m.turnId > unchecked(general.currentLockStepId + 1))
        {
            return "turn " + m.turnId + " is more than one turn ahead of turn " + general.currentLockStepId;
        }

        if (m.checkSums.Length > general.checkSumHistoryLength + 1)
        {
            return m.checkSums.Length + " checksum records, more than " + (general.checkSumHistoryLength + 1);
        }

        return null;
    }

    /// <summary>Why the order of a ready message cannot be applied, or null when it can; the message around it is checked apart.</summary>
    private string? CheckOrder(Order o)
    {
        var g = general;
        if (o.ids != null && o.ids.Length > General.MaxOrderIds)
        {
            return "order with " + o.ids.Length + " ids, more than " + General.MaxOrderIds;
        }

        switch (o.orderType)
        {
            case Order.Buy:
                // A buy order with kind -1 is accepted here, before its circle and wall point are
                // looked at.
                if (o.i1 == -1)
                {
                    return null;
                }

                var kinds = g.manageContent.thingTypes;
                // The range tests must stay ahead of the indexing, which would throw on a bad
                // kind. A null entry or an empty slot inside the range is refused as well.
                if (o.i1 < 0 || o.i1 >= kinds.Count || kinds[o.i1] == null || kinds[o.i1].IsEmptySlot)
                {
                    return "buy order for thing kind " + o.i1;
                }

                if (o.i2 < 0 || o.i2 >= g.services.world.circleCount)
                {
                    return "buy order in circle " + o.i2;
                }

                return o.b <= 3 || o.b == Order.NoWallPoint ? null : "buy order at wall point " + o.b;
            case Order.Select:
            case Order.Move:
                return o.i1 is 0 or 1 ? null : "order type " + o.orderType + " with flag " + o.i1;
            case Order.RightClickAThing:
                return o.i2 >= 0 && o.i2 < g.players.Count ? null : "right-click on a thing of slot " + o.i2;
            case Order.ActionButton:
                return null;
            case Order.GiftResources:
            case Order.GiftThings:
                return "gift order: a network match takes no gifts";
            default:
                // Order types are accepted by listing, so a new type is refused in network matches
                // until it gets a case here.
                return "order of type " + o.orderType;
        }
    }

    private string? CheckSettings(GameSettings s)
    {
        var g = general;
        var content = g.manageContent;
        // The size, like the two multipliers below, must be one of the listed values themselves,
        // not an index into the list.
        if (!g.mapSizeSizes.Contains(s.mapSize))
        {
            return "map size " + s.mapSize;
        }

        if (!g.difficultyLevelMultipliers.Contains(s.difficulty))
        {
            return "difficulty " + s.difficulty;
        }

        if (!g.aiDifficultyLevelMultipliers.Contains(s.aiStrength))
        {
            return "computer strength " + s.aiStrength;
        }

        if (s.gameModeId < 0 || s.gameModeId >= content.gameModes.Count)
        {
            return "game mode " + s.gameModeId;
        }

        if (s.gameStepsPerLockStepInitial != -1 && (s.gameStepsPerLockStepInitial < 1 || s.gameStepsPerLockStepInitial > MaxGameStepsPerLockstep))
        {
            return "lockstep length " + s.gameStepsPerLockStepInitial + " (1 to " + MaxGameStepsPerLockstep + " or -1)";
        }

        if (s.checkSumDetailLevel is < 0 or > 3)
        {
            return "checksum detail level " + s.checkSumDetailLevel;
        }

        // Hunts are matched by id rather than by position in the list; -1 stands for no hunt and
        // skips the search.
        if (s.monsterHuntTypeId != -1 && !content.monsterHuntTypes.Exists(h => h.id == s.monsterHuntTypeId))
        {
            return "monster hunt " + s.monsterHuntTypeId;
        }

        if (s.activePlayersNr is < NetworkPlayers or > 4)
        {
            return "active players " + s.activePlayersNr + " (" + NetworkPlayers + " to 4)";
        }

        if (s.victoryCondition is not (0 or 1) || s.multiplayerSeedIsFixed is not (0 or 1))
        {
            return "victory condition " + s.victoryCondition + " or fixed-seed flag " + s.multiplayerSeedIsFixed;
        }

        return null;
    }

    private string? CheckRace(int raceId) =>
        raceId >= 0 && raceId < general.manageContent.races.Count ? null : "race " + raceId;

    private string? CheckRaceIds(int[] raceIds)
    {
        // The count must equal the number of slots exactly; a shorter array is refused just like a
        // longer one.
        if (raceIds.Length != general.otherPlayerSelectedRaceIds.Count)
        {
            return raceIds.Length + " race ids for " + general.otherPlayerSelectedRaceIds.Count + " slots";
        }

        foreach (var id in raceIds)
        {
            // The first bad id decides the reason, and later ids are not examined.
            if (CheckRace(id) is { } problem)
            {
                return problem;
            }
        }

        return null;
    }
}
