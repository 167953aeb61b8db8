namespace Glades.Content.Sprites;

/// <summary>
/// Advances a frame animation driven by frame end times counted from the start of its loop (the
/// flag, splash, flame and frost animations). Only end times that exist are read; a loop whose
/// last end time is 0 or less, or whose times do not grow, stops instead of spinning.
/// </summary>
public static class FrameEndTimeline
{
    /// <summary>The state after one update; <see cref="Empty"/> means a play-once animation has ended and shows nothing.</summary>
    public readonly record struct State(int Frame, int Time, bool Empty);

    public static State Advance(State s, int elapsed, IReadOnlyList<int> frameEndTimes, int frameCount, bool playOnce)
    {
        var n = Math.Min(frameCount, frameEndTimes.Count);
        if (s.Empty || frameCount <= 0 || frameEndTimes.Count < 2 || n <= 0)
        {
            return s;
        }

        var frame = Math.Clamp(s.Frame, 0, n - 1);
        var time = s.Time + elapsed;
        var guard = 0;
        while (frameEndTimes[frame] < time)
        {
            if (++guard > 4 * n)
            {
                break;
            }

            if (frame < n - 1)
            {
                frame++;
            }
            else if (playOnce)
            {
                return new State(frame, time, true);
            }
            else
            {
                var loop = frameEndTimes[n - 1];
                frame = 0;
                if (loop <= 0)
                {
                    // A loop of no length cannot take time off; start it over.
                    time = 0;
                    break;
                }

                time = Math.Max(0, time - loop);
                if (time > loop)
                {
                    time %= loop;
                }
            }
        }

        return new State(frame, time, false);
    }
}
