/*
 * Pins down the progress state that a rig's general object holds: lock flags, victory counts,
 * level tables, scores and their stored form. Each test builds its own rig, changes fields or
 * calls unlock methods, then reads the tables, the list of recent unlocks or the preference store.
 * Unlocking by itself changes memory and the recent list, while the save methods write the store,
 * so the tests check the two apart. A second rig over the same store plays the part of the next
 * start of the game.
 */
using Glades.Core;
using Glades.Platform;
using Xunit;

namespace Glades.Tests.Core;

public class ProgressTablesTests
{
    [Fact]
    public void FirstStartLockStates()
    {
        // The store is empty here, so the flags read after the load are the defaults, with 1
        // meaning locked. Both ends of the map-size table start locked, not just the top as in the
        // two difficulty tables.
        var rig = new MatchRig();
        var g = rig.general;
        g.LoadUnlockedStatuses();
        Assert.Equal([0, 0, 0, 0, 1, 1], g.difficultyLevelLocked);
        Assert.Equal([0, 0, 0, 1, 1], g.aiDifficultyLevelLocked);
        Assert.Equal([1, 0, 0, 0, 1], g.mapSizeLocked);
        Assert.All(g.difficultyLevelVictories.Concat(g.aiDifficultyLevelVictories), v => Assert.Equal(0, v));
        Assert.Equal([1000, 1600, 2200, 4000, 6000, 12000], g.difficultyLevelMultipliers);
        Assert.Equal([1600, 1600, 1600, 4000, 12000], g.aiDifficultyMapDifficulties);
        Assert.Equal([0, 0, 0, 2000, 8000], g.aiDifficultyBonusResources);
        Assert.Equal([2, 3, 4, 5, 7], g.mapSizeSizes);
        Assert.Equal(6, g.difficultyLevelNames.Count);
        Assert.Equal("Insane", g.aiDifficultyLevelNames[4]);
    }

    /// <summary>
    /// The current value is looked up in the multiplier table and moved one row, stopping at either
    /// end: 12000 has nothing harder and stays 12000, while its easier neighbour is 6000. A value
    /// missing from the table, such as 2500, gives the first row, 1000, in both directions.
    /// </summary>
    [Theory]
    [InlineData(12000, 12000, 6000)]
    [InlineData(1000, 1600, 1000)]
    [InlineData(2500, 1000, 1000)]
    [InlineData(2200, 4000, 1600)]
    public void HarderAndEasierDifficulty(int current, int harder, int easier)
    {
        var g = new MatchRig().general;
        g.difficulty = current;
        Assert.Equal((harder, easier), (g.HarderDifficulty(), g.EasierDifficulty()));
    }

    /// <summary>
    /// The computer-strength table follows the same rules with its own values: 1002 is the top, 750
    /// the bottom, and the unlisted 5 falls back to 750 both ways.
    /// </summary>
    [Theory]
    [InlineData(1002, 1002, 1001)]
    [InlineData(750, 850, 750)]
    [InlineData(5, 750, 750)]
    public void HarderAndEasierAIDifficulty(int current, int harder, int easier)
    {
        var g = new MatchRig().general;
        g.activeAIStrength = current;
        Assert.Equal((harder, easier), (g.HarderAIDifficulty(), g.EasierAIDifficulty()));
    }

    [Fact]
    public void LookupsByValue()
    {
        var g = new MatchRig().general;
        Assert.Equal(4, g.AiDifficultyLevelIdFromMultiplier(1002));
        // 1001 is a computer strength, not a difficulty multiplier, so the lookup finds no row and
        // returns -1. The name lookups answer a miss with "Not known" instead, as for map size 6,
        // which lies between the listed 5 and 7.
        Assert.Equal(-1, g.DifficultyLevelIdFromMultiplier(1001));
        Assert.Equal("Extreme", g.DifficultyNameFromMultiplier(4000));
        Assert.Equal("XL", g.MapSizeNameFromMultiplier(7));
        Assert.Equal("Not known", g.MapSizeNameFromMultiplier(6));
        Assert.Equal("Not known", g.AIDifficultyNameFromMultiplier(1600));
    }

    [Fact]
    public void UnlockingTwiceRecordsOnce()
    {
        var rig = new MatchRig();
        var g = rig.general;
        // The repeated calls must find the item already open and add no second record. One map
        // size, one difficulty, one computer level, one race and one hunt make the five records
        // expected below.
        g.UnlockMapSize(4);
        g.UnlockMapSize(4);
        g.UnlockDifficultyLevel(4);
        g.UnlockAiDifficultyLevel(4);
        g.UnlockRace(rig.content.races[3]);
        g.UnlockRace(rig.content.races[3]);
        g.UnlockMonsterHuntType(rig.content.monsterHuntTypes[2]);
        g.UnlockMonsterHuntType(rig.content.monsterHuntTypes[2]);

        Assert.Equal(5, g.recentlyUnlockedItems.Count);
        var mapRecord = Assert.Single(g.recentlyUnlockedItems, u => u.mapsizeId == 4);
        // A record names one kind of item; the ids that don't apply stay -1 and the references
        // null. That is why searching for map size 4 finds one record although two other records
        // carry level id 4.
        Assert.Equal((-1, -1, null, null), (mapRecord.difficultyLevelId, mapRecord.aiDifficultyLevelId, mapRecord.race, mapRecord.monsterHuntType));
        Assert.Equal(0, g.mapSizeLocked[4]);
        Assert.Equal(0, rig.content.monsterHuntTypes[2].locked);
        // Unlocking alone writes nothing; progress reaches the store through the save methods.
        Assert.Equal(0, rig.prefs.Count);
    }

