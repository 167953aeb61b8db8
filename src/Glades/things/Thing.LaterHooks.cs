namespace Glades.Things;

/// <summary>
/// Calls of the step and of movement into looks and speech, which the views and the interface
/// carry out; the simulation only calls them. The income label goes to the interface.
/// </summary>
public sealed partial class Thing
{
    private void UpdateVisibilityAndTint()
    {
        // Looks: visibility to the camera and the status tint.
    }

    private void UpdatePointerAndLooks()
    {
        // Input and looks: pointer handling, scale easing, hover state.
    }

    private void UpdateAnimationWithSpeeds()
    {
        // Looks: animation speed.
    }

    private void EndAttackAnimation()
    {
        // Looks: an attack animation returns to its static frame.
    }

    private bool IsAttackAnimationPlaying() => false;

    private void UpdateVisualWithHorisontal()
    {
        // Looks: the sprite turns toward the horizontal speed.
    }

    /// <summary>Turns the thing toward its target.</summary>
    public void UpdateHorisontalDirToTarget()
    {
        // Looks: facing the target.
    }

    private void RefreshScenePosition()
    {
        // Looks: scene position and sorting order while visible.
    }

    private void RefreshLooksForTerrain()
    {
        // Looks: shadow and sprites for the terrain.
    }

    private void RefreshShownInCircle()
    {
        // Looks: shown when the circle or the player is visible, else hidden.
    }

    private void HideBurnVisual()
    {
        // Looks: the burn overlay.
    }

    private void CreateSleepingEffect()
    {
        // Looks: one sleeping mark.
    }

    /// <summary>The thing says it is bored.</summary>
    public void SayImBored()
    {
        // Speech.
    }

    private void ShowIncomeLabel(int resourceId, int amount) => ShowResourceLabel(currentPos, resourceId, amount);
}
