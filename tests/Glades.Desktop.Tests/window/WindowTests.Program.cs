using System.Globalization;
using System.Text;
using Xunit;

namespace Glades.Desktop.Tests.Window;

// The whole program as a person meets it, with the real pointer and keyboard only and an empty data
// folder at first: the title sequence and the main menu, a monster hunt set up and started, a little
// play, a save from the pause menu and a quit through its question; then the program again on the
// same folder: the title skipped by a key, the settings' language list, the treasury, the save loaded
// from the main menu, and the pause menu's way out. Where to press is read from the screens the
// program reports (GLADES_SCREEN_REPORT=1). Screenshots: artifacts/screenshots/program-*.png; the
// steps, the figures, the frame rate of each screen and both runs' logs: artifacts/logs/program.log.
public partial class WindowTests
{
    [Fact]
    public async Task APersonMeetsTheWholeProgramWithThePointerAndKeys()
    {
        using var fake = FakeInput.Open();
        if (fake == null)
        {
            DisplayRequirement.Missing("no X display with the test extension");
        }

        foreach (var old in Directory.GetFiles(GameProcess.ScreenshotFolder, "program-*.png"))
        {
            File.Delete(old);
        }

        var log = new WalkLog();
        var data = Directory.CreateTempSubdirectory("glades-program-");
        var runs = new List<(string Name, GameRun Run)>();
        var figures = new StringBuilder();
        try
        {
            var first = await RunProgram(fake, log, data.FullName, "first run", async (p, started) =>
            {
                var opening = await p.WaitForAsync(s => s.Number >= 1, "the first screen");
                if (opening.Has("AgreeButton"))
                {
                    await p.ShotAsync("01-consent");
                    opening = await p.PressAsync("AgreeButton", s => !s.Has("AgreeButton"), "the consent is given");
                }
                else
                {
                    log.Note("first run: no consent panel on the first screen (the advert configuration's consent switch is off)");
                }

                await p.WaitForAsync(s => s.Has("CloseIntroVideoButton"), "the title sequence");
                await p.ShotAsync("02-title");

                // The title sequence ends by itself: how long a person waits for the main menu when pressing nothing.
                await p.WaitForAsync(IsMainMenu, "the main menu");
                figures.AppendLine(string.Create(CultureInfo.InvariantCulture, $"start-up to the main menu, nothing pressed: {(DateTime.UtcNow - started).TotalSeconds:0.0} s wall time"));
                await p.ShotAsync("03-main-menu");

                await p.PressAsync("NewGameButton", s => s.Has("NextButton"), "the race menu");
                await p.ShotAsync("04-races");
                await p.PressAsync("NextButton", s => s.Has("NextButton") && !s.Has("RaceButtonPref"), "the game-mode menu");
                await p.ChooseAsync("GameModeButtonPref", "怪物狩猎");
                await p.ShotAsync("05-game-modes");
                await p.PressAsync("NextButton", s => s.Has("StartButton"), "the monster-hunt menu");
                await p.ShotAsync("06-hunts");
                await p.PressAsync("StartButton", s => !s.Has("StartButton") && !s.Has("NextButton"), "the match-start panel");
                await p.ShotAsync("07-match-start");

                // A click starts play; a box dragged over the middle of the start circle selects what stands there, and a right press sends it.
                await p.PressAsync("IntroText", s => !s.Has("IntroText"), "the match in play");
                await Task.Delay(2500);
                await p.ShotAsync("08-playing");
                await Drag(p.Input, (440, 200), (840, 520));
                await Task.Delay(500);
                await p.ShotAsync("09-selected");
                await p.Input.MoveAsync(760, 300);
                await p.Input.ClickAsync(3);
                await Task.Delay(3000);
                await p.ShotAsync("10-ordered");

                // Escape opens the pause menu; its save menu saves under the offered name.
                await p.TapAsync(FakeInput.KeyEscape, s => s.Has("SaveGameButton"), "the pause menu");
                await p.ShotAsync("11-pause");
                // Saving opens for the run once its rewarded video has been watched to its end.
                await p.PressPastGateAsync("SaveGameButton", s => s.Has("SaveButton"), "the save menu");

                await p.ShotAsync("12-save");
                await p.PressAsync("SaveButton", s => !s.Has("SaveButton"), "the game saved");
                await p.ShotAsync("13-saved");

                // The pause menu's quit asks first; yes ends the program.
                await p.TapAsync(FakeInput.KeyEscape, s => s.Has("QuitButton"), "the pause menu again");
                await p.PressAsync("QuitButton", s => s.Has("YesButton") && s.Has("NoButton"), "the quit question");
                await p.ShotAsync("14-quit-question");
                await p.ChooseAsync("YesButton", "");
                await p.WaitForExitAsync("quit through the question");
            });
            runs.Add(("first run", first));

            var second = await RunProgram(fake, log, data.FullName, "second run", async (p, started) =>
            {
                // The consent given is remembered; a key skips the title sequence.
                await p.WaitForAsync(s => s.Has("CloseIntroVideoButton") || IsMainMenu(s), "the title sequence");
                if (p.Latest!.Has("CloseIntroVideoButton"))
                {
                    await p.TapAsync(FakeInput.KeySpace, IsMainMenu, "the main menu, the title skipped by a key");
                }

                figures.AppendLine(string.Create(CultureInfo.InvariantCulture, $"start-up to the main menu, the title skipped by a key: {(DateTime.UtcNow - started).TotalSeconds:0.0} s wall time"));
                await p.ShotAsync("15-main-menu-again");

                // The settings' language list offers the one packaged language; choosing it comes back to the settings, in Chinese.
                await p.PressAsync("SettingsButton", s => s.Has("LanguageButton"), "the settings");
                await p.ShotAsync("16-settings");
                await p.PressAsync("LanguageButton", s => s.Has("LocalizationOptionPref"), "the language list");
                await p.ShotAsync("17-languages");
                await p.PressAsync("LocalizationOptionPref", s => s.Has("LanguageButton") && s.Shows("设置"), "the settings after the language was chosen", label: "简体中文");
                await p.PressAsync("BackButton", IsMainMenu, "the main menu from the settings");

                // The treasury room from the main menu; its help opens on the first visit.
                await p.PressAsync("TreasuryButton", s => !s.Has("NewGameButton"), "the treasury");
                await p.ShotAsync("18-treasury");
                if (p.Latest!.Has("HelpCloseButton"))
                {
                    await p.PressAsync("HelpCloseButton", s => !s.Has("HelpCloseButton"), "the treasury without its help");
                    await p.ShotAsync("19-treasury-heap");
                }

                await p.PressAsync("ContinueButton", IsMainMenu, "the main menu from the treasury");

                // The save of the first run, loaded from the main menu.
                await p.PressPastGateAsync("LoadGameButton", s => s.Has("Load"), "the load menu");

                await p.ShotAsync("20-load");
                await p.PressAsync("Load", s => s.Has("ZoomPlusButton") && !s.Has("Load"), "the loaded match", label: "怪物狩猎");
                await Task.Delay(2500);
                await p.ShotAsync("21-loaded");

                // The pause menu leaves the match for the end screen where it offers that, and otherwise quits through its question.
                var pause = await p.TapAsync(FakeInput.KeyEscape, s => s.Has("QuitButton"), "the pause menu of the loaded match");
                await p.ShotAsync("22-pause");
                if (pause.Has("AbandonButton"))
                {
                    await p.PressAsync("AbandonButton", s => s.Has("YesButton") && !s.Has("QuitButton"), "the question before abandoning");
                    await p.ShotAsync("23-abandon-question");
                    await p.PressAsync("YesButton", s => s.Has("ContinueButton") && !s.Has("YesButton"), "the end screen");
                    await p.ShotAsync("24-end-screen");

                    // The score counts up; then the end screen leads on, to the race choice or the main menu.
                    await Task.Delay(4000);
                    await p.ShotAsync("25-end-screen-counted");
                    var after = await p.PressAsync("ContinueButton", s => IsMainMenu(s) || s.Has("RaceButtonPref"), "the screen after the end screen");
                    if (!IsMainMenu(after))
                    {
                        await p.ShotAsync("26-races-after-match");
                        await p.PressAsync("BackButton", IsMainMenu, "the main menu from the race choice");
                    }

                    await p.ShotAsync("27-main-menu-after-match");
                }
                else
                {
                    log.Note("second run: the pause menu offers no way to abandon the match; it quits through its question");
                    await p.PressAsync("QuitButton", s => s.Has("YesButton"), "the quit question");
                    await p.ShotAsync("28-quit-question");
                    await p.ChooseAsync("YesButton", "");
                    await p.WaitForExitAsync("quit through the question");
                }
            });
            runs.Add(("second run", second));
        }
        finally
        {
            var text = new StringBuilder();
            text.AppendLine("Walk of the whole program: " + log.Elapsed.TotalSeconds.ToString("0.0", CultureInfo.InvariantCulture) + " s wall time");
            text.Append(figures);
            text.AppendLine().AppendLine("Steps:").Append(log);
            text.AppendLine().AppendLine("Frame rate per screenshot (frames drawn per wall second while the screen stood):");
            foreach (var shot in log.Shots)
            {
                var output = log.Outputs.TryGetValue(shot.Run, out var printed) ? printed() : "";
                text.AppendLine(ScreenSeen.RateOf(output, shot.Screen) is var (fps, stood)
                    ? string.Create(CultureInfo.InvariantCulture, $"  program-{shot.Name}.png ({shot.Run}, screen {shot.Screen}): {fps:0.0} fps over {stood:0.0} s")
                    : $"  program-{shot.Name}.png ({shot.Run}, screen {shot.Screen}): no rate logged");
            }

            foreach (var (name, printed) in log.Outputs)
            {
                var run = runs.FirstOrDefault(r => r.Name == name).Run;
                text.AppendLine().AppendLine($"--- {name}: {(run != null ? $"exit {run.ExitCode}" : "stopped by a failed step")}").Append(printed());
            }

            var logs = Directory.CreateDirectory(Path.Combine(GameProcess.RepositoryRoot, "artifacts", "logs")).FullName;
            File.WriteAllText(Path.Combine(logs, "program.log"), text.ToString());
            data.Delete(recursive: true);
        }

        Assert.Equal(["first run", "second run"], runs.Select(r => r.Name));
        foreach (var (name, run) in runs)
        {
            Assert.True(run.ExitCode == 0 && !run.TimedOut, name + ": " + run);
            Assert.DoesNotContain("ERROR", run.Output);

            // Every screen a person met lies on the window, with no text over another or out of its box
            // (an advert is a panel over the screen, and the title's skip button an invisible cover of it),
            // and says everything in Chinese but the names of the link buttons' sites and of the language.
            foreach (var screen in ScreenSeen.All(run.Output).Where(s => !s.IsAdvert))
            {
                Assert.Empty(screen.Problems.Where(p => !p.Contains("'CloseIntroVideoButton'", StringComparison.Ordinal)).Select(p => $"{name}, screen {screen.Number}: {p}"));
                Assert.Empty(screen.Texts.SelectMany(LatinWords).Where(w => !WordsNotTranslated.Contains(w)).Select(w => $"{name}, screen {screen.Number}: {w}"));
            }
        }

        foreach (var shot in log.Shots)
        {
            Assert.True(File.Exists(Path.Combine(GameProcess.ScreenshotFolder, $"program-{shot.Name}.png")), shot.Name);
        }
    }

