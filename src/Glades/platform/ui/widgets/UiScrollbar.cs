namespace Glades.Platform.Ui;

/// <summary>
/// A bar whose handle shows the visible part of a scrolled list: <see cref="Size"/> is the handle's
/// share of the track and <see cref="Value"/> its position, 0 at the start of <see cref="Direction"/>
/// (bottom-to-top: 1 is the top). Dragging the handle moves it; pressing the track beside the handle
/// centres the handle there and drags from then on. The track is the handle's parent.
/// </summary>
public sealed class UiScrollbar : UiSelectable, IPointerDownHandler, IPointerHeldHandler, IDragHandler
{
    private float value;
    private float size = 0.2f;
    private float grabOffset;

    /// <summary>Runs with the new value whenever it changes, except through <see cref="SetValueWithoutNotify"/>.</summary>
    public event Action<float>? ValueChanged;

    public UiDirection Direction { get; set; } = UiDirection.BottomToTop;

    public RectTransform? HandleRect { get; set; }

    public float Value
    {
        get => value;
        set => Set(value, true);
    }

    public float Size
    {
        get => size;
        set
        {
            size = float.IsNaN(value) ? 1f : Math.Clamp(value, 0f, 1f);
            UpdateVisuals();
        }
    }

    public void SetValueWithoutNotify(float newValue) => Set(newValue, false);

    public override void OnPointerDown(UiPointerEvent e)
    {
        base.OnPointerDown(e);
        var track = Track();
        var at = UiTrack.FractionAt(track, Direction, e.X, e.Y);
        var start = value * (1f - size);
        // Grabbed on the handle: keep the grab point under the pointer; on the track: centre the handle there.
        grabOffset = at >= start && at <= start + size ? at - start : size * 0.5f;
    }

    public void OnPointerHeld(UiPointerEvent e)
    {
        if (!Interactable || size >= 1f)
        {
            return;
        }

        var at = UiTrack.FractionAt(Track(), Direction, e.X, e.Y);
        Value = (at - grabOffset) / (1f - size);
    }

    public void OnBeginDrag(UiPointerEvent e)
    {
    }

    public void OnDrag(UiPointerEvent e)
    {
    }

    public void OnEndDrag(UiPointerEvent e)
    {
    }

    public override bool Focusable => false;

    protected override void OnCreated()
    {
        base.OnCreated();
        UpdateVisuals();
    }

    private UiRect Track() => HandleRect?.GameObject.Parent?.GetComponent<RectTransform>()?.ScreenRect ?? Rect.ScreenRect;

    private void Set(float newValue, bool notify)
    {
        var v = float.IsNaN(newValue) ? 0f : Math.Clamp(newValue, 0f, 1f);
        var changed = v != value;
        value = v;
        UpdateVisuals();
        if (changed && notify)
        {
            Raise(ValueChanged, v, "value");
        }
    }

    private void UpdateVisuals()
    {
        if (HandleRect != null)
        {
            var start = value * (1f - size);
            UiTrack.Span(HandleRect, Direction, start, start + size);
        }
    }
}
