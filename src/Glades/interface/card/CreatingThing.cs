using Glades.Content;
using Glades.Core;
using Glades.Platform;
using Glades.Platform.Graphics;
using Glades.Platform.Input;
using Glades.Platform.Ui;
using Glades.World;

namespace Glades.Interface.Card;

/// <summary>
/// The placement cursor: while a kind is being placed its ghost follows the pointer (a wall snaps to
/// the nearest free wall point), tinted grey where buying is refused, and a press on the map makes a
/// buy order. A press held on, counted in the game steps the match ran while it was held, buys again
/// once per step after half a second, and faster the longer it is held. A press over the interface
/// buys nothing, held or not. The card runs the cursor once per frame, before the match's steps.
/// Refusals are shown as flying labels; nothing else changes.
/// </summary>
public sealed class CreatingThing : Component
{
    public const int RepeatAfterMs = 500;
    public const int MaxRepeatsPerStep = 10;
    public static readonly ColorF ColorCantHere = ColorParsing.HexToColor("686868");

    public ThingType? thingType;
    public UiImage? image;
    public int holdDownDuration;
    public int worldXX;
    public int worldYY;

    /// <summary>Buy orders this cursor has queued (for the tools that watch placement).</summary>
    public int ordersQueued;

    private CommandCard card = null!;

    /// <summary>Whether the held button went down on the map while placing: only such a press repeats.</summary>
    private bool heldSincePressOnMap;

    public static CreatingThing Build(GameObject canvas, CommandCard card) => Attach(UiBuild.Element(canvas, "CreatingThing").GameObject, card);

    /// <summary>Makes the object the card's placement cursor: its image is the ghost, which never takes the pointer.</summary>
    public static CreatingThing Attach(GameObject obj, CommandCard card)
    {
        var ghost = obj.GetComponent<UiImage>() ?? obj.AddComponent<UiImage>();
        ghost.RaycastTarget = false;
        var cursor = obj.GetComponent<CreatingThing>() ?? obj.AddComponent<CreatingThing>();
        cursor.card = card;
        cursor.image = ghost;
        card.creatingThing = cursor;
        cursor.Clear();
        return cursor;
    }

    public bool IsPlacing => thingType != null;

    /// <summary>Whether buying the kind is refused over this circle (none: outside every circle); the ghost turns grey there.</summary>
    public static bool RefusesHere(Circle? circle, Player? local, ThingType kind) =>
        circle == null || local == null || circle.IsValidForBuyingForPlayer(local, kind) <= 0;

    /// <summary>Ends placement.</summary>
    public void Clear()
    {
        thingType = null;
        holdDownDuration = 0;
        heldSincePressOnMap = false;
        if (image != null)
        {
            image.Sprite = null;
            image.Enabled = false;
        }
    }

    /// <summary>
    /// The frame's update: ghost, anchor, tint, then the held button over the <paramref name="stepsRun"/>
    /// game steps the match ran since the last frame (each step counts its length and may repeat the
    /// buy), then this frame's press.
    /// </summary>
    public void FrameUpdate(int stepsRun)
    {
        if (card.IsPaused)
        {
            return;
        }

        if (thingType is not { } kind)
        {
            Clear();
            return;
        }

        (worldXX, worldYY) = (card.host.MouseWorldPos.x, card.host.MouseWorldPos.y);
        PlaceGhost(kind);

        var input = Services.Input;
        var general = card.general;
        var overUi = Scene.Ui.PointerOverUi;
        if (!input.GetButton(PointerButton.Primary))
        {
            holdDownDuration = 0;
            heldSincePressOnMap = false;
        }
        else if (heldSincePressOnMap)
        {
            for (var step = 0; step < stepsRun && thingType != null; step++)
            {
                holdDownDuration = unchecked(holdDownDuration + general.dTime);
                if (holdDownDuration > Math.Max(2 * general.dTime, RepeatAfterMs) && !overUi)
                {
                    var repeats = Math.Clamp(IntMath.Div(holdDownDuration, 2000), 1, MaxRepeatsPerStep);
                    for (var i = 0; i < repeats && thingType != null; i++)
                    {
                        Click();
                    }
                }
            }
        }

        if (input.GetButtonDown(PointerButton.Primary) && thingType != null && !overUi)
        {
            heldSincePressOnMap = true;
            Click();
        }
    }

