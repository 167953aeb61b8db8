/*
 * Checks how the expanding computer player picks circles to attack, to gather in and to fall back
 * to, and what it orders its workers to do. Row4 builds the shared starting position and starts
 * the AI; the tests then change values, terrain, fight moments or things and ask the AI. The
 * targets have to be refreshed before a gather circle is selected, because that circle is chosen
 * next to the first target.
 */
using Glades.Tests.World.Fixtures;
using Glades.World;
using Xunit;

namespace Glades.Tests.World.Ai;

/// <summary>The expanding player's choice of target, gather and safe circles, and where its workers retreat.</summary>
public class ExpandingCirclesTests
{
    private const int Computer = 5;

    /// <summary>A row 0 - 1 - 2 - 3: the computer player holds 1 and 2, the monsters 0 and 3.</summary>
    private static AiRig Row4()
    {
        var rig = new AiRig(cat => new WorldFixture(cat).Grid(4, 1, (0, 1), (1, 2), (2, 3)));
        rig.Own(rig[0], rig.World.Monsters);
        rig.Own(rig[1], rig.Computer);
        rig.Own(rig[2], rig.Computer);
        rig.Own(rig[3], rig.World.Monsters);
        rig.ai.StartAIs(0);
        rig.General.levelDuration = 100000;
        return rig;
    }

    /// <summary>
    /// Poison outranks value: with values 10 and 20, swamp on circle 0 makes 3 the target although
    /// it is stronger, and swamp on both lets the value decide again. Equal values go to circle 0.
    /// </summary>
    [Theory]
    [InlineData(10, 20, false, false, 0, 1)]
    [InlineData(20, 10, false, false, 3, 2)]
    [InlineData(10, 10, false, false, 0, 1)]
    [InlineData(10, 20, true, false, 3, 2)]
    [InlineData(10, 20, true, true, 0, 1)]
    public void TheTargetIsTheWeakestLeastPoisonousNeighbourAndTheArmyGathersNextToIt(
        int valueOf0, int valueOf3, bool poison0, bool poison3, int target, int gather)
    {
        var rig = Row4();
        rig[0].ownerCombinedAIValue = valueOf0;
        rig[3].ownerCombinedAIValue = valueOf3;
        if (poison0)
        {
            rig[0].terrainType = rig.World.swamp;
        }

        if (poison3)
        {
            rig[3].terrainType = rig.World.swamp;
        }

        rig.ai.RefreshTargetableCircles(rig.Computer);

        Assert.Equal(target, rig.ai.targetCircles[Computer][0].id);
        Assert.Equal(2, rig.ai.targetCircles[Computer].Count);
        Assert.Equal(gather, rig.ai.SelectMainGatherCircle(rig.Computer)?.id);
    }

    [Fact]
    public void AGatherCircleIsNeverPoisonousAndWithoutOneTheLastStays()
    {
        var rig = Row4();
        rig[0].ownerCombinedAIValue = 0;
        rig[3].ownerCombinedAIValue = 50;
        rig.ai.RefreshTargetableCircles(rig.Computer);
        Assert.Same(rig[1], rig.ai.SelectMainGatherCircle(rig.Computer));

        // The targets are not refreshed here, so circle 0 stays the target while its neighbour 1
        // becomes unusable. The selection returns null but leaves the stored gather circle as it
        // was.
        rig[1].terrainType = rig.World.swamp;

        Assert.Null(rig.ai.SelectMainGatherCircle(rig.Computer));
        Assert.Same(rig[1], rig.ai.mainGatherCircles[Computer]);
    }

    /// <summary>
    /// A later moment means a more recent fight. 50000 against 49000 is a gap of exactly 1000 and
    /// moves to circle 2; 49001 leaves 999 and stays.
    /// </summary>
    [Theory]
    [InlineData(50000, 50000, 1)]
    [InlineData(50000, 49000, 2)]
    [InlineData(50000, 49001, 1)]
    [InlineData(99500, 50000, 2)]
    public void TheSafeCircleMovesOnlyToACircleQuietAtLeast1000MsLonger(int lastFightIn1, int lastFightIn2, int expected)
    {
        var rig = Row4();
        var p = rig.Computer;
        rig.ai.mainSafeCircles[Computer] = rig[1];
        rig[1].aiLastBattleEndedMoments[p.id] = lastFightIn1;
        rig[2].aiLastBattleEndedMoments[p.id] = lastFightIn2;

        Assert.Equal(expected, rig.ai.SelectMainSafeCircle(p)?.id);
    }

    [Fact]
    public void WorkersOfADangerousCircleGoToItsFirstSafeNeighbourAndSoldiersStay()
    {
        var rig = Row4();
        var p = rig.Computer;
        var worker = rig.World.Add(rig.World.content.thingTypes[AI.WorkerKind], p, rig[1]);
        var soldier = rig.World.Add(rig.World.soldier, p, rig[1]);
        rig.World.Add(rig.World.soldier, rig.World.Monsters, rig[1]);

        rig.ai.FairExpandingUpdate(Computer);

        Assert.Equal(1, worker.ignoreTargetSeekingUntilStop);
        // The update gives the order without moving anything yet, so the worker still stands in
        // circle 1 with a path waiting.
        Assert.Same(rig[1], worker.circle);
        Assert.NotEmpty(worker.movementList);
        Assert.Equal(0, soldier.ignoreTargetSeekingUntilStop);
    }
}
