/*
 * Forwards shared match arithmetic to MatchMath, so callers need only the controller. The static
 * methods pass on just their arguments, while the instance methods add the controller's state: the
 * rnd generator or the split counters. Since rnd is rebuilt from the match seed, machines stay in
 * step only if they make the same calls in the same order.
 */
using System.Numerics;

namespace Glades.Core;

/// <summary>The deterministic operations every part of the game reaches through the controller.</summary>
public sealed partial class General
{
    public static V2Int TranslateTowardsPoint(V2Int p1, V2Int p2, int distance) => MatchMath.TranslateTowardsPoint(p1, p2, distance);

    public static Vector2 TranslateTowardsPointVector2(Vector2 p1, Vector2 p2, float distance) => MatchMath.TranslateTowardsPointVector2(p1, p2, distance);

    public static int PointDirection(int x1, int y1, int x2, int y2) => MatchMath.PointDirection(x1, y1, x2, y2);

    public static int CalcDamageTakeFactor(int armor) => MatchMath.CalcDamageTakeFactor(armor);

    public V2Int TranslateInRandomDirectionDeterministic(V2Int? p1, int distance) => MatchMath.TranslateInRandomDirectionDeterministic(rnd, p1, distance);

    public List<T> ListThingShuffledDeterministic<T>(List<T> things) => MatchMath.ListShuffledDeterministic(rnd, things);

    public List<T> ListThingTypeShuffledDeterministic<T>(List<T> thingTypes) => MatchMath.ListShuffledDeterministic(rnd, thingTypes);

    public List<T> ListCircleShuffledDeterministic<T>(List<T> circles) => MatchMath.ListShuffledDeterministic(rnd, circles);

    public List<int> ListIntShuffledDeterministic(List<int> ints) => MatchMath.ListShuffledDeterministic(rnd, ints);

    /// <summary>
    /// The field goes in by ref, so the split's memory outlives the call and is shared by every
    /// caller on this controller.
    /// </summary>
    public int EvenlySplitZeroOrOne() => MatchMath.EvenlySplitZeroOrOne(ref lastOddOrEven);

    public int UnEvenlySplitZeroOrOne() => MatchMath.UnEvenlySplitZeroOrOne(ref unEvenZeros, ref unEvenOnes);
}
