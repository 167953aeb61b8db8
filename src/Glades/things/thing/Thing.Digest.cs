/*
 * Declares in one static table how each listed field of a thing is treated, and writes a thing to
 * a digest from it. Shared entries are written in the order they are declared, so moving, adding
 * or removing one changes the digest, and two digests can be compared only if both were made with
 * the same table. References are written as ids, with -1 for none, and not followed into the other
 * object. Entries marked as not state carry a reason instead of a reader. WriteDigest uses the
 * shared entries and WriteLocalDigest the local ones, kept apart because they may differ between
 * machines.
 */
using Glades.Core;

namespace Glades.Things;

public sealed partial class Thing : IDigestWritable
{
    /// <summary>
    /// The one declaration of the thing's fields: shared match state in the order the digest writes
    /// it (other objects named by their ids), this machine's own marks, and what is not state.
    /// </summary>
    public static readonly StateTable<Thing> State = new StateTable<Thing>()
        .Shared(nameof(permaId), static t => t.permaId)
        .Shared(nameof(thingType), static t => t.thingType?.id ?? -1)
        .Shared(nameof(player), static t => t.player?.id ?? -1)
        .Shared(nameof(circle), static t => t.circle?.id ?? -1)
        .Shared(nameof(wallPoint), static t => t.wallPoint?.circleAreaToSplit ?? -1)
        .Shared(nameof(cameFromLevelUp), static t => t.cameFromLevelUp)
        .Shared(nameof(preLevelUpThingPid), static t => t.preLevelUpThingPid)
        .Shared(nameof(formerPermaIds), static (s, t) => s.AddList("formerPermaIds", t.formerPermaIds))
        .Shared(nameof(extraLevelsGained), static t => t.extraLevelsGained)
        .Shared(nameof(currentPos), static (s, t) => AddPoint(s, "currentPos", t.currentPos))
        .Shared(nameof(currentCircleArea), static t => t.currentCircleArea)
        .Shared(nameof(realSpeed), static t => t.realSpeed)
        .Shared(nameof(speedMultiplier), static t => t.speedMultiplier)
        .Shared(nameof(speedingUpMultiplier), static t => t.speedingUpMultiplier)
        .Shared(nameof(vspeed), static t => t.vspeed)
        .Shared(nameof(hspeed), static t => t.hspeed)
        .Shared(nameof(facingDirection), static t => t.facingDirection)
        .Shared(nameof(movementList), static (s, t) => s.AddPoints("movementList", t.movementList))
        .Shared(nameof(pathfindFailPointsTest), static (s, t) => s.AddPoints("pathfindFailPointsTest", t.pathfindFailPointsTest))
        .Shared(nameof(certainPos), static (s, t) => AddPoint(s, "certainPos", t.certainPos))
        .Shared(nameof(certainPosIsSet), static t => t.certainPosIsSet)
        .Shared(nameof(attackMoveDestination), static (s, t) => AddPoint(s, "attackMoveDestination", t.attackMoveDestination))
        .Shared(nameof(haveBeenStandingTime), static t => t.haveBeenStandingTime)
        .Shared(nameof(checkForFreePlaceTimer), static t => t.checkForFreePlaceTimer)
        .Shared(nameof(spriteFlipX), static t => t.spriteFlipX)

        .Shared(nameof(hp), static t => t.hp)
        .Shared(nameof(hpMax), static t => t.hpMax)
        .Shared(nameof(armor), static t => t.armor)
        .Shared(nameof(damageTakeFactor), static t => t.damageTakeFactor)
        .Shared(nameof(damage), static t => t.damage)
        .Shared(nameof(realRegen), static t => t.realRegen)
        .Shared(nameof(coolDown), static t => t.coolDown)
        .Shared(nameof(coolDownMultiplier), static t => t.coolDownMultiplier)
        .Shared(nameof(stunDuration), static t => t.stunDuration)
        .Shared(nameof(manualAnimation), static t => t.manualAnimation)
        .Shared(nameof(isBoss), static t => t.isBoss)
        .Shared(nameof(extraLives), static t => t.extraLives)
        .Shared(nameof(orbs), static t => t.orbs.Count)
        .Shared(nameof(xpRewardPool), static t => t.xpRewardPool)
        .Shared(nameof(poisonDuration), static t => t.poisonDuration)
        .Shared(nameof(poisonDps), static t => t.poisonDps)
        .Shared(nameof(lastThingThatAppliedPoison), static t => t.lastThingThatAppliedPoison?.permaId ?? -1)
        .Shared(nameof(burnDuration), static t => t.burnDuration)
        .Shared(nameof(burnDps), static t => t.burnDps)
        .Shared(nameof(lastThingThatAppliedBurn), static t => t.lastThingThatAppliedBurn?.permaId ?? -1)
        .Shared(nameof(playerThatAppliedBurnOrPoison), static t => t.playerThatAppliedBurnOrPoison?.id ?? -1)
        .Shared(nameof(freezeDuration), static t => t.freezeDuration)
        .Shared(nameof(freezeFactor), static t => t.freezeFactor)
        .Shared(nameof(beingKnockedBack), static t => t.beingKnockedBack)
        .Shared(nameof(knockBackTargetPos), static (s, t) => AddPoint(s, "knockBackTargetPos", t.knockBackTargetPos))
        .Shared(nameof(delayBeforeKnockback), static t => t.delayBeforeKnockback)
        .Shared(nameof(sleepingUntil), static t => t.sleepingUntil)
        .Shared(nameof(sleepingInitially), static t => t.sleepingInitially)

