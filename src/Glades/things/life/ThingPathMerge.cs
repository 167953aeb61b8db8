using Glades.Core;

namespace Glades.Things;

/// <summary>
/// Turns a path from the path finder into a thing's waypoint list. Waypoints are compared as path-graph nodes:
/// the finder hands out its nodes' own position objects, so the same node is the same reference.
/// </summary>
public static class ThingPathMerge
{
    /// <summary>
    /// The new waypoint list: a copy of <paramref name="path"/>, trimmed so that a thing already under way does not
    /// walk back to a gate it has passed (the <paramref name="reference"/> list's first waypoint is its next node),
    /// then the target once more at the end.
    /// </summary>
    public static List<V2Int> Merge(List<V2Int>? reference, List<V2Int> path, V2Int target)
    {
        var list = new List<V2Int>(path);
        if (reference != null && reference.Count > 1 && list.Count > 1)
        {
            var next = reference[0];
            if (ReferenceEquals(next, list[1]))
            {
                list.RemoveAt(0);
            }

            if (list.Count > 2 && ReferenceEquals(next, list[2]))
            {
                list.RemoveRange(0, 2);
            }
        }

        list.Add(target);
        return list;
    }
}
