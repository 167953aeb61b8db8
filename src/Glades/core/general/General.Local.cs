using Glades.Content;
using Glades.Platform;

namespace Glades.Core;

/// <summary>
/// What belongs to this machine alone: who plays here, its queued orders, its view of the match's
/// end, the menus, options and progress, debugging and replays. Two machines of one network match
/// differ here and nowhere else, so these values sit in the local part of the digest, which a save
/// and a comparison of two runs on one machine add to the shared match digest.
/// </summary>
public sealed partial class General
{
    // Who plays on this machine.
    public string playerName = "You";

    /// <summary>The local player's race, chosen in the menus.</summary>
    public Race? selectedRace;

    /// <summary>This device's network player id (1 host, 2 client); set by the network match start.</summary>
    public int localNetPlayerId = 1;

    /// <summary>The player this device controls.</summary>
    public Player? locallyControlledPlayer;

    /// <summary>The local player's orders not yet handed to a turn.</summary>
    public List<Order> myListOfOrders = [];

    /// <summary>The camera controller's distance.</summary>
    public float cameraDistance;

    /// <summary>Game steps do not run while it is above 0; frames go on.</summary>
    public int isPaused = 1;
    public int isInMainMenu = 1;

    // The match's end as this machine sees it: each machine tests its own victory.

    /// <summary>1 at creation and once the match is decided; 0 while a match runs.</summary>
    public int levelIsFinished = 1;

    /// <summary>0 lost, 1 won, 2 quitted.</summary>
    public int levelFinishResult;

    /// <summary>Match time left before a certain victory takes effect; -999 when none.</summary>
    public int certainVictoryDelay = -999;

    /// <summary>Countdown in ms to a requested load of a saved game; -999 when none.</summary>
    /// <summary>The value of <see cref="loadingDelay"/> while no load is pending.</summary>
    public const int NoLoadPending = -999;

    public int loadingDelay = NoLoadPending;
    public int score = 10000;
    public List<UnlockedItemData> recentlyUnlockedItems = [];
    public int noMoreIntro;
    public int lastGameStepWhereThingWasRightClicked = -1;

    // Frame pacing and the lockstep exchange of this machine.

    /// <summary>Times each game step for the timing report; the match never reads it.</summary>
    public IStopwatch? stepStopwatch;

    /// <summary>Step time accumulated by the frames of a network match and not yet stepped.</summary>
    public int accumulatedTime;
    public int checkSumMissMatches;
    public int nrOfOrdersThatDidntProcessBecauseLockstepWasPassed;
    public int hasReceivedTheMoveOrderTesting;

    /// <summary>
    /// The lockstep length the last match chose by itself, or -1 when it was set from outside (the
    /// network host or the lockstep slider) or not chosen yet; a chosen default follows the mode.
    /// </summary>
    public int lockstepDefaultChosen = -1;
    private int lockstepDefaultChosenForNetwork;

    // Test player scripts: they order for the local player only.
    public int runPlayerScripts;

    /// <summary>The generator of the test player scripts, never the match's.</summary>
    public RandomMT playerScriptRnd = new(1);

    // Debugging.
    public int debugModeQM;
    public int debugShowAIs;
    public int recordLocalLog;
    public int sessionRandomNumber;
    public int temporarilyIgnoreWarnings;
    public int ignoreLossCondition;

    // Options and progress.
    public int soundSetting = PreferenceKeys.Sound.DefaultValue;
    public int musicSetting = PreferenceKeys.Music.DefaultValue;
    public int fullScreenSetting;
    public int edgeScrollSetting;
    public string steamLanguage = PreferenceKeys.Localization.DefaultValue!;
    public int treasuryHelpModalHasBeenShown;
    public int highScore;
    public int totalScoreEver;
    public int ignoreToggleActions;
    public int loadSounds = 1;
    public int loadGraphicsDegree = 1;
    public int limitNetworkGameAccess = 1;

    // Replays.
    public int isWatchingReplay;
    public int replayLastGameStep = 100;
    public int autoSaveReplays;

    public string buildNumber = "1.3.3";

    /// <summary>Seconds of frames since content was ready.</summary>
    public float appRunTime;

    /// <summary>
    /// This machine's values in a fixed order: the controller's, then each player's. A save and a
    /// comparison of two runs on one machine write it after <see cref="WriteDigest"/>.
    /// </summary>
    public void WriteLocalDigest(IDigestSink sink) => State.WriteLocal(this, sink);
}
