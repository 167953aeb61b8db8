using Glades.Content;
using Glades.Core;
using Glades.World;

namespace Glades.Things;

public sealed partial class Thing
{
    /// <summary>
    /// Applies one hit: armour and the dealer's bonus, the battle moment of the circle, knock-back, waking,
    /// the dealer's experience and life steal, death with the kill credited, the health bar, then the call
    /// for help and the side-step. A destroyed dealer counts as none. A death does not cut the hit short.
    /// </summary>
    public void TakeDamage(int toriginalAmount, Thing? dealingThing, int ignoreVisualAndXpGain, int dontTargetDealingThing, V2Int knockingPos, int knockBackDistance, int dontGetXp, int tarmorMultiplier)
    {
        var dealer = dealingThing is { IsDestroyed: false } ? dealingThing : null;
        var bonus = dealer?.thingType == null ? 0L : CombatRules.ArmoredBonus(toriginalAmount, dealer.thingType.damageFactorToArmored);
        var dealt = CombatRules.DealtAmount(toriginalAmount, bonus, damageTakeFactor, tarmorMultiplier);
        hp = unchecked(hp - dealt);
        MarkBattleMoment();

        if (knockBackDistance != 0)
        {
            GetKnockedBack(knockingPos, knockBackDistance);
        }

        if (ignoreVisualAndXpGain == 0)
        {
            FlashVisualsForDamage();
        }

        if (IsAsleep() && (dealer == null || dealer.thingType is not { targetSleepDuration: > 0 }))
        {
            sleepingUntil = 0;
            if (sleepingInitially == 1)
            {
                WakeAlliesInCircle();
            }
        }

        Player? fraggingPlayer;
        if (dealer != null)
        {
            fraggingPlayer = dealer.player;
            if (ignoreVisualAndXpGain == 0 && dontGetXp == 0 && !dealer.IsSpawnerBuilding())
            {
                dealer.GainXp(thingType?.xpForFight ?? 0);
            }

            if (dealer.thingType is { lifeStealFactor: not 0 } dealerKind && thingType is { isBuilding: <= 0 })
            {
                dealer.GainHealth(CombatRules.LifeSteal(dealt, dealerKind.lifeStealFactor), 1);
            }
        }
        else
        {
            fraggingPlayer = playerThatAppliedBurnOrPoison;
        }

        if (hp <= 0)
        {
            if (dontGetXp == 0 && dealer != null && ignoreVisualAndXpGain == 0 && xpRewardPool > 0 && !dealer.IsSpawnerBuilding())
            {
                dealer.GainXp(xpRewardPool);
                xpRewardPool = 0;
            }

            DestroyDetailed(fraggingPlayer, dealer, 1, 0);
        }

        UpdateHealthBar();
        if (dealer != null && !ReferenceEquals(dealer.player, player) && dontTargetDealingThing == 0)
        {
            CallForHelp(dealer);
            if (IsMoving() == 0 && !IsAttackAnimationPlaying() && targetThing == null)
            {
                MoveToRandomNearbyPoint();
            }
        }
    }

    /// <summary>
    /// One victim's share of a splash at <paramref name="dist"/> from its centre among
    /// <paramref name="targetsCount"/> victims, then the hit, pushed by the dealing kind's knock-back.
    /// </summary>
    public void TakeDamageAOE(int toriginalAmount, Thing? dealingThing, int ignoreVisualAndXpGain, int dontTargetDealingThing, V2Int knockingPos, int knockBackDistance, int dontGetXp, int tarmorMultiplier, ThingType? dealingThingType, int dist, int targetsCount, int tsplashRadius)
    {
        _ = (ignoreVisualAndXpGain, dontTargetDealingThing, knockBackDistance, tarmorMultiplier);
        var amount = CombatRules.SplashAmount(toriginalAmount, dist, tsplashRadius, targetsCount);
        TakeDamage(amount, dealingThing, 0, 0, knockingPos, dealingThingType?.knockBackDistance ?? 0, dontGetXp, 1000);
    }

