namespace Glades.Content.Art;

/// <summary>Which frame of a kind is drawn: the standing look, a walking frame or an attack frame.</summary>
public enum PoseKind
{
    Idle,
    Move,
    Windup,
    Strike,
}

/// <summary>A frame to draw: its kind and, for walking, the frame index.</summary>
public readonly record struct Pose(PoseKind Kind, int Frame = 0)
{
    public static readonly Pose Idle = new(PoseKind.Idle);

    /// <summary>Vertical bob of a walking frame, in design units.</summary>
    public float Bob => Kind == PoseKind.Move && (Frame & 1) == 1 ? -1f : 0f;

    /// <summary>Stride of a walking frame: −1, 0, 1 or 0 in turn.</summary>
    public float Stride => Kind == PoseKind.Move ? (Frame & 3) switch { 0 => -1f, 2 => 1f, _ => 0f } : 0f;
}
