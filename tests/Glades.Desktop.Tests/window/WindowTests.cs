/*
 * Each test starts the real program as a separate process, steers it through environment variables
 * and judges it by exit code, printed output, files and screenshot pixels. The tests cover
 * drawing, window sizes, missing display or sound, quitting, signals, input, and screenshot
 * failures. The Assert helpers at the end measure the text in the first test's picture, and Signal
 * sends a Unix signal to a running game. Screenshot tests delete the old picture before the run
 * and load the new one only after checking how the run ended.
 */
using Xunit;

namespace Glades.Desktop.Tests.Window;

/// <summary>
/// Runs the program in a window (under the Xvfb that test.sh starts) and checks its screenshots.
/// World point (x, y) lands at pixel (640 + 72x, 360 − 72y) in a 1280 × 720 window with the default camera.
/// </summary>
public partial class WindowTests
{
    /// <summary>
    /// The colour expected where the scene draws nothing; the checks compare it with a small
    /// tolerance.
    /// </summary>
    private static readonly (int R, int G, int B) Background = (26, 31, 26);

    [Fact]
    public async Task DrawsGeneratedSpriteChineseTextAndDrawingOrder()
    {
        var shot = Path.Combine(GameProcess.ScreenshotFolder, "sprite-text.png");
        // Without this, a picture left by an earlier run could satisfy the checks. File.Delete
        // accepts a file that does not exist.
        File.Delete(shot);
        // The picture is taken at frame 10, after the scene has repainted its square in frame 6,
        // and the run ends two frames later.
        var run = await GameProcess.RunAsync(new Dictionary<string, string?>
        {
            ["GLADES_TEST_SCENE"] = "sprite-text",
            ["GLADES_SCREENSHOT"] = shot,
            ["GLADES_SCREENSHOT_FRAME"] = "10",
            ["GLADES_EXIT_AFTER_FRAMES"] = "12",
        });

        Assert.True(run.ExitCode == 0 && !run.TimedOut, run.ToString());
        Assert.DoesNotContain("ERROR", run.Output);
        var p = Picture.Load(shot);
        Assert.Equal((1280, 720), (p.Width, p.Height));

        // The disc: tinted fill at its centre, the dark outline near its rim, background outside it.
        Assert.True(p.IsNear(424, 288, (230, 64, 38)), $"disc centre {p[424, 288]}");
        // The disc's centre is world (-3, 1), pixel (640 - 216, 360 - 72). The outline is sampled
        // 88 pixels to its right, and 100 pixels is already outside.
        Assert.True(p.IsNear(424 + 88, 288, (36, 6, 3), 14), $"disc outline {p[512, 288]}");
        Assert.True(p.IsNear(424 + 100, 288, Background, 6), $"outside the disc {p[524, 288]}");
        Assert.True(p.IsNear(100, 100, Background, 6), $"background {p[100, 100]}");

        // Sorting: higher order over lower in one layer; a later layer over both, whatever its order.
        Assert.True(p.IsNear(658, 270, (250, 240, 40)), $"order 5 over order 0 {p[658, 270]}");
        // The three samples are at world x 0.25, 0.75 and -0.25: where the two squares overlap,
        // where only the lower one lies, and where the front layer covers.
        Assert.True(p.IsNear(694, 270, (230, 40, 230)), $"order 0 alone {p[694, 270]}");
        Assert.True(p.IsNear(622, 234, (40, 230, 230)), $"front layer on top {p[622, 234]}");

        // The bar with its pivot on its left edge at x = 3, mirrored: it lies left of the pivot, green half nearest.
        Assert.True(p.IsNear(834, 265, (30, 200, 60)), $"mirrored green half {p[834, 265]}");
        // The pivot at x = 3 is pixel 640 + 216 = 856. The samples at 834 and 784 lie 22 and 72
        // pixels to its left, and the one at 878 lies 22 to its right.
        Assert.True(p.IsNear(784, 265, (40, 80, 230)), $"mirrored blue half {p[784, 265]}");
        Assert.True(p.IsNear(878, 265, Background, 6), $"right of the pivot {p[878, 265]}");

        // The square repainted in frame 6 shows its new pixels: a changed image is uploaded again.
        Assert.True(p.IsNear(856, 432, (20, 160, 120)), $"repainted square {p[856, 432]}");
        // No printed line may mention a cursor, in upper or lower case.
        Assert.DoesNotContain("cursor", run.Output, StringComparison.OrdinalIgnoreCase);
        // Exactly one line: the sprite that is too large is reported once, not again in each of
        // the twelve frames.
        Assert.Single(run.Output.Split('\n'), l => l.Contains("Sprite 'test/oversized' (40000x2) cannot be made a texture", StringComparison.Ordinal));

        AssertTitleText(p);
        AssertTaggedLabel(p);
        AssertLatinLabel(p);
    }

