/*
 * Follows a primary-button press from the pointer to the orders it gives. Each test builds a rig,
 * makes things at offsets from Home, usually selects some by clicking, then clicks ground or a
 * thing and reads the orders recorded by kind: Move, RightClickAThing or select. The interface's
 * selection changes with the press, while the player's netSelectedThings and a thing's target
 * follow once steps have carried the orders out, hence the extra frames before those are read.
 * HeldGate stops the steps to show what happens to presses made meanwhile.
 */
using Glades.Core;
using Glades.Interface;
using Glades.Platform.Input;
using Xunit;

namespace Glades.Tests.Interface.Controller;

/// <summary>A press of the primary button in a running match: selection, act-on orders and move orders.</summary>
public class PressOrderTests
{
    /// <summary>A free corner of the start circle, away from its first things.</summary>
    private static readonly (int X, int Y) Ground = (2600, 2200);

    /// <summary>
    /// The owner at index 0, used here for zombies that belong to no competing player.
    /// </summary>
    private static Player Neutral(InterfaceRig rig) => rig.General.players[0]!;

    /// <summary>
    /// The screen point is worked out anew at each call, from where Home is drawn at that moment.
    /// </summary>
    private static (float X, float Y) GroundPoint(InterfaceRig rig) =>
        rig.ScreenOf(new V2Int(rig.Home.currentPos.x + Ground.X, rig.Home.currentPos.y + Ground.Y));

    /// <summary>
    /// The order carries the choice in i1: 0 for a plain move, 1 for an attack-move. Ctrl, Alt and
    /// the mode must lead to the same order.
    /// </summary>
    [Theory]
    [InlineData("none", 0)]
    [InlineData("ctrl", 1)]
    [InlineData("alt", 1)]
    [InlineData("mode", 1)]
    public void APressOnTheGroundMovesTheSelectionThereOnceAttackMovingWithCtrlAltOrTheMode(string how, int attackMove)
    {
        var rig = new InterfaceRig();
        var archer = rig.Make("archer", 1200, 1200);
        rig.Frame();
        rig.SelectByClick(archer);
        // Checked before the press so that a failure of the selection is not mistaken for a
        // failure of the move.
        Assert.Equal([archer], rig.Local.netSelectedThings);
        if (how == "mode")
        {
            rig.Tap(KeyCode.Q);
            Assert.Equal(1, rig.Ui.attackMoveModeIsActive);
        }

        var key = how == "ctrl" ? KeyCode.LeftControl : KeyCode.RightAlt;
        // In the "none" and "mode" rows this passes false for RightAlt, so no modifier is down.
        rig.Hold(key, how is "ctrl" or "alt");
        var at = GroundPoint(rig);
        rig.MoveTo(at.X, at.Y);
        rig.Press();
        rig.Frame();
        // The point is read in the frame of the press, since the order must hold exactly the point
        // under the pointer at that time.
        var point = rig.Ui.mouseWorldPos;
        // The button stays down for five more frames. Together with Assert.Single below this shows
        // that holding it gives no further orders.
        rig.Frame(5);
        rig.Release();
        rig.Hold(key, false);
        // Time for the archer to walk there. The 800 allowed below means it has to arrive near the
        // point, not on it.
        rig.Frame(240);

        var move = Assert.Single(rig.Orders(Order.Move));
        Assert.Equal((point.x, point.y, attackMove), (move.xTimesK, move.yTimesK, move.i1));
        // In the "mode" row the press has used the mode up; in the others it was never on.
        Assert.Equal(0, rig.Ui.attackMoveModeIsActive);
        Assert.True(V2Int.Distance(archer.currentPos, point) < 800, "the archer stands at " + archer.currentPos.x + ", " + archer.currentPos.y);
        Assert.Empty(rig.Orders(Order.RightClickAThing));
    }

