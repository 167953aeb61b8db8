/*
 * Pins down the geometry of circles: which circle or area a point belongs to, where connections
 * and wall points lie, and which circle or wall point is nearest. Most tests use a row of three
 * circles with centres 11000 apart, discs of radius 5000 and connection rectangles that bridge the
 * gap between the rims. Exact tables fix the edge cases, while the sweeps and random samples
 * compare the quick lookups with a plain rule worked out in the test. Directions run 0 right, 1
 * up, 2 left, 3 down, and area 4 is the disc itself.
 */
using Glades.Core;
using Glades.Platform;
using Glades.Tests.World.Fixtures;
using Glades.World;
using Xunit;

namespace Glades.Tests.World.Circles;

public class CircleGeometryTests
{
    // Row3: circles 0, 1, 2 centred at x = 0, 11000, 22000 on y = 0, joined 0-1 and 1-2.
    [Theory]
    [InlineData(0, 0, 0)]
    [InlineData(5000, 0, 0)] // the disc's rim is inside
    [InlineData(5499, 0, 0)] // circle 0's half of the connection
    [InlineData(5500, 0, 1)] // the midline goes to the higher column
    [InlineData(16500, 0, 2)]
    [InlineData(5500, 1000, 1)] // the rectangle's edge is inside
    [InlineData(5500, 1001, -1)]
    [InlineData(0, 5000, 0)]
    [InlineData(0, 5001, -1)] // no connection upward: the gap belongs to nobody
    [InlineData(0, 5499, -1)]
    [InlineData(-5000, 0, 0)]
    [InlineData(0, -5000, 0)]
    [InlineData(-5001, 0, -1)]
    [InlineData(-5501, 0, -1)] // truncation puts it in column 0, which refuses it
    [InlineData(-16499, 0, -1)]
    [InlineData(-16500, 0, -1)] // column -1
    [InlineData(33000, 0, -1)] // column 3 = mapSize: an empty cell
    [InlineData(11000, 11000, -1)] // row 1 of a one-row map
    [InlineData(int.MaxValue, int.MinValue, -1)]
    public void CircleWithPointFindsTheCircleOfTheGridCell(int x, int y, int expected)
    {
        // The column follows from the distance to the left edge of the grid, 5500 left of circle
        // 0. For x = 5499 that is 10999 / 11000 = 0, for 5500 it is 11000 / 11000 = 1. The circle
        // of that cell must then still accept the point by its disc or its half of a connection.
        var world = WorldFixture.Row3();
        var found = world.general.CircleWithPoint(x, y, 0);
        Assert.Equal(expected, found?.id ?? -1);
    }

    [Fact]
    public void CircleWithPointHonoursThePadding()
    {
        var world = WorldFixture.Row3();
        // A padding of 1000 shrinks the radius from 5000 to 4000, and the new rim still counts as
        // inside.
        Assert.Same(world[0], world.general.CircleWithPoint(0, 4000, 1000));
        Assert.Null(world.general.CircleWithPoint(0, 4001, 1000));
        // The grid-only lookup skips the disc test: 5400 lies beyond the rim and on no connection,
        // yet the cell's circle is returned.
        Assert.Same(world[0], world.general.CircleWithPointGridOnly(0, 5400, 0));
    }

    /// <summary>
    /// A connection's half is tested before the disc. Circle 1's right half starts at x = 15500, so
    /// 15900 gives area 0 although it is also within the disc, while 15400 gives 4.
    /// </summary>
    [Theory]
    [InlineData(1, 11000, 0, 4)]
    [InlineData(1, 15900, 0, 0)] // 4900 toward a connected neighbour: its connection area
    [InlineData(1, 6100, 0, 2)]
    [InlineData(1, 11000, 4900, 4)] // the same distance toward a side without connection: the disc
    [InlineData(1, 15400, 0, 4)] // short of the half rectangle
    [InlineData(1, 11000, 5200, -1)]
    [InlineData(1, 16500, 0, 0)] // the midline is in both halves
    [InlineData(2, 16500, 0, 2)]
    [InlineData(0, 5500, 0, 0)]
    [InlineData(0, -4999, 0, 4)]
    [InlineData(0, -5200, 0, -1)]
    [InlineData(0, 0, -5001, -1)]
    public void AreaWithPointTable(int circle, int x, int y, int expected)
    {
        var world = WorldFixture.Row3();
        Assert.Equal(expected, world[circle].AreaWithPoint(x, y, 0));
    }

