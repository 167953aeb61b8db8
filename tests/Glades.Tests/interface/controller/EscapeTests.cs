/*
 * Holds Escape in a headless match and checks which single step it takes, how the delay spaces the
 * steps, and that a focused text field keeps keys from acting as shortcuts. The first test sets
 * the interface's state by hand and runs one frame; the second runs 60 frames and records when the
 * state changes. Both read the result from the interface, the match's pause flag and, in the
 * first, the select orders made.
 */
using Glades.Platform.Input;
using Xunit;

namespace Glades.Tests.Interface.Controller;

/// <summary>The Escape key, tested while held, with its re-press delay.</summary>
public class EscapeTests
{
    /// <summary>
    /// One frame with Escape held, from a state: placing a building, something selected, attack-move
    /// mode, the match paused, the pause menu open and the re-press delay left; after it: placing,
    /// selection count, attack-move mode, paused, pause menu open, and whether an order emptied the
    /// synchronised selection.
    /// </summary>
    [Theory]
    [InlineData(true, true, false, false, false, 0.2f, false, 1, false, false, false, false)]
    [InlineData(false, true, true, false, false, 0f, false, 1, false, false, false, false)]
    [InlineData(false, true, false, false, false, 0f, false, 0, false, false, false, true)]
    [InlineData(false, true, false, false, false, 0.2f, false, 1, false, false, false, false)]
    [InlineData(false, false, false, false, false, 0f, false, 0, false, true, true, false)]
    [InlineData(false, false, false, false, false, 0.2f, false, 0, false, false, false, false)]
    [InlineData(false, false, false, true, true, 0f, false, 0, false, false, false, false)]
    [InlineData(false, false, false, true, true, 0.2f, false, 0, false, true, true, false)]
    [InlineData(false, false, false, true, false, 0f, false, 0, false, true, false, false)]
    public void EscapeTakesOneStepOfTheChain(
        bool placing, bool selected, bool attackMode, bool paused, bool menuOpen, float delay,
        bool placingAfter, int selectedAfter, bool attackModeAfter, bool pausedAfter, bool menuOpenAfter, bool emptyOrder)
    {
        // The rows show the order of the chain: placing ends first, then attack-move mode, then
        // the selection, and only then does the pause menu open or close. Cancelling a placement
        // ignores the delay, as the first row has 0.2 s left and still cancels; clearing the
        // selection and switching the menu wait for it. In the last row the match is paused with
        // the menu closed, and Escape changes nothing.
        var rig = new InterfaceRig();
        var ui = rig.Ui;
        var archer = rig.Make("archer", 1500, 1500);
        rig.Frame();
        if (selected)
        {
            ui.SelectOne(archer);
        }

        ui.placingKind = placing ? rig.Kind("storehouse") : null;
        ui.attackMoveModeIsActive = attackMode ? 1 : 0;
        if (paused)
        {
            rig.General.Pause();
        }

        // Set after the pause, so the row's menu state holds whatever pausing did to it.
        ui.inGameMenu!.SetActive(menuOpen);
        // One frame takes only 17 ms off, so a delay of 0.2 s is still running when Escape is
        // read.
        ui.escapeRePressDelay = delay;
        var orders = rig.SelectOrders().Count;

        rig.Hold(KeyCode.Escape, true);
        rig.Frame();

        Assert.Equal(placingAfter, ui.IsPlacing);
        Assert.Equal(selectedAfter, ui.selectedThings.Count);
        Assert.Equal(attackModeAfter ? 1 : 0, ui.attackMoveModeIsActive);
        Assert.Equal(pausedAfter ? 1 : 0, rig.General.isPaused);
        Assert.Equal(menuOpenAfter, ui.inGameMenu.ActiveSelf);
        var made = rig.SelectOrders().Skip(orders).ToList();
        // An order that empties the selection carries null ids, not an empty list. Together with
        // the count below, this also shows that the other steps send no select order.
        Assert.Equal(emptyOrder, made.Count == 1 && made[0].ids == null);
        Assert.Equal(emptyOrder ? 1 : 0, made.Count);
    }

    [Fact]
    public void HeldEscapeClearsTheSelectionThenPausesAndResumesEveryQuarterSecond()
    {
        var rig = new InterfaceRig();
        var archer = rig.Make("archer", 1500, 1500);
        rig.Frame();
        rig.Ui.SelectOne(archer);
        rig.Hold(KeyCode.Escape, true);
        var changes = new List<(int Frame, string State)>();
        // Starts unlike any real state, so the first frame is always recorded.
        var last = "";
        for (var frame = 1; frame <= 60; frame++)
        {
            rig.Frame();
            var state = (rig.Ui.selectedThings.Count > 0 ? "selected" : "none") + (rig.General.isPaused > 0 ? " paused" : " running") + (rig.Ui.inGameMenu!.ActiveSelf ? " menu" : "");
            if (state != last)
            {
                changes.Add((frame, state));
                last = state;
            }
        }

        // A frame's step is 17 ms, also while paused, so the 0.25 s delay has run out 15 frames later.
        Assert.Equal(17, rig.General.dTime);
        // After 14 frames 238 ms have passed, which is short of 250; the 15th makes 255. The steps
        // therefore fall on frames 1, 16, 31 and 46, and the next would be frame 61, after the
        // loop has ended.
        Assert.Equal([(1, "none running"), (16, "none paused menu"), (31, "none running"), (46, "none paused menu")], changes);
    }

    [Fact]
    public void KeysTakenByATextFieldAreNoShortcuts()
    {
        var rig = new InterfaceRig();
        var archer = rig.Make("archer", 1500, 1500);
        rig.Ui.SelectOne(archer);
        rig.Ui.SaveControlGroup(3);
        // Group 3 holds the archer while nothing is selected, so a digit that got past the field
        // would show up as a selection, and P as a pause.
        rig.Ui.SelectRemoveAll(1);
        var field = Glades.Platform.Ui.UiBuild.InputField(rig.Ui.inGameUI!, "Field", "");
        rig.Frame();
        rig.Game.Scene.Ui.SetFocus(field);
        // Gives the focus a frame to take effect before the keys go down.
        rig.Frame();

        rig.Hold(KeyCode.Alpha3, true);
        rig.Hold(KeyCode.P, true);
        rig.Frame();

        Assert.Empty(rig.Ui.selectedThings);
        Assert.Equal(0, rig.General.isPaused);
    }
}
