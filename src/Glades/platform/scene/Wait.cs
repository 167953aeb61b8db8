namespace Glades.Platform;

/// <summary>
/// What a routine may yield. <c>yield return null</c> waits for the next frame; an <see cref="IRequest"/>
/// (a <see cref="Routine"/> too) waits until it is done; an <see cref="System.Collections.IEnumerator"/>
/// runs as a nested routine and is waited for.
/// </summary>
public static class Wait
{
    /// <summary>Resumes at the very end of the frame, after the late-frame callbacks.</summary>
    public static readonly object EndOfFrame = new EndOfFrameMarker();

    /// <summary>Waits scaled seconds: slowed, or stopped at time scale 0.</summary>
    public static WaitSeconds Seconds(float seconds) => new(seconds, false);

    /// <summary>Waits real seconds, ignoring the time scale.</summary>
    public static WaitSeconds RealSeconds(float seconds) => new(seconds, true);

    /// <summary>Waits real seconds, but at least until the next frame (a wait of no time would end in the frame it began).</summary>
    public static object? RealSecondsAtLeastAFrame(float seconds) => seconds > 0f ? RealSeconds(seconds) : null;

    private sealed class EndOfFrameMarker
    {
        public override string ToString() => "end of frame";
    }
}

/// <summary>A wait for a number of seconds of scaled or real time.</summary>
public sealed class WaitSeconds(float seconds, bool real)
{
    public float Seconds { get; } = float.IsNaN(seconds) || seconds < 0f ? 0f : seconds;

    public bool Real { get; } = real;
}
