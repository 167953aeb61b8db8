using Glades.Core;

namespace Glades.Things;

/// <summary>The arithmetic of a projectile's flight, in 64 bits where a product of two map distances could wrap.</summary>
public static class ArrowRules
{
    /// <summary>The largest scatter on each axis: the launch distance × the kind's inaccuracy per mille.</summary>
    public static int ScatterBound(int launchDistance, int accuracyLack) =>
        (int)Math.Clamp(IntMath.Div((long)launchDistance * accuracyLack, 1000L), int.MinValue, int.MaxValue);

    /// <summary>One axis of a step of <paramref name="stepLength"/> along a direction of <paramref name="length"/>.</summary>
    public static int Along(int component, int stepLength, int length) =>
        (int)Math.Clamp(IntMath.Div((long)component * stepLength, length), int.MinValue, int.MaxValue);

    /// <summary>Whether a single-target projectile arriving at <paramref name="distance"/> from its target still hits it: closer than 1.7 steps.</summary>
    public static bool WithinReach(int distance, int stepLength) => distance < IntMath.Div((long)stepLength * 17, 10L);

    /// <summary>
    /// The drawn heading in degrees of a projectile that does not spin: its step on the ground plane, tilted by
    /// the arc's vertical speed over the launch distance (a float look, never read by the match).
    /// </summary>
    public static float HeadingDegrees(int hspeed, int vspeed, float visualVspeed, int launchDistance) =>
        MathF.Atan2(vspeed + (launchDistance == 0 ? 0f : visualVspeed / launchDistance), hspeed) * 57.29578f;

    /// <summary>The vertical speed of the drawn arc at launch: half of gravity's pull over the flight time.</summary>
    public static float InitialArcSpeed(int launchDistance, int realSpeed, int gravity, int gravityFactor)
    {
        var sixtieths = IntMath.Div(launchDistance, realSpeed);
        return sixtieths / 60f * (gravity * -0.5f * gravityFactor / 1000f);
    }
}
