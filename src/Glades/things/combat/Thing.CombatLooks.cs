namespace Glades.Things;

/// <summary>
/// What fighting shows: status overlays, flashes, the health bar and the attack animation
/// (its sounds are in Thing.Sounds). Views read the thing's state to draw them; these calls only leave
/// marks for the views (<see cref="lookMarks"/>), so they change nothing in the match.
/// </summary>
public sealed partial class Thing
{
    private void ShowPoisonVisual()
    {
        // Looks: the poison overlay follows poisonDuration.
    }

    private void HidePoisonVisual()
    {
        // Looks: the poison overlay follows poisonDuration.
    }

    private void ShowBurnVisual()
    {
        // Looks: the burn overlay follows burnDuration.
    }

    private void ShowFreezeVisual()
    {
        // Looks: the freeze overlay follows freezeDuration.
    }

    private void HideFreezeVisual()
    {
        // Looks: the freeze overlay follows freezeDuration.
    }

    private void ShowStunVisual()
    {
        // Looks: the stun overlay follows stunDuration.
    }

    private void HideStunVisual()
    {
        // Looks: the stun overlay follows stunDuration.
    }

    private void ShowStaticAnimation()
    {
        manualAnimation = ManualAnimationStatic;
        staticLookRequested = 1;
    }

    private void StartAttackingAnimation(int frame)
    {
        manualAnimation = ManualAnimationAttacking;
        lookMarks.attackFrame = frame;
    }

    private void FlashVisualsForDamage() => lookMarks.damageFlash = true;

    /// <summary>Healing a thing at full health heals nothing, so it shows no flash.</summary>
    private void FlashVisualsForHeal() => lookMarks.healFlash |= hp < hpMax;

    private void UpdateHealthBar()
    {
        // Looks: the health bar reads hp and hpMax.
    }
}
