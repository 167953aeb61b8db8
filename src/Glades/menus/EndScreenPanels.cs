/*
 * Builds the object trees of two end-of-match menus and of a single list card. The panel texts
 * start empty, so scores, rank, columns and card descriptions have to be written in later.
 * BuildStats and BuildUnlocked each start from MenuLook.Panel and return the finished panel; Card
 * adds one entry to a list object its caller passes in. No state is kept between calls, so each
 * call makes new objects. Object names, several of them ManageUI constants, are what a lookup by
 * name depends on, so change them with care.
 */
using Glades.Interface;
using Glades.Platform;
using Glades.Platform.Graphics;
using Glades.Platform.Ui;

namespace Glades.Menus;

/// <summary>
/// The end-of-match score screen (score, high and total score, rank, the three columns in a
/// scrolled area, continue and new game) and the list of cards of newly unlocked items.
/// </summary>
public static class EndScreenPanels
{
    /// <summary>The statistics screen's size: within a screen of 800x600 at the interface's least scale.</summary>
    public const float StatsWidth = 840f;
    public const float StatsHeight = 620f;
    public const float UnlockedWidth = 760f;
    public const float UnlockedHeight = 640f;
    public const float ColumnFontSize = 16f;

    public static readonly ColorF ScoreColor = new(0.98f, 0.88f, 0.45f);

    /// <summary>
    /// Blocks are stacked by fixed distances below the title: big score at top + 0 to 44, small
    /// score at 46 to 94, rank row at 98 to 162, scrolled columns from 172. Making one block taller
    /// means moving those under it by the same amount.
    /// </summary>
    public static GameObject BuildStats(MenuBuild build)
    {
        var panel = MenuLook.Panel(build, MenuPanels.StatsMenu, StatsWidth, StatsHeight, MenuTexts.MatchOver);
        var top = MenuLook.Padding + MenuLook.TitleHeight;
        var big = TopText(panel, ManageUI.ScoreBigTextName, 30f, top, 44f, TextAlignX.Center);
        big.Color = ScoreColor;
        TopText(panel, ManageUI.ScoreSmallTextName, 18f, top + 46f, 48f, TextAlignX.Center);

        var rank = UiBuild.Element(panel, "Rank");
        rank.SetAnchors(0.5f, 1f, 0.5f, 1f);
        rank.SetPivot(0.5f, 1f);
        rank.SetSize(520f, 64f);
        rank.SetAnchoredPosition(0f, -(top + 98f));
        var image = UiBuild.Image(rank.GameObject, ManageUI.RankImageName, ColorF.White);
        image.Rect.SetAnchors(0f, 0.5f, 0f, 0.5f);
        image.Rect.SetPivot(0f, 0.5f);
        image.Rect.SetSize(64f, 64f);
        var rankName = UiBuild.Text(rank.GameObject, ManageUI.RankNameTextName, "", 22f, TextAlignX.Left);
        // The left inset of 76 is the 64-wide rank picture plus a gap of 12.
        rankName.Rect.Stretch(76f, 0f, 0f, 0f);

        var statsTop = top + 172f;
        // Row layout is off because the three columns stand side by side, placed by their own
        // anchors below.
        var scroll = UiBuild.ScrollList(panel, "GameEndStatsScroll", rowLayout: false);
        var content = scroll.Content!;
        content.GameObject.Name = ManageUI.GameEndStatsContentName;
        content.SetSize(0f, 220f);
        // The bottom inset leaves room for the button row: its padding, its height and a gap of
        // 16.
        scroll.GetComponent<RectTransform>()!.Stretch(MenuLook.Padding, MenuLook.Padding + MenuLook.ButtonHeight + 16f, MenuLook.Padding, statsTop);
        string[] columns = [ManageUI.GeneralColumnName, ManageUI.CreatedColumnName, ManageUI.DestroyedColumnName];
        for (var i = 0; i < columns.Length; i++)
        {
            var column = UiBuild.Text(content.GameObject, columns[i], "", ColumnFontSize, TextAlignX.Left, TextAlignY.Top);
            // Each column takes a third of the content's width; for i = 1 the anchors run from 1/3
            // to 2/3. The float divisor matters, as i / 3 in integers would give 0 for each
            // column.
            column.Rect.SetAnchors(i / 3f, 0f, (i + 1) / 3f, 1f);
            column.Rect.SetOffsets(8f, 0f, 8f, 0f);
        }

        var buttons = UiBuild.Element(panel, "Buttons");
        buttons.SetAnchors(0.5f, 0f, 0.5f, 0f);
        buttons.SetPivot(0.5f, 0f);
        // Exactly wide enough for two buttons and the gap between them; a third button needs a
        // wider row.
        buttons.SetSize((2f * MenuLook.ButtonWidth) + MenuLook.ButtonSpacing, MenuLook.ButtonHeight);
        buttons.SetAnchoredPosition(0f, MenuLook.Padding);
        var row = buttons.GameObject.AddComponent<UiHorizontalLayoutGroup>();
        row.Spacing = MenuLook.ButtonSpacing;
        MenuLook.Button(buttons.GameObject, new MenuButtonRow("ContinueButton", MenuTexts.Continue, b => b.ExitStatsOption()));
        MenuLook.Button(buttons.GameObject, new MenuButtonRow("NewGameButton", MenuTexts.NewGame, b => b.NewGameGameModeFromLevelFinishedScreen()));
        return panel;
    }

