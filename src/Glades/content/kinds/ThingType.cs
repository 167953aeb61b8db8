using System.Numerics;
using Glades.Platform.Graphics;

namespace Glades.Content;

/// <summary>
/// One kind of thing: every unit, worker, building, wall, resource, monster, boss and pick-up is an
/// instance of a kind. The catalogue creates 205 slots with this constructor and overwrites what a
/// kind needs; a slot it leaves alone keeps the name "A thing", which every consumer of the kind
/// list skips. Fields keep their declared order; per-mille factors default to 1000 (no effect),
/// timers to -1 (off), flags are 0 or 1.
/// </summary>
public sealed class ThingType
{
    /// <summary>The name of an undefined slot.</summary>
    public const string EmptySlotName = "A thing";

    /// <summary>The sound manager's list that a kind plays at a harvest unless the catalogue names another.</summary>
    public const string DefaultHarvestSoundList = "chopSounds";

    // Identity
    public int id;
    public string name = EmptySlotName;
    public string technicalName = "a_thing";

    // Pictures and animation
    public Sprite? sprite;
    public Sprite? spriteBottom;
    public Sprite? spriteSideTop;
    public Sprite? spriteSideBottom;
    public Sprite? spriteSideGateOpen;
    public Sprite? spriteSideGateClosed;
    public Sprite? spriteTop;
    public Sprite? spriteTopBottomGateOpen;
    public Sprite? spriteTopBottomGateClosed;
    public Sprite? spriteWater;
    public Sprite? spriteSizeFixedForUI;
    /// <summary>Null until the sprite import finds attack frames; a kind without them has no attack animation.</summary>
    public List<Sprite?>? spritesAttacking;
    public List<Sprite?> spritesAttackingWater = [];
    public List<int> attackAnimationFrameDurations = [];
    /// <summary>Null until the sprite import finds walking frames.</summary>
    public List<Sprite>? spritesMoving;
    public List<Sprite> spritesMovingWater = [];
    public int armorMaterial = -1;
    public int weaponMaterial = -1;
    public List<int> movingAnimationFramDurations = [];
    public int actualAttackFrame = 2;
    public int firstAttackCoolDown = 0;
    public Sprite? spriteWeapon;

    // Texts and values
    public string description = "";
    public string toolTip = "";
    public string levelupImprovementText = "";
    public int aiValue = -1;
    public int richnessValue = 0;

    // Roles and movement. The four numbers a thing's speed reads are properties that count their edits in
    // SpeedInputEdits, so the things' step can keep its speed while none changes.
    public int isMobile { get; set => SpeedInputEdits.Set(ref field, value); } = 0;

    public int waterWalkingType { get; set => SpeedInputEdits.Set(ref field, value); } = 1;

    public int groundWalkingType { get; set => SpeedInputEdits.Set(ref field, value); } = 2;

    public int speed { get; set => SpeedInputEdits.Set(ref field, value); } = 30;

    public int workerProfitMultiplier = 1000;
    public int isWorker = 0;
    public int isHalfTimeWorker = 0;
    public int isDummy = 0;
    public int canBeAttacked = 0;
    public int canAttack = 0;
    public int isBuilding = 0;
    public int canBeDeconstructed = 1;
    public int isWall = 0;
    public int isFish = 0;
    public int pathFindingPenalty = 0;
    public int isDropOff = 0;
    public int dropOffMultiplier = 1000;

    // Harvesting
    public int isHarvestable = 0;
    public ResourceType? resourceType;
    /// <summary>Set by the constructor to five times the harvesting multiplier.</summary>
    public int resourceAmountPerHarvest;
    public int resourceAmountTotal = 150;
    /// <summary>Name of the sound manager's list played at each harvest; looked up when played, so a list loaded later still sounds.</summary>
    public string harvestSoundList = DefaultHarvestSoundList;
    public int marketPlaceFactor = 0;
    public int caravanFactor = 0;

    // Buying and loot
    public int isBuildable = 0;
    public int multiBuild = 1;
    public List<int> prices = [];
    public List<int> loots = [];
    public List<int> lootChances = [];
    public int isMonster = 0;

