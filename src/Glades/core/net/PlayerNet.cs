namespace Glades.Core;

/// <summary>
/// One network player on this machine: the host's (network id 1) and the client's (2) exist on
/// both machines. Only the local player's object sends: its readiness and, once per turn, its
/// ready message with at most one order.
/// </summary>
public sealed class PlayerNet(Net net, int netId, bool isLocalPlayer)
{
    public readonly Net net = net;
    public readonly int netId = netId;
    public readonly bool isLocalPlayer = isLocalPlayer;

    /// <summary>The last turn this object sent a ready message for; -1 before the first.</summary>
    public int lastStepWhereWeSentOurOrders = -1;

    private General general => net.general;

    /// <summary>Every frame on the local player's object: a client that has not started says it is ready until the host's relay confirms it.</summary>
    public void GameStartUpdate()
    {
        if (isLocalPlayer && net.netGameHasStarted <= 0 && !net.IsHost)
        {
            SetMeReady();
        }
    }

    public void SetMeReady()
    {
        if (net.IsPlayerReadyToStart(netId))
        {
            return;
        }

        net.SendCommand(new NetMessage(NetCall.CmdSetPlayerReadyToStart, netId) { netId = netId, raceId = general.selectedRace?.id ?? 1 });
    }

    /// <summary>Marks only this object's player synced (the host's always is) and sends the host's settings through this object.</summary>
    public void SendNewSettingsToEveryone()
    {
        net.SetEveryoneBesidesHostNotSettingsSynced();
        net.SetPlayerSettingsSynced(netId);
        net.Log("PlayerNet " + netId + " sending settings update");
        net.SendCommand(new NetMessage(NetCall.CmdSendNewSettings, netId)
        {
            netId = netId,
            settings = GameSettings.From(general),
            raceIds = [.. general.otherPlayerSelectedRaceIds],
        });
    }

    /// <summary>Right after a turn opened: this machine's ready message for the turn, carrying its first queued order and, from turn 3 on, the checksums of two turns back.</summary>
    public void SendOurOrdersForThisTurn()
    {
        var turn = general.currentLockStepId;
        if (!isLocalPlayer || net.IsPlayerConfirmed(netId) || lastStepWhereWeSentOurOrders >= turn)
        {
            return;
        }

        CheckSum[] checkSums = [];
        if (turn > 2)
        {
            var records = general.PlayerWithNetId(net.myPlayerNetid)?.CheckSumsUpToGameStep(unchecked(general.gameStepsPerLockstep * (turn - 2)));
            checkSums = records == null ? [] : Array.ConvertAll(records, r => r ?? new CheckSum());
        }

        var order = new Order(turn, net.myPlayerNetid, Order.Buy, -1, 0, 0, 0, 0, null);
        var queue = general.myListOfOrders;
        if (queue.Count > 0)
        {
            var first = queue[0];
            queue.RemoveAt(0);
            if (first != null)
            {
                order = new Order(turn, net.myPlayerNetid, first.orderType, first.i1, first.i2, first.b, first.xTimesK, first.yTimesK, first.ids);
            }
        }

        order.networkAverage = turn > 1 ? (int)net.GetPriorTime() : net.initialLockStepTurnLength;
        order.runtimeAverage = unchecked((int)general.currentGameFrameRuntime);
        general.currentGameFrameRuntime = 0;
        net.StartTimer();

        net.SendCommand(new NetMessage(NetCall.CmdSetPlayerReady, netId) { netId = netId, turnId = turn, order = order, checkSums = checkSums });
        lastStepWhereWeSentOurOrders = turn;
    }
}
