namespace Glades.World;

/// <summary>Circle operations whose work belongs to later parts of the game; they are called from here already.</summary>
public sealed partial class Circle
{
    /// <summary>The capture sound and the claim shout when the local player takes the circle.</summary>
    private void AnnounceCaptureToLocalPlayer()
    {
        // Filled in with the circle's sound and the things' speech.
    }
}
