namespace Glades.World;

/// <summary>
/// A list whose every single operation runs under the list's own lock. A sequence of operations
/// (reading the count, then each item) is not one locked unit.
/// </summary>
public sealed class ThreadSafeList<T>
{
    private readonly Lock syncLock = new();
    private readonly List<T> list = [];

    /// <summary>An index outside the list fails as it does on a plain list.</summary>
    public T this[int index]
    {
        get
        {
            lock (syncLock)
            {
                return list[index];
            }
        }

        set
        {
            lock (syncLock)
            {
                list[index] = value;
            }
        }
    }

    public int Count
    {
        get
        {
            lock (syncLock)
            {
                return list.Count;
            }
        }
    }

    public void Add(T value)
    {
        lock (syncLock)
        {
            list.Add(value);
        }
    }

    public void Insert(int index, T value)
    {
        lock (syncLock)
        {
            list.Insert(index, value);
        }
    }

    public bool Remove(T item)
    {
        lock (syncLock)
        {
            return list.Remove(item);
        }
    }

    public void RemoveAt(int index)
    {
        lock (syncLock)
        {
            list.RemoveAt(index);
        }
    }

    public void RemoveRange(int start, int count)
    {
        lock (syncLock)
        {
            list.RemoveRange(start, count);
        }
    }

    public void Clear()
    {
        lock (syncLock)
        {
            list.Clear();
        }
    }
}
