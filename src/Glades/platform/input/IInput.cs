namespace Glades.Platform.Input;

/// <summary>
/// Pointer and keyboard state, polled by the game. The values stand still for the whole frame: the
/// desktop samples the devices once before the frame's callbacks run. "Down" is true in the one
/// frame a button or key went down, "up" in the one frame it was released, "held" while it is down.
/// </summary>
public interface IInput
{
    /// <summary>Pointer position in screen pixels, origin at the bottom-left corner of the window, y up.</summary>
    float PointerX { get; }

    /// <summary>
    /// See <see cref="PointerX"/>: the window's height at the top edge, 0 at the bottom edge. The
    /// pointer stands on a pixel's top-left corner, so the top row reads the height, the bottom row 1.
    /// </summary>
    float PointerY { get; }

    /// <summary>Wheel movement in this frame in notches; positive when turned away from the player (up).</summary>
    float ScrollDelta { get; }

    /// <summary>Characters typed in this frame (see <see cref="InputSample.TypedText"/>); empty when none.</summary>
    string TypedText { get; }

    bool GetButton(PointerButton button);

    bool GetButtonDown(PointerButton button);

    bool GetButtonUp(PointerButton button);

    bool GetKey(KeyCode key);

    bool GetKeyDown(KeyCode key);

    bool GetKeyUp(KeyCode key);

    /// <summary>A key by name (<see cref="KeyNames"/>); an unknown name is logged once and reads as not held.</summary>
    bool GetKey(string name);

    bool GetKeyDown(string name);

    bool GetKeyUp(string name);
}
