namespace Glades.Platform.Graphics;

/// <summary>A decoded picture: 3 bytes per pixel (red, green, blue), rows top to bottom, no mip levels.</summary>
public sealed record RgbPicture(int Width, int Height, byte[] Pixels);

/// <summary>Decodes pictures the game receives as bytes (PNG, JPEG and the other usual kinds).</summary>
public interface IPictureDecoder
{
    /// <summary>
    /// The picture the bytes hold; null with the reason in <paramref name="problem"/> when they hold
    /// none, or one of more than <paramref name="maxPixels"/> pixels (refused before it is decoded).
    /// </summary>
    RgbPicture? DecodeRgb(byte[] bytes, int maxPixels, out string? problem);
}

/// <summary>Where no decoder is provided: every picture is refused.</summary>
public sealed class NoPictureDecoder : IPictureDecoder
{
    public RgbPicture? DecodeRgb(byte[] bytes, int maxPixels, out string? problem)
    {
        problem = "no picture decoder on this machine";
        return null;
    }
}
