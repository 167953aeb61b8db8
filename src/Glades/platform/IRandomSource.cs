namespace Glades.Platform;

/// <summary>
/// The platform's random source for what changes no match: the advertising layer's draws and
/// generated user ids. Never the match generator.
/// </summary>
public interface IRandomSource
{
    /// <summary>An integer from <paramref name="lo"/> up to <paramref name="hiNotIncluded"/> - 1, each equally likely.</summary>
    int Range(int lo, int hiNotIncluded);
}

/// <summary>A repeatable source from a seed (splitmix64), for tests and headless runs.</summary>
public sealed class SeededRandomSource(ulong seed) : IRandomSource
{
    private ulong state = seed;

    public int Range(int lo, int hiNotIncluded)
    {
        if (hiNotIncluded <= lo)
        {
            return lo;
        }

        var span = (ulong)((long)hiNotIncluded - lo);
        return (int)(lo + (long)(Next() % span));
    }

    private ulong Next()
    {
        var z = state += 0x9E3779B97F4A7C15UL;
        z = (z ^ (z >> 30)) * 0xBF58476D1CE4E5B9UL;
        z = (z ^ (z >> 27)) * 0x94D049BB133111EBUL;
        return z ^ (z >> 31);
    }
}
