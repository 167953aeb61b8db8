/*
 * Passes the match controller's own state through a StateExchange, with one set of methods for
 * both saving and loading. A call hands over a field by reference or through a getter and setter,
 * and blocks under IsReading rebuild what cannot be filled that way. ExchangeGeneral covers the
 * values the match shares and calls the helpers for the generator, the circle grid, the orders and
 * the queued creations; ExchangeLocal covers this machine's own values. The sequence of calls is
 * the layout of the data, so moving one changes what earlier data means. Circles, things and
 * players are passed as references, so they must exist before these methods run.
 */
using Glades.Core;
using Glades.Things;
using Glades.World;

namespace Glades.Saves;

public static partial class MatchContinuation
{
    /// <summary>The controller's shared fields in the order of its state table; the players, world and things are passed before.</summary>
    private static RandomMT ExchangeGeneral(StateExchange x, General g)
    {
        // The using declaration keeps this scope open until the method returns, so every name
        // below is passed inside the scope of General.
        using var scope = x.Of(typeof(General));
        var content = g.manageContent;
        x.Int(nameof(g.circleSizeInNodes), ref g.circleSizeInNodes);
        x.Int(nameof(g.halfConnectionLength), ref g.halfConnectionLength);
        x.Point(nameof(g.circleCornerOffset), ref g.circleCornerOffset);
        x.Int(nameof(g.workDistance), ref g.workDistance);
        x.Int(nameof(g.meleeRange), ref g.meleeRange);
        x.Int(nameof(g.timeBeforeCircleUnDiscoversItself), ref g.timeBeforeCircleUnDiscoversItself);
        x.Int(nameof(g.circleBaseDifficultyMin), ref g.circleBaseDifficultyMin);
        x.Int(nameof(g.circleBaseRichnessMin), ref g.circleBaseRichnessMin);
        x.Int(nameof(g.bossDifficultyMultiplierMax), ref g.bossDifficultyMultiplierMax);
        // Passed through a getter and a setter, the form for a member that cannot be handed over
        // as a ref int.
        x.Int(nameof(g.speedMax), () => g.speedMax, v => g.speedMax = v);
        x.Int(nameof(g.harvestingMultiplier), ref g.harvestingMultiplier);
        x.Int(nameof(g.deconstructRefundFactor), ref g.deconstructRefundFactor);
        x.Int(nameof(g.angleY), ref g.angleY);
        x.Int(nameof(g.gravity), ref g.gravity);
        x.Int(nameof(g.layerNrMobiles), ref g.layerNrMobiles);
        x.Int(nameof(g.testResources), ref g.testResources);
        x.Int(nameof(g.startWood), ref g.startWood);
        x.Int(nameof(g.startFood), ref g.startFood);
        x.Int(nameof(g.startGold), ref g.startGold);
        x.Int(nameof(g.nodeSize), ref g.nodeSize);
        x.Int(nameof(g.connectionWidth), ref g.connectionWidth);
        x.Int(nameof(g.vspeedLimit), ref g.vspeedLimit);
        x.Int(nameof(g.levelInitDone), ref g.levelInitDone);
        x.Int(nameof(g.roomWidth), ref g.roomWidth);
        x.Int(nameof(g.startDiamonds), ref g.startDiamonds);
        x.Int(nameof(g.healDistance), ref g.healDistance);
        x.Int(nameof(g.circleRefreshTimer), ref g.circleRefreshTimer);
        x.Int(nameof(g.layerNrBuildings), ref g.layerNrBuildings);
        x.Int(nameof(g.moveAgainToTargetTimer), ref g.moveAgainToTargetTimer);
        x.Int(nameof(g.difficultyProgressionPower), ref g.difficultyProgressionPower);
        x.Int(nameof(g.maxMapSize), ref g.maxMapSize);
        x.Int(nameof(g.loadContentDegree), ref g.loadContentDegree);
        x.Int(nameof(g.g), ref g.g);
        x.Int(nameof(g.determinismCheckGameStep), ref g.determinismCheckGameStep);
        x.Int(nameof(g.passivePlayersNr), ref g.passivePlayersNr);
        x.Int(nameof(g.firstPlayerIdThatsHumanOrAI), ref g.firstPlayerIdThatsHumanOrAI);
        x.Int(nameof(g.maxAllowedPlayersNumberEver), ref g.maxAllowedPlayersNumberEver);
        x.Int(nameof(g.defaultActivePlayersNr), ref g.defaultActivePlayersNr);
        x.Int(nameof(g.monstersId), ref g.monstersId);
        x.Int(nameof(g.kingdomId), ref g.kingdomId);
        x.Int(nameof(g.barbariansId), ref g.barbariansId);
        x.Int(nameof(g.banditsId), ref g.banditsId);
        x.Int(nameof(g.gameFramesPerSecond), ref g.gameFramesPerSecond);
        x.Int(nameof(g.checkSumHistoryLength), ref g.checkSumHistoryLength);
        x.Int(nameof(g.checkSumDetailLevel), ref g.checkSumDetailLevel);
        // The collection is passed without ref, so reading has to fill the existing object; the
        // controller's field keeps pointing to the same one.
        x.Ints(nameof(g.difficultyLevelMultipliers), g.difficultyLevelMultipliers);
        x.Ints(nameof(g.aiDifficultyLevelMultipliers), g.aiDifficultyLevelMultipliers);
        x.Ints(nameof(g.aiDifficultyBonusResources), g.aiDifficultyBonusResources);
        x.Ints(nameof(g.aiDifficultyIncomeFactors), g.aiDifficultyIncomeFactors);
        x.Ints(nameof(g.aiDifficultyMapDifficulties), g.aiDifficultyMapDifficulties);
        x.Ints(nameof(g.mapSizeSizes), g.mapSizeSizes);

        // Content objects are not stored themselves. The call gets the list of known game modes
        // and a function giving each one's id, so the content must be loaded before a state is
        // read.
        x.Content(nameof(g.gameMode), ref g.gameMode, content.gameModes, static m => m.id);
        x.Int(nameof(g.victoryCondition), ref g.victoryCondition);
        x.Int(nameof(g.difficulty), ref g.difficulty);
        x.Int(nameof(g.activeAIDifficultyIndex), ref g.activeAIDifficultyIndex);
        x.Int(nameof(g.activeAIStrength), ref g.activeAIStrength);
        x.Int(nameof(g.mapSize), ref g.mapSize);
        x.Content(nameof(g.selectedMonsterHuntType), ref g.selectedMonsterHuntType, content.monsterHuntTypes, static h => h.id);
        x.Ints(nameof(g.otherPlayerSelectedRaceIds), g.otherPlayerSelectedRaceIds);
        x.Int(nameof(g.isNetworkGame), ref g.isNetworkGame);
        x.Int(nameof(g.multiplayerSeedIsFixed), ref g.multiplayerSeedIsFixed);
        x.UInt(nameof(g.multiplayerSeed), ref g.multiplayerSeed);
        x.Int(nameof(g.discoverAllAtGameStart), ref g.discoverAllAtGameStart);
        x.Int(nameof(g.activePlayersNr), ref g.activePlayersNr);
        x.Int(nameof(g.playersNr), ref g.playersNr);
        x.Int(nameof(g.gameStepsPerLockstep), ref g.gameStepsPerLockstep);
        x.Int(nameof(g.debugPowers), ref g.debugPowers);

        x.Int(nameof(g.levelDuration), ref g.levelDuration);
        x.Int(nameof(g.slowTimer), ref g.slowTimer);
        x.UInt(nameof(g.seed), ref g.seed);
        // Works on a local variable and returns it instead of storing it in g.rnd. On reading,
        // g.rnd is still the former generator when this method ends, and the caller must put the
        // returned one in place. On writing, the returned generator is g.rnd itself.
        var rnd = g.rnd;
        ExchangeGenerator(x, nameof(g.rnd), ref rnd);

        x.Points(nameof(g.startPositions), g.startPositions);
        x.Int(nameof(g.failedGenerationAttempts), ref g.failedGenerationAttempts);
        x.Int(nameof(g.lastOddOrEven), ref g.lastOddOrEven);
        x.Int(nameof(g.unEvenZeros), ref g.unEvenZeros);
        x.Int(nameof(g.unEvenOnes), ref g.unEvenOnes);

        // The grid, the boss circle and the two thing lists hold references to objects passed
        // earlier, so here only the references go through.
        ExchangeGrid(x, g);
        x.Circle(nameof(g.bossCircle), ref g.bossCircle);
        x.Things(nameof(g.destroyThings), g.destroyThings);
        x.Things(nameof(g.upgradeThings), g.upgradeThings);

        x.Int(nameof(g.dTime), ref g.dTime);
        x.Int(nameof(g.gameFrameTurnLength), ref g.gameFrameTurnLength);
        x.Int(nameof(g.lockStepTurnLength), ref g.lockStepTurnLength);
        x.Int(nameof(g.gameStepId), ref g.gameStepId);
        x.Int(nameof(g.currentLockStepId), ref g.currentLockStepId);
        x.Int(nameof(g.ordersListIsLockedForAMoment), ref g.ordersListIsLockedForAMoment);
        x.Int(nameof(g.discoverAllAtGameStep), ref g.discoverAllAtGameStep);
        x.Int(nameof(g.firstOpenOrderIndex), ref g.firstOpenOrderIndex);
        x.List(nameof(g.orders), g.orders, static () => new Order(), Exchange, 32);
        // Backlog slots may be empty, so each one starts with a presence flag and an order follows
        // only when it is true. On reading, a slot that is present reuses the order already there
        // or gets a new one, and a slot that is not present becomes null. On writing, the flag
        // comes from the slot itself, so the assignment changes nothing.
        x.Each(nameof(g.ordersBacklog), g.ordersBacklog, null, static (StateExchange x, ref Order? o) =>
        {
            var present = o != null;
            x.Bool(nameof(General.ordersBacklog), ref present);
            o = present ? o ?? new Order() : null;
            if (o != null)
            {
                Exchange(x, o);
            }
        });
        // The zeros and nulls only create an object to read into; Exchange then sets its fields
        // from the data. A new constructor parameter needs a filler here and, if it must survive a
        // save, a line in Exchange.
        x.List(nameof(g.createThingRequests), g.createThingRequests, static () => new CreateThingRequest(0, 0, null, null, null, null, 0, 0, 0, null, 0f, null, 0, 0, 0, 0, 0, null, null, null, 0, 0, null, 0), Exchange, 64);
        return rnd;
    }

