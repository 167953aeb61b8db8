using Glades.Platform;

namespace Glades.Core;

public sealed partial class Net
{
    /// <summary>
    /// The longest lockstep turn the checksum history serves: a ready message carries the records
    /// of two turns back and the receiver compares them, while the local history keeps only its
    /// last <see cref="General.checkSumHistoryLength"/> + 49 records.
    /// </summary>
    public const int MaxGameStepsPerLockstep = 24;

    /// <summary>Seconds the steps may wait at a turn before the player and the log are told why.</summary>
    public const int WaitNoticeSeconds = 3;

    /// <summary>The last turn whose ready message this machine took in, per network index.</summary>
    private int[] lastReadyTurnReceived = [];

    /// <summary>True from a closed turn gate until the gate opens.</summary>
    private bool heldAtGate;
    private bool waitLogged;

    /// <summary>Real time since the turn gate closed; a wait is not counted in frames, which run at any rate.</summary>
    private IStopwatch? waitClock;

    /// <summary>Seconds the steps have been held at the current turn's gate; 0 while they run.</summary>
    public float WaitingSeconds => heldAtGate && waitClock != null ? waitClock.ElapsedMilliseconds / 1000f : 0;

    /// <summary>True once the steps have waited long enough at a turn that the player is told, unless the match stopped or is paused.</summary>
    public bool IsWaitingLong => WaitingSeconds >= WaitNoticeSeconds && stopMessage.Length == 0 && general.isPaused <= 0;

    /// <summary>True while the peer's last message could not be taken and none has been taken since.</summary>
    public bool LastMessageWasDropped => lastDroppedMessage.Length > 0;

    public bool MayOpenNextTurn(General g)
    {
        // Nothing steps before both machines started the same match.
        if (netGameHasStarted <= 0)
        {
            return false;
        }

        if (g.isNetworkGame > 0 && g.currentLockStepId != 0)
        {
            for (var i = 0; i < nrOfNetPlayers; i++)
            {
                if (netPlayerIsConfirmed[i] < 1)
                {
                    if (!heldAtGate)
                    {
                        heldAtGate = true;
                        waitLogged = false;
                        waitClock = newStopwatch();
                        waitClock.Start();
                    }

                    return false;
                }
            }
        }

        heldAtGate = false;
        NextTurnForStopWatches();
        return true;
    }

    public void TurnOpened(General g) => UnConfirmEveryone();

    public void HandOverLocalOrders(General g) => SendLocalPlayersOrders();

    /// <summary>Right after the gate passed: the local player's object sends its ready message.</summary>
    public void SendLocalPlayersOrders()
    {
        foreach (var playerNet in playerNets)
        {
            playerNet.SendOurOrdersForThisTurn();
        }
    }

    /// <summary>
    /// One relayed ready message, after its sender was confirmed: from turn 3 on its checksums are
    /// compared with this machine's; its order is stored for the turn after the message's.
    /// </summary>
    public void ReceivePlayersOrders(int senderNetId, int stepId, Order order, CheckSum[]? checkSums)
    {
        var mismatch = general.currentLockStepId >= 3 && CompareCheckSums(senderNetId, stepId, checkSums);

        // A buy of no kind is the message's "no order"; an action order without an owner is an order.
        if (!(order.orderType == Order.Buy && order.i1 == -1))
        {
            var stored = new Order(unchecked(stepId + 1), senderNetId, order.orderType, order.i1, order.i2, order.b, order.xTimesK, order.yTimesK, order.ids)
            {
                gamestepItWasReceived = general.gameStepId,
            };
            if (stored.orderType == Order.Move)
            {
                general.hasReceivedTheMoveOrderTesting++;
            }

            general.AcceptOrder(stored, PeerName(senderNetId));
        }

        if (mismatch)
        {
            general.SaveLocalLog();
            ShowLogScrollView();
        }
    }

    /// <summary>True when the sender's record of step L × (turn − 2) − 1 differs from ours; the match is then stopped.</summary>
    private bool CompareCheckSums(int senderNetId, int stepId, CheckSum[]? checkSums)
    {
        if (checkSums == null)
        {
            Log("checksums is null");
            return false;
        }

        if (checkSums.Length == 0)
        {
            Log("Checksums length 0");
            return false;
        }

        var lastStepid = unchecked(general.gameStepsPerLockstep * (stepId - 2));
        var ours = general.PlayerWithNetId(myPlayerNetid)?.CheckSumsUpToGameStep(lastStepid) ?? [];
        var position = Math.Min(lastStepid - 1, general.checkSumHistoryLength - 1);
        if (position < 0 || position >= checkSums.Length || position >= ours.Length || ours[position] == null)
        {
            Log("No checksum of step " + (lastStepid - 1) + " to compare for player netid " + senderNetId);
            return false;
        }

        var ourSum = ours[position]!.sum;
        var theirSum = checkSums[position].sum;
        if (ourSum == theirSum)
        {
            return false;
        }

        Log("Checksum missmatch. Player netid: " + senderNetId + " checkLockStepId: " + (stepId - 2) + ". Our checksum: " + ourSum
            + "Their checksum: " + theirSum + " sums cout: " + checkSums.Length);
        general.checkSumMissMatches++;
        StopMatch(MismatchMessage, "checksum mismatch at turn " + stepId);
        var click = general.services.manageSound.table.clickSound;
        general.services.manageSound.PlaySoundOnScreen(click, click?.volume ?? 1f, 0, 0);
        SendMismatchReport(stepId);
        return true;
    }

    /// <summary>Once per frame: a wait at a turn's gate longer than <see cref="WaitNoticeSeconds"/> is logged once, with whom it waits for.</summary>
    private void NoteWaiting()
    {
        if (waitLogged || !IsWaitingLong)
        {
            return;
        }

        waitLogged = true;
        var missing = new List<string>();
        for (var i = 0; i < nrOfNetPlayers; i++)
        {
            if (netPlayerIsConfirmed[i] < 1)
            {
                missing.Add(PeerName(i + 1));
            }
        }

        Platform.Log.Warning("The match has waited " + WaitNoticeSeconds + " seconds at turn " + general.currentLockStepId + " for the ready message of "
            + string.Join(" and ", missing) + (LastMessageWasDropped ? "; the last message of " + PeerLabel() + " could not be taken: " + lastDroppedMessage : ""));
    }

    /// <summary>Pauses the match for good and tells the player why.</summary>
    private void StopMatch(string playerMessage, string reason)
    {
        general.Pause();
        if (stopMessage.Length == 0)
        {
            stopMessage = playerMessage;
        }

        Platform.Log.Error("Network match stopped: " + reason);
        ShowLogScrollView();
    }
}
