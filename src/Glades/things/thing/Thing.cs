using Glades.Content;
using Glades.Core;
using Glades.Platform;
using Glades.World;

namespace Glades.Things;

/// <summary>
/// One object on the map: unit, worker, building, wall, resource node, monster, boss, spawner,
/// mystery box, altar or dummy; its kind decides what it does. This part holds the simulation
/// state. The thing is a plain object registered in the controller's, its circle's and its
/// player's lists; its looks live on an optional scene object whose components read the thing
/// and never write it, so a headless match creates no scene object at all.
/// </summary>
public sealed partial class Thing
{
    // The runtime lays out a class's references before its numbers, each in declaration order. The references the step
    // rarely reads come first, so that those every step reads, declared next, lie just before the numbers every step
    // reads (only the references declared in the class's other files, formerPermaIds and audioSource, fall between):
    // together they fill a few cache lines of the object, and the step over a thousand things reads far less
    // memory. The loops over the things load those lines ahead from the block's first field (ThingStepPrefetch); a
    // field read at every step belongs in the block. The other numbers follow it by subject.

    // References the step rarely reads.

    /// <summary>The factory that made the thing; it also makes the thing's orbs and effects.</summary>
    public readonly GenerateMap? generateMap;

    /// <summary>The object that shows the thing, or none in a headless match.</summary>
    public GameObject? sceneObject;

    public WallPoint? wallPoint;
    public List<V2Int> pathfindFailPointsTest = [];
    public V2Int? certainPos;
    public V2Int? attackMoveDestination;
    public List<Orb> orbs = [];
    public Thing? lastThingThatAppliedPoison;
    public Thing? lastThingThatAppliedBurn;
    public Player? playerThatAppliedBurnOrPoison;
    public V2Int knockBackTargetPos = V2Int.Zero();
    public Thing? preferredTargetThing;
    public Circle? seekTargetsInConnectedCircle;
    public ResourceType? preferredResource;
    public ResourceType? carringResourceType;
    public ThingType? carringResourceThingType;
    public Thing? transportingThing;
    public List<Thing> noTargetSpawnedThings = [];

    // The state every step of every thing reads, from here to staticLookRequested.

    /// <summary>The match controller whose generator, clock and registries the thing uses.</summary>
    public readonly General general;

    // Identity and ownership. The kind, the player, the circle and the two speed factors below are properties whose
    // setters make the step take the speed for the terrain or the circle's cool-down reduction again.
    public ThingType? thingType
    {
        get;
        set
        {
            field = value;
            speedIsKept = 0;
        }
    }

    public Player? player
    {
        get;
        set
        {
            field = value;
            coolDownReductionIsKept = 0;
        }
    }
    public Circle? circle
    {
        get;
        set
        {
            field = value;
            speedIsKept = 0;
            coolDownReductionIsKept = 0;
        }
    }

    // Position and movement.

    /// <summary>The thing's own position record: the motion step moves it in place, so keep a copy to remember a point.</summary>
    public V2Int currentPos = V2Int.Zero();
    public List<V2Int> movementList = [];
    public int currentCircleArea = -1;
    public int realSpeed;
    public int speedMultiplier;
    public int speedingUpMultiplier;
    public int vspeed;
    public int hspeed;

    /// <summary>
    /// Copies of the coordinates of the waypoint steered toward at the last step, which steering checks against the
    /// waypoint before it uses them. Derived, not state.
    /// </summary>
    private int steeredWaypointX;
    private int steeredWaypointY;
    public int terrainPenaltyFactor
    {
        get;
        set
        {
            field = value;
            speedIsKept = 0;
        }
    } = 1000;

    public int checkForFreePlaceTimer;

    /// <summary>
    /// 1 while the speed was taken with the current circle, kind and factors, whose setters clear it, and the count of
    /// edits of the other numbers it read (<see cref="CalculateRealSpeedWithTerrain"/>). Derived, not state.
    /// </summary>
    private int speedIsKept;
    private int speedKeyInputEdits;

    /// <summary>
    /// 1 while the kept cool-down reduction was read with the current circle and player, whose setters clear it, then the
    /// count of reduction writes it was read at and the reduction itself (<see cref="AwakeStep"/>). Derived, not state.
    /// </summary>
    private int coolDownReductionIsKept;
    private int coolDownReductionKeyEdits;
    private int keptCoolDownReduction;

