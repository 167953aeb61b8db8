using Glades.Core;

namespace Glades.World;

/// <summary>
/// What only the screen sees of a circle: its drawings, badge and ambient sound. None of it
/// changes the match or draws from the match generator.
/// </summary>
public sealed partial class Circle
{
    /// <summary>The terrain's looping ambient sound while it plays; never part of the match state.</summary>
    public IAudioObject? ambientAudioSource;

    /// <summary>Starts, re-levels or removes the terrain's ambient sound (0 or less removes it).</summary>
    public void ResetSoundBasedOnSoundSetting(int soundSetting)
    {
        if (soundSetting <= 0)
        {
            ambientAudioSource?.DestroyObject();
            ambientAudioSource = null;
            return;
        }

        if (ambientAudioSource != null)
        {
            ambientAudioSource.SetVolume(general.soundSetting / 1000f);
            return;
        }

        var sound = general.services.manageSound;
        var list = sound.table.GetSoundListFromAmbientSoundType(terrainType?.ambientSoundType ?? -1);
        ambientAudioSource = sound.PlaySoundInWorldRandom(list, currentPos, 1);
    }

    /// <summary>Shows the circle's drawings, its things, corpses and connection things.</summary>
    public void ShowVisualsOfCirclesAndCircleThings()
    {
        // The world view draws the circle and its things from its visibility flag.
        ShowDeadThings();
    }

    /// <summary>Hides the circle's drawings, things, corpses and connection things and removes its badge.</summary>
    private void HideVisualsOfCirclesAndCircleThings()
    {
        // The world view draws the circle and its things from its visibility flag.
        HideDeadThings();
    }

    /// <summary>The circle's badge, made when the circle is first shown.</summary>
    private void CreateBadgeIfMissing()
    {
        // Circles show no badge.
    }
}
