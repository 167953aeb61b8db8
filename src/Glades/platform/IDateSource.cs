namespace Glades.Platform;

/// <summary>The device's local date and time, read only where the game's rules ask for it (seasonal content).</summary>
public interface IDateSource
{
    DateTime LocalNow { get; }
}
