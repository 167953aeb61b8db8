/*
 * Checks the rules that ManageSound applies when a sound is requested: the repeat block, the sound
 * and music settings, the choice among variants, and the life of the audio objects. Each test
 * builds a SoundRig over a fake folder, whose clip lengths determine the blocks and lifetimes.
 * Requests go through the rig's sound manager, and what was heard is read from the started voices
 * after a frame. The block follows match time, which a test may set directly, while objects age
 * with the frames.
 */
using Glades.Core;
using Xunit;

namespace Glades.Tests.Interface.Sounds;

public class PlaybackRuleTests
{
    private static readonly V2Int Here = new(5000, 3000);

    /// <summary>
    /// The block lasts as long as the clip, but at least 1 ms and at most 200 ms, and ends exactly
    /// at its last millisecond. In the third case the start at 200 opens a new block until 400, so
    /// 350 is refused. In the last case the refused requests at 100 and 179 do not extend the
    /// block, and 180 plays.
    /// </summary>
    [Theory]
    [InlineData(10000, 3, new[] { 0, 0, 1 }, new[] { true, false, true })] // 0.3 ms: the block is at least 1 ms
    [InlineData(1000, 50, new[] { 0, 49, 50 }, new[] { true, false, true })] // as long as the clip
    [InlineData(1000, 1000, new[] { 0, 199, 200, 350 }, new[] { true, false, true, false })] // at most 200 ms
    [InlineData(1000, 80, new[] { 100, 100, 100, 179, 180 }, new[] { true, false, false, false, true })]
    public void ASoundCannotStartAgainWithinItsRepeatBlockOfMatchTime(int rate, int samples, int[] times, bool[] played)
    {
        var rig = new SoundRig(new FakeSoundFolder().AddSamples("sound/chop/a", rate, samples));
        var chop = rig.sound.table.chopSounds!;
        for (var i = 0; i < times.Length; i++)
        {
            rig.general.levelDuration = times[i];
            // A null volume means that the request started no voice.
            var started = rig.VolumeOfNextStart(() => rig.sound.PlaySoundInWorld(chop[0], Here, 1f, 0)) != null;
            Assert.True(played[i] == started, $"play {i} at {times[i]} ms");
        }
    }

    [Fact]
    public void ALoopIgnoresTheBlockAndAResetLiftsIt()
    {
        var rig = new SoundRig(new FakeSoundFolder().Add("sound/click", 100));
        var click = rig.sound.table.clickSound!;
        Assert.NotNull(rig.VolumeOfNextStart(() => rig.sound.PlaySoundOnScreen(click, 1f, 0, 0)));
        Assert.Null(rig.VolumeOfNextStart(() => rig.sound.PlaySoundOnScreen(click, 1f, 0, 0)));
        // The 1 asks for a loop, which plays although the same sound was refused one line earlier
        // at the same match time.
        Assert.NotNull(rig.VolumeOfNextStart(() => rig.sound.PlaySoundOnScreen(click, 1f, 1, 0)));

        // The match clock stands still (as in the menus): only a reset lets the sound play again.
        rig.sound.ResetSounds();
        Assert.Equal(-1, click.disableUntil);
        Assert.NotNull(rig.VolumeOfNextStart(() => rig.sound.PlaySoundOnScreen(click, 1f, 0, 0)));
    }

    /// <summary>
    /// Both clips last 40 ms; the click keeps that as its block, while the create sound is raised
    /// to 300.
    /// </summary>
    [Fact]
    public void TheCreateSoundBlocksForAtLeast300Ms()
    {
        var rig = new SoundRig(new FakeSoundFolder().Add("sound/create", 40).Add("sound/click", 40));
        Assert.Equal(300, rig.sound.table.createSound!.disableDuration);
        Assert.Equal(40, rig.sound.table.clickSound!.disableDuration);
    }

    /// <summary>
    /// The list has one entry, so both requests pick the same sound and the second falls into the
    /// block of the first. It still gets an object, which stays silent.
    /// </summary>
    [Fact]
    public void TwoRequestsInOneFrameMakeTwoObjectsOfWhichOnlyTheFirstPlaysAndTheSilentOneGoesAfterASecond()
    {
        var rig = new SoundRig(new FakeSoundFolder().Add("sound/heal/a", 500));
        var heal = rig.sound.table.heal!;
        rig.sound.PlaySoundInWorldRandom(heal, Here, 0);
        rig.sound.PlaySoundInWorldRandom(heal, Here, 0);
        Assert.Single(rig.Frames());
        Assert.Equal(2, rig.AudioObjectCount());

        // 17 ms steps: the silent one lives 1 s (59 steps), the playing one 0.5 s + 1 s (89 steps).
        rig.Frames(57);
        // One frame ran above, so this is step 58, at 986 ms. Step 59 passes 1000 ms and removes
        // the silent object; step 89, at 1513 ms, passes the 1500 ms of the playing one.
        Assert.Equal(2, rig.AudioObjectCount());
        rig.Frames(1);
        Assert.Equal(1, rig.AudioObjectCount());
        rig.Frames(30);
        Assert.Equal(0, rig.AudioObjectCount());
    }

    [Fact]
    public void ALoopingWorldSoundLivesUntilTheAudioObjectsAreDestroyed()
    {
        var rig = new SoundRig(new FakeSoundFolder().Add("sound/ambient_lake/a", 200));
        var ambience = rig.sound.PlaySoundInWorldRandom(rig.sound.table.ambientLake, Here, 1);
        // About 10 s pass, while a 200 ms clip that did not loop would lose its object after some
        // 1.2 s.
        rig.Frames(600);
        Assert.Equal(1, rig.AudioObjectCount());
        Assert.True(ambience!.IsPlaying);

        rig.sound.DestroyAllAudioSources();
        // The removal and the stop of the voice are checked only after one more frame.
        rig.Frames();
        Assert.Equal(0, rig.AudioObjectCount());
        Assert.Contains(rig.output.started[0].Voice, rig.output.stopped);
    }

