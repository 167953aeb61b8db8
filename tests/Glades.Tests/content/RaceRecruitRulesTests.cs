/*
 * Pins down how a Race builds and uses its recruit lists: which kinds AddReqruitlist lets in on a
 * given date, how workers are drawn at random, how the list is sorted and when a victory meets the
 * unlock criterion. Each test makes its own race through RaceAt, with a fixed date or none, and
 * its own kinds through Kind. The content database behind them is one static object shared by the
 * whole class.
 */
using Glades.Content;
using Glades.Core;
using Glades.Platform;
using Xunit;

namespace Glades.Tests.Content;

public class RaceRecruitRulesTests
{
    /// <summary>
    /// Shared by the tests, so they must not rely on what it holds beyond the three resource types.
    /// Kinds are made anew for each test.
    /// </summary>
    private static readonly ManageContent Content = NewContent();

    private static ManageContent NewContent()
    {
        var content = new ManageContent();
        content.resourceTypes.AddRange([new ResourceType(0), new ResourceType(1), new ResourceType(2)]);
        return content;
    }

    /// <summary>
    /// A null date leaves the race without a date source, which is a case of its own and not the
    /// same as today.
    /// </summary>
    private static Race RaceAt(DateTime? now) => new(1, Content) { dateSource = now == null ? null : new FixedDate(now.Value) };

    /// <summary>
    /// The four -1 defaults mean no season, so a plain Kind(3) is let in on any date.
    /// </summary>
    private static ThingType Kind(int id, int startMonth = -1, int startDay = -1, int endMonth = -1, int endDay = -1)
    {
        var t = Content.NewThingType(id);
        t.name = "kind " + id;
        (t.seasonalReqruitStartMonth, t.seasonalReqruitStartDay, t.seasonalReqruitEndMonth, t.seasonalReqruitEndDay) = (startMonth, startDay, endMonth, endDay);
        return t;
    }

    [Theory]
    [InlineData("2025-10-21T23:59:00", false)]
    [InlineData("2025-10-21T23:59:59.999", false)]
    [InlineData("2025-10-22T00:00:00", true)]
    [InlineData("2025-11-01T12:00:00", true)]
    [InlineData("2025-11-07T23:59:59", true)]
    [InlineData("2025-11-08T00:00:00", true)]
    [InlineData("2025-11-08T00:00:01", false)]
    [InlineData("2025-12-25T00:00:00", false)]
    [InlineData("2026-10-22T00:00:00", true)]
    public void SeasonalKindIsAddedOnlyInsideItsWindow(string now, bool added)
    {
        // The window runs from 22 October 00:00 to 8 November 00:00, both included. The end day
        // thus counts only for its first instant: one second later the kind is refused. The year
        // is taken from the current date, so the window returns in 2026.
        var race = RaceAt(DateTime.Parse(now, System.Globalization.CultureInfo.InvariantCulture));
        race.AddReqruitlist(Kind(178, 10, 22, 11, 8));
        Assert.Equal(added ? 1 : 0, race.reqruitList.Count);
    }

    [Theory]
    [InlineData("2025-12-20T00:00:00")]
    [InlineData("2025-12-25T12:00:00")]
    [InlineData("2026-01-01T00:00:00")]
    [InlineData("2026-01-05T00:00:00")]
    [InlineData("2026-06-01T00:00:00")]
    public void WindowThatEndsBeforeItStartsAdmitsNoDay(string now)
    {
        var race = RaceAt(DateTime.Parse(now, System.Globalization.CultureInfo.InvariantCulture));
        // Both ends fall in the year of the current date, so 20 December to 5 January is a window
        // whose end comes before its start, and not even the start day lies inside it.
        race.AddReqruitlist(Kind(5, 12, 20, 1, 5));
        Assert.Empty(race.reqruitList);
    }

    [Theory]
    [InlineData(-1, 22, 11, 8)]
    [InlineData(10, 0, 11, 8)]
    [InlineData(10, 22, 11, -1)]
    public void KindWithOnlySomeSeasonalFieldsIsAlwaysAdded(int startMonth, int startDay, int endMonth, int endDay)
    {
        // The date in March is far outside October and November, so being added shows that the
        // season was ignored. A day of 0 counts as missing, like -1.
        var race = RaceAt(new DateTime(2025, 3, 1));
        race.AddReqruitlist(Kind(5, startMonth, startDay, endMonth, endDay));
        Assert.Single(race.reqruitList);
    }

