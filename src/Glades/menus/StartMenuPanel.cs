using Glades.Platform;
using Glades.Platform.Graphics;
using Glades.Platform.Ui;

namespace Glades.Menus;

/// <summary>The start menu: its column of buttons with the link row below, the logo above, and the build number.</summary>
public static class StartMenuPanel
{
    public const float LogoHeight = 190f;

    /// <summary>
    /// The start menu's buttons, top to bottom, and what each one's click runs; the buttons of one line
    /// share its width side by side (loading a game and watching a replay), so the column fits a 600-pixel-high window.
    /// </summary>
    public static readonly MenuButtonRow[][] Rows =
    [
        [new("NewGameButton", MenuTexts.NewGame, b => b.NewGameRaces())],
        [
            new("LoadGameButton", MenuTexts.LoadGame, b => b.LoadGameFromMainOrIngameMenu()),
            new("ReplayButton", MenuTexts.WatchReplay, b => b.ShowReplayMenu()),
        ],
        [new("SettingsButton", MenuTexts.Settings, b => b.SettingsFromMainOrIngameMenu())],
        [new("CreditsButton", MenuTexts.Credits, b => b.ShowCreditsMenu())],
        [new("TreasuryButton", MenuTexts.Treasury, b => b.ShowTreasureMenu(1))],
        [new(MenuPanels.MultiPlayerButton, MenuTexts.Multiplayer, b => b.NewGameGameModeMultiplayer())],
        [new("QuitButton", MenuTexts.Quit, b => b.QuitGame())],
    ];

    /// <summary>The link buttons along the foot of the start menu.</summary>
    public static readonly MenuButtonRow[] Links =
    [
        new("StoreLinkButton", MenuTexts.StorePage, b => b.GetBrackwold()),
        new("MoreGamesLinkButton", MenuTexts.MoreGames, b => b.GetSecondStorePage()),
        new("FacebookButton", MenuTexts.Facebook, b => b.Facebook()),
        new("TwitterButton", MenuTexts.Twitter, b => b.Twitter()),
        new("DiscordButton", MenuTexts.Discord, b => b.Discord()),
    ];

    public const float LinkWidth = 150f;
    public const float LinkHeight = 40f;

    public static GameObject Build(MenuBuild build)
    {
        var root = UiBuild.Element(build.Canvas, MenuPanels.StartMenu);
        root.Stretch();
        var panel = UiBuild.Panel(root.GameObject, "Panel", MenuLook.PanelColor);
        panel.Rect.SetAnchors(0.5f, 1f, 0.5f, 1f);
        panel.Rect.SetPivot(0.5f, 1f);
        panel.Rect.SetSize(MenuLook.ButtonWidth + (2f * MenuLook.Padding), 0f);
        panel.Rect.SetAnchoredPosition(0f, -LogoHeight);

        // The panel takes the height of the buttons shown: the multiplayer button shows only in debug mode.
        var layout = panel.GameObject.AddComponent<UiVerticalLayoutGroup>();
        layout.SetPadding(MenuLook.Padding);
        layout.Spacing = MenuLook.ButtonSpacing;
        layout.ChildAlignX = TextAlignX.Center;
        panel.GameObject.AddComponent<UiContentSizeFitter>().FitHeight = true;
        foreach (var line in Rows)
        {
            Line(panel.GameObject, line);
        }

        var links = UiBuild.Element(root.GameObject, "Links");
        links.SetAnchors(0.5f, 0f, 0.5f, 0f);
        links.SetPivot(0.5f, 0f);
        links.SetSize((Links.Length * LinkWidth) + ((Links.Length - 1) * 8f), LinkHeight);
        links.SetAnchoredPosition(0f, 16f);
        var row = links.GameObject.AddComponent<UiHorizontalLayoutGroup>();
        row.Spacing = 8f;
        foreach (var link in Links)
        {
            var b = MenuLook.Button(links.GameObject, link, LinkWidth, LinkHeight);
            b.noHoverScale = 0;
            MenuLook.SetFontSize(b, 18f);
        }

        root.GameObject.SetActive(false);
        return root.GameObject;
    }