    /// <summary>This machine's own values that the step reads: its queued orders and the test scripts' generator.</summary>
    private static void ExchangeLocal(StateExchange x, General g)
    {
        using var scope = x.Of(typeof(General));
        x.List(nameof(g.myListOfOrders), g.myListOfOrders, static () => new Order(), Exchange, 32);
        // Unlike the match's generator, this one is stored here at once. The assignment is needed
        // because ExchangeGenerator replaces the local variable and not the controller's member.
        var scripts = g.playerScriptRnd;
        ExchangeGenerator(x, nameof(g.playerScriptRnd), ref scripts);
        if (x.IsReading)
        {
            g.playerScriptRnd = scripts;
        }
    }

    /// <summary>A generator as its seed and the number of draws made; read, a generator of that seed is brought to the same place without drawing from the match's.</summary>
    private static void ExchangeGenerator(StateExchange x, string name, ref RandomMT rnd)
    {
        x.Mark(name);
        using var scope = x.Of(typeof(RandomMT));
        var seed = rnd.seedValue;
        var next = rnd.next;
        var draws = rnd.drawCount;
        // The 64-bit seed travels as two 32-bit halves, the low one first, both under the same
        // name. A seed of 0x0000000500000007 gives 7 and then 5, and (5 << 32) | 7 restores it.
        var seedLow = (uint)seed;
        var seedHigh = (uint)(seed >> 32);
        x.UInt(nameof(rnd.seedValue), ref seedLow);
        x.UInt(nameof(rnd.seedValue), ref seedHigh);
        // The upper limit passed is N itself, not N - 1.
        x.Int(nameof(rnd.next), ref next, 0, RandomMT.N);
        x.Long(nameof(rnd.drawCount), ref draws);
        if (x.IsReading)
        {
            // Only reading replaces the caller's generator. Writing leaves it as it is, so saving
            // neither draws from it nor moves its place.
            rnd = RandomMT.At(((ulong)seedHigh << 32) | seedLow, next, draws);
        }
    }

