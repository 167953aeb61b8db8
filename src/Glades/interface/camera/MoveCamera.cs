using Glades.Platform;
using Glades.Platform.Graphics;
using Glades.Platform.Ui;

namespace Glades.Interface.Camera;

/// <summary>
/// Pans the camera by the on-screen stick: 0.3 display units a frame at full tilt, whatever the
/// zoom, the step time or the pause; the camera's own frame clamps it to the map.
/// </summary>
public sealed class MoveCamera : Component
{
    public CameraStick? stick;

    protected override void OnEnabled() => stick ??= GetComponent<CameraStick>();

    protected override void OnFrame()
    {
        if (stick == null || (stick.Horizontal == 0f && stick.Vertical == 0f))
        {
            return;
        }

        var camera = Services.Camera;
        camera.SetCenter(camera.CenterX + (stick.Horizontal * 0.3f), camera.CenterY + (stick.Vertical * 0.3f));
    }
}

/// <summary>An on-screen stick: dragging its knob away from the centre gives a value in [-1, 1] on each axis; letting go returns it to 0.</summary>
public sealed class CameraStick : UiComponent, IPointerDownHandler, IDragHandler, IPointerUpHandler
{
    public float Horizontal { get; private set; }

    public float Vertical { get; private set; }

    public UiImage? knob;

    /// <summary>Builds the stick's ring and knob under the parent, with the panner on it.</summary>
    public static CameraStick Build(GameObject parent, string name = "CameraStick")
    {
        var ring = UiBuild.Image(parent, name, new ColorF(1f, 1f, 1f, 0.25f), UiSprites.Knob);
        ring.Rect.SetSize(110f, 110f);
        var stick = ring.GameObject.AddComponent<CameraStick>();
        stick.knob = UiBuild.Image(ring.GameObject, "Knob", new ColorF(1f, 1f, 1f, 0.7f), UiSprites.Knob);
        stick.knob.Rect.SetSize(44f, 44f);
        stick.knob.RaycastTarget = false;
        ring.GameObject.AddComponent<MoveCamera>().stick = stick;
        return stick;
    }

    public void OnPointerDown(UiPointerEvent e) => Follow(e.X, e.Y);

    public void OnBeginDrag(UiPointerEvent e) => Follow(e.X, e.Y);

    public void OnDrag(UiPointerEvent e) => Follow(e.X, e.Y);

    public void OnEndDrag(UiPointerEvent e) => Centre();

    public void OnPointerUp(UiPointerEvent e) => Centre();

    protected override void OnDisabled() => Centre();

    /// <summary>Sets the values from a pointer at a screen point.</summary>
    public void Follow(float x, float y)
    {
        var r = Rect.ScreenRect;
        var radius = MathF.Max(1f, MathF.Min(r.Width, r.Height) * 0.5f);
        var dx = (x - r.CenterX) / radius;
        var dy = (y - r.CenterY) / radius;
        var length = MathF.Sqrt((dx * dx) + (dy * dy));
        if (length > 1f)
        {
            (dx, dy) = (dx / length, dy / length);
        }

        (Horizontal, Vertical) = (dx, dy);
        knob?.Rect.SetAnchoredPosition(dx * Rect.Width * 0.5f, dy * Rect.Height * 0.5f);
    }

    private void Centre()
    {
        (Horizontal, Vertical) = (0f, 0f);
        knob?.Rect.SetAnchoredPosition(0f, 0f);
    }
}
