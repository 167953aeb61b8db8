/*
 * Checks how ManageUI turns pointer and key state into world points, hover, cursor, attack-move
 * mode and on-screen feedback. Apart from the two theories on static conversions, a test builds
 * its own InterfaceRig, makes things around the Home circle, and sets the pointer or keys. State
 * the interface works out per frame is current only after rig.Frame(), so the usual order is move,
 * frame, read. A reading that a later frame would overwrite is kept in a local first, and the
 * assertions compare these locals at the end.
 */
using Glades.Core;
using Glades.Interface;
using Glades.Platform.Input;
using Xunit;

namespace Glades.Tests.Interface.Controller;

/// <summary>The pointer's world point, hover, cursor, attack-move mode and the smaller services of the controller.</summary>
public class PointerAndKeysTests
{
    /// <summary>
    /// World units are thousandths of a display unit, and y is also divided by angleY / 1000: 2.0
    /// at 800 gives 2000 / 0.8 = 2500. The other rows pin the rounding of halves to the even
    /// neighbour: 2.5 becomes 2, -0.5 becomes 0 and -22001.5 becomes -22002. Rounding away from
    /// zero would give 3 and -1 for the first two.
    /// </summary>
    [Theory]
    [InlineData(1.5f, 2.0f, 800, 1500, 2500)]
    [InlineData(-0.0005f, 0.0003f, 750, 0, 0)]
    [InlineData(0.0025f, 0.0015f, 750, 2, 2)]
    [InlineData(-22.0015f, 16.5f, 750, -22002, 22000)]
    public void ThePointerBecomesAWorldPointRoundedHalfToEven(float x, float y, int angleY, int wx, int wy)
    {
        var p = ManageUI.DisplayToWorld(x, y, angleY);

        Assert.Equal((wx, wy), (p.x, p.y));
    }

    /// <summary>
    /// The blank is placed once, counted from the end of the text, so a million reads "1000 000"
    /// and not "1 000 000". A text of three characters gets none, and a minus sign simply stays in
    /// front.
    /// </summary>
    [Theory]
    [InlineData(987f, "987")]
    [InlineData(1000f, "1 000")]
    [InlineData(10000f, "10 000")]
    [InlineData(1000000f, "1000 000")]
    [InlineData(-1500f, "-1 500")]
    public void SpacedNumberPutsOneBlankBeforeTheLastThreeCharacters(float nr, string text) =>
        Assert.Equal(text, ManageUI.SpacedNumber(nr));

    [Fact]
    public void ThePointerOutsideEveryCircleHasNoCircleButTheClosestAndPausedBothStay()
    {
        var rig = new InterfaceRig();
        var centre = rig.ScreenOf(rig.Home.currentPos);
        rig.MoveTo(centre.X, centre.Y);
        rig.Frame();
        Assert.Same(rig.Home, rig.Ui.currentCircle);

        // Far to the lower left of every circle of the map.
        rig.MoveTo(-100000f, -100000f);
        rig.Frame();
        var closest = rig.Ui.currentClosestCircle;
        Assert.Null(rig.Ui.currentCircle);
        Assert.NotNull(closest);
        // The expected circle comes from General's own search at the same world point, so the test
        // does not depend on the layout of the map.
        Assert.Same(rig.General.ClosestCircleToPoint(rig.Ui.mouseWorldPos.x, rig.Ui.mouseWorldPos.y), closest);

        // The pointer goes back onto Home while paused. Both circle fields must keep their values
        // from the last running frame, so currentCircle stays null although Home is under the
        // pointer.
        rig.General.Pause();
        rig.MoveTo(centre.X, centre.Y);
        rig.Frame();
        Assert.Null(rig.Ui.currentCircle);
        Assert.Same(closest, rig.Ui.currentClosestCircle);
    }

