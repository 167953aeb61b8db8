using Glades.Platform;
using Glades.Platform.Graphics;
using Glades.Platform.Ui;

namespace Glades.Menus;

/// <summary>
/// The title sequence's panel "IntroMenu": the sequence ("IntroVideo") on a dark screen, and over it
/// the close button "CloseIntroVideoButton", which covers the whole screen so that a click anywhere
/// (or any key) skips the rest.
/// </summary>
public static class IntroPanel
{
    private static readonly ColorF Night = new(0.03f, 0.05f, 0.04f);
    private static readonly ColorF Path = new(0.62f, 0.52f, 0.34f, 0f);

    public static GameObject Build(MenuBuild build)
    {
        var panel = UiBuild.Image(build.Canvas, MenuPanels.IntroMenu, Night);
        panel.Rect.Stretch();
        var video = UiBuild.Element(panel.GameObject, IntroVideo.ObjectName);
        video.Stretch();
        var sequence = video.GameObject.AddComponent<TitleSequence>();
        video.GameObject.AddComponent<IntroVideo>();

        // Five glades in a gentle arc, joined by paths: the map of a match, seen from afar.
        var row = UiBuild.Element(video.GameObject, "Glades");
        row.SetAnchor(0.5f, 0.58f);
        row.SetSize(0f, 0f);
        for (var i = 0; i < 5; i++)
        {
            var x = (i - 2) * 150f;
            var y = 40f - (Math.Abs(i - 2) * 22f);
            if (i > 0)
            {
                var path = UiBuild.Image(row.GameObject, "Path" + i, Path, UiSprites.Panel, sliced: true);
                path.Rect.SetSize(110f, 14f);
                path.Rect.SetAnchoredPosition(x - 75f, y + ((Math.Abs(i - 3) - Math.Abs(i - 2)) * 11f));
                path.RaycastTarget = false;
                sequence.paths.Add(path);
            }
        }

        for (var i = 0; i < 5; i++)
        {
            var size = i == 2 ? 120f : 92f;
            var glade = UiBuild.Image(row.GameObject, "Glade" + i, new ColorF(1f, 1f, 1f, 0f), MenuPictures.Glade);
            glade.Rect.SetSize(size, size);
            glade.Rect.SetAnchoredPosition((i - 2) * 150f, 40f - (Math.Abs(i - 2) * 22f));
            glade.RaycastTarget = false;
            sequence.glades.Add(glade);
        }

        var name = UiBuild.Element(video.GameObject, "Name");
        name.SetAnchors(0f, 0.3f, 1f, 0.3f);
        name.SetSize(0f, 90f);
        var title = MenuLook.BoundText(name.GameObject, "Title", MenuTexts.GameTitle, 72f, TextAlignX.Center);
        title.Color = MenuLook.TitleColor with { A = 0f };
        title.Rect.SetAnchors(0f, 0.5f, 1f, 0.5f);
        title.Rect.SetSize(0f, 90f);
        sequence.title = title;
        var subtitle = MenuLook.BoundText(video.GameObject, "Subtitle", MenuTexts.GameSubtitle, 24f, TextAlignX.Center);
        subtitle.Color = UiStyle.Text with { A = 0f };
        subtitle.Rect.SetAnchors(0f, 0.3f, 1f, 0.3f);
        subtitle.Rect.SetSize(0f, 34f);
        subtitle.Rect.SetAnchoredPosition(0f, -96f);
        sequence.subtitle = subtitle;

        var close = UiBuild.Image(panel.GameObject, IntroVideo.CloseButtonName, new ColorF(0f, 0f, 0f, 0f));
        close.Rect.Stretch();
        var button = close.GameObject.AddComponent<UiButton>();
        button.TargetGraphic = null;
        var skip = close.GameObject.AddComponent<MainMenuButtons>();
        skip.noHoverScale = 1;
        button.Clicked += skip.CloseIntroVideo;
        close.GameObject.AddComponent<AnyKeyButtonCaller>();

        // The hint stands beside the close button, which grows a little under the pointer like every menu button.
        var hint = MenuLook.BoundText(panel.GameObject, "SkipHint", MenuTexts.SkipIntro, 18f, TextAlignX.Right);
        hint.Color = UiStyle.Placeholder;
        hint.Rect.SetAnchors(1f, 0f, 1f, 0f);
        hint.Rect.SetPivot(1f, 0f);
        hint.Rect.SetSize(420f, 30f);
        hint.Rect.SetAnchoredPosition(-16f, 12f);
        panel.GameObject.SetActive(false);
        return panel.GameObject;
    }
}
