/*
 * Drives the camera of a started match through CameraRig and checks zoom, panning, map limits,
 * visible rectangles, edge scrolling and shake. A test usually calls Place to fix distance and
 * centre, feeds keys, pointer or wheel into the rig's sample, runs frames and reads the view. Two
 * scales meet here: the view's centre is in display units, while world points are whole
 * thousandths whose y is also squeezed by the viewing angle. Expected movement is computed from
 * the frame times the match reports, not from an assumed frame rate.
 */
using Glades.Core;
using Glades.Interface.Camera;
using Glades.Interface.Cursors;
using Glades.Platform.Input;
using Xunit;

namespace Glades.Tests.Interface.Camera;

public class CameraMovesTests
{
    /// <summary>
    /// A step subtracts delta * 4 * (distance / 70 + 1)³. From 5 with delta 0.1 the factor is
    /// 1.0714³ = 1.230, so 0.492 comes off and 4.508 is left; from 70 the factor is 8 and 3.2 comes
    /// off. Rows five and six would overshoot and stop at the limits 1 and 70.
    /// </summary>
    [Theory]
    [InlineData(5f, 0.1f, 4.508f)]
    [InlineData(70f, 0.1f, 66.8f)]
    [InlineData(5f, 0.5f, 2.540f)]
    [InlineData(70f, 0.5f, 54f)]
    [InlineData(1.2f, 0.5f, 1f)]
    [InlineData(69f, -0.5f, 70f)]
    [InlineData(5f, -0.1f, 5.492f)]
    public void AZoomStepIsFasterFartherOutAndStaysWithinItsLimits(float from, float delta, float expected)
    {
        var rig = new CameraRig();
        rig.Place(from, 20f, 15f);
        rig.Camera.ChangeZoom(delta);
        Assert.Equal(expected, rig.General.cameraDistance, 0.001f);
        // The listener's depth follows the distance with its sign turned.
        Assert.Equal(-expected, rig.Camera.listenerDepth, 0.001f);
    }

    [Fact]
    public void AWheelNotchIsATenthOfAZoomStepAndCancelsTheOpeningGlide()
    {
        var rig = new CameraRig();
        // A fresh match is still gliding towards 5; -1 means that no glide is under way.
        Assert.Equal(5f, rig.Camera.cameraDistanceTarget);
        var before = rig.General.cameraDistance;
        var grow = (before / 70f) + 1f;
        rig.Wheel(1f);
        Assert.Equal(-1f, rig.Camera.cameraDistanceTarget);
        // 0.4 is the step's factor 4 times a delta of 0.1, so one notch equals ChangeZoom(0.1).
        Assert.Equal(before - (0.4f * grow * grow * grow), rig.General.cameraDistance, 0.0001f);
        Assert.Equal(rig.General.cameraDistance, rig.View.OrthographicSize);
    }

    [Theory]
    [InlineData("ThingButtonsGroup")]
    [InlineData("InfoPanel")]
    [InlineData(MoveDiTu.ObjectName)]
    public void TheWheelOverTheInterfaceLeavesTheZoomAlone(string over)
    {
        var rig = new CameraRig();
        var local = rig.General.locallyControlledPlayer!;
        // Selects one of the local player's things before the interface is searched for a visible
        // graphic to put the pointer on.
        rig.Game.Scene.Find("Manager")!.GetComponent<Glades.Interface.ManageUI>()!.SelectOne(
            rig.General.circles.SelectMany(c => c.things).First(t => t.player == local && !t.IsDestroyed));
        rig.Frame(3);
        var graphics = new List<Glades.Platform.Ui.UiGraphic>();
        rig.Game.Scene.Find(over)!.GetComponentsInChildren(graphics);
        // Only an active graphic that takes the pointer counts as interface; the pointer goes two
        // pixels inside its corner.
        var rect = graphics.First(g => g.RaycastTarget && g.IsActiveAndEnabled).Rect.ScreenRect;
        (rig.Sample.PointerX, rig.Sample.PointerY) = (rect.X + 2f, rect.Y + 2f);
        rig.Place(5f, 20f, 15f);
        // Runs a frame with the pointer in its new place before the wheel turns, so the notch
        // meets an interface that already knows the pointer is over it.
        rig.Frame();

        rig.Wheel(1f);

        Assert.True(rig.Game.Scene.Ui.PointerOverUi);
        Assert.Equal(5f, rig.General.cameraDistance);
    }

