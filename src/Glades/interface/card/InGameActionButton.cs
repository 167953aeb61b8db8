/*
 * Runs one action button of the card from creation to press. The card calls Wire and then Init,
 * which needs the card and image that Wire stores, and afterwards FrameUpdate once per frame. Init
 * fixes the picture, tooltip, prices and hotkey for the type; FrameUpdate refreshes what can
 * change during play. A pointer press and the hotkey both end in Click, which queues an order
 * through the match controller or switches the card's group. Switching groups can destroy this
 * button, so little may follow it.
 */
using Glades.Content;
using Glades.Core;
using Glades.Platform;
using Glades.Platform.Input;
using Glades.Platform.Ui;
using Glades.Things;

namespace Glades.Interface.Card;

/// <summary>
/// An action button of the card: back, unload, select cargo, deconstruct, repair, upgrade, research
/// or more options. Its state and its key are read in the card's frame; a press makes an
/// action-button order, or switches the card, and never changes the match itself.
/// </summary>
public sealed class InGameActionButton : Component
{
    public int type = -1;
    /// <summary>
    /// For research this is the index into the content's techTypes; -1 means the action has no
    /// further value.
    /// </summary>
    public int furtherType = -1;
    public UiImage? image;
    public UiButton? button;
    public string toolTip = "";
    /// <summary>
    /// Null on the basic card. The card may replace it without calling Init again when another
    /// selected thing owns the same group, so read it at the time of use.
    /// </summary>
    public Thing? owningThing;
    public Player? owningPlayer;
    /// <summary>
    /// Filled by Init; only repair recalculates it each frame.
    /// </summary>
    public List<int> prices = [];
    public KeyCode hotkey = KeyCode.None;

    private CommandCard card = null!;

    /// <summary>
    /// Call once per button: each call subscribes Click again, so a second one would make a single
    /// press act twice.
    /// </summary>
    public void Wire(CommandCard tcard, UiButton tbutton, UiImage picture)
    {
        card = tcard;
        button = tbutton;
        image = picture;
        button.Clicked += Click;
    }

    public void Init(int ttype, Thing? towningThing, int tfurtherType)
    {
        type = ttype;
        owningThing = towningThing;
        furtherType = tfurtherType;
        // A button without a thing acts for the local player, so its orders still have someone to
        // be made for.
        owningPlayer = towningThing?.player ?? card.LocalPlayer;
        // Only research uses the race's price factor; a missing player or race falls back to 1000,
        // the factor used for the other types.
        var factor = type == ActionTypes.Research ? card.LocalPlayer?.race?.techPriceFactor ?? 1000 : 1000;
        // Must come before the switch, because the tooltips built there read prices through
        // PriceText.
        prices = ActionRules.PricesForActionButton(card.content, type, View(towningThing), furtherType, factor);
        var p = card.phrases;
        switch (type)
        {
            case ActionTypes.Back:
                SetPicture(card.icons.Back);
                toolTip = p["other_back_to_basic_buttons"] + " (E)";
                hotkey = KeyCode.E;
                break;
            case ActionTypes.Unload:
                SetPicture(card.icons.Unload);
                toolTip = p["other_drop_carried_thing"];
                break;
            case ActionTypes.SelectCargo:
                RefreshSelectCargoImage();
                toolTip = p["other_select_carried_thing"];
                break;
            case ActionTypes.DropExtraLives:
                SetPicture(card.icons.Unload);
                toolTip = p["other_drop_extra_lives"] + "\n" + PriceText();
                break;
            case ActionTypes.Deconstruct:
                SetPicture(card.icons.Deconstruct);
                toolTip = p["other_deconstruct_description"];
                break;
            case ActionTypes.Repair:
                SetPicture(card.icons.Repair);
                UpdateRepairPricesToolTip();
                break;
            case ActionTypes.Upgrade:
                var next = towningThing?.thingType?.nextLevelThingType;
                SetPicture(next?.sprite);
                toolTip = p["other_upgrade_to"] + ": " + (next?.name ?? "") + "\n" + PriceText();
                break;
            case ActionTypes.Research:
                // An index outside the list gives no tech, hence no picture and an empty name and
                // description. With 5 techs, 0 to 4 are accepted, while -1 and 5 are not.
                var tech = furtherType >= 0 && furtherType < card.content.techTypes.Count ? card.content.techTypes[furtherType] : null;
                SetPicture(tech?.sprite);
                toolTip = (tech?.name ?? "") + "\n" + (tech?.description ?? "") + "\n" + PriceText();
                break;
            case ActionTypes.MoreOptions:
                SetPicture(card.icons.MoreOptions);
                toolTip = "(E)";
                hotkey = KeyCode.E;
                break;
        }
    }

