namespace Glades.Platform.Input;

/// <summary>
/// What the devices showed at one moment: pointer position (bottom-left origin, pixels), the buttons
/// held, the wheel movement and the text typed since the previous sample, and the keys held.
/// </summary>
public sealed class InputSample
{
    private readonly bool[] keys = new bool[KeyCodes.Count];
    private readonly bool[] buttons = new bool[3];

    public float PointerX { get; set; }

    public float PointerY { get; set; }

    /// <summary>Wheel notches since the previous sample; positive is up.</summary>
    public float ScrollDelta { get; set; }

    /// <summary>
    /// Characters typed since the previous sample, in order, as the keyboard layout and input method
    /// produced them (Chinese included); control characters are left out, editing keys are read as keys.
    /// </summary>
    public string TypedText { get; set; } = "";

    public bool IsHeld(PointerButton button) => (uint)button < (uint)buttons.Length && buttons[(int)button];

    public void SetHeld(PointerButton button, bool held)
    {
        if ((uint)button < (uint)buttons.Length)
        {
            buttons[(int)button] = held;
        }
    }

    public bool IsHeld(KeyCode key) => KeyCodes.IsValid(key) && keys[(int)key];

    public void SetHeld(KeyCode key, bool held)
    {
        if (KeyCodes.IsValid(key))
        {
            keys[(int)key] = held;
        }
    }

    /// <summary>Releases every key and button and zeroes the wheel; the pointer stays where it is.</summary>
    public void ReleaseAll()
    {
        Array.Clear(keys);
        Array.Clear(buttons);
        ScrollDelta = 0f;
        TypedText = "";
    }

    internal void CopyTo(InputSample other)
    {
        Array.Copy(keys, other.keys, keys.Length);
        Array.Copy(buttons, other.buttons, buttons.Length);
        other.PointerX = PointerX;
        other.PointerY = PointerY;
        other.ScrollDelta = ScrollDelta;
        other.TypedText = TypedText;
    }
}
