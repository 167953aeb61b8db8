using Glades.Platform;
using Glades.Platform.Ui;

namespace Glades.Interface.Card;

/// <summary>A button of the command area beside the information panel; the attack-move button toggles that mode.</summary>
public sealed class ThingCommandButton : Component
{
    public string toolTip = "";
    public UiButton? button;
    public CommandCard? card;

    /// <summary>Turns attack-move mode on when it is off, else off.</summary>
    public Action? enableAttackMoveMode;
    public Func<int>? attackMoveModeIsActive;

    public void Click()
    {
        if (card == null || card.IsPaused)
        {
            return;
        }

        card.PlaySound(card.Sounds.clickSound);
        card.host.CancelAttackMoveMode();
    }

    public void ToggleAttackMode()
    {
        if ((attackMoveModeIsActive?.Invoke() ?? 0) <= 0)
        {
            enableAttackMoveMode?.Invoke();
        }
        else
        {
            card?.host.CancelAttackMoveMode();
        }
    }

    protected override void OnFrame()
    {
        if (card == null || card.IsPaused || button == null || toolTip.Length == 0)
        {
            return;
        }

        var input = Services.Input;
        if (CardButtonLooks.IsHovered(button.Rect, input.PointerX, input.PointerY, card.buttonSize))
        {
            card.host.ShowToolTip(toolTip, input.PointerX - (card.buttonSize / 2f), input.PointerY + (card.buttonSize / 2f) + 50f, 1);
        }
    }
}
