using Glades.Platform.Input;

namespace Glades.Platform.Ui;

/// <summary>
/// A value between <see cref="MinValue"/> and <see cref="MaxValue"/> chosen along a track: pressing or
/// dragging sets it from the pointer, the arrow keys step it while focused (one unit for whole numbers,
/// a tenth of the range otherwise). <see cref="FillRect"/> spans from the start to the value and
/// <see cref="HandleRect"/> stands at the value; the track is the handle's parent (else the fill's, else the slider).
/// </summary>
public sealed class UiSlider : UiSelectable, IPointerHeldHandler, IDragHandler
{
    private float minValue;
    private float maxValue = 1f;
    private float value;

    /// <summary>Runs with the new value whenever it changes, except through <see cref="SetValueWithoutNotify"/>.</summary>
    public event Action<float>? ValueChanged;

    public UiDirection Direction { get; set; } = UiDirection.LeftToRight;

    public RectTransform? FillRect { get; set; }

    public RectTransform? HandleRect { get; set; }

    public bool WholeNumbers { get; set; }

    public float MinValue
    {
        get => minValue;
        set
        {
            minValue = value;
            Set(this.value, false);
        }
    }

    public float MaxValue
    {
        get => maxValue;
        set
        {
            maxValue = value;
            Set(this.value, false);
        }
    }

    public float Value
    {
        get => value;
        set => Set(value, true);
    }

    /// <summary>The value as a fraction of the range, 0 when the range is empty.</summary>
    public float NormalizedValue
    {
        get => maxValue == minValue ? 0f : Math.Clamp((value - minValue) / (maxValue - minValue), 0f, 1f);
        set => Value = minValue + ((maxValue - minValue) * value);
    }

    public void SetValueWithoutNotify(float newValue) => Set(newValue, false);

    public void OnPointerHeld(UiPointerEvent e)
    {
        if (Interactable)
        {
            NormalizedValue = UiTrack.FractionAt(Track(), Direction, e.X, e.Y);
        }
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

    public override void OnKeyboard(IInput input)
    {
        var step = WholeNumbers ? 1f : (maxValue - minValue) / 10f;
        var vertical = UiTrack.IsVertical(Direction);
        var up = vertical ? KeyCode.UpArrow : KeyCode.RightArrow;
        var down = vertical ? KeyCode.DownArrow : KeyCode.LeftArrow;
        var reversed = Direction is UiDirection.RightToLeft or UiDirection.TopToBottom;
        if (input.GetKeyDown(up))
        {
            Value = value + (reversed ? -step : step);
        }
        else if (input.GetKeyDown(down))
        {
            Value = value - (reversed ? -step : step);
        }
    }

    protected override void OnCreated()
    {
        base.OnCreated();
        UpdateVisuals();
    }

    private UiRect Track() =>
        (HandleRect?.GameObject.Parent ?? FillRect?.GameObject.Parent)?.GetComponent<RectTransform>()?.ScreenRect ?? Rect.ScreenRect;

    private void Set(float newValue, bool notify)
    {
        var lo = MathF.Min(minValue, maxValue);
        var hi = MathF.Max(minValue, maxValue);
        var v = float.IsNaN(newValue) ? lo : Math.Clamp(newValue, lo, hi);
        if (WholeNumbers)
        {
            v = MathF.Round(v);
        }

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
        var f = NormalizedValue;
        if (FillRect != null)
        {
            UiTrack.Span(FillRect, Direction, 0f, f);
        }

        if (HandleRect != null)
        {
            UiTrack.Span(HandleRect, Direction, f, f);
        }
    }
}
