/*
 * Checks how General sets up a match: seeds and generators, races, start stock, map generation
 * with its retries, turn length and the state in which play opens. StartGame(1) takes a new seed,
 * or the shared one in a network match, while StartGame(0) goes on with the present generators.
 * MatchRig supplies parts that record their calls, and ScriptedSeeds the numbers drawn, the first
 * three of which are used up by General's creation. Several tests repeat the expected draws on a
 * second RandomMT, so they hold only while the order of draws in the setup stays the same.
 */
using Glades.Content;
using Glades.Core;
using Glades.Platform;
using Xunit;

namespace Glades.Tests.Core;

public class MatchSetupTests
{
    [Fact]
    public void EveryMapFailingPathsGivesNineGenerationsAndEightWarnings()
    {
        var rig = new MatchRig();
        // The answer 0 rejects a map, here at each attempt.
        rig.map.pathingAnswer = _ => 0;
        var g = rig.general;
        g.StartGame(1);
        var seed = g.seed;
        var generator = g.rnd;

        using var cap = Log.Capture();
        // The first start has failed its maps as well, so its records are cleared and the counts
        // below belong to the second start alone.
        rig.analytics.events.Clear();
        rig.map.generations = 0;
        rig.map.drawsAtGeneration.Clear();
        g.StartGame(0);

        // One generation and eight retries. The ninth map is kept although its paths fail too,
        // without a warning, so that a match starts in any case.
        Assert.Equal(9, rig.map.generations);
        Assert.Equal(9, rig.map.drawsAtGeneration.Count);
        Assert.Equal(8, cap.Warnings.Count(w => w == "Map generation failed due to invalid pathing"));
        Assert.Equal(seed, g.seed);
        Assert.Same(generator, g.rnd);
        // Distinct draws show that the retries do not rewind the generator, which would produce
        // the same failing map again.
        Assert.Equal(rig.map.drawsAtGeneration.Count, rig.map.drawsAtGeneration.Distinct().Count());
        // Back at 0, so the next match has its full number of retries.
        Assert.Equal(0, g.failedGenerationAttempts);
        // Reported once for the match, not once for each attempt.
        Assert.Equal(["levelStart"], rig.analytics.events);
        Assert.Equal(0, g.levelIsFinished);
    }

    [Fact]
    public void RetriedGenerationGoesOnFromTheGeneratorsPosition()
    {
        var rig = new MatchRig();
        // The third map passes, which leaves two failures and two warnings.
        rig.map.pathingAnswer = n => n >= 3 ? 1 : 0;
        using var cap = Log.Capture();
        rig.general.StartGame(1);

        // Each attempt draws one race for the computer slot and one value in the generator: the
        // second attempt must see the draws that follow the first, not a fresh generator.
        var reference = new RandomMT(rig.general.seed);
        var expected = new List<uint>();
        for (var attempt = 0; attempt < 3; attempt++)
        {
            // This draw is the race of the computer slot; it is thrown away to reach the value
            // that the map generator sees.
            reference.RandomInt();
            expected.Add(reference.RandomInt());
        }

        Assert.Equal(expected, rig.map.drawsAtGeneration);
        Assert.Equal(2, cap.Warnings.Count());
        Assert.Equal(["levelStart"], rig.analytics.events);
    }

    [Fact]
    public void StartGameOneReseedsAndZeroKeepsTheGenerators()
    {
        // Creation uses the first three numbers, the first StartGame(1) takes 30000 and the last
        // one 40000.
        var rig = new MatchRig(seeds: new ScriptedSeeds(20000, 20000, 1, 30000, 40000));
        var g = rig.general;
        g.StartGame(1);
        var first = g.seed;
        Assert.Equal(g.rnd.seedValue, g.playerScriptRnd.seedValue);
        // Same seed but separate objects, so draws for player scripts do not move the match's own
        // sequence.
        Assert.NotSame(g.rnd, g.playerScriptRnd);

        var generator = g.rnd;
        var drawn = generator.drawCount;
        g.StartGame(0);
        Assert.Equal(first, g.seed);
        Assert.Same(generator, g.rnd);
        // The kept generator goes on from its position, so a second match on one seed still
        // differs from the first.
        Assert.True(g.rnd.drawCount > drawn);

        g.StartGame(1);
        Assert.NotEqual(first, g.seed);
        Assert.NotSame(generator, g.rnd);
    }

