using Glades.Platform;
using Glades.Platform.Ui;

namespace Glades.Menus;

/// <summary>
/// The title sequence, drawn in code in place of a video clip: glades light up one after another and
/// are joined, then the game's name rises over them. It runs on real frame time and, like a clip,
/// raises its end event once when it has played through.
/// </summary>
public sealed class TitleSequence : Component
{
    /// <summary>Seconds the sequence lasts.</summary>
    public const float Duration = 4.5f;

    /// <summary>Seconds between two glades lighting up, and how long one takes.</summary>
    private const float GladeStep = 0.35f;
    private const float GladeRise = 0.5f;

    /// <summary>Raised once, when the sequence has played to its end.</summary>
    public event Action<TitleSequence>? loopPointReached;

    public bool isPlaying;

    /// <summary>Seconds played so far.</summary>
    public float time;

    public List<UiImage> glades = [];
    public List<UiImage> paths = [];
    public UiText? title;
    public UiText? subtitle;

    public void Play()
    {
        time = 0f;
        isPlaying = true;
        Show();
    }

    protected override void OnFrame()
    {
        if (!isPlaying)
        {
            return;
        }

        time += Clock.UnscaledDeltaTime;
        Show();
        if (time + 1e-6f >= Duration)
        {
            isPlaying = false;
            loopPointReached?.Invoke(this);
        }
    }

    /// <summary>The picture at the current time: each glade grows in, each path fades in after the glades it joins, the name last.</summary>
    private void Show()
    {
        for (var i = 0; i < glades.Count; i++)
        {
            var k = Ease((time - (i * GladeStep)) / GladeRise);
            glades[i].Transform.SetScale(0.4f + (0.6f * k), 0.4f + (0.6f * k));
            glades[i].Color = glades[i].Color with { A = k };
        }

        for (var i = 0; i < paths.Count; i++)
        {
            var k = Ease((time - ((i + 1) * GladeStep)) / GladeRise);
            paths[i].Color = paths[i].Color with { A = k * 0.9f };
        }

        var named = Ease((time - (glades.Count * GladeStep)) / 0.8f);
        if (title != null)
        {
            title.Color = title.Color with { A = named };
            title.Transform.SetLocalPosition(title.Transform.LocalX, -30f * (1f - named));
        }

        if (subtitle != null)
        {
            subtitle.Color = subtitle.Color with { A = Ease((time - (glades.Count * GladeStep) - 0.5f) / 0.8f) };
        }
    }

    private static float Ease(float x)
    {
        var t = Math.Clamp(x, 0f, 1f);
        return t * t * (3f - (2f * t));
    }
}
