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
        var drop = PointsToDrop(reference, path.Count, At(path, 1), At(path, 2), At(path, 3));
        var list = new List<V2Int>(path.Count - drop + 1);
        for (var i = drop; i < path.Count; i++)
        {
            list.Add(path[i]);
        }

        list.Add(target);
        return list;
    }

    /// <summary>
    /// How many points the merge drops from the front of a path of <paramref name="pathCount"/> points whose second,
    /// third and fourth points are given (none past its end): the first when the reference's next waypoint is the
    /// path's second node, then two more when it is the node after those.
    /// </summary>
    public static int PointsToDrop(List<V2Int>? reference, int pathCount, V2Int? second, V2Int? third, V2Int? fourth)
    {
        if (reference == null || reference.Count <= 1 || pathCount <= 1)
        {
            return 0;
        }

        var next = reference[0];
        var drop = ReferenceEquals(next, second) ? 1 : 0;
        if (pathCount - drop > 2 && ReferenceEquals(next, drop == 0 ? third : fourth))
        {
            drop += 2;
        }

        return drop;
    }

    private static V2Int? At(List<V2Int> path, int index) => index < path.Count ? path[index] : null;
}
