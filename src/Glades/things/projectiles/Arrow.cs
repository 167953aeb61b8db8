using Glades.Content;
using Glades.Core;
using Glades.World;

namespace Glades.Things;

/// <summary>
/// A projectile in flight: it flies straight on the ground plane toward an aim point scattered at
/// launch, may hurt everything it passes (a line attack) and on arrival blasts around it or hits the
/// thing it was aimed at. Flight and hits are match state; its arc is kept for the views only. A
/// plain object held by the controller's <see cref="General.arrows"/>, which it leaves when it ends.
/// </summary>
public sealed partial class Arrow : IDigestWritable
{
    /// <summary>The match controller whose generator, clock and registries the projectile uses.</summary>
    public readonly General general;

    /// <summary>The factory that made it; it also makes the stuck projectile and the splash ring.</summary>
    public readonly GenerateMap? generateMap;

    /// <summary>Position on the ground plane; the flight moves this record in place, so keep a copy to remember a point.</summary>
    public V2Int currentPos = V2Int.Zero();

    /// <summary>The kind's speed, distance per 1/60 s.</summary>
    public int realSpeed;

    /// <summary>Distance per step of the current step's length.</summary>
    public int timeAdjustedRealSpeed;

    /// <summary>Aim point minus launch point: the direction, its length the launch distance.</summary>
    public V2Int unitVector = V2Int.Zero();

    /// <summary>Where splash and line victims are pushed away from: the point 20 steps ahead.</summary>
    public V2Int knockingPos = V2Int.Zero();

    public Circle? previousUpdateCircle;
    public int minDistEverToTarget = 999999;

    /// <summary>The shooter's kind; every value of the flight comes from it.</summary>
    public ThingType? thingType;

    public int vspeed;
    public int hspeed;
    public V2Int targetPos = V2Int.Zero();
    public V2Int startPos = V2Int.Zero();
    public Thing? targetThing;
    public Circle? circle;
    public Circle? previousCircle;
    public Player? player;

    /// <summary>Credited with all the projectile's damage, or none.</summary>
    public Thing? shootingThing;

    /// <summary>A thing thrown along with the projectile; it lands where the projectile ends.</summary>
    public Thing? wasTransportingThing;

    /// <summary>Damage of a hit, in thousandths (per second for a line attack).</summary>
    public int damage;

    /// <summary>1 once the projectile has ended and left the controller's list.</summary>
    public int isRemoved;

    // The cosmetic arc: height above the ground line, for the views only.
    public float initialVisualVspeed;
    public float visualVspeed;
    public int yOffset;
    public V2Int visualPos = V2Int.Zero();

    /// <summary>The victims of the current hit or line-attack step; a scratch list, emptied at each collection, not state.</summary>
    private List<Target<Thing>>? victimsScratch;

    public Arrow(General general, GenerateMap? generateMap)
    {
        this.general = general;
        this.generateMap = generateMap;
    }

    public bool IsRemoved => isRemoved > 0;

    /// <summary>
    /// Launches the projectile from (xx, yy): at the target thing where it will be one step later, else at the
    /// given point, else at the launch point, scattered by the kind's inaccuracy (two draws, none without scatter).
    /// </summary>
    public void Init(int xx, int yy, ThingType tthingType, Circle? tcircle, Player? tplayer, Thing? ttargetThing, Thing? tshootingThing, Thing? twasTransportingThing, int tdamage, V2Int? customTargetPos)
    {
        wasTransportingThing = twasTransportingThing;
        thingType = tthingType;
        circle = tcircle;
        player = tplayer;
        if (tthingType.arrowSprite == null && tthingType.lineAttackRadius <= 0)
        {
            Platform.Log.Warning(tthingType.name + " arrowsprite null!");
        }

        targetThing = ttargetThing;
        shootingThing = tshootingThing;

        // The points are the projectile's own records, not yet seen by anyone: they are set in place.
        currentPos.MoveTo(xx, yy);
        startPos.MoveTo(xx, yy);
        damage = tdamage;

        var (aimX, aimY) = ttargetThing != null
            ? (unchecked(ttargetThing.currentPos.x + ttargetThing.hspeed), unchecked(ttargetThing.currentPos.y + ttargetThing.vspeed))
            : customTargetPos != null ? (customTargetPos.x, customTargetPos.y) : (xx, yy);
        var scatter = ArrowRules.ScatterBound(V2Int.Distance(aimX, aimY, xx, yy), tthingType.accuracyLack);
        var dx = general.rnd.Range(-scatter, scatter);
        var dy = general.rnd.Range(-scatter, scatter);
        targetPos.MoveTo(unchecked(aimX + dx), unchecked(aimY + dy));

        realSpeed = tthingType.arrowSpeed;
        unitVector.MoveTo(unchecked(targetPos.x - xx), unchecked(targetPos.y - yy));
        UpdateSpeeds();
        initialVisualVspeed = ArrowRules.InitialArcSpeed(unitVector.magnitude, realSpeed, general.gravity, tthingType.gravityFactor);
        visualVspeed = initialVisualVspeed;
    }

