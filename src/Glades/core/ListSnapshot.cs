using System.Runtime.InteropServices;

namespace Glades.Core;

/// <summary>The copy of a list that a loop walks while the list itself may change under it.</summary>
public static class ListSnapshot
{
    /// <summary>
    /// Fills <paramref name="copy"/> (empty or not) with the elements of <paramref name="source"/> in order and returns them
    /// as a span over the copy, for a loop that is the copy's only user. The copy keeps them after the loop until the next
    /// fill writes over them (emptying it after every loop would write each slot twice a frame), so an element may be held
    /// one loop longer than its list holds it.
    /// </summary>
    public static Span<T> Fill<T>(List<T> copy, List<T> source)
    {
        // Shrinking clears the slots past the new count; every slot below it is written by the copy.
        CollectionsMarshal.SetCount(copy, source.Count);
        var items = CollectionsMarshal.AsSpan(copy);
        CollectionsMarshal.AsSpan(source).CopyTo(items);
        return items;
    }
}
