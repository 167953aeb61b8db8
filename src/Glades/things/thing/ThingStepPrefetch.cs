using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Glades.Core;

namespace Glades.Things;

/// <summary>
/// Loads the memory of the things a loop over the things steps next while it steps the current one: a step reads the
/// fields of each thing that every step reads, its position record, its waypoint list and that list's array, which hang
/// off one another, and waiting for those loads one thing after another took much of the step's time. Each turn asks
/// for one link further of the things ahead: the lines of the fields every step reads five places on, the position
/// record and waypoint list three places on, the list's array of the next. Each link reads a line asked for two turns
/// earlier, so the loop does not wait for a line still on its way (with one turn between the links, it waited there for
/// the thing's lines and the list). The first waypoint itself is not asked for: steering starts from the copy of its
/// coordinates in the thing's fields and only checks the waypoint, and following the array to it cost the loop more
/// than it saved. Reads nothing the match keeps; the steps are unchanged.
/// </summary>
public static class ThingStepPrefetch
{
    /// <summary>
    /// The cache lines loaded of the fields every step reads (<see cref="Thing.StepFields"/> on): enough for all of
    /// them wherever the object starts in its line.
    /// </summary>
    internal const int StepFieldLines = 6;

    /// <summary>Before the thing at <paramref name="index"/> steps.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static void Ahead(List<Thing> things, int index) => Ahead(CollectionsMarshal.AsSpan(things), index);

    /// <summary>Before the thing at <paramref name="index"/> of a list that does not change during the loop steps.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static void Ahead(ReadOnlySpan<Thing> things, int index)
    {
        if ((uint)(index + 5) < (uint)things.Length && things[index + 5] is { } fifth)
        {
            CachePrefetch.LinesFromField(in fifth.StepFields, StepFieldLines);
        }

        if ((uint)(index + 3) < (uint)things.Length && things[index + 3] is { } third)
        {
            CachePrefetch.Lines(third.currentPos, 0, 1);
            CachePrefetch.Lines(third.movementList, 0, 1);
        }

        if ((uint)(index + 1) < (uint)things.Length && things[index + 1] is { } next)
        {
            CachePrefetch.ListItems(next.movementList);
        }
    }
}