    [Theory]
    [InlineData(10000, 10000u)]
    [InlineData(16777217, 16777216u)]
    [InlineData(99999997, 100000000u)]
    [InlineData(99999998, 100000000u)]
    [InlineData(5, 10000u)]
    public void SeedsPassThroughASingleFloat(int drawn, uint expected)
    {
        // The creation draws the network seed, the seed and the session number first.
        var rig = new MatchRig(seeds: new ScriptedSeeds(20000, 20000, 1, drawn));
        using var cap = Log.Capture();
        rig.general.ResetSetSeed();
        Assert.Equal(expected, rig.general.seed);
        Assert.Equal(expected, rig.general.multiplayerSeed);
    }

    [Fact]
    public void NetworkMatchTakesTheSharedSeed()
    {
        var rig = new MatchRig();
        var g = rig.general;
        g.isNetworkGame = 1;
        // Must be set before StartGame, which copies it in place of a fresh draw; peers with the
        // same number then get the same generator.
        g.multiplayerSeed = 424242;
        g.StartGame(1);
        Assert.Equal(424242u, g.seed);
        Assert.Equal(424242UL, g.rnd.seedValue);
    }

    [Fact]
    public void RestartOpensWithoutThePanelAndWithANewSeed()
    {
        var rig = new MatchRig(seeds: new ScriptedSeeds(20000, 20000, 1, 30000, 40000, 50000));
        var g = rig.general;
        g.StartGame(1);
        Assert.Equal(1, g.isPaused);
        Assert.Contains("ShowIntroText", rig.ui.calls);
        var seed = g.seed;

        rig.ui.calls.Clear();
        g.RestartLevel();
        Assert.NotEqual(seed, g.seed);
        // A first start waits, paused, behind the intro panel; a restart goes straight into play.
        Assert.Equal(0, g.isPaused);
        Assert.DoesNotContain("ShowIntroText", rig.ui.calls);
        Assert.Contains("Zoom 4", rig.camera.calls);
    }

    [Fact]
    public void LockstepLengthFollowsTheKindOfMatchUnlessSetFromOutside()
    {
        var g = new MatchRig().general;
        g.StartGame(1);
        // The turn length is the steps in a turn times 16 ms: 16 for one step, 160 for ten and 64
        // for four.
        Assert.Equal((1, 16), (g.gameStepsPerLockstep, g.lockStepTurnLength));

        g.isNetworkGame = 1;
        g.StartGame(1);
        Assert.Equal((10, 160), (g.gameStepsPerLockstep, g.lockStepTurnLength));

        g.isNetworkGame = 0;
        g.StartGame(1);
        Assert.Equal(1, g.gameStepsPerLockstep);

        // A length set from outside outlives later starts and is kept for both kinds of match,
        // where the automatic one switches between 1 and 10.
        g.SetGameStepsPerLockstep(4);
        g.isNetworkGame = 1;
        g.StartGame(1);
        g.isNetworkGame = 0;
        g.StartGame(1);
        Assert.Equal((4, 64), (g.gameStepsPerLockstep, g.lockStepTurnLength));
    }

    [Fact]
    public void FirstNetworkMatchUsesTenSteps()
    {
        var g = new MatchRig().general;
        // No single-player match comes first here, so the network length must also replace the
        // unset value -1 left by creation.
        g.isNetworkGame = 1;
        g.StartGame(1);
        Assert.Equal(10, g.gameStepsPerLockstep);
    }

    [Fact]
    public void SetUpResetsClocksAndOpensTheMatch()
    {
        var rig = new MatchRig();
        var g = rig.general;
        // Leftovers of an earlier match, each of which the start has to overwrite.
        g.gameStepId = 99;
        g.levelDuration = 1234;
        g.lastAssignedThingPermaId = 50;
        rig.ui.IsAdWood = true;
        rig.ui.IsAdquarts = true;
        g.StartGame(1);

        // The three clocks go back to 0, but the last assigned thing id goes back to 1.
        Assert.Equal((0, 0, 0, 1), (g.gameStepId, g.levelDuration, g.currentLockStepId, g.lastAssignedThingPermaId));
        Assert.Equal(1, g.victoryCondition);
        Assert.Equal(-1, rig.ui.lastGameStepOfMovingSelectedUnits);
        Assert.Equal(1, rig.prefs.GetInt("MatchCount"));
        Assert.Equal(1, rig.prefs.SaveCount);
        var local = g.locallyControlledPlayer!;
        // The gifts are not in the stock yet: they wait as orders of 5000 for resources 0 and 2,
        // and their flags are already cleared.
        Assert.Equal([650, 500, 0], local.resources);
        Assert.Equal([(0, 5000), (2, 5000)], g.myListOfOrders.Where(o => o.orderType == Order.GiftResources).Select(o => (o.i1, o.i2)));
        Assert.False(rig.ui.IsAdWood || rig.ui.IsAdquarts);
        Assert.Same(rig.content.races[2], local.race);
        // Old objects must go before the new map is generated, and paths can be judged only on the
        // finished map.
        Assert.Equal(["RemoveAllGameObjects", "GenerationProcess", "ValidatePathing"], rig.map.calls);
    }

