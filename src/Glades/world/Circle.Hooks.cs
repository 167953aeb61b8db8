namespace Glades.World;

/// <summary>What a capture announces to the local player: the capture sound (no shout is played).</summary>
public sealed partial class Circle
{
    /// <summary>The capture sound when the local player takes the circle.</summary>
    private void AnnounceCaptureToLocalPlayer()
    {
        var sound = general.services.manageSound;
        sound.PlaySoundInWorld(sound.table.circleGetSound, currentPos, 1f, 0);
    }
}
