namespace Glades.Core;

/// <summary>A short-lived screen or world audio object as its owner (a circle's ambience, a song) holds it.</summary>
public interface IAudioObject
{
    /// <summary>True while its clip is still playing.</summary>
    bool IsPlaying { get; }

    /// <summary>Sets the playing clip's volume (0 to 1).</summary>
    void SetVolume(float volume);

    /// <summary>Destroys the audio object, silencing it.</summary>
    void DestroyObject();
}
