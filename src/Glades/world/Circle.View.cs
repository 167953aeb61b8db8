namespace Glades.World;

/// <summary>
/// What only the screen sees of a circle: its drawings, badge and ambient sound. None of it
/// changes the match or draws from the match generator.
/// </summary>
public sealed partial class Circle
{
    /// <summary>Starts, re-levels or removes the terrain's ambient sound (0 or less removes it).</summary>
    public void ResetSoundBasedOnSoundSetting(int soundSetting)
    {
        // Filled in with the sound table and playback.
        _ = soundSetting;
    }

    /// <summary>Shows the circle's drawings, its things, corpses and connection things.</summary>
    public void ShowVisualsOfCirclesAndCircleThings()
    {
        // Filled in with the circle's drawings and the things' looks.
    }

    /// <summary>Hides the circle's drawings, things, corpses and connection things and removes its badge.</summary>
    private void HideVisualsOfCirclesAndCircleThings()
    {
        // Filled in with the circle's drawings, the things' looks and the world feedback widgets.
    }

    /// <summary>The circle's badge, made when the circle is first shown.</summary>
    private void CreateBadgeIfMissing()
    {
        // Filled in with the world feedback widgets.
    }
}
