using Glades.Core;
using Glades.World;

namespace Glades.Things;

/// <summary>
/// The circle holding a walking thing's next waypoint and the waypoint's area in it, remembered for the
/// waypoint's coordinates. Circles and their connections are fixed once the map is made, so both are pure
/// functions of the point: they are looked up once per waypoint instead of once per step. Derived, not state.
/// </summary>
public struct WaypointLookup
{
    private int x;
    private int y;
    private bool valid;
    private Circle? circle;
    private int area;
    private bool areaValid;

    /// <summary>What <see cref="General.CircleWithPoint"/> gives for the point with no padding.</summary>
    public Circle? CircleOf(General general, int px, int py)
    {
        if (!valid || px != x || py != y)
        {
            x = px;
            y = py;
            circle = general.CircleWithPoint(px, py, 0);
            areaValid = false;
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
}
