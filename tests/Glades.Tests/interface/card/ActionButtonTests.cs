/*
 * Presses single buttons of the selection card and checks the orders, sounds and card changes that
 * follow. A test fills the purse, builds a card with SwitchToButtonsGroup and picks a button by
 * its action type. A press puts an order into the match's list and leaves purse and target
 * untouched, so the tests read the order's fields instead of waiting for its effect. The sound
 * service is replaced by a recorder, whose calls tell an accepted research from a refused one.
 */
using Glades.Core;
using Glades.Interface.Card;
using Glades.Tests.Core;
using Xunit;

namespace Glades.Tests.Interface.Card;

/// <summary>Action buttons: their state each frame, their prices and what a press orders.</summary>
public class ActionButtonTests
{
    private readonly CardRig rig = new();
    private readonly RecordingSound sound = new();

    /// <summary>
    /// Runs before each test on a fresh rig. The two sounds are set because the research tests look
    /// at what is played.
    /// </summary>
    public ActionButtonTests()
    {
        rig.General.services.manageSound = sound;
        sound.table.clickSound = new Sound(null);
        sound.table.techResearched = new Sound(null);
        rig.General.isPaused = 0;
    }

    /// <summary>
    /// Filtered anew at each reading, so it sees later presses and leaves out selection orders.
    /// </summary>
    private List<Order> ActionOrders => [.. rig.General.myListOfOrders.Where(o => o.orderType == Order.ActionButton)];

    /// <summary>
    /// Searches the card as it is now and throws if the type is missing. A button taken before the
    /// card is rebuilt is no longer part of it.
    /// </summary>
    private InGameActionButton Button(int type) => rig.Card.inGameActionButtons.First(b => b.type == type);

    [Fact]
    public void TheRepairButtonIsGreyWithoutPriceAtFullHealthAndPricesTheDamageOtherwise()
    {
        var wall = rig.LocalThings(k => k.id == 92)[0];
        // A known price makes the repair cost predictable.
        wall.thingType!.prices = [200, 0, 0];
        rig.SetResources(1000);
        rig.Card.SwitchToButtonsGroup(6, wall, 0);
        var repair = Button(ActionTypes.Repair);
        repair.FrameUpdate();
        Assert.False(repair.button!.Interactable);
        Assert.Equal("修复该目标受到的全部损伤", repair.toolTip);

        (wall.hpMax, wall.hp) = (500000, 100000);
        repair.FrameUpdate();
        Assert.True(repair.button.Interactable);
        // 400000 of 500000 health is missing, four fifths, and 80 is half of that share of the
        // price of 200.
        Assert.Equal([80, 0, 0], repair.prices);
        Assert.EndsWith(": 80 " + rig.Content.resourceTypes[0].name + " ", repair.toolTip, StringComparison.Ordinal);

        repair.Click();
        var order = Assert.Single(ActionOrders);
        // The order names the action in b and its target by permanent id in i1.
        Assert.Equal((ActionTypes.Repair, wall.permaId), (order.b, order.i1));
        // The press only orders: the thing and the purse are as they were.
        Assert.Equal((100000, 1000), (wall.hp, rig.Local.resources[0]));
    }

    /// <summary>
    /// One below the price and exactly the price: having just enough is enough.
    /// </summary>
    [Theory]
    [InlineData(1999, 0)]
    [InlineData(2000, 1)]
    public void TheUpgradeCostsTwoThousandWoodAndOrdersOnlyWhenPaid(int wood, int orders)
    {
        var wall = rig.LocalThings(k => k.id == 92)[0];
        rig.SetResources(wood);
        rig.Card.SwitchToButtonsGroup(6, wall, 0);
        var upgrade = Button(ActionTypes.Upgrade);
        Assert.Equal([2000, 0, 0], upgrade.prices);
        Assert.StartsWith("升级为: " + rig.Kind(108).name + "\n", upgrade.toolTip, StringComparison.Ordinal);

        upgrade.Click();

        Assert.Equal(orders, ActionOrders.Count);
        // The wood is still there after an accepted press too, since pressing does not pay.
        Assert.Equal(wood, rig.Local.resources[0]);
    }