    /// <summary>The frame's update: hover, enabled state by type, and the hotkey.</summary>
    public void FrameUpdate()
    {
        // While paused the button keeps its last scale, tint and tooltip text, and its hotkey is
        // ignored.
        if (card.IsPaused)
        {
            return;
        }

        var input = Services.Input;
        if (button != null && CardButtonLooks.IsHovered(button.Rect, input.PointerX, input.PointerY, card.buttonSize))
        {
            if (toolTip.Length > 0)
            {
                // The tooltip point lies half a button from the pointer on both axes: with size 80
                // and the pointer at (500, 300) it is (460, 260).
                card.host.ShowToolTip(toolTip, input.PointerX - (card.buttonSize / 2f), input.PointerY - (card.buttonSize / 2f), 0);
            }

            Transform.SetScale(1.05f, 1.05f);
        }
        else
        {
            Transform.SetScale(1f, 1f);
        }

        // Types without a case here, such as Back and Deconstruct, keep the enabled state they
        // were built with.
        switch (type)
        {
            case ActionTypes.Unload:
                SetEnabled(owningPlayer != null && CargoRules.FirstSelectedTransportWithThing(owningPlayer) != null);
                break;
            case ActionTypes.SelectCargo:
                // Cargo can change while the card stays up, so the picture is chosen again each
                // frame.
                RefreshSelectCargoImage();
                SetEnabled(CanSelectCargo() == 1);
                break;
            case ActionTypes.DropExtraLives:
                SetEnabled(CanDropExtraLives() == 1);
                break;
            case ActionTypes.Repair:
                // The view holds the thing's hit points at the moment it is made, so prices and
                // tooltip are rebuilt from a new one each frame.
                prices = ActionRules.PricesForActionButton(card.content, ActionTypes.Repair, View(owningThing), furtherType, 1000);
                UpdateRepairPricesToolTip();
                SetEnabled(CanRepair() == 1);
                break;
            case ActionTypes.Upgrade:
                SetEnabled(CanUpgrade() == 1);
                break;
            case ActionTypes.Research:
                SetEnabled(owningPlayer != null && ActionRules.CanResearch(card.content, furtherType, owningPlayer) == 1);
                break;
            case ActionTypes.MoreOptions:
                SetEnabled(true);
                break;
        }

        // Kept last because Click may rebuild the card and destroy this button. Back and
        // MoreOptions share the key E; the card skips destroyed buttons and walks a copy of its
        // list, so one press does not switch there and back.
        if (hotkey != KeyCode.None && input.GetKeyDown(hotkey))
        {
            Click();
        }
    }

    public void Click()
    {
        // Pointer presses arrive through the button's event and not through FrameUpdate, so the
        // pause has to be checked here too.
        if (card.IsPaused)
        {
            return;
        }

        card.PlaySound(card.Sounds.clickSound);
        card.host.CancelAttackMoveMode();
        var general = card.general;
        switch (type)
        {
            case ActionTypes.Back:
                card.SwitchToButtonsGroup(ButtonGroups.Basic, null, 0);
                break;
            case ActionTypes.Unload:
                // The transport is looked up again at the press, so the order names the one that
                // is selected and loaded now.
                if (owningPlayer != null && CargoRules.FirstSelectedTransportWithThing(owningPlayer) is { } transport)
                {
                    general.AddOrderActionButton(ActionTypes.Unload, transport.permaId, PermaId, owningPlayer);
                }

                break;
            case ActionTypes.SelectCargo:
                if (CanSelectCargo() == 1)
                {
                    general.AddOrderActionButton(ActionTypes.SelectCargo, 0, PermaId, owningPlayer);
                }

                break;
            case ActionTypes.Deconstruct:
            case ActionTypes.Repair:
                general.AddOrderActionButton(type, 0, PermaId, owningPlayer);
                break;
            case ActionTypes.Upgrade:
                ClickUpgrade();
                break;
            case ActionTypes.Research:
                ClickResearch();
                break;
            case ActionTypes.MoreOptions:
                // Opened this way the storehouse group has no owning thing, so its buttons act for
                // the local player and send -1 as the thing's id.
                card.SwitchToButtonsGroup(ButtonGroups.Storehouse, null, 0);
                break;
        }
    }

