namespace Glades.Platform.Input;

/// <summary>The window sizes a screen accepts.</summary>
public static class ScreenSizes
{
    public const int MinSide = 64;
    public const int MaxSide = 16384;

    public static bool IsValid(int width, int height) => width is >= MinSide and <= MaxSide && height is >= MinSide and <= MaxSide;

    public static void WarnInvalid(int width, int height) =>
        Log.Warning($"Screen size {width}x{height} refused: each side must be {MinSide} to {MaxSide} pixels.");
}
