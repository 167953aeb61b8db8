/*
 * Lays out one panel from top to bottom at fixed offsets and returns it. No reference to the
 * controls is kept, so later code has to reach the fields, the error line and the status line by
 * their SetUpNames names. Build creates everything, with Field giving both inputs the same size
 * and font. The handlers passed to the buttons run on a click, not during the build. The error
 * line, status line and cancel button are left inactive until other code switches them on.
 */
using Glades.Platform;
using Glades.Platform.Ui;

namespace Glades.Menus;

/// <summary>
/// The network match menu: the seed field with its error line, hosting a match, joining one by the
/// host's address, and the status line of a match that waits to start, with its cancel button.
/// </summary>
public static class NetworkPanel
{
    public const float FieldWidth = 360f;
    public const float FieldHeight = 44f;
    /// <summary>
    /// The tops leave room for a SetUpLayout.LabelHeight of up to 46: the error line ends at 110 +
    /// label + 44 + 4 + 26, which has to stay above HostTop at 230, and the join field ends at 330
    /// + label + 44, above StatusTop at 420.
    /// </summary>
    public const float SeedTop = 110f;
    public const float HostTop = 230f;
    public const float JoinTop = 330f;
    public const float StatusTop = 420f;
    public const float StatusHeight = 60f;

    public static GameObject Build(MenuBuild build)
    {
        var panel = SetUpLook.Panel(build, MenuPanels.MultiStep1Menu, MenuTexts.NetworkMatch);
        // Field, gap and button are centred as one block; the host button below spans the same
        // total width, so its edges line up with both rows.
        var left = (SetUpLayout.Width - FieldWidth - SetUpLayout.FootButtonWidth - SetUpLayout.RowSpacing) / 2f;
        var buttonLeft = left + FieldWidth + SetUpLayout.RowSpacing;

        SetUpLook.Label(panel, MenuTexts.Seed, SeedTop);
        var seed = Field(panel, SetUpNames.SetSeedField, left, SeedTop + SetUpLayout.LabelHeight);
        // Limits the length only: ten characters hold 2147483647 but also 9999999999, or text that
        // is no number.
        seed.CharacterLimit = 10;
        var apply = MenuLook.Button(panel, new("SetSeedButton", MenuTexts.SetSeed, b => b.SetSeedValueFromField()), SetUpLayout.FootButtonWidth, FieldHeight);
        SetUpLook.Place(apply.GameObject.GetComponent<RectTransform>()!, buttonLeft, SeedTop + SetUpLayout.LabelHeight, SetUpLayout.FootButtonWidth, FieldHeight);
        var error = MenuLook.BoundText(panel, SetUpNames.SetSeedError, MenuTexts.SeedError, 18f, TextAlignX.Left);
        error.Color = new Platform.Graphics.ColorF(1f, 0.45f, 0.35f);
        SetUpLook.Place(error.Rect, left, SeedTop + SetUpLayout.LabelHeight + FieldHeight + 4f, FieldWidth + SetUpLayout.FootButtonWidth, 26f);
        error.GameObject.SetActive(false);

        var host = MenuLook.Button(panel, new(SetUpNames.HostButton, MenuTexts.Host, b => b.HostNetworkMatch()), FieldWidth + SetUpLayout.RowSpacing + SetUpLayout.FootButtonWidth);
        SetUpLook.Place(host.GameObject.GetComponent<RectTransform>()!, left, HostTop, FieldWidth + SetUpLayout.RowSpacing + SetUpLayout.FootButtonWidth, MenuLook.ButtonHeight);

        SetUpLook.Label(panel, MenuTexts.JoinAddress, JoinTop);
        Field(panel, SetUpNames.JoinAddressField, left, JoinTop + SetUpLayout.LabelHeight).CharacterLimit = 260;
        var join = MenuLook.Button(panel, new(SetUpNames.JoinButton, MenuTexts.Join, b => b.JoinNetworkMatch()), SetUpLayout.FootButtonWidth, FieldHeight);
        SetUpLook.Place(join.GameObject.GetComponent<RectTransform>()!, buttonLeft, JoinTop + SetUpLayout.LabelHeight, SetUpLayout.FootButtonWidth, FieldHeight);

        var status = UiBuild.Text(panel, SetUpNames.NetworkStatus, "", 20f, TextAlignX.Center, TextAlignY.Top);
        status.Color = MenuLook.TitleColor;
        SetUpLook.Place(status.Rect, MenuLook.Padding, StatusTop, SetUpLayout.Width - (2f * MenuLook.Padding), StatusHeight);
        status.GameObject.SetActive(false);

        var cancel = MenuLook.Button(panel, new(SetUpNames.CancelNetworkButton, MenuTexts.Cancel, b => b.CancelNetworkMatch()), SetUpLayout.FootButtonWidth);
        // Forward and Back give the middle of a button, while Place takes its left and top edges,
        // hence half the size is subtracted.
        var (cx, cy) = SetUpLayout.Forward;
        SetUpLook.Place(cancel.GameObject.GetComponent<RectTransform>()!, cx - (SetUpLayout.FootButtonWidth / 2f), cy - (MenuLook.ButtonHeight / 2f), SetUpLayout.FootButtonWidth, MenuLook.ButtonHeight);
        cancel.GameObject.SetActive(false);

        var back = MenuLook.Button(panel, MenuLook.BackToStart, SetUpLayout.FootButtonWidth);
        var (bx, by) = SetUpLayout.Back;
        SetUpLook.Place(back.GameObject.GetComponent<RectTransform>()!, bx - (SetUpLayout.FootButtonWidth / 2f), by - (MenuLook.ButtonHeight / 2f), SetUpLayout.FootButtonWidth, MenuLook.ButtonHeight);
        // Escape presses this button; the cancel button gets no such component.
        back.GameObject.AddComponent<EscButtonCaller>();
        return panel;
    }

    private static UiInputField Field(GameObject panel, string name, float left, float top)
    {
        var field = UiBuild.InputField(panel, name, "");
        SetUpLook.Place(field.GameObject.GetComponent<RectTransform>()!, left, top, FieldWidth, FieldHeight);
        // Inactive texts are included, since one hidden at this moment would otherwise keep its
        // default size when shown later.
        foreach (var text in field.GameObject.GetComponentsInChildrenList())
        {
            text.FontSize = 22f;
        }

        return field;
    }

    private static List<UiText> GetComponentsInChildrenList(this GameObject o)
    {
        var list = new List<UiText>();
        o.GetComponentsInChildren(list, includeInactive: true);
        return list;
    }
}