    /// <summary>
    /// Hits every valid thing within the radius in this circle and the circles joined to it, each first
    /// with this kind's statuses. Allies in this circle are hit only by a kind that hurts allies (this
    /// thing too); in joined circles any thing that can be attacked is hit.
    /// </summary>
    public void DealSplashDamage(int amount, int tsplashRadius, int knockBackDistance = 0)
    {
        _ = knockBackDistance;
        var c = circle;
        var kind = thingType;
        if (c == null || kind == null)
        {
            return;
        }

        var victims = new List<Target<Thing>>();
        CollectSplashVictims(c, tsplashRadius, kind.splashDealsDamagesAllies >= 1, victims);
        foreach (var joined in c.connectedCircles)
        {
            CollectSplashVictims(joined, tsplashRadius, tsplashRadius >= 1, victims);
        }

        var knockingPos = new V2Int(currentPos.x, currentPos.y);
        foreach (var victim in victims)
        {
            ApplyPoisonAndOthersToAThing(victim.thing);
            victim.thing.TakeDamageAOE(amount, this, 0, 0, knockingPos, 0, 0, 1000, kind, victim.dist, victims.Count, tsplashRadius);
        }
    }

    /// <summary>1 for a living thing that is no dummy and whose kind has no death effect other than exploding (1).</summary>
    public int ValidForSplashDamage() =>
        hp > 0 && thingType is { effectOnFragger: 1 } or { effectOnFragger: -1, isDummy: <= 0 } ? 1 : 0;

    /// <summary>A building that spawns things on its own; it never gains experience from fighting.</summary>
    public bool IsSpawnerBuilding() => thingType is { isBuilding: >= 1 } kind && kind.noTargetSpawnThingTypes.Count > 0;

    private void CollectSplashVictims(Circle c, int radius, bool alliesToo, List<Target<Thing>> victims)
    {
        var things = c.things;
        for (var i = 0; i < things.Count; i++)
        {
            var t = things[i];
            var cba = t.thingType?.canBeAttacked ?? 0;
            var hittable = (!ReferenceEquals(t.player, player) && cba == 1) || (alliesToo && cba >= 1);
            if ((t.ValidForSplashDamage() == 1 || ReferenceEquals(t, targetThing)) && hittable)
            {
                var dist = V2Int.Distance(currentPos, t.currentPos);
                if (dist <= radius)
                {
                    victims.Add(new Target<Thing>(t, dist));
                }
            }
        }
    }

    /// <summary>The circle's last battle moment for this thing's player, read by the computer opponents.</summary>
    private void MarkBattleMoment()
    {
        var moments = circle?.aiLastBattleEndedMoments;
        var id = player?.id ?? -1;
        if (moments != null && id >= 0 && id < moments.Count)
        {
            moments[id] = general.levelDuration;
        }
    }

    /// <summary>Idle fighters of this thing's player in its circle, this thing included, take the dealer as their target.</summary>
    private void CallForHelp(Thing dealer)
    {
        var things = circle?.things;
        if (things == null)
        {
            return;
        }

        var humanOwner = player is { isHumanPlayer: >= 1 };
        for (var i = 0; i < things.Count; i++)
        {
            var t = things[i];
            if (ReferenceEquals(t.player, player) && t.WouldAnswerCallAgainst(dealer, humanOwner))
            {
                t.targetThing = dealer;
            }
        }
    }

    private bool WouldAnswerCallAgainst(Thing dealer, bool humanOwner)
    {
        var kind = thingType;
        if (kind is not { canAttack: 1 } || (kind.isWorker != 0 && kind.isHalfTimeWorker < 1) || targetThing != null || IsAsleep())
        {
            return false;
        }

        if ((IsMoving() == 1 && ignoreTargetSeekingUntilStop != 0) || (humanOwner && kind.range <= general.meleeRange))
        {
            return false;
        }

        return CanMoveToPoint(dealer.currentPos.x, dealer.currentPos.y, 0) == 1 || V2Int.Distance(currentPos, dealer.currentPos) < kind.range;
    }
}