    /// <summary>One placement attempt at the frame's pointer point.</summary>
    public void Click()
    {
        if (thingType is not { } kind || card.LocalPlayer is not { } local)
        {
            return;
        }

        var general = card.general;
        if (kind.isWall == 1)
        {
            ClickWall(kind, local);
        }
        else if (card.host.CurrentCircle is { } circle)
        {
            var valid = circle.IsValidForBuyingForPlayer(local, kind);
            if (valid > 0)
            {
                card.PlaySound(card.Sounds.createSound);
                general.services.manageAnalytics.ThingTrained(kind, worldXX, worldYY);
                if (Buy(worldXX, worldYY, kind, circle, null, local) == null)
                {
                    Clear();
                }
                else if (kind.multiBuild == 0 && !ShiftHeld())
                {
                    Clear();
                }
            }
            else if (valid == -2)
            {
                card.host.CreateFlyingLabel(worldXX, worldYY, PhraseSlot.Fill(card.phrases["other_only_in_water_sentence"], kind.name), ColorF.White);
            }
            else if (valid == -1)
            {
                card.host.CreateFlyingLabel(worldXX, worldYY, PhraseSlot.Fill(card.phrases["other_at_most_per_circle_sentence"], PhraseKeys.Number(kind.maxCountToSpawnInCircle)), ColorF.White);
            }
        }

        if (thingType != null && general.HasResourcesToBuy(local, kind, 2) == 0)
        {
            Clear();
        }
    }

    private void ClickWall(ThingType kind, Player local)
    {
        var point = card.host.CurrentClosestCircle?.WallPointClosestToPoint(worldXX, worldYY);
        if (point == null || point.thing != null || point.circle.IsValidForBuyingForPlayer(local, kind) <= 0)
        {
            return;
        }

        if (Buy(point.currentPos.x, point.currentPos.y, kind, card.host.CurrentClosestCircle!, point, local) == null
            || card.general.HasResourcesToBuy(local, kind, 1) == 0)
        {
            Clear();
        }
    }

    private Order? Buy(int xx, int yy, ThingType kind, Circle circle, WallPoint? point, Player local)
    {
        var order = card.general.AddOrderBuy(xx, yy, kind, card.general.circles.IndexOf(circle), point?.circleAreaToSplit ?? -1, local);
        if (order != null)
        {
            ordersQueued++;
        }

        return order;
    }

    private void PlaceGhost(ThingType kind)
    {
        if (image == null)
        {
            return;
        }

        image.Enabled = true;
        image.Sprite = kind.sprite;
        var anchor = new V2Int(worldXX, worldYY);
        if (kind.isWall == 1 && card.host.CurrentClosestCircle?.WallPointClosestToPoint(worldXX, worldYY) is { thing: null } free)
        {
            anchor = free.currentPos;
        }

        var size = MathF.Max(Services.Camera.OrthographicSize, Camera2D.MinOrthographicSize);
        var scale = 3f / size;
        var sprite = kind.sprite;
        image.Rect.SetSize((sprite?.Width ?? 64) * scale, (sprite?.Height ?? 64) * scale);
        var (sx, sy) = card.host.ScreenOf(anchor);
        image.Rect.SetScreenPosition(sx, sy);
        image.Color = RefusesHere(card.host.CurrentCircle, card.LocalPlayer, kind) ? ColorCantHere : ColorF.White;
    }

    private bool ShiftHeld() => Services.Input.GetKey(KeyCode.LeftShift) || Services.Input.GetKey(KeyCode.RightShift);
}
