namespace Glades.Content.Art;

/// <summary>Which frame of a kind is drawn: the standing look, a walking frame or an attack frame.</summary>
public enum PoseKind
{
    Idle,
    Move,

    /// <summary>An attack frame before the blow: the weapon drawn back.</summary>
    Windup,

    /// <summary>The attack frame of the blow.</summary>
    Strike,

    /// <summary>An attack frame after the blow: the weapon coming back.</summary>
    Recover,
}

/// <summary>
/// A frame to draw: its kind and, for walking, the frame index within a walk cycle of
/// <see cref="Cycle"/> frames; every walking helper is periodic over the cycle, so the last frame
/// leads smoothly back into the first.
/// </summary>
public readonly record struct Pose(PoseKind Kind, int Frame = 0, int Cycle = SpritePlan.MoveFrames)
{
    public static readonly Pose Idle = new(PoseKind.Idle);

    /// <summary>How far through the walk cycle the frame is, 0 to below 1; 0 when not walking.</summary>
    public float Phase => Kind == PoseKind.Move && Cycle > 0 ? (Frame % Cycle) / (float)Cycle : 0f;

    /// <summary>Vertical bob of a walking frame, in design units: 0 with a foot down, −1 between steps.</summary>
    public float Bob => Kind == PoseKind.Move ? -MathF.Abs(MathF.Sin(Phase * MathF.Tau)) : 0f;

    /// <summary>Stride of a walking frame, −1 to 1: the front leg from back to forward and back again.</summary>
    public float Stride => Kind == PoseKind.Move ? -MathF.Cos(Phase * MathF.Tau) : 0f;

    /// <summary>A beat twice per walk cycle, 0 to 1: wing flaps, hops, squashes.</summary>
    public float Beat => Kind == PoseKind.Move ? (1f - MathF.Cos(Phase * 2f * MathF.Tau)) / 2f : 0f;

    /// <summary>The turn of a rolling body over the cycle, in radians (a quarter turn: the marks repeat every quarter).</summary>
    public float Roll => Phase * MathF.PI / 2f;

    /// <summary>
    /// The pose of attack file <paramref name="file"/> (the attack list's frame file + 1, after the
    /// standing look) for a kind whose blow falls on attack frame <paramref name="blowFrame"/>.
    /// </summary>
    public static Pose Attack(int file, int blowFrame)
    {
        var frame = file + 1;
        var kind = frame < blowFrame ? PoseKind.Windup : frame == blowFrame ? PoseKind.Strike : PoseKind.Recover;
        return new Pose(kind, file);
    }
}
