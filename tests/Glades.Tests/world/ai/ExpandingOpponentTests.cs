/*
 * Checks what the expanding computer player spends its turn and its wood on: soldiers, workers,
 * banks and research. Grid sets up the land and starts the AI, Recruits replaces the player's
 * build list, and Army raises its count of things that do not work. Some tests ask for a single
 * recruit choice through Choose, others run a whole update and compare stock and counts before and
 * after.
 */
using Glades.Content;
using Glades.Tests.World.Fixtures;
using Glades.World;
using Xunit;

namespace Glades.Tests.World.Ai;

/// <summary>The expanding computer player's recruit choice, saving, banks and research.</summary>
public class ExpandingOpponentTests
{
    private const int Computer = 5;

    /// <summary>
    /// A 3 × 2 grid: the computer player holds the left column (0, 1) and the middle (2, 3), the
    /// monsters the right column (4, 5), so circle 4 or 5 is its target and its gather circle borders it.
    /// </summary>
    private static AiRig Grid()
    {
        var rig = new AiRig(cat => new WorldFixture(cat).Grid(3, 2, (0, 1), (0, 2), (1, 3), (2, 3), (2, 4), (3, 5), (4, 5)));
        for (var i = 0; i < 4; i++)
        {
            rig.Own(rig[i], rig.Computer);
        }

        rig.Own(rig[4], rig.World.Monsters);
        rig.Own(rig[5], rig.World.Monsters);
        rig.ai.StartAIs(0);
        return rig;
    }

    private static void Recruits(AiRig rig, params ThingType[] kinds)
    {
        rig.ai.buildLists[Computer] = BuildList.FromRecruitList(kinds);
    }

    /// <summary>Adds non-working things of the player, so its army counts them.</summary>
    private static void Army(AiRig rig, int count)
    {
        var kind = rig.Soldier("guard");
        for (var i = 0; i < count; i++)
        {
            rig.World.Add(kind, rig.Computer, rig[0]);
        }
    }

    private static (ThingType? choice, long draws) Choose(AiRig rig)
    {
        // The generator's draw counter is read before and after the choice, so a test can tell a
        // hit at the first try (1 draw) from a search that gave up (51 draws).
        var before = rig.General.rnd.drawCount;
        var choice = rig.ai.ChooseBuildableAgressiveThingType(rig.Computer, Computer);
        return (choice, rig.General.rnd.drawCount - before);
    }

    [Fact]
    public void ASmallArmyDrawsFromTheWholePlanButNoGoldKindBeforeAHealerStands()
    {
        var rig = Grid();
        var plain = rig.Soldier("spearman");
        var golden = rig.Soldier("knight", gold: 50);
        var elite = rig.Soldier("dragon", aiValue: 400);
        Recruits(rig, golden, plain, elite);
        for (var i = 0; i < 30; i++)
        {
            var (choice, _) = Choose(rig);
            Assert.True(ReferenceEquals(choice, plain) || ReferenceEquals(choice, elite), choice?.name);
        }

        // The healer lifts the ban on kinds that cost gold. The choice is random, so 60 are
        // collected and the knight has to turn up among them at least once.
        rig.Make(rig.World.content.thingTypes[AI.HealerKind], rig.Computer, rig[0]);
        var chosen = new HashSet<string?>();
        for (var i = 0; i < 60; i++)
        {
            chosen.Add(Choose(rig).choice?.name);
        }

        Assert.Contains("knight", chosen);
    }

    /// <summary>
    /// Each kind fails for its own reason: the medic heals, the builder works and the hut cannot
    /// move, even with an AI value of 500. Every draw is rejected until the search returns null.
    /// </summary>
    [Fact]
    public void APlanWithoutSoldiersGivesUpAfter51Draws()
    {
        var rig = Grid();
        var healer = rig.Soldier("medic");
        healer.healAmount = 5;
        var builder = rig.Soldier("builder");
        builder.isWorker = 1;
        var hut = rig.Soldier("hut", aiValue: 500);
        hut.isMobile = 0;
        Recruits(rig, healer, builder, hut);

        Assert.Equal((null, 51L), Choose(rig));
    }

    [Fact]
    public void ALargeArmyRecruitsEliteKindsBelowTheLimitOfTheFirstDrawnOption()
    {
        var rig = Grid();
        var plain = rig.Soldier("spearman");
        var elite = rig.Soldier("dragon", aiValue: 400);
        elite.activeAIRecommendedMaxNrOfThis = 2;
        Recruits(rig, plain, elite);
        Army(rig, 51);

        Assert.Equal((elite, 1L), Choose(rig));

        // Two dragons reach the recommended maximum of 2. The search then uses up its 51 draws and
        // returns null; it does not fall back to the spearman while the plan holds an elite kind.
        rig.Make(elite, rig.Computer, rig[0]);
        rig.Make(elite, rig.Computer, rig[0]);
        Assert.Equal((null, 51L), Choose(rig));
    }

