namespace Glades.Platform;

/// <summary>A date source that answers what it is told, for tests and repeatable runs.</summary>
public sealed class FixedDateSource(DateTime localNow) : IDateSource
{
    public DateTime LocalNow { get; set; } = localNow;
}
