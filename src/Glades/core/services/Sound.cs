using Glades.Platform.Audio;

namespace Glades.Core;

/// <summary>One loaded clip of the sound table with its own volume and its repeat block.</summary>
public sealed class Sound
{
    /// <summary>The longest repeat block a clip sets, in ms (shorter clips block for their length).</summary>
    public const int MaxDisableDuration = 200;

    /// <summary>The clip; none when the resource is missing.</summary>
    public AudioClip? audioClip;

    /// <summary>The clip's own volume, 0 to 1.</summary>
    public float volume = 1f;

    /// <summary>Match time (ms) before which a non-looping play on an audio object is refused; −1 after a reset.</summary>
    public int disableUntil;

    /// <summary>The repeat block a play sets: the clip length in ms, clamped to 1 to 200.</summary>
    public int disableDuration;

    /// <summary>1 only for the menu theme.</summary>
    public int isMusic;

    public Sound(AudioClip? clip, float volume = 1f, int isMusic = 0)
    {
        audioClip = clip;
        this.volume = volume;
        this.isMusic = isMusic;
        var ms = Math.Clamp((clip?.Length ?? 0f) * 1000f, 1f, MaxDisableDuration);
        disableDuration = (int)MathF.Round(ms, MidpointRounding.ToEven);
    }

    public override string ToString() => audioClip?.Name ?? "(no clip)";
}
