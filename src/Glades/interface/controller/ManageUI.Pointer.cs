using Glades.Core;
using Glades.Platform;
using Glades.Platform.Input;
using Glades.Platform.Ui;
using Glades.Things;

namespace Glades.Interface;

public sealed partial class ManageUI
{
    /// <summary>Within this many world units of the pointer a thing counts as under it.</summary>
    public const int ThingUnderPointerDistance = 500;

    public const int AttackCursor = 0;
    public const int DefaultCursor = 1;

    /// <summary>The world point of a display point: thousandths, the vertical axis stretched back by the view angle.</summary>
    public static V2Int DisplayToWorld(float displayX, float displayY, int angleY) =>
        new((int)MathF.Round(displayX * 1000f, MidpointRounding.ToEven), (int)MathF.Round(displayY * 1000f * 1000f / angleY, MidpointRounding.ToEven));

    /// <summary>The display point of a world point, as everything on the map is placed.</summary>
    public static (float X, float Y) WorldToDisplay(V2Int pos, int angleY) => (pos.x / 1000f, pos.y * angleY / 1000f / 1000f);

    private void UpdatePointer()
    {
        var g = general!;
        var (dx, dy) = cameraMoves!.ScreenToDisplay(Input.PointerX, Input.PointerY);
        mouseWorldPos = DisplayToWorld(dx, dy, g.angleY);
        currentMouseWorldPos = new V2Int(mouseWorldPos.x, mouseWorldPos.y);
        previousUpdateCurrentCircle = currentCircle;
        if (!IsPaused)
        {
            currentCircle = g.CircleWithPoint(mouseWorldPos.x, mouseWorldPos.y, 0);
            currentClosestCircle = currentCircle ?? g.ClosestCircleToPoint(mouseWorldPos.x, mouseWorldPos.y);
        }
    }

    private void UpdateCursorForAttackMove()
    {
        if (manageCursors.currentCursor is AttackCursor or DefaultCursor)
        {
            var attack = selectedThings.Count > 0 && (AttackMoveKeyForLeftClickIsPressed() == 1 || attackMoveModeIsActive == 1);
            manageCursors.SetCursorWithSize(attack ? AttackCursor : DefaultCursor, 0, 0);
        }
    }

    /// <summary>
    /// While placing, the build cursor where the kind may stand and the refusing cursor where it may
    /// not (over the interface, where a press buys nothing, the default one); once placing ends, the
    /// default cursor again.
    /// </summary>
    private void UpdateCursorForPlacement()
    {
        var shown = manageCursors.currentCursor;
        if (PlacingKind() is not { } kind)
        {
            if (shown is Cursors.CursorType.Build or Cursors.CursorType.Cant)
            {
                manageCursors.SetCursorWithSize(DefaultCursor, 0, 0);
            }

            return;
        }

        if (Scene.Ui.PointerOverUi)
        {
            manageCursors.SetCursorWithSize(DefaultCursor, 0, 0);
        }
        else if (Card.CreatingThing.RefusesHere(currentCircle, LocalPlayer, kind))
        {
            manageCursors.SetCursorWithSize(Cursors.CursorType.Cant, Cursors.CursorType.CantHotspot, Cursors.CursorType.CantHotspot);
        }
        else
        {
            manageCursors.SetCursorWithSize(Cursors.CursorType.Build, Cursors.CursorType.BuildHotspotX, Cursors.CursorType.BuildHotspotY);
        }
    }

    private Content.ThingType? PlacingKind() => commandCard?.creatingThing?.thingType ?? placingKind;

