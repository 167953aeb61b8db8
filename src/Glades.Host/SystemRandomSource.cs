using Glades.Platform;

namespace Glades.Host;

/// <summary>The machine's random source for what changes no match.</summary>
public sealed class SystemRandomSource : IRandomSource
{
    public int Range(int lo, int hiNotIncluded) => hiNotIncluded <= lo ? lo : Random.Shared.Next(lo, hiNotIncluded);
}
