using System.Runtime.CompilerServices;

namespace Glades.Core;

/// <summary>
/// An integer 2D vector; every world position is one (thousandths of a display unit). A reference
/// type on purpose: waypoints are compared by identity. The magnitude is the length of the vector
/// as it was built: computed the first time it is read (most vectors are never asked), and not
/// updated by <see cref="DivideBy"/>.
/// </summary>
public sealed class V2Int
{
    /// <summary>Roots at or above this (or wrapped negative) are clamped to it.</summary>
    public const int MaxLength = 2_000_000_000;

    /// <summary>Marks a magnitude not computed yet; no clamped root is negative.</summary>
    private const int MagnitudeUnknown = -1;

    public int x;
    public int y;

    private int magnitudeValue = MagnitudeUnknown;

    public V2Int(int x, int y)
    {
        this.x = x;
        this.y = y;
    }

    /// <summary>The clamped integer length of the vector as built.</summary>
    public int magnitude
    {
        get
        {
            if (magnitudeValue == MagnitudeUnknown)
            {
                magnitudeValue = Length(x, y);
            }

            return magnitudeValue;
        }
    }

    public static V2Int Zero() => new(0, 0);

    public static V2Int APlusB(V2Int a, V2Int b) => new(unchecked(a.x + b.x), unchecked(a.y + b.y));

    public static V2Int AMinusB(V2Int a, V2Int b) => new(unchecked(a.x - b.x), unchecked(a.y - b.y));

    public static V2Int ATimesIntB(V2Int a, int b) => new(unchecked(a.x * b), unchecked(a.y * b));

    public static V2Int ADividedByIntB(V2Int a, int b) => new(IntMath.Div(a.x, b), IntMath.Div(a.y, b));

    public static V2Int ADividedByB(V2Int a, V2Int b) => new(IntMath.Div(a.x, b.x), IntMath.Div(a.y, b.y));

    /// <summary>Puts the vector at (<paramref name="nx"/>, <paramref name="ny"/>) in place, as if built there: the magnitude follows.</summary>
    public void MoveTo(int nx, int ny)
    {
        x = nx;
        y = ny;
        magnitudeValue = MagnitudeUnknown;
    }

    /// <summary>Divides both components in place; the magnitude keeps its old value.</summary>
    public void DivideBy(int a)
    {
        _ = magnitude;
        x = IntMath.Div(x, a);
        y = IntMath.Div(y, a);
    }

    public static int Distance(V2Int first, V2Int second) => Distance(first.x, first.y, second.x, second.y);

    /// <summary>The integer distance of two points given by their coordinates: the clamped root of the wrapping square sum.</summary>
    public static int Distance(int x1, int y1, int x2, int y2) => Length(unchecked(x2 - x1), unchecked(y2 - y1));

    /// <summary>The clamped root of dx² + dy² in wrapping 32-bit arithmetic.</summary>
    public static int Length(int dx, int dy) => ClampedRoot(unchecked((dx * dx) + (dy * dy)));

    /// <summary>
    /// Whether <see cref="Distance(int, int, int, int)"/> of the two points is at most <paramref name="limit"/>,
    /// decided on the square sum without taking the root.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static bool DistanceIsAtMost(int x1, int y1, int x2, int y2, int limit)
    {
        var dx = unchecked(x2 - x1);
        var dy = unchecked(y2 - y1);
        var s = unchecked((dx * dx) + (dy * dy));
        if (s < 0)
        {
            // A wrapped negative sum: -1 to -3 root to 0, the rest clamp to the maximum length.
            return (s >= -3 ? 0 : MaxLength) <= limit;
        }

        // The root of a non-negative sum lies in 0 to 46340; root(s) <= limit exactly when s < (limit + 1)².
        if (limit < 0)
        {
            return false;
        }

        var bound = (long)limit + 1;
        return s < bound * bound;
    }

    /// <summary>Distance of far-apart points: the deltas are scaled down by <paramref name="precision"/> before squaring.</summary>
    public static int DistanceLargeNumbers(V2Int first, V2Int second, int precision)
    {
        var dx = IntMath.Div(unchecked(second.x - first.x), precision);
        var dy = IntMath.Div(unchecked(second.y - first.y), precision);
        return unchecked(ClampedRoot(unchecked((dx * dx) + (dy * dy))) * precision);
    }

    /// <summary>Squared distance of the reduced deltas, for sorting by distance; 0 when <paramref name="reduction"/> is 0.</summary>
    public static int SqrMagnitude(V2Int first, V2Int second, int reduction)
    {
        if (reduction == 0)
        {
            return 0;
        }

        var dx = IntMath.Div(unchecked(second.x - first.x), reduction);
        var dy = IntMath.Div(unchecked(second.y - first.y), reduction);
        return Clamp(unchecked((dx * dx) + (dy * dy)));
    }

    /// <summary>
    /// The integer root of Newton's iteration in wrapping 32-bit arithmetic, without the clamp: the floor of the
    /// square root for a positive number; 0 for 0 to -3 and num / 2 + 1 for a number at or below -4 (the
    /// iteration's start value, which it never leaves there).
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static int Isqrt(int num)
    {
        if (num <= 0)
        {
            return num <= -4 ? (num / 2) + 1 : 0;
        }

        // The root of an int taken in double is correctly rounded and monotone, and no root of a number below 2^31
        // lies within its rounding error of the next integer, so truncating it gives the floor of the root exactly:
        // the same answer as Newton's integer iteration, without its chain of divisions. The root is at most 46340, so
        // the processor's own truncation gives what the saturating cast does, without the cast's tests for range and NaN.
        return double.ConvertToIntegerNative<int>(Math.Sqrt(num));
    }

    public string ToStringCustom() => "V2Int x: " + x + " y: " + y;

    public override string ToString() => ToStringCustom();

    /// <summary>The clamp can only bite on a wrapped negative sum: a positive one roots to at most 46340.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static int ClampedRoot(int s) => s > 0 ? Isqrt(s) : Clamp(Isqrt(s));

    private static int Clamp(int value) => (uint)value >= MaxLength ? MaxLength : value;
}
