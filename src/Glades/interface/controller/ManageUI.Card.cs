using Glades.Content;
using Glades.Core;
using Glades.Interface.Card;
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
        if (CommandCard() is { } card)
        {
            card.SwitchToButtonsGroup(groupId, owningThing as Thing, refreshIfSameGroupAlreadyActive);
            FollowCard(card);
        }
    }

    /// <summary>The command card follows the first remaining selected thing whose kind owns a button group, else the main group.</summary>
    public void RefreshButtonsGroupWithSelected()
    {
        if (CommandCard() is { } card)
        {
            card.RefreshButtonsGroupWithSelected(0, 0);
            FollowCard(card);
            return;
        }

        var owner = selectedThings.Find(t => !t.IsDestroyed && t.thingType is { ownsButtonGroup: > 0 });
        SwitchToButtonsGroup(owner?.thingType?.ownsButtonGroup ?? 0, owner, 0);
    }

    public void RefreshScaleSensitiveUI() => CommandCard()?.RefreshScaleSensitiveUI(Services.Screen.Width, ScreenScale());

    /// <summary>The main canvas's scale for the screen as it is now, even before this frame's layout has run.</summary>
    private float ScreenScale() => canvasScaler?.ScaleFor(Services.Screen.Width, Services.Screen.Height) ?? canvasScaleFactor;

    private (int W, int H) cardLaidOutFor;

    /// <summary>When the window changes size, the card counts its columns again and rebuilds its group.</summary>
    private void FollowScreenSize()
    {
        var size = (Services.Screen.Width, Services.Screen.Height);
        if (commandCard == null || size == cardLaidOutFor)
        {
            return;
        }

        ApplyCanvasScale();
        cardLaidOutFor = size;
        RefreshScaleSensitiveUI();
        RefreshActiveButtonsGroup(1);
    }

    public void RefreshActiveButtonsGroup(int refreshIfSameGroupAlreadyActive) =>
        SwitchToButtonsGroup(activeButtonsGroup, activeButtonsGroupOwner, refreshIfSameGroupAlreadyActive);

    public (float X, float Y) ScreenOf(V2Int worldPos)
    {
        var (x, y) = WorldToDisplay(worldPos, general?.angleY ?? 1000);
        return cameraMoves?.DisplayToScreen(x, y) ?? (x, y);
    }

    /// <summary>The tooltip with a text, its lower-left corner at a screen point kept on the screen unless asked otherwise.</summary>
    public void ShowToolTip(string text, float x, float y, int mayLeaveScreen)
    {
        if (feedback != null)
        {
            feedback.ShowToolTip(x, y, text, mayLeaveScreen);
            return;
        }

        if (toolTipGroup == null || toolTipTextComponent == null)
        {
            return;
        }

        toolTipTextComponent.Text = text;
        toolTipGroup.SetActive(true);
        hideToolTipTimer = toolTipDuration;
        if (toolTipGroup.GetComponent<RectTransform>() is { } rt)
        {
            // The panel grows to hold the whole text.
            rt.SetHeight(Math.Max(60f, toolTipTextComponent.PreferredHeight(Scene.Ui.TextMetrics, rt.SizeX - 16f) + 12f));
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

    /// <summary>
    /// The command card on "ThingButtonsGroup" with its placement cursor, made at its first use once
    /// the match controller and the content are there, unless the scene brought its own.
    /// </summary>
    private CommandCard? CommandCard()
    {
        if (commandCard != null || thingButtonsGroup == null || general == null || manageContent == null)
        {
            return commandCard;
        }

        var card = thingButtonsGroup.GetComponent<CommandCard>() ?? thingButtonsGroup.AddComponent<CommandCard>();
        card.general = general;
        card.content = manageContent;
        card.phrases = GameObject.GetComponent<LocalizationManager>()?.dictionary ?? card.phrases;
        card.host = this;
        if (card.creatingThing == null && inGameUI != null)
        {
            CreatingThing.Build(inGameUI, card);
        }

        commandCard = card;
        card.RefreshScaleSensitiveUI(Services.Screen.Width, ScreenScale());
        cardLaidOutFor = (Services.Screen.Width, Services.Screen.Height);
        WireCardCommands(card);
        return card;
    }

    /// <summary>The attack-move button of the command area and the placement's cancel button work through the card.</summary>
    private void WireCardCommands(CommandCard card)
    {
        if (thingCommands?.FindChild(ThingCommandButton.AttackMoveName)?.GetComponent<ThingCommandButton>() is { } attackMove)
        {
            attackMove.card = card;
            attackMove.enableAttackMoveMode = EnableAttackMoveMode;
            attackMove.attackMoveModeIsActive = () => attackMoveModeIsActive;
        }

        if (Scene.Find(CancelButton.ObjectName, includeInactive: true)?.GetComponent<CancelButton>() is { } cancel)
        {
            cancel.creatingThing = card.creatingThing;
        }
    }

    /// <summary>
    /// The controller keeps the card's group and owner, which the selection compares against; the card
    /// fits its rows on the bottom edge and the panels stand beside or above it, clear of the hint arrow.
    /// </summary>
    private void FollowCard(CommandCard card)
    {
        (activeButtonsGroup, activeButtonsGroupOwner) = (card.activeButtonsGroup, card.activeButtonsGroupOwner);
        var (right, top) = card.FitToRows(InGameHud.Margin);
        InGameHud.PlacePanels(infoPanelObject, thingCommands, right, top + HintArrowRise, Services.Screen.Width / ScreenScale());
    }
}