    [Theory]
    [InlineData(0)]
    [InlineData(51)]
    public void ARaceWithoutEliteKindsStillRecruitsItsOrdinaryKinds(int army)
    {
        var rig = Grid();
        var plain = rig.Soldier("spearman");
        Recruits(rig, plain);
        Army(rig, army);

        Assert.Equal((plain, 1L), Choose(rig));
    }

    /// <summary>
    /// At 0 wood, 20 workers hold recruiting back while 21 let it through, so the price of the
    /// spearman is not what stops it. With 20 workers, 10 wood is enough to end the saving.
    /// </summary>
    [Theory]
    [InlineData(20, 0, false)]
    [InlineData(20, 10, true)]
    [InlineData(21, 0, true)]
    public void AnOpponentThatCannotPayAWorkerSavesUnlessMostOfItsThingsAreWorkers(int workers, int wood, bool recruits)
    {
        var rig = Grid();
        var plain = rig.Soldier("spearman");
        Recruits(rig, plain);
        var worker = rig.World.content.thingTypes[AI.WorkerKind];
        for (var i = 0; i < workers; i++)
        {
            rig.Make(worker, rig.Computer, rig[0]);
        }

        rig.Computer.resources[0] = wood;
        var before = rig.Computer.thingsOfType[plain.id];

        rig.ai.FairExpandingUpdate(Computer);

        Assert.Equal(recruits ? 1 : 0, rig.Computer.thingsOfType[plain.id] - before);
    }

    [Theory]
    [InlineData(0, 2)]
    [InlineData(1, 2)]
    [InlineData(2, 2)]
    public void BanksAreBoughtUpToTheLimitAndNoFurther(int banksBefore, int banksAfter)
    {
        var rig = Grid();
        var bank = rig.World.content.thingTypes[AI.BankKind];
        for (var i = 0; i < banksBefore; i++)
        {
            rig.Make(bank, rig.Computer, rig[1]);
        }

        Army(rig, 25);
        rig.Computer.resources[0] = 100000;

        rig.ai.FairExpandingUpdate(Computer);

        // This ties the expected counts to the limit the AI computes. From 0 banks a single update
        // buys two at 100 wood each and leaves 99800; from 2 it spends nothing.
        Assert.Equal(AI.BankLimit(rig.Computer), banksAfter);
        Assert.Equal(banksAfter, rig.Computer.thingsOfType[AI.BankKind]);
        Assert.Equal(100000 - (100 * (banksAfter - banksBefore)), rig.Computer.resources[0]);
    }

    /// <summary>
    /// The scaled price and the full price must both be covered. A factor of 500 asks for 500, yet
    /// 999 wood is refused because 1000 is charged; a factor of 1500 asks for 1500, so 1000 wood
    /// falls short.
    /// </summary>
    [Theory]
    [InlineData(1000, 1000, true)]
    [InlineData(500, 999, false)]
    [InlineData(500, 1000, true)]
    [InlineData(1500, 1000, false)]
    public void ResearchIsPaidInFullAndOnlyWhenThePlayerHoldsWhatItIsCharged(int techPriceFactor, int wood, bool researched)
    {
        var rig = Grid();
        var tech = new TechType(0, "forge", "", null, 0, 0, 1000, 1000, 1000, 1000, 1000, 1000, 1000, 0);
        tech.prices.AddRange([1000, 0, 0]);
        rig.World.content.techTypes.Add(tech);
        rig.Computer.techTypeIsResearched.Add(0);
        rig.Computer.techTypeIsLocked.Add(0);
        rig.Computer.race!.techPriceFactor = techPriceFactor;
        // Without this, banks could take wood in the same update and upset the exact sum checked
        // at the end.
        rig.World.content.thingTypes[AI.BankKind].prices[0] = AiRig.Unaffordable;
        Army(rig, 25);
        rig.Computer.resources[0] = wood;

        rig.ai.FairExpandingUpdate(Computer);

        Assert.Equal(researched ? 1 : 0, rig.Computer.techTypeIsResearched[0]);
        Assert.Equal(researched ? wood - 1000 : wood, rig.Computer.resources[0]);
    }
}
