/*
 * Checks the races built from the race file: recruit lists, workers, bonuses, unlock values and
 * starting things. TestTables builds the content for a given date and given start amounts, since
 * both change the outcome: a seasonal kind joins the lists in season, and one race's bonuses are
 * worked out from the start amounts. The tests then read content.races by id. The last tests
 * compare the file with the kind catalogue and feed in a faulty row to see it logged and left out.
 */
using Glades.Content;
using Glades.Platform;
using Xunit;

namespace Glades.Tests.Content.Tables;

public class RaceTableTests
{
    private const int SeasonalKind = 178;

    /// <summary>
    /// Listed in the order the pool must have, since the tests compare sequences. The in-season
    /// test reuses it and puts the seasonal kind after the first entry.
    /// </summary>
    private static readonly int[] OffSeasonPool = [3, 22, 168, 19, 35, 15, 42, 43, 196, 198];

    [Fact]
    public void OffSeasonTheCommonListHas16KindsAndNoListHoldsTheSeasonalKind()
    {
        using var cap = Log.Capture();
        var content = TestTables.Built(TestTables.OffSeason);
        Assert.Empty(cap.Errors);
        Assert.Equal(25, content.races.Count);
        // The file names 17 common recruits; outside the season one of them is left out, which
        // gives 16. That is not a fault, so no error may be logged.
        Assert.Equal(16, content.races[0].reqruitList.Count);
        Assert.All(content.races, r => Assert.DoesNotContain(r.reqruitList, k => k.id == SeasonalKind));
        Assert.Equal(OffSeasonPool, content.races[22].startsWithRandomRecruitsFromList.Select(k => k.id));
        Assert.Equal(1, content.races[22].startsWithRandomRecruitsCount);
    }

    [Fact]
    public void InSeasonTheSeasonalKindJoinsEveryListThatNamesIt()
    {
        var content = TestTables.Built(TestTables.InSeason);
        Assert.Equal(17, content.races[0].reqruitList.Count);
        // In season the pool is 3, 178 and then the rest of the off-season pool from index 1, so
        // the seasonal kind takes second place and the others keep their order.
        Assert.Equal([3, 178, .. OffSeasonPool[1..]], content.races[22].startsWithRandomRecruitsFromList.Select(k => k.id));
        var withSeasonal = content.races.Where(r => r.reqruitList.Any(k => k.id == SeasonalKind)).Select(r => r.id);
        // Race 16 is the exception because its recruit list is empty, so it has nothing for the
        // seasonal kind to join.
        Assert.Equal(Enumerable.Range(0, 25).Where(id => id != 16), withSeasonal);
    }

    /// <summary>
    /// The expected text lists worker kind ids in list order. Repeats are kept: races 13 and 17
    /// hold kind 0 twice, so code that reads this list cannot treat it as a set.
    /// </summary>
    [Theory]
    [InlineData(0, "0")]
    [InlineData(1, "0")]
    [InlineData(2, "0")]
    [InlineData(3, "0,148")]
    [InlineData(4, "0")]
    [InlineData(5, "0,173")]
    [InlineData(6, "0")]
    [InlineData(7, "0")]
    [InlineData(8, "0")]
    [InlineData(9, "0,5")]
    [InlineData(10, "0,149")]
    [InlineData(11, "0")]
    [InlineData(12, "0,150,183")]
    [InlineData(13, "0,0")]
    [InlineData(14, "0,183")]
    [InlineData(15, "0,152")]
    [InlineData(16, "0")]
    [InlineData(17, "0,0,148,149,150,152,173,183")]
    [InlineData(18, "0")]
    [InlineData(19, "0,5")]
    [InlineData(20, "0,148")]
    [InlineData(21, "0,150,183")]
    [InlineData(22, "0,152,183")]
    [InlineData(23, "0,148,149")]
    [InlineData(24, "0,173")]
    public void WorkerListFollowsFromTheAddsInOrder(int race, string workers)
    {
        var content = TestTables.Built();
        Assert.Equal(workers, string.Join(",", content.races[race].reqruitListWorkers.Select(k => k.id)));
    }

