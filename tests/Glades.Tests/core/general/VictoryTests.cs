/*
 * Tests how a match is decided and what a victory earns. CheckVictoryCondition starts a countdown
 * in certainVictoryDelay, where -999 means none is running; when it runs out, DeclareVictory
 * finishes and pauses the match, counts the win, unlocks races, levels, maps or hunts, and saves.
 * CheckLossCondition leads to a loss at once, which also cancels a countdown. Some tests step the
 * match with Frames at 17 ms a step, others call these methods directly. Player 4 is the local one
 * throughout.
 */
using Glades.Content;
using Glades.Core;
using Glades.Platform;
using Xunit;

namespace Glades.Tests.Core;

public class VictoryTests
{
    /// <summary>
    /// Gives both circles to the local player, so the conquest rule is met from the start and a
    /// test has to take a circle away to prevent it.
    /// </summary>
    private static MatchRig Rig(int mode = GameMode.FullConquest)
    {
        var rig = MatchRig.Running(r => r.general.gameMode = r.content.gameModes[mode]);
        rig.world.circleOwners.AddRange([4, 4]);
        return rig;
    }

    [Theory]
    [InlineData(GameMode.FullConquest, 530)]
    [InlineData(GameMode.MonsterHunt, 883)]
    public void VictoryTakesEffectAfterItsCountdownOfMatchTime(int mode, int victoryStep)
    {
        // At 17 ms a step the first test runs at step 295 (5015 ms); the countdown of 4000 ms (hunt:
        // 10000) is counted down in that same refresh and runs out 235 (588) steps later.
        var rig = Rig(mode);
        var g = rig.general;
        rig.Frames(294);
        // 294 steps make 4998 ms, just under the five seconds before which no victory is looked
        // for.
        Assert.Equal(-999, g.certainVictoryDelay);

        rig.Frames(1);
        Assert.Equal(5015, g.levelDuration);
        Assert.Equal((mode == GameMode.MonsterHunt ? 10000 : 4000) - 17, g.certainVictoryDelay);
        // The closing sound belongs to the start of the countdown, not to the end of the match.
        Assert.Contains("LevelEnd True", rig.sound.calls);

        // 295 steps have run, so this stops one short of the victory: at step 529 of the conquest
        // row, 4000 - 235 * 17 = 5 ms are left, and the next step takes them below zero.
        rig.Frames(victoryStep - 296);
        Assert.Equal(0, g.levelIsFinished);
        rig.Frames(1);
        Assert.Equal(victoryStep * 17, g.levelDuration);
        Assert.Equal((1, 1, 1), (g.levelIsFinished, g.levelFinishResult, g.isPaused));
        Assert.Equal(-999, g.certainVictoryDelay);
        Assert.Single(rig.analytics.events, "levelWon");
        Assert.Contains("ShowGameFinished", rig.ui.calls);
        Assert.Contains("ResetCircleSounds 0", rig.map.calls);

        // Decided and paused: no further steps, no second victory.
        rig.Frames(400);
        Assert.Equal(victoryStep, g.gameStepId);
        Assert.Single(rig.analytics.events, "levelWon");
    }

    [Fact]
    public void NoVictoryWhileAnotherPlayerHoldsACircleOrBeforeFiveSeconds()
    {
        var rig = Rig();
        // A single circle held by player 0 is enough to prevent the victory, here for 17 seconds
        // of match time.
        rig.world.circleOwners[1] = 0;
        rig.Frames(1000);
        Assert.Equal(0, rig.general.levelIsFinished);

        var early = Rig();
        // One step brings the match to 4999 ms, 1 ms below the limit.
        early.general.levelDuration = 4999 - 17;
        early.general.slowTimer = 5000;
        early.Frames(1);
        Assert.Equal(-999, early.general.certainVictoryDelay);
    }

    [Fact]
    public void UnownedCirclesGiveNoVictoryToAMatchWithoutALocalPlayer()
    {
        var rig = Rig();
        var g = rig.general;
        // Owner -1 stands for no owner. If a missing local player were also turned into -1, both
        // circles would seem to be theirs and the match would be won.
        rig.world.circleOwners[0] = -1;
        rig.world.circleOwners[1] = -1;
        g.locallyControlledPlayer = null;
        g.levelDuration = 6000;
        g.CheckVictoryCondition();
        Assert.Equal(-999, g.certainVictoryDelay);
    }