    // Combat
    public int hp = 1000;
    public int naturalRegen = 500;
    public int armor = 0;
    public int damage = 5000;
    public int knockBackDistance = 150;
    public int splashRadius = 0;
    public int lineAttackRadius = 0;
    public int splashDealsDamagesAllies = 0;
    public int coolDown = 600;
    public int nonFightActivityCoolDown = 2000;
    public int noTargetWorkCooldown = -1;
    public int range = 1200;
    public int accuracyLack = 55;
    public int projectileCount = 1;
    public Sprite? arrowSprite;
    public float arrowRotateSpeed = -1f;
    public float arrowScaleSpeed = -1f;
    public int arrowParticles = 0;
    public int arrowSpeed = 200;
    public int arrowSortingOrderOffSet = 0;
    public int healAmount = 0;

    // Necromancy
    public int isNecromancer = 0;
    public List<ThingType> necromancyTargets = [];
    public ThingType? necromancyResult;
    public int necromancyResultsNr = 1;
    public int iterateTimerMax = 5;

    // Unlocking, drops and levels
    public List<ThingType> unlockRequirements = [];
    public ThingType? dropsThingType;
    public int dropsThingAmount = 1;
    public ThingType? fragCreateThingType;
    public int fragCreateThingAmount = 1;
    public int level = 1;
    public int makesLevelUpSound = 1;
    public int xpForFight = -1;
    public int xpForFrag = -1;
    public int xpToNextLevel = 100000;
    public ThingType? nextLevelThingType;
    public ThingType? previousLevelThingType;

    // Status effects and circle bonuses
    public int poisonDps = 0;
    public int poisonDuration = 0;
    public int burnDps = 0;
    public int burnDuration = 0;
    public int freezeFactor = 1000;
    public int freezeDuration = 0;
    public int circleRegenFactor = 1000;
    public int circleCoolDownFactor = 1000;

    // Spawning
    public List<ThingType> noTargetSpawnThingTypes = [];
    public int noTargetSpawnConsidersThingsInConnectedCircles = 0;
    public int noTargetSpawnCount = 1;
    public int noTargetSpawnCountMaxPerCircle = 5;
    public int unSpawnDelay = -1;
    public int aiUnspawnDelayFactor = 1;
    public int rallyToMeGroupId = -1;
    public int rallyToMeCoolDown = -1;
    public int groupId = 0;

    // Look
    public string nonMobileAnimation = "plant_waving";
    public string mobileAnimation = "Static";
    public int bossOnly = 0;
    public Sprite? ownerSprite;
    public Sprite? ownerSpriteWater;
    public float colliderRadius = 0.5f;
    public int isMysteryBox = 0;
    public int mysteryBoxRarity = 1000;
    public int noSpriteHorisontalFlip = 0;

    // Command card
    public float uiOrder = 0f;
    public int isTransporter = 0;
    public int ownsButtonGroup = -1;
    public List<int> inButtonGroups = [];
    public int altarType = -1;
    public int ownerIsCircleOwner = 0;

    // Lives and effects on the killer
    public int extraLives = 0;
    public int extraLivesFromPreviousLevels = 0;
    public int givesExtraLivesToFragger = 0;
    public int canCreateDeadThing = 1;
    public int alwaysForOwner = -1;
    public int effectOnFragger = -1;
    public List<ThingType> effectOnFraggerThingTypes = [];
    public List<int> effectOnFraggerOddsForNotThis = [];
    public int effectOnFraggerParameter1 = 0;
    public int effectOnFraggerParameter2 = 0;
    public int lifeStealFactor = 0;
    public int canBeHealed = 1;
    public int beingKnockbackedFactor = 1000;
    public int reSpawnDelay = -1;