    [Fact]
    public void APausedMatchDrawsTheMapWhereTheCameraWasPlaced()
    {
        var rig = new CameraRig();
        var home = rig.General.locallyControlledPlayer!.startCircle!;
        // A point far off the map, so the start circle is out of sight and the later checks cannot
        // pass on old rectangles.
        rig.Place(5f, -500f, -500f);
        rig.Frame();
        Assert.Equal(0, rig.Camera.visibleRectWorld.Contains(home.currentPos));

        // As a new match opens paused behind its match-start panel: the camera put over the start circle.
        rig.General.isPaused = 1;
        rig.Camera.ToV2Int(home.currentPos);
        rig.Frame();

        Assert.Equal(1, rig.Camera.visibleRectWorld.Contains(home.currentPos));
        Assert.Equal(1, rig.Camera.visibleRectWorldSmall.Contains(home.currentPos));
        // World thousandths become display units, and y is also multiplied by angleY / 1000.
        Assert.Equal((home.currentPos.x / 1000f, home.currentPos.y / 1000f * rig.General.angleY / 1000f), (rig.View.CenterX, rig.View.CenterY));
    }

    /// <summary>
    /// The glide must land on 5 without a remainder, so the distance is compared exactly. Fifty
    /// paused frames leave it at 7, and the count of 110 to 125 covers only the frames after the
    /// pause.
    /// </summary>
    [Fact]
    public void TheOpeningZoomGlidesFromSevenToExactlyFiveAndPausedFramesDoNotCount()
    {
        var rig = new CameraRig();
        rig.Camera.ZoomAndPanForGameStart(rig.General.locallyControlledPlayer!);
        Assert.Equal(7f, rig.General.cameraDistance);
        rig.General.isPaused = 1;
        rig.Frame(50);
        Assert.Equal(7f, rig.General.cameraDistance);
        rig.General.isPaused = 0;
        var frames = 0;
        // The limit of 1000 keeps a glide that never ends from hanging the test.
        while (rig.Camera.cameraDistanceTarget != -1f && frames < 1000)
        {
            rig.Frame();
            frames++;
        }

        Assert.Equal(5f, rig.General.cameraDistance);
        Assert.InRange(frames, 110, 125);
    }

    /// <summary>
    /// With a scroll speed of 3 the pan is 1.25 * 3 * 5 = 18.75 display units a second at distance
    /// 5, and 262.5 at distance 70. The large map gives the camera room to move without being held
    /// at a border.
    /// </summary>
    [Theory]
    [InlineData(KeyCode.D, 5f, 1f, 0f)]
    [InlineData(KeyCode.RightArrow, 5f, 1f, 0f)]
    [InlineData(KeyCode.A, 5f, -1f, 0f)]
    [InlineData(KeyCode.W, 5f, 0f, 1f)]
    [InlineData(KeyCode.DownArrow, 5f, 0f, -1f)]
    [InlineData(KeyCode.D, 70f, 1f, 0f)]
    public void KeysPanOneAndAQuarterScrollSpeedsOfTheDistanceASecond(KeyCode key, float distance, float dx, float dy)
    {
        var rig = new CameraRig(mapSize: 12);
        rig.General.SetScrollSpeed(3f, 0);
        rig.Place(distance, 60f, 45f);
        rig.Sample.SetHeld(key, true);
        var dTime = 0;
        for (var i = 0; i < 6; i++)
        {
            rig.Frame();
            // Sums the match's own milliseconds, so the expected path fits whatever the frames
            // lasted.
            dTime += rig.General.dTime;
        }

        var perSecond = 1.25f * 3f * distance;
        Assert.Equal(60f + (dx * perSecond * dTime / 1000f), rig.View.CenterX, 0.01f);
        Assert.Equal(45f + (dy * perSecond * dTime / 1000f), rig.View.CenterY, 0.01f);
    }

