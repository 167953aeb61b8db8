using Glades.Core;

namespace Glades.World;

public sealed partial class Circle
{
    /// <summary>Rebuilds the placement grid; called once the circle's connections exist, and after a load.</summary>
    public void ResetReservations()
    {
        reservationsOffX = CircleReservationGrid.ReferenceOffX;
        reservationsOffy = CircleReservationGrid.ReferenceOffY;
        reservations = CircleReservationGrid.Reset(reservationsGridSize, lowerLeftCornerPos, (x, y) => PointIsInCircle(x, y, 600, 1) == 1, reservationsValidNodes);
    }

    /// <summary>The free placement cell nearest a position, as cell coordinates; (0, 0) when none is free.</summary>
    public V2Int FindUnReservedNode(V2Int tpos) =>
        CircleReservationGrid.FindUnReservedNode(reservations, lowerLeftCornerPos, tpos, general.levelDuration);

    /// <summary>Reserves a standing cell near a point for a move order of this step and gives its centre.</summary>
    public V2Int ReserveMoveDestination(V2Int point) =>
        CircleReservationGrid.ReserveMoveDestination(reservations, reservationsValidNodes, lowerLeftCornerPos, point, general.levelDuration, general.rnd);
}
