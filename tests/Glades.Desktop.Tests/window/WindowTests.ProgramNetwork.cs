using Glades.Menus;
using Xunit;

namespace Glades.Desktop.Tests.Window;

// A network match as two people meet it on one machine, with the real pointer and keyboard only: two
// programs under one display reach the network menu through the start menu (the testers' keys that
// open it: Z, X and B held while the settings open, then Z and B while the game-mode menu opens), one
// hosts, the other joins by address, both reach the match, each gives a few orders, then the joining
// one leaves the match; the host says so and both go on running. Screenshots:
// artifacts/screenshots/program-net-*.png; the steps and both logs: artifacts/logs/program-network.log.
public partial class WindowTests
{
    private const int KeyX = 0x78;

    private const string NetworkStarted = "Network match started from the network menu";

    [Fact]
    public async Task TwoPeopleHostAndJoinANetworkMatchFromTheMenusAndOneLeaves()
    {
        using var fake = FakeInput.Open();
        if (fake == null)
        {
            DisplayRequirement.Missing("no X display with the test extension");
        }

        var port = FreeUdpPort();
        var hostData = Directory.CreateTempSubdirectory("glades-program-host-");
        var clientData = Directory.CreateTempSubdirectory("glades-program-client-");
        File.WriteAllText(
            Path.Combine(hostData.FullName, "prefs.json"),
            "{ \"version\": 1, \"values\": { \"NetworkPort\": { \"type\": \"int\", \"value\": " + port + " } } }");
        var log = new WalkLog();
        GameRun? host = null, client = null;
        var leaving = "";
        try
        {
            host = await RunProgram(fake, log, hostData.FullName, "host", async (h, _) =>
            {
                await ToNetworkMenuAsync(h);
                await h.PressAsync(SetUpNames.HostButton, s => s.Has(SetUpNames.CancelNetworkButton), "the host waits for the other machine");
                await h.ShotAsync("net-01-host-waiting");
                var hostOutput = log.Outputs["host"];

                // The second window opens over the first and takes the keyboard.
                client = await RunProgram(fake, log, clientData.FullName, "client", async (c, _) =>
                {
                    await ToNetworkMenuAsync(c);
                    var field = c.Latest!.Find(SetUpNames.JoinAddressField)!;
                    await fake.MoveAsync(field.Centre.X, field.Centre.Y);
                    await fake.ClickAsync(1);
                    await TypeAsync(fake, "127.0.0.1:" + port);
                    await c.ShotAsync("net-02-join-address");
                    var clientOutput = log.Outputs["client"];
                    await c.PressAsync(SetUpNames.JoinButton, s => s.Has("ZoomPlusButton"), "the client's match");
                    await Printed.UntilAsync(clientOutput, t => t.Contains(NetworkStarted, StringComparison.Ordinal), "the client's match", limit: TimeSpan.FromMinutes(2));
                    await Printed.UntilAsync(hostOutput, t => t.Contains(NetworkStarted, StringComparison.Ordinal), "the host's match", limit: TimeSpan.FromMinutes(1));
                    await c.WaitForAsync(s => s.Has("ZoomPlusButton") && !s.Has("IntroText"), "the client's match in play", PressMatchStart(c));
                    await c.ShotAsync("net-03-client-match");
                    await GiveOrdersAsync(c, "net-04-client-orders");

                    // The host's window, brought forward, takes its orders.
                    await h.FocusAsync();
                    await h.WaitForAsync(s => s.Has("ZoomPlusButton") && !s.Has("IntroText"), "the host's match in play", PressMatchStart(h));
                    await GiveOrdersAsync(h, "net-05-host-orders");

                    // The joining program leaves: from its pause menu, abandoning the match where it offers that, else quitting.
                    await c.FocusAsync();
                    var pause = await c.TapAsync(FakeInput.KeyEscape, s => s.Has("QuitButton"), "the client's pause menu");
                    await c.ShotAsync("net-06-client-pause");
                    if (pause.Has("AbandonButton"))
                    {
                        leaving = "abandoned";
                        await c.PressAsync("AbandonButton", s => s.Has("YesButton") && !s.Has("QuitButton"), "the client's question before abandoning");
                        // Abandoning a network match quits the program, which the other machine cannot follow to an end screen.
                        await c.ShotAsync("net-07-client-abandon-question");
                        await c.ChooseAsync("YesButton", "");
                        await c.WaitForExitAsync("the client abandoned the network match and quit");
                    }
                    else
                    {
                        leaving = "quit";
                        log.Note("client: the pause menu offers no way to abandon the match; it quits through its question");
                        await c.PressAsync("QuitButton", s => s.Has("YesButton"), "the client's quit question");
                        await c.ChooseAsync("YesButton", "");
                        await c.WaitForExitAsync("the client quit the network match");
                    }
                });

                // The host says the other machine left, and goes on: its window still answers.
                await Printed.UntilAsync(hostOutput, t => t.Contains("Connection to player 2", StringComparison.Ordinal) || t.Contains("left the match", StringComparison.Ordinal), "the host noticing the client left");
                await h.FocusAsync();
                await Task.Delay(2000);
                await h.ShotAsync("net-08-host-after-client-left");
                await h.TapAsync(FakeInput.KeyEscape, s => s.Has("QuitButton"), "the host's pause menu after the client left");
                await h.ShotAsync("net-09-host-pause");
            });
        }
        finally
        {
            var logs = Directory.CreateDirectory(Path.Combine(GameProcess.RepositoryRoot, "artifacts", "logs")).FullName;
            var text = new System.Text.StringBuilder("Network walk: ").AppendLine(log.Elapsed.TotalSeconds.ToString("0.0", System.Globalization.CultureInfo.InvariantCulture) + " s wall time").AppendLine().AppendLine("Steps:").Append(log);
            foreach (var (name, printed) in log.Outputs)
            {
                text.AppendLine().AppendLine("--- " + name).Append(printed());
            }

            File.WriteAllText(Path.Combine(logs, "program-network.log"), text.ToString());
            hostData.Delete(recursive: true);
            clientData.Delete(recursive: true);
        }

        Assert.NotNull(host);
        Assert.NotNull(client);
        Assert.True(host.ExitCode == 0 && !host.TimedOut, host.ToString());
        Assert.True(client.ExitCode == 0 && !client.TimedOut, client.ToString());
        var hostLine = host.Output.Split('\n').First(l => l.Contains(NetworkStarted, StringComparison.Ordinal));
        var clientLine = client.Output.Split('\n').First(l => l.Contains(NetworkStarted, StringComparison.Ordinal));
        Assert.Equal(hostLine[hostLine.IndexOf("seed", StringComparison.Ordinal)..].Trim(), clientLine[clientLine.IndexOf("seed", StringComparison.Ordinal)..].Trim());
        Assert.DoesNotContain("mismatch", host.Output + client.Output, StringComparison.OrdinalIgnoreCase);

        // The host ran on after the client left: it drew and reported screens afterwards, and was ended by the test.
        Assert.Contains("SIGTERM received", host.Output);
        Assert.True(leaving is "abandoned" or "quit", leaving);
    }

