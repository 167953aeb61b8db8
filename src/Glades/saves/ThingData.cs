/*
 * Captures one live thing as plain values, so that its links to other objects survive as numbers.
 * The constructor only stores a list index; Refresh later looks that index up in the controller's
 * things and copies the state across. Links to things and circles go through IndexOf, which
 * searches by identity, while content and players give their own id. Such indexes are positions at
 * the moment of copying: when a thing leaves the list, those behind it move down, so records must
 * be refreshed against the same unchanged lists to agree with each other.
 */
using Glades.Core;
using Glades.Platform;
using Glades.Things.Views;

namespace Glades.Saves;

/// <summary>
/// The saved form of one thing: plain numbers, references as list indexes (things in
/// <see cref="General.allThings"/>, circles in <see cref="General.circles"/>), content and players by id, -1 for none.
/// </summary>
public sealed class ThingData
{
    /// <summary>
    /// Position in the list of things, not the thing's permaId; Refresh reads it to find its source
    /// and leaves it unchanged.
    /// </summary>
    public int id;
    public int x;
    public int y;
    public int thingTypeId;
    public int vspeed;
    public int hspeed;
    /// <summary>
    /// Before the first Refresh this is 0, which is a valid index and not the -1 that means none;
    /// the other reference fields start the same way.
    /// </summary>
    public int targetThingId;
    public int ignoreTargetSeekingUntilStop;
    public int facingDirection;
    public float visualRotation;
    public float visualScale;
    public float targetVisualScale;
    public int hp;
    public int circleId;
    public int carringResourceTypeId;
    public int carringResourceAmount;
    public int resourceAmountTotal;
    public int playerId;
    public int wallPointCircleAreaToSplit;
    public int coolDown;
    public int nonFightActivityCoolDown;
    public int regenCoolDown;
    public int preferredResourceId;
    public int preferredTargetThingId;
    /// <summary>
    /// Waypoints are split over two parallel lists: entry i here and entry i of movementListY form
    /// one point, so both need the same length and order.
    /// </summary>
    public List<int> movementListX = [];
    public List<int> movementListY = [];
    public int moveAgainToTargetTimer;
    public int xp;
    public int poisonDuration;
    public int poisonDps;
    public int lastThingThatAppliedPoisonId;
    public int burnDuration;
    public int burnDps;
    public int lastThingThatAppliedBurnId;
    public int freezeDuration;
    public int freezeFactor;
    public int seekTargetTimer;
    public int isBoss;
    public int extraLives;
    public int beingKnockedBack;
    public int knockBackTargetPosX;
    public int knockBackTargetPosY;
    public int transportingThingId;
    public List<int> noTargetSpawnedThingsIds = [];
    public int haveBeenStandingTime;
    public int sleepingUntil;
    public int passiveIncomeCoolDown;
    public int traitHpMaxFactor;
    public int traitXpMaxFactor;
    public int traitDamageFactor;
    public int traitRegenFactor;
    public int traitProfitFactor;
    public int traitFireDamageFactor;
    public int traitFreezeFactorFactor;
    public int traitPoisonDamageFactor;
    public int traitTerrainPenaltyFactor;
    public int certainPosX;
    public int certainPosY;
    public int certainPosIsSet;
    public int seekTargetsInConnectedCircleId;
    public int permaId;
    public int playerThatAppliedBurnOrPoisonId;
    public int idleTime;
    public int extraLevelsGained;

    /// <summary>The record of the thing at index <paramref name="tid"/> of the controller's things.</summary>
    public ThingData(int tid)
    {
        // No range check here: an index outside the list is accepted, and Refresh then returns
        // early.
        id = tid;
    }

