namespace Glades.Platform;

/// <summary>The ordered names of the sorting layers; drawing goes by layer, then by order within it. "Default" is first.</summary>
public sealed class SortingLayers
{
    public const string DefaultName = "Default";

    private readonly List<string> names = [DefaultName];

    public int Count => names.Count;

    public IReadOnlyList<string> Names => names;

    /// <summary>Bumped whenever a layer is added, so renderers know their cached index may be stale.</summary>
    internal int Version { get; private set; }

    /// <summary>Adds a layer above the existing ones (an existing name keeps its place); returns its index.</summary>
    public int Add(string name)
    {
        var index = IndexOf(name);
        if (index >= 0)
        {
            return index;
        }

        names.Add(name);
        Version++;
        return names.Count - 1;
    }

    /// <summary>The layer's index, or -1 for a name never added.</summary>
    public int IndexOf(string name)
    {
        for (var i = 0; i < names.Count; i++)
        {
            if (string.Equals(names[i], name, StringComparison.Ordinal))
            {
                return i;
            }
        }

        return -1;
    }
}
