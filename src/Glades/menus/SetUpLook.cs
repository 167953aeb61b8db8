using Glades.Platform;
using Glades.Platform.Ui;

namespace Glades.Menus;

/// <summary>
/// The parts of the set-up and options panels, placed by <see cref="SetUpLayout"/>: the panel with its
/// title, labels, button containers (grids and rows), texts, the race avatar and the foot buttons.
/// </summary>
public static class SetUpLook
{
    public const float NameSize = 28f;
    public const float DescriptionSize = 20f;
    public const float LabelSize = 22f;

    /// <summary>A hidden panel of the set-up size with its title; its parts are placed from its top-left corner.</summary>
    public static GameObject Panel(MenuBuild build, string name, string titleKey)
    {
        var panel = UiBuild.Panel(build.Canvas, name, MenuLook.PanelColor);
        panel.Rect.SetSize(SetUpLayout.Width, SetUpLayout.Height);
        var title = MenuLook.BoundText(panel.GameObject, "Title", titleKey, MenuLook.TitleSize, TextAlignX.Center);
        title.Color = MenuLook.TitleColor;
        Place(title.Rect, MenuLook.Padding, 12f, SetUpLayout.Width - (2f * MenuLook.Padding) - SetUpLayout.AvatarSize - 16f, MenuLook.TitleHeight);
        panel.GameObject.SetActive(false);
        return panel.GameObject;
    }

    /// <summary>Places a rectangle by its top-left corner, in canvas units from the parent's top-left corner.</summary>
    public static void Place(RectTransform rect, float left, float top, float width, float height)
    {
        rect.SetAnchor(0f, 1f);
        rect.SetPivot(0f, 1f);
        rect.SetSize(width, height);
        rect.SetAnchoredPosition(left, -top);
    }

    /// <summary>A label bound to a phrase key across the panel at that top.</summary>
    public static UiText Label(GameObject panel, string key, float top)
    {
        var label = MenuLook.BoundText(panel, "Label " + key, key, LabelSize, TextAlignX.Center);
        label.Color = MenuLook.TitleColor;
        Place(label.Rect, MenuLook.Padding, top, SetUpLayout.Width - (2f * MenuLook.Padding), SetUpLayout.LabelHeight);
        return label;
    }

    /// <summary>A text filled by the handlers (a name or a description), across the panel.</summary>
    public static UiText Text(GameObject panel, string name, float top, float height, float size)
    {
        var text = UiBuild.Text(panel, name, "", size, TextAlignX.Center, TextAlignY.Top);
        Place(text.Rect, 60f, top, SetUpLayout.Width - 120f, height);
        return text;
    }

    /// <summary>A container that lays its buttons out in square cells, rows of twelve, centred.</summary>
    public static GameObject Grid(GameObject panel, string name, float top, float cell, int rows)
    {
        var width = (SetUpLayout.CellsPerRow * cell) + ((SetUpLayout.CellsPerRow - 1) * SetUpLayout.CellSpacing);
        var element = UiBuild.Element(panel, name);
        Place(element, (SetUpLayout.Width - width) / 2f, top, width, (rows * cell) + ((rows - 1) * SetUpLayout.CellSpacing));
        var grid = element.GameObject.AddComponent<UiGridLayoutGroup>();
        (grid.CellWidth, grid.CellHeight) = (cell, cell);
        (grid.SpacingX, grid.SpacingY) = (SetUpLayout.CellSpacing, SetUpLayout.CellSpacing);
        grid.ChildAlignX = TextAlignX.Center;
        return element.GameObject;
    }

    /// <summary>A centred row of buttons of one width under a label, for level, map-size and other option buttons.</summary>
    public static GameObject Row(GameObject panel, string name, string labelKey, float top, float buttonWidth)
    {
        Label(panel, labelKey, top);
        var element = UiBuild.Element(panel, name);
        Place(element, MenuLook.Padding, top + SetUpLayout.LabelHeight, SetUpLayout.Width - (2f * MenuLook.Padding), SetUpLayout.RowButtonHeight);
        var row = element.GameObject.AddComponent<UiHorizontalLayoutGroup>();
        row.Spacing = SetUpLayout.RowSpacing;
        row.ChildAlignX = TextAlignX.Center;
        row.ChildAlignY = TextAlignY.Middle;
        var size = element.GameObject.AddComponent<SetUpButtonSize>();
        (size.width, size.height) = (buttonWidth, SetUpLayout.RowButtonHeight);
        return element.GameObject;
    }

