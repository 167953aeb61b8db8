namespace Glades.Platform;

/// <summary>
/// Watches the scene's frame and late-frame callbacks (tests use it to prove a callback left the
/// match as it found it). The scene asks <see cref="Watches"/> for each callback it runs and calls
/// <see cref="Before"/> and <see cref="After"/> around those watched, and <see cref="PhaseEnded"/>
/// after the last callback of each frame and late-frame pass.
/// </summary>
public interface ICallbackWatcher
{
    bool Watches(Component component, bool lateFrame);

    void Before(Component component);

    void After(Component component);

    void PhaseEnded(bool lateFrame);
}