    /// <summary>From the consent of a first start and the title to the network menu as a person gets there, with the testers' keys that open it.</summary>
    private static async Task ToNetworkMenuAsync(ProgramDriver p)
    {
        var fake = p.Input;
        var first = await p.WaitForAsync(s => s.Has("AgreeButton") || s.Has("CloseIntroVideoButton") || IsMainMenu(s), "the first screen");
        if (first.Has("AgreeButton"))
        {
            await p.PressAsync("AgreeButton", s => !s.Has("AgreeButton"), "the consent is given");
        }

        await p.WaitForAsync(s => s.Has("CloseIntroVideoButton") || IsMainMenu(s), "the title sequence");
        if (p.Latest!.Has("CloseIntroVideoButton"))
        {
            await p.TapAsync(FakeInput.KeySpace, IsMainMenu, "the main menu");
        }

        // Z, X and B held while the settings open switch on debug mode; with it, Z and B held while the game-mode menu opens open network matches.
        await HoldingAsync(fake, [KeyZ, KeyX, KeyB], () => p.PressAsync("SettingsButton", s => s.Has("LanguageButton"), "the settings, the keys held"));
        await p.PressAsync("BackButton", IsMainMenu, "the main menu");
        await p.PressAsync("NewGameButton", s => s.Has("NextButton"), "the race menu");
        await HoldingAsync(fake, [KeyZ, KeyB], () => p.PressAsync("NextButton", s => s.Has("GameModeButtonPref"), "the game-mode menu, the keys held"));
        await p.PressAsync("BackButton", s => s.Has("RaceButtonPref"), "the race menu");
        await p.PressAsync("BackButton", s => IsMainMenu(s) && s.Has(MenuPanels.MultiPlayerButton), "the main menu with its multiplayer button");
        await p.PressAsync(MenuPanels.MultiPlayerButton, s => s.Has(SetUpNames.HostButton) && s.Has(SetUpNames.JoinButton), "the network menu");
    }

    private static async Task<ScreenSeen> HoldingAsync(FakeInput fake, int[] keys, Func<Task<ScreenSeen>> act)
    {
        foreach (var key in keys)
        {
            await fake.KeyAsync(key, true);
        }

        try
        {
            return await act();
        }
        finally
        {
            foreach (var key in keys)
            {
                await fake.KeyAsync(key, false);
            }
        }
    }

    /// <summary>A click on the match-start panel, when it stands, starts play.</summary>
    private static Func<Task> PressMatchStart(ProgramDriver p) => async () =>
    {
        if (p.Latest?.Find("IntroText") is { } panel)
        {
            await p.Input.MoveAsync(panel.Centre.X, panel.Centre.Y);
            await p.Input.ClickAsync(1);
        }
    };

    /// <summary>A box over the middle of the screen selects what stands there, and a right press sends it off.</summary>
    private static async Task GiveOrdersAsync(ProgramDriver p, string shot)
    {
        await Drag(p.Input, (440, 200), (840, 520));
        await Task.Delay(500);
        await p.Input.MoveAsync(760, 300);
        await p.Input.ClickAsync(3);
        await Task.Delay(2000);
        await p.ShotAsync(shot);
        await p.Input.TapBrieflyAsync(FakeInput.KeyEscape, 80);
    }
}
