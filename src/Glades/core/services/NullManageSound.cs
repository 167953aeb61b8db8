/*
 * Answers each sound call without playing anything, so a match can run with no audio. The calls
 * that hand back an audio object give null, whatever sound, list or volume they get.
 */
namespace Glades.Core;

/// <summary>No sound manager: an empty table, and every play plays nothing.</summary>
internal sealed class NullManageSound : IManageSound
{
    /// <summary>
    /// One table per instance, kept as long as it lives. Its single sounds are null but its lists
    /// are empty, not null, until something fills them.
    /// </summary>
    public SoundTable table { get; } = new();

    public void DestroyAllAudioSources()
    {
    }

    public void ResetSounds()
    {
    }

    public void StopInGameMusic()
    {
    }

    public void DestroyMainTheme()
    {
    }

    public void SetMainThemeVolume(float volume)
    {
    }

    public void SetMusicVolume(float volume)
    {
    }

    public void PlayLevelEndSound(bool won)
    {
    }

    public void PlayMainThemeIfNotPlaying()
    {
    }

    public void PlaySound(Sound? sound, float volume, int isMusic)
    {
    }

    public IAudioObject? PlaySoundOnScreen(Sound? sound, float volume, int loop, int isMusic) => null;

    public IAudioObject? PlaySoundOnScreenRandom(IReadOnlyList<Sound>? soundList, int loop, float volumeOverWrite, int isMusic) => null;

    public IAudioObject? PlaySoundInWorld(Sound? sound, V2Int posV2, float volume, int loop) => null;

    public IAudioObject? PlaySoundInWorldRandom(IReadOnlyList<Sound>? soundList, V2Int posV2, int loop) => null;

    public IAudioObject? PlayOnOwnSource(IAudioObject? replacing, Sound sound, V2Int posV2, float volume) => null;

    /// <summary>
    /// The answer is 0 even for a count of 0, so it does not prove that an entry exists.
    /// </summary>
    public int PickIndex(int count) => 0;
}
