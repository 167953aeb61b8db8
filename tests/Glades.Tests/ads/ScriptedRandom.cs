using Glades.Platform;

namespace Glades.Tests.Ads;

/// <summary>A random source that answers the values it was given, in order, and records every range asked.</summary>
public sealed class ScriptedRandom(params int[] values) : IRandomSource
{
    private readonly Queue<int> values = new(values);

    public List<(int Lo, int Hi)> Asked { get; } = [];

    /// <summary>The values not drawn yet.</summary>
    public IReadOnlyCollection<int> Unused => values;

    public int Range(int lo, int hiNotIncluded)
    {
        Asked.Add((lo, hiNotIncluded));
        return values.Dequeue();
    }
}
