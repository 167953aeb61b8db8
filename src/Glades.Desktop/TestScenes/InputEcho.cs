using System.Globalization;
using Glades.Platform;
using Glades.Platform.Input;

namespace Glades.Desktop.TestScenes;

/// <summary>
/// Writes every press and release the game sees to the log, with the pointer in screen and world
/// units, so a window test can send real input and read back what arrived. Escape quits.
/// </summary>
internal sealed class InputEcho : Component
{
    private static readonly KeyCode[] Keys = Enum.GetValues<KeyCode>();
    private static readonly PointerButton[] Buttons = Enum.GetValues<PointerButton>();

    protected override void OnStarted() => Log.Info("Input echo ready.");

    protected override void OnFrame()
    {
        var input = Services.Input;
        foreach (var key in Keys)
        {
            if (input.GetKeyDown(key))
            {
                Log.Info($"Input: key down {key}");
            }

            if (input.GetKeyUp(key))
            {
                Log.Info($"Input: key up {key}");
            }
        }

        if (input.GetKeyDown("space"))
        {
            Log.Info("Input: name 'space' down");
        }

        foreach (var button in Buttons)
        {
            if (input.GetButtonDown(button) || input.GetButtonUp(button))
            {
                var (wx, wy) = Services.Camera.ScreenToWorld(input.PointerX, input.PointerY);
                Log.Info(string.Create(
                    CultureInfo.InvariantCulture,
                    $"Input: {button} {(input.GetButtonDown(button) ? "down" : "up")} at screen ({input.PointerX:0}, {input.PointerY:0}) world ({wx:0.00}, {wy:0.00})"));
            }
        }

        if (input.ScrollDelta != 0f)
        {
            Log.Info(string.Create(CultureInfo.InvariantCulture, $"Input: scroll {input.ScrollDelta:0.##}"));
        }

        if (input.GetKeyDown(KeyCode.Escape))
        {
            Services.Screen.Quit();
        }
    }
}
