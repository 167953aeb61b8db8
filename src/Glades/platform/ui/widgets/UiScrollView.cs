namespace Glades.Platform.Ui;

/// <summary>
/// A viewport onto a larger <see cref="Content"/>: the wheel over it (<see cref="ScrollSensitivity"/>
/// canvas units a notch), a drag on it and its scrollbars move the content, which always stays within
/// reach (no content beyond its ends is shown). The viewport (by default the scroll view itself)
/// should carry a <see cref="UiMask"/>. Positions are normalised: 0 is the left or bottom end, 1 the
/// right or top end; a list starts at the top (vertical 1).
/// </summary>
public sealed class UiScrollView : UiComponent, IScrollHandler, IDragHandler, IUiAfterLayout
{
    private UiScrollbar? vertical;
    private UiScrollbar? horizontal;

    /// <summary>Runs after the content moved, with the normalised horizontal and vertical positions.</summary>
    public event Action<float, float>? Scrolled;

    public RectTransform? Content { get; set; }

    public RectTransform? Viewport { get; set; }

    public bool Horizontal { get; set; }

    public bool Vertical { get; set; } = true;

    public float ScrollSensitivity { get; set; } = 40f;

    public UiScrollbar? VerticalScrollbar
    {
        get => vertical;
        set
        {
            if (vertical != null)
            {
                vertical.ValueChanged -= OnVerticalBar;
            }

            vertical = value;
            if (vertical != null)
            {
                vertical.ValueChanged += OnVerticalBar;
            }
        }
    }

    public UiScrollbar? HorizontalScrollbar
    {
        get => horizontal;
        set
        {
            if (horizontal != null)
            {
                horizontal.ValueChanged -= OnHorizontalBar;
            }

            horizontal = value;
            if (horizontal != null)
            {
                horizontal.ValueChanged += OnHorizontalBar;
            }
        }
    }

    private RectTransform Port => Viewport ?? Rect;

    /// <summary>How far the content can move, in pixels, from the last layout.</summary>
    public (float X, float Y) Range => Content == null
        ? (0f, 0f)
        : (MathF.Max(0f, Content.ScreenRect.Width - Port.ScreenRect.Width), MathF.Max(0f, Content.ScreenRect.Height - Port.ScreenRect.Height));

    /// <summary>Normalised vertical position from the last layout: 1 with the content's top at the viewport's top.</summary>
    public float VerticalPosition
    {
        get => Range.Y > 0f && Content != null ? Math.Clamp(1f - ((Content.ScreenRect.Top - Port.ScreenRect.Top) / Range.Y), 0f, 1f) : 1f;
        set => MoveTo(null, value, true);
    }

    /// <summary>Normalised horizontal position from the last layout: 0 with the content's left at the viewport's left.</summary>
    public float HorizontalPosition
    {
        get => Range.X > 0f && Content != null ? Math.Clamp((Port.ScreenRect.X - Content.ScreenRect.X) / Range.X, 0f, 1f) : 0f;
        set => MoveTo(value, null, true);
    }

    public void OnScroll(UiPointerEvent e)
    {
        if (Content == null)
        {
            return;
        }

        var step = e.ScrollDelta * ScrollSensitivity;
        // The wheel turned up shows what lies above: the content moves down.
        if (Vertical)
        {
            MovePixels(0f, -step * Content.ParentPixelsPerUnitY);
        }
        else if (Horizontal)
        {
            MovePixels(step * Content.ParentPixelsPerUnitX, 0f);
        }
    }

    public void OnBeginDrag(UiPointerEvent e)
    {
    }

    public void OnDrag(UiPointerEvent e) => MovePixels(Horizontal ? e.DeltaX : 0f, Vertical ? e.DeltaY : 0f);

    public void OnEndDrag(UiPointerEvent e)
    {
    }

    bool IUiAfterLayout.AfterLayout()
    {
        if (Content == null)
        {
            return false;
        }

        var moved = Clamp();
        var bars = (vertical?.Size, vertical?.Value, horizontal?.Size, horizontal?.Value);
        SyncBars();
        return moved || bars != (vertical?.Size, vertical?.Value, horizontal?.Size, horizontal?.Value);
    }

    private void OnVerticalBar(float value) => MoveTo(null, value, false);

    private void OnHorizontalBar(float value) => MoveTo(value, null, false);

    private void MoveTo(float? x, float? y, bool syncBars)
    {
        if (Content == null)
        {
            return;
        }

        var (rangeX, rangeY) = Range;
        var dx = x is float nx ? (Port.ScreenRect.X - (Math.Clamp(nx, 0f, 1f) * rangeX)) - Content.ScreenRect.X : 0f;
        var dy = y is float ny ? (Port.ScreenRect.Top + ((1f - Math.Clamp(ny, 0f, 1f)) * rangeY)) - Content.ScreenRect.Top : 0f;
        Shift(dx, dy);
        if (syncBars)
        {
            SyncBars();
        }

        NotifyScrolled();
    }

    /// <summary>Moves the content by pixels, kept within reach.</summary>
    private void MovePixels(float dx, float dy)
    {
        if (Content == null || (dx == 0f && dy == 0f))
        {
            return;
        }

        Shift(dx, dy);
        Clamp();
        SyncBars();
        NotifyScrolled();
    }

    private void Shift(float dx, float dy)
    {
        var c = Content!;
        if (c.ParentPixelsPerUnitX > 0f)
        {
            c.AnchoredX += dx / c.ParentPixelsPerUnitX;
        }

        if (c.ParentPixelsPerUnitY > 0f)
        {
            c.AnchoredY += dy / c.ParentPixelsPerUnitY;
        }

        c.ScreenRect = c.ScreenRect with { X = c.ScreenRect.X + dx, Y = c.ScreenRect.Y + dy };
    }

    /// <summary>Brings the content back within reach on both axes; true when it had to move.</summary>
    private bool Clamp()
    {
        var c = Content!.ScreenRect;
        var port = Port.ScreenRect;
        var (rangeX, rangeY) = Range;
        var offsetX = port.X - c.X;
        var offsetY = c.Top - port.Top;
        var dx = offsetX - Math.Clamp(offsetX, 0f, rangeX);
        var dy = -(offsetY - Math.Clamp(offsetY, 0f, rangeY));
        if (MathF.Abs(dx) < 0.01f && MathF.Abs(dy) < 0.01f)
        {
            return false;
        }

        Shift(dx, dy);
        return true;
    }

    private void SyncBars()
    {
        if (Content == null)
        {
            return;
        }

        var port = Port.ScreenRect;
        var c = Content.ScreenRect;
        if (vertical != null)
        {
            vertical.Size = c.Height > 0f ? Math.Min(1f, port.Height / c.Height) : 1f;
            vertical.SetValueWithoutNotify(VerticalPosition);
        }

        if (horizontal != null)
        {
            horizontal.Size = c.Width > 0f ? Math.Min(1f, port.Width / c.Width) : 1f;
            horizontal.SetValueWithoutNotify(HorizontalPosition);
        }
    }

    private void NotifyScrolled()
    {
        try
        {
            Scrolled?.Invoke(HorizontalPosition, VerticalPosition);
        }
        catch (Exception e)
        {
            Log.Error($"Scroll handler of '{GameObject.Name}' failed: {e}");
        }
    }
}
