/*
 * Tests menu buttons inside a live MenuRig scene. Make puts a click-counting button on the main
 * canvas, PointAt moves the pointer onto it, and advancing frames lets hover time build up. The
 * group tests paint buttons through TagGroups and read back their colours, while the key tests
 * attach a key caller component and count clicks. The last two tests use buttons the scene already
 * has, checking the camera distance and the map scroll flags their handlers change.
 */
using Glades.Interface;
using Glades.Menus;
using Glades.Platform;
using Glades.Platform.Graphics;
using Glades.Platform.Input;
using Glades.Platform.Ui;
using Xunit;

namespace Glades.Tests.Menus;

/// <summary>A menu button's hover growth and tooltip timing, its tag group's painting and the keys that press buttons.</summary>
public class MenuButtonTests
{
    /// <summary>
    /// The colour expected on the active member of a group; passive members are expected in white.
    /// </summary>
    private static readonly ColorF Green = ColorParsing.HexToColor("82dc31");

    /// <summary>A button like the menus', shown on the main canvas, with a counter of its clicks.</summary>
    private static (MainMenuButtons Button, Func<int> Clicks) Make(MenuRig rig, string tag = "", int nr = 0, Action<GameObject>? add = null)
    {
        // The row's action raises a local counter and the returned function reads it on demand, so
        // clicks made long after Make has returned are still seen. Tag and number are set before
        // the add callback, and the frame runs last, so the button and its added components have
        // been through an update before the test acts.
        var canvas = rig.Find(InGameHud.MainCanvasName);
        var clicks = 0;
        var row = new MenuButtonRow("Test" + tag + nr, MenuTexts.Back, _ => clicks++);
        var b = MenuLook.Button(canvas, row);
        b.GameObject.Tag = tag;
        b.nr = nr;
        add?.Invoke(b.GameObject);
        rig.Frame();
        return (b, () => clicks);
    }

    /// <summary>
    /// Aims 5 units inside the rectangle's corner, so a button at (100, 40) is pointed at from
    /// (105, 45). Only the pointer moves here; hover time starts to count with the next Frame.
    /// </summary>
    private static void PointAt(MenuRig rig, MainMenuButtons b)
    {
        var r = b.rectTransform!.ScreenRect;
        rig.MoveTo(r.X + 5f, r.Y + 5f);
    }

    [Fact]
    public void AHoveredButtonGrowsAtOnceAndShowsItsTooltipOnceItHasRestedAHundredMilliseconds()
    {
        var rig = new MenuRig();
        rig.ToMainMenu();
        var (b, _) = Make(rig);
        b.tipText = "提示文字";
        var tooltip = rig.Find("ToolTipGroup");
        PointAt(rig, b);

        // 17 ms a frame: 5 frames are 85 ms, the sixth reaches 102.
        rig.Frame(5);
        Assert.Equal(MainMenuButtons.HoverScale, b.Transform.ScaleX);
        // Exact equality holds only if hover time grows by dTime on each of the five frames, the
        // first one under the pointer included.
        Assert.Equal(5 * rig.General.dTime, b.mouseOverDuration);
        Assert.False(tooltip.ActiveSelf);
        rig.Frame();
        Assert.True(tooltip.ActiveSelf);

        // Leaving the button resets its hover time and scale within one frame; the tooltip is
        // given ten more before it must be gone.
        rig.MoveTo(1f, 1f);
        rig.Frame();
        Assert.Equal(0f, b.mouseOverDuration);
        Assert.Equal(1f, b.Transform.ScaleX);
        rig.Frame(10);
        Assert.False(tooltip.ActiveSelf);
    }

    [Fact]
    public void AButtonWithoutATipGrowsButShowsNoTooltip()
    {
        var rig = new MenuRig();
        rig.ToMainMenu();
        var (b, _) = Make(rig);
        PointAt(rig, b);

        // Twenty frames are 340 ms, far past the delay, so only the missing tip can be keeping the
        // tooltip hidden.
        rig.Frame(20);

        Assert.Equal(MainMenuButtons.HoverScale, b.Transform.ScaleX);
        Assert.False(rig.Find("ToolTipGroup").ActiveSelf);
    }

