/*
 * Carries everything needed to create one thing later, so the caller can ask for it now and leave
 * the creation to the next world refresh. The constructor copies its arguments into the fields
 * without checking any of them; only a missing bubble text is changed. All fields stay writable
 * after that. WriteDigest reports a chosen part of the request to a digest sink, with world
 * objects reduced to ids or to a present-or-absent flag.
 */
using Glades.Content;

namespace Glades.Core;

/// <summary>
/// A deferred creation of a thing, queued with the match controller
/// (<see cref="General.CreateCreateThingRequest"/>) and carried out by the factory at the next world
/// refresh. The circle, wall point, spawner and traits are the world's own objects, held as the
/// factory hands them in.
/// </summary>
public sealed class CreateThingRequest
{
    public int xx;
    public int yy;
    public ThingType? thingType;
    public object? circle;
    public Player? player;
    public object? wallPoint;
    /// <summary>
    /// This and the other yes-or-no options are ints, not bools, so they go to the digest sink as
    /// they are.
    /// </summary>
    public int ignoreFreePlaceFinding;
    public int wasBought;
    public int selectResultingThing;
    public string textBubbleText;
    public float textBubbleDuration;
    public object? addToThisThingsNoTargetSpawnedThings;
    public int preLevelUpPermaId;
    public int makeBoss;
    public int usedUpResources;
    public int gainExtraLives;
    public int gainXp;
    public int cameFromLevelUp;
    /// <summary>
    /// Holds the caller's own list, not a copy: a change made to that list before the request is
    /// carried out shows here too.
    /// </summary>
    public List<int>? controlGroups;
    public object? traits;
    public ThingType? resourceThingType;
    public int resourceAmount;
    /// <summary>
    /// Not a constructor parameter; it stays empty unless set on the finished request.
    /// </summary>
    public string traceStr = "";
    public V2Int? moveTargetPos;
    public int isAttackMoving;

    /// <summary>
    /// Many neighbouring parameters are plain ints, so two swapped arguments still compile. Note
    /// that cameFromLevelUp comes after resourceAmount here, although its field stands before
    /// controlGroups.
    /// </summary>
    public CreateThingRequest(
        int xx,
        int yy,
        ThingType? thingType,
        object? circle,
        Player? player,
        object? wallPoint,
        int ignoreFreePlaceFinding,
        int wasBought,
        int selectResultingThing,
        string? textBubbleText,
        float textBubbleDuration,
        object? addToThisThingsNoTargetSpawnedThings,
        int preLevelUpPermaId,
        int makeBoss,
        int usedUpResources,
        int gainExtraLives,
        int gainXp,
        List<int>? controlGroups,
        object? traits,
        ThingType? resourceThingType,
        int resourceAmount,
        int cameFromLevelUp,
        V2Int? moveTargetPos,
        int isAttackMoving)
    {
        this.xx = xx;
        this.yy = yy;
        this.thingType = thingType;
        this.circle = circle;
        this.player = player;
        this.wallPoint = wallPoint;
        this.ignoreFreePlaceFinding = ignoreFreePlaceFinding;
        this.wasBought = wasBought;
        this.selectResultingThing = selectResultingThing;
        // Null becomes the empty text, so readers of the field need no null check.
        this.textBubbleText = textBubbleText ?? "";
        this.textBubbleDuration = textBubbleDuration;
        this.addToThisThingsNoTargetSpawnedThings = addToThisThingsNoTargetSpawnedThings;
        this.preLevelUpPermaId = preLevelUpPermaId;
        this.makeBoss = makeBoss;
        this.usedUpResources = usedUpResources;
        this.gainExtraLives = gainExtraLives;
        this.gainXp = gainXp;
        this.controlGroups = controlGroups;
        this.traits = traits;
        this.resourceThingType = resourceThingType;
        this.resourceAmount = resourceAmount;
        this.cameFromLevelUp = cameFromLevelUp;
        this.moveTargetPos = moveTargetPos;
        this.isAttackMoving = isAttackMoving;
    }

    /// <summary>
    /// The names and their order are part of what the sink receives; a field not added here leaves
    /// the digest unchanged when it differs.
    /// </summary>
    public void WriteDigest(IDigestSink sink)
    {
        sink.Add("xx", xx);
        sink.Add("yy", yy);
        // A missing object is written as -1 because 0 is a real id: player 0, for one, is the
        // monsters' slot.
        sink.Add("thingType", thingType?.id ?? -1);
        sink.Add("player", player?.id ?? -1);
        sink.Add("hasCircle", circle != null ? 1 : 0);
        sink.Add("hasWallPoint", wallPoint != null ? 1 : 0);
        sink.Add("ignoreFreePlaceFinding", ignoreFreePlaceFinding);
        sink.Add("wasBought", wasBought);
        sink.Add("preLevelUpPermaId", preLevelUpPermaId);
        sink.Add("makeBoss", makeBoss);
        sink.Add("usedUpResources", usedUpResources);
        sink.Add("gainExtraLives", gainExtraLives);
        sink.Add("gainXp", gainXp);
        sink.Add("resourceThingType", resourceThingType?.id ?? -1);
        sink.Add("resourceAmount", resourceAmount);
        sink.Add("cameFromLevelUp", cameFromLevelUp);
        sink.Add("isAttackMoving", isAttackMoving);
    }
}
