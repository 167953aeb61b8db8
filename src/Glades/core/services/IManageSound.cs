namespace Glades.Core;

/// <summary>
/// The sound manager as the rest of the game reaches it: the sound table and the play operations.
/// Volumes are scaled by the controller's sound and music settings; a volume of −1 means the
/// sound's own volume. Nothing here changes the match: variants are chosen from a cosmetic source.
/// </summary>
public interface IManageSound
{
    /// <summary>Every loaded sound and sound list; empty lists before the import.</summary>
    SoundTable table { get; }

    void DestroyAllAudioSources();

    /// <summary>Clears the repeat block of every loaded sound.</summary>
    void ResetSounds();

    void StopInGameMusic();

    /// <summary>Destroys the menu theme's audio object when there is one.</summary>
    void DestroyMainTheme();

    /// <summary>Sets the menu theme's volume when it plays.</summary>
    void SetMainThemeVolume(float volume);

    /// <summary>Sets the current in-game song's volume when one plays.</summary>
    void SetMusicVolume(float volume);

    /// <summary>Plays the victory (true) or defeat (false) sound on screen at its own volume.</summary>
    void PlayLevelEndSound(bool won);

    /// <summary>Starts the looping menu theme when music is on, sounds are loaded and no theme plays.</summary>
    void PlayMainThemeIfNotPlaying();

    /// <summary>An interface sound on the one shared source, replacing what it played; no repeat block.</summary>
    void PlaySound(Sound? sound, float volume, int isMusic);

    IAudioObject? PlaySoundOnScreen(Sound? sound, float volume, int loop, int isMusic);

    IAudioObject? PlaySoundOnScreenRandom(IReadOnlyList<Sound>? soundList, int loop, float volumeOverWrite, int isMusic);

    IAudioObject? PlaySoundInWorld(Sound? sound, V2Int posV2, float volume, int loop);

    IAudioObject? PlaySoundInWorldRandom(IReadOnlyList<Sound>? soundList, V2Int posV2, int loop);

    /// <summary>
    /// Plays a sound on a thing's own source at a world point, replacing what <paramref name="replacing"/>
    /// played; the caller has applied the repeat block. Returns the source to keep for the next play.
    /// </summary>
    IAudioObject? PlayOnOwnSource(IAudioObject? replacing, Sound sound, V2Int posV2, float volume);

    /// <summary>A cosmetic index from 0 to count − 1 (0 for an empty list).</summary>
    int PickIndex(int count);
}
