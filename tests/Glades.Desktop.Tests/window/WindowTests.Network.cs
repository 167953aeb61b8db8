/*
 * Drives two game processes with one fake pointer and keyboard, from the consent panel through the
 * network menu into a shared match. Input goes to whichever window is on top, so the runs are
 * nested: the host starts first and waits, and the joining program is started, played and ended
 * inside the host's own steps. Clicks are mostly repeated until the program logs the expected
 * line, which keeps the steps in order. At the end the two logs must name the same seed for their
 * match.
 */
using Glades.Interface;
using Glades.Menus;
using Glades.Platform;
using Xunit;

namespace Glades.Desktop.Tests.Window;

// A network match set up from the menus by two game processes under one display: one hosts from
// the network menu, the other joins it by address, and both reach the match
// (artifacts/screenshots/network-*.png).
public partial class WindowTests
{
    /// <summary>
    /// These values equal the characters' ASCII codes, which lets TypeAsync add a digit's value to
    /// KeyDigit0.
    /// </summary>
    private const int KeyZ = 0x7a, KeyB = 0x62, KeyPeriod = 0x2e, KeyColon = 0x3a, KeyDigit0 = 0x30;

    /// <summary>Where the start menu's multiplayer button stands once network access is open: the sixth row of its column.</summary>
    private static (int X, int Y) MultiplayerPoint()
    {
        // A throwaway scene, made only to ask the interface's canvas for its scale at this window
        // size.
        var scene = new Scene(PlatformServices.CreateInMemory());
        var scale = InGameHud.ScreenCanvas(scene, "Probe").ScaleFor(SetUpWidth, SetUpHeight);
        // Five buttons with their spacing are skipped, then half a button leads to the middle of
        // the sixth. The sum is in layout units and becomes pixels through the scale below.
        var y = StartMenuPanel.LogoHeight + MenuLook.Padding + (5 * (MenuLook.ButtonHeight + MenuLook.ButtonSpacing)) + (MenuLook.ButtonHeight / 2f);
        return (SetUpWidth / 2, (int)(y * scale));
    }

    /// <summary>
    /// From the start menu to the network menu as a tester gets there: debug mode on, Z and B held
    /// while the game-mode menu opens (which opens network access), back to the start menu, and its
    /// multiplayer button.
    /// </summary>
    private static async Task ToNetworkMenuAsync(FakeInput fake, Func<string> output)
    {
        var (newGame, _) = MenuPoints(SetUpWidth, SetUpHeight);
        var forward = SetUpPoint(SetUpLayout.Forward);
        var back = SetUpPoint(SetUpLayout.Back);
        await Printed.UntilAsync(output, t => t.Contains("the start menu is shown", StringComparison.Ordinal), "the start menu");
        await Task.Delay(500);
        await ClickUntilLogged(fake, output, newGame, "Set-up: the race menu is open");
        // Both keys go down before the click and stay down until the log confirms the access,
        // because they have to be held at the moment the game-mode menu opens.
        await fake.KeyAsync(KeyZ, true);
        await fake.KeyAsync(KeyB, true);
        await ClickUntilLogged(fake, output, forward, "Network match access opened");
        // Released before moving on, so that the later clicks and typing happen without held keys.
        await fake.KeyAsync(KeyB, false);
        await fake.KeyAsync(KeyZ, false);
        await ClickUntilLogged(fake, output, back, "Set-up: the race menu is open");
        // No log line is awaited for this step back to the start menu, so a fixed pause gives it
        // time to appear before the multiplayer button is clicked.
        await ClickAt(fake, back);
        await Task.Delay(1500);
        await ClickUntilLogged(fake, output, MultiplayerPoint(), "Set-up: the network menu is open");
    }

