namespace Glades.Platform;

/// <summary>
/// The fixed 60-frames-per-second clock of a scene. Time advances by exactly one frame at the start
/// of every <see cref="Scene.Frame"/>; nothing here reads the wall clock, so a headless run and a
/// window run see the same times. Scaled time is computed from whole frame counts per time-scale
/// segment, so waits do not drift (120 frames at scale 0.5 are exactly 1 s).
/// </summary>
public sealed class FrameClock
{
    public const int FramesPerSecond = 60;
    public const float FrameSeconds = 1f / FramesPerSecond;
    public const float MaxTimeScale = 100f;

    private double segmentTime;
    private int segmentFrame;
    private float timeScale = 1f;

    /// <summary>Frames begun so far; 0 before the first frame, 1 during the first.</summary>
    public int FrameCount { get; private set; }

    /// <summary>How fast scaled time runs: 1 normal, 0 stopped. Clamped to 0..<see cref="MaxTimeScale"/>.</summary>
    public float TimeScale
    {
        get => timeScale;
        set
        {
            var v = float.IsNaN(value) ? 0f : Math.Clamp(value, 0f, MaxTimeScale);
            if (v == timeScale)
            {
                return;
            }

            segmentTime = TimeAsDouble;
            segmentFrame = FrameCount;
            timeScale = v;
        }
    }

    /// <summary>Scaled seconds up to the end of the current frame.</summary>
    public double TimeAsDouble => segmentTime + ((FrameCount - segmentFrame) * (double)timeScale / FramesPerSecond);

    public float Time => (float)TimeAsDouble;

    /// <summary>Real seconds up to the end of the current frame; runs on while the game is slowed or stopped.</summary>
    public double UnscaledTimeAsDouble => FrameCount / (double)FramesPerSecond;

    public float UnscaledTime => (float)UnscaledTimeAsDouble;

    /// <summary>The scaled length of one frame: 1/60 s times the time scale.</summary>
    public float DeltaTime => timeScale / FramesPerSecond;

    public float UnscaledDeltaTime => FrameSeconds;

    internal void Advance() => FrameCount++;
}
