using Glades.Content;
using Glades.Core;
using Glades.Platform;
using Glades.Things;

namespace Glades.Interface.Card;

/// <summary>
/// The command card ("ThingButtonsGroup"): one button group at a time, rebuilt when the group or
/// the selection changes. Its buttons act only through the match controller's buy and action-button
/// orders. The interface runs the card's frame once per frame, before the match's steps: the action
/// buttons and the placement cursor read the frame's input there and turn it into orders.
/// </summary>
public sealed class CommandCard : Component
{
    public const string ThingButtonTag = "ThingButton";
    public const string ActionButtonTag = "InGameActionButton";

    public General general = null!;
    public ManageContent content = null!;
    public PhraseTable phrases = new();
    public ICardHost host = null!;
    public CreatingThing? creatingThing;
    public ActionIcons icons = new();

    public int buttonSize = 80;
    public int smallSpacing = 4;
    public CardSlots slots;
    public int activeButtonsGroup = -1;
    public Thing? activeButtonsGroupOwner;
    public readonly List<InGameActionButton> inGameActionButtons = [];
    public readonly List<ThingButton> thingButtons = [];

    private readonly List<InGameActionButton> frameSnapshot = [];
    private int lastSeenGameStep = -1;

    public int buttonsPerRow => slots.buttonsPerRow;

    /// <summary>
    /// The local player; while a load has not named it yet, the first human slot stands in for the card's
    /// reading without being written into the match.
    /// </summary>
    public Player? LocalPlayer => general.locallyControlledPlayer ?? (general.players.Count > 4 ? general.players[4] : null);

    public bool IsPaused => general.isPaused > 0;

    /// <summary>Buttons per row from the screen width and the canvas scale.</summary>
    public void RefreshScaleSensitiveUI(float screenWidth, float scale) =>
        slots.buttonsPerRow = CardSlots.ButtonsPerRow(screenWidth, scale, buttonSize, smallSpacing);

    public void SwitchToButtonsGroup(int groupId, Thing? owningThing, int refreshIfSameGroupAlreadyActive)
    {
        if (general.locallyControlledPlayer == null && general.players.Count > 4)
        {
            Log.Warning("Loading: Locallycontroledplayer null");
        }

        if (refreshIfSameGroupAlreadyActive == 0 && groupId != ButtonGroups.Basic && groupId == activeButtonsGroup)
        {
            activeButtonsGroupOwner = owningThing;
            return;
        }

        activeButtonsGroup = groupId;
        activeButtonsGroupOwner = owningThing;
        Clear();
        if (LocalPlayer is not { } player)
        {
            return;
        }

        foreach (var entry in ButtonGroups.Entries(groupId, owningThing, player, content))
        {
            if (entry.Kind is { } kind)
            {
                CreateThingButton(kind);
            }
            else
            {
                // Action 8 of the basic card is for no thing.
                CreateInGameActionButton(entry.ActionType, groupId == ButtonGroups.Basic ? null : owningThing, entry.FurtherType);
            }
        }
    }

    /// <summary>Re-derives the card from the local selection: the first selected thing whose kind owns a group decides.</summary>
    public void RefreshButtonsGroupWithSelected(int refreshIfDefaultGroupIsActive, int switchToCurrentButtonsGroup)
    {
        if (switchToCurrentButtonsGroup > 0)
        {
            SwitchToButtonsGroup(activeButtonsGroup, activeButtonsGroupOwner, 0);
            return;
        }

        foreach (var thing in host.SelectedThings)
        {
            var group = thing.thingType?.ownsButtonGroup ?? -1;
            if (group <= 0)
            {
                continue;
            }

            if (group == activeButtonsGroup)
            {
                activeButtonsGroupOwner = thing;
                foreach (var button in inGameActionButtons)
                {
                    button.owningThing = thing;
                }
            }
            else
            {
                SwitchToButtonsGroup(group, thing, 0);
            }

            return;
        }

        if (refreshIfDefaultGroupIsActive > 0 || activeButtonsGroup != ButtonGroups.Basic)
        {
            SwitchToButtonsGroup(ButtonGroups.Basic, null, 0);
        }
    }

