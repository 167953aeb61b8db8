/*
 * Exercises the feedback widgets over a running game: tooltips, event badges, speech bubbles,
 * flying labels, circle badges, the overlay and the resource bar. Tests on live widgets make a
 * CameraRig, fetch the single FeedbackWidgets component from its canvas, and call it or change
 * game state before advancing frames. Some widgets run on match time, which stops when paused, and
 * others on frame time, which does not, so tests often pause or reset the level clock to leave a
 * single cause in play. Durations are measured by counting frames and multiplying by dTime, with a
 * frame or two of tolerance.
 */
using Glades.Core;
using Glades.Interface.Feedback;
using Glades.Platform.Graphics;
using Glades.Tests.Interface.Camera;
using Xunit;

namespace Glades.Tests.Interface.Feedback;

public class FeedbackWidgetsTests
{
    /// <summary>
    /// Fails with a null reference when the canvas is missing, so a broken set-up shows at once.
    /// </summary>
    private static FeedbackWidgets WidgetsOf(CameraRig rig) => rig.Game.Scene.Find(FeedbackWidgets.CanvasName)!.GetComponent<FeedbackWidgets>()!;

    [Fact]
    public void TheTooltipShowsWhileAskedForAndGoesAFrameLater()
    {
        var rig = new CameraRig();
        var w = WidgetsOf(rig);
        // The hover tips also drive this tooltip and could show or replace it, so they are
        // switched off for the text given by hand.
        w.GameObject.GetComponent<ThingHoverTips>()!.Enabled = false;
        w.ShowToolTip(100f, 100f, "伐木工人 Woodcutter: 采集木材并送回仓库", 0);
        rig.Frame();
        Assert.True(w.toolTipGroup!.GameObject.ActiveSelf);
        // The shown text is the wrapped one, so the expected value goes through the same wrapping
        // with the same line length.
        Assert.Equal(TooltipWrap.StringMaxWidth("伐木工人 Woodcutter: 采集木材并送回仓库", w.tooltipMaxLineLength), w.toolTipTextComponent!.Text);

        // With no call for 0.05 s of step time the tooltip hides.
        rig.Frame(4);
        Assert.False(w.toolTipGroup.GameObject.ActiveSelf);
    }

    [Fact]
    public void HoveringAnotherElementShowsItsTextAtOnce()
    {
        var rig = new CameraRig();
        var w = WidgetsOf(rig);
        w.ShowToolTip(10f, 10f, "first", 0);
        rig.Frame();
        // No frame runs between this call and the assertion: a new text must replace the old one
        // within the call.
        w.ShowToolTip(10f, 10f, "second", 0);
        Assert.Equal("second", w.toolTipTextComponent!.Text);
    }

    [Fact]
    public void TheTooltipKeepsTheSizeOfItsTextAsTheTextChangesAndComesBack()
    {
        var rig = new CameraRig();
        var w = WidgetsOf(rig);
        w.GameObject.GetComponent<ThingHoverTips>()!.Enabled = false;
        const string one = "骑士\n生命值: 576 / 576";
        const string two = "骑士\n生命值: 100 / 576\n燃烧中";
        w.ShowToolTip(10f, 10f, one, 0);
        // The size is kept before the text changes. The second text has one line more, so the box
        // must grow with it and later return to exactly these figures.
        var (width, height) = (w.toolTipGroup!.Rect.SizeX, w.toolTipGroup.Rect.SizeY);

        w.ShowToolTip(10f, 10f, two, 0);
        Assert.True(w.toolTipGroup.Rect.SizeY > height);
        Assert.Equal(TooltipWrap.StringMaxWidth(two, w.tooltipMaxLineLength), w.toolTipTextComponent!.Text);

        // Hidden and shown again with the first text: the first size, drawn.
        w.HideToolTip();
        w.ShowToolTip(10f, 10f, one, 0);
        // Called twice without a frame between, as repeated hovering would do. The size and the
        // colour must be right from the calls alone.
        w.ShowToolTip(10f, 10f, one, 0);
        Assert.Equal((width, height), (w.toolTipGroup.Rect.SizeX, w.toolTipGroup.Rect.SizeY));
        Assert.Equal(ColorF.White, w.toolTipTextComponent.Color);
        Assert.True(w.toolTipGroup.GameObject.ActiveSelf);
    }

