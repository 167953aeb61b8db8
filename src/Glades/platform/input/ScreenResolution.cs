namespace Glades.Platform.Input;

/// <summary>A display mode the screen offers; <see cref="RefreshRate"/> is 0 where the platform does not tell it.</summary>
public readonly record struct ScreenResolution(int Width, int Height, int RefreshRate = 0);