    /// <summary>
    /// Names the ways to play that the theory compares. The AsMusic entries pass the music flag for
    /// an ordinary sound, and Theme also sets a flag on the Sound itself.
    /// </summary>
    public enum Call
    {
        Interface,
        InterfaceAsMusic,
        Screen,
        ScreenAsMusic,
        Theme,
        World,
    }

    // The clip's own volume is 0.5 ("select" is loaded at 0.4, so these use a list entry's copy at 0.5).
    [Theory]
    [InlineData(Call.Interface, 500, 600, 0.25f)]
    [InlineData(Call.Interface, 0, 600, null)]
    [InlineData(Call.InterfaceAsMusic, 0, 600, 0.5f)]
    [InlineData(Call.InterfaceAsMusic, 500, 0, null)]
    [InlineData(Call.Screen, 500, 600, 0.25f)]
    [InlineData(Call.Screen, 0, 600, null)]
    [InlineData(Call.ScreenAsMusic, 0, 600, 0.3f)]
    [InlineData(Call.Theme, 500, 600, 0.3f)]
    [InlineData(Call.Theme, 500, 0, null)]
    [InlineData(Call.World, 500, 600, 0.25f)]
    [InlineData(Call.World, 0, 600, null)]
    [InlineData(Call.World, 1000, 0, 0.5f)]
    public void TheSoundAndMusicSettingsGateAndScaleEachWayOfPlaying(Call call, int soundSetting, int musicSetting, float? expected)
    {
        var rig = new SoundRig(new FakeSoundFolder().Add("sound/cash/a", 100));
        rig.general.soundSetting = soundSetting;
        rig.general.musicSetting = musicSetting;
        // Reuses the loaded clip in a new Sound, so its own volume is exactly 0.5; the -1 passed
        // as volume below selects it.
        var s = new Sound(rig.sound.table.cash![0].audioClip, 0.5f, call == Call.Theme ? 1 : 0);
        Action play = call switch
        {
            Call.Interface => () => rig.sound.PlaySound(s, -1f, 0),
            Call.InterfaceAsMusic => () => rig.sound.PlaySound(s, -1f, 1),
            Call.Screen => () => rig.sound.PlaySoundOnScreen(s, -1f, 0, 0),
            Call.ScreenAsMusic or Call.Theme => () => rig.sound.PlaySoundOnScreen(s, -1f, 0, 1),
            _ => () => rig.sound.PlaySoundInWorld(s, Here, -1f, 0),
        };
        var volume = rig.VolumeOfNextStart(play);
        if (expected == null)
        {
            Assert.Null(volume);
        }
        else
        {
            Assert.Equal(expected.Value, volume!.Value, 4);
        }
    }

    [Fact]
    public void EveryVariantOfAListGetsPlayedAndAListOfOneAlwaysPlaysItsEntry()
    {
        var rig = new SoundRig(new FakeSoundFolder().Add("sound/bush/a", 20).Add("sound/bush/b", 20).Add("sound/bush/c", 20).Add("sound/cash/only", 20));
        var heard = new HashSet<string>();
        for (var i = 0; i < 90; i++)
        {
            // The clips block for 20 ms, longer than a 17 ms frame, so without this reset a round
            // could meet a block left by the one before.
            rig.sound.ResetSounds();
            rig.sound.PlaySoundInWorldRandom(rig.sound.table.bushHarvestSounds, Here, 0);
            rig.sound.PlaySoundOnScreenRandom(rig.sound.table.cash, 0, -1f, 0);
            heard.UnionWith(rig.Frames());
        }

        Assert.Equal(["sound/bush/a", "sound/bush/b", "sound/bush/c", "sound/cash/only"], heard.Order(StringComparer.Ordinal));
        // No chop folder was added, so there is nothing to choose from; this and an empty list
        // both give null instead of throwing.
        Assert.Null(rig.sound.PlaySoundInWorldRandom(rig.sound.table.chopSounds, Here, 0));
        Assert.Null(rig.sound.PlaySoundInWorldRandom([], Here, 0));
    }

    [Fact]
    public void TheThemeStartsOnceAndStopsWhenDestroyed()
    {
        var rig = new SoundRig(new FakeSoundFolder().Add("sound/main_theme", 3000));
        rig.general.isInMainMenu = 1;
        rig.sound.PlayMainThemeIfNotPlaying();
        // The second request comes before any frame has run and must not add a second voice.
        rig.sound.PlayMainThemeIfNotPlaying();
        var started = rig.Frames();
        Assert.Equal(["sound/main_theme"], started);
        Assert.True(rig.output.started[0].Loop);
        // The theme's own volume of 0.7 is scaled by the music setting in thousandths.
        Assert.Equal(0.7f * rig.general.musicSetting / 1000f, rig.output.started[0].Volume, 4);

        // Setting the music to 0 stops the running theme at the next frame, and a later request
        // stays silent while the setting is 0.
        rig.general.SetMusic(0, 0);
        rig.Frames();
        Assert.Contains(rig.output.started[0].Voice, rig.output.stopped);
        rig.sound.PlayMainThemeIfNotPlaying();
        Assert.Empty(rig.Frames());
    }
}