    /// <summary>
    /// The camera shows 10 world units from top to bottom at every size tested here: 720 / 72, 600
    /// / 60 and 576 / 57.6. Expected pixels for another window size follow from its height.
    /// </summary>
    [Fact]
    public async Task WindowSizeSettingAndPlaceholderScene()
    {
        var shot = Path.Combine(GameProcess.ScreenshotFolder, "placeholder-800x600.png");
        File.Delete(shot);
        var run = await GameProcess.RunAsync(new Dictionary<string, string?>
        {
            ["GLADES_TEST_SCENE"] = "placeholder",
            ["GLADES_WINDOW_SIZE"] = "800x600",
            ["GLADES_SCREENSHOT"] = shot,
            ["GLADES_SCREENSHOT_FRAME"] = "5",
            ["GLADES_EXIT_AFTER_FRAMES"] = "6",
        });

        Assert.True(run.ExitCode == 0 && !run.TimedOut, run.ToString());
        var p = Picture.Load(shot);
        Assert.Equal((800, 600), (p.Width, p.Height));

        // 60 pixels per unit: the disc at (0, 1) is centred on (400, 240).
        Assert.True(p.IsNear(400, 240, (230, 64, 38)), $"disc centre {p[400, 240]}");
        // Ninety pixels are 1.5 units at this scale, which is beyond the disc's rim.
        Assert.True(p.IsNear(400, 240 - 90, Background, 6), $"above the disc {p[400, 150]}");
    }

    [Fact]
    public async Task GameCanSwitchToFullScreen()
    {
        var shot = Path.Combine(GameProcess.ScreenshotFolder, "full-screen.png");
        File.Delete(shot);
        var run = await GameProcess.RunAsync(new Dictionary<string, string?>
        {
            ["GLADES_TEST_SCENE"] = "full-screen",
            ["GLADES_WINDOW_SIZE"] = "800x600",
            ["GLADES_SCREENSHOT"] = shot,
            ["GLADES_SCREENSHOT_FRAME"] = "10",
            ["GLADES_EXIT_AFTER_FRAMES"] = "11",
        });

        Assert.True(run.ExitCode == 0 && !run.TimedOut, run.ToString());
        // The expected size is that of the test's screen, so this check depends on the display
        // being 1280x720. The window starts smaller, which makes the change visible.
        Assert.Contains("Full screen on, 1280x720", run.Output);
        var p = Picture.Load(shot);
        Assert.Equal((1280, 720), (p.Width, p.Height));

        // The camera follows the new size: the disc at (0, 1) is at (640, 288) again.
        Assert.True(p.IsNear(640, 288, (230, 64, 38)), $"disc centre {p[640, 288]}");
    }

    [Fact]
    public async Task GameCanChangeTheWindowSize()
    {
        var shot = Path.Combine(GameProcess.ScreenshotFolder, "resolution-1024x576.png");
        File.Delete(shot);
        var run = await GameProcess.RunAsync(new Dictionary<string, string?>
        {
            ["GLADES_TEST_SCENE"] = "resolution",
            ["GLADES_SCREENSHOT"] = shot,
            ["GLADES_SCREENSHOT_FRAME"] = "10",
            ["GLADES_EXIT_AFTER_FRAMES"] = "11",
        });

        Assert.True(run.ExitCode == 0 && !run.TimedOut, run.ToString());
        // The scene also prints the sizes the screen offers, and the screen's own size has to be
        // among them.
        Assert.Contains("Screen offers: 1280x720", run.Output);
        var p = Picture.Load(shot);
        Assert.Equal((1024, 576), (p.Width, p.Height));

        // 57.6 pixels per unit: the disc at (0, 1) is centred on (512, 230).
        Assert.True(p.IsNear(512, 230, (230, 64, 38)), $"disc centre {p[512, 230]}");
    }

