/*
 * Turns a pointer drag into a selection of the local player's things, and shows a short-lived
 * marker where units were told to move. UpdateBoxSelect drives the drag: a press fixes the start,
 * DragBox refreshes the screen and world rectangles while the button is held, and the release runs
 * BoxSelect on the world rectangle. The marker is separate: ShowMovingHere starts its countdown,
 * and UpdateMovingHere must then be called repeatedly to shrink and hide it.
 */
using Glades.Core;
using Glades.Platform;
using Glades.Platform.Graphics;
using Glades.Platform.Input;
using Glades.Platform.Ui;
using Glades.Things;

namespace Glades.Interface;

public sealed partial class ManageUI
{
    public int isBoxSelecting;
    public V2Int boxSelectStartPosWorld = new(0, 0);
    public (float X, float Y) boxSelectStartPosScreen;
    public UiRect boxSelectRectScreen;
    /// <summary>
    /// Null until the first DragBox, and kept after a drag ends.
    /// </summary>
    public RectInt? boxSelectRectWorld;
    /// <summary>
    /// In screen pixels; it decides only whether the box is drawn, not whether the release selects.
    /// </summary>
    public float boxSelectMinSizeScreen = 20f;

    public float movingHereDelay;
    public float movingHereDelayMax = 0.5f;

    /// <summary>The drag of the selection box: started by a press outside the buttons, selected on release.</summary>
    public void UpdateBoxSelect()
    {
        if (IsPaused)
        {
            // A pause drops the drag without selecting, and the else branch below then hides the
            // box.
            isBoxSelecting = 0;
        }

        if (Input.GetButtonDown(PointerButton.Primary) && !IsPaused && !IsPlacing && !ClickedOnAButton())
        {
            isBoxSelecting = 1;
            boxSelectStartPosWorld = mouseWorldPos;
        }

        if (isBoxSelecting == 1)
        {
            if (Input.GetButtonUp(PointerButton.Primary))
            {
                // Runs before this frame's DragBox, so it selects with the rectangle the last
                // DragBox left.
                BoxSelect();
                isBoxSelecting = 0;
            }

            // On the release frame isBoxSelecting is already 0, so this call hides the box.
            DragBox();
        }
        else
        {
            boxSelectObject?.SetActive(false);
        }
    }

    private void DragBox()
    {
        var angleY = general!.angleY;
        // The start is kept in world coordinates and projected again each time, so it stays on the
        // same ground when the camera moves mid-drag.
        var (sx, sy) = WorldToDisplay(boxSelectStartPosWorld, angleY);
        boxSelectStartPosScreen = cameraMoves!.DisplayToScreen(sx, sy);
        var (px, py) = (Input.PointerX, Input.PointerY);
        var (x0, x1) = (MathF.Min(boxSelectStartPosScreen.X, px), MathF.Max(boxSelectStartPosScreen.X, px));
        var (y0, y1) = (MathF.Min(boxSelectStartPosScreen.Y, py), MathF.Max(boxSelectStartPosScreen.Y, py));
        boxSelectRectScreen = new UiRect(x0, y0, x1 - x0, y1 - y0);

        var low = ScreenToWorld(x0, y0);
        var high = ScreenToWorld(x1, y1);
        // A turned view can swap which corner has the smaller world coordinate, so both axes are
        // sorted again to keep width and height from going negative.
        var (wx0, wx1) = (Math.Min(low.x, high.x), Math.Max(low.x, high.x));
        var (wy0, wy1) = (Math.Min(low.y, high.y), Math.Max(low.y, high.y));
        boxSelectRectWorld = new RectInt(wx0, wy0, wx1 - wx0, wy1 - wy0);

        var far = MathF.Sqrt(((px - boxSelectStartPosScreen.X) * (px - boxSelectStartPosScreen.X)) + ((py - boxSelectStartPosScreen.Y) * (py - boxSelectStartPosScreen.Y)));
        if (boxSelectObject == null || boxSelectRectScreenTransform == null)
        {
            return;
        }

        // The diagonal counts: 12 by 16 pixels gives exactly 20 and stays hidden.
        if (far > boxSelectMinSizeScreen && isBoxSelecting == 1)
        {
            boxSelectObject.SetActive(true);
            // Converts pixels to canvas units: 300 pixels at scale 1.5 become 200. Without a
            // positive scale, 1 is used.
            var scale = canvasScaler?.ScaleFactor is > 0f and var f ? f : 1f;
            boxSelectRectScreenTransform.SetSize(boxSelectRectScreen.Width / scale, boxSelectRectScreen.Height / scale);
            boxSelectRectScreenTransform.SetScreenPosition(x0, y0);
        }
        else
        {
            boxSelectObject.SetActive(false);
        }
    }