    /// <summary>
    /// Each row is x, y, width and height of a rectangle that is registered for direction 1
    /// wherever it lies, so the answer has to come from the registered direction and not from the
    /// position.
    /// </summary>
    public static TheoryData<int, int, int, int> IntrudingRectangles => new()
    {
        { 1000, -200, 500, 400 }, // deep inside the disc, right of the centre
        { -300, -300, 600, 600 }, // around the centre: no point goes without the rectangle test
        { -1000, 2000, -700, -900 }, // negative sizes extend toward lower values
        { 3000, 3000, 0, 0 }, // a single point near the rim
        { int.MaxValue - 10, -100, 100, 200 }, // the far edge wraps: the rectangle holds nothing
        { 4500, -1000, 1000, 2000 }, // a connection's own half on the rim
    };

    [Theory]
    [MemberData(nameof(IntrudingRectangles))]
    public void AreaWithPointFollowsItsDefinitionAroundAnyRectangle(int x, int y, int width, int height)
    {
        var world = new WorldFixture();
        var circle = new Circle(world.general);
        circle.Init(0, 0, 0, world.grass, 0, 0);
        var other = new Circle(world.general);
        var rect = new RectInt(x, y, width, height);
        circle.AddConnectedCircle(other, 1, rect, rect);
        var half = world.general.circleSizeInNodes / 2;

        // A coarse grid, points on both sides of the rim all around, and every point within two of the rectangle's corners.
        var points = new List<(int X, int Y)>();
        for (var along = -half; along <= half; along += 3)
        {
            // For along = 4000 the rim is the root of 25000000 - 16000000, which is 3000, so
            // offsets from 2998 to 3002 are probed on all four sides.
            var rim = (int)Math.Sqrt(((long)half * half) - ((long)along * along));
            for (var off = -2; off <= 2; off++)
            {
                points.AddRange([(along, rim + off), (along, -rim - off), (rim + off, along), (-rim - off, along)]);
            }
        }

        for (var px = -5600; px <= 5600; px += 37)
        {
            for (var py = -5600; py <= 5600; py += 41)
            {
                points.Add((px, py));
            }
        }

        // Unchecked sums let the far corner wrap for the row close to int.MaxValue, so points
        // around the wrapped corner are probed as well.
        foreach (var cornerX in new[] { x, unchecked(x + width) })
        {
            foreach (var cornerY in new[] { y, unchecked(y + height) })
            {
                for (var d = -2; d <= 2; d++)
                {
                    for (var e = -2; e <= 2; e++)
                    {
                        points.Add((unchecked(cornerX + d), unchecked(cornerY + e)));
                    }
                }
            }
        }

        foreach (var (px, py) in points)
        {
            // This is the plain rule: the rectangle wins over the disc, the rim itself is inside,
            // and anything else has no area.
            var expected = rect.Contains(px, py) == 1 ? 1 : V2Int.Distance(px, py, 0, 0) <= half ? 4 : -1;
            Assert.Equal(expected, circle.AreaWithPoint(px, py, 0));
        }
    }

    /// <summary>
    /// The answer must follow each change at once, so a value kept from an earlier call may not
    /// outlive new rectangles, a moved centre or a new disc size.
    /// </summary>
    [Fact]
    public void AreaWithPointFollowsNewRectanglesACentreMovedAndANewDiscSize()
    {
        var world = new WorldFixture();
        var circle = new Circle(world.general);
        circle.Init(0, 0, 0, world.grass, 0, 0);
        Assert.Equal(4, circle.AreaWithPoint(3000, 0, 0));

        circle.AddConnectedCircle(new Circle(world.general), 3, new RectInt(2900, -100, 200, 200), new RectInt(2900, -50, 200, 100));
        Assert.Equal(3, circle.AreaWithPoint(3000, 0, 0));

        circle.ClearConnections();
        Assert.Equal(4, circle.AreaWithPoint(3000, 0, 0));

        // The centre is now 6000 away from x = 3000, beyond the radius of 5000.
        circle.currentPos.MoveTo(9000, 0);
        Assert.Equal(-1, circle.AreaWithPoint(3000, 0, 0));
        Assert.Equal(4, circle.AreaWithPoint(9000, 0, 0));

        // A size of 2000 means a radius of 1000: x = 10500 is 1500 from the centre and outside, x
        // = 10000 is exactly on the rim.
        world.general.circleSizeInNodes = 2000;
        Assert.Equal(-1, circle.AreaWithPoint(10500, 0, 0));
        Assert.Equal(4, circle.AreaWithPoint(10000, 0, 0));
    }

