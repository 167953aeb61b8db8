using Glades.Core;
using Glades.Things;

namespace Glades.World;

/// <summary>
/// The gate point of a circle toward one direction, with the points where a thing stands to reach
/// it from inside the disc and from the connection outside.
/// </summary>
public sealed class WallPoint
{
    /// <summary>How far inside the disc's rim the gate point lies.</summary>
    public const int RimInset = 50;
    public const int InsideReach = 600;
    public const int OutsideReach = 300;

    public V2Int currentPos;

    /// <summary>The wall point's direction; also the connection area a wall here separates from the disc.</summary>
    public int circleAreaToSplit;

    public V2Int attackPointInside;
    public V2Int attackPointOutside;
    public General general;
    public Circle circle;

    /// <summary>The wall or gate standing on the point, or none.</summary>
    public Thing? thing;

    public WallPoint(Circle tcircle, int direction)
    {
        circle = tcircle;
        general = tcircle.general;
        circleAreaToSplit = direction;
        var h = IntMath.Div(general.circleSizeInNodes, 2) - RimInset;
        var (dx, dy) = Step(direction);
        var c = tcircle.currentPos;
        currentPos = new V2Int(c.x + (dx * h), c.y + (dy * h));
        attackPointInside = new V2Int(currentPos.x - (dx * InsideReach), currentPos.y - (dy * InsideReach));
        attackPointOutside = new V2Int(currentPos.x + (dx * OutsideReach), currentPos.y + (dy * OutsideReach));
    }

    /// <summary>1 when the circle has a connection in this wall point's direction.</summary>
    public int HasConnection() => circle.ConnectionInDirectionExists(circleAreaToSplit);

    public override string ToString() => "WallPoint " + circleAreaToSplit + " of circle " + circle.id + " at " + currentPos.ToStringCustom();

    /// <summary>The unit step of a direction code; (0, 0) for a code outside 0 to 3.</summary>
    public static (int dx, int dy) Step(int direction) => direction switch
    {
        MatchMath.DirectionRight => (1, 0),
        MatchMath.DirectionUp => (0, 1),
        MatchMath.DirectionLeft => (-1, 0),
        MatchMath.DirectionDown => (0, -1),
        _ => (0, 0),
    };
}
