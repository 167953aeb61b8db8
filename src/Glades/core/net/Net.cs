using Glades.Platform;

namespace Glades.Core;

/// <summary>
/// The network side of a two-machine match: the start handshake (settings, races, readiness), the
/// lockstep turn gate that waits for both players' ready messages, the checksum comparison and the
/// network log. The host's player has network id 1, the client's 2; a player's network index is
/// its id minus one. Everything runs on the main thread: <see cref="Frame"/> takes in what the
/// transport delivered once per frame, before the frame's steps.
/// </summary>
public sealed partial class Net : ILockstepConnection
{
    /// <summary>The port a host listens on unless the stored option says otherwise.</summary>
    public static int DefaultPort => PreferenceKeys.NetworkPort.DefaultValue;

    /// <summary>The players of the two machines; further active slots are computer players, which need no messages.</summary>
    public const int NetworkPlayers = 2;

    /// <summary>What the player is told when the two machines' checksums differ.</summary>
    public const string MismatchMessage = "校验不一致：两台机器的对局已不同步，对局已暂停。";

    /// <summary>On-screen log lines kept after a reset or a clear.</summary>
    public const int MaxLogLines = 199;

    public readonly General general;

    /// <summary>1 once a ready message of that player has arrived in the current turn; cleared at every turn change.</summary>
    public int[] netPlayerIsConfirmed = [];
    public int nrOfNetPlayers;
    public int netGameHasStarted;
    public int[] netPlayerIsReadyToStart = [];
    public int[] netPlayerSettingsSynced = [];

    /// <summary>1 on the host, 2 on the client, -1 until known.</summary>
    public int myPlayerNetid = -1;
    public int loggingLevel;

    /// <summary>The network players of the current session, in the order they were created.</summary>
    public List<PlayerNet> playerNets = [];
    public int autoHideLog = 1;
    public int hasAutoStartedGame;

    /// <summary>Seconds of frame time since the client was ready, on the host.</summary>
    public float autoStartTimer;
    public string helpText = "Use buttons in top-left to host/join game. Don't change any settings after hosting the game or joining one.";
    public RollingAverage networkAverage = new(0, 0);
    public RollingAverage runtimeAverage = new(0, 0);
    public int initialLockStepTurnLength = 160;
    public int initialGameFrameTurnLength = 16;

    /// <summary>Runs from this machine's last ready message on.</summary>
    public IStopwatch currentSW;

    /// <summary>The previous turn's <see cref="currentSW"/>.</summary>
    public IStopwatch priorSW;

    /// <summary>The on-screen network log, oldest line first.</summary>
    public readonly List<string> logLines = [];
    public int nrOfTimesAddedToLog;

    /// <summary>Whether the on-screen log is shown.</summary>
    public bool logIsShown;

    /// <summary>What the player is told when the match stopped for a network reason; empty while all is well.</summary>
    public string stopMessage = "";

    private readonly Func<IStopwatch> newStopwatch;

    public Net(General general, Func<IStopwatch>? stopwatches = null)
    {
        this.general = general;
        newStopwatch = stopwatches ?? general.platform?.NewStopwatch ?? (() => new NullStopwatch());
        currentSW = newStopwatch();
        priorSW = newStopwatch();
        ResetNetGame();
    }

    /// <summary>True on the machine that hosts the match.</summary>
    public bool IsHost { get; private set; }

    /// <summary>A fresh session: flags, turn records, stopwatches, averages and the log start over; network players are forgotten.</summary>
    public void ResetNetGame()
    {
        nrOfNetPlayers = Math.Min(general.activePlayersNr, NetworkPlayers);
        general.currentLockStepId = 0;
        netGameHasStarted = 0;
        myPlayerNetid = -1;
        netPlayerIsReadyToStart = new int[nrOfNetPlayers];
        netPlayerSettingsSynced = new int[nrOfNetPlayers];
        if (nrOfNetPlayers > 0)
        {
            netPlayerSettingsSynced[0] = 1;
        }

        netPlayerIsConfirmed = new int[nrOfNetPlayers];
        lastReadyTurnReceived = new int[nrOfNetPlayers];
        lastReadyTurnRelayed = new int[nrOfNetPlayers];
        nrOfTimesAddedToLog = 0;
        logLines.Clear();
        hasAutoStartedGame = 0;
        autoStartTimer = 0;
        general.currentGameFrameRuntime = 0;
        networkAverage = new RollingAverage(general.activePlayersNr, initialLockStepTurnLength);
        runtimeAverage = new RollingAverage(general.activePlayersNr, initialGameFrameTurnLength);
        currentSW = newStopwatch();
        priorSW = newStopwatch();
        playerNets.Clear();
        stopMessage = "";
        heldAtGate = false;
        waitLogged = false;
        ResetConnections();
    }

    public static int NetidToPlayerId(int netid) => unchecked(netid - 1);

    public void ConfirmPlayer(int netid) => SetFlag(netPlayerIsConfirmed, netid);

    public bool IsPlayerConfirmed(int netid) => Flag(netPlayerIsConfirmed, netid);

    public void UnConfirmEveryone() => Array.Clear(netPlayerIsConfirmed);

    public bool IsPlayerReadyToStart(int netid) => Flag(netPlayerIsReadyToStart, netid);

    public bool IsPlayerSettingsSynced(int netid) => Flag(netPlayerSettingsSynced, netid);

    /// <summary>Adds a line to the on-screen log (and the program's log) while fewer than 200 have been added since the last reset or clear.</summary>
    public void Log(string text)
    {
        Platform.Log.Info(text);
        nrOfTimesAddedToLog++;
        if (nrOfTimesAddedToLog < MaxLogLines + 1)
        {
            logLines.Add(text);
        }
    }

    /// <summary>The clear key: the log holds the help text alone, and 198 more lines fit.</summary>
    public void ClearLog()
    {
        logLines.Clear();
        logLines.Add("Log cleared. " + helpText);
        nrOfTimesAddedToLog = 1;
    }

    public void ShowLogScrollView() => logIsShown = true;

    public void HideLogScrollView() => logIsShown = false;

    /// <summary>Swaps the turn stopwatches and zeroes the one that becomes current.</summary>
    public void NextTurnForStopWatches()
    {
        (currentSW, priorSW) = (priorSW, currentSW);
        currentSW.Reset();
    }

    public void StartTimer() => currentSW.Start();

    public long GetPriorTime() => priorSW.ElapsedMilliseconds;

    private static bool Flag(int[] flags, int netid)
    {
        var index = NetidToPlayerId(netid);
        return (uint)index < (uint)flags.Length && flags[index] > 0;
    }

    private static void SetFlag(int[] flags, int netid)
    {
        var index = NetidToPlayerId(netid);
        if ((uint)index < (uint)flags.Length)
        {
            flags[index] = 1;
        }
    }
}