    /// <summary>
    /// Passes the two dimensions and then every cell, with the second index running fastest: a grid
    /// of 2 by 3 goes [0,0], [0,1], [0,2], [1,0] and so on. A cell may be null.
    /// </summary>
    private static void ExchangeGrid(StateExchange x, General g)
    {
        var width = g.circlesGrid.GetLength(0);
        var height = g.circlesGrid.GetLength(1);
        // On writing these are the grid's real sizes; on reading they are overwritten by the
        // stored ones. The limit of 1024 each keeps the array made below to at most 1,048,576
        // cells.
        x.Int(nameof(g.circlesGrid), ref width, 0, 1024);
        x.Int(nameof(g.circlesGrid), ref height, 0, 1024);
        if (x.IsReading)
        {
            // Must come before the loop, which takes references to the cells: the former grid may
            // have other dimensions, and its circles belong to the former state.
            g.circlesGrid = new Circle?[width, height];
        }

        for (var i = 0; i < width; i++)
        {
            for (var j = 0; j < height; j++)
            {
                x.Circle(nameof(g.circlesGrid), ref g.circlesGrid[i, j]);
            }
        }
    }

    /// <summary>An order with every field its digest names.</summary>
    public static void Exchange(StateExchange x, Order o)
    {
        using var scope = x.Of(typeof(Order));
        x.Int(nameof(o.stepId), ref o.stepId);
        x.Int(nameof(o.playerNetId), ref o.playerNetId);
        // orderType is a byte and cannot be passed as a ref int, so it widens on the way out and
        // is cast back on the way in. The same holds for b.
        x.Int(nameof(o.orderType), () => o.orderType, v => o.orderType = (byte)v);
        x.Int(nameof(o.i1), ref o.i1);
        x.Int(nameof(o.i2), ref o.i2);
        x.Int(nameof(o.b), () => o.b, v => o.b = (byte)v);
        x.Int(nameof(o.xTimesK), ref o.xTimesK);
        x.Int(nameof(o.yTimesK), ref o.yTimesK);
        // A missing list and an empty one must stay distinct, so a flag goes first. The list
        // itself is always passed, empty when ids is null, which keeps the sequence of calls the
        // same for every order. The copy leaves the order's own ids untouched while writing.
        var ids = o.ids == null ? null : new List<int>(o.ids);
        var hasIds = ids != null;
        x.Bool(nameof(o.ids), ref hasIds);
        ids ??= [];
        x.Ints(nameof(o.ids), ids);
        if (x.IsReading)
        {
            // The flag decides, not the length: false gives null, while true with no entries gives
            // an empty collection.
            o.ids = hasIds ? [.. ids] : null;
        }

        x.Int(nameof(o.gamestepItWasReceived), ref o.gamestepItWasReceived);
        x.Int(nameof(o.networkAverage), ref o.networkAverage);
        x.Int(nameof(o.runtimeAverage), ref o.runtimeAverage);
    }

