namespace Glades.Things;

/// <summary>A healer heals and cures a thing of its own owner.</summary>
public sealed partial class Thing
{
    /// <summary>How much more a healer heals, and learns, when no hostile thing stands in its circle or a connected one.</summary>
    public const int QuietHealFactor = 4;

    /// <summary>Cures the target's poison and heals it; a target at full health is dropped.</summary>
    public void HealAtTarget()
    {
        var kind = thingType;
        var target = targetThing;
        if (kind == null || target?.thingType is not { canBeHealed: >= 1 } || kind.healAmount == 0
            || !ReferenceEquals(target.player, player) || nonFightActivityCoolDown > 0)
        {
            return;
        }

        nonFightActivityCoolDown = kind.nonFightActivityCoolDown;
        target.RemovePoison();
        var quiet = player != null && circle != null && circle.HasNoHostilesAlsoInConnectedCircles(player) > 0 ? QuietHealFactor : 1;
        var amount = ThingWorkRules.HealAmount(quiet, kind.healAmount, target.hpMax, target.hp);
        if (amount != 0)
        {
            target.GainHealth(amount, 1);
            GainXp(quiet * 1000);
            if (target.circle is { isVisible: 1 })
            {
                var sound = general.services.manageSound;
                sound.PlaySoundInWorldRandom(sound.table.heal, target.currentPos, 0);
            }
        }

        if (target.hp >= target.hpMax)
        {
            ResetTargetThing();
        }
    }
}
