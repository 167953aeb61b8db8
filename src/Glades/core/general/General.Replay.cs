using Glades.Platform;

namespace Glades.Core;

public sealed partial class General
{
    /// <summary>
    /// The replay's record of every step of the match, index k made at the end of step k: its sum covers the
    /// players, their selections and every thing, whatever the kind of match, so that a replay of a
    /// single-player match is checked too. Empty unless <see cref="recordReplaySteps"/> is set; local.
    /// </summary>
    public readonly List<CheckSum> replayStepCheckSums = [];

    /// <summary>1 once the local slot was handed to a computer opponent after the start (<see cref="HandLocalPlayerToComputer"/>).</summary>
    public int localPlayerIsComputer;

    /// <summary>1 while the steps are recorded for a replay (from the start of a recorded or played-back match).</summary>
    public int recordReplaySteps;

    /// <summary>The recorded step records a playback compares its own with; set by the replay start.</summary>
    public List<CheckSum> gameStepCheckSumsFromReplay = [];

    /// <summary>The first step whose record differs from the replay's, or -1 while every step agrees.</summary>
    public int replayDifferingStep = -1;

    /// <summary>Told once when a playback finds its first differing step (the step, then the message).</summary>
    public Action<int, string>? replayDiffered;

    /// <summary>Told once when a playback has run its last recorded step with every record equal.</summary>
    public Action<int>? replayVerified;

    /// <summary>The record the replay keeps for the step just run: the fullest checksum of the world.</summary>
    public CheckSum ReplayCheckSum() => new(this, CheckSum.FullDetail);

    /// <summary>After each step: records it and, in a playback, compares it with the recording and stops at the first difference or at its end.</summary>
    private void RecordReplayStep()
    {
        if (recordReplaySteps <= 0)
        {
            return;
        }

        var mine = ReplayCheckSum();
        replayStepCheckSums.Add(mine);
        if (isWatchingReplay <= 0 || replayDifferingStep >= 0)
        {
            return;
        }

        var index = replayStepCheckSums.Count - 1;
        if (index >= gameStepCheckSumsFromReplay.Count)
        {
            return;
        }

        var recorded = gameStepCheckSumsFromReplay[index];
        if (recorded.sum != mine.sum || recorded.gameStepId != mine.gameStepId)
        {
            replayDifferingStep = index;
            isPaused = 1;
            var message = "Replay differs at step " + index + ": recorded sum " + recorded.sum + " at game step " + recorded.gameStepId
                + ", replayed sum " + mine.sum + " at game step " + mine.gameStepId;
            Log.Error(message);
            replayDiffered?.Invoke(index, message);
            return;
        }

        if (index == gameStepCheckSumsFromReplay.Count - 1)
        {
            isPaused = 1;
            Log.Info("Replay verified: " + gameStepCheckSumsFromReplay.Count + " steps");
            replayVerified?.Invoke(gameStepCheckSumsFromReplay.Count);
        }
    }
}
