namespace Glades.Platform.Ui;

/// <summary>
/// A rectangle on the screen in pixels, origin at the bottom-left corner and y up, as the input
/// reports the pointer. <see cref="X"/>, <see cref="Y"/> is the lower-left corner.
/// </summary>
public readonly record struct UiRect(float X, float Y, float Width, float Height)
{
    public float Right => X + Width;

    public float Top => Y + Height;

    public float CenterX => X + (Width * 0.5f);

    public float CenterY => Y + (Height * 0.5f);

    /// <summary>True for a point inside or on the lower and left edges; an empty rectangle holds nothing.</summary>
    public bool Contains(float x, float y) => x >= X && x < Right && y >= Y && y < Top;

    /// <summary>True when the two share an area (touching edges do not count).</summary>
    public bool Overlaps(UiRect other) => X < other.Right && other.X < Right && Y < other.Top && other.Y < Top;

    /// <summary>The common part; empty (zero size) when they do not overlap.</summary>
    public UiRect Intersect(UiRect other)
    {
        var x = MathF.Max(X, other.X);
        var y = MathF.Max(Y, other.Y);
        var r = MathF.Min(Right, other.Right);
        var t = MathF.Min(Top, other.Top);
        return r > x && t > y ? new UiRect(x, y, r - x, t - y) : new UiRect(x, y, 0f, 0f);
    }

    /// <summary>True when <paramref name="inner"/> lies wholly inside, allowing <paramref name="slack"/> pixels.</summary>
    public bool Encloses(UiRect inner, float slack = 0.01f) =>
        inner.X >= X - slack && inner.Y >= Y - slack && inner.Right <= Right + slack && inner.Top <= Top + slack;
}
