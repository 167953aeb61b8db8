using Glades.Core;
using Glades.Platform;

namespace Glades.World;

public sealed partial class MapGeneration
{
    /// <summary>Links neighbouring circles at random, then fills every circle's connection lists.</summary>
    public void CreateConnections()
    {
        foreach (var circle in general.circles)
        {
            var close = CloseCircles(circle);
            var m = ConnectionsWithCircle(circle);
            var isStart = IsAPlayersStartCircle(circle) != 0;
            for (var attempt = 0; attempt < MapGenerationRules.ConnectionAttemptsPerCircle; attempt++)
            {
                if (close.Count == 0 || MapGenerationRules.StopsConnecting(general.rnd, m, isStart))
                {
                    break;
                }

                var k = general.rnd.Range(0, close.Count);
                if (ValidForNewConnection(circle, close[k]) == 1)
                {
                    CreateConnection(circle, close[k], null, null);
                    close.RemoveAt(k);
                    m++;
                }
            }
        }

        ConfigureConnectionsForAllCircles();
    }

    /// <summary>The other circles whose centres lie within the connection distance, in list order.</summary>
    private List<Circle> CloseCircles(Circle circle)
    {
        var close = new List<Circle>();
        foreach (var other in general.circles)
        {
            var distance = V2Int.DistanceLargeNumbers(circle.currentPos, other.currentPos, 100);
            if (distance > 0 && distance <= maxDistanceBetweenConnectedCircles)
            {
                close.Add(other);
            }
        }

        if (close.Count > 4)
        {
            Log.Warning("closecircles count: " + close.Count);
        }

        return close;
    }

    /// <summary>1 when two different circles are close enough and not yet connected in either order.</summary>
    public int ValidForNewConnection(Circle c1, Circle c2)
    {
        if (ReferenceEquals(c1, c2) || V2Int.Distance(c1.currentPos, c2.currentPos) > maxDistanceBetweenConnectedCircles)
        {
            return 0;
        }

        foreach (var connection in general.connections)
        {
            if ((ReferenceEquals(connection.circle1, c1) && ReferenceEquals(connection.circle2, c2))
                || (ReferenceEquals(connection.circle1, c2) && ReferenceEquals(connection.circle2, c1)))
            {
                return 0;
            }
        }

        return 1;
    }

    /// <summary>How many connections of the match touch the circle.</summary>
    public int ConnectionsWithCircle(Circle circle)
    {
        var count = 0;
        foreach (var connection in general.connections)
        {
            count += ConnectionHasCircle(connection, circle);
        }

        return count;
    }

    /// <summary>1 when the circle is one of the connection's two circles.</summary>
    public static int ConnectionHasCircle(Connection connection, Circle circle) =>
        ReferenceEquals(connection.circle1, circle) || ReferenceEquals(connection.circle2, circle) ? 1 : 0;

    /// <summary>
    /// Creates and registers the connection between two circles with its rectangles; the kind and
    /// the player are accepted for the save loader's call and not used.
    /// </summary>
    public Connection CreateConnection(Circle c1, Circle c2, object? thingType, object? player)
    {
        _ = thingType;
        _ = player;
        var connection = new Connection(c1, c2);
        general.connections.Add(connection);
        c1.connections.Add(connection);
        c2.connections.Add(connection);

        // Sets isHorisontal from the direction between the centres, then the five rectangles.
        connection.SetRectangles();
        return connection;
    }

    /// <summary>Copies every connection into both circles' lists and resets every circle's placement grid.</summary>
    public void ConfigureConnectionsForAllCircles()
    {
        foreach (var connection in general.connections)
        {
            AddToCircleLists(connection.circle1, connection.circle2, connection.rectC1, connection.rectC1Narrow);
            AddToCircleLists(connection.circle2, connection.circle1, connection.rectC2, connection.rectC2Narrow);
        }

        // The drawings of missing connections follow ConnectionDirections in the circle's view.
        foreach (var circle in general.circles)
        {
            circle.ResetReservations();
        }
    }

    private static void AddToCircleLists(Circle circle, Circle other, RectInt rect, RectInt narrowRect) =>
        circle.AddConnectedCircle(other, MatchMath.PointDirection(circle.currentPos.x, circle.currentPos.y, other.currentPos.x, other.currentPos.y), rect, narrowRect);
}
