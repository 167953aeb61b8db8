using System.Runtime.CompilerServices;
using Glades.Core;

namespace Glades.World;

/// <summary>
/// Boxes around a circle's centre that lie inside the disc and meet none of the circle's half connection rectangles:
/// <see cref="Circle.AreaWithPoint"/> gives the disc for every point in them without testing the rectangles or taking
/// a distance. The square comes first (most things stand or walk in it, so most area tests end on four comparisons);
/// a wide and a tall box make a cross that reaches further toward the rim. Derived, not state (it stays out of the
/// digest): built for the centre and the disc size it was last asked with, rebuilt when either differs, and forgotten
/// by every change of the circle's rectangles (their only writers are <see cref="Circle.AddConnectedCircle"/> and
/// <see cref="Circle.ClearConnections"/>, which copy what they are given).
/// </summary>
internal struct DiscCoreBoxes
{
    /// <summary>
    /// The largest half side whose square sums cannot wrap: 2 × 32767² stays below 2³¹, so the disc test of a point
    /// in a box is the plain comparison of its square sum.
    /// </summary>
    private const int MaxHalfSide = 32767;

    private bool built;
    private int centreX;
    private int centreY;
    private int discSize;
    private Box square;
    private Box wide;
    private Box tall;

    public void Forget() => built = false;

    /// <summary>True when the point lies in the square of a circle at <paramref name="centre"/> with that disc size and rectangles.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public bool Holds(int px, int py, V2Int centre, int circleSizeInNodes, List<RectInt> rects)
    {
        BuildUnlessCurrent(centre, circleSizeInNodes, rects);
        return square.Holds(px, py);
    }

    /// <summary>True when the point lies in the wide or the tall box, for a point that the square does not hold.</summary>
    public bool HoldsInCross(int px, int py, V2Int centre, int circleSizeInNodes, List<RectInt> rects)
    {
        BuildUnlessCurrent(centre, circleSizeInNodes, rects);
        return wide.Holds(px, py) || tall.Holds(px, py);
    }

    /// <summary>Builds the boxes unless they were built for this centre and disc size and not forgotten since.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private void BuildUnlessCurrent(V2Int centre, int circleSizeInNodes, List<RectInt> rects)
    {
        if (!built || centre.x != centreX || centre.y != centreY || circleSizeInNodes != discSize)
        {
            Build(centre.x, centre.y, circleSizeInNodes, rects);
        }
    }

    [MethodImpl(MethodImplOptions.NoInlining)]
    private void Build(int cx, int cy, int circleSizeInNodes, List<RectInt> rects)
    {
        built = true;
        centreX = cx;
        centreY = cy;
        discSize = circleSizeInNodes;
        var radius = IntMath.Div(circleSizeInNodes, 2);
        var half = HalfSideInDisc(radius, 0);
        var across = radius / 2;
        var along = HalfSideInDisc(radius, across);
        square = Fit(cx, cy, half, half, rects);
        wide = Fit(cx, cy, along, across, rects);
        tall = Fit(cx, cy, across, along, rects);
    }

    /// <summary>
    /// The largest half side h whose corner (h, <paramref name="other"/>) passes the disc test of the radius (square sum
    /// below (radius + 1)²), or the square's half side for 0; -1 when none does (a negative radius holds no point).
    /// </summary>
    private static int HalfSideInDisc(int radius, int other)
    {
        if (radius < 0 || other < 0 || other > MaxHalfSide)
        {
            return -1;
        }

        var bound = ((long)radius + 1) * ((long)radius + 1);
        var square = other == 0;
        var rest = square ? bound / 2.0 : bound - ((long)other * other);
        var h = (long)Math.Min(MaxHalfSide, Math.Sqrt(Math.Max(rest, 0)) + 1);
        while (h >= 0 && (square ? 2 * h * h : (h * h) + ((long)other * other)) >= bound)
        {
            h--;
        }

        return (int)h;
    }

    /// <summary>
    /// The box of half sides (<paramref name="halfX"/>, <paramref name="halfY"/>) around the centre, cut back until it
    /// meets none of the rectangles: a box meets a rectangle only when it reaches the rectangle's spans on both axes,
    /// so it is cut short of the nearer span, on the side that keeps more of it.
    /// </summary>
    private static Box Fit(int cx, int cy, long halfX, long halfY, List<RectInt> rects)
    {
        foreach (var rect in rects)
        {
            if (Span(rect.x, rect.width) is not { } xs || Span(rect.y, rect.height) is not { } ys)
            {
                continue;
            }

            var gapX = GapTo(xs, cx);
            var gapY = GapTo(ys, cy);
            if (halfX >= gapX && halfY >= gapY)
            {
                if ((gapX - 1) * halfY >= halfX * (gapY - 1))
                {
                    halfX = gapX - 1;
                }
                else
                {
                    halfY = gapY - 1;
                }
            }
        }

        return Box.Around(cx, cy, halfX, halfY);
    }

    /// <summary>The values <see cref="RectInt.Contains(int, int)"/> accepts on one axis (its far edge wraps as it does there); none when empty.</summary>
    private static (long Low, long High)? Span(int start, int size)
    {
        var end = unchecked(start + size);
        var (low, high) = size >= 1 ? (start, end) : (end, start);
        return low <= high ? (low, high) : null;
    }

    /// <summary>How far a value lies outside a span; 0 inside it.</summary>
    private static long GapTo((long Low, long High) span, long value) =>
        value < span.Low ? span.Low - value : value > span.High ? value - span.High : 0;

    /// <summary>An inclusive box of points; empty when minX > maxX.</summary>
    private readonly struct Box(int minX, int maxX, int minY, int maxY)
    {
        public static Box Around(int cx, int cy, long halfX, long halfY) =>
            halfX < 0 || halfY < 0
                ? new Box(1, 0, 1, 0)
                : new Box(
                    (int)Math.Max(cx - halfX, int.MinValue),
                    (int)Math.Min(cx + halfX, int.MaxValue),
                    (int)Math.Max(cy - halfY, int.MinValue),
                    (int)Math.Min(cy + halfY, int.MaxValue));

        public bool Holds(int px, int py) => px >= minX && px <= maxX && py >= minY && py <= maxY;
    }
}