    /// <summary>Runs the program on its menus, agrees to the consent, skips the title, opens the network menu with the pointer, then runs the steps.</summary>
    private static Task<GameRun> OnNetworkMenuAsync(
        FakeInput fake,
        IReadOnlyDictionary<string, string?> environment,
        TimeSpan timeout,
        string? dataFolder,
        Func<System.Diagnostics.Process, Func<string>, Task> steps) =>
        GameProcess.RunPlayingAsync(
            environment,
            timeout,
            ConsentAsked,
            async (process, output) =>
            {
                // The order follows the program's screens: consent comes first, then the title,
                // which the space key skips, and only then the start menu that ToNetworkMenuAsync
                // waits for.
                await AgreeToConsentAsync(fake, output, SetUpWidth, SetUpHeight);
                await Task.Delay(1000);
                await fake.TapAsync(FakeInput.KeySpace);
                await ToNetworkMenuAsync(fake, output);
                await steps(process, output);
            },
            dataFolder);

    /// <summary>Types digits, dots and colons (a colon with Shift held) into the focused field.</summary>
    private static async Task TypeAsync(FakeInput fake, string text)
    {
        // The text may hold only digits, dots and colons, since whatever is neither dot nor colon
        // is computed as a digit: '7' gives 0x30 + 7 = 0x37.
        foreach (var c in text)
        {
            if (c == ':')
            {
                await fake.KeyAsync(FakeInput.KeyShiftLeft, true);
                await fake.TapAsync(KeyColon);
                await fake.KeyAsync(FakeInput.KeyShiftLeft, false);
            }
            else
            {
                await fake.TapAsync(c == '.' ? KeyPeriod : KeyDigit0 + (c - '0'));
            }
        }
    }

    /// <summary>
    /// Takes a rectangle in the panel's layout units and gives its centre as a point to click in
    /// the window.
    /// </summary>
    private static (int X, int Y) NetworkPanelPoint(float left, float top, float width, float height) =>
        SetUpPoint((left + (width / 2f), top + (height / 2f)));

