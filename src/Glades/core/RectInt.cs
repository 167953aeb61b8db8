namespace Glades.Core;

/// <summary>An integer rectangle given by a corner and a size; the far edges are kept beside them.</summary>
public sealed class RectInt
{
    public int x;
    public int y;
    public int xMax;
    public int yMax;
    public int width;
    public int height;

    public RectInt()
    {
    }

    public RectInt(int x, int y, int width, int height) => SetByWidthHeight(x, y, width, height);

    public void SetByWidthHeight(int xTopLeft, int yTopLeft, int width, int height)
    {
        x = xTopLeft;
        y = yTopLeft;
        this.width = width;
        this.height = height;
        xMax = unchecked(xTopLeft + width);
        yMax = unchecked(yTopLeft + height);
    }

    /// <summary>1 when the point lies inside, edges included; a negative size extends from the corner toward lower values.</summary>
    public int Contains(V2Int pos) => Contains(pos.x, pos.y);

    /// <summary>1 when the point (<paramref name="px"/>, <paramref name="py"/>) lies in the rectangle, edges included.</summary>
    public int Contains(int px, int py) => InSpan(x, width, px) && InSpan(y, height, py) ? 1 : 0;

    public string ToStringCustom() => "Rect x: " + x + " y: " + y + " width: " + width + " height: " + height;

    public override string ToString() => ToStringCustom();

    private static bool InSpan(int start, int size, int value)
    {
        var end = unchecked(start + size);
        return size >= 1 ? start <= value && value <= end : end <= value && value <= start;
    }
}