    [Fact]
    public void TheFirstThingUnderThePointerIsHoveredAndTheMarkMovesOn()
    {
        var rig = new InterfaceRig();
        var a = rig.Make("archer", 2500, 2500);
        var b = rig.Make("archer", -2500, 2500);
        rig.Frame();

        var pa = rig.ScreenOf(a.currentPos);
        // Two pixels off the centre, here in x and below in y: hovering must not need an exact
        // hit.
        rig.MoveTo(pa.X + 2f, pa.Y);
        rig.Frame();
        var onA = (rig.Ui.IsHovered(a), rig.Ui.IsHovered(b));
        var pb = rig.ScreenOf(b.currentPos);
        rig.MoveTo(pb.X, pb.Y + 2f);
        rig.Frame();
        var onB = (rig.Ui.IsHovered(a), rig.Ui.IsHovered(b));
        // Home's centre less 3500 in y lies far from both archers, which stand 2500 above it, so
        // the mark must go out and not stay on the last thing.
        var empty = rig.ScreenOf(new V2Int(rig.Home.currentPos.x, rig.Home.currentPos.y - 3500));
        rig.MoveTo(empty.X, empty.Y);
        rig.Frame();

        Assert.Equal((true, false), onA);
        Assert.Equal((false, true), onB);
        Assert.Equal((false, false), (rig.Ui.IsHovered(a), rig.Ui.IsHovered(b)));
    }

    [Fact]
    public void QTogglesAttackMoveModeAndItEndsWhenNoSelectedThingCanAttack()
    {
        var rig = new InterfaceRig();
        var archer = rig.Make("archer", 1500, 1500);
        var store = rig.Make("storehouse", -1500, 1500);
        rig.Ui.SelectList([archer, store], 0);

        rig.Tap(KeyCode.Q);
        var on = rig.Ui.attackMoveModeIsActive;
        rig.Tap(KeyCode.Q);
        var off = rig.Ui.attackMoveModeIsActive;
        // The third tap switches the mode on again, so that the removal below has something to
        // end.
        rig.Tap(KeyCode.Q);
        // With the archer gone the storehouse is the whole selection, and it cannot attack. No
        // frame runs before the assertion, so the removal itself has to end the mode.
        rig.Ui.SelectRemoveOneOrder(archer, 1);

        Assert.Equal((1, 0), (on, off));
        Assert.Equal(0, rig.Ui.attackMoveModeIsActive);
    }

    [Fact]
    public void QWithoutASelectionLeavesAttackMoveModeOff()
    {
        var rig = new InterfaceRig();

        rig.Tap(KeyCode.Q);

        Assert.Equal(0, rig.Ui.attackMoveModeIsActive);
    }

    [Theory]
    [InlineData(false, false, ManageUI.DefaultCursor)]
    [InlineData(true, false, ManageUI.AttackCursor)]
    [InlineData(false, true, ManageUI.AttackCursor)]
    public void TheCursorShowsAttackWhileAttackMoveIsAsked(bool modeOn, bool ctrlHeld, int cursor)
    {
        var rig = new InterfaceRig();
        // An attacker has to be selected, since the mode does not last with a selection that
        // cannot attack.
        var archer = rig.Make("archer", 1500, 1500);
        rig.Ui.SelectOne(archer);
        rig.Ui.attackMoveModeIsActive = modeOn ? 1 : 0;
        // Passing false leaves the key up, so the same call serves the rows without Ctrl.
        rig.Hold(KeyCode.LeftControl, ctrlHeld);

        rig.Frame();

        Assert.Equal(cursor, rig.Ui.manageCursors.currentCursor);
    }

    [Fact]
    public void PointingAtAnEnemyWithAnArcherSelectedShowsTheAttackCursor()
    {
        var rig = new InterfaceRig();
        var archer = rig.Make("archer", 1500, 1500);
        // An id above zero passes over players[0], the owner the sibling tests use for neutrals,
        // and leaves a rival player.
        var enemy = rig.General.players.First(p => p.id != rig.Local.id && p.id > 0);
        var target = rig.Make("knight", -2500, 2500, enemy);
        rig.Ui.SelectOne(archer);
        var p = rig.ScreenOf(target.currentPos);
        rig.MoveTo(p.X, p.Y);

        rig.Frame();
        var over = rig.Ui.manageCursors.currentCursor;
        // Moving onto the player's own archer shows that the attack cursor is taken back and does
        // not stick after the enemy.
        var mine = rig.ScreenOf(archer.currentPos);
        rig.MoveTo(mine.X, mine.Y);
        rig.Frame();

        Assert.Equal(ManageUI.AttackCursor, over);
        Assert.Equal(ManageUI.DefaultCursor, rig.Ui.manageCursors.currentCursor);
    }

