using System.Text.Json;
using Glades.Ads.Front;
using Glades.Platform;
using Glades.Platform.Ui;
using Xunit;

namespace Glades.Desktop.Tests.Window;

// The first start with an empty data folder opens on the consent gate: agreeing stores the consent and
// opens the title sequence and the start menu, where Escape asks whether to quit; refusing quits at
// once with exit code 0 and stores nothing. Its screenshots are artifacts/screenshots/ads-consent-*.png.
public partial class WindowTests
{
    /// <summary>The printed line of the consent panel shown.</summary>
    private const string ConsentAsked = "Consent gate: the privacy terms are asked";

    [Fact]
    public async Task TheFirstStartAsksForConsentAndAgreeingOpensTheTitleSequenceAndTheStartMenu()
    {
        using var fake = FakeInput.Open();
        if (fake == null)
        {
            DisplayRequirement.Missing("no X display with the test extension");
        }

        const int width = 1280, height = 720;
        var data = Directory.CreateTempSubdirectory("glades-consent-");
        try
        {
            var shots = ConsentShots(["panel", "policy", "title", "main", "quit"], width, height);
            var run = await GameProcess.RunPlayingAsync(
                ConsentStart(width, height),
                timeout: TimeSpan.FromMinutes(3),
                whenPrinted: ConsentAsked,
                then: async (process, output) =>
                {
                    await Task.Delay(1500);
                    fake.SaveScreen(shots["panel"]);

                    await ClickAt(fake, ConsentPoint(0.5f, FrontScene.PolicyBottom, FrontScene.PanelHeight, width, height));
                    await Task.Delay(1000);
                    fake.SaveScreen(shots["policy"]);
                    await ClickAt(fake, ConsentPoint(0.5f, FrontScene.AnswerBottom, FrontScene.PolicyWindowHeight, width, height));
                    await Task.Delay(500);

                    await AgreeToConsentAsync(fake, output, width, height);
                    await Task.Delay(1500);
                    fake.SaveScreen(shots["title"]);

                    await fake.TapAsync(FakeInput.KeySpace);
                    await Printed.UntilAsync(output, t => t.Contains("the start menu is shown", StringComparison.Ordinal), "the start menu");
                    await Task.Delay(800);
                    fake.SaveScreen(shots["main"]);

                    // On the start menu Escape is the back key with nothing to go back to: the exit dialog, here the quit question.
                    await fake.TapBrieflyAsync(FakeInput.KeyEscape, 80);
                    await Printed.UntilAsync(output, t => t.Contains("exit dialog, answered by the desktop's own", StringComparison.Ordinal), "the exit dialog");
                    await Task.Delay(800);
                    fake.SaveScreen(shots["quit"]);
                    await Signal(process, "TERM");
                },
                dataFolder: data.FullName);

            Assert.True(run.ExitCode == 0 && !run.TimedOut, run.ToString());
            Assert.DoesNotContain("ERROR", run.Output);
            Assert.Equal("Agreement", StoredPreferences(data.FullName).GetValueOrDefault("Privacy"));
            AssertPanelShown(shots["panel"], width, height);
            Assert.False(Same(shots["panel"], shots["policy"]), "the privacy-policy window did not open");
            Assert.False(Picture.Load(shots["title"]).IsNear(width / 2, height / 2, PanelColour(), 12), "the consent panel is still shown over the title sequence");
        }
        finally
        {
            data.Delete(recursive: true);
        }
    }

    [Fact]
    public async Task RefusingConsentQuitsAtOnceWithExitCodeZeroAndStoresNothing()
    {
        using var fake = FakeInput.Open();
        if (fake == null)
        {
            DisplayRequirement.Missing("no X display with the test extension");
        }

        const int width = 800, height = 600;
        var data = Directory.CreateTempSubdirectory("glades-consent-");
        try
        {
            // The window is smaller than the screen and stands in its middle; the program saves its own picture of it.
            var shots = ConsentShots(["panel"], width, height);
            var environment = ConsentStart(width, height);
            environment["GLADES_SCREENSHOT"] = shots["panel"];
            environment["GLADES_SCREENSHOT_FRAME"] = "60";
            var (screenWidth, screenHeight) = fake.ScreenSize;
            var refuse = ConsentPoint(FrontScene.RefuseAcross, FrontScene.AnswerBottom, FrontScene.PanelHeight, width, height);
            refuse = (refuse.X + ((screenWidth - width) / 2), refuse.Y + ((screenHeight - height) / 2));
            var run = await GameProcess.RunPlayingAsync(
                environment,
                timeout: TimeSpan.FromMinutes(2),
                whenPrinted: ConsentAsked,
                then: async (process, output) =>
                {
                    for (var i = 0; i < 200 && !File.Exists(shots["panel"]); i++)
                    {
                        await Task.Delay(100);
                    }

                    await Task.Delay(500);
                    for (var i = 0; i < 3 && !process.HasExited; i++)
                    {
                        await ClickAt(fake, refuse);
                        await Task.WhenAny(process.WaitForExitAsync(), Task.Delay(TimeSpan.FromSeconds(10)));
                    }
                },
                dataFolder: data.FullName);

            Assert.True(run.ExitCode == 0 && !run.TimedOut, run.ToString());
            Assert.Contains("Privacy terms refused; quitting", run.Output);
            Assert.DoesNotContain("Privacy terms agreed", run.Output);
            Assert.DoesNotContain("ERROR", run.Output);
            Assert.DoesNotContain("Analytics started", run.Output);
            Assert.Empty(StoredPreferences(data.FullName));
            Assert.All(
                Directory.EnumerateFiles(data.FullName, "*", SearchOption.AllDirectories).Select(Path.GetFileName),
                name => Assert.True(name is "prefs.json" or Glades.Host.HostLogSink.FileName, "stored after a refusal: " + name));
            AssertPanelShown(shots["panel"], width, height);
        }
        finally
        {
            data.Delete(recursive: true);
        }
    }