    [Fact]
    public void UnlockOutsideTheTableWarnsAndRecordsNothing()
    {
        var g = new MatchRig().general;
        using var cap = Log.Capture();
        // Map size 9 lies past the five-row table and level -1 before its start. Each call warns
        // once and leaves the recent list empty, so a bad id never turns into a record.
        g.UnlockMapSize(9);
        g.UnlockDifficultyLevel(-1);
        Assert.Equal(2, cap.Warnings.Count());
        Assert.Empty(g.recentlyUnlockedItems);
    }

    [Fact]
    public void LockFlagsAndVictoryCountsRoundTripThroughTheStore()
    {
        var rig = new MatchRig();
        var g = rig.general;
        g.UnlockMapSize(0);
        g.UnlockRace(rig.content.races[4]);
        // Race 3 is locked by hand so that a stored 1 is tested beside the stored 0 of an unlocked
        // item.
        rig.content.races[3].locked = 1;
        g.difficultyLevelVictories[2] = 3;
        g.aiDifficultyLevelVictories[1] = 5;
        g.SaveUnlockedStatuses();
        g.SaveVictoryCounts();
        // Each of the two save methods flushes the store once, however many keys it writes.
        Assert.Equal(2, rig.prefs.SaveCount);
        Assert.Equal(1, rig.prefs.GetInt("race_lockedrace3"));
        // The race's technical name is appended to the key, giving "race_lockedrace3". A bare
        // "race_locked" would be shared by the races, and the last one written would overwrite the
        // others.
        Assert.False(rig.prefs.HasKey("race_locked"));
        Assert.Equal(0, rig.prefs.GetInt("map_size_locked0"));
        Assert.Equal(1, rig.prefs.GetInt("ai_difficulty_level_locked4"));

        // The new rig starts from its defaults, so values that differ from them, such as map size
        // 0 being open, must have come from the store.
        var again = new MatchRig(rig.prefs);
        again.general.LoadUnlockedStatuses();
        Assert.Equal([0, 0, 0, 0, 1], again.general.mapSizeLocked);
        Assert.Equal(3, again.general.difficultyLevelVictories[2]);
        Assert.Equal(5, again.general.aiDifficultyLevelVictories[1]);
        Assert.Equal(1, again.content.races[3].locked);
    }

    /// <summary>
    /// The value column matters for the "int" rows; the other kinds store a fixed value of the
    /// wrong type. A lock flag other than 0 or 1, a negative count and a wrongly typed entry are
    /// each replaced by that item's default, not clamped.
    /// </summary>
    [Theory]
    [InlineData("map_size_locked4", "int", 7)]
    [InlineData("map_size_locked4", "int", -1)]
    [InlineData("map_size_locked4", "string", 0)]
    [InlineData("map_size_locked4", "float", 0)]
    [InlineData("difficulty_level_victories2", "int", -5)]
    [InlineData("difficulty_level_victories2", "string", 0)]
    public void DamagedUnlockRecordsReadAsDefaultsWithAWarning(string key, string kind, int value)
    {
        var store = new MemoryPreferenceStore();
        switch (kind)
        {
            case "int": store.SetInt(key, value); break;
            case "float": store.SetFloat(key, 0.5f); break;
            default: store.SetString(key, "yes"); break;
        }

        var g = new MatchRig(store).general;
        // Capture starts after the rig is built, so the warnings counted come from the load.
        using var cap = Log.Capture();
        g.LoadUnlockedStatuses();
        Assert.Equal(1, g.mapSizeLocked[4]);
        Assert.Equal(0, g.difficultyLevelVictories[2]);
        Assert.Single(cap.Warnings, w => w.Contains(key));
    }

    [Fact]
    public void MonsterHuntProgress()
    {
        var rig = new MatchRig(hunts: 24);
        var g = rig.general;
        // Index 99 is past the last of 24 hunts. It opens them all and is stored as given, not cut
        // down to 23, while reading the last unlocked hunt still yields index 23.
        g.SetLastUnlockedMonsterHunt(99, 1);
        Assert.All(rig.content.monsterHuntTypes, h => Assert.Equal(0, h.locked));
        Assert.Equal(99, rig.prefs.GetInt("monster_hunt"));
        Assert.Equal(1, rig.prefs.SaveCount);
        Assert.Same(rig.content.monsterHuntTypes[23], g.GetLastUnlockedMonsterHunt());
    }