    [Fact]
    public void ANetworkMatchTakesNoAdvertGiftsForTheLocalPlayerAlone()
    {
        var rig = new MatchRig();
        var g = rig.general;
        g.isNetworkGame = 1;
        rig.ui.IsAdWood = true;
        g.StartGame(1);
        Assert.Equal(650, g.locallyControlledPlayer!.resources[0]);
        // The flag stays set, so the gift is not lost but waits for a match that takes it.
        Assert.True(rig.ui.IsAdWood);
    }

    [Fact]
    public void SingleActivePlayerKeepsTheVictoryCondition()
    {
        var g = new MatchRig().general;
        g.activePlayersNr = 1;
        // Rebuilds the player list from activePlayersNr, so it has to come after the number is
        // changed.
        g.RefreshPlayersNr();
        g.StartGame(1);
        Assert.Equal(0, g.victoryCondition);
        // Active players start at index 4, behind four other slots, so one active player makes
        // five.
        Assert.Equal(5, g.players.Count);
    }

    [Fact]
    public void RaceStartBonusNeverDrivesAResourceBelowZero()
    {
        var rig = new MatchRig();
        var race = rig.content.races[2];
        race.startResourceBonuses[0] = -10000;
        race.startResourceBonuses[1] = 300;
        rig.general.StartGame(1);
        var local = rig.general.locallyControlledPlayer!;
        // 650 - 10000 is held at 0, while 500 + 300 gives 800; each resource is limited by itself.
        Assert.Equal([0, 800, 0], local.resources);
    }

    /// <summary>The bonus is the table's amount in every mode: the versus-computers income factor (2000 and 3000 here) does not scale it.</summary>
    [Theory]
    [InlineData(GameMode.FullConquest, 3, 2000)]
    [InlineData(GameMode.VersusComputers, 3, 2000)]
    [InlineData(GameMode.VersusComputers, 4, 8000)]
    [InlineData(GameMode.VersusComputers, 1, 0)]
    public void ComputerPlayersGetBonusAndDrawnRaces(int mode, int row, int bonus)
    {
        var rig = new MatchRig();
        var g = rig.general;
        g.gameMode = rig.content.gameModes[mode];
        g.activePlayersNr = 4;
        g.RefreshPlayersNr();
        // Strength and index must come from the same row, since the bonus is found by the
        // strength.
        g.activeAIStrength = g.aiDifficultyLevelMultipliers[row];
        g.activeAIDifficultyIndex = row;
        g.StartGame(1);

        // A fresh generator on the match's seed: the computer races must be its first draws, in
        // slot order, or the expected races no longer match.
        var reference = new RandomMT(g.seed);
        var pool = rig.content.racesRecommendedForAI;
        for (var slot = 5; slot < 8; slot++)
        {
            Assert.Same(pool[reference.Range(0, pool.Count)], g.players[slot].race);
            // In row 3 this is 2650, 2500 and 2000.
            Assert.Equal([650 + bonus, 500 + bonus, bonus], g.players[slot].resources);
            // The bonus counts as harvested, but the ordinary start stock does not.
            Assert.Equal([bonus, bonus, bonus], g.players[slot].resourcesHarvestedEver);
        }

        // Neither the local player nor slot 0 gets a bonus.
        Assert.Equal([650, 500, 0], g.players[4].resources);
        Assert.Equal([650, 500, 0], g.players[0].resources);
    }

    [Fact]
    public void EmptyComputerRacePoolWarnsAndKeepsSlotRaces()
    {
        var rig = new MatchRig();
        rig.content.racesRecommendedForAI.Clear();
        using var cap = Log.Capture();
        rig.general.StartGame(1);
        Assert.Contains(cap.Warnings, w => w.Contains("No race is recommended"));
        // With nothing to draw from, the slot keeps the race it already had.
        Assert.Same(rig.content.races[3], rig.general.players[5].race);
    }