    [Fact]
    public void TheMoveMarkerIsRedForAnAttackMoveAndWhiteOtherwise()
    {
        var rig = new InterfaceRig();
        var archer = rig.Make("archer", 1200, 1200);
        rig.Frame();
        rig.SelectByClick(archer);
        var image = rig.Ui.movingHereObject!.FindChild("Image")!.GetComponent<Glades.Platform.Ui.UiImage>()!;

        rig.Click(GroundPoint(rig));
        // Both clicks recolour the same image, so the first colour has to be read before the
        // second click.
        var plain = (rig.Ui.movingHereObject.ActiveSelf, image.Color);
        rig.Hold(KeyCode.LeftControl, true);
        rig.Click(GroundPoint(rig));
        rig.Hold(KeyCode.LeftControl, false);

        Assert.Equal((true, Glades.Platform.Graphics.ColorF.White), plain);
        Assert.Equal(Glades.Interface.ColorParsing.HexToColor("FF2626"), image.Color);
    }

    [Fact]
    public void APressOnANeutralOrdersTheSelectionToActOnItAndMovesNothing()
    {
        var rig = new InterfaceRig();
        var archer = rig.Make("archer", 1200, 1200);
        var zombie = rig.Make("zombie", 2600, 1200, Neutral(rig));
        // An end of sleep at 0 has already passed, so the zombie is awake when it is pressed.
        zombie.sleepingUntil = 0;
        rig.Frame();
        rig.SelectByClick(archer);

        rig.Click(rig.Near(zombie));
        rig.Frame(3);

        var actOn = Assert.Single(rig.Orders(Order.RightClickAThing));
        // An act-on order names its target by permaId in i1 and the target's owner in i2.
        Assert.Equal((zombie.permaId, zombie.player!.id), (actOn.i1, actOn.i2));
        Assert.Empty(rig.Orders(Order.Move));
        Assert.Same(zombie, archer.targetThing);

        // Only the local player's things are selected by a press: the archer stays the selection.
        Assert.Equal([archer], rig.Ui.selectedThings);
    }

    [Fact]
    public void APressOnSeveralTargetsGivesOneActOnOrderForTheFirstInTheCircle()
    {
        var rig = new InterfaceRig();
        var archer = rig.Make("archer", 1200, 1200);
        var first = rig.Make("zombie", 2600, 1200, Neutral(rig));
        var second = rig.Make("zombie", 2800, 1300, Neutral(rig));
        rig.Frame();
        rig.SelectByClick(archer);
        // The midpoint of offsets (2600, 1200) and (2800, 1300) is (2700, 1250), about 112 units
        // from both zombies. Distance therefore cannot choose between them, and the one made first
        // must win.
        var near = rig.ScreenOf(new V2Int((first.currentPos.x + second.currentPos.x) / 2, (first.currentPos.y + second.currentPos.y) / 2));

        rig.Click(near);
        rig.Frame(3);

        var actOn = Assert.Single(rig.Orders(Order.RightClickAThing));
        Assert.Equal(first.permaId, actOn.i1);
        Assert.Empty(rig.Orders(Order.Move));
        // The archer's target is checked as well as the order, so the choice is seen to survive
        // until the order is carried out.
        Assert.Same(first, archer.targetThing);
    }

    [Fact]
    public void APressOnAnOwnWoundedUnitWithAHealerSelectedSelectsTheUnitAndOrdersTheActOn()
    {
        var rig = new InterfaceRig();
        var healer = rig.Make("healer", 1200, 1200);
        var knight = rig.Make("knight", 2600, 1200);
        // Half its hit points are missing, which gives the healer a reason to act on the knight.
        knight.hp = knight.hpMax / 2;
        rig.Frame();
        rig.SelectByClick(healer);
        // The click on the healer already gave select orders. Skipping that count and calling
        // Single proves that the next click adds exactly one.
        var selects = rig.SelectOrders().Count;

        rig.Click(rig.Near(knight));

        var select = rig.SelectOrders().Skip(selects).Single();
        Assert.Equal([knight.permaId], select.ids!);
        var actOn = Assert.Single(rig.Orders(Order.RightClickAThing));
        Assert.Equal(knight.permaId, actOn.i1);
        // The press does two things: the healer gets the act-on order, and the selection passes to
        // the knight.
        Assert.Equal([knight], rig.Ui.selectedThings);
    }

