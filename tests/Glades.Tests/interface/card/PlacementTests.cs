/*
 * Drives the placement cursor directly and counts the buy orders it queues. StartPlacing gives it
 * resources, a circle, a map position and a kind; HoldFor or a loop in the test then feeds button
 * states and calls FrameUpdate with the number of game steps since the last frame. Tests hand in
 * those step counts themselves, so the repeat timing is exact.
 */
using Glades.Core;
using Glades.World;
using Xunit;

namespace Glades.Tests.Interface.Card;

/// <summary>The placement cursor: buys through orders at the pointer, repeats a held press, refuses a press over the interface, and shows refusals as labels.</summary>
public class PlacementTests
{
    private const int Tower = 23;
    private readonly CardRig rig = new();

    private Circle Home => rig.General.circles.First(c => ReferenceEquals(c.owner, rig.Local));

    private List<Order> Buys => [.. rig.General.myListOfOrders.Where(o => o.orderType == Order.Buy)];

    /// <summary>
    /// A running total, so tests that need the buys of one frame take the difference around
    /// FrameUpdate.
    /// </summary>
    private int Bought => rig.Cursor.ordersQueued;

    /// <summary>
    /// The circle, position and resources are in place before the kind is assigned, since a kind on
    /// the cursor is what makes it placing.
    /// </summary>
    private void StartPlacing(int kind, int resources = 1_000_000)
    {
        rig.SetResources(resources);
        rig.Host.CurrentCircle = Home;
        rig.Host.CurrentClosestCircle = Home;
        rig.Host.MouseWorldPos = Home.currentPos;
        rig.Cursor.thingType = rig.Kind(kind);
    }

    /// <summary>
    /// Frames with the button held, each after the given game steps of the frame before; the first
    /// frame's press goes down. Returns the buys of each frame.
    /// </summary>
    private List<int> HoldFor(params int[] stepsBeforeFrame)
    {
        var perFrame = new List<int>();
        // A released frame comes first, so the next held frame counts as a new press and the hold
        // time starts from zero, even when an earlier call left the button down.
        rig.NextFrame();
        rig.Input(primaryHeld: false);
        rig.Cursor.FrameUpdate(1);
        foreach (var steps in stepsBeforeFrame)
        {
            rig.NextFrame();
            rig.Input(primaryHeld: true);
            var before = Bought;
            rig.Cursor.FrameUpdate(steps);
            perFrame.Add(Bought - before);
        }

        return perFrame;
    }

    [Fact]
    public void APressBuysOnceAtThePointerHoweverManyStepsRan()
    {
        StartPlacing(Tower);
        Assert.Equal([1], HoldFor(3));
        var buy = Assert.Single(Buys);
        Assert.Equal((Tower, rig.General.circles.IndexOf(Home), Home.currentPos.x, Home.currentPos.y), (buy.i1, buy.i2, buy.xTimesK, buy.yTimesK));
    }

    [Fact]
    public void AHeldButtonRepeatsAfterHalfASecondThenFasterUpToTenPerStep()
    {
        // 17 ms steps, one before each frame: the steps held since the press pass half a second
        // in the 30th frame after it, 4 s in the 236th and 22 s in the 1300th.
        StartPlacing(Tower, 1_000_000_000);
        // Lifts the limit per circle, where 0 would refuse every buy; otherwise the many repeats
        // could be stopped by the limit instead of the timing.
        rig.Kind(Tower).maxCountToSpawnInCircle = -1;
        var perFrame = HoldFor([.. Enumerable.Repeat(1, 1301)]);
        Assert.Equal(1, perFrame[0]);
        // 29 steps of 17 ms make 493 ms, still short of half a second, and 30 make 510 ms. In the
        // same way 235 steps make 3995 ms and 236 make 4012 ms, where the rate rises to two.
        Assert.All(perFrame[1..30], n => Assert.Equal(0, n));
        Assert.Equal(1, perFrame[30]);
        Assert.Equal(1, perFrame[235]);
        Assert.Equal(2, perFrame[236]);
        Assert.Equal(10, perFrame[1300]);
        Assert.True(perFrame.Max() <= 10);
    }

    [Fact]
    public void AFrameAfterSeveralHeldStepsRepeatsForEachStep()
    {
        StartPlacing(Tower, 1_000_000_000);
        // Steps in the press frame do not count as held, so the hold starts with the 28.
        rig.Kind(Tower).maxCountToSpawnInCircle = -1;
        // 28 steps held reach 476 ms; of the next three steps, the second and third pass half a second.
        Assert.Equal([1, 0, 2], HoldFor(1, 28, 3));
    }

    [Fact]
    public void ReleasingTheButtonStartsTheHoldAgain()
    {
        StartPlacing(Tower);
        HoldFor([.. Enumerable.Repeat(1, 40)]);
        // The first hold ran past the repeat delay. Had its time carried over, the second would
        // repeat at once instead of giving 29 empty frames.
        Assert.Equal([1, .. Enumerable.Repeat(0, 29)], HoldFor([.. Enumerable.Repeat(1, 30)]));
    }

