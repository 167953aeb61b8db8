namespace Glades.Core;

/// <summary>
/// The platform's random source, used only for seeds and for the session's log number; never for
/// anything a match computes.
/// </summary>
public interface ISeedSource
{
    /// <summary>An integer from <paramref name="lo"/> up to <paramref name="hiNotIncluded"/> - 1.</summary>
    int Range(int lo, int hiNotIncluded);
}