    /// <summary>
    /// The things around the pressed archer test one limit each: another archer, the related kind
    /// archer_l2, a knight of the same player and an archer of a rival.
    /// </summary>
    [Fact]
    public void ASecondPressWithinTheWindowSelectsTheKindAndItsRelativesInTheCircleAndALaterOneOnlyTheThing()
    {
        var rig = new InterfaceRig();
        var a = rig.Make("archer", 1200, 1200);
        var b = rig.Make("archer", 2600, 1200);
        var elder = rig.Make("archer_l2", 1900, 2200);
        var knight = rig.Make("knight", 1900, 600);
        var theirs = rig.Make("archer", -2600, 1200, rig.General.players.First(p => p.id > 0 && p.id != rig.Local.id));
        rig.Frame();

        rig.Click(rig.Near(a));
        rig.Click(rig.Near(a));
        var doubled = rig.Ui.selectedThings.ToList();

        rig.Click(rig.Near(a));
        // Forty frames outlast the double-press window, so the click after them counts as a first
        // press and narrows the selection to one thing.
        rig.Frame(40);
        rig.Click(rig.Near(a));

        Assert.Contains(a, doubled);
        Assert.Contains(b, doubled);
        Assert.Contains(elder, doubled);
        Assert.DoesNotContain(knight, doubled);
        Assert.DoesNotContain(theirs, doubled);
        Assert.Equal([a], rig.Ui.selectedThings);
        // The last select order must list the same things in the same sequence as the interface,
        // or the two selections would drift apart.
        Assert.Equal(rig.Ui.selectedThings.Select(t => t.permaId), rig.SelectOrders()[^1].ids!);
    }

    [Fact]
    public void TheDoublePressWindowStandsStillWhileTheMatchIsPaused()
    {
        var rig = new InterfaceRig();
        var a = rig.Make("archer", 1200, 1200);
        var b = rig.Make("archer", 2600, 1200);
        rig.Frame();

        rig.Click(rig.Near(a));
        rig.General.Pause();
        // 120 paused frames are three times the wait that ends the window in the test above. If
        // paused time counted, the second click would select a alone.
        rig.Frame(120);
        rig.General.UnPause();
        rig.Click(rig.Near(a));

        Assert.Contains(b, rig.Ui.selectedThings);
    }

    [Fact]
    public void TheSecondPressOfADoublePressReachesTheThingWhenTheFirstBroughtThePanelUpOverIt()
    {
        var rig = new InterfaceRig();
        var elsewhere = rig.Make("archer", 1200, 1200);
        rig.Frame();
        rig.SelectByClick(elsewhere);
        // The panel's place can be measured only while it is up, so one archer is selected for
        // this and deselected again before the real presses.
        var panel = rig.Ui.infoPanelObject!.GetComponent<Glades.Platform.Ui.RectTransform>()!.ScreenRect;
        rig.Ui.SelectRemoveAll(1);
        rig.Frame(2);
        // A point 60% across the panel is taken from screen to display to world units. Make
        // expects offsets from Home, so Home's position is subtracted when the archer is put
        // there.
        var (dx, dy) = rig.Camera.ScreenToDisplay(panel.X + (panel.Width * 0.6f), panel.CenterY);
        var at = ManageUI.DisplayToWorld(dx, dy, rig.General.angleY);
        var under = rig.Make("archer", at.x - rig.Home.currentPos.x, at.y - rig.Home.currentPos.y);
        rig.Frame();

        rig.Click(rig.Near(under));
        // Read between the two clicks, because it records the premise: the first press has brought
        // the panel up over the archer. Without that the rest would pass and prove nothing.
        var overPanel = rig.Ui.Scene.Ui.PointerOverUi;
        rig.Click(rig.Near(under));

        Assert.True(overPanel, "the panel came up under the pointer");
        // The archer at the other place can be selected only by a second press that reached the
        // thing and took in its kind.
        Assert.Contains(elsewhere, rig.Ui.selectedThings);
        Assert.Contains(under, rig.Ui.selectedThings);
    }

