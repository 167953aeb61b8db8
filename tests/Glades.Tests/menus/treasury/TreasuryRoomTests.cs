/*
 * Runs the treasury room frame by frame and checks which pieces fall, how many, and what is
 * stored. Room builds a General with a chosen score and victories, then opens a room over an
 * in-memory preference store; Run advances it at sixty frames a second. The score sets a cap on
 * the value of ordinary pieces, while crowns follow the victory counts and stay outside that
 * value. Reopening is tested by building another room on the same General and preferences, after
 * SaveTreasury has written the heap.
 */
using Glades.Core;
using Glades.Menus.Treasury;
using Glades.Platform;
using Xunit;

namespace Glades.Tests.Menus.Treasury;

public class TreasuryRoomTests
{
    private const int ScreenWidth = 1280;
    private const int ScreenHeight = 720;

    /// <summary>
    /// Gives each level in both victory lists the same count. Score and victories are set before
    /// the room is built and opened, so the room starts from them.
    /// </summary>
    private static (TreasuryRoom Room, General General, MemoryPreferenceStore Prefs) Room(int totalScore, int victoriesPerLevel = 0, ulong seed = 5)
    {
        var general = new General();
        general.ListDifficultyLevelsAndMapSizes();
        general.totalScoreEver = totalScore;
        for (var i = 0; i < general.difficultyLevelVictories.Count; i++)
        {
            general.difficultyLevelVictories[i] = victoriesPerLevel;
        }

        for (var i = 0; i < general.aiDifficultyLevelVictories.Count; i++)
        {
            general.aiDifficultyLevelVictories[i] = victoriesPerLevel;
        }

        var prefs = new MemoryPreferenceStore();
        var room = new TreasuryRoom(general, prefs, new SeededRandomSource(seed));
        room.Open(ScreenWidth);
        return (room, general, prefs);
    }

    /// <summary>
    /// Simulates frames/60 seconds with the help hidden, so 600 frames are ten seconds.
    /// </summary>
    private static void Run(TreasuryRoom room, int frames)
    {
        for (var i = 0; i < frames; i++)
        {
            room.Frame(1f / 60f, ScreenWidth, ScreenHeight, helpShown: false);
        }
    }

    private static int Crowns(TreasuryRoom room) => room.treasurePieces.Count(p => p.treasureType.IsCrown);

    [Fact]
    public void TheKindsAreTheTwentyThreeOfTheTableWithOneCrownPerDifficultyLevel()
    {
        var kinds = TreasureType.CreateAll();
        Assert.Equal(23, kinds.Count);
        Assert.Equal(Enumerable.Range(0, 23), kinds.Select(k => k.id));
        Assert.Equal(("Copper Chunk", 50, 1, 0.7f, 0.8f), (kinds[0].name, kinds[0].value, kinds[0].rarity, kinds[0].minScale, kinds[0].maxScale));
        // Crown names count from 1 but levels from 0, so crown_3 belongs to level 2. Kinds that
        // are not crowns carry -1 there.
        Assert.Equal(("crown_3", 1, 2000, 2, "Rewarded for each victory at Hard difficulty!"), (kinds[5].technicalName, kinds[5].value, kinds[5].rarity, kinds[5].isVictoryAtDifficultyLevel, kinds[5].description));
        Assert.Equal(("goblet_2", 750), (kinds[10].technicalName, kinds[10].rarity));
        Assert.Equal(("gem_semi_5", 200, 1000), (kinds[16].technicalName, kinds[16].value, kinds[16].rarity));
        Assert.Equal(("gem_2", 200), (kinds[18].technicalName, kinds[18].value));
        Assert.Equal(("shield_2", 500, 1500, -1), (kinds[22].technicalName, kinds[22].value, kinds[22].rarity, kinds[22].isVictoryAtDifficultyLevel));
        Assert.Equal([0, 1, 2, 3, 4, 5], kinds.Where(k => k.IsCrown).Select(k => k.isVictoryAtDifficultyLevel));
        Assert.Equal(4300, kinds.Where(k => !k.IsCrown).Sum(k => k.value));
    }

