using Glades.Interface;
using Glades.Platform;
using Glades.Platform.Ui;

namespace Glades.Menus;

/// <summary>The replay list of the start menu, and the notice that tells how a playback stands.</summary>
public static class ReplayPanels
{
    public const string NoticeName = "Notice";
    public const string StatusPanelName = "Panel";
    public const float StatusWidth = 400f;
    public const float StatusHeight = 56f;

    /// <summary>Canvas units from the top edge to the notice: below the resource bar, which spans the top of a narrow window.</summary>
    public const float StatusTop = 64f;

    /// <summary>The list of replay files, a row per file rebuilt each time it opens, with a notice over the list when there is nothing to play.</summary>
    public static GameObject BuildMenu(MenuBuild build)
    {
        var panel = SaveLoadPanels.ListPanel(build, MenuPanels.ReplayMenu, MenuTexts.WatchReplay, withNameField: false);
        var notice = UiBuild.Text(panel, NoticeName, "", 22f, TextAlignX.Center, TextAlignY.Middle);
        notice.Rect.SetAnchors(0f, 1f, 1f, 1f);
        notice.Rect.SetPivot(0.5f, 1f);
        notice.Rect.SetSize(-4f * MenuLook.Padding, SaveLoadPanels.ListHeight);
        notice.Rect.SetAnchoredPosition(0f, -(MenuLook.Padding + MenuLook.TitleHeight));
        notice.RaycastTarget = false;
        var buttons = MenuLook.Buttons(panel, [new MenuButtonRow("BackButton", MenuTexts.Back, b => b.BackFromReplayMenu())]);
        buttons[^1].GameObject.AddComponent<EscButtonCaller>();
        return panel;
    }

    /// <summary>The list of the replay menu, whose rows are rebuilt each time it opens.</summary>
    public static UiScrollView? List(GameObject? panel) => SaveLoadPanels.List(panel);

    /// <summary>The text over the replay list: why it is empty, or why the chosen replay did not start.</summary>
    public static UiText? Notice(GameObject? panel) => panel?.FindChild(NoticeName)?.GetComponent<UiText>();

    /// <summary>
    /// The playback notice at the right under the top edge of the match, above the match interface and below every
    /// menu; its own object stays active so that its component follows the playback, and shows its panel only during one.
    /// </summary>
    public static GameObject BuildStatus(MenuBuild build)
    {
        var root = UiBuild.Element(build.Canvas, MenuPanels.ReplayStatus);
        root.SetAnchors(1f, 1f, 1f, 1f);
        root.SetPivot(1f, 1f);
        root.SetSize(StatusWidth, StatusHeight);
        root.SetAnchoredPosition(-InGameHud.Margin, -StatusTop);
        var panel = UiBuild.Panel(root.GameObject, StatusPanelName, MenuLook.PanelColor);
        panel.Rect.Stretch();
        panel.RaycastTarget = false;
        var label = UiBuild.Text(panel.GameObject, "Text", "", 18f, TextAlignX.Center, TextAlignY.Middle);
        label.Rect.Stretch(10f, 4f, 10f, 4f);
        label.RaycastTarget = false;
        panel.GameObject.SetActive(false);
        root.GameObject.AddComponent<ReplayStatusView>();
        return root.GameObject;
    }
}
