/*
 * Drives a running match through key presses and checks how control groups are saved, recalled,
 * purged of dead things and emptied. The tests make things with the rig, fill a group through
 * `SaveWithCtrl` or a direct call to the interface, then press the digit and compare the
 * selection, the group's list and the select orders made. Group state changes on frames, so a key
 * that is held or released has no effect until `rig.Frame` runs. Where orders matter, their count
 * is taken before the action and the older ones are skipped afterwards.
 */
using Glades.Platform;
using Glades.Platform.Input;
using Glades.Things;
using Xunit;

namespace Glades.Tests.Interface.Controller;

/// <summary>The ten control groups, driven by the digit keys of a running match.</summary>
public class ControlGroupTests
{
    /// <summary>
    /// xUnit builds a new instance of the class for each test case, so every case and theory row
    /// gets its own match and starts without groups left by another.
    /// </summary>
    private readonly InterfaceRig rig = new();

    /// <summary>
    /// The offsets from the start circle are x = 1200, 1700, 2200 and so on at y = 1500, which
    /// keeps the archers 500 apart. They belong to the local player, the factory's default owner
    /// here.
    /// </summary>
    private List<Thing> Archers(int count) =>
        [.. Enumerable.Range(0, count).Select(i => rig.Make("archer", 1200 + (i * 500), 1500))];

    /// <summary>
    /// Leaves the saved things selected, so a test that needs another selection must change it
    /// afterwards. The group is added to `Alpha0` and must therefore be 0 to 9.
    /// </summary>
    private void SaveWithCtrl(int group, List<Thing> things)
    {
        rig.Ui.SelectRemoveAll(1);
        rig.Ui.SelectList(things, 0);
        rig.Hold(KeyCode.LeftControl, true);
        rig.Hold(KeyCode.Alpha0 + group, true);
        rig.Frame();
        rig.Hold(KeyCode.Alpha0 + group, false);
        rig.Hold(KeyCode.LeftControl, false);
        // This frame shows the input both keys up; without it a following tap of the same digit
        // would not be a fresh press.
        rig.Frame();
    }

    /// <summary>
    /// The third archer is selected before the tap, so the result can only come from the recalled
    /// group. The recall must replace that selection with a single order carrying both ids, and
    /// leave the group as it was.
    /// </summary>
    [Fact]
    public void CtrlAndADigitSaveTheSelectionAndTheDigitAloneSelectsItWithOneOrder()
    {
        var archers = Archers(3);
        SaveWithCtrl(3, archers[..2]);
        rig.Ui.SelectOne(archers[2]);
        var orders = rig.SelectOrders().Count;

        rig.Tap(KeyCode.Alpha3);

        Assert.Equal(archers[..2], rig.Ui.selectedThings);
        var order = Assert.Single(rig.SelectOrders().Skip(orders));
        Assert.Equal(archers[..2].Select(t => t.permaId), order.ids!);
        Assert.Equal(archers[..2], rig.Ui.controlGroups[3]);
    }

    /// <summary>
    /// The keys are held directly because `SaveWithCtrl` is tied to the left Ctrl key. One frame
    /// with both down is enough to save.
    /// </summary>
    [Theory]
    [InlineData(KeyCode.G)]
    [InlineData(KeyCode.LeftCommand)]
    [InlineData(KeyCode.RightCommand)]
    public void SavingWithGOrCommandTakesTheSelectionLikeCtrl(KeyCode modifier)
    {
        var archers = Archers(2);
        rig.Ui.SelectList(archers, 0);
        rig.Hold(modifier, true);
        rig.Hold(KeyCode.Alpha7, true);
        rig.Frame();

        Assert.Equal(archers, rig.Ui.controlGroups[7]);
    }

    /// <summary>
    /// Saving is tested while the keys are held, not once per press: three held frames give three
    /// messages. The capture starts after the group is filled, so the count covers those frames
    /// alone.
    /// </summary>
    [Fact]
    public void HoldingCtrlAndADigitWithNothingSelectedKeepsTheGroupAndLogsEveryFrame()
    {
        var archers = Archers(2);
        SaveWithCtrl(5, archers);
        rig.Ui.SelectRemoveAll(1);
        using var capture = Log.Capture();

        rig.Hold(KeyCode.RightControl, true);
        rig.Hold(KeyCode.Alpha5, true);
        rig.Frame(3);

        Assert.Equal(archers, rig.Ui.controlGroups[5]);
        Assert.Equal(3, capture.Lines.Count(l => l.Message == "Selected things <= 0"));
    }