    [Theory]
    [InlineData("2025-02-28T00:00:00", true)]
    [InlineData("2025-02-27T23:59:59", false)]
    [InlineData("2024-02-28T12:00:00", false)]
    [InlineData("2024-02-29T00:00:00", true)]
    public void DayPastTheEndOfItsMonthCountsAsTheLastDay(string now, bool added)
    {
        var race = RaceAt(DateTime.Parse(now, System.Globalization.CultureInfo.InvariantCulture));
        // The start is 29 February. In 2025 it becomes 28 February, while in the leap year 2024 it
        // stays, so 28 February 2024 is still too early.
        race.AddReqruitlist(Kind(5, 2, 29, 3, 1));
        Assert.Equal(added ? 1 : 0, race.reqruitList.Count);
    }

    [Theory]
    [InlineData(13, 1, 11, 8)]
    [InlineData(10, 22, 14, 8)]
    public void MonthOutsideTheYearClosesTheWindowWithAWarning(int startMonth, int startDay, int endMonth, int endDay)
    {
        using var cap = Log.Capture();
        // 1 November would fall inside the usual window, so the refusal comes from month 13 or 14
        // and not from the date.
        var race = RaceAt(new DateTime(2025, 11, 1));
        race.AddReqruitlist(Kind(5, startMonth, startDay, endMonth, endDay));
        Assert.Empty(race.reqruitList);
        Assert.Single(cap.Warnings);
    }

    [Fact]
    public void SeasonalKindWithoutADateSourceIsRefusedAndLogged()
    {
        using var cap = Log.Capture();
        var race = RaceAt(null);
        race.AddReqruitlist(Kind(178, 10, 22, 11, 8));
        // A kind without a season needs no date, so it still gets in after the refusal.
        race.AddReqruitlist(Kind(3));
        Assert.Equal([3], race.reqruitList.Select(k => k.id));
        Assert.Single(cap.Errors);
    }

    [Fact]
    public void SpellIsRefusedWithOneErrorAndBothListsStayUnchanged()
    {
        using var cap = Log.Capture();
        var race = RaceAt(new DateTime(2025, 3, 1));
        var spell = Kind(60);
        spell.isSpell = 1;
        // Marked as a worker too, so that the worker list would also show it if the spell check
        // came too late.
        spell.isWorker = 1;
        spell.name = "Fireball";
        race.AddReqruitlist(spell);
        Assert.Empty(race.reqruitList);
        Assert.Empty(race.reqruitListWorkers);
        Assert.Equal(["Trying to add to reqruit list a spell: Fireball"], cap.Errors);
    }

    [Fact]
    public void WorkerAddedTwiceIsListedTwiceInBothListsAndSurvivesAnEmptiedRecruitList()
    {
        var race = RaceAt(new DateTime(2025, 3, 1));
        var worker = Kind(0);
        worker.isWorker = 1;
        race.AddReqruitlist(worker);
        race.AddReqruitlist(Kind(3));
        race.AddReqruitlist(worker);
        Assert.Equal([0, 3, 0], race.reqruitList.Select(k => k.id));
        Assert.Equal([0, 0], race.reqruitListWorkers.Select(k => k.id));

        // The worker list is separate: emptying the recruit list leaves both worker entries, and
        // hi - 1 picks the last of them.
        race.reqruitList.Clear();
        Assert.Same(worker, race.RandomWorkerType((lo, hi) => hi - 1));
    }

    [Fact]
    public void RandomWorkerTypeDrawsOnceOverTheWholeList()
    {
        var race = RaceAt(new DateTime(2025, 3, 1));
        var a = Kind(0);
        var b = Kind(148);
        a.isWorker = b.isWorker = 1;
        race.AddReqruitlist(a);
        var draws = new List<(int, int)>();
        Assert.Same(a, race.RandomWorkerType((lo, hi) => { draws.Add((lo, hi)); return lo; }));
        // The upper bound is exclusive, so one worker gives (0, 1), and after the second is added
        // the draw covers (0, 2).
        Assert.Equal([(0, 1)], draws);

        race.AddReqruitlist(b);
        Assert.Same(b, race.RandomWorkerType((lo, hi) => { draws.Add((lo, hi)); return 1; }));
        Assert.Equal((0, 2), draws[^1]);
    }