    [Fact]
    public void AnUpgradeToTheLastLevelTakesTheThingOutOfTheSelectionByAnOrder()
    {
        var wall = rig.LocalThings(k => k.id == 92)[0];
        // Without a next level, kind 108 becomes the last one, which the wall of kind 92 is
        // upgraded to.
        rig.Kind(108).nextLevelThingType = null;
        rig.SetResources(1_000_000);
        // The wall has to be in both lists, the local selection and the synchronised one, to show
        // that the press empties only the first.
        rig.Host.selected.Add(wall);
        rig.Local.netSelectedThings.Add(wall);
        rig.Card.SwitchToButtonsGroup(6, wall, 0);

        Button(ActionTypes.Upgrade).Click();

        // The pressing machine's synchronised selection changes only when the select order is applied, as on every peer.
        Assert.Empty(rig.Host.selected);
        Assert.Equal([wall], rig.Local.netSelectedThings);
        var orders = rig.General.myListOfOrders;
        // The order matters: the emptied selection is sent first, then the upgrade. An id list
        // that is null counts as empty.
        Assert.Equal([Order.Select, Order.ActionButton], orders.Skip(orders.Count - 2).Select(o => o.orderType));
        Assert.Empty(orders[^2].ids ?? []);
    }

    [Fact]
    public void ARefusedResearchRebuildsTheStorehouseCardWithoutOrderOrResearchSound()
    {
        rig.SetResources(0);
        rig.Card.SwitchToButtonsGroup(7, null, 0);
        var research = Button(ActionTypes.Research);

        research.Click();

        Assert.Empty(ActionOrders);
        Assert.Equal(7, rig.Card.activeButtonsGroup);
        // The same card is shown again with new button objects, so the pressed one is gone from
        // the list.
        Assert.DoesNotContain(research, rig.Card.inGameActionButtons);
        Assert.Equal(["PlaySound " + sound.table.clickSound], sound.calls);
    }

    [Fact]
    public void AnAffordableResearchOrdersItsTechnologyAndSoundsAsResearched()
    {
        rig.SetResources(1_000_000);
        rig.Card.SwitchToButtonsGroup(7, null, 0);
        var research = Button(ActionTypes.Research);

        research.Click();

        var order = Assert.Single(ActionOrders);
        // The technology travels in i2; i1 is -1 because this card was opened without a thing.
        Assert.Equal((ActionTypes.Research, research.furtherType, -1), (order.b, order.i2, order.i1));
        // One call more than the single click sound of a refused research.
        Assert.Equal(2, sound.calls.Count);
    }

    [Fact]
    public void TheBackAndMoreOptionsButtonsSwitchCardsByTheirKeyOncePerPress()
    {
        rig.Local.thingsOfTypeCreatedEver[2] = 1;
        rig.Card.SwitchToButtonsGroup(0, null, 0);
        // Starts with nothing pressed, so that E going down counts as a new press.
        rig.Input(primaryHeld: false);
        rig.NextFrame();
        var sample = new Glades.Platform.Input.InputSample();
        sample.SetHeld(Glades.Platform.Input.KeyCode.E, true);
        ((Glades.Platform.Input.PolledInput)rig.Game.Scene.Services.Input).BeginFrame(sample);

        // The press shows the storehouse card, and its new back button with the same key does not take it back.
        rig.Card.FrameUpdate();
        Assert.Equal(7, rig.Card.activeButtonsGroup);
        Assert.Empty(ActionOrders);

        // Held on, the key presses nothing more.
        rig.NextFrame();
        ((Glades.Platform.Input.PolledInput)rig.Game.Scene.Services.Input).BeginFrame(sample);
        rig.Card.FrameUpdate();
        Assert.Equal(7, rig.Card.activeButtonsGroup);

        // In a later frame E goes down again and leads back.
        rig.NextFrame();
        ((Glades.Platform.Input.PolledInput)rig.Game.Scene.Services.Input).BeginFrame(new Glades.Platform.Input.InputSample());
        rig.NextFrame();
        ((Glades.Platform.Input.PolledInput)rig.Game.Scene.Services.Input).BeginFrame(sample);
        rig.Card.FrameUpdate();
        Assert.Equal(0, rig.Card.activeButtonsGroup);
    }

    /// <summary>
    /// Guards against pictures that come out blank or as a filled block: between a thirtieth and a
    /// half of the pixels must be more than half opaque.
    /// </summary>
    [Fact]
    public void TheCardsOwnActionPicturesAreDrawn()
    {
        var icons = new ActionIcons();
        foreach (var sprite in new[] { icons.Back, icons.Unload, icons.Deconstruct, icons.Repair, icons.MoreOptions })
        {
            var image = sprite.Image!;
            var opaque = 0;
            // Pixels are four bytes each with alpha last, so the walk starts at 3 and reads only
            // alpha.
            for (var i = 3; i < image.Pixels.Length; i += 4)
            {
                opaque += image.Pixels[i] > 128 ? 1 : 0;
            }

            Assert.InRange(opaque, ActionIcons.Size * ActionIcons.Size / 30, ActionIcons.Size * ActionIcons.Size / 2);
        }
    }
}
