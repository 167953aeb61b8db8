namespace Glades.Platform.Input;

/// <summary>
/// The game's view of the input devices: one <see cref="InputSample"/> per frame, compared with the
/// previous frame's to find presses and releases. The desktop calls <see cref="BeginFrame"/> once
/// before each frame; tests feed samples by hand.
/// </summary>
public sealed class PolledInput : IInput
{
    private readonly InputSample current = new();
    private readonly InputSample previous = new();
    private readonly List<string> reportedNames = [];

    public float PointerX => current.PointerX;

    public float PointerY => current.PointerY;

    public float ScrollDelta => current.ScrollDelta;

    public string TypedText => current.TypedText;

    /// <summary>Takes the devices' state for the frame that begins; the last frame's state becomes the reference.</summary>
    public void BeginFrame(InputSample sample)
    {
        current.CopyTo(previous);
        sample.CopyTo(current);
    }

    public bool GetButton(PointerButton button) => current.IsHeld(button);

    public bool GetButtonDown(PointerButton button) => current.IsHeld(button) && !previous.IsHeld(button);

    public bool GetButtonUp(PointerButton button) => !current.IsHeld(button) && previous.IsHeld(button);

    public bool GetKey(KeyCode key) => current.IsHeld(key);

    public bool GetKeyDown(KeyCode key) => current.IsHeld(key) && !previous.IsHeld(key);

    public bool GetKeyUp(KeyCode key) => !current.IsHeld(key) && previous.IsHeld(key);

    public bool GetKey(string name) => Resolve(name, out var key) && GetKey(key);

    public bool GetKeyDown(string name) => Resolve(name, out var key) && GetKeyDown(key);

    public bool GetKeyUp(string name) => Resolve(name, out var key) && GetKeyUp(key);

    private bool Resolve(string name, out KeyCode key)
    {
        if (KeyNames.TryParse(name, out key))
        {
            return true;
        }

        // A misspelt name would otherwise log every frame; once per name is enough to find it.
        var shown = name ?? "(null)";
        if (!reportedNames.Contains(shown))
        {
            reportedNames.Add(shown);
            Log.Error($"Input: unknown key name '{shown}'; it reads as not held.");
        }

        return false;
    }
}