    [Fact]
    public void TheThingUnderThePointerShowsItsTooltipButNotWhileABuildingIsPlaced()
    {
        var rig = new CameraRig();
        var w = WidgetsOf(rig);
        var tips = w.GameObject.GetComponent<ThingHoverTips>()!;
        rig.Frame(2);
        // The thing needs a sprite and has to be visible to the camera, or the pointer could not
        // find it.
        var shown = rig.General.allThings.First(t => t.thingType?.sprite != null && t.sceneObject?.GetComponent<Glades.Things.Views.ThingPresentation>() is { visibleToCamera: true });
        var (x, y) = w.DisplayPoint(shown.currentPos.x, shown.currentPos.y);
        (rig.Sample.PointerX, rig.Sample.PointerY) = rig.View.WorldToScreen(x, y);
        rig.Frame();
        // Both readings are taken before placement starts, because the later frames clear them.
        var hovered = tips.Hovered;
        var tipShown = w.toolTipGroup!.GameObject.ActiveSelf;

        // While a building is placed every press belongs to the placement; the things under the ghost show nothing.
        w.ui!.placingKind = shown.thingType;
        // Four frames are the wait after which the first test finds an unrenewed tooltip hidden,
        // so one left over from the hover has gone too.
        rig.Frame(4);

        Assert.NotNull(hovered);
        Assert.True(tipShown);
        Assert.Null(tips.Hovered);
        Assert.False(w.toolTipGroup.GameObject.ActiveSelf);
    }

    /// <summary>
    /// The points lie close to the right edge, beyond the left edge and close to the upper right
    /// corner of a 1280 by 720 screen. The long text would stick out from there unless the box is
    /// moved in.
    /// </summary>
    [Theory]
    [InlineData(1270f, 300f, 0)]
    [InlineData(-50f, 300f, 0)]
    [InlineData(1270f, 710f, 0)]
    public void TheTooltipStaysOnTheScreen(float x, float y, int ignoreEdge)
    {
        var rig = new CameraRig();
        var w = WidgetsOf(rig);
        w.ShowToolTip(x, y, "一段很长的提示文字，用来检查提示框不会超出屏幕边缘", ignoreEdge);
        rig.Frame();
        var r = w.toolTipGroup!.Rect.ScreenRect;
        Assert.True(r.X >= 0f && r.Right <= 1280.01f && r.Y >= 0f && r.Top <= 720.01f, r.ToString());
    }

    [Fact]
    public void BadgesStackBy58AndANewOneTakesTheCountsPlace()
    {
        var rig = new CameraRig();
        var w = WidgetsOf(rig);
        var a = w.CreateEventBadge(0, new V2Int(1000, 1000))!;
        var b = w.CreateEventBadge(0, new V2Int(90000, 1000))!;
        var c = w.CreateEventBadge(0, new V2Int(1000, 90000))!;
        Assert.Equal([0f, 58f, 116f], new[] { a, b, c }.Select(x => x.Transform.LocalY));
        a.Remove();
        var d = w.CreateEventBadge(0, new V2Int(50000, 50000))!;
        // The height is the number of badges present times 58. Two remain after the removal, so
        // the new one stands at 2 * 58 = 116.
        Assert.Equal(116f, d.Transform.LocalY);
        Assert.Equal(3, w.eventBadges.Count);
    }

    /// <summary>
    /// The limit is a straight-line distance below 100: 99 counts and 100 does not. The offset (70,
    /// 70) is about 98.99 away and counts, though its parts add up to 140.
    /// </summary>
    [Theory]
    [InlineData(1000, 1099, 1)]
    [InlineData(1000, 1100, 0)]
    [InlineData(1070, 1070, 1)]
    public void ABadgeWithin100OfThePointCountsAsThere(int x, int y, int expected)
    {
        var rig = new CameraRig();
        var w = WidgetsOf(rig);
        w.CreateEventBadge(0, new V2Int(1000, 1000));
        Assert.Equal(expected, w.EventBadgeOfTypeForPointExists(0, new V2Int(x, y)));
        // The kind has to match as well as the place.
        Assert.Equal(0, w.EventBadgeOfTypeForPointExists(1, new V2Int(x, y)));
    }

