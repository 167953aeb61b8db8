using Glades.Interface.Cursors;
using Glades.Platform.Input;

namespace Glades.Interface.Camera;

public sealed partial class CameraMoves
{
    /// <summary>Pixels from a screen edge within which the pointer scrolls the map.</summary>
    public const float EdgeScrollBorder = 5f;

    /// <summary>
    /// The zoom step of one wheel notch: a tenth, so a notch zooms by a tenth of a zoom button's
    /// step and the zoom speed option keeps its meaning.
    /// </summary>
    public const float WheelStepPerNotch = 0.1f;

    protected override void OnFrame() => CameraFrame();

    /// <summary>The camera's work of one rendered frame.</summary>
    public void CameraFrame()
    {
        if (general == null)
        {
            return;
        }

        // A paused match (behind the match-start panel, a menu) keeps its camera still, but the map
        // drawn follows where the camera stands: a new match places it over its start circle paused.
        if (isMenuOpen() || general.isPaused > 0)
        {
            FollowWithSky();
            UpdateVisibleRects();
            return;
        }

        var dTime = general.dTime;
        var shakeBefore = screenShakeDistance;
        if (screenShakeDistance > 0f)
        {
            screenShakeDistance = Math.Max(0f, screenShakeDistance - (screenShakeDistanceReduction * dTime / 1000f));
        }

        centreX = (2f * general.halfConnectionLength + general.circleSizeInNodes) * (general.mapSize - 1) * 0.5f / 1000f;
        centre = (centreX, centreX * general.angleY / 1000f);

        var input = Services.Input;
        var ui = Scene.Ui;
        // The wheel over the interface (the card, a panel, a scroll view) is the interface's, not the map's.
        var wheel = ui.ScrollUsedByUi || ui.PointerOverUi ? 0f : input.ScrollDelta * WheelStepPerNotch;
        ChangeZoom(wheel);
        GlideOrHold(wheel != 0f);

        var keys = !ui.KeyboardCaptured;
        if (keys)
        {
            ZoomKeys(input);
        }

        var step = scrollSpeed * (general.cameraDistance * 5f * dTime / 1000f) * 0.25f;
        var (h, v) = KeyAndButtonPan(input, keys, step);
        var a = screenShakeDistance < minShakeTreshold ? 0f : shakeBefore;
        h += jitterSource() * a;
        v += jitterSource() * a;
        MoveBy(h, v);

        if (Services.Screen.HasFocus && general.edgeScrollSetting > 0)
        {
            var (eh, ev) = EdgeScroll(input.PointerX, input.PointerY, step / 2f);
            MoveBy(eh, ev);
        }

        ClampToMap();
        FollowWithSky();
        UpdateVisibleRects();
    }

    private void GlideOrHold(bool wheelMoved)
    {
        if (wheelMoved)
        {
            cameraDistanceTarget = -1f;
            return;
        }

        if (cameraDistanceTarget == -1f)
        {
            return;
        }

        var d = general!.cameraDistance;
        d += (cameraDistanceTarget - d) * 0.05f;
        if (Math.Abs(d - cameraDistanceTarget) < 0.005f)
        {
            d = cameraDistanceTarget;
            cameraDistanceTarget = -1f;
        }

        general.cameraDistance = d;
        MoveAudioListenerInScene();
        UpdateVisibleRects();
    }

    /// <summary>The plus and minus keys are the zoom buttons of the keyboard.</summary>
    private void ZoomKeys(IInput input)
    {
        if (input.GetKeyDown(KeyCode.Equals) || input.GetKeyDown(KeyCode.KeypadPlus))
        {
            ChangeZoom(ButtonZoomSpeed);
        }

        if (input.GetKeyDown(KeyCode.Minus) || input.GetKeyDown(KeyCode.KeypadMinus))
        {
            ChangeZoom(-ButtonZoomSpeed);
        }
    }

    private (float H, float V) KeyAndButtonPan(IInput input, bool keys, float step)
    {
        var b = arrowButtons;
        var left = (keys && (input.GetKey(KeyCode.A) || input.GetKey(KeyCode.LeftArrow))) || (b != null && (b.IsLeft || b.IsLongLeft));
        var right = (keys && (input.GetKey(KeyCode.D) || input.GetKey(KeyCode.RightArrow))) || (b != null && (b.IsRight || b.IsLongRight));
        var up = (keys && (input.GetKey(KeyCode.W) || input.GetKey(KeyCode.UpArrow))) || (b != null && (b.IsUp || b.IsLongUp));
        var down = (keys && (input.GetKey(KeyCode.S) || input.GetKey(KeyCode.DownArrow))) || (b != null && (b.IsDown || b.IsLongDown));
        if (b != null)
        {
            // A press pans one frame's step; the holds stay until the button is released.
            (b.IsLeft, b.IsRight, b.IsUp, b.IsDown) = (false, false, false, false);
        }

        var h = right ? step : left ? -step : 0f;
        var v = down ? -step : up ? step : 0f;
        return (h, v);
    }

    /// <summary>The pan of a pointer at a screen edge, and the edge cursor it shows.</summary>
    public (float H, float V) EdgeScroll(float px, float py, float half)
    {
        var camera = View;
        var atLeft = px <= EdgeScrollBorder;
        var atRight = px >= camera.ViewportWidth - EdgeScrollBorder;
        var atBottom = py <= EdgeScrollBorder;
        var atTop = py >= camera.ViewportHeight - EdgeScrollBorder;
        var h = atRight ? half : atLeft ? -half : 0f;
        var v = atTop ? half : atBottom ? -half : 0f;

        if (manageCursors is { } cursors)
        {
            if (atLeft || atRight || atBottom || atTop)
            {
                var type = atLeft ? CursorType.ScrollLeft : atRight ? CursorType.ScrollRight : atBottom ? CursorType.ScrollUp : CursorType.ScrollDown;
                if (cursors.cursorType == CursorType.Default)
                {
                    cursors.SetCursorWithSize(type, 0, 0);
                }
            }
            else if (cursors.edgeScrollCursorTypes.Contains(cursors.cursorType))
            {
                cursors.SetCursorDefault();
            }
        }

        return (h, v);
    }

    private void MoveBy(float h, float v)
    {
        if (h == 0f && v == 0f)
        {
            return;
        }

        var camera = View;
        camera.SetCenter(camera.CenterX + h, camera.CenterY + v);
    }

    /// <summary>Keeps the camera over the map: the vertical half-range is the horizontal one, so it reaches a little past the outer rows.</summary>
    public void ClampToMap()
    {
        var camera = View;
        var x = Math.Clamp(camera.CenterX, centre.x - centreX, centre.x + centreX);
        var y = Math.Clamp(camera.CenterY, centre.y - centreX, centre.y + centreX);
        camera.SetCenter(x, y);
        Transform.SetLocalPosition(x, y);
    }

    private void FollowWithSky()
    {
        var camera = View;
        skyTransMultiplier = Math.Max(camera.ViewportWidth, camera.ViewportHeight) / 1920f;
        if (skyTrans != null)
        {
            skyTrans.SetLocalPosition(camera.CenterX, camera.CenterY);
            var scale = skyTransMultiplier * general!.cameraDistance * 0.5f;
            skyTrans.SetScale(scale, scale);
        }
    }
}
