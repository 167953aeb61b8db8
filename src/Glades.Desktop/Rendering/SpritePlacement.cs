using Glades.Platform.Graphics;

namespace Glades.Desktop.Rendering;

/// <summary>
/// Where and how one sprite lands on the screen, in the terms of a sprite batch: the pivot's pixel
/// position (top-left origin), the origin inside the texture, scale, clockwise rotation in radians
/// and the mirroring. Mirroring (a flip or a negative scale) turns the picture about its pivot.
/// </summary>
internal readonly record struct SpritePlacement(
    float ScreenX,
    float ScreenY,
    float OriginX,
    float OriginY,
    float ScaleX,
    float ScaleY,
    float Rotation,
    bool MirrorX,
    bool MirrorY)
{
    /// <summary>
    /// Places a sprite whose pivot stands at the world point (x, y), scaled and rotated (degrees,
    /// counter-clockwise) by its transform, drawn from a texture of the given size.
    /// </summary>
    public static SpritePlacement Compute(
        Camera2D camera,
        Sprite sprite,
        int textureWidth,
        int textureHeight,
        float x,
        float y,
        float scaleX,
        float scaleY,
        float rotationDegrees,
        bool flipX,
        bool flipY)
    {
        var mirrorX = flipX ^ (scaleX < 0f);
        var mirrorY = flipY ^ (scaleY < 0f);
        var ppu = sprite.PixelsPerUnit > 0f ? sprite.PixelsPerUnit : 100f;

        // Sprite pixels → world units → screen pixels, with the texture stretched to the sprite's size.
        var unitsToScreen = camera.PixelsPerUnit / ppu;
        var sx = MathF.Abs(scaleX) * unitsToScreen * sprite.Width / textureWidth;
        var sy = MathF.Abs(scaleY) * unitsToScreen * sprite.Height / textureHeight;

        // The batch mirrors texture coordinates inside the unmirrored rectangle; moving the origin to
        // the mirrored pivot keeps the pivot on the object's position.
        var pivotFromLeft = mirrorX ? 1f - sprite.PivotX : sprite.PivotX;
        var pivotFromTop = mirrorY ? sprite.PivotY : 1f - sprite.PivotY;

        var (screenX, screenUp) = camera.WorldToScreen(x, y);
        return new SpritePlacement(
            screenX,
            camera.ViewportHeight - screenUp,
            pivotFromLeft * textureWidth,
            pivotFromTop * textureHeight,
            sx,
            sy,
            -rotationDegrees * (MathF.PI / 180f),
            mirrorX,
            mirrorY);
    }
}