    [Fact]
    public void TheOnScreenArrowsPanOneStepAPressAndEveryFrameWhileHeld()
    {
        var rig = new CameraRig(mapSize: 12);
        rig.General.SetScrollSpeed(3f, 0);
        rig.Place(5f, 60f, 45f);
        // Runs a frame before the arrow's screen rectangle is read, and the camera is put back
        // afterwards so that the path starts from a known point.
        rig.Frame();
        var left = rig.Game.Scene.Find(MoveDiTu.ObjectName)!.FindChild("Left")!.GetComponent<Glades.Platform.Ui.RectTransform>()!.ScreenRect;
        (rig.Sample.PointerX, rig.Sample.PointerY) = (left.CenterX, left.CenterY);
        rig.Place(5f, 60f, 45f);

        rig.Sample.SetHeld(PointerButton.Primary, true);
        var dTime = 0;
        for (var i = 0; i < 4; i++)
        {
            rig.Frame();
            dTime += rig.General.dTime;
        }

        rig.Sample.SetHeld(PointerButton.Primary, false);
        rig.Frame();
        var afterRelease = rig.View.CenterX;
        rig.Frame();

        // Only a lower bound for the path, because the press may add a step to the panning of the
        // held frames. The next check shows that nothing moves once the button is up.
        Assert.True(afterRelease < 60f - (1.25f * 3f * 5f * dTime / 1000f) + 0.01f, $"{afterRelease}");
        Assert.Equal(afterRelease, rig.View.CenterX, 0.001f);
        Assert.Equal(45f, rig.View.CenterY, 0.01f);
    }

    [Fact]
    public void RightWinsOverLeftAndDownOverUp()
    {
        var rig = new CameraRig(mapSize: 12);
        rig.Place(5f, 60f, 45f);
        foreach (var k in new[] { KeyCode.A, KeyCode.D, KeyCode.W, KeyCode.S })
        {
            rig.Sample.SetHeld(k, true);
        }

        rig.Frame();
        // Opposite keys do not cancel out: x grows for right and y falls for down.
        Assert.True(rig.View.CenterX > 60f && rig.View.CenterY < 45f, $"({rig.View.CenterX}, {rig.View.CenterY})");
    }

    /// <summary>
    /// On this map the centre is held to 0 to 44 across and -5.5 to 38.5 up. The axes are limited
    /// separately: in the last row x is pulled back from 44.5 while y stays at -5.
    /// </summary>
    [Theory]
    [InlineData(-30f, -30f, 0f, -5.5f)]
    [InlineData(100f, 100f, 44f, 38.5f)]
    [InlineData(10f, 20f, 10f, 20f)]
    [InlineData(44.5f, -5f, 44f, -5f)]
    public void OnAFiveCircleMapTheCameraStaysOverTheMap(float x, float y, float cx, float cy)
    {
        var rig = new CameraRig(mapSize: 5);
        rig.Place(5f, x, y);
        rig.Frame();
        Assert.Equal((cx, cy), (rig.View.CenterX, rig.View.CenterY));
    }

    [Fact]
    public void CentringOnAWorldPointLeavesNoDistanceToIt()
    {
        var rig = new CameraRig(mapSize: 5);
        foreach (var c in rig.General.circles.Take(6))
        {
            rig.Camera.ToV2Int(c.currentPos);
            // Both calls take world points, so the conversion to display units and back must
            // cancel out.
            Assert.Equal(0f, rig.Camera.DistanceFromV2Point(c.currentPos), 0.0001f);
        }
    }

