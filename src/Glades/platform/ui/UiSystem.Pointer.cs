using Glades.Platform.Input;

namespace Glades.Platform.Ui;

/// <summary>Hit tests and pointer events.</summary>
public sealed partial class UiSystem
{
    /// <summary>Pixels the pointer must move with the button held before a drag begins (and a click is off).</summary>
    public const float DragThreshold = 5f;

    private readonly List<GameObject> hoverChain = [];
    private readonly List<GameObject> newChain = [];
    private readonly UiPointerEvent pointer = new();
    private GameObject? pressObject;
    private GameObject? dragObject;
    private bool dragging;
    private bool clickEligible;
    private float lastX;
    private float lastY;

    /// <summary>Whether the pointer is over an element that catches it, as found at the start of this frame.</summary>
    public bool PointerOverUi { get; private set; }

    /// <summary>The topmost graphic under the pointer at the start of this frame, or null.</summary>
    public UiGraphic? HoveredGraphic { get; private set; }

    /// <summary>Whether the wheel of this frame went to an element (a scroll view); the camera should then not zoom.</summary>
    public bool ScrollUsedByUi { get; private set; }

    /// <summary>The topmost graphic that catches the pointer at a screen point, from the last layout; null over nothing.</summary>
    public UiGraphic? Raycast(float x, float y)
    {
        for (var i = drawList.Count - 1; i >= 0; i--)
        {
            if (Hits(drawList[i], x, y))
            {
                return drawList[i].Graphic;
            }
        }

        return null;
    }

    /// <summary>Fills <paramref name="results"/> (cleared first) with every graphic that catches the point, topmost first.</summary>
    public void RaycastAll(float x, float y, List<UiGraphic> results)
    {
        results.Clear();
        for (var i = drawList.Count - 1; i >= 0; i--)
        {
            if (Hits(drawList[i], x, y))
            {
                results.Add(drawList[i].Graphic);
            }
        }
    }

    /// <summary>Whether the pointer was over <paramref name="obj"/> or one of its children at the start of this frame.</summary>
    public bool IsPointerOver(GameObject obj) => hoverChain.Contains(obj);

    private static bool Hits(UiDrawItem item, float x, float y) =>
        item.Graphic.RaycastTarget && item.Graphic.Rect.ScreenRect.Contains(x, y) && (!item.IsClipped || item.Clip.Contains(x, y));

    private void PointerPass()
    {
        var input = scene.Services.Input;
        var (x, y) = (input.PointerX, input.PointerY);
        HoveredGraphic = Raycast(x, y);
        PointerOverUi = HoveredGraphic != null;
        pointer.X = x;
        pointer.Y = y;
        pointer.DeltaX = x - lastX;
        pointer.DeltaY = y - lastY;
        pointer.ScrollDelta = input.ScrollDelta;
        (lastX, lastY) = (x, y);

        UpdateHover(HoveredGraphic?.GameObject);
        UpdatePress(input);
        ScrollUsedByUi = false;
        if (input.ScrollDelta != 0f && FindUp<IScrollHandler>(HoveredGraphic?.GameObject) is GameObject scrolled)
        {
            ScrollUsedByUi = true;
            Send<IScrollHandler>(scrolled, "scroll", h => h.OnScroll(pointer));
        }
    }

    private void UpdateHover(GameObject? hit)
    {
        newChain.Clear();
        for (var o = hit; o != null; o = o.Parent)
        {
            newChain.Add(o);
        }

        foreach (var old in hoverChain)
        {
            if (!newChain.Contains(old) && !old.IsDestroyed)
            {
                Send<IPointerExitHandler>(old, "pointer exit", h => h.OnPointerExit(pointer));
            }
        }

        for (var i = newChain.Count - 1; i >= 0; i--)
        {
            if (!hoverChain.Contains(newChain[i]))
            {
                Send<IPointerEnterHandler>(newChain[i], "pointer enter", h => h.OnPointerEnter(pointer));
            }
        }

        hoverChain.Clear();
        hoverChain.AddRange(newChain);
    }