    [Fact]
    public void ABadgeGoesAfter60SecondsOfMatchTime()
    {
        var rig = new CameraRig();
        var w = WidgetsOf(rig);
        // Zoomed far out, so that being seen close up cannot remove the badge before its time.
        rig.Place(70f, 0f, 0f);
        var badge = w.CreateEventBadge(0, new V2Int(500000, 500000))!;

        // Paused, the match clock stands still and only this test moves it.
        rig.General.isPaused = 1;
        // At exactly 60000 ms the badge still stands; one millisecond more removes it.
        rig.General.levelDuration += 60000;
        rig.Frame();
        Assert.False(badge.GameObject.IsDestroyed);
        rig.General.levelDuration += 1;
        rig.Frame();
        Assert.True(badge.GameObject.IsDestroyed);
        Assert.Empty(w.eventBadges);
    }

    /// <summary>
    /// At distance 5 the badge counts as seen and goes; at 40 it must stay, however long the camera
    /// rests on it.
    /// </summary>
    [Theory]
    [InlineData(5f, true)]
    [InlineData(40f, false)]
    public void ABadgeSeenZoomedInFor2SecondsGoes(float distance, bool goes)
    {
        var rig = new CameraRig();
        var w = WidgetsOf(rig);
        var place = rig.General.circles[0].currentPos;
        rig.Camera.ToV2Int(place);
        rig.Place(distance, rig.View.CenterX, rig.View.CenterY);
        var badge = w.CreateEventBadge(0, place)!;

        // The level clock is frozen here so only the view can remove the badge.
        var frames = 0;
        // The cap ends the loop in the row where the badge is meant to stay.
        while (!badge.GameObject.IsDestroyed && frames < 300)
        {
            // Reset in every frame, so the 60-second limit of the test above is never reached.
            rig.General.levelDuration = 0;
            rig.Frame();
            frames++;
        }

        Assert.Equal(goes, badge.GameObject.IsDestroyed);
        if (goes)
        {
            // The two frames of tolerance cover the frame that starts the count and the one that
            // notices its end.
            Assert.InRange(frames * rig.General.dTime, 2000, 2000 + (2 * rig.General.dTime));
        }
    }

    [Fact]
    public void PressingABadgeTakesTheCameraThere()
    {
        var rig = new CameraRig();
        var w = WidgetsOf(rig);
        var place = rig.General.circles[^1].currentPos;
        var badge = w.CreateEventBadge(0, place)!;
        badge.Click();
        // The camera arrives within the press itself, with no frame for a glide, and the badge is
        // used up.
        Assert.Equal(0f, rig.Camera.DistanceFromV2Point(place), 0.0001f);
        Assert.Empty(w.eventBadges);
    }

    /// <summary>
    /// Thirty characters give 30 / 6 = 5 seconds. Three would give half a second and are raised to
    /// 4; 120 would give 20 and are cut to 14. The bounds apply before the multiplier: 5 times 4000
    /// is 20000, beyond 14000, and is not cut.
    /// </summary>
    [Theory]
    [InlineData(30, 1000f, 5000f)]
    [InlineData(3, 1000f, 4000f)]
    [InlineData(120, 1000f, 14000f)]
    [InlineData(200, 1000f, 14000f)]
    [InlineData(30, 4000f, 20000f)]
    public void ABubbleLastsASecondPerSixCharactersWithinItsBounds(int length, float multiplier, float expected)
    {
        var rig = new CameraRig();
        var w = WidgetsOf(rig);
        var target = rig.Game.Scene.CreateObject("target");
        var bubble = w.CreateTextBubble(new string('话', length), target, multiplier)!;
        Assert.Equal(expected, bubble.duration);
    }

    [Fact]
    public void ABubbleFollowsItsTargetCountsWhilePausedAndGivesWayToTheNextOne()
    {
        var rig = new CameraRig();
        var w = WidgetsOf(rig);
        var target = rig.Game.Scene.CreateObject("target");
        target.Transform.SetLocalPosition(3f, 4f);
        var first = w.CreateTextBubble("你好", target, 1000f)!;
        rig.General.isPaused = 1;
        rig.Frame();
        // The bubble hangs 0.9 above its target: 4 + 0.9 = 4.9.
        Assert.Equal((3f, 4.9f), (first.Transform.WorldX, first.Transform.WorldY));
        // Two characters get the shortest time of 4000 ms, and one frame is taken off it although
        // the match is paused.
        Assert.Equal(4000f - rig.General.dTime, first.duration);

        var second = w.CreateTextBubble("再见", target, 1000f)!;
        rig.Frame();
        // The first bubble still had most of its time left, so it was the second that removed it.
        Assert.True(first.GameObject.IsDestroyed);
        Assert.Equal([second], w.textBubbles);

        // A bubble cannot outlive its target: it goes although its own time has not run out.
        target.Destroy();
        rig.Frame(2);
        Assert.True(second.GameObject.IsDestroyed);
        Assert.Empty(w.textBubbles);
    }

