/*
 * Feeds one thing's state to a digest sink as a sequence of named values, running from identity
 * and movement through combat, targets, work and timers to growth and the gate. WriteDigest
 * follows a fixed order, uses AddPoint for points that may be missing, and opens a nested group
 * where several values belong together. Other things are named by permaId, unlike the saved record
 * with its list positions, so a reference reads the same after the list has shifted. A missing
 * reference gives -1. Nothing on the thing is assigned here.
 */
using Glades.Core;

namespace Glades.Things;

public sealed partial class Thing : IDigestWritable
{
    /// <summary>The thing's simulation state; other objects are named by their ids.</summary>
    public void WriteDigest(IDigestSink sink)
    {
        // Names and order of these calls make up what the sink receives, so inserting, renaming or
        // moving one changes the sequence even for a thing whose state is the same.
        sink.Add("permaId", permaId);
        sink.Add("thingType", thingType?.id ?? -1);
        sink.Add("player", player?.id ?? -1);
        sink.Add("circle", circle?.id ?? -1);
        // The wall point is represented only by its circleAreaToSplit, as in the saved record; its
        // other state does not show here.
        sink.Add("wallPoint", wallPoint?.circleAreaToSplit ?? -1);
        sink.Add("cameFromLevelUp", cameFromLevelUp);
        sink.Add("preLevelUpThingPid", preLevelUpThingPid);
        sink.AddList("formerPermaIds", formerPermaIds);
        sink.Add("extraLevelsGained", extraLevelsGained);
        AddPoint(sink, "currentPos", currentPos);
        sink.Add("currentCircleArea", currentCircleArea);
        sink.Add("realSpeed", realSpeed);
        sink.Add("speedMultiplier", speedMultiplier);
        sink.Add("speedingUpMultiplier", speedingUpMultiplier);
        sink.Add("vspeed", vspeed);
        sink.Add("hspeed", hspeed);
        sink.Add("facingDirection", facingDirection);
        sink.AddPoints("movementList", movementList);
        sink.AddPoints("pathfindFailPointsTest", pathfindFailPointsTest);
        AddPoint(sink, "certainPos", certainPos);
        // The thing's own flag, separate from the "set" entry of the point above: a point may be
        // present while this is 0, and both facts are written.
        sink.Add("certainPosIsSet", certainPosIsSet);
        AddPoint(sink, "attackMoveDestination", attackMoveDestination);
        sink.Add("haveBeenStandingTime", haveBeenStandingTime);
        sink.Add("checkForFreePlaceTimer", checkForFreePlaceTimer);
        sink.Add("spriteFlipX", spriteFlipX);

        // Values go in as they currently stand, boss doubling included: MakeBoss turns an hpMax of
        // 50 into 100 and sets hp to 100 as well.
        sink.Add("hp", hp);
        sink.Add("hpMax", hpMax);
        sink.Add("armor", armor);
        sink.Add("damageTakeFactor", damageTakeFactor);
        sink.Add("damage", damage);
        sink.Add("realRegen", realRegen);
        sink.Add("coolDown", coolDown);
        sink.Add("coolDownMultiplier", coolDownMultiplier);
        sink.Add("stunDuration", stunDuration);
        sink.Add("manualAnimation", manualAnimation);
        sink.Add("isBoss", isBoss);
        sink.Add("extraLives", extraLives);
        // Only the number of orbs is written, so a change within an orb that keeps the count does
        // not show.
        sink.Add("orbs", orbs.Count);
        sink.Add("xpRewardPool", xpRewardPool);
        sink.Add("poisonDuration", poisonDuration);
        sink.Add("poisonDps", poisonDps);
        // The id is read straight from the reference, so a thing that has left the list still
        // shows its permaId, where the saved record would hold -1.
        sink.Add("lastThingThatAppliedPoison", lastThingThatAppliedPoison?.permaId ?? -1);
        sink.Add("burnDuration", burnDuration);
        sink.Add("burnDps", burnDps);
        sink.Add("lastThingThatAppliedBurn", lastThingThatAppliedBurn?.permaId ?? -1);
        sink.Add("playerThatAppliedBurnOrPoison", playerThatAppliedBurnOrPoison?.id ?? -1);
        sink.Add("freezeDuration", freezeDuration);
        sink.Add("freezeFactor", freezeFactor);
        sink.Add("beingKnockedBack", beingKnockedBack);
        AddPoint(sink, "knockBackTargetPos", knockBackTargetPos);
        sink.Add("delayBeforeKnockback", delayBeforeKnockback);
        sink.Add("sleepingUntil", sleepingUntil);
        sink.Add("sleepingInitially", sleepingInitially);

        sink.Add("targetThing", targetThing?.permaId ?? -1);
        sink.Add("preferredTargetThing", preferredTargetThing?.permaId ?? -1);
        sink.Add("focusFireTarget", focusFireTarget?.permaId ?? -1);
        sink.Add("seekTargetsInConnectedCircle", seekTargetsInConnectedCircle?.id ?? -1);
        sink.Add("ignoreTargetSeekingUntilStop", ignoreTargetSeekingUntilStop);
        sink.Add("moveAgainToTargetTimer", moveAgainToTargetTimer);
        sink.Add("seekTargetTimer", seekTargetTimer);

        sink.Add("resourceAmountTotal", resourceAmountTotal);
        sink.Add("preferredResource", preferredResource?.id ?? -1);
        sink.Add("carringResourceType", carringResourceType?.id ?? -1);
        sink.Add("carringResourceThingType", carringResourceThingType?.id ?? -1);
        sink.Add("carringResourceAmount", carringResourceAmount);
        // Both directions of a transport are written, while the saved record keeps only
        // transportingThing.
        sink.Add("transportedBy", transportedBy?.permaId ?? -1);
        sink.Add("transportingThing", transportingThing?.permaId ?? -1);
        // The count goes first, then the ids in list order: two things with permaIds 7 and 9 give
        // 2, 7, 9. There is no existence test, so things the saved record skips are included.
        // Entries must not be null, since permaId is read directly.
        sink.Begin("noTargetSpawnedThings");
        sink.Add("count", noTargetSpawnedThings.Count);
        foreach (var spawned in noTargetSpawnedThings)
        {
            sink.Add("permaId", spawned.permaId);
        }

        // Closes the group before the next timers; otherwise they would be nested under the
        // spawned things.
        sink.End();
        sink.Add("nonFightActivityCoolDown", nonFightActivityCoolDown);
        sink.Add("noTargetWorkTimer", noTargetWorkTimer);
        sink.Add("passiveIncomeCoolDown", passiveIncomeCoolDown);
        sink.Add("idleTime", idleTime);

        sink.Add("regenCoolDown", regenCoolDown);
        sink.Add("rallyToMeCoolDown", rallyToMeCoolDown);
        sink.Add("unSpawnDelay", unSpawnDelay);
        sink.Add("slowTimer", slowTimer);
        sink.Add("oneSecTimer", oneSecTimer);
        sink.Add("quickTimer", quickTimer);
        sink.Add("lateInitDelay", lateInitDelay);

        sink.Add("xp", xp);
        sink.Add("xpMax", xpMax);
        // The trait factors and the factors without that prefix further down are separate fields,
        // so both sets are written; the saved record carries only the trait ones.
        sink.Add("traitHpMaxFactor", traitHpMaxFactor);
        sink.Add("traitXpMaxFactor", traitXpMaxFactor);
        sink.Add("traitDamageFactor", traitDamageFactor);
        sink.Add("traitRegenFactor", traitRegenFactor);
        sink.Add("traitProfitFactor", traitProfitFactor);
        sink.Add("traitFireDamageFactor", traitFireDamageFactor);
        sink.Add("traitFreezeFactorFactor", traitFreezeFactorFactor);
        sink.Add("traitPoisonDamageFactor", traitPoisonDamageFactor);
        sink.Add("traitTerrainPenaltyFactor", traitTerrainPenaltyFactor);
        sink.Add("regenFactor", regenFactor);
        sink.Add("profitFactor", profitFactor);
        sink.Add("fireDamageFactor", fireDamageFactor);
        sink.Add("freezeFactorFactor", freezeFactorFactor);
        sink.Add("poisonDamageFactor", poisonDamageFactor);
        sink.Add("terrainPenaltyFactor", terrainPenaltyFactor);
        sink.Add("hasBeenDestroyed", hasBeenDestroyed);
        // A bool, written as 1 or 0 like the integer flags around it.
        sink.Add("dying", dying ? 1 : 0);
        // A group of its own keeps x and y under the rectangle's name. Unlike a point it has no
        // "set" entry, as it is read without a null test.
        sink.Begin("gateOpenRect");
        sink.Add("x", gateOpenRect.x);
        sink.Add("y", gateOpenRect.y);
        sink.Add("width", gateOpenRect.width);
        sink.Add("height", gateOpenRect.height);
        sink.End();
        sink.Add("gateIsOpen", gateIsOpen);
    }

    /// <summary>
    /// Writes a point as a group of three values. The "set" entry tells a missing point from one at
    /// the origin: null gives 0, 0, 0, while a point at (0, 0) gives 1, 0, 0. The coordinates are
    /// written in both cases, so the group keeps the same shape and the entries after it stay at
    /// the same place in the sequence.
    /// </summary>
    private static void AddPoint(IDigestSink sink, string name, V2Int? p)
    {
        sink.Begin(name);
        sink.Add("set", p == null ? 0 : 1);
        sink.Add("x", p?.x ?? 0);
        sink.Add("y", p?.y ?? 0);
        sink.End();
    }
}