    /// <summary>
    /// The shapes 16:9 and 4:3 at a near and a far distance. At 1280 x 720 and distance 5 the
    /// window shows 17.78 by 10 display units.
    /// </summary>
    [Theory]
    [InlineData(1280, 720, 5f)]
    [InlineData(1280, 720, 70f)]
    [InlineData(800, 600, 5f)]
    [InlineData(800, 600, 70f)]
    [InlineData(1920, 1080, 5f)]
    [InlineData(1920, 1080, 70f)]
    public void TheVisibleRectanglesCoverTheWindowAndItsPadding(int width, int height, float distance)
    {
        var rig = new CameraRig(mapSize: 5, width: width, height: height);
        rig.Place(distance, 22f, 16.5f);
        rig.Frame();
        var plain = rig.Camera.visibleRectWorldSmall;
        var padded = rig.Camera.visibleRectWorld;

        // The plain rectangle is the window: its height is twice the distance, its width in the window's proportion.
        var visibleW = 2f * distance * width / height;
        // Sizes are rounded to whole display units before they become thousandths: 17.78 gives
        // 18000. The left edge is rounded only to a thousandth: 22 - 8.889 gives 13111.
        Assert.Equal(Math.Round(visibleW) * 1000, plain.width);
        // Dividing by 750 undoes the squeeze of y, so 10 display units are 13333 in the world.
        Assert.Equal((int)(Math.Round(2f * distance) * 1_000_000 / 750), plain.height);
        Assert.Equal(Math.Round((22f - (visibleW / 2f)) * 1000f), plain.x, 0);

        // The padding is 1800 / sqrt(distance) pixels on every side.
        var pad = 1800f / MathF.Sqrt(distance) * (2f * distance / height);
        // The last factor turns pixels into display units. At distance 5 in a window 720 high, 805
        // pixels are 11.18 units on a side.
        Assert.Equal(Math.Round(visibleW + (2f * pad)) * 1000, padded.width);
        Assert.Equal(Math.Round((22f - (visibleW / 2f) - pad) * 1000f), padded.x, 0);
        Assert.True(padded.x < plain.x && padded.xMax > plain.xMax && padded.y < plain.y && padded.yMax > plain.yMax);

        // The camera's centre, in world units, lies in both.
        var centre = new V2Int(22000, 22000);
        Assert.Equal(1, plain.Contains(centre));
        Assert.Equal(1, padded.Contains(centre));
    }

    [Fact]
    public void TheEdgeScrollMovesAtHalfSpeedAndTheFirstEdgeFoundKeepsItsCursor()
    {
        var rig = new CameraRig(mapSize: 12);
        rig.General.SetEdgeScroll(1, 0);
        rig.Place(5f, 60f, 45f);
        (rig.Sample.PointerX, rig.Sample.PointerY) = (2f, 3f);
        rig.Frame();
        // This is the keys' 1.25 * speed * distance, halved; the first 5 is the distance.
        var step = rig.Camera.scrollSpeed * 5f * 5f * rig.General.dTime / 1000f * 0.25f / 2f;
        // The pointer is near the left and the lower edge at once, so both axes move, but only the
        // left edge decides the cursor.
        Assert.Equal(60f - step, rig.View.CenterX, 0.001f);
        Assert.Equal(45f - step, rig.View.CenterY, 0.001f);
        Assert.Equal(CursorType.ScrollLeft, rig.Cursors.cursorType);
        Assert.Same(rig.Cursors.cursorsS[CursorType.ScrollLeft], rig.Cursor.Image);

        (rig.Sample.PointerX, rig.Sample.PointerY) = (600f, 2f);
        rig.Frame();
        // Now only the lower edge is touched, yet the left cursor stays; it is given up once the
        // pointer has left the edges, as the next step shows.
        Assert.Equal(CursorType.ScrollLeft, rig.Cursors.cursorType);

        (rig.Sample.PointerX, rig.Sample.PointerY) = (600f, 300f);
        rig.Frame();
        Assert.Equal(CursorType.Default, rig.Cursors.cursorType);

        (rig.Sample.PointerX, rig.Sample.PointerY) = (1279f, 719f);
        rig.Frame();
        // In the opposite corner the right edge wins over the upper one.
        Assert.Equal(CursorType.ScrollRight, rig.Cursors.cursorType);
    }

