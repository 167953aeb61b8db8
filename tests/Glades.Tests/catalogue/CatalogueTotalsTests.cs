/*
 * Pins the size and make-up of the catalogue: slots, defined kinds, roles, spawners, unlocks,
 * ranges and the seasonal window. The tests fill a fresh catalogue and compare counts or id lists
 * with fixed numbers, so a deliberate change to the data needs matching changes here. RoleOf sorts
 * a kind into one role for the counting theories, and its order of checks decides the result when
 * several flags are set.
 */
using Glades.Content;
using Glades.Platform;
using Xunit;

namespace Glades.Tests.Catalogue;

public class CatalogueTotalsTests
{
    /// <summary>
    /// These 31 ids and the 174 defined kinds make up the 205 slots. The order is ascending because
    /// it is compared with the catalogue in sequence.
    /// </summary>
    private static readonly int[] EmptySlots =
    [
        8, 10, 52, 63, 66, 110, 111, 119, 120, 121, 122, 123, 129, 130, 131, 132, 133,
        185, 186, 187, 188, 189, 190, 191, 192, 193, 194, 195, 202, 203, 204,
    ];

    [Fact]
    public void LoadsCleanlyWithoutErrors()
    {
        // The capture must be open before the fill, or messages logged while loading would be
        // missed.
        using var capture = Log.Capture();
        TestCatalogue.Filled();
        Assert.Empty(capture.Errors);
        Assert.Empty(capture.Warnings);
    }

    [Fact]
    public void HasAllSlotsWithIdsEqualToIndexAndThreeEntriesPerResourceList()
    {
        var kinds = TestCatalogue.Filled();
        Assert.Equal(205, kinds.Count);
        for (var i = 0; i < kinds.Count; i++)
        {
            var k = kinds[i];
            // Other tests use an id directly as a list index, which holds only while the two are
            // equal.
            Assert.Equal(i, k.id);
            Assert.Equal(3, k.prices.Count);
            Assert.Equal(3, k.loots.Count);
            Assert.Equal([4, 4, 4], k.lootChances);
            Assert.Equal(3, k.passiveIncomes.Count);
        }
    }

    [Fact]
    public void DefinesTheStatedKindsAndLeavesTheEmptySlots()
    {
        var kinds = TestCatalogue.Filled();
        Assert.Equal(174, kinds.Defined().Count());
        // Split at id 100, the halves give 95 + 79 = 174, so a kind moved across the border is
        // noticed even though the total stays the same.
        Assert.Equal(95, kinds.Defined().Count(k => k.id < 100));
        Assert.Equal(79, kinds.Defined().Count(k => k.id >= 100));
        Assert.Equal(EmptySlots, kinds.Where(k => k.IsEmptySlot).Select(k => k.id));
    }

    [Fact]
    public void EmptySlotsKeepEveryConstructorDefault()
    {
        var kinds = TestCatalogue.Filled();
        foreach (var id in EmptySlots)
        {
            // Builds the expected slot from the bare constructor plus the three entries per
            // resource list that the fill adds. Snapshots are compared because the two are
            // separate instances.
            var fresh = new ThingType(id, ThingTypeDefaults.WithoutLooks);
            fresh.prices.AddRange([0, 0, 0]);
            fresh.loots.AddRange([0, 0, 0]);
            fresh.lootChances.AddRange([4, 4, 4]);
            fresh.passiveIncomes.AddRange([0, 0, 0]);
            Assert.Equal(ThingTypeSnapshot.Of(fresh), ThingTypeSnapshot.Of(kinds[id]));
            Assert.Equal("a_thing", kinds[id].technicalName);
        }
    }

    /// <summary>
    /// The nine counts add up to 174, so a new kind raises one row here as well as the totals
    /// above.
    /// </summary>
    [Theory]
    [InlineData("worker", 10)]
    [InlineData("boss", 3)]
    [InlineData("wall", 3)]
    [InlineData("resource", 19)]
    [InlineData("dummy", 10)]
    [InlineData("spawner building", 23)]
    [InlineData("tower", 5)]
    [InlineData("building", 10)]
    [InlineData("unit", 91)]
    public void CountsKindsPerRole(string role, int count)
    {
        var kinds = TestCatalogue.Filled();
        Assert.Equal(count, kinds.Defined().Count(k => RoleOf(k) == role));
    }

    /// <summary>
    /// Same roles for ids from 100 up; these counts add up to 79. The difference from the table
    /// above is the first range, for example 91 - 35 = 56 units.
    /// </summary>
    [Theory]
    [InlineData("worker", 7)]
    [InlineData("boss", 2)]
    [InlineData("resource", 9)]
    [InlineData("spawner building", 16)]
    [InlineData("wall", 2)]
    [InlineData("tower", 4)]
    [InlineData("dummy", 1)]
    [InlineData("unit", 35)]
    [InlineData("building", 3)]
    public void CountsKindsPerRoleInTheSecondRange(string role, int count)
    {
        var kinds = TestCatalogue.Filled();
        Assert.Equal(count, kinds.Defined().Count(k => k.id >= 100 && RoleOf(k) == role));
    }

