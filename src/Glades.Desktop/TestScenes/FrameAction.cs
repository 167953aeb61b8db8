using Glades.Platform;
using Glades.Platform.Graphics;

namespace Glades.Desktop.TestScenes;

/// <summary>Runs one action in a chosen frame of the scene; the window tests use it to change things mid-run.</summary>
internal sealed class FrameAction : Component
{
    public int Frame { get; set; }

    public Action<FrameAction>? Action { get; set; }

    protected override void OnFrame()
    {
        if (Clock.FrameCount == Frame)
        {
            Action?.Invoke(this);
        }
    }

    /// <summary>Paints every pixel of <paramref name="image"/> and marks it changed.</summary>
    public static void Repaint(RgbaImage image, Color32 color)
    {
        for (var y = 0; y < image.Height; y++)
        {
            for (var x = 0; x < image.Width; x++)
            {
                image.SetPixel(x, y, color);
            }
        }

        image.Version++;
    }
}