    /// <summary>The main menu: its new-game and treasury buttons (the end screen has a new-game button too).</summary>
    private static bool IsMainMenu(ScreenSeen s) => s.Has("NewGameButton") && s.Has("TreasuryButton");

    /// <summary>Names that stay as they are in the Chinese interface: the link buttons' sites, the language's own name, a key's name.</summary>
    private static readonly HashSet<string> WordsNotTranslated = ["Facebook", "Twitter", "Discord", "Simplified", "Chinese", "Esc"];

    /// <summary>The words of three or more Latin letters in a text, outside its colour tags.</summary>
    private static IEnumerable<string> LatinWords(string text) =>
        System.Text.RegularExpressions.Regex.Matches(System.Text.RegularExpressions.Regex.Replace(text, "<[^>]*>", ""), "[A-Za-z]{3,}").Select(m => m.Value);

    /// <summary>Runs the program on the data folder with its screens reported, and the walk on it.</summary>
    private static Task<GameRun> RunProgram(FakeInput fake, WalkLog log, string data, string name, Func<ProgramDriver, DateTime, Task> walk)
    {
        var started = DateTime.UtcNow;
        log.Note(name + ": the program starts");
        return GameProcess.RunPlayingAsync(
            new Dictionary<string, string?>
            {
                ["GLADES_WINDOW_SIZE"] = "1280x720",
                ["GLADES_SCREEN_REPORT"] = "1",
                [GameProcess.StartMatchVariable] = null,
            },
            TimeSpan.FromMinutes(6),
            "Screen 1 shown",
            async (process, output) =>
            {
                log.Outputs[name] = output;
                await walk(new ProgramDriver(fake, output, name, log, process), started);
                if (!process.HasExited)
                {
                    await Signal(process, "TERM");
                }
            },
            data);
    }
}
