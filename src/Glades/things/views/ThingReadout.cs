/*
 * Flattens a thing and its links to owner, circle, carrier and wall point into one read-only
 * value, so drawing code tests plain numbers and flags. ThingPresentation takes a fresh one at the
 * start of each refresh and hands it to its drawing helpers. Missing links come out as false, -1
 * or a null kind.
 */
using Glades.Content;
using Glades.Core;

namespace Glades.Things.Views;

/// <summary>
/// What the thing views may know of a thing, copied out of it each frame: the views draw from this
/// and never hold the mutable thing's fields.
/// </summary>
public readonly record struct ThingReadout(
    bool exists,
    ThingType? kind,
    V2Int currentPos,
    int hp,
    int hpMax,
    int xp,
    int xpMax,
    int poisonDuration,
    int freezeDuration,
    int stunDuration,
    int burnDps,
    int hspeed,
    bool isMoving,
    int coolDownMultiplier,
    int playerId,
    bool isLocalPlayers,
    bool circleVisible,
    bool inWater,
    bool carried,
    bool liftedOutOfWater,
    int wallSide,
    int extraLives,
    bool sleeping,
    bool gateIsOpen,
    bool spriteFlipped,
    ThingType? carriedLoadKind)
{
    /// <summary>
    /// A destroyed thing can still have a kind, so test exists as well as kind.
    /// </summary>
    public static ThingReadout Of(Thing t)
    {
        var general = t.general;
        var carrier = t.transportedBy;
        // Arguments are positional and many neighbours share a type, so a swapped pair still
        // compiles. Without an owner playerId is -1, which gets no owner marker; the null test
        // stops an ownerless thing matching a null local player.
        return new ThingReadout(
            t.hasBeenDestroyed == 0 && t.thingType != null,
            t.thingType,
            new V2Int(t.currentPos.x, t.currentPos.y),
            t.hp,
            t.hpMax,
            t.xp,
            t.xpMax,
            t.poisonDuration,
            t.freezeDuration,
            t.stunDuration,
            t.burnDps,
            t.hspeed,
            t.IsMoving() == 1,
            t.coolDownMultiplier,
            t.player?.id ?? -1,
            t.player != null && ReferenceEquals(t.player, general.locallyControlledPlayer),
            t.circle is { isVisible: > 0 },
            t.circle?.terrainType is { isWater: 1 },
            carrier != null,
            carrier?.thingType is { transportedThingIsLiftedOutOfWater: not 0 },
            t.wallPoint?.circleAreaToSplit ?? -1,
            t.extraLives,
            t.sleepingUntil > general.levelDuration,
            t.gateIsOpen > 0,
            t.spriteFlipX == 1,
            t.carringResourceThingType);
    }
}