    [Fact]
    public void AreaWithPointKeepsTheRectanglesAsRegistered()
    {
        var world = WorldFixture.Row3();
        var connection = world.general.connections[0];
        // The connection's rectangle now covers the centre of circle 0, but the circle goes on
        // using the bounds it was given at registration. Anyone who changes a connection's
        // rectangles later has to register them again for the area lookup to notice.
        connection.rectC1.SetByWidthHeight(-100, -100, 200, 200);
        Assert.Equal(4, world[0].AreaWithPoint(0, 0, 0));
        Assert.Equal(0, world[0].AreaWithPoint(5000, 0, 0));
    }

    [Fact]
    public void AreaNotFoundWarnsOnlyWhenAskedAndNotWhileWarningsAreIgnored()
    {
        // The point (0, 5200) is past the rim on a side without a connection, so neither the
        // circle nor the grid lookup claims it. The last argument asks for warnings; the ignore
        // flag silences two of the three messages but not the one about the missing circle.
        var world = WorldFixture.Row3();
        using (var cap = Log.Capture())
        {
            Assert.Equal(-1, world[0].AreaWithPoint(0, 5200, 0));
            Assert.Empty(cap.Warnings);
        }

        using (var cap = Log.Capture())
        {
            world[0].AreaWithPoint(0, 5200, 1);
            Assert.Equal(["Circle area not found! Circle: " + world[0], "Pointcircle null", "Pointcircle != this circle"], cap.Warnings);
        }

        world.general.temporarilyIgnoreWarnings = 1;
        using (var cap = Log.Capture())
        {
            world[0].AreaWithPoint(0, 5200, 1);
            Assert.Equal(["Pointcircle null"], cap.Warnings);
        }
    }

    [Fact]
    public void NarrowConnectionsAreHalfAsWideAcrossTheAxis()
    {
        var world = WorldFixture.Row3();
        // At x = 5300 the point is past the rim, so the rectangle alone decides. Its full width
        // reaches y = 1000 and takes 900; the narrow one, chosen by the last argument, stops at
        // 500.
        Assert.Equal(1, world[0].PointIsInCircle(5300, 900, 0, 0));
        Assert.Equal(0, world[0].PointIsInCircle(5300, 900, 0, 1));
        Assert.Equal(1, world[0].PointIsInCircle(5300, 500, 0, 1));
        Assert.Equal(1, world[0].PointIsInCircleOrConnectedCircles(6000, 0, 0));
        Assert.Equal(1, world[0].PointIsInCircleOrConnectedCircles(16500, 0, 0)); // the far edge of circle 1's half
        // One step further lies in circle 2's half, and circle 2 is not joined to circle 0.
        Assert.Equal(0, world[0].PointIsInCircleOrConnectedCircles(16501, 0, 0));
    }

    [Fact]
    public void InCircleOrConnectedCirclesIsAnyOfTheirDiscsAndHalfRectangles()
    {
        // Every circle of the row against the plain rule, over points across all three circles, their connections,
        // the rims and the ends of the row, with paddings that shrink and widen the discs.
        var world = WorldFixture.Row3();
        // The padding is taken off the radius: 5000 leaves a disc of radius 0, and -300 widens it
        // to 5300.
        int[] paddings = [0, 700, -300, 5000];
        for (var c = 0; c < 3; c++)
        {
            var circle = world[c];
            for (var x = -7000; x <= 29000; x += 53)
            {
                for (var y = -6000; y <= 6000; y += 47)
                {
                    foreach (var padding in paddings)
                    {
                        // The expected value is built from single-circle tests, the circle's own
                        // first and then one for each neighbour, joined with a bitwise or on 0 and
                        // 1.
                        var expected = circle.PointIsInCircle(x, y, padding, 0);
                        foreach (var other in circle.connectedCircles)
                        {
                            expected |= other.PointIsInCircle(x, y, padding, 0);
                        }

                        Assert.Equal(expected, circle.PointIsInCircleOrConnectedCircles(x, y, padding));
                    }
                }
            }
        }
    }