    /// <summary>
    /// Two ways to have no display: none named at all, and a display number on which no server is
    /// expected to listen.
    /// </summary>
    [Theory]
    [InlineData(null)]
    [InlineData(":4711")]
    public async Task WithoutDisplayExitsNonZeroWithPlainMessage(string? display)
    {
        var run = await GameProcess.RunAsync(new Dictionary<string, string?>
        {
            ["DISPLAY"] = display,
            ["WAYLAND_DISPLAY"] = null,
        },
        needsDisplay: false);

        Assert.False(run.TimedOut, run.ToString());
        Assert.NotEqual(0, run.ExitCode);
        // The message is looked for on standard error alone, while the checks below search the
        // output for signs of a crash: lines of a .NET stack trace begin with three blanks and
        // "at".
        Assert.Contains(Program.NoDisplayMessage, run.Stderr);
        Assert.DoesNotContain("Unhandled exception", run.Output);
        Assert.DoesNotContain("   at ", run.Output);
    }

    [Fact]
    public async Task WithoutSoundDeviceRunsSilentWithOneWarning()
    {
        // OpenAL Soft finds no driver of this name, so it has no device to open, whatever sound
        // hardware the machine has.
        var run = await GameProcess.RunAsync(new Dictionary<string, string?>
        {
            ["ALSOFT_DRIVERS"] = "no-such-driver",
            ["GLADES_EXIT_AFTER_FRAMES"] = "3",
        });

        Assert.True(run.ExitCode == 0 && !run.TimedOut, run.ToString());
        // Both phrases must stand in the same line, and only one line may have them; a warning
        // repeated per sound or per frame fails here.
        Assert.Single(run.Output.Split('\n'), l => l.Contains("WARN", StringComparison.Ordinal) && l.Contains("the game runs silent", StringComparison.Ordinal));
    }

    [Fact]
    public async Task TheSoundLibrarysOwnLinesStayOutOfTheTerminal()
    {
        // ALSA on a card that does not exist prints a screenful of "ALSA lib ..." lines unless silenced.
        var run = await GameProcess.RunAsync(new Dictionary<string, string?>
        {
            ["ALSOFT_DRIVERS"] = "alsa",
            ["ALSA_CARD"] = "glades-no-such-card",
            ["GLADES_EXIT_AFTER_FRAMES"] = "3",
        });

        Assert.True(run.ExitCode == 0 && !run.TimedOut, run.ToString());
        Assert.DoesNotContain("ALSA lib", run.Output);
        Assert.DoesNotContain("see console output", run.Output);
    }

    [Fact]
    public async Task QuitFromTheGameEndsCleanlyAndKeepsUnsavedPreferences()
    {
        var data = Directory.CreateTempSubdirectory("glades-window-prefs-");
        try
        {
            // No frame limit is set, so the scene has to end the game itself; the frame count
            // checked below shows when it did.
            var run = await GameProcess.RunAsync(new Dictionary<string, string?> { ["GLADES_TEST_SCENE"] = "quit" }, dataFolder: data.FullName);

            Assert.True(run.ExitCode == 0 && !run.TimedOut, run.ToString());
            Assert.Contains("Glades stopped after 3 frames.", run.Output);
            // Both the preference's name and its value are looked for, so an entry saved without
            // its value fails.
            var prefs = File.ReadAllText(Path.Combine(data.FullName, "prefs.json"));
            Assert.Contains("window_test_unsaved", prefs);
            Assert.Contains("kept", prefs);
        }
        finally
        {
            data.Delete(recursive: true);
        }
    }

    [Theory]
    [InlineData("TERM")]
    [InlineData("HUP")]
    public async Task ATerminationSignalSavesThePreferencesLikeAQuit(string signal)
    {
        var data = Directory.CreateTempSubdirectory("glades-window-signal-");
        try
        {
            // The signal is sent only after the game has printed this line, so the preference
            // exists in memory and the shutdown has something to save.
            var run = await GameProcess.RunWithProcessAsync(
                new Dictionary<string, string?> { ["GLADES_TEST_SCENE"] = "unsaved" },
                data.FullName,
                "Unsaved preference written.",
                process => Signal(process, signal));

            // Left to their default action, these signals would end the process with 143 for TERM
            // and 129 for HUP; zero shows that the game handled them.
            Assert.True(run.ExitCode == 0 && !run.TimedOut, run.ToString());
            Assert.Contains($"SIG{signal} received; quitting.", run.Output);
            Assert.Contains("Glades stopped after", run.Output);
            Assert.Contains("window_test_unsaved", File.ReadAllText(Path.Combine(data.FullName, "prefs.json")));
        }
        finally
        {
            data.Delete(recursive: true);
        }
    }