        .Shared(nameof(targetThing), static t => t.targetThing?.permaId ?? -1)
        .Shared(nameof(preferredTargetThing), static t => t.preferredTargetThing?.permaId ?? -1)
        .Shared(nameof(focusFireTarget), static t => t.focusFireTarget?.permaId ?? -1)
        .Shared(nameof(seekTargetsInConnectedCircle), static t => t.seekTargetsInConnectedCircle?.id ?? -1)
        .Shared(nameof(ignoreTargetSeekingUntilStop), static t => t.ignoreTargetSeekingUntilStop)
        .Shared(nameof(moveAgainToTargetTimer), static t => t.moveAgainToTargetTimer)
        .Shared(nameof(seekTargetTimer), static t => t.seekTargetTimer)

        .Shared(nameof(resourceAmountTotal), static t => t.resourceAmountTotal)
        .Shared(nameof(preferredResource), static t => t.preferredResource?.id ?? -1)
        .Shared(nameof(carringResourceType), static t => t.carringResourceType?.id ?? -1)
        .Shared(nameof(carringResourceThingType), static t => t.carringResourceThingType?.id ?? -1)
        .Shared(nameof(carringResourceAmount), static t => t.carringResourceAmount)
        .Shared(nameof(transportedBy), static t => t.transportedBy?.permaId ?? -1)
        .Shared(nameof(transportingThing), static t => t.transportingThing?.permaId ?? -1)
        .Shared(nameof(noTargetSpawnedThings), static (s, t) =>
        {
            // The spawned things get a named group of their own, so their ids cannot be taken for
            // fields of this thing. The group is written for an empty list too, and then holds
            // just a count of 0, which keeps the sequence of groups the same for each thing.
            s.Begin("noTargetSpawnedThings");
            // The count goes first, so lists of different length already differ here, before any
            // id is read. Two spawned things with ids 41 and 57 give count 2, permaId 41, permaId
            // 57.
            s.Add("count", t.noTargetSpawnedThings.Count);
            // The ids follow the order of the list and are not sorted, so the same things in
            // another order give another digest. Code that changes this list has to add and remove
            // in the same order on every peer.
            foreach (var spawned in t.noTargetSpawnedThings)
            {
                // Just the id is written, as for the targets and the transported thing, and not
                // the state of the spawned thing. The list must hold no null, since the id is read
                // without a check.
                s.Add("permaId", spawned.permaId);
            }

            // Closes the group opened above, so that the entries that follow belong to the thing
            // again.
            s.End();
        })
        .Shared(nameof(nonFightActivityCoolDown), static t => t.nonFightActivityCoolDown)
        .Shared(nameof(noTargetWorkTimer), static t => t.noTargetWorkTimer)
        .Shared(nameof(passiveIncomeCoolDown), static t => t.passiveIncomeCoolDown)
        .Shared(nameof(idleTime), static t => t.idleTime)

        .Shared(nameof(regenCoolDown), static t => t.regenCoolDown)
        .Shared(nameof(rallyToMeCoolDown), static t => t.rallyToMeCoolDown)
        .Shared(nameof(unSpawnDelay), static t => t.unSpawnDelay)
        .Shared(nameof(slowTimer), static t => t.slowTimer)
        .Shared(nameof(oneSecTimer), static t => t.oneSecTimer)
        .Shared(nameof(quickTimer), static t => t.quickTimer)
        .Shared(nameof(lateInitDelay), static t => t.lateInitDelay)

