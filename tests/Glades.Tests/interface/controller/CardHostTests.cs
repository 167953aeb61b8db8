/*
 * Checks that the controller, as host of the command card, passes selection changes and Escape on
 * to it. The constructor confirms that link before each test, since every assertion rests on it.
 */
using Glades.Interface.Card;
using Glades.Platform.Input;
using Xunit;

namespace Glades.Tests.Interface.Controller;

/// <summary>The controller as the command card's host: the card follows the selection and Escape ends its placement.</summary>
public class CardHostTests
{
    private readonly InterfaceRig rig = new();
    private readonly CommandCard card;

    public CardHostTests()
    {
        card = rig.Ui.commandCard!;
        Assert.Same(rig.Ui, card.host);
    }

    [Fact]
    public void SelectingAStorehouseShowsItsCardAndEmptyingTheSelectionTheMainOne()
    {
        var store = rig.Make("storehouse", 1500, 1500);

        rig.Ui.SelectOne(store);
        // Stored before the selection is emptied, which switches the card back; no frame runs
        // between, so both switches must happen within the calls.
        var shown = (card.activeButtonsGroup, card.activeButtonsGroupOwner);
        rig.Ui.SelectRemoveAllOrder();

        Assert.Equal((ButtonGroups.Storehouse, store), shown);
        Assert.Equal(ButtonGroups.Basic, card.activeButtonsGroup);
    }

    [Fact]
    public void EscapeEndsThePlacementOfTheCardsCursorAtOnce()
    {
        card.creatingThing!.thingType = rig.Kind("storehouse");
        // With a delay set, the test shows that ending placement does not wait for it.
        rig.Ui.escapeRePressDelay = 0.2f;
        Assert.Equal(1, rig.Ui.ClickedOnUI());

        rig.Hold(KeyCode.Escape, true);
        rig.Frame();

        Assert.False(card.creatingThing.IsPlacing);
        // The same Escape press must not also pause the match.
        Assert.Equal(0, rig.General.isPaused);
    }
}
