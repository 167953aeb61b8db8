using System.Diagnostics;
using System.Globalization;
using Glades.Platform;

namespace Glades.Desktop.Rendering;

/// <summary>Counts drawn frames against the wall clock from a chosen frame on, for the frame-rate benchmark.</summary>
internal sealed class FrameRateMeter(int fromFrame)
{
    private readonly Stopwatch clock = new();
    private int firstFrame = -1;
    private int lastFrame = -1;

    /// <summary>Called after each frame is drawn.</summary>
    public void FrameDrawn(int frame)
    {
        if (frame < fromFrame)
        {
            return;
        }

        if (firstFrame < 0)
        {
            firstFrame = frame;
            clock.Start();
            return;
        }

        lastFrame = frame;
    }

    /// <summary>Logs the frames per second measured; says so when too few frames were drawn.</summary>
    public void Report()
    {
        var frames = lastFrame - firstFrame;
        if (firstFrame < 0 || frames <= 0)
        {
            Log.Warning($"Frames per second: no frames drawn after frame {fromFrame}; nothing to report.");
            return;
        }

        var seconds = clock.Elapsed.TotalSeconds;
        Log.Info(string.Format(CultureInfo.InvariantCulture, "Frames per second: {0:F1} ({1} frames from frame {2} in {3:F2} s).", frames / seconds, frames, firstFrame, seconds));
    }
}