    [Fact]
    public void LastUnlockedHuntIsTheOneBeforeTheFirstLocked()
    {
        var rig = new MatchRig(hunts: 8);
        var g = rig.general;
        // A second argument of 0 leaves the store alone. Hunts up to and including index 3 end up
        // open, but hunt 0 was open already, so three records are added.
        g.SetLastUnlockedMonsterHunt(3, 0);
        Assert.Same(rig.content.monsterHuntTypes[3], g.GetLastUnlockedMonsterHunt());
        Assert.Equal(0, rig.prefs.Count);
        Assert.Equal(3, g.recentlyUnlockedItems.Count);
    }

    [Fact]
    public void UnlockNextMonsterHuntStopsAtTheLast()
    {
        var rig = new MatchRig(hunts: 4);
        var g = rig.general;
        g.selectedMonsterHuntType = rig.content.monsterHuntTypes[1];
        g.UnlockNextMonsterHunt();
        Assert.Equal(2, rig.prefs.GetInt("monster_hunt"));
        Assert.Equal(1, rig.content.monsterHuntTypes[3].locked);

        // With the last hunt selected the next index stays at 3, so that hunt itself is opened and
        // 3 is stored, not 4.
        g.selectedMonsterHuntType = rig.content.monsterHuntTypes[3];
        g.UnlockNextMonsterHunt();
        Assert.Equal(3, rig.prefs.GetInt("monster_hunt"));
        Assert.Equal(0, rig.content.monsterHuntTypes[3].locked);
    }

    [Fact]
    public void FewerThanTwoHuntsGiveNone()
    {
        var g = new MatchRig(hunts: 1).general;
        using var cap = Log.Capture();
        Assert.Null(g.GetLastUnlockedMonsterHunt());
        // A single hunt is too few for this lookup even if it is open: the result is null and one
        // error is logged.
        Assert.Equal(["GetLastUnlockedMonsterHunt: last monsterhunt type null"], cap.Errors);
    }

    [Fact]
    public void ScoreCountsEachProductOnItsOwn()
    {
        var rig = new MatchRig(kinds: 3);
        var g = rig.general;
        rig.content.thingTypes[0].aiValue = 25;
        rig.content.thingTypes[0].richnessValue = 0;
        rig.content.thingTypes[1].aiValue = -1;
        rig.content.thingTypes[1].richnessValue = 33;
        rig.content.thingTypes[2].aiValue = 9;
        var p = new Player(4, g);
        p.thingsOfTypeCreatedEver[0] = 3;
        p.thingsOfTypeFraggedEver[1] = 1;
        p.thingsOfTypeCreatedEver[2] = 1;
        p.thingsOfTypeFraggedEver[2] = 1;

        // Each count times value is divided by 10 and truncated before adding: 3 * 25 = 75 gives
        // 7, 1 * 33 gives 3 and 1 * 9 gives 0. Dividing the sum of 117 instead would give 11.
        Assert.Equal(7 + 3 + 0 + 0, g.CalculateScore(p));
        Assert.Equal(10, g.score);

        p.thingsOfType[0] = 2;
        p.resources[0] = 95;
        p.resources[1] = -15;
        // The in-game score uses things held now, 2 * 25 = 50 giving 5, plus a tenth of each
        // resource. -15 gives -1 because integer division truncates toward zero; rounding down
        // would give -2.
        Assert.Equal(5 + 9 - 1 + 0, g.CalculateScoreCurrentInGame(p));
    }

    [Fact]
    public void SetScoresStoresAndSaves()
    {
        var rig = new MatchRig();
        rig.general.highScore = 120;
        rig.general.totalScoreEver = 900;
        rig.general.SetScores();
        Assert.Equal((120, 900, 1), (rig.prefs.GetInt("highScore"), rig.prefs.GetInt("totalScore"), rig.prefs.SaveCount));
    }

    [Fact]
    public void UnlockCriteriaTextsWithoutPhraseTableUseTheKeys()
    {
        var g = new MatchRig().general;
        g.UpdateMapSizeAndDifficultyLockedCriteria();
        Assert.Equal("leaders_general_unlock_sentence", g.mapSizeUnlockDescription[0]);
        Assert.Equal("", g.mapSizeUnlockDescription[1]);
        // Without a phrase table the keys stand in for the texts. The sentence key has no {0}
        // slot, so the condition is appended rather than lost, and level 5 names level 4 as the
        // one to win on.
        Assert.Equal("leaders_general_unlock_sentenceleaders_general_unlock_on_leveldifficulty_levels_4_name", g.difficultyLevelUnlockDescription[5]);
        Assert.Equal("", g.aiDifficultyLevelUnlockDescription[0]);
    }
}
