using System.Diagnostics;
using System.Globalization;
using Glades.Platform;

namespace Glades.Desktop.Rendering;

/// <summary>Counts drawn frames against the wall clock from a chosen frame on, for the frame-rate benchmark.</summary>
internal sealed class FrameRateMeter(int fromFrame)
{
    private readonly Stopwatch clock = new();
    private readonly Stopwatch part = new();
    private double sceneSeconds;
    private double drawSeconds;
    private long drawnTotal;
    private int firstFrame = -1;
    private int lastFrame = -1;

    /// <summary>Starts timing the scene's frame or the drawing.</summary>
    public void Begin() => part.Restart();

    /// <summary>Ends timing the scene's frame of frame <paramref name="frame"/>.</summary>
    public void EndScene(int frame) => sceneSeconds += Taken(frame);

    /// <summary>Ends timing the drawing of frame <paramref name="frame"/>.</summary>
    public void EndDraw(int frame, int drawn)
    {
        drawSeconds += Taken(frame);
        if (firstFrame >= 0 && frame > firstFrame)
        {
            drawnTotal += drawn;
        }
    }

    private double Taken(int frame) => firstFrame >= 0 && frame > firstFrame ? part.Elapsed.TotalSeconds : 0;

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
        Log.Info(string.Format(CultureInfo.InvariantCulture, "Frames per second: {0:F1} ({1} frames from frame {2} in {3:F2} s; per frame {4:F2} ms in the scene's frame, {5:F2} ms drawing {6} pictures and texts).", frames / seconds, frames, firstFrame, seconds, sceneSeconds * 1000 / frames, drawSeconds * 1000 / frames, drawnTotal / frames));
    }
}
