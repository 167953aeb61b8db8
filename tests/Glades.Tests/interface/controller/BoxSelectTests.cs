/*
 * Checks what a pointer drag selects in a running match and which select orders it queues. Place
 * puts things on a grid from a short text, InterfaceRig turns their positions into screen points
 * and drags around them, and the tests read selectedThings and SelectOrders. The local selection
 * changes with the drag, while netSelectedThings follows once a turn has carried out the order.
 */
using Glades.Core;
using Glades.Things;
using Xunit;

namespace Glades.Tests.Interface.Controller;

/// <summary>Box selection from pointer drags in a running match.</summary>
public class BoxSelectTests
{
    /// <summary>
    /// Things placed in a free corner of the start circle, each "kind@owner" (owner "me" or "them");
    /// the expected selection names the indices of the placed things.
    /// </summary>
    [Theory]
    [InlineData("archer@me archer@me archer@me worker@me worker@me storehouse@me", "0 1 2")]
    [InlineData("worker@me worker@me storehouse@me", "0 1")]
    [InlineData("storehouse@me tower@me", "0 1")]
    [InlineData("archer@them worker@me", "1")]
    [InlineData("knight@them archer@them worker@me storehouse@me", "2")]
    [InlineData("worker@me knight@me", "1")]
    public void TheBoxTakesFightersFirstThenWorkersThenEverythingOfTheLocalPlayer(string placed, string expected)
    {
        var rig = new InterfaceRig();
        // Someone other than the local player with an id above 0, to own the things marked "them".
        var other = rig.General.players.First(p => p.id != rig.Local.id && p.id > 0);
        var things = Place(rig, placed, other);
        rig.Frame();

        rig.DragAround(things);

        // Each index refers to the placed text, and the comparison includes order. In "knight@them
        // archer@them worker@me storehouse@me" the foreign fighters do not count as fighters
        // found, so the worker at index 2 is taken.
        var want = expected.Split(' ').Select(int.Parse).Select(i => things[i]).ToList();
        Assert.Equal(want, rig.Ui.selectedThings);
        Assert.All(want, t => Assert.True(rig.Ui.IsSelected(t)));
    }

    [Fact]
    public void ABoxWithoutTheLocalPlayersThingsKeepsTheSelectionAndOrdersNothing()
    {
        var rig = new InterfaceRig();
        var mine = rig.Make("archer", -2500, 2500);
        var other = rig.General.players.First(p => p.id != rig.Local.id && p.id > 0);
        var theirs = Place(rig, "archer@them knight@them", other);
        rig.Frame();
        rig.DragAround([mine]);
        // Counted after the first drag, which queued an order of its own; only orders from the
        // second drag would raise it.
        var orders = rig.SelectOrders().Count;

        rig.DragAround(theirs);

        Assert.Equal([mine], rig.Ui.selectedThings);
        Assert.Equal(orders, rig.SelectOrders().Count);
    }

    [Fact]
    public void EachDragMakesOneSelectOrderThatTheTurnTurnsIntoTheSynchronisedSelection()
    {
        var rig = new InterfaceRig();
        var things = Place(rig, "archer@me archer@me knight@me", rig.Local);
        rig.Frame();
        var before = rig.SelectOrders().Count;

        // From a corner with nothing under the pointer, so the press itself selects nothing.
        var points = things.Select(t => rig.ScreenOf(t.currentPos)).ToList();
        // The drag runs from the highest corner to the lowest, yet ids are expected in the order
        // of placement, so the direction of the drag must not affect the order.
        rig.Drag((points.Max(p => p.X) + 60f, points.Max(p => p.Y) + 60f), (points.Min(p => p.X) - 6f, points.Min(p => p.Y) - 6f));
        // Collected before further frames run, so the check does not depend on what the turn does
        // to the order list.
        var orders = rig.SelectOrders().Skip(before).ToList();
        // Enough frames for a turn to carry out the order; the synchronised selection is checked
        // only after them.
        rig.Frame(30);

        var order = Assert.Single(orders);
        Assert.Equal(things.Select(t => t.permaId), order.ids!);
        Assert.Equal(0, order.i1);
        Assert.Equal(things, rig.Local.netSelectedThings);
    }

