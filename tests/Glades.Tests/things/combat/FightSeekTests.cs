/*
 * Checks how a fighting thing chooses its target: candidates are sorted by distance, a start index
 * is drawn for long lists, and passes from strict to loose decide which kind of candidate is taken
 * first. Other tests cover the look into a neighbouring circle, by chance, by plan or not at all.
 * The rules are compared with tables and with slower reference versions. A DrawTrace on the random
 * generator records the draws, because their number and bounds are part of what must stay the
 * same.
 */
using Glades.Content;
using Glades.Core;
using Glades.Tests.Things.Death;
using Glades.Things;
using Xunit;

namespace Glades.Tests.Things.Combat;

public class FightSeekTests
{
    /// <summary>Candidate kinds of the pass table, each made for the monsters.</summary>
    private static ThingType CandidateKind(ThingRig r, string name) => name switch
    {
        "fighter" or "sleeper" or "placed asleep" => r.rig.Kind(name, k => (k.canAttack, k.canBeAttacked) = (1, 1)),
        "tower" => r.rig.Kind(name, k => (k.canAttack, k.canBeAttacked, k.isBuilding) = (1, 1, 1)),
        "armed worker" => r.rig.Kind(name, k => (k.canAttack, k.canBeAttacked, k.isWorker) = (1, 1, 1)),
        "armed half-time worker" => r.rig.Kind(name, k => (k.canAttack, k.canBeAttacked, k.isWorker, k.isHalfTimeWorker) = (1, 1, 1, 1)),
        "harmless" => r.rig.Kind(name, k => k.canBeAttacked = 1),
        "dummy" => r.rig.Kind(name, k => (k.canBeAttacked, k.isDummy) = (1, 1)),
        "wall" => r.World.wall,
        _ => throw new ArgumentException(name),
    };

    /// <summary>Candidates for the monsters in circle 0, nearest first (a wall stands on its wall point, the furthest).</summary>
    private static List<Thing> Candidates(ThingRig r, params string[] names)
    {
        var made = new List<Thing>();
        for (var i = 0; i < names.Length; i++)
        {
            var kind = CandidateKind(r, names[i]);
            var t = names[i] == "wall"
                ? r.rig.factory.CreateThing(0, 0, kind, r[0], r.World.Monsters, r[0].wallPoints[0], 1, 0, 0, 0)!
                : r.Create(kind, r.World.Monsters, r[0], 500 * (i + 1));
            // Both kinds sleep until a time far beyond the level time of these tests, so they
            // count as asleep throughout.
            if (names[i] is "sleeper" or "placed asleep")
            {
                t.sleepingUntil = 999999999;
            }

            if (names[i] == "placed asleep")
            {
                // This flag separates the two sleepers: PassCases expects a human seeker to leave
                // the thing alone with it and to take it without it.
                t.sleepingInitially = 1;
            }

            made.Add(t);
        }

        return made;
    }

    /// <summary>
    /// Read together, the rows rank awake fighters first, then towers, armed workers, harmless
    /// things, sleepers and walls. In the row with a worker and a tower, the worker stands at 500
    /// and the tower at 1000, yet index 1 wins, because the pass counts before the distance.
    /// </summary>
    public static TheoryData<string, string[], bool, int> PassCases => new()
    {
        // candidates nearest first, a human seeker; the index chosen (-1: none)
        { "a fighter beats a nearer harmless thing", ["harmless", "fighter"], false, 1 },
        { "a fighter beats a nearer tower", ["tower", "fighter"], false, 1 },
        { "a half-time worker fights as a fighter", ["armed worker", "armed half-time worker"], false, 1 },
        { "a tower beats a nearer armed worker", ["armed worker", "tower"], false, 1 },
        { "an armed worker beats a nearer harmless thing", ["harmless", "armed worker"], false, 1 },
        { "the nearest of two fighters", ["fighter", "fighter"], false, 0 },
        { "a harmless thing beats a nearer sleeping fighter", ["sleeper", "harmless"], false, 1 },
        { "a sleeper beats a wall when nothing is awake", ["sleeper", "wall"], false, 0 },
        { "a wall comes last", ["dummy", "wall"], false, 1 },
        { "dummies never", ["dummy"], false, -1 },
        { "a thing placed asleep, for a computer", ["placed asleep"], false, 0 },
        { "a thing placed asleep, never for a human", ["placed asleep"], true, -1 },
        { "a sleeper woken late, also for a human", ["sleeper"], true, 0 },
    };