    public int CanSelectCargo() => CargoRules.CanSelectCargo(owningThing);

    /// <summary>
    /// Asks for the thing's current player directly and answers 0 when there is no thing or no
    /// player.
    /// </summary>
    public int CanRepair() => owningThing?.player is { } owner ? ActionRules.CanRepair(card.content, owner, View(owningThing)) : 0;

    public int CanUpgrade() => owningPlayer != null ? ActionRules.CanUpgrade(card.content, owningPlayer, View(owningThing)) : 0;

    /// <summary>The drop of extra lives is priced but offered by no card: 1 when the local player holds its price.</summary>
    public int CanDropExtraLives() =>
        card.LocalPlayer is { } local
            ? ActionRules.HasResourcesForThisAction(ActionRules.PricesForActionButton(card.content, ActionTypes.DropExtraLives, null, 0, 1000), local, 1000)
            : 0;

    public void RefreshSelectCargoImage()
    {
        // Shows the carried thing, or the owning thing itself while it carries nothing; with
        // neither, the picture is hidden.
        var shown = owningThing?.transportingThing ?? owningThing;
        SetPicture(shown == null ? null : shown.thingType?.sprite);
    }

    public void UpdateRepairPricesToolTip()
    {
        toolTip = card.phrases["other_repair_description"];
        var priceText = PriceText();
        // Without a price the description stands alone, with no empty line after it.
        if (priceText.Length > 0)
        {
            toolTip += "\n" + priceText;
        }
    }

    private void ClickUpgrade()
    {
        if (owningThing == null)
        {
            Log.Error("Owningthing null");
            return;
        }

        if (CanUpgrade() != 1)
        {
            return;
        }

        // The last level ends the thing's place in the selection before its successor replaces it;
        // the synchronised selection learns of it through the select order, like every peer.
        if (owningThing.thingType?.nextLevelThingType?.nextLevelThingType == null)
        {
            // Reached when the next level has no level after it. In a chain 1, 2, 3, upgrading 2
            // to 3 removes the thing from the selection, while upgrading 1 to 2 leaves it
            // selected.
            card.host.SelectRemoveOneOrder(owningThing, 1);
        }

        card.general.AddOrderActionButton(ActionTypes.Upgrade, 0, owningThing.permaId, owningPlayer);
    }

    private void ClickResearch()
    {
        // Decided once, before the card is rebuilt, so that the order and the sound below agree.
        var canResearch = owningPlayer != null && ActionRules.CanResearch(card.content, furtherType, owningPlayer) == 1;
        if (canResearch)
        {
            card.general.AddOrderActionButton(ActionTypes.Research, furtherType, PermaId, owningPlayer);
        }

        var owner = owningThing;
        // The final 1 forces a rebuild even when the storehouse group is already showing; with 0
        // the card would only change the owner and keep the old buttons. This button is destroyed
        // here, ordered or not.
        card.SwitchToButtonsGroup(ButtonGroups.Storehouse, owner, 1);

        // Only a research that was ordered sounds as one; a refused press has had its click.
        if (canResearch)
        {
            card.PlaySound(card.Sounds.techResearched);
        }
    }

    /// <summary>
    /// -1 stands for no owning thing in the orders.
    /// </summary>
    private int PermaId => owningThing?.permaId ?? -1;

    private string PriceText() => GeneratedTexts.PricesString(prices, null, card.content.resourceTypes, card.phrases);

    private void SetPicture(Glades.Platform.Graphics.Sprite? sprite)
    {
        if (image != null)
        {
            image.Sprite = sprite;
            // Turns the image off when there is no sprite to draw.
            image.Enabled = sprite != null;
        }
    }

    /// <summary>
    /// Interactable and tint change together so the look matches the state. The hotkey calls Click
    /// directly and does not look at either.
    /// </summary>
    private void SetEnabled(bool enabled)
    {
        if (button != null)
        {
            button.Interactable = enabled;
        }

        if (image != null)
        {
            image.Color = enabled ? CardButtonLooks.Enabled : CardButtonLooks.Disabled;
        }
    }

    /// <summary>
    /// Copies the thing's values as they are at the call, so make a new view for each check instead
    /// of keeping one. No thing gives null, which the callers pass on to the rules.
    /// </summary>
    private static ThingView? View(Thing? thing) =>
        thing == null ? null : new ThingView(thing.permaId, thing.thingType, thing.hp, thing.hpMax, thing.currentPos, thing.carringResourceAmount, thing.thingType?.name ?? "thing");
}
