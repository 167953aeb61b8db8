using Glades.Core;
using Glades.World;
using Xunit;

namespace Glades.Tests.Interface.Card;

/// <summary>The placement cursor: buys through orders at the pointer, repeats a held press, and shows refusals as labels.</summary>
public class PlacementTests
{
    private const int Tower = 23;
    private readonly CardRig rig = new();

    private Circle Home => rig.General.circles.First(c => ReferenceEquals(c.owner, rig.Local));

    private List<Order> Buys => [.. rig.General.myListOfOrders.Where(o => o.orderType == Order.Buy)];

    private int Bought => rig.Cursor.ordersQueued;

    private void StartPlacing(int kind, int resources = 1_000_000)
    {
        rig.SetResources(resources);
        rig.Host.CurrentCircle = Home;
        rig.Host.CurrentClosestCircle = Home;
        rig.Host.MouseWorldPos = Home.currentPos;
        rig.Cursor.thingType = rig.Kind(kind);
    }

    /// <summary>Frames of the given steps each with the button held; the first frame's press goes down. Returns the buys of each step.</summary>
    private List<int> HoldFor(params int[] stepsPerFrame)
    {
        var perStep = new List<int>();
        rig.NextFrame();
        rig.Input(primaryHeld: false);
        rig.Cursor.CustomUpdate();
        foreach (var steps in stepsPerFrame)
        {
            rig.NextFrame();
            rig.Input(primaryHeld: true);
            for (var s = 0; s < steps; s++)
            {
                var before = Bought;
                rig.Cursor.CustomUpdate();
                perStep.Add(Bought - before);
            }
        }

        return perStep;
    }

    [Fact]
    public void APressBuysOnceEvenWhenItsFrameRunsSeveralSteps()
    {
        StartPlacing(Tower);
        Assert.Equal([1, 0, 0], HoldFor(3));
        var buy = Buys[0];
        Assert.Equal((Tower, rig.General.circles.IndexOf(Home), Home.currentPos.x, Home.currentPos.y), (buy.i1, buy.i2, buy.xTimesK, buy.yTimesK));
    }

    [Fact]
    public void AHeldButtonRepeatsAfterHalfASecondThenFasterUpToTenPerStep()
    {
        // 17 ms steps: the hold passes half a second in the 30th step, 4 s in the 236th and 22 s in the 1300th.
        StartPlacing(Tower, 1_000_000_000);
        rig.Kind(Tower).maxCountToSpawnInCircle = -1;
        var perStep = HoldFor([.. Enumerable.Repeat(1, 1300)]);
        Assert.Equal(1, perStep[0]);
        Assert.All(perStep[1..29], n => Assert.Equal(0, n));
        Assert.Equal(1, perStep[29]);
        Assert.Equal(1, perStep[234]);
        Assert.Equal(2, perStep[235]);
        Assert.Equal(10, perStep[1299]);
        Assert.True(perStep.Max() <= 10);
    }

    [Fact]
    public void ReleasingTheButtonStartsTheHoldAgain()
    {
        StartPlacing(Tower);
        HoldFor([.. Enumerable.Repeat(1, 40)]);
        Assert.Equal([1, .. Enumerable.Repeat(0, 28)], HoldFor([.. Enumerable.Repeat(1, 29)]));
    }

    [Theory]
    [InlineData(false, 1, false)]
    [InlineData(true, 2, true)]
    public void AKindBuiltOnceEndsPlacementAfterItsBuyUnlessShiftIsHeld(bool shift, int buys, bool stillPlacing)
    {
        StartPlacing(2);
        rig.Kind(2).groundWalkingType = 1;
        for (var i = 0; i < 2; i++)
        {
            rig.Input(primaryHeld: false, shift);
            rig.NextFrame();
            rig.Input(primaryHeld: true, shift);
            rig.Cursor.CustomUpdate();
            rig.NextFrame();
        }

        Assert.Equal(buys, Bought);
        Assert.Equal(stillPlacing, rig.Cursor.IsPlacing);
    }

    [Fact]
    public void PlacementEndsWhenThePlayerCannotPayForTwoMore()
    {
        var price = rig.Kind(Tower).prices.Max();
        StartPlacing(Tower, price + (price / 2));
        Assert.Equal([1, 0], HoldFor(2));
        Assert.False(rig.Cursor.IsPlacing);
    }

    [Theory]
    [InlineData(0, 1, "0 个（每块领地上限）")]
    [InlineData(-1, 0, " 只能在水中生成")]
    public void ARefusedPlaceShowsItsLabelAndBuysNothing(int maxCount, int groundWalking, string expectedEnd)
    {
        StartPlacing(Tower);
        rig.Kind(Tower).maxCountToSpawnInCircle = maxCount;
        rig.Kind(Tower).groundWalkingType = groundWalking;
        HoldFor(1);

        Assert.Equal(0, Bought);
        Assert.True(rig.Cursor.IsPlacing);
        var label = Assert.Single(rig.Host.labels);
        Assert.Equal(groundWalking == 0 ? rig.Kind(Tower).name + expectedEnd : expectedEnd, label);
    }

    [Fact]
    public void APressInACircleOfAnotherPlayerDoesNothing()
    {
        StartPlacing(Tower);
        rig.Host.CurrentCircle = rig.General.circles.First(c => !ReferenceEquals(c.owner, rig.Local));
        HoldFor(1);
        Assert.Equal(0, Bought);
        Assert.Empty(rig.Host.labels);
        Assert.Equal(Glades.Interface.Card.CreatingThing.ColorCantHere, rig.Cursor.image!.Color);
    }
}