    [Fact]
    public void ALostMatchIsNeverWonAfterwards()
    {
        var rig = Rig();
        var g = rig.general;
        g.DeclareVictoryWithDelay();
        Assert.Equal(4000, g.certainVictoryDelay);

        // Losing during the countdown must reset it to -999, or it would later run out and turn
        // the loss into a win.
        g.LoseLevel();
        Assert.Equal((1, 0, -999), (g.levelIsFinished, g.levelFinishResult, g.certainVictoryDelay));

        // Even a match resumed after its loss, or a boss slain after it, gives no victory.
        g.UnPause();
        g.DeclareVictoryWithDelay();
        // 600 steps are 10200 ms, far longer than the 4000 ms a countdown would need.
        // DeclareVictory is then called directly to show that it refuses by itself as well.
        rig.Frames(600);
        g.DeclareVictory();
        Assert.Equal(0, g.levelFinishResult);
        Assert.DoesNotContain("levelWon", rig.analytics.events);
        Assert.Equal([0, 0, 0, 0, 0, 0], g.difficultyLevelVictories);
    }

    [Fact]
    public void NetworkDuelIsWonWhenTheOpponentIsDead()
    {
        var rig = Rig();
        var g = rig.general;
        g.isNetworkGame = 1;
        g.levelDuration = 6000;
        // In a network game the opponent, player 5, has to lose both the circle and the fighting
        // unit. The circle passes to player 0 first, which would block a normal conquest but
        // doesn't here; once the unit no longer exists too, the countdown starts.
        rig.world.circleOwners[1] = 5;
        rig.world.Add(1, 5, rig.content.thingTypes[0]);
        rig.content.thingTypes[0].canAttack = 1;
        g.CheckVictoryCondition();
        Assert.Equal(-999, g.certainVictoryDelay);

        rig.world.circleOwners[1] = 0;
        g.CheckVictoryCondition();
        Assert.Equal(-999, g.certainVictoryDelay);

        rig.world.things[0].exists = false;
        g.CheckVictoryCondition();
        Assert.Equal(4000, g.certainVictoryDelay);
    }

    /// <summary>
    /// The true rows are lost. What averts a loss is a circle or an existing thing that is both
    /// mobile and able to attack, so a building that attacks and a worker that can't do not help.
    /// The match must also be at least 2000 ms old, undecided, not loading, not a network game and
    /// not told to ignore losses.
    /// </summary>
    public static TheoryData<string, bool> LossRows => new()
    {
        { "nothing", true },
        { "early", false },
        { "owns a circle", false },
        { "mobile fighter", false },
        { "building that attacks", true },
        { "worker", true },
        { "destroyed mobile fighter", true },
        { "ignore loss", false },
        { "network", false },
        { "loading", false },
        { "decided", false },
    };

    [Theory]
    [MemberData(nameof(LossRows))]
    public void LossRule(string situation, bool lost)
    {
        var rig = MatchRig.Running();
        var g = rig.general;
        rig.world.circleOwners.AddRange([0, 0]);
        g.levelDuration = 2000;
        var kind = rig.content.thingTypes[0];
        // "nothing" has no case: the setup above, without circles or things at exactly 2000 ms, is
        // already the lost situation that the other rows vary.
        switch (situation)
        {
            case "early":
                g.levelDuration = 1999;
                break;
            case "owns a circle":
                rig.world.circleOwners[1] = 4;
                break;
            case "mobile fighter":
            case "destroyed mobile fighter":
                kind.isMobile = 1;
                kind.canAttack = 1;
                rig.world.Add(3, 4, kind).exists = situation == "mobile fighter";
                break;
            case "building that attacks":
                kind.canAttack = 1;
                kind.canBeAttacked = 1;
                rig.world.Add(3, 4, kind);
                break;
            case "worker":
                kind.isMobile = 1;
                kind.canBeAttacked = 1;
                rig.world.Add(3, 4, kind);
                break;
            case "ignore loss":
                g.ignoreLossCondition = 1;
                break;
            case "network":
                g.isNetworkGame = 1;
                break;
            case "loading":
                g.isLoadingSaveGame = () => true;
                break;
            case "decided":
                g.levelIsFinished = 1;
                break;
        }

        g.CheckLossCondition();

        Assert.Equal(lost, rig.analytics.events.Contains("levelLost"));
        // levelIsFinished alone would not do, since the "decided" row sets it itself; the pause
        // shows whether this check ended the match.
        Assert.Equal(lost, g.levelIsFinished == 1 && g.levelFinishResult == 0 && g.isPaused == 1);
    }

