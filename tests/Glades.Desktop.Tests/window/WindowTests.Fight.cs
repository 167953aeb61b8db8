/*
 * Runs the game process on a seeded match with a staged fight, saves one frame as a picture, then
 * replays the match without a window inside the test. The picture's middle is checked for the
 * water colour, and the digest the process logged is compared with the one from the headless game.
 * Seed, date and staging frame must be the same on both sides, or the digests can't be expected to
 * agree.
 */
using System.Globalization;
using System.Text.RegularExpressions;
using Glades.Platform;
using Xunit;

namespace Glades.Desktop.Tests.Window;

// A staged fight in the window: land and water circles, archers and melee, a splash, a corpse and a level-up.
public partial class WindowTests
{
    [Theory]
    [InlineData("fight-start", 78, false)]
    [InlineData("fight-melee", 240, false)]
    [InlineData("fight-water", 240, true)]
    public async Task AStagedFightIsDrawnAndEndsInTheHeadlessRunsMatchState(string name, int frame, bool onWater)
    {
        // The old picture is deleted first, so the one loaded below can only come from this run.
        var shot = Path.Combine(GameProcess.ScreenshotFolder, name + ".png");
        File.Delete(shot);
        var run = await GameProcess.RunAsync(new Dictionary<string, string?>
        {
            ["GLADES_MATCH_SEED"] = "77",
            ["GLADES_DATE"] = "2026-06-15",
            ["GLADES_STAGED_FIGHT"] = "60",
            ["GLADES_STAGED_FIGHT_WATER"] = onWater ? "1" : "0",
            ["GLADES_SCREENSHOT"] = shot,
            ["GLADES_SCREENSHOT_FRAME"] = frame.ToString(CultureInfo.InvariantCulture),
            ["GLADES_EXIT_AFTER_FRAMES"] = (frame + 1).ToString(CultureInfo.InvariantCulture),
        });

        Assert.True(run.ExitCode == 0 && !run.TimedOut, run.ToString());
        Assert.Matches(@"Staged fight: \d+ things, water circle \d+, 1 corpses\.", run.Output);
        Assert.DoesNotContain("ERROR", run.Output);
        Assert.DoesNotContain("has no pixels", run.Output);
        var p = Picture.Load(shot);
        Assert.Equal((1280, 720), (p.Width, p.Height));

        // The middle of the window shows the water circle's surface exactly when the camera was sent there.
        int water = 0, samples = 0;
        // The grid has 30 rows by 40 columns, so 1,200 samples: the water case needs more than 600
        // matches, the land cases fewer than 120.
        for (var y = 220; y < 520; y += 10)
        {
            for (var x = 440; x < 840; x += 10)
            {
                samples++;
                water += p.IsNear(x, y, (72, 134, 116), 30) ? 1 : 0;
            }
        }

        Assert.True(onWater ? water > samples / 2 : water < samples / 10, $"{water} of {samples} samples look like water");

        var m = FightDigestLine().Match(run.Output);
        Assert.True(m.Success, run.ToString());
        // Noon on the same day as GLADES_DATE, and staging after the same 60 frames as
        // GLADES_STAGED_FIGHT.
        var game = Headless(77, views: false, new FixedDateSource(new DateTime(2026, 6, 15, 12, 0, 0, DateTimeKind.Local)), stageFightAfterFrames: 60);
        // The frame count comes from the log, so both runs advance equally far.
        game.RunFrames(int.Parse(m.Groups["frames"].Value, CultureInfo.InvariantCulture));
        Assert.Equal(game.General.gameStepId.ToString(CultureInfo.InvariantCulture), m.Groups["step"].Value);
        Assert.Equal(game.Digest(), m.Groups["digest"].Value);
    }

    [GeneratedRegex(@"Match state digest after frame (?<frames>\d+): step (?<step>\d+), digest (?<digest>[0-9a-f]{16})\.")]
    private static partial Regex FightDigestLine();
}