    /// <summary>One line of the column: a single button, or several of equal width side by side in a row as wide as one.</summary>
    private static void Line(GameObject column, MenuButtonRow[] line)
    {
        if (line.Length == 1)
        {
            MenuLook.Button(column, line[0]);
            return;
        }

        var row = UiBuild.Element(column, line[0].Name + "Line");
        row.SetSize(MenuLook.ButtonWidth, MenuLook.ButtonHeight);
        row.GameObject.AddComponent<UiLayoutElement>().PreferredHeight = MenuLook.ButtonHeight;
        row.GameObject.AddComponent<UiHorizontalLayoutGroup>().Spacing = MenuLook.ButtonSpacing;
        var width = (MenuLook.ButtonWidth - ((line.Length - 1) * MenuLook.ButtonSpacing)) / line.Length;
        foreach (var button in line)
        {
            MenuLook.Button(row.GameObject, button, width);
        }
    }

    /// <summary>The game's name over a row of glades at the top of the screen, shown with the start menu.</summary>
    public static GameObject BuildLogo(MenuBuild build)
    {
        var logo = UiBuild.Element(build.Canvas, MenuPanels.LogoContainer);
        logo.SetAnchors(0.5f, 1f, 0.5f, 1f);
        logo.SetPivot(0.5f, 1f);
        logo.SetSize(640f, LogoHeight - 10f);
        logo.SetAnchoredPosition(0f, -6f);
        for (var i = 0; i < 5; i++)
        {
            var glade = UiBuild.Image(logo.GameObject, "Glade" + i, new ColorF(1f, 1f, 1f, 0.85f), MenuPictures.Glade);
            var size = i == 2 ? 84f : 60f;
            glade.Rect.SetAnchor(0.5f, 1f);
            glade.Rect.SetSize(size, size);
            glade.Rect.SetAnchoredPosition((i - 2) * 110f, -54f);
            glade.RaycastTarget = false;
        }

        var title = MenuLook.BoundText(logo.GameObject, "Title", MenuTexts.GameTitle, 64f, TextAlignX.Center);
        title.Color = MenuLook.TitleColor;
        title.Rect.SetAnchors(0f, 0f, 1f, 0f);
        title.Rect.SetPivot(0.5f, 0f);
        title.Rect.SetSize(0f, 80f);
        title.Rect.SetAnchoredPosition(0f, 34f);
        var subtitle = MenuLook.BoundText(logo.GameObject, "Subtitle", MenuTexts.GameSubtitle, 22f, TextAlignX.Center);
        subtitle.Rect.SetAnchors(0f, 0f, 1f, 0f);
        subtitle.Rect.SetPivot(0.5f, 0f);
        subtitle.Rect.SetSize(0f, 30f);
        subtitle.Rect.SetAnchoredPosition(0f, 4f);
        logo.GameObject.SetActive(false);
        return logo.GameObject;
    }

    /// <summary>The build number in the lower-right corner; its text is filled when the stored options are read.</summary>
    public static GameObject BuildBuildNumber(MenuBuild build)
    {
        var group = UiBuild.Element(build.Canvas, MenuPanels.BuildNumberGroup);
        group.SetAnchors(1f, 0f, 1f, 0f);
        group.SetPivot(1f, 0f);
        group.SetSize(220f, 28f);
        group.SetAnchoredPosition(-12f, 8f);
        var shadow = UiBuild.Text(group.GameObject, "Text (1)", "", 16f, TextAlignX.Right);
        shadow.Color = MenuLook.Shadow;
        shadow.Rect.Stretch(1.5f, -1.5f, -1.5f, 1.5f);
        UiBuild.Text(group.GameObject, "Text", "", 16f, TextAlignX.Right).Rect.Stretch();
        group.GameObject.SetActive(false);
        return group.GameObject;
    }
}