        .Shared(nameof(xp), static t => t.xp)
        .Shared(nameof(xpMax), static t => t.xpMax)
        .Shared(nameof(traitHpMaxFactor), static t => t.traitHpMaxFactor)
        .Shared(nameof(traitXpMaxFactor), static t => t.traitXpMaxFactor)
        .Shared(nameof(traitDamageFactor), static t => t.traitDamageFactor)
        .Shared(nameof(traitRegenFactor), static t => t.traitRegenFactor)
        .Shared(nameof(traitProfitFactor), static t => t.traitProfitFactor)
        .Shared(nameof(traitFireDamageFactor), static t => t.traitFireDamageFactor)
        .Shared(nameof(traitFreezeFactorFactor), static t => t.traitFreezeFactorFactor)
        .Shared(nameof(traitPoisonDamageFactor), static t => t.traitPoisonDamageFactor)
        .Shared(nameof(traitTerrainPenaltyFactor), static t => t.traitTerrainPenaltyFactor)
        .Shared(nameof(regenFactor), static t => t.regenFactor)
        .Shared(nameof(profitFactor), static t => t.profitFactor)
        .Shared(nameof(fireDamageFactor), static t => t.fireDamageFactor)
        .Shared(nameof(freezeFactorFactor), static t => t.freezeFactorFactor)
        .Shared(nameof(poisonDamageFactor), static t => t.poisonDamageFactor)
        .Shared(nameof(terrainPenaltyFactor), static t => t.terrainPenaltyFactor)
        .Shared(nameof(hasBeenDestroyed), static t => t.hasBeenDestroyed)
        .Shared(nameof(dying), static t => t.dying ? 1 : 0)
        .Shared(nameof(gateOpenRect), static (s, t) =>
        {
            // The rectangle is written number by number, as the sink is given plain named values
            // here. It is written whether the gate is open or closed, and gateIsOpen follows as an
            // entry of its own, so a rectangle that differs shows up in the digest even while the
            // gate is shut.
            s.Begin("gateOpenRect");
            s.Add("x", t.gateOpenRect.x);
            s.Add("y", t.gateOpenRect.y);
            // The size is written as well as the corner, because two rectangles can share x and y
            // and still cover different ground.
            s.Add("width", t.gateOpenRect.width);
            s.Add("height", t.gateOpenRect.height);
            // Each Begin needs its End; without this one, gateIsOpen and what comes after it would
            // land inside the rectangle's group.
            s.End();
        })
        .Shared(nameof(gateIsOpen), static t => t.gateIsOpen)

        .NotState(nameof(general), "the controller")
        .NotState(nameof(generateMap), "the factory")
        .NotState(nameof(sceneObject), "the looks")
        .NotState(nameof(audioSource), "sound")
        .NotState(nameof(lookMarks), "look: what the views are to show")
        .NotState(nameof(staticLookRequested), "look: the still picture the views are to show")
        .NotState(nameof(waypointLookup), "derived: the next waypoint's circle, area and nearest wall point, functions of its point")
        .NotState(nameof(steeredWaypointX), "derived: a copy of the steered waypoint's coordinate, checked against it at each use")
        .NotState(nameof(steeredWaypointY), "derived: a copy of the steered waypoint's coordinate, checked against it at each use")
        .NotState(nameof(speedIsKept), "derived: whether the speed was taken with the current circle, kind and factors")
        .NotState(nameof(speedKeyInputEdits), "derived: the count of edits the kept speed was taken with")
        .NotState(nameof(coolDownReductionIsKept), "derived: whether the kept cool-down reduction was taken with the current circle and player")
        .NotState(nameof(coolDownReductionKeyEdits), "derived: the count of reduction writes the kept reduction was taken with")
        .NotState(nameof(keptCoolDownReduction), "derived: the circle's cool-down reduction for the thing's player, as last read")

        .Local(nameof(noTextBubblesDelay), static t => t.noTextBubblesDelay);

    /// <summary>The thing's simulation state, from <see cref="State"/>.</summary>
    public void WriteDigest(IDigestSink sink) => State.WriteShared(this, sink);

    /// <summary>
    /// What only this machine knows of the thing, keyed by its id: its selection and hover marks, its
    /// double-press window, and its speech pause, which the boss cheer sets for the local player's things alone.
    /// </summary>
    public void WriteLocalDigest(IDigestSink sink)
    {
        // The id is declared as a shared field in the table, so it is added by hand here to tell
        // whose values follow. It identifies the thing within the match, because the constructor
        // takes the last assigned id plus one and stores it back.
        sink.Add("permaId", permaId);
        // The table declares one local field, noTextBubblesDelay, so that is the value written for
        // the thing. Another field of this machine alone needs a further local entry in the table
        // and no change here.
        State.WriteLocal(this, sink);
    }

    /// <summary>
    /// Writes a point that may be missing as a group of three numbers under the given name. The
    /// point entries of the table, such as currentPos, certainPos and attackMoveDestination, go
    /// through here, so they share one layout. Lists of points use the sink's own AddPoints
    /// instead.
    /// </summary>
    private static void AddPoint(IDigestSink sink, string name, V2Int? p)
    {
        sink.Begin(name);
        // The flag tells a missing point from one at the origin: null gives 0, 0, 0, while the
        // point (0, 0) gives 1, 0, 0. Without it both would read the same.
        sink.Add("set", p == null ? 0 : 1);
        // A missing point still writes both coordinates, as 0, so the group has the same three
        // values either way and what follows keeps its place.
        sink.Add("x", p?.x ?? 0);
        sink.Add("y", p?.y ?? 0);
        sink.End();
    }
}
