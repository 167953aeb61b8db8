using System.Runtime.CompilerServices;
using Glades.Content;
using Glades.Core;
using Glades.Platform;

namespace Glades.World;

public sealed partial class Circle
{
    /// <summary>Start bound of the nearest-point searches; only a strictly nearer candidate wins.</summary>
    public const int SearchBound = 9999999;

    /// <summary>Circle area of a disc point.</summary>
    public const int AreaDisc = 4;

    /// <summary>Circle area of a point outside the circle.</summary>
    public const int AreaNone = -1;

    /// <summary>
    /// 1 when the point is in the disc shrunk by <paramref name="paddingCircle"/> (bound inclusive),
    /// or in one of the connection rectangles (the narrow ones when <paramref name="useNarrowConnection"/> is above 0).
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public int PointIsInCircle(int xx, int yy, int paddingCircle, int useNarrowConnection) =>
        PointIsInCircleNoConnections(xx, yy, paddingCircle) == 1 ? 1 : PointIsInConnection(xx, yy, useNarrowConnection);

    /// <summary>1 when the point lies in one of the connection rectangles (the narrow ones when asked).</summary>
    private int PointIsInConnection(int xx, int yy, int useNarrowConnection)
    {
        var rects = useNarrowConnection > 0 ? connectedCircleNarrowRects : connectedCircleRects;
        for (var k = 0; k < rects.Count; k++)
        {
            if (rects[k].Contains(xx, yy) == 1)
            {
                return 1;
            }
        }

        return 0;
    }

    /// <summary>1 when the point is within half the disc size minus the padding of the centre.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public int PointIsInCircleNoConnections(int xx, int yy, int padding) =>
        V2Int.DistanceIsAtMost(xx, yy, currentPos.x, currentPos.y, IntMath.Div(general.circleSizeInNodes, 2) - padding) ? 1 : 0;

    /// <summary>1 when the point is in this circle or in a connected one (half connection rectangles).</summary>
    public int PointIsInCircleOrConnectedCircles(int xx, int yy, int padding)
    {
        // Any disc or rectangle of these circles holding the point gives 1, so the discs, which hold nearly every point
        // asked about (a target near the thing), come before the rectangles.
        if (PointIsInCircleNoConnections(xx, yy, padding) == 1)
        {
            return 1;
        }

        for (var k = 0; k < connectedCircles.Count; k++)
        {
            if (connectedCircles[k].PointIsInCircleNoConnections(xx, yy, padding) == 1)
            {
                return 1;
            }
        }

        if (PointIsInConnection(xx, yy, 0) == 1)
        {
            return 1;
        }

        for (var k = 0; k < connectedCircles.Count; k++)
        {
            if (connectedCircles[k].PointIsInConnection(xx, yy, 0) == 1)
            {
                return 1;
            }
        }

        return 0;
    }

    /// <summary>
    /// The area of a point: the direction of the first half connection rectangle holding it, else 4
    /// for the disc, else -1 (with warnings when <paramref name="errorIfNotFound"/> is above 0).
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public int AreaWithPoint(int xx, int yy, int errorIfNotFound) =>
        discCore.Holds(xx, yy, currentPos, general.circleSizeInNodes, connectedCircleRects) ? AreaDisc : AreaOutsideTheCore(xx, yy, errorIfNotFound);

    /// <summary><see cref="AreaWithPoint"/> of a point outside the disc's square clear of connections.</summary>
    private int AreaOutsideTheCore(int xx, int yy, int errorIfNotFound)
    {
        if (discCore.HoldsInCross(xx, yy, currentPos, general.circleSizeInNodes, connectedCircleRects))
        {
            return AreaDisc;
        }

        for (var k = 0; k < connectedCircleRects.Count && k < connectedCircleDirections.Count; k++)
        {
            if (connectedCircleRects[k].Contains(xx, yy) == 1)
            {
                return connectedCircleDirections[k];
            }
        }

        if (PointIsInCircleNoConnections(xx, yy, 0) == 1)
        {
            return AreaDisc;
        }

        if (errorIfNotFound > 0)
        {
            WarnAreaNotFound(xx, yy);
        }

        return AreaNone;
    }

