using Glades.Core;
using Glades.Platform;
using Glades.Platform.Audio;

namespace Glades.Interface;

/// <summary>
/// A short-lived audio object: it plays one sound once or in a loop and, unless it loops, destroys
/// itself after the clip's length plus a second of match steps. A play refused by the sound's
/// repeat block leaves it silent for its first second.
/// </summary>
public abstract class AudioObject : Component, IAudioObject
{
    public const string AudioObjectTag = "AudioSourceGameObject";

    public General? general;
    public ManageSound? manageSound;
    public AudioSource? audioSource;

    /// <summary>Seconds left to live.</summary>
    public float duration = 1f;

    public float volume = 1f;
    public int loop;

    public bool IsPlaying => audioSource != null && audioSource.IsPlaying;

    protected abstract bool IsWorldSound { get; }

    public void SetVolume(float newVolume)
    {
        if (audioSource != null)
        {
            audioSource.Volume = newVolume;
        }
    }

    public void DestroyObject() => GameObject.Destroy();

    /// <summary>Plays the sound at the volume (0 to 1) unless the repeat block holds it back.</summary>
    public void PlaySound(Sound? sound, float tvolume, int tloop)
    {
        if (IsWorldSound && general != null && general.soundSetting == 0)
        {
            return;
        }

        if (sound == null)
        {
            Log.Warning("PlaySound: clip null");
            return;
        }

        loop = tloop;
        if (tloop == 0 && (general?.levelDuration ?? 0) < sound.disableUntil)
        {
            return;
        }

        StartUnblocked(sound, tvolume, tloop);
    }

    /// <summary>Plays the sound without looking at its repeat block, and renews the block.</summary>
    public void StartUnblocked(Sound sound, float tvolume, int tloop)
    {
        loop = tloop;
        var now = general?.levelDuration ?? 0;
        if (audioSource != null)
        {
            audioSource.clip = sound.audioClip;
            audioSource.Volume = tvolume;
            audioSource.loop = tloop > 0;
            audioSource.Play();
        }

        duration = (sound.audioClip?.Length ?? 0f) + 1f;
        sound.disableUntil = unchecked(now + sound.disableDuration);
    }

    /// <summary>Stops the clip and lets go of the audio source; the object lives on until it expires or is destroyed.</summary>
    public void RemoveAudio()
    {
        audioSource?.Stop();
        audioSource = null;
    }

    protected override void OnCreated()
    {
        var manager = Scene.FindWithTag(ManageSound.ManagerTag);
        manageSound = manager?.GetComponent<ManageSound>();
        general = manager?.GetComponent<General>();
        audioSource = GetComponent<AudioSource>();
    }

    protected override void OnFrame()
    {
        if (loop > 0)
        {
            return;
        }

        duration -= (general?.dTime ?? 0) / 1000f;
        if (duration <= 0f)
        {
            GameObject.Destroy();
        }
    }
}

/// <summary>A sound without a position (jingles, music, interface sounds of things and badges).</summary>
public sealed class ScreenAudioSource : AudioObject
{
    protected override bool IsWorldSound => false;
}

/// <summary>A sound standing at a point of the world.</summary>
public sealed class WorldAudioSource : AudioObject
{
    protected override bool IsWorldSound => true;
}
