using Glades.Platform.Audio;

namespace Glades.Tests.Interface.Sounds;

/// <summary>A sound device that writes down what it is asked to play and which voices still sound.</summary>
internal sealed class RecordingAudioOutput : IAudioOutput
{
    public readonly List<(int Voice, string Clip, float Volume, bool Loop)> started = [];
    public readonly List<int> stopped = [];
    public readonly Dictionary<int, float> volumes = [];

    public void Start(int voice, AudioClip clip, float volume, bool loop)
    {
        started.Add((voice, clip.Name, volume, loop));
        volumes[voice] = volume;
    }

    public void SetVolume(int voice, float volume) => volumes[voice] = volume;

    public void Stop(int voice) => stopped.Add(voice);

    /// <summary>Looping voices started and not stopped.</summary>
    public List<(int Voice, string Clip, float Volume, bool Loop)> SoundingLoops() =>
        started.FindAll(s => s.Loop && !stopped.Contains(s.Voice));
}