    /// <summary>
    /// -1 switches a criterion off. The difficulty criterion is met by the difficulty row or the
    /// computer row, as the third case shows with 0 and 2. The last case misses difficulty 5 but
    /// wins on map size 1, so one criterion is enough.
    /// </summary>
    public static TheoryData<int, int, int, int, int, int, bool> RaceRows => new()
    {
        // unlockDifficultyId, unlockMapSizeId, unlockWinWithRaceId, difficulty row, computer row, map-size row, unlocked
        { 2, -1, -1, 2, 1, 2, true },
        { 2, -1, -1, 1, 1, 2, false },
        { 2, -1, -1, 0, 2, 2, true },
        { -1, 3, -1, 0, 0, 3, true },
        { -1, 3, -1, 0, 0, 2, false },
        { -1, -1, 2, 0, 0, 2, true },
        { -1, -1, 3, 0, 0, 2, false },
        { 5, 1, -1, 0, 0, 1, true },
    };

    [Theory]
    [MemberData(nameof(RaceRows))]
    public void VictoryUnlocksARaceWhenAnyOfItsCriteriaHolds(int byDifficulty, int byMapSize, int byRace, int difficultyRow, int aiRow, int mapRow, bool unlocked)
    {
        var rig = Rig();
        var g = rig.general;
        var race = rig.content.races[4];
        race.locked = 1;
        (race.unlockDifficultyId, race.unlockMapSizeId, race.unlockWinWithRaceId) = (byDifficulty, byMapSize, byRace);
        g.difficulty = g.difficultyLevelMultipliers[difficultyRow];
        g.activeAIStrength = g.aiDifficultyLevelMultipliers[aiRow];
        g.mapSize = g.mapSizeSizes[mapRow];

        g.DeclareVictory();

        Assert.Equal(unlocked ? 0 : 1, race.locked);
        // The fallback of -1 shows that the flag is written in both outcomes, even when the race
        // stays locked.
        Assert.Equal(unlocked ? 0 : 1, rig.prefs.GetInt(PreferenceKeys.RaceLocked.Name(race.technicalName), -1));
    }

    [Fact]
    public void ALockedRaceWithoutCriteriaIsUnlockedWithAWarning()
    {
        var rig = Rig();
        var race = rig.content.races[3];
        // The race is locked but has no criterion set, so no win could ever match one; it is
        // opened instead of staying locked for good.
        race.locked = 1;
        using var cap = Log.Capture();
        rig.general.DeclareVictory();
        Assert.Equal(0, race.locked);
        Assert.Contains("Unlocking a locked leader because all criterias are unset", cap.Warnings);
    }

    /// <summary>
    /// Levels 0 to 3 start open for difficulty and 0 to 2 for computers. Winning at difficulty 2
    /// changes nothing, 3 opens 4, and 4 opens both itself and 5. Against computers the difficulty
    /// row is ignored: a win on level 1 already opens level 3, and a win on 3 opens 4.
    /// </summary>
    public static TheoryData<int, int, int, int[], int[]> LevelRows => new()
    {
        // game mode, difficulty row, computer row, difficulty levels locked afterwards, computer levels locked afterwards
        { GameMode.FullConquest, 2, 1, [0, 0, 0, 0, 1, 1], [0, 0, 0, 1, 1] },
        { GameMode.FullConquest, 3, 1, [0, 0, 0, 0, 0, 1], [0, 0, 0, 1, 1] },
        { GameMode.MonsterHunt, 4, 1, [0, 0, 0, 0, 0, 0], [0, 0, 0, 1, 1] },
        { GameMode.VersusComputers, 5, 1, [0, 0, 0, 0, 1, 1], [0, 0, 0, 0, 1] },
        { GameMode.VersusComputers, 0, 3, [0, 0, 0, 0, 1, 1], [0, 0, 0, 0, 0] },
    };

