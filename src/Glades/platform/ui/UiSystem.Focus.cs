using Glades.Platform.Input;

namespace Glades.Platform.Ui;

/// <summary>Keyboard focus: a press on a widget focuses it, Tab walks the widgets in drawing order.</summary>
public sealed partial class UiSystem
{
    private readonly List<UiSelectable> tabOrder = [];

    /// <summary>The widget that gets the keyboard, or null.</summary>
    public UiSelectable? Focused { get; private set; }

    /// <summary>
    /// Whether a widget that takes typed text and editing keys had the focus when this frame's keys were
    /// handed out (an Escape or Return that just left an input field still counts); game shortcuts
    /// should then leave this frame's keys alone.
    /// </summary>
    public bool KeyboardCaptured { get; private set; }

    /// <summary>Moves the focus (null: nowhere); the old widget is told first.</summary>
    public void SetFocus(UiSelectable? target)
    {
        if (ReferenceEquals(target, Focused))
        {
            return;
        }

        var old = Focused;
        Focused = target;
        if (old != null)
        {
            Safely(old, "blur", old.OnBlur);
            old.RefreshState();
        }

        if (target != null)
        {
            Safely(target, "focus", target.OnFocus);
            target.RefreshState();
        }
    }

    private void FocusFromPress(GameObject? hit)
    {
        for (var o = hit; o != null; o = o.Parent)
        {
            var selectable = o.GetComponent<UiSelectable>();
            if (selectable != null && selectable.IsActiveAndEnabled)
            {
                if (selectable.Interactable)
                {
                    SetFocus(selectable);
                }

                return;
            }
        }

        SetFocus(null);
    }

    private void KeyboardPass()
    {
        var input = scene.Services.Input;
        if (Focused != null && (!Focused.IsActiveAndEnabled || !Focused.Interactable || Focused.GameObject.IsDestroyRequested))
        {
            SetFocus(null);
        }

        KeyboardCaptured = Focused is { CapturesKeyboard: true };
        if (input.GetKeyDown(KeyCode.Tab) && !(Focused?.TakesTab ?? false))
        {
            var backwards = input.GetKey(KeyCode.LeftShift) || input.GetKey(KeyCode.RightShift);
            SetFocus(NextInTabOrder(backwards));
            return;
        }

        if (Focused is UiSelectable focused)
        {
            Safely(focused, "keyboard", () => focused.OnKeyboard(input));
        }
    }

    private UiSelectable? NextInTabOrder(bool backwards)
    {
        tabOrder.Clear();
        foreach (var item in drawList)
        {
            var s = item.Graphic.GameObject.GetComponent<UiSelectable>();
            if (s != null && s.Interactable && s.IsActiveAndEnabled && s.Focusable && !tabOrder.Contains(s))
            {
                tabOrder.Add(s);
            }
        }

        if (tabOrder.Count == 0)
        {
            return null;
        }

        var at = Focused == null ? -1 : tabOrder.IndexOf(Focused);
        if (at < 0)
        {
            return backwards ? tabOrder[^1] : tabOrder[0];
        }

        return tabOrder[(at + (backwards ? tabOrder.Count - 1 : 1)) % tabOrder.Count];
    }
}
