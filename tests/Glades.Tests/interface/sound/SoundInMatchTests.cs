/*
 * Runs headless matches with a recording device as the sound output and checks ambience, the
 * opening song and the sound settings. Each test goes through Run, which starts a match from a
 * fixed seed and returns the game with its recording. The tests then compare the recorded voices
 * with the game's state, in some cases after changing a setting and running one more frame.
 */
using Glades.App;
using Glades.Core;
using Glades.Interface;
using Glades.Tests.App;
using Xunit;

namespace Glades.Tests.Interface.Sounds;

public class SoundInMatchTests
{
    private static (HeadlessGame Game, RecordingAudioOutput Output) Run(int frames, Action<General>? before = null)
    {
        var services = GameRig.Services();
        var output = new RecordingAudioOutput();
        // The recorder is set before the game is created, so sounds started while the match loads
        // are recorded too.
        services.AudioRequests.Output = output;
        var game = HeadlessGame.Create(services, GameRig.Options(seed: 777, mapSize: 4));
        // A setting such as loadSounds = 0 has to be in place before the match starts, hence the
        // callback here.
        before?.Invoke(game.General);
        Assert.True(game.RunUntilMatchStarted());
        game.RunFrames(frames);
        return (game, output);
    }

    [Fact]
    public void AMatchPlaysTheAmbienceOfItsShownCirclesAndAnOpeningSong()
    {
        var (game, output) = Run(120);
        var circles = game.General.circles.FindAll(c => c.hasEverBeenDiscovered > 0);
        Assert.NotEmpty(circles);
        Assert.All(circles, c => Assert.NotNull(c.ambientAudioSource));
        Assert.Equal(circles.Count, output.SoundingLoops().Count(s => s.Clip.Contains("/ambient_", StringComparison.Ordinal)));

        var songs = output.started.FindAll(s => s.Clip.StartsWith(ManageSound.SoundFolder + "music/", StringComparison.Ordinal));
        var song = Assert.Single(songs);
        var table = game.General.services.manageSound.table;
        Assert.Contains(table.musicFirstSongOptions, o => o.audioClip!.Name == song.Clip);
        Assert.Equal(game.General.musicSetting / 1000f, song.Volume, 4);
    }

    [Fact]
    public void SwitchingSoundOffSilencesTheAmbienceAndOnBringsItBack()
    {
        var (game, output) = Run(30);
        var loops = output.SoundingLoops().Count;
        Assert.True(loops > 0);

        game.General.SetSound(0, 0);
        game.RunFrames(1);
        Assert.Empty(output.SoundingLoops());
        Assert.All(game.General.circles, c => Assert.Null(c.ambientAudioSource));

        // Switched on again, every circle of the map starts its ambience, at the new setting times the clip's volume.
        game.General.SetSound(300, 0);
        game.RunFrames(1);
        // SoundingLoops drops a voice number once it was stopped, so these loops count only when
        // they start on new voices.
        var back = output.SoundingLoops();
        Assert.Equal(game.General.circles.Count, back.Count);
        // A setting of 300 gives 300 / 1000 = 0.3; forest clips carry a volume of 0.8, which makes
        // 0.24.
        Assert.All(back, s => Assert.True(Math.Abs(s.Volume - (s.Clip.Contains("forest", StringComparison.Ordinal) ? 0.24f : 0.3f)) < 1e-4f, s.ToString()));
    }

    [Fact]
    public void SoundNeverChangesTheMatch()
    {
        // Both runs share the seed and frame count and differ only in loadSounds, so the digests
        // can be compared directly.
        var withSound = Run(400);
        var without = Run(400, g => g.loadSounds = 0);
        Assert.NotEmpty(withSound.Output.started);
        Assert.Empty(without.Output.started);
        Assert.Equal(without.Game.Digest(), withSound.Game.Digest());
    }
}
