namespace Glades.Platform.Ui;

/// <summary>What a pointer event carries: where the pointer is (screen pixels, bottom-left origin) and how it moved.</summary>
public sealed class UiPointerEvent
{
    public float X { get; internal set; }

    public float Y { get; internal set; }

    /// <summary>Movement since the previous frame, in pixels.</summary>
    public float DeltaX { get; internal set; }

    public float DeltaY { get; internal set; }

    /// <summary>Where the primary button went down.</summary>
    public float PressX { get; internal set; }

    public float PressY { get; internal set; }

    /// <summary>Wheel notches of this frame; positive is up.</summary>
    public float ScrollDelta { get; internal set; }

    /// <summary>Whether the pointer is over the object that got the press (or one of its children).</summary>
    public bool IsOverPressed { get; internal set; }

    /// <summary>Seconds the primary button has been held on the pressed object.</summary>
    public float HeldSeconds { get; internal set; }
}

/// <summary>The pointer came over the object or one of its children.</summary>
public interface IPointerEnterHandler
{
    void OnPointerEnter(UiPointerEvent e);
}

/// <summary>The pointer left the object and all its children.</summary>
public interface IPointerExitHandler
{
    void OnPointerExit(UiPointerEvent e);
}

/// <summary>
/// The primary button went down over the object. The press goes to the nearest object, from the hit
/// element upwards, that handles presses or clicks.
/// </summary>
public interface IPointerDownHandler
{
    void OnPointerDown(UiPointerEvent e);
}

/// <summary>Every frame while the primary button stays down after a press on the object, the frame of the press included.</summary>
public interface IPointerHeldHandler
{
    void OnPointerHeld(UiPointerEvent e);
}

/// <summary>The primary button came up after a press on the object, wherever the pointer is.</summary>
public interface IPointerUpHandler
{
    void OnPointerUp(UiPointerEvent e);
}

/// <summary>Pressed and released over the object, without a drag in between.</summary>
public interface IPointerClickHandler
{
    void OnPointerClick(UiPointerEvent e);
}

/// <summary>
/// The pointer moved with the primary button held after a press on or below the object: begin once the
/// pointer has moved <see cref="UiSystem.DragThreshold"/> pixels, then every frame it moves, then end on release.
/// </summary>
public interface IDragHandler
{
    void OnBeginDrag(UiPointerEvent e);

    void OnDrag(UiPointerEvent e);

    void OnEndDrag(UiPointerEvent e);
}

/// <summary>The wheel turned over the object.</summary>
public interface IScrollHandler
{
    void OnScroll(UiPointerEvent e);
}
