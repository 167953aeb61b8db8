namespace Glades.Platform.Ui;

/// <summary>
/// Where an element sits inside its parent, in canvas units. The anchors are fractions of the parent's
/// rectangle (min: lower-left, max: upper-right); the pivot is a fraction of the element's own size.
/// Along an axis whose anchors coincide the element is <see cref="SizeX"/> wide and its pivot stands at
/// the anchor moved by the anchored position; along a stretched axis <see cref="SizeX"/> is added to the
/// anchored span. The anchored position is the object's local position (<see cref="Transform.LocalX"/>,
/// <see cref="Transform.LocalY"/>) and the object's scale scales the element about its pivot, children
/// included; rotation is not used. The toolkit's layout pass fills <see cref="ScreenRect"/>.
/// </summary>
public sealed class RectTransform : Component
{
    public float AnchorMinX { get; set; } = 0.5f;

    public float AnchorMinY { get; set; } = 0.5f;

    public float AnchorMaxX { get; set; } = 0.5f;

    public float AnchorMaxY { get; set; } = 0.5f;

    public float PivotX { get; set; } = 0.5f;

    public float PivotY { get; set; } = 0.5f;

    /// <summary>Width in canvas units beyond the anchored span (the whole width when the anchors coincide).</summary>
    public float SizeX { get; set; } = 100f;

    /// <summary>See <see cref="SizeX"/>.</summary>
    public float SizeY { get; set; } = 100f;

    public float AnchoredX
    {
        get => Transform.LocalX;
        set => Transform.LocalX = value;
    }

    public float AnchoredY
    {
        get => Transform.LocalY;
        set => Transform.LocalY = value;
    }

    /// <summary>The rectangle on the screen from the last layout pass, in pixels (bottom-left origin).</summary>
    public UiRect ScreenRect { get; internal set; }

    /// <summary>Screen pixels per canvas unit inside this element, across (canvas scale times every scale above and its own).</summary>
    public float PixelsPerUnitX { get; internal set; } = 1f;

    /// <summary>See <see cref="PixelsPerUnitX"/>, upwards.</summary>
    public float PixelsPerUnitY { get; internal set; } = 1f;

    internal float ParentPixelsPerUnitX { get; set; } = 1f;

    internal float ParentPixelsPerUnitY { get; set; } = 1f;

    /// <summary>The canvas the last layout pass found this element on; null when it was not laid out.</summary>
    public UiCanvas? Canvas { get; internal set; }

    /// <summary>Width in canvas units from the last layout pass (the element's own scale not counted).</summary>
    public float Width => LayoutWidth;

    /// <summary>Height in canvas units from the last layout pass (the element's own scale not counted).</summary>
    public float Height => LayoutHeight;

    internal float LayoutWidth { get; set; }

    internal float LayoutHeight { get; set; }

    public void SetAnchors(float minX, float minY, float maxX, float maxY)
    {
        (AnchorMinX, AnchorMinY, AnchorMaxX, AnchorMaxY) = (minX, minY, maxX, maxY);
    }

    /// <summary>Anchors and pivot at one point of the parent, for example (0, 1) for the upper-left corner.</summary>
    public void SetAnchor(float x, float y)
    {
        SetAnchors(x, y, x, y);
        (PivotX, PivotY) = (x, y);
    }

    public void SetPivot(float x, float y) => (PivotX, PivotY) = (x, y);

    public void SetSize(float width, float height) => (SizeX, SizeY) = (width, height);

    public void SetAnchoredPosition(float x, float y) => Transform.SetLocalPosition(x, y);

    /// <summary>Fills the parent, leaving the given margins in canvas units.</summary>
    public void Stretch(float left = 0f, float bottom = 0f, float right = 0f, float top = 0f)
    {
        SetAnchors(0f, 0f, 1f, 1f);
        SetOffsets(left, bottom, right, top);
    }

    /// <summary>
    /// Sets the edges as distances from the anchored span: positive <paramref name="left"/> and
    /// <paramref name="bottom"/> move those edges inwards, positive <paramref name="right"/> and
    /// <paramref name="top"/> too. The pivot stays where it is on the element.
    /// </summary>
    public void SetOffsets(float left, float bottom, float right, float top)
    {
        SizeX = -left - right;
        SizeY = -bottom - top;
        AnchoredX = left + (SizeX * PivotX);
        AnchoredY = bottom + (SizeY * PivotY);
    }

    /// <summary>Gives the element this width in canvas units whatever its anchors, as seen by the last layout.</summary>
    public void SetWidth(float width)
    {
        SizeX += width - (AnchorMaxX == AnchorMinX ? SizeX : LayoutWidth);
        LayoutWidth = width;
    }

    /// <summary>See <see cref="SetWidth"/>.</summary>
    public void SetHeight(float height)
    {
        SizeY += height - (AnchorMaxY == AnchorMinY ? SizeY : LayoutHeight);
        LayoutHeight = height;
    }

    /// <summary>
    /// Moves the element so that its pivot stands on a screen point (pixels, bottom-left origin),
    /// measured against its parent's last layout, so it works for an element that was hidden until
    /// now; its own screen rectangle follows at once.
    /// </summary>
    public void SetScreenPosition(float x, float y)
    {
        var parent = GameObject.Parent?.GetComponent<RectTransform>();
        if (parent == null)
        {
            return;
        }

        var p = parent.ScreenRect;
        var refX = p.X + (p.Width * (AnchorMinX + ((AnchorMaxX - AnchorMinX) * PivotX)));
        var refY = p.Y + (p.Height * (AnchorMinY + ((AnchorMaxY - AnchorMinY) * PivotY)));
        if (parent.PixelsPerUnitX > 0f)
        {
            AnchoredX = (x - refX) / parent.PixelsPerUnitX;
        }

        if (parent.PixelsPerUnitY > 0f)
        {
            AnchoredY = (y - refY) / parent.PixelsPerUnitY;
        }

        var (px, py) = ScreenPivot;
        ScreenRect = ScreenRect with { X = ScreenRect.X + x - px, Y = ScreenRect.Y + y - py };
    }

    /// <summary>The pivot's point on the screen from the last layout pass.</summary>
    public (float X, float Y) ScreenPivot => (ScreenRect.X + (ScreenRect.Width * PivotX), ScreenRect.Y + (ScreenRect.Height * PivotY));
}
