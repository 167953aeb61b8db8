namespace Glades.Core;

/// <summary>
/// An integer 2D vector; every world position is one (thousandths of a display unit). A reference
/// type on purpose: waypoints are compared by identity. The magnitude is computed once when the
/// vector is built and is not updated by <see cref="DivideBy"/>.
/// </summary>
public sealed class V2Int
{
    /// <summary>Roots at or above this (or wrapped negative) are clamped to it.</summary>
    public const int MaxLength = 2_000_000_000;

    public int x;
    public int y;
    public int magnitude;

    public V2Int(int x, int y)
    {
        this.x = x;
        this.y = y;
        magnitude = ClampedRoot(unchecked((x * x) + (y * y)));
    }

    public static V2Int Zero() => new(0, 0);

    public static V2Int APlusB(V2Int a, V2Int b) => new(unchecked(a.x + b.x), unchecked(a.y + b.y));

    public static V2Int AMinusB(V2Int a, V2Int b) => new(unchecked(a.x - b.x), unchecked(a.y - b.y));

    public static V2Int ATimesIntB(V2Int a, int b) => new(unchecked(a.x * b), unchecked(a.y * b));

    public static V2Int ADividedByIntB(V2Int a, int b) => new(IntMath.Div(a.x, b), IntMath.Div(a.y, b));

    public static V2Int ADividedByB(V2Int a, V2Int b) => new(IntMath.Div(a.x, b.x), IntMath.Div(a.y, b.y));

    /// <summary>Divides both components in place; the magnitude keeps its old value.</summary>
    public void DivideBy(int a)
    {
        x = IntMath.Div(x, a);
        y = IntMath.Div(y, a);
    }

    public static int Distance(V2Int first, V2Int second)
    {
        var dx = unchecked(second.x - first.x);
        var dy = unchecked(second.y - first.y);
        return ClampedRoot(unchecked((dx * dx) + (dy * dy)));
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

    /// <summary>Newton's integer root in wrapping 32-bit arithmetic, without the clamp.</summary>
    public static int Isqrt(int num)
    {
        if (num == 0)
        {
            return 0;
        }

        var r = unchecked((num / 2) + 1);
        var t = IntMath.Div(unchecked(IntMath.Div(num, r) + r), 2);
        while (t < r)
        {
            r = t;
            t = IntMath.Div(unchecked(IntMath.Div(num, r) + r), 2);
        }

        return r;
    }

    public string ToStringCustom() => "V2Int x: " + x + " y: " + y;

    public override string ToString() => ToStringCustom();

    private static int ClampedRoot(int s) => Clamp(Isqrt(s));

    private static int Clamp(int value) => (uint)value >= MaxLength ? MaxLength : value;
}