    [Theory]
    [InlineData(-5, 0f)]
    [InlineData(0, 0f)]
    [InlineData(1, 1100f)]
    [InlineData(10000, 11000f)]
    [InlineData(8_410_000, 291000f)]
    [InlineData(8_940_100, 300000f)]
    [InlineData(9_000_000, 300000f)]
    [InlineData(int.MaxValue, 300000f)]
    public void TheCapGrowsWithTheRootOfTheTotalScoreUpToTheHardCap(int total, float cap) =>
        Assert.Equal(cap, TreasuryRules.Cap(total));

    [Fact]
    public void WithNoScoreOnlyTheCrownsOfPastVictoriesFallOnePerVictory()
    {
        var (room, general, _) = Room(totalScore: 0, victoriesPerLevel: 2);
        Assert.Equal(0f, room.treasureCap);
        Run(room, 600);
        // Crowns have a value in the table, yet they do not add to the spawned value, which stays
        // 0 however many fall.
        Assert.Equal(0, room.spawnedTreasureValue);
        Assert.All(room.treasurePieces, p => Assert.True(p.treasureType.IsCrown));
        var levels = general.difficultyLevelVictories.Count + general.aiDifficultyLevelVictories.Count;
        // Two victories at each level of both lists make two crowns per level, and the room's own
        // counters record them level by level.
        Assert.Equal(2 * levels, Crowns(room));
        Assert.All(room.spawnedVictoryCounts, c => Assert.Equal(2, c));
        Assert.All(room.spawnedAiVictoryCounts, c => Assert.Equal(2, c));
    }

    [Fact]
    public void ScorePiecesFillTheCapAndEveryPieceRestsInsideTheRoom()
    {
        var (room, _, _) = Room(totalScore: 10000, victoriesPerLevel: 1);
        Assert.Equal(11000f, room.treasureCap);
        // With nothing stored the doors open without delay, unlike a room that loads a heap.
        Assert.Equal(0, room.framesTowaitBeforeOpeningDoors);
        Run(room, 3600);
        Assert.Equal(1, room.doorAnimationDone);
        // Pieces have whole values that rarely hit the cap exactly. The total may end up to 99
        // short of it or up to 499 above, here from 10901 to 11499.
        Assert.InRange(room.spawnedTreasureValue, 11000 - 100 + 1, 11000 + 500 - 1);
        Assert.Equal(room.spawnedTreasureValue, room.treasurePieces.Where(p => !p.treasureType.IsCrown).Sum(p => p.treasureType.value));
        // The two victory lists have eleven levels between them, each with one victory here.
        Assert.Equal(11, Crowns(room));
        // After a minute each piece must have come down and the solver must have put all discs to
        // sleep.
        Assert.Equal(room.treasurePieces.Count, room.treasurePiecesCloseToGround.Count);
        Assert.Equal(0, room.heap.AwakeCount);
        foreach (var d in room.heap.Discs)
        {
            Assert.InRange(d.x, d.radius - 1e-3f, TreasuryRoom.RoomWidth - d.radius + 1e-3f);
            Assert.InRange(d.y, d.radius - 1e-3f, TreasuryRoom.RoomHeight - d.radius + 1e-3f);
        }

        Assert.True(room.haloS > 0.1f);
    }

    [Fact]
    public void TheHardCapBoundsTheFinalNumberOfPiecesHoweverLargeTheScoreAndTheVictories()
    {
        var (room, _, _) = Room(totalScore: int.MaxValue, victoriesPerLevel: 1_000_000);
        Assert.Equal(TreasuryRules.HardCap, room.treasureCap);
        // Setting the cap directly is bounded in the same way as the cap derived from the score.
        room.SetCap(1e12f);
        Assert.Equal(TreasuryRules.HardCap, room.treasureCap);
        room.SetSpawnSpeed(1e9f);
        Run(room, 400);
        // A million victories per level ask for far more crowns than can be held. The piece limit
        // stops spawning for crowns and ordinary pieces alike, so the count ends exactly on it.
        Assert.Equal(TreasuryRules.PieceLimit, room.treasurePieces.Count);
        Assert.True(room.spawnedTreasureValue <= TreasuryRules.HardCap + 500);
    }