    [Fact]
    public void ADragThatStartsOnTheInterfaceSelectsNothingAndOrdersNothing()
    {
        var rig = new InterfaceRig();
        var first = rig.Make("archer", -2500, 2500);
        rig.Frame();
        rig.DragAround([first]);

        // The panel opens in the frame after the selection and is laid out in the next.
        rig.Frame(2);
        var panel = rig.Ui.infoPanelObject!.GetComponent<Glades.Platform.Ui.RectTransform>()!.ScreenRect;
        Assert.True(rig.Ui.infoPanelObject.ActiveInHierarchy);
        var others = Place(rig, "archer@me archer@me", rig.Local);
        rig.Frame();
        var orders = rig.SelectOrders().Count;

        // From inside the information panel to beyond the new archers.
        var far = others.Select(t => rig.ScreenOf(t.currentPos)).ToList();
        // The box would cover both new archers, so only its start on the panel keeps them out and
        // leaves the first archer selected.
        rig.Drag((panel.CenterX, panel.CenterY), (far.Max(p => p.X) + 10f, far.Max(p => p.Y) + 10f));

        Assert.Equal([first], rig.Ui.selectedThings);
        Assert.Equal(orders, rig.SelectOrders().Count);
    }

    [Fact]
    public void NoBoxIsDrawnOrSelectedWhileTheMatchIsPaused()
    {
        var rig = new InterfaceRig();
        var things = Place(rig, "archer@me archer@me", rig.Local);
        rig.Frame();
        // Paused only after the things have had a frame, so the pause alone can explain the empty
        // selection.
        rig.General.Pause();
        var orders = rig.SelectOrders().Count;

        rig.DragAround(things);

        Assert.Empty(rig.Ui.selectedThings);
        Assert.Equal(orders, rig.SelectOrders().Count);
        Assert.False(rig.Ui.boxSelectObject!.ActiveSelf);
    }

    [Fact]
    public void TheBoxVisualShowsOnlyOnceThePointerIsFarEnoughFromTheStart()
    {
        var rig = new InterfaceRig();
        var start = rig.ScreenOf(new V2Int(rig.Home.currentPos.x + 2000, rig.Home.currentPos.y + 2000));
        rig.MoveTo(start.X, start.Y);
        rig.Press();
        rig.Frame();
        var shown = new List<bool>();
        // The offset goes on both axes, so 14 means a distance of about 19.8, just inside the
        // limit, and 30 means about 42.4.
        foreach (var d in new[] { 5f, 14f, 30f, 80f })
        {
            rig.MoveTo(start.X + d, start.Y + d);
            rig.Frame();
            // Read while the button is still down, because releasing it hides the box whatever its
            // size.
            shown.Add(rig.Ui.boxSelectObject!.ActiveSelf);
        }

        rig.Release();
        rig.Frame();

        // 5·√2 and 14·√2 pixels are within 20 of the start; 30·√2 and 80·√2 are beyond.
        Assert.Equal([false, false, true, true], shown);
        Assert.False(rig.Ui.boxSelectObject!.ActiveSelf);
    }

    /// <summary>
    /// Fills rows of three, 700 apart: entry 4 lands in column 1 of row 1, at (1900, 1900). The
    /// list keeps the order of the text, which the expected indices rely on, and any owner but "me"
    /// means the other player.
    /// </summary>
    private static List<Thing> Place(InterfaceRig rig, string placed, Glades.Core.Player other)
    {
        var things = new List<Thing>();
        var entries = placed.Split(' ');
        for (var i = 0; i < entries.Length; i++)
        {
            var (kind, owner) = (entries[i].Split('@')[0], entries[i].Split('@')[1]);
            things.Add(rig.Make(kind, 1200 + (i % 3 * 700), 1200 + (i / 3 * 700), owner == "me" ? rig.Local : other));
        }

        return things;
    }
}