    /// <summary>
    /// Each row gives both centres, the horizontal flag, the full halves of circles 1 and 2, their
    /// narrow halves and the two connection points. A half reaches 1000 from the midpoint towards
    /// its own circle and is 2000 across, or 1000 when narrow. The points lie 1000 from the
    /// midpoint: for centres at 0 and 11000 they are 4500 and 6500.
    /// </summary>
    public static TheoryData<int, int, int, int, int, int[], int[], int[], int[], int[], int[]> Orientations => new()
    {
        // circle 1 left of circle 2: midpoint (5500, 0)
        { 0, 0, 11000, 0, 1, [4500, -1000, 1000, 2000], [5500, -1000, 1000, 2000], [4500, -500, 1000, 1000], [5500, -500, 1000, 1000], [4500, 0], [6500, 0] },
        // circle 1 right of circle 2
        { 11000, 0, 0, 0, 1, [5500, -1000, 1000, 2000], [4500, -1000, 1000, 2000], [5500, -500, 1000, 1000], [4500, -500, 1000, 1000], [6500, 0], [4500, 0] },
        // circle 1 below circle 2: midpoint (0, 5500)
        { 0, 0, 0, 11000, 0, [-1000, 4500, 2000, 1000], [-1000, 5500, 2000, 1000], [-500, 4500, 1000, 1000], [-500, 5500, 1000, 1000], [0, 4500], [0, 6500] },
        // circle 1 above circle 2
        { 0, 11000, 0, 0, 0, [-1000, 5500, 2000, 1000], [-1000, 4500, 2000, 1000], [-500, 5500, 1000, 1000], [-500, 4500, 1000, 1000], [0, 6500], [0, 4500] },
        // negative coordinates, circle 1 on the left
        { -11000, -11000, 0, -11000, 1, [-6500, -12000, 1000, 2000], [-5500, -12000, 1000, 2000], [-6500, -11500, 1000, 1000], [-5500, -11500, 1000, 1000], [-6500, -11000], [-4500, -11000] },
    };

    [Theory]
    [MemberData(nameof(Orientations))]
    public void ConnectionRectanglesInEachOrientation(int x1, int y1, int x2, int y2, int horizontal, int[] c1, int[] c2, int[] n1, int[] n2, int[] p1, int[] p2)
    {
        var world = new WorldFixture();
        var a = new Circle(world.general);
        a.Init(0, x1, y1, world.grass, 0, 0);
        var b = new Circle(world.general);
        b.Init(1, x2, y2, world.grass, 0, 0);

        var connection = new Connection(a, b);
        // The constructor leaves the flag at 0; the orientation is not known until SetRectangles
        // has compared the centres.
        Assert.Equal(0, connection.isHorisontal);
        connection.SetRectangles();

        Assert.Equal(horizontal, connection.isHorisontal);
        Assert.Equal((x1 + x2) / 2, connection.x);
        Assert.Equal((y1 + y2) / 2, connection.y);
        AssertRect([connection.x - 1000, connection.y - 1000, 2000, 2000], connection.rectEntire);
        AssertRect(c1, connection.rectC1);
        AssertRect(c2, connection.rectC2);
        AssertRect(n1, connection.rectC1Narrow);
        AssertRect(n2, connection.rectC2Narrow);
        Assert.Equal((p1[0], p1[1]), (connection.circle1Point.x, connection.circle1Point.y));
        Assert.Equal((p2[0], p2[1]), (connection.circle2Point.x, connection.circle2Point.y));
        Assert.Null(connection.thing);
    }

    [Fact]
    public void WallPointsSitOnTheRimWithTheirApproachPoints()
    {
        var world = WorldFixture.Row3();
        var c = world[1];
        // Each row holds the wall point, then its inner and its outer attack point. From the
        // centre at 11000 the distances are 4950, 4350 and 5250, so the wall stands 50 inside the
        // rim, with attackers 600 further in or 300 further out.
        int[][] expected =
        [
            [15950, 0, 15350, 0, 16250, 0],
            [11000, 4950, 11000, 4350, 11000, 5250],
            [6050, 0, 6650, 0, 5750, 0],
            [11000, -4950, 11000, -4350, 11000, -5250],
        ];
        Assert.Equal(4, c.wallPoints.Count);
        for (var d = 0; d < 4; d++)
        {
            var w = c.wallPoints[d];
            Assert.Equal(d, w.circleAreaToSplit);
            Assert.Same(c, w.circle);
            Assert.Equal(expected[d], new[] { w.currentPos.x, w.currentPos.y, w.attackPointInside.x, w.attackPointInside.y, w.attackPointOutside.x, w.attackPointOutside.y });
        }

        // A wall point exists in all four directions, joined or not. Circle 1 has neighbours right
        // and left, circle 0 has one on the right.
        Assert.Equal([1, 0, 1, 0], c.wallPoints.ConvertAll(w => w.HasConnection()));
        Assert.Equal([1, 0, 0, 0], world[0].wallPoints.ConvertAll(w => w.HasConnection()));
    }