    [Fact]
    public void WithoutEdgeScrollOrFocusThePointerAtTheEdgeDoesNothing()
    {
        // Either condition alone is enough to stop the scrolling: the setting off in a focused
        // window, or the setting on in one without focus.
        foreach (var (edge, focus) in new[] { (0, true), (1, false) })
        {
            var rig = new CameraRig(mapSize: 12);
            rig.General.SetEdgeScroll(edge, 0);
            rig.Screen.HasFocus = focus;
            rig.Place(5f, 60f, 45f);
            (rig.Sample.PointerX, rig.Sample.PointerY) = (0f, 0f);
            rig.Frame(5);
            Assert.Equal((60f, 45f), (rig.View.CenterX, rig.View.CenterY));
            Assert.Equal(CursorType.Default, rig.Cursors.cursorType);
        }
    }

    /// <summary>
    /// Wheel runs one frame and Frame three more, with D held through all four. The rectangle is
    /// kept as text, so the comparison is with its values from before the menu opened.
    /// </summary>
    [Fact]
    public void AnOpenMenuFreezesPanZoomAndRectangles()
    {
        var rig = new CameraRig(mapSize: 12);
        rig.Place(5f, 60f, 45f);
        rig.Frame();
        var before = rig.Camera.visibleRectWorld.ToString();
        rig.Camera.isMenuOpen = () => true;
        rig.Sample.SetHeld(KeyCode.D, true);
        rig.Wheel(1f);
        rig.Frame(3);
        Assert.Equal((60f, 45f, 5f), (rig.View.CenterX, rig.View.CenterY, rig.General.cameraDistance));
        Assert.Equal(before, rig.Camera.visibleRectWorld.ToString());
    }

    [Fact]
    public void TheShakeRisesToItsLimitDecaysAndJittersOnlyAboveItsThreshold()
    {
        var rig = new CameraRig(mapSize: 12);
        rig.Place(5f, 60f, 45f);
        // A fixed jitter of 1 replaces chance, so the centre moves by exactly the shake distance.
        rig.Camera.jitterSource = () => 1f;
        for (var i = 0; i < 40; i++)
        {
            rig.Camera.ScreenShake();
        }

        // Forty shakes in a row stop at the limit of 0.05 and do not add up beyond it.
        Assert.Equal(0.05f, rig.Camera.screenShakeDistance);
        rig.Frame();
        Assert.Equal(60.05f, rig.View.CenterX, 0.0001f);

        rig.Camera.screenShakeDistance = 0.0101f;
        // Read after the first jitter, so this part checks that a weak shake adds no new offset,
        // not that the camera returns to 60.
        var x = rig.View.CenterX;
        rig.Frame();
        Assert.Equal(x, rig.View.CenterX);
    }

    [Fact]
    public void TheKeyboardsZoomKeysAreTheZoomButtons()
    {
        var rig = new CameraRig();
        rig.Place(5f, 20f, 15f);
        rig.Sample.SetHeld(KeyCode.Equals, true);
        rig.Frame(3);
        // One step of 0.5 from distance 5, although the key was held for three frames: holding it
        // does not repeat the zoom.
        Assert.Equal(2.540f, rig.General.cameraDistance, 0.001f);
        rig.Sample.SetHeld(KeyCode.Equals, false);
        rig.Sample.SetHeld(KeyCode.Minus, true);
        rig.Frame();
        Assert.True(rig.General.cameraDistance > 2.540f);
    }
}
