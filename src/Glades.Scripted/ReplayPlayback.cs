using Glades.Saves;
using Glades.World;

namespace Glades.Scripted;

/// <summary>What a headless playback ends with: the steps that agreed, and the first differing step with its message (-1 and empty when none).</summary>
public sealed record ReplayCheck(int VerifiedSteps, int DifferingStep, string Message)
{
    public bool Verified => DifferingStep < 0;
}

/// <summary>Plays a replay headless as fast as the steps run and checks every step against its recording.</summary>
public static class ReplayPlayback
{
    /// <summary>Plays a replay on a fresh headless controller until its last recorded step or its first difference; null when it cannot start.</summary>
    public static ReplayCheck? Verify(Replay replay)
    {
        var general = MapMatch.Create(replay.seed, replay.mapSize, Math.Max(replay.gameModeId, 0), replay.activePlayersNr);
        var replays = new ManageReplays(general);
        var differing = -1;
        var message = "";
        var done = false;
        general.replayDiffered = (step, text) =>
        {
            differing = step;
            message = text;
            done = true;
        };
        general.replayVerified = _ => done = true;
        if (!replays.Play(replay))
        {
            return null;
        }

        var world = general.services.world as MatchWorld;
        var steps = replay.gameStepCheckSums.Length;

        // A recording without step records has nothing to compare; a frame runs at most one step, and a turn that waits runs none.
        var frameCap = (long)steps * 4 + 100;
        for (long frame = 0; !done && steps > 0 && frame < frameCap; frame++)
        {
            // The bench's matches play on past a decision: so does their playback.
            if (general.levelIsFinished > 0 && general.isPaused > 0)
            {
                general.UnPause();
            }

            general.FrameUpdate(1f / 60f);
            world?.FrameUpdateThings();
        }

        if (!done && steps > 0)
        {
            return new ReplayCheck(general.replayStepCheckSums.Count, general.replayStepCheckSums.Count, "the playback ran " + general.replayStepCheckSums.Count + " steps of the " + steps + " recorded");
        }

        return new ReplayCheck(differing < 0 ? steps : differing, differing, message);
    }
}