    /// <summary>The per-frame call of a single-player match: the looks, then one step of flight.</summary>
    public void FrameUpdate()
    {
        if (general.isNetworkGame > 0)
        {
            return;
        }

        CustomUpdate();
        CustomFixedUpdate();
    }

    /// <summary>Spin and scale pulse: looks only, drawn by the projectile's view.</summary>
    public void CustomUpdate()
    {
    }

    /// <summary>One step of flight, unless the match is paused.</summary>
    public void CustomFixedUpdate()
    {
        if (general.isPaused != 0 || IsRemoved)
        {
            return;
        }

        MoveAround();
    }

    /// <summary>The step length and the displacement per step along the launch direction.</summary>
    public void UpdateSpeeds()
    {
        timeAdjustedRealSpeed = IntMath.Div(unchecked(realSpeed * general.dTime * 60), 1000);
        var length = unitVector.magnitude;
        if (length == 0)
        {
            hspeed = 0;
            vspeed = 0;
            Platform.Log.Info("Arrow hspeed, vspeed 0");
            return;
        }

        hspeed = ArrowRules.Along(unitVector.x, timeAdjustedRealSpeed, length);
        vspeed = ArrowRules.Along(unitVector.y, timeAdjustedRealSpeed, length);
    }

    /// <summary>One game step of flight: arrival, the line attack, the move, and the end of a projectile that has missed.</summary>
    public void MoveAround()
    {
        UpdateSpeeds();
        CalculateVisualPos();
        previousUpdateCircle = circle;
        previousCircle = circle;
        circle = general.CircleWithPoint(currentPos.x, currentPos.y, 0) ?? circle;

        var d = V2Int.Distance(currentPos, targetPos);
        minDistEverToTarget = Math.Min(d, minDistEverToTarget);
        if (d <= timeAdjustedRealSpeed)
        {
            HitTargetPoint(0);
            return;
        }

        if (thingType is { lineAttackRadius: >= 1 })
        {
            LineAttack();
        }

        if (hspeed != 0 || vspeed != 0)
        {
            currentPos.MoveTo(unchecked(currentPos.x + hspeed), unchecked(currentPos.y + vspeed));
        }

        if (d > (2L * minDistEverToTarget) + 1000)
        {
            Remove();
        }
    }

    /// <summary>The arc of the drawing: gravity bends its vertical speed; the ground position is not changed.</summary>
    public void CalculateVisualPos()
    {
        var factor = thingType?.gravityFactor ?? 1000;
        visualVspeed += IntMath.Div(IntMath.Div(unchecked(general.gravity * factor), 1000) * (long)general.dTime, 1000L);
        yOffset = unchecked(yOffset + (int)MathF.Round(visualVspeed / 1000f, MidpointRounding.ToEven));
        visualPos.MoveTo(currentPos.x, unchecked(currentPos.y + yOffset));
    }