    /// <summary>The wall point nearest to the point; ties go to the lower direction.</summary>
    public WallPoint? WallPointClosestToPoint(int xx, int yy)
    {
        WallPoint? best = null;
        var bestDistance = SearchBound;
        foreach (var wallPoint in wallPoints)
        {
            // The root of a square sum that did not wrap is below the bound exactly when the sum is below its square,
            // so the root is taken only for a nearer point.
            var dx = unchecked(wallPoint.currentPos.x - xx);
            var dy = unchecked(wallPoint.currentPos.y - yy);
            var s = unchecked((dx * dx) + (dy * dy));
            if (s >= 0 && s >= (long)bestDistance * bestDistance)
            {
                continue;
            }

            var d = V2Int.Length(dx, dy);
            if (d < bestDistance)
            {
                best = wallPoint;
                bestDistance = d;
            }
        }

        return best;
    }

    /// <summary>The wall point through which a thing leaves the disc toward <paramref name="pos"/>; none for the centre.</summary>
    public WallPoint? WallPointTowardsAPointOutsideOfTheInnerCircle(V2Int pos)
    {
        var dx = unchecked(pos.x - currentPos.x);
        var dy = unchecked(pos.y - currentPos.y);
        if (dx == 0 && dy == 0)
        {
            return null;
        }

        int direction;
        if (IntMath.Abs(dx) > IntMath.Abs(dy))
        {
            direction = dx > 0 ? MatchMath.DirectionRight : MatchMath.DirectionLeft;
        }
        else
        {
            direction = dy > 0 ? MatchMath.DirectionUp : MatchMath.DirectionDown;
        }

        return direction < wallPoints.Count ? wallPoints[direction] : null;
    }

    public int ConnectionInDirectionExists(int tdirection) => connectedCircleDirections.Contains(tdirection) ? 1 : 0;

    /// <summary>The first index of a connection in direction <paramref name="dir"/>, or -1.</summary>
    public int ConnectionIndexInDirection(int dir) => connectedCircleDirections.IndexOf(dir);

    /// <summary>The connected circle at the first index whose direction is <paramref name="dir"/>, or none.</summary>
    public Circle? ConnectedCircleInDirection(int dir)
    {
        var k = ConnectionIndexInDirection(dir);
        return k >= 0 && k < connectedCircles.Count ? connectedCircles[k] : null;
    }

    /// <summary>
    /// Appends one connection's entry to the four parallel connection lists. The circle keeps copies of the
    /// rectangles, so the area tests follow only what was registered here.
    /// </summary>
    public void AddConnectedCircle(Circle other, int direction, RectInt rect, RectInt narrowRect)
    {
        connectedCircles.Add(other);
        connectedCircleDirections.Add(direction);
        connectedCircleRects.Add(new RectInt(rect.x, rect.y, rect.width, rect.height));
        connectedCircleNarrowRects.Add(new RectInt(narrowRect.x, narrowRect.y, narrowRect.width, narrowRect.height));
        discCore.Forget();
    }

    /// <summary>Empties the four parallel connection lists, for connections configured anew.</summary>
    public void ClearConnections()
    {
        connectedCircles.Clear();
        connectedCircleDirections.Clear();
        connectedCircleRects.Clear();
        connectedCircleNarrowRects.Clear();
        discCore.Forget();
    }

    /// <summary>The harvest work offered by the respawning resource kinds of the circle.</summary>
    public void CalculateTotalHarvestEffort()
    {
        totalHarvestEffort = 0;
        if (terrainType == null)
        {
            return;
        }

        var kinds = manageContent.thingTypes;
        for (var k = 0; k < maxThingsToSpawn.Count && k < kinds.Count; k++)
        {
            var kind = kinds[k];
            if (maxThingsToSpawn[k] > 0 && kind.reSpawnDelay >= 0)
            {
                totalHarvestEffort = unchecked(totalHarvestEffort + (maxThingsToSpawn[k] * HarvestEffort.HarvestEffortOfThingTypeOnTerrainType(kind, terrainType)));
            }
        }
    }

    private void WarnAreaNotFound(int xx, int yy)
    {
        if (general.temporarilyIgnoreWarnings <= 0)
        {
            Log.Warning("Circle area not found! Circle: " + this);
        }

        var pointCircle = general.CircleWithPoint(xx, yy, 0);
        if (pointCircle == null)
        {
            Log.Warning("Pointcircle null");
        }

        if (!ReferenceEquals(pointCircle, this) && general.temporarilyIgnoreWarnings <= 0)
        {
            Log.Warning("Pointcircle != this circle");
        }
    }
}