    /// <summary>
    /// The things under the pointer, built at most once per frame from the circle under it (or the
    /// closest one): those near the pointer, and walls whose drawn side the pointer is on.
    /// </summary>
    public List<Thing> GetThingsUnderMouse()
    {
        if (thingsUnderMouseIsRefreshedThisUpdate == 1)
        {
            return lastThingsUnderMouse;
        }

        lastThingsUnderMouse.Clear();
        thingsUnderMouseIsRefreshedThisUpdate = 1;
        var g = general;
        var circle = currentCircle ?? g?.ClosestCircleToPoint(currentMouseWorldPos.x, currentMouseWorldPos.y);
        if (circle != null)
        {
            var (dx, dy) = WorldToDisplay(currentMouseWorldPos, g?.angleY ?? 750);
            foreach (var t in circle.things)
            {
                if (V2Int.Distance(t.currentPos, currentMouseWorldPos) < ThingUnderPointerDistance || (t.thingType is { isWall: > 0 } && t.ColliderContainsV2Point(dx, dy) == 1))
                {
                    lastThingsUnderMouse.Add(t);
                }
            }
        }

        UpdateCursorWithThingsUnderMouse();
        return lastThingsUnderMouse;
    }

    /// <summary>The attack cursor over something the local player can fight while it has a selected fighter.</summary>
    public void UpdateCursorWithThingsUnderMouse()
    {
        if (lastThingsUnderMouse.Count == 0)
        {
            return;
        }

        var local = LocalPlayer;
        var fightable = lastThingsUnderMouse.Exists(t => t.CanBeFoughtByPlayer(local) == 1);
        var armed = selectedThings.Exists(t => !t.IsDestroyed && ReferenceEquals(t.player, local) && t.thingType is { canAttack: > 0 });
        if (fightable && armed)
        {
            manageCursors.SetCursorWithSize(AttackCursor, 0, 0);
        }
        else if (manageCursors.currentCursor == AttackCursor)
        {
            manageCursors.SetCursorWithSize(DefaultCursor, 0, 0);
        }
    }

    /// <summary>1 while a building is placed; else whether the pointer is over the interface, asked once per game step.</summary>
    public int ClickedOnUI()
    {
        if (IsPlacing)
        {
            return 1;
        }

        var step = general?.gameStepId ?? 0;
        if (clickedOnUiLastCheckedStep >= step)
        {
            return clickedOnUiResult;
        }

        clickedOnUiResult = Scene.Ui.PointerOverUi ? 1 : 0;
        clickedOnUiLastCheckedStep = step;
        return clickedOnUiResult;
    }

    /// <summary>Whether the pointer lies inside the rectangle of an active object tagged "Button".</summary>
    public bool ClickedOnAButton()
    {
        buttonScratch.Clear();
        Scene.FindAllWithTag(InGameHud.ButtonTag, buttonScratch);
        foreach (var button in buttonScratch)
        {
            if (button.GetComponent<RectTransform>() is { } rt && rt.ScreenRect.Contains(Input.PointerX, Input.PointerY))
            {
                return true;
            }
        }

        return false;
    }

    private readonly List<GameObject> buttonScratch = [];

    /// <summary>1 while Ctrl or Alt is held: a map click then asks for an attack-move.</summary>
    public int AttackMoveKeyForLeftClickIsPressed() =>
        Input.GetKey(KeyCode.LeftControl) || Input.GetKey(KeyCode.RightControl) || Input.GetKey(KeyCode.LeftAlt) || Input.GetKey(KeyCode.RightAlt) ? 1 : 0;

    public void EnableAttackMoveMode() => attackMoveModeIsActive = 1;

    public void CancelAttackMoveMode() => attackMoveModeIsActive = 0;

    private void ShowHideHoverOfThingUnderMouse()
    {
        if (IsPaused)
        {
            return;
        }

        var under = GetThingsUnderMouse();
        if (under.Count == 0)
        {
            hoveredThing = null;
            return;
        }

        var hovered = under.Find(t => t.hasBeenDestroyed <= 0);
        if (hovered == null)
        {
            return;
        }

        hoveredThing = hovered;
        hoveringHistory.Clear();
        hoveringHistory.Add(hovered);
    }
}
