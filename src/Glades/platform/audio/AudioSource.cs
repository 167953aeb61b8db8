namespace Glades.Platform.Audio;

/// <summary>
/// One voice on a scene object: a clip, a volume and looping. Playing, re-levelling and stopping go
/// to the scene's <see cref="AudioRequests"/>; whether it still plays is counted in frames of the
/// frame clock from the clip's length, so a run with and without a device sees the same answer.
/// </summary>
public sealed class AudioSource : Component
{
    private int voice;
    private float playedSeconds;
    private float volume = 1f;

    public AudioClip? clip;

    public bool loop;

    public bool IsPlaying { get; private set; }

    public float Volume
    {
        get => volume;
        set
        {
            volume = Math.Clamp(value, 0f, 1f);
            if (IsPlaying)
            {
                Services.AudioRequests.SetVolume(voice, volume);
            }
        }
    }

    /// <summary>Starts the clip from its beginning, replacing what this source played.</summary>
    public void Play()
    {
        StopVoice();
        if (clip == null || clip.SampleCount == 0)
        {
            return;
        }

        voice = Services.AudioRequests.NewVoice();
        playedSeconds = 0f;
        IsPlaying = true;
        Services.AudioRequests.Start(voice, clip, volume, loop);
    }

    public void Stop() => StopVoice();

    protected override void OnFrame()
    {
        if (!IsPlaying || loop || clip == null)
        {
            return;
        }

        playedSeconds += Clock.UnscaledDeltaTime;
        if (playedSeconds >= clip.Length)
        {
            IsPlaying = false;
        }
    }

    protected override void OnDisabled() => StopVoice();

    private void StopVoice()
    {
        if (voice != 0)
        {
            Services.AudioRequests.Stop(voice);
            voice = 0;
        }

        IsPlaying = false;
    }
}
