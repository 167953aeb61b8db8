namespace Glades.Content.Sprites;

/// <summary>
/// Advances a frame animation whose frames each last a duration from a list (walking and attack
/// frames). Durations are read with a bounds check, and a duration below 1 ms counts as 1 ms, so
/// a short list or a zero duration can neither fail nor hold the loop forever.
/// </summary>
public static class FrameStepper
{
    /// <summary>Duration used for a frame when the list is empty.</summary>
    public const int FallbackDuration = 100;

    /// <summary>Most frames one call moves on; the rest of a long step is dropped.</summary>
    public const int MaxAdvancesPerCall = 256;

    /// <summary>The duration of frame <paramref name="frame"/>: the list's entry, the last entry beyond its end, at least 1 ms.</summary>
    public static int DurationOf(IReadOnlyList<int> durations, int frame)
    {
        if (durations.Count == 0)
        {
            return FallbackDuration;
        }

        var d = durations[Math.Clamp(frame, 0, durations.Count - 1)];
        return d < 1 ? 1 : d;
    }

    /// <summary>
    /// One update: <paramref name="timeLeft"/> drops by <paramref name="elapsed"/>; while it is 0 or
    /// less the frame moves on (wrapping after the last of <paramref name="frameCount"/>) and gains
    /// that frame's duration. With <paramref name="holdBeforeFrame"/> ≥ 0 the animation waits on the
    /// frame before it (an attack's swing waiting for the blow) and its time does not run there.
    /// </summary>
    public static (int Frame, int TimeLeft) Advance(int frame, int timeLeft, int elapsed, IReadOnlyList<int> durations, int frameCount, int holdBeforeFrame = -1)
    {
        if (frameCount <= 0)
        {
            return (0, timeLeft);
        }

        if (frame < 0 || frame >= frameCount)
        {
            frame = 0;
        }

        if (frame + 1 == holdBeforeFrame)
        {
            return (frame, timeLeft);
        }

        var t = timeLeft - elapsed;
        var steps = 0;
        while (t <= 0 && frame + 1 != holdBeforeFrame)
        {
            frame = frame + 1 >= frameCount ? 0 : frame + 1;
            t += DurationOf(durations, frame);
            if (++steps >= MaxAdvancesPerCall && t <= 0)
            {
                t = DurationOf(durations, frame);
                break;
            }
        }

        return (frame, t);
    }
}