    [Fact]
    public void EveryDefinedKindHasARole()
    {
        var kinds = TestCatalogue.Filled();
        // A null role would slip past the counting theories unnoticed, as it matches no row.
        Assert.All(kinds.Defined(), k => Assert.NotNull(RoleOf(k)));
    }

    [Fact]
    public void SpawnersAreTheStatedKindsWithTheirPeriods()
    {
        var spawners = TestCatalogue.Filled().Where(k => k.noTargetSpawnThingTypes.Count > 0).ToList();
        Assert.Equal(25, spawners.Count);
        Assert.Equal(23, spawners.Count(k => k.isBuilding == 1));
        // The two mobile spawners and the 23 buildings make up the 25. Being mobile, these two are
        // not counted as "spawner building".
        Assert.Equal([51, 163], spawners.Where(k => k.isMobile == 1).Select(k => k.id));
        // Lists only the exceptions; the other 22 spawners have a cooldown of 8000.
        Assert.Equal(
            [(51, 9000), (163, 10000), (200, 5000)],
            spawners.Where(k => k.noTargetWorkCooldown != 8000).Select(k => (k.id, k.noTargetWorkCooldown)));
    }

    [Fact]
    public void UnlockRequirementsAreOnlyTheStorehouse()
    {
        var kinds = TestCatalogue.Filled();
        var storehouse = kinds[2];
        var withRequirement = kinds.Where(k => k.unlockRequirements.Count > 0).ToList();
        Assert.Equal(67, withRequirement.Count);
        Assert.All(withRequirement, k => Assert.Equal([storehouse], k.unlockRequirements));
        // Buildable kinds that are free from the start. The storehouse, kind 2, must be among
        // them, since requiring itself would lock it for good.
        Assert.Equal(
            [2, 23, 64, 65, 67, 68, 72, 78, 79, 80, 125, 126, 143],
            kinds.Where(k => k.isBuildable == 1 && k.unlockRequirements.Count == 0).Select(k => k.id));
    }

    [Fact]
    public void RangesAreCirclesOrFractionsOfOne()
    {
        var kinds = TestCatalogue.Filled();
        Assert.Equal(59, kinds.Count(k => k.range == 10000));
        // Whatever is neither 10000 nor listed here must be 1200, empty slots included, as the
        // whole list is searched.
        Assert.Equal(
            [(48, 5000), (174, 7000), (175, 14285), (176, 14285), (196, 15000)],
            kinds.Where(k => k.range != 10000 && k.range != 1200).Select(k => (k.id, k.range)));
    }

    [Fact]
    public void OnlyKind178HasASeasonalWindow()
    {
        // One field other than -1 is enough to count as seasonal, so a half-filled window is
        // caught too.
        var seasonal = TestCatalogue.Filled().Where(k => k.seasonalReqruitStartMonth != -1 || k.seasonalReqruitStartDay != -1
            || k.seasonalReqruitEndMonth != -1 || k.seasonalReqruitEndDay != -1).ToList();
        var k = Assert.Single(seasonal);
        Assert.Equal((178, 10, 22, 11, 8), (k.id, k.seasonalReqruitStartMonth, k.seasonalReqruitStartDay, k.seasonalReqruitEndMonth, k.seasonalReqruitEndDay));
    }

    /// <summary>The first rule that fits: worker, boss, wall, resource, dummy, spawner building, tower, building, unit.</summary>
    internal static string? RoleOf(ThingType k)
    {
        // Comes first, so a worker that is mobile and can attack is not counted as a unit.
        if (k.isWorker == 1)
        {
            return "worker";
        }

        if (k.bossOnly == 1)
        {
            return "boss";
        }

        if (k.isWall == 1)
        {
            return "wall";
        }

        if (k.isHarvestable == 1)
        {
            return "resource";
        }

        if (k.isDummy == 1)
        {
            return "dummy";
        }

        // Walls, resources and dummies have already returned, so those flagged as buildings keep
        // their narrower role. Spawning is tested before attacking: a building that does both is a
        // "spawner building", not a "tower".
        if (k.isBuilding == 1)
        {
            return k.noTargetSpawnThingTypes.Count > 0 ? "spawner building" : k.canAttack == 1 ? "tower" : "building";
        }

        // Null means that no rule fits, for instance a mobile kind that cannot attack and has none
        // of the flags above.
        return k.isMobile == 1 && k.canAttack == 1 ? "unit" : null;
    }
}
