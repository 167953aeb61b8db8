using System.Buffers;
using System.Runtime.InteropServices;
using Glades.Core;

namespace Glades.Things;

/// <summary>The rules by which a thing picks a fight target among the things it can fight.</summary>
public static class ThingSeekRules
{
    /// <summary>The number of ever looser passes over the candidates.</summary>
    public const int FightPasses = 5;

    /// <summary>Coordinate differences are divided by this before squaring, which keeps the keys in 32 bits.</summary>
    public const int DistanceReduction = 100;

    /// <summary>The furthest start index of the passes.</summary>
    public const int MaxStartIndex = 5;

    /// <summary>
    /// Sorts <paramref name="things"/> in place by squared reduced distance from <paramref name="from"/>, nearest
    /// first; things at the same key keep their order, so every device ends with the same list.
    /// </summary>
    public static List<Thing> SortByDistance(List<Thing> things, V2Int from)
    {
        var n = things.Count;
        if (n <= 1)
        {
            return things;
        }

        // Each sort key holds the distance key above the list index, so no two keys are equal and any sort that
        // moves the things with their keys gives this one order. The list's own array is sorted in place.
        var pool = ArrayPool<long>.Shared;
        var buffer = pool.Rent(n);
        var keys = buffer.AsSpan(0, n);
        var items = CollectionsMarshal.AsSpan(things);
        for (var i = 0; i < n; i++)
        {
            keys[i] = ((long)DistanceKey(from, items[i]) << 32) | (uint)i;
        }

        keys.Sort(items);
        pool.Return(buffer);
        return things;
    }

    /// <summary>The key things are sorted by: the squared reduced distance of the thing from the point.</summary>
    public static int DistanceKey(V2Int from, Thing thing) => V2Int.SqrMagnitude(from, thing.currentPos, DistanceReduction);

    /// <summary>
    /// The first index the passes look at: a draw Range(0, (n − 1) / 10) clamped to 0..5 when there are
    /// more than 5 candidates (no draw for 6 to 10), else 0 without a draw.
    /// </summary>
    public static int StartIndex(RandomMT rnd, int candidates) =>
        candidates > 5 ? Math.Clamp(rnd.Range(0, IntMath.Div(candidates - 1, 10)), 0, MaxStartIndex) : 0;

    /// <summary>
    /// The passes that take <paramref name="candidate"/> for a seeker owned by <paramref name="seekerOwner"/> at match
    /// time <paramref name="now"/>, bit n for pass n: 1 fighters that are no full-time workers, buildings or dummies;
    /// 2 buildings too; 3 workers too; 4 anything but dummies and walls; 5 also walls and sleepers, but for a human
    /// seeker no thing placed asleep. Passes 1 to 4 take only awake things; destroyed things none.
    /// </summary>
    public static int PassesTaking(Thing candidate, Player? seekerOwner, int now)
    {
        var kind = candidate.thingType;
        if (kind == null || candidate.IsDestroyed || kind.isDummy != 0 || ReferenceEquals(candidate.player, seekerOwner))
        {
            return 0;
        }

        var awake = candidate.sleepingUntil < now;
        var fighter = kind.canAttack == 1 && awake;
        var fullTimeWorker = kind.isWorker != 0 && kind.isHalfTimeWorker < 1;
        var passes = 0;
        passes |= fighter && !fullTimeWorker && kind.isBuilding == 0 ? 1 << 1 : 0;
        passes |= fighter && !fullTimeWorker ? 1 << 2 : 0;
        passes |= fighter ? 1 << 3 : 0;
        passes |= kind.isWall == 0 && awake ? 1 << 4 : 0;
        passes |= candidate.sleepingInitially < 1 || seekerOwner is not { isHumanPlayer: >= 1 } ? 1 << 5 : 0;
        return passes;
    }

    /// <summary>
    /// The first candidate from <paramref name="start"/> on that a pass takes, trying the passes in order; none when no
    /// pass takes any. One walk over the candidates notes the first one each pass takes; a candidate of the first pass
    /// ends the walk at once, as no earlier pass can take another.
    /// </summary>
    public static Thing? FirstTaken(List<Thing> candidates, int start, Player? seekerOwner, int now)
    {
        Span<int> firstOfPass = stackalloc int[FightPasses + 1];
        firstOfPass.Fill(-1);
        var items = CollectionsMarshal.AsSpan(candidates);
        for (var i = start; i < items.Length; i++)
        {
            var passes = PassesTaking(items[i], seekerOwner, now);
            if ((passes & (1 << 1)) != 0)
            {
                return items[i];
            }

            for (var pass = 2; pass <= FightPasses; pass++)
            {
                if (firstOfPass[pass] < 0 && (passes & (1 << pass)) != 0)
                {
                    firstOfPass[pass] = i;
                }
            }
        }

        for (var pass = 2; pass <= FightPasses; pass++)
        {
            if (firstOfPass[pass] >= 0)
            {
                return items[firstOfPass[pass]];
            }
        }

        return null;
    }
}