    [Fact]
    public void ThePointerOverTheInterfaceIsAskedOncePerGameStep()
    {
        var rig = new InterfaceRig();
        rig.Ui.HideUI();
        rig.Ui.ShowUI();
        var archer = rig.Make("archer", 1500, 1500);
        rig.Ui.SelectOne(archer);
        rig.Frame(2);
        var panel = rig.Ui.infoPanelObject!.GetComponent<Glades.Platform.Ui.RectTransform>()!.ScreenRect;
        rig.MoveTo(panel.CenterX, panel.CenterY);
        rig.Frame();

        var first = rig.Ui.ClickedOnUI();
        // The pointer leaves the panel, but the stamp set below claims that this step was already
        // asked. ClickedOnUI must then repeat the 1 it found over the panel.
        rig.MoveTo(5f, 5f);
        rig.Frame();
        rig.Ui.clickedOnUiLastCheckedStep = rig.General.gameStepId;
        var cached = rig.Ui.ClickedOnUI();
        // No frame has run since, so the step stamp still matches, and the answer stays 1 with a
        // kind being placed.
        rig.Ui.placingKind = rig.Kind("storehouse");
        var placing = rig.Ui.ClickedOnUI();
        rig.Ui.ClearPlacement();
        // No running step has the id -1, so the next call has to look again, and finds the pointer
        // off the interface.
        rig.Ui.clickedOnUiLastCheckedStep = -1;
        var fresh = rig.Ui.ClickedOnUI();

        Assert.Equal((1, 1, 1, 0), (first, cached, placing, fresh));
    }

    [Fact]
    public void HideUIFlattensTheInterfaceAndShowUIRestoresIt()
    {
        var rig = new InterfaceRig();

        rig.Ui.HideUI();
        // Hiding sets the horizontal scale to 0 and leaves the object active, so ActiveSelf does
        // not tell whether the interface is hidden.
        var hidden = (rig.Ui.inGameUI!.Transform.ScaleX, rig.Ui.inGameUI.ActiveSelf);
        rig.Ui.ShowUI();

        Assert.Equal((0f, true), hidden);
        Assert.Equal(1f, rig.Ui.inGameUI.Transform.ScaleX);
    }

    [Fact]
    public void AnAttackMoveMarkerIsRedAndGoneHalfASecondOfStepsLater()
    {
        var rig = new InterfaceRig();

        rig.Ui.ShowMovingHere((300f, 300f), 1);
        var image = rig.Ui.movingHereObject!.FindChild("Image")!.GetComponent<Glades.Platform.Ui.UiImage>()!;
        var color = image.Color;
        // The marker must outlast 29 frames and be gone after 31, which leaves one frame of slack
        // around the thirtieth.
        rig.Frame(29);
        var stillShown = rig.Ui.movingHereObject.ActiveSelf;
        rig.Frame(2);

        Assert.Equal(ColorParsing.HexToColor("FF2626"), color);
        Assert.True(stillShown);
        Assert.False(rig.Ui.movingHereObject.ActiveSelf);
    }

    [Fact]
    public void ALanguageSwitchRefreshesTheBoundTextsOfTheInterface()
    {
        var rig = new InterfaceRig();
        var phrases = rig.General.localizationManager!;
        var cancel = rig.Ui.inGameUI!.FindChild(Glades.Interface.Card.CancelButton.ObjectName + "/Button")!;
        var title = cancel.FindChild("Label")!.GetComponent<Glades.Platform.Ui.UiText>()!;
        cancel.SetActive(true);
        var shown = title.Text;
        // Writing to the dictionary changes no label by itself. ApplyCurrentLocalization is the
        // call that pushes the new phrase into texts already on the screen.
        phrases.dictionary[Glades.Interface.Card.CancelButton.LabelKey] = "别的文字";

        phrases.ApplyCurrentLocalization();

        Assert.Equal("取消建造", shown);
        Assert.Equal("别的文字", title.Text);
    }

    [Fact]
    public void TheInformationLineCountsTheSelectionAndItsStrength()
    {
        var rig = new InterfaceRig();
        var things = new[] { rig.Make("archer", 1500, 1500), rig.Make("archer", 2000, 1500), rig.Make("knight", 2500, 1500) };
        rig.Ui.SelectList(things, 0);

        rig.Frame();

        // Strength is the sum of the kinds' aiValue, taken from the things themselves so that a
        // change of unit values does not break the test.
        var strength = things.Sum(t => t.thingType!.aiValue);
        Assert.Equal("已选择: 3  |  实力: " + strength, rig.Ui.infoPanelLeftText!.Text);
        Assert.Equal(rig.Ui.infoPanelLeftText.Text, rig.Ui.infoPanelLeftTextShadow!.Text);
    }
}
