using Glades.Content;
using Glades.Core;
using Glades.Things;
using Xunit;

namespace Glades.Tests.Things.Life;

public class ThingSpeedRulesTests
{
    private static ThingType Kind(int ground, int water, int mobile = 1, int speed = 30) =>
        new(1, ThingTypeDefaults.WithoutLooks) { groundWalkingType = ground, waterWalkingType = water, isMobile = mobile, speed = speed };

    private static TerrainType Terrain(int isGround, int isWater, int native, int penalty) =>
        new(0) { isGround = isGround, isWater = isWater, nativeSpeedFactor = native, penaltySpeedFactor = penalty };

    [Theory]
    [InlineData(1, 0, 2, 1, 1200, 300, 1000, 1000, 1200)] // at home on ground: native factor
    [InlineData(1, 0, 1, 1, 1200, 300, 1000, 1000, 300)] // walks there but not at home: penalty
    [InlineData(0, 1, 2, 2, 1200, 300, 1000, 1000, 1200)] // a swimmer in water
    [InlineData(0, 1, 2, 1, 1200, 300, 1000, 1000, 300)]
    [InlineData(1, 0, 1, 1, 1200, 300, 500, 1000, 650)] // the terrain trait halves the penalty
    [InlineData(1, 0, 1, 1, 1200, 300, 1000, 500, 150)] // frozen at half speed
    [InlineData(1, 0, 1, 1, 1200, 0, 1000, 1, 5)] // never below 5
    [InlineData(1, 0, 2, 1, 300000, 300, 1000, 1000, 100000)] // never above 100000
    public void SpeedMultiplier(int isGround, int isWater, int ground, int water, int native, int penalty, int trait, int freeze, int expected)
    {
        Assert.Equal(expected, ThingSpeedRules.SpeedMultiplier(Terrain(isGround, isWater, native, penalty), Kind(ground, water), trait, freeze));
    }

    [Theory]
    [InlineData(1, 30, 1000, 1000, 30)]
    [InlineData(1, 30, 300, 1000, 9)]
    [InlineData(1, 3000, 1000, 1000, 1000)] // capped by the controller's maximum
    [InlineData(0, 30, 1000, 1000, 0)] // buildings do not move
    [InlineData(2, 30, 1000, 1000, 0)] // only exactly 1 is mobile
    public void RealSpeed(int mobile, int speed, int multiplier, int speedMax, int expected)
    {
        Assert.Equal(expected, ThingSpeedRules.RealSpeed(Kind(1, 1, mobile, speed), multiplier, speedMax));
    }

    [Fact]
    public void RampReachesFullSpeedInThirteenStepsAt16Ms()
    {
        var ramp = 0;
        var steps = 0;
        while (ramp < 1000)
        {
            ramp = ThingSpeedRules.RampUp(ramp, 16, 1000);
            steps++;
        }

        Assert.Equal(13, steps);
        Assert.Equal(80, ThingSpeedRules.RampUp(0, 16, 1000));
        Assert.Equal(1, ThingSpeedRules.RampUp(0, 0, 1000));
        Assert.Equal(920, ThingSpeedRules.RampDown(1000, 16));
        Assert.Equal(0, ThingSpeedRules.RampDown(50, 16));
        Assert.Equal(9, ThingSpeedRules.RampDown(10, 0));
    }

    [Theory]
    [InlineData(1000, 30, 16, 28)]
    [InlineData(500, 30, 16, 14)]
    [InlineData(1000, 30, 17, 30)]
    [InlineData(30, 30, 16, 0)] // the ramp too low for a whole unit
    [InlineData(1000, 0, 16, 0)]
    public void StepLength(int ramp, int speed, int dTime, int expected)
    {
        Assert.Equal(expected, ThingSpeedRules.StepLength(ramp, speed, dTime));
    }

    [Theory]
    [InlineData(0, 0, true)] // distance 0 counts as reached, even with a step of 0
    [InlineData(0, 1, false)] // a step of 0 keeps a farther waypoint
    [InlineData(28, 42, true)]
    [InlineData(28, 43, false)]
    [InlineData(-2, -3, true)] // a negative step against a negative distance
    [InlineData(4194304, 6291456, true)] // large, but every float of the comparison still exact
    [InlineData(4194304, 6291457, false)]
    [InlineData(20000000, 30000001, true)] // the float comparison rounds the distance down to the reach
    [InlineData(1, 16777217, false)]
    [InlineData(0, 2000000000, false)]
    public void WaypointReached(int step, int distance, bool reached)
    {
        Assert.Equal(reached, ThingSpeedRules.WaypointReached(step, distance));
    }

    [Fact]
    public void StepTowardAWaypoint()
    {
        Assert.Equal((18, 24), ThingSpeedRules.StepToward(new V2Int(0, 0), new V2Int(300, 400), 30));
        Assert.Equal((-30, 0), ThingSpeedRules.StepToward(new V2Int(100, 5), new V2Int(-900, 5), 30));
    }

    [Fact]
    public void KnockBackGlidesATenthPerStepAndEndsNear()
    {
        var target = new V2Int(1000, 0);

        var p = new V2Int(0, 0);
        Assert.True(ThingSpeedRules.KnockBackStep(p, target, 16));
        Assert.Equal((100, 0), (p.x, p.y));

        var third = new V2Int(0, 0);
        Assert.True(ThingSpeedRules.KnockBackStep(third, target, 50));
        Assert.Equal((333, 0), (third.x, third.y));

        var near = new V2Int(950, 0);
        Assert.False(ThingSpeedRules.KnockBackStep(near, target, 16));
        Assert.Equal((950, 0), (near.x, near.y));
        Assert.True(ThingSpeedRules.KnockBackStep(new V2Int(949, 0), target, 16));
    }
}
