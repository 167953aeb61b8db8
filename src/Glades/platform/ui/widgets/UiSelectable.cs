using Glades.Platform.Graphics;
using Glades.Platform.Input;

namespace Glades.Platform.Ui;

/// <summary>The look a widget shows.</summary>
public enum SelectableState
{
    Normal,
    Highlighted,
    Pressed,
    Disabled,
}

/// <summary>
/// A widget that answers the pointer and may take the keyboard focus. Its state (normal, hovered or
/// focused, pressed, not interactable) tints its <see cref="TargetGraphic"/>, by default the graphic
/// on its own object. A widget that is not interactable still catches the pointer, but does nothing.
/// </summary>
public abstract class UiSelectable : UiComponent, IPointerEnterHandler, IPointerExitHandler, IPointerDownHandler, IPointerUpHandler
{
    private bool interactable = true;
    private UiGraphic? targetGraphic;

    public bool Interactable
    {
        get => interactable;
        set
        {
            interactable = value;
            RefreshState();
        }
    }

    public UiGraphic? TargetGraphic
    {
        get => targetGraphic ?? GameObject.GetComponent<UiGraphic>();
        set
        {
            targetGraphic = value;
            RefreshState();
        }
    }

    public ColorF NormalTint { get; set; } = new(0.9f, 0.9f, 0.9f);

    public ColorF HighlightedTint { get; set; } = ColorF.White;

    public ColorF PressedTint { get; set; } = new(0.7f, 0.7f, 0.7f);

    public ColorF DisabledTint { get; set; } = new(0.55f, 0.55f, 0.55f, 0.7f);

    public bool IsPointerInside { get; private set; }

    public bool IsPointerDown { get; private set; }

    public bool IsFocused => Scene.Ui.Focused == this;

    public SelectableState State =>
        !interactable ? SelectableState.Disabled
        : IsPointerDown && IsPointerInside ? SelectableState.Pressed
        : IsPointerInside || IsFocused ? SelectableState.Highlighted
        : SelectableState.Normal;

    /// <summary>Whether Tab may move the focus here.</summary>
    public virtual bool Focusable => true;

    /// <summary>Whether the widget uses typed text and editing keys while focused.</summary>
    public virtual bool CapturesKeyboard => false;

    /// <summary>Whether the widget uses Tab itself instead of letting it move the focus.</summary>
    public virtual bool TakesTab => false;

    public virtual void OnPointerEnter(UiPointerEvent e)
    {
        IsPointerInside = true;
        RefreshState();
    }

    public virtual void OnPointerExit(UiPointerEvent e)
    {
        IsPointerInside = false;
        RefreshState();
    }

    public virtual void OnPointerDown(UiPointerEvent e)
    {
        IsPointerDown = true;
        RefreshState();
    }

    public virtual void OnPointerUp(UiPointerEvent e)
    {
        IsPointerDown = false;
        RefreshState();
    }

    /// <summary>Focus gained.</summary>
    public virtual void OnFocus()
    {
    }

    /// <summary>Focus lost.</summary>
    public virtual void OnBlur()
    {
    }

    /// <summary>Each frame while focused: the frame's keys and typed text.</summary>
    public virtual void OnKeyboard(IInput input)
    {
    }

    /// <summary>Gives the target graphic the tint of the current state.</summary>
    public void RefreshState()
    {
        if (GameObject == null)
        {
            return;
        }

        var graphic = TargetGraphic;
        if (graphic == null)
        {
            return;
        }

        graphic.Tint = State switch
        {
            SelectableState.Disabled => DisabledTint,
            SelectableState.Pressed => PressedTint,
            SelectableState.Highlighted => HighlightedTint,
            _ => NormalTint,
        };
    }

    protected override void OnCreated() => RefreshState();

    protected override void OnDisabled()
    {
        IsPointerInside = false;
        IsPointerDown = false;
        RefreshState();
    }
}
