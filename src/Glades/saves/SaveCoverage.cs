using Glades.Core;
using Glades.Things;
using Glades.World;

namespace Glades.Saves;

/// <summary>How a load gives a field of the shared match state its value.</summary>
public enum Restored
{
    /// <summary>The save file holds it and the load sets it.</summary>
    Saved,

    /// <summary>The load makes it again from what the file holds (creation, derivation, the content, the program's constants).</summary>
    Rebuilt,

    /// <summary>Neither: after a load it holds what creation or the running match gave it, not the saved match's value.</summary>
    NotRestored,
}

/// <summary>
/// What a load does with every shared field that the state tables declare, type by type. A test holds
/// it against the tables: a shared field that is not named here fails it, and so does a name here that
/// the tables no longer declare. The fields marked <see cref="Restored.NotRestored"/> are why a loaded
/// match plays on but not exactly as the saved one would have.
/// </summary>
public static class SaveCoverage
{
    private const string Constant = "the program's tuning, the same in every match";
    private const string Derived = "derived by the trait step from the kind, the saved traits and the player's technologies";
    private const string ByCreation = "made by the creation of the saved things, circles and connections";

    /// <summary>Each declared type's table and what the load does with each of its shared fields.</summary>
    public static IReadOnlyList<(IStateTable Table, IReadOnlyDictionary<string, (Restored How, string Note)> Fields)> Tables { get; } =
    [
        (Thing.State, Of(
            Saved("permaId thingType player circle wallPoint extraLevelsGained currentPos vspeed hspeed facingDirection movementList certainPos certainPosIsSet haveBeenStandingTime hp coolDown isBoss extraLives poisonDuration poisonDps lastThingThatAppliedPoison burnDuration burnDps lastThingThatAppliedBurn playerThatAppliedBurnOrPoison freezeDuration freezeFactor beingKnockedBack knockBackTargetPos sleepingUntil targetThing preferredTargetThing seekTargetsInConnectedCircle ignoreTargetSeekingUntilStop moveAgainToTargetTimer seekTargetTimer resourceAmountTotal preferredResource carringResourceType carringResourceAmount transportingThing noTargetSpawnedThings nonFightActivityCoolDown passiveIncomeCoolDown idleTime regenCoolDown xp traitHpMaxFactor traitXpMaxFactor traitDamageFactor traitRegenFactor traitProfitFactor traitFireDamageFactor traitFreezeFactorFactor traitPoisonDamageFactor traitTerrainPenaltyFactor"),
            Rebuilt("hpMax armor damageTakeFactor damage realRegen xpMax regenFactor profitFactor fireDamageFactor freezeFactorFactor poisonDamageFactor terrainPenaltyFactor", Derived),
            Rebuilt("orbs", "one per extra life, made by the lives step"),
            Rebuilt("transportedBy", "set by the carrier's saved transport"),
            NotRestored("cameFromLevelUp preLevelUpThingPid formerPermaIds currentCircleArea realSpeed speedMultiplier speedingUpMultiplier pathfindFailPointsTest attackMoveDestination checkForFreePlaceTimer spriteFlipX coolDownMultiplier stunDuration manualAnimation xpRewardPool delayBeforeKnockback sleepingInitially focusFireTarget carringResourceThingType noTargetWorkTimer rallyToMeCoolDown unSpawnDelay slowTimer oneSecTimer quickTimer lateInitDelay hasBeenDestroyed dying gateOpenRect gateIsOpen", "not in the records; creation gives it"))),
        (Player.State, Of(
            Saved("id levelsGainedEver resources resourcesHarvestedEver thingsOfTypeCreatedEver thingsOfTypeFraggedEver techTypeIsResearched startCircle"),
            Rebuilt("playerType canDiscover minSpawnDistanceFromStart", "given by the slot"),
            Rebuilt("thingsOfType things circles", ByCreation),
            NotRestored("race isHumanPlayer isVisible strategyId", "only the local player's race and human flag are saved; the other slots keep what the slot gives"),
            NotRestored("netPlayerNetid thingTypeHasBeenBuilt thingTypeIsLocked techTypeIsLocked netSelectedThings savedPaths", "not in the records"))),
        (Circle.State, Of(
            Saved("id currentPos isVisible contentIsCreated reUnDiscoverTimer terrainType difficulty richness hasBeenOwnedByPlayers owner hasEverBeenDiscovered maxThingsToSpawn thingsToSpawnCooldowns aiLastBattleEndedMoments"),
            Rebuilt("connectedCircles connectedCircleDirections connectedCircleRects connectedCircleNarrowRects connections", "made again from the saved connections"),
            Rebuilt("lowerLeftCornerPos wallPoints things circlePlayerLists ownerCombinedAIValue ownerCombinedAIValueWithoutCapturables totalHarvestEffort reservationsGridSize reservationsOffX reservationsOffy reservations reservationsValidNodes", ByCreation),
            NotRestored("contentIsBeingCreated shortTimer shortTimerDuration unsharedAiValueBudget aiValueBudgetSharingRoundsDone realRegenFactors realCoolDownReductions propsAreCreated props deadThings", "not in the records"))),
        (Connection.State, Of(
            Rebuilt("circle1 circle2 isHorisontal x y rectEntire rectC1 rectC2 rectC1Narrow rectC2Narrow", "made again from its two saved circles"),
            NotRestored("thing", "the gate or bridge is made again with the other things but not set on the connection"))),
        (AI.State, Of(
            Saved("aiUpdateTimers aiAttackTimers aiSlowActionTimers"),
            Rebuilt("updateTimerMax timeBeforeFirstAttack attackFrequencyFactor removeOneSentAttackTimerMax", Constant),
            Rebuilt("startDone maxAttacks aiAttackTimerMaxs aiSlowActionTimerMaxs targetCircles mainGatherCircles mainSafeCircles buildLists", "set again by the start of the computer opponents, which draws the raid intervals anew"),
            NotRestored("sentAttacks removeOneSentAttackTimer", "reset by the start of the computer opponents"))),
        (General.State, Of(
            Rebuilt("circleSizeInNodes halfConnectionLength circleCornerOffset workDistance meleeRange timeBeforeCircleUnDiscoversItself circleBaseDifficultyMin circleBaseRichnessMin bossDifficultyMultiplierMax speedMax harvestingMultiplier deconstructRefundFactor angleY gravity layerNrMobiles testResources startWood startFood startGold nodeSize connectionWidth vspeedLimit levelInitDone roomWidth startDiamonds healDistance circleRefreshTimer layerNrBuildings moveAgainToTargetTimer difficultyProgressionPower maxMapSize loadContentDegree g determinismCheckGameStep passivePlayersNr firstPlayerIdThatsHumanOrAI maxAllowedPlayersNumberEver defaultActivePlayersNr monstersId kingdomId barbariansId banditsId gameFramesPerSecond checkSumHistoryLength checkSumDetailLevel difficultyLevelMultipliers aiDifficultyLevelMultipliers aiDifficultyBonusResources aiDifficultyIncomeFactors aiDifficultyMapDifficulties mapSizeSizes", Constant),
            Saved("gameMode victoryCondition difficulty activeAIStrength mapSize selectedMonsterHuntType activePlayersNr levelDuration seed lastAssignedThingPermaId startPositions players circles connections bossCircle allThings gameStepId currentLockStepId"),
            Rebuilt("activeAIDifficultyIndex playersNr", "computed from the saved settings"),
            Rebuilt("circlesGrid", ByCreation),
            Rebuilt("loadingIsInProgress", "0 once the load is done"),
            Rebuilt("dTime gameFrameTurnLength lockStepTurnLength", "the step length of the running program"),
            Rebuilt("isNetworkGame", "a load is refused in a network match, so it is 0"),
            NotRestored("rnd", "the match generator goes on from the running match's state"),
            NotRestored("arrows", "written to the file and not read back: projectiles in flight are gone after a load"),
            NotRestored("deadThings destroyThings upgradeThings createThingRequests orders ordersBacklog firstOpenOrderIndex ordersListIsLockedForAMoment", "corpses, pending queues and orders are emptied by the load"),
            NotRestored("otherPlayerSelectedRaceIds multiplayerSeedIsFixed multiplayerSeed discoverAllAtGameStart gameStepsPerLockstep debugPowers slowTimer failedGenerationAttempts lastOddOrEven unEvenZeros unEvenOnes discoverAllAtGameStep", "not in the records; the running match's value stays"))),
    ];

