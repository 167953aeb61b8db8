using Glades.Platform.Input;

namespace Glades.Platform.Ui;

/// <summary>
/// One line of text typed by the player. A press focuses it and puts the caret at the pointer; while
/// focused it takes the frame's typed text (any script, Chinese included, as the input method
/// delivers it) at the caret, Backspace and Delete (repeating while held), the arrow keys, Home and
/// End. Return submits and leaves the field, Escape leaves it with the text it had when focused, and
/// leaving it in any way ends the edit. The text scrolls so the caret stays in view.
/// </summary>
public sealed class UiInputField : UiSelectable, IUiAfterLayout
{
    private readonly KeyRepeat repeat = new();
    private string text = "";
    private string textAtFocus = "";
    private int caret;

    /// <summary>Runs with the new text whenever it changes, except through <see cref="SetTextWithoutNotify"/>.</summary>
    public event Action<string>? ValueChanged;

    /// <summary>Runs with the text when the field loses the focus.</summary>
    public event Action<string>? EditEnded;

    /// <summary>Runs with the text when Return is pressed in the field.</summary>
    public event Action<string>? Submitted;

    public UiText? TextComponent { get; set; }

    public UiGraphic? Placeholder { get; set; }

    public UiImage? Caret { get; set; }

    public InputContent Content { get; set; } = InputContent.Standard;

    /// <summary>Most characters the field holds; 0 for no limit.</summary>
    public int CharacterLimit { get; set; }

    public override bool CapturesKeyboard => true;

    public string Text
    {
        get => text;
        set => SetText(value, true);
    }

    public int CaretIndex
    {
        get => caret;
        set => caret = Math.Clamp(value, 0, text.Length);
    }

    public void SetTextWithoutNotify(string value) => SetText(value, false);

    public override void OnPointerDown(UiPointerEvent e)
    {
        base.OnPointerDown(e);
        var layout = TextComponent?.Layout;
        if (layout != null && TextComponent!.LineOffsets.Count > 0)
        {
            caret = layout.IndexAt(0, e.X - TextComponent.Origin.X - TextComponent.LineOffsets[0]);
        }
        else
        {
            caret = text.Length;
        }
    }

    public override void OnFocus()
    {
        textAtFocus = text;
        if (!IsPointerDown)
        {
            caret = text.Length;
        }
    }

    public override void OnBlur()
    {
        ShowCaret(false);
        Raise(EditEnded, text, "end of edit");
    }

    public override void OnKeyboard(IInput input)
    {
        var dt = Scene.Clock.UnscaledDeltaTime;
        if (input.TypedText.Length > 0)
        {
            var (t, c) = TextEditing.Insert(text, caret, input.TypedText, Content, CharacterLimit);
            caret = c;
            SetText(t, true);
        }

        if (repeat.Fires(input, KeyCode.Backspace, dt))
        {
            var (t, c) = TextEditing.Backspace(text, caret);
            caret = c;
            SetText(t, true);
        }

        if (repeat.Fires(input, KeyCode.Delete, dt))
        {
            SetText(TextEditing.Delete(text, caret).Text, true);
        }

        if (repeat.Fires(input, KeyCode.LeftArrow, dt))
        {
            caret = TextEditing.Previous(text, caret);
        }

        if (repeat.Fires(input, KeyCode.RightArrow, dt))
        {
            caret = TextEditing.Next(text, caret);
        }

        if (input.GetKeyDown(KeyCode.Home))
        {
            caret = 0;
        }

        if (input.GetKeyDown(KeyCode.End))
        {
            caret = text.Length;
        }

        if (input.GetKeyDown(KeyCode.Return) || input.GetKeyDown(KeyCode.KeypadEnter))
        {
            Raise(Submitted, text, "submit");
            Ui.SetFocus(null);
        }
        else if (input.GetKeyDown(KeyCode.Escape))
        {
            SetText(textAtFocus, true);
            Ui.SetFocus(null);
        }
    }

    bool IUiAfterLayout.AfterLayout()
    {
        var shown = IsFocused && (Scene.Clock.UnscaledTime % 1f) < 0.6f;
        var changed = ShowCaret(shown);
        var label = TextComponent;
        if (label?.Layout == null)
        {
            return changed;
        }

        var area = label.Rect.ScreenRect.Width;
        var caretX = label.Layout.CaretPosition(caret).X;
        var scroll = label.ScrollX;
        if (label.Layout.Width <= area)
        {
            scroll = 0f;
        }
        else if (caretX - scroll > area - 2f)
        {
            scroll = caretX - area + 2f;
        }
        else if (caretX < scroll)
        {
            scroll = caretX;
        }

        changed |= scroll != label.ScrollX;
        label.ScrollX = scroll;
        if (Caret != null && Caret.Rect.ParentPixelsPerUnitX > 0f)
        {
            var x = (caretX - scroll) / Caret.Rect.ParentPixelsPerUnitX;
            changed |= MathF.Abs(Caret.Rect.AnchoredX - x) > 0.01f;
            Caret.Rect.AnchoredX = x;
        }

        return changed;
    }

    protected override void OnCreated()
    {
        base.OnCreated();
        SetText(text, false);
    }

    private bool ShowCaret(bool shown)
    {
        if (Caret == null || Caret.Enabled == shown)
        {
            return false;
        }

        Caret.Enabled = shown;
        return true;
    }

    private void SetText(string value, bool notify)
    {
        value ??= "";
        if (CharacterLimit > 0 && value.Length > CharacterLimit)
        {
            // A pair of surrogates stays whole.
            var cut = char.IsHighSurrogate(value[CharacterLimit - 1]) ? CharacterLimit - 1 : CharacterLimit;
            value = value[..cut];
        }

        var changed = value != text;
        text = value;
        caret = Math.Clamp(caret, 0, text.Length);
        if (TextComponent != null)
        {
            TextComponent.Text = text;
        }

        if (Placeholder != null)
        {
            Placeholder.Enabled = text.Length == 0;
        }

        if (changed && notify)
        {
            Raise(ValueChanged, text, "value");
        }
    }
}
