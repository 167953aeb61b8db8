using Glades.Content;
using Glades.Core;
using Glades.Things;

namespace Glades.World;

/// <summary>A thing to be made at the next world refresh, with what the factory does to it once made.</summary>
public sealed class CreateThingRequest
{
    public int xx;
    public int yy;
    public ThingType? thingType;
    public Circle? circle;
    public Player? player;
    public WallPoint? wallPoint;
    public int ignoreFreePlaceFinding;
    public int wasBought;
    /// <summary>Named by the creation operation; the step leaves it 0, as the interface follows <see cref="selectionSource"/>.</summary>
    public int selectResultingThing;
    public string textBubbleText;
    public float textBubbleDuration;
    public Thing? addToThisThingsNoTargetSpawnedThings;
    public int preLevelUpPermaId;
    public int makeBoss;
    public int usedUpResources;
    public int gainExtraLives;
    public int gainXp;
    public int cameFromLevelUp;
    /// <summary>Named by the creation operation; the step leaves it empty, as the interface hands its control groups over itself.</summary>
    public List<int>? controlGroups;
    public Traits? traits;
    public ThingType? resourceThingType;
    public int resourceAmount;
    public string traceStr = "";
    public V2Int? moveTargetPos;
    public int isAttackMoving;

    /// <summary>A level-up's: the permanent ids the predecessor and its own predecessors had, oldest first.</summary>
    public List<int> formerPermaIds = [];

    /// <summary>A level-up's: the predecessor's place in its owner's synchronised selection plus 1, or 0 when it was not selected.</summary>
    public int keepNetSelection;

    /// <summary>
    /// The thing whose place in each machine's own selection the new thing takes (a level-up's
    /// predecessor, a kill's killer), or none; the factory records it in <see cref="General.selectionHandOvers"/>.
    /// </summary>
    public Thing? selectionSource;

    public CreateThingRequest(int xx, int yy, ThingType? thingType, Circle? circle, Player? player, WallPoint? wallPoint, int ignoreFreePlaceFinding, int wasBought, int selectResultingThing, string? textBubbleText, float textBubbleDuration, Thing? addToThisThingsNoTargetSpawnedThings, int preLevelUpPermaId, int makeBoss, int usedUpResources, int gainExtraLives, int gainXp, List<int>? controlGroups, Traits? traits, ThingType? resourceThingType, int resourceAmount, int cameFromLevelUp, V2Int? moveTargetPos, int isAttackMoving)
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

    /// <summary>Writes the request's creation inputs; the circle, wall point and owner by id.</summary>
    public void WriteDigest(IDigestSink sink)
    {
        sink.Add("xx", xx);
        sink.Add("yy", yy);
        sink.Add("thingType", thingType?.id ?? -1);
        sink.Add("player", player?.id ?? -1);
        sink.Add("circle", circle?.id ?? -1);
        sink.Add("wallPoint", wallPoint?.circleAreaToSplit ?? -1);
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
        sink.Add("moveTargetPos.x", moveTargetPos?.x ?? -1);
        sink.Add("moveTargetPos.y", moveTargetPos?.y ?? -1);
        sink.AddList("formerPermaIds", formerPermaIds);
        sink.Add("keepNetSelection", keepNetSelection);
        sink.Add("traits", traits == null ? 0 : 1);
        traits?.WriteDigest(sink);
    }

    /// <summary>A debug line naming the kind, circle, owner, wall point and the three creation flags.</summary>
    public string ToStringCustom()
    {
        var s = "xx: " + xx + " yy: " + yy + " thingtype: " + thingType;
        if (thingType != null)
        {
            s += " " + thingType.name;
        }

        s += " circle: " + circle;
        if (circle != null)
        {
            s += circle.terrainType != null ? " " + circle.terrainType.name : " terraintype null!";
        }

        s += " player: " + (player != null ? player.playerType?.name : " player null! ");
        s += " wp: " + wallPoint + " ignfreeplacefinding: " + ignoreFreePlaceFinding + " wasbought: " + wasBought + " cameFromLevelUp: " + cameFromLevelUp;
        return s;
    }
}
