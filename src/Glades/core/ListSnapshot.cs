using System.Runtime.InteropServices;

namespace Glades.Core;

/// <summary>The copy of a list that a loop walks while the list itself may change under it.</summary>
public static class ListSnapshot
{
    /// <summary>
    /// Fills <paramref name="copy"/> (empty or not) with the elements of <paramref name="source"/> in order and returns them
    /// as a span over the copy, for a loop that is the copy's only user. Empty the copy after the loop, so it holds no
    /// element until the next one.
    /// </summary>
    public static Span<T> Fill<T>(List<T> copy, List<T> source)
    {
        copy.Clear();
        CollectionsMarshal.SetCount(copy, source.Count);
        var items = CollectionsMarshal.AsSpan(copy);
        CollectionsMarshal.AsSpan(source).CopyTo(items);
        return items;
    }
}