    [Fact]
    public void APressOverTheInterfaceBuysNothingHeldOrNot()
    {
        StartPlacing(Tower, 1_000_000_000);
        rig.Kind(Tower).maxCountToSpawnInCircle = -1;
        var (x, y) = rig.CardButtonCentre();
        rig.PointerAt(x, y);
        rig.Input(primaryHeld: false);
        rig.NextFrame();
        rig.Cursor.FrameUpdate(1);
        for (var frame = 0; frame < 60; frame++)
        {
            // Input is set before the frame runs, the reverse of HoldFor, so the scene has already
            // worked out PointerOverUi for this pointer when the cursor updates.
            rig.Input(primaryHeld: true);
            rig.NextFrame();
            Assert.True(rig.Game.Scene.Ui.PointerOverUi);
            rig.Cursor.FrameUpdate(1);
        }

        Assert.Equal(0, Bought);
    }

    [Fact]
    public void APressOnTheMapHeldOverThePanelsRepeatsOnlyBackOnTheMap()
    {
        StartPlacing(Tower, 1_000_000_000);
        rig.Kind(Tower).maxCountToSpawnInCircle = -1;
        Assert.Equal([1], HoldFor(1));
        var (x, y) = rig.CardButtonCentre();
        rig.PointerAt(x, y);
        for (var frame = 0; frame < 60; frame++)
        {
            rig.Input(primaryHeld: true);
            rig.NextFrame();
            rig.Cursor.FrameUpdate(1);
        }

        Assert.Equal(1, Bought);
        rig.PointerAt(0f, 0f);
        rig.Input(primaryHeld: true);
        rig.NextFrame();
        rig.Cursor.FrameUpdate(1);
        // The buy comes in the first frame back on the map: time held over the panel still
        // counted, and the 60 frames there neither restarted the delay nor saved up buys.
        Assert.Equal(2, Bought);
    }

    [Theory]
    [InlineData(false, 1, false)]
    [InlineData(true, 2, true)]
    public void AKindBuiltOnceEndsPlacementAfterItsBuyUnlessShiftIsHeld(bool shift, int buys, bool stillPlacing)
    {
        StartPlacing(2);
        // Lets the kind stand on ground; with 0 it would be refused as water-only and no buy would
        // be counted.
        rig.Kind(2).groundWalkingType = 1;
        // Two full presses are made in both cases. Without shift the first buy ends placement, so
        // the second press finds nothing to place.
        for (var i = 0; i < 2; i++)
        {
            rig.Input(primaryHeld: false, shift);
            rig.NextFrame();
            rig.Input(primaryHeld: true, shift);
            rig.Cursor.FrameUpdate(1);
            rig.NextFrame();
        }

        Assert.Equal(buys, Bought);
        Assert.Equal(stillPlacing, rig.Cursor.IsPlacing);
    }

    [Fact]
    public void PlacementEndsWhenThePlayerCannotPayForTwoMore()
    {
        var price = rig.Kind(Tower).prices.Max();
        // One and a half times the dearest price: at 100 the player has 150 of each resource,
        // enough for one buy but not for two.
        StartPlacing(Tower, price + (price / 2));
        Assert.Equal([1], HoldFor(2));
        Assert.False(rig.Cursor.IsPlacing);
    }

    [Theory]
    [InlineData(0, 1, "每块领地最多 0 个")]
    [InlineData(-1, 0, "只能在水中生成")]
    public void ARefusedPlaceShowsItsLabelAndBuysNothing(int maxCount, int groundWalking, string expectedEnd)
    {
        StartPlacing(Tower);
        rig.Kind(Tower).maxCountToSpawnInCircle = maxCount;
        rig.Kind(Tower).groundWalkingType = groundWalking;
        HoldFor(1);

        Assert.Equal(0, Bought);
        Assert.True(rig.Cursor.IsPlacing);
        var label = Assert.Single(rig.Host.labels);
        // The water refusal starts with the kind's name, while the limit refusal is the whole
        // label.
        Assert.Equal(groundWalking == 0 ? rig.Kind(Tower).name + expectedEnd : expectedEnd, label);
    }

    [Fact]
    public void APressInACircleOfAnotherPlayerDoesNothing()
    {
        StartPlacing(Tower);
        // Only CurrentCircle changes; the closest circle is still the player's own, so ownership
        // is judged by the circle under the pointer. The refusal shows as a colour, without a
        // label.
        rig.Host.CurrentCircle = rig.General.circles.First(c => !ReferenceEquals(c.owner, rig.Local));
        HoldFor(1);
        Assert.Equal(0, Bought);
        Assert.Empty(rig.Host.labels);
        Assert.Equal(Glades.Interface.Card.CreatingThing.ColorCantHere, rig.Cursor.image!.Color);
    }
}
