using System.Runtime.CompilerServices;
using Glades.Core;

namespace Glades.World;

/// <summary>
/// The largest square around a circle's centre that lies inside the disc and meets none of the circle's half
/// connection rectangles: <see cref="Circle.AreaWithPoint"/> gives the disc for every point in it without testing
/// the rectangles or taking a distance. Most things stand or walk there, so most area tests end on four comparisons.
/// Derived, not state (it stays out of the digest): built for the centre and the disc size it was last asked with,
/// rebuilt when either differs, and forgotten by every change of the circle's rectangles (their only writers are
/// <see cref="Circle.AddConnectedCircle"/> and <see cref="Circle.ClearConnections"/>, which copy what they are given).
/// </summary>
internal struct DiscCoreSquare
{
    /// <summary>
    /// The largest half side whose square sums cannot wrap: 2 × 32767² stays below 2³¹, so the disc test of a point
    /// in the square is the plain comparison of its square sum.
    /// </summary>
    private const int MaxHalfSide = 32767;

    private bool built;
    private int centreX;
    private int centreY;
    private int discSize;

    // Inclusive bounds; empty when minX > maxX.
    private int minX;
    private int maxX;
    private int minY;
    private int maxY;

    public void Forget() => built = false;

    /// <summary>True when the point lies in the square of a circle at <paramref name="centre"/> with that disc size and rectangles.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public bool Holds(int px, int py, V2Int centre, int circleSizeInNodes, List<RectInt> rects)
    {
        if (!built || centre.x != centreX || centre.y != centreY || circleSizeInNodes != discSize)
        {
            Build(centre.x, centre.y, circleSizeInNodes, rects);
        }

        return px >= minX && px <= maxX && py >= minY && py <= maxY;
    }

    [MethodImpl(MethodImplOptions.NoInlining)]
    private void Build(int cx, int cy, int circleSizeInNodes, List<RectInt> rects)
    {
        built = true;
        centreX = cx;
        centreY = cy;
        discSize = circleSizeInNodes;
        long half = HalfSideInDisc(IntMath.Div(circleSizeInNodes, 2));
        foreach (var rect in rects)
        {
            // The square meets the rectangle only when it reaches the rectangle's spans on both axes.
            if (Span(rect.x, rect.width) is { } xs && Span(rect.y, rect.height) is { } ys)
            {
                half = Math.Min(half, Math.Max(GapTo(xs, cx), GapTo(ys, cy)) - 1);
            }
        }

        if (half < 0)
        {
            (minX, maxX, minY, maxY) = (1, 0, 1, 0);
            return;
        }

        minX = (int)Math.Max(cx - half, int.MinValue);
        maxX = (int)Math.Min(cx + half, int.MaxValue);
        minY = (int)Math.Max(cy - half, int.MinValue);
        maxY = (int)Math.Min(cy + half, int.MaxValue);
    }

    /// <summary>
    /// The largest h whose corner (h, h) passes the disc test of the radius (square sum below (radius + 1)²);
    /// -1 for a negative radius, which holds no point.
    /// </summary>
    private static int HalfSideInDisc(int radius)
    {
        if (radius < 0)
        {
            return -1;
        }

        var bound = ((long)radius + 1) * ((long)radius + 1);
        var h = (long)Math.Min(MaxHalfSide, Math.Sqrt(bound / 2.0) + 1);
        while (h >= 0 && 2 * h * h >= bound)
        {
            h--;
        }

        return (int)h;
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
}
