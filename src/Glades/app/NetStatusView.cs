using Glades.Core;
using Glades.Platform;
using Glades.Platform.Input;
using Glades.Platform.Ui;

namespace Glades.App;

/// <summary>
/// A panel at the top of the screen that tells the player how the network match stands: waiting
/// for the other machine, or why the match stopped. It hides while the match runs well. The
/// Delete key clears the network log.
/// </summary>
public sealed class NetStatusView : Component
{
    public const string ObjectName = "NetStatus";

    private Net? net;
    private int port;
    private UiImage? panel;
    private UiText? label;

    public static NetStatusView Build(Scene scene, Net net, int port)
    {
        var canvas = UiBuild.ScreenCanvas(scene, ObjectName, 1280f, 720f, 0.5f);
        var panel = UiBuild.Panel(canvas.GameObject, "Panel", UiStyle.Panel);
        panel.Rect.SetAnchor(0.5f, 1f);
        panel.Rect.SetPivot(0.5f, 1f);
        panel.Rect.SetSize(640f, 56f);
        panel.Rect.SetAnchoredPosition(0f, -24f);
        var label = UiBuild.Text(panel.GameObject, "Text", "", 22f, TextAlignX.Center);
        label.Rect.Stretch(12f, 4f, 12f, 4f);
        var view = canvas.GameObject.AddComponent<NetStatusView>();
        (view.net, view.port, view.panel, view.label) = (net, port, panel, label);
        view.Refresh();
        return view;
    }

    protected override void OnLateFrame()
    {
        if (Services.Input.GetKeyDown(KeyCode.Delete))
        {
            net?.ClearLog();
        }

        Refresh();
    }

    private void Refresh()
    {
        if (net == null || panel == null || label == null)
        {
            return;
        }

        var text = NetworkMatchStart.Status(net, port);
        label.Text = text;
        if (panel.GameObject.ActiveSelf != (text.Length > 0))
        {
            panel.GameObject.SetActive(text.Length > 0);
        }
    }
}
