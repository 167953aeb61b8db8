/*
 * Moves one thing's state between memory and a match continuation through a StateExchange. The
 * same run of calls serves saving and loading: most members are passed by ref or as lists, and
 * IsReading guards the few that go through locals and must be put back by hand. Lists are passed
 * without ref, so their contents may change but the list objects on the thing stay the same. The
 * circle has to be exchanged before the wall point, because that call takes the circle as an
 * argument.
 */
using Glades.Things;

namespace Glades.Saves;

public static partial class MatchContinuation
{
    /// <summary>Every shared field of a thing, in the order of its state table.</summary>
    public static void Exchange(StateExchange x, Thing t)
    {
        // The using declaration keeps this scope open until the method ends, also when an exchange
        // below throws.
        using var scope = x.Of(typeof(Thing));
        var content = x.General.manageContent;
        x.Int(nameof(t.permaId), ref t.permaId);
        // Type, player and circle go through locals, so a save hands their values over without
        // assigning anything to the thing.
        var kind = t.thingType;
        x.Content(nameof(t.thingType), ref kind, content.thingTypes, static k => k.id);
        var player = t.player;
        x.Player(nameof(t.player), ref player);
        var circle = t.circle;
        x.Circle(nameof(t.circle), ref circle);
        // Only a read puts the three back. It does so before the remaining fields are exchanged,
        // so if assigning one of them touches a later field, that field's own read still has the
        // last word.
        if (x.IsReading)
        {
            t.thingType = kind;
            t.player = player;
            t.circle = circle;
        }

        // Takes the local circle, which after a read is the one just taken from the file, so this
        // call cannot move above the circle exchange.
        x.WallPoint(nameof(t.wallPoint), ref t.wallPoint, circle);
        x.Int(nameof(t.cameFromLevelUp), ref t.cameFromLevelUp);
        x.Int(nameof(t.preLevelUpThingPid), ref t.preLevelUpThingPid);
        x.Ints(nameof(t.formerPermaIds), t.formerPermaIds);
        x.Int(nameof(t.extraLevelsGained), ref t.extraLevelsGained);
        x.Point(nameof(t.currentPos), ref t.currentPos);
        x.Int(nameof(t.currentCircleArea), ref t.currentCircleArea);
        x.Int(nameof(t.realSpeed), ref t.realSpeed);
        x.Int(nameof(t.speedMultiplier), ref t.speedMultiplier);
        x.Int(nameof(t.speedingUpMultiplier), ref t.speedingUpMultiplier);
        x.Int(nameof(t.vspeed), ref t.vspeed);
        x.Int(nameof(t.hspeed), ref t.hspeed);
        x.Int(nameof(t.facingDirection), ref t.facingDirection);
        x.Points(nameof(t.movementList), t.movementList);
        x.Points(nameof(t.pathfindFailPointsTest), t.pathfindFailPointsTest);
        // The point and its flag travel separately. Nothing here derives certainPosIsSet from
        // whether certainPos has a value.
        x.OptionalPoint(nameof(t.certainPos), ref t.certainPos);
        x.Int(nameof(t.certainPosIsSet), ref t.certainPosIsSet);
        x.OptionalPoint(nameof(t.attackMoveDestination), ref t.attackMoveDestination);
        x.Int(nameof(t.haveBeenStandingTime), ref t.haveBeenStandingTime);
        x.Int(nameof(t.checkForFreePlaceTimer), ref t.checkForFreePlaceTimer);
        x.Int(nameof(t.spriteFlipX), ref t.spriteFlipX);

        x.Int(nameof(t.hp), ref t.hp);
        x.Int(nameof(t.hpMax), ref t.hpMax);
        x.Int(nameof(t.armor), ref t.armor);
        x.Int(nameof(t.damageTakeFactor), ref t.damageTakeFactor);
        x.Int(nameof(t.damage), ref t.damage);
        x.Int(nameof(t.realRegen), ref t.realRegen);
        x.Int(nameof(t.coolDown), ref t.coolDown);
        x.Int(nameof(t.coolDownMultiplier), ref t.coolDownMultiplier);
        x.Int(nameof(t.stunDuration), ref t.stunDuration);
        x.String(nameof(t.manualAnimation), ref t.manualAnimation);
        x.Int(nameof(t.isBoss), ref t.isBoss);
        x.Int(nameof(t.extraLives), ref t.extraLives);
        // The factory builds each orb with a placeholder 0, and the callback then exchanges its
        // type and removed flag. The inner scope closes after each orb, before the thing's next
        // field.
        x.List(nameof(t.orbs), t.orbs, static () => new Orb(0), static (x, o) =>
        {
            using var scope = x.Of(typeof(Orb));
            x.Int(nameof(o.type), ref o.type);
            x.Int(nameof(o.isRemoved), ref o.isRemoved);
        }, 8);
        x.Int(nameof(t.xpRewardPool), ref t.xpRewardPool);
        x.Int(nameof(t.poisonDuration), ref t.poisonDuration);
        x.Int(nameof(t.poisonDps), ref t.poisonDps);
        x.Thing(nameof(t.lastThingThatAppliedPoison), ref t.lastThingThatAppliedPoison);
        x.Int(nameof(t.burnDuration), ref t.burnDuration);
        x.Int(nameof(t.burnDps), ref t.burnDps);
        x.Thing(nameof(t.lastThingThatAppliedBurn), ref t.lastThingThatAppliedBurn);
        // Burn and poison each keep their own source thing but share this one player, so the two
        // effects can name different things and only a single player.
        x.Player(nameof(t.playerThatAppliedBurnOrPoison), ref t.playerThatAppliedBurnOrPoison);
        x.Int(nameof(t.freezeDuration), ref t.freezeDuration);
        // The getter and setter pair stands in for ref, which C# does not allow for members such
        // as properties. A read therefore ends in an ordinary assignment to freezeFactor.
        x.Int(nameof(t.freezeFactor), () => t.freezeFactor, v => t.freezeFactor = v);
        x.Int(nameof(t.beingKnockedBack), ref t.beingKnockedBack);
        x.Point(nameof(t.knockBackTargetPos), ref t.knockBackTargetPos);
        x.Int(nameof(t.delayBeforeKnockback), ref t.delayBeforeKnockback);
        x.Int(nameof(t.sleepingUntil), ref t.sleepingUntil);
        x.Int(nameof(t.sleepingInitially), ref t.sleepingInitially);

        x.Thing(nameof(t.targetThing), ref t.targetThing);
        x.Thing(nameof(t.preferredTargetThing), ref t.preferredTargetThing);
        x.Thing(nameof(t.focusFireTarget), ref t.focusFireTarget);
        // Despite its name this holds a circle reference, not a flag.
        x.Circle(nameof(t.seekTargetsInConnectedCircle), ref t.seekTargetsInConnectedCircle);
        x.Int(nameof(t.ignoreTargetSeekingUntilStop), ref t.ignoreTargetSeekingUntilStop);
        x.Int(nameof(t.moveAgainToTargetTimer), ref t.moveAgainToTargetTimer);
        x.Int(nameof(t.seekTargetTimer), ref t.seekTargetTimer);

        x.Int(nameof(t.resourceAmountTotal), ref t.resourceAmountTotal);
        x.Content(nameof(t.preferredResource), ref t.preferredResource, content.resourceTypes, static r => r.id);
        x.Content(nameof(t.carringResourceType), ref t.carringResourceType, content.resourceTypes, static r => r.id);
        x.Content(nameof(t.carringResourceThingType), ref t.carringResourceThingType, content.thingTypes, static k => k.id);
        x.Int(nameof(t.carringResourceAmount), ref t.carringResourceAmount);
        // Both ends of a transport link are exchanged on their own. Neither is worked out from the
        // other, so leaving one out would break the pair after a load.
        x.Thing(nameof(t.transportedBy), ref t.transportedBy);
        x.Thing(nameof(t.transportingThing), ref t.transportingThing);
        x.Things(nameof(t.noTargetSpawnedThings), t.noTargetSpawnedThings);
        x.Int(nameof(t.nonFightActivityCoolDown), ref t.nonFightActivityCoolDown);
        x.Int(nameof(t.noTargetWorkTimer), ref t.noTargetWorkTimer);
        x.Int(nameof(t.passiveIncomeCoolDown), ref t.passiveIncomeCoolDown);
        x.Int(nameof(t.idleTime), ref t.idleTime);

        // Timers are part of the state, so a loaded thing carries on from where they stood instead
        // of starting them afresh.
        x.Int(nameof(t.regenCoolDown), ref t.regenCoolDown);
        x.Int(nameof(t.rallyToMeCoolDown), ref t.rallyToMeCoolDown);
        x.Int(nameof(t.unSpawnDelay), ref t.unSpawnDelay);
        x.Int(nameof(t.slowTimer), ref t.slowTimer);
        x.Int(nameof(t.oneSecTimer), ref t.oneSecTimer);
        x.Int(nameof(t.quickTimer), ref t.quickTimer);
        x.Int(nameof(t.lateInitDelay), ref t.lateInitDelay);

        x.Int(nameof(t.xp), ref t.xp);
        x.Int(nameof(t.xpMax), ref t.xpMax);
        // The trait factors and the plain factors further down are both stored. Nothing here
        // recomputes one group from the other.
        x.Int(nameof(t.traitHpMaxFactor), ref t.traitHpMaxFactor);
        x.Int(nameof(t.traitXpMaxFactor), ref t.traitXpMaxFactor);
        x.Int(nameof(t.traitDamageFactor), ref t.traitDamageFactor);
        x.Int(nameof(t.traitRegenFactor), ref t.traitRegenFactor);
        x.Int(nameof(t.traitProfitFactor), ref t.traitProfitFactor);
        x.Int(nameof(t.traitFireDamageFactor), ref t.traitFireDamageFactor);
        x.Int(nameof(t.traitFreezeFactorFactor), ref t.traitFreezeFactorFactor);
        x.Int(nameof(t.traitPoisonDamageFactor), ref t.traitPoisonDamageFactor);
        x.Int(nameof(t.traitTerrainPenaltyFactor), ref t.traitTerrainPenaltyFactor);
        x.Int(nameof(t.regenFactor), ref t.regenFactor);
        x.Int(nameof(t.profitFactor), ref t.profitFactor);
        x.Int(nameof(t.fireDamageFactor), ref t.fireDamageFactor);
        x.Int(nameof(t.freezeFactorFactor), ref t.freezeFactorFactor);
        x.Int(nameof(t.poisonDamageFactor), ref t.poisonDamageFactor);
        x.Int(nameof(t.terrainPenaltyFactor), () => t.terrainPenaltyFactor, v => t.terrainPenaltyFactor = v);
        x.Int(nameof(t.hasBeenDestroyed), ref t.hasBeenDestroyed);
        var gate = t.gateOpenRect;
        // The rectangle is split into four floats that all carry the same name, so only their
        // order tells them apart: x, y, width, height. Swapping two calls would, for example, put
        // a saved width into y.
        var (gx, gy, gw, gh) = (gate.x, gate.y, gate.width, gate.height);
        x.Float(nameof(t.gateOpenRect), ref gx);
        x.Float(nameof(t.gateOpenRect), ref gy);
        x.Float(nameof(t.gateOpenRect), ref gw);
        x.Float(nameof(t.gateOpenRect), ref gh);
        // A read builds a new rectangle from the four values. After a save the locals are simply
        // dropped.
        if (x.IsReading)
        {
            t.gateOpenRect = new GateOpenRect(gx, gy, gw, gh);
        }

        x.Int(nameof(t.gateIsOpen), ref t.gateIsOpen);
    }
}