    [Fact]
    public async Task TwoProcessesHostAndJoinANetworkMatchFromTheMenus()
    {
        using var fake = FakeInput.Open();
        if (fake == null)
        {
            DisplayRequirement.Missing("no X display with the test extension");
        }

        var port = FreeUdpPort();
        var hostData = Directory.CreateTempSubdirectory("glades-network-host-");
        // The free port is handed to the host through its preferences, written before the program
        // starts, so the test knows which port to expect in the log and to type on the joining
        // side.
        File.WriteAllText(
            Path.Combine(hostData.FullName, "prefs.json"),
            "{ \"version\": 1, \"values\": { \"NetworkPort\": { \"type\": \"int\", \"value\": " + port + " } } }");
        // Field, gap and button are centred as one group, so the left edge is half of the width
        // they leave over.
        var left = (SetUpLayout.Width - NetworkPanel.FieldWidth - SetUpLayout.FootButtonWidth - SetUpLayout.RowSpacing) / 2f;
        var hostButton = NetworkPanelPoint(left, NetworkPanel.HostTop, NetworkPanel.FieldWidth, MenuLook.ButtonHeight);
        // The field stands under its label, so the label's height is added to the top; the join
        // button shares that row.
        var addressField = NetworkPanelPoint(left, NetworkPanel.JoinTop + SetUpLayout.LabelHeight, NetworkPanel.FieldWidth, NetworkPanel.FieldHeight);
        var joinButton = NetworkPanelPoint(left + NetworkPanel.FieldWidth + SetUpLayout.RowSpacing, NetworkPanel.JoinTop + SetUpLayout.LabelHeight, SetUpLayout.FootButtonWidth, NetworkPanel.FieldHeight);
        var environment = new Dictionary<string, string?>
        {
            ["GLADES_WINDOW_SIZE"] = $"{SetUpWidth}x{SetUpHeight}",
            ["GLADES_DEBUG"] = "1",
            [GameProcess.StartMatchVariable] = null,
        };
        const string Started = "Network match started from the network menu";
        // Assigned inside the host's steps, so it stays null unless the joining run came to its
        // end.
        GameRun? client = null;
        try
        {
            // The host's six minutes have to enclose the joining run's four, because that whole
            // run happens within the host's steps.
            var host = await OnNetworkMenuAsync(
                fake,
                environment,
                TimeSpan.FromMinutes(6),
                hostData.FullName,
                async (hostProcess, hostOutput) =>
                {
                    await ClickUntilLogged(fake, hostOutput, hostButton, "Hosting a network match on port " + port);
                    await Task.Delay(1000);
                    fake.SaveScreen(Path.Combine(GameProcess.ScreenshotFolder, "network-host-waiting.png"));

                    // The second window opens over the first: from now on the pointer and the keys reach the joining program.
                    client = await OnNetworkMenuAsync(
                        fake,
                        environment,
                        TimeSpan.FromMinutes(4),
                        null,
                        async (clientProcess, clientOutput) =>
                        {
                            // The click gives the field the focus; without it the typed address
                            // would not land there.
                            await ClickAt(fake, addressField);
                            await TypeAsync(fake, "127.0.0.1:" + port);
                            await Task.Delay(500);
                            fake.SaveScreen(Path.Combine(GameProcess.ScreenshotFolder, "network-join-address.png"));
                            await ClickUntilLogged(fake, clientOutput, joinButton, "Joining the network match at 127.0.0.1:" + port);
                            await Printed.UntilAsync(clientOutput, t => t.Contains(Started, StringComparison.Ordinal), "the client's match", limit: TimeSpan.FromMinutes(2));
                            // Both programs must have logged the start before the joining one is
                            // ended, or the host could lose its partner before its match began.
                            await Printed.UntilAsync(hostOutput, t => t.Contains(Started, StringComparison.Ordinal), "the host's match", limit: TimeSpan.FromMinutes(1));
                            await Task.Delay(3000);
                            fake.SaveScreen(Path.Combine(GameProcess.ScreenshotFolder, "network-client-match.png"));
                            // Ending this process is also what makes the host report the lost
                            // connection awaited next.
                            await Signal(clientProcess, "TERM");
                        });

                    // With the joining window closed the host's shows again: its match stopped for the lost connection.
                    await Printed.UntilAsync(hostOutput, t => t.Contains("Connection to player 2", StringComparison.Ordinal), "the host noticing the client left");
                    await Task.Delay(2000);
                    fake.SaveScreen(Path.Combine(GameProcess.ScreenshotFolder, "network-host-match.png"));
                    await Signal(hostProcess, "TERM");
                });

            Assert.True(host.ExitCode == 0 && !host.TimedOut, host.ToString());
            Assert.NotNull(client);
            Assert.True(client.ExitCode == 0 && !client.TimedOut, client.ToString());
            // The waits above have already seen this line in both logs, so First finds one in
            // each.
            var hostLine = host.Output.Split('\n').First(l => l.Contains(Started, StringComparison.Ordinal));
            var clientLine = client.Output.Split('\n').First(l => l.Contains(Started, StringComparison.Ordinal));
            Assert.Contains("host, seed", hostLine, StringComparison.Ordinal);
            Assert.Contains("client, seed", clientLine, StringComparison.Ordinal);
            // The text before "seed" differs by role, so only the rest of the two lines is
            // compared; Trim drops a trailing carriage return left by the split.
            Assert.Equal(hostLine[hostLine.IndexOf("seed", StringComparison.Ordinal)..].Trim(), clientLine[clientLine.IndexOf("seed", StringComparison.Ordinal)..].Trim());
            Assert.DoesNotContain("mismatch", host.Output + client.Output, StringComparison.OrdinalIgnoreCase);
        }
        finally
        {
            hostData.Delete(recursive: true);
        }
    }

    /// <summary>
    /// Binding to port 0 lets the system choose an unused port. The number is read while the socket
    /// is open, and the socket is closed on return so that the host can bind the port itself.
    /// </summary>
    private static int FreeUdpPort()
    {
        using var probe = new System.Net.Sockets.UdpClient(new System.Net.IPEndPoint(System.Net.IPAddress.Loopback, 0));
        return ((System.Net.IPEndPoint)probe.Client.LocalEndPoint!).Port;
    }
}
