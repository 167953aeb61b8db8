/*
 * Drives one card button from wiring to placement. Wire ties it to its card and toolkit button,
 * then Init gives it a kind, in that order because Init reads the card. From then on OnFrame shows
 * the tooltip and recomputes affordability through RefreshAvailability, and Click acts on that
 * stored result. A successful press only hands the kind to the card's shared creatingThing.
 */
using Glades.Content;
using Glades.Platform;
using Glades.Platform.Ui;

namespace Glades.Interface.Card;

/// <summary>
/// A recruit or build button: grey while the local player cannot pay for one, and a press on an
/// affordable kind empties the selection and starts placement; the buy is the placement's order.
/// </summary>
public sealed class ThingButton : Component
{
    public ThingType? thingType;
    public UiImage? image;
    public UiButton? button;
    /// <summary>
    /// Result of the last RefreshAvailability, true until the first one; it can lag behind the
    /// resources, for example while paused.
    /// </summary>
    public bool m_bInteractable = true;

    private CommandCard card = null!;

    /// <summary>
    /// Call once per button: each call subscribes Click again, so a second one would handle every
    /// press twice.
    /// </summary>
    public void Wire(CommandCard tcard, UiButton tbutton, UiImage picture)
    {
        card = tcard;
        button = tbutton;
        image = picture;
        button.Clicked += Click;
    }

    public void Init(ThingType kind)
    {
        thingType = kind;
        if (image != null)
        {
            image.Sprite = kind.spriteSizeFixedForUI ?? kind.sprite;
            CardButtonLooks.ShowPictureOrName(image, kind.name);
        }

        // A creation count of 0, or a count list too short to hold the storehouse's id, both pass
        // as never built.
        if (IsFirstStoreHouseButton() == 1)
        {
            card.host.ApplyHintArrow(GameObject);
        }
    }

    /// <summary>1 for the storehouse button of a player who has never had a storehouse (outside a load).</summary>
    public int IsFirstStoreHouseButton() =>
        card.general.loadingIsInProgress <= 0 && thingType?.id == ButtonGroups.StorehouseKind && card.LocalPlayer is { } local
        && (ButtonGroups.StorehouseKind < local.thingsOfTypeCreatedEver.Count ? local.thingsOfTypeCreatedEver[ButtonGroups.StorehouseKind] : 0) <= 0 ? 1 : 0;

    public void RefreshAvailability()
    {
        if (thingType == null || card.LocalPlayer is not { } local)
        {
            return;
        }

        m_bInteractable = card.general.HasResourcesToBuy(local, thingType, 1) == 1;
        if (image != null)
        {
            image.Color = m_bInteractable ? CardButtonLooks.Enabled : CardButtonLooks.Disabled;
        }
    }

    public void Click()
    {
        // Tested before the pause check, so pressing a grey button drops a pending placement even
        // while paused.
        if (!m_bInteractable)
        {
            card.creatingThing?.Clear();
            return;
        }

        if (card.IsPaused || thingType == null || card.LocalPlayer is not { } local)
        {
            return;
        }

        card.host.CancelAttackMoveMode();
        card.host.HideHintArrow();
        card.PlaySound(card.Sounds.clickSound);
        // Asks again because m_bInteractable dates from an earlier refresh and the resources may
        // have changed since.
        if (card.general.HasResourcesToBuy(local, thingType, 1) == 1 && card.creatingThing != null)
        {
            card.host.SelectRemoveAllOrder();
            card.creatingThing.thingType = thingType;
        }
    }

    protected override void OnFrame()
    {
        if (card == null || card.IsPaused || thingType == null || button == null)
        {
            return;
        }

        var input = Services.Input;
        if (CardButtonLooks.IsHovered(button.Rect, input.PointerX, input.PointerY, card.buttonSize))
        {
            var local = card.LocalPlayer;
            var text = thingType.name + "\n" + GeneratedTexts.PricesString(thingType.prices, local?.resources, card.content.resourceTypes, card.phrases) + thingType.toolTip;
            card.host.ShowToolTip(text, input.PointerX - (card.buttonSize / 2f), input.PointerY - (card.buttonSize / 2f), 0);
            Transform.SetScale(1.05f, 1.05f);
        }
        else
        {
            // Undoes the hover enlargement once the pointer leaves.
            Transform.SetScale(1f, 1f);
        }

        RefreshAvailability();
    }
}