    [Fact]
    public void ALabelRisesSixTenthsOfAUnitOverItsTwoSecondsOfRunningMatch()
    {
        var rig = new CameraRig();
        var w = WidgetsOf(rig);
        rig.General.angleY = 600;
        var label = w.CreateFlyingLabel(5000, 2000, "+5", ColorF.White);
        // World y 2000 is drawn at 2 * 0.6 = 1.2 with angleY at 600, while x is only divided by
        // 1000.
        Assert.Equal((5f, 1.2f), (label.Transform.WorldX, label.Transform.WorldY));
        rig.General.isPaused = 1;
        rig.Frame(10);
        // A paused match stops the rise, unlike the bubble's time, which runs on.
        Assert.Equal(1.2f, label.Transform.WorldY);
        rig.General.isPaused = 0;
        var frames = 0;
        while (!label.GameObject.IsDestroyed && frames < 500)
        {
            rig.Frame();
            frames++;
        }

        Assert.InRange(frames * rig.General.dTime, 2000, 2000 + rig.General.dTime);
        // The speed is 0.3 units a second, so two seconds give 0.6. The height is worked out from
        // the frames counted, since the last frame may pass the two seconds.
        Assert.Equal(1.2f + (0.3f * frames * rig.General.dTime / 1000f), label.Transform.WorldY, 0.001f);
    }

    [Fact]
    public void LabelsMadeAtOnePointStackAndABubbleRisesClearOfTheLabelsAndTheBubblesBelowIt()
    {
        var rig = new CameraRig();
        var w = WidgetsOf(rig);
        // The pause keeps the labels from rising, so the boxes are compared where stacking put
        // them.
        rig.General.isPaused = 1;
        var labels = new[] { w.CreateFlyingLabel(5000, 2000, "+30", ColorF.White), w.CreateFlyingLabel(5000, 2000, "+5", ColorF.White), w.CreateFlyingLabel(5300, 2000, "+12", ColorF.White) };
        var left = rig.Game.Scene.CreateObject("left");
        var right = rig.Game.Scene.CreateObject("right");
        // A bubble hangs 0.9 above its target, so targets 0.9 below the first label start their
        // bubbles right on top of the labels.
        left.Transform.SetLocalPosition(4.8f, labels[0].Transform.WorldY - 0.9f);
        right.Transform.SetLocalPosition(5.3f, labels[0].Transform.WorldY - 0.9f);
        var bubbles = new[] { w.CreateTextBubble("力量归于强盗！", left, 1000f)!, w.CreateTextBubble("捡到了南瓜", right, 1000f)! };
        rig.Frame(2);

        var boxes = labels.Select(l => l.Box).Concat(bubbles.Select(b => b.Box)).ToList();
        for (var i = 0; i < boxes.Count; i++)
        {
            // Each pair is compared once; the five boxes make ten pairs.
            for (var j = i + 1; j < boxes.Count; j++)
            {
                Assert.False(boxes[i].Overlaps(boxes[j]), $"{boxes[i]} covers {boxes[j]}");
            }
        }

        // Clearing the others moves a bubble upwards only, so it stays in line with its target.
        Assert.Equal(4.8f, bubbles[0].Transform.WorldX);
    }

    /// <summary>
    /// The lower box is centred on the origin and reaches 1 to each side and 0.25 up. At dx 1.6 the
    /// other box begins at 1.1, and at dy 0.5 its bottom is at 0.3, so both are clear and do not
    /// move. The covering rows rise until their bottom stands at 0.25 plus Gap.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, true)]
    [InlineData(0.5f, 0.3f, true)]
    [InlineData(0.5f, -0.3f, true)]
    [InlineData(1.6f, 0f, false)]
    [InlineData(0f, 0.5f, false)]
    public void ABoxThatWouldCoverAnotherRisesToStandJustAboveIt(float dx, float dy, bool covers)
    {
        var below = new WorldTextStacking.Box(0f, 0f, 2f, 0.5f);
        var box = new WorldTextStacking.Box(dx, dy, 1f, 0.4f);

        var rise = WorldTextStacking.RiseClearOf(box, [below]);

        Assert.False((box with { Y = box.Y + rise }).Overlaps(below));
        // Compares bottom edges: just above the lower box where they would overlap, and the old
        // height where they would not.
        Assert.Equal(covers ? (below.Height / 2f) + WorldTextStacking.Gap : box.Y - (box.Height / 2f), box.Y + rise - (box.Height / 2f), 0.0001f);
    }

