namespace Glades.World;

/// <summary>Circle operations the game calls that have no effect: a capture plays no sound and no shout.</summary>
public sealed partial class Circle
{
    /// <summary>The capture sound and the claim shout when the local player takes the circle.</summary>
    private void AnnounceCaptureToLocalPlayer()
    {
        // Silent: no capture sound or claim shout is played.
    }
}