    [Theory]
    [MemberData(nameof(PassCases))]
    public void ThePassesTakeEverLooserCandidates(string name, string[] candidates, bool human, int chosen)
    {
        // The name only labels the row in the test output; the discard keeps it from being an
        // unused parameter.
        _ = name;
        var r = new ThingRig();
        var made = Candidates(r, candidates);
        var seeker = r.Create(r.World.soldier, human ? r.World.Human : r.World.Computer, r[0]);

        seeker.SeekFightTarget();

        // For the rows with -1 the expected object is null, so the assertion proves that no target
        // was set.
        Assert.Same(chosen < 0 ? null : made[chosen], seeker.targetThing);
    }

    /// <summary>The one walk over the candidates chooses as the passes tried in turn do, for every list of up to three of the table's kinds and every start.</summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void OneWalkChoosesAsThePassesInTurn(bool human)
    {
        var r = new ThingRig();
        var made = Candidates(r, "harmless", "fighter", "tower", "armed worker", "armed half-time worker", "sleeper", "placed asleep", "dummy", "wall");
        var owner = human ? r.World.Human : r.World.Computer;
        var now = r.General.levelDuration;

        // Serves as the slow reference: it walks the list from start once per pass, strictest
        // first, so a further candidate of an earlier pass beats a nearer one of a looser pass. It
        // returns null when no pass takes anything.
        Thing? PassesInTurn(List<Thing> list, int start)
        {
            for (var pass = 1; pass <= ThingSeekRules.FightPasses; pass++)
            {
                for (var i = start; i < list.Count; i++)
                {
                    // PassesTaking gives a bit mask in which bit n stands for pass n; pass 3, for
                    // example, tests the value 8. Passes count from 1, so bit 0 is not read here.
                    if ((ThingSeekRules.PassesTaking(list[i], owner, now) & (1 << pass)) != 0)
                    {
                        return list[i];
                    }
                }
            }

            return null;
        }

        // Nine things give 9 + 81 + 729 = 819 lists. The same thing may stand in a list twice,
        // which does no harm because only the chosen object is compared.
        var lists = made.Select(a => new List<Thing> { a }).ToList();
        lists.AddRange(from a in made from b in made select new List<Thing> { a, b });
        lists.AddRange(from a in made from b in made from c in made select new List<Thing> { a, b, c });
        foreach (var list in lists)
        {
            // A start equal to Count is included: nothing is left to walk, and both sides must
            // give null.
            for (var start = 0; start <= list.Count; start++)
            {
                Assert.Same(PassesInTurn(list, start), ThingSeekRules.FirstTaken(list, start, owner, now));
            }
        }
    }

    /// <summary>
    /// The bound is (candidates - 1) / 10 in whole numbers: 10 gives 0, 11 gives 1, 21 gives 2 and
    /// 200 gives 19.
    /// </summary>
    public static TheoryData<int, int> StartDrawCases => new()
    {
        // candidates; the upper bound of the start draw (0: no draw)
        { 1, 0 },
        { 5, 0 },
        { 6, 0 },
        { 10, 0 },
        { 11, 1 },
        { 20, 1 },
        { 21, 2 },
        { 61, 6 },
        { 200, 19 },
    };

    [Theory]
    [MemberData(nameof(StartDrawCases))]
    public void TheStartIndexIsDrawnOnlyForMoreThanTenCandidatesAndStaysBelowSix(int candidates, int hi)
    {
        var rnd = new RandomMT(7);
        var trace = new DrawTrace(rnd);
        for (var i = 0; i < 50; i++)
        {
            var start = ThingSeekRules.StartIndex(rnd, candidates);
            // The bound is exclusive, so hi 1 allows only index 0, though the draw is still made.
            // For 200 candidates the draw can reach 18, while the index must stay at 5 or below.
            Assert.InRange(start, 0, Math.Min(5, Math.Max(0, hi - 1)));
        }

        Assert.Equal(hi == 0 ? [] : Enumerable.Repeat((0, hi), 50), trace.Bounds);
        // Bounds from 6 up can draw a 5, so the last permitted index is within reach; the fixed
        // seed makes the outcome repeatable.
        if (hi >= 6)
        {
            Assert.Contains(trace.draws, d => d.value == 5);
        }
    }