    [Fact]
    public void SingleWorkerIsDrawnAndTheMatchGeneratorStillAdvancesOnce()
    {
        var race = RaceAt(new DateTime(2025, 3, 1));
        var worker = Kind(0);
        worker.isWorker = 1;
        race.AddReqruitlist(worker);
        var rnd = new RandomMT(12345);
        // The twin has the same seed and makes the same single draw by hand. Equal next numbers
        // show that picking from one worker still uses up a draw; skipping it would shift each
        // later number of the match.
        var twin = new RandomMT(12345);
        Assert.Same(worker, race.RandomWorkerType(rnd));
        Assert.Equal(1, rnd.drawCount);
        twin.Range(0, 1);
        Assert.Equal(twin.Range(0, 1000), rnd.Range(0, 1000));
    }

    [Fact]
    public void RandomWorkerTypeWithoutWorkersDrawsNothingAndLogs()
    {
        using var cap = Log.Capture();
        var race = RaceAt(new DateTime(2025, 3, 1));
        var drew = false;
        Assert.Null(race.RandomWorkerType((lo, hi) => { drew = true; return 0; }));
        Assert.False(drew);
        Assert.Single(cap.Errors);
    }

    [Fact]
    public void RecruitListSortsByUiOrderWithNaNFirstAndTiesById()
    {
        // Comparing with NaN by < or > is always false, so a plain comparison would not place it.
        // Here 4 and 8 lead, followed by 1 at -2, then 2 and 9 tied at 1, then 7 at 3.
        var kinds = new[] { (7, 3f), (4, float.NaN), (9, 1f), (2, 1f), (8, float.NaN), (1, -2f) }
            .Select(p => { var t = Kind(p.Item1); t.uiOrder = p.Item2; return t; }).ToList();
        var expected = new[] { 4, 8, 1, 2, 9, 7 };
        // Adding in both directions shows that ties are settled by id and not by the order of
        // adding. Reverse is called through Enumerable because the list's own method reverses in
        // place and returns nothing.
        foreach (var order in new[] { kinds, Enumerable.Reverse(kinds).ToList() })
        {
            var race = RaceAt(new DateTime(2025, 3, 1));
            order.ForEach(race.AddReqruitlist);
            RaceOrdering.SortReqruitList(race);
            Assert.Equal(expected, race.reqruitList.Select(k => k.id));
        }
    }

    [Theory]
    // criteria (difficulty, map size, race), victory (reached difficulty, map size, local race), met
    [InlineData(2, -1, -1, 2, 1, 1, true)]
    [InlineData(2, -1, -1, 5, 1, 1, true)]
    [InlineData(2, -1, -1, 1, 1, 1, false)]
    [InlineData(2, -1, -1, -1, 1, 1, false)]
    [InlineData(-1, 4, -1, 5, 4, 1, true)]
    [InlineData(-1, 4, -1, 5, 3, 1, false)]
    [InlineData(-1, -1, 14, 5, 4, 14, true)]
    [InlineData(-1, -1, 14, 5, 4, 13, false)]
    [InlineData(-1, -1, -1, 5, 4, 1, false)]
    public void UnlockCriterionIsMetByAVictoryThatSatisfiesOneSetCriterion(int difficulty, int mapSize, int race, int reached, int wonOnMapSize, int localRace, bool met)
    {
        // A criterion of -1 is not set. Difficulty is a minimum, so reaching 5 meets 2 but 1 does
        // not, while the cases for map size and race pass on equal ids. With nothing set no
        // victory counts, and HasNoUnlockCriterion tells that case apart.
        var r = RaceAt(null);
        (r.unlockDifficultyId, r.unlockMapSizeId, r.unlockWinWithRaceId) = (difficulty, mapSize, race);
        Assert.Equal(met, r.MeetsUnlockCriterion(reached, wonOnMapSize, localRace));
        Assert.Equal(difficulty == -1 && mapSize == -1 && race == -1, r.HasNoUnlockCriterion);
    }
}