    public static GameObject BuildUnlocked(MenuBuild build)
    {
        var panel = MenuLook.Panel(build, MenuPanels.UnlockedMenu, UnlockedWidth, UnlockedHeight, MenuTexts.Unlocked);
        var list = UiBuild.ScrollList(panel, "UnlockedItems", 8f);
        list.Content!.GameObject.Name = ManageUI.UnlockedItemsContentName;
        list.GetComponent<RectTransform>()!.Stretch(MenuLook.Padding, MenuLook.Padding + MenuLook.ButtonHeight + 16f, MenuLook.Padding, MenuLook.Padding + MenuLook.TitleHeight);
        var back = MenuLook.Button(panel, new MenuButtonRow("ContinueButton", MenuTexts.Continue, b => b.UnlockedContinueOption()));
        var rect = back.GameObject.GetComponent<RectTransform>()!;
        rect.SetAnchors(0.5f, 0f, 0.5f, 0f);
        rect.SetPivot(0.5f, 0f);
        rect.SetAnchoredPosition(0f, MenuLook.Padding);
        return panel;
    }

    /// <summary>
    /// One unlocked-item card under the list: a picture ("Image") or a text icon ("TextIconGroup")
    /// on the left and the description ("Text" over its shadow "Text (1)") beside it.
    /// </summary>
    public static MainMenuButtons Card(GameObject list)
    {
        var card = UiBuild.Panel(list, "UnlockedCard", UiStyle.Panel);
        // The 8 taken off matches the 8 given to the list in BuildUnlocked, so a card and its gap
        // together take UnlockedCardHeight. Change both together.
        card.GameObject.AddComponent<UiLayoutElement>().PreferredHeight = ManageUI.UnlockedCardHeight - 8f;
        var image = UiBuild.Image(card.GameObject, "Image", ColorF.White);
        Left(image.Rect);
        // Occupies the same square as the picture, and both are left active here, so the caller
        // has to choose which one shows.
        var icon = UiBuild.Element(card.GameObject, "TextIconGroup");
        Left(icon);
        Shadowed(icon.GameObject, 28f, TextAlignX.Center).ForEach(t => t.Rect.Stretch());
        foreach (var t in Shadowed(card.GameObject, 18f, TextAlignX.Left))
        {
            // Text starts at 160, clear of the picture square, which ends at 14 + 130 = 144.
            t.Rect.Stretch(160f, 8f, 12f, 8f);
            t.AlignY = TextAlignY.Middle;
        }

        card.GameObject.AddComponent<UiButton>().TargetGraphic = card;
        return card.GameObject.AddComponent<MainMenuButtons>();
    }

    private static void Left(RectTransform rect)
    {
        rect.SetAnchors(0f, 0.5f, 0f, 0.5f);
        rect.SetPivot(0f, 0.5f);
        rect.SetSize(130f, 130f);
        rect.SetAnchoredPosition(14f, 0f);
    }

    /// <summary>A shadow "Text (1)" and a label "Text" over it, shadow first.</summary>
    private static List<UiText> Shadowed(GameObject parent, float size, TextAlignX alignX)
    {
        // Made first because later siblings are drawn over earlier ones, which puts the label on
        // top.
        var shadow = UiBuild.Text(parent, "Text (1)", "", size, alignX);
        shadow.Color = MenuLook.Shadow;
        var label = UiBuild.Text(parent, "Text", "", size, alignX);
        return [shadow, label];
    }

    /// <summary>
    /// Places a line across the panel's top edge. The anchors span the full width, so the negative
    /// width is an inset of one padding per side; y points up, hence -top for a distance measured
    /// downwards.
    /// </summary>
    private static UiText TopText(GameObject panel, string name, float size, float top, float height, TextAlignX alignX)
    {
        var text = UiBuild.Text(panel, name, "", size, alignX);
        text.Rect.SetAnchors(0f, 1f, 1f, 1f);
        text.Rect.SetPivot(0.5f, 1f);
        text.Rect.SetSize(-2f * MenuLook.Padding, height);
        text.Rect.SetAnchoredPosition(0f, -top);
        return text;
    }
}
