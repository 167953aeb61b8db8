namespace Glades.Things;

/// <summary>What a death shows and plays; none of it changes the match.</summary>
public sealed partial class Thing
{
    private void PlayWorldSound(string listName)
    {
        // Sound: one entry of the sound manager's list at the thing's position.
        _ = listName;
    }

    private void PlayInterfaceSound(string soundName)
    {
        // Sound: an interface sound at its own volume.
        _ = soundName;
    }

    private void ShowBubble(string text, int duration)
    {
        // Interface: a speech bubble over the thing.
        _ = (text, duration);
    }

    private void ShakeCamera()
    {
        // Camera: one shake.
    }

    private void CheerBossDefeated()
    {
        // Speech: one of the cheers at a boss's fall, then the allies' bubbles are silenced for a while.
    }

    private void DropStatusParticles()
    {
        // Looks: the burning and freezing particles fall where the thing died.
    }

    /// <summary>1 when the thing is in the local selection; the interface answers, a headless match selects nothing.</summary>
    private int IsLocallySelected() => 0;
}
