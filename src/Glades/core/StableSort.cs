namespace Glades.Core;

/// <summary>An insertion sort that keeps equal items in their order and allocates nothing; meant for the short lists of the simulation.</summary>
public static class StableSort
{
    public static void Sort<T>(List<T> items, Comparison<T> compare)
    {
        for (var i = 1; i < items.Count; i++)
        {
            var item = items[i];
            var j = i - 1;
            while (j >= 0 && compare(items[j], item) > 0)
            {
                items[j + 1] = items[j];
                j--;
            }

            items[j + 1] = item;
        }
    }
}