    [Fact]
    public void UnknownComputerStrengthWarnsAndGivesNoBonus()
    {
        var rig = new MatchRig();
        // No row of the strength table has this value, so the lookup finds nothing and the plain
        // start stock remains.
        rig.general.activeAIStrength = 999;
        using var cap = Log.Capture();
        rig.general.StartGame(1);
        Assert.Contains(cap.Warnings, w => w.Contains("999"));
        Assert.Equal([650, 500, 0], rig.general.players[5].resources);
    }

    [Fact]
    public void NetworkRacesComeFromTheHostsListAndBadIdsAreRefused()
    {
        var rig = new MatchRig();
        var g = rig.general;
        g.isNetworkGame = 1;
        g.otherPlayerSelectedRaceIds[4] = 3;
        // No race has this id, so slot 5 keeps its own, which is also races[3]; the warning is
        // what proves the refusal.
        g.otherPlayerSelectedRaceIds[5] = 77;
        using var cap = Log.Capture();
        g.StartGame(1);
        Assert.Same(rig.content.races[3], g.players[4].race);
        Assert.Same(rig.content.races[3], g.players[5].race);
        Assert.Contains(cap.Warnings, w => w.Contains("77"));
    }

    [Fact]
    public void CreationSetsTheDocumentedStartValues()
    {
        var rig = new MatchRig();
        var g = rig.general;
        Assert.Equal((2200, 1, 850, 4), (g.difficulty, g.activeAIDifficultyIndex, g.activeAIStrength, g.mapSize));
        // A new General is paused with its level finished, so a match has to be started before
        // steps can run.
        Assert.Equal((1, 1, 1, -999), (g.isPaused, g.isInMainMenu, g.levelIsFinished, g.certainVictoryDelay));
        Assert.Equal((5500, 5500), (g.circleCornerOffset.x, g.circleCornerOffset.y));
        // -1 means that no turn length has been chosen; StartGame puts 1 or 10 in its place.
        Assert.Equal((60, 16, -1), (g.gameFramesPerSecond, g.dTime, g.gameStepsPerLockstep));
        Assert.Equal(Enumerable.Repeat(1, 8), g.otherPlayerSelectedRaceIds);
        Assert.Contains("ShowBuildNumber 1.3.3", rig.ui.calls);
    }

    [Fact]
    public void CleanUpRunsInOrderAndEmptiesPlayers()
    {
        var rig = new MatchRig();
        var g = rig.general;
        g.StartGame(1);
        // Held here because the clean-up empties the list, and the player's own stock must be
        // found empty as well.
        var oldPlayer = g.players[4];
        rig.sound.calls.Clear();
        g.CleanLastGameStuff();
        Assert.Empty(g.players);
        Assert.Empty(g.startPositions);
        Assert.Empty(oldPlayer.resources);
        Assert.Equal(["DestroyAllAudioSources", "ResetSounds"], rig.sound.calls);
    }
}

/// <summary>
/// General fills in delegates on the content database's Stages, through which content startup
/// reaches it. These are called here as startup would call them, and setting the mode must show on
/// General itself.
/// </summary>
public class ContentStartupPluggingTests
{
    [Fact]
    public void ControllerSuppliesItsContentStartupPieces()
    {
        var rig = new MatchRig();
        var parts = rig.content.Stages;
        Assert.Equal(2, parts.HarvestingMultiplier!());
        parts.SetCurrentGameMode!(rig.content.gameModes[0]);
        Assert.Same(rig.content.gameModes[0], rig.general.gameMode);
        Assert.True(parts.GetSettings!(rig.content));
    }
}

public class SystemSeedSourceTests
{
    /// <summary>
    /// The upper bound is exclusive, as the largest value allowed below is 99999998. The 200 draws
    /// are a sample, so an error at the very edge could slip through.
    /// </summary>
    [Fact]
    public void DrawsStayInsideTheRange()
    {
        var source = new Glades.Host.SystemSeedSource();
        for (var i = 0; i < 200; i++)
        {
            Assert.InRange(source.Range(10000, 99999999), 10000, 99999998);
        }

        // An empty range returns its lower bound and does not throw.
        Assert.Equal(5, source.Range(5, 5));
    }
}