    /// <summary>Agrees on the consent panel of a first start and waits until the title sequence plays.</summary>
    private static async Task AgreeToConsentAsync(FakeInput fake, Func<string> output, int width, int height)
    {
        await ClickUntilLogged(fake, output, ConsentPoint(FrontScene.AgreeAcross, FrontScene.AnswerBottom, FrontScene.PanelHeight, width, height), "Privacy terms agreed");
        await Printed.UntilAsync(output, t => t.Contains("the title sequence plays", StringComparison.Ordinal), "the title sequence");
    }

    /// <summary>The program on its menus with the packaged configuration, whose switch asks for consent.</summary>
    private static Dictionary<string, string?> ConsentStart(int width, int height) => new()
    {
        ["GLADES_WINDOW_SIZE"] = $"{width}x{height}",
        [GameProcess.StartMatchVariable] = null,
    };

    private static Dictionary<string, string> ConsentShots(string[] stages, int width, int height)
    {
        var shots = stages.ToDictionary(s => s, s => Path.Combine(GameProcess.ScreenshotFolder, s == "panel" ? $"ads-consent-{width}x{height}.png" : $"ads-consent-{s}-{width}x{height}.png"));
        foreach (var shot in shots.Values)
        {
            File.Delete(shot);
        }

        return shots;
    }

    /// <summary>
    /// The centre of a button of the consent gate on a window of this size, top-left origin: it stands
    /// <paramref name="across"/> of the way over a centred window of <paramref name="windowHeight"/> canvas
    /// units, <paramref name="bottom"/> above that window's lower edge.
    /// </summary>
    private static (int X, int Y) ConsentPoint(float across, float bottom, float windowHeight, int width, int height)
    {
        var scene = new Scene(PlatformServices.CreateInMemory());
        var scale = UiBuild.ScreenCanvas(scene, "Probe", FrontScene.ReferenceWidth, FrontScene.ReferenceHeight, FrontScene.MatchWidthOrHeight).ScaleFor(width, height);
        var windowWidth = windowHeight == FrontScene.PanelHeight ? FrontScene.PanelWidth : FrontScene.PolicyWindowWidth;
        var x = (width / 2f) + ((across - 0.5f) * windowWidth * scale);
        var y = (height / 2f) + (((windowHeight / 2f) - bottom - (FrontScene.ButtonHeight / 2f)) * scale);
        return ((int)x, (int)y);
    }

    private static (int R, int G, int B) PanelColour() =>
        ((int)(UiStyle.Panel.R * 255), (int)(UiStyle.Panel.G * 255), (int)(UiStyle.Panel.B * 255));

    /// <summary>The consent panel stands in the middle of the window with the screen's dark background around it.</summary>
    private static void AssertPanelShown(string shot, int width, int height)
    {
        var picture = Picture.Load(shot);
        Assert.Equal((width, height), (picture.Width, picture.Height));
        Assert.True(picture.IsNear(width / 2, (height / 2) - 20, PanelColour(), 24), "no consent panel in " + shot);
    }

    private static bool Same(string a, string b) => File.ReadAllBytes(a).AsSpan().SequenceEqual(File.ReadAllBytes(b));

    /// <summary>The keys and values of the preference file in the data folder; none when there is no file.</summary>
    private static Dictionary<string, string> StoredPreferences(string dataFolder)
    {
        var path = Path.Combine(dataFolder, "prefs.json");
        if (!File.Exists(path))
        {
            return [];
        }

        using var document = JsonDocument.Parse(File.ReadAllText(path));
        return document.RootElement.TryGetProperty("values", out var values)
            ? values.EnumerateObject().ToDictionary(p => p.Name, p => p.Value.GetProperty("value").ToString())
            : [];
    }
}