    [Fact]
    public void NoHoverScaleKeepsTheEnterGrowthAndADisabledButtonDoesNotGrowOnEnterYetGrowsWhileHovered()
    {
        var rig = new MenuRig();
        rig.ToMainMenu();
        var (steady, _) = Make(rig, nr: 1);
        steady.noHoverScale = 1;
        var (off, _) = Make(rig, nr: 2);
        off.disabled = 1;

        // The enter handler is called directly with the pointer elsewhere and no frame run, so its
        // own scale is seen before the per-frame hover growth can replace it.
        steady.CustomMouseEnter();
        off.CustomMouseEnter();
        Assert.Equal(MainMenuButtons.EnterScale, steady.Transform.ScaleX);
        Assert.Equal(1f, off.Transform.ScaleX);

        // The disabled flag stops the growth on enter only; the per-frame hover path still takes
        // the button to HoverScale.
        PointAt(rig, off);
        rig.Frame();
        Assert.Equal(MainMenuButtons.HoverScale, off.Transform.ScaleX);
    }

    [Fact]
    public void AButtonWithASliderNeverGrowsNorShowsItsTooltip()
    {
        var rig = new MenuRig();
        rig.ToMainMenu();
        var (b, _) = Make(rig);
        b.slider = b.GameObject.AddComponent<UiSlider>();
        // A tip is set on purpose, so that the slider is the only reason left for the tooltip to
        // stay hidden.
        b.tipText = "提示";
        PointAt(rig, b);

        // Both ways of growing are tried, the enter call and ten hovered frames (170 ms). Hover
        // time must stay at 0 as well, so the delay never even begins to run.
        b.CustomMouseEnter();
        rig.Frame(10);

        Assert.Equal(1f, b.Transform.ScaleX);
        Assert.Equal(0f, b.mouseOverDuration);
        Assert.False(rig.Find("ToolTipGroup").ActiveSelf);
    }

    [Fact]
    public void RepaintingPaintsTheChosenMemberOfEachGroupActiveAndTheRestPassive()
    {
        var rig = new MenuRig();
        var g = rig.General;
        // Difficulty and map size buttons are numbered by list index, from 0, but the player-count
        // buttons carry the count itself, from 1. Hence difficulty entry 2 lights the third
        // button, and so does a count of 3.
        var levels = Enumerable.Range(0, g.difficultyLevelMultipliers.Count).Select(i => Make(rig, TagGroups.DifficultyOption, i).Button).ToList();
        var sizes = Enumerable.Range(0, g.mapSizeSizes.Count).Select(i => Make(rig, TagGroups.MapSizeOption, i).Button).ToList();
        var counts = new[] { 1, 2, 3 }.Select(n => Make(rig, TagGroups.AiNumberOption, n).Button).ToList();
        g.difficulty = g.difficultyLevelMultipliers[2];
        g.mapSize = g.mapSizeSizes[4];
        g.activePlayersNr = 3;

        TagGroups.RepaintAll(rig.Game.Scene, g, 1f);

        Assert.Equal([false, false, true, false, false, false], levels.Select(b => b.image!.Color == Green));
        Assert.Equal([false, false, false, false, true], sizes.Select(b => b.image!.Color == Green));
        Assert.Equal([false, false, true], counts.Select(b => b.image!.Color == Green));
        Assert.All(levels.Where((_, i) => i != 2), b => Assert.Equal(ColorF.White, b.image!.Color));
    }

    [Fact]
    public void ChoosingPaintsTheGroupPassiveThenTheChosenButtonActiveAndLeavesOtherGroupsAlone()
    {
        var rig = new MenuRig();
        var a = Make(rig, TagGroups.AiDifficultyOption, 0).Button;
        var b = Make(rig, TagGroups.AiDifficultyOption, 1).Button;
        var other = Make(rig, TagGroups.MapSizeOption, 0).Button;
        // Both start active: white on the first then proves it was repainted, and green on the
        // other proves it was left alone.
        a.SetActiveVisual();
        other.SetActiveVisual();

        TagGroups.Choose(b);

        Assert.Equal(ColorF.White, a.image!.Color);
        Assert.Equal(Green, b.image!.Color);
        Assert.Equal(Green, other.image!.Color);
    }