    private V2Int ScreenToWorld(float x, float y)
    {
        var (dx, dy) = cameraMoves!.ScreenToDisplay(x, y);
        return DisplayToWorld(dx, dy, general!.angleY);
    }

    /// <summary>Selects the local player's things in the world box: fighters first, else workers, else everything.</summary>
    public void BoxSelect()
    {
        if (boxSelectRectWorld == null)
        {
            Log.Warning("Boxselect rect null");
            return;
        }

        var local = LocalPlayer;
        var candidates = new List<Thing>();
        foreach (var t in general!.allThings)
        {
            if (!t.IsDestroyed && local != null && ReferenceEquals(t.player, local) && t.transportedBy == null && boxSelectRectWorld.Contains(t.currentPos) == 1)
            {
                candidates.Add(t);
            }
        }

        if (candidates.Count == 0)
        {
            // An empty box leaves the current selection as it was.
            return;
        }

        PlaySelectSound();
        SelectRemoveAll(1);
        SelectList(BoxSelectPriority(candidates), 0);
    }

    /// <summary>The fighters among the candidates, or else the workers, or else all of them.</summary>
    public static List<Thing> BoxSelectPriority(List<Thing> candidates)
    {
        // Three fighters boxed with five workers yield only the three fighters.
        var fighters = candidates.FindAll(IsFighter);
        if (fighters.Count > 0)
        {
            return fighters;
        }

        var workers = candidates.FindAll(t => t.thingType is { isWorker: 1 });
        return workers.Count > 0 ? workers : candidates;
    }

    /// <summary>Can attack or carry, is no full-time worker and no building.</summary>
    public static bool IsFighter(Thing t) =>
        t.thingType is { } k && (k.canAttack == 1 || k.isTransporter == 1) && (k.isWorker == 0 || k.isHalfTimeWorker > 0) && k.isBuilding == 0;

    /// <summary>The move marker at a screen point: white, or red for an attack-move.</summary>
    public void ShowMovingHere((float X, float Y) pos, int attackMove)
    {
        if (movingHereObject == null)
        {
            return;
        }

        movingHereObject.SetActive(true);
        movingHereObject.GetComponent<RectTransform>()?.SetScreenPosition(pos.X, pos.Y);
        movingHereDelay = movingHereDelayMax;
        // Undoes the shrinking left by an earlier marker.
        movingHereObject.Transform.SetScale(1f, 1f);
        if (movingHereObject.FindChild("Image")?.GetComponent<UiImage>() is { } image)
        {
            image.Color = attackMove > 0 ? ColorParsing.HexToColor("FF2626") : ColorF.White;
        }
    }

    public void UpdateMovingHere()
    {
        if (movingHereObject is not { ActiveSelf: true })
        {
            return;
        }

        movingHereDelay -= DTime / 1000f;
        // With the 0.5 second default the marker starts at full size and shrinks evenly, to half
        // size at 0.25 seconds left; a longer time would hold full size until 0.5 remained.
        var s = MathF.Min(1f, 2f * movingHereDelay);
        movingHereObject.Transform.SetScale(s, s);
        if (movingHereDelay <= 0f)
        {
            movingHereObject.SetActive(false);
        }
    }
}
