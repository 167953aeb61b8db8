using System.Runtime.InteropServices;
using Glades.Core;
using Glades.World;

namespace Glades.Things;

public sealed partial class Arrow
{
    /// <summary>
    /// One step of a line attack: every thing of another player within the kind's line radius in this
    /// circle and the circles joined to it takes the step's share of the damage per second, at least the
    /// splash floor. Things with a death effect, dummies and dead things are passed by.
    /// </summary>
    public void LineAttack()
    {
        var kind = thingType!;
        UpdateKnockingPos();
        var amount = (int)Math.Clamp(IntMath.Div((long)general.dTime * damage, 1000L), int.MinValue, int.MaxValue);
        var victims = CollectVictims(kind.lineAttackRadius, lineAttack: true);
        foreach (var victim in victims)
        {
            ApplyPoisonsAndOthers(victim.thing);
            victim.thing.TakeDamageAOE(amount, shootingThing, 0, 0, knockingPos, kind.knockBackDistance, 0, 1000, kind, victim.dist, victims.Count, kind.splashRadius);
        }
    }

    /// <summary>
    /// Arrival: a blast over everything of another player within the splash radius (the aimed target
    /// even when it is no valid splash victim), or a hit on the target when it is still within reach
    /// and its object exists (a target killed earlier in the step is hit again): its statuses whoever owns the
    /// target, its damage only when another player does. A stuck projectile is left unless the kind blasts without a line attack.
    /// </summary>
    public void HitTargetPoint(int dontGainXp)
    {
        var kind = thingType!;
        if (kind.splashRadius >= 1)
        {
            Blast(dontGainXp);
        }
        else if (targetThing is { thingType.canBeAttacked: >= 1 } target && target.ObjectStillExists()
                 && ArrowRules.WithinReach(V2Int.Distance(currentPos, target.currentPos), timeAdjustedRealSpeed))
        {
            if (target.circle is { isVisible: >= 1 })
            {
                target.PlayHitSound(kind, target, 1);
            }

            // The statuses (and the stun draw) reach any target hit, one of the projectile's own player too; only the damage is for another player's.
            ApplyPoisonsAndOthers(target);
            if (!ReferenceEquals(target.player, player))
            {
                target.TakeDamage(damage, shootingThing, 0, 0, startPos, kind.knockBackDistance, dontGainXp, 1000);
            }
        }

        if (kind.splashRadius <= 0 || kind.lineAttackRadius >= 1)
        {
            generateMap?.CreateDeadArrow(currentPos.x, currentPos.y, StuckRotation(kind), circle, kind);
        }

        Remove();
    }

    /// <summary>The heading the projectile is drawn with as it ends, for its stuck remains; a spinning kind's spin is its view's and is not kept.</summary>
    private System.Numerics.Quaternion StuckRotation(Content.ThingType kind) => kind.arrowRotateSpeed == -1f
        ? System.Numerics.Quaternion.CreateFromAxisAngle(System.Numerics.Vector3.UnitZ, ArrowRules.HeadingDegrees(hspeed, vspeed, visualVspeed, unitVector.magnitude) / 57.29578f)
        : System.Numerics.Quaternion.Identity;

    private void Blast(int dontGainXp)
    {
        var kind = thingType!;
        UpdateKnockingPos();
        if (kind.lineAttackRadius <= 0 && circle is { isVisible: 1 })
        {
            general.services.cameraMoves.ScreenShake();
            generateMap?.CreateSplashEffect(currentPos.x, currentPos.y, kind);
            var sound = general.services.manageSound;
            sound.PlaySoundInWorldRandom(kind.freezeDuration >= 1 ? sound.table.magicHitFreeze : sound.table.explosionSounds, currentPos, 0);
        }

        var victims = CollectVictims(kind.splashRadius, lineAttack: false);
        foreach (var victim in victims)
        {
            ApplyPoisonsAndOthers(victim.thing);
            victim.thing.TakeDamageAOE(damage, shootingThing, 0, 0, knockingPos, kind.knockBackDistance, dontGainXp, 1000, kind, victim.dist, victims.Count, kind.splashRadius);
        }
    }

    /// <summary>
    /// The victims within <paramref name="radius"/>, in the order of this circle's things, then each joined circle's.
    /// The list is the projectile's own, refilled at each call: a line attack collects at every step.
    /// </summary>
    private List<Target<Thing>> CollectVictims(int radius, bool lineAttack)
    {
        var victims = victimsScratch ??= [];
        victims.Clear();
        var c = circle;
        if (c == null)
        {
            return victims;
        }

        CollectVictims(c, radius, lineAttack, victims);
        foreach (var joined in c.connectedCircles)
        {
            CollectVictims(joined, radius, lineAttack, victims);
        }

        return victims;
    }

    private void CollectVictims(Circle c, int radius, bool lineAttack, List<Target<Thing>> victims)
    {
        // Nothing here changes the circle's things, the projectile's owner or its position.
        var shooter = player;
        var (x, y) = (currentPos.x, currentPos.y);
        foreach (var t in CollectionsMarshal.AsSpan(c.things))
        {
            var taken = lineAttack
                ? t.CanBeFoughtByPlayer(shooter) == 1 && t.thingType is { effectOnFragger: -1 } && t.ValidForSplashDamage() == 1
                : (t.ValidForSplashDamage() == 1 || ReferenceEquals(t, targetThing)) && t.CanBeFoughtByPlayer(shooter) == 1;
            if (!taken)
            {
                continue;
            }

            // The root is taken only for a thing within the radius; the test on the square sum gives the same answer.
            var pos = t.currentPos;
            if (V2Int.DistanceIsAtMost(x, y, pos.x, pos.y, radius))
            {
                victims.Add(new Target<Thing>(t, V2Int.Distance(x, y, pos.x, pos.y)));
            }
        }
    }
}
