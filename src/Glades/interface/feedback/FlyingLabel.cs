using Glades.Core;
using Glades.Platform;
using Glades.Platform.Graphics;

namespace Glades.Interface.Feedback;

/// <summary>A text that rises from a world point, 0.3 units a second of unpaused step time, for 2 s, over a dark shadow.</summary>
public sealed class FlyingLabel : Component
{
    public const float FontSize = 0.45f;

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
        label.textShadowRenderer = WorldText.Make(obj.CreateChild("TextShadow"), 0.02f, -0.02f, new ColorF(0f, 0f, 0f, 0.8f), FontSize, 30000);
        label.textRenderer = WorldText.Make(obj.CreateChild("Text"), 0f, 0f, ColorF.White, FontSize, 30001);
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

    /// <summary>The box the label's text takes where it is now.</summary>
    public WorldTextStacking.Box Box => WorldTextStacking.BoxOf(textRenderer?.Text ?? "", FontSize, Transform.WorldX, Transform.WorldY);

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

}
