using Glades.Core;
using Glades.Platform;
using Glades.Platform.Graphics;
using Glades.World.Views;

namespace Glades.Interface.Feedback;

/// <summary>A text that rises from a world point, 0.3 units a second of unpaused step time, for 2 s, over a dark shadow.</summary>
public sealed class FlyingLabel : Component
{
    public TextLabel? textRenderer;
    public TextLabel? textShadowRenderer;
    public int duration = 2000;
    public (float X, float Y) moveVector = (0f, 0.3f);
    public General? general;

    /// <summary>Makes a label at a display point at the top of the scene.</summary>
    public static FlyingLabel Create(Scene scene, General? general, float x, float y, string text, ColorF color)
    {
        var obj = scene.CreateObject("FlyingLabel");
        obj.Transform.SetLocalPosition(x, y);
        var label = obj.AddComponent<FlyingLabel>();
        label.general = general;
        label.textShadowRenderer = Text(obj.CreateChild("TextShadow"), 0.02f, -0.02f, new ColorF(0f, 0f, 0f, 0.8f), 0);
        label.textRenderer = Text(obj.CreateChild("Text"), 0f, 0f, ColorF.White, 1);
        label.Init(text, color);
        return label;
    }

    public void Init(string ttext, ColorF tcolor)
    {
        if (textRenderer != null)
        {
            textRenderer.Text = ttext;
            textRenderer.Color = tcolor;
        }

        if (textShadowRenderer != null)
        {
            textShadowRenderer.Text = ttext;
        }
    }

    protected override void OnFrame()
    {
        if (general == null || general.isPaused > 0)
        {
            return;
        }

        var dTime = general.dTime;
        duration -= dTime;
        if (duration <= 0)
        {
            GameObject.Destroy();
        }

        var t = Transform;
        t.SetLocalPosition(t.LocalX + (moveVector.X * dTime / 1000f), t.LocalY + (moveVector.Y * dTime / 1000f));
    }

    private static TextLabel Text(GameObject obj, float dx, float dy, ColorF color, int order)
    {
        obj.Transform.SetLocalPosition(dx, dy);
        var text = obj.AddComponent<TextLabel>();
        text.FontSize = 0.45f;
        text.Color = color;
        text.SortingLayerName = WorldLayers.Sky;
        text.SortingOrder = 30000 + order;
        return text;
    }
}