    [Fact]
    public void TheResourceBarsFieldsHideAFloatingLabelBehindThem()
    {
        var rig = new CameraRig();
        var bar = rig.Game.Scene.Find(ResourceBar.ObjectName)!;
        var backs = new List<Glades.Platform.Ui.UiImage>();
        bar.GetComponentsInChildren(backs, includeInactive: true);
        Assert.All(backs.Where(b => b.GameObject.Name == "Back"), b => Assert.True(b.Color.A >= 0.9f, b.GameObject.Parent?.Name));
        // Assert.All passes on an empty list, so this makes sure that there was a "Back" to check.
        Assert.Contains(backs, b => b.GameObject.Name == "Back");
    }

    // Seven-digit figures stay on one line inside their field, clear of their icon, and the bar stays on the screen.
    [Theory]
    [InlineData(800, 600)]
    [InlineData(1280, 720)]
    [InlineData(720, 1280)]
    public void TheResourceBarHoldsSevenDigitFiguresClearOfTheirIcons(int width, int height)
    {
        var rig = new CameraRig(width: width, height: height);
        var p = rig.General.locallyControlledPlayer!;
        // Index 0 is wood, 1 food and 2 gold; all three get the widest figure, so each field is
        // tested at its tightest.
        for (var r = 0; r < 3; r++)
        {
            p.resources[r] = 9_999_999;
        }

        rig.Frame(2);
        var problems = Glades.Platform.Ui.UiAudit.Check(rig.Game.Scene.Ui, width, height);
        var bar = WidgetsOf(rig).resourceBar!;
        // The audit covers the whole interface. Only problems that name the figure or the bar
        // belong to this test.
        Assert.DoesNotContain(problems, q => q.Contains("9999999", StringComparison.Ordinal) || q.Contains(ResourceBar.ObjectName, StringComparison.Ordinal));
        foreach (var name in ResourceBar.FieldNames)
        {
            var field = bar.GameObject.FindChild(name)!;
            var text = field.FindChild("Text")!.GetComponent<Glades.Platform.Ui.UiText>()!;
            var icon = field.FindChild("Icon")!.GetComponent<Glades.Platform.Ui.UiImage>()!;
            // The ink is the area the drawn text covers, which can differ from the rectangle of
            // its element, so the gaps are measured from it.
            var ink = Glades.Platform.Ui.UiAudit.Ink(text);
            Assert.Equal(1, text.LineCount);
            Assert.True(ink.X >= icon.Rect.ScreenRect.Right + 2f, name + ": the figure touches its icon");
            Assert.True(field.GetComponent<Glades.Platform.Ui.RectTransform>()!.ScreenRect.Encloses(ink, 0.5f), name + ": the figure leaves its field");
        }

        Assert.Equal("9999999", bar.goldText!.Text);
        Assert.True(new Glades.Platform.Ui.UiRect(0f, 0f, width, height).Encloses(bar.Rect.ScreenRect, 0.5f));
    }

    [Fact]
    public void TheResourceBarShowsNoNegativeAmountAndGoldOnceEverHeld()
    {
        var rig = new CameraRig();
        var w = WidgetsOf(rig);
        var p = rig.General.locallyControlledPlayer!;
        p.resources[0] = -40;
        p.resources[1] = 75;
        p.resources[2] = 0;
        // Gold is hidden only with none held and none ever harvested. The steps below set one of
        // the two at a time, and either is enough to show it.
        p.resourcesHarvestedEver[2] = 0;
        rig.Frame();
        var bar = w.resourceBar!;
        Assert.Equal(("0", "75"), (bar.woodText!.Text, bar.foodText!.Text));
        Assert.False(bar.goldGroup!.ActiveSelf);

        p.resources[2] = 12;
        rig.Frame();
        Assert.True(bar.goldGroup.ActiveSelf);
        Assert.Equal("12", bar.goldText!.Text);

        p.resources[2] = 0;
        // All gold is spent, but some was harvested once, so the group stays and shows 0.
        p.resourcesHarvestedEver[2] = 12;
        rig.Frame();
        Assert.True(bar.goldGroup.ActiveSelf);
        Assert.Equal("0", bar.goldText.Text);
        Assert.Equal(rig.General.circles.Count(c => c.owner == p).ToString(System.Globalization.CultureInfo.InvariantCulture), bar.circlesText!.Text);
    }

