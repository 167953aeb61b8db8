/*
 * Checks which buttons the command card shows, and in what order, for a given group number, owner
 * and state of the local player. Each test sets locks, counts or technologies on a fresh CardRig,
 * calls SwitchToButtonsGroup or RefreshButtonsGroupWithSelected, and compares CardLabels, which
 * turns the card's live children into kind names, "action N" or "research N". The last argument of
 * SwitchToButtonsGroup matters when the group is already on show: 1 asks for a rebuild.
 */
using Xunit;

namespace Glades.Tests.Interface.Card;

/// <summary>The buttons of each card, in order, for the local player's race, locks, counts and technologies.</summary>
public class ButtonGroupTests
{
    private readonly CardRig rig = new();

    [Fact]
    public void TheBasicCardListsUnlockedRecruitsAndOffersMoreOptionsOnlyAfterTheFirstStorehouse()
    {
        // At the start only the storehouse of the race's recruit list is unlocked.
        rig.Card.SwitchToButtonsGroup(0, null, 0);
        Assert.Equal([rig.Kind(2).name], rig.CardLabels());

        rig.Local.thingTypeIsLocked[0] = 0;
        rig.Local.thingsOfTypeCreatedEver[2] = 1;
        // Group 0 is already on show and the flag is 0, yet the new list is expected, unlike the
        // wall card in SwitchingToTheShownGroupWithoutRefreshOnlyChangesTheOwner.
        rig.Card.SwitchToButtonsGroup(0, null, 0);
        Assert.Equal([rig.Kind(2).name, rig.Kind(0).name, "action 8"], rig.CardLabels());
        Assert.Null(rig.Card.inGameActionButtons[0].owningThing);
    }

    [Fact]
    public void WithNoLocalPlayerNamedTheCardReadsTheFirstHumanSlotAndLeavesTheMatchAsItWas()
    {
        // Kept now because rig.Local reads locallyControlledPlayer, which is null from the next
        // line on.
        var named = rig.Local;
        rig.General.locallyControlledPlayer = null;

        rig.Card.SwitchToButtonsGroup(0, null, 1);

        Assert.Null(rig.General.locallyControlledPlayer);
        Assert.Same(rig.General.players[4], rig.Card.LocalPlayer);
        Assert.Same(named, rig.General.players[4]);
        Assert.Equal([rig.Kind(2).name], rig.CardLabels());
    }

    [Fact]
    public void TheStorehouseCardHoldsBackItsKindsTheOpenResearchAndTheCardsOfSpecialThingsOwned()
    {
        var towers = new[] { 23, 125, 143, 126 }.Select(id => rig.Kind(id).name);
        var openResearch = new[] { 0, 13, 5, 18, 10, 23 }.Select(id => "research " + id);

        rig.Card.SwitchToButtonsGroup(7, null, 0);
        Assert.Equal(["action 0", .. towers, .. openResearch], rig.CardLabels());

        // A researched or locked technology has no button; a Master Worker brings the group-2 buildings.
        rig.Local.techTypeIsResearched[0] = 1;
        // One technology is dropped by each rule: 0 is researched and 13 is locked, so the six
        // research buttons become 5, 18, 10 and 23, still in their order.
        rig.Local.techTypeIsLocked[13] = 1;
        rig.Local.thingsOfType[45] = 1;
        rig.Card.SwitchToButtonsGroup(7, null, 1);
        Assert.Equal(["action 0", .. towers, "research 5", "research 18", "research 10", "research 23", rig.Kind(72).name, rig.Kind(68).name], rig.CardLabels());
        Assert.DoesNotContain("action 4", rig.CardLabels());
    }

    [Theory]
    [InlineData(4, new[] { "action 0", "kind 67", "action 4" })]
    [InlineData(5, new[] { "action 0", "kind 80", "kind 78", "kind 79", "action 4" })]
    [InlineData(3, new[] { "action 0", "kind 64", "kind 65" })]
    [InlineData(1, new[] { "action 0", "action 1", "action 2" })]
    [InlineData(9, new string[0])]
    public void ABuildingCardHoldsBackItsUnlockedKindsAndDeconstructWhereItsGroupHasIt(int group, string[] expected)
    {
        // CardLabels reports a kind by its name, so "kind 67" is cut after its fifth character,
        // parsed to 67 and looked up; "action N" entries pass through unchanged.
        var labels = expected.Select(e => e.StartsWith("kind ", StringComparison.Ordinal) ? rig.Kind(int.Parse(e[5..], System.Globalization.CultureInfo.InvariantCulture)).name : e);
        rig.Card.SwitchToButtonsGroup(group, null, 0);
        Assert.Equal(labels, rig.CardLabels());
    }

    [Fact]
    public void AWallCardOffersTheUpgradeOnlyWhenItsKindHasANextLevel()
    {
        var wall = rig.LocalThings(k => k.id == 92)[0];
        rig.Card.SwitchToButtonsGroup(6, wall, 0);
        Assert.Equal(["action 0", "action 5", "action 6", "action 4"], rig.CardLabels());
        Assert.All(rig.Card.inGameActionButtons, b => Assert.Same(wall, b.owningThing));

        // The same thing changes its kind in place, so group and owner stay equal and only the
        // refresh flag of 1 makes the card drop action 6.
        wall.thingType = rig.Kind(109);
        rig.Card.SwitchToButtonsGroup(6, wall, 1);
        Assert.Equal(["action 0", "action 5", "action 4"], rig.CardLabels());
    }

    [Fact]
    public void SwitchingToTheShownGroupWithoutRefreshOnlyChangesTheOwner()
    {
        var walls = rig.LocalThings(k => k.id == 92);
        rig.Card.SwitchToButtonsGroup(6, walls[0], 0);
        // A copy, because the card's own list is live and would otherwise be compared with itself.
        var before = rig.Card.inGameActionButtons.ToList();

        rig.Card.SwitchToButtonsGroup(6, walls[1], 0);

        Assert.Equal(before, rig.Card.inGameActionButtons);
        Assert.Same(walls[1], rig.Card.activeButtonsGroupOwner);
    }

    [Fact]
    public void TheSelectionDecidesTheCardByItsFirstThingThatOwnsAGroup()
    {
        var workers = rig.LocalThings(k => k.id == 0);
        var walls = rig.LocalThings(k => k.id == 92);
        rig.Card.SwitchToButtonsGroup(0, null, 0);

        // A worker owns no card; the wall behind it decides.
        rig.Host.selected.AddRange([workers[0], walls[0], walls[1]]);
        rig.Card.RefreshButtonsGroupWithSelected(0, 0);
        Assert.Equal(6, rig.Card.activeButtonsGroup);
        Assert.Same(walls[0], rig.Card.activeButtonsGroupOwner);

        // Deselecting the owner of the same card points the card's buttons at the next one.
        var buttons = rig.Card.inGameActionButtons.ToList();
        // The group stays 6, so the existing buttons must be kept and given walls[1] as owner; a
        // stale owner would aim them at a thing no longer selected.
        rig.Host.selected.Remove(walls[0]);
        rig.Card.RefreshButtonsGroupWithSelected(0, 0);
        Assert.Equal(buttons, rig.Card.inGameActionButtons);
        Assert.All(buttons, b => Assert.Same(walls[1], b.owningThing));

        // Only workers left: the basic card.
        rig.Host.selected.Remove(walls[1]);
        rig.Card.RefreshButtonsGroupWithSelected(0, 0);
        Assert.Equal(0, rig.Card.activeButtonsGroup);
        Assert.Equal([rig.Kind(2).name], rig.CardLabels());
    }
}
