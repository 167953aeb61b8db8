using Glades.Core;
using Glades.Interface.Card;
using Glades.Platform.Graphics;
using Glades.Platform.Ui;
using Glades.Things;
using Glades.World;

namespace Glades.Interface;

/// <summary>The controller as the host of the command card and its placement cursor.</summary>
public sealed partial class ManageUI : ICardHost
{
    /// <summary>The command card, when the scene has one; without it the controller only remembers the group shown.</summary>
    public CommandCard? commandCard;

    /// <summary>Seconds a tooltip stays after it was last shown.</summary>
    public float toolTipDuration = 0.05f;

    public IReadOnlyList<Thing> SelectedThings => selectedThings;

    public V2Int MouseWorldPos => mouseWorldPos;

    public Circle? CurrentCircle => currentCircle;

    public Circle? CurrentClosestCircle => currentClosestCircle;

    /// <summary>Whether a building is being placed: the placement cursor holds a kind.</summary>
    public bool IsPlacing => commandCard?.creatingThing is { IsPlacing: true } || placingKind != null;

    /// <summary>The kind being placed when the scene has no placement cursor of the card.</summary>
    public Content.ThingType? placingKind;

    /// <summary>Ends the placement of a building.</summary>
    public void ClearPlacement()
    {
        commandCard?.creatingThing?.Clear();
        placingKind = null;
    }

    public void SwitchToButtonsGroup(int groupId, object? owningThing, int refreshIfSameGroupAlreadyActive)
    {
        activeButtonsGroup = groupId;
        activeButtonsGroupOwner = owningThing;
        commandCard?.SwitchToButtonsGroup(groupId, owningThing as Thing, refreshIfSameGroupAlreadyActive);
    }

    /// <summary>The command card follows the first remaining selected thing whose kind owns a button group, else the main group.</summary>
    public void RefreshButtonsGroupWithSelected()
    {
        if (commandCard != null)
        {
            commandCard.RefreshButtonsGroupWithSelected(0, 0);
            (activeButtonsGroup, activeButtonsGroupOwner) = (commandCard.activeButtonsGroup, commandCard.activeButtonsGroupOwner);
            return;
        }

        var owner = selectedThings.Find(t => !t.IsDestroyed && t.thingType is { ownsButtonGroup: > 0 });
        SwitchToButtonsGroup(owner?.thingType?.ownsButtonGroup ?? 0, owner, 0);
    }

    public void StepActionButtons() => commandCard?.StepActionButtons();

    public void StepPlacementCursor() => commandCard?.StepPlacementCursor();

    public Thing? FirstSelectedTransportWithThing(Player player) => CargoRules.FirstSelectedTransportWithThing(player);

    /// <summary>The tooltip with a text, its lower-left corner at a screen point kept on the screen unless asked otherwise.</summary>
    public void ShowToolTip(string text, float x, float y, int mayLeaveScreen)
    {
        if (toolTipGroup == null || toolTipTextComponent == null)
        {
            return;
        }

        toolTipTextComponent.Text = text;
        toolTipGroup.SetActive(true);
        hideToolTipTimer = toolTipDuration;
        if (toolTipGroup.GetComponent<RectTransform>() is { } rt)
        {
            var scale = canvasScaler?.ScaleFactor is > 0f and var f ? f : 1f;
            var (w, h) = (rt.SizeX * scale, rt.SizeY * scale);
            var screen = Services.Screen;
            if (mayLeaveScreen != 1)
            {
                x = Math.Clamp(x, 0f, Math.Max(0f, screen.Width - w));
                y = Math.Clamp(y, 0f, Math.Max(0f, screen.Height - h));
            }

            rt.SetScreenPosition(x, y);
        }
    }

    /// <summary>Floating labels are not shown by this interface.</summary>
    public void CreateFlyingLabel(int xx, int yy, string text, ColorF color)
    {
    }
}