    /// <summary>
    /// The longer of the two offsets from the centre picks the direction, and its sign picks the
    /// side. (20000, 100) is 9000 to the right and 100 up, which gives 0; (12000, 1000) is 1000
    /// both ways, and such a tie goes to the vertical side.
    /// </summary>
    [Theory]
    [InlineData(11000, 0, -1)] // the centre has no way out
    [InlineData(20000, 100, 0)]
    [InlineData(11100, 9000, 1)]
    [InlineData(2000, -100, 2)]
    [InlineData(11000, -1, 3)]
    [InlineData(12000, 1000, 1)] // a diagonal leaves up or down
    [InlineData(10000, -1000, 3)]
    public void WallPointTowardsAPointOutside(int x, int y, int expected)
    {
        var world = WorldFixture.Row3();
        Assert.Equal(expected, world[1].WallPointTowardsAPointOutsideOfTheInnerCircle(new V2Int(x, y))?.circleAreaToSplit ?? -1);
    }

    [Fact]
    public void ClosestLookups()
    {
        var world = WorldFixture.Row3();
        var g = world.general;
        Assert.Same(world[1], g.ClosestCircleToPoint(16499, 3000));
        Assert.Same(world[0], g.ClosestCircleToPoint(5500, 0)); // a tie goes to the earlier circle
        Assert.Same(world[0], g.ClosestCircleToPoint(int.MaxValue, int.MaxValue)); // every distance clamps above the bound
        Assert.Equal(2, world[1].WallPointClosestToPoint(0, 0)!.circleAreaToSplit);
        Assert.Equal(0, world[1].WallPointClosestToPoint(11000, 0)!.circleAreaToSplit); // all equal: the first

        // Once a player is passed, circles of other owners are skipped, so circle 2 wins although
        // it is the farthest from the origin. A null player means no filter, and a player without
        // circles gets null.
        world[2].owner = world.Human;
        Assert.Same(world[2], g.ClosestCircleToPointFromCircleList(0, 0, g.circles, world.Human));
        Assert.Same(world[0], g.ClosestCircleToPointFromCircleList(0, 0, g.circles, null));
        Assert.Null(g.ClosestCircleToPointFromCircleList(0, 0, g.circles, world.Computer));
    }

    [Fact]
    public void TheClosestWallPointIsTheFirstAtTheLeastDistance()
    {
        // On the diagonals two wall points are nearly as far, so their integer distances often tie; far away the
        // square sums wrap.
        var world = WorldFixture.Row3();
        var circle = world[1];
        var rnd = new RandomMT(5);
        for (var i = 0; i < 20_000; i++)
        {
            // Three rounds in four stay near the circle; the fourth spreads the points so far that
            // the squared distances overflow.
            var span = i % 4 == 3 ? int.MaxValue / 2 : 9000;
            var along = rnd.Range(-span, span);
            var x = unchecked(circle.currentPos.x + along);
            var y = unchecked(circle.currentPos.y + (i % 2 == 0 ? along : -along) + rnd.Range(-3, 4));
            var distances = circle.wallPoints.ConvertAll(w => V2Int.Distance(x, y, w.currentPos.x, w.currentPos.y));
            var least = distances.Min();
            // IndexOf returns the first wall point at the least distance, which is the tie rule
            // under test. When no distance is below the search bound, the lookup must return null.
            var expected = least < Circle.SearchBound ? circle.wallPoints[distances.IndexOf(least)] : null;
            Assert.Same(expected, circle.WallPointClosestToPoint(x, y));
        }
    }

