using System.Numerics;
using System.Runtime.InteropServices;

namespace Glades.Core;

/// <summary>
/// Deterministic operations the match controller offers to every part of the game: translation
/// toward a point, random directions, direction codes, in-place shuffles, alternating splits and
/// the armour damage factor. The ones that draw take the match generator explicitly.
/// </summary>
public static class MatchMath
{
    /// <summary>Direction codes of a circle's connections.</summary>
    public const int DirectionRight = 0;
    public const int DirectionUp = 1;
    public const int DirectionLeft = 2;
    public const int DirectionDown = 3;

    /// <summary>Offset of length <paramref name="distance"/> from p1 toward p2 (multiply first, then truncating divide).</summary>
    public static V2Int TranslateTowardsPoint(V2Int p1, V2Int p2, int distance)
    {
        if (distance == 0)
        {
            return V2Int.Zero();
        }

        var dx = unchecked(p2.x - p1.x);
        var dy = unchecked(p2.y - p1.y);
        var length = V2Int.Length(dx, dy);
        return new V2Int(IntMath.Div(unchecked(dx * distance), length), IntMath.Div(unchecked(dy * distance), length));
    }

    /// <summary>The floating-point form, for looks only; equal points give the zero vector.</summary>
    public static Vector2 TranslateTowardsPointVector2(Vector2 p1, Vector2 p2, float distance)
    {
        if (distance == 0f)
        {
            return Vector2.Zero;
        }

        var delta = p2 - p1;
        var length = delta.Length();
        if (length == 0f)
        {
            return Vector2.Zero;
        }

        return delta / length * distance;
    }

    /// <summary>Offset of length <paramref name="distance"/> in a direction drawn from <paramref name="rnd"/> (x first, then y).</summary>
    public static V2Int TranslateInRandomDirectionDeterministic(RandomMT rnd, V2Int? p1, int distance)
    {
        _ = p1;
        if (distance == 0)
        {
            return V2Int.Zero();
        }

        var a = rnd.Range(-1000, 1001);
        var b = rnd.Range(-1000, 1001);
        var length = V2Int.Length(a, b);
        return new V2Int(IntMath.Div(unchecked(a * distance), length), IntMath.Div(unchecked(b * distance), length));
    }

    /// <summary>Left first, then up and down before right; equal points give right.</summary>
    public static int PointDirection(int x1, int y1, int x2, int y2)
    {
        if (x2 < x1)
        {
            return DirectionLeft;
        }

        if (y2 > y1)
        {
            return DirectionUp;
        }

        return y2 < y1 ? DirectionDown : DirectionRight;
    }

    /// <summary>Shuffles in place with one draw per element and returns the same list.</summary>
    public static List<T> ListShuffledDeterministic<T>(RandomMT rnd, List<T> list)
    {
        // Swapped in the list's own array: through the indexer every store of a reference would check the array's type.
        var items = CollectionsMarshal.AsSpan(list);
        for (var i = 0; i < items.Length; i++)
        {
            var j = rnd.Range(i, items.Length);
            (items[i], items[j]) = (items[j], items[i]);
        }

        return list;
    }

    public static List<T> ListThingShuffledDeterministic<T>(RandomMT rnd, List<T> things) => ListShuffledDeterministic(rnd, things);

    public static List<T> ListThingTypeShuffledDeterministic<T>(RandomMT rnd, List<T> thingTypes) => ListShuffledDeterministic(rnd, thingTypes);

    public static List<T> ListCircleShuffledDeterministic<T>(RandomMT rnd, List<T> circles) => ListShuffledDeterministic(rnd, circles);

    public static List<int> ListIntShuffledDeterministic(RandomMT rnd, List<int> ints) => ListShuffledDeterministic(rnd, ints);

    /// <summary>1, 0, 1, 0, ...</summary>
    public static int EvenlySplitZeroOrOne(ref int lastOddOrEven)
    {
        lastOddOrEven = lastOddOrEven == 0 ? 1 : 0;
        return lastOddOrEven;
    }

    /// <summary>1, 1, 0, 1, 1, 0, ... from zero counters.</summary>
    public static int UnEvenlySplitZeroOrOne(ref int unEvenZeros, ref int unEvenOnes)
    {
        if (unEvenZeros < IntMath.Div(unEvenOnes, 2))
        {
            unEvenZeros++;
            return 0;
        }

        unEvenOnes++;
        return 1;
    }

    /// <summary>Per-mille factor of damage taken: 1000 / (1 + 0.06 armour) rounded for armour 0 to 80, 171 above, 1000 below 0.</summary>
    public static int CalcDamageTakeFactor(int armor)
    {
        if (armor < 0)
        {
            // Armour below zero protects nothing: the share of armour 0, never the best protection.
            return DamageTakeFactors[0];
        }

        return armor < DamageTakeFactors.Length ? DamageTakeFactors[armor] : 171;
    }

    private static readonly int[] DamageTakeFactors = BuildDamageTakeFactors();

    // 50000 / (50 + 3a) rounded half up; no entry of the range falls on a half.
    private static int[] BuildDamageTakeFactors()
    {
        var table = new int[81];
        for (var a = 0; a < table.Length; a++)
        {
            var divisor = 50 + (3 * a);
            table[a] = ((2 * 50000) + divisor) / (2 * divisor);
        }

        return table;
    }
}