    /// <summary>A fixed option button of a row (player count, victory), tagged for its group.</summary>
    public static MainMenuButtons RowButton(GameObject row, string name, string labelKey, string tag, int nr, Action<MainMenuButtons> click)
    {
        var root = row.CreateChild(name);
        var b = SetUpButtonTemplates.Build(root, tag, picture: false, click);
        b.nr = nr;
        foreach (var part in new[] { "Text", "Text (1)" })
        {
            var text = root.FindChild(part)!;
            text.GetComponent<UiText>()!.Text = MenuTexts.English(labelKey);
            var bound = text.AddComponent<Content.LocalizedText>();
            bound.technical_name = labelKey;
            bound.dynamicTechnicalName = MenuTexts.IsOwn(labelKey) ? 0 : 1;
        }

        return b;
    }

    /// <summary>
    /// The race avatar in the panel's top-right corner: the selected race's picture; a click leads
    /// back to the race menu.
    /// </summary>
    public static MainMenuButtons Avatar(GameObject panel)
    {
        var root = panel.CreateChild(SetUpNames.RaceAvatarButton);
        var b = SetUpButtonTemplates.Build(root, TagGroups.RaceAvatar, picture: true, m => m.NewGameRaces());
        Place(root.GetComponent<RectTransform>()!, SetUpLayout.Width - MenuLook.Padding - SetUpLayout.AvatarSize, 14f, SetUpLayout.AvatarSize, SetUpLayout.AvatarSize);
        return b;
    }

    /// <summary>The back button at the lower left and the next or start button at the lower right; Escape presses back.</summary>
    public static void Foot(GameObject panel, MenuButtonRow back, MenuButtonRow forward)
    {
        var (bx, by) = SetUpLayout.Back;
        var (fx, fy) = SetUpLayout.Forward;
        var backButton = MenuLook.Button(panel, back, SetUpLayout.FootButtonWidth);
        Centre(backButton.GameObject, bx, by);
        backButton.GameObject.AddComponent<EscButtonCaller>();
        var forwardButton = MenuLook.Button(panel, forward, SetUpLayout.FootButtonWidth);
        Centre(forwardButton.GameObject, fx, fy);
        forwardButton.GameObject.AddComponent<ForwardButtonCaller>();
    }

    /// <summary>
    /// The debug group "LockUnlockOptions" between the foot buttons: unlock and lock everything. Hidden;
    /// the panel's handler shows it in debug mode.
    /// </summary>
    public static GameObject LockUnlockOptions(GameObject panel)
    {
        var group = UiBuild.Element(panel, Interface.ManageUI.LockUnlockOptionsName);
        var width = SetUpLayout.Width - (2f * (MenuLook.Padding + SetUpLayout.FootButtonWidth + SetUpLayout.RowSpacing));
        Place(group, (SetUpLayout.Width - width) / 2f, SetUpLayout.Height - MenuLook.Padding - MenuLook.ButtonHeight, width, MenuLook.ButtonHeight);
        var buttonWidth = (width - SetUpLayout.RowSpacing) / 2f;
        var rows = PausePanels.LockRows;
        for (var i = 0; i < rows.Length; i++)
        {
            var b = MenuLook.Button(group.GameObject, rows[i], buttonWidth);
            MenuLook.SetFontSize(b, SetUpButtonTemplates.LabelSize);
            Place(b.GameObject.GetComponent<RectTransform>()!, i * (buttonWidth + SetUpLayout.RowSpacing), 0f, buttonWidth, MenuLook.ButtonHeight);
        }

        group.GameObject.SetActive(false);
        return group.GameObject;
    }

    private static void Centre(GameObject o, float x, float y)
    {
        var rect = o.GetComponent<RectTransform>()!;
        rect.SetAnchor(0f, 1f);
        rect.SetPivot(0.5f, 0.5f);
        rect.SetAnchoredPosition(x, -y);
    }

}

/// <summary>On a container laid out in a row: the size its rebuilt buttons take.</summary>
public sealed class SetUpButtonSize : Component
{
    public float width = SetUpLayout.LevelButtonWidth;
    public float height = SetUpLayout.RowButtonHeight;
}
