using Glades.Content;
using Glades.Content.Art;
using Glades.Platform;
using Glades.Platform.Graphics;
using Glades.Platform.Ui;

namespace Glades.Interface.Card;

/// <summary>A button of the command area beside the information panel; the attack-move button toggles that mode.</summary>
public sealed class ThingCommandButton : Component, ITextElement
{
    public const string AttackMoveName = "AttackMove";
    public const string AttackMoveTipKey = "ui_tip_attack_move";
    public const string AttackMoveTip = "Attack-move: the selected units go to the next place you press and fight every enemy on the way (Q)";

    public string toolTip = "";
    public UiButton? button;
    public CommandCard? card;

    /// <summary>Turns attack-move mode on when it is off, else off.</summary>
    public Action? enableAttackMoveMode;
    public Func<int>? attackMoveModeIsActive;

    /// <summary>The tooltip is the button's bound text, so it takes the translation.</summary>
    public string text
    {
        get => toolTip;
        set => toolTip = value;
    }

    /// <summary>The attack-move button in the middle of the command area, with its crossed-swords picture and its tooltip.</summary>
    public static ThingCommandButton BuildAttackMove(GameObject parent, int size)
    {
        var (ui, picture) = CardButtonLooks.Build(parent, AttackMoveName, size, 0f, 0f);
        ui.Rect.SetAnchor(0.5f, 0.5f);
        ui.Rect.SetPivot(0.5f, 0.5f);
        ui.Rect.SetAnchoredPosition(0f, 0f);
        picture.Sprite = new Sprite("ui/command_attack_move", 64, 64) { Image = CrossedSwords() };
        var command = ui.GameObject.AddComponent<ThingCommandButton>();
        command.button = ui;
        command.toolTip = AttackMoveTip;
        // Only the toggle: the press of Click ends attack-move mode, so the two together could never turn it off.
        ui.Clicked += command.PressAttackMove;
        ui.GameObject.AddComponent<LocalizedText>().technical_name = AttackMoveTipKey;
        return command;
    }

    private static RgbaImage CrossedSwords()
    {
        var img = new RgbaImage(64, 64);
        var c = new Canvas(img, 32f, 32f);
        foreach (var flip in new[] { false, true })
        {
            float X(float x) => flip ? 32f - x : x;
            c.Line(X(6f), 26f, X(24f), 6f, 3f, Paint.Hex("d8dde2"));
            c.Line(X(9f), 17f, X(15f), 23f, 2.5f, Paint.Hex("b8862e"));
            c.Line(X(4f), 28f, X(8f), 24f, 3f, Paint.Hex("6b4626"));
        }

        return img;
    }

    public void Click()
    {
        if (card == null || card.IsPaused)
        {
            return;
        }

        card.PlaySound(card.Sounds.clickSound);
        card.host.CancelAttackMoveMode();
    }

    /// <summary>The attack-move button's press: its click sound and the toggle, nothing while paused.</summary>
    public void PressAttackMove()
    {
        if (card == null || card.IsPaused)
        {
            return;
        }

        card.PlaySound(card.Sounds.clickSound);
        ToggleAttackMode();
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
            // Kept on the screen: the command area stands near the right edge, where a long tip would be cut off.
            card.host.ShowToolTip(toolTip, input.PointerX - (card.buttonSize / 2f), input.PointerY + (card.buttonSize / 2f) + 50f, 0);
        }
    }
}
