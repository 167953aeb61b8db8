using Glades.Core;
using Glades.World;

namespace Glades.Things;

/// <summary>
/// The circle holding a walking thing's next waypoint, the waypoint's area in it and the circle's wall point nearest
/// to it, remembered for the waypoint's coordinates. Circles, their connections and their wall points are fixed once
/// the map is made (a circle makes its wall points once, in <see cref="Circle.Init"/>, and nothing moves them), so all
/// three are pure functions of the point: they are looked up once per waypoint instead of once per step. Derived, not
/// state.
/// </summary>
public struct WaypointLookup
{
    private int x;
    private int y;
    private bool valid;
    private Circle? circle;
    private int area;
    private bool areaValid;
    private WallPoint? wallPoint;
    private bool wallPointValid;

    /// <summary>What <see cref="General.CircleWithPoint"/> gives for the point with no padding.</summary>
    public Circle? CircleOf(General general, int px, int py)
    {
        if (!valid || px != x || py != y)
        {
            x = px;
            y = py;
            circle = general.CircleWithPoint(px, py, 0);
            areaValid = false;
            wallPointValid = false;
            valid = true;
        }

        return circle;
    }

    /// <summary>What <see cref="Circle.AreaWithPoint"/> of <paramref name="c"/> gives for the point, without a warning.</summary>
    public int AreaIn(General general, int px, int py, Circle c)
    {
        if (!ReferenceEquals(CircleOf(general, px, py), c))
        {
            return c.AreaWithPoint(px, py, 0);
        }

        if (!areaValid)
        {
            area = c.AreaWithPoint(px, py, 0);
            areaValid = true;
        }

        return area;
    }

    /// <summary>What <see cref="Circle.WallPointClosestToPoint"/> of <paramref name="c"/> gives for the point.</summary>
    public WallPoint? WallPointIn(General general, int px, int py, Circle c)
    {
        if (!ReferenceEquals(CircleOf(general, px, py), c))
        {
            return c.WallPointClosestToPoint(px, py);
        }

        if (!wallPointValid)
        {
            wallPoint = c.WallPointClosestToPoint(px, py);
            wallPointValid = true;
        }

        return wallPoint;
    }
}
