using Glades.Core;

namespace Glades.Things;

public sealed partial class Thing
{
    public const string ManualAnimationStatic = "static";
    public const string ManualAnimationAttacking = "attacking";

    /// <summary>The distance short of the range at which a computer or neutral archer may give up a target in another circle.</summary>
    public const int FollowUpRangeSlack = 200;

    /// <summary>Chance per mille that such an archer drops its target after a volley.</summary>
    public const int FollowUpDropChance = 200;

    /// <summary>
    /// One attack attempt on the target: checks that it may be attacked here, then, once the cool-down has
    /// run out, a blow in melee (or a splash around this thing) or a volley of projectiles at range.
    /// </summary>
    public void FightAtTarget()
    {
        var t = targetThing;
        var kind = thingType;
        if (t == null || t.IsDestroyed || kind == null || kind.canAttack == 0)
        {
            return;
        }

        if (ReferenceEquals(t.player, player))
        {
            if (t.thingType is { ownerIsCircleOwner: >= 1, canBeAttacked: >= 1 })
            {
                ResetTargetThing();
            }

            return;
        }

        if (t.thingType is not { canBeAttacked: 1 })
        {
            return;
        }

        // The distance takes a root: it is taken only for a target in a circle this thing cannot enter, and for a volley.
        if (t.circle != null && !ReferenceEquals(t.circle, circle) && CanMoveToCircle(t.circle) != 1 && V2Int.Distance(currentPos, t.currentPos) >= kind.range)
        {
            ResetTargetThing();
            return;
        }

        if (kind.range >= general.meleeRange && kind.isTransporter <= 0)
        {
            seekTargetsInConnectedCircle = t.circle;
        }

        if (!IsAttackAnimationPlaying())
        {
            StartAttackingAnimation(0);
        }

        if (coolDown > 0)
        {
            return;
        }

        coolDown = kind.coolDown;
        if (kind.spritesAttacking != null)
        {
            StartAttackingAnimation(kind.actualAttackFrame);
        }

        if (kind.range <= general.meleeRange)
        {
            StrikeInMelee(t);
        }
        else
        {
            Volley(t, V2Int.Distance(currentPos, t.currentPos));
        }
    }

    private void StrikeInMelee(Thing t)
    {
        var kind = thingType!;
        if (circle is { isVisible: 1 })
        {
            PlayHitSound(kind, t, 0);
        }

        if (kind.splashRadius > 0)
        {
            DealSplashDamage(damage, kind.splashRadius);
            return;
        }

        ApplyPoisonAndOthersToAThing(t);
        t.TakeDamage(damage, this, 0, 0, new V2Int(currentPos.x, currentPos.y), kind.knockBackDistance, 0, 1000);
    }

    private void Volley(Thing t, int distance)
    {
        var kind = thingType!;
        if (circle is { isVisible: 1 })
        {
            PlayLaunchSound(kind.rangedWeaponType);
        }

        for (var i = 0; i < kind.projectileCount; i++)
        {
            generateMap?.CreateArrow(this, new V2Int(currentPos.x, currentPos.y), kind, circle, player, t, 0, kind.arrowOffY, this, null, damage, null);
        }

        if (IsMoving() != 0 || player is not { isHumanPlayer: <= 0 } || ReferenceEquals(t.circle, circle) || distance < kind.range - FollowUpRangeSlack)
        {
            return;
        }

        if (circle != null && circle.ContainsHostilesToPlayer(player) <= 0)
        {
            MoveToThing(t);
        }

        if (general.rnd.ValueInt() < FollowUpDropChance)
        {
            ResetTargetThing();
        }
    }
}