    // Drawing and behaviour details
    public int canHaveShadow = 1;
    public Sprite? shadowSprite;
    public float sortingOrderOffSet = 0f;
    public int isThingLauncher = 0;
    public int transportedThingIsLiftedOutOfWater = 0;
    public int putSleepingInitially = 0;
    public int periodicXpGain = 0;
    public int targetSleepDuration = 0;
    public int attackIsLazer = 0;
    public int activeAIRecommendedMaxNrOfThis = 99999;
    public int isDomesticUnitForAI = 0;
    public List<int> passiveIncomes = [];
    public int passiveIncomeCoolDown = -1;
    public List<TechType> applicableTechs = [];
    public int isWanderingBetweenCircles = 0;
    public int isWanderingInsideCircle = 0;

    // Pivots
    public Vector2 pivot = new(0.5f, 0f);
    public Vector2 pivotBottomLeft = new(0.5f, 0.5f);
    public Vector2 pivotBottomRight = new(0.5f, 0.5f);
    public Vector2 pivotBottomGate = new(0.5f, 0.5f);
    public Vector2 pivotTopLeft = new(0.5f, 0.5f);
    public Vector2 pivotTopRight = new(0.5f, 0.5f);
    public Vector2 pivotTopGate = new(0.5f, 0.5f);
    public Vector2 pivotSideBottom = new(0.5f, 0.5f);
    public Vector2 pivotSideTop = new(0.5f, 0.5f);
    public Vector2 pivotSideGate = new(0.5f, 0.5f);

    // Tail
    public int placementRadius = -1;
    public int deathSplorpcType = 0;
    public int soundSet = -1;
    public int rangedWeaponType = 0;
    public int stealFactor = 0;
    public int poisonDamageFactor = 1000;
    public int fireDamageFactor = 1000;
    public int freezeAplicabilityFactor = 1000;
    public int speedUpFactor = 1000;
    public int arrowFadeoutDuration = 100;
    public int arrowAngleMultiplier = 500000;
    public int countsAsSkillsInStatistics = 0;
    public int effectScaleSlowDown = 5;
    public int maxCountToSpawnInCircle = -1;
    public int maxCountIsNoOfPlayerCircles = 0;
    public int canSpawnInPlayerStartCircle = 1;
    public int damageFactorToArmored = 1000;
    public List<ThingType> levelUps = [];
    public List<ThingType> relatives = [];
    public int seasonalReqruitStartMonth = -1;
    public int seasonalReqruitStartDay = -1;
    public int seasonalReqruitEndMonth = -1;
    public int seasonalReqruitEndDay = -1;
    public int stun = 0;
    public int stunChance = 1000;
    public int arrowOffY = 0;
    public int arrowHasShadow = 0;
    public int isSpell = 0;
    public int magicGatherFactor = -1;
    public int magicTravelFactor = 1000;
    public int magicTravelSpeedCap = 50;
    public int circleProfitFactor = 1000;
    public Vector2 carringResourceGroupOffSet = new(0f, 0f);
    public int killingSpawnerKillsAllSpawnedObjects = 0;
    public int gravityFactor = 1000;

    /// <summary>
    /// Creates a kind with every default. The values that come from outside the kind (the
    /// harvesting multiplier and the three default looks) are passed in, so a kind can only be made
    /// once they exist; <see cref="ManageContent.NewThingType"/> supplies the database's own.
    /// </summary>
    public ThingType(int tid, ThingTypeDefaults defaults)
    {
        id = tid;
        for (var i = 0; i < 19; i++)
        {
            attackAnimationFrameDurations.Add(1000);
        }

        SetMovingAnimationFrameDurations(90);
        inButtonGroups.Add(0);
        resourceAmountPerHarvest = defaults.harvestingMultiplier * 5;
        ownerSprite = defaults.ownerSprite;
        ownerSpriteWater = defaults.ownerSpriteWater;
        shadowSprite = defaults.shadowSprite;
    }

    /// <summary>True for a slot the catalogue did not define.</summary>
    public bool IsEmptySlot => name == EmptySlotName;

    /// <summary>Replaces the walking-frame durations by 20 entries of the given length.</summary>
    public void SetMovingAnimationFrameDurations(int frameBaseDuration)
    {
        movingAnimationFramDurations.Clear();
        for (var i = 0; i < 20; i++)
        {
            movingAnimationFramDurations.Add(frameBaseDuration);
        }
    }
}
