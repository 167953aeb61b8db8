using Glades.Core;
using Glades.Tests.World.Fixtures;
using Glades.Things;
using Xunit;

namespace Glades.Tests.Things.Movement;

public class WaypointLookupTests
{
    /// <summary>
    /// A walk of waypoints, each asked about several times in a row and in either order, gives what the plain lookups
    /// give for the point asked: nothing of an earlier waypoint is kept once the point changes.
    /// </summary>
    [Fact]
    public void EachAnswerIsThatOfThePointAskedAbout()
    {
        var world = WorldFixture.Row3();
        var g = world.general;
        var rnd = new RandomMT(7);
        var lookup = default(WaypointLookup);
        for (var i = 0; i < 5000; i++)
        {
            var home = world[rnd.Range(0, 3)];
            var x = unchecked(home.currentPos.x + rnd.Range(-9000, 9000));
            var y = unchecked(home.currentPos.y + rnd.Range(-9000, 9000));
            var asked = world[rnd.Range(0, 3)];
            for (var repeat = 0; repeat < 3; repeat++)
            {
                var circle = g.CircleWithPoint(x, y, 0);
                Assert.Same(circle, lookup.CircleOf(g, x, y));
                var c = rnd.Range(0, 2) == 0 ? circle ?? asked : asked;
                if (rnd.Range(0, 2) == 0)
                {
                    Assert.Same(c.WallPointClosestToPoint(x, y), lookup.WallPointIn(g, x, y, c));
                    Assert.Equal(c.AreaWithPoint(x, y, 0), lookup.AreaIn(g, x, y, c));
                }
                else
                {
                    Assert.Equal(c.AreaWithPoint(x, y, 0), lookup.AreaIn(g, x, y, c));
                    Assert.Same(c.WallPointClosestToPoint(x, y), lookup.WallPointIn(g, x, y, c));
                }
            }
        }
    }
}
