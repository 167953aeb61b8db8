using Glades.Platform;

namespace Glades.Core;

public sealed partial class General
{
    /// <summary>The most creation requests one world refresh carries out; the rest wait for the next.</summary>
    public const int MaxCreationsPerRefresh = 100000;

    /// <summary>The longest step run time in ms (plus the frame's duration) since the network sender last reported it; local to this machine.</summary>
    public long currentGameFrameRuntime;

    /// <summary>The single-player connection; also used by a network match that has no connection plugged in.</summary>
    public readonly LoopbackConnection loopback = new();

    /// <summary>The connection of a network match, set by the network manager.</summary>
    public ILockstepConnection? networkConnection;

    /// <summary>The connection that carries this match's orders.</summary>
    public ILockstepConnection Lockstep => isNetworkGame > 0 && networkConnection != null ? networkConnection : loopback;

    /// <summary>Runs the pending load of a saved game when its delay has passed; none without a save manager.</summary>
    public Action? runPendingLoad;

    protected override void OnFrame() => FrameUpdate(Clock.DeltaTime);

    /// <summary>
    /// The per-frame handler: once content is ready, sets the step length and runs the frame's game
    /// steps unless the match is paused (one in single-player; in a network match one per 16 ms of
    /// accumulated step time).
    /// </summary>
    public void FrameUpdate(float frameSeconds)
    {
        // The interface read the last frame's records before this frame's steps.
        selectionHandOvers.Clear();
        if (manageContent.appInitializationDone <= 0)
        {
            return;
        }

        networkConnection?.Frame(this, frameSeconds);
        appRunTime += frameSeconds;
        var frameMs = frameSeconds * 1000f;
        if (isNetworkGame <= 0)
        {
            dTime = (int)MathF.Round(frameMs, MidpointRounding.ToEven);
        }

        // A pending load counts down whether or not the match is paused.
        if (loadingDelay != NoLoadPending)
        {
            loadingDelay -= dTime;
            if (loadingDelay <= 0)
            {
                loadingDelay = NoLoadPending;
                runPendingLoad?.Invoke();
            }
        }

        if (isPaused > 0)
        {
            return;
        }

        if (isNetworkGame <= 0)
        {
            CustomUpdate(frameMs);
            return;
        }

        accumulatedTime = unchecked(accumulatedTime + dTime);
        while (accumulatedTime > gameFrameTurnLength && isPaused <= 0)
        {
            CustomUpdate(frameMs);
            accumulatedTime = unchecked(accumulatedTime - gameFrameTurnLength);
        }
    }

    /// <summary>One game step: the test player scripts, the turn boundary, the world refresh, the step counter and the step's checksum.</summary>
    public void CustomUpdate(float frameMs = 0f)
    {
        var stopwatch = stepStopwatch ??= platform?.NewStopwatch() ?? new NullStopwatch();
        stopwatch.Start();
        try
        {
            RunPlayerScripts();
            if (IntMath.Rem(gameStepId, gameStepsPerLockstep) == 0)
            {
                if (LockStepTurn() == 0)
                {
                    return;
                }

                Lockstep.HandOverLocalOrders(this);
            }

            RefreshWorld();
            gameStepId = unchecked(gameStepId + 1);
            if (gameStepId == discoverAllAtGameStep)
            {
                discoverAllAtGameStep = -1;
                DiscoverAll();
            }

            UpdateLocalLog();
            DeleteOldCheckSums();
            locallyControlledPlayer?.checkSums.Add(CheckSumOfGame());
            RecordReplayStep();
        }
        finally
        {
            // The measured run time feeds the timing report of the ready messages only.
            stopwatch.Stop();
            var runtime = stopwatch.ElapsedMilliseconds + (long)frameMs;
            stopwatch.Reset();
            if (runtime > currentGameFrameRuntime)
            {
                currentGameFrameRuntime = runtime;
            }
        }
    }

    /// <summary>
    /// The turn gate: 0 while the connection waits for a peer (the whole step is then skipped);
    /// otherwise applies the orders of the turn that opens, advances the turn counter and returns 1.
    /// </summary>
    public int LockStepTurn()
    {
        var connection = Lockstep;
        if (!connection.MayOpenNextTurn(this))
        {
            return 0;
        }

        ApplyTurnsOrders(currentLockStepId);
        currentLockStepId = unchecked(currentLockStepId + 1);
        connection.TurnOpened(this);
        UpdateGameFrameRate();
        return 1;
    }

    /// <summary>A hook the turn gate calls after each turn; it does nothing.</summary>
    public void UpdateGameFrameRate()
    {
    }

    /// <summary>The world refresh of a step, in its fixed order.</summary>
    public void RefreshWorld()
    {
        var world = services.world;
        var fixedSteps = (int)MathF.Ceiling(services.display.timeScale);
        if (isNetworkGame > 0)
        {
            world.StepProjectiles(fixedSteps);
        }

        world.StepCircles();
        world.StepCorpses();
        if (isNetworkGame > 0)
        {
            world.StepThings(fixedSteps);
        }

        world.CarryOutUpgrades();
        world.CarryOutDestructions();
        CarryOutCreationRequests(services.generateMap);
        services.ai.CustomUpdate();

        levelDuration = unchecked(levelDuration + dTime);
        slowTimer = unchecked(slowTimer + dTime);
        if (slowTimer > 5000)
        {
            slowTimer = 0;
            CheckVictoryCondition();
            CheckLossCondition();
        }

        if (certainVictoryDelay != -999)
        {
            certainVictoryDelay = unchecked(certainVictoryDelay - dTime);
            if (certainVictoryDelay <= 0)
            {
                DeclareVictory();
            }
        }

        RefreshPlayerCircles();
    }

    public void RefreshPlayerCircles() => services.world.RefreshPlayerCircles();

    /// <summary>Blanks the oldest filled record once the local history holds more than the history length plus 50.</summary>
    public void DeleteOldCheckSums()
    {
        var history = locallyControlledPlayer?.checkSums;
        if (history == null || history.Count <= checkSumHistoryLength + 50)
        {
            return;
        }

        var index = history.Count - 49 - checkSumHistoryLength;
        if (index >= 0 && index < history.Count)
        {
            history[index] = null;
        }
    }

    public CheckSum CheckSumOfGame() => new(this);

    /// <summary>
    /// Creates the queued requests from the head of the queue in order; a request queued by one of
    /// these creations is created in the same refresh. A runaway chain stops at the cap and goes on
    /// at the next refresh.
    /// </summary>
    public void CarryOutCreationRequests(IGenerateMap factory)
    {
        var queue = createThingRequests;
        var done = 0;
        while (done < queue.Count)
        {
            if (done >= MaxCreationsPerRefresh)
            {
                Log.Error("World refresh: more than " + MaxCreationsPerRefresh + " creation requests in one step; " + (queue.Count - done) + " wait for the next");
                break;
            }

            var request = queue[done];
            done++;
            factory.CreateThingFromRequest(request);
        }

        queue.RemoveRange(0, done);
    }
}
