using Glades.Platform.Input;

namespace Glades.Platform.Ui;

/// <summary>
/// An on/off switch: a click (or Space or Return while focused) flips it; its <see cref="Checkmark"/>
/// shows while it is on. In a <see cref="UiToggleGroup"/> at most one is on, and the one that is on
/// cannot be switched off by a click unless the group allows it.
/// </summary>
public sealed class UiToggle : UiSelectable, IPointerClickHandler
{
    private bool isOn;
    private UiToggleGroup? group;

    /// <summary>Runs with the new value whenever it changes, except through <see cref="SetIsOnWithoutNotify"/>.</summary>
    public event Action<bool>? ValueChanged;

    public UiGraphic? Checkmark { get; set; }

    public UiToggleGroup? Group
    {
        get => group;
        set
        {
            group?.Remove(this);
            group = value;
            group?.Add(this);
            if (isOn)
            {
                group?.TurnedOn(this);
            }
        }
    }

    public bool IsOn
    {
        get => isOn;
        set => Set(value, true);
    }

    public void SetIsOnWithoutNotify(bool value) => Set(value, false);

    public void OnPointerClick(UiPointerEvent e) => Flip();

    public override void OnKeyboard(IInput input)
    {
        if (input.GetKeyDown(KeyCode.Space) || input.GetKeyDown(KeyCode.Return) || input.GetKeyDown(KeyCode.KeypadEnter))
        {
            Flip();
        }
    }

    private void Flip()
    {
        if (!Interactable || (isOn && group is { AllowSwitchOff: false }))
        {
            return;
        }

        IsOn = !isOn;
    }

    private void Set(bool value, bool notify)
    {
        if (Checkmark != null)
        {
            Checkmark.Enabled = value;
        }

        if (isOn == value)
        {
            return;
        }

        isOn = value;
        if (value)
        {
            group?.TurnedOn(this);
        }

        if (notify)
        {
            Raise(ValueChanged, value, "value");
        }
    }

    protected override void OnDestroyed() => group?.Remove(this);
}
