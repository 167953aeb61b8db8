using System.Runtime.CompilerServices;
using Glades.Content;
using Glades.Core;

namespace Glades.Things;

/// <summary>Speed of a thing from its kind, the terrain it stands on, its traits and freezing.</summary>
public static class ThingSpeedRules
{
    /// <summary>
    /// The per-mille speed factor: the terrain's penalty factor, or its native one for a kind at home there
    /// (walking type above 1), softened by the terrain trait and scaled by freezing, 5 to 100000.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static int SpeedMultiplier(TerrainType terrain, ThingType kind, int terrainPenaltyFactor, int freezeFactor)
    {
        var factor = terrain.penaltySpeedFactor;
        if ((terrain.isGround > 0 && kind.groundWalkingType > 1) || (terrain.isWater > 0 && kind.waterWalkingType > 1))
        {
            factor = terrain.nativeSpeedFactor;
        }

        var m = 1000 - IntMath.Div(unchecked((1000 - factor) * terrainPenaltyFactor), 1000);
        m = IntMath.Div(unchecked(m * freezeFactor), 1000);
        return Math.Clamp(m, 5, 100000);
    }

    /// <summary>Position units per sixtieth of a second; 0 for a kind that is not mobile.</summary>
    public static int RealSpeed(ThingType kind, int speedMultiplier, int speedMax) =>
        kind.isMobile == 1 ? Math.Min(IntMath.Div(unchecked(speedMultiplier * kind.speed), 1000), speedMax) : 0;

    /// <summary>The acceleration ramp after one step of walking.</summary>
    public static int RampUp(int speedingUpMultiplier, int dTime, int speedUpFactor)
    {
        if (speedingUpMultiplier >= 1000)
        {
            return speedingUpMultiplier;
        }

        var add = Math.Max(1, IntMath.Div(unchecked(dTime * speedUpFactor * 5), 1000));
        return Math.Min(1000, unchecked(speedingUpMultiplier + add));
    }

    /// <summary>The acceleration ramp after one step of standing.</summary>
    public static int RampDown(int speedingUpMultiplier, int dTime) =>
        Math.Max(0, unchecked(speedingUpMultiplier - Math.Max(1, unchecked(dTime * 5))));

    /// <summary>The distance walked in one step at the ramp's share of the speed.</summary>
    public static int StepLength(int speedingUpMultiplier, int realSpeed, int dTime) =>
        IntMath.Div(unchecked(speedingUpMultiplier * IntMath.Div(unchecked(realSpeed * dTime * 60), 1000)), 1000);

    /// <summary>A waypoint counts as reached unless one and a half steps still fall short of it (compared in float).</summary>
    public static bool WaypointReached(int stepLength, int distance)
    {
        var reach = (float)stepLength * 1.5f;
        return !(reach < distance);
    }

    /// <summary>The displacement of one step toward a waypoint at the given step length.</summary>
    public static (int hspeed, int vspeed) StepToward(V2Int position, V2Int waypoint, int stepLength)
    {
        var dx = unchecked(waypoint.x - position.x);
        var dy = unchecked(waypoint.y - position.y);
        return StepToward(dx, dy, V2Int.Length(dx, dy), stepLength);
    }

    /// <summary>The displacement of one step along (dx, dy), whose integer length is <paramref name="length"/>.</summary>
    public static (int hspeed, int vspeed) StepToward(int dx, int dy, int length, int stepLength) =>
        (IntMath.Div(unchecked(dx * stepLength), length), IntMath.Div(unchecked(dy * stepLength), length));

    /// <summary>
    /// One step of a knock-back glide, moving <paramref name="position"/> in place by a tenth of the rest at 16 ms
    /// (a third at 50 ms); false, without moving, when 50 or less remain and the glide ends.
    /// </summary>
    public static bool KnockBackStep(V2Int position, V2Int target, int dTime)
    {
        if (V2Int.Distance(position, target) <= 50)
        {
            return false;
        }

        var divisor = IntMath.Div(10, Math.Clamp(IntMath.Div(unchecked(dTime * 60), 1000), 1, 10));
        var restX = unchecked(target.x - position.x);
        var restY = unchecked(target.y - position.y);
        position.MoveTo(unchecked(position.x + IntMath.Div(restX, divisor)), unchecked(position.y + IntMath.Div(restY, divisor)));
        return true;
    }
}
