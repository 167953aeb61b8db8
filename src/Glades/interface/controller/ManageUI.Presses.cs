using Glades.Core;
using Glades.Platform;
using Glades.Platform.Input;
using Glades.Things;

namespace Glades.Interface;

/// <summary>
/// The primary button on the map: a press selects the local player's thing under the pointer, orders
/// the synchronised selection to act on a thing it can target, or moves the selection to the point.
/// The frame reads the press once and keeps it until a game step takes it; each game step takes at
/// most one press, so one press gives at most one act-on order and one move order, and a press made
/// while the turn gate holds the steps back waits for the next step instead of being dropped.
/// </summary>
public sealed partial class ManageUI
{
    /// <summary>Window (ms of step time) in which a second press on a selected thing selects its kind in its circle.</summary>
    public const int doubleClickDuration = 500;

    /// <summary>Presses kept while no game step runs; one beyond this is dropped with a warning.</summary>
    public const int MaxWaitingPresses = 64;

    /// <summary>How long a target's ring flashes after an act-on order, in ms.</summary>
    public const int RingFlashDuration = 200;

    /// <summary>Presses read by the frames and not yet taken by a game step, oldest first.</summary>
    public readonly List<MapPress> waitingPresses = [];

    /// <summary>The game step that took the last press; -1 before the first.</summary>
    public int lastGameStepOfTakenPress = -1;

    /// <summary>Targets of act-on orders whose ring flashes, with the ms left for each.</summary>
    public readonly List<(Thing Target, int Left)> ringFlashes = [];

    /// <summary>Reads this frame's press into the waiting presses and lets the current game step take the oldest.</summary>
    private void TakePrimaryPress()
    {
        if (IsPaused)
        {
            // Things answer no press while the match is paused, so nothing waits for the pause to end.
            waitingPresses.Clear();
            return;
        }

        if (Input.GetButtonDown(PointerButton.Primary) && !pressTakenByQuickAdd)
        {
            if (waitingPresses.Count >= MaxWaitingPresses)
            {
                Log.Warning("Press on the map dropped: " + MaxWaitingPresses + " presses already wait for a game step");
            }
            else
            {
                waitingPresses.Add(ReadPress());
            }
        }

        var step = general!.gameStepId;
        if (waitingPresses.Count > 0 && lastGameStepOfTakenPress < step)
        {
            var press = waitingPresses[0];
            waitingPresses.RemoveAt(0);
            lastGameStepOfTakenPress = step;
            CarryOutPress(press);
        }
    }

    private MapPress ReadPress()
    {
        var under = GetThingsUnderMouse();
        var overUi = Scene.Ui.PointerOverUi && !SecondPressOverTheInformationPanel(under);
        return new()
        {
            worldPos = new V2Int(currentMouseWorldPos.x, currentMouseWorldPos.y),
            screenPos = (Input.PointerX, Input.PointerY),
            shift = Input.GetKey(KeyCode.LeftShift) || Input.GetKey(KeyCode.RightShift),
            attackMoveKey = AttackMoveKeyForLeftClickIsPressed() == 1,
            onInterface = IsPlacing || overUi,
            overUi = overUi,
            under = [.. under],
        };
    }

    /// <summary>
    /// The information panel shows up with the first press of a double press and may then stand under
    /// the pointer: the second press, on a thing the first one selected and within the window, still
    /// belongs to that thing. The panel has no control a press could work.
    /// </summary>
    private bool SecondPressOverTheInformationPanel(List<Thing> under)
    {
        if (infoPanelObject is not { ActiveInHierarchy: true } panel || Scene.Ui.HoveredGraphic?.GameObject is not { } hovered)
        {
            return false;
        }

        var onPanel = false;
        for (var o = hovered; o != null && !onPanel; o = o.Parent)
        {
            onPanel = ReferenceEquals(o, panel);
        }

        return onPanel && under.Exists(t => !t.IsDestroyed && IsSelected(t) && DoublePressOpen(t));
    }

    /// <summary>The press on the things under the pointer, then on the map.</summary>
    public void CarryOutPress(MapPress press)
    {
        var selectedOwn = !press.onInterface && MouseOverActions(press);
        MouseMovement(press, selectedOwn);
    }

    /// <summary>
    /// Selection of the first live thing of the local player under the pointer, not carried (Shift adds its kind in
    /// its circle or takes a selected one out; a second press within the window selects its kind),
    /// then one act-on order for the first thing under the pointer that the synchronised selection can
    /// target. True when the press selected or deselected an own thing.
    /// </summary>
    private bool MouseOverActions(MapPress press)
    {
        var g = general!;
        var local = LocalPlayer;
        // A thing in a transporter is not drawn, so the press goes to what the player sees there.
        var own = press.under.Find(t => !t.IsDestroyed && t.transportedBy == null && local != null && ReferenceEquals(t.player, local));
        if (own != null)
        {
            SelectByPress(own, press.shift);
        }

        if (local == null || g.lastGameStepWhereThingWasRightClicked >= g.gameStepId)
        {
            return own != null;
        }

        foreach (var target in press.under)
        {
            if (!target.IsDestroyed && SynchronisedSelectionCanTarget(local, target))
            {
                OrderActOn(target, local);
                break;
            }
        }

        return own != null;
    }

