using Glades.Core;
using Glades.Platform;
using Glades.Platform.Graphics;

namespace Glades.Interface.Feedback;

/// <summary>
/// A speech bubble that follows a scene object 0.9 units above it for clamp(length / 6, 4, 14) ×
/// its multiplier milliseconds of step time, also while the match is paused, and goes with its target.
/// </summary>
public sealed class TextBubble : Component
{
    public const float FontSize = 0.36f;

    public General? general;
    public TextLabel? text;
    public TextLabel? textShadow1;
    public TextLabel? textShadow2;
    public float duration = 5f;
    public GameObject? targetObject;
    public float minDuration = 4f;
    public float maxDuration = 14f;

    /// <summary>Called when the bubble goes, so its owner's list forgets it.</summary>
    public Action<TextBubble>? removed;

    public static TextBubble Create(GameObject parent, General? general)
    {
        var obj = parent.CreateChild("TextBubble");
        var bubble = obj.AddComponent<TextBubble>();
        bubble.general = general;
        bubble.textShadow1 = WorldText.Make(obj.CreateChild("TextShadow1"), 0.025f, -0.025f, new ColorF(0f, 0f, 0f, 0.85f), FontSize, 31000);
        bubble.textShadow2 = WorldText.Make(obj.CreateChild("TextShadow2"), -0.025f, 0.025f, new ColorF(0f, 0f, 0f, 0.5f), FontSize, 31001);
        bubble.text = WorldText.Make(obj.CreateChild("Text"), 0f, 0f, new ColorF(1f, 0.97f, 0.85f), FontSize, 31002);
        return bubble;
    }

    /// <summary>How long a bubble of a text lasts, in milliseconds for a multiplier of 1000.</summary>
    public float DurationOf(string ttext, float durationMultiplier) => Math.Clamp(ttext.Length / 6f, minDuration, maxDuration) * durationMultiplier;

    public void Init(string ttext, GameObject? target, float durationMultiplier)
    {
        foreach (var t in new[] { text, textShadow1, textShadow2 })
        {
            if (t != null)
            {
                t.Text = ttext;
            }
        }

        targetObject = target;
        duration = DurationOf(ttext, durationMultiplier);
        Follow();
    }

    protected override void OnFrame()
    {
        duration -= general?.dTime ?? 0;
        if (duration <= 0f || targetObject == null || targetObject.IsDestroyed || targetObject.IsDestroyRequested)
        {
            DestroyDetailed();
            return;
        }

        Follow();
    }

    /// <summary>The box the bubble's text takes where it is now.</summary>
    public WorldTextStacking.Box Box => WorldTextStacking.BoxOf(text?.Text ?? "", FontSize, Transform.WorldX, Transform.WorldY);

    public void DestroyDetailed()
    {
        removed?.Invoke(this);
        GameObject.Destroy();
    }

    private void Follow()
    {
        if (targetObject is { } target)
        {
            Transform.SetWorldPosition(target.Transform.WorldX, target.Transform.WorldY + 0.9f);
        }
    }

}