    public ThingButton CreateThingButton(ThingType kind)
    {
        var (x, y) = slots.Next(buttonSize, smallSpacing);
        var (button, picture) = CardButtonLooks.Build(GameObject, "ThingButton " + kind.id, buttonSize, x, y);
        button.GameObject.Tag = ThingButtonTag;
        var thingButton = button.GameObject.AddComponent<ThingButton>();
        thingButton.Wire(this, button, picture);
        thingButton.Init(kind);
        thingButton.RefreshAvailability();
        thingButtons.Add(thingButton);
        return thingButton;
    }

    public InGameActionButton CreateInGameActionButton(int type, Thing? owningThing, int furtherType)
    {
        var (x, y) = slots.Next(buttonSize, smallSpacing);
        var (button, picture) = CardButtonLooks.Build(GameObject, "ActionButton " + type, buttonSize, x, y);
        button.GameObject.Tag = ActionButtonTag;
        var actionButton = button.GameObject.AddComponent<InGameActionButton>();
        actionButton.Wire(this, button, picture);
        inGameActionButtons.Add(actionButton);
        actionButton.Init(type, owningThing, furtherType);
        return actionButton;
    }

    /// <summary>
    /// The card's frame: every live action button reads the frame's pointer and keys (a press that
    /// rebuilds the card ends the walk over the old buttons, so a key presses once), then the
    /// placement cursor over the game steps the match ran since the card's last frame.
    /// </summary>
    public void FrameUpdate()
    {
        var step = general.gameStepId;
        var stepsRun = lastSeenGameStep < 0 ? 0 : Math.Max(0, unchecked(step - lastSeenGameStep));
        lastSeenGameStep = step;
        frameSnapshot.Clear();
        frameSnapshot.AddRange(inGameActionButtons);
        foreach (var button in frameSnapshot)
        {
            if (!button.GameObject.IsDestroyRequested && !button.GameObject.IsDestroyed)
            {
                button.FrameUpdate();
            }
        }

        creatingThing?.FrameUpdate(stepsRun);
    }

    /// <summary>Rows the card shows now.</summary>
    public int RowsUsed => slots.buttonsPerRow > 0 ? IntMath.Div(slots.createdButtons + slots.buttonsPerRow - 1, slots.buttonsPerRow) : slots.createdButtons;

    /// <summary>
    /// Puts the card's last row just above <paramref name="bottom"/> canvas units, after the kept width,
    /// and sizes it to its buttons; returns where its right and top edges are.
    /// </summary>
    public (float Right, float Top) FitToRows(float bottom)
    {
        var step = buttonSize + smallSpacing;
        var columns = slots.buttonsPerRow > 0 ? Math.Min(slots.buttonsPerRow, slots.createdButtons) : slots.createdButtons;
        var top = bottom + (RowsUsed * step);
        if (GameObject.GetComponent<Platform.Ui.RectTransform>() is { } rt)
        {
            rt.SetSize(columns * step, RowsUsed * step);
            rt.SetAnchoredPosition(CardSlots.ReservedWidth, top);
        }

        return (CardSlots.ReservedWidth + (columns * step), top);
    }

    public void PlaySound(Sound? sound) => general.services.manageSound.PlaySound(sound, -1f, 0);

    public SoundTable Sounds => general.services.manageSound.table;

    private void Clear()
    {
        // The hint arrow may stand on a button about to go; parked, it survives, and the new card points it again while it applies.
        host.HideHintArrow();
        foreach (var button in thingButtons)
        {
            button.GameObject.Destroy();
        }

        foreach (var button in inGameActionButtons)
        {
            button.GameObject.Destroy();
        }

        thingButtons.Clear();
        inGameActionButtons.Clear();
        slots.Reset();
    }
}