    [Theory]
    // id, key, locked, AI, bonuses, work, loot, tech, difficulty, win-with
    [InlineData(0, "", 0, 0, "0/0/0", 1000, 1000, 1000, -1, -1)]
    [InlineData(1, "king", 0, 1, "0/1000/0", 1000, 1000, 1000, -1, -1)]
    [InlineData(2, "mage", 0, 1, "0/0/400", 1000, 1000, 700, -1, -1)]
    [InlineData(4, "farmer", 1, 1, "0/400/0", 1000, 1000, 1000, -1, -1)]
    [InlineData(6, "mona", 1, 1, "0/0/0", 2000, 1000, 1000, -1, 4)]
    [InlineData(9, "xot", 1, 0, "0/0/0", 1000, 1000, 1000, 3, -1)]
    [InlineData(11, "swifty", 1, 1, "0/0/0", 1000, 3000, 1000, -1, 6)]
    [InlineData(12, "puck", 1, 0, "1500/0/0", 1000, 1000, 1000, 4, -1)]
    [InlineData(15, "wyona", 1, 0, "500/0/0", 1000, 1000, 1000, -1, 14)]
    [InlineData(18, "demian", 1, 1, "0/0/777", 1000, 1000, 1000, 4, -1)]
    [InlineData(19, "darkness_dominion", 0, 0, "0/0/0", 1000, 1000, 1000, -1, -1)]
    [InlineData(20, "melee_mercs", 0, 1, "0/0/400", 1000, 1000, 500, -1, -1)]
    [InlineData(22, "arcane_alliance", 1, 0, "0/0/0", 1000, 1000, 1000, -1, 18)]
    [InlineData(23, "greedy_guild", 1, 1, "0/0/0", 1000, 2000, 1000, -1, 22)]
    [InlineData(24, "science_society", 1, 1, "0/0/0", 1000, 1000, 700, -1, 23)]
    public void SummaryValuesAreSet(int id, string key, int locked, int ai, string bonuses, int work, int loot, int tech, int difficulty, int winWith)
    {
        var r = TestTables.Built().races[id];
        // Compares one tuple so that a failure shows all values of the race together. The bonuses
        // are joined as wood/food/gold, and the final -1 is the map size unlock, which is the same
        // in every row and so has no column.
        Assert.Equal(
            (id, key, locked, ai, bonuses, work, loot, tech, difficulty, winWith, -1),
            (r.id, r.technicalName, r.locked, r.recommendedForAI, string.Join("/", r.startResourceBonuses), r.workSpeedFactor, r.killLootFactor, r.techPriceFactor, r.unlockDifficultyId, r.unlockWinWithRaceId, r.unlockMapSizeId));
    }

    [Fact]
    public void SampleRacesKeepTheirTextsFlagsAndPacks()
    {
        var races = TestTables.Built().races;
        Assert.Equal(("GhostRace", 0), (races[0].name, races[0].selectableByPlayer));
        // Race 0 is the one race the player cannot choose; its recruit list is the common one that
        // the season tests count.
        Assert.All(races.Skip(1), r => Assert.Equal(1, r.selectableByPlayer));
        // Texts are compared exactly, so the space at the end of this name belongs to the data and
        // trimming it would fail the test.
        Assert.Equal("Sentia the Spellbound ", races[6].name);
        Assert.Equal([1], races[6].specials);
        Assert.Equal([3], races[6].specialParameters);
        Assert.Equal((1, 1), (races[15].startTerrainTypeId, races[15].newCircleThingsDescriptionSpeaksOfWaterOnly));
        Assert.Equal("Never lets his guard down.", races[1].description);
        Assert.All(races.Skip(19), r => Assert.Equal("", r.description));

        Assert.Empty(races[16].reqruitList);
        Assert.Empty(races[16].newCircleThings);
        // The order of the packs is checked as well as their content: 15x2 means two things of
        // kind 15.
        Assert.Equal("15x2 19x1 9x1 14x5 174x2 7x10 196x3 158x1", Packs(races[16].startThings));
        Assert.Equal("2x1 23x1 79x3 81x1", Packs(races[14].newCircleThings));
        Assert.Empty(races[18].startThings);
        // Minimum and maximum are equal in every pack of the table, so nothing is lost by Packs
        // printing just the maximum.
        Assert.All(races.SelectMany(r => r.startThings.Concat(r.newCircleThings)), p => Assert.Equal(p.countMin, p.countMax));
    }