    [Fact]
    public void ShiftPressTakesASelectedThingOutAndAddsTheKindOfAnUnselectedOne()
    {
        var rig = new InterfaceRig();
        var a = rig.Make("archer", 1200, 1200);
        var b = rig.Make("archer", 2600, 1200);
        var knight = rig.Make("knight", 1900, 2200);
        var other = rig.Make("knight", 1900, 600);
        rig.Frame();
        rig.SelectByClick(a);

        rig.Hold(KeyCode.LeftShift, true);
        // Shift on an unselected knight adds both knights of the circle, behind the archer already
        // selected.
        rig.Click(rig.Near(knight));
        var added = rig.Ui.selectedThings.ToList();
        var addOrder = rig.SelectOrders()[^1];
        // Shift on a selected thing takes out that one alone; the two knights stay, and the other
        // archer is not drawn in.
        rig.Click(rig.Near(a));
        rig.Hold(KeyCode.LeftShift, false);
        // Frames for the orders to reach netSelectedThings, which is compared with the interface's
        // list below.
        rig.Frame(3);

        Assert.Equal([a, knight, other], added);
        // The 1 in i1 marks an order that adds to the selection. Its ids name the two added
        // knights, without the archer that was selected before.
        Assert.Equal(1, addOrder.i1);
        Assert.Equal([knight.permaId, other.permaId], addOrder.ids!);
        Assert.Equal([knight, other], rig.Ui.selectedThings);
        Assert.False(rig.Ui.IsSelected(a));
        Assert.Equal([knight, other], rig.Local.netSelectedThings);
        Assert.DoesNotContain(b, rig.Ui.selectedThings);
    }

    /// <summary>
    /// The three presses aim at offsets 2600, 2000 and 1400 in x, so a lost, merged or reordered
    /// press would show in the list of points.
    /// </summary>
    [Fact]
    public void EveryPressWhileTheTurnGateHoldsTheStepsBackWaitsForAStepAndGivesItsOwnOrder()
    {
        var rig = new InterfaceRig();
        var archer = rig.Make("archer", 1200, 1200);
        rig.Frame();
        rig.SelectByClick(archer);
        // The gate wraps the rig's own loopback, so orders take their usual way once it opens. It
        // is closed only after the archer is selected, as that selection needs running steps.
        var gate = new HeldGate(rig.General.loopback);
        rig.General.networkConnection = gate;
        rig.General.isNetworkGame = 1;
        gate.open = false;
        var step = rig.General.gameStepId;

        var points = new List<(int, int)>();
        for (var i = 0; i < 3; i++)
        {
            var at = rig.ScreenOf(new V2Int(rig.Home.currentPos.x + Ground.X - (i * 600), rig.Home.currentPos.y + Ground.Y));
            rig.MoveTo(at.X, at.Y);
            rig.Press();
            rig.Frame();
            points.Add((rig.Ui.mouseWorldPos.x, rig.Ui.mouseWorldPos.y));
            rig.Release();
            rig.Frame();
        }

        // With the steps held, the first press has given its order and the other two wait in
        // waitingPresses. The unchanged step id proves that the gate did hold.
        var whileHeld = (rig.General.gameStepId, rig.Orders(Order.Move).Count, rig.Ui.waitingPresses.Count);
        gate.open = true;
        rig.Frame(6);

        Assert.Equal((step, 1, 2), whileHeld);
        // Each order holds the point of its own press, not the place where the pointer is when the
        // gate opens.
        Assert.Equal(points, rig.Orders(Order.Move).Select(o => (o.xTimesK, o.yTimesK)));
        Assert.Empty(rig.Ui.waitingPresses);
    }

