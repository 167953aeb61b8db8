namespace Glades.Platform.Input;

/// <summary>
/// The window sizes a screen accepts: each side from <see cref="MinSide"/> to <see cref="MaxSide"/> and
/// at most <see cref="MaxPixels"/> in all, beyond the largest screens players have (10240×4320), so the
/// window's buffers stay a few hundred megabytes at most.
/// </summary>
public static class ScreenSizes
{
    public const int MinSide = 64;
    public const int MaxSide = 10240;
    public const long MaxPixels = 10240L * 4320;

    public static bool IsValid(int width, int height) =>
        width is >= MinSide and <= MaxSide && height is >= MinSide and <= MaxSide && (long)width * height <= MaxPixels;

    /// <summary>The rule <see cref="IsValid"/> applies, for messages.</summary>
    public static string Rule => $"each side {MinSide} to {MaxSide} pixels and at most {MaxPixels} pixels in all";

    public static void WarnInvalid(int width, int height) =>
        Log.Warning($"Screen size {width}x{height} refused: {Rule}.");
}
