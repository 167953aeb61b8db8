using Glades.Platform;
using Glades.Platform.Graphics;
using Glades.Platform.Ui;

namespace Glades.Menus;

/// <summary>
/// The match-start panel "IntroText": a panel in the middle with the mode's name ("Title"), its
/// description and the next tip ("Text") and how to begin; the object covers the screen, so a click
/// anywhere starts play.
/// </summary>
public static class MatchStartPanel
{
    public const float Width = 620f;
    public const float Height = 360f;

    public static GameObject Build(MenuBuild build)
    {
        var cover = UiBuild.Image(build.Canvas, MenuPanels.IntroText, new ColorF(0f, 0f, 0f, 0.35f));
        cover.Rect.Stretch();
        var intro = cover.GameObject.AddComponent<IntroText>();
        cover.GameObject.AddComponent<UiButton>().Clicked += intro.Click;

        var panel = UiBuild.Panel(cover.GameObject, "Panel", MenuLook.PanelColor);
        panel.Rect.SetSize(Width, Height);
        panel.RaycastTarget = false;
        var title = UiBuild.Text(panel.GameObject, "Title", "", MenuLook.TitleSize, TextAlignX.Center);
        title.Color = MenuLook.TitleColor;
        title.Rect.SetAnchors(0f, 1f, 1f, 1f);
        title.Rect.SetPivot(0.5f, 1f);
        title.Rect.SetSize(-2f * MenuLook.Padding, MenuLook.TitleHeight);
        title.Rect.SetAnchoredPosition(0f, -MenuLook.Padding * 0.5f);
        var text = UiBuild.Text(panel.GameObject, "Text", "", 20f, TextAlignX.Left, TextAlignY.Top);
        text.Rect.Stretch(MenuLook.Padding, 56f, MenuLook.Padding, MenuLook.TitleHeight + MenuLook.Padding);
        var hint = MenuLook.BoundText(panel.GameObject, "Hint", MenuTexts.ClickToStart, 18f, TextAlignX.Center);
        hint.Color = MenuLook.TitleColor;
        hint.Rect.SetAnchors(0f, 0f, 1f, 0f);
        hint.Rect.SetPivot(0.5f, 0f);
        hint.Rect.SetSize(-2f * MenuLook.Padding, 30f);
        hint.Rect.SetAnchoredPosition(0f, 16f);
        cover.GameObject.SetActive(false);
        return cover.GameObject;
    }
}
