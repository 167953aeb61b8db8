using System.Runtime.CompilerServices;
using Glades.Content;
using Glades.Core;
using Glades.Platform;
using Glades.World;

namespace Glades.Things;

public sealed partial class Thing
{
    /// <summary>Minimum distance to the nearest other thing below which a new thing does not count as long standing.</summary>
    public const int StandingCheckDistance = 300;

    /// <summary>Match time after <see cref="Init"/> at which hit points are clamped to their maximum once.</summary>
    public const int LateInitDelayMs = 100;

    /// <summary>
    /// Completes a new thing: kind, owner, position, statistics, timers, sleep, traits and
    /// technologies. Called by the factory right after construction and before the thing joins
    /// its circle's, the controller's and its player's lists. Draws from the match generator,
    /// in this order: the free-place search, the sprite flip of plain objects, the trait shuffle.
    /// </summary>
    public void Init(int xx, int yy, ThingType tthingType, Circle? tcircle, Player tplayer, WallPoint? twallPoint, int ignoreFreePlaceFinding, int wasBought, int forceFreePlaceFindingForMobiles, int cameFromLevelUp)
    {
        thingType = tthingType;
        circle = tcircle;
        player = tplayer;
        this.cameFromLevelUp = cameFromLevelUp;

        // A kind with a fixed owner goes to it now: it joins that owner's list and count, and the
        // given player's count loses the one the factory adds after this call.
        if (FixedOwnerOf(tthingType) is { } fixedOwner)
        {
            ChangePlayerTo(fixedOwner);
        }

        currentPos = new V2Int(xx, yy);

        hpMax = tthingType.hp;
        hp = tthingType.hp;
        stunDuration = 0;
        xpRewardPool = tthingType.xpForFrag;
        CalcArmorAndDamageReduction();
        CalcDamage();
        if (tthingType.spritesAttacking != null)
        {
            coolDown = tthingType.firstAttackCoolDown;
        }

        for (var i = 0; i < tthingType.extraLives; i++)
        {
            GetExtraLife(currentPos);
        }

        resourceAmountTotal = tthingType.resourceAmountTotal;
        xp = 0;
        xpMax = tthingType.xpToNextLevel;
        passiveIncomeCoolDown = tthingType.passiveIncomeCoolDown;
        unSpawnDelay = tthingType.unSpawnDelay;
        if (player.isHumanPlayer <= 0)
        {
            unSpawnDelay = unchecked(unSpawnDelay * tthingType.aiUnspawnDelayFactor);
        }

        preferredResource = ResourceAt(OwnedOfKind() > 3 ? general.UnEvenlySplitZeroOrOne() : 1);
        facingDirection = 1;

        if (ignoreFreePlaceFinding <= 0 && tthingType.isWall <= 0)
        {
            if (wasBought == 1)
            {
                JumpToFreeLocation(IntMath.Div(unchecked(tthingType.placementRadius * 700), 1000), 20, forceFreePlaceFindingForMobiles);
            }
            else
            {
                JumpToFreeLocation(tthingType.placementRadius, 0, forceFreePlaceFindingForMobiles);
            }
        }

        if (circle == null)
        {
            Log.Error("Thing init circle null");
            currentCircleArea = Circle.AreaNone;
        }
        else
        {
            currentCircleArea = circle.AreaWithPoint(currentPos.x, currentPos.y, 1);
        }

        DiscoverMyCircle();

        if (tthingType.isMobile != 1 && tthingType.isBuilding != 1 && tthingType.noSpriteHorisontalFlip <= 0)
        {
            // The same draw and outcome as a float value below 0.5: 500 thousandths and more do not flip.
            spriteFlipX = general.rnd.Range(0, 1000) < 500 ? 1 : 0;
        }

        // Only a wall keeps its wall point (the wall set-up stores it); any other kind keeps none.
        UpdateWallSpritesAndColliders(twallPoint);
        MarkKindBuilt();

        if (tthingType.putSleepingInitially == 1)
        {
            sleepingInitially = 1;
            FallAsleep(999999999);
        }

        if (sleepingUntil < general.levelDuration)
        {
            GreetWithTextBubble();
        }

        ResetTraitFields();
        ApplyTraitEffects();
        if (general.loadingIsInProgress <= 0)
        {
            SetTraitsToRandom();
        }

        GainAllValidTechs();
        lateInitDelay = LateInitDelayMs;

        if (ThingThatCollidesUsAtPosition(currentPos, StandingCheckDistance) == null)
        {
            haveBeenStandingTime = 10000;
        }
    }

    /// <summary>Hit points no higher than their maximum; run once, a moment after <see cref="Init"/>.</summary>
    public void LateInit()
    {
        lateInitDelay = -999;
        hp = Math.Min(hp, hpMax);
    }

    /// <summary>Counts down the delay of <see cref="LateInit"/> by a step of <paramref name="dTime"/> ms and runs it when due.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public void CountDownLateInit(int dTime)
    {
        if (lateInitDelay == -999)
        {
            return;
        }

        lateInitDelay = unchecked(lateInitDelay - dTime);
        if (lateInitDelay <= 0)
        {
            LateInit();
        }
    }

    /// <summary>The slot a kind always belongs to, or none when it takes the owner it is created for.</summary>
    public Player? FixedOwnerOf(ThingType kind)
    {
        var k = kind.alwaysForOwner;
        if (k < 0)
        {
            return null;
        }

        if (k >= general.players.Count)
        {
            Log.Warning("Thing kind " + kind.name + " is always for player " + k + ", which does not exist");
            return null;
        }

        return general.players[k];
    }

    private int OwnedOfKind()
    {
        var id = thingType!.id;
        var counts = player!.thingsOfType;
        return id >= 0 && id < counts.Count ? counts[id] : 0;
    }

    private ResourceType? ResourceAt(int resourceId)
    {
        var types = general.manageContent.resourceTypes;
        return resourceId >= 0 && resourceId < types.Count ? types[resourceId] : null;
    }

    /// <summary>The first thing of a kind for its owner unlocks the kinds that need it.</summary>
    private void MarkKindBuilt()
    {
        var id = thingType!.id;
        var built = player!.thingTypeHasBeenBuilt;
        if (id < 0 || id >= built.Count)
        {
            return;
        }

        if (built[id] == 0)
        {
            built[id] = 1;
            general.UnLockThingsFromNewThing(player, thingType);
        }

        built[id] = 1;
    }

    private void ResetTraitFields()
    {
        traitHpMaxFactor = 1000;
        traitXpMaxFactor = 1000;
        traitDamageFactor = 1000;
        traitRegenFactor = 1000;
        traitProfitFactor = 1000;
        traitFireDamageFactor = 1000;
        traitFreezeFactorFactor = 1000;
        traitPoisonDamageFactor = 1000;
        traitTerrainPenaltyFactor = 1000;
    }
}
