using Glades.Core;
using Glades.Things;

namespace Glades.World;

/// <summary>
/// The link between two orthogonally neighbouring circles: its midpoint, the square around it split
/// into each circle's half (and a narrow half along the axis), and a point 1000 toward each circle.
/// </summary>
public sealed partial class Connection
{
    /// <summary>Half the side of the connection square; also the depth of each circle's half.</summary>
    public const int HalfSize = 1000;

    /// <summary>Half the width of the narrow rectangles across the connection's axis.</summary>
    public const int NarrowHalfWidth = 500;

    public int isHorisontal;
    public int x;
    public int y;
    public V2Int currentPos;
    public RectInt rectEntire = new();
    public RectInt rectC1 = new();
    public RectInt rectC2 = new();
    public RectInt rectC1Narrow = new();
    public RectInt rectC2Narrow = new();
    public V2Int circle1Point;
    public V2Int circle2Point;
    public Circle circle1;
    public Circle circle2;

    /// <summary>Nothing in the game stands on a connection; kept for readers that test it.</summary>
    public Thing? thing;

    public Connection(Circle tcircle1, Circle tcircle2)
    {
        circle1 = tcircle1;
        circle2 = tcircle2;
        thing = null;
        isHorisontal = 0;
        var c1 = tcircle1.currentPos;
        var c2 = tcircle2.currentPos;
        x = IntMath.Div(unchecked(c1.x + c2.x), 2);
        y = IntMath.Div(unchecked(c1.y + c2.y), 2);
        currentPos = new V2Int(x, y);
        circle1Point = V2Int.APlusB(currentPos, MatchMath.TranslateTowardsPoint(c2, c1, HalfSize));
        circle2Point = V2Int.APlusB(currentPos, MatchMath.TranslateTowardsPoint(c1, c2, HalfSize));
    }

    /// <summary>
    /// Sets <see cref="isHorisontal"/> and the five rectangles from the midpoint and the side of
    /// <see cref="circle1"/>; equal centre coordinates count as circle 1 on the right (or above).
    /// </summary>
    public void SetRectangles()
    {
        var direction = MatchMath.PointDirection(circle1.currentPos.x, circle1.currentPos.y, circle2.currentPos.x, circle2.currentPos.y);
        isHorisontal = direction is MatchMath.DirectionRight or MatchMath.DirectionLeft ? 1 : 0;
        const int full = 2 * HalfSize;
        rectEntire = new RectInt(x - HalfSize, y - HalfSize, full, full);
        RectInt low, high, lowNarrow, highNarrow;
        bool circle1IsLow;
        if (isHorisontal == 1)
        {
            low = new RectInt(x - HalfSize, y - HalfSize, HalfSize, full);
            high = new RectInt(x, y - HalfSize, HalfSize, full);
            lowNarrow = new RectInt(x - HalfSize, y - NarrowHalfWidth, HalfSize, 2 * NarrowHalfWidth);
            highNarrow = new RectInt(x, y - NarrowHalfWidth, HalfSize, 2 * NarrowHalfWidth);
            circle1IsLow = circle1.currentPos.x < circle2.currentPos.x;
        }
        else
        {
            low = new RectInt(x - HalfSize, y - HalfSize, full, HalfSize);
            high = new RectInt(x - HalfSize, y, full, HalfSize);
            lowNarrow = new RectInt(x - NarrowHalfWidth, y - HalfSize, 2 * NarrowHalfWidth, HalfSize);
            highNarrow = new RectInt(x - NarrowHalfWidth, y, 2 * NarrowHalfWidth, HalfSize);
            circle1IsLow = circle1.currentPos.y < circle2.currentPos.y;
        }

        (rectC1, rectC2, rectC1Narrow, rectC2Narrow) = circle1IsLow
            ? (low, high, lowNarrow, highNarrow)
            : (high, low, highNarrow, lowNarrow);
    }
}