    private void UpdatePress(IInput input)
    {
        if (input.GetButtonDown(PointerButton.Primary))
        {
            var hit = HoveredGraphic?.GameObject;
            pressObject = FindUp<IPointerDownHandler, IPointerClickHandler, IPointerHeldHandler>(hit);
            dragObject = FindUp<IDragHandler>(hit);
            (pointer.PressX, pointer.PressY) = (pointer.X, pointer.Y);
            pointer.HeldSeconds = 0f;
            clickEligible = true;
            dragging = false;
            FocusFromPress(hit);
            if (pressObject != null)
            {
                pointer.IsOverPressed = true;
                Send<IPointerDownHandler>(pressObject, "pointer down", h => h.OnPointerDown(pointer));
            }
        }
        else if (pressObject == null && dragObject == null)
        {
            return;
        }
        else if (input.GetButton(PointerButton.Primary))
        {
            pointer.HeldSeconds += scene.Clock.UnscaledDeltaTime;
        }

        pointer.IsOverPressed = pressObject != null && hoverChain.Contains(pressObject);
        if (input.GetButton(PointerButton.Primary))
        {
            DragWhileHeld();
            if (pressObject != null)
            {
                Send<IPointerHeldHandler>(pressObject, "pointer held", h => h.OnPointerHeld(pointer));
            }

            return;
        }

        Release();
    }

    private void DragWhileHeld()
    {
        if (dragObject == null)
        {
            return;
        }

        if (!dragging)
        {
            var dx = pointer.X - pointer.PressX;
            var dy = pointer.Y - pointer.PressY;
            if ((dx * dx) + (dy * dy) < DragThreshold * DragThreshold)
            {
                return;
            }

            dragging = true;
            clickEligible = false;
            Send<IDragHandler>(dragObject, "begin drag", h => h.OnBeginDrag(pointer));
        }

        if (pointer.DeltaX != 0f || pointer.DeltaY != 0f)
        {
            Send<IDragHandler>(dragObject, "drag", h => h.OnDrag(pointer));
        }
    }

    /// <summary>The button came up (or the window let go of it): end the drag, release the press and click.</summary>
    private void Release()
    {
        var pressed = pressObject;
        var dragged = dragObject;
        var wasDragging = dragging;
        var click = clickEligible && pressed != null && hoverChain.Contains(pressed);
        (pressObject, dragObject, dragging, clickEligible) = (null, null, false, false);
        if (wasDragging && dragged != null)
        {
            Send<IDragHandler>(dragged, "end drag", h => h.OnEndDrag(pointer));
        }

        if (pressed != null)
        {
            Send<IPointerUpHandler>(pressed, "pointer up", h => h.OnPointerUp(pointer));
            if (click)
            {
                Send<IPointerClickHandler>(pressed, "click", h => h.OnPointerClick(pointer));
            }
        }
    }

    /// <summary>Calls <paramref name="call"/> on every live, enabled component of the object that implements T.</summary>
    private static void Send<T>(GameObject obj, string what, Action<T> call)
        where T : class
    {
        if (obj.IsDestroyed || obj.IsDestroyRequested || !obj.ActiveInHierarchy)
        {
            return;
        }

        var components = obj.Components;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is T handler && components[i].IsActiveAndEnabled)
            {
                var c = components[i];
                Safely(c, what, () => call(handler));
            }
        }
    }

    private static GameObject? FindUp<T>(GameObject? from)
        where T : class
    {
        for (var o = from; o != null; o = o.Parent)
        {
            if (HasHandler<T>(o))
            {
                return o;
            }
        }

        return null;
    }

    private static GameObject? FindUp<T1, T2, T3>(GameObject? from)
        where T1 : class
        where T2 : class
        where T3 : class
    {
        for (var o = from; o != null; o = o.Parent)
        {
            if (HasHandler<T1>(o) || HasHandler<T2>(o) || HasHandler<T3>(o))
            {
                return o;
            }
        }

        return null;
    }

    private static bool HasHandler<T>(GameObject o)
        where T : class
    {
        foreach (var c in o.Components)
        {
            if (c is T && c.IsActiveAndEnabled)
            {
                return true;
            }
        }

        return false;
    }
}
