using Glades.Content;
using Glades.Core;
using Glades.Things;
using Xunit;

namespace Glades.Tests.Things.Work;

public class WorkTests
{
    private static (ThingRig r, ThingType tree, ThingType ore, ThingType store) Rig()
    {
        var r = new ThingRig();
        var w = r.World;
        var tree = r.rig.Kind("tree", k => (k.isHarvestable, k.resourceType, k.resourceAmountTotal, k.resourceAmountPerHarvest) = (1, w.content.resourceTypes[0], 35, 10));
        var ore = r.rig.Kind("ore", k => (k.isHarvestable, k.resourceType, k.resourceAmountTotal, k.resourceAmountPerHarvest) = (1, w.content.resourceTypes[2], 100, 10));
        var store = r.rig.Kind("store", k => (k.isDropOff, k.isBuilding) = (1, 1));
        return (r, tree, ore, store);
    }

    /// <summary>What the player gathered so far; things made for a test may come with resources of their own.</summary>
    private static int[] Gathered(Player p) => [.. p.resourcesHarvestedEver];

    [Fact]
    public void OneWorkerEmptiesOneNodeIntoOneStorehouseToTheExactTotal()
    {
        var (r, tree, _, store) = Rig();
        var w = r.World;
        var worker = r.Create(w.worker, w.Human, r[0]);
        var node = r.Create(tree, w.Monsters, r[0], 2500);
        var storehouse = r.Create(store, w.Human, r[0], -2500);
        var start = Gathered(w.Human);
        var dropOffs = new List<int>();
        for (var steps = 0; steps < 5000 && !(node.IsDestroyed && worker.carringResourceAmount == 0); steps++)
        {
            var before = Gathered(w.Human)[0];
            r.Step(worker, node, storehouse);
            if (Gathered(w.Human)[0] != before)
            {
                dropOffs.Add(Gathered(w.Human)[0] - before);
            }
        }

        Assert.True(node.IsDestroyed, "the node is used up");
        Assert.Equal([10, 10, 10, 5], dropOffs);
        Assert.Equal([start[0] + 35, start[1], start[2]], Gathered(w.Human));

        // Nothing more comes in once the node is gone.
        for (var i = 0; i < 600; i++)
        {
            r.Step(worker, storehouse);
        }

        Assert.Equal(start[0] + 35, Gathered(w.Human)[0]);
    }

    [Fact]
    public void ANodeWithLessThanOneHarvestGivesWhatIsLeftAndIsDestroyedInTheSameAct()
    {
        var (r, tree, _, _) = Rig();
        var w = r.World;
        var worker = r.Create(w.worker, w.Human, r[0]);
        var node = r.Create(tree, w.Monsters, r[0], 500);
        node.resourceAmountTotal = 4;
        (worker.targetThing, worker.nonFightActivityCoolDown) = (node, 0);

        worker.WorkAtTarget();

        Assert.Equal(4, worker.carringResourceAmount);
        Assert.True(node.IsDestroyed);
        Assert.Null(worker.targetThing);
        Assert.Equal(w.worker.nonFightActivityCoolDown, worker.nonFightActivityCoolDown);
    }

    [Fact]
    public void AWorkerCarryingWoodSentToGoldDropsTheWoodAndCarriesGold()
    {
        var (r, _, ore, _) = Rig();
        var w = r.World;
        var worker = r.Create(w.worker, w.Human, r[0]);
        var node = r.Create(ore, w.Monsters, r[0], 500);
        (worker.carringResourceType, worker.carringResourceAmount) = (w.content.resourceTypes[0], 10);
        (worker.targetThing, worker.nonFightActivityCoolDown) = (node, 0);
        var start = Gathered(w.Human);

        worker.WorkAtTarget();

        Assert.Same(w.content.resourceTypes[2], worker.carringResourceType);
        Assert.Same(ore, worker.carringResourceThingType);
        Assert.Equal(10, worker.carringResourceAmount);
        Assert.Equal(90, node.resourceAmountTotal);
        Assert.Equal(start, Gathered(w.Human));
    }

    [Fact]
    public void NoActWhileTheCoolDownRunsOrOnATargetThatIsNeitherNodeNorDropOff()
    {
        var (r, tree, _, _) = Rig();
        var w = r.World;
        var worker = r.Create(w.worker, w.Human, r[0]);
        var node = r.Create(tree, w.Monsters, r[0], 500);
        (worker.targetThing, worker.nonFightActivityCoolDown) = (node, 1);
        worker.WorkAtTarget();
        Assert.Equal(0, worker.carringResourceAmount);
        Assert.Equal(1, worker.nonFightActivityCoolDown);

        var other = r.Create(w.soldier, w.Human, r[0], -500);
        (worker.carringResourceType, worker.carringResourceAmount) = (w.content.resourceTypes[0], 10);
        (worker.targetThing, worker.nonFightActivityCoolDown) = (other, 0);
        worker.WorkAtTarget();
        Assert.Equal(10, worker.carringResourceAmount);
        Assert.Same(other, worker.targetThing);
        Assert.Equal(w.worker.nonFightActivityCoolDown, worker.nonFightActivityCoolDown);
    }