    [Fact]
    public async Task RealPointerAndKeyEventsReachTheGame()
    {
        using var fake = FakeInput.Open();
        if (fake == null)
        {
            DisplayRequirement.Missing("no X display with the test extension");
        }

        var run = await GameProcess.RunReadingAsync(
            new Dictionary<string, string?> { ["GLADES_TEST_SCENE"] = "input-echo", ["GLADES_EXIT_AFTER_FRAMES"] = "1200" },
            timeout: null,
            dataFolder: null,
            whenPrinted: "Input echo ready.",
            then: async output =>
            {
                // Each event is sent again until the game has echoed it: a press shorter than a slow frame is not seen.
                async Task Echoed(Func<Task> send, string line)
                {
                    await send();
                    await Printed.UntilAsync(output, o => o.Contains(line, StringComparison.Ordinal), line, send);
                }

                // Two moves make sure the pointer really changes position on its way to the
                // target, even if it already rested there.
                await fake.MoveAsync(640, 360);
                await fake.MoveAsync(712, 288);
                // A click is a press and a release. Waiting for the release means the press was
                // echoed before it, and the press is checked in the log afterwards.
                await Echoed(() => fake.ClickAsync(1), "Input: Primary up at screen (712, 432)");
                await Echoed(() => fake.ClickAsync(3), "Input: Secondary down at screen (712, 432)");
                await Echoed(() => fake.ClickAsync(4), "Input: scroll 1");
                await Echoed(() => fake.TapAsync(FakeInput.KeyA), "Input: key up A");
                await Echoed(() => fake.TapAsync(FakeInput.KeySpace), "Input: name 'space' down");
                await Echoed(() => fake.TapAsync(FakeInput.KeyF5), "Input: key down F5");
                // Escape ends this scene, so the line awaited here is the game's closing line and
                // not an echo.
                await Echoed(() => fake.TapAsync(FakeInput.KeyEscape), "Glades stopped after");
            });

        Assert.True(run.ExitCode == 0 && !run.TimedOut, run.ToString());
        var log = run.Output;

        // (712, 288) from the top-left is (712, 432) from the bottom-left: world (1, 1) through the default camera.
        Assert.True(log.Contains("Input: Primary down at screen (712, 432) world (1.00, 1.00)", StringComparison.Ordinal), log);
        Assert.True(log.Contains("Input: Primary up at screen (712, 432)", StringComparison.Ordinal), log);
        Assert.True(log.Contains("Input: Secondary down at screen (712, 432)", StringComparison.Ordinal), log);
        Assert.True(log.Contains("Input: scroll 1", StringComparison.Ordinal), log);
        Assert.True(log.Contains("Input: key down A", StringComparison.Ordinal), log);
        Assert.True(log.Contains("Input: key up A", StringComparison.Ordinal), log);
        // One tap of the space bar is expected in two forms: as a key and under its name.
        Assert.True(log.Contains("Input: key down Space", StringComparison.Ordinal), log);
        Assert.True(log.Contains("Input: name 'space' down", StringComparison.Ordinal), log);
        Assert.True(log.Contains("Input: key down F5", StringComparison.Ordinal), log);
        Assert.True(log.Contains("Input: key down Escape", StringComparison.Ordinal), log);
        // This would be the closing line if Escape had been missed and the frame limit had ended
        // the run.
        Assert.DoesNotContain("Glades stopped after 1200 frames", log);
    }

    [Fact]
    public async Task ScreenshotThatCannotBeWrittenIsReportedInTheExitCode()
    {
        // Nobody, not even root, can create a folder under /proc, so the write fails whichever
        // user runs the tests.
        var run = await GameProcess.RunAsync(new Dictionary<string, string?>
        {
            ["GLADES_SCREENSHOT"] = "/proc/no-such-folder/shot.png",
            ["GLADES_SCREENSHOT_FRAME"] = "2",
            ["GLADES_EXIT_AFTER_FRAMES"] = "3",
        });

        Assert.False(run.TimedOut, run.ToString());
        // The game still runs to its last frame; the failed picture shows only in the exit code
        // and the message.
        Assert.Equal(1, run.ExitCode);
        Assert.Contains("Screenshot could not be written to '/proc/no-such-folder/shot.png'", run.Output);
    }

