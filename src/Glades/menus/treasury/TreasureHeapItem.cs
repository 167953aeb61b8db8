namespace Glades.Menus.Treasury;

/// <summary>One piece in the room: its kind, its disc in the heap, and its looks.</summary>
public sealed class TreasureHeapItem(TreasureType kind, int disc, float scale, int sprite)
{
    /// <summary>The <see cref="duration"/> of a piece counted as landed.</summary>
    public const float Landed = -999f;

    /// <summary>Seconds a piece falls before it counts as close to the ground.</summary>
    public const float SecondsToLand = 1f;

    /// <summary>How long one sparkle lasts, in seconds.</summary>
    public const float SparkleSeconds = 0.5f;

    public TreasureType treasureType = kind;

    /// <summary>The index of the piece's disc in the room's heap.</summary>
    public int disc = disc;

    public float scale = scale;

    /// <summary>Which of the kind's pictures it shows.</summary>
    public int sprite = sprite;

    /// <summary>Seconds since the piece appeared, <see cref="Landed"/> once counted as landed.</summary>
    public float duration;

    /// <summary>Seconds left of the sparkle shown now; 0 when none.</summary>
    public float sparkle;
}