    [Fact]
    public void ReopeningAfterContinueShowsTheSamePiecesAndAddsNoCrownTwice()
    {
        // A score of 2500 has the root 50 and so gives a cap of 6000. The 2400 frames, forty
        // seconds, let the room fill before it is saved.
        var (room, general, prefs) = Room(totalScore: 2500, victoriesPerLevel: 1);
        Run(room, 2400);
        var kinds = room.treasurePieces.Select(p => p.treasureType.id).ToList();
        room.SaveTreasury();

        // Another seed is used on purpose: the same kinds in the same order can then come only
        // from the stored heap.
        var again = new TreasuryRoom(general, prefs, new SeededRandomSource(99));
        again.Open(ScreenWidth);
        Assert.Equal(kinds, again.treasurePieces.Select(p => p.treasureType.id));
        Assert.Equal(TreasuryRoom.FramesBeforeDoorsOpenOnLoad, again.framesTowaitBeforeOpeningDoors);
        Run(again, 1200);
        // Running on adds nothing, because the crowns already fallen are known from the
        // preferences and the score has not changed.
        Assert.Equal(kinds, again.treasurePieces.Select(p => p.treasureType.id));

        // A new victory at one level makes exactly one more crown fall.
        general.difficultyLevelVictories[2]++;
        // Saved after the new victory but before its crown has fallen. The crown still falls in
        // the third room, so the stored counts must be those of crowns spawned, not of victories
        // won.
        again.SaveTreasury();
        var third = new TreasuryRoom(general, prefs, new SeededRandomSource(3));
        third.Open(ScreenWidth);
        Run(third, 600);
        Assert.Equal(kinds.Count + 1, third.treasurePieces.Count);
        // The new piece is appended behind the loaded ones, and level 2 gives crown_3.
        Assert.Equal("crown_3", third.treasurePieces[^1].treasureType.technicalName);
    }

    [Fact]
    public void TheDebugVictoriesMakeFiveMoreCrownsFallPerLevelAndAreNeverStored()
    {
        var (room, general, prefs) = Room(totalScore: 0);
        // Raises the counts in General itself, which is why the crowns fall, but must leave the
        // preferences without a victory key.
        room.AddVictoriesNonSaving(computerLevels: false, 5);
        room.AddVictoriesNonSaving(computerLevels: true, 5);
        Run(room, 900);
        Assert.Equal(5 * (general.difficultyLevelVictories.Count + general.aiDifficultyLevelVictories.Count), Crowns(room));
        Assert.False(prefs.HasKey(PreferenceKeys.DifficultyLevelVictories.Name(0)));
        // Takes the added victories back out of General, returning the counts to the zero they
        // started from.
        room.ClearVictoriesNonSaving();
        Assert.All(general.difficultyLevelVictories.Concat(general.aiDifficultyLevelVictories), c => Assert.Equal(0, c));
    }

    [Fact]
    public void NothingMovesWhileTheHelpIsShown()
    {
        var (room, _, _) = Room(totalScore: 10000);
        for (var i = 0; i < 300; i++)
        {
            room.Frame(1f / 60f, ScreenWidth, ScreenHeight, helpShown: true);
        }

        // Even after five seconds no piece has fallen, and the left door still stands at half the
        // screen width, its closed position.
        Assert.Equal((0, ScreenWidth * 0.5f, 0), (room.treasurePieces.Count, room.doorXLeft, room.doorAnimationDone));
    }

    [Fact]
    public void AGarbledStoredHeapKeepsItsGoodPieces()
    {
        var (_, general, prefs) = Room(totalScore: 0);
        PreferenceKeys.TreasuryContent.Write(prefs, "10;20;0|junk|30;40;9|");
        using var log = Log.Capture();
        var room = new TreasuryRoom(general, prefs, new SeededRandomSource(1));
        room.Open(ScreenWidth);
        // Only the middle entry is dropped. The pieces before and after it keep their order, and a
        // warning records the loss.
        Assert.Equal([0, 9], room.treasurePieces.Select(p => p.treasureType.id));
        Assert.Contains(log.Lines, l => l.Level == LogLevel.Warning);
    }
}
