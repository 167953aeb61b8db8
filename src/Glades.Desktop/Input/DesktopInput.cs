using System.Text;
using Glades.Platform.Input;
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Input;

namespace Glades.Desktop.Input;

/// <summary>Reads MonoGame's mouse and keyboard once per frame into the game's <see cref="PolledInput"/>.</summary>
internal sealed class DesktopInput
{
    /// <summary>MonoGame counts 120 wheel units per notch.</summary>
    private const float WheelUnitsPerNotch = 120f;

    private readonly InputSample sample = new();
    private readonly StringBuilder typed = new();
    private int? lastWheel;

    public PolledInput Polled { get; } = new();

    /// <summary>Collects the characters the window's text input (keyboard layout and input method) delivers between samples.</summary>
    public void ListenForText(GameWindow window) => window.TextInput += (_, e) =>
    {
        if (!char.IsControl(e.Character))
        {
            typed.Append(e.Character);
        }
    };

    /// <summary>
    /// Samples the devices for the frame that begins. Without the focus every key and button reads
    /// as released, so a key held while the player switched windows does not stay stuck.
    /// </summary>
    public void Sample(bool hasFocus, int screenHeight)
    {
        var mouse = Mouse.GetState();
        var wheel = mouse.ScrollWheelValue;
        var wheelDelta = lastWheel is int last ? (wheel - last) / WheelUnitsPerNotch : 0f;
        lastWheel = wheel;

        sample.ReleaseAll();
        sample.PointerX = mouse.X;
        sample.PointerY = screenHeight - mouse.Y;
        if (hasFocus)
        {
            sample.TypedText = typed.ToString();
            sample.ScrollDelta = wheelDelta;
            sample.SetHeld(PointerButton.Primary, mouse.LeftButton == ButtonState.Pressed);
            sample.SetHeld(PointerButton.Secondary, mouse.RightButton == ButtonState.Pressed);
            sample.SetHeld(PointerButton.Middle, mouse.MiddleButton == ButtonState.Pressed);
            foreach (var key in Keyboard.GetState().GetPressedKeys())
            {
                sample.SetHeld(KeyMap.ToKeyCode(key), true);
            }
        }

        typed.Clear();
        Polled.BeginFrame(sample);
    }
}
