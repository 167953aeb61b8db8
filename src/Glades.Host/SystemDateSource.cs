using Glades.Platform;

namespace Glades.Host;

/// <summary>The machine's local date and time.</summary>
public sealed class SystemDateSource : IDateSource
{
    public DateTime LocalNow => DateTime.Now;
}