    [Fact]
    public void ACircleBadgeComesWithDiscoveryHidesOverOwnCirclesAndFadesZoomedIn()
    {
        var rig = new CameraRig();
        var w = WidgetsOf(rig);
        var g = rig.General;
        var foreign = g.circles.First(c => c.isVisible == 0);
        foreign.isVisible = 1;
        rig.Frame();
        var badge = w.circleBadges.Single(b => b.circle == foreign);
        Assert.True(badge.visualObject!.ActiveSelf);

        rig.Place(1f, rig.View.CenterX, rig.View.CenterY);
        rig.Frame();
        // Alpha is compared as a truncated byte: 0.1 * 255 = 25.5 gives 25, and 0.92 * 255 = 234.6
        // gives 234 at the wider view.
        Assert.Equal((int)(0.1f * 255f), (int)MathF.Round(badge.visualBack!.Color.A * 255f));
        rig.Place(20f, rig.View.CenterX, rig.View.CenterY);
        rig.Frame();
        Assert.Equal((int)(0.92f * 255f), (int)MathF.Round(badge.visualBack.Color.A * 255f));

        foreign.owner = g.locallyControlledPlayer;
        rig.Frame();
        Assert.False(badge.visualObject.ActiveSelf);
        foreign.owner = g.players[0];
        rig.Frame();
        Assert.True(badge.visualObject.ActiveSelf);

        // The circle is still visible in the next frame, yet no new badge comes. Only the change
        // from hidden to visible makes one, which is why isVisible goes to 0 for a frame and back
        // to 1.
        badge.Destroy();
        rig.Frame();
        Assert.DoesNotContain(w.circleBadges, b => b.circle == foreign);
        foreign.isVisible = 0;
        rig.Frame();
        foreign.isVisible = 1;
        rig.Frame();
        Assert.Contains(w.circleBadges, b => b.circle == foreign);
    }

    [Fact]
    public void TheOverlayShowsForItsMilliseconds()
    {
        var rig = new CameraRig();
        var w = WidgetsOf(rig);
        w.ShowInGameOverlay(500, "已保存!");
        var frames = 0;
        // The cap keeps an overlay that never hides from hanging the test; the range below then
        // fails.
        while (w.inGameOverlay!.ActiveSelf && frames < 100)
        {
            rig.Frame();
            frames++;
        }

        Assert.InRange(frames * rig.General.dTime, 500, 500 + (2 * rig.General.dTime));
    }

    [Fact]
    public void AnElementsTooltipComesAfterTheCursorRestedOnItATenthOfASecond()
    {
        var rig = new CameraRig();
        var w = WidgetsOf(rig);
        var wood = w.resourceBar!.GameObject.FindChild("Wood")!;
        w.GameObject.GetComponent<ThingHoverTips>()!.Enabled = false;
        // The pointer is not on the element yet, so the tooltip has to be hidden before the count
        // starts.
        rig.Frame(5);
        Assert.False(w.toolTipGroup!.GameObject.ActiveSelf);
        var r = wood.GetComponent<Glades.Platform.Ui.RectTransform>()!.ScreenRect;
        (rig.Sample.PointerX, rig.Sample.PointerY) = (r.CenterX, r.CenterY);
        var frames = 0;
        while (!w.toolTipGroup!.GameObject.ActiveSelf && frames < 50)
        {
            rig.Frame();
            frames++;
        }

        // The rest time is 100 ms. The upper end allows one frame to notice the pointer and one to
        // show the text.
        Assert.InRange(frames * rig.General.dTime, 100, 100 + (2 * rig.General.dTime));
        Assert.Equal(rig.General.localizationManager!.dictionary["ui_tip_wood"], w.toolTipTextComponent!.Text);
    }
}
