namespace Glades.Platform.Graphics;

/// <summary>
/// A named picture: a rectangle of an image with a pivot. Its size is known without pixels, so a
/// headless run can place things by it; <see cref="Image"/> is filled only where pictures are made.
/// </summary>
public sealed class Sprite
{
    public Sprite(string name, int width, int height, float pivotX = 0.5f, float pivotY = 0.5f, float pixelsPerUnit = 100f)
    {
        Name = name;
        Width = width;
        Height = height;
        PivotX = pivotX;
        PivotY = pivotY;
        PixelsPerUnit = pixelsPerUnit;
    }

    /// <summary>The resource path, for example "img/things/worker/idle/0".</summary>
    public string Name { get; }

    public int Width { get; }

    public int Height { get; }

    /// <summary>Pivot as a fraction of the size, measured from the left and from the bottom.</summary>
    public float PivotX { get; }

    public float PivotY { get; }

    public float PixelsPerUnit { get; }

    /// <summary>The pixels, when they have been generated (never in headless runs that do not ask for them).</summary>
    public RgbaImage? Image { get; set; }
}
