namespace Glades.Core;

/// <summary>What the match controller asks of the sound manager.</summary>
public interface IManageSound
{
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
}
