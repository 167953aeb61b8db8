/*
 * Checks when ManageSound starts songs in a match, which songs may open it, and what keeps the
 * music silent. Tests build a SoundRig over a fake folder of songs with a chosen length, step it
 * frame by frame through Starts(), and compare frame numbers. A frame is 17 ms, so each expected
 * number is the first frame at which a wait has fully passed.
 */
using Glades.Core;
using Glades.Interface;
using Xunit;

namespace Glades.Tests.Interface.Sounds;

public class MusicRotationTests
{
    /// <summary>
    /// The song length decides which rule governs the next start: a short song leaves it to the
    /// wait, a long one to the song's end.
    /// </summary>
    private static SoundRig SixSongs(int songMs)
    {
        var folder = new FakeSoundFolder();
        for (var i = 0; i < 6; i++)
        {
            folder.Add($"sound/music/song_{i}", songMs);
        }

        return new SoundRig(folder);
    }

    /// <summary>The frames (counted from 1) in which songs started, with the song.</summary>
    private static List<(int Frame, string Song)> Starts(SoundRig rig, int frames)
    {
        var starts = new List<(int, string)>();
        for (var f = 1; f <= frames; f++)
        {
            foreach (var clip in rig.Frames())
            {
                starts.Add((f, clip));
            }
        }

        return starts;
    }

    [Fact]
    public void SongsFollowAtTheirWaitsAndOnlyTheOpeningOptionsPlayInTheFirstTenSeconds()
    {
        var rig = SixSongs(1000);
        var starts = Starts(rig, 2400);

        // 17 ms a frame: the first song after 100 ms (frame 6); a 1 s song has ended long before the
        // 3000 ms wait (177 frames) is over.
        Assert.Equal([6, 183, 360, 537, 714], starts.Take(5).Select(s => s.Frame));
        var opening = new[] { "sound/music/song_2", "sound/music/song_4", "sound/music/song_5" };
        // Frame 1 counts as time 0, hence the frame less one: the start at frame 537 lies at 536 *
        // 17 = 9112 ms and must still be an opening option.
        Assert.All(starts.Where(s => (s.Frame - 1) * 17 < ManageSound.FirstSongWindow), s => Assert.Contains(s.Song, opening));
        var later = starts.Where(s => (s.Frame - 1) * 17 >= ManageSound.FirstSongWindow).Select(s => s.Song).ToHashSet();
        // One song from outside the opening options is enough to show that the restriction ends
        // with the window.
        Assert.Contains(later, s => !opening.Contains(s));
    }

    /// <summary>
    /// With 1 s songs the second start comes at frame 183; here the first song is still playing
    /// then, so the start moves to frame 307.
    /// </summary>
    [Fact]
    public void ALongSongIsLetToEndBeforeTheNextStarts()
    {
        // A 5 s song heard from the frame after its start for 300 frames; the next starts in the frame after.
        var rig = SixSongs(5000);
        var starts = Starts(rig, 700);
        Assert.Equal([6, 307, 608], starts.Select(s => s.Frame));
    }

    [Fact]
    public void AStopSilencesTheSongAndTheNextComesTwoSecondsLater()
    {
        var rig = SixSongs(60000);
        Assert.Single(Starts(rig, 10));
        rig.sound.StopInGameMusic();
        // Starts() counts from 1 again on each call, so the frame below is relative to the stop:
        // 118 * 17 = 2006 ms is the first time past 2000. The 60 s song cannot have ended by
        // itself.
        var starts = Starts(rig, 200);
        Assert.Single(rig.output.stopped);
        Assert.Equal(118, starts.Single().Frame);
    }

    /// <summary>
    /// Each case sets one blocking condition and leaves the others open. The 300 frames would
    /// otherwise hold two starts, at frames 6 and 183.
    /// </summary>
    [Theory]
    [InlineData(1, 0, -999, 600)] // in the menus
    [InlineData(0, 1, -999, 600)] // after a victory or a quit
    [InlineData(0, 0, 4000, 600)] // while a victory counts down
    [InlineData(0, 0, -999, 0)] // music off
    public void TheRotationIsIdle(int isInMainMenu, int levelFinishResult, int certainVictoryDelay, int musicSetting)
    {
        var rig = SixSongs(1000);
        rig.general.isInMainMenu = isInMainMenu;
        rig.general.levelFinishResult = levelFinishResult;
        rig.general.certainVictoryDelay = certainVictoryDelay;
        rig.general.musicSetting = musicSetting;
        Assert.Empty(Starts(rig, 300));
    }

    /// <summary>
    /// The setting is in thousandths, so 250 gives 0.25. One more frame brings it to the voice that
    /// is already playing, without a new start.
    /// </summary>
    [Fact]
    public void TheSongsVolumeFollowsTheMusicOptionAtOnce()
    {
        var rig = SixSongs(60000);
        Starts(rig, 10);
        var voice = rig.output.started.Single().Voice;
        rig.general.SetMusic(250, 0);
        rig.Frames();
        Assert.Equal(0.25f, rig.output.volumes[voice], 4);
    }

    /// <summary>
    /// Indexes 2, 4 and 5 count only where the list reaches them: three songs leave just 2. If none
    /// exists, as with one or two songs, the whole list is used, and an empty list gives no
    /// options.
    /// </summary>
    [Theory]
    [InlineData(0, new int[0])]
    [InlineData(1, new[] { 0 })]
    [InlineData(2, new[] { 0, 1 })]
    [InlineData(3, new[] { 2 })]
    [InlineData(5, new[] { 2, 4 })]
    [InlineData(6, new[] { 2, 4, 5 })]
    [InlineData(9, new[] { 2, 4, 5 })]
    public void TheOpeningOptionsAreSongs2And4And5OrWhatAShortFolderHas(int songs, int[] expected)
    {
        var list = Enumerable.Range(0, songs).Select(_ => new Sound(null)).ToList();
        var options = ManageSound.FirstSongOptions(list);
        Assert.Equal(expected, options.Select(o => list.IndexOf(o)));
    }

    /// <summary>
    /// Neither song has an opening index, so music by frame 10 depends on the fallback to the whole
    /// list.
    /// </summary>
    [Fact]
    public void AMatchWithFewerSongsStillOpensWithMusic()
    {
        var rig = new SoundRig(new FakeSoundFolder().Add("sound/music/a", 1000).Add("sound/music/b", 1000));
        Assert.Single(Starts(rig, 10));
    }
}
