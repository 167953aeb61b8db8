using Glades.Platform.Input;

namespace Glades.Platform.Ui;

/// <summary>
/// A button: pressed and released over it (or Return or Space while it has the focus) it runs its
/// click handlers. With <see cref="RepeatDelay"/> above 0 it clicks when pressed and then again every
/// <see cref="RepeatInterval"/> seconds once it has been held that long, while the pointer stays on it.
/// </summary>
public sealed class UiButton : UiSelectable, IPointerClickHandler, IPointerHeldHandler
{
    private float nextRepeat;

    /// <summary>Runs on each click, in the order the handlers were added.</summary>
    public event Action? Clicked;

    public float RepeatDelay { get; set; }

    public float RepeatInterval { get; set; } = 0.1f;

    /// <summary>Clicks the button as the player would: nothing when it is not interactable or not active.</summary>
    public void Press()
    {
        if (Interactable && IsActiveAndEnabled)
        {
            InvokeClick();
        }
    }

    /// <summary>Runs the click handlers whatever the button's state; a handler that throws is logged and the others still run.</summary>
    public void InvokeClick()
    {
        if (Clicked == null)
        {
            return;
        }

        foreach (var handler in Clicked.GetInvocationList())
        {
            try
            {
                ((Action)handler)();
            }
            catch (Exception e)
            {
                Log.Error($"Click handler of button '{GameObject.Name}' failed: {e}");
            }
        }
    }

    public void OnPointerClick(UiPointerEvent e)
    {
        if (RepeatDelay <= 0f)
        {
            Press();
        }
    }

    public void OnPointerHeld(UiPointerEvent e)
    {
        if (RepeatDelay <= 0f || !e.IsOverPressed)
        {
            return;
        }

        if (e.HeldSeconds == 0f)
        {
            nextRepeat = RepeatDelay;
            Press();
        }
        else if (e.HeldSeconds + 1e-4f >= nextRepeat)
        {
            nextRepeat += MathF.Max(RepeatInterval, FrameClock.FrameSeconds);
            Press();
        }
    }

    public override void OnKeyboard(IInput input)
    {
        if (input.GetKeyDown(KeyCode.Return) || input.GetKeyDown(KeyCode.KeypadEnter) || input.GetKeyDown(KeyCode.Space))
        {
            Press();
        }
    }
}
