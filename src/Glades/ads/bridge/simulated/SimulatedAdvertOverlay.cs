using System.Globalization;
using Glades.Platform;
using Glades.Platform.Graphics;
using Glades.Platform.Ui;

namespace Glades.Ads.Bridge.Simulated;

/// <summary>
/// Draws the advert that a simulated network has on the screen: a plain panel labelled as a
/// simulated advert, its kind, a countdown and a close button. A full-screen advert darkens the game
/// and takes the pointer; a banner is a strip along the bottom edge. Pressing close before the end
/// closes the advert early, which completes nothing.
/// </summary>
public sealed class SimulatedAdvertOverlay : Component
{
    public const string ObjectName = "SimulatedAdvert";
    public const string Title = "模拟广告";
    public const string CloseLabel = "关闭";
    public const string RewardHint = "看完整段视频才能获得奖励，提前关闭没有奖励";
    public const string PlainHint = "这是模拟的广告，不是真实的广告";

    private static readonly ColorF Dim = new(0f, 0f, 0f, 0.6f);
    private static readonly ColorF Plain = new(0.11f, 0.13f, 0.12f, 1f);

    private SimulatedAndroidSide? side;
    private UiImage? shade;
    private UiImage? panel;
    private UiText? titleText;
    private UiText? kind;
    private UiText? hint;
    private UiText? countdown;
    private bool? shownAsBanner;

    /// <summary>The close button, for tests that press it.</summary>
    public UiButton? CloseButton { get; private set; }

    public static SimulatedAdvertOverlay Build(Scene scene, SimulatedAndroidSide side)
    {
        var canvas = UiBuild.ScreenCanvas(scene, ObjectName, 1280f, 720f, 0.5f);
        canvas.SortOrder = 1000;
        canvas.GameObject.KeepAcrossScenes();
        var shade = UiBuild.Image(canvas.GameObject, "Shade", Dim);
        shade.Rect.Stretch();
        var panel = UiBuild.Panel(canvas.GameObject, "Panel", Plain);
        var title = UiBuild.Text(panel.GameObject, "Title", Title, 30f, TextAlignX.Center);
        var kind = UiBuild.Text(panel.GameObject, "Kind", "", 24f, TextAlignX.Center);
        var hint = UiBuild.Text(panel.GameObject, "Hint", "", 18f, TextAlignX.Center);
        var countdown = UiBuild.Text(panel.GameObject, "Countdown", "", 22f, TextAlignX.Center);
        foreach (var text in new[] { kind, hint })
        {
            (text.BestFit, text.MinFontSize, text.MaxFontSize) = (true, 10f, text.FontSize);
        }

        var close = UiBuild.Button(panel.GameObject, "Close", CloseLabel);
        var view = canvas.GameObject.AddComponent<SimulatedAdvertOverlay>();
        (view.side, view.shade, view.panel, view.titleText, view.kind, view.hint, view.countdown, view.CloseButton) =
            (side, shade, panel, title, kind, hint, countdown, close);
        close.Clicked += side.CloseOnScreen;
        view.Refresh();
        return view;
    }

    /// <summary>Whether an advert is on the screen.</summary>
    public bool IsShowing => panel?.GameObject.ActiveSelf == true;

    /// <summary>The countdown as the player reads it.</summary>
    public string CountdownText => countdown?.Text ?? "";

    protected override void OnLateFrame() => Refresh();

    private void Refresh()
    {
        if (side == null || shade == null || panel == null || kind == null || hint == null || countdown == null)
        {
            return;
        }

        var advert = side.OnScreen;
        var showing = advert?.Kind != null;
        panel.GameObject.SetActive(showing);
        shade.GameObject.SetActive(showing && advert!.Kind!.Banner == false);
        if (!showing)
        {
            return;
        }

        var advertKind = advert!.Kind!;
        Arrange(advertKind.Banner);
        kind.Text = advertKind.Label;
        hint.Text = advertKind.Rewarded ? RewardHint : PlainHint;
        countdown.Text = advert.SecondsLeft(side.Now).ToString(CultureInfo.InvariantCulture) + " 秒后结束";
    }

    /// <summary>Lays the panel out as a centred box or a strip across the bottom edge; only when the form changes.</summary>
    private void Arrange(bool banner)
    {
        if (shownAsBanner == banner)
        {
            return;
        }

        shownAsBanner = banner;
        var rect = panel!.Rect;
        var close = CloseButton!.Rect;
        if (banner)
        {
            rect.SetAnchors(0f, 0f, 1f, 0f);
            rect.SetPivot(0.5f, 0f);
            rect.SetSize(-16f, 100f);
            rect.SetAnchoredPosition(0f, 8f);
            Fixed(titleText!.Rect, 0f, 16f, 0f, 150f, 100f);
            Fixed(countdown!.Rect, 1f, -150f, 0f, 130f, 100f);
            Fixed(close, 1f, -16f, 28f, 120f, 44f);
            Spanning(kind!.Rect, 176f, 290f, 50f, 44f);
            Spanning(hint!.Rect, 176f, 290f, 6f, 44f);
        }
        else
        {
            rect.SetAnchor(0.5f, 0.5f);
            rect.SetSize(640f, 360f);
            rect.SetAnchoredPosition(0f, 0f);
            Spanning(titleText!.Rect, 20f, 20f, 280f, 60f);
            Spanning(kind!.Rect, 20f, 20f, 220f, 50f);
            Spanning(hint!.Rect, 20f, 20f, 160f, 40f);
            Spanning(countdown!.Rect, 20f, 20f, 100f, 40f);
            Fixed(close, 0.5f, 0f, 30f, 160f, 44f);
        }
    }

    /// <summary>A part of fixed size, standing on the panel's bottom at a point across it (0 left, 1 right) moved by (x, y).</summary>
    private static void Fixed(RectTransform rect, float anchorX, float x, float y, float width, float height)
    {
        rect.SetAnchors(anchorX, 0f, anchorX, 0f);
        rect.SetPivot(anchorX, 0f);
        rect.SetSize(width, height);
        rect.SetAnchoredPosition(x, y);
    }

    /// <summary>A part across the panel, <paramref name="left"/> and <paramref name="right"/> in from its sides, at height <paramref name="y"/>.</summary>
    private static void Spanning(RectTransform rect, float left, float right, float y, float height)
    {
        rect.SetAnchors(0f, 0f, 1f, 0f);
        rect.SetPivot(0f, 0f);
        rect.SetSize(-left - right, height);
        rect.SetAnchoredPosition(left, y);
    }
}
