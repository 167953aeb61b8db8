using Glades.Platform.Input;

namespace Glades.Tests.Platform.Input;

/// <summary>
/// A game run with hand-fed input: every <see cref="Frame"/> hands the snapshot to the input, as the
/// window does, and runs one scene frame.
/// </summary>
internal abstract class HandFedRig
{
    protected PolledInput Input { get; } = new();

    private readonly InputSample sample = new();

    /// <summary>Runs one frame of the game.</summary>
    protected abstract void RunFrame();

    public void Frame(int count = 1)
    {
        for (var i = 0; i < count; i++)
        {
            Input.BeginFrame(sample);
            RunFrame();
        }
    }

    public void MoveTo(float x, float y) => (sample.PointerX, sample.PointerY) = (x, y);

    public void Press() => sample.SetHeld(PointerButton.Primary, true);

    public void Release() => sample.SetHeld(PointerButton.Primary, false);

    public void Hold(KeyCode key, bool held) => sample.SetHeld(key, held);

    /// <summary>Presses a key in one frame and releases it in the next.</summary>
    public void Tap(KeyCode key)
    {
        Hold(key, true);
        Frame();
        Hold(key, false);
        Frame();
    }

    /// <summary>Presses the primary button at a screen point in one frame and releases it in the next.</summary>
    public void Click((float X, float Y) at)
    {
        MoveTo(at.X, at.Y);
        Press();
        Frame();
        Release();
        Frame();
    }
}
