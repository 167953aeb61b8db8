namespace Glades.Things;

/// <summary>
/// What fighting shows: status overlays, flashes, the health bar and the attack animation
/// (its sounds are in Thing.Sounds). Views read the thing's state to draw them, so these calls change
/// nothing in the match.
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
        // Looks: the sprite shows its resting frame.
    }

    private void StartAttackingAnimation(int frame)
    {
        // Looks: the attack animation from the given frame.
        _ = frame;
    }

    private void FlashVisualsForDamage()
    {
        // Looks: the damage flash.
    }

    private void FlashVisualsForHeal()
    {
        // Looks: the heal flash.
    }

    private void UpdateHealthBar()
    {
        // Looks: the health bar reads hp and hpMax.
    }
}
