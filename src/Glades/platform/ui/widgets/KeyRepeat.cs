using Glades.Platform.Input;

namespace Glades.Platform.Ui;

/// <summary>
/// Repeats a held key: it fires in the frame the key goes down, then after <see cref="Delay"/> seconds
/// every <see cref="Interval"/> seconds while it stays held. Only the key pressed last repeats.
/// </summary>
public sealed class KeyRepeat
{
    private KeyCode current;
    private float heldFor;
    private float nextAt;

    public float Delay { get; set; } = 0.5f;

    public float Interval { get; set; } = 0.05f;

    /// <summary>Whether <paramref name="key"/> acts in this frame; call once a frame per key of interest, with the frame's length.</summary>
    public bool Fires(IInput input, KeyCode key, float frameSeconds)
    {
        if (input.GetKeyDown(key))
        {
            (current, heldFor, nextAt) = (key, 0f, Delay);
            return true;
        }

        if (key != current || !input.GetKey(key))
        {
            if (key == current && !input.GetKey(key))
            {
                current = KeyCode.None;
            }

            return false;
        }

        heldFor += frameSeconds;
        if (heldFor + 1e-4f < nextAt)
        {
            return false;
        }

        nextAt += MathF.Max(Interval, FrameClock.FrameSeconds);
        return true;
    }
}
