using Xunit;

namespace Glades.Desktop.Tests.Window;

/// <summary>
/// Uses a running program as a person does: it reads the screens the program reports
/// (GLADES_SCREEN_REPORT=1, <see cref="ScreenSeen"/>) to find where a button stands, and acts only
/// with real pointer and key events through <see cref="FakeInput"/>. It keeps a screenshot of each
/// screen it names (artifacts/screenshots/&lt;shots&gt;-&lt;name&gt;.png) and a line per step for the log.
/// </summary>
internal sealed class ProgramDriver(FakeInput fake, Func<string> output, string run, WalkLog log, System.Diagnostics.Process process, string shots = "program")
{
    /// <summary>How long one screen may take to follow a press: a match's start on a loaded machine is the slowest.</summary>
    public static readonly TimeSpan ScreenLimit = TimeSpan.FromSeconds(90);

    private static readonly TimeSpan PressAgainAfter = TimeSpan.FromSeconds(6);

    private static readonly TimeSpan AdvertPatience = TimeSpan.FromSeconds(12);

    private int seen;

    public FakeInput Input => fake;

    public ScreenSeen? Latest => ScreenSeen.All(output()).LastOrDefault();

    private void Note(string line) => log.Note(run + ": " + line);

    /// <summary>
    /// Waits for a screen reported after the last one this driver used that <paramref name="holds"/> (the
    /// latest one when it already holds). A simulated advert over the screen (模拟广告) never holds: a
    /// person waits for it to end (the simulated ones count down from 5 s), and only one that stands
    /// longer than <see cref="AdvertPatience"/> is closed with its own button.
    /// </summary>
    public async Task<ScreenSeen> WaitForAsync(Func<ScreenSeen, bool> holds, string what, Func<Task>? nudge = null, TimeSpan? limit = null)
    {
        ScreenSeen? found = null;
        var advertSince = DateTime.MaxValue;
        await Printed.UntilAsync(
            output,
            text =>
            {
                var screens = ScreenSeen.All(text);
                found = screens.LastOrDefault(s => s.Number >= seen && !s.IsAdvert && holds(s));
                if (found == null && screens.LastOrDefault() is { IsAdvert: true } advert)
                {
                    advertSince = advertSince == DateTime.MaxValue ? DateTime.UtcNow : advertSince;
                    if (DateTime.UtcNow - advertSince > AdvertPatience && advert.Find("Close") != null)
                    {
                        advertSince = DateTime.UtcNow;
                        _ = CloseAdvertAsync(advert);
                    }
                }
                else
                {
                    advertSince = DateTime.MaxValue;
                }

                return found != null;
            },
            what,
            nudge == null ? null : async () =>
            {
                // A press or key meant for the screen under an advert waits until the advert is gone.
                if (Latest is { IsAdvert: false })
                {
                    await nudge();
                }
            },
            PressAgainAfter,
            limit ?? ScreenLimit);
        seen = found!.Number;
        Note($"screen {found.Number}: {what}");
        return found;
    }

    private async Task CloseAdvertAsync(ScreenSeen advert)
    {
        var close = advert.Find("Close")!;
        Note($"screen {advert.Number}: a simulated advert stands too long; its close button at {close.Centre} is pressed");
        await fake.MoveAsync(close.Centre.X, close.Centre.Y);
        await fake.ClickAsync(1);
    }

    /// <summary>Presses the widget of that name on the latest screen with the pointer and waits for the screen that follows to hold.</summary>
    public async Task<ScreenSeen> PressAsync(string widget, Func<ScreenSeen, bool> then, string what, string? label = null)
    {
        var screen = await WaitForAsync(s => s.Find(widget, label) != null, $"{widget} can be pressed");
        var target = screen.Find(widget, label)!;
        Note($"press {widget} \"{target.Label}\" at {target.Centre}");
        // Pressed again only while the same button still stands in the same place: the press was not seen.
        async Task Press()
        {
            if (Latest is not { IsAdvert: false } latest || latest.Find(widget, label) is not { } still || still.Centre != target.Centre)
            {
                return;
            }

            await fake.MoveAsync(target.Centre.X, target.Centre.Y);
            await fake.ClickAsync(1);
        }

        await Press();
        seen = screen.Number + 1;
        return await WaitForAsync(then, what, Press);
    }

    /// <summary>Brings this program's window to the front with the keyboard, as a click on it does under a window manager.</summary>
    public async Task FocusAsync()
    {
        Assert.True(fake.FocusWindowOf(process.Id), run + ": no window of process " + process.Id);
        Note("its window is brought to the front");
        await Task.Delay(500);
    }

    /// <summary>Waits for the program to end by itself.</summary>
    public async Task WaitForExitAsync(string what)
    {
        using var limit = new CancellationTokenSource(TimeSpan.FromSeconds(30));
        await process.WaitForExitAsync(limit.Token);
        Note($"the program ended: {what}");
    }

