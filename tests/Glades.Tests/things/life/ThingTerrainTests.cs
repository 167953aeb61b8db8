using Glades.Content;
using Glades.Things;
using Xunit;

namespace Glades.Tests.Things.Life;

public class ThingTerrainTests
{
    [Theory]
    [InlineData(false, 0, false, 0)]
    [InlineData(true, 0, false, 1)]
    [InlineData(false, 1, false, 1)]
    [InlineData(false, 0, true, 1)]
    public void OnlyKindsThatSwimOrHumanThingsMayBeSentIntoWater(bool human, int waterWalkingType, bool fromLand, int expected)
    {
        var r = new ThingRig();
        var w = r.World;
        r[1].terrainType = w.water;
        w.soldier.waterWalkingType = waterWalkingType;
        var t = r.Create(w.soldier, human ? w.Human : w.Computer, r[0]);
        var target = fromLand ? r[0].currentPos : r[1].currentPos;

        Assert.Equal(expected, t.CanMoveToPoint(target.x, target.y, 0));
    }

    [Fact]
    public void ANonDiscoveringPlayersThingStaysOutOfCirclesWithoutContent()
    {
        var r = new ThingRig();
        var w = r.World;
        var t = r.Create(w.soldier, w.Kingdom, r[0]);
        r[0].contentIsCreated = 0;
        r[1].contentIsCreated = 0;

        Assert.Equal(1, t.CanMoveToPoint(r[0].currentPos.x, r[0].currentPos.y, 0));
        Assert.Equal(0, t.CanMoveToPoint(r[1].currentPos.x, r[1].currentPos.y, 0));
        r[1].contentIsCreated = 1;
        Assert.Equal(1, t.CanMoveToPoint(r[1].currentPos.x, r[1].currentPos.y, 0));
        Assert.Equal(0, t.CanMoveToPoint(-40000, 0, 0));
        Assert.Equal(0, r.Create(w.tower, w.Human, r[0]).CanMoveToPoint(r[0].currentPos.x, r[0].currentPos.y, 0));
    }

    [Fact]
    public void WanderingFromACircleWithOneConnectionPicksThatNeighbourWithOneShuffleDraw()
    {
        var r = new ThingRig();
        var t = r.Create(r.World.soldier, r.World.Computer, r[0]);
        var draws = r.General.rnd.drawCount;

        t.WanderAround();

        // One draw for the shuffle of the single neighbour, two for the point near its centre.
        Assert.Equal(draws + 3, r.General.rnd.drawCount);
        Assert.Equal(1, t.ignoreTargetSeekingUntilStop);
        var end = t.movementList[^1];
        Assert.Equal(1, r[1].PointIsInCircleNoConnections(end.x, end.y, 500));
    }

    [Fact]
    public void SpeedFollowsTheTerrainTheKindIsAtHomeIn()
    {
        var r = new ThingRig();
        var w = r.World;
        r[0].terrainType = w.water;
        w.soldier.waterWalkingType = 1;
        w.soldier.speed = 40;
        var t = r.Create(w.soldier, w.Human, r[0]);

        t.CalculateRealSpeedWithTerrain();
        Assert.Equal((300, 12), (t.speedMultiplier, t.realSpeed));

        w.soldier.waterWalkingType = 2;
        t.CalculateRealSpeedWithTerrain();
        Assert.Equal(w.water.nativeSpeedFactor * 40 / 1000, t.realSpeed);
    }

    /// <summary>
    /// The step keeps a thing's speed while its inputs stay as they were. A long run of random edits of every input the
    /// rule reads (the kind and its numbers, the circle, the circle's terrain and that terrain's numbers, the trait and
    /// freeze factors, the cap), some of them writing the value already there, each followed by a recomputation, must
    /// give at every point what the rule gives for the current inputs; without a terrain the factor stays as it was.
    /// </summary>
    [Fact]
    public void KeptSpeedFollowsEveryEditOfItsInputs()
    {
        var r = new ThingRig();
        var w = r.World;
        w.soldier.isMobile = 1;
        w.worker.isMobile = 1;
        var t = r.Create(w.soldier, w.Human, r[0]);
        TerrainType[] terrains = [w.grass, w.water];
        ThingType[] kinds = [w.soldier, w.worker];
        var rnd = new Random(20261227);
        var changedTheSpeed = new HashSet<string>();
        t.CalculateRealSpeedWithTerrain();
        for (var i = 0; i < 20000; i++)
        {
            var kind = t.thingType!;
            var terrain = terrains[rnd.Next(2)];
            var edit = rnd.Next(14);
            var name = edit switch
            {
                0 => Set(() => kind.speed = rnd.Next(1, 80), "kind speed"),
                1 => Set(() => kind.isMobile = rnd.Next(2), "kind mobility"),
                2 => Set(() => kind.groundWalkingType = rnd.Next(4), "kind on ground"),
                3 => Set(() => kind.waterWalkingType = rnd.Next(4), "kind in water"),
                4 => Set(() => terrain.nativeSpeedFactor = rnd.Next(100, 2000), "terrain native factor"),
                5 => Set(() => terrain.penaltySpeedFactor = rnd.Next(100, 2000), "terrain penalty factor"),
                6 => Set(() => terrain.isGround = rnd.Next(2), "terrain ground"),
                7 => Set(() => terrain.isWater = rnd.Next(2), "terrain water"),
                8 => Set(() => r[rnd.Next(2)].terrainType = rnd.Next(5) == 0 ? null : terrains[rnd.Next(2)], "circle terrain"),
                9 => Set(() => t.circle = rnd.Next(5) == 0 ? null : r[rnd.Next(2)], "thing circle"),
                10 => Set(() => t.thingType = kinds[rnd.Next(2)], "thing kind"),
                11 => Set(() => t.terrainPenaltyFactor = rnd.Next(0, 1500), "trait factor"),
                12 => Set(() => t.freezeFactor = rnd.Next(0, 1500), "freeze factor"),
                _ => Set(() => r.General.speedMax = rnd.Next(10, 60), "speed cap"),
            };
            var before = (t.speedMultiplier, t.realSpeed);
            var multiplier = t.circle?.terrainType is { } now
                ? ThingSpeedRules.SpeedMultiplier(now, t.thingType!, t.terrainPenaltyFactor, t.freezeFactor)
                : t.speedMultiplier;
            var expected = (multiplier, ThingSpeedRules.RealSpeed(t.thingType!, multiplier, r.General.speedMax));

            t.CalculateRealSpeedWithTerrain();

            Assert.Equal(expected, (t.speedMultiplier, t.realSpeed));
            if (expected != before)
            {
                changedTheSpeed.Add(name);
            }
        }

        // Every kind of edit changed the speed at some point, so a kept speed that missed one would have shown.
        Assert.Equal(14, changedTheSpeed.Count);
    }

    private static string Set(Action edit, string name)
    {
        edit();
        return name;
    }
}
