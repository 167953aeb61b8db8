/*
 * Dispatches the match's network messages once they are decoded: the host turns a command into a
 * remote call, and both machines then apply that call to their own state. Commands reach the
 * host's handler from the peer through Received, or straight from SendCommand when the host issues
 * them itself. SendRemoteCall sends the call to a connected peer and queues the host's own copy,
 * which Frame delivers after its poll. The host therefore changes match state while handling the
 * remote call, not while relaying the command.
 */
namespace Glades.Core;

public sealed partial class Net
{
    /// <summary>The last turn whose ready command the host relayed, per network index.</summary>
    private int[] lastReadyTurnRelayed = [];

    /// <summary>A command, on the host: every one but a confirmation goes on to every machine as the matching remote call.</summary>
    private void HandleCommand(NetMessage m)
    {
        switch (m.Call)
        {
            case NetCall.CmdSetPlayerReadyToStart:
                // The relay builds a new message and copies fields one by one, so a field added to
                // the command reaches the machines only if it is copied here too. ObjectNetId is
                // kept because the receiver compares it with its own id.
                SendRemoteCall(new NetMessage(NetCall.RpcSetPlayerReadyToStart, m.ObjectNetId) { netId = m.netId, raceId = m.raceId });
                break;
            case NetCall.CmdSendNewSettings:
                Log("A: Server " + m.ObjectNetId + ": Sending settings synced update to all clients");
                SendRemoteCall(new NetMessage(NetCall.RpcSendNewSettings, m.ObjectNetId) { netId = m.netId, settings = m.settings, raceIds = m.raceIds });
                break;
            // Relaying stops here, so a confirmation cannot set off another round of calls.
            case NetCall.CmdSendNewSettingsConfirmation:
                Log("C: Server " + m.ObjectNetId + ": received confirmation from playerNet " + m.ObjectNetId + " = " + m.confirmingNetId
                    + " that he received update of playerNet " + m.netId + " of new settings synced");
                break;
            case NetCall.CmdSetPlayerReady:
                SetIndex(lastReadyTurnRelayed, m.netId, m.turnId);
                SendRemoteCall(new NetMessage(NetCall.RpcSetPlayerReady, m.ObjectNetId) { netId = m.netId, turnId = m.turnId, order = m.order, checkSums = m.checkSums });
                break;
            case NetCall.CmdReportCheckSumMismatch:
                SendRemoteCall(new NetMessage(NetCall.RpcReportCheckSumMismatch, m.ObjectNetId) { netId = m.netId, turnId = m.turnId });
                break;
            default:
                // The other confirmations change nothing.
                break;
        }
    }

    /// <summary>A remote call, on every machine.</summary>
    private void HandleRemoteCall(NetMessage m)
    {
        // On the client, whose id is 2, a call with ObjectNetId 2 is confirmed and one with
        // ObjectNetId 1 is applied without an answer.
        var own = m.ObjectNetId == myPlayerNetid;
        switch (m.Call)
        {
            case NetCall.RpcSetPlayerReadyToStart:
                // The race is stored before the ready flag is set, because setting the flag may
                // start the match at once through CheckToStartGame.
                SetIndex(general.otherPlayerSelectedRaceIds, general.passivePlayersNr + NetidToPlayerId(m.netId), m.raceId);
                SetPlayerReadyToStart(m.netId);
                if (!IsHost && own)
                {
                    SendCommand(new NetMessage(NetCall.CmdSendReadyToStartConfirmation, myPlayerNetid) { netId = m.netId, confirmingNetId = myPlayerNetid });
                }

                break;
            case NetCall.RpcSendNewSettings:
                Log("B: Client " + m.ObjectNetId + ": Received new settings from playerNet " + m.netId + " is settings synced.");
                Log("B: Client " + m.ObjectNetId + ": Marking playerNet " + m.netId + " setting synced on our side.");
                if (!IsHost)
                {
                    // The settings are taken before the flag is set, so a start the flag allows uses them.
                    ApplySettings(m.settings!, m.raceIds);
                    Log("B: Client " + m.ObjectNetId + ": Sending confirmation to server that we received new settings from playerNet " + m.netId);
                    if (own)
                    {
                        SendCommand(new NetMessage(NetCall.CmdSendNewSettingsConfirmation, myPlayerNetid) { netId = m.netId, confirmingNetId = myPlayerNetid });
                    }
                }

                // Runs on the host as well, and may start the match if this was the last flag
                // missing.
                SetPlayerSettingsSynced(m.netId);
                break;
            case NetCall.RpcSetPlayerReady:
                // Confirming the sender lets MayOpenNextTurn pass once all players are confirmed.
                // The order is stored for the following turn: a message for turn 5 yields an order
                // for turn 6.
                SetIndex(lastReadyTurnReceived, m.netId, m.turnId);
                ConfirmPlayer(m.netId);
                ReceivePlayersOrders(m.netId, m.turnId, m.order!, m.checkSums);
                if (!IsHost && own)
                {
                    SendCommand(new NetMessage(NetCall.CmdSendConfirmation, myPlayerNetid) { netId = m.netId, confirmingNetId = myPlayerNetid });
                }

                break;
            case NetCall.RpcReportCheckSumMismatch:
                // The reporter gets its own report back and skips it, having already stopped in
                // CompareCheckSums.
                if (m.netId != myPlayerNetid)
                {
                    Log("Player netid " + m.netId + " found a checksum mismatch at turn " + m.turnId);
                    StopMatch(MismatchMessage, "player " + m.netId + " found a checksum mismatch at turn " + m.turnId);
                }

                break;
            default:
                break;
        }
    }

    /// <summary>After a mismatch this machine stops stepping, so it tells the other, which would otherwise wait at its next boundary.</summary>
    private void SendMismatchReport(int turnId) =>
        SendCommand(new NetMessage(NetCall.CmdReportCheckSumMismatch, myPlayerNetid) { netId = myPlayerNetid, turnId = turnId });

    /// <summary>
    /// Converts the network id to an index first. The unsigned comparison also rejects negatives,
    /// since -1 becomes 4294967295; an index outside the array is ignored without an error.
    /// </summary>
    private static void SetIndex(int[] values, int netid, int value)
    {
        var index = NetidToPlayerId(netid);
        if ((uint)index < (uint)values.Length)
        {
            values[index] = value;
        }
    }

    /// <summary>
    /// Unlike the array overload, this takes a finished index, so the caller converts the network
    /// id and adds any offset.
    /// </summary>
    private static void SetIndex(List<int> values, int index, int value)
    {
        if ((uint)index < (uint)values.Count)
        {
            values[index] = value;
        }
    }
}