    /// <summary>Presses the widget of that name on the latest screen once, for a press that may leave the screen as it was (an option already chosen).</summary>
    public async Task ChooseAsync(string widget, string label)
    {
        var screen = await WaitForAsync(s => s.Find(widget, label) != null, $"{widget} \"{label}\" can be pressed");
        var target = screen.Find(widget, label)!;
        Note($"choose {widget} \"{target.Label}\" at {target.Centre}");
        await fake.MoveAsync(target.Centre.X, target.Centre.Y);
        await fake.ClickAsync(1);
        await Task.Delay(300);
    }

    /// <summary>Taps a key and waits for the screen that follows to hold.</summary>
    public async Task<ScreenSeen> TapAsync(int key, Func<ScreenSeen, bool> then, string what, int holdMs = 80)
    {
        var before = Latest?.Number ?? 0;
        Note($"key 0x{key:x}");
        await fake.TapBrieflyAsync(key, holdMs);
        seen = before + 1;
        // A first key may only end something else (Escape clears a selection before it opens the pause menu).
        return await WaitForAsync(then, what, () => fake.TapBrieflyAsync(key, holdMs));
    }

    /// <summary>
    /// Presses a button that a rewarded-video gate may stand in front of (the load and save menus): when
    /// the gate shows, its video is watched to its end and the button is pressed again.
    /// </summary>
    public async Task<ScreenSeen> PressPastGateAsync(string widget, Func<ScreenSeen, bool> then, string what)
    {
        var screen = await PressAsync(widget, s => then(s) || s.Has(Glades.Menus.GatePanels.WatchButton), what + " or its gate");
        if (!screen.Has(Glades.Menus.GatePanels.WatchButton))
        {
            return screen;
        }

        await WatchAsync(Glades.Menus.GatePanels.WatchButton, "the gate before " + what + " opened by a watched video");
        return await PressAsync(widget, then, what);
    }

    /// <summary>
    /// Watches the rewarded video a gate asks for to its end: presses the gate's watch button (again
    /// while no video comes, since a first press may only load one), lets the video run out and waits
    /// for the screen without the gate.
    /// </summary>
    public async Task<ScreenSeen> WatchAsync(string watchButton, string what)
    {
        var screen = await WaitForAsync(s => s.Find(watchButton) != null, $"{watchButton} can be pressed");
        var target = screen.Find(watchButton)!;
        Note($"press {watchButton} \"{target.Label}\" at {target.Centre} and watch the video to its end");
        async Task Press()
        {
            if (Latest is { IsAdvert: false } latest && latest.Find(watchButton) is { } still && still.Centre == target.Centre)
            {
                await fake.MoveAsync(target.Centre.X, target.Centre.Y);
                await fake.ClickAsync(1);
            }
        }

        await Press();
        ScreenSeen? found = null;
        await Printed.UntilAsync(
            output,
            text =>
            {
                found = ScreenSeen.All(text).LastOrDefault(s => s.Number > screen.Number && !s.IsAdvert && s.Find(watchButton) == null);
                return found != null;
            },
            what,
            Press,
            PressAgainAfter,
            ScreenLimit);
        seen = found!.Number;
        Note($"screen {found.Number}: {what}");
        return found;
    }

    /// <summary>Saves the screen as &lt;shots&gt;-&lt;name&gt;.png once the last reported screen, not an advert, has been drawn a moment.</summary>
    public async Task ShotAsync(string name, int delayMs = 400)
    {
        // What a person looks at is the screen, not an advert over it: a shot waits for the advert to end.
        await Printed.UntilAsync(output, text => ScreenSeen.All(text).LastOrDefault() is not { IsAdvert: true }, "an advert to end", limit: TimeSpan.FromSeconds(30));
        await Task.Delay(delayMs);
        var path = Path.Combine(GameProcess.ScreenshotFolder, shots + "-" + name + ".png");
        fake.SaveScreen(path);
        var latest = Latest;
        log.Shots.Add(new WalkShot(name, run, latest?.Number ?? 0));
        Note($"screenshot {shots}-{name}.png of screen {latest?.Number}");
    }
}

/// <summary>A screenshot of the walk: its name, the run of the program and the screen it showed.</summary>
internal sealed record WalkShot(string Name, string Run, int Screen);

/// <summary>What a walk did and saw, one line each with the wall time since it began, and its screenshots.</summary>
internal sealed class WalkLog
{
    private readonly DateTime began = DateTime.UtcNow;
    private readonly System.Text.StringBuilder lines = new();

    public List<WalkShot> Shots { get; } = [];

    /// <summary>What each run of the program has printed so far, by the run's name.</summary>
    public Dictionary<string, Func<string>> Outputs { get; } = [];

    public TimeSpan Elapsed => DateTime.UtcNow - began;

    public void Note(string line)
    {
        lock (lines)
        {
            lines.AppendLine(string.Create(System.Globalization.CultureInfo.InvariantCulture, $"[{Elapsed.TotalSeconds,7:0.0} s] {line}"));
        }
    }

    public override string ToString()
    {
        lock (lines)
        {
            return lines.ToString();
        }
    }
}
