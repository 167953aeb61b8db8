namespace Glades.Platform.Graphics;

/// <summary>
/// The orthographic view through which the world is drawn: a centre and a zoom given as the
/// orthographic size, half the visible height in world units. Screen points are in pixels with the
/// origin at the bottom-left corner of the window and y up, as <see cref="Input.IInput"/> reports the
/// pointer. The desktop sets the viewport size every frame before the game's callbacks run.
/// </summary>
public sealed class Camera2D
{
    public const float DefaultOrthographicSize = 5f;

    /// <summary>Smallest orthographic size used for drawing, so a zero or negative zoom cannot divide by zero.</summary>
    public const float MinOrthographicSize = 0.001f;

    private int viewportWidth = 1280;
    private int viewportHeight = 720;

    public float CenterX { get; set; }

    public float CenterY { get; set; }

    /// <summary>Half the visible height in world units; larger is farther out.</summary>
    public float OrthographicSize { get; set; } = DefaultOrthographicSize;

    /// <summary>Whether sprites are smoothed where they are drawn larger or smaller than their pixels (full quality); off, they are sampled at the nearest pixel.</summary>
    public bool SmoothSprites { get; set; } = true;

    /// <summary>The colour behind everything drawn.</summary>
    public ColorF BackgroundColor { get; set; } = new(0.1f, 0.12f, 0.1f);

    public int ViewportWidth
    {
        get => viewportWidth;
        set => viewportWidth = Math.Max(1, value);
    }

    public int ViewportHeight
    {
        get => viewportHeight;
        set => viewportHeight = Math.Max(1, value);
    }

    /// <summary>The orthographic size actually drawn with: NaN or infinity fall back to the default, tiny values to the minimum.</summary>
    public float EffectiveOrthographicSize =>
        float.IsFinite(OrthographicSize) ? Math.Max(MinOrthographicSize, OrthographicSize) : DefaultOrthographicSize;

    /// <summary>Screen pixels per world unit.</summary>
    public float PixelsPerUnit => ViewportHeight / (2f * EffectiveOrthographicSize);

    /// <summary>Visible width of the world in world units.</summary>
    public float VisibleWidth => ViewportWidth / PixelsPerUnit;

    /// <summary>Visible height of the world in world units (twice the orthographic size).</summary>
    public float VisibleHeight => 2f * EffectiveOrthographicSize;

    public void SetCenter(float x, float y)
    {
        CenterX = x;
        CenterY = y;
    }

    /// <summary>The world point under a screen point (bottom-left origin, pixels).</summary>
    public (float X, float Y) ScreenToWorld(float screenX, float screenY)
    {
        var ppu = PixelsPerUnit;
        return (CenterX + ((screenX - (ViewportWidth * 0.5f)) / ppu), CenterY + ((screenY - (ViewportHeight * 0.5f)) / ppu));
    }

    /// <summary>The screen point (bottom-left origin, pixels) where a world point is drawn.</summary>
    public (float X, float Y) WorldToScreen(float worldX, float worldY)
    {
        var ppu = PixelsPerUnit;
        return (((worldX - CenterX) * ppu) + (ViewportWidth * 0.5f), ((worldY - CenterY) * ppu) + (ViewportHeight * 0.5f));
    }
}
