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
        // Circles play no ambient sound.
        _ = soundSetting;
    }

    /// <summary>Shows the circle's drawings, its things, corpses and connection things.</summary>
    public void ShowVisualsOfCirclesAndCircleThings()
    {
        // Nothing to show: the world view draws a circle from its visibility flag.
    }

    /// <summary>Hides the circle's drawings, things, corpses and connection things and removes its badge.</summary>
    private void HideVisualsOfCirclesAndCircleThings()
    {
        // Nothing to hide: the world view draws a circle from its visibility flag.
    }

    /// <summary>The circle's badge, made when the circle is first shown.</summary>
    private void CreateBadgeIfMissing()
    {
        // Circles show no badge.
    }
}
