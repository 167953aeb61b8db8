/*
 * Holds four channel bytes compared by value, opaque unless alpha is given; the default value
 * equals Transparent, not Black.
 */
namespace Glades.Platform.Graphics;

/// <summary>An 8-bit-per-channel colour.</summary>
public readonly record struct Color32(byte R, byte G, byte B, byte A = 255)
{
    public static readonly Color32 White = new(255, 255, 255);
    public static readonly Color32 Black = new(0, 0, 0);
    public static readonly Color32 Transparent = new(0, 0, 0, 0);
}
