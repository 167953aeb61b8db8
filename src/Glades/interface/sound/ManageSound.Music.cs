using Glades.Platform;

namespace Glades.Interface;

public sealed partial class ManageSound
{
    /// <summary>Songs that start before this much match time (ms) come from the first-song options.</summary>
    public const int FirstSongWindow = 10000;

    /// <summary>The wait after a song starts before the next may, and after a stop.</summary>
    public const int WaitAfterSongStart = 3000;
    public const int WaitAfterStop = 2000;

    public void PlayMainThemeIfNotPlaying()
    {
        if (general == null)
        {
            Log.Warning("General null");
            return;
        }

        if (MusicSetting <= 0 || LoadSounds <= 0 || Exists(mainThemeAudioSource))
        {
            return;
        }

        mainThemeAudioSource = PlayOnScreen(table.mainTheme, table.mainTheme?.volume ?? 1f, 1, 1);
    }

    public void DestroyMainTheme()
    {
        if (Exists(mainThemeAudioSource))
        {
            mainThemeAudioSource!.DestroyObject();
        }

        mainThemeAudioSource = null;
    }

    public void SetMainThemeVolume(float volume)
    {
        if (Exists(mainThemeAudioSource))
        {
            mainThemeAudioSource!.SetVolume(volume);
        }
    }

    public void SetMusicVolume(float volume)
    {
        if (Exists(musicAudioSource))
        {
            musicAudioSource!.SetVolume(volume);
        }
    }

    public void StopInGameMusic()
    {
        if (Exists(musicAudioSource))
        {
            musicAudioSource!.RemoveAudio();
        }

        countDownToPlayNextMusic = WaitAfterStop;
    }

    /// <summary>
    /// The in-game music, once per frame: idle in the menus, after a victory or a quit and while a
    /// victory counts down; otherwise the next song starts once the wait is over and no song plays.
    /// </summary>
    public void UpdateMusicRotation()
    {
        var g = general;
        if (g == null || g.isInMainMenu > 0 || g.levelFinishResult > 0 || g.certainVictoryDelay != -999)
        {
            return;
        }

        countDownToPlayNextMusic = unchecked(countDownToPlayNextMusic - g.dTime);
        if (countDownToPlayNextMusic > 0 || MusicSetting <= 0 || (Exists(musicAudioSource) && musicAudioSource!.IsPlaying))
        {
            return;
        }

        var songs = g.levelDuration < FirstSongWindow ? table.musicFirstSongOptions : table.music;
        musicAudioSource = PlayOnScreenRandom(songs, 0, -1f, 1);
        countDownToPlayNextMusic = WaitAfterSongStart;
    }
}