    private void SelectByPress(Thing own, bool shift)
    {
        if (shift)
        {
            if (IsSelected(own))
            {
                SelectRemoveOneOrder(own, 1);
            }
            else
            {
                SelectSameThingTypeOrRelativesInMyCircle(own, 1);
            }
        }
        else if (IsSelected(own) && DoublePressOpen(own))
        {
            SelectSameThingTypeOrRelativesInMyCircle(own, 0);
        }
        else
        {
            OpenDoublePress(own);
            SelectOne(own);
        }
    }

    /// <summary>
    /// Selects every thing of the thing's circle that belongs to its player and is of its kind or lists
    /// the kind among its relatives, in the circle's order: added to the selection with 1, instead of it with 0.
    /// </summary>
    public void SelectSameThingTypeOrRelativesInMyCircle(Thing tthing, int addToSelection)
    {
        var kind = tthing.thingType;
        if (kind == null || tthing.circle == null)
        {
            return;
        }

        var chosen = new List<Thing?>();
        foreach (var t in tthing.circle.things)
        {
            if (!t.IsDestroyed && ReferenceEquals(t.player, tthing.player) && t.thingType is { } k && (ReferenceEquals(k, kind) || k.relatives.Contains(kind)))
            {
                chosen.Add(t);
            }
        }

        // The local selection is replaced like the synchronised one, so both show the same things.
        if (addToSelection == 0 && chosen.Count > 0)
        {
            SelectRemoveAll(0);
        }

        SelectList(chosen, addToSelection);
    }

    private static bool SynchronisedSelectionCanTarget(Player local, Thing target)
    {
        foreach (var selected in local.netSelectedThings)
        {
            if (selected is { IsDestroyed: false } && Thing.ThingCanTargetOtherThing(selected, target) == 1)
            {
                return true;
            }
        }

        return false;
    }

    private void OrderActOn(Thing target, Player local)
    {
        var g = general!;
        ShowSelectionCircleFlash(target);
        g.lastGameStepWhereThingWasRightClicked = g.gameStepId;
        g.AddOrderRightClickAThing(target.permaId, target.player?.id ?? -1, local);
        if (g.soundSetting > 0 && g.loadSounds > 0 && g.services.manageSound is { } sound && sound.table.confirmOrderSound is { } confirm)
        {
            sound.PlaySoundOnScreen(confirm, confirm.volume, 0, 0);
        }

        target.lookMarks.popBigger = true;
    }

    /// <summary>The target's ring shows for a moment in its normal tint.</summary>
    public void ShowSelectionCircleFlash(Thing target)
    {
        ringFlashes.RemoveAll(f => ReferenceEquals(f.Target, target));
        ringFlashes.Add((target, RingFlashDuration));
    }

    /// <summary>
    /// The press on the map: attack-move mode ends with it (the press then gives an attack-move);
    /// sleepers show that they sleep; unless the press went to a target or selected an own thing, the
    /// first selected thing that may walk to the point moves the whole selection there, with the move marker.
    /// </summary>
    private void MouseMovement(MapPress press, bool selectedOwn)
    {
        if (press.overUi)
        {
            return;
        }

        var g = general!;
        var step = g.gameStepId;
        var attackMove = press.attackMoveKey ? 1 : 0;
        if (attackMoveModeIsActive > 0)
        {
            CancelAttackMoveMode();
            attackMove = 1;
        }
        else if (lastGameStepOfMovingSelectedUnits >= step)
        {
            return;
        }

        ShowSleepersTheirSleep();
        // A press that picked an own thing only selects it: the thing keeps its work instead of walking to its own feet.
        if (press.onInterface || selectedOwn || g.lastGameStepWhereThingWasRightClicked >= step)
        {
            return;
        }

        foreach (var selected in selectedThings)
        {
            if (selected.IsDestroyed || !IsSelected(selected) || selected.transportedBy != null || CanTargetAny(selected, press.under))
            {
                continue;
            }

            if (selected.CanMoveToPoint(press.worldPos.x, press.worldPos.y, 500) == 1)
            {
                g.AddOrderMoveAllSelected(press.worldPos.x, press.worldPos.y, selected.player, attackMove);
                lastGameStepOfMovingSelectedUnits = step;
                ShowMovingHere(press.screenPos, attackMove);
                return;
            }
        }
    }

    private static bool CanTargetAny(Thing selected, List<Thing> under)
    {
        foreach (var t in under)
        {
            if (!t.IsDestroyed && Thing.ThingCanTargetOtherThing(selected, t) >= 1)
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>A press wakes no one: every sleeper in a circle this player sees shows its sleeping mark.</summary>
    private void ShowSleepersTheirSleep()
    {
        foreach (var circle in general!.circles)
        {
            if (circle.isVisible != 1)
            {
                continue;
            }

            foreach (var t in circle.things)
            {
                if (!t.IsDestroyed && t.IsAsleep())
                {
                    t.CreateSleepingEffect();
                }
            }
        }
    }

    private void CountDownRingFlashes()
    {
        for (var i = ringFlashes.Count - 1; i >= 0; i--)
        {
            var (target, left) = ringFlashes[i];
            left -= DTime;
            if (left <= 0 || target.IsDestroyed)
            {
                ringFlashes.RemoveAt(i);
            }
            else
            {
                ringFlashes[i] = (target, left);
            }
        }
    }
}
