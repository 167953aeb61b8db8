using Glades.Content;
using Glades.Platform;
using Glades.Platform.Graphics;
using Glades.Platform.Ui;

namespace Glades.Menus;

/// <summary>
/// The menus' look, in the style of the match interface: a dark rounded panel with a title, a column
/// of wide green buttons whose labels have a shadow, and a back button at the panel's foot.
/// </summary>
public static class MenuLook
{
    public const float TitleSize = 34f;
    public const float ButtonFontSize = 24f;
    public const float ButtonWidth = 340f;
    public const float ButtonHeight = 52f;
    public const float ButtonSpacing = 12f;
    public const float Padding = 24f;
    public const float TitleHeight = 56f;

    public static readonly ColorF PanelColor = new(0.09f, 0.12f, 0.10f, 0.93f);
    public static readonly ColorF TitleColor = new(0.96f, 0.92f, 0.74f);
    public static readonly ColorF Shadow = new(0f, 0f, 0f, 0.8f);

    /// <summary>
    /// A centred panel of the given size under the canvas, hidden, with its bound title ("Title") and an
    /// empty column for its rows ("Buttons") below it.
    /// </summary>
    public static GameObject Panel(MenuBuild build, string name, float width, float height, string titleKey)
    {
        var panel = UiBuild.Panel(build.Canvas, name, PanelColor);
        panel.Rect.SetSize(width, height);
        if (titleKey.Length > 0)
        {
            var title = BoundText(panel.GameObject, "Title", titleKey, TitleSize, TextAlignX.Center);
            title.Color = TitleColor;
            title.Rect.SetAnchors(0f, 1f, 1f, 1f);
            title.Rect.SetPivot(0.5f, 1f);
            title.Rect.SetSize(-2f * Padding, TitleHeight);
            title.Rect.SetAnchoredPosition(0f, -Padding * 0.5f);
        }

        var column = UiBuild.Element(panel.GameObject, "Buttons");
        column.Stretch(Padding, Padding, Padding, Padding + (titleKey.Length > 0 ? TitleHeight : 0f));
        var layout = column.GameObject.AddComponent<UiVerticalLayoutGroup>();
        layout.Spacing = ButtonSpacing;
        layout.ChildAlignX = TextAlignX.Center;
        panel.GameObject.SetActive(false);
        return panel.GameObject;
    }

    /// <summary>
    /// A panel with its title and a column of buttons, sized to hold them; the last row is the back
    /// button, which Escape presses too.
    /// </summary>
    public static GameObject Frame(MenuBuild build, string name, string titleKey, params MenuButtonRow[] rows)
    {
        var panel = Panel(build, name, ButtonWidth + (2f * Padding), FrameHeight(rows.Length), titleKey);
        var buttons = Buttons(panel, rows);
        if (buttons.Count > 0)
        {
            buttons[^1].GameObject.AddComponent<EscButtonCaller>();
        }

        return panel;
    }

    /// <summary>Canvas units of a <see cref="Frame"/> of that many rows, title included.</summary>
    public static float FrameHeight(int rows) => (rows * ButtonHeight) + (Math.Max(0, rows - 1) * ButtonSpacing) + (2f * Padding) + TitleHeight;

    /// <summary>Canvas units from the top edge of a <see cref="Frame"/> to the middle of its row.</summary>
    public static float FrameRowMiddle(int row) => Padding + TitleHeight + (row * (ButtonHeight + ButtonSpacing)) + (ButtonHeight / 2f);

    /// <summary>An empty, hidden element under the canvas: a panel whose content is built where it is used.</summary>
    public static GameObject Empty(MenuBuild build, string name)
    {
        var element = UiBuild.Element(build.Canvas, name);
        element.SetSize(0f, 0f);
        element.GameObject.SetActive(false);
        return element.GameObject;
    }

    /// <summary>The back button of a menu outside a match: to the start menu.</summary>
    public static MenuButtonRow BackToStart => new("BackButton", MenuTexts.Back, b => b.BackToMainMenuStart());

    /// <summary>The back button of a menu that opens in and outside a match: to the start or the pause menu.</summary>
    public static MenuButtonRow BackToMainOrInGame => new("BackButton", MenuTexts.Back, b => b.BackToMainOrIngameMenu());

    /// <summary>A text bound to a phrase key, showing its English text until the translation is read.</summary>
    public static UiText BoundText(GameObject parent, string name, string key, float size, TextAlignX alignX = TextAlignX.Left)
    {
        var text = UiBuild.Text(parent, name, MenuTexts.English(key), size, alignX);
        var bound = text.GameObject.AddComponent<LocalizedText>();
        bound.technical_name = key;

        // A phrase the content registers itself is only shown here, not registered again.
        bound.dynamicTechnicalName = MenuTexts.IsOwn(key) ? 0 : 1;
        return text;
    }

    /// <summary>The font size of a menu button's label and its shadow.</summary>
    public static void SetFontSize(MainMenuButtons b, float size)
    {
        foreach (var child in new[] { "Text", "Text (1)" })
        {
            if (b.GameObject.FindChild(child)?.GetComponent<UiText>() is { } t)
            {
                t.FontSize = size;
            }
        }
    }

    /// <summary>The buttons of the rows, in order, in the panel's column (or directly under <paramref name="parent"/> when it has none).</summary>
    public static List<MainMenuButtons> Buttons(GameObject parent, IEnumerable<MenuButtonRow> rows)
    {
        var column = parent.FindChild("Buttons") ?? parent;
        var made = new List<MainMenuButtons>();
        foreach (var row in rows)
        {
            made.Add(Button(column, row));
        }

        return made;
    }

    /// <summary>
    /// A menu button: the green panel with the button component, its label "Text" over its shadow
    /// "Text (1)", both bound to the row's phrase key, and <see cref="MainMenuButtons"/> whose handler
    /// the click runs and whose pointer-down plays the click sound.
    /// </summary>
    public static MainMenuButtons Button(GameObject parent, MenuButtonRow row, float width = ButtonWidth, float height = ButtonHeight)
    {
        var back = UiBuild.Panel(parent, row.Name, UiStyle.Button);
        back.Rect.SetSize(width, height);
        back.GameObject.AddComponent<UiLayoutElement>().PreferredHeight = height;
        var button = back.GameObject.AddComponent<UiButton>();
        button.TargetGraphic = back;
        var shadow = BoundText(back.GameObject, "Text (1)", row.LabelKey, ButtonFontSize, TextAlignX.Center);
        shadow.Color = Shadow;
        shadow.Rect.Stretch(8f, 2f, 4f, 6f);
        var label = BoundText(back.GameObject, "Text", row.LabelKey, ButtonFontSize, TextAlignX.Center);
        label.Rect.Stretch(6f, 4f, 6f, 4f);
        var menuButton = back.GameObject.AddComponent<MainMenuButtons>();
        menuButton.nr = row.Nr;
        menuButton.tipKey = row.TipKey;
        var click = row.Click;
        button.Clicked += () => click(menuButton);
        return menuButton;
    }
}