    /// <summary>
    /// The screenshot path is a symbolic link, once to a device and once to an ordinary file name.
    /// The device must be refused with exit code 1; the file must be written through the link.
    /// </summary>
    [Theory]
    [InlineData("/dev/null", 1)]
    [InlineData("target.png", 0)]
    public async Task AScreenshotGoesThroughALinkAndNeverReplacesADevice(string linkTarget, int exitCode)
    {
        var folder = Directory.CreateTempSubdirectory("glades-window-shot-");
        try
        {
            var target = Path.IsPathRooted(linkTarget) ? linkTarget : Path.Combine(folder.FullName, linkTarget);
            var link = Path.Combine(folder.FullName, "shot.png");
            // In the second case the target does not exist yet, so the link dangles until the game
            // creates the file behind it.
            File.CreateSymbolicLink(link, target);
            var run = await GameProcess.RunAsync(new Dictionary<string, string?>
            {
                ["GLADES_TEST_SCENE"] = "placeholder",
                ["GLADES_SCREENSHOT"] = link,
                ["GLADES_SCREENSHOT_FRAME"] = "2",
                ["GLADES_EXIT_AFTER_FRAMES"] = "3",
            });

            Assert.False(run.TimedOut, run.ToString());
            Assert.Equal(exitCode, run.ExitCode);
            // LinkTarget is null for an ordinary file, so this fails if the game put its picture
            // in place of the link.
            Assert.Equal(target, new FileInfo(link).LinkTarget);
            if (exitCode == 0)
            {
                var picture = Picture.Load(target);
                Assert.Equal((1280, 720), (picture.Width, picture.Height));
            }
            else
            {
                Assert.Contains("not a regular file", run.Output);
            }

            // No hidden temporary file may remain beside the link, whether the picture was written
            // or refused.
            Assert.Empty(Directory.GetFiles(folder.FullName, ".*.tmp"));
        }
        finally
        {
            folder.Delete(recursive: true);
        }
    }

    [Fact]
    public async Task UnknownTestSceneIsRefusedWithTheKnownNames()
    {
        var run = await GameProcess.RunAsync(new Dictionary<string, string?> { ["GLADES_TEST_SCENE"] = "no-such-scene" });

        Assert.False(run.TimedOut, run.ToString());
        // Code 4 tells a refused scene name from a failed screenshot, which gives 1.
        Assert.Equal(4, run.ExitCode);
        // The names are compared as one string in this order: a scene inserted before the last
        // name breaks the check, one appended after it does not.
        Assert.Contains("Unknown test scene 'no-such-scene'; known: placeholder, sprite-text, full-screen, resolution, quit, input-echo, widgets, unsaved", run.Output);
    }

    /// <summary>
    /// The title "开始游戏" (yellow, 0.8 units high, centred on (640, 540)): its pixels form a block of
    /// plausible size around that point, away from the edges of the search area, and it is not four
    /// copies of one shape (which missing-glyph boxes would be).
    /// </summary>
    private static void AssertTitleText(Picture p)
    {
        // The search area is 400 by 140 pixels with the expected centre in its middle; the upper
        // bounds are exclusive.
        int x0 = 440, x1 = 840, y0 = 470, y1 = 610;
        // The starting values are outside any picture, so the first ink pixel sets all four
        // bounds. Without ink the count stays 0 and the first check fails before the bounds are
        // used.
        int minX = int.MaxValue, maxX = -1, minY = int.MaxValue, maxY = -1, count = 0;
        for (var y = y0; y < y1; y++)
        {
            for (var x = x0; x < x1; x++)
            {
                if (IsTitleInk(p[x, y]))
                {
                    count++;
                    (minX, maxX, minY, maxY) = (Math.Min(minX, x), Math.Max(maxX, x), Math.Min(minY, y), Math.Max(maxY, y));
                }
            }
        }

        Assert.True(count > 400, $"only {count} text pixels");
        // Both end pixels belong to the text, hence the 1: columns 530 to 749 make a width of 220.
        var (w, h) = (maxX - minX + 1, maxY - minY + 1);
        Assert.InRange(w, 160, 320);
        Assert.InRange(h, 30, 80);
        Assert.InRange((minX + maxX) / 2, 625, 655);
        Assert.InRange((minY + maxY) / 2, 525, 555);
        // Ink on the border of the area could mean that the text goes on outside it, and then the
        // measured size would be wrong.
        Assert.True(minX > x0 && maxX < x1 - 1 && minY > y0 && maxY < y1 - 1, "text touches the edge of its area");

        // Runs of columns with ink: four runs of equal weight would be four copies of one shape.
        var runs = new List<int>();
        var inRun = false;
        for (var x = minX; x <= maxX; x++)
        {
            var ink = 0;
            for (var y = minY; y <= maxY; y++)
            {
                ink += IsTitleInk(p[x, y]) ? 1 : 0;
            }

            // A column with ink after one without opens a new run. Column sums of 3, 5, 0, 4 give
            // the runs 8 and 4.
            if (ink > 0 && !inRun)
            {
                runs.Add(0);
            }

            // Updated only after the check above, which needs the state of the previous column,
            // and before the sum below, which needs that of this one.
            inRun = ink > 0;
            if (inRun)
            {
                runs[^1] += ink;
            }
        }

        // Alike means within a twentieth of the heaviest run: with 200 as the maximum, a minimum
        // of 190 is alike and 189 is not. Glyphs that touch or have gaps give another number of
        // runs, which already rules out four separate boxes.
        var alike = runs.Count == 4 && runs.Max() - runs.Min() <= runs.Max() / 20;
        Assert.False(alike, $"four identical glyph shapes: {string.Join(", ", runs)}");
    }