    [Fact]
    public void APassiveRaceButtonTakesTheRaceColourOnItsTargetImage()
    {
        var rig = new MenuRig();
        var race = rig.General.manageContent.races[1];
        // A colour other than white, so the ordinary passive colour cannot pass for the race's.
        race.color = new Color32(200, 60, 40);
        var b = Make(rig, TagGroups.RaceOption).Button;
        b.race = race;

        b.SetPassiveVisual();

        Assert.Equal(race.color, b.button!.TargetGraphic!.Color.ToColor32());
    }

    /// <summary>
    /// The first value picks the component: true attaches EscButtonCaller, false
    /// ForwardButtonCaller. The two rows that expect no press give each component a key belonging
    /// to the other.
    /// </summary>
    [Theory]
    [InlineData(true, KeyCode.Escape, true)]
    [InlineData(true, KeyCode.Return, false)]
    [InlineData(false, KeyCode.Return, true)]
    [InlineData(false, KeyCode.Space, true)]
    [InlineData(false, KeyCode.KeypadEnter, true)]
    [InlineData(false, KeyCode.Escape, false)]
    public void TheKeyCallersPressTheirButtonOnlyOnceStartUpIsDone(bool escape, KeyCode key, bool presses)
    {
        var rig = new MenuRig(untilStartedUp: false);
        var (_, clicks) = Make(rig, add: o =>
        {
            if (escape)
            {
                o.AddComponent<EscButtonCaller>();
            }
            else
            {
                o.AddComponent<ForwardButtonCaller>();
            }
        });

        // This tap falls within start-up and must be lost, not kept for later. The counter is
        // never reset, so a final count of 1 can only come from the second tap.
        rig.Tap(key);
        Assert.False(rig.StartedUp);
        Assert.Equal(0, clicks());

        rig.Frame(30);
        rig.Tap(key);
        Assert.Equal(presses ? 1 : 0, clicks());
    }

    [Fact]
    public void AKeyCallerOnAHiddenButtonPressesNothing()
    {
        var rig = new MenuRig();
        var (b, clicks) = Make(rig, add: o => o.AddComponent<EscButtonCaller>());
        // The rig has finished start-up and the key is the right one, so being hidden is all that
        // can stop the press.
        b.GameObject.SetActive(false);

        rig.Tap(KeyCode.Escape);

        Assert.Equal(0, clicks());
    }

    [Fact]
    public void TheZoomButtonsOfTheMatchScreenMoveTheCameraAndEndAttackMove()
    {
        var rig = new MenuRig(views: true);
        var before = rig.General.cameraDistance;
        var plus = rig.Find("ZoomPlusButton").GetComponent<MainMenuButtons>()!;
        // Switched on beforehand, so that finding it at 0 later shows that zooming ended it.
        rig.Ui.attackMoveModeIsActive = 1;

        // Both zoom directions are called on the plus button, since the handlers belong to the
        // shared button class. One step out must raise the distance, and two steps in must bring
        // it below that raised value.
        plus.ZoomMinus();
        var further = rig.General.cameraDistance;
        plus.ZoomPlus();
        plus.ZoomPlus();

        Assert.True(further > before, $"{before} -> {further}");
        Assert.True(rig.General.cameraDistance < further);
        Assert.Equal(0, rig.Ui.attackMoveModeIsActive);
        Assert.Equal("放大", rig.General.localizationManager!.dictionary[plus.tipKey]);
    }

    [Fact]
    public void TheArrowHandlersHoldAndReleaseTheMapScrollFlags()
    {
        var rig = new MenuRig();
        var b = rig.Button(MenuPanels.StartMenu, "NewGameButton");
        // The scroll flags live on one static instance and last between calls. Each handler may
        // touch only its own flag: once Up is released and Down and Right are pressed, Left must
        // still be held from before.
        var arrows = Glades.Interface.Camera.MoveDiTu.instance!;

        b.UpOnclcik();
        b.LeftOnclcik();
        Assert.True(arrows.IsLongUp && arrows.IsLongLeft && !arrows.IsLongDown && !arrows.IsLongRight);
        b.NoUpOnclcik();
        b.DownOnclcik();
        b.RightOnclcik();
        Assert.True(!arrows.IsLongUp && arrows.IsLongLeft && arrows.IsLongDown && arrows.IsLongRight);
        b.NoLeftOnclcik();
        b.NoDownOnclcik();
        b.NoRightOnclcik();
        Assert.False(arrows.IsLongUp || arrows.IsLongDown || arrows.IsLongLeft || arrows.IsLongRight);
    }
}