    [Theory]
    [MemberData(nameof(LevelRows))]
    public void VictoryCountsForItsLevelAndUnlocksTheNextLevels(int mode, int difficultyRow, int aiRow, int[] difficultyLocked, int[] aiLocked)
    {
        var rig = Rig(mode);
        var g = rig.general;
        g.difficulty = g.difficultyLevelMultipliers[difficultyRow];
        g.activeAIStrength = g.aiDifficultyLevelMultipliers[aiRow];
        g.selectedMonsterHuntType = rig.content.monsterHuntTypes[0];

        g.DeclareVictory();

        Assert.Equal(difficultyLocked, g.difficultyLevelLocked);
        Assert.Equal(aiLocked, g.aiDifficultyLevelLocked);
        var counted = mode == GameMode.VersusComputers ? g.aiDifficultyLevelVictories : g.difficultyLevelVictories;
        var other = mode == GameMode.VersusComputers ? g.difficultyLevelVictories : g.aiDifficultyLevelVictories;
        Assert.Equal(1, counted[mode == GameMode.VersusComputers ? aiRow : difficultyRow]);
        // The sums prove that the win was counted once, in one row, and that the table of the
        // other mode was left alone.
        Assert.Equal(1, counted.Sum());
        Assert.Equal(0, other.Sum());
        Assert.Equal(1, rig.prefs.GetInt((mode == GameMode.VersusComputers ? PreferenceKeys.AiDifficultyLevelVictories.Name(aiRow) : PreferenceKeys.DifficultyLevelVictories.Name(difficultyRow)), 0));
    }

    /// <summary>
    /// Any win shown here opens map size 0. Size 4 opens after a win on row 3, the map just below
    /// it.
    /// </summary>
    [Theory]
    [InlineData(2, new[] { 0, 0, 0, 0, 1 })]
    [InlineData(3, new[] { 0, 0, 0, 0, 0 })]
    public void VictoryUnlocksTheSmallestMapAndTheLargestAfterALargeMap(int mapRow, int[] locked)
    {
        var rig = Rig();
        rig.general.mapSize = rig.general.mapSizeSizes[mapRow];
        rig.general.DeclareVictory();
        Assert.Equal(locked, rig.general.mapSizeLocked);
    }

    /// <summary>
    /// Winning hunt 2 opens hunt 3 and those before it, so 1 and 2 open as well. After the last
    /// hunt nothing changes, not even its own flag, unlike a direct call of UnlockNextMonsterHunt.
    /// </summary>
    [Theory]
    [InlineData(0, new[] { 0, 0, 1, 1 })]
    [InlineData(2, new[] { 0, 0, 0, 0 })]
    [InlineData(3, new[] { 0, 1, 1, 1 })]
    public void MonsterHuntVictoryUnlocksTheNextHuntButNotPastTheLast(int hunt, int[] locked)
    {
        var rig = Rig(GameMode.MonsterHunt);
        var hunts = rig.content.monsterHuntTypes;
        rig.general.selectedMonsterHuntType = hunts[hunt];
        rig.general.DeclareVictory();
        Assert.Equal(locked, hunts.Select(h => h.locked));
    }

    [Fact]
    public void StatisticsCountDiscoveredCirclesAndTotals()
    {
        var rig = Rig();
        var g = rig.general;
        rig.world.circleOwners.AddRange([0, 0, 0]);
        rig.world.visibleCircles.Add(2);
        rig.world.everOwned.Add((3, 4));
        rig.world.everOwned.Add((4, 5));
        // The two are circle 2, which is visible, and circle 3, which the local player once owned.
        // Circle 4 was once owned by player 5 and doesn't count.
        Assert.Equal(2, g.CountDiscoveredCircles());

        rig.content.thingTypes[1].countsAsSkillsInStatistics = 1;
        rig.Local.thingsOfTypeCreatedEver[0] = 2;
        rig.Local.thingsOfTypeCreatedEver[3] = 5;
        rig.Local.thingsOfTypeFraggedEver[1] = 4;
        rig.Local.thingsOfTypeFraggedEver[2] = 3;
        // Created things are summed over the kinds, 2 + 5. Destroyed ones are split by
        // countsAsSkillsInStatistics: the 4 of the flagged kind 1 count as fragged units, the 3 of
        // the unflagged kind 2 go to the other total.
        Assert.Equal(7, g.PlayerTotalCreatedUnits(rig.Local));
        Assert.Equal(4, g.PlayerTotalFraggedUnits(rig.Local));
        Assert.Equal(3, g.PlayerTotalDestroyedNonKillableUnits(rig.Local));
    }
}
