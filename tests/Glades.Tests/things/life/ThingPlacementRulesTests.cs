/*
 * Checks how ThingPlacementRules picks a landing spot and random points around a position.
 * FreeLocation takes its disc and collision tests as delegates, so a test can fix one to a
 * constant and isolate a single branch. Several tests also compare drawCount, because an extra or
 * missing draw would shift the later values taken from the same seeded generator.
 */
using Glades.Core;
using Glades.Things;
using Xunit;

namespace Glades.Tests.Things.Life;

public class ThingPlacementRulesTests
{
    private static readonly V2Int Centre = new(11000, 11000);

    /// <summary>
    /// The disc has a radius of 5000 and padding narrows it, so padding 500 accepts points up to
    /// 4500 from the centre.
    /// </summary>
    private static bool InDisc(V2Int p, int padding) => V2Int.Distance(Centre, p) <= 5000 - padding;

    [Fact]
    public void MobileWithoutForceIsOnlyPulledInside()
    {
        var rnd = new RandomMT(1);

        // The collision test always answers true, yet no number is drawn: without force a mobile
        // thing ignores what stands there.
        var p = ThingPlacementRules.FreeLocation(rnd, new V2Int(11000, 20000), Centre, 1000, 0, false, q => InDisc(q, 500), q => InDisc(q, 1000), (_, _) => true);

        Assert.True(InDisc(p, 500));
        Assert.Equal((11000, 14000), (p.x, p.y));
        Assert.Equal(0, rnd.drawCount);
    }

    /// <summary>
    /// With an inside test that never succeeds the pull has no valid end, so the result must fall
    /// back to the centre.
    /// </summary>
    [Fact]
    public void PointThatCannotBePulledInsideBecomesTheCentre()
    {
        var p = ThingPlacementRules.FreeLocation(new RandomMT(1), new V2Int(0, 0), Centre, 0, 0, false, _ => false, _ => true, (_, _) => false);

        Assert.Equal((Centre.x, Centre.y), (p.x, p.y));
    }

    [Fact]
    public void FreeSpotOnACrowdedCircleKeepsItsDistance()
    {
        // A row of buildings across the middle of the disc, 800 apart.
        var standing = Enumerable.Range(-5, 11).Select(i => new V2Int(Centre.x + (i * 800), Centre.y)).ToList();
        bool Blocked(V2Int p, int minDist) => standing.Any(s => V2Int.Distance(s, p) <= minDist);

        // The search starts on the middle building, so it has to move for each seed; 29 seeds
        // guard against one lucky walk.
        for (ulong seed = 1; seed < 30; seed++)
        {
            var p = ThingPlacementRules.FreeLocation(new RandomMT(seed), Centre, Centre, 700, 0, true, q => InDisc(q, 500), q => InDisc(q, 1000), Blocked);

            Assert.False(Blocked(p, 700));
            Assert.True(InDisc(p, 1000));
        }
    }

    [Fact]
    public void NoFreeSpotEndsAtTheLastAttemptWithTwoDrawsEach()
    {
        var rnd = new RandomMT(5);

        var p = ThingPlacementRules.FreeLocation(rnd, Centre, Centre, 100000, 0, true, _ => true, _ => true, (_, _) => true);

        Assert.Equal(400, rnd.drawCount);
        // A second generator with the same seed replays the search: each attempt adds an x and
        // then a y offset to the previous point, so 200 attempts use 400 draws.
        var reference = new RandomMT(5);
        int x = Centre.x, y = Centre.y;
        for (var i = 0; i < 200; i++)
        {
            x += reference.Range(-500, 501);
            y += reference.Range(-500, 501);
        }

        Assert.Equal((x, y), (p.x, p.y));
    }

    [Fact]
    public void MinimumDistanceShrinksPerAttempt()
    {
        var asked = new List<int>();

        ThingPlacementRules.FreeLocation(new RandomMT(2), Centre, Centre, 700, 20, true, _ => true, _ => true, (_, d) =>
        {
            asked.Add(d);
            // Distances above 640 count as blocked, so the fourth attempt is the first to succeed
            // and ends the list.
            return d > 640;
        });

        Assert.Equal([700, 680, 660, 640], asked);
    }

    [Fact]
    public void PointOutsideTheDiscStepsTowardTheCentreWithoutDraws()
    {
        var rnd = new RandomMT(2);

        // The start lies 4500 out and padding 1000 allows 4000, so a single step of 1000 to 3500
        // is enough.
        var p = ThingPlacementRules.FreeLocation(rnd, new V2Int(Centre.x + 4500, Centre.y), Centre, 500, 0, true, _ => true, q => InDisc(q, 1000), (_, _) => false);

        Assert.Equal((Centre.x + 3500, Centre.y), (p.x, p.y));
        Assert.Equal(0, rnd.drawCount);
    }

    [Fact]
    public void NearbyPointAndAimDrawXThenY()
    {
        // The reference draws must keep this order, x before y and the nearby point before the
        // aim, since both calls share one generator.
        var reference = new RandomMT(12);
        var dx = reference.Range(-1000, 1001);
        var dy = reference.Range(-1000, 1001);
        var ax = reference.Range(-800, 801);
        var ay = reference.Range(-800, 801);

        var rnd = new RandomMT(12);
        var near = ThingPlacementRules.RandomNearbyPoint(rnd, new V2Int(100, 200));
        var aim = ThingPlacementRules.AimNear(rnd, new V2Int(-5, 7));

        Assert.Equal((100 + dx, 200 + dy), (near.x, near.y));
        Assert.Equal((-5 + ax, 7 + ay), (aim.x, aim.y));
    }

    [Fact]
    public void NearbyPointAtTheOriginDrawsAtMostTwentyPairs()
    {
        // From far away a drawn (0, 0) is impossible; at (0, 0) the pairs repeat only while they hit it exactly.
        var rnd = new RandomMT(3);

        ThingPlacementRules.RandomNearbyPoint(rnd, new V2Int(0, 0));

        Assert.InRange(rnd.drawCount, 2, 40);
        Assert.Equal(0, rnd.drawCount % 2);
    }

    [Fact]
    public void RandomPointNearCentreStaysWithinAQuarterOfTheDiameter()
    {
        var rnd = new RandomMT(4);
        for (var i = 0; i < 300; i++)
        {
            var p = ThingPlacementRules.RandomPointNearCentre(rnd, Centre, 10000);
            Assert.InRange(p.x - Centre.x, -2500, 2500);
            Assert.InRange(p.y - Centre.y, -2500, 2500);
        }

        Assert.Equal(600, rnd.drawCount);
    }
}
