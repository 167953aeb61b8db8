using Glades.Core;
using Glades.Things;

namespace Glades.World;

public sealed partial class AI
{
    /// <summary>The things one sending selects, reused from call to call.</summary>
    private readonly List<Thing> sentThings = [];

    /// <summary>
    /// A raid wave of a passive faction: when raids are free, the quiet time is over and its raid
    /// timer has run out, each circle it holds in peace (one draw per visited circle: about half
    /// are skipped) sends its things to a neighbour, until the count passes the limit.
    /// </summary>
    public void BasicAgressiveUpdate(int i)
    {
        var g = general!;
        var p = g.players[i];
        if (sentAttacks >= maxAttacks
            || g.levelDuration <= ComputerRules.FirstRaidQuietTime(timeBeforeFirstAttack, g.difficulty)
            || aiAttackTimers[i] >= 1)
        {
            return;
        }

        aiAttackTimers[i] = aiAttackTimerMaxs[i];
        var circles = g.circles;
        for (var k = 0; k < circles.Count; k++)
        {
            var c = circles[k];
            if (Rnd.Range(0, 10) > 4)
            {
                continue;
            }

            if (!ReferenceEquals(c.owner, p) || c.terrainType is { everyBodySleepsInitially: > 0 } || ReferenceEquals(c, g.bossCircle)
                || c.HasNoHostiles(p) != 1 || c.HasPlayersThings(p) != 1)
            {
                continue;
            }

            var target = c.ConnectedHostileEverDiscoveredCircleRandomDeterministic() ?? c.ConnectedFriendlyEverDiscoveredCircleRandomDeterministic();
            if (target == null || ReferenceEquals(target, g.bossCircle))
            {
                continue;
            }

            SendCircleToAttackCircle(c, target, p, 0);
            sentAttacks++;
            if (removeOneSentAttackTimer == -999)
            {
                removeOneSentAttackTimer = removeOneSentAttackTimerMax;
            }

            if (sentAttacks > maxAttacks)
            {
                break;
            }
        }
    }

    /// <summary>
    /// Sends the player's mobile fighters and transporters of a circle that can walk the target's
    /// terrain and are not retreating to a random point of the target as an attack move. With
    /// <paramref name="skipUnitsSmartly"/> the hurt and the domestic stay behind.
    /// </summary>
    public void SendCircleToAttackCircle(Circle c, Circle goToCircle, Player tplayer, int skipUnitsSmartly)
    {
        var g = general!;
        sentThings.Clear();
        foreach (var t in c.things)
        {
            if (t.IsDestroyed || !ReferenceEquals(t.player, tplayer) || t.thingType is not { } kind)
            {
                continue;
            }

            if (kind.isMobile <= 0 || (kind.canAttack <= 0 && kind.isTransporter <= 0) || t.ignoreTargetSeekingUntilStop > 0)
            {
                continue;
            }

            if (skipUnitsSmartly > 0 && (ThingIsReasonableToRetreat(t) || kind.isDomesticUnitForAI >= 1))
            {
                continue;
            }

            var terrain = goToCircle.terrainType;
            var walks = terrain != null
                && ((kind.waterWalkingType >= 1 && terrain.isWater > 0) || (kind.groundWalkingType >= 1 && terrain.isGround >= 1));
            if (walks)
            {
                sentThings.Add(t);
            }
        }

        foreach (var t in sentThings)
        {
            t.ScreamCharge();
            t.MoveToRandomPointInCircle(goToCircle, 1);
            if (g.activeAIStrength >= 500)
            {
                t.seekTargetsInConnectedCircle = goToCircle;
            }
        }

        if (sentThings.Count > 0 && goToCircle.owner != null && ReferenceEquals(goToCircle.owner, g.locallyControlledPlayer))
        {
            WarnLocalPlayerOfAttack(goToCircle);
        }

        sentThings.Clear();
    }

    /// <summary>The under-attack badge over a circle of the local player, unless the camera is near it or a badge is already there; only looks and sound.</summary>
    private void WarnLocalPlayerOfAttack(Circle target)
    {
        var services = general!.services;
        if (services.cameraMoves.DistanceFromV2Point(target.currentPos) > 7.0f
            && services.manageUI.EventBadgeOfTypeForPointExists(0, target.currentPos) == 0)
        {
            services.manageUI.CreateEventBadge(0, target.currentPos);
        }
    }

    /// <summary>Whether a thing should leave the fight (see <see cref="ComputerRules.IsReasonableToRetreat"/>); no for a missing or destroyed thing.</summary>
    public bool ThingIsReasonableToRetreat(Thing? t)
    {
        if (t == null || t.IsDestroyed || t.thingType is not { } kind)
        {
            return false;
        }

        var safe = t.player is { } owner && owner.id >= 0 && owner.id < mainSafeCircles.Count && mainSafeCircles[owner.id] is { } s && ReferenceEquals(t.circle, s);
        return ComputerRules.IsReasonableToRetreat(kind, t.hp, t.hpMax, t.xp, t.xpMax, safe);
    }

    /// <summary>
    /// Whether a circle is safe for a player: its last fight there ended at least
    /// <paramref name="minTimeSinceLastKnowBattle"/> ms ago, its terrain does not poison and it
    /// holds nothing hostile to the player.
    /// </summary>
    public bool CircleIsSafe(Player p, Circle c, int minTimeSinceLastKnowBattle)
    {
        return general!.levelDuration >= unchecked(LastBattle(c, p) + minTimeSinceLastKnowBattle)
            && (c.terrainType == null || c.terrainType.poisonDuration <= 0)
            && c.HasNoHostiles(p) == 1;
    }
}
