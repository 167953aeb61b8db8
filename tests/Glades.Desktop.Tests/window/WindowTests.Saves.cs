using System.Text;
using Xunit;

namespace Glades.Desktop.Tests.Window;

// A saved game across two runs of the program, with the real pointer and keys: a match played a
// little, saved with the quick-save key and from the pause menu (the "saved" notice shown each time),
// the program quit; then the program again on the same folder, the save loaded from the main menu's
// load menu, and the match played on. Screenshots: artifacts/screenshots/save-*.png; the steps and
// both runs' logs: artifacts/logs/save.log.
public partial class WindowTests
{
    /// <summary>The "saved" notice: the phrase of "other_saved" and "!".</summary>
    private const string SavedNotice = "已保存!";

    [Fact]
    public async Task AGameSavedFromThePauseMenuIsLoadedFromTheMainMenuAfterARestartAndPlaysOn()
    {
        using var fake = FakeInput.Open();
        if (fake == null)
        {
            DisplayRequirement.Missing("no X display with the test extension");
        }

        foreach (var old in Directory.GetFiles(GameProcess.ScreenshotFolder, "save-*.png"))
        {
            File.Delete(old);
        }

        var log = new WalkLog();
        var data = Directory.CreateTempSubdirectory("glades-save-");
        var runs = new List<(string Name, GameRun Run)>();
        try
        {
            runs.Add(("first run", await RunSaving(fake, log, data.FullName, "first run", startMatch: true, async p =>
            {
                await p.WaitForAsync(s => s.Has("ZoomPlusButton"), "the match in play");
                await Task.Delay(3000);
                await p.ShotAsync("01-playing");

                // The quick-save key saves at once and says so. The pointer rests away from the notice in the middle, so no
                // tooltip of what stands under it shares the place.
                await p.Input.MoveAsync(1000, 120);
                await Task.Delay(500);
                await p.TapAsync(FakeInput.KeyF5, s => s.Shows(SavedNotice), "the quick save's notice");
                await p.ShotAsync("02-quick-saved", 0);

                // The pause menu's save menu saves under the offered name, and the notice shows over the match again.
                await p.TapAsync(FakeInput.KeyEscape, s => s.Has("SaveGameButton"), "the pause menu");
                await p.PressPastGateAsync("SaveGameButton", s => s.Has("SaveButton"), "the save menu");
                await p.ShotAsync("03-save-menu");
                await p.PressAsync("SaveButton", s => !s.Has("SaveButton") && s.Shows(SavedNotice), "the save's notice");
                await p.ShotAsync("04-saved", 0);
                await Task.Delay(1500);
                await p.ShotAsync("05-notice-gone");
                Assert.False(p.Latest!.Shows(SavedNotice), "the notice goes after a moment");

                await p.TapAsync(FakeInput.KeyEscape, s => s.Has("QuitButton"), "the pause menu again");
                await p.PressAsync("QuitButton", s => s.Has("YesButton"), "the quit question");
                await p.ChooseAsync("YesButton", "");
                await p.WaitForExitAsync("quit through the question");
            })));

            var saves = Directory.GetFiles(Path.Combine(data.FullName, "Saves")).Select(f => Path.GetFileName(f)).Order().ToList();
            log.Note("the save folder holds " + string.Join(", ", saves));
            Assert.Equal(2, saves.Count);
            Assert.Contains("Quick-Save.sav", saves);

            runs.Add(("second run", await RunSaving(fake, log, data.FullName, "second run", startMatch: false, async p =>
            {
                var first = await p.WaitForAsync(s => s.Has("AgreeButton") || s.Has("CloseIntroVideoButton") || s.Has("NewGameButton"), "the first screen");
                if (first.Has("AgreeButton"))
                {
                    await p.PressAsync("AgreeButton", s => !s.Has("AgreeButton"), "the consent is given");
                }

                await p.WaitForAsync(s => s.Has("CloseIntroVideoButton") || s.Has("NewGameButton"), "the title sequence");
                if (p.Latest!.Has("CloseIntroVideoButton"))
                {
                    await p.TapAsync(FakeInput.KeySpace, s => s.Has("NewGameButton"), "the main menu, the title skipped by a key");
                }

                await p.PressPastGateAsync("LoadGameButton", s => s.Has("Load"), "the load menu");
                await p.ShotAsync("06-load-menu");
                var named = saves.Single(n => n != "Quick-Save.sav");
                await p.PressAsync("Load", s => s.Has("ZoomPlusButton") && !s.Has("Load"), "the loaded match", label: named[..^4]);
                await p.ShotAsync("07-loaded");
                await Task.Delay(4000);
                await p.ShotAsync("08-played-on");
            })));
        }
        finally
        {
            var text = new StringBuilder().AppendLine("A saved game across two runs").Append(log);
            foreach (var (name, printed) in log.Outputs)
            {
                text.AppendLine().AppendLine("--- " + name).Append(printed());
            }

            var logs = Directory.CreateDirectory(Path.Combine(GameProcess.RepositoryRoot, "artifacts", "logs")).FullName;
            File.WriteAllText(Path.Combine(logs, "save.log"), text.ToString());
            data.Delete(recursive: true);
        }

        var (_, saving) = runs[0];
        Assert.True(saving.ExitCode == 0 && !saving.TimedOut, "first run: " + saving);
        Assert.True(CountOf(saving.Output, "Successfully saved") >= 2, "both ways of saving saved");
        var (_, loading) = runs[1];
        Assert.True(!loading.TimedOut, "second run: " + loading);
        Assert.Contains("Successfully loaded", loading.Output);
        foreach (var (name, run) in runs)
        {
            Assert.DoesNotContain("ERROR", run.Output);
            Assert.DoesNotContain("Refused the saved game", run.Output);
            foreach (var screen in ScreenSeen.All(run.Output).Where(s => !s.IsAdvert))
            {
                Assert.Empty(screen.Problems.Where(p => !p.Contains("'CloseIntroVideoButton'", StringComparison.Ordinal)).Select(p => $"{name}, screen {screen.Number}: {p}"));
            }
        }
    }

    private static int CountOf(string text, string part) => (text.Length - text.Replace(part, "", StringComparison.Ordinal).Length) / part.Length;

    /// <summary>Runs the program on the data folder with its screens reported, a match started at once or the menus first.</summary>
    private static Task<GameRun> RunSaving(FakeInput fake, WalkLog log, string data, string name, bool startMatch, Func<ProgramDriver, Task> walk)
    {
        log.Note(name + ": the program starts");
        return GameProcess.RunPlayingAsync(
            new Dictionary<string, string?>
            {
                ["GLADES_WINDOW_SIZE"] = "1280x720",
                ["GLADES_SCREEN_REPORT"] = "1",
                [GameProcess.StartMatchVariable] = startMatch ? "1" : null,
            },
            TimeSpan.FromMinutes(5),
            "Screen 1 shown",
            async (process, output) =>
            {
                log.Outputs[name] = output;
                await walk(new ProgramDriver(fake, output, name, log, process, "save"));
                if (!process.HasExited)
                {
                    await Signal(process, "TERM");
                }
            },
            data);
    }
}