    // Health and status effects.
    public int hasBeenDestroyed;

    /// <summary>Match time in ms until the one-off clamp of hit points to their maximum; -999 once done.</summary>
    public int lateInitDelay = -999;

    public int hp;
    public int hpMax;
    public int poisonDuration;
    public int burnDuration;
    public int freezeDuration;
    public int freezeFactor
    {
        get;
        set
        {
            field = value;
            speedIsKept = 0;
        }
    } = 1000;

    public int stunDuration;
    public int beingKnockedBack;
    public int delayBeforeKnockback;
    public int sleepingUntil;

    // Targets, cool-downs and timers.
    public Thing? targetThing;
    public Thing? focusFireTarget;
    public Thing? transportedBy;

    /// <summary>
    /// The coded animation as the match knows it: "attacking" from the first swing at a target until the
    /// target is lost, a stun or sleep, else "static". The step reads it (the side-step after a hit, the
    /// free-place check), so it is match state; walking pictures are the views' own.
    /// </summary>
    public string manualAnimation = ManualAnimationStatic;

    /// <summary>What the step asked the looks to show; the views clear it. Not match state.</summary>
    public readonly ThingLookMarks lookMarks = new();

    public int ignoreTargetSeekingUntilStop;
    public int moveAgainToTargetTimer;
    public int seekTargetTimer;
    public int coolDown;
    public int coolDownMultiplier;
    public int nonFightActivityCoolDown;
    public int noTargetWorkTimer;
    public int passiveIncomeCoolDown = -1;
    public int idleTime;
    public int rallyToMeCoolDown;
    public int unSpawnDelay;
    public int noTextBubblesDelay;
    public int slowTimer;
    public int oneSecTimer;
    public int quickTimer;

    /// <summary>
    /// 1 when the step asked the looks for the still picture since the views last looked; the views clear it. Not match
    /// state. The one look mark kept here rather than in <see cref="lookMarks"/>: the step of every thing without a
    /// target sets it, and here it shares the cache lines the step writes anyway.
    /// </summary>
    public int staticLookRequested;

    // The other numbers, by subject.

    // Identity and ownership.
    public int permaId = -1;
    public int cameFromLevelUp;
    public int preLevelUpThingPid;
    public int extraLevelsGained;

    // Position and movement.
    public int facingDirection;
    public int certainPosIsSet;
    public int haveBeenStandingTime;

    /// <summary>1 when the body sprite is drawn mirrored; drawn once at creation.</summary>
    public int spriteFlipX;

    // Health, combat and status effects.
    public int armor;
    public int damageTakeFactor;
    public int damage;
    public int realRegen;
    public int isBoss;
    public int extraLives;
    public int xpRewardPool;
    public int poisonDps;
    public int burnDps;
    public int sleepingInitially;

    // Work, resources and transport.
    public int resourceAmountTotal;
    public int carringResourceAmount;

    // Timers.
    public int regenCoolDown;

    // Experience, traits and the factors they give.
    public int xp;
    public int xpMax;
    public int traitHpMaxFactor = 1000;
    public int traitXpMaxFactor = 1000;
    public int traitDamageFactor = 1000;
    public int traitRegenFactor = 1000;
    public int traitProfitFactor = 1000;
    public int traitFireDamageFactor = 1000;
    public int traitFreezeFactorFactor = 1000;
    public int traitPoisonDamageFactor = 1000;
    public int traitTerrainPenaltyFactor = 1000;
    public int regenFactor = 1000;
    public int profitFactor = 1000;
    public int fireDamageFactor = 1000;
    public int freezeFactorFactor = 1000;
    public int poisonDamageFactor = 1000;

    /// <summary>The first byte of the fields every step reads (<see cref="general"/> to <see cref="staticLookRequested"/>), to load them ahead.</summary>
    internal ref readonly General StepFields => ref general;

    /// <summary>True when the thing has died; lists that still hold it skip it.</summary>
    public bool IsDestroyed => hasBeenDestroyed > 0;

    public override string ToString() => "Thing " + permaId + " " + (thingType?.name ?? "no kind");
}