    /// <summary>Copies the thing at <see cref="id"/>; writes nothing when there is none.</summary>
    public void Refresh(General general)
    {
        var things = general.allThings;
        // With 3 things, ids 0 to 2 pass; for -1 or 3 the record keeps whatever it held before.
        if (id < 0 || id >= things.Count)
        {
            return;
        }

        var t = things[id];
        x = t.currentPos.x;
        y = t.currentPos.y;
        thingTypeId = t.thingType?.id ?? -1;
        vspeed = t.vspeed;
        hspeed = t.hspeed;
        // A target that is no longer in the list becomes -1, even though the thing still holds a
        // reference to it.
        targetThingId = IndexOf(things, t.targetThing);
        ignoreTargetSeekingUntilStop = t.ignoreTargetSeekingUntilStop;
        facingDirection = t.facingDirection;
        // The looks live on the scene object; when it, its presentation or the tweens are missing,
        // the fallbacks below give rotation 0 and scale 1.
        var tweens = t.sceneObject?.GetComponent<ThingPresentation>()?.tweens;
        visualRotation = tweens?.visualRotation ?? 0f;
        // Thousandths become a ratio: 1500 gives 1.5, and the fallback 1000 gives exactly 1.
        visualScale = (tweens?.effectScale ?? 1000) / 1000f;
        targetVisualScale = (tweens?.effectScaleTarget ?? 1000) / 1000f;
        hp = t.hp;
        circleId = IndexOf(general.circles, t.circle);
        carringResourceTypeId = t.carringResourceType?.id ?? -1;
        carringResourceAmount = t.carringResourceAmount;
        resourceAmountTotal = t.resourceAmountTotal;
        playerId = t.player?.id ?? -1;
        // This only logs; copying continues and stores -1 for the wall point. A thing without a
        // kind does not match the pattern and is not reported.
        if (t.wallPoint == null && t.thingType is { isWall: 1 })
        {
            Log.Error("Thing refresh: is wall but wallpoint null");
        }

        wallPointCircleAreaToSplit = t.wallPoint?.circleAreaToSplit ?? -1;
        coolDown = t.coolDown;
        nonFightActivityCoolDown = t.nonFightActivityCoolDown;
        regenCoolDown = t.regenCoolDown;
        preferredResourceId = t.preferredResource?.id ?? -1;
        preferredTargetThingId = IndexOf(things, t.preferredTargetThing);
        // ConvertAll builds new lists, so later changes to the thing's path do not reach the
        // record.
        movementListX = t.movementList.ConvertAll(p => p.x);
        movementListY = t.movementList.ConvertAll(p => p.y);
        moveAgainToTargetTimer = t.moveAgainToTargetTimer;
        xp = t.xp;
        poisonDuration = t.poisonDuration;
        poisonDps = t.poisonDps;
        lastThingThatAppliedPoisonId = IndexOf(things, t.lastThingThatAppliedPoison);
        burnDuration = t.burnDuration;
        burnDps = t.burnDps;
        lastThingThatAppliedBurnId = IndexOf(things, t.lastThingThatAppliedBurn);
        freezeDuration = t.freezeDuration;
        freezeFactor = t.freezeFactor;
        seekTargetTimer = t.seekTargetTimer;
        isBoss = t.isBoss;
        extraLives = t.extraLives;
        beingKnockedBack = t.beingKnockedBack;
        knockBackTargetPosX = t.knockBackTargetPos.x;
        knockBackTargetPosY = t.knockBackTargetPos.y;
        transportingThingId = IndexOf(things, t.transportingThing);
        // Starting from a new list keeps a repeated Refresh from adding to the indexes of the
        // previous one.
        noTargetSpawnedThingsIds = [];
        foreach (var spawned in t.noTargetSpawnedThings)
        {
            // Vanished things are skipped, not stored as -1, so this list can be shorter than the
            // thing's own. One that exists but is not listed still adds -1.
            if (spawned.ObjectStillExists())
            {
                noTargetSpawnedThingsIds.Add(IndexOf(things, spawned));
            }
        }

        haveBeenStandingTime = t.haveBeenStandingTime;
        sleepingUntil = t.sleepingUntil;
        passiveIncomeCoolDown = t.passiveIncomeCoolDown;
        traitHpMaxFactor = t.traitHpMaxFactor;
        traitXpMaxFactor = t.traitXpMaxFactor;
        traitDamageFactor = t.traitDamageFactor;
        traitRegenFactor = t.traitRegenFactor;
        traitProfitFactor = t.traitProfitFactor;
        traitFireDamageFactor = t.traitFireDamageFactor;
        traitFreezeFactorFactor = t.traitFreezeFactorFactor;
        traitPoisonDamageFactor = t.traitPoisonDamageFactor;
        traitTerrainPenaltyFactor = t.traitTerrainPenaltyFactor;
        // While the flag is 0 or below, the coordinates keep their earlier values, so check
        // certainPosIsSet before reading them.
        if (t.certainPosIsSet > 0 && t.certainPos is { } certain)
        {
            certainPosX = certain.x;
            certainPosY = certain.y;
        }

        certainPosIsSet = t.certainPosIsSet;
        seekTargetsInConnectedCircleId = IndexOf(general.circles, t.seekTargetsInConnectedCircle);
        permaId = t.permaId;
        playerThatAppliedBurnOrPoisonId = t.playerThatAppliedBurnOrPoison?.id ?? -1;
        idleTime = t.idleTime;
        extraLevelsGained = t.extraLevelsGained;
    }

    /// <summary>The index of <paramref name="item"/> in <paramref name="list"/> by identity; -1 for none or not listed.</summary>
    internal static int IndexOf<T>(List<T> list, T? item)
        where T : class
    {
        // Without this exit, a null item would match the first null entry of the list, because two
        // nulls are reference-equal.
        if (item == null)
        {
            return -1;
        }

        // One linear pass per lookup, so each reference costs time in proportion to the list; the
        // first match wins.
        for (var i = 0; i < list.Count; i++)
        {
            if (ReferenceEquals(list[i], item))
            {
                return i;
            }
        }

        return -1;
    }
}