    /// <summary>
    /// "&lt;color=#40e0ff&gt;蓝&lt;/color&gt;色&lt;b&gt;粗&lt;/b&gt;" at (0, −4), 36 pixels high, centred on (640, 648):
    /// one cyan glyph and two in the label's light grey, and no tag drawn as text (which would make it far wider).
    /// </summary>
    private static void AssertTaggedLabel(Picture p)
    {
        int cyan = 0, grey = 0, minX = int.MaxValue, maxX = -1;
        // The area is far wider than three glyphs, so tags drawn as text would be found and would
        // widen the measured span.
        for (var y = 610; y < 690; y++)
        {
            for (var x = 300; x < 980; x++)
            {
                var c = p[x, y];
                // The red limits, below 120 and above 170, keep the two classes apart, so a pixel
                // is counted once at most. Edge pixels blended into the dark background may fall
                // in neither.
                var isCyan = c.R < 120 && c.G > 170 && c.B > 200;
                var isGrey = c.R > 170 && c.G > 170 && c.B > 170;
                cyan += isCyan ? 1 : 0;
                grey += isGrey ? 1 : 0;
                if (isCyan || isGrey)
                {
                    (minX, maxX) = (Math.Min(minX, x), Math.Max(maxX, x));
                }
            }
        }

        Assert.True(cyan > 40, $"only {cyan} cyan pixels");
        Assert.True(grey > 80, $"only {grey} grey pixels");
        // Three glyphs about 36 pixels wide make roughly 108, inside the range.
        Assert.InRange(maxX - minX + 1, 60, 130);
        Assert.InRange((minX + maxX) / 2, 620, 660);
    }

    /// <summary>
    /// "Glades 1.3.3" in white at (−6, 3.5), 36 pixels high, centred on (208, 108): the letters and
    /// digits come from the Latin font, so the line is drawn at its full width.
    /// </summary>
    private static void AssertLatinLabel(Picture p)
    {
        int ink = 0, minX = int.MaxValue, maxX = -1;
        // The rows and columns enclose the expected centre (208, 108) with room for a line up to
        // 340 pixels wide.
        for (var y = 80; y < 136; y++)
        {
            for (var x = 40; x < 380; x++)
            {
                var c = p[x, y];
                if (c.R > 200 && c.G > 200 && c.B > 200)
                {
                    ink++;
                    (minX, maxX) = (Math.Min(minX, x), Math.Max(maxX, x));
                }
            }
        }

        Assert.True(ink > 300, $"only {ink} pixels of Latin text");
        // The lower limit catches a line that lost part of its twelve characters, the upper one a
        // line drawn far too wide.
        Assert.InRange(maxX - minX + 1, 150, 300);
        // Allows 18 pixels to either side of the expected 208.
        Assert.InRange((minX + maxX) / 2, 190, 226);
    }

    /// <summary>
    /// Low blue is what separates yellow from white and grey: (230, 200, 60) counts, (255, 255,
    /// 255) does not.
    /// </summary>
    private static bool IsTitleInk((int R, int G, int B) c) => c.R > 170 && c.G > 140 && c.B < 130;

    /// <summary>
    /// Uses the kill command because Process.Kill on Unix sends SIGKILL, which a program cannot
    /// handle, so nothing would be saved. The name is given without its SIG prefix, as in "TERM".
    /// </summary>
    private static async Task Signal(System.Diagnostics.Process process, string signal)
    {
        using var kill = System.Diagnostics.Process.Start("kill", ["-" + signal, process.Id.ToString(System.Globalization.CultureInfo.InvariantCulture)]);
        // Waits for the kill command only; the game may still be shutting down when this returns.
        await kill.WaitForExitAsync();
    }
}