    [Fact]
    public void OppositeDirectionAndConnectedLookups()
    {
        // Opposite directions are two steps apart in the cycle of four. A direction outside 0 to 3
        // gives -1 and a warning.
        Assert.Equal([2, 3, 0, 1], new[] { 0, 1, 2, 3 }.Select(General.OppositeDirection));
        using (var cap = Log.Capture())
        {
            Assert.Equal(-1, General.OppositeDirection(4));
            Assert.Equal(-1, General.OppositeDirection(-1));
            Assert.Equal(2, cap.Warnings.Count(w => w == "Opposite direction: result = -1"));
        }

        var world = WorldFixture.Ring2x2();
        var c0 = world[0];
        Assert.Equal([world[1], world[2]], c0.connectedCircles);
        // The directions run parallel to connectedCircles: circle 1 lies above circle 0 and circle
        // 2 to its right, hence 1 and then 0.
        Assert.Equal([1, 0], c0.ConnectionDirections);
        Assert.Same(world[2], c0.ConnectedCircleInDirection(0));
        Assert.Null(c0.ConnectedCircleInDirection(2));
        Assert.Equal([3, 0], world[1].ConnectionDirections);
    }

    [Fact]
    public void InitPlacesTheCircleAndGivesItToTheMonsters()
    {
        var world = WorldFixture.Row3().WithUndiscoveredCircles();
        var c = world[2];
        Assert.Equal(2, c.id);
        // The corner is that of the grid cell and not of the disc: it lies half the spacing of
        // 11000 from the centre, not the radius of 5000.
        Assert.Equal((22000 - 5500, -5500), (c.lowerLeftCornerPos.x, c.lowerLeftCornerPos.y));
        Assert.Same(world.Monsters, c.owner);
        // Slot 0 belongs to the monsters, who own the new circle and so count as having held it
        // already.
        Assert.Equal([1, 0, 0, 0, 0, 0], c.hasBeenOwnedByPlayers);
        Assert.Equal(world.content.thingTypes.Count, c.maxThingsToSpawn.Count);
        Assert.All(c.maxThingsToSpawn, v => Assert.Equal(0, v));
        Assert.Equal(world.content.thingTypes.ConvertAll(k => k.reSpawnDelay), c.thingsToSpawnCooldowns);
        Assert.Equal((0, 0, -999, 1000, 2000, 22), (c.isVisible, c.contentIsCreated, c.reUnDiscoverTimer, c.shortTimer, c.shortTimerDuration, c.reservationsGridSize));
        Assert.Equal(6, c.circlePlayerLists.Count);
        Assert.All(c.realRegenFactors, v => Assert.Equal(1000, v));
    }

    [Fact]
    public void StartCircleQueries()
    {
        var world = WorldFixture.Row3();
        // The Kingdom's start circle counts as a player's start circle, but not as that of a
        // player who can discover; the computer player's counts as both.
        world.Kingdom.startCircle = world[0];
        Assert.Equal(1, world.general.IsAPlayersStartCircle(world[0]));
        Assert.Equal(0, world[0].IsCanDiscoverPlayersStartCircle());
        world.Computer.startCircle = world[1];
        Assert.Equal(1, world[1].IsCanDiscoverPlayersStartCircle());
        Assert.Equal(0, world.general.IsAPlayersStartCircle(world[2]));
    }

    private static void AssertRect(int[] expected, RectInt actual) =>
        Assert.Equal(expected, new[] { actual.x, actual.y, actual.width, actual.height });

    [Fact]
    public void TheDiscTestAgreesWithTheDistanceToTheCentreOverASample()
    {
        // Near the rim, far away (square sums that wrap) and with paddings that shrink the disc past nothing.
        var world = WorldFixture.Row3();
        var circle = world[1];
        var half = world.general.circleSizeInNodes / 2;
        var rnd = new RandomMT(99);
        // The padding is subtracted from 5000: 5000 leaves a limit of 0, 5001 gives -1, and
        // int.MinValue wraps the limit to a large negative number, so it shrinks the disc to
        // nothing instead of widening it.
        int[] paddings = [0, 500, 1000, 4999, 5000, 5001, -300, int.MinValue];
        for (var i = 0; i < 20_000; i++)
        {
            // Half of int.MaxValue keeps the coordinates themselves in range while their squares
            // still overflow.
            var span = i % 3 == 0 ? 6000 : i % 3 == 1 ? 80_000 : int.MaxValue / 2;
            var x = circle.currentPos.x + rnd.Range(-span, span + 1);
            var y = circle.currentPos.y + rnd.Range(-span, span + 1);
            foreach (var padding in paddings)
            {
                var byDistance = V2Int.Distance(new V2Int(x, y), circle.currentPos) <= unchecked(half - padding) ? 1 : 0;
                Assert.Equal(byDistance, circle.PointIsInCircleNoConnections(x, y, padding));
            }
        }
    }
}
