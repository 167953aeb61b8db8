using System.Runtime.CompilerServices;

namespace Glades.Things;

/// <summary>
/// Calls of the step and of movement into looks and speech, which the views and the interface
/// carry out; the simulation only calls them, and those that
/// need more than the thing's state leave marks for the views (<see cref="lookMarks"/>). The income label goes to the interface.
/// </summary>
public sealed partial class Thing
{
    private void UpdateVisibilityAndTint()
    {
        // Looks: visibility to the camera and the status tint.
    }

    private void UpdatePointerAndLooks(int dTime)
    {
        // The pointer, hover, selection and the double-press window are the interface's, read once per frame;
        // scale easing is the views'.
    }

    /// <summary>Refreshes the animation speeds of the look, after a change of the rendering quality too.</summary>
    public void UpdateAnimationWithSpeeds()
    {
        // Looks: animation speed.
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private void EndAttackAnimation()
    {
        manualAnimation = ManualAnimationStatic;
        staticLookRequested = 1;
    }

    /// <summary>The views have carried the look marks out: all of them are forgotten.</summary>
    public void ClearLookMarks()
    {
        lookMarks.Clear();
        staticLookRequested = 0;
    }

    private bool IsAttackAnimationPlaying() => manualAnimation == ManualAnimationAttacking;

    private void UpdateVisualWithHorisontal()
    {
        // Looks: the sprite turns toward the horizontal speed.
    }

    /// <summary>Turns the thing toward its target.</summary>
    public void UpdateHorisontalDirToTarget()
    {
        if (targetThing != null && targetThing.currentPos.x != currentPos.x)
        {
            lookMarks.facing = targetThing.currentPos.x > currentPos.x ? 1 : -1;
        }
    }

    private void RefreshScenePosition()
    {
        // Looks: scene position and sorting order while visible.
    }

    /// <summary>Land or water looks: the views draw the body and shadow from the terrain every frame; the owner marker on this mark.</summary>
    private void RefreshLooksForTerrain() => RefreshOwnerSprite();

    private void RefreshShownInCircle()
    {
        // Looks: shown when the circle or the player is visible, else hidden.
    }

    private void HideBurnVisual()
    {
        // Looks: the burn overlay.
    }

    /// <summary>The sleeping mark over the thing (walls show none).</summary>
    public void CreateSleepingEffect()
    {
        if (thingType?.isWall is not >= 1)
        {
            lookMarks.sleepingMarks++;
        }
    }

    private void ShowIncomeLabel(int resourceId, int amount) => ShowResourceLabel(currentPos, resourceId, amount);
}
