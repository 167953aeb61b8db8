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

    public const string Title = "用户协议与隐私政策";
    public const string Body = "欢迎来到游戏！在开始之前，请阅读并同意我们的用户协议与隐私政策。我们只在本机保存您的设置与进度，同意之前不会发送任何数据。";
    public const string PolicyText = "隐私政策：游戏的设置、进度与存档只保存在本机的用户数据文件夹中。广告与统计功能在您同意本协议之后才会启动。";

    /// <summary>Builds the first scene into <paramref name="scene"/>; returns the gate.</summary>
    public static PrivacyurlPanel Build(Scene scene)
    {
        PersistentScene.current = scene;
        _ = XiaoMiLoginMgr.Instance;
        GameDate.Ensure();
        var canvas = UiBuild.ScreenCanvas(scene, CanvasName, 1280f, 720f, 0.5f).GameObject;

        var panel = UiBuild.Panel(canvas, PanelName, UiStyle.Panel);
        panel.Rect.SetAnchors(0.5f, 0.5f, 0.5f, 0.5f);
        panel.Rect.SetSize(640f, 360f);
        var title = UiBuild.Text(panel.GameObject, "Title", Title, 28f, TextAlignX.Center);
        title.Rect.SetAnchors(0f, 1f, 1f, 1f);
        title.Rect.SetPivot(0.5f, 1f);
        title.Rect.SetSize(-40f, 60f);
        title.Rect.SetAnchoredPosition(0f, -16f);
        var body = UiBuild.Text(panel.GameObject, "Body", Body, 20f, TextAlignX.Left, TextAlignY.Top);
        body.Rect.Stretch(32f, 130f, 32f, 86f);

        var policy = UiBuild.Button(panel.GameObject, "PolicyButton", "查看隐私政策");
        Place(policy, 0.5f, 100f);
        var agree = UiBuild.Button(panel.GameObject, AgreeName, "同意");
        Place(agree, 0.7f, 36f);
        var refuse = UiBuild.Button(panel.GameObject, RefuseName, "不同意并退出");
        Place(refuse, 0.3f, 36f);

        var window = UiBuild.Panel(canvas, PolicyWindowName, UiStyle.Panel);
        window.Rect.SetAnchors(0.5f, 0.5f, 0.5f, 0.5f);
        window.Rect.SetSize(600f, 300f);
        var text = UiBuild.Text(window.GameObject, "Text", PolicyText, 20f, TextAlignX.Left, TextAlignY.Top);
        text.Rect.Stretch(28f, 80f, 28f, 28f);
        var close = UiBuild.Button(window.GameObject, "CloseYSZ", "关闭");
        Place(close, 0.5f, 36f);
        window.GameObject.SetActive(false);

        var gateObject = scene.CreateObject(GateName);
        gateObject.SetActive(false);
        var gate = gateObject.AddComponent<PrivacyurlPanel>();
        gate.PrivacyPanel = panel.GameObject;
        gate.YSZCWindows = window.GameObject;
        gate.CloseYSZ = close;
        policy.Clicked += gate.OnPrivacy;
        agree.Clicked += gate.YesButon;
        refuse.Clicked += gate.NoButon;
        gateObject.SetActive(true);
        return gate;
    }

    private static void Place(UiButton button, float x, float bottom)
    {
        var rect = button.GetComponent<RectTransform>()!;
        rect.SetAnchors(x, 0f, x, 0f);
        rect.SetPivot(0.5f, 0f);
        rect.SetSize(200f, 48f);
        rect.SetAnchoredPosition(0f, bottom);
    }
}
