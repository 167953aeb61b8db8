namespace Glades.Things;

/// <summary>What a death shows and plays; none of it changes the match.</summary>
public sealed partial class Thing
{
    /// <summary>One entry of the sound manager's list of that name at the thing's position.</summary>
    private void PlayWorldSound(string listName)
    {
        var sound = general.services.manageSound;
        sound.PlaySoundInWorldRandom(sound.table.List(listName), currentPos, 0);
    }

    /// <summary>The sound manager's single sound of that name as an interface sound at its own volume.</summary>
    private void PlayInterfaceSound(string soundName)
    {
        var sound = general.services.manageSound;
        sound.PlaySound(sound.table.Single(soundName), -1f, 0);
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
}