    /// <summary>
    /// The point 20 steps ahead, away from which splash and line victims are pushed. Set in place: a victim reads
    /// the point only while it is being pushed.
    /// </summary>
    public void UpdateKnockingPos() =>
        knockingPos.MoveTo(unchecked(currentPos.x + (20 * hspeed)), unchecked(currentPos.y + (20 * vspeed)));

    /// <summary>The kind's statuses on one victim, credited to the shooter.</summary>
    public void ApplyPoisonsAndOthers(Thing tthing) => Thing.ApplyStatusesOfKind(tthing, shootingThing, thingType);

    public void SetCurrentPos(V2Int pos) => currentPos = new V2Int(pos.x, pos.y);

    /// <summary>The one declaration of the projectile's fields: its match state in digest order, and what is not state.</summary>
    public static readonly StateTable<Arrow> State = new StateTable<Arrow>()
        .Shared(nameof(thingType), static (s, a) => s.Add("thingType", a.thingType?.id ?? -1))
        .Shared(nameof(currentPos), static (s, a) => AddPoint(s, "currentPos", a.currentPos))
        .Shared(nameof(realSpeed), static (s, a) => s.Add("realSpeed", a.realSpeed))
        .Shared(nameof(timeAdjustedRealSpeed), static (s, a) => s.Add("timeAdjustedRealSpeed", a.timeAdjustedRealSpeed))
        .Shared(nameof(unitVector), static (s, a) => AddPoint(s, "unitVector", a.unitVector))
        .Shared(nameof(knockingPos), static (s, a) => AddPoint(s, "knockingPos", a.knockingPos))
        .Shared(nameof(previousUpdateCircle), static (s, a) => s.Add("previousUpdateCircle", a.previousUpdateCircle?.id ?? -1))
        .Shared(nameof(minDistEverToTarget), static (s, a) => s.Add("minDistEverToTarget", a.minDistEverToTarget))
        .Shared(nameof(vspeed), static (s, a) => s.Add("vspeed", a.vspeed))
        .Shared(nameof(hspeed), static (s, a) => s.Add("hspeed", a.hspeed))
        .Shared(nameof(targetPos), static (s, a) => AddPoint(s, "targetPos", a.targetPos))
        .Shared(nameof(startPos), static (s, a) => AddPoint(s, "startPos", a.startPos))
        .Shared(nameof(targetThing), static (s, a) => s.Add("targetThing", a.targetThing?.permaId ?? -1))
        .Shared(nameof(circle), static (s, a) => s.Add("circle", a.circle?.id ?? -1))
        .Shared(nameof(previousCircle), static (s, a) => s.Add("previousCircle", a.previousCircle?.id ?? -1))
        .Shared(nameof(player), static (s, a) => s.Add("player", a.player?.id ?? -1))
        .Shared(nameof(shootingThing), static (s, a) => s.Add("shootingThing", a.shootingThing?.permaId ?? -1))
        .Shared(nameof(wasTransportingThing), static (s, a) => s.Add("wasTransportingThing", a.wasTransportingThing?.permaId ?? -1))
        .Shared(nameof(damage), static (s, a) => s.Add("damage", a.damage))
        .Shared(nameof(isRemoved), static (s, a) => s.Add("isRemoved", a.isRemoved))
        .NotState(nameof(general), "the controller")
        .NotState(nameof(generateMap), "the factory")
        .NotState(nameof(initialVisualVspeed), "look: the drawn arc")
        .NotState(nameof(visualVspeed), "look: the drawn arc")
        .NotState(nameof(yOffset), "look: the drawn arc")
        .NotState(nameof(visualPos), "look: the drawn arc")
        .NotState(nameof(victimsScratch), "scratch list of one hit's victims, refilled at each collection");

    /// <summary>The flight's state; things, circles and players by their ids. The drawn arc stays out.</summary>
    public void WriteDigest(IDigestSink sink) => State.WriteShared(this, sink);

    private static void AddPoint(IDigestSink sink, string name, V2Int p)
    {
        sink.Begin(name);
        sink.Add("x", p.x);
        sink.Add("y", p.y);
        sink.End();
    }
}
