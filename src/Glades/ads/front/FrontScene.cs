/*
 * Builds the consent screen in code and wires it to the PrivacyurlPanel that decides what the
 * player sees. Build registers the scene, sets up the persistent helpers, draws the panel and the
 * policy window, and only then wakes the gate, whose configuration check either loads the game
 * scene or shows the panel. The class keeps no state of its own.
 */
using Glades.Platform;
using Glades.Platform.Ui;

namespace Glades.Ads.Front;

/// <summary>
/// The first scene: the store platform's bridge holder, the key watcher and the consent gate with its
/// panel and the privacy-policy window, drawn in Chinese on a screen canvas of its own.
/// </summary>
public static class FrontScene
{
    public const string CanvasName = "PrivacyCanvas";
    public const string GateName = "PrivacyurlPanel";
    public const string PanelName = "PrivacyPanel";
    public const string PolicyWindowName = "YSZCWindows";
    public const string AgreeName = "AgreeButton";
    public const string RefuseName = "RefuseButton";

    public const float ReferenceWidth = 1280f;
    public const float ReferenceHeight = 720f;
    public const float MatchWidthOrHeight = 0.5f;
    public const float PanelWidth = 640f;
    public const float PanelHeight = 360f;
    public const float ButtonWidth = 200f;
    public const float ButtonHeight = 48f;

    /// <summary>How far the agree and refuse buttons stand above the panel's lower edge.</summary>
    public const float AnswerBottom = 36f;

    /// <summary>How far the privacy-policy button stands above the panel's lower edge.</summary>
    public const float PolicyBottom = 100f;
    public const float PolicyWindowWidth = 600f;
    public const float PolicyWindowHeight = 300f;

    /// <summary>Where across the panel the agree and refuse buttons stand.</summary>
    public const float AgreeAcross = 0.7f;
    /// <summary>
    /// On the 640-unit panel the button centres fall at 192 and 448; at 200 units wide each, that
    /// leaves 56 between them.
    /// </summary>
    public const float RefuseAcross = 0.3f;

    public const string Title = "用户协议与隐私政策";
    public const string Body = "欢迎来到游戏！在开始之前，请阅读并同意我们的用户协议与隐私政策。我们只在本机保存您的设置与进度，同意之前不会发送任何数据。";
    public const string PolicyText = "隐私政策：游戏的设置、进度与存档只保存在本机的用户数据文件夹中。广告与统计功能在您同意本协议之后才会启动。";

    /// <summary>Builds the first scene into <paramref name="scene"/>; returns the gate.</summary>
    public static PrivacyurlPanel Build(Scene scene)
    {
        // Must come before GameDate.Ensure, which creates its object through
        // PersistentScene.Require().
        PersistentScene.current = scene;
        _ = XiaoMiLoginMgr.Instance;
        GameDate.Ensure();
        var canvas = UiBuild.ScreenCanvas(scene, CanvasName, ReferenceWidth, ReferenceHeight, MatchWidthOrHeight).GameObject;

        var panel = UiBuild.Panel(canvas, PanelName, UiStyle.Panel);
        panel.Rect.SetAnchors(0.5f, 0.5f, 0.5f, 0.5f);
        panel.Rect.SetSize(PanelWidth, PanelHeight);
        var title = UiBuild.Text(panel.GameObject, "Title", Title, 28f, TextAlignX.Center);
        title.Rect.SetAnchors(0f, 1f, 1f, 1f);
        title.Rect.SetPivot(0.5f, 1f);
        // The anchors span the panel's full width, so -40 is relative to it: 640 - 40 = 600 wide,
        // and 60 high.
        title.Rect.SetSize(-40f, 60f);
        title.Rect.SetAnchoredPosition(0f, -16f);
        var body = UiBuild.Text(panel.GameObject, "Body", Body, 20f, TextAlignX.Left, TextAlignY.Top);
        body.Rect.Stretch(32f, 130f, 32f, 86f);

        var policy = UiBuild.Button(panel.GameObject, "PolicyButton", "查看隐私政策");
        // The answer buttons end at 36 + 48 = 84, so this row at 100 clears them by 16.
        Place(policy, 0.5f, PolicyBottom);
        var agree = UiBuild.Button(panel.GameObject, AgreeName, "同意");
        Place(agree, AgreeAcross, AnswerBottom);
        var refuse = UiBuild.Button(panel.GameObject, RefuseName, "不同意并退出");
        Place(refuse, RefuseAcross, AnswerBottom);

        var window = UiBuild.Panel(canvas, PolicyWindowName, UiStyle.Panel);
        window.Rect.SetAnchors(0.5f, 0.5f, 0.5f, 0.5f);
        window.Rect.SetSize(PolicyWindowWidth, PolicyWindowHeight);
        var text = UiBuild.Text(window.GameObject, "Text", PolicyText, 20f, TextAlignX.Left, TextAlignY.Top);
        text.Rect.Stretch(28f, 80f, 28f, 28f);
        var close = UiBuild.Button(window.GameObject, "CloseYSZ", "关闭");
        Place(close, 0.5f, AnswerBottom);
        // Hidden here because the gate hides only the consent panel when it is created; OnPrivacy
        // shows this window.
        window.GameObject.SetActive(false);

        var gateObject = scene.CreateObject(GateName);
        // Kept inactive while its fields are filled, since OnCreated hides PrivacyPanel and hooks
        // the close button, and skips whichever is still null.
        gateObject.SetActive(false);
        var gate = gateObject.AddComponent<PrivacyurlPanel>();
        gate.PrivacyPanel = panel.GameObject;
        gate.YSZCWindows = window.GameObject;
        // No Clicked handler is added here: the gate's OnCreated adds the one that closes the
        // window.
        gate.CloseYSZ = close;
        policy.Clicked += gate.OnPrivacy;
        agree.Clicked += gate.YesButon;
        refuse.Clicked += gate.NoButon;
        gateObject.SetActive(true);
        return gate;
    }

    /// <summary>
    /// x is a fraction of the parent's width and bottom a distance in canvas units. Both anchors
    /// share one point on the lower edge, so the size is absolute, and the bottom-centre pivot puts
    /// the button's middle at x.
    /// </summary>
    private static void Place(UiButton button, float x, float bottom)
    {
        var rect = button.GetComponent<RectTransform>()!;
        rect.SetAnchors(x, 0f, x, 0f);
        rect.SetPivot(0.5f, 0f);
        rect.SetSize(ButtonWidth, ButtonHeight);
        rect.SetAnchoredPosition(0f, bottom);
    }
}