    /// <summary>
    /// Race 7 must begin with 200 wood and nothing else, whatever the usual start amounts are, so
    /// its bonus is the target minus the start amount. With 650 wood and 500 food the bonuses are
    /// -450 and -500, and adding them back gives 200 and 0. Bonuses can therefore be negative, and
    /// fixed numbers would be right for one set of start amounts only.
    /// </summary>
    [Theory]
    [InlineData(650, 500, 0)]
    [InlineData(1650, 1500, 1000)]
    [InlineData(0, 0, 0)]
    public void HardyRaceBringsTheStartAmountsToTheStorehousePrice(int wood, int food, int gold)
    {
        var race = TestTables.Built(startAmounts: [wood, food, gold]).races[7];
        Assert.Equal([200 - wood, -food, -gold], race.startResourceBonuses);
        Assert.Equal([200, 0, 0], new[] { wood, food, gold }.Zip(race.startResourceBonuses, (a, b) => a + b));
    }

    [Fact]
    public void RecruitListsAreInUiOrderAndComputerPlayersDrawFromTheRecommendedRaces()
    {
        var content = TestTables.Built();
        // Sorted by uiOrder, with the id deciding ties, so the order is the same on every build.
        Assert.All(content.races, r => Assert.Equal(r.reqruitList.OrderBy(k => k.uiOrder).ThenBy(k => k.id), r.reqruitList));
        Assert.Equal([1, 2, 3, 4, 5, 6, 8, 10, 11, 13, 14, 18, 20, 23, 24], content.racesRecommendedForAI.Select(r => r.id));
        // Collects a second time on content that already has the list. The count must remain 15,
        // which shows that the call replaces the list and does not append to it.
        RaceOrdering.CollectRacesRecommendedForAI(content);
        Assert.Equal(15, content.racesRecommendedForAI.Count);
    }

    [Fact]
    public void EveryKindTheRaceFileNamesIsTheCatalogueKindOfItsKey()
    {
        var kinds = TestTables.WithKinds().thingTypes;
        var file = TestTables.Data().races;
        // Gathers every place where the file names a kind: common recruits, a race's own recruits,
        // kinds excluded from the random pool, and both sets of packs. A new list of kinds in the
        // file has to be added here to be checked.
        var refs = file.commonRecruitList!.Select(k => (k!.kind, k.technicalName))
            .Concat(file.races!.SelectMany(r => r!.recruitList!.Concat(r.randomRecruitPoolExcludes!).Select(k => (k!.kind, k.technicalName))))
            .Concat(file.races!.SelectMany(r => r!.startThings!.Concat(r.newCircleThings!).Select(p => (p!.kind, p.technicalName))));
        Assert.All(refs, r =>
        {
            // Checked before the key, so that a number pointing at an unused slot is reported with
            // its value. Spells are refused as well.
            Assert.False(kinds[r.kind].IsEmptySlot, $"kind {r.kind}");
            Assert.Equal(r.technicalName, kinds[r.kind].technicalName);
            Assert.Equal(0, kinds[r.kind].isSpell);
        });
    }

    [Fact]
    public void UndefinedKindInARaceRowIsLoggedAndLeftOut()
    {
        var content = TestTables.WithKinds();
        // Looks for an unused slot in the catalogue instead of naming a number, so the test still
        // holds when kinds are added.
        var emptySlot = content.thingTypes.First(k => k.IsEmptySlot).id;
        var file = ContentJson.Parse<RaceFile>(
            $"{{\"commonRecruitList\": [{{\"kind\": 0}}, {{\"kind\": {emptySlot}}}], \"races\": [{{\"id\": 0, \"startThings\": [{{\"kind\": 999, \"count\": 2}}, {{\"kind\": 0, \"count\": 2}}], \"startResourceBonuses\": [1, 2]}}]}}",
            "races.json")!;
        // Opened after the content and the file are ready, so the count covers just what
        // CreateRaces logs: the empty slot among the recruits, the unknown kind 999, and a bonus
        // list with two values instead of three.
        using var cap = Log.Capture();
        content.CreateRaces(file, ContentTablesLoader.StandardStartAmounts, new FixedDate(TestTables.OffSeason));
        var race = Assert.Single(content.races);
        Assert.Equal([0], race.reqruitList.Select(k => k.id));
        Assert.Equal("0x2", Packs(race.startThings));
        // A bonus list of the wrong length is dropped as a whole; the values 1 and 2 are not used
        // for wood and food.
        Assert.Equal([0, 0, 0], race.startResourceBonuses);
        Assert.Equal(3, cap.Errors.Count());
    }

    /// <summary>
    /// Writes packs as kind, "x" and maximum count, parted by spaces and in list order, so two of
    /// kind 0 read 0x2, which is not a hexadecimal number.
    /// </summary>
    private static string Packs(IEnumerable<ThingPack> packs) => string.Join(" ", packs.Select(p => $"{p.thingType.id}x{p.countMax}"));

}