    /// <summary>The declared types no field of which a load restores: the controller's lists that hold them are marked above.</summary>
    public static IReadOnlyDictionary<Type, string> TypesNotRestored { get; } = new Dictionary<Type, string>
    {
        [typeof(Arrow)] = "projectiles in flight are written to the file and not read back",
        [typeof(DeadThing)] = "corpses are not in the records",
        [typeof(BuildList)] = "made again by the start of the computer opponents",
        [typeof(RandomMT)] = "the generators go on from the running match's state",
        [typeof(Traits)] = "carried over by pending creations, which the load empties; a thing's own factors are saved",
    };

    private static IEnumerable<(string, Restored, string)> Saved(string fields) => Split(fields, Restored.Saved, "in the records");

    private static IEnumerable<(string, Restored, string)> Rebuilt(string fields, string note) => Split(fields, Restored.Rebuilt, note);

    private static IEnumerable<(string, Restored, string)> NotRestored(string fields, string note) => Split(fields, Restored.NotRestored, note);

    private static IEnumerable<(string, Restored, string)> Split(string fields, Restored how, string note) =>
        fields.Split(' ', StringSplitOptions.RemoveEmptyEntries).Select(f => (f, how, note));

    private static IReadOnlyDictionary<string, (Restored How, string Note)> Of(params IEnumerable<(string Field, Restored How, string Note)>[] groups)
    {
        var fields = new Dictionary<string, (Restored, string)>(StringComparer.Ordinal);
        foreach (var (field, how, note) in groups.SelectMany(g => g))
        {
            if (!fields.TryAdd(field, (how, note)))
            {
                throw new InvalidOperationException("the save coverage names " + field + " twice");
            }
        }

        return fields;
    }
}
