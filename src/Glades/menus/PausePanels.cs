using Glades.Interface;
using Glades.Platform;
using Glades.Platform.Ui;

namespace Glades.Menus;

/// <summary>The pause menu and the cheat buttons.</summary>
public static class PausePanels
{
    /// <summary>Canvas units of the line under the pause menu's title (difficulty, and the game mode below it).</summary>
    public const float UnderTitleHeight = 56f;

    /// <summary>The pause menu's buttons, top to bottom, and what each one's click runs.</summary>
    public static readonly MenuButtonRow[] Rows =
    [
        new("ContinueButton", MenuTexts.Continue, b => b.ContinueGame()),
        new("RestartButton", MenuTexts.Restart, b => b.RestartLevel()),
        new("SettingsButton", MenuTexts.Settings, b => b.SettingsFromMainOrIngameMenu()),
        new("QuitButton", MenuTexts.Quit, b => b.QuitApplication()),
    ];

    /// <summary>The pause menu: its title, the line naming the difficulty and the mode, and its buttons.</summary>
    public static GameObject BuildInGameMenu(MenuBuild build)
    {
        var panel = MenuLook.Frame(build, MenuPanels.InGameMenu, MenuTexts.Pause, Rows);
        var rect = panel.GetComponent<RectTransform>()!;
        rect.SetSize(rect.SizeX, rect.SizeY + UnderTitleHeight + MenuLook.ButtonSpacing);
        var line = UiBuild.Text(panel, ManageUI.InGameMenuUnderTitleName, "", 20f, TextAlignX.Center);
        line.Color = MenuLook.TitleColor;
        line.Rect.SetAnchors(0f, 1f, 1f, 1f);
        line.Rect.SetPivot(0.5f, 1f);
        line.Rect.SetSize(-2f * MenuLook.Padding, UnderTitleHeight);
        line.Rect.SetAnchoredPosition(0f, -MenuLook.Padding - MenuLook.TitleHeight);
        panel.FindChild("Buttons")!.GetComponent<RectTransform>()!.Stretch(MenuLook.Padding, MenuLook.Padding, MenuLook.Padding, MenuLook.Padding + MenuLook.TitleHeight + UnderTitleHeight + MenuLook.ButtonSpacing);
        return panel;
    }

    public static GameObject BuildCheatsBlock(MenuBuild build) =>
        MenuLook.Empty(build, MenuPanels.CheatsBlock);
}