    /// <summary>Digit taps with the frames between them (and whether the match is paused): how often the camera is centred.</summary>
    [Theory]
    [InlineData("3 3", 5, false, 1)]
    [InlineData("3 4", 5, false, 0)]
    [InlineData("3 3", 30, false, 0)]
    [InlineData("3 3 3", 5, false, 2)]
    [InlineData("3 3", 60, true, 1)]
    public void ASecondPressOfTheSameGroupSoonAfterCentresTheCamera(string taps, int framesBetween, bool paused, int centrings)
    {
        // Group 3 holds two archers and group 4 one. In the row "3 3 3" the second and third taps
        // each centre the camera over two archers, giving 2 * 2 = 4 recorded positions. A
        // different digit in between is no repeat.
        var archers = Archers(3);
        SaveWithCtrl(3, archers[..2]);
        SaveWithCtrl(4, archers[2..]);
        // With the match paused even 60 frames between the taps count as soon, while 30 running
        // frames are too many, so the time allowed does not run on during a pause.
        if (paused)
        {
            rig.General.Pause();
        }

        foreach (var digit in taps.Split(' ').Select(int.Parse))
        {
            rig.Tap(KeyCode.Alpha0 + digit);
            rig.Frame(framesBetween);
        }

        // Each centring runs over every live selected thing and ends on the last one.
        Assert.Equal(centrings * 2, rig.Camera.Centred.Count);
        // Without a centring the list is empty and reading its last entry would throw.
        if (centrings > 0)
        {
            Assert.Equal((archers[1].currentPos.x, archers[1].currentPos.y), (rig.Camera.Centred[^1].x, rig.Camera.Centred[^1].y));
        }

    }

    /// <summary>
    /// Groups are purged on recall, not on death: a frame after the archer dies it is still in the
    /// list, and the tap then drops it from both the selection and the group.
    /// </summary>
    [Fact]
    public void ADeadMemberLeavesTheGroupWhenItIsNextSelected()
    {
        var archers = Archers(3);
        SaveWithCtrl(2, archers);
        archers[1].DestroyDetailed(null, null, 0, 1);
        rig.Frame();
        Assert.Contains(archers[1], rig.Ui.controlGroups[2]);

        rig.Tap(KeyCode.Alpha2);

        Assert.Equal([archers[0], archers[2]], rig.Ui.selectedThings);
        Assert.Equal([archers[0], archers[2]], rig.Ui.controlGroups[2]);
    }

    /// <summary>
    /// A recall that finds nobody alive must not clear what the player has selected, nor send an
    /// order; it only empties the group.
    /// </summary>
    [Fact]
    public void AGroupWhoseMembersAllDiedIsEmptiedAndTheSelectionStays()
    {
        var archers = Archers(3);
        SaveWithCtrl(6, archers[..2]);
        rig.Ui.SelectOne(archers[2]);
        archers[0].DestroyDetailed(null, null, 0, 1);
        archers[1].DestroyDetailed(null, null, 0, 1);
        rig.Frame();
        var orders = rig.SelectOrders().Count;

        rig.Tap(KeyCode.Alpha6);

        Assert.Empty(rig.Ui.controlGroups[6]);
        Assert.Equal([archers[2]], rig.Ui.selectedThings);
        Assert.Equal(orders, rig.SelectOrders().Count);
    }

    [Fact]
    public void AThingThatLevelsUpIsSelectedAgainAndStaysInItsGroups()
    {
        var worker = rig.Make("worker", 1500, 1500);
        var other = rig.Make("archer", 2500, 1500);
        rig.Ui.SelectList([worker], 0);
        rig.Ui.SaveControlGroup(2);
        rig.Ui.SaveControlGroup(7);
        rig.Ui.SelectRemoveAll(1);
        rig.Ui.SelectList([other, worker], 0);
        // Lets the orders of the setup run through before the count is taken, so that they do not
        // mix with the one caused by the level-up.
        rig.Frame(30);
        var orders = rig.SelectOrders().Count;

        Assert.Equal(1, worker.GainXp(worker.xpMax));
        rig.Frame(3);

        // Levelling up replaces the worker with a new thing, which is recognised by the old id
        // among its `formerPermaIds`. It takes the worker's place in the selection order and in
        // both groups.
        var successor = rig.General.allThings.Single(t => t.formerPermaIds.Contains(worker.permaId));
        Assert.True(worker.IsDestroyed);
        Assert.Equal([other, successor], rig.Ui.selectedThings);
        Assert.True(rig.Ui.IsSelected(successor));
        Assert.Equal([2, 7], rig.Ui.ListOfControlGroupsWithThing(successor));
        var order = Assert.Single(rig.SelectOrders().Skip(orders));
        Assert.Equal([other.permaId, successor.permaId], order.ids!);

        // The synchronised selection follows through orders and so lags behind the interface's
        // own, hence the extra frames.
        rig.Frame(30);
        Assert.Equal([other, successor], rig.Local.netSelectedThings);
        rig.Tap(KeyCode.Alpha7);
        Assert.Equal([successor], rig.Ui.controlGroups[7]);
    }

    /// <summary>
    /// Numbers outside the range, here 12 and -1, are skipped without an exception and do not stop
    /// the valid ones from being applied.
    /// </summary>
    [Fact]
    public void OnlyGroupNumbersFromZeroToNineTakeAThing()
    {
        var archer = Archers(1)[0];

        rig.Ui.AddThingToControlGroups(archer, [0, 9, 12, -1]);

        Assert.Equal([0, 9], rig.Ui.ListOfControlGroupsWithThing(archer));
    }

    [Fact]
    public void TheMatchTearDownEmptiesTheGroupsButKeepsTheSelection()
    {
        var archers = Archers(2);
        SaveWithCtrl(1, archers);
        rig.Ui.SelectList(archers, 0);

        rig.Ui.RemoveAllCreatedUI();

        // The lists themselves stay in place and are emptied, so a group can still be read after
        // the tear-down.
        Assert.All(rig.Ui.controlGroups, g => Assert.Empty(g));
        Assert.Equal(archers, rig.Ui.selectedThings);
    }
}