    /// <summary>A queued creation with every field the factory reads.</summary>
    public static void Exchange(StateExchange x, CreateThingRequest c)
    {
        using var scope = x.Of(typeof(CreateThingRequest));
        var content = x.General.manageContent;
        x.Int(nameof(c.xx), ref c.xx);
        x.Int(nameof(c.yy), ref c.yy);
        x.Content(nameof(c.thingType), ref c.thingType, content.thingTypes, static k => k.id);
        x.Circle(nameof(c.circle), ref c.circle);
        x.Player(nameof(c.player), ref c.player);
        // The wall point is passed together with c.circle, so the circle has to be exchanged
        // first; on reading, it would otherwise still be the value from the constructor.
        x.WallPoint(nameof(c.wallPoint), ref c.wallPoint, c.circle);

        x.Int(nameof(c.ignoreFreePlaceFinding), ref c.ignoreFreePlaceFinding);
        x.Int(nameof(c.wasBought), ref c.wasBought);
        x.Int(nameof(c.selectResultingThing), ref c.selectResultingThing);
        x.String(nameof(c.textBubbleText), ref c.textBubbleText);
        x.Float(nameof(c.textBubbleDuration), ref c.textBubbleDuration);
        x.Thing(nameof(c.addToThisThingsNoTargetSpawnedThings), ref c.addToThisThingsNoTargetSpawnedThings);
        x.Int(nameof(c.preLevelUpPermaId), ref c.preLevelUpPermaId);
        x.Int(nameof(c.makeBoss), ref c.makeBoss);
        x.Int(nameof(c.usedUpResources), ref c.usedUpResources);
        x.Int(nameof(c.gainExtraLives), ref c.gainExtraLives);
        x.Int(nameof(c.gainXp), ref c.gainXp);
        x.Int(nameof(c.cameFromLevelUp), ref c.cameFromLevelUp);
        // The same flag and list pattern as an order's ids, but without a copy. For a request
        // without groups, the empty list made here stays local, so writing leaves c.controlGroups
        // null.
        var groups = c.controlGroups;
        var hasGroups = groups != null;
        x.Bool(nameof(c.controlGroups), ref hasGroups);
        groups ??= [];
        x.Ints(nameof(c.controlGroups), groups);
        if (x.IsReading)
        {
            c.controlGroups = hasGroups ? groups : null;
        }

        // Here the flag decides whether anything follows at all: without traits no factor is
        // passed, unlike the lists above, which are passed even when empty.
        var hasTraits = c.traits != null;
        x.Bool(nameof(c.traits), ref hasTraits);
        if (hasTraits)
        {
            // Creates an object only when reading into a request that has none; on writing, the
            // flag is true only if traits exist.
            c.traits ??= new Traits();
            Exchange(x, c.traits);
        }
        else if (x.IsReading)
        {
            // Clears traits the object may already hold, so that the result depends on the data
            // alone.
            c.traits = null;
        }

        x.Content(nameof(c.resourceThingType), ref c.resourceThingType, content.thingTypes, static k => k.id);
        x.Int(nameof(c.resourceAmount), ref c.resourceAmount);
        x.String(nameof(c.traceStr), ref c.traceStr);
        x.OptionalPoint(nameof(c.moveTargetPos), ref c.moveTargetPos);
        x.Int(nameof(c.isAttackMoving), ref c.isAttackMoving);
        // Passed without a presence flag, so this list has no stored form for null, in contrast to
        // controlGroups.
        x.Ints(nameof(c.formerPermaIds), c.formerPermaIds);
        x.Int(nameof(c.keepNetSelection), ref c.keepNetSelection);
        x.Thing(nameof(c.selectionSource), ref c.selectionSource);
    }

    /// <summary>The nine trait factors a queued creation carries over.</summary>
    public static void Exchange(StateExchange x, Traits t)
    {
        // Reached only from a queued creation that has traits, after its presence flag. The
        // factors carry no flags of their own, so all of them must be passed, in this order.
        using var scope = x.Of(typeof(Traits));
        x.Int(nameof(t.hpMaxFactor), ref t.hpMaxFactor);
        x.Int(nameof(t.xpMaxFactor), ref t.xpMaxFactor);
        x.Int(nameof(t.damageFactor), ref t.damageFactor);
        x.Int(nameof(t.regenFactor), ref t.regenFactor);
        x.Int(nameof(t.profitFactor), ref t.profitFactor);
        x.Int(nameof(t.fireDamageFactor), ref t.fireDamageFactor);
        x.Int(nameof(t.freezeFactorFactor), ref t.freezeFactorFactor);
        x.Int(nameof(t.poisonDamageFactor), ref t.poisonDamageFactor);
        x.Int(nameof(t.terrainPenaltyFactor), ref t.terrainPenaltyFactor);
    }
}
