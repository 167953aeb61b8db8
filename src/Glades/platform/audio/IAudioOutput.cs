namespace Glades.Platform.Audio;

/// <summary>
/// The sound device as the game sees it: voices named by an id the game chooses, started, re-levelled
/// and stopped. The game hands its queued requests over once per frame, after the frame's callbacks.
/// Volumes are 0 to 1; a voice that was never started or has ended ignores later calls.
/// </summary>
public interface IAudioOutput
{
    void Start(int voice, AudioClip clip, float volume, bool loop);

    void SetVolume(int voice, float volume);

    void Stop(int voice);
}

/// <summary>No sound device: every request is dropped.</summary>
public sealed class SilentAudioOutput : IAudioOutput
{
    public void Start(int voice, AudioClip clip, float volume, bool loop)
    {
    }

    public void SetVolume(int voice, float volume)
    {
    }

    public void Stop(int voice)
    {
    }
}
