using System.Runtime.InteropServices;

namespace Glades.Core;

/// <summary>
/// List searches by reference. The simulation's objects (things, projectiles, corpses, circles) keep the
/// equality of object, so these find exactly what the list's own Contains, IndexOf and Remove find, with a
/// pointer comparison per element instead of a virtual Equals call.
/// </summary>
public static class ByIdentity
{
    /// <summary>The index of the first element that is <paramref name="item"/>; -1 when none is.</summary>
    public static int IndexOf<T>(List<T> list, T item)
        where T : class
    {
        var items = CollectionsMarshal.AsSpan(list);
        for (var i = 0; i < items.Length; i++)
        {
            if (ReferenceEquals(items[i], item))
            {
                return i;
            }
        }

        return -1;
    }

    public static bool Contains<T>(List<T> list, T item)
        where T : class => IndexOf(list, item) >= 0;

    /// <summary>Takes the first element that is <paramref name="item"/> out of the list; false when none is.</summary>
    public static bool Remove<T>(List<T> list, T item)
        where T : class
    {
        var index = IndexOf(list, item);
        if (index < 0)
        {
            return false;
        }

        list.RemoveAt(index);
        return true;
    }
}
