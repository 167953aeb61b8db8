using Glades.Content;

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

    /// <summary>One shake of this machine's camera; the shake is the camera's own, outside the match.</summary>
    private void ShakeCamera() => general.services.cameraMoves.ScreenShake();

    /// <summary>One of the cheers at a boss's fall (or none), then the allies' bubbles are silenced for a while.</summary>
    private void CheerBossDefeated()
    {
        switch (SpeechNumber(3.99f))
        {
            case 0:
                Say(PhraseSlot.Fill(Phrase("creature_talk_monster_is_dead_sentence"), general.selectedMonsterHuntType?.name ?? ""), 4000);
                break;
            case 1:
                Say(Phrase("creature_talk_hurray_1"));
                break;
            case 3:
                Say(Phrase("creature_talk_hurray_2"));
                break;
        }

        SilenceAlliesTextsInCircle(ShoutSilence, ShoutSilenceMiss);
    }

    /// <summary>The burning and freezing particles stay where the thing died, for the views to fade out.</summary>
    private void DropStatusParticles() => generateMap?.effects?.DropStatusParticles(this, currentPos, circle);
}