    [Fact]
    public void APressWhilePausedDoesNothingAndIsNotKeptForLater()
    {
        var rig = new InterfaceRig();
        var archer = rig.Make("archer", 1200, 1200);
        rig.Frame();
        rig.SelectByClick(archer);
        // The selecting click is already in this count, so an equal count at the end means that
        // the paused clicks added nothing.
        var selects = rig.SelectOrders().Count;

        rig.General.Pause();
        rig.Click(GroundPoint(rig));
        rig.Click(rig.Near(archer));
        rig.General.UnPause();
        // These frames run after the pause, to give a press that had been kept the chance to come
        // through.
        rig.Frame(3);

        Assert.Empty(rig.Orders(Order.Move));
        Assert.Equal(selects, rig.SelectOrders().Count);
    }

    [Fact]
    public void APressOnTheGroundWakesNoSleeperAndEachShowsItsSleepingMark()
    {
        var rig = new InterfaceRig();
        var archer = rig.Make("archer", 1200, 1200);
        var sleeper = rig.Make("zombie", -2600, 1200, Neutral(rig));
        // 600000 ms past the present level time, so the zombie cannot wake by itself during the
        // test.
        sleeper.sleepingUntil = rig.General.levelDuration + 600000;
        rig.Frame();
        rig.SelectByClick(archer);
        var marks = sleeper.lookMarks.sleepingMarks;

        rig.Click(GroundPoint(rig));

        // Exactly one more than before: a single press shows the mark once.
        Assert.Equal(marks + 1, sleeper.lookMarks.sleepingMarks);
        Assert.True(sleeper.IsAsleep());
    }

    /// <summary>
    /// A wall is hit along its collider and not only within ThingUnderPointerDistance of its
    /// position. The search goes up from the gate one unit at a time, from just beyond that
    /// distance, and keeps the last point inside the collider. The collider is asked in display
    /// units, so y is also scaled by angleY.
    /// </summary>
    [Fact]
    public void AWallIsUnderThePointerAlongItsDrawnSideAndNotBesideIt()
    {
        var rig = new InterfaceRig();
        var wall = rig.Home.things.First(t => t.thingType is { isWall: > 0 } && t.wallPoint is { circleAreaToSplit: 0 });

        // Up the side from the gate, past the reach of a plain thing, to where its pictures end.
        var along = Enumerable.Range(1, 400).Select(i => new V2Int(wall.currentPos.x, wall.currentPos.y + ManageUI.ThingUnderPointerDistance + i))
            .Last(p => wall.ColliderContainsV2Point(p.x / 1000f, p.y / 1000f * rig.General.angleY / 1000f) == 1);
        var beside = new V2Int(wall.currentPos.x - 400, along.y);
        var onSide = UnderThePointer(rig, along);
        var besideIt = UnderThePointer(rig, beside);

        // Makes sure that the plain distance test cannot explain the hit, so only the collider
        // can.
        Assert.True(V2Int.Distance(along, wall.currentPos) >= ManageUI.ThingUnderPointerDistance);
        Assert.Contains(wall, onSide);
        Assert.DoesNotContain(wall, besideIt);
    }

    /// <summary>
    /// The result is a new list, so the first reading stays as it was when the pointer moves to the
    /// second point.
    /// </summary>
    private static List<Glades.Things.Thing> UnderThePointer(InterfaceRig rig, V2Int at)
    {
        var screen = rig.ScreenOf(at);
        rig.MoveTo(screen.X, screen.Y);
        rig.Frame();
        return [.. rig.Ui.GetThingsUnderMouse()];
    }

    /// <summary>The loopback connection behind a gate that a test opens and closes.</summary>
    private sealed class HeldGate(ILockstepConnection inner) : ILockstepConnection
    {
        public bool open = true;

        /// <summary>
        /// While the gate is closed the inner connection is not even asked. When it is open, the
        /// inner connection still decides.
        /// </summary>
        public bool MayOpenNextTurn(General general) => open && inner.MayOpenNextTurn(general);

        public void TurnOpened(General general) => inner.TurnOpened(general);

        /// <summary>
        /// Handing over orders is passed on even with the gate closed; only the opening of turns is
        /// held back.
        /// </summary>
        public void HandOverLocalOrders(General general) => inner.HandOverLocalOrders(general);
    }
}
