namespace Glades.Platform.Ui;

/// <summary>The placement of one element inside its parent's laid-out rectangle.</summary>
public static class UiLayoutMath
{
    /// <summary>
    /// Sets <paramref name="rt"/>'s screen rectangle and scales from its anchors, pivot, size, anchored
    /// position and own scale inside <paramref name="parent"/>'s last layout.
    /// </summary>
    public static void Place(RectTransform rt, RectTransform parent)
    {
        var p = parent.ScreenRect;
        var ppuX = parent.PixelsPerUnitX;
        var ppuY = parent.PixelsPerUnitY;
        var left = p.X + (p.Width * rt.AnchorMinX);
        var right = p.X + (p.Width * rt.AnchorMaxX);
        var bottom = p.Y + (p.Height * rt.AnchorMinY);
        var top = p.Y + (p.Height * rt.AnchorMaxY);
        var width = MathF.Max(0f, right - left + (rt.SizeX * ppuX));
        var height = MathF.Max(0f, top - bottom + (rt.SizeY * ppuY));
        var pivotX = left + ((right - left) * rt.PivotX) + (rt.AnchoredX * ppuX);
        var pivotY = bottom + ((top - bottom) * rt.PivotY) + (rt.AnchoredY * ppuY);
        var scaleX = MathF.Abs(rt.Transform.ScaleX);
        var scaleY = MathF.Abs(rt.Transform.ScaleY);
        var w = width * scaleX;
        var h = height * scaleY;
        rt.ScreenRect = new UiRect(pivotX - (w * rt.PivotX), pivotY - (h * rt.PivotY), w, h);
        rt.ParentPixelsPerUnitX = ppuX;
        rt.ParentPixelsPerUnitY = ppuY;
        rt.PixelsPerUnitX = ppuX * scaleX;
        rt.PixelsPerUnitY = ppuY * scaleY;
        rt.LayoutWidth = ppuX > 0f ? width / ppuX : rt.SizeX;
        rt.LayoutHeight = ppuY > 0f ? height / ppuY : rt.SizeY;
    }
}