    [Fact]
    public void EntriesBeforeTheStartIndexAreNeverChosen()
    {
        var r = new ThingRig();
        var made = Candidates(r, "fighter", "fighter", "harmless", "fighter");
        var owner = r.World.Computer;

        // From index 2 the fighter at 3 beats the harmless thing before it. Without that fighter
        // the harmless one is taken, and a start past the end gives null.
        Assert.Same(made[3], ThingSeekRules.FirstTaken(made, 2, owner, r.General.levelDuration));
        Assert.Same(made[2], ThingSeekRules.FirstTaken(made.Take(3).ToList(), 2, owner, r.General.levelDuration));
        Assert.Null(ThingSeekRules.FirstTaken(made, 4, owner, r.General.levelDuration));
    }

    /// <summary>
    /// Distances are compared in reduced steps of 100: 199, 150 and 120 share one key and keep
    /// their list order, while 99 falls in the step below and goes first.
    /// </summary>
    public static TheoryData<string, int[], int[]> SortCases => new()
    {
        // x offsets of the things in list order; their order after the sort, by list index
        { "nearest first", [3000, 1000, 2000], [1, 2, 0] },
        { "equal distances keep list order", [1000, -1000, 1000], [0, 1, 2] },
        { "within one reduced step is a tie", [199, 150, 120, 99], [3, 0, 1, 2] },
        { "a far tie after a near one", [-2000, 500, 2000], [1, 0, 2] },
    };

    [Theory]
    [MemberData(nameof(SortCases))]
    public void SortingByDistanceIsStable(string name, int[] offsets, int[] order)
    {
        _ = name;
        var r = new ThingRig();
        var things = offsets.Select(dx => r.Create(r.World.soldier, r.World.Monsters, r[0], dx)).ToList();
        var seeker = r.Create(r.World.soldier, r.World.Computer, r[0]);
        // Positions are set from the seeker itself, so the distances are exactly the offsets of
        // the row.
        foreach (var (t, dx) in things.Zip(offsets))
        {
            t.currentPos = new V2Int(seeker.currentPos.x + dx, seeker.currentPos.y);
        }

        // A copy is sorted because the sort may reorder the list it is given, and the expected
        // order refers to indices in the untouched list.
        var sorted = seeker.SortByDistance(things.ToList());

        Assert.Equal(order.Select(i => things[i]), sorted);
    }

    /// <summary>Lists long enough for the sort's partitioning, full of ties and of distances either side of the seeker: the order of a stable sort by key.</summary>
    [Theory]
    [InlineData(17, 3)]
    [InlineData(90, 7)]
    [InlineData(90, 1000)]
    public void SortingALongListMatchesAStableSortByKey(int count, int spread)
    {
        var r = new ThingRig();
        var seeker = r.Create(r.World.soldier, r.World.Computer, r[0]);
        // The seed depends only on the row, so a failing row fails again with the same positions.
        var draw = new Random(count + spread);
        var things = new List<Thing>();
        for (var i = 0; i < count; i++)
        {
            var t = r.Create(r.World.soldier, r.World.Monsters, r[0]);
            // Spread 3 leaves 7 x 7 = 49 spots, so equal distances are frequent; spread 1000 makes
            // them rare and tests the plain ordering instead.
            t.currentPos = new V2Int(seeker.currentPos.x + (draw.Next(-spread, spread + 1) * 100), seeker.currentPos.y + (draw.Next(-spread, spread + 1) * 100));
            things.Add(t);
        }

        // OrderBy is a stable sort while List.Sort is not, so it gives the reference order for
        // ties.
        var expected = things.OrderBy(t => ThingSeekRules.DistanceKey(seeker.currentPos, t)).ToList();

        Assert.Equal(expected, seeker.SortByDistance(things.ToList()));
    }

    [Fact]
    public void TheSearchSortsTheCirclesFightableListInPlace()
    {
        var r = new ThingRig();
        var far = r.Create(r.World.soldier, r.World.Monsters, r[0], 3000);
        var near = r.Create(r.World.soldier, r.World.Monsters, r[0], 1000);
        var mid = r.Create(r.World.soldier, r.World.Monsters, r[0], 2000);
        var seeker = r.Create(r.World.soldier, r.World.Computer, r[0]);

        // The things were created as far, near, mid. The search returns the nearest and leaves the
        // circle's own list reordered, so an index into that list does not survive a search.
        Assert.Same(near, seeker.SeekFightTargetInCircle(r[0]));
        Assert.Equal([near, mid, far], r[0].PlayerLists(r.World.Computer)!.fightableThings);
    }

