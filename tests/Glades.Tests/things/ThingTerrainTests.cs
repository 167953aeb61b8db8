/*
 * Checks how terrain and circle content limit where a thing may go, where it wanders and how fast
 * it moves. Each test builds a ThingRig, whose path finder and reservations cover the circles and
 * which makes workers and soldiers mobile. It then changes terrain or kind values before asking
 * the thing.
 */
using Xunit;

namespace Glades.Tests.Things;

public class ThingTerrainTests
{
    [Theory]
    [InlineData(false, 0, false, 0)]
    [InlineData(true, 0, false, 1)]
    [InlineData(false, 1, false, 1)]
    [InlineData(false, 0, true, 1)]
    public void OnlyKindsThatSwimOrHumanThingsMayBeSentIntoWater(bool human, int waterWalkingType, bool fromLand, int expected)
    {
        var r = new ThingRig();
        var w = r.World;
        r[1].terrainType = w.water;
        w.soldier.waterWalkingType = waterWalkingType;
        var t = r.Create(w.soldier, human ? w.Human : w.Computer, r[0]);
        // Despite its name, fromLand picks the target: true aims at the thing's own circle instead
        // of the water circle.
        var target = fromLand ? r[0].currentPos : r[1].currentPos;

        Assert.Equal(expected, t.CanMoveToPoint(target.x, target.y, 0));
    }

    [Fact]
    public void ANonDiscoveringPlayersThingStaysOutOfCirclesWithoutContent()
    {
        var r = new ThingRig();
        var w = r.World;
        var t = r.Create(w.soldier, w.Kingdom, r[0]);
        r[0].contentIsCreated = 0;
        r[1].contentIsCreated = 0;

        // The circle the thing already stands in is allowed even without content. The neighbour
        // opens only once its flag is 1.
        Assert.Equal(1, t.CanMoveToPoint(r[0].currentPos.x, r[0].currentPos.y, 0));
        Assert.Equal(0, t.CanMoveToPoint(r[1].currentPos.x, r[1].currentPos.y, 0));
        r[1].contentIsCreated = 1;
        Assert.Equal(1, t.CanMoveToPoint(r[1].currentPos.x, r[1].currentPos.y, 0));
        Assert.Equal(0, t.CanMoveToPoint(-40000, 0, 0));
        // The tower is not among the kinds ThingRig makes mobile, and it is refused even the
        // centre of its own circle.
        Assert.Equal(0, r.Create(w.tower, w.Human, r[0]).CanMoveToPoint(r[0].currentPos.x, r[0].currentPos.y, 0));
    }

    [Fact]
    public void WanderingFromACircleWithOneConnectionPicksThatNeighbourWithOneShuffleDraw()
    {
        var r = new ThingRig();
        var t = r.Create(r.World.soldier, r.World.Computer, r[0]);
        // Read after creation, so draws made while creating the thing don't count. One draw more
        // or less would shift the later values from the same generator.
        var draws = r.General.rnd.drawCount;

        t.WanderAround();

        // One draw for the shuffle of the single neighbour, two for the point near its centre.
        Assert.Equal(draws + 3, r.General.rnd.drawCount);
        Assert.Equal(1, t.ignoreTargetSeekingUntilStop);
        var end = t.movementList[^1];
        Assert.Equal(1, r[1].PointIsInCircleNoConnections(end.x, end.y, 500));
    }

    [Fact]
    public void SpeedFollowsTheTerrainTheKindIsAtHomeIn()
    {
        var r = new ThingRig();
        var w = r.World;
        r[0].terrainType = w.water;
        w.soldier.waterWalkingType = 1;
        w.soldier.speed = 40;
        var t = r.Create(w.soldier, w.Human, r[0]);

        t.CalculateRealSpeedWithTerrain();
        // The multiplier is in thousandths: 40 * 300 / 1000 = 12.
        Assert.Equal((300, 12), (t.speedMultiplier, t.realSpeed));

        // The kind is changed after the thing was made, and the next recompute picks it up. Type 2
        // takes the terrain's own factor in place of 300.
        w.soldier.waterWalkingType = 2;
        t.CalculateRealSpeedWithTerrain();
        Assert.Equal(w.water.nativeSpeedFactor * 40 / 1000, t.realSpeed);
    }
}