    [Fact]
    public void ADropOffGivesTheIncomeAndExperienceToBuildingAndWorkerAndClearsTheLoad()
    {
        var (r, _, _, store) = Rig();
        var w = r.World;
        var next = r.rig.Kind("store2", k => k.isDropOff = 1);
        store.nextLevelThingType = next;
        store.xpToNextLevel = 100000;
        store.dropOffMultiplier = 1500;
        var storehouse = r.Create(store, w.Human, r[0], 500);
        var worker = r.Create(w.worker, w.Human, r[0]);
        worker.profitFactor = 1200;
        (worker.carringResourceType, worker.carringResourceThingType, worker.carringResourceAmount) = (w.content.resourceTypes[1], store, 10);
        (worker.targetThing, worker.nonFightActivityCoolDown) = (storehouse, 0);
        var start = Gathered(w.Human);

        worker.WorkAtTarget();

        // 10 × 1.5 = 15, × 1.2 = 18.
        Assert.Equal([start[0], start[1] + 18, start[2]], Gathered(w.Human));
        Assert.Equal(1000, storehouse.xp);
        Assert.Equal((null, null, 0), (worker.carringResourceType, worker.carringResourceThingType, worker.carringResourceAmount));
        Assert.Null(worker.targetThing);
    }

    [Fact]
    public void AWorkerThatLevelsUpAtTheDropOffHandsNoLoadToItsSuccessor()
    {
        var (r, _, _, store) = Rig();
        var w = r.World;
        var foreman = r.rig.Kind("foreman", k => (k.isWorker, k.canBeAttacked) = (1, 1));
        w.worker.nextLevelThingType = foreman;
        w.worker.xpToNextLevel = 1000;
        var storehouse = r.Create(store, w.Human, r[0], 500);
        var worker = r.Create(w.worker, w.Human, r[0]);
        (worker.carringResourceType, worker.carringResourceThingType, worker.carringResourceAmount) = (w.content.resourceTypes[0], store, 10);
        (worker.targetThing, worker.nonFightActivityCoolDown) = (storehouse, 0);
        var start = Gathered(w.Human);

        worker.WorkAtTarget();
        r.General.CarryOutCreationRequests(r.rig.factory);

        Assert.True(worker.IsDestroyed);
        var successor = Assert.Single(w.Human.things, t => t.thingType == foreman);
        Assert.Equal(0, successor.carringResourceAmount);
        Assert.Equal(start[0] + 10, Gathered(w.Human)[0]);
    }

    [Theory]
    [InlineData(10, 1500, 100, 15)]
    [InlineData(10, 1000, 4, 4)]
    [InlineData(3, 333, 100, 0)]
    [InlineData(int.MaxValue, 3000, int.MaxValue, int.MaxValue)]
    public void AHarvestIsTheAmountPerHarvestAtTheWorkSpeedAtMostWhatIsLeft(int perHarvest, int workSpeed, int left, int expected) =>
        Assert.Equal(expected, ThingWorkRules.HarvestAmount(perHarvest, workSpeed, left));

    [Theory]
    [InlineData(1, 0, 200, 1000)]
    [InlineData(0, 0, 200, 1000)]
    [InlineData(0, 1, 200, 300)]
    [InlineData(0, 1, 1700, 1700)]
    public void TheIncomeFactorIsOneForHumansAndTheStrengthOfActiveComputersAtLeast300(int isHuman, int canDiscover, int strength, int expected) =>
        Assert.Equal(expected, ThingWorkRules.IncomeFactor(isHuman, canDiscover, strength));

    [Theory]
    [InlineData(1000, 1000, 1000, 10, 1000, 10)]
    [InlineData(1200, 300, 1000, 10, 1500, 4)]
    [InlineData(1000, 1000, 2000, 7, 500, 6)]
    [InlineData(1000, 1000, 1000, int.MaxValue, 3000, int.MaxValue)]
    public void TheDropOffIncomeTruncatesAtEachStepAndNeverWraps(int profit, int factor, int multiplier, int amount, int dropOff, int expected) =>
        Assert.Equal(expected, ThingWorkRules.DropOffIncome(profit, factor, multiplier, amount, dropOff));

    [Fact]
    public void AComputerOpponentEarnsAtItsStrengthFactor()
    {
        var (r, _, _, store) = Rig();
        var w = r.World;
        r.General.activeAIStrength = 200;
        var storehouse = r.Create(store, w.Computer, r[0], 500);
        var worker = r.Create(w.worker, w.Computer, r[0]);
        worker.profitFactor = 1000;
        (worker.carringResourceType, worker.carringResourceAmount) = (w.content.resourceTypes[0], 100);
        (worker.targetThing, worker.nonFightActivityCoolDown) = (storehouse, 0);
        var start = Gathered(w.Computer);

        worker.WorkAtTarget();

        Assert.Equal(start[0] + 30, Gathered(w.Computer)[0]);
    }
}