    public static TheoryData<string, int, int, int> DrawCases => new()
    {
        // seeker kind: canAttack, isThingLauncher; draws of one search
        { "a fighter with nothing to fight", 1, 0, 1 },
        { "a kind that cannot attack", 0, 0, 0 },
        { "a thing launcher", 1, 1, 0 },
    };

    [Theory]
    [MemberData(nameof(DrawCases))]
    public void EveryAttackingSeekerDrawsOnceAlsoForAComputer(string name, int canAttack, int launcher, int draws)
    {
        var r = new ThingRig();
        var kind = r.rig.Kind(name, k => (k.canAttack, k.isThingLauncher) = (canAttack, launcher));
        var seeker = r.Create(kind, r.World.Computer, r[0]);
        var trace = new DrawTrace(r.General.rnd);

        // The circle holds no foe, so the trace shows what the search draws regardless of its
        // result. A change that skipped the draw for a computer would shift the later draws of the
        // shared generator.
        seeker.SeekFightTarget();

        Assert.Equal(Enumerable.Repeat((0, 1000), draws), trace.Bounds);
        Assert.Null(seeker.targetThing);
    }

    [Theory]
    [InlineData(false, true)]
    [InlineData(true, false)]
    public void ThePlannedNeighbourIsSearchedUnlessAFocusTargetIsSet(bool focus, bool found)
    {
        var r = new ThingRig();
        var foe = r.Create(r.World.soldier, r.World.Monsters, r[1]);
        var seeker = r.Create(r.World.soldier, r.World.Computer, r[0]);
        seeker.seekTargetsInConnectedCircle = r[1];
        // The foe itself is the focus target here, yet the search leaves targetThing null: a focus
        // target shuts off the look into the planned circle, whoever stands there.
        seeker.focusFireTarget = focus ? foe : null;

        seeker.SeekFightTarget();

        Assert.Same(found ? foe : null, seeker.targetThing);
    }

    [Fact]
    public void AHumansRangedFighterInAQuietCircleHelpsANeighbourFourTimesInTen()
    {
        var r = new ThingRig();
        var archerKind = r.rig.Kind("archer", k => (k.canAttack, k.canBeAttacked, k.range) = (1, 1, 6000));
        var archer = r.Create(archerKind, r.World.Human, r[0]);
        r.Create(r.World.soldier, r.World.Human, r[1]);
        var foe = r.Create(r.World.soldier, r.World.Monsters, r[1], 1000);
        var trace = new DrawTrace(r.General.rnd);

        var outcomes = new List<bool>();
        for (var i = 0; i < 40; i++)
        {
            // Both resets matter: draws[0] must belong to this search, and a target left from the
            // round before would pass for help given now.
            trace.Clear();
            archer.targetThing = null;
            archer.SeekFightTarget();
            // The draw runs from 0 to 999, so values below 400 are the four in ten.
            var helped = trace.draws[0].value < 400;
            Assert.Same(helped ? foe : null, archer.targetThing);
            outcomes.Add(helped);
        }

        // Without these two checks the loop could pass after trying only one of the outcomes.
        Assert.Contains(true, outcomes);
        Assert.Contains(false, outcomes);
    }

    [Theory]
    [InlineData(2, false)]
    [InlineData(3, true)]
    public void APathThroughANeighbourBecomesThePlanToFightThere(int waypoints, bool planned)
    {
        var r = new ThingRig();
        var seeker = r.Create(r.World.soldier, r.World.Computer, r[0]);
        var inHere = r[0].currentPos;
        var inNeighbour = r[1].currentPos;
        // The last point alone lies in the neighbour: two waypoints are [here, neighbour] and make
        // no plan, three are [here, here, neighbour] and do.
        seeker.movementList = [.. Enumerable.Range(0, waypoints).Select(i => i == waypoints - 1 ? inNeighbour : inHere)];

        seeker.UpdateSeekTargetsInConnectedCircleWithMovementPlans();

        Assert.Same(planned ? r[1] : null, seeker.seekTargetsInConnectedCircle);
    }
}
