using Glades.Core;

namespace Glades.Host;

/// <summary>The platform random source for match seeds and the session's log number.</summary>
public sealed class SystemSeedSource : ISeedSource
{
    private readonly Random random = new();

    public int Range(int lo, int hiNotIncluded) => hiNotIncluded <= lo ? lo : random.Next(lo, hiNotIncluded);
}
